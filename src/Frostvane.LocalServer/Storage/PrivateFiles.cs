/*
 * Creates folders and writes files, with owner-only Unix modes where the system has them; Write
 * fills a temporary file beside the target and then moves it over.
 */
namespace Frostvane.LocalServer.Storage;

/// <summary>Folders that only their owner can read, and writes that never leave half a file.</summary>
internal static class PrivateFiles
{
    public static string CreateFolder(string path) =>
        OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(path).FullName
            : Directory
                .CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute)
                .FullName;

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        // Setting a Unix mode on Windows throws.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new FileStream(temporary, options))
        {
            file.Write(content);
            // The content must reach the disk before the move, or a power cut could leave the
            // final name on an incomplete file.
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    public static void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));
}
