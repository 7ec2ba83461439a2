using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Seasons;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Journeys.Shop;

public class ShopJourneys
{
    [Fact]
    public async Task TheFirstVisitShowsOffersDealsPacksAndCashAndTheMenuScrollsToEach()
    {
        await using var game = await ShopPlay.StartAsync();
        await ShopPlay.OpenShopAsync(game);
        await game.ShotAsync("shop/first-visit");
        await game.TapAsync("CASH");
        await game.PlayAsync(2);
        Assert.True(game.Shows("700K"));
        await game.ShotAsync("shop/cash");
        await game.TapAsync("PACKS");
        await game.PlayAsync(2);
        // The packs' pictures come from the content store; the shipped ones stand in until they have come.
        await game.WaitUntilAsync(
            () => PictureName(game, "PackPicture", "Pack3")?.EndsWith("/pack_pro.png") == true,
            "the pro pack's picture from the content store"
        );
        await game.ShotAsync("shop/packs");

        // The pack's picture shows what it holds, with its price on the dialogs' white button, which buys as the
        // tile's own button does.
        var picture = game.Stage.Run(() => game.FindAll("Pack3")[0].FindDescendant("PackPicture")!);
        await game.TapAsync(picture);
        await game.PlayAsync(1);
        await game.WaitUntilAsync(
            () => PictureName(game, "PreviewPicture")?.EndsWith("/pack_pro_back.png") == true,
            "the pro pack's background from the content store"
        );
        await game.ShotAsync("shop/pack-promotion");
        await game.TapAsync("PreviewButton");
        await game.WaitForTextAsync("BUY THIS?");
        await game.TapAsync("NO");
        await game.PlayAsync(1);
        Assert.False(game.Shows("BUY THIS?"));
        ShopPlay.AssertBooked(game);
    }

    [Fact]
    public async Task ABoughtPackLandsInTheInventoryAndOpensCardByCardWhileTheMoneyWaitsForItsCard()
    {
        await using var game = await ShopPlay.StartAsync(
            Clubs.Broke,
            prepare: game => game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Wallet.Coins = 500)
        );
        await ShopPlay.OpenPageAsync(game, "PACKS");
        await game.TapAsync("BuyPack3");
        await game.ShotAsync("shop/confirm-pack");
        await game.TapAsync("60");
        await game.WaitForTextAsync("INVENTORY");
        await game.WaitForTextAsync("440", 5);
        await game.ShotAsync("shop/inventory-at-pack");
        Assert.Equal(0, ShopPlay.ChosenInventoryTab(game));
        ShopPlay.AssertBooked(game);
        // All the club's cards, its first build cards among them, and back to the pack.
        await game.TapAsync("ALL CARDS");
        await game.PlayAsync(1.5);
        await game.WaitForTextAsync("Cuts the upgrade price");
        await game.ShotAsync("shop/inventory-all-cards");
        await game.TapAsync("PACKS");
        await game.PlayAsync(1.5);

        await game.TapAsync("Open");
        await game.WaitForTextAsync("TAP TO OPEN");
        await game.ShotAsync("shop/pack-case");
        await game.TapAsync("CaseTexture");
        await game.PlayAsync(1.5);
        await game.ShotAsync("shop/pack-first-card");
        // The reveal's dark ground reaches down the sheet, leaving no empty band below it.
        var (ground, screen) = game.Stage.Run(() =>
            (game.FindAll("OpeningGround").Single().Box!.WorldBounds, game.Stage.Root.Box!.WorldBounds)
        );
        Assert.InRange(ground.Bottom - screen.Bottom, 0, 150);
        var shots = 0;
        while (!game.ShowsRow("PackSummary"))
        {
            // The cash card comes last: until it has been seen the top bar keeps the old cash.
            Assert.True(game.Shows("0") || game.ShowsRow("PackSummary"));
            await game.TapAsync("CardStack");
            await game.PlayAsync(1);
            if (shots++ == 1)
                await game.ShotAsync("shop/pack-reveal");
            if (shots > 12)
                break;
        }
        await game.PlayAsync(2);
        await game.ShotAsync("shop/pack-summary");
        ShopPlay.AssertBooked(game);
    }

    [Fact]
    public async Task WithoutTheCoinsThePackIsNotBoughtAndNothingIsSent()
    {
        await using var game = await ShopPlay.StartAsync(Clubs.Broke);
        await ShopPlay.OpenPageAsync(game, "PACKS");
        await game.TapAsync("BuyPack2");
        await game.PlayAsync(1);
        await game.ShotAsync("shop/not-enough-coins");
        Assert.Equal(0, game.Server.Running.Game.TimesReceived(ClientRequests.BUY_CARD_PACK_WITH_COINS));
        ShopPlay.AssertBooked(game);
    }

    [Fact]
    public async Task AFullInventoryRefusesAPackAndSellingThreeCardsMakesRoom()
    {
        await using var game = await ShopPlay.StartAsync(prepare: game =>
        {
            ShopPlay.FillInventory(game, room: 2);
            game.Server.Running.Game.Run(world => ShopPlay.Inventory(world, game.ClubId!).Add(5, 4, 0, 0));
        });
        await ShopPlay.OpenPageAsync(game, "PACKS");
        await game.TapAsync("BuyCash0");
        await game.TapAsync("10");
        await game.PlayAsync(1);
        ShopPlay.AssertBooked(game);

        await game.TapAsync("BuyPack2");
        await game.TapAsync("25");
        await game.WaitForTextAsync("INVENTORY");
        // The pack page stands on the pack just bought, the rookie pack of three cards, not on the other.
        await game.PlayAsync(1.5);
        Assert.Contains("3", ShopPlay.MiddleCardTexts(game));
        Assert.DoesNotContain("8", ShopPlay.MiddleCardTexts(game));
        await game.TapAsync("Open");
        await game.WaitForTextAsync("NOT ENOUGH SPACE");
        await game.ShotAsync("shop/not-enough-space");
        await game.TapAsync("OK");
        await game.PlayAsync(1.5);
        await game.ShotAsync("shop/inventory-energy");
        Assert.True(game.Shows("198/200"));
        // The energy page starts at its first card, which the page marker lights.
        Assert.Contains("179", ShopPlay.MiddleCardTexts(game));
        for (var sold = 0; sold < 3; sold++)
        {
            await game.TapAsync("SELL");
            await game.PlayAsync(0.5);
            if (sold == 0)
                await game.ShotAsync("shop/sell-confirm");
            await game.TapAsync("2000");
            await game.PlayAsync(1);
        }
        await game.WaitForTextAsync("195/200");
        await game.ShotAsync("shop/after-sales");
        ShopPlay.AssertBooked(game);
    }

    [Fact]
    public async Task FreeAndPricedDealsAreTakenOnceAndNewDealsComeAtMidnight()
    {
        await using var game = await ShopPlay.StartAsync();
        await ShopPlay.OpenPageAsync(game, "DEALS");
        await game.ShotAsync("shop/deals");
        // The day's deals: cash, an advertisement, free, cash, coins.
        await game.TapAsync("BuyDeal2");
        await game.PlayAsync(1);
        Assert.Equal(1, game.Server.Running.Game.TimesReceived(ClientRequests.BUY_DAILY_DEAL));
        await game.TapAsync("BuyDeal4");
        await game.TapAsync("12");
        await game.PlayAsync(1);
        // The deal earned by an advertisement is not bought when the advertisement is closed early.
        await game.TapAsync("BuyDeal1");
        await game.WaitUntilAsync(() => game.ShowsScene("RewardedAd"), "the advertisement");
        await game.TapAsync("CloseAd");
        await game.PlayAsync(1);
        Assert.Equal(2, game.Server.Running.Game.TimesReceived(ClientRequests.BUY_DAILY_DEAL));
        await game.ShotAsync("shop/deals-taken");
        ShopPlay.AssertBooked(game);

        var midnight = game.Clock.GetUtcNow().Date.AddDays(1);
        game.Clock.SetUtcNow(new DateTimeOffset(midnight.AddMinutes(1), TimeSpan.Zero));
        await game.PlayAsync(15);
        // The night's games may have left their match on screen.
        for (var i = 0; i < 3 && !game.Shows("DAILY DEALS"); i++)
            await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.ShotAsync("shop/deals-renewed");
        Assert.True(game.Server.Running.Game.TimesReceived(ClientRequests.REFRESH_DAILY_DEAL) >= 2);
        ShopPlay.AssertBooked(game);
    }

    [Fact]
    public async Task TheSponsorPackShowsItsCardsAndWaitsForTheNextRewardTime()
    {
        await using var game = await ShopPlay.StartAsync();
        await ShopPlay.OpenPageAsync(game, "DEALS");
        await game.TapAsync("ClaimSponsor");
        await game.WaitForTextAsync("TAP TO OPEN");
        await game.ShotAsync("shop/sponsor-case");
        await ShopPlay.OpenCaseAsync(game);
        await game.ShotAsync("shop/sponsor-claimed");
        ShopPlay.AssertBooked(game);
        var claims = game.Server.Running.Game.TimesReceived(ClientRequests.SPONSOR_REWARD);
        // The tile now takes the tap itself, for the sponsor's events; the spot of its button claims nothing.
        await game.DragAsync("ClaimSponsor", "ClaimSponsor");
        await game.PlayAsync(1);
        Assert.Equal(claims, game.Server.Running.Game.TimesReceived(ClientRequests.SPONSOR_REWARD));
    }

    [Fact]
    public async Task TheSponsorsTileOverThePacksClaimsAPackWhenItIsDueAndNothingWhileItCountsDown()
    {
        await using var game = await ShopPlay.StartAsync();
        await ShopPlay.OpenPageAsync(game, "PACKS");
        await game.ShotAsync("shop/sponsor-tile");
        await game.TapAsync("ClaimSponsorPack");
        await RevealAsync(game);
        await game.TapAsync("PACKS");
        await game.PlayAsync(1.5);
        await game.WaitUntilAsync(() => game.ShowsScene("SponsorTimer"), "the tile's countdown");
        await game.ShotAsync("shop/sponsor-tile-countdown");
        ShopPlay.AssertBooked(game);
        var claims = game.Server.Running.Game.TimesReceived(ClientRequests.SPONSOR_REWARD);
        await game.TapAsync("ClaimSponsorPack");
        await game.PlayAsync(1);
        Assert.Equal(claims, game.Server.Running.Game.TimesReceived(ClientRequests.SPONSOR_REWARD));
    }

    [Fact]
    public async Task TheSponsorsButtonOnTheHomeScreenClaimsThePackAndThenCountsDownToTheNext()
    {
        await using var game = await ShopPlay.StartAsync();
        await game.PlayAsync(1.5);
        Assert.True(game.ShowsScene("SponsorButtonLabel"), "the button's claim state");
        await game.ShotAsync("home/sponsor-button");
        await game.TapAsync("SponsorButton");
        await RevealAsync(game);
        // The button's pack ends on its summary, which its close button closes with the overlay.
        await game.WaitUntilAsync(() => game.ShowsRow("PackSummary"), "the pack's summary");
        await game.ShotAsync("home/sponsor-button-pack");
        await game.TapAsync("Close");
        await game.WaitUntilAsync(() => !game.ShowsScene("PackPanel"), "the pack panel to close");
        await game.PlayAsync(1.5);
        await game.WaitUntilAsync(() => game.ShowsScene("SponsorButtonTimer"), "the button's countdown");
        await game.ShotAsync("home/sponsor-button-countdown");
        ShopPlay.AssertBooked(game);
        var claims = game.Server.Running.Game.TimesReceived(ClientRequests.SPONSOR_REWARD);
        await game.TapAsync("SponsorButton");
        await game.PlayAsync(1);
        Assert.Equal(claims, game.Server.Running.Game.TimesReceived(ClientRequests.SPONSOR_REWARD));
    }

    /// <summary>
    /// A free deal taken with an answer that comes only after its time-out: the late answer books the card, and the
    /// next tap on the deal shows it taken instead of asking for it again.
    /// </summary>
    [Fact]
    public async Task ADealTakenLateIsShownTakenAtTheNextTap()
    {
        await using var game = await ShopPlay.StartAsync();
        await ShopPlay.OpenPageAsync(game, "DEALS");
        await ShopPlay.TapAndOutwaitTheHeldAnswerAsync(game, ClientRequests.BUY_DAILY_DEAL, "BuyDeal2");
        await ShopPlay.LetTheLateAnswerInAndTapAgainAsync(
            game,
            ClientRequests.BUY_DAILY_DEAL,
            "BuyDeal2",
            "shop/deal-taken-late"
        );
        Assert.False(game.Shows("ALREADY PURCHASED"));
        Assert.False(
            game.Stage.Run(() => game.FindAll("BuyDeal2")[0].GetComponent<Frostvane.Engine.Widgets.Button>()!.IsEnabled)
        );
    }

    /// <summary>
    /// The one-off offer bought with an answer that comes only after its time-out: the player reads the time-out's
    /// message, the late answer books the pack, and the next tap on the offer shows the shop without it instead of
    /// buying it again.
    /// </summary>
    [Fact]
    public async Task AnOfferBoughtLateIsGoneAtTheNextTap()
    {
        await using var game = await ShopPlay.StartAsync();
        await ShopPlay.OpenPageAsync(game, "OFFERS");
        game.Hold(ClientRequests.BUY_CARD_PACK_WITH_COINS);
        await game.TapAsync("90");
        await game.WaitForTextAsync("BUY THIS?");
        await game.TapAsync("90");
        await game.WaitForTextAsync("Something went wrong. Please try again.", 40);
        await ShopPlay.LetTheLateAnswerInAndTapAgainAsync(
            game,
            ClientRequests.BUY_CARD_PACK_WITH_COINS,
            "90",
            "shop/offer-bought-late",
            pastAMessage: true
        );
        Assert.False(game.Shows("BUY THIS?"));
        Assert.Empty(game.FindAll("SpecialOffer"));
    }

    /// <summary>
    /// A pack opened with an answer that comes only after its time-out: the late answer books its cards, and the next
    /// tap on the pack's button shows the page as it now is instead of opening a pack that is no longer there.
    /// </summary>
    [Fact]
    public async Task APackOpenedLateLeavesThePackPageAtTheNextTap()
    {
        await using var game = await ShopPlay.StartAsync();
        await ShopPlay.OpenPageAsync(game, "PACKS");
        await game.TapAsync("BuyPack2");
        await game.TapAsync("25");
        await game.WaitForTextAsync("INVENTORY");
        await game.PlayAsync(1.5);
        await ShopPlay.TapAndOutwaitTheHeldAnswerAsync(game, ClientRequests.ACTIVATE_ITEM, "Open");
        await ShopPlay.LetTheLateAnswerInAndTapAgainAsync(
            game,
            ClientRequests.ACTIVATE_ITEM,
            "Open",
            "shop/pack-opened-late"
        );
        Assert.False(game.Shows("That did not work. Please try again."));
        Assert.False(game.Shows("ROOKIE PACK"));
        Assert.True(game.Shows("22/200"));
    }

    /// <summary>
    /// A claim answered only after its time-out: the server has paid the pack and moved the next reward, which the
    /// late answer books; the view that claimed it counts down at the next tap instead of claiming again.
    /// </summary>
    [Theory]
    [InlineData("ClaimSponsorPack", "SponsorTimer")]
    [InlineData("SponsorButton", "SponsorButtonTimer")]
    public async Task ASponsorClaimAnsweredLateIsNotClaimedAgain(string claim, string countdown)
    {
        await using var game = await ShopPlay.StartAsync();
        if (claim == "ClaimSponsorPack")
            await ShopPlay.OpenPageAsync(game, "PACKS");
        else
            await game.PlayAsync(1.5);
        game.Hold(ClientRequests.SPONSOR_REWARD);
        await game.TapAsync(claim);
        await game.WaitForTextAsync("The game server cannot be reached. Please try again.", 40);
        await ShopPlay.LetTheLateAnswerInAndTapAgainAsync(
            game,
            ClientRequests.SPONSOR_REWARD,
            claim,
            $"shop/sponsor-late-{countdown}",
            pastAMessage: true,
            settle: 1.5
        );
        Assert.False(game.Shows("The game server cannot be reached. Please try again."));
        Assert.True(game.ShowsScene(countdown), "the view's countdown");
    }

    private static async Task RevealAsync(Game game)
    {
        await game.WaitForTextAsync("TAP TO OPEN");
        await game.TapAsync("CaseTexture");
        await game.PlayAsync(1.5);
        for (var i = 0; i < 8 && game.ShowsScene("PackPanel") && !game.ShowsRow("PackSummary"); i++)
        {
            await game.TapAsync("CardStack", 5);
            await game.PlayAsync(1);
        }
        await game.PlayAsync(1);
    }

    [Fact]
    public async Task ASeasonSummaryShowsTheSeasonThenThePromotionAndTheClaimCreditsBothOnce()
    {
        await using var game = await ShopPlay.StartAsync(prepare: game =>
            game.Server.Running.Game.Run(world =>
                world.Table<ClubSeasons>()[game.ClubId!] = new ClubSeasons
                {
                    ClubId = game.ClubId!,
                    Seasons =
                    [
                        new SeasonRecord(1, 1, 1, 1, 14, 2, 4, 120, 3, 0, 1, 2)
                        {
                            RankedCash = 50_000,
                            RankedCoins = 20,
                            PromotionCoins = 30,
                            CupCoins = 5,
                        },
                    ],
                }
            )
        );
        await game.WaitForTextAsync("SEASON 1 IS OVER");
        await game.ShotAsync("shop/season-summary");
        var (coins, cash) = game.Server.Running.Game.Run(world =>
            (world.Table<Club>()[game.ClubId!].Wallet.Coins, world.Table<Club>()[game.ClubId!].Wallet.Cash)
        );
        await game.TapAsync("OK");
        await game.WaitForTextAsync("PROMOTED!");
        await game.ShotAsync("shop/season-promotion");
        await game.TapAsync("OK");
        await game.PlayAsync(2);
        var after = game.Server.Running.Game.Run(world =>
            (world.Table<Club>()[game.ClubId!].Wallet.Coins, world.Table<Club>()[game.ClubId!].Wallet.Cash)
        );
        Assert.True(after.Item1 > coins && after.Item2 > cash);
        ShopPlay.AssertBooked(game);
        Assert.Equal(1, game.Server.Running.Game.TimesReceived(ClientRequests.SEASON_REWARD));
    }

    [Fact]
    public async Task ASeasonThatEndsWhileHePlaysPushesItsSummaryAndThePromotion()
    {
        await using var game = await ShopPlay.StartAsync();
        await ShopPlay.OpenShopAsync(game);
        var id = game.ClubId!;
        // The club leads its league on the last day; the season ends while the shop is open.
        game.Server.Running.Game.Run(world =>
        {
            var standing = world.Table<Standing>()[id];
            var best = LeagueTables.Ranked(world, standing.LeagueId).Max(other => other.RankingPoints);
            standing.RankingPoints = best + 600;
            standing.SeasonRankingPoints += 600;
            world.Raise(new SeasonDue(SeasonFeature.Current(world)!.Number));
        });
        await game.WaitForTextAsync("SEASON 1 IS OVER");
        await game.PlayAsync(1);
        await game.ShotAsync("shop/season-pushed");
        // The season's last games were played at its close; what the claim pays is booked alike on both sides.
        var before = ShopPlay.Wallets(game);
        await game.TapAsync("OK");
        await game.WaitForTextAsync("PROMOTED!");
        await game.PlayAsync(1);
        // The popup names the league he goes up into, not the one he has left.
        Assert.False(game.Shows("QUALIFICATION"), string.Join(" | ", game.Texts));
        await game.ShotAsync("shop/season-pushed-promotion");
        await game.TapAsync("OK");
        await game.PlayAsync(2);
        var after = ShopPlay.Wallets(game);
        var paid = (after.Server.Coins - before.Server.Coins, after.Server.Cash - before.Server.Cash);
        Assert.True(paid.Item1 >= 25 && paid.Item2 > 0);
        Assert.Equal(paid, (after.Client.Coins - before.Client.Coins, after.Client.Cash - before.Client.Cash));
        Assert.Equal(1, game.Server.Running.Game.TimesReceived(ClientRequests.SEASON_REWARD));
        await game.PlayAsync(1);
        await game.ShotAsync("shop/season-pushed-claimed");
    }

    [Fact]
    public async Task APackPurchaseThatTimesOutSaysSoAndTheCountersAreLiveAgain()
    {
        await using var game = await ShopPlay.StartAsync();
        await ShopPlay.OpenPageAsync(game, "PACKS");
        game.Stall(ClientRequests.BUY_CARD_PACK_WITH_COINS);
        await game.TapAsync("BuyPack2");
        await game.TapAsync("25");
        await game.WaitForTextAsync("Something went wrong. Please try again.", 40);
        await game.ShotAsync("shop/pack-timed-out");
        game.Allow(ClientRequests.BUY_CARD_PACK_WITH_COINS);
        await game.TapAsync("OK");
        await game.PlayAsync(3);
        await game.TapAsync("CASH");
        await game.PlayAsync(1.5);
        await game.TapAsync("BuyCash2");
        await game.TapAsync("200");
        await game.WaitForTextAsync("25.7M", 10);
    }

    /// <summary>The name of the picture that a texture widget on show holds, the first under that holder when named.</summary>
    private static string? PictureName(Game game, string picture, string? holder = null) =>
        game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .FirstOrDefault(node =>
                    node.Name == picture && node.ActiveInTree && (holder is null || Under(node, holder))
                )
                ?.GetComponent<Frostvane.Engine.Widgets.TextureWidget>()
                ?.MainTexture?.Name
        );

    private static bool Under(Frostvane.Engine.Nodes.Node node, string holder)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            if (above.Name == holder)
                return true;
        return false;
    }
}
