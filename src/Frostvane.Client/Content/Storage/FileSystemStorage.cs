using System.Text;
using Frostvane.Client.Content.Sync;

namespace Frostvane.Client.Content.Storage;

/// <summary>
/// A storage folder: each file N is kept as N plus the added extension, with its sidecar N.meta beside it. Names come
/// from object keys and the server, so one that would lead out of the folder fails the operation.
/// </summary>
public sealed class FileSystemStorage : IBLXLocalStorage
{
    private const string FileSystem = "FileSystem";
    private const int BufferSize = 4096;

    private string mainStorage = "";
    private string storageName = "";
    private IBLXMetaDataJson metaDataJson = new EngineDocumentMetaDataJson();
    private string additionalFilenameExtension = ".blx";
    private List<string> validFilenameExtensions = [];

    private string Folder => mainStorage + storageName;

    public IReadOnlyList<string> ValidFilenameExtensions => validFilenameExtensions;

    public void CreateStorage(string mainfolder, string storageName, IBLXMetaDataJson metaDataJson) =>
        Create(mainfolder, storageName, metaDataJson, ".blx", [".blx"]);

    /// <summary>A storage that keeps the files' own names, for players that open them by path.</summary>
    public void CreateStorage(
        string mainfolder,
        string storageName,
        IBLXMetaDataJson metaDataJson,
        List<string> validFilenameExtensions
    ) => Create(mainfolder, storageName, metaDataJson, "", validFilenameExtensions);

    public string GetFilePath(string fileName) => Inside(fileName) + additionalFilenameExtension;

    public string GetMetaFilePath(string fileName) => Inside(fileName) + ".meta";

    public async Task<BLXFile> GetFileAsync(string fileName)
    {
        try
        {
            var data = await ReadAllAsync(GetFilePath(fileName)).ConfigureAwait(false);
            var metaData = await GetLocalMetaDataAsync(fileName).ConfigureAwait(false);
            return new BLXFile { data = data, metaData = metaData };
        }
        catch (Exception failure) when (failure is not BLXSyncException { Message: "Error reading metadata from file" })
        {
            throw new BLXSyncException(FileSystem, "Failed to get file from storage", failure);
        }
        catch (BLXSyncException failure)
        {
            throw new BLXSyncException(FileSystem, "Failed to get file from storage", failure);
        }
    }

    public async Task<byte[]> GetFileDataAsync(string fileName)
    {
        try
        {
            return await ReadAllAsync(GetFilePath(fileName)).ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            throw new BLXSyncException(FileSystem, "Failed to get file from storage", failure);
        }
    }

    public void SetFile(BLXFile file, bool overwriteExistingData) =>
        Write(file, overwriteExistingData, asynchronous: false).GetAwaiter().GetResult();

    public Task SetFileAsync(BLXFile file, bool overwriteExistingData) =>
        Write(file, overwriteExistingData, asynchronous: true);

    public async Task SetFileDataAsync(string fileName, byte[] data, bool overwriteExistingData)
    {
        try
        {
            var path = GetFilePath(fileName);
            await AsyncDirectory.CreateDirectoryAsync(ParentOf(path)).ConfigureAwait(false);
            await WriteAllAsync(path, data, overwriteExistingData, asynchronous: true).ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            throw new BLXSyncException(FileSystem, "Error writing file", failure);
        }
    }

    public async Task<BLXFileMetaData> GetLocalMetaDataAsync(string fileName)
    {
        try
        {
            var bytes = await ReadAllAsync(GetMetaFilePath(fileName)).ConfigureAwait(false);
            return metaDataJson.Deserialize(Encoding.UTF8.GetString(bytes));
        }
        catch (Exception failure)
        {
            throw new BLXSyncException(FileSystem, "Error reading metadata from file", failure);
        }
    }

    public async Task<BLXFileMetaData[]> GetFilesMetaDataAsync()
    {
        var sidecars = await AsyncDirectory
            .GetFilesFromDirectoryAndSubdirectoriesAsync(Folder, "*.meta")
            .ConfigureAwait(false);
        var records = new BLXFileMetaData[sidecars.Length];
        for (var i = 0; i < sidecars.Length; i++)
        {
            records[i] = await GetLocalMetaDataAsync(sidecars[i][Folder.Length..^".meta".Length]).ConfigureAwait(false);
        }

        return records;
    }

    public bool FileExists(string fileName) =>
        TryInside(fileName, out var path) && File.Exists(path + additionalFilenameExtension);

    public Task<bool> FileMetaDataExistsAsync(string fileName) =>
        TryInside(fileName, out var path) ? AsyncFile.ExistsAsync(path + ".meta") : Task.FromResult(false);

    public void ClearStorage() => Clear(Folder);

    public Task RemoveFileDataAsync(string fileName, bool checkIfFileExists)
    {
        var path = GetFilePath(fileName);
        return Task.Factory.StartNew(
            () =>
            {
                if (!checkIfFileExists || File.Exists(path))
                {
                    File.Delete(path);
                }
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );
    }

    public Task<List<string>> ListFilesAsync(string path)
    {
        var folder = string.IsNullOrEmpty(path) ? Folder : Inside(path);
        return Task.Factory.StartNew(
            () =>
                Directory
                    .GetFiles(folder)
                    .Select(file => file.Replace('\\', '/'))
                    .Select(file => file[(file.LastIndexOf('/') + 1)..])
                    .Select(name =>
                        additionalFilenameExtension.Length == 0 ? name : name.Replace(additionalFilenameExtension, "")
                    )
                    .ToList(),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );
    }

    private static void Clear(string folder)
    {
        foreach (var file in Directory.GetFiles(folder))
        {
            File.Delete(file);
        }

        foreach (var child in Directory.GetDirectories(folder))
        {
            Clear(child);
        }
    }

    private static string ParentOf(string path) => path[..path.LastIndexOf('/')];

    private static async Task<byte[]> ReadAllAsync(string path)
    {
        await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, BufferSize, true);
        var buffer = new byte[stream.Length];
        await stream.ReadExactlyAsync(buffer).ConfigureAwait(false);
        return buffer;
    }

    private static async Task WriteAllAsync(string path, byte[] data, bool overwrite, bool asynchronous)
    {
        await using var stream = new FileStream(
            path,
            overwrite ? FileMode.Create : FileMode.CreateNew,
            FileAccess.ReadWrite,
            FileShare.Read,
            BufferSize,
            asynchronous
        );
        if (asynchronous)
        {
            await stream.WriteAsync(data).ConfigureAwait(false);
        }
        else
        {
            stream.Write(data);
        }
    }

    private void Create(
        string mainfolder,
        string storageName,
        IBLXMetaDataJson metaDataJson,
        string extension,
        List<string> validExtensions
    )
    {
        mainStorage = mainfolder.TrimEnd('/') + "/";
        this.storageName = storageName + "/";
        this.metaDataJson = metaDataJson;
        additionalFilenameExtension = extension;
        validFilenameExtensions = validExtensions;
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception failure)
        {
            throw new BLXSyncException(FileSystem, "Could not create storage", failure);
        }
    }

    private async Task Write(BLXFile file, bool overwrite, bool asynchronous)
    {
        try
        {
            var name = file.metaData.fileName ?? throw new ArgumentException("The file has no name.");
            var path = GetFilePath(name);
            var folder = ParentOf(path);
            if (asynchronous)
            {
                await AsyncDirectory.CreateDirectoryAsync(folder).ConfigureAwait(false);
            }
            else
            {
                Directory.CreateDirectory(folder);
            }

            // The old sidecar goes first: should the data fail half-way, as on a full disk, nothing vouches for it.
            var sidecar = GetMetaFilePath(name);
            if (overwrite)
            {
                File.Delete(sidecar);
            }

            await WriteAllAsync(path, file.data ?? [], overwrite, asynchronous).ConfigureAwait(false);
            var text = Encoding.UTF8.GetBytes(metaDataJson.Serialize(file.metaData));
            await WriteAllAsync(sidecar, text, overwrite, asynchronous).ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            throw new BLXSyncException(FileSystem, "Error writing file", failure);
        }
    }

    /// <exception cref="BLXSyncException">The name is empty, rooted, or leads out of the storage folder.</exception>
    private string Inside(string fileName) =>
        TryInside(fileName, out var path)
            ? path
            : throw new BLXSyncException(FileSystem, $"The name {fileName} leads out of the storage");

    private bool TryInside(string fileName, out string path)
    {
        path = Folder + fileName;
        if (string.IsNullOrEmpty(fileName) || Path.IsPathRooted(fileName) || fileName.Contains('\0'))
        {
            return false;
        }

        var root = Path.GetFullPath(Folder);
        return Path.GetFullPath(path).StartsWith(root, StringComparison.Ordinal) && Path.GetFullPath(path) != root;
    }
}
