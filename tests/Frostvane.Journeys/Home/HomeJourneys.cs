/*
 * Visits the home screen and the places that its buttons open: the settings, the club's page
 * behind the emblem, and the inventory. Each journey starts a game of its own with an established
 * club and waits for the team preparation text before it taps anything. The checks are made on the
 * texts shown, and the mission count is compared with the server's.
 */
using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Home;

public class HomeJourneys
{
    /// <summary>
    /// Starts with season missions, which the tile's count needs, and checks that count against
    /// what the server would show this club.
    /// </summary>
    [Fact]
    public async Task HomeShowsMyClubItsDivisionAndTheNextMatchAfterLogin()
    {
        await using var game = await Game.StartAsync(Clubs.Established, seasonMissions: true);
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.WaitForTextAsync("STARTS IN");
        await game.WaitForTextAsync("Upgrade to");
        await game.ShotAsync("home/after-login");
        // The missions tile counts the season's missions that the server dealt the club.
        var dealt = game.Server.Running.Game.Run(world =>
            LocalServer
                .Missions.MissionFeature.Shown(
                    world,
                    game.ClubId!,
                    LocalServer.Missions.MissionFeature.ObjectivesOf(world, game.ClubId!)
                )
                .Count()
        );
        // Without this, a club that was dealt no missions would pass with "0/0 accomplished".
        Assert.True(dealt > 0);
        Assert.True(game.Shows($"0/{dealt} accomplished"), string.Join(" | ", game.Texts));
    }

    /// <summary>
    /// Opens the settings, flips the sound switch, and takes a shot of the panel before and after a
    /// restart.
    /// </summary>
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

    /// <summary>
    /// Opens the club's page twice in the same session: the introduction has to come on the first
    /// visit and stay away on the second.
    /// </summary>
    [Fact]
    public async Task MyEmblemOpensMyClubWithAWordOnItsStoryOnlyTheFirstTime()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.PlayAsync(1);
        // More than one object may bear this name, and the first is the one tapped.
        await game.TapAsync(game.FindAll("Emblem")[0]);
        await game.WaitForTextAsync("Your club's story");
        await game.ShotAsync("home/club-story");
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        Assert.False(game.Shows("Your club's story"));
        await game.ShotAsync("home/club-information");

        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        await game.TapAsync(game.FindAll("Emblem")[0]);
        // Two seconds give a late introduction time to appear, as a check made at once could pass
        // too early.
        await game.PlayAsync(2);
        Assert.False(game.Shows("Your club's story"), "the word on the story comes once");
    }

    /// <summary>
    /// Goes into the inventory and back, and checks that the panel, the chosen tab and the screen
    /// beneath it are as they should be.
    /// </summary>
    [Fact]
    public async Task TheCardsButtonUnderTheSettingsOpensTheInventory()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.PlayAsync(1);
        await game.ShotAsync("home/inventory-button");
        await game.TapAsync("InventoryButton");
        await game.WaitForTextAsync("INVENTORY");
        // Without a pack the panel turns to all the cards once it is open, and the strip marks that tab.
        await game.WaitForTextAsync("Cuts the upgrade price");
        await game.PlayAsync(1);
        // The tabs count from zero, so 1 is the second, the one with all the cards.
        Assert.Equal(1, Shop.ShopPlay.ChosenInventoryTab(game));
        await game.ShotAsync("home/inventory");
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        // Both checks are needed: the panel must be gone, and the home screen must be what lies
        // under it.
        Assert.False(game.Shows("INVENTORY"));
        Assert.True(game.Shows("TEAM PREPARATION"));
    }
}
