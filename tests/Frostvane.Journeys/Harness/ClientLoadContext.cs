using System.Reflection;
using System.Runtime.Loader;

namespace Frostvane.Journeys.Harness;

/// <summary>Loads the client's own assemblies afresh, so that each game has its own statics; the engine, the wire
/// format and the libraries are shared with the test.</summary>
/// <remarks>
/// Not collectible. A host that unloaded each finished client crashed within one run: once a client's types had been
/// freed, a client that was still playing came apart in the runtime's type checks (a cast, a comparer, the argument
/// types of a delegate), with no unloaded code on its stack. So every client stays loaded until the host ends.
/// </remarks>
internal sealed class ClientLoadContext() : AssemblyLoadContext("client", isCollectible: false)
{
    private static readonly HashSet<string> Own = ["Frostvane.Net", "Frostvane.State", "Frostvane.Client"];

    protected override Assembly? Load(AssemblyName name) =>
        name.Name is { } simple && Own.Contains(simple)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, simple + ".dll"))
            : null;
}
