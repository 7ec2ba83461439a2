using Frostvane.Client.Content.Storage;

namespace Frostvane.Client.Content.Sync;

/// <summary>The content store's client of one bucket.</summary>
public interface IBLXSyncClient : IBLXSyncDownload, IDisposable
{
    /// <summary>None when the store answered a status other than 200, or a page that leads to no next one.</summary>
    Task<BLXFileMetaData[]?> GetFileListAsync(string prefix);
}
