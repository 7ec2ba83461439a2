/*
 * Runs the club popup. UpdateTeam looks a club up in the cache and shows it if its record is full,
 * otherwise it requests the record and tries once more. Show fills the header and the jerseys, has
 * ValidateData ask for club information that is out of date, and calls UpdateStats for the pages;
 * the answer then triggers UpdateStats again. Team is the club that all of these share, and
 * answers replace it. ClubHistory reaches the popup through the static Instance to open game
 * summaries.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>Fills the club popup for a team: header, club page, seasons page and lines, asking the server as needed.</summary>
public sealed class ClubInformationPanel : Component
{
    private const float JerseyCollapseDelay = 0.15f;

    private static ClubInformationPanel? instance;

    public required ClubInformationInfoLabelPair topInfo { get; init; }
    public required ManagerTop managerTop { get; init; }
    public required EmblemDisplayer topEmblem { get; init; }
    public required SeasonsButtons seasonsButtons { get; init; }
    public required Missions.Trophies.TrophyContainer trophies { get; init; }
    public required TeamJerseyContainer jerseys { get; init; }
    public required ClubRecords clubRecords { get; init; }
    public required TeamLineupContainer teamLineup { get; init; }
    public required EditTeamHandler editTeamHandler { get; init; }
    public required ModularDialog managerDialog { get; init; }

    public required ModularPanel panel { get; init; }

    // Trophy-room references that the popup does not use.
    public Node? trophyPanel { get; init; }
    public Node? trophyStars { get; init; }
    public Node? trophyButton { get; init; }

    public ModularPanel? gameSummaryPanel;
    public TeamData? Team { get; private set; }

    /// <summary>
    /// The jersey section's full height, read once at Awake, before Show can collapse the section
    /// to 0. It is needed to open the section again.
    /// </summary>
    private int jerseyHeight;

    public static ClubInformationPanel? Instance => instance.OrNull();

    protected override void Awake()
    {
        // The first panel to wake keeps the place while it lives; a second one does not take over.
        instance ??= this;
        jerseyHeight = jerseys.Require<Widget>().Height;
    }

    protected override void OnDestroy()
    {
        // Only the registered panel clears the reference, so destroying another one leaves it
        // intact.
        if (instance == this)
            instance = null;
    }

    /// <summary>Shows a club; without its full record in the cache it asks once, then shows what came.</summary>
    public void UpdateTeam(string teamID) => UpdateTeam(teamID, askIfMissing: true);

    /// <summary>
    /// The identifier given here counts only while Team is null; otherwise Team's own is used.
    /// </summary>
    public void ValidateData(string? teamGUID) => ValidateData(teamGUID, askForFullData: true);

    /// <summary>
    /// Can run twice for one club: at once with what is known, and again when newer club
    /// information arrives.
    /// </summary>
    public void UpdateStats(TeamData team)
    {
        managerTop.flag.SpriteName = Runtime.RegionUtilities.GetFlagFromNationality(team.Location);
        managerTop.managerName.Text = team.UserNameShort;
        trophies.SetUpTrophies(team.ClubInfo.Trophies);
        clubRecords.SetupRecords(team);
        // Asks for this season's games with cup games included.
        seasonsButtons.history.UpdateHistoryList(team, true, false);
        seasonsButtons.DisableTopContainer(team.SeasonSummaries.Count == 0);
        teamLineup.SetupLines(team, IsOwn(team));
        // Comes last, since the calls above can change the height of their sections.
        managerDialog.RecalculateTables();
    }

    /// <summary>The summary of a game of the history; the club viewed stays when it played in it.</summary>
    public void ShowGameSummary(GameData summaryGame)
    {
        // One summary panel is made on first use and then reused, unless it no longer exists.
        gameSummaryPanel = gameSummaryPanel.OrNull() ?? PopupManager.CreateMatchSummaryPanels(true, panel, null);
        ShowGameSummary(summaryGame, gameSummaryPanel);
    }

    /// <summary>The summary of a game of the history in the given summary panel, filled again for each game.</summary>
    public void ShowGameSummary(GameData summaryGame, ModularPanel? summaryPanel)
    {
        if (summaryPanel.OrNull() is not { } summary)
            return;
        // The game alone decides, not the club viewed: for A against B without the user's club at
        // home, the result is B even if the popup was showing A.
        var shown = ClubOfSummary(summaryGame);
        // Set on each call, because the panel is shared and going back must lead to this popup.
        summary.BackFunction = () => PopupManager.SetCurrentPanel(panel);
        if (shown != Team?.TeamGUID)
            UpdateTeam(shown);
        summary.GetComponentInChildren<Match.Summary.MatchSummaryMain>()?.SetupPanel(summaryGame, shown, true);
        // Switched to only after it has been filled, so the previous game does not appear first.
        PopupManager.SetCurrentPanel(summary);
    }

    /// <summary>The club that a summary switches the popup to: the home side when the user's club played at home, else the guests.</summary>
    public static string ClubOfSummary(GameData game) =>
        game.IsMyHomeGame ? game.HomeTeam.TeamGUID : game.GuestTeam.TeamGUID;

    private void UpdateTeam(string teamID, bool askIfMissing)
    {
        var cached = DataCollection.TeamManager.Teams.GetValueOrDefault(teamID);
        // Set even when the record is missing or partial, so the previous club no longer counts as
        // the one shown.
        Team = cached;
        if (cached is { ContainsFullData: true } team)
        {
            Show(team);
            return;
        }
        if (!askIfMissing)
            return;
        // The second pass reads the cache again, so the club appears only if its full record is
        // there by then. Passing false stops a partial answer from causing request after request.
        TeamRequests.RequestTeam(
            teamID,
            (code, answered) =>
            {
                if (code != ResponseCode.SUCCEEDED || !this.IsAlive())
                    return;
                if (answered is not null)
                    Team = answered;
                // One answer per call: a record that is still not full stays as it is shown.
                UpdateTeam(teamID, askIfMissing: false);
            }
        );
    }

    private void Show(TeamData team)
    {
        topInfo.SetLabelPair(team);
        var own = IsOwn(team);
        topInfo.SetEditButtonActive(own);
        // For other clubs the action is cleared as well as the button hidden, so no action from
        // the user's own club is left behind.
        topInfo.SetOnEditButtonPressed(own ? editTeamHandler.OpenEditTeamDialog : null);
        // Not awaited: the emblem may appear after the rest of the header.
        _ = topEmblem.ApplyAsync(team.Jersey, true);
        var jerseyWidget = jerseys.Require<Widget>();
        // The jersey section is for the user's own club, and only with a real choice of two or
        // more.
        if (own && DataCollection.JerseyManager.Jerseys.Count > 1)
        {
            // An earlier club may have collapsed the section, so its height is restored before it
            // is filled and measured.
            jerseyWidget.Height = jerseyHeight;
            jerseys.SetActive(true);
            jerseys.SetUpJerseys(team);
            managerDialog.RecalculateTables();
        }
        else
        {
            jerseys.SetActive(false);
            After(
                Engine.Tasklets.Wait.Seconds(JerseyCollapseDelay),
                () =>
                {
                    // Checked again after the 0.15 s wait: if the user's own club was opened
                    // meanwhile, the section is active and must keep its height.
                    if (!jerseys.Node.ActiveSelf)
                        jerseyWidget.Height = 0;
                    managerDialog.RecalculateTables();
                }
            );
        }
        // Team is full at this point, so this can only lead to a request for club information. The
        // identifier comes from Team, hence the null.
        ValidateData(null, askForFullData: true);
        UpdateStats(team);
    }

    private void ValidateData(string? teamGUID, bool askForFullData)
    {
        var guid = Team?.TeamGUID ?? teamGUID;
        if (string.IsNullOrEmpty(guid))
            return;
        // First of two stages. A record that is not full is requested, and the answer calls this
        // method again with asking turned off, so it moves on to the club information even if the
        // record is still partial.
        if (Team is not { ContainsFullData: true } && askForFullData)
        {
            TeamRequests.RequestTeamWithSpamProtection(
                guid,
                (code, answered) =>
                {
                    if (code != ResponseCode.SUCCEEDED || !this.IsAlive())
                        return;
                    if (answered is not null)
                        Team = answered;
                    ValidateData(guid, askForFullData: false);
                }
            );
            return;
        }
        // Nothing is requested when there is no team or its club information is already up to
        // date.
        if (Team is { } team && !team.ClubInfo.IsUpdated)
            TeamRequests.RequestTeamClubInformationWithSpamProtection(
                guid,
                (code, answered) =>
                {
                    if (code != ResponseCode.SUCCEEDED || !this.IsAlive())
                        return;
                    if (answered is not null)
                        Team = answered;
                    // Only the pages are filled again; header and jerseys stay as Show left them.
                    if (Team is { } shown)
                        UpdateStats(shown);
                }
            );
    }

    private static bool IsOwn(TeamData team) => DataCollection.TeamManager.IsMyTeam(team.TeamGUID);
}
