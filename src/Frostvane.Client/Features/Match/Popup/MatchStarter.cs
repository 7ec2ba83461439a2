using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.UI.Sound;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>Starts the match when the server clock reaches its start, and brings the build-up music in just before.</summary>
public sealed class MatchStarter(GameData game, Action onStart)
{
    public const double BuildUpSeconds = 10;

    public bool IsRunning { get; private set; }

    public void Start()
    {
        if (IsRunning)
        {
            return;
        }

        IsRunning = true;
        FrameUpdateHandler.Instance?.RegisterUpdate(this, Step);
        Step();
    }

    public void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            FrameUpdateHandler.Instance?.RemoveUpdate(this);
        }
    }

    public void Step()
    {
        if (!IsRunning)
        {
            return;
        }

        var left = (game.StartTime - DateTimeServer.UtcNow).TotalSeconds;
        if (left < BuildUpSeconds && SoundManager.Instance is { currentSong: not SoundMusicTypes.BUILD_UP } sound)
        {
            sound.PlayMusic(SoundMusicTypes.BUILD_UP);
        }

        if (left <= 0)
        {
            Stop();
            onStart();
        }
    }
}
