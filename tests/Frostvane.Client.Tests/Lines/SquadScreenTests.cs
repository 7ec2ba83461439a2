/*
 * Tests the squad screen's table: its sorting, filters, pages, row texts and column captions. The
 * screen tests open a LinesStage with the squad on it, tap its headers, page buttons and
 * dropdowns, and compare the refresher's settings, its sorted playerList and the rows drawn from
 * it. The pages are numbered 0 to 3 by the scroll menu's buttons, and a column is named by page
 * and place. The sorting, arrow, rating and season figure tests call static functions directly and
 * need no stage.
 */
using Frostvane.Client.Features.Lines.Squad;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Tests.Lines;

/// <summary>
/// The screen reads the static DataCollection, which the tests change, so they must not run in
/// parallel with others that use it.
/// </summary>
[Collection(ClientStatics.Name)]
public class SquadScreenTests
{
    // Each column's caption, with the arrow of a sort by it, stays readable in every language: it may shrink a little,
    // no more, and the last keeps clear of the header's rounded end, where the Swedish skill caption and its arrow
    // nearly touched it. The skills page's captions change with the chosen skill group and are not checked here.
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    public void EveryColumnCaptionWithItsArrowKeepsItsSizeAndItsDistanceFromTheEnd(string language)
    {
        var world = IdentityStage.Speaking(language);
        // Collects every caption that fails in either header, so that one run names them all
        // instead of stopping at the first.
        var cramped = new List<string>();
        foreach (var goalkeeper in new[] { false, true })
        {
            var header = SquadScreenLayout.Header(world.Screen.Node, goalkeeper);
            // The pages are all switched on together, so that each caption is laid out and can be
            // measured.
            foreach (var page in header.MenuItems)
                page.SetActive(true);
            world.Driver.Frames(1);
            foreach (
                var caption in header
                    .Node.Subtree()
                    .Select(node => node.GetComponent<Client.UI.Localisation.TranslationLabel>())
                    .OfType<Client.UI.Localisation.TranslationLabel>()
                    .Where(label => label.keyString.Length > 0)
            )
            {
                // No sort runs here, so the arrow is appended by hand, and to every caption, as
                // each column may be the sorted one.
                var label = caption.Node.Require<Label>();
                label.Text += "(/ARROWDOWN)";
                // Shrinking by up to 8 is allowed: a caption set at 40 passes at 32 and is
                // reported at 31.
                if (label.ShownFontSize < label.FontSize - 8)
                    cramped.Add($"{caption.keyString} {label.PlainText} {label.ShownFontSize}");
                // The value columns' captions are centred: the text ends half its printed width right of the middle.
                var end = label.WorldBounds.Centre.X + label.PrintedSize.X / 2;
                if (header.Node.Require<Widget>().WorldBounds.Right - end < MinimumEndGap)
                    cramped.Add($"{caption.keyString} {label.PlainText} ends {end}");
            }
        }
        Assert.Empty(cramped);
    }

    /// <summary>
    /// The least room between a caption's end and the header's right edge: with the edge at 360, a
    /// text ending at 324 passes and one ending at 325 is reported.
    /// </summary>
    private const float MinimumEndGap = 36;

    /// <summary>
    /// Follows one visit from the general page to a goalie's row. The steps build on each other:
    /// each sort or filter starts from the state the previous one left.
    /// </summary>
    [Fact]
    public void SortByAColumnBothWaysThenFilterToGoaliesOnTheSkillsPageAndOpenARow()
    {
        using var lines = new LinesStage(screen: LinesStage.Screen.Squad);
        var squad = lines.Squad!;
        Assert.Equal(
            (SquadSortingFilter.ContractLength, SquadSortingOrder.Ascending),
            (squad.sortingFilter, squad.sortingOrder)
        );
        // The whole seeded club, 23 skaters and 3 goalies, stands in one list on this page.
        Assert.Equal(26, squad.ActiveRows.Count);
        Assert.EndsWith("(/ARROWUP)", squad.sortMenu.Column(0, 3)!.CurrentText);
        lines.Shot("squad");

        // A new key starts descending; the same key again turns it round, and only its column has an arrow.
        var skill = squad.sortMenu.Column(0, 5)!;
        lines.Driver.Tap(skill.Node);
        Assert.Equal(
            (SquadSortingFilter.AverageSkill, SquadSortingOrder.Descending),
            (squad.sortingFilter, squad.sortingOrder)
        );
        Assert.EndsWith("(/ARROWDOWN)", skill.CurrentText);
        Assert.DoesNotContain("(/ARROW", squad.sortMenu.Column(0, 3)!.CurrentText);
        // Only the two ends of the list are compared, and equal scores are allowed.
        Assert.True(squad.playerList[0].PlayerScoreAverage >= squad.playerList[^1].PlayerScoreAverage);
        lines.Driver.Tap(skill.Node);
        Assert.Equal(SquadSortingOrder.Ascending, squad.sortingOrder);
        Assert.EndsWith("(/ARROWUP)", skill.CurrentText);
        Assert.True(squad.playerList[0].PlayerScoreAverage <= squad.playerList[^1].PlayerScoreAverage);

        lines.Driver.Tap(squad.scrollMenu.buttons[3]);
        lines.Driver.Advance(0.5);
        Assert.True(squad.m_DropdownContainer.Node.ActiveSelf);
        Assert.Equal(SquadSortingMenu.Skills, squad.sortingMenu);
        // The skills page starts with skaters only, because goalies are rated in other skill
        // categories.
        Assert.DoesNotContain(squad.playerList, player => player.IsGoalie);
        Assert.Equal(
            ["squad.sort.shooting", "squad.sort.passing", "squad.sort.technique", "squad.sort.creativity"],
            squad.sortMenu.DynamicBarStats.Select(label => label.keyString)
        );

        var positions = squad.m_DropdownContainer.playerTypeDropdownMenu;
        lines.Driver.Tap(positions.Node);
        Assert.True(positions.IsOpen);
        // Opening one list closes the other.
        lines.Driver.Tap(squad.m_DropdownContainer.skillTypeDropdownMenu.Node);
        Assert.False(positions.IsOpen);
        lines.Driver.Tap(positions.Node);
        lines.Shot("squad-position-list");
        // Chosen by its id rather than by its place in the list.
        lines.Driver.Tap(Option(positions, (int)SquadPlayerFilter.Goaltenders));
        lines.Driver.Advance(0.5);
        Assert.False(positions.IsOpen);
        Assert.Equal(3, squad.playerList.Count);
        Assert.All(squad.playerList, player => Assert.True(player.IsGoalie));
        // Changing the player filter drops the average skill sort and goes back to names.
        Assert.Equal((SquadSortingFilter.Name, SquadSortingOrder.Ascending), (squad.sortingFilter, squad.sortingOrder));
        // Goalies have their own categories, and their own physique columns.
        Assert.Equal([3, 7, 6, 5], squad.m_DropdownContainer.skillTypeDropdownMenu.dropdownOptionIDs);
        // The first of the goalies' categories is selected by itself, as the skaters' choice may
        // not exist for them.
        Assert.Equal(3, squad.skillFilter);
        Assert.Equal(
            ["squad.sort.strength", "squad.sort.fitness", "squad.sort.balance", "squad.sort.agility"],
            squad.sortMenu.DynamicBarStats.Select(label => label.keyString)
        );
        Assert.Equal("Goalie", positions.shownOption!.Text);
        lines.Shot("squad-goalies");

        // Row and list share their index, so tapping the second row must open the second player of
        // the sorted list.
        var row = squad.ActiveRows[1];
        lines.Driver.Tap(row.Node);
        Assert.Same(squad.playerList[1], squad.OpenedPlayer);
    }

    /// <summary>
    /// On page 1 goalies and skaters are drawn in two lists, each with its own header, while
    /// playerList still holds them all in one order.
    /// </summary>
    [Fact]
    public void OnTheStatsPageGoaliesHaveTheirOwnListAndHeaderButCountInTheOneSortedList()
    {
        using var lines = new LinesStage(screen: LinesStage.Screen.Squad);
        var squad = lines.Squad!;
        lines.Driver.Tap(squad.scrollMenu.buttons[1]);
        lines.Driver.Advance(0.5);

        var goalieRows = squad.goalkeeperCardObjects.Where(row => row.Node.ActiveSelf).ToList();
        Assert.Equal(3, goalieRows.Count);
        Assert.True(squad.goalkeeperSortMenu.Node.ActiveSelf);
        Assert.Equal(23, squad.playerCardObjects.Count(row => row.Node.ActiveSelf));
        // PlayerIndex points into the shared list, not into the goalie rows, so it can't be
        // replaced by a row's place among the goalies.
        Assert.All(goalieRows, row => Assert.Same(squad.playerList[row.PlayerIndex], row.Player));
        // A goalie without shots against has no save percentage, and scores no goals.
        Assert.Equal(("", "-"), (goalieRows[0].stats.goals!.Text, goalieRows[0].stats.plusMinus!.Text));
        // The main header hangs under the goalie list.
        Assert.True(
            squad.sortMenu.Node.Box!.WorldBounds.Top
                <= squad.goalkeeperListContentSizeFitter.Node.Box!.WorldBounds.Bottom
        );

        // Goals against sorts the goalies and marks only the goalkeeper header.
        lines.Driver.Tap(squad.goalkeeperSortMenu.Column(1, 3)!.Node);
        Assert.Equal(SquadSortingFilter.GoalsAgainst, squad.sortingFilter);
        Assert.EndsWith("(/ARROWDOWN)", squad.goalkeeperSortMenu.Column(1, 3)!.CurrentText);
        // The same page and column in the main header stands for another figure, so an arrow there
        // would mislead.
        Assert.DoesNotContain("(/ARROW", squad.sortMenu.Column(1, 3)!.CurrentText);
        lines.Shot("squad-stats");

        // Back on the general page the goalies return to the main list and their header goes.
        lines.Driver.Tap(squad.scrollMenu.buttons[0]);
        lines.Driver.Advance(0.5);
        Assert.False(squad.goalkeeperSortMenu.Node.ActiveSelf);
        Assert.Equal(26, squad.playerCardObjects.Count(row => row.Node.ActiveSelf));
        // Goals against has no column on the general page, and the sort returns to the one the
        // screen opened with.
        Assert.Equal(
            (SquadSortingFilter.ContractLength, SquadSortingOrder.Ascending),
            (squad.sortingFilter, squad.sortingOrder)
        );
    }

    /// <summary>
    /// Four skaters each get one special case. Which players they are doesn't matter, as each row
    /// is found again by its player.
    /// </summary>
    [Fact]
    public void ARowShowsTheLastContractDaysInBoldRedAnAcademyStarInPinkAndANameWithoutFirstName()
    {
        using var lines = new LinesStage(screen: LinesStage.Screen.Squad);
        var squad = lines.Squad!;
        var players = DataCollection.TeamManager.MyTeam.Players.Values.Where(player => !player.IsGoalie).ToList();
        // The two contracts lie on either side of the limit: an hour short of 11 days is bold and
        // red, a full 11 days is not.
        players[0].Contract.ExpireTime = DateTimeServer.UtcNow + TimeSpan.FromDays(11) - TimeSpan.FromHours(1);
        players[1].Contract.ExpireTime = DateTimeServer.UtcNow + TimeSpan.FromDays(11);
        players[2].Status = PlayerStatus.ACADEMY_PLAYER;
        players[3].FirstName = "";
        // The data was changed directly, so the rows have to be drawn anew before they are read.
        squad.RefreshSquad();

        // Single also fails when a player has no row or more than one.
        SquadPlayerItem RowOf(PlayerData player) => squad.ActiveRows.Single(row => row.Player == player);
        var (late, fine) = (RowOf(players[0]).general.contractGeneral!, RowOf(players[1]).general.contractGeneral!);
        Assert.Equal((FontFace.Bold, BLXColor.Red), (late.Font, late.Colour));
        Assert.NotEqual(BLXColor.Red, fine.Colour);
        Assert.StartsWith("(/BIGPINKSTAR)", RowOf(players[2]).general.overallSkillGeneral!.Text);
        // The name must be the last name alone, without a leading space or other trace of the
        // empty first name.
        Assert.Equal(players[3].LastName, RowOf(players[3]).playerName.Text);
    }

    [Fact]
    public void AFilterThatNobodyPassesLeavesNoRowAndShowsTheEmptyState()
    {
        using var lines = new LinesStage(screen: LinesStage.Screen.Squad);
        var squad = lines.Squad!;
        // Disabled players are left out of the squad, so no goalie remains for the filter to find.
        foreach (var player in DataCollection.TeamManager.MyTeam.Players.Values.Where(player => player.IsGoalie))
            player.Status = PlayerStatus.DISABLED;
        lines.Driver.Tap(squad.scrollMenu.buttons[1]);
        lines.Driver.Advance(0.5);
        // With no goalies to list, the stats page doesn't show their header either.
        Assert.False(squad.goalkeeperSortMenu.Node.ActiveSelf);
        lines.Driver.Tap(squad.scrollMenu.buttons[3]);
        // Called directly with the id that the dropdown's option would pass on.
        squad.UpdatePlayerFilterSettings((int)SquadPlayerFilter.Goaltenders);
        lines.Driver.Advance(0.5);
        Assert.Empty(squad.ActiveRows);
        Assert.True(squad.emptyState!.ActiveSelf);
    }

    /// <summary>
    /// For names, ascending means reverse alphabetical order, which callers that pick a default
    /// must bear in mind. Only last names are set, so nothing else decides.
    /// </summary>
    [Fact]
    public void NamesAscendRunZToAAndDescendingReversesTheWholeList()
    {
        PlayerData[] players =
        [
            new("a") { LastName = "Aalto" },
            new("b") { LastName = "Berg" },
            new("c") { LastName = "Carlsson" },
        ];

        Assert.Equal(
            ["Carlsson", "Berg", "Aalto"],
            SquadSorting
                .Sort(players, SquadSortingFilter.Name, SquadSortingOrder.Ascending)
                .Select(player => player.LastName)
        );
        Assert.Equal(
            ["Aalto", "Berg", "Carlsson"],
            SquadSorting
                .Sort(players, SquadSortingFilter.Name, SquadSortingOrder.Descending)
                .Select(player => player.LastName)
        );
    }

    /// <summary>
    /// Places are written as page:column. "0:1 1:0 2:0 3:0" means column 1 on page 0 and column 0
    /// on the other three; an empty text means that the key has no column and so no arrow. The last
    /// value tells whether both headers carry the arrow.
    /// </summary>
    [Theory]
    [InlineData(SquadSortingFilter.Name, "0:1 1:0 2:0 3:0", true)]
    [InlineData(SquadSortingFilter.Goals, "1:2", false)]
    [InlineData(SquadSortingFilter.SavePercentage, "1:5", false)]
    [InlineData(SquadSortingFilter.Teamwork, "3:5", true)]
    [InlineData(SquadSortingFilter.GKReboundControl, "3:5", true)]
    [InlineData(SquadSortingFilter.Energy, "", true)]
    public void EachKeyHasItsArrowWhereItsColumnIs(SquadSortingFilter key, string places, bool onBoth)
    {
        var found = SquadSorting.ArrowPlaces(key).ToList();
        Assert.Equal(places, string.Join(' ', found.Select(place => $"{place.Page}:{place.Column}")));
        // A place for one header alone must not claim both. For a key without places this passes
        // with nothing to check.
        Assert.All(found, place => Assert.Equal(onBoth, place.Goalkeeper && place.Main));
    }

    /// <summary>
    /// A rating of -1 counts as absent and the other is taken whole; with both present the result
    /// is their mean, (6 + 8) / 2 = 7.
    /// </summary>
    [Theory]
    [InlineData(-1f, 6f, 6f)]
    [InlineData(7f, -1f, 7f)]
    [InlineData(6f, 8f, 7f)]
    public void TheAverageRatingTakesTheOtherWhereOneIsMissing(float ranked, float challenge, float expected) =>
        Assert.Equal(expected, SquadSorting.AverageRating(ranked, challenge));

    /// <summary>
    /// Finds the node to tap for an option by its id; Single throws if the menu has no such option
    /// or has it twice.
    /// </summary>
    private static Node Option(DropdownMenu menu, int id) =>
        menu
            .buttonList.Select(node => node.Require<DropdownMenuButton>())
            .Single(option => option.buttonID == id)
            .spriteButton.Node;

    // The season reads sum the chosen figures, league, cup or both, and give back the selector's type.
    [Fact]
    public void TheSeasonReadsSumTheLeagueTheCupOrBothFigures()
    {
        // The ratings are fractions that a float holds exactly, so the sums can be compared
        // without a tolerance.
        var player = new PlayerData("ek");
        (player.CurrentSeasonStats.Ranked.Goals, player.CurrentSeasonStats.Challenge.Goals) = (4, 3);
        (player.CurrentSeasonStats.Ranked.AverageRating, player.CurrentSeasonStats.Challenge.AverageRating) = (
            6.25f,
            1.25f
        );
        Assert.Equal(4, SquadRefresher.GetSeasonRankedStats(player, stats => stats.Goals));
        Assert.Equal(3, SquadRefresher.GetSeasonChallengeStats(player, stats => stats.Goals));
        Assert.Equal(7, SquadRefresher.GetSeasonStats(player, stats => stats.Goals));
        // Ratings are added like any other figure, 6.25 + 1.25 = 7.5; the mean is the business of
        // SquadSorting.AverageRating.
        Assert.Equal(7.5f, SquadRefresher.GetSeasonStats(player, stats => stats.AverageRating));
        // The first flag takes in the ranked figures and the second the challenge figures; with
        // both off the sum is zero.
        Assert.Equal(6.25f, SquadRefresher.GetSeasonStats(player, true, false, stats => stats.AverageRating));
        Assert.Equal(0, SquadRefresher.GetSeasonStats(player, false, false, stats => stats.Goals));
    }
}
