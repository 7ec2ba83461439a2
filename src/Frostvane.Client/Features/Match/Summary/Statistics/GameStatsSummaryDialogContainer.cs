/*
 * Fills the game statistics page of a match summary: five rows that compare the teams' totals, and
 * below them a list of scoring rows grouped by period. SetupDialog resets the list and runs
 * ApplyStats, SetupGoals and ReAnchor in that order, because the page can be measured only once
 * its rows exist. SetupGoals reads the match's event log, or the stored history of scorers when
 * the log is empty. Both ways end in AddRow, which finds or makes the period's group through
 * PeriodGroup. The groups sit both in the dictionary and in the list widget, so the two must be
 * emptied together.
 */
using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The summary's game statistics: five team totals and the goals by period, then the shoot-out.</summary>
public sealed class GameStatsSummaryDialogContainer : SummaryDialogContainer
{
    /// <summary>
    /// GetPeriod gives this for times above 3900 seconds. Rows of this period carry no time, and
    /// the comparisons with it also split the eventless goals from the penalty takers.
    /// </summary>
    public const int ShootOutPeriod = 5;
    /// <summary>
    /// GetPeriod doesn't use this name but reaches the value by arithmetic: 3600 / 60 / 20 + 1 = 4.
    /// Changing the number here would part the overtime title from the goals it belongs to.
    /// </summary>
    public const int OvertimePeriod = 4;

    public required MatchScreenStatSet statGoals { get; init; }
    public required MatchScreenStatSet statShots { get; init; }
    public required MatchScreenStatSet statHits { get; init; }
    public required MatchScreenStatSet statPenaltyMinutes { get; init; }
    public required MatchScreenStatSet statPowerPlays { get; init; }
    public required ListContentSizeFitter periodList { get; init; }
    /// <summary>
    /// Makes the titled, still empty group for a period number. PeriodGroup calls it when a period
    /// has no entry in its dictionary yet.
    /// </summary>
    public required Func<int, PeriodObject> periodArchetype { get; init; }
    /// <summary>
    /// Free space kept below the last group. ReAnchor moves it whenever the list has been refilled.
    /// </summary>
    public required Widget spacer { get; init; }

    /// <summary>The page's height above the period list.</summary>
    public int listTop { get; init; }

    /// <summary>
    /// Groups by period number, replaced on each SetupDialog. A group left over from an earlier
    /// match would still be found here and take rows, though ClearChildren has taken it out of the
    /// list.
    /// </summary>
    public Dictionary<int, PeriodObject> Periods { get; private set; } = [];

    public override void SetupDialog(GameData match, string targetTeam, bool history)
    {
        base.SetupDialog(match, targetTeam, history);
        ApplyStats(match);
        Periods = [];
        periodList.ClearChildren();
        SetupGoals(match, Periods);
        ReAnchor();
    }

    public override void OnDialogEnter() { }

    public override void OnDialogExit() { }

    /// <summary>
    /// Sums over the players now in the line-ups, so someone outside them adds nothing to goals,
    /// shots, hits or penalty minutes.
    /// </summary>
    public void ApplyStats(GameData match)
    {
        var (home, guest) = MatchScreen.PrimaryColours(match.HomeTeam.Jersey.Color1, match.GuestTeam.Jersey.Color1);
        SetupVisialisationBars(home, guest);
        var rows = new[] { statGoals, statShots, statHits, statPenaltyMinutes, statPowerPlays };
        // Add accumulates onto these values, so without the reset a second setup of the page would
        // count on from the first one's totals.
        foreach (var row in rows)
        {
            (row.value1, row.value2) = (0, 0);
        }

        foreach (var (team, isHome) in new[] { (match.HomeTeam, true), (match.GuestTeam, false) })
        {
            foreach (var player in team.LineupHandler.GetPlayersCurrentlyInLineups())
            {
                // A player without game statistics is passed over and counts as zero in the four
                // player totals.
                if (player.GameStats is not { } stats)
                {
                    continue;
                }

                Add(statGoals, isHome, stats.Goals);
                Add(statShots, isHome, stats.Shots);
                Add(statHits, isHome, stats.Hits);
                Add(statPenaltyMinutes, isHome, stats.PenaltyMinutes);
            }

            // Power plays are counted per team, so they are added once, outside the player loop;
            // inside it they would be multiplied by the number of players.
            Add(statPowerPlays, isHome, team.GameTeamStats.TotalPowerplaySessions);
        }

        // The totals are applied after both teams are summed, so that a row has its two final
        // values together.
        foreach (var row in rows)
        {
            row.ApplyValues();
        }
    }

    private static void Add(MatchScreenStatSet row, bool home, int value)
    {
        if (home)
        {
            row.AddValue1(value);
        }
        else
        {
            row.AddValue2(value);
        }
    }

    public void SetupVisialisationBars(Colour home, Colour guest)
    {
        foreach (var row in new[] { statGoals, statShots, statHits, statPenaltyMinutes, statPowerPlays })
        {
            row.visualisationBar.SetupColors(home, guest);
        }
    }

    public void SetupGoals(GameData match, Dictionary<int, PeriodObject> periods)
    {
        // An empty event log is the sign that the goals must come from the match's history lists.
        if (match.GameEvents.Count == 0)
        {
            ApplyGoalsEventless(match, periods);
        }
        else
        {
            ApplyGoals(match, periods);
        }
    }

    /// <summary>
    /// Works in two passes because assists are events of their own that come after their goal: the
    /// first pass gathers goals with their assistants, the second counts the score and writes the
    /// rows.
    /// </summary>
    public void ApplyGoals(GameData match, Dictionary<int, PeriodObject> periods)
    {
        var entries = new List<MatchScreenEvent>();
        // The latest goal, to which the assists that follow belong. For GOAL, ASSIST, ASSIST this
        // gives one entry with two assistants; an assist before any goal, or one without a player,
        // is dropped.
        MatchScreenEvent? last = null;
        foreach (var item in match.GameEvents)
        {
            switch (item.EventType)
            {
                case GameEventType.GOAL:
                case GameEventType.PENALTY_SHOT_GOAL:
                    last = new MatchScreenEvent(item, item.Player);
                    entries.Add(last);
                    break;
                case GameEventType.ASSIST when last is { } goal && item.Player is { } assistant:
                    goal.AssistPlayers.Add(assistant);
                    break;
                // A miss gets an entry but leaves the last goal as it is, so a later assist still
                // goes to that goal.
                case GameEventType.PENALTY_SHOT_MISS:
                    entries.Add(new MatchScreenEvent(item, item.Player));
                    break;
            }
        }

        // Two running scores: goals in play, and scored penalty shots. A penalty shot's row shows
        // the second pair, so at 3-2 in play the first scored home shot reads 1-0.
        var (home, guest, homeShots, guestShots) = (0, 0, 0, 0);
        foreach (var entry in entries)
        {
            var item = entry.EventData;
            var assists = entry.AssistPlayers.Select(player => player.ShortName);
            // Entries of this subtype get no row and don't count in either score.
            if (item.EventSubType == "sog")
            {
                continue;
            }

            // Boundaries fall to the later period up to overtime: 1199 seconds is period 1, 1200
            // is period 2 and 3600 is period 4. 3900 is still 4, and 3901 is 5.
            var period = GetPeriod(item.GameTime);
            var shot = item.EventType is GameEventType.PENALTY_SHOT_GOAL or GameEventType.PENALTY_SHOT_MISS;
            if (item.EventType == GameEventType.PENALTY_SHOT_GOAL)
            {
                // The discard makes the conditional a legal statement; the increment is what
                // matters. It comes before the row is written, so the row shows the score after
                // the shot.
                _ = item.IsHomeTeam ? homeShots++ : guestShots++;
            }
            else if (item.EventType == GameEventType.GOAL)
            {
                _ = item.IsHomeTeam ? home++ : guest++;
            }

            var strength = StrengthText(item.EventSubType);
            // A miss is named in the strength column when its subtype gives no strength text; a
            // strength such as 5/3 would be kept.
            if (strength == "" && item.EventType == GameEventType.PENALTY_SHOT_MISS)
            {
                strength = "Miss";
            }

            // The clock restarts at the hour, so an overtime goal at 3725 seconds reads 02:05.
            // Shoot-out rows have a blank time.
            AddRow(
                periods,
                period,
                period < ShootOutPeriod ? FormatTime(item.GameTime) : "",
                PeriodSummary.PlayersText(item.Player?.ShortName, assists),
                strength,
                shot ? (homeShots, guestShots) : (home, guest)
            );
        }
    }

    /// <summary>
    /// Rebuilds the same rows from the history lists. The scorers are sorted by time first, because
    /// the score on a row is the running count up to that goal.
    /// </summary>
    public void ApplyGoalsEventless(GameData match, Dictionary<int, PeriodObject> periods)
    {
        var (home, guest, homeShots, guestShots) = (0, 0, 0, 0);
        foreach (var scorer in match.HistoryGoalScorers.OrderBy(goal => goal.GoalTime))
        {
            var period = GetPeriod(scorer.GoalTime);
            // Every scorer has its period's group, also a shoot-out scorer without takers: that group stays empty.
            PeriodGroup(periods, period);
            if (period < ShootOutPeriod)
            {
                _ = scorer.HomeTeam ? home++ : guest++;
                // Assists carry no reference to their goal and are matched by equal goal time.
                var assists = match
                    .HistoryGoalAssistScorers.Where(assist => assist.GoalTime == scorer.GoalTime)
                    .Select(assist => assist.ShortName);
                AddRow(
                    periods,
                    period,
                    FormatTime(scorer.GoalTime),
                    PeriodSummary.PlayersText(scorer.ShortName, assists),
                    StrengthText(scorer.GoalType),
                    (home, guest)
                );
            }
            else
            {
                // A scorer past 65:00 gets no row of its own; the penalty takers are listed
                // instead, misses included.
                foreach (var taker in match.HistoryPenaltyTakers)
                {
                    var scored = taker.Result == PenaltyShotResult.GOAL;
                    if (scored)
                    {
                        // Counted before the row is added. Home goal, guest miss, home goal gives
                        // 1-0, 1-0 and 2-0.
                        _ = taker.HomeTeam ? homeShots++ : guestShots++;
                    }

                    AddRow(periods, period, "", taker.ShortName, scored ? "" : "Miss", (homeShots, guestShots));
                }
            }
        }
    }

    /// <summary>The period's group, made under the list with its title when the period has none yet.</summary>
    private PeriodObject PeriodGroup(Dictionary<int, PeriodObject> periods, int period)
    {
        // A new group goes to the end of the list, so the groups stand in the order in which their
        // periods are first met.
        if (!periods.TryGetValue(period, out var group))
        {
            group = periodArchetype(period);
            periodList.AddChild(group.Require<Widget>());
            periods[period] = group;
        }

        return group;
    }

    private void AddRow(
        Dictionary<int, PeriodObject> periods,
        int period,
        string time,
        string players,
        string strength,
        (int Home, int Guest) score
    )
    {
        var group = PeriodGroup(periods, period);
        var row = group.AddRow();
        row.time.Text = time;
        row.players.Text = players;
        row.goalType.Text = strength;
        row.homeScore.Text = score.Home.ToString();
        row.guestScore.Text = score.Guest.ToString();
        // One cell per row, shoot-out takers included. The list ties a group's bottom to its height, so the group lets
        // go of it to grow and is tied again.
        var widget = group.Require<Widget>();
        widget.BottomAnchor.Clear();
        group.Resize();
        // The group hangs from the one before it; the first, at index 0, has no neighbour and gets
        // null.
        var at = periodList.children.IndexOf(widget);
        periodList.SetAnchorRelativeWidget(widget, at > 0 ? periodList.children[at - 1] : null);
    }

    /// <summary>Hangs the period groups one under another and sizes the page to them.</summary>
    public void ReAnchor()
    {
        periodList.ReAnchor();
        // The gap is counted once per group, the first included, but only when the list has top
        // spacing. Groups of 300 and 200 with a spacing of 20 give 540; the spacer then starts at
        // listTop + 540 and the page is listTop + 740 high.
        var gap = periodList.TopSpacing ? periodList.spacing : 0;
        var top = periodList.children.Sum(group => group.Height + gap);
        spacer.Require<Box>().Top(listTop + top).High(200);
        // The 200 is the spacer's height from the line above; the two must change together, or the
        // page ends inside the spacer or beyond it.
        Require<Box>().Height = listTop + top + 200;
        Panel?.UpdateTablesNextUpdate(true);
    }

    /// <summary>1 to 3 the regular periods, 4 overtime up to 65:00, 5 the shoot-out after it.</summary>
    public static int GetPeriod(int time) => time > 65 * 60 ? ShootOutPeriod : time / 60 / 20 + 1;

    /// <summary>The minutes within the hour and the seconds, two digits each.</summary>
    public static string FormatTime(int time) => $"{time / 60 % 60:00}:{time % 60:00}";

    /// <summary>
    /// Reads the subtype of a logged event. Null, an empty text and any subtype not listed give an
    /// empty text, which ApplyGoals relies on to recognise a miss without a strength.
    /// </summary>
    public static string StrengthText(string? subType) =>
        subType switch
        {
            "6v5" => "6/5",
            "6v4" => "6/4",
            "6v3" => "6/3",
            "pp" => "5/4",
            "5v3" => "5/3",
            "4v6" => "4/6",
            "bp" => "4/5",
            "4v4" => "4/4",
            "4v3" => "4/3",
            "3v6" => "3/6",
            "3v5" => "3/5",
            "3v4" => "3/4",
            "3v3" => "3/3",
            _ => "",
        };

    /// <summary>
    /// The counterpart for history goals, whose type is a numeric code. A code not listed leaves
    /// the row's strength blank.
    /// </summary>
    public static string StrengthText(byte goalType) =>
        goalType switch
        {
            GoalType.SIX_VS_FIVE => "6/5",
            GoalType.SIX_VS_FOUR => "6/4",
            GoalType.SIX_VS_THREE => "6/3",
            GoalType.FIVE_VS_SIX => "5/6",
            GoalType.FIVE_VS_FOUR => "5/4",
            GoalType.FIVE_VS_THREE => "5/3",
            GoalType.FOUR_VS_SIX => "4/6",
            GoalType.FOUR_VS_FIVE => "4/5",
            GoalType.FOUR_VS_FOUR => "4/4",
            GoalType.FOUR_VS_THREE => "4/3",
            GoalType.THREE_VS_SIX => "3/6",
            GoalType.THREE_VS_FIVE => "3/5",
            GoalType.THREE_VS_FOUR => "3/4",
            GoalType.THREE_VS_THREE => "3/3",
            _ => "",
        };
}
