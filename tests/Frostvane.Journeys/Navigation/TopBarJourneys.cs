/*
 * Checks that coins gained from a played match, or from season rewards claimed at login, first
 * appear as a text such as +25 and then change the coin counter. Both journeys read the counter
 * with CoinTexts, set off the gain, look for a text that matches Gain, play four more seconds and
 * read the counter again. The first reading must come before the step that sets off the gain, or
 * it could already hold the new amount.
 */
using System.Text.RegularExpressions;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Matches;

namespace Frostvane.Journeys.Navigation;

public partial class TopBarJourneys
{
    /// <summary>
    /// The whole text must be a plus sign and digits: +25 matches, while 25, +1,000 and a sentence
    /// with +25 in it do not.
    /// </summary>
    [GeneratedRegex(@"^\+\d+$")]
    private static partial Regex Gain();

    [Fact]
    public async Task ThePrizeOfAPlayedMatchSlidesThroughTheCoinCounter()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = game.Server.Running.Game.Run(world => MatchFeature.Upcoming(world, game.ClubId!)[0]);
        var coinsBefore = CoinTexts(game);
        game.MoveClockTo(fixture.KickOff + TimeSpan.FromSeconds(5));

        // The server clock runs in strides, with frames between them, until the prize arrives.
        for (var stride = 0; stride < 400 && !game.Texts.Any(text => Gain().IsMatch(text)); stride++)
        {
            // At most 400 strides advance the clock by 400 × 0.9 = 360 seconds, with a tenth of a
            // second played after each. The loop looks for the gain before every stride, so it
            // stops while the text is still on screen for the shot.
            game.Clock.Advance(TimeSpan.FromSeconds(0.9));
            await game.PlayAsync(0.1);
        }

        // The loop also ends when its strides run out, so the gain has to be asserted here.
        Assert.Contains(game.Texts, text => Gain().IsMatch(text));
        await game.ShotAsync("ui/journey-coin-gain");
        await game.PlayAsync(4);
        Assert.NotEqual(coinsBefore, CoinTexts(game));
    }

    [Fact]
    public async Task TheSeasonRewardsClaimedAtLoginSlideThroughTheCounters()
    {
        // The one gain that a login brings: the rewards of a season that ended while the player was away.
        await using var game = await Shop.ShopPlay.StartAsync(
            Clubs.Established,
            game =>
                game.Server.Running.Game.Run(world =>
                    world.Table<LocalServer.Seasons.ClubSeasons>()[game.ClubId!] = new()
                    {
                        ClubId = game.ClubId!,
                        Seasons =
                        [
                            new LocalServer.Seasons.SeasonRecord(1, 1, 1, 1, 14, 2, 4, 120, 3, 0, 1, 2)
                            {
                                RankedCash = 50_000,
                                RankedCoins = 20,
                            },
                        ],
                    }
                )
        );
        await game.WaitForTextAsync("SEASON 1 IS OVER");
        // The notice is still open at this point, and the tap on its OK brings the gain.
        var coinsBefore = CoinTexts(game);
        await game.TapAsync("OK");
        await game.WaitUntilAsync(() => game.Texts.Any(text => Gain().IsMatch(text)), "a gain flying in");
        await game.ShotAsync("ui/journey-season-gain");
        await game.PlayAsync(4);
        Assert.NotEqual(coinsBefore, CoinTexts(game));
    }

    /// <summary>
    /// Takes the text of the last active node named Coins whose box is a label; other boxes give
    /// null and are passed over. With no such label the result is empty, so two readings that both
    /// find nothing are equal and fail the journeys' final check.
    /// </summary>
    private static string CoinTexts(Game game) =>
        game.Stage.Run(() =>
            game.Stage.Root.Subtree()
                .Where(node => node.Name == "Coins" && node.ActiveInTree)
                .Select(node => (node.Box as Frostvane.Engine.Widgets.Label)?.PlainText)
                .LastOrDefault(text => text is not null)
            ?? ""
        );
}
