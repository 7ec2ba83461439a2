/*
 * Closes a period and leads into the next one. EndOfPeriod plays what is still deferred, books the
 * goals, moves currentPeriod on and then either continues at once or leaves the break to
 * StartPeriodCountdownAsync, which starts the next sequence when the board's countdown is over.
 * The shoot-out counts as period 5 and adds one goal to the winner's total. Period scores are
 * derived from the running totals goalHome and goalAway, so goals must be booked before
 * currentPeriod changes.
 */
using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Match.Playback;

// The ends of periods, the breaks, the shoot-out, and the goals booked to each period.
public sealed partial class MatchScreenEventHandler
{
    private void EndOfPeriod(MatchScreenEvent shown)
    {
        // A goal still waiting for its moment belongs to the period that is ending.
        RunDeferred();
        // One second short of the period's end: 39:59 of game time for period 2.
        gameTime = TimeSpan.FromMinutes(currentPeriod * 20) - TimeSpan.FromSeconds(1);
        if (currentPeriod <= 4)
        {
            if (currentGame is not null)
            {
                periodSummary?.ApplyGame(currentGame, currentPeriod);
            }
        }

        // Booked twice on purpose of order: this call settles the period that ends, the one after
        // the increment opens the next. After a 2-1 first period the board reads (2-1), then (2-1,
        // 0-0). In the last period the number stays and the second call repeats the first.
        UpdatePeriodGoals();
        if (currentPeriod != periodCount)
        {
            currentPeriod++;
        }

        UpdatePeriodGoals();
        // The list gets a copy because the container is emptied on the next line for the coming
        // period. The number has already moved on, so the flag is true when the period ahead is
        // the fifth.
        matchLiveList?.AddPeriodEnd(periodScoreContainer.Copy(), currentPeriod > 4);
        periodScoreContainer.Reset();
        if (shown.Skip)
        {
            Debug.Log("SKIP END OF PERIOD");
            // A header is written only if something follows, so the list does not end with the
            // title of a period that is never played.
            if (playbackHandler?.HasMoreSequences() == true)
            {
                if (currentPeriod <= 4)
                {
                    matchLiveList?.AddSpacer();
                }

                matchLiveList?.AddPeriodHeader(PeriodHeader(currentPeriod));
            }

            PlayNextSequence(false);
            return;
        }

        isBetweenPeriods = true;
        SetState(currentState);
        foreach (var node in new[] { homeGoal, guestGoal, homeGoaliePulled, guestGoaliePulled })
        {
            node?.SetActive(false);
        }

        // Not awaited: this method returns while the break runs, and the countdown starts the next
        // sequence itself.
        _ = StartPeriodCountdownAsync();
    }

    public static string PeriodHeader(int period) =>
        period switch
        {
            5 => Text("general.lastbatch.shoot_out"),
            4 => Text("general.team_information.staff_members.special_skills.overtime_name"),
            _ => Text("match_events.period", ("number", period.ToString())),
        };

    public async Task StartPeriodCountdownAsync()
    {
        // With nothing left to play there is no break to count down, and the next call goes out at
        // once.
        if (playbackHandler?.HasMoreSequences() != true)
        {
            PlayNextSequence(true);
            return;
        }

        if (Jumbotron is { } board)
        {
            if (board.ShowAdvertisementScreen())
            {
                _ = Ads.Tracking.Utilities.CallEventsAsync(
                    DataCollection.Sponsor.Events,
                    Frostvane.Protocol.Codes.Analytics.TriggerLocation.PERIOD_PAUSE
                );
                await board.TriggerEndOfPeriodCountdownAsync(10, 3);
                // The view may have been destroyed during the wait, so this is checked after
                // waiting and before the board or the playback is touched again.
                if (IsDestroyed)
                {
                    return;
                }

                board.CloseAdvertisementScreen();
                await board.TriggerEndOfPeriodCountdownAsync(2, 1);
            }
            else
            {
                await board.TriggerEndOfPeriodCountdownAsync(5, 1);
            }
        }

        if (IsDestroyed)
        {
            return;
        }

        isBetweenPeriods = false;
        SetState(currentState);
        PlayNextSequence(true);
        // Read after PlayNextSequence, so a match that is over by then gets no header for a
        // further period.
        if (!matchEnded)
        {
            matchLiveList?.AddSpacer();
            matchLiveList?.AddPeriodHeader(PeriodHeader(currentPeriod));
        }
    }

    private void StartShootOut(List<MatchScreenEvent> events)
    {
        shootOutShots.Clear();
        shootOutShots.AddRange(
            events
                .Select(e => e.EventData)
                .Where(e => e.EventType is GameEventType.PENALTY_SHOT_GOAL or GameEventType.PENALTY_SHOT_MISS)
        );
        shootOut = true;
        currentPeriod = 5;
        matchScreen?.GoToPage(MatchScreen.MatchPanelState.GAME);
        // Without a handler to show the shots, the result is counted from the events at once and
        // play goes on as after a period.
        if (shootOutHandler is null)
        {
            RegisterShootOutResult(
                shootOutShots.Count(s => s.IsHomeTeam && s.EventType == GameEventType.PENALTY_SHOT_GOAL),
                shootOutShots.Count(s => !s.IsHomeTeam && s.EventType == GameEventType.PENALTY_SHOT_GOAL)
            );
            _ = StartPeriodCountdownAsync();
            return;
        }

        shootOutHandler.DisplayPenaltyShots(shootOutShots, this);
    }

    /// <summary>
    /// The winner gets exactly one goal, whatever the margin: a 2-2 match with a 3-1 shoot-out ends
    /// 3-2. A draw leaves both totals alone and is logged as an error.
    /// </summary>
    public void RegisterShootOutResult(int homeTeamScore, int guestTeamScore)
    {
        if (homeTeamScore > guestTeamScore)
        {
            goalHome++;
        }
        else if (guestTeamScore > homeTeamScore)
        {
            goalAway++;
        }
        else
        {
            Debug.LogError("Same amount of goals at match end. Shootout ended with a draw");
        }
    }

    // The clock past 1200 s, past 2400 s and at 3590 s or more: the first, second and third period were watched.
    private void LogPeriodsWatched()
    {
        if (periodWatchedFunnel is not { } funnel)
        {
            return;
        }

        var seconds = gameTime.TotalSeconds;
        // Takes the flag by reference so that the field itself is set; Step calls this again and
        // again, and the flag lets each period be logged once.
        void Log(ref bool watched, bool passed, string name)
        {
            if (watched || !passed)
            {
                return;
            }

            watched = true;
            funnel.LogEvent(
                name,
                new Analytics.AnalyticsParameter(Analytics.Strings.Game.Parameters.GameType, gameTypeParameter)
            );
        }

        Log(ref firstPeriodWatched, seconds > 1200, Analytics.Strings.Game.FirstPeriodWatched);
        Log(ref secondPeriodWatched, seconds > 2400, Analytics.Strings.Game.SecondPeriodWatched);
        // The limit lies below 3600 because EndOfPeriod leaves the clock at 3599 s after the third
        // period; a limit past the full hour would miss a match that ends there.
        Log(ref thirdPeriodWatched, seconds >= 3590, Analytics.Strings.Game.ThirdPeriodWatched);
    }

    /// <summary>Books the goals since the earlier periods to a period, the current one unless named.</summary>
    private void UpdatePeriodGoals(int? period = null)
    {
        // Period 0 is booked to the first period, as the index below would otherwise be negative.
        var target = Math.Max(1, period ?? currentPeriod);
        while (periodScores.Count < target)
        {
            periodScores.Add(new(0, 0));
        }

        var (homeBefore, guestBefore) = (0, 0);
        for (var i = 0; i < periodScores.Count; i++)
        {
            if (i != target - 1)
            {
                homeBefore += periodScores[i].first;
                guestBefore += periodScores[i].second;
            }
        }

        // The period gets the total less all other periods: at 3-2 with 1-1 booked elsewhere it
        // becomes 2-1. The entry is overwritten, not added to, so repeated calls do no harm.
        periodScores[target - 1] = new(goalHome - homeBefore, goalAway - guestBefore);
        Jumbotron?.SetPeriodScores("(" + string.Join(", ", periodScores.Select(p => $"{p.first}-{p.second}")) + ")");
    }
}
