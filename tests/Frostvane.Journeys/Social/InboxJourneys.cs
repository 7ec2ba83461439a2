using Frostvane.Engine.Layout;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Social;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Social;

public class InboxJourneys
{
    private const string Pinned = "Welcome to the new season of Frostvane";
    private const string Welcome = "Welcome to your new club";
    private const string Season = "A new season has begun";

    [Fact]
    public async Task TheInboxPinsItsNewsOpensOneRowAtATimeDeletesPersonalMessagesAndShowsWhatRemains()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var id = game.ClubId!;
        game.Server.Running.Game.Run(world =>
            InboxFeature.Send(world, id, InboxMessageType.UPDATE_MESSAGE, "inbox.season.title", "inbox.season.body")
        );
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(1);

        await game.TapAsync("InboxButton");
        await game.WaitForTextAsync(Pinned);
        await game.PlayAsync(1);
        Assert.True(game.Shows("IMPORTANT") && game.Shows("FVX NEWS"));
        Assert.Equal(2, game.FindAll("UnreadIcon").Count);
        await game.ShotAsync("social/inbox");

        // Opening a row reads it on the server, whose update takes the unread mark off.
        // The read request has no answer of its own, so nothing holds the clock for the server's update: wait for it.
        await game.TapAsync(Season);
        await game.WaitUntilAsync(() => game.FindAll("UnreadIcon").Count == 1, "the opened row's read mark");
        await game.PlayAsync(1.5);
        Assert.True(Opened(game, 1));
        Assert.Contains(id, Letter(game, Season).ReadBy);
        await game.ShotAsync("social/inbox-open");

        // Another row closes the open one at once.
        await game.TapAsync(Welcome);
        await game.WaitUntilAsync(() => game.FindAll("UnreadIcon").Count == 0, "the second row's read mark");
        await game.PlayAsync(1.5);
        Assert.True(Opened(game, 2));
        Assert.False(Opened(game, 1));

        // The open personal message is deleted and leaves the open panel.
        await game.TapAsync(DeleteButtonOf(game, 2));
        await game.WaitUntilAsync(() => !game.Shows(Welcome), "the deleted message to leave");
        Assert.DoesNotContain(
            game.Server.Running.Game.Run(world => InboxFeature.Of(world, id).Select(letter => letter.Title).ToList()),
            title => title == "inbox.welcome.title"
        );

        await game.TapAsync(Season);
        await game.PlayAsync(1.5);
        await game.TapAsync(DeleteButtonOf(game, 1));
        // What remains shows: the pinned news, and under it the empty inbox's row.
        await game.WaitUntilAsync(() => game.FindAll("InboxMessage").Count == 0, "the last row to leave");
        await game.PlayAsync(1);
        Assert.True(game.Shows(Pinned));
        Assert.True(game.Shows("That is all for now. News about your club will arrive here."));
        await game.ShotAsync("social/inbox-pinned-alone");

        // The pinned news opens like a row, but stays: it is for everybody.
        await game.TapAsync(Pinned);
        await game.PlayAsync(1.5);
        Assert.DoesNotContain(
            game.FindAll("PinnedInboxMessage")[0].Subtree(),
            node => node.Name == "DeleteButton" && node.ActiveInTree
        );
        await game.ShotAsync("social/inbox-pinned");
    }

    private static InboxLetter Letter(Game game, string shown) =>
        game.Server.Running.Game.Run(world =>
            InboxFeature
                .Of(world, game.ClubId!)
                .Single(letter =>
                    letter.Title
                    == shown switch
                    {
                        Season => "inbox.season.title",
                        _ => "inbox.welcome.title",
                    }
                )
        );

    /// <summary>Whether the message row at that place in the list (from 1) stands taller than closed.</summary>
    private static bool Opened(Game game, int place) =>
        game.Stage.Run(() => game.FindAll("InboxMessage")[place - 1].Box!.Height > 260);

    private static Engine.Nodes.Node DeleteButtonOf(Game game, int place) =>
        game.Stage.Run(() =>
            game.FindAll("InboxMessage")[place - 1].Subtree().First(node => node.Name == "DeleteButton")
        );
}
