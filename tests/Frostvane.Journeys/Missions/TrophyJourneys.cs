/*
 * Checks that trophies stored on the server reach the client's home header, the club's own page
 * and its trophy room. The single journey writes the honours into the server's world, restarts the
 * game, then walks from the home screen through the header's emblem to the trophy room and back.
 * The order matters: the honours must be stored before the restart, and the emblem is looked up
 * only once the home screen is showing.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Cups;
using Frostvane.LocalServer.Seasons;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Missions;

public class TrophyJourneys
{
    /// <summary>What the club has won: cup places, a league title and a promotion, stored on the server.</summary>
    private static void Win(Game game)
    {
        var id = game.ClubId!;
        game.Server.Running.Game.Run(world =>
        {
            world.Table<CupHonours>()[CupHonours.IdOf(ChallengeType.NORMAL_CHALLENGE_1, id)] = new()
            {
                Type = ChallengeType.NORMAL_CHALLENGE_1,
                ClubId = id,
                First = 3,
                Second = 1,
            };
            // League honours are keyed by the club alone, cup honours by cup type and club. Amount
            // is what makes a repeated title count again: 3 + 1 from the cup, 2 + 1 from here, 7
            // in all.
            world.Table<LeagueHonours>()[id] = new()
            {
                ClubId = id,
                Honours =
                [
                    new(TrophyType.LEAGUE_CHAMPION, 3, 2, 1) { Amount = 2 },
                    new(TrophyType.PROMOTION, 4, 0, 0) { Amount = 1 },
                ],
            };
        });
    }

    /// <summary>
    /// Gives the label's raw text, icon markup and trailing spaces included, or null while no
    /// active header holds it, so a caller can poll it until the header is in.
    /// </summary>
    private static string? HeaderTrophies(Game game) =>
        game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .FirstOrDefault(node => node.Name == "Trophies" && node.Parent?.Name == "Header" && node.ActiveInTree)
                ?.GetComponent<Label>()
                ?.Text
        );

    private static async Task OpenOwnClubAsync(Game game)
    {
        await game.PlayAsync(2);
        var emblem = game
            .Stage.Root.Subtree()
            .First(node => node.Name == "Emblem" && node.Parent?.Name == "Header" && node.ActiveInTree);
        await game.TapAsync(emblem);
        await game.PlayAsync(1);
        // The introduction covers the page only when it appears, so its OK is tapped
        // conditionally.
        if (game.Shows("YOUR CLUB'S STORY"))
            await game.TapAsync("OK");
        await game.WaitForTextAsync("TROPHY ROOM");
        await game.PlayAsync(1);
    }

    [Fact]
    public async Task TheClubsTrophiesShowInItsStripAndTheTrophyRoomListsThemAndLeadsBack()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        Win(game);
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        // The header counts every trophy won, a title won twice twice: three cup wins, a second place, two league
        // titles and a promotion, in four entries of the cabinet.
        await game.WaitUntilAsync(() => HeaderTrophies(game) == "(/TROPHY)7  ", "the header's trophy count");
        await game.ShotAsync("missions/home-trophies");
        await OpenOwnClubAsync(game);
        // The node itself is kept, so that the last check asks whether this same one is active
        // again after Back.
        var strip = game.Stage.Root.Subtree().First(node => node.Name == "Trophies" && node.ActiveInTree);
        await game.WaitForTextAsync("League champion");
        await game.ShotAsync("missions/trophies-strip");
        Assert.True(game.Shows("Blitz Cup: winner"), string.Join(" | ", game.Texts));

        await game.TapAsync("TROPHY ROOM");
        await game.WaitForTextAsync("TROPHY COLLECTION");
        await game.PlayAsync(1);
        await game.ShotAsync("missions/trophy-room");
        Assert.True(game.Shows("League champion"), string.Join(" | ", game.Texts));

        await game.TapAsync("Back");
        await game.PlayAsync(1.5);
        Assert.False(game.Shows("TROPHY COLLECTION"));
        Assert.True(strip.ActiveInTree);
        await game.ShotAsync("missions/trophy-room-back");
    }
}
