using Frostvane.Engine;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Settings;

namespace Frostvane.Client.Session;

/// <summary>Where this client runs: the deployment it plays on, its folder, its version and its log.</summary>
public sealed class GameEnvironment(
    Stage stage,
    Deployment deployment,
    string dataFolder,
    string version,
    Action<string> log
)
{
    private static GameEnvironment? current;

    /// <summary>The environment of the running client; set once by <see cref="GameClient.Start"/>.</summary>
    public static GameEnvironment Current =>
        current ?? throw new InvalidOperationException("The client has not been started.");

    /// <summary>The environment of the running client, or none before it has started.</summary>
    public static GameEnvironment? CurrentOrNull => current;

    public Stage Stage { get; } = stage;
    public Deployment Deployment { get; } = deployment;
    public string DataFolder { get; } = dataFolder;

    /// <summary>The engine's cache of downloaded asset bundles, emptied after an update.</summary>
    public string BundleCacheFolder => Path.Combine(DataFolder, "bundles");

    /// <summary>The application version, as the load balancer is told it.</summary>
    public string Version { get; } = version;

    public static void Use(GameEnvironment environment) => current = environment;

    private const int RecentLineCount = 40;
    private readonly Queue<string> recent = new();

    /// <summary>The latest lines of the log, oldest first, for the developer console.</summary>
    public IReadOnlyList<string> RecentLines
    {
        get
        {
            lock (recent)
                return [.. recent];
        }
    }

    /// <summary>Safe from any thread.</summary>
    public void Log(string line)
    {
        lock (recent)
        {
            recent.Enqueue(line);
            if (recent.Count > RecentLineCount)
                recent.Dequeue();
        }
        log(line);
    }

    public void LogWarning(string line) => Log(WarningLine(line));

    // The network library's lines carry their level already: they are not labelled twice.
    internal static string WarningLine(string line) =>
        line.StartsWith("[Warning]", StringComparison.Ordinal) ? line : $"[Warning] {line}";

    private bool takesLibraryLines;

    /// <summary>Makes this log take the network library's lines, once, beside the copy that the library writes to
    /// standard output.</summary>
    internal void TakeLibraryLines()
    {
        if (takesLibraryLines)
            return;
        takesLibraryLines = true;
        Debug.LogEvent.Subscribe(Log);
        Debug.LogWarningEvent.Subscribe(LogWarning);
        Debug.LogErrorEvent.Subscribe(LogError);
    }

    /// <summary>Errors reach the stage, so that a screen audit notices them.</summary>
    public void LogError(string line)
    {
        lock (recent)
            recent.Enqueue($"[Error] {line}");
        Stage.LogError(line);
    }
}
