using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Analytics;

/// <summary>
/// Logs a feature's analytics event through the one analytics entry point without holding the feature up: an event
/// logged before the entry point has started waits for it.
/// </summary>
internal static class AnalyticsEvents
{
    public static void Log(string name, params AnalyticsParameter[] parameters) => _ = LogAsync(name, parameters);

    private static async Task LogAsync(string name, AnalyticsParameter[] parameters)
    {
        try
        {
            if (await AnalyticsManager.InstanceAsync() is { } analytics)
                await analytics.LogEventAsync(name, parameters);
        }
        catch (Exception failure)
        {
            Debug.LogFailure($"Analytics event {name} failed: ", failure);
        }
    }
}
