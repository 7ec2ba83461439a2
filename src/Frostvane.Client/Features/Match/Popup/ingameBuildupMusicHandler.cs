using Frostvane.Client.UI.Sound;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>Brings in the build-up music when the countdown it watches reads its last ten seconds.</summary>
public sealed class ingameBuildupMusicHandler : Component
{
    public required Label thislabel { get; init; }

    /// <summary>Whether it still watches; the music comes once.</summary>
    public bool timeCheck { get; private set; } = true;

    protected override void Update()
    {
        if (timeCheck && thislabel.Text == "10")
        {
            SoundManager.Instance?.PlayMusic(SoundMusicTypes.BUILD_UP);
            timeCheck = false;
        }
    }
}
