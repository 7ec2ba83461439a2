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

    /// <summary>Shows the club in the club information panel, the one that exists or a new one.</summary>
    public void OpenInfoPanel(GameTeamData team)
    {
        if (Players.Club.ClubInformationPanel.Instance is { } info)
        {
            info.UpdateTeam(team.TeamGUID);
            PopupManager.Instance?.Open();
            PopupManager.SetCurrentPanel(info.panel);
            return;
        }

        // A new panel wakes its controller only once it is shown, so the club is named after that.
        if (PopupManager.CreateClubPanel() is { } panel)
        {
            PopupManager.Instance?.Open();
            PopupManager.SetCurrentPanel(panel);
            Players.Club.ClubInformationPanel.Instance?.UpdateTeam(team.TeamGUID);
        }
    }
}
