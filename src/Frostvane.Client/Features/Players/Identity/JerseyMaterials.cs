using Frostvane.Client.Content.Bundles;
using Frostvane.Engine.Art;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>Where jersey displayers get the pictures of their pieces by material name.</summary>
public static class JerseyMaterials
{
    /// <summary>
    /// The jersey bundle's material when the loader runs; the art of the same name otherwise, such as the shading, which
    /// is no material, or a screen built without the boot scene.
    /// </summary>
    public static Func<string, Task<Picture?>> GetMaterialAsync { get; set; } =
        async name =>
            (JerseyLoader.Instance is { } loader ? await loader.GetMaterialAsync(name) : null)
            ?? ArtLibrary.Shared.Find(name);
}
