/*
 * Fills the ranking pages for the player's division and opens the club and match panels reached
 * from them. Two entry points split the work: a tiered league gets its promotion and demotion
 * marks, table, round selector, own games and statistics from one DivisionInformationData, while a
 * regular league gets a standings widget and the club's history. Both finish by telling the
 * navigator which page to show. The two threshold indexes are shared state: the table colours its
 * rows from them, so they must be set before it is filled. Rows and dividers are existing
 * components that are refilled or hidden, not created here.
 */
using Frostvane.Client.Features.Competitions.Rankings.Standings;
using Frostvane.Client.Features.Players.Club;
using Frostvane.Client.Runtime.Sorting;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.Champions;

/// <summary>Fills the own-division pages of the ranking panel: a closed league's table, games and statistics, or an
/// open league's standings and the club's games.</summary>
public sealed class RankingChampionsDivisionPanel : Component
{
    /// <summary>
    /// The latest panel to awake; table rows reach it through Instance to open a club's information
    /// without holding a reference to it.
    /// </summary>
    private static RankingChampionsDivisionPanel? instance;

    public static RankingChampionsDivisionPanel? Instance => instance.OrNull();

    /// <summary>
    /// SetupStats walks this list, so a type left out of it is never filled, even if StatLists has
    /// rows for it.
    /// </summary>
    public List<RankingChampionsDivisionStatType> StatisticsOrder { get; } =
    [
        RankingChampionsDivisionStatType.MVP,
        RankingChampionsDivisionStatType.GOALS,
        RankingChampionsDivisionStatType.ASSISTS,
        RankingChampionsDivisionStatType.SAVES,
    ];

    public ModularPanel? panel { get; set; }
    public StandingsWidget? standingsWidget { get; set; }
    public ClubHistory? clubHistory { get; set; }
    public ModularPanel? clubInfoPanel { get; set; }
    public RankingChampionsDivisionNavigator? navigator { get; set; }

    /// <summary>
    /// Zero-based row index of the last promoted place, which is also the index of the divider
    /// beneath that row; -1 means there is none.
    /// </summary>
    private int promotionIndex = -1;
    /// <summary>
    /// Zero-based row index of the first place to be demoted. Its line belongs above that row, so
    /// the divider used is the one at this index minus one.
    /// </summary>
    private int demotionIndex = -1;

    public List<TeamStandingsItem> StandingsTeamItems { get; set; } = [];
    public List<TeamStandingsDivider> StandingsDividers { get; set; } = [];
    public RankingRoundSelectController? RoundSelectController { get; set; }
    public List<GamesListItem> MyGamesListItems { get; set; } = [];
    public Dictionary<
        RankingChampionsDivisionStatType,
        RankingChampionsDivisionStatCategory
    > StatCategories { get; set; } = [];
    /// <summary>
    /// The rows of each statistics list. Their own statType decides which figure they print, so it
    /// has to agree with the key they are stored under, by which the players are sorted.
    /// </summary>
    public Dictionary<
        RankingChampionsDivisionStatType,
        List<RankingChampionsDivisionStatPlayer>
    > StatLists { get; set; } = [];

    public int PromotionIndex => promotionIndex;
    public int DemotionIndex => demotionIndex;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // A newer panel may already have taken the slot in its Awake; the test keeps this one's
        // destruction from clearing it.
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// Thresholds are places counted from 1, so 1 is subtracted to get row indexes. The order
    /// matters: the table reads both indexes, and the promotion line is painted again after the
    /// demotion line has moved, since clearing the old demotion divider can wipe a promotion line
    /// just drawn on it. A promotion threshold of 0 gives index -1 and no promotion line or tint.
    /// </summary>
    public void GoToTieredLeagueStandingsPanel(
        LeagueData.Division? divisionOverview,
        LeagueData.DivisionTier tier,
        DivisionInformationData info
    )
    {
        _ = divisionOverview;
        navigator?.SetGamesTopBarActive(info.IsMyDivision);
        SetPromotionIndex(tier.PromotionThreshold - 1);
        SetDemotionIndex(tier.DemotionThreshold - 1);
        SetupTieredLeagueStandings(info, tier.PromotionThreshold != 0);
        RoundSelectController?.Initialize(info);
        SetupMyGames(info);
        SetupStats(info);
        ShowPromotionDivider(tier.PromotionThreshold != 0);
        navigator?.SetupNavigator(true);
    }

    /// <summary>
    /// The open league's path; it leaves the tiered table, its dividers and the round selector
    /// untouched.
    /// </summary>
    public void GoToRegularStandingsPanel(LeagueData league, LeaguePlacementData myPlacement)
    {
        standingsWidget?.Apply(league, myPlacement);
        SetupHistoryGames();
        navigator?.SetupNavigator(false);
    }

    public void SetupStandings(LeagueData league, LeaguePlacementData myPlacement) =>
        standingsWidget?.Apply(league, myPlacement);

    public void SetupHistoryGames() =>
        clubHistory?.UpdateHistoryList(DataCollection.TeamManager.MyTeam, currentSeason: true, skipChallenge: true);

    /// <summary>
    /// Moves the promotion line: the old divider is cleared before the index changes, otherwise its
    /// colour would stay behind. With a threshold of 4 the index is 3, and the line lies under
    /// fourth place. An index outside the list draws nothing but is still kept for the row colours.
    /// </summary>
    public void SetPromotionIndex(int index)
    {
        if (StandingsDividers.InRange(promotionIndex))
            StandingsDividers[promotionIndex].Apply(Colour.Clear);
        promotionIndex = index;
        if (StandingsDividers.InRange(promotionIndex))
            StandingsDividers[promotionIndex].Apply(BLXColor.LightBlue);
    }

    /// <summary>
    /// Works like SetPromotionIndex but one divider higher. With a threshold of 13 the index is 12,
    /// so divider 11 turns red, between twelfth and thirteenth place.
    /// </summary>
    public void SetDemotionIndex(int index)
    {
        if (StandingsDividers.InRange(demotionIndex - 1))
            StandingsDividers[demotionIndex - 1].Apply(Colour.Clear);
        demotionIndex = index;
        if (StandingsDividers.InRange(demotionIndex - 1))
            StandingsDividers[demotionIndex - 1].Apply(BLXColor.Red);
    }

    /// <summary>
    /// Repaints the current promotion divider without moving the index; Colour.Clear also collapses
    /// it to its thin form.
    /// </summary>
    public void ShowPromotionDivider(bool show)
    {
        if (!StandingsDividers.InRange(promotionIndex))
            return;
        StandingsDividers[promotionIndex].Apply(show ? BLXColor.LightBlue : Colour.Clear);
    }

    public void SetupTieredLeagueStandings(DivisionInformationData info, bool showPromotions)
    {
        var teams = info.GetTeamsByPointsDescending();
        // The rows are a fixed pool: surplus ones are hidden, and clubs beyond the last row are
        // not shown.
        for (var i = 0; i < StandingsTeamItems.Count; i++)
        {
            var row = StandingsTeamItems[i];
            row.SetActive(i < teams.Count);
            if (i >= teams.Count)
                continue;
            // Promotion is tested first and so wins if the zones overlap. With indexes 3 and 12,
            // rows 0 to 3 are blue, 4 to 11 white and 12 onwards red.
            var tint =
                i <= promotionIndex && showPromotions ? BLXColor.LightBlue
                : i >= demotionIndex ? BLXColor.Red
                : new Colour(1, 1, 1, 1);
            row.SetTeam(teams[i], i + 1, tint);
        }
    }

    public void SetupMyGames(DivisionInformationData info)
    {
        var games = info.GetGamesByTeamID(DataCollection.TeamManager.MyTeam.TeamGUID);
        for (var i = 0; i < MyGamesListItems.Count; i++)
        {
            var row = MyGamesListItems[i];
            row.SetActive(i < games.Count);
            if (i >= games.Count)
                continue;
            var game = games[i];
            // A game is drawn when both club ids are present and found among the division's teams,
            // because the row needs both team records.
            if (
                game.Home is { } home
                && game.Away is { } away
                && info.Teams.TryGetValue(home, out var homeTeam)
                && info.Teams.TryGetValue(away, out var guestTeam)
            )
                row.SetGame(homeTeam, guestTeam, game, GamesListItem.DisplayMode.ROUND);
        }
    }

    /// <summary>
    /// Ranks the players anew for each type and writes them into that type's rows; a type without
    /// rows is skipped.
    /// </summary>
    public void SetupStats(DivisionInformationData info)
    {
        foreach (var type in StatisticsOrder)
        {
            if (!StatLists.TryGetValue(type, out var rows))
                continue;
            // A division not yet read has no statistics: its rows stay empty.
            var players = info.Stats is not { } stats
                ? []
                : type switch
                {
                    RankingChampionsDivisionStatType.MVP => stats.GetPlayersByRatingDescending(),
                    RankingChampionsDivisionStatType.GOALS => stats.GetPlayersByGoalsDescending(),
                    RankingChampionsDivisionStatType.ASSISTS => stats.GetPlayersByAssistsDescending(),
                    _ => stats.GetPlayersBySavePercentageDescending(),
                };
            for (var i = 0; i < rows.Count; i++)
            {
                // Places past the last player get a null player, which keeps the place number and
                // switches the row to its empty look.
                if (i < players.Count)
                {
                    var player = players[i];
                    if (player.TeamID is not { } teamID || !info.Teams.TryGetValue(teamID, out var team))
                        continue;
                    rows[i].SetPlayer(i + 1, team, player);
                }
                else
                    rows[i].SetPlayer(i + 1, null, null);
            }
        }
    }

    /// <summary>
    /// The club panel is filled before it is shown, and its back function is set to return to this
    /// panel.
    /// </summary>
    public void ShowClubInfo(string teamID)
    {
        if (clubInfoPanel?.GetComponent<ClubInformationPanel>() is not { } club || panel is not { } own)
            return;
        club.UpdateTeam(teamID);
        clubInfoPanel.BackFunction = () => PopupManager.SetCurrentPanel(own);
        PopupManager.SetCurrentPanel(clubInfoPanel);
    }

    public void ShowGameSummary(string gameID)
    {
        // A held game is used straight away if both sides list more than one lineup player; with
        // fewer on either side the summary is requested instead.
        if (
            DataCollection.MatchManager.Games.TryGetValue(gameID, out var held)
            && held.HomeTeam.LineupHandler.GetAllLineupPlayerGUIDs().Count > 1
            && held.GuestTeam.LineupHandler.GetAllLineupPlayerGUIDs().Count > 1
        )
        {
            SetCurrentPanelToGameSummary(held);
            return;
        }
        GameRequests.RequestGameSummary(
            gameID,
            (code, answered) =>
            {
                // The answer can arrive after this component is gone, so it must still be alive
                // before panels are switched.
                if (code == ResponseCode.SUCCEEDED && answered is not null && this.IsAlive())
                    SetCurrentPanelToGameSummary(answered);
            }
        );
    }

    /// <summary>
    /// Shows a game's summary, reusing the panel remembered by the club information panel while
    /// that is alive and otherwise creating one. Walkovers open nothing.
    /// </summary>
    public void SetCurrentPanelToGameSummary(GameData game)
    {
        if (game.Walkover || panel is not { } own)
            return;
        var club = clubInfoPanel?.GetComponent<ClubInformationPanel>();
        var summary = club?.gameSummaryPanel;
        if (summary is null || !summary.IsAlive())
        {
            summary = PopupManager.CreateMatchSummaryPanels(true, own, null);
            if (summary is null)
                return;
            // Remembered on the club panel so that the next summary finds it; without a club panel
            // a new one is created at each call.
            club?.gameSummaryPanel = summary;
        }
        summary.BackFunction = () => PopupManager.SetCurrentPanel(own);
        summary.GetComponentInChildren<Match.Summary.MatchSummaryMain>()?.SetupPanel(game, "", true);
        PopupManager.SetCurrentPanel(summary);
    }
}
