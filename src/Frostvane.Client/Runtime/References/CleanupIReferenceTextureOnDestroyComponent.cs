using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Runtime.References;

/// <summary>Gives a texture reference back when its node is destroyed.</summary>
public sealed class CleanupIReferenceTextureOnDestroyComponent : Component
{
    public IReference<Picture>? Reference { get; set; }

    protected override void OnDestroy() => _ = Reference?.ReleaseAsync();
}
