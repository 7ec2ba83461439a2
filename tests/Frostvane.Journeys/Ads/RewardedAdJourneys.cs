/*
 * Plays the way from a finished cup game to the advertisement that pays energy, and its other
 * ends: the offer skipped, the film closed early, the game quit before the claim is answered.
 * AdPlay brings each journey to the offer and starts the film; the energy is noted in between, to
 * be compared at the end. What was paid is read from the allowance's Paid list, which holds the
 * ids of cup games and so shows which game paid and how often.
 */
using Frostvane.Journeys.Harness;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Journeys.Ads;

public class RewardedAdJourneys
{
    [Fact]
    public async Task AfterACupGameTheWatchedAdPaysItsEnergyOnce()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var cup = await AdPlay.ReachOfferAsync(game);
        await game.ShotAsync("ads/summary-offer");
        var before = AdPlay.Energy(game);

        await AdPlay.StartFilmAsync(game);
        await game.PlayAsync(3);
        await game.ShotAsync("ads/rewarded-playing");
        // With the 3 s before, 17 s of the film have been played, by which time the reward is due.
        await game.PlayAsync(14);
        await game.WaitForTextAsync("Reward earned");
        Assert.False(game.Shows("Close before the end and there is no reward."));
        await game.ShotAsync("ads/rewarded-earned");
        await game.TapAsync("CloseAd");
        // The payment follows some time after the film closes. A missing allowance compares as not
        // equal to 1, so the wait simply goes on.
        await game.WaitUntilAsync(() => AdPlay.Allowance(game)?.Paid.Count == 1, "the reward to be paid");
        await game.PlayAsync(1);
        await game.ShotAsync("ads/summary-after-reward");

        var after = AdPlay.Energy(game);
        AdPlay.AssertRested(before, after);
        Assert.Equal([cup.Id], AdPlay.Allowance(game)!.Paid);
        Assert.False(game.ShowsScene("EnergyOffer"));

        // A restart claims nothing more: the game is paid.
        var claims = game.Server.Running.Game.TimesReceived(ClientRequests.REWARDED_ADVERTISEMENTS);
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(2);
        Assert.Equal(claims, game.Server.Running.Game.TimesReceived(ClientRequests.REWARDED_ADVERTISEMENTS));
        // Compared with the energy after the reward, not before it, so a second payment would show
        // here even if no claim had been counted.
        Assert.Equal(after, AdPlay.Energy(game));
    }

    [Fact]
    public async Task ClosingTheOfferBringsBackTheBoostCardsAndShowsNoAd()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await AdPlay.ReachOfferAsync(game);
        var before = AdPlay.Energy(game);
        await game.ShotAsync("ads/summary-offer-to-skip");

        await game.TapAsync("SkipOffer");
        await game.PlayAsync(1);
        await game.ShotAsync("ads/summary-offer-skipped");

        Assert.False(game.ShowsScene("EnergyOffer"));
        // A card that is in the tree but hidden does not count, hence the look at ActiveInTree.
        Assert.True(
            game.Stage.Run(() => game.Stage.Root.Subtree().Any(n => n.Name == "BoostENERGY" && n.ActiveInTree)),
            "the boost cards"
        );
        Assert.False(game.ShowsScene("RewardedAd"));
        Assert.Empty(AdPlay.Allowance(game)!.Paid);
        Assert.Equal(before, AdPlay.Energy(game));
    }

    [Fact]
    public async Task ClosingTheAdEarlyPaysNothing()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await AdPlay.ReachOfferAsync(game);
        var before = AdPlay.Energy(game);

        await AdPlay.StartFilmAsync(game);
        await game.PlayAsync(5);
        // The back key closes the film as its button does.
        await game.PressAsync(Engine.Input.Key.Escape);
        // The film was left after 5 s. Another 40 s go well past the 16 or 17 s that earn the
        // reward in the other journeys, so a film that ran on or a late claim would show in the
        // checks below.
        await game.PlayAsync(40);
        await game.ShotAsync("ads/summary-closed-early");

        Assert.False(game.ShowsScene("RewardedAd"));
        Assert.Empty(AdPlay.Allowance(game)!.Paid);
        Assert.Equal(before, AdPlay.Energy(game));
    }

    [Fact]
    public async Task AQuitBetweenTheAdAndTheClaimIsPaidAtTheNextLogin()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var cup = await AdPlay.ReachOfferAsync(game);
        var before = AdPlay.Energy(game);

        await AdPlay.StartFilmAsync(game);
        // The claim leaves, and the game quits before its answer comes.
        game.Stall(ClientRequests.REWARDED_ADVERTISEMENTS);
        // The stall is in place before the film ends, so no claim can be answered early. Sixteen
        // seconds earn the reward, and the second after the closing tap lets the claim leave.
        await game.PlayAsync(16);
        await game.TapAsync("CloseAd");
        await game.PlayAsync(1);
        // The server answers again before the next launch: that launch's login sends the claim once, and a stalled
        // request is never answered.
        game.Allow(ClientRequests.REWARDED_ADVERTISEMENTS);
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.WaitUntilAsync(() => AdPlay.Allowance(game)?.Paid.Count == 1, "the reward to be paid");
        await game.PlayAsync(1);
        await game.ShotAsync("ads/paid-at-login");

        // The claim made at login names the cup game of the session that was quit, so its id has
        // outlived the restart.
        Assert.Equal([cup.Id], AdPlay.Allowance(game)!.Paid);
        var after = AdPlay.Energy(game);
        AdPlay.AssertRested(before, after);
    }
}
