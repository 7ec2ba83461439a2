/*
 * Walks a started game through its tabs to check that the shop, team and club screens each bring
 * up an introduction once, which a tap on OK dismisses. The journey has one order: first visits
 * with their introductions, a second visit to the shop without one, then a restart and a round of
 * the tabs. A missing OK stands for a missing introduction, so each such check follows a second of
 * play in which one could still appear.
 */
using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Navigation;

public class IntroductionJourneys
{
    // The mentor's picture in the shown introduction.
    private static string? Mentor(Game game) =>
        game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .Where(node => node.ActiveInTree)
                .Select(node => node.GetComponent<Engine.Widgets.TextureWidget>()?.MainTexture?.Name)
                .FirstOrDefault(name => name?.Contains("mentor_", StringComparison.Ordinal) == true)
        );

    [Fact]
    public async Task EachScreenIntroducesItselfOnceAlsoAcrossARestart()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.TapAsync("shop");
        await game.WaitForTextAsync("OK");
        await game.ShotAsync("ui/introduction-shop");
        // Read while the introduction is still up, because Mentor looks at active nodes alone;
        // kept for the comparison with the club's picture.
        var shop = Mentor(game);
        await game.TapAsync("OK");
        await game.WaitUntilAsync(
            () => game.ShowsScene("Shop_Portrait") && !game.ShowsScene(Game.HomeScene),
            "the shop"
        );
        await game.TapAsync("team");
        await game.WaitForTextAsync("OK");
        await game.ShotAsync("ui/introduction-team");
        await game.TapAsync("OK");
        await game.WaitUntilAsync(
            () => game.ShowsScene("Prepare_Team_Screen_Portrait") && !game.ShowsScene(Game.HomeScene),
            "the lines screen"
        );
        await game.ShotAsync("ui/after-introduction-team");
        await game.TapAsync("club");
        await game.WaitForTextAsync("OK");
        await game.ShotAsync("ui/introduction-club");
        // The shop and the club's facilities share the mentor's picture of both.
        Assert.Equal("mentor_facilities_shop", shop);
        // This second reading also has to come before the tap on OK, or no active picture would be
        // left and Mentor would return null.
        Assert.Equal(shop, Mentor(game));
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        await game.TapAsync("shop");
        await game.PlayAsync(1);
        Assert.DoesNotContain("OK", game.Texts);

        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        foreach (var tab in new[] { "shop", "team", "club", "home" })
        {
            await game.TapAsync(tab);
            await game.PlayAsync(1);
            Assert.DoesNotContain("OK", game.Texts);
        }
    }
}
