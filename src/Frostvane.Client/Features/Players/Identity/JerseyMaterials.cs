using Frostvane.Engine.Art;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>Where jersey displayers get the pictures of their pieces by material name.</summary>
public static class JerseyMaterials
{
    // TODO(runtime): load from the jersey bundle through JerseyLoader.GetMaterialAsync once it exists.
    public static Func<string, Task<Picture?>> GetMaterialAsync { get; set; } =
        name => Task.FromResult(ArtLibrary.Shared.Find(name));
}
