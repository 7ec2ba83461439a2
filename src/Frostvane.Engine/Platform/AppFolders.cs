namespace Frostvane.Engine.Platform;

/// <summary>
/// Where the game keeps files: its own data, which lasts; a cache, which the system may clear; and the files that it
/// ships with, which it only reads.
/// </summary>
public sealed record AppFolders(string Persistent, string Temporary, string Streaming)
{
    /// <summary>The data folder that the player chose, a cache of the game's own among the system's, and the assets.</summary>
    public static AppFolders Under(string dataFolder) =>
        new(
            dataFolder,
            Path.Combine(Path.GetTempPath(), "Frostvane"),
            Path.Combine(AppContext.BaseDirectory, "assets")
        );
}
