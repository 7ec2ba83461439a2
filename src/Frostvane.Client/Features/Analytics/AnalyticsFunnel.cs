/*
 * Holds the steps still to come and passes an event on only if it equals the first of them, which
 * is then removed; an early, repeated or unknown event is merely noted in the debug log.
 */
using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Analytics;

/// <summary>Lets the events of a fixed sequence out only in their order.</summary>
public sealed class AnalyticsFunnel(params string[] funnelEvents)
{
    /// <summary>
    /// A copy, so that removing steps leaves the caller's array as it was.
    /// </summary>
    private readonly List<string> funnelEvents = [.. funnelEvents];

    public void LogEvent(string eventName, params AnalyticsParameter[] parameters)
    {
        if (funnelEvents.Count == 0 || funnelEvents[0] != eventName)
        {
            Debug.Log(eventName + " is not the next event in the funnel");
            return;
        }

        funnelEvents.RemoveAt(0);
        _ = AnalyticsManager.Instance?.LogEventAsync(eventName, parameters);
    }
}
