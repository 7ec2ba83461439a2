using Frostvane.Client.Features.Lines.Squad;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Tests.Lines;

[Collection(ClientStatics.Name)]
public class SquadScreenTests
{
    [Fact]
    public void SortFilterToGoaliesOnTheSkillsPageAndOpenARow()
    {
        using var lines = new LinesStage(screen: LinesStage.Screen.Squad);
        var squad = lines.Squad!;
        Assert.Equal(
            (SquadSortingFilter.ContractLength, SquadSortingOrder.Ascending),
            (squad.sortingFilter, squad.sortingOrder)
        );
        Assert.Equal(26, squad.ActiveRows.Count);
        lines.Shot("squad");

        // A new key starts descending; the same key again turns it round.
        lines.Driver.Tap(squad.headers[3].Node);
        Assert.Equal(
            (SquadSortingFilter.AverageSkill, SquadSortingOrder.Descending),
            (squad.sortingFilter, squad.sortingOrder)
        );
        Assert.Contains("(/ARROWDOWN)", squad.headers[3].CurrentText);
        Assert.True(squad.playerList[0].PlayerScoreAverage >= squad.playerList[^1].PlayerScoreAverage);
        lines.Driver.Tap(squad.headers[3].Node);
        Assert.Equal(SquadSortingOrder.Ascending, squad.sortingOrder);

        lines.Driver.Tap(squad.pageTabs[3].Node);
        lines.Driver.Advance(0.5);
        Assert.DoesNotContain(squad.playerList, player => player.IsGoalie);
        lines.Driver.Tap(squad.positionFilter.faces[1].Node);
        lines.Driver.Advance(0.5);
        Assert.Equal(3, squad.playerList.Count);
        Assert.All(squad.playerList, player => Assert.True(player.IsGoalie));
        Assert.Equal([3, 7, 6, 5], squad.skillFilterRow.options);
        lines.Shot("squad-goalies");

        var row = squad.ActiveRows[1];
        lines.Driver.Tap(row.Node);
        Assert.Same(squad.playerList[1], squad.OpenedPlayer);
    }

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

    [Theory]
    [InlineData(-1f, 6f, 6f)]
    [InlineData(7f, -1f, 7f)]
    [InlineData(6f, 8f, 7f)]
    public void TheAverageRatingTakesTheOtherWhereOneIsMissing(float ranked, float challenge, float expected) =>
        Assert.Equal(expected, SquadSorting.AverageRating(ranked, challenge));
}
