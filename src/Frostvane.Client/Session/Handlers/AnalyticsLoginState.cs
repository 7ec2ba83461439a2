using System.Globalization;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Session.Clock;
using Frostvane.Net.Async;

namespace Frostvane.Client.Session.Handlers;

/// <summary>The stages of the start-up, as the analytics tables name them.</summary>
public static class StartupStates
{
    public const string EmailLogin = "emailLogin";
    public const string SessionLogin = "sessionLogin";
    public const string AppleLogin = "appleLogin";
    public const string FacebookLogin = "facebookLogin";
    public const string AutomaticLogin = "automaticLogin";
    public const string S3 = "S3";
    public const string GameSceneLoad = "gameSceneLoad";
}

/// <summary>Why the start-up timing ended.</summary>
public static class StartupReasons
{
    public const string Completed = "completed";
    public const string Timeout = "timeout";
    public const string BadResponse = "badResponse";
    public const string BadData = "badData";
    public const string Maintenance = "maintenance";
    public const string NewVersion = "newVersion";
    public const string SessionExpiredOrInvalid = "sessionExpiredOrInvalid";
}

/// <summary>Times the start-up: one event when loading starts, one when it ends, with the stage reached.</summary>
public sealed class AnalyticsLoginState
{
    private DateTime stateStartTime;

    public string State { get; private set; } = "";

    public bool Started { get; private set; }

    public void SetState(string state)
    {
        if (!Started)
        {
            Started = true;
            GameEnvironment.Current.Log("startup_loadingStarted");
            SessionAnalytics.Send("startup_loadingStarted", []);
        }
        State = state;
        stateStartTime = DateTimeServer.UtcNow;
        GameEnvironment.Current.Log("Changed state[" + state + "]");
    }

    public void EndLoading(string reason)
    {
        if (!Started)
            return;
        Started = false;
        var seconds = (DateTimeServer.UtcNow - stateStartTime).TotalSeconds;
        GameEnvironment.Current.Log(
            "startup_loadingEnded["
                + State
                + "]["
                + reason
                + "]["
                + seconds.ToString(CultureInfo.InvariantCulture)
                + "]"
        );
        SessionAnalytics.Send(
            "startup_loadingEnded",
            [
                new("state", State),
                new("reason", reason),
                new("currentLoadStateTime", (DateTimeServer.UtcNow - stateStartTime).TotalSeconds),
            ]
        );
        State = "";
    }
}

/// <summary>Sends the session's analytics events through the analytics entry point.</summary>
internal static class SessionAnalytics
{
    public static void Send(string name, KeyValuePair<string, object>[] parameters) =>
        AnalyticsManager
            .Instance?.LogEventAsync(
                name,
                parameters
                    .Select(parameter =>
                        parameter.Value switch
                        {
                            string text => new AnalyticsParameter(parameter.Key, text),
                            long number => new AnalyticsParameter(parameter.Key, number),
                            int number => new AnalyticsParameter(parameter.Key, (long)number),
                            double number => new AnalyticsParameter(parameter.Key, number),
                            var other => AnalyticsParameter.Undefined(parameter.Key, other),
                        }
                    )
                    .ToArray()
            )
            .Forget();
}
