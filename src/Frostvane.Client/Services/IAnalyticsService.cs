namespace Frostvane.Client.Services;

/// <summary>The analytics service: named events with typed parameters, and user properties.</summary>
public interface IAnalyticsService
{
    /// <summary>Each value is a text, a 64-bit integer or a double.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    void SetUserProperty(string name, string value);

    void SetCollectionEnabled(bool enabled);
}

/// <summary>On a desktop the events go to the game's own log, and nowhere else.</summary>
public sealed class LogAnalytics(Action<string> log) : IAnalyticsService
{
    private bool enabled = true;

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        if (enabled)
            log($"Analytics {name}({string.Join(", ", parameters.Select(p => $"{p.Key}={p.Value}"))})");
    }

    public void SetUserProperty(string name, string value)
    {
        if (enabled)
            log($"Analytics property {name}={value}");
    }

    public void SetCollectionEnabled(bool enabled) => this.enabled = enabled;
}
