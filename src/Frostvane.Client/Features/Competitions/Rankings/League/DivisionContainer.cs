/*
 * Shows one league level on the league page, as a card of figures or as standings behind a second
 * button. Setup stores the club's own placement, wires the buttons and fills both halves from the
 * cached league, or requests the overview and fills them when the response comes. An open league
 * goes through RefreshDivisionContainer and a tiered one through RefreshTierdContainer; both
 * compare the level with myLeagueId or myDivisionId to pick the card's current, previous or future
 * form, then pass the standings on. Setup therefore has to run before either refresh.
 */
using Frostvane.Client.Features.Home.Division;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Rankings;
using Frostvane.State.Model.Seasons;

namespace Frostvane.Client.Features.Competitions.Rankings.League;

/// <summary>The league page's middle: one league level's box, and behind a second button its standings.</summary>
public sealed class DivisionContainer : Component
{
    public required LeagueBox box { get; init; }
    public required StandingsBox standingsBox { get; init; }
    public required Sprite leftBackground { get; init; }
    public required Button left { get; init; }
    public required Button right { get; init; }
    public required Node trophy { get; init; }
    public required Sprite background { get; init; }

    /// <summary>
    /// The tint of the level on show, kept here because the standings tab paints the background
    /// white and OnClickOverview needs the colour back.
    /// </summary>
    public Colour color;
    public byte myLeagueId;
    public int myDivisionId;

    private bool wired;

    public void Setup(LeaguePlacementData placementData)
    {
        (myLeagueId, myDivisionId) = (placementData.LeagueID, placementData.DivisionID);
        // Setup can run again with a new placement; without this guard a second run would add the
        // click handlers twice.
        if (!wired)
        {
            left.Clicks.Add(OnClickOverview);
            right.Clicks.Add(OnClickStandings);
            wired = true;
        }
        color = DivisionManager.Visuals(myLeagueId).BackgroundColor;
        background.Colour = color;
        leftBackground.Colour = color;
        if (DataCollection.RankingManager.Leagues.TryGetValue(myLeagueId, out var league))
        {
            if (league.IsOpenLeague)
                RefreshDivisionContainer(myLeagueId);
            else
                RefreshTierdContainer(myLeagueId, GetTierFromDivisionList(myDivisionId, league));
        }
        else
            RankingRequests.RequestLeagueOverview(myLeagueId, HandleLeagueOverviewResponse);
    }

    /// <summary>
    /// Returns a position in league.Tiers, not the tier's own number: a division of tier 3 gives 0
    /// if tier 3 comes first in the list. An unlisted division gives -1, which
    /// RefreshTierdContainer turns into the first tier.
    /// </summary>
    public static int GetTierFromDivisionList(int divisionId, LeagueData league) =>
        league.Divisions.Find(division => division.ID == divisionId) is { } found
            ? league.Tiers.FindIndex(tier => tier.Tier == found.Tier)
            : -1;

    public void HandleLeagueOverviewResponse(byte code, LeagueData? league)
    {
        // The response arrives later, when this component may already be destroyed, so that is
        // checked along with the code and the data.
        if (code != ResponseCode.SUCCEEDED || league is null || !this.IsAlive())
            return;
        if (league.IsOpenLeague)
            RefreshDivisionContainer(league.LeagueID);
        else
            RefreshTierdContainer(league.LeagueID, GetTierFromDivisionList(myDivisionId, league));
    }

    private void Colours(byte leagueID)
    {
        color = DivisionManager.Visuals(leagueID).BackgroundColor;
        // While the standings are open the background has to stay white; the new tint then waits
        // in color until the overview is opened.
        if (box.Node.ActiveSelf)
            background.Colour = color;
        leftBackground.Colour = color;
    }

    public void RefreshDivisionContainer(byte leagueID)
    {
        Colours(leagueID);
        // An uncached league has its tint applied at once, and its figures follow when
        // HandleLeagueOverviewResponse calls back into the refresh.
        if (!DataCollection.RankingManager.Leagues.TryGetValue(leagueID, out var league))
        {
            RankingRequests.RequestLeagueOverview(leagueID, HandleLeagueOverviewResponse);
            return;
        }
        var visuals = DivisionManager.Visuals(leagueID);
        var top = new LeagueBox.TopData(
            visuals.DivisionTranslationKey,
            " " + visuals.AppendText,
            league.LowThreshold,
            league.HighThreshold
        );
        var bottom = new LeagueBox.BottomData(league.AverageAttendants, league.AverageIncome);
        var statistics = league.Statistics;
        // League ids rise with the ladder here: an id above the club's own is a level still to
        // reach, and one below it may have been played in an earlier season.
        if (leagueID > myLeagueId)
            Future(top, bottom, statistics);
        else if (leagueID < myLeagueId)
        {
            // A lower level with no summary, or with season number 0, has no result to show and
            // gets the same averages card as a future level.
            if (TryGetSeasonSummaryDataFromLeagueId(leagueID, out var summary) && summary.SeasonNumber != 0)
                box.SetupPrevLeagueBox(
                    top,
                    bottom,
                    summary.SeasonNumber,
                    summary.RankedSummary.Wins + summary.RankedSummary.OvertimeGames,
                    true
                );
            else
                Future(top, bottom, statistics);
        }
        else
            box.SetupCurrentLeagueBox(
                top,
                bottom,
                DataCollection.RankingManager.MyLeaguePlacement?.Placement ?? 0,
                league.ParticipantCount,
                true
            );
        standingsBox.SetupStandingsBox(leagueID, league, DataCollection.RankingManager.MyLeaguePlacement);
    }

    /// <summary>
    /// Missing statistics show as zeros, so the card can be filled before a level has averages.
    /// </summary>
    private void Future(LeagueBox.TopData top, LeagueBox.BottomData bottom, LeagueData.TeamStatistics? statistics) =>
        box.SetupFutureLeagueBox(
            top,
            bottom,
            statistics?.AverageSkill ?? 0,
            statistics?.AverageManagerLevel ?? 0,
            statistics?.AverageArenaLevel ?? 0,
            true
        );

    /// <summary>
    /// The index is a position in league.Tiers, as GetTierFromDivisionList returns it. A league
    /// missing from the cache leaves the card and standings as they were.
    /// </summary>
    public void RefreshTierdContainer(byte leagueID, int index)
    {
        Colours(leagueID);
        if (!DataCollection.RankingManager.Leagues.TryGetValue(leagueID, out var league))
            return;
        // An own division that the overview does not list shows the league's top tier.
        if (index < 0 || index >= league.Tiers.Count)
            index = 0;
        // An index of 0 is still out of range for an empty tier list, so this check has to come
        // before the lookup.
        if (league.Tiers.Count == 0)
            return;
        var tier = league.Tiers[index];
        var visuals = DivisionManager.Visuals(leagueID);
        // The first tier carries the bare league name; index 1 appends " 2" and index 2 appends "
        // 3".
        var append = index == 0 ? "" : " " + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var top = new LeagueBox.TopData(visuals.DivisionTranslationKey, append, tier.LowThreshold, tier.HighThreshold);
        var bottom = new LeagueBox.BottomData(tier.AverageAttendants, tier.AverageIncome);
        // The standings open on the tier's first division, unless the club's own is in this tier
        // and replaces it below.
        var active = tier.Divisions.Count > 0 ? tier.Divisions[0].ID : -1;
        if (IsMyTier(myDivisionId, tier.Divisions))
        {
            box.SetupCurrentLeagueBox(
                top,
                bottom,
                DataCollection.RankingManager.MyLeaguePlacement?.Placement ?? 0,
                tier.ParticipantCount,
                true
            );
            active = myDivisionId;
        }
        else if (TryGetSeasonSummeryDataFromLeagueAndTier(leagueID, tier, out var summary))
            box.SetupPrevLeagueBox(top, bottom, summary.SeasonNumber, summary.RankedSummary.Wins, true);
        else
            Future(top, bottom, tier.Statistics);
        // SetupTieredStandingsBox takes no league id and reads this field for its lookup and
        // colour, so it must be set first.
        standingsBox.leagueId = leagueID;
        standingsBox.SetupTieredStandingsBox(tier.Divisions, active);
    }

    public void OnClickOverview()
    {
        box.SetActive(true);
        standingsBox.SetActive(false);
        background.Colour = color;
    }

    public void OnClickStandings()
    {
        box.SetActive(false);
        standingsBox.SetActive(true);
        background.Colour = Colour.White;
    }

    private static bool IsMyTier(int id, List<LeagueData.Division> divisions) => divisions.Exists(d => d.ID == id);

    private static bool TryGetSeasonSummaryDataFromLeagueId(byte leagueID, out SeasonSummaryData summary)
    {
        var summaries = DataCollection.TeamManager.MyTeam.SeasonSummaries;
        // Walking back from the end makes the summary nearest the end of the list win when the
        // club played this league in several seasons.
        for (var i = summaries.Count - 1; i >= 0; i--)
            if (summaries[i].RankedSummary.TryGetLeagueID(out var league) && league == leagueID)
            {
                summary = summaries[i];
                return true;
            }
        summary = null!;
        return false;
    }

    /// <summary>
    /// Finds the summary nearest the list's end whose league matches and whose division belongs to
    /// this tier. The output is null when the result is false, so callers read it after a true
    /// result.
    /// </summary>
    private static bool TryGetSeasonSummeryDataFromLeagueAndTier(
        byte leagueID,
        LeagueData.DivisionTier tier,
        out SeasonSummaryData summary
    )
    {
        var summaries = DataCollection.TeamManager.MyTeam.SeasonSummaries;
        for (var i = summaries.Count - 1; i >= 0; i--)
        {
            var ranked = summaries[i].RankedSummary;
            if (
                ranked.TryGetLeagueID(out var league)
                && league == leagueID
                && ranked.TryGetDivisionID(out var division)
                && tier.Divisions.Exists(d => d.ID == division)
            )
            {
                summary = summaries[i];
                return true;
            }
        }
        summary = null!;
        return false;
    }
}
