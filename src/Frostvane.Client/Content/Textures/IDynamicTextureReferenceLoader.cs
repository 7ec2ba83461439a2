using Frostvane.Client.Runtime.References;
using Frostvane.Engine.Art;

namespace Frostvane.Client.Content.Textures;

/// <summary>Fetches a counted texture reference for one widget.</summary>
public interface IDynamicTextureReferenceLoader
{
    Task<IReference<Picture>?> GetDynamicTextureReferenceAsync();
}
