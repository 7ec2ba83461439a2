/*
 * Checks how the fan zone ranks clubs and draws the ranking as rows with arrows. The ranking test
 * works on plain data: Rank passes clubs through SortLists and then CreateIndexDictionary, giving
 * today's order and the places held before the round. The list test registers club presentations
 * in the shared DataCollection, then lets RefreshClubsList build rows on a HomeStage. The last
 * test drives a single row by hand to pin down its arrow rule.
 */
using Frostvane.Client.Features.FanZone.Lists;
using Frostvane.Client.Features.FanZone.Panel;
using Frostvane.Client.Tests.Home;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Fans;

namespace Frostvane.Client.Tests.FanZone;

[Collection(Identity.ClientStatics.Name)]
public class FanZoneListTests
{
    /// <summary>
    /// Round points are part of the season points, not an addition to them: the place before the
    /// round is worked out from season less round.
    /// </summary>
    private static ClubData Club(string id, int season, int round, int allTime = 0) =>
        new(
            id,
            new Statistics(new AllPoints(10, allTime), new SeasonPoints("s1", 3, season), new RoundPoints(3, 1, round))
        );

    /// <summary>
    /// The second list from SortLists is ordered as things stood before the round, and
    /// CreateIndexDictionary turns it into zero-based places by club id. Both calls must get the
    /// same isCurrent, since together they describe one ranking.
    /// </summary>
    private static (List<string> Order, Dictionary<string, int> Last) Rank(params ClubData[] clubs)
    {
        var (sorted, lastRound) = FanZoneList.SortLists(clubs, isCurrent: true);
        return (
            [.. sorted.Select(club => club.ClubId!)],
            FanZoneList.CreateIndexDictionary(lastRound, isCurrent: true)
        );
    }

    [Fact]
    public void ClubsAreOrderedByPointsAndPlacedBeforeTheRoundByPointsLessTheRounds()
    {
        // Before the round A had 50 - 10 = 40, B 45 - 0 = 45 and C 40 - 5 = 35, so B led although
        // A leads now.
        var (order, last) = Rank(Club("C", 40, 5), Club("A", 50, 10), Club("B", 45, 0));
        Assert.Equal(["A", "B", "C"], order);
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["B"] = 0,
                ["A"] = 1,
                ["C"] = 2,
            },
            last
        );

        // Clubs level before the round share the place of the last of them; equal points go by id.
        (order, last) = Rank(Club("Y", 30, 10), Club("X", 30, 10), Club("Z", 10, 0));
        Assert.Equal(["X", "Y", "Z"], order);
        Assert.Equal((1, 1, 2), (last["X"], last["Y"], last["Z"]));
    }

    [Fact]
    public void ATopListShowsTwentyKnownClubsNumberedInTurnWithArrowsOnlyForClubsWithPoints()
    {
        using var stage = new HomeStage();
        // The points fall by 10 from 1000, so fc-04 has 960 now but had 660 before the round,
        // below the 760 of fc-24 and above only fc-zero.
        var clubs = Enumerable
            .Range(0, 25)
            .Select(i => Club($"fc-{i:D2}", 1000 - i * 10, i == 4 ? 300 : 0))
            .Append(Club("fc-zero", 0, 0))
            .ToList();
        // fc-02 is left without a presentation. It still uses up one of the twenty places but gets
        // no row, which leaves 19 rows numbered 1 to 19 without a gap, and puts fc-03 in the
        // third.
        foreach (var club in clubs.Where(club => club.ClubId != "fc-02"))
            DataCollection.FansManager.FanClubPresentation[club.ClubId!] = new ClubPresentation
            {
                clubId = club.ClubId,
                Name = club.ClubId!.ToUpperInvariant(),
                Color1 = "0B3D91FF",
                Color2 = "not a colour",
                Color3 = "FFFFFF",
            };
        var list = FanZoneLayouts.List();
        stage.Screen.Add(list.Require<Widget>());
        // The row factory and the margin have to be in place before RefreshClubsList, which builds
        // the rows and sizes the list with them.
        list.fansListitem = FanZoneLayouts.ClubRow;
        list.margin = 20;

        list.RefreshClubsList(clubs, isCurrent: true);
        stage.Driver.Frames();

        var rows = list.Rows.Cast<FansTeamRankListItem>().ToList();
        Assert.Equal(19, rows.Count);
        Assert.Equal(Enumerable.Range(1, 19).Select(n => n.ToString()), rows.Select(row => row.nrLabel.Text));
        Assert.Equal("FC-00", rows[0].teamName.Text);
        Assert.Equal("FC-03", rows[2].teamName.Text);
        Assert.Equal("(/BADGE)1000", rows[0].pointsLabel.Text);
        Assert.Equal([true, false], rows.Take(2).Select(row => row.trophySprite.Node.ActiveSelf));
        // The fifth club climbed from the bottom in the round: it goes up, those it passed go down, the rest stay.
        Assert.True(rows[3].upArrow.Node.ActiveSelf);
        Assert.All(rows.Take(3), row => Assert.False(row.upArrow.Node.ActiveSelf || row.downArrow.Node.ActiveSelf));
        Assert.All(rows.Skip(4), row => Assert.True(row.downArrow.Node.ActiveSelf && !row.upArrow.Node.ActiveSelf));
        // The margin counts once for every row, the last included.
        Assert.Equal(19 * (20 + FanZoneList.SIZE_OF_LIST_ITEM), list.Require<Widget>().Height);
        // A colour that cannot be read leaves the stripe grey rather than failing the row.
        Assert.Equal(Client.UI.Styling.BLXColor.LightGray, rows[0].stripe2.Colour);
    }

    [Fact]
    public void AClubWithoutPointsShowsNoArrowHoweverFarItMoved()
    {
        using var stage = new HomeStage();
        var row = FanZoneLayouts.ClubRow();
        stage.Screen.Add(row.Require<Widget>());
        row.Apply(new ClubPresentation { clubId = "a", Name = "A" }, 1, 0);
        // SetArrow takes the place now and the place before, so 0 and 19 is a climb. It relies on
        // the points given to the preceding Apply: with 0 the arrow stays hidden, with 5 the same
        // move shows it.
        row.SetArrow(0, 19);
        Assert.False(row.upArrow.Node.ActiveSelf || row.downArrow.Node.ActiveSelf);
        row.Apply(new ClubPresentation { clubId = "a", Name = "A" }, 1, 5);
        row.SetArrow(0, 19);
        Assert.True(row.upArrow.Node.ActiveSelf);
        row.SetNoArrow();
        Assert.False(row.upArrow.Node.ActiveSelf);
    }
}
