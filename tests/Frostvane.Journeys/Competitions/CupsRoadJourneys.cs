/*
 * Plays the road to the trophy through the game's own screens, while the local server's world is
 * read and edited directly to set up and check what the screens can't. One journey wins the first
 * road game, then claims and opens a pack; the other has its claim refused and checks that the
 * coin counter still moves. Both start from CupsPlay.StartAsync, whose prepare step sets the
 * road's progress before the lobby is opened. Time passes only as the journey moves the clock or
 * plays frames, so the waits are bounded loops.
 */
using Frostvane.Journeys.Harness;
using Frostvane.Journeys.Match;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Cups;
using Frostvane.Protocol.Identifiers;
using ClaimCode = Frostvane.Protocol.Identifiers.NET.ResponseTrophyRoadClaimPuckPack.ResponseCode;

namespace Frostvane.Journeys.Competitions;

public class CupsRoadJourneys
{
    /// <summary>Fixes the road's opponents and makes the first one easy to beat, and the team fresh.</summary>
    private static void EasyFirstGame(Game game) =>
        game.Server.Running.Game.Run(world =>
        {
            var road = CupBalance.Standard.Roads[0];
            var progress = TrophyRoads.ProgressOf(world, road, game.ClubId!);
            foreach (var player in world.Table<Club>()[progress.Opponents[0]].Players)
            {
                // The keys are copied to a list first, so that the loop does not walk the
                // collection it writes to.
                foreach (var skill in player.Skills.Keys.ToList())
                    player.Skills[skill] = 1;
                // The average is a value of its own here, set to agree with skills that are all
                // one.
                player.SkillAverage = 1;
            }
        });

    private static async Task OpenRoadAsync(Game game)
    {
        await CupsPlay.OpenLobbyAsync(game);
        // The introduction does not have to come up on a later visit, and a journey opens the road
        // up to three times, so OK is tapped only when it shows.
        if (game.Shows("OK"))
            await game.TapAsync("OK");
        await game.PlayAsync(1);
        await game.TapAsync("ROAD TO THE TROPHY");
        await game.WaitForTextAsync("PUCKS COLLECTED");
        await game.PlayAsync(1.5);
    }

    /// <summary>
    /// Counts from the server's progress, not from the screen, so it can be asked while a match
    /// covers the road.
    /// </summary>
    private static int Pucks(Game game) =>
        game.Server.Running.Game.Run(world =>
            TrophyRoads.Pucks(
                CupBalance.Standard.Roads[0],
                TrophyRoads.ProgressOf(world, CupBalance.Standard.Roads[0], game.ClubId!)
            )
        );

    [Fact]
    public async Task WinningARoadGameLightsItsPucksUnlocksTheNextAndItsPackIsClaimedAndOpened()
    {
        await using var game = await CupsPlay.StartAsync(prepare: EasyFirstGame);
        await OpenRoadAsync(game);
        await game.ShotAsync("competitions/road-start");

        await CupsPlay.StartGameAsync(game, "RoadGameLeft", "the road game");
        // At most 60 strides of 30 seconds, half an hour on the clock. Running out does not fail
        // by itself; the assertion below does that.
        for (var wait = 0; wait < 60 && Pucks(game) == 0; wait++)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(30));
            await game.PlayAsync(1);
        }
        Assert.True(Pucks(game) >= 1);
        // The game's screen gives way to its summary, whose button may not be up yet when the screen goes.
        for (var wait = 0; wait < 40 && (game.ShowsScene("MatchScreen") || game.ShowsSummary()); wait++)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(30));
            await game.PlayAsync(2);
            if (game.Shows("CLOSE"))
                await game.TapAsync("CLOSE");
        }

        await OpenRoadAsync(game);
        await game.ShotAsync("competitions/road-first-won");
        // The second opponent's name is looked up, as the road's progress decides which club it
        // is.
        var next = game.Server.Running.Game.Run(world =>
            world
                .Table<Club>()[TrophyRoads.ProgressOf(world, CupBalance.Standard.Roads[0], game.ClubId!).Opponents[1]]
                .Name
        );
        Assert.True(game.Shows(next));

        // The first pack costs three pucks: with them the claim opens it.
        game.Server.Running.Game.Run(world =>
        {
            var progress = TrophyRoads.ProgressOf(world, CupBalance.Standard.Roads[0], game.ClubId!);
            // With the win already there, these two marks bring the first game to three pucks,
            // whatever its score was.
            progress.Results[0].BigWin = progress.Results[0].Shutout = true;
        });
        // The marks went straight into the server's world, so the road is left and opened again to
        // show them.
        await game.TapAsync("Close");
        await game.PlayAsync(1.5);
        await OpenRoadAsync(game);
        await game.TapAsync("ClaimPack1");
        await game.WaitForTextAsync("TAP TO OPEN");
        await game.ShotAsync("competitions/road-pack");
        Assert.Equal(1, game.Server.Running.Game.TimesReceived(ClientRequests.TROPHY_ROAD_CLAIM_PACK));
    }

    [Fact]
    public async Task ARefusedClaimFreesTheTopBar()
    {
        await using var game = await CupsPlay.StartAsync(prepare: game =>
            game.Server.Running.Game.Run(world =>
            {
                var progress = TrophyRoads.ProgressOf(world, CupBalance.Standard.Roads[0], game.ClubId!);
                progress.Results[0].Won = progress.Results[0].BigWin = progress.Results[0].Shutout = true;
            })
        );
        await OpenRoadAsync(game);
        // Set before the tap, so that the claim meets the refusal although the prepared result
        // holds enough pucks.
        game.Refuse(ClientRequests.TROPHY_ROAD_CLAIM_PACK, ClaimCode.NOT_ENOUGH_PUCKS);
        await game.TapAsync("ClaimPack1");
        await game.WaitForTextAsync("NOT ENOUGH PUCKS");
        await game.ShotAsync("competitions/road-claim-refused");

        // The counters follow the wallet again: paying a tournament's entry shows at once.
        var coins = game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Wallet.Coins);
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        await game.TapAsync("Back");
        await game.PlayAsync(1.5);
        await CupsPlay.ScrollToAsync(game, "COIN KNOCKOUT");
        await game.TapAsync("COIN KNOCKOUT");
        await game.WaitForTextAsync("Empty seat");
        await game.TapAsync("Play");
        await game.WaitForTextAsync("20");
        // This tap pays the entry. The balance was read before it, so 500 coins would have to show
        // as 480 at the end.
        await game.TapAsync("20");
        await game.WaitForTextAsync("LEAVE");
        // The counter slides to its new value.
        await game.WaitForTextAsync((coins - 20).ToString(System.Globalization.CultureInfo.InvariantCulture), 10);
    }
}
