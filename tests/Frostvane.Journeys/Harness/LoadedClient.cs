using System.Reflection;
using Frostvane.Engine;
using Frostvane.Protocol.Settings;

namespace Frostvane.Journeys.Harness;

/// <summary>One client in a load context of its own, reached through the entry that a host uses.</summary>
internal sealed class LoadedClient : IDisposable
{
    private readonly ClientLoadContext context = new();
    private readonly IDisposable client;
    private readonly Func<bool> waiting;

    public LoadedClient(Stage stage, Deployment deployment, string folder, string version, Action<string> log)
    {
        var type =
            context
                .LoadFromAssemblyName(new AssemblyName("Frostvane.Client"))
                .GetType("Frostvane.Client.Session.GameClient")
            ?? throw new InvalidOperationException("The client has no GameClient.");
        var start =
            type.GetMethod("Start", BindingFlags.Public | BindingFlags.Static)
            ?? throw new InvalidOperationException("GameClient has no Start.");
        client = (IDisposable)(
            stage.Run(() => start.Invoke(null, [stage, deployment, folder, version, log]))
            ?? throw new InvalidOperationException("GameClient.Start gave nothing.")
        );
        var waitingGetter =
            type.GetProperty("IsWaitingOnNetwork")?.GetMethod
            ?? throw new InvalidOperationException("GameClient has no IsWaitingOnNetwork.");
        waiting = waitingGetter.CreateDelegate<Func<bool>>(client);
    }

    /// <summary>Whether a request or a connection step is waiting for the server.</summary>
    public bool IsWaitingOnNetwork => waiting();

    /// <summary>Reads a static member chain of the client's own types, such as its copy of the wallet, to hold it
    /// against the server's; a journey never changes the client this way.</summary>
    public object? Peek(string typeName, params string[] members)
    {
        object? value = null;
        var type =
            context.Assemblies.Select(assembly => assembly.GetType(typeName)).FirstOrDefault(found => found is not null)
            ?? throw new InvalidOperationException($"The client has no {typeName}.");
        foreach (var member in members)
        {
            var property =
                type.GetProperty(member, BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance)
                ?? throw new InvalidOperationException($"{type.Name} has no {member}.");
            value = property.GetValue(value);
            if (value is null)
                return null;
            type = value.GetType();
        }
        return value;
    }

    /// <summary>The client's load context, alive until it has been unloaded and nothing holds it.</summary>
    public WeakReference Context => new(context);

    /// <summary>Ends the client.</summary>
    public void Dispose() => client.Dispose();

    /// <summary>Lets the ended client's assemblies go once nothing holds them; what is left tells whether they went.</summary>
    public WeakReference Unload()
    {
        context.Unload();
        return new WeakReference(context);
    }
}
