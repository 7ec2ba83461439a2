using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Login;

public class TitleJourneys
{
    [Fact]
    public async Task AFirstLaunchShowsTheTitle()
    {
        await using var game = await Game.StartAsync();
        await game.WaitForTextAsync("NEW CLUB");
        await game.ShotAsync("login/title");
    }

    [Fact]
    public async Task TheTitleOffersTheLimitedSettingsWhoseLanguageStaysForTheLogin()
    {
        await using var game = await Game.StartAsync();
        await game.WaitForTextAsync("NEW CLUB");
        await game.PlayAsync(2);
        await game.TapAsync("LimitedSettingsButton");
        await game.PlayAsync(2);
        await game.WaitForTextAsync("Language");
        await game.PlayAsync(1);
        await game.ShotAsync("login/limited-settings");
        // Before login there is nobody to log out and no club to credit a voucher to.
        foreach (var hidden in new[] { "LOG OUT", "REDEEM VOUCHER", "SHARE" })
            Assert.False(game.Shows(hidden), hidden);

        await game.TapAsync("Language");
        await game.TapAsync("Deutsch");
        await game.PlayAsync(1);
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        Assert.False(game.Shows("NEW CLUB"));
        await game.ShotAsync("login/title-de");
        await game.RestartAsync();
        await game.PlayAsync(3);
        Assert.False(game.Shows("NEW CLUB"));
    }
}
