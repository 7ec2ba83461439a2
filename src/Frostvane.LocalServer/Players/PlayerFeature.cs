using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Players;

/// <summary>The club's own people and identity: contract talks, releases, analyses, special skills, name and jersey.</summary>
internal static class PlayerFeature
{
    public static void Register(Routes routes, World world)
    {
        ContractRoutes.Register(routes);
        AnalysisRoutes.Register(routes);
        ClubIdentityRoutes.Register(routes, world);
    }
}
