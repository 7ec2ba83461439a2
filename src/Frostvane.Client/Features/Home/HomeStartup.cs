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
        // The home header and the match cards draw emblems and jerseys from the start.
        services.Attach(new Players.Identity.EmblemManager());
        services.Attach(new Players.Identity.JerseyColorManager());
        services.Attach(new NotificationManager());
        services.Attach(new TimedBackgroundFunctions());
        services.AddChild("Rating").Attach(new Rating.RatingPopupManager());
        // The picker has a node of its own: a second picker destroys its node.
        services
            .AddChild("MenuBackground")
            .Attach(
                new Backgrounds.MainBackgroundManager
                {
                    BackgroundPool =
                    [
                        .. new[] { "background_arena", "background_rink" }
                            .Select(Engine.Art.ArtLibrary.Shared.Find)
                            .OfType<Engine.Art.Picture>(),
                    ],
                }
            );
        NotificationBarLayout.Build(root);
        services.Attach(new TrackerStarter());
        services.Attach(new OverlayWaker());
    }

    /// <summary>
    /// The overlay's scene loads switched off, and its manager wakes only when that scene is first on; the home
    /// screen's buttons, the match start and the coach's links all need it awake before anything opens.
    /// </summary>
    private sealed class OverlayWaker : Component
    {
        protected override void Update()
        {
            if (UI.Popups.PopupManager.Instance is not null)
            {
                Enabled = false;
                return;
            }
            if (UI.Scenes.FVXSceneManager.Instance?.GetScene(UI.Scenes.GameSceneTree.PopupScreen) is not { } scene)
                return;
            var shown = scene.Active;
            scene.Active = true;
            scene.Active = shown;
        }
    }

    /// <summary>Creates the tracker once the timeline it posts to exists.</summary>
    private sealed class TrackerStarter : Component
    {
        protected override void Start() => _ = UpcomingGameManager.Instance;
    }
}
