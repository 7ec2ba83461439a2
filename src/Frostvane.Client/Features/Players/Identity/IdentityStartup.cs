using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>
/// The emblem and jersey-colour tables, which must live before any screen draws a club: an emblem asked of a missing
/// manager stays blank.
/// </summary>
public static class IdentityStartup
{
    public static void Attach(Node root)
    {
        var identity = root.AddChild("Identity");
        identity.Attach(new EmblemManager());
        identity.Attach(new JerseyColorManager());
    }
}
