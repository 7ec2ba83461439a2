using Frostvane.Client.Features.Ads.Rewarded;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Ads;

/// <summary>The run-long parts of advertising that the boot scene holds.</summary>
public static class AdsStartup
{
    public static void AddToStartup(Node root)
    {
        var ads = root.AddChild("Ads");
        ads.Attach(new AsyncAdManager());
        ads.Attach(new Tracking.DeepLinkManager());
        ads.AddChild("Signage")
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
        ads.Attach(new Showcase.InitializeShowcase());
    }
}
