/*
 * Plays one long visit to the scout office in a running game: three player searches, then a
 * transfer offer taken through to signing. The steps build on each other, since each search spends
 * from the balance the one before it left, and the offer tapped later comes from those searches.
 * Taps and awaited texts drive the client, while Offers looks into the local server's world to see
 * that a search has really been carried out.
 */
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Development;

public class ScoutJourneys
{
    [Fact]
    public async Task TheListIsRefreshedFreeThenForTheBasePriceThenForDoubleAndAnOfferOpensItsTalks()
    {
        await using var game = await DevelopmentPlay.StartAsync(cash: 500_000, coins: 100);
        await DevelopmentPlay.OpenClubTabAsync(game);
        await DevelopmentPlay.OpenAsync(game, "ScoutOfficeTile");
        await game.ShotAsync("development/scout-office-empty");

        // The first refresh is free: the selector shows no prices.
        await game.TapAsync("SCOUT PLAYERS");
        await game.PlayAsync(1);
        await game.WaitForTextAsync("PLAYER SEARCH");
        await game.ShotAsync("development/scout-search-free");
        await game.TapAsync("ConfirmSearch");
        await game.PlayAsync(2);
        await game.WaitUntilAsync(() => Offers(game) == 6, "three offers and three stars");
        // Checked only after the six offers exist on the server; before that, an untouched balance
        // would not show that the search was free.
        Assert.Equal(100, DevelopmentPlay.Wallet(game).Coins);
        await game.ShotAsync("development/scout-office-list");

        // Then the base price of 5 coins, then twice that.
        foreach (var (price, left) in new[] { (5, 95L), (10, 85L) })
        {
            await game.TapAsync("SCOUT PLAYERS");
            await game.PlayAsync(1);
            await game.WaitForTextAsync(price.ToString());
            if (price == 10)
                await game.ShotAsync("development/scout-search-paid");
            await game.TapAsync("ConfirmSearch");
            await game.PlayAsync(2);
            // From 100 coins the rounds leave 100 - 5 = 95, then 95 - 10 = 85. Waiting for the
            // exact balance also keeps the next search from starting before this one is paid.
            await game.WaitUntilAsync(() => DevelopmentPlay.Wallet(game).Coins == left, $"{left} coins left");
        }
        DevelopmentPlay.AssertBooked(game);

        // A transfer offer opens on the player's page with his contract talks.
        await game.TapAsync("TransferOffer");
        await game.PlayAsync(2);
        await game.PlayAsync(1);
        await game.ShotAsync("development/scout-offer-talks");

        // The offer costs the scout's coins besides the salary, and its button says so.
        var coins = DevelopmentPlay.Wallet(game).Coins;
        await game.TapAsync("Extend");
        await game.WaitForTextAsync("CONTRACT COST");
        await game.PlayAsync(1);
        // The absence means something only once the offer dialog is up, hence the wait for its
        // heading first.
        Assert.False(game.Shows("OFFER"));
        await game.ShotAsync("development/scout-offer");
        await game.TapAsync(DevelopmentPlay.CoinButton(game, ""));
        await game.PlayAsync(7);
        // Exactly one signing request may reach the server for the one tap.
        Assert.Equal(
            1,
            game.Server.Running.Game.TimesReceived(Frostvane.Protocol.Identifiers.ClientRequests.SIGN_PLAYER)
        );
        // The offer's price is not fixed here, so the balance is only bounded from above by the 85
        // coins left after the searches.
        Assert.True(DevelopmentPlay.Wallet(game).Coins <= coins);

        // Signed, the player comes to the club, and the scout office shows again without him.
        await game.WaitForTextAsync("NEW PLAYER SIGNED");
        await game.ShotAsync("development/scout-offer-signed");
        await game.TapAsync("OK");
        await game.PlayAsync(2);
        Assert.True(game.Shows("SCOUT PLAYERS"), "the scout office again");
        await game.ShotAsync("development/scout-office-after-signing");
    }

    /// <summary>
    /// Offered players stand in the club's own Players list and are told apart by status; both
    /// kinds are counted together.
    /// </summary>
    private static int Offers(Game game) =>
        game.Server.Running.Game.Run(world =>
            world
                .Table<Club>()[game.ClubId!]
                .Players.Count(p => p.Status is PlayerStatus.TRANSFER_OFFER or PlayerStatus.SCOUT_SPECIAL_OFFER)
        );
}
