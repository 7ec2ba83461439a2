namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the connection-issue tracker of the login chain.</summary>
public static class Network
{
    public static string Timeout => "Network_Timeout";

    public static string ReconnectFailed => "reconnect_failed";

    public static string ReconnectFailedMultiple => "reconnect_failed_multiple";

    public static class Parameters
    {
        public static string Connection => "connection";
    }

    public static class ReconnectFailedMultipleParameters
    {
        public static readonly string ConsecutiveFailures = "consecutive_failures";

        public static readonly string DisconnectedTimeSeconds = "disconnected_time_seconds";
    }
}
