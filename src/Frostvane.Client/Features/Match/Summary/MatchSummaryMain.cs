using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>Fills the summary panel for one finished game and the team it is shown to.</summary>
public sealed class MatchSummaryMain : Component
{
    public required ModularPanel Panel { get; init; }
    public MatchSummaryHeader? SummaryHeader { get; set; }
    public MatchSummaryTop? SummaryTop { get; set; }
    public GameStatsSummaryDialogContainer? GameStatsSummaryDialogContainer { get; set; }
    public TeamStatsSummaryDialogContainer? TeamStatsDialogContainer { get; set; }
    public IncomeSummary? IncomeSummary { get; set; }
    public ScoreSummary? ScoreSummary { get; set; }
    public TeamStatusSummary? TeamStatsSummary { get; set; }
    public BottomButtons? BottomButtons { get; set; }

    public int overviewDialogIndex = -1;
    public int gameStatsDialogIndex;
    public int playerStatsDialogIndex;
    public int currentScreenIndex { get; private set; }

    public GameData? game { get; private set; }
    public string targetTeamID { get; private set; } = "";
    public bool isHistory { get; private set; }

    /// <summary>How many times the panel has been filled.</summary>
    public int SetupCount { get; private set; }

    public void SetupPanel(GameData match, string targetTeam, bool history)
    {
        SetupCount++;
        (game, targetTeamID, isHistory) = (match, targetTeam ?? "", history);
        if (SummaryHeader is { } header)
        {
            var menu = header.scrollMenu;
            menu.onItemSelected = ScrollMenuButtonPressed;
            // The strip makes its tabs a moment after it starts, so the shown page's tab takes its mark then too.
            menu.onMenuPopulated = () => menu.SelectMenuItem(currentScreenIndex);
        }

        if (SummaryTop is { } top)
        {
            top.Setup(match);
            top.onGuestTeam = GuestTeamClicked;
            top.onHomeTeam = HomeTeamClicked;
        }

        if (!history)
        {
            ScoreSummary?.Setup(match, targetTeamID);
            IncomeSummary?.Setup(match, targetTeamID);
            TeamStatsSummary?.Setup(match, targetTeamID);
        }

        BottomButtons?.Setup(match, history);
        GameStatsSummaryDialogContainer?.SetupDialog(match, targetTeamID, history);
        TeamStatsDialogContainer?.SetupDialog(match, targetTeamID, history);
        Panel.UpdateTablesNextUpdate(false);
        Panel.SetCurrentDialogInstant(0);
        SummaryHeader?.scrollMenu.SelectMenuItem(0);
        currentScreenIndex = 0;
        if (!history && PopupManager.Instance is { } popups)
        {
            popups.OnClose += () => Features.Home.Rating.RatingPopupManager.Instance?.CheckAndShowPopup();
        }
    }

    public void ScrollMenuButtonPressed(int index)
    {
        Panel.SetCurrentDialog(index);
        currentScreenIndex = index;
    }

    public void HomeTeamClicked()
    {
        if (game?.HomeTeam is { TeamGUID.Length: > 0 } team)
        {
            OpenInfoPanel(team);
        }
    }

    public void GuestTeamClicked()
    {
        if (game?.GuestTeam is { TeamGUID.Length: > 0 } team)
        {
            OpenInfoPanel(team);
        }
    }

    public void OpenInfoPanel(GameTeamData team)
    {
        // A new panel wakes its controller only once it is shown, so the club is named after that.
        if (PopupManager.CreateClubPanel() is { } panel)
        {
            PopupManager.Instance?.Open();
            PopupManager.SetCurrentPanel(panel);
            Players.Club.ClubInformationPanel.Instance?.UpdateTeam(team.TeamGUID);
        }
    }

    /// <summary>The text key of the result for a team: a win or loss, after overtime or the shoot-out.</summary>
    public static string ResultKey(GameData match, string teamId)
    {
        if (match.Walkover)
        {
            return teamId == "" ? "match_summary.walkover"
                : match.TeamWalkover(teamId) ? "match_summary.walkover_lost"
                : "match_summary.walkover_won";
        }

        var (home, guest) = (match.HomeTeamScore, match.GuestTeamScore);
        var mine =
            match.HomeTeam.TeamGUID == teamId ? home - guest
            : match.GuestTeam.TeamGUID == teamId ? guest - home
            : 0;
        var extra =
            match.GameEvents.Any(e => e.GameTime >= SequenceCreator.SHOOT_OUT_START_TIME) ? "_shootout"
            : match.GameEvents.Any(e =>
                e.GameTime > SequenceCreator.OVER_TIME_START_TIME && e.EventType == GameEventType.GOAL
            )
                ? "_overtime"
            : "";
        return mine > 0 ? "match_summary.won" + extra
            : mine < 0 ? "match_summary.lost" + extra
            : "match_summary.final";
    }

    /// <summary>
    /// "(h-g, h-g, h-g)" by period, as the scoreboard shows them: with overtime when it was played, and with the
    /// shoot-out's deciding goal when there was one, so that the pairs add up to the score.
    /// </summary>
    public static string PeriodScores(GameData match)
    {
        if (match.GameEvents.Count == 0)
        {
            return "";
        }

        var goals = match
            .GameEvents.Where(e =>
                e.EventType == GameEventType.GOAL
                && e.EventSubType != "sog"
                && e.GameTime < SequenceCreator.SHOOT_OUT_START_TIME
            )
            .Select(e => (Period: SequenceCreator.PeriodOf(e.GameTime), Home: e.IsHomeTeam))
            .ToList();
        var pairs = Enumerable
            .Range(1, 3)
            .Select(period =>
                (goals.Count(g => g.Period == period && g.Home), goals.Count(g => g.Period == period && !g.Home))
            )
            .ToList();
        if (match.GameEvents.Any(e => e.GameTime >= SequenceCreator.OVER_TIME_START_TIME))
        {
            pairs.Add((goals.Count(g => g.Period == 4 && g.Home), goals.Count(g => g.Period == 4 && !g.Home)));
        }

        var shots = match.GameEvents.Where(e => e.GameTime >= SequenceCreator.SHOOT_OUT_START_TIME).ToList();
        if (shots.Count > 0)
        {
            // A summary without the shots has the deciding goal alone.
            int Scored(bool home) =>
                shots.Count(e =>
                    e.EventType is GameEventType.PENALTY_SHOT_GOAL or GameEventType.GOAL && e.IsHomeTeam == home
                );
            var (home, guest) = (Scored(true), Scored(false));
            pairs.Add(
                home > guest ? (1, 0)
                : guest > home ? (0, 1)
                : (0, 0)
            );
        }

        return "(" + string.Join(", ", pairs.Select(p => $"{p.Item1}-{p.Item2}")) + ")";
    }
}
