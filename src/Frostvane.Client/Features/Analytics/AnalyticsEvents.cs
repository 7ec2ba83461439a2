using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Analytics;

/// <summary>Logs a screen's analytics event through the one analytics entry point, without holding the screen up.</summary>
internal static class AnalyticsEvents
{
    public static void Log(string name, params (string Name, string Value)[] parameters) =>
        _ = LogAsync(name, parameters);

    private static async Task LogAsync(string name, (string Name, string Value)[] parameters)
    {
        try
        {
            if (await AnalyticsManager.InstanceAsync() is { } analytics)
                await analytics.LogEventAsync(
                    name,
                    parameters.Select(p => new AnalyticsParameter(p.Name, p.Value)).ToArray()
                );
        }
        catch (Exception failure)
        {
            Debug.LogFailure($"Analytics event {name} failed: ", failure);
        }
    }
}
