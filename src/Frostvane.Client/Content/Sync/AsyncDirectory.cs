namespace Frostvane.Client.Content.Sync;

/// <summary>Folder calls on the library's worker.</summary>
public static class AsyncDirectory
{
    public static Task CreateDirectoryAsync(string path) =>
        ToolBox.Instance.Runner.RunAsync(() => Directory.CreateDirectory(path));

    /// <summary>The folder's own matches first, then each sub-folder's, depth first.</summary>
    public static Task<string[]> GetFilesFromDirectoryAndSubdirectoriesAsync(string path, string searchPattern) =>
        ToolBox.Instance.Runner.RunAsync(() => Collect(path, searchPattern).ToArray());

    private static IEnumerable<string> Collect(string path, string searchPattern)
    {
        foreach (var file in Directory.GetFiles(path, searchPattern))
        {
            yield return file.Replace('\\', '/');
        }

        foreach (var folder in Directory.GetDirectories(path))
        {
            foreach (var file in Collect(folder.Replace('\\', '/') + "/", searchPattern))
            {
                yield return file;
            }
        }
    }
}
