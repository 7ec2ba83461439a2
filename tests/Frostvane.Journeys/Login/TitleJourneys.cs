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
        // A line of the start, from before the game manager is made, is in the game's log with the rest.
        Assert.Contains("[Debug] Social network: app activated", game.Log);
    }

    [Fact]
    public async Task TheLaunchSlidesFromTheLoadingScreenToTheTitleWithNoBlankScreenBetween()
    {
        await using var game = await Game.StartAsync();
        var (drawn, settled, real) = (false, 0, System.Diagnostics.Stopwatch.StartNew());
        var versionShown = false;
        for (var frame = 0; settled < 30; frame++)
        {
            using (var shown = game.Driver.Capture())
            {
                var blank = IsBlank(shown);
                Assert.False(drawn && blank, $"The screen went blank at frame {frame}.");
                drawn |= !blank;
            }

            // The loading screen names the version under its tip.
            if (!versionShown && game.Shows("Version " + Game.DefaultVersion))
            {
                versionShown = true;
                game.Driver.Shot(
                    Path.GetFullPath("../../../screens/login/loading-screen.png", AppContext.BaseDirectory)
                );
            }

            if (game.Shows("NEW CLUB"))
                settled++;
            Assert.True(real.Elapsed < TimeSpan.FromMinutes(1), "The title did not come.");
            game.Driver.Frames();
            await Task.Delay(1);
        }

        Assert.True(versionShown, "The loading screen did not name the version.");
    }

    // Nearly every pixel black: nothing is drawn but the window's own background.
    /// <summary>From the title screen, once it has settled, opens the few settings that it offers before a login.</summary>
    internal static async Task OpenLimitedSettingsAsync(Game game)
    {
        await game.WaitForTextAsync("NEW CLUB");
        await game.PlayAsync(2);
        await game.TapAsync("LimitedSettingsButton");
        await game.PlayAsync(2);
    }

    private static bool IsBlank(SkiaSharp.SKBitmap shot)
    {
        var (black, all) = (0, 0);
        for (var y = 0; y < shot.Height; y += 8)
        {
            for (var x = 0; x < shot.Width; x += 8, all++)
            {
                var pixel = shot.GetPixel(x, y);
                if (pixel.Red < 16 && pixel.Green < 16 && pixel.Blue < 16)
                    black++;
            }
        }

        return black > all * 0.95;
    }

    [Fact]
    public async Task TheTitleOffersTheLimitedSettingsWhoseLanguageStaysForTheLogin()
    {
        await using var game = await Game.StartAsync();
        await OpenLimitedSettingsAsync(game);
        await game.WaitForTextAsync("Language");
        await game.PlayAsync(1);
        await game.ShotAsync("login/limited-settings");
        // Before login there is nobody to log out and no club to credit a voucher to.
        foreach (var hidden in new[] { "LOG OUT", "REDEEM VOUCHER", "SHARE" })
            Assert.False(game.Shows(hidden), hidden);

        // The title's caption in the language that it shows now, which the other language replaces.
        var before = JourneyLanguage.Text("login.title.new_club");
        bool ShowsBefore() => game.Texts.Contains(before, StringComparer.OrdinalIgnoreCase);
        var (other, shot) =
            JourneyLanguage.Code?.StartsWith("de", StringComparison.Ordinal) == true
                ? ("Svenska", "login/title-sv")
                : ("Deutsch", "login/title-de");
        await game.TapAsync("Language");
        await game.TapAsync(other);
        await game.PlayAsync(1);
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        Assert.False(ShowsBefore());
        await game.ShotAsync(shot);
        await game.RestartAsync();
        await game.PlayAsync(3);
        Assert.False(ShowsBefore());
    }
}
