/*
 * Gives the analytics manager one type to talk to, whichever back end is in use. Each operation
 * here only logs that it is unsupported, so a subclass overrides what it can do, or overrides with
 * an empty body to stay silent.
 */
using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Analytics;

/// <summary>The base of the analytics back ends: on its own it supports nothing and says so.</summary>
public class AnalyticsWrapper
{
    public string Name { get; protected set; } = "Base";

    public bool InitializationFinished { get; protected set; }

    /// <summary>
    /// The result decides the back end: on false, or on an exception, the manager puts an
    /// EditorWrapper in place of the wrapper it tried.
    /// </summary>
    public virtual Task<bool> InitializeAsync()
    {
        Name = "Base";
        Debug.Log("Initialize not supported in " + Name + " wrapper.");
        InitializationFinished = true;
        return Task.FromResult(true);
    }

    public virtual void SetupUserProperties(AnalyticsUserProperty[] properties) =>
        Debug.Log("UserProperties not supported in " + Name + " wrapper.");

    public virtual void EnableAnalyticsCollection() =>
        Debug.Log("EnableAnalyticsCollection not supported in " + Name + " wrapper.");

    public virtual void DisableAnalyticsCollection() =>
        Debug.Log("DisableAnalyticsCollection not supported in " + Name + " wrapper.");

    public virtual void LogEvent(string eventName, AnalyticsParameter[] parameters) =>
        Debug.Log("LogEvent not supported in " + Name + " wrapper.");

    public virtual void LogScreenName(string screenName) =>
        Debug.Log("LogScreenName not supported in " + Name + " wrapper.");
}
