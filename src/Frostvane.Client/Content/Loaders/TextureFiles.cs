using Frostvane.Client.Content.Caching;
using Frostvane.Client.Content.Storage;
using Frostvane.Engine.Art;

namespace Frostvane.Client.Content.Loaders;

/// <summary>The loaders' shared conversion of a stored PNG or JPEG file into a picture.</summary>
public static class TextureFiles
{
    /// <summary>No resource when the bytes are not a picture.</summary>
    public static Task<(bool Success, Picture? Resource)> TryGetTextureFromBLXFile(BLXFile file)
    {
        var picture = BitmapPicture.Decode(file.data ?? [], file.metaData.fileName ?? "");
        return Task.FromResult<(bool, Picture?)>((picture is not null, picture));
    }

    /// <summary>The caches' release: the decoded picture is each cache's own, so its pixels go at once.</summary>
    public static void Destroy(Picture picture) => picture.Destroy();

    public static DynamicResourceManager<Picture> NewCache() =>
        new(TryGetTextureFromBLXFile, Destroy, StorageCategory.Persistent);
}
