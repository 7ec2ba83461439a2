/*
 * Brackets a run of named loading stages with a started event and an ended one, each sent to both
 * the log and analytics. The first SetState opens the run, later calls only replace the stage, and
 * EndLoading closes it and leaves the object ready for another run.
 */
using System.Globalization;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Session.Clock;
using Names = Frostvane.Client.Features.Analytics.Strings.Startup;

namespace Frostvane.Client.Session.Handlers;

/// <summary>Times the start-up: one event when loading starts, one when it ends, with the stage reached.</summary>
public sealed class AnalyticsLoginState
{
    /// <summary>
    /// Restarted by each SetState, so the reported seconds cover the last stage, not the whole run:
    /// stages set at 0 s and 4 s with an end at 10 s report 6.
    /// </summary>
    private DateTime stateStartTime;

    public string State { get; private set; } = "";

    public bool Started { get; private set; }

    public void SetState(string state)
    {
        if (!Started)
        {
            Started = true;
            GameEnvironment.Current.Log(Names.LoadingStarted);
            AnalyticsEvents.Log(Names.LoadingStarted);
        }
        State = state;
        stateStartTime = DateTimeServer.UtcNow;
        GameEnvironment.Current.Log("Changed state[" + state + "]");
    }

    public void EndLoading(string reason)
    {
        // An end without a start, or a second end in a row, reports nothing.
        if (!Started)
            return;
        Started = false;
        var seconds = (DateTimeServer.UtcNow - stateStartTime).TotalSeconds;
        GameEnvironment.Current.Log(
            Names.LoadingEnded
                + "["
                + State
                + "]["
                + reason
                + "]["
                + seconds.ToString(CultureInfo.InvariantCulture)
                + "]"
        );
        AnalyticsEvents.Log(
            Names.LoadingEnded,
            new AnalyticsParameter(Names.Parameters.State, State),
            new AnalyticsParameter(Names.Parameters.Reason, reason),
            new AnalyticsParameter(
                Names.Parameters.CurrentLoadStateTime,
                (DateTimeServer.UtcNow - stateStartTime).TotalSeconds
            )
        );
        // Cleared last, because both reports above still read it.
        State = "";
    }
}
