using Frostvane.Client.Services;
using Frostvane.Engine;

namespace Frostvane.Client.Features.Home.Screen;

/// <summary>Logs the home features' analytics events through the stage's analytics service.</summary>
internal static class Analytics
{
    public static void Log(string name, params (string Name, object Value)[] parameters) =>
        Stage
            .CurrentOrNull?.Find<IAnalyticsService>()
            ?.LogEvent(name, [.. parameters.Select(p => new KeyValuePair<string, object>(p.Name, p.Value))]);
}
