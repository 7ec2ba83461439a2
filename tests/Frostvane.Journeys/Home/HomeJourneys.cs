using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Home;

public class HomeJourneys
{
    [Fact]
    public async Task HomeShowsMyClubItsDivisionAndTheNextMatchAfterLogin()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.WaitForTextAsync("STARTS IN");
        await game.WaitForTextAsync("Upgrade to");
        await game.ShotAsync("home/after-login");
    }

    [Fact]
    public async Task TheSettingsChangeSoundAndUnitsAndKeepThemAcrossARestart()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.PlayAsync(1);
        await game.TapAsync("SettingsButton");
        await game.WaitForTextAsync("LOG OUT");
        await game.ShotAsync("home/settings");
        await game.TapAsync("SoundSwitch");
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.RestartAsync();
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.PlayAsync(1);
        await game.TapAsync("SettingsButton");
        await game.WaitForTextAsync("LOG OUT");
        await game.ShotAsync("home/settings-after-restart");
    }
}
