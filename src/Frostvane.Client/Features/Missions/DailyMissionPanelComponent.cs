using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Engine.Nodes;
using Frostvane.State;

namespace Frostvane.Client.Features.Missions;

/// <summary>A page that counts down to the end of today's challenge, stopping short of it by a few seconds.</summary>
public sealed class DailyMissionPanelComponent : Component, ITimedEventHandler
{
    private static readonly TimeSpan Margin = TimeSpan.FromSeconds(5);

    public TimeCountdownComponent? timer { get; set; }

    public void Initialize() =>
        timer?.StartCountdown(
            DataCollection.ChallengeManager.DailyChallengeCache.DailyChallengeManager.ActiveChallenge.EndTime - Margin
        );

    public void HandleEvent(TimedEventType type, object? data) { }
}
