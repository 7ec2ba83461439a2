using Frostvane.Client.Content.Caching;
using Frostvane.Client.Runtime.References;
using Frostvane.Engine.Art;
using Frostvane.Net;

namespace Frostvane.Client.Content.Memory;

/// <summary>One downloaded picture, kept ten minutes after the last widget gave it back.</summary>
public sealed class RemoteTextureObjectMemoryManager(
    string filename,
    string storage,
    DynamicResourceManager<Picture> resourceManager
) : ObjectMemoryManager<Picture>
{
    public static readonly TimeSpan KeepAliveTime = TimeSpan.FromMinutes(10);

    public string Filename { get; } = filename;

    public string Storage { get; } = storage;

    protected override bool IsDestroyed(Picture resource) => resource.IsReleased;

    protected override Task<Picture?> LoadInternalAsync() =>
        resourceManager.GetOrDownloadResourceAsync(Filename, Storage, instantDownload: true);

    protected override IReference<Picture> InstantiateReference(
        Picture resource,
        IReferenceController<Picture> controller
    ) => new Reference<Picture>(resource, controller);

    protected override Task HandleKeepAliveWithZeroReferencesAsync() => Ambient.Delay(KeepAliveTime);

    protected override Task ReleaseObjectMemoryAsync() => resourceManager.UnloadResourceAsync(Filename);
}
