using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Lines;

public class SquadJourneys
{
    [Fact]
    public async Task TheSquadSortsFiltersToGoaliesOnTheSkillsPageAndOpensARow()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await LinesJourneys.OpenLinesAsync(game);
        await game.TapAsync("SQUAD");
        await game.WaitUntilAsync(() => game.ShowsScene("Squad_Screen_Portrait"), "the squad screen");
        await game.PlayAsync(1);
        await game.ShotAsync("lines/journey-squad");

        await game.TapAsync("Skill");
        await game.PlayAsync(0.5);
        await game.ShotAsync("lines/journey-squad-sorted");

        await game.TapAsync("Skills");
        await game.PlayAsync(1);
        Assert.True(game.Shows("Shot"));
        await game.TapAsync("G");
        await game.PlayAsync(1);
        // Goalies have their own physique: balance and agility in place of speed and movement.
        Assert.True(game.Shows("Bal") && game.Shows("Agil"));
        Assert.False(game.Shows("Speed"));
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
        Assert.True(game.Shows("G") && !game.Shows("LW"));
    }
}
