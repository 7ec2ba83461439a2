using System.Text.RegularExpressions;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Matches;

namespace Frostvane.Journeys.Navigation;

public partial class TopBarJourneys
{
    [GeneratedRegex(@"^\+\d+$")]
    private static partial Regex Gain();

    [Fact]
    public async Task ThePrizeOfAPlayedMatchSlidesThroughTheCoinCounter()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = game.Server.Running.Game.Run(world => MatchFeature.Upcoming(world, game.ClubId!)[0]);
        var coinsBefore = CoinTexts(game);
        game.Clock.Advance(fixture.KickOff - game.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(5));

        // The server clock runs in strides, with frames between them, until the prize arrives.
        for (var stride = 0; stride < 400 && !game.Texts.Any(text => Gain().IsMatch(text)); stride++)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(0.9));
            await game.PlayAsync(0.1);
        }

        Assert.Contains(game.Texts, text => Gain().IsMatch(text));
        await game.ShotAsync("ui/journey-coin-gain");
        await game.PlayAsync(4);
        Assert.NotEqual(coinsBefore, CoinTexts(game));
    }

    private static string CoinTexts(Game game) =>
        game.Stage.Run(() =>
            game.Stage.Root.Subtree()
                .Where(node => node.Name == "Coins" && node.ActiveInTree)
                .Select(node => (node.Box as Frostvane.Engine.Widgets.Label)?.PlainText)
                .LastOrDefault(text => text is not null)
            ?? ""
        );
}
