using Frostvane.Client.Features.Home.Matches;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Home;

[Collection(ClientStatics.Name)]
public class MatchCardTests
{
    private static string Text(string key) => Client.UI.Localisation.Translation.Instance!.GetString(key);

    // Its button opens the game either way; once the game is live that is no preview any more.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCardsButtonPreviewsAGameAheadAndWatchesItOnceItIsLive(bool small)
    {
        using var world = new HomeStage();
        HomeClub.Seed();
        var game = HomeClub.Match("g1", "Ravenholt HC", TimeSpan.FromSeconds(2));
        var card = MatchCardLayout.Build(world.Screen.Node, small);
        card.SetUpcomingGame(game);
        world.Driver.Frames(2);
        Label Caption() => card.matchPreviewLabel!.Node.Require<Label>();
        Assert.Equal(
            (false, Text("general.home_screen.preview")),
            (card.matchInPlayParent!.ActiveSelf, Caption().Text)
        );

        world.Driver.Advance(3);
        card.HandleEvent(TimedEventType.MatchStart, game);
        world.Driver.Frames(1);
        Assert.Equal(
            (true, Text("general.home_screen.watch_live")),
            (card.matchInPlayParent.ActiveSelf, Caption().Text)
        );
        // The live marker keeps a clear gap above the button, also on the cramped small card.
        var marker = card.matchInPlayParent.Require<Widget>().WorldBounds;
        var button = card.matchPreviewButton!.Node.Require<Widget>().WorldBounds;
        Assert.True(marker.Bottom - button.Top >= 40, $"{marker.Bottom - button.Top} units between marker and button");

        // A card made when the game has already begun shows it live from the start.
        var late = MatchCardLayout.Build(world.Screen.Node, small);
        late.SetUpcomingGame(game);
        world.Driver.Frames(1);
        Assert.Equal(Text("general.home_screen.watch_live"), late.matchPreviewLabel!.Node.Require<Label>().Text);
        if (!small)
            world.Shot("home-match-card-live");
    }
}
