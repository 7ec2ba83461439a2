/*
 * Presents the club's own league with a five-row ranking excerpt, a progress bar and the season's
 * game count. Initialize sets up the texts and the bar from the placement, then UpdateTop5List
 * asks for a ranking page, which may arrive later. FillRows turns the page into rows; when the
 * club is not among them, MyRankReceivedCallback builds its row from the placement instead. Either
 * route then updates the progress bar, the second provided that the club's team is found.
 */
using System.Globalization;
using Frostvane.Client.Features.Competitions.Rankings.LeagueScreen;
using Frostvane.Client.Features.Competitions.Rankings.Standings;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.Cards;

/// <summary>The own division's card: the top five with the club in the fifth place when it ranks lower, and the bar.</summary>
public sealed class CurrentDivisionListItem : DivisionListItem
{
    public const int Slots = 5;

    public required TranslationLabel gameCountLabel { get; init; }
    public required CurrentDivisionProgressBar progressBar { get; init; }
    public Label? relegationPointLabel { get; init; }
    public Label? relegationTextLabel { get; init; }
    public Label? promotionPointLabel { get; init; }
    public Label? promotionTextLabel { get; init; }
    public Label? RankTextLabel { get; init; }
    public Label? TeamTextLabel { get; init; }
    public Label? PointsTextLabel { get; init; }
    public required Widget listElementsContainer { get; init; }
    public required Func<CurrentDivisionTop5ListItem> top5ListElementArchetype { get; init; }
    public Button? top100Button { get; init; }
    public Colour textColor;
    public bool isTieredLeague;

    /// <summary>Where the rows come from; the ranking manager unless a test says.</summary>
    public RankingPageSource? pageSource { get; set; }

    public override void Initialize(
        RankingPanel? owner,
        byte leagueID,
        Colour shownTextColor,
        LeaguePlacementData placement,
        bool showQualificationInfo
    )
    {
        base.Initialize(owner, leagueID, shownTextColor, placement, showQualificationInfo);
        var active = DataCollection.MatchManager.CurrentActiveGame;
        gameCountLabel.SetKeyAndDynamicValuesWithoutFormat(
            gameCountLabel.keyString,
            ("0", active is null ? "N/A" : active.SeasonGameNumber.ToString(CultureInfo.InvariantCulture)),
            ("1", SeasonRounds.TotalText())
        );
        // The flag comes from the placement's league and keeps its previous value when that league
        // is not held.
        if (DataCollection.RankingManager.Leagues.TryGetValue(placement.LeagueID, out var own))
            isTieredLeague = own.IsClosedLeague;
        progressBar.InitializeProgressBar(
            DataCollection.TeamManager.MyTeam,
            placement.LeagueID,
            placement.DivisionID,
            placement.RankingPoints,
            placement.DemotionThreshold,
            placement.PromotionThreshold,
            placement.RelativeRankValue
        );
        UpdateTop5List(placement);
        UpdateTextColor(shownTextColor);
        textColor = shownTextColor;
        // Initialize may run again on the same card; the count check keeps a second handler from
        // being added.
        if (top100Button is not null && top100Button.Clicks.Count == 0)
            top100Button.Clicks.Add(OpenTop100List);
    }

    public void UpdateTop5List(LeaguePlacementData placement)
    {
        // A league with an open top asks for 50 teams, others for 5; FillRows draws at most five
        // in either case.
        var rows = league is { HighThreshold: ushort.MaxValue } ? (byte)50 : (byte)Slots;
        var leagueID = league?.LeagueID ?? placement.LeagueID;
        void Arrived(RankingCache.RankingPage? page)
        {
            // The page can come after the card is gone, so a destroyed card or a missing page
            // draws nothing.
            if (page is not null && this.IsAlive())
                FillRows(page, placement);
        }
        // Without a source the ranking manager answers; if no game manager or ranking manager
        // exists, the callback never runs and no rows appear.
        if (pageSource is { } source)
            _ = LoadAsync(source, leagueID, rows, Arrived);
        else
            Session.GameManager.Existing?.RankingManager?.GetOrLoadRankingPage(leagueID, rows, Arrived);
    }

    private static async Task LoadAsync(
        RankingPageSource source,
        byte leagueID,
        byte rows,
        Action<RankingCache.RankingPage?> arrived
    ) => arrived(await source(leagueID, rows, 1, null));

    /// <summary>
    /// Draws up to five teams, tracking in seen whether the club was among them. With the club
    /// ranked 8th, slots 0 to 3 show the top four and slot 4 shows placement 8; ranked 5th, it is
    /// found at slot 4 and drawn like the others.
    /// </summary>
    private void FillRows(RankingCache.RankingPage page, LeaguePlacementData placement)
    {
        var own = DataCollection.TeamManager.MyTeam;
        var colour = OwnLeagueColour;
        var seen = false;
        var count = Math.Min(page.Teams.Count, Slots);
        for (var i = 0; i < count; i++)
        {
            var team = page.Teams[i];
            var mine = team.ObjectID == own.TeamGUID;
            seen |= mine;
            // The fifth place is kept for the club when it has not come by then.
            if (i == Slots - 1 && !seen)
            {
                // The callback makes the row and updates the bar itself, so returning here avoids
                // doing either twice.
                MyRankReceivedCallback(ResponseCode.SUCCEEDED, placement);
                return;
            }
            var row = Row(i);
            row.Initialize(team.TeamName, team.RankingPoints, i + 1, colour, mine, false);
            row.SetTextColor(textColor);
        }
        // Reached without the club when the page has fewer than five teams; its row still goes to
        // the last slot.
        if (!seen)
            MyRankReceivedCallback(ResponseCode.SUCCEEDED, placement);
        else
            progressBar.UpdateRankProgressBar(
                own,
                placement.LeagueID,
                placement.RankingPoints,
                placement.RelativeRankValue,
                placement.DemotionThreshold,
                placement.PromotionThreshold
            );
    }

    /// <summary>
    /// Makes a new row on each call and places it by slot: at height 40, slot 4 has its top at -160
    /// and its bottom at -200.
    /// </summary>
    private CurrentDivisionTop5ListItem Row(int slot)
    {
        var row = top5ListElementArchetype();
        listElementsContainer.Add(row.Require<Widget>());
        var widget = row.Require<Widget>();
        var height = widget.Height;
        widget.LeftAnchor.SetToParent(0, 0);
        widget.RightAnchor.SetToParent(1, 0);
        widget.TopAnchor.SetToParent(1, -slot * height);
        widget.BottomAnchor.SetToParent(1, -(slot + 1) * height);
        return row;
    }

    /// <summary>
    /// Puts the club in the last slot with its real placement as the rank. A code other than
    /// success draws nothing.
    /// </summary>
    public void MyRankReceivedCallback(byte code, LeaguePlacementData placement, RankingCache.RankingPage? page = null)
    {
        _ = page;
        if (code != ResponseCode.SUCCEEDED)
            return;
        // A placement without a team ID, or with one that is not held, still gets a row with an
        // empty name, but leaves the progress bar as it was.
        var team = placement.TeamID is { } id ? DataCollection.TeamManager.Teams.GetValueOrDefault(id) : null;
        var row = Row(Slots - 1);
        row.Initialize(
            team?.Name ?? "",
            placement.RankingPoints,
            placement.Placement,
            DivisionManager.Visuals(placement.LeagueID).IconColor,
            true,
            false
        );
        row.SetTextColor(textColor);
        if (team is not null)
            progressBar.UpdateRankProgressBar(
                team,
                placement.LeagueID,
                placement.RankingPoints,
                placement.RelativeRankValue,
                placement.DemotionThreshold,
                placement.PromotionThreshold
            );
    }

    /// <summary>
    /// Covers the fixed labels; rows take textColor when they are made.
    /// </summary>
    public void UpdateTextColor(Colour colour)
    {
        divisionNameLabel?.Label?.Colour = colour;
        gameCountLabel.Label?.Colour = colour;
        foreach (
            var label in new[]
            {
                relegationPointLabel,
                relegationTextLabel,
                promotionPointLabel,
                promotionTextLabel,
                RankTextLabel,
                TeamTextLabel,
                PointsTextLabel,
            }
        )
            label?.Colour = colour;
    }

    public void OpenTop100List()
    {
        if (league is { } shown)
            manager?.OpenDivisionRanking(shown.LeagueID);
    }
}
