using System.Text;
using Frostvane.Net.Events;

namespace Frostvane.Net.Logging;

/// <summary>The log: formats a line, hands it to the event of its level and copies it to standard output.</summary>
public static class Debug
{
    // A line, plus the report of a failure while writing it. Anything deeper would be that report failing in turn.
    private const int MaxNesting = 2;

    private static readonly Lock lockObject = new();
    private static bool richTextEnabled;

    // Counted per thread: a report runs outside the lock, where another thread may be logging at the same time.
    [ThreadStatic]
    private static int nesting;

    public enum LogType
    {
        Debug,
        Warning,
        Error,
    }

    public static SubscribableEvent<string> LogEvent { get; set; } = new();
    public static SubscribableEvent<string> LogWarningEvent { get; set; } = new();
    public static SubscribableEvent<string> LogErrorEvent { get; set; } = new();

    public static void RichTextEnabled(bool enabled) => richTextEnabled = enabled;

    public static void Log(object? value, params string?[] subCategories) => Log(value, LogType.Debug, subCategories);

    public static void LogWarning(object? value, params string?[] subCategories) =>
        Log(value, LogType.Warning, subCategories);

    public static void LogError(object? value, params string?[] subCategories) =>
        Log(value, LogType.Error, subCategories);

    /// <summary>Writes an error line of the prefix, the failure's message and its stack trace.</summary>
    public static void LogFailure(string prefix, Exception failure) =>
        LogError($"{prefix}{failure.Message} {failure.StackTrace}");

    public static void Log(object? value, LogType logType, params string?[] subCategories)
    {
        if (nesting >= MaxNesting)
            return;
        nesting++;
        try
        {
            Exception? failure = null;
            lock (lockObject)
            {
                try
                {
                    OutputOf(logType)?.TriggerEvent(FormatLogString(value, logType, subCategories));
                    Console.Out.WriteLine(FormatConsoleLine(value, logType, subCategories));
                }
                catch (Exception e)
                {
                    failure = e;
                }
            }

            // Reported once the lock is free, so that the report cannot hold up other threads' lines.
            if (failure is not null)
                Log(failure, logType);
        }
        finally
        {
            nesting--;
        }
    }

    private static SubscribableEvent<string>? OutputOf(LogType logType) =>
        logType switch
        {
            LogType.Debug => LogEvent,
            LogType.Warning => LogWarningEvent,
            LogType.Error => LogErrorEvent,
            _ => null,
        };

    private static string FormatLogString(object? value, LogType logType, string?[] subCategories) =>
        Format(
            value,
            logType,
            subCategories,
            richTextEnabled ? (RichTextColor(logType), "<color=grey>", "</color>") : default
        );

    private static string FormatConsoleLine(object? value, LogType logType, string?[] subCategories) =>
        Format(
            value,
            logType,
            subCategories,
            Console.IsOutputRedirected ? default : (TerminalColor(logType), "\e[90m", "\e[0m")
        );

    private static string Format(
        object? value,
        LogType logType,
        string?[] subCategories,
        (string? Level, string? Category, string? End) colour
    )
    {
        var line = new StringBuilder($"[{colour.Level}{logType}{colour.End}]");
        foreach (var category in subCategories)
        {
            if (!string.IsNullOrEmpty(category))
                line.Append($"[{colour.Category}{category}{colour.End}]");
        }
        return line.Append(' ').Append(value).ToString();
    }

    private static string RichTextColor(LogType logType) =>
        logType switch
        {
            LogType.Debug => "<color=#008b8b>",
            LogType.Warning => "<color=yellow>",
            LogType.Error => "<color=red>",
            _ => "<color=grey>",
        };

    private static string TerminalColor(LogType logType) =>
        logType switch
        {
            LogType.Warning => "\e[93m",
            LogType.Error => "\e[91m",
            _ => "\e[36m",
        };
}
