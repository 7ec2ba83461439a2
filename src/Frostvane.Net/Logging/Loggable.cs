/*
 * Passes text to Debug at the level of the method called, with the string last given to PrependLog
 * as its category. Logging starts switched off, so text is dropped, not kept, until
 * EnableLogging(true).
 */
namespace Frostvane.Net.Logging;

/// <summary>Writes to the log under one category, and only once switched on.</summary>
public class Loggable
{
    private string prependString = "";
    private bool loggingEnabled;

    public void EnableLogging(bool enable) => loggingEnabled = enable;

    public void PrependLog(string prependString) => this.prependString = prependString;

    public void Log(string text) => Write(text, Debug.LogType.Debug);

    public void LogWarning(string text) => Write(text, Debug.LogType.Warning);

    public void LogError(string text) => Write(text, Debug.LogType.Error);

    private void Write(string text, Debug.LogType level)
    {
        if (loggingEnabled)
            Debug.Log(text, level, prependString);
    }
}
