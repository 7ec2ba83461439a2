namespace Frostvane.Client.Content.Sync;

/// <summary>File calls on the library's worker.</summary>
public static class AsyncFile
{
    public static Task<bool> ExistsAsync(string path) => ToolBox.Instance.Runner.RunAsync(() => File.Exists(path));
}
