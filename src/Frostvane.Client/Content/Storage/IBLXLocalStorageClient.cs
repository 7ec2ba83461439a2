namespace Frostvane.Client.Content.Storage;

/// <summary>A root folder and its named storages.</summary>
public interface IBLXLocalStorageClient
{
    /// <summary>None when no storage has that name.</summary>
    IBLXLocalStorage? GetLocalFileStorage(string storageName);

    void ClearAllLocalStorages();
}
