using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Scenes.Startup;

/// <summary>Something that must prepare assets before the first screen shows.</summary>
public abstract class AsyncAssetPreloader : Component
{
    /// <summary>Completes when the assets are ready; a fault or a cancellation counts as ready too.</summary>
    public abstract Task OnAssetsPreloadedAsync { get; }
}
