using Frostvane.Client.Content.Sync;

namespace Frostvane.Client.Content.Storage;

/// <summary>One root folder with its named storages, in the order of their registration.</summary>
public sealed class FileSystemStorageClient : IBLXLocalStorageClient
{
    private const string FileSystem = "FileSystem";

    private readonly Dictionary<string, IBLXLocalStorage> storages = [];
    private readonly List<IBLXLocalStorage> order = [];
    private readonly IBLXMetaDataJson metaDataJson;
    private string mainStorage = "";

    public FileSystemStorageClient(string filePath, IBLXMetaDataJson metaDataJson)
    {
        this.metaDataJson = metaDataJson;
        CreateLocalMainStorage(filePath);
    }

    public string MainStorage => mainStorage;

    public void CreateLocalMainStorage(string filePath)
    {
        if (string.IsNullOrEmpty(filePath))
        {
            throw new BLXSyncException(FileSystem, BLXSyncErrorMessags.errorNotNullOrEmpty(filePath));
        }

        try
        {
            Directory.CreateDirectory(filePath);
            LoadLocalMainStorage(filePath);
        }
        catch (Exception failure)
        {
            throw new BLXSyncException(FileSystem, "Error creating directory", failure);
        }
    }

    public void LoadLocalMainStorage(string filePath)
    {
        if (!Directory.Exists(filePath))
        {
            throw new DirectoryNotFoundException("Main folder does not exist");
        }

        mainStorage = filePath.Replace('\\', '/').TrimEnd('/');
    }

    public IBLXLocalStorage RegisterLocalFileStorage(string storageName)
    {
        var storage = new FileSystemStorage();
        storage.CreateStorage(mainStorage, storageName, metaDataJson);
        return Register(storageName, storage);
    }

    public FileSystemStorage RegisterCustomLocalFileSystemStorage(
        string storageName,
        List<string> validFilenameExtensions
    )
    {
        var storage = new FileSystemStorage();
        storage.CreateStorage(mainStorage, storageName, metaDataJson, validFilenameExtensions);
        Register(storageName, storage);
        return storage;
    }

    public IBLXLocalStorage? GetLocalFileStorage(string storageName) => storages.GetValueOrDefault(storageName);

    public void ClearAllLocalStorages() => order.ForEach(storage => storage.ClearStorage());

    private IBLXLocalStorage Register(string storageName, IBLXLocalStorage storage)
    {
        storages.Add(storageName, storage);
        order.Add(storage);
        return storage;
    }
}
