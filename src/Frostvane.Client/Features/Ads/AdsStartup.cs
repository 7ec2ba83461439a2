using Frostvane.Client.Features.Ads.Rewarded;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Ads;

/// <summary>The run-long parts of advertising: the boot scene holds most; the game scenes hold the signage.</summary>
public static class AdsStartup
{
    public static void AddToStartup(Node root)
    {
        var ads = root.AddChild("Ads");
        ads.Attach(new AsyncAdManager());
        ads.Attach(new Tracking.DeepLinkManager());
        ads.Attach(new Showcase.InitializeShowcase());
    }

    /// <summary>The in-game signage manager lives with the game scenes, placed once in the first of them; the login
    /// chain that hands it the user waits for it to wake.</summary>
    public static void AddSignage(Node gameScene) =>
        gameScene
            .AddChild("Signage")
            .Attach(
                new Signage.SignageManager
                {
                    Camera = "GameCamera",
                    AdTextureChangeListenerArchetypes =
                    [
                        .. Arena.ArenaBoards.Streams.Select(Signage.SignageManager.ListenerArchetype),
                    ],
                }
            );
}
