using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Competitions;

public class RankingJourneys
{
    [Fact]
    public async Task TheRankingButtonIntroducesTheLeagueOnceAndOpensTheOwnStandingsAroundTheClub()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.TapAsync("DivisionName");
        await game.WaitForTextAsync("THE FROSTVANE LEAGUE");
        await game.ShotAsync("competitions/league-introduction");
        await game.TapAsync("OK");
        await game.WaitForTextAsync("North Bay Lynx");
        await game.PlayAsync(1);
        Assert.Contains("103", RankingPlay.Ranks(game));
        await game.ShotAsync("competitions/open-league-standings");

        await game.TapAsync("LEAGUE");
        await game.WaitForTextAsync("103 / 108");
        await game.ShotAsync("competitions/open-league-box");
    }
}

/// <summary>What a ranking journey reads off the screen.</summary>
internal static class RankingPlay
{
    /// <summary>The ranks of the open league's list rows, top to bottom.</summary>
    public static List<string> Ranks(Game game) =>
        game.Stage.Run(() =>
            game.FindAll("StandingsRow")
                .Select(row =>
                    row.Subtree().FirstOrDefault(n => n.Name == "Rank")?.Box is Label label ? label.Text : ""
                )
                .ToList()
        );
}
