using System.Reflection;
using System.Runtime.Loader;

namespace Frostvane.Journeys.Harness;

/// <summary>Loads the client's own assemblies afresh, so that each game has its own statics; the engine, the wire
/// format and the libraries are shared with the test. Ended clients are unloaded by <see cref="ClientUnloading"/>.</summary>
internal sealed class ClientLoadContext() : AssemblyLoadContext("client", isCollectible: true)
{
    private static readonly HashSet<string> Own = ["Frostvane.Net", "Frostvane.State", "Frostvane.Client"];

    protected override Assembly? Load(AssemblyName name) =>
        name.Name is { } simple && Own.Contains(simple)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, simple + ".dll"))
            : null;
}
