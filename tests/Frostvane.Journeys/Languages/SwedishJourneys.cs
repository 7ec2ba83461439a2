using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Languages;

public class SwedishJourneys
{
    [Fact]
    public async Task APlayerWhoPicksSvenskaSeesEveryTabInSwedish()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.PlayAsync(1);
        await game.TapAsync("SettingsButton");
        await game.PlayAsync(1);
        await game.TapAsync("Language");
        await game.TapAsync("Svenska");
        await game.PlayAsync(1);
        await game.WaitForTextAsync("Inställningar");
        await game.ShotAsync("swedish/settings");
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);

        await game.WaitForTextAsync("LAGETS FÖRBEREDELSE");
        // The match card writes its round with numbers; it follows the change without being built again.
        Assert.Contains(game.Texts, text => text.StartsWith("Omgång ", StringComparison.OrdinalIgnoreCase));
        await game.ShotAsync("swedish/home");
        foreach (
            var (tab, shot) in new[] { ("team", "team"), ("club", "club"), ("shop", "shop"), ("home", "home-again") }
        )
        {
            await game.TapAsync(tab);
            await game.PlayAsync(2);
            await game.ShotAsync($"swedish/{shot}");
            if (tab == "team")
            {
                // The players' cards give their positions by the fixed short codes, the same in every language.
                Assert.Contains("LW", game.Texts);
                Assert.DoesNotContain("VF", game.Texts);
            }
            if (game.Shows("OK"))
            {
                // A tab's first visit explains it over a dim layer.
                await game.TapAsync("OK");
                await game.PlayAsync(1);
            }
        }

        await game.RestartAsync();
        await game.WaitForTextAsync("LAGETS FÖRBEREDELSE");
    }
}
