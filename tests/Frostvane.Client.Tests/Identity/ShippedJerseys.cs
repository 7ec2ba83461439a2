using Frostvane.Client.Content.Bundles;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Tests.Identity;

/// <summary>The jersey loader of the boot scene, reading the materials that ship with the game.</summary>
internal static class ShippedJerseys
{
    public static JerseyLoader Install(Node root) =>
        root.AddChild("Jerseys")
            .Attach(
                new JerseyLoader { StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "assets", "streaming") }
            );
}
