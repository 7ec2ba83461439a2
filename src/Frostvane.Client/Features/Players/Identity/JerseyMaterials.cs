using Frostvane.Client.Content.Bundles;
using Frostvane.Engine.Art;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>Where jersey displayers get the pictures of their pieces.</summary>
public static class JerseyMaterials
{
    /// <summary>The jersey loader's material, which is absent when the bundle lacks it or cannot be read, and on a
    /// stage without a jersey loader.</summary>
    public static Task<Picture?> GetMaterialAsync(string name) =>
        JerseyLoader.Instance?.GetMaterialAsync(name) ?? Task.FromResult<Picture?>(null);

    /// <summary>The folds and outline drawn over the pieces: shipped art, not a material of the bundle.</summary>
    public static Picture? Shading(string name) => ArtLibrary.Shared.Find(name);
}
