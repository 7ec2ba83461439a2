using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Lines;

public class TeamTabsJourneys
{
    private static string Shown(Game game) =>
        game.PeekClient("Frostvane.Client.Features.Lines.LineupRefresher", "Instance", "currentLineup")!.ToString()!;

    [Fact]
    public async Task TheTeamTabsSwitchScreensAndTheLeadersTabOnlyChangesTheLinesGroup()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await LinesJourneys.OpenLinesAsync(game);

        await game.TapAsync("TACTICS");
        await game.WaitUntilAsync(() => game.ShowsScene("Tactics_Screen_Portrait"), "the tactics screen");
        await game.PlayAsync(1);
        await game.TapAsync("SQUAD");
        await game.WaitUntilAsync(() => game.ShowsScene("Squad_Screen_Portrait"), "the squad screen");
        await game.PlayAsync(1);

        // From the squad the leaders tab brings the lines screen back, on its leaders.
        await game.TapAsync("LEADERS");
        await game.WaitUntilAsync(() => game.ShowsScene(LinesJourneys.LinesScene), "the lines screen");
        await game.WaitUntilAsync(() => Shown(game) == "LEADERS", "the leaders");
        await game.PlayAsync(1);
        await game.ShotAsync("lines/journey-leaders");
        await game.TapAsync("Line1");
        await game.WaitUntilAsync(() => Shown(game) == "PENALTY_TAKERS", "the shoot-out takers");
        await game.PlayAsync(1);
        await game.ShotAsync("lines/journey-shooters");

        // Between line-up and leaders the screen stays; only its group changes.
        await game.TapAsync("LINE-UP");
        await game.WaitUntilAsync(() => Shown(game) == "LINE1", "line 1");
        Assert.True(game.ShowsScene(LinesJourneys.LinesScene));
        // The choice rows of the tactics screen on the way never take the team tab's mark from the tab bar.
        Assert.Equal(
            true,
            game.PeekClient("Frostvane.Client.UI.Navigation.MainNavigator", "Instance", "TeamToggle", "Value")
        );
        await game.ShotAsync("lines/journey-team-tabs");
    }
}
