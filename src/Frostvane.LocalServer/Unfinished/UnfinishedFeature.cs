using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Unfinished;

/// <summary>Stands in for the features that are still to come, until each registers its own.</summary>
internal static class UnfinishedFeature
{
    public static void Register(Routes routes, World world)
    {
        UnfinishedRequests.Register(routes, world);
    }
}
