/*
 * Checks the squad screen's list against the players that the server stores for the club. The test
 * first takes the expected players from the server's table, then sorts, filters and opens the list
 * by taps. After the steps that change the list, Listed reads one property of the client's own
 * list objects, so order and content are compared as data and not as drawn text. The player popup
 * at the end is opened from the list while it is still filtered to goalies.
 */
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Lines;

public class SquadJourneys
{
    /// <summary>A field of each player of the squad screen's list, in the list's order.</summary>
    private static List<T> Listed<T>(Game game, string field)
    {
        // The list and its players are reached by name through reflection, so renaming the
        // refresher, its field or a player's property breaks this at run time and not at build
        // time.
        var list = game.PeekClient("Frostvane.Client.Features.Lines.Squad.SquadRefresher", "Instance", "playerList");
        // ToList runs the query inside the stage's call; a lazy result would read the client's
        // objects later, outside it. T must be the property's own type, since a boxed value
        // unboxes to nothing else.
        return game.Stage.Run(() =>
            ((System.Collections.IEnumerable)list!)
                .Cast<object>()
                .Select(player => (T)player.GetType().GetProperty(field)!.GetValue(player)!)
                .ToList()
        );
    }

    [Fact]
    public async Task TheSquadSortsFiltersToGoaliesOnTheSkillsPageAndOpensARow()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // The "or" belongs to the "is" pattern, so the position limit holds for both statuses.
        // Position 0 is the goalie, which the filter's check further down uses.
        var stored = game.Server.Running.Game.Run(world =>
            world
                .Table<Club>()[game.ClubId!]
                .Players.Where(player =>
                    player.Position <= 4 && player.Status is PlayerStatus.ACTIVE_IN_TEAM or PlayerStatus.ACADEMY_PLAYER
                )
                .Select(player => (player.Id, player.LastName, player.Position))
                .ToList()
        );
        await LinesJourneys.OpenLinesAsync(game);
        await game.TapAsync("SQUAD");
        await game.WaitUntilAsync(() => game.ShowsScene("Squad_Screen_Portrait"), "the squad screen");
        await game.PlayAsync(1);
        // Every player the server keeps for the club is listed, sorted by the contracts' ends.
        var listed = Listed<string>(game, "PlayerGUID");
        // Both sides are sorted by id, so this compares which players are listed, and how often,
        // but not the screen's order.
        Assert.Equal(stored.Select(player => player.Id).Order(), listed.Order());
        await game.ShotAsync("lines/journey-squad");

        await game.TapAsync("Skill");
        await game.PlayAsync(0.5);
        // The first tap on the skill column sorts from the highest average down.
        var skills = Listed<int>(game, "PlayerScoreAverage");
        Assert.Equal(skills.OrderDescending(), skills);
        await game.ShotAsync("lines/journey-squad-sorted");

        await game.TapAsync("Skills");
        await game.PlayAsync(1);
        Assert.True(game.Shows("Shot"));
        await game.TapAsync("All players");
        await game.PlayAsync(0.5);
        await game.ShotAsync("lines/journey-squad-filter-list");
        await game.TapAsync("Goalie");
        await game.PlayAsync(1);
        // Goalies have their own physique: balance and agility in place of speed and movement.
        Assert.True(game.Shows("Bal") && game.Shows("Agil"));
        Assert.False(game.Shows("Speed"));
        // Sorted by name, ascending, which runs from Z to A.
        var goalies = Listed<string>(game, "LastName");
        // The expected names come from the server's snapshot, so this checks the filter and the
        // order in one go. The ordinal comparison goes by character codes and not by the rules of
        // a language.
        Assert.Equal(
            stored
                .Where(player => player.Position == 0)
                .Select(player => player.LastName)
                .OrderDescending(StringComparer.Ordinal),
            goalies
        );
        await game.ShotAsync("lines/journey-squad-goalies");

        await game.TapAsync("SquadRow");
        await game.WaitUntilAsync(
            () => Players.PlayerJourneys.Visible(game, "Identity") is not null,
            "the player popup"
        );
        await game.PlayAsync(1.5);
        Assert.True(game.Shows("G"));
        await game.TapAsync("NextPlayer");
        await game.PlayAsync(1.5);
        // The next player is a goalie too, so the popup pages through the filtered list.
        Assert.True(game.Shows("G") && !game.Shows("LW"));
    }
}
