/*
 * Runs the player statistics page of a match summary, with tabs for the three stars, basic and
 * advanced line tables and goalkeepers. SetupDialog wires the buttons, fills the tables through
 * ShowTeam and picks the first tab. A click on a team refills all three sets of tables and leaves
 * the tab alone; a click on a tab goes through SetCurrentPanel to ShowTab, which changes
 * visibility and scrolling but no data. The tab strip and the scroll view are optional, and the
 * strip must be set before SetupDialog for its buttons to work. The goalkeepers tab finishes in a
 * delayed call, which the next tab change cancels.
 */
using System.Globalization;
using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The summary's player statistics: the three stars, basic and advanced line tables and the goalies.</summary>
public sealed class TeamStatsSummaryDialogContainer : SummaryDialogContainer
{
    /// <summary>
    /// The numbers index the tabs array in ShowTab, so a new or moved member needs the same change
    /// there.
    /// </summary>
    public enum PanelState
    {
        STATS_PANEL = 0,
        ADVANCED_PANEL = 1,
        GOALKEEPERS_PANEL = 2,
        THREE_STAR_PANEL = 3,
    }

    /// <summary>
    /// Without a strip the page opens on the basic tab and the stars are not filled.
    /// </summary>
    public MatchTeamStatsButtons? buttons { get; set; }
    public required Node statsPanel { get; init; }
    public required Node advancedPanel { get; init; }
    public required Node goalkeepersPanel { get; init; }
    public required Node threeStarsPanel { get; init; }
    public required TopPlayers topPlayers { get; init; }
    public required List<LineStatSummary> lineStatSummaries { get; init; }
    public required List<LineStatSummary> advancedSummaries { get; init; }
    public required List<LineStatSummary> goalkeeperSummaries { get; init; }
    public required StyledButton homeTeamButton { get; init; }
    public required StyledButton guestTeamButton { get; init; }
    /// <summary>
    /// When null, ShowTab leaves scrolling alone and schedules no delayed call.
    /// </summary>
    public ScrollView? scrollView { get; set; }

    private PanelState state;
    /// <summary>
    /// Zero-based line that FillLines is working on. It is reset at the start of each fill and has
    /// no use between fills.
    /// </summary>
    private int currentLine;

    public PanelState State => state;

    /// <summary>The team whose lines are shown.</summary>
    public TeamBase? ShownTeam { get; private set; }

    /// <summary>
    /// The base call comes first, because the click handlers and ShowTeam read the game it is
    /// given, and the default team is chosen by targetTeamID.
    /// </summary>
    public override void SetupDialog(GameData match, string targetTeam, bool history)
    {
        base.SetupDialog(match, targetTeam, history);
        if (buttons is { } strip)
        {
            // False asks for four tabs, which switches the star button on; the checks of its
            // ActiveSelf below depend on this call having run.
            strip.SetupButtons(false);
            strip.statsButton.SetClick(StatsButtonOnClick);
            strip.advancedButton.SetClick(AdvancedButtonOnClick);
            strip.goalkeepersButton.SetClick(GoalkeepersButtonOnClick);
            if (strip.starButton.Node.ActiveSelf)
            {
                strip.starButton.SetClick(StarButtonOnClick);
            }
        }

        homeTeamButton.Caption.Text = match.HomeTeam.Name;
        guestTeamButton.Caption.Text = match.GuestTeam.Name;
        homeTeamButton.SetClick(HomeTeamClicked);
        guestTeamButton.SetClick(GuestTeamClicked);
        ShowTeam(GetDefaultTeam(match, targetTeamID));
        // Decides the opening tab: the stars when their button is there, otherwise the basic
        // table.
        if (buttons?.starButton.Node.ActiveSelf ?? false)
        {
            SetupThreeStars(match);
            SetCurrentPanel(PanelState.THREE_STAR_PANEL);
        }
        else
        {
            SetCurrentPanel(PanelState.STATS_PANEL);
        }
    }

    public override void OnDialogEnter() { }

    public override void OnDialogExit() { }

    /// <summary>
    /// An id that belongs to neither team falls back to the home team, so the tables have a team in
    /// any case.
    /// </summary>
    public static TeamBase GetDefaultTeam(GameData match, string targetTeamID) =>
        match.HomeTeam.TeamGUID == targetTeamID ? match.HomeTeam
        : match.GuestTeam.TeamGUID == targetTeamID ? match.GuestTeam
        : match.HomeTeam;

    public void HomeTeamClicked()
    {
        // A click counts while a match is set and the page is visible in the tree; otherwise it is
        // ignored.
        if (game is { } match && Node.ActiveInTree)
        {
            ShowTeam(match.HomeTeam);
        }
    }

    public void GuestTeamClicked()
    {
        if (game is { } match && Node.ActiveInTree)
        {
            ShowTeam(match.GuestTeam);
        }
    }

    /// <summary>
    /// Fills the hidden tabs too, so that changing the tab later needs no refill, and then marks
    /// the shown team's button.
    /// </summary>
    private void ShowTeam(TeamBase team)
    {
        ShownTeam = team;
        SetupStats(team);
        SetupAdvanced(team);
        SetupGoalkeepers(team);
        var home = team == game?.HomeTeam;
        homeTeamButton.SetStyle(home ? ButtonStyle.Normal : ButtonStyle.Quiet);
        guestTeamButton.SetStyle(home ? ButtonStyle.Quiet : ButtonStyle.Normal);
    }

    public void SetupStats(TeamBase team) => FillLines(team, lineStatSummaries, BasicValues);

    public void SetupAdvanced(TeamBase team) => FillLines(team, advancedSummaries, AdvancedValues);

    private void FillLines(
        TeamBase team,
        List<LineStatSummary> tables,
        Func<PlayerSeasonStatsData.Stats, PlayerData, string[]> values
    )
    {
        currentLine = 0;
        foreach (var table in tables)
        {
            table.lineHeader.SetDynamicValue("number", (currentLine + 1).ToString()).UpdateLabel();
            foreach (var row in table.players)
            {
                var id = row.GetLineupID(currentLine);
                var player = team.LineupHandler.GetPlayerByLineupID(id);
                // Slot 0 is what LineupID gives a goalkeeper's row. When it is empty, slot 1 is
                // tried.
                if (id == 0 && player is null)
                {
                    player = team.LineupHandler.GetPlayerByLineupID(1);
                }

                FillRow(row, player, values);
            }

            currentLine++;
        }
    }

    /// <summary>
    /// An empty slot shows dashes throughout; a player without game statistics shows his name and
    /// dashes in the columns.
    /// </summary>
    private static void FillRow(
        PlayerStatsSummary row,
        PlayerData? player,
        Func<PlayerSeasonStatsData.Stats, PlayerData, string[]> values
    ) => row.Fill(player?.ShortName, player?.GameStats is { } stats ? values(stats, player) : null);

    /// <summary>
    /// Goes by the order of the goal line-up. With one goalkeeper the second row shows dashes, and
    /// goalkeepers beyond the number of rows are left out.
    /// </summary>
    public void SetupGoalkeepers(TeamBase team)
    {
        var goalies = team.LineupHandler.GetPlayersInLineup(LineupType.GOAL);
        foreach (var table in goalkeeperSummaries)
        {
            table.lineHeader.SetKey("team.lineups.goalkeepers").UpdateLabel();
            for (var i = 0; i < table.players.Count; i++)
            {
                FillRow(table.players[i], i < goalies.Count ? goalies[i] : null, GoalieValues);
            }
        }
    }

    /// <summary>The best three by end rating over both line-ups, home players first on a tie.</summary>
    public static List<PlayerData> ThreeStars(GameData match) =>
        [
            .. match
                .HomeTeam.LineupHandler.GetPlayersCurrentlyInLineups()
                .Concat(match.GuestTeam.LineupHandler.GetPlayersCurrentlyInLineups())
                .OrderByDescending(player => player.EndGameRating)
                .Take(3),
        ];

    /// <summary>
    /// The sort is stable and home players are listed first: home ratings 7.1 and 8.0 with guest
    /// ratings 8.0 and 6.5 give home 8.0, guest 8.0, home 7.1. The list is shorter than three when
    /// the line-ups hold fewer players.
    /// </summary>
    public void SetupThreeStars(GameData match) => topPlayers.Setup(ThreeStars(match), match.HomeTeam, match.GuestTeam);

    public void StatsButtonOnClick() => SetCurrentPanel(PanelState.STATS_PANEL);

    public void AdvancedButtonOnClick() => SetCurrentPanel(PanelState.ADVANCED_PANEL);

    public void GoalkeepersButtonOnClick() => SetCurrentPanel(PanelState.GOALKEEPERS_PANEL);

    public void StarButtonOnClick() => SetCurrentPanel(PanelState.THREE_STAR_PANEL);

    /// <summary>
    /// Records the tab before showing it, so State already names the new one while ShowTab runs.
    /// </summary>
    public void SetCurrentPanel(PanelState panel)
    {
        state = panel;
        switch (panel)
        {
            case PanelState.STATS_PANEL:
                SetStatsPanel();
                break;
            case PanelState.ADVANCED_PANEL:
                SetAdvancedPanel();
                break;
            case PanelState.GOALKEEPERS_PANEL:
                SetGoalkeepersPanel();
                break;
            case PanelState.THREE_STAR_PANEL:
                SetThreeStarPanel();
                break;
        }
    }

    public void SetStatsPanel() => ShowTab(PanelState.STATS_PANEL);

    public void SetAdvancedPanel() => ShowTab(PanelState.ADVANCED_PANEL);

    public void SetGoalkeepersPanel() => ShowTab(PanelState.GOALKEEPERS_PANEL);

    public void SetThreeStarPanel() => ShowTab(PanelState.THREE_STAR_PANEL);

    /// <summary>Shows one tab's content with its button lit, and hides the other three.</summary>
    private void ShowTab(PanelState panel)
    {
        (Node Content, StyledButton? Button)[] tabs =
        [
            (statsPanel, buttons?.statsButton),
            (advancedPanel, buttons?.advancedButton),
            (goalkeepersPanel, buttons?.goalkeepersButton),
            (threeStarsPanel, buttons?.starButton),
        ];
        for (var i = 0; i < tabs.Length; i++)
        {
            // The chosen button fades in even if inactive; the others fade out only when active.
            if (tabs[i].Button is { } button && (i == (int)panel || button.Node.ActiveSelf))
                MatchTeamStatsButtons.Fade(button, i == (int)panel);
            if (i != (int)panel)
                tabs[i].Content.SetActive(false);
        }

        // Cancels a call still waiting from the goalkeepers tab. Otherwise a quick change to basic
        // and back would leave two waiting, and the older one would run before the new wait was
        // over.
        goalkeepersSettle?.Stop();
        goalkeepersSettle = null;
        // Every other tab scrolls again, from its top.
        if (panel != PanelState.GOALKEEPERS_PANEL && scrollView is { } scrolling)
        {
            // Undoes the goalkeepers tab, which switches scrolling off; without this the long line
            // tables could not be scrolled afterwards.
            scrolling.Enabled = true;
            scrolling.ResetPosition();
        }

        tabs[(int)panel].Content.SetActive(true);
        // The stars come from both teams, so the team switch, the parent of the two team buttons,
        // is hidden with them.
        homeTeamButton.Node.Parent?.SetActive(panel != PanelState.THREE_STAR_PANEL);
        if (panel != PanelState.GOALKEEPERS_PANEL || scrollView is not { } view)
            return;
        // The goalies fit on the page and stay put, once their table has been laid out.
        goalkeepersSettle = Invoker.Run(
            () =>
            {
                // Cleared first, because the call has now run and there is nothing left to stop.
                goalkeepersSettle = null;
                // The page can be destroyed or its goalkeepers panel hidden during the wait; then
                // the scroll view must be left as it is.
                if (IsDestroyed || !goalkeepersPanel.ActiveSelf)
                    return;
                GetComponentInParent<UI.Dialogs.ModularDialog>()?.m_Table.Reposition();
                // The view goes back to the top before it is switched off, since the user couldn't
                // scroll there afterwards.
                view.ResetPosition();
                view.Enabled = false;
            },
            GoalkeepersSettleFrames,
            Invoker.DelayType.Frames
        );
    }

    public const int GoalkeepersSettleFrames = 3;

    /// <summary>
    /// The delayed call still waiting, or null when there is none.
    /// </summary>
    private Tasklet? goalkeepersSettle;

    /// <summary>
    /// The order follows the basic column names in StatisticsLayout. Points are not read but added
    /// up: 2 goals and 1 assist give 3. The player argument is there to fit the function type that
    /// FillLines takes.
    /// </summary>
    public static string[] BasicValues(PlayerSeasonStatsData.Stats stats, PlayerData player) =>
        [
            stats.Goals.ToString(),
            stats.Assists.ToString(),
            (stats.Goals + stats.Assists).ToString(),
            stats.PlusMinus.ToString(),
            MatchRatingLines.GetFormatedRating(stats.AverageRating),
        ];

    /// <summary>
    /// Six texts in the order of the advanced columns. The face-off share is rounded down: 7 won of
    /// 12 is 58.33 and shows 58.
    /// </summary>
    public static string[] AdvancedValues(PlayerSeasonStatsData.Stats stats, PlayerData player) =>
        [
            stats.PenaltyMinutes.ToString(),
            stats.PowerplayGoalsAllTypes.ToString(),
            stats.BoxplayGoalsAllTypes.ToString(),
            stats.Shots.ToString(),
            FaceoffPercentage(stats.FaceoffsWon, stats.Faceoffs),
            TopPlayers.IceTimeText(stats.IceTime),
        ];

    /// <summary>
    /// Used for the goalkeepers' table, in the order of its four columns.
    /// </summary>
    public static string[] GoalieValues(PlayerSeasonStatsData.Stats stats, PlayerData player) =>
        [
            stats.GoalsAgainst.ToString(),
            stats.ShotsAgainst.ToString(),
            SavePercentageText(stats.SavePercentage),
            MatchRatingLines.GetFormatedRating(stats.AverageRating),
        ];

    /// <summary>The whole-number floor of won over taken; "0" without a face-off.</summary>
    public static string FaceoffPercentage(int won, int taken) =>
        taken < 1 ? "0" : ((int)Math.Floor(won / (double)taken * 100)).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Turns a share into a percentage with at most one decimal: 0.915 gives 91.5 and 1 gives 100.
    /// Zero shows a dash, the same as a goalkeeper without statistics.
    /// </summary>
    public static string SavePercentageText(float share) =>
        share > 0 ? (share * 100).ToString("##.#", CultureInfo.InvariantCulture) : "-";
}
