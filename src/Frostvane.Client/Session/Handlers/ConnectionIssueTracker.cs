/*
 * Reduces the stream of login states to two that matter, connected and reconnect screen, and
 * reports failures from the changes between them. The constructor starts one background loop,
 * whose locals hold all the tracking. The first arrival at the reconnect screen logs a plain
 * event; each further one without a connection in between logs the length of the streak and its
 * duration.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Session.States;
using Frostvane.Net;
using Frostvane.Net.Async;
using static Frostvane.Client.Runtime.States.BasicStatesV2;
using Names = Frostvane.Client.Features.Analytics.Strings.Network;

namespace Frostvane.Client.Session.Handlers;

/// <summary>Sends analytics events when the client falls back to the reconnect screen, once or several times in a row.</summary>
public sealed class ConnectionIssueTracker
{
    /// <summary>
    /// Nothing keeps the task, so the loop ends only from within, when the subscription closes or
    /// delivers no state.
    /// </summary>
    public ConnectionIssueTracker(LoginManager loginManager) => TrackAsync(loginManager).Forget();

    private static async Task TrackAsync(LoginManager loginManager)
    {
        using var subscription = loginManager.LoginStateSubscriptionManager.Subscribe();
        // Idle is treated like connected, so a failure before any connection still counts as the
        // first.
        StateV2 currentState = new IdleState();
        var stateChangeTime = Ambient.UtcNow;
        var consecutiveFailures = 0;
        while (true)
        {
            var (received, posted) = await subscription.ReceiveAsync();
            if (!received || posted.State is not { } state)
                return;
            var type = state.GetType();
            // Other states are skipped without touching currentState, so reconnect screen, some
            // login state, reconnect screen still counts as two failures in a row. The types must
            // match exactly; a subclass would be skipped.
            if (type != typeof(GotoReconnectScreenState) && type != typeof(ConnectedState))
                continue;
            var isReconnectScreen = type == typeof(GotoReconnectScreenState);
            if (currentState is IdleState or ConnectedState)
            {
                if (isReconnectScreen)
                {
                    consecutiveFailures = 1;
                    AnalyticsEvents.Log(Names.ReconnectFailed);
                }
                // A repeated ConnectedState keeps the earlier time.
                if (type != currentState.GetType())
                    stateChangeTime = Ambient.UtcNow;
            }
            else if (currentState is GotoReconnectScreenState)
            {
                if (!isReconnectScreen)
                {
                    stateChangeTime = Ambient.UtcNow;
                    consecutiveFailures = 0;
                }
                else
                {
                    // The start time stays at the first failure: arrivals at 0, 20 and 50 seconds
                    // give the plain event, then 2 failures with 20 seconds, then 3 with 50.
                    consecutiveFailures++;
                    var disconnectedTime = (long)
                        Math.Round((Ambient.UtcNow - stateChangeTime).TotalSeconds, MidpointRounding.ToEven);
                    AnalyticsEvents.Log(
                        Names.ReconnectFailedMultiple,
                        new AnalyticsParameter(
                            Names.ReconnectFailedMultipleParameters.ConsecutiveFailures,
                            (long)consecutiveFailures
                        ),
                        new AnalyticsParameter(
                            Names.ReconnectFailedMultipleParameters.DisconnectedTimeSeconds,
                            disconnectedTime
                        )
                    );
                }
            }
            currentState = state;
        }
    }
}
