using Frostvane.Client.Runtime.References;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Runtime;

public static partial class EngineUtilities
{
    /// <summary>Ties a texture reference to a node: it is given back when the node goes, or when another replaces it.</summary>
    public static void SetupIReferenceCleanupOnDestroy(Node sceneNode, IReference<Picture> reference)
    {
        var cleanup = sceneNode.GetComponent<CleanupIReferenceTextureOnDestroyComponent>();
        if (cleanup is not null)
        {
            _ = cleanup.Reference?.ReleaseAsync();
        }
        else
        {
            cleanup = sceneNode.Attach(new CleanupIReferenceTextureOnDestroyComponent());
        }

        cleanup.Reference = reference;
    }
}
