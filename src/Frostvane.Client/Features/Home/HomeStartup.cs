using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.Features.Home.Matches;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Home;

/// <summary>
/// The home features that must live before the main scenes load: the main timeline, the notification hub with the
/// coach's bar, the division visuals and the upcoming-match tracker.
/// </summary>
public static class HomeStartup
{
    public static void Attach(Node root)
    {
        var services = root.AddChild("Home");
        services.Attach(new MainEventTimeLineComponent());
        services.Attach(new DivisionManager());
        services.Attach(new NotificationManager());
        services.Attach(new TimedBackgroundFunctions());
        NotificationBarLayout.Build(root);
        services.Attach(new TrackerStarter());
    }

    /// <summary>Creates the tracker once the timeline it posts to exists.</summary>
    private sealed class TrackerStarter : Component
    {
        protected override void Start() => _ = UpcomingGameManager.Instance;
    }
}
