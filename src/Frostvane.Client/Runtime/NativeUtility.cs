using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Runtime;

/// <summary>
/// Asks the system whether another application is installed and enabled, so that a link may open in it. A desktop
/// has no such applications for the game's links, so the answer here is always no and the browser opens them.
/// </summary>
public sealed class NativeUtility : Component
{
    private bool isInitialized;

    public static Task<NativeUtility> InstanceAsync() => Stage.Current.GetOrCreate<InstanceSource>().Source.Task;

    public void InitializePlugin() => isInitialized = true;

    public bool IsPackageInstalledAndEnabled(string packageName)
    {
        if (!isInitialized)
        {
            InitializePlugin();
        }

        return false;
    }

    protected override void Start()
    {
        var source = Stage.GetOrCreate<InstanceSource>().Source;
        if (!source.TrySetResult(this))
        {
            DestroyComponent();
        }
    }

    /// <summary>The stage's one instance, once a component has started.</summary>
    private sealed class InstanceSource
    {
        public TaskCompletionSource<NativeUtility> Source { get; } = new();
    }
}
