namespace Frostvane.Client.Content.Storage;

/// <summary>One named storage: data files with a metadata sidecar beside each.</summary>
public interface IBLXLocalStorage
{
    void CreateStorage(string mainfolder, string storageName, IBLXMetaDataJson metaDataJson);

    Task<BLXFile> GetFileAsync(string fileName);

    Task<byte[]> GetFileDataAsync(string fileName);

    void SetFile(BLXFile file, bool overwriteExistingData);

    Task SetFileAsync(BLXFile file, bool overwriteExistingData);

    Task SetFileDataAsync(string fileName, byte[] data, bool overwriteExistingData);

    Task<BLXFileMetaData> GetLocalMetaDataAsync(string fileName);

    Task<BLXFileMetaData[]> GetFilesMetaDataAsync();

    bool FileExists(string fileName);

    Task<bool> FileMetaDataExistsAsync(string fileName);

    void ClearStorage();

    Task RemoveFileDataAsync(string fileName, bool checkIfFileExists);

    Task<List<string>> ListFilesAsync(string path);

    /// <summary>The data file's path; fails for a name that would lead out of the storage.</summary>
    string GetFilePath(string fileName);

    string GetMetaFilePath(string fileName);
}
