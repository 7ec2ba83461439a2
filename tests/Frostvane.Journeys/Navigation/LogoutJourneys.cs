/*
 * Logs an established club out and in again, then checks that each tab shows one screen of its
 * own, with nothing left over from the login or from another tab. The table of tabs drives the
 * loop: a pass taps a tab, dismisses an introduction if there is one, waits for a scene from the
 * tab's list and then looks for scenes of the others. The lists must share no scene, or the check
 * of the others would fail on a tab's own screen.
 */
using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Navigation;

public class LogoutJourneys
{
    // The screens that each tab may show; a tab shows one of its own and none of the others'.
    private static readonly (string Tab, string[] Screens)[] Tabs =
    [
        ("social", ["Social_Find_Group_Portrait", "Social_Group_Portrait"]),
        ("team", ["Prepare_Team_Screen_Portrait", "Tactics_Screen_Portrait", "Squad_Screen_Portrait"]),
        ("home", [Game.HomeScene]),
        ("club", ["Development_Facilities_Portrait", "Development_Arena_Portrait"]),
        ("shop", ["Shop_Portrait"]),
    ];

    [Fact]
    public async Task AfterLoggingOutAndInAgainEachTabShowsItsOwnScreenAlone()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.PlayAsync(1);
        await game.TapAsync("SettingsButton");
        await game.TapAsync("LOG OUT");
        await game.WaitForTextAsync("I HAVE AN ACCOUNT");
        Assert.False(game.ShowsScene("Game_Scenes"));

        // The login screen holds a press for 10 seconds after a successful login, also across a logout.
        await game.PlayAsync(10);
        await game.LogInAsync();
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.PlayAsync(3);
        Assert.False(game.ShowsScene("Login_Screen_Portrait"));
        Assert.False(game.ShowsScene("Login_Register_Screen_Portrait"));
        await game.ShotAsync("ui/journey-home-after-relogin");

        // The walk is shop, club, home, team, social, then social, team, home, club, shop. Social
        // is thus tapped while already open, and the walk ends on the shop, where the last shot is
        // taken.
        foreach (var (tab, screens) in Tabs.Reverse().Concat(Tabs))
        {
            await game.TapAsync(tab);
            await game.PlayAsync(1);
            // A first visit introduces the screen over it.
            if (game.Shows("OK"))
            {
                await game.TapAsync("OK");
                await game.PlayAsync(1);
            }

            await game.WaitUntilAsync(() => screens.Any(game.ShowsScene), $"the {tab} tab's screen");
            var others = Tabs.Where(other => other.Tab != tab).SelectMany(other => other.Screens);
            Assert.Equal([], others.Where(game.ShowsScene));
            // The wait above is content with one or more of the tab's scenes; this fails when two
            // of them show at once.
            Assert.Single(screens, game.ShowsScene);
            Assert.False(game.ShowsScene("Login_Screen_Portrait"));
            Assert.False(game.ShowsScene("Loading_Screen_Portrait"));
        }

        await game.ShotAsync("ui/journey-shop-after-relogin");
    }
}
