using Frostvane.Client.Features.Home.Timeline;

namespace Frostvane.Client.Features.Home.Cards;

/// <summary>The scheduler that the home cards' timers run on: the root's, unless a host gives its own.</summary>
public static class CardScheduler
{
    public static Func<ScheduledEventManager?> Current { get; set; } = Root;

    public static ScheduledEventManager? Root() => Session.GameManager.Instance.ScheduledEventManager;
}
