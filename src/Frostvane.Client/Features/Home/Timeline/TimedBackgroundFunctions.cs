/*
 * Subscribes to the main timeline from start to destruction and runs one routine for each of two
 * event types. A finished analysis requests that player's results, then updates the analysis bars
 * and the player screen. A transfer refresh requests offers and also queues its own successor,
 * which is how one day's event leads to the next.
 */
using Frostvane.Client.UI.Navigation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Features.Home.Timeline;

/// <summary>Handles the timeline events whose work belongs to no screen: a finished analysis, the transfer refresh.</summary>
public sealed class TimedBackgroundFunctions : Component, ITimedEventHandler
{
    protected override void Start()
    {
        MainEventTimeLineComponent.Instance?.Subscribe(TimedEventType.TransferDailyRefresh, this);
        MainEventTimeLineComponent.Instance?.Subscribe(TimedEventType.AnalysisCompleted, this);
    }

    /// <summary>
    /// Mirrors Start: a type subscribed there needs its match here.
    /// </summary>
    protected override void OnDestroy()
    {
        MainEventTimeLineComponent.Instance?.Unsubscribe(TimedEventType.TransferDailyRefresh, this);
        MainEventTimeLineComponent.Instance?.Unsubscribe(TimedEventType.AnalysisCompleted, this);
    }

    public void HandleEvent(TimedEventType type, object? data)
    {
        if (type == TimedEventType.AnalysisCompleted)
            AnalysisCompleted();
        else if (type == TimedEventType.TransferDailyRefresh)
            TransferDailyRefresh();
    }

    private static void AnalysisCompleted()
    {
        if (DataCollection.TeamManager.MyTeam.LatestAnalyzedPlayer is not { } player)
            return;
        PlayerRequests.RequestPlayerAnalyzeResults(
            player,
            _ =>
            {
                // The answer itself is ignored. The bars go off only if the latest analysis has
                // ended by the server clock, so one still running keeps its bar.
                if (
                    Notifications.NotificationManager.LatestAnalysed() is { } latest
                    && latest.PlayerAnalysis.EndTime <= DateTimeServer.UtcNow
                )
                {
                    MainNavigator.Instance?.TeamToggle?.GetComponent<NavigatorButton>()?.DisableAnalyzeBar();
                    Lines.TrainingNavigator.Instance?.DisableAnalyzeBar();
                }
                Players.Information.PlayerInformationScreen.Instance?.Refresh();
            }
        );
    }

    private void TransferDailyRefresh()
    {
        After(
            Wait.Seconds(2),
            () =>
                TeamRequests.RequestTransferOffers(
                    1,
                    0,
                    code => Development.Scouting.ScoutingManager.Instance?.HandleNewTransferOffersResponse(code)
                )
        );
        // A separate, shorter wait, so the next event is queued before the request goes out and
        // whatever its answer.
        After(
            Wait.Seconds(0.01f),
            () =>
            {
                var timeline = MainEventTimeLineComponent.Instance;
                // Clearing the type first leaves one refresh queued, not two.
                timeline?.RemoveEventType(TimedEventType.TransferDailyRefresh);
                // Due at the next UTC midnight: ten minutes away at 23:50, almost a full day at
                // 00:10.
                timeline?.AddEvent(TimedEventType.TransferDailyRefresh, DateTimeServer.UtcNow.AddDays(1).Date, null);
            }
        );
    }
}
