namespace Frostvane.Client.Services;

/// <summary>The analytics service: named events with typed parameters, and user properties.</summary>
public interface IAnalyticsService
{
    /// <summary>Each value is a text, a 64-bit integer or a double.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    /// <summary>Whom the following events and properties belong to.</summary>
    void SetUserId(string id);

    void SetUserProperty(string name, string value);

    void SetCollectionEnabled(bool enabled);
}
