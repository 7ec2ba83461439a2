/*
 * Plays through a player's contract on a running game and local server: extending it, being
 * refused, opening it from the home screen's card, and releasing the player. Tests read his id,
 * contract end and the club's cash through ServerPlayer, act on the screen, then wait for or
 * compare the server's values. OfferAsync makes one whole offer from the open player popup and
 * leaves that popup ready for another. The client holds an offer back while the player considers
 * it, so checks on the server have to come after that wait.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.Protocol.Identifiers;
using static Frostvane.Journeys.Players.PlayerJourneys;

namespace Frostvane.Journeys.Players;

public class ContractJourneys
{
    [Fact]
    public async Task AnExtensionSetWithTwoSlidersWaitsAndIsAccepted()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenFirstSquadPlayerAsync(game);
        var (id, endBefore, cashBefore) = ServerPlayer(game, ShownName(game));

        await game.TapAsync("Contract");
        await game.WaitForTextAsync("Days left");
        await game.PlayAsync(1);
        await game.ShotAsync("players/journey-contract");
        await game.TapAsync("Extend");
        await game.WaitForTextAsync("EXTEND CONTRACT");
        // Four seasons at the asking salary: the season slider one step right of the middle.
        await game.TapAlongAsync(Visible(game, "Seasons")!, 0.75f);
        // Confirms where the slider came to rest before the offer goes out, because the 80 days
        // checked at the end depend on four seasons.
        await game.WaitForTextAsync("4 SEASONS");
        await game.ShotAsync("players/journey-extension-sliders");
        await game.TapAsync("OFFER");
        await game.WaitForTextAsync("THE PLAYER IS CONSIDERING YOUR OFFER", 5);
        // Under the text three dots swell in turn for as long as the wait lasts.
        var dots = game.FindAll("Dot");
        Assert.Equal(3, dots.Count);
        // Reads the three widths in one Run call, so they belong to the same moment. The arrays
        // are compared element by element, so one dot of a different width is enough to show
        // movement.
        int[] Sizes() => game.Stage.Run(() => dots.Select(dot => dot.Require<Sprite>().Width).ToArray());
        var sizes = Sizes();
        await game.PlayAsync(0.4);
        Assert.NotEqual(sizes, Sizes());
        await game.PlayAsync(1.2);
        Assert.NotEqual(sizes, Sizes());
        await game.ShotAsync("players/journey-extension-waiting");
        // The offer has been tapped but must not have reached the server yet. Playing 7 more takes
        // the game past the wait, and only then can the contract change.
        Assert.Equal(0, game.Server.Running.Game.TimesReceived(ClientRequests.SIGN_PLAYER));
        await game.PlayAsync(7);
        await game.WaitUntilAsync(() => ServerPlayer(game, id).End > endBefore, "the longer contract");

        var (_, endAfter, cashAfter) = ServerPlayer(game, id);
        // Four seasons lengthen the contract by 80 days, 20 for each. Rounding absorbs a small
        // difference in the time of day, so 79.98 still counts as 80.
        Assert.Equal(80, (int)Math.Round((endAfter - endBefore).TotalDays));
        Assert.True(cashAfter < cashBefore);
        await game.ShotAsync("players/journey-extension-accepted");
        // With the answer in, the waiting page and its dots are gone, and nothing keeps the frames coming.
        Assert.Empty(game.FindAll("Dot"));
    }

    /// <summary>
    /// The three offers must be made in the same game, since the third refusal ends the talks only
    /// because two came before it. That one brings its own popup, so the coach's text is awaited
    /// for the first two alone.
    /// </summary>
    [Fact]
    public async Task ALowOfferIsRejectedWithItsReasonAndTheThirdEndsTheTalks()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenFirstSquadPlayerAsync(game);
        var name = ShownName(game);
        var (id, endBefore, cashBefore) = ServerPlayer(game, name);

        for (var offer = 1; offer <= 3; offer++)
        {
            await OfferAsync(game, lowest: true);
            if (offer < 3)
            {
                await game.WaitForTextAsync("Your offer was far too low. He wants a much better salary.");
                if (offer == 1)
                {
                    // The coach's bar slides in above the popup that sent the offer.
                    await game.PlayAsync(0.6);
                    // A greater depth means drawn in front, so the bar must have the higher number
                    // to be readable over the popup.
                    Assert.True(Depth(game, "NotificationBar") > Depth(game, "Popup_Screen_Portrait"));
                    await game.ShotAsync("players/journey-offer-rejected");
                }
            }
        }
        await game.WaitForTextAsync("TALKS ARE OVER");
        await game.ShotAsync("players/journey-talks-over");
        await game.TapAsync("OK");

        // His talks have ended: the contract opens his popup with his name and sends nothing.
        var sent = game.Server.Running.Game.TimesReceived(ClientRequests.SIGN_PLAYER);
        await game.TapAsync("Contract");
        await game.TapAsync("Extend");
        await game.WaitForTextAsync("TALKS ARE OVER");
        Assert.Contains(game.Texts, text => text.Contains(name, StringComparison.Ordinal));
        await game.ShotAsync("players/journey-talks-over-again");
        await game.TapAsync("OK");
        // An offer reaches the server only after the player's wait, so a count taken at once would
        // miss a late one. Playing 8 outlasts the 7 that OfferAsync allows for an answer.
        await game.PlayAsync(8);
        Assert.Equal(sent, game.Server.Running.Game.TimesReceived(ClientRequests.SIGN_PLAYER));
        Assert.Equal((endBefore, cashBefore), (ServerPlayer(game, id).End, ServerPlayer(game, id).Cash));
    }

    // A contract about to end puts a card on the home screen; its tap brings the player's panel and, once the panel
    // is up, his contract dialog.
    [Fact]
    public async Task TheExpiringContractCardOpensThePlayersContractDialog()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // The game's own clock is used, so that the contract is two days from its end in the
        // game's time, whatever the machine's date.
        var now = game.Clock.GetUtcNow().UtcDateTime;
        var name = game.Server.Running.Game.Run(world =>
        {
            var player = world
                .Table<Club>()[game.ClubId!]
                .PlayerIn(Frostvane.Protocol.Codes.TeamLineup.LINE_1_ATT_CEN)!;
            player.ContractEnd = now.AddDays(2);
            return player.LastName;
        });

        await game.RestartAsync();
        await game.SwipeToCardAsync("PLAYER CONTRACT");
        await game.ShotAsync("players/journey-expiring-contract-card");
        await game.TapAsync("PlayerCard");
        await WaitForPopupAsync(game);
        Assert.EndsWith(name, ShownName(game));
        await game.WaitForTextAsync("EXTEND CONTRACT", 10);
        // The team's screens greet a first visit with a word of their own, over the panel and its dialog.
        await game.WaitForTextAsync("YOUR TEAM");
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        Assert.False(game.Shows("YOUR TEAM"));
        await game.ShotAsync("players/journey-expiring-contract-dialog");
        // Closing the greeting must not take the dialog beneath it along, so the dialog's text is
        // checked once the greeting has gone.
        Assert.True(game.Shows("DAYS LEFT"), string.Join(" | ", game.Texts));
    }

    // The player's refusal is old news once he has signed: the coach's bar does not keep saying it.
    [Fact]
    public async Task ARefusalsMessageGoesOnceALaterOfferIsAccepted()
    {
        const string Refused = "Your offer was far too low. He wants a much better salary.";
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenFirstSquadPlayerAsync(game);
        var (id, endBefore, _) = ServerPlayer(game, ShownName(game));

        await OfferAsync(game, lowest: true);
        await game.WaitForTextAsync(Refused);

        await OfferAsync(game, lowest: false);
        await game.WaitUntilAsync(() => ServerPlayer(game, id).End > endBefore, "the longer contract");
        await game.PlayAsync(2);
        await game.ShotAsync("players/journey-refusal-then-signed");
        // The refusal was seen on screen earlier in this test, so its absence now means that it
        // was taken away and not that it never came.
        Assert.False(game.Shows(Refused), string.Join(" | ", game.Texts));
    }

    [Fact]
    public async Task ReleasingAPlayerRefundsCashAndTakesHimOutOfTheLines()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenTeamAsync(game);
        var wing = NameInSlot(game, "LW");
        await game.TapAsync("LW");
        await WaitForPopupAsync(game);
        var (id, _, cashBefore) = ServerPlayer(game, ShownName(game));

        await game.TapAsync("Contract");
        await game.TapAsync("Release");
        await WaitForTextContainingAsync(game, "You get back a share of the salary still owed:");
        await game.ShotAsync("players/journey-release");
        await game.TapAsync("OK");
        await game.WaitUntilAsync(
            () =>
                !game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Players.Any(p => p.Id == id)),
            "the release"
        );
        await game.PlayAsync(2);

        // Cash and lines are read in one Run call, so both describe the same state after the
        // release. The lineup holds player ids as its values.
        var (cashAfter, inLines) = game.Server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[game.ClubId!];
            return (club.Wallet.Cash, club.Lineup.ContainsValue(id));
        });
        Assert.True(cashAfter > cashBefore);
        Assert.False(inLines);
        // NameInSlot gives an empty string for an empty slot, so this passes whether the place
        // stays free or another player fills it.
        Assert.NotEqual(wing, NameInSlot(game, "LW"));
        await game.ShotAsync("players/journey-released");
    }

    // An extension from the open player's card: at the asking salary, or at the money slider's lowest.
    private static async Task OfferAsync(Game game, bool lowest)
    {
        await game.TapAsync("Contract");
        await game.TapAsync("Extend");
        await game.WaitForTextAsync("EXTEND CONTRACT");
        // Left alone, the money slider stays at the asking salary. A tap at 0.02 of its length,
        // close to the start, brings it to the lowest offer.
        if (lowest)
            await game.TapAlongAsync(Visible(game, "Money")!, 0.02f);
        await game.TapAsync("OFFER");
        // Outlasts the time the player takes to consider, so callers can look for his answer
        // straight away.
        await game.PlayAsync(7);
    }

    /// <summary>
    /// Takes the first text with a point followed by a space for a player's name, so nothing shown
    /// before the list may contain that pair.
    /// </summary>
    internal static async Task OpenFirstSquadPlayerAsync(Game game)
    {
        await OpenSquadAsync(game);
        var first = game.Texts.First(text => text.Contains(". ", StringComparison.Ordinal));
        await game.TapAsync(first);
        await WaitForPopupAsync(game);
    }

    /// <summary>The server's record of the club's player named so: his id, contract end and the club's cash.</summary>
    internal static (string Id, DateTime End, long Cash) ServerPlayer(Game game, string nameOrId) =>
        game.Server.Running.Game.Run(world =>
        {
            // A name has to match first and last name in full, joined by one space; no match
            // throws. If two players share a name the first is returned, which is why later reads
            // go by id.
            var club = world.Table<Club>()[game.ClubId!];
            var player = club.Players.First(p => p.Id == nameOrId || $"{p.FirstName} {p.LastName}" == nameOrId);
            return (player.Id, player.ContractEnd, club.Wallet.Cash);
        });

    /// <summary>
    /// Inactive nodes are searched too, and a node of that name whose box is not a Panel is passed
    /// over. With no such panel, First throws.
    /// </summary>
    private static int Depth(Game game, string name) =>
        game
            .Stage.Root.Subtree(includeInactive: true)
            .Select(node => node.Name == name ? node.Box as Frostvane.Engine.Widgets.Panel : null)
            .First(panel => panel is not null)!
            .Depth;

    /// <summary>
    /// A slot that is not visible, has no label called Name or has no text gives an empty string,
    /// never null.
    /// </summary>
    private static string NameInSlot(Game game, string slot) =>
        Visible(game, slot)
            ?.Subtree()
            .Select(node => node.GetComponent<Frostvane.Engine.Widgets.Label>())
            .FirstOrDefault(label => label?.Node.Name == "Name")
            ?.Text
        ?? "";
}
