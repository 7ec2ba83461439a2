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
        // The columns fill in once the preview's teams have come, which on a busy host can take longer than the wait.
        Node? Emblem() =>
            game.Stage.Run(() =>
                game
                    .Stage.Root.Subtree()
                    .FirstOrDefault(node => node.Name == (home ? "PreviewGuestColumn" : "PreviewHomeColumn"))
                    ?.Subtree()
                    .FirstOrDefault(node => node.Name == "Emblem")
            );
        await game.WaitUntilAsync(() => Emblem() is not null, "the opponent's emblem in the preview");
        // The emblems take taps once the columns stand, and the preview's buttons come in after that.
        await game.WaitForTextAsync("CLOSE");
        await game.TapAsync(Emblem()!);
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
        game.MoveClockTo(fixture.KickOff - TimeSpan.FromSeconds(2));
        await game.PlayAsync(0.5);
        await game.PlayToTheSummaryAsync();
        await game.PlayAsync(1);

        // The preparation bar's card takes the tap anywhere on it, its headline too, once it is scrolled up into view;
        // a drag made while the summary still comes in may fall short.
        Node? Headline() =>
            game.Stage.Run(() =>
                game.Visible("SummaryPreparation")?.GetComponentInChildren<Engine.Widgets.Label>()?.Node is { } node
                && node.Box?.WorldBounds.Centre.Y
                    is > -Engine.Stage.Height / 2f + 300
                        and < Engine.Stage.Height / 2f - 300
                    ? node
                    : null
            );
        for (var drag = 0; drag < 3 && Headline() is null; drag++)
        {
            await game.DragAsync(new System.Numerics.Vector2(0, -700), new System.Numerics.Vector2(0, 0));
            await game.PlayAsync(1);
        }
        await game.WaitUntilAsync(() => Headline() is not null, "the preparation bar in view");
        await game.TapAsync(Headline()!);
        await game.WaitForTextAsync("TEAM PREPARATION");
        Assert.False(game.ShowsSummary());
        await game.ShotAsync("match/summary-to-preparation");
    }
}
