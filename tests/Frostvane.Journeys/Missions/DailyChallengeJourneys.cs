using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Missions;
using Frostvane.LocalServer.Onboarding;

namespace Frostvane.Journeys.Missions;

public class DailyChallengeJourneys
{
    private static async Task<Game> StartAsync(int wins, byte claimed, Action<Game>? prepare = null)
    {
        var game = await Game.StartAsync(Clubs.Established);
        var id = game.ClubId!;
        game.Server.Running.Game.Run(world =>
        {
            world.Table<OnboardingProgress>()[id] = new OnboardingProgress { ClubId = id, Required = 0 };
            DailyChallengeFeature.DaysOf(world, id).Days[world.Now.Date] = new DailyWins.Day
            {
                Wins = wins,
                ClaimState = claimed,
            };
        });
        prepare?.Invoke(game);
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(2);
        return game;
    }

    private static bool CounterInCaptionInk(Game game) =>
        game.Stage.Run(() =>
        {
            var counter = game.FindAll("DailyCounter").Single();
            var tile = counter.Parent!;
            var caption = tile.Subtree()
                .Select(node => node.Box)
                .OfType<Label>()
                .First(label => label.Node != counter && label.Text.Length > 0);
            return ((Label)counter.Box!).Colour == caption.Colour;
        });

    private static long Coins(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Wallet.Coins);

    [Fact]
    public async Task AThirdWinMakesTheDailyButtonClaimCoinsAndWithNothingToClaimItOpensThePanel()
    {
        await using var game = await StartAsync(wins: 3, claimed: 1);
        await game.WaitForTextAsync("3/7 won");
        await game.ShotAsync("missions/daily-claimable");
        // The counter is written in the ink of the tile's caption: dark on the yellow face, white on the blue.
        Assert.True(CounterInCaptionInk(game));
        var before = Coins(game);
        await game.TapAsync("3/7 won");
        await game.PlayAsync(2);
        Assert.Equal(before + DailyChallengeFeature.StepCoins[1], Coins(game));
        Assert.True(CounterInCaptionInk(game));
        await game.ShotAsync("missions/daily-claimed-tile");

        await game.TapAsync("3/7 won");
        await game.WaitForTextAsync("DAILY CHALLENGE");
        await game.PlayAsync(1);
        Assert.Equal(before + DailyChallengeFeature.StepCoins[1], Coins(game));
        await game.ShotAsync("missions/daily-panel");

        // The marks tell what they pay: the coins of the fifth win, and what the challenge pack may hold.
        await game.TapAsync("DailyReward5");
        await game.WaitUntilAsync(
            () => game.Texts.Any(text => text.Contains(DailyChallengeFeature.StepCoins[2].ToString())),
            "the fifth win's coins"
        );
        // The bubble stands over the bar; the mark stays where it is, in sight and under the pointer.
        Assert.True(
            game.Stage.Run(() =>
            {
                var mark = game.FindAll("DailyReward5").Single();
                return game.Stage.Renderer.HitTest(mark.Box!.WorldBounds.Centre)?.Node.IsUnder(mark) == true;
            })
        );
        await game.ShotAsync("missions/daily-reward-tooltip");
        await game.PlayAsync(2.5);
        await game.TapAsync("DailyRewardPack");
        await game.WaitForTextAsync("CHALLENGE PACK");
        await game.ShotAsync("missions/daily-pack-contents");
    }

    // The panel's way to the cups stands at its foot, which a longer text than the English pushes below the window:
    // the player drags the page up to it.
    private static async Task BringGoIntoSightAsync(Game game)
    {
        if (game.Shows("GO"))
            return;
        var go = JourneyLanguage.Candidates("GO").ToList();
        var button = game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .Last(node =>
                    node.ActiveInTree
                    && node.Box is Label { PlainText: var text }
                    && go.Contains(text.Trim(), StringComparer.OrdinalIgnoreCase)
                )
        );
        await game.ScrollIntoViewAsync(button);
    }

    private static (bool GoShown, bool PlayShown, List<Engine.Colour> Marks) Panel(Game game) =>
        game.Stage.Run(() =>
            (
                game.Shows("GO"),
                game.FindAll("DailyChallengePlay").Any(node => node.ActiveInTree),
                game.FindAll("DailyBar")
                    .Last(node => node.ActiveInTree)
                    .Subtree()
                    .Select(node => node.Box)
                    .OfType<Sprite>()
                    .Select(sprite => sprite.Colour)
                    .ToList()
            )
        );

    [Fact]
    public async Task AFinishedDayGreysThePanelAndHidesItsButtonUntilANewDayBegins()
    {
        await using var game = await StartAsync(wins: 7, claimed: 4);
        // Back a minute before midnight, after the evening's league game and long before the next.
        var midnight = game.Clock.GetUtcNow().UtcDateTime.Date.AddDays(1);
        await game.RestartAsync(away: midnight - TimeSpan.FromMinutes(1) - game.Clock.GetUtcNow().UtcDateTime);
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        // The evening's game was played while the player was away: its summary comes first, once the home screen has
        // asked for the game's history.
        await game.WaitForTextAsync("MATCH SUMMARY");
        while (game.Shows("MATCH SUMMARY"))
        {
            await game.TapAsync("CLOSE");
            await game.PlayAsync(1);
        }
        await game.WaitForTextAsync("All claimed");
        await game.TapAsync("All claimed");
        await game.WaitForTextAsync("DAILY CHALLENGE");
        await game.PlayAsync(1);
        await game.ShotAsync("missions/daily-finished");
        // The widget's own play button goes, the panel's way to the cups stays.
        await BringGoIntoSightAsync(game);
        var finished = Panel(game);
        Assert.False(finished.PlayShown);
        Assert.True(finished.GoShown);
        Assert.NotEmpty(finished.Marks);
        Assert.All(finished.Marks, colour => Assert.Equal(Engine.Colour.Hex("7599C4FF"), colour));

        // Midnight passes with the panel open: the new day has everything to play for.
        game.MoveClockTo(midnight + TimeSpan.FromSeconds(10));
        await game.WaitForTextAsync("0/7");
        await game.PlayAsync(1);
        await game.ShotAsync("missions/daily-new-day");
        var fresh = Panel(game);
        Assert.True(fresh.PlayShown);
        Assert.True(fresh.GoShown);
        Assert.DoesNotContain(Engine.Colour.Hex("7599C4FF"), fresh.Marks);
        Assert.Contains(Engine.Colour.White, fresh.Marks);

        // The widget's play button leads to the cups.
        await game.TapAsync("DailyChallengePlay");
        await game.WaitForTextAsync("CUPS");
    }

    [Fact]
    public async Task TheSeventhWinWithAFullInventoryShowsItsDialogAndLeadsToTheInventory()
    {
        await using var game = await StartAsync(
            wins: 7,
            claimed: 3,
            prepare: game => Shop.ShopPlay.FillInventory(game, 0)
        );
        await game.TapAsync("7/7 won");
        await game.WaitForTextAsync("OK");
        await game.ShotAsync("missions/daily-inventory-full");
        var coins = Coins(game);
        await game.TapAsync("OK");
        await game.WaitForTextAsync("INVENTORY");
        await game.PlayAsync(1);
        Assert.Equal(coins, Coins(game));
        await game.ShotAsync("missions/daily-inventory");
    }
}
