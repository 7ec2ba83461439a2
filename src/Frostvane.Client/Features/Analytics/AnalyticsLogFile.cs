/*
 * Turns events, user data and attribution calls into single text lines and appends them to one
 * local file. The public methods format the line; Write stamps it with the time, rolls the file
 * over when needed and appends under a lock. The file is opened and closed for each line, so no
 * handle is held between calls.
 */
using System.Globalization;
using System.Text;
using Frostvane.Client.Services;
using Frostvane.Net;

namespace Frostvane.Client.Features.Analytics;

/// <summary>
/// The desktop's analytics and attribution service: one line an event in a file of the data folder, which never grows
/// past its limit (the older half moves aside). Nothing leaves the machine.
/// </summary>
public sealed class AnalyticsLogFile(string path, long maxBytes = AnalyticsLogFile.DefaultMaxBytes)
    : IAnalyticsService,
        IAttributionService
{
    public const long DefaultMaxBytes = 512 * 1024;

    private readonly Lock gate = new();
    private bool enabled = true;

    public string Path { get; } = path;

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        if (enabled)
        {
            // TrimEnd drops the space left after the name when there are no parameters.
            Write($"event {name} {string.Join(' ', parameters.Select(p => $"{p.Key}={Text(p.Value)}"))}".TrimEnd());
        }
    }

    public void SetUserId(string id)
    {
        if (enabled)
        {
            Write($"user {id}");
        }
    }

    public void SetUserProperty(string name, string value)
    {
        if (enabled)
        {
            Write($"property {name}={value}");
        }
    }

    public void SetCollectionEnabled(bool enabled) => this.enabled = enabled;

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Write($"attribution {name} {string.Join(' ', values.Select(p => $"{p.Key}={p.Value}"))}".TrimEnd());

    /// <summary>
    /// Invariant culture keeps numbers the same on every machine, such as 1.5 and not 1,5.
    /// </summary>
    private static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private void Write(string line)
    {
        // Line breaks inside a value become spaces, so that one entry stays one line.
        var bytes = Encoding.UTF8.GetBytes($"{Ambient.UtcNow:O} {line.ReplaceLineEndings(" ")}\n");
        // Size check, move and append must run as one step, or two threads could both roll the
        // file over and lose the older half.
        lock (gate)
        {
            try
            {
                var directory = System.IO.Path.GetDirectoryName(Path);
                // A bare file name has an empty directory part, which CreateDirectory would reject
                // with an exception not caught below.
                if (!string.IsNullOrEmpty(directory))
                {
                    Directory.CreateDirectory(directory);
                }

                // Each of the two files gets half the limit: by default 262,144 bytes, so a
                // 200-byte line on a file of 262,000 moves it aside first, replacing the previous
                // older half.
                if (File.Exists(Path) && new FileInfo(Path).Length + bytes.Length > maxBytes / 2)
                {
                    File.Move(Path, Path + ".1", overwrite: true);
                }

                using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
                file.Write(bytes);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A full disk loses analytics lines, never the game.
                Frostvane.Net.Logging.Debug.LogWarning($"Analytics could not write its log: {failure.Message}");
            }
        }
    }
}
