/*
 * Restarts one established club's game under another client version and checks what the player
 * meets. A newer version, 1.1.0, must keep the login and the player's chosen settings while
 * dropping stale entries; 0.9.0 must end at a prompt that opens a store page. Both journeys rely
 * on the restart carrying the first run's stored state into the second.
 */
using Frostvane.Engine.Platform;
using Frostvane.Engine.Storage;
using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Login;

public class VersionJourneys
{
    [Fact]
    public async Task AnUpdateKeepsTheLoginAndThePlayersOwnSettingsAndForgetsTheRest()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var before = Settings(game);
        before.SetInt("FVX.Settings.Sound_Enabled", 1);
        before.SetString("Translation.SelectedLanguage", "de-DE");
        before.SetInt("cups_introScreenSeen", 1);
        // Written as 0, this flag must vanish while the cups flag, written as 1, stays. HasKey
        // checks it below, since a surviving 0 would itself read as 0.
        before.SetInt("shop_introScreenSeen", 0);
        before.SetString("LastLeftAppTime", "12345");

        await game.RestartAsync(version: "1.1.0");
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");

        var after = Settings(game);
        Assert.Equal(
            (1, "de-DE", 1, false, "1.1.0"),
            (
                after.GetInt("FVX.Settings.Sound_Enabled"),
                after.GetString("Translation.SelectedLanguage"),
                after.GetInt("cups_introScreenSeen"),
                after.HasKey("shop_introScreenSeen"),
                after.GetString("gameVersion")
            )
        );
        // Rules out only the old value, so a fresh time written by the new run passes.
        Assert.NotEqual("12345", after.GetString("LastLeftAppTime"));
        await game.ShotAsync("login/after-update");
    }

    [Fact]
    public async Task AVersionTheServerNoLongerTakesIsSentToTheStorePage()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.RestartAsync(version: "0.9.0");
        // Provided before OK is tapped, so that the link which the tap opens is recorded in it.
        var links = game.Stage.Run(() => game.Stage.Provide(new LinkOpener()));
        await game.WaitForTextAsync("New version available");
        await game.ShotAsync("login/new-version");
        await game.TapAsync("OK");

        var store = Assert.Single(game.Stage.Run(() => links.Opened.ToList()));
        using HttpClient http = new();
        Assert.Contains("ice-hockey club management game", await http.GetStringAsync(store), StringComparison.Ordinal);
    }

    private static StoredSettings Settings(Game game) =>
        game.Stage.Find<StoredSettings>() ?? throw new InvalidOperationException("The client has no settings.");
}
