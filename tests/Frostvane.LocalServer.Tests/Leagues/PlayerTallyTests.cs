/*
 * Loads a tally from stored JSON through a Table, as a world file would supply it, and reads one
 * player's figures back, so that old data with an extra Scorers member still opens.
 */
using System.Text;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Storage;

namespace Frostvane.LocalServer.Tests.Leagues;

public class PlayerTallyTests
{
    // Earlier world files kept, beside the figures, the squad that settled games drew their scorers from.
    [Fact]
    public void ATallyOfAnEarlierWorldFileKeepsItsFigures()
    {
        const string Stored = """
            {"Id":"0003:c1","Season":3,"Players":{"p1":{"Games":2,"Goals":1,"Assists":0,"Ratings":1300,
            "ShotsAgainst":0,"GoalsAgainst":0}},"Scorers":[{"Id":"p1","Position":2,"Weight":4.2}]}
            """;
        var table = new Table<PlayerTally>(
            [new WorldFile.Document(nameof(PlayerTally), "0003:c1", Encoding.UTF8.GetBytes(Stored))],
            _ => null
        );

        var figures = Assert.Single(table.All).For("p1");
        // Ratings is a sum over games: 1300 over 2 games averages 650, which Rating gives as 65.
        Assert.Equal((2, 1, 65f), (figures.Games, figures.Goals, figures.Rating));
    }
}
