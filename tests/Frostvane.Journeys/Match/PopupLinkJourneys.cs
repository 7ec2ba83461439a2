using Frostvane.Engine.Nodes;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;

namespace Frostvane.Journeys.Match;

/// <summary>The match popup's ways out to the rest of the club: a team's page and the team preparation.</summary>
public class PopupLinkJourneys
{
    [Fact]
    public async Task TheOpponentsEmblemInThePreviewClosesTheMatchAndOpensTheirClub()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = await game.OpenNextPreviewAsync();
        await game.PlayAsync(2);

        var home = fixture.Home == game.ClubId;
        var emblem = game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .First(node => node.Name == (home ? "PreviewGuestColumn" : "PreviewHomeColumn"))
                .Subtree()
                .First(node => node.Name == "Emblem")
        );
        await game.TapAsync(emblem);
        var theirs = game.Server.Running.Game.Run(world =>
            world.Table<Club>()[home ? fixture.Guest : fixture.Home].Name
        );
        await game.WaitForTextAsync("SEASONS");
        await game.WaitForTextAsync(theirs);
        Assert.Null(game.Visible("PreviewHomeColumn"));
        await game.ShotAsync("match/preview-opponent-club");
    }

    [Fact]
    public async Task TheSummarysPreparationBarLeadsToTheTeamPreparation()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = game.NextGame();
        game.Clock.Advance(fixture.KickOff - game.Clock.GetUtcNow().UtcDateTime - TimeSpan.FromSeconds(2));
        await game.PlayAsync(0.5);
        for (var left = 320; left > 0 && !game.Shows("MATCH SUMMARY"); left--)
            await game.PlayAsync(1);
        await game.WaitForTextAsync("MATCH SUMMARY");
        await game.PlayAsync(1);

        // The preparation bar's card takes the tap anywhere on it, its headline too.
        await game.TapAsync(game.Texts.First(text => text.StartsWith("Team preparation ", StringComparison.Ordinal)));
        await game.WaitForTextAsync("TEAM PREPARATION");
        Assert.False(game.Shows("MATCH SUMMARY"));
        await game.ShotAsync("match/summary-to-preparation");
    }
}
