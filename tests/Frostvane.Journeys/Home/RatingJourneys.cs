using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;

namespace Frostvane.Journeys.Home;

public class RatingJourneys
{
    private const string Question = "ENJOYING FROSTVANE?";

    [Fact]
    public async Task AWinTwoDaysAfterTheFirstAsksForARatingWhenItsSummaryCloses()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var club = game.ClubId!;
        var first = game.NextGame();
        var later = game.Server.Running.Game.Run(world => MatchFeature.Upcoming(world, club)[1]);
        // A side of stars meets two sides of novices, so that both games are won whatever the dice say.
        Strengthen(game, club, 99);
        Strengthen(game, first.Opponent(club), 1);
        Strengthen(game, later.Opponent(club), 1);

        // The first win only starts the wait: its summary closes without the question.
        await game.RestartAsync(away: first.KickOff - game.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromMinutes(30));
        await game.WaitForTextAsync("MATCH SUMMARY");
        Assert.True(Stored(game, first).Won(club));
        Assert.True(await CloseAllAsync(game, expectQuestion: false));
        Assert.False(game.Shows(Question));
        await game.WaitUntilAsync(() => SettingsFile(game) is not null, "the first win to start the wait");

        // Two days on, the next game is a win too, and closing its summary asks. The two days pass on the device's
        // clock of the first win: a server that played two days of seasons meanwhile would only slow the journey.
        Assert.Equal(later.Id, game.NextGame().Id);
        await game.RestartAsync(
            away: later.KickOff - game.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromMinutes(30),
            whileAway: () => MoveFirstWinBack(game, TimeSpan.FromHours(49))
        );
        await game.WaitForTextAsync("MATCH SUMMARY");
        Assert.True(Stored(game, later).Won(club));
        Assert.True(await CloseAllAsync(game, expectQuestion: true));
        await game.WaitForTextAsync(Question);
        await game.ShotAsync("home/rating-question");
        await game.TapAsync("YES!");
        await game.WaitForTextAsync("RATE THE GAME");
        await game.ShotAsync("home/rating-rate");
    }

    // The device's record of when the first win started the wait.
    private static void MoveFirstWinBack(Game game, TimeSpan by)
    {
        var file = SettingsFile(game) ?? throw new InvalidOperationException("The first win started no wait.");
        var settings = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        settings[FirstWinKey] = settings[FirstWinKey]!.GetValue<int>() - (int)by.TotalSeconds;
        File.WriteAllText(file, settings.ToJsonString());
    }

    private const string FirstWinKey = "RatingPopupManager.LastPopupTime";

    private static string? SettingsFile(Game game) =>
        Directory
            .EnumerateFiles(game.DeviceFolder, "*.json", SearchOption.AllDirectories)
            .FirstOrDefault(path => File.ReadAllText(path).Contains(FirstWinKey));

    private static Fixture Stored(Game game, Fixture fixture) =>
        game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id]);

    private static void Strengthen(Game game, string clubId, int skill) =>
        game.Server.Running.Game.Run(world =>
        {
            var stored = world.Table<Club>()[clubId];
            foreach (var player in stored.Players)
            {
                foreach (var name in player.Skills.Keys.ToList())
                    player.Skills[name] = skill;
                player.SkillAverage = skill;
            }
            world.Table<Club>()[clubId] = stored;
        });

    // The summary and whatever queued behind it while the player was away, closed one after the other as they come,
    // however slowly: until the question shows, or, when none is expected, until nothing more comes for a while after
    // the summary. Gives whether a match summary was among them.
    private static async Task<bool> CloseAllAsync(Game game, bool expectQuestion)
    {
        string[] buttons = ["CLOSE", "NEXT", "CLAIM", "OK"];
        var (summary, quiet) = (false, 0);
        for (var step = 0; step < 180 && !game.Shows(Question); step++)
        {
            summary |= game.Shows("MATCH SUMMARY");
            if (buttons.FirstOrDefault(game.Shows) is { } button)
            {
                quiet = 0;
                await game.TapAsync(button);
            }
            else if (!expectQuestion && summary && ++quiet >= 5)
                break;
            await game.PlayAsync(1);
        }
        return summary;
    }
}
