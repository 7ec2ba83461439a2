using System.Numerics;
using Frostvane.Engine.Nodes;

namespace Frostvane.Journeys.Harness;

/// <summary>What journeys do with the cards on the home screen.</summary>
public static class HomeCards
{
    /// <summary>Opens the next game's preview from its card on the home screen. The match card keeps its preview
    /// button only while no other card shares the screen, so the other cards are put away first.</summary>
    public static async Task OpenPreviewAsync(this Game game)
    {
        for (var cards = 0; cards < 6 && !game.Shows("PREVIEW"); cards++)
        {
            var dismiss = game.Stage.Run(() =>
                game
                    .Stage.Root.Subtree()
                    .FirstOrDefault(node =>
                        node.Name.EndsWith("CardDismiss", StringComparison.Ordinal) && node.ActiveInTree
                    )
            );
            if (dismiss is null)
                break;
            await game.TapAsync(dismiss);
            await game.PlayAsync(2);
        }
        await game.TapAsync("PREVIEW");
    }

    /// <summary>Swipes the strip of cards on, and back from its end, until a card that shows the text stands in the
    /// middle, as a player looks for it: which cards come before it (an injured player's, a suggestion) depends on the
    /// club's world.</summary>
    public static async Task SwipeToCardAsync(this Game game, string text)
    {
        var step = new Vector2(300, 0);
        for (var swipes = 0; swipes < 12 && !game.Shows(text); swipes++)
        {
            if (game.FindAll("CardStrip") is not [var strip])
            {
                await game.PlayAsync(1);
                continue;
            }
            var (centre, before) = game.Stage.Run(() => (strip.Box!.WorldBounds.Centre, MiddleCard(strip)));
            await game.SwipeAsync(centre + step, centre - step);
            await game.PlayAsync(2);
            // The last card does not move on: the way back leads through the cards before the first one seen.
            if (game.Stage.Run(() => MiddleCard(strip)) == before)
                step = -step;
        }
        await game.WaitForTextAsync(text);
    }

    /// <summary>The card in the middle of the strip, if the home screen shows one.</summary>
    public static Node? MiddleCard(this Game game) =>
        game.FindAll("CardStrip") is [var strip] ? game.Stage.Run(() => MiddleCard(strip)) : null;

    /// <summary>The room on a card between the foot of the named text and the top of its timer.</summary>
    public static float RoomAboveTimer(this Game game, Node card, string above) =>
        game.Stage.Run(() =>
            card.FindDescendant(above)!.Box!.WorldBounds.Bottom - card.FindDescendant("Timer")!.Box!.WorldBounds.Top
        );

    private static Node? MiddleCard(Node strip)
    {
        var centre = strip.Box!.WorldBounds.Centre.X;
        return strip
            .FindDescendant("HomeCards")
            ?.Children.Where(card => card.ActiveSelf)
            .MinBy(card => Math.Abs(card.Box!.WorldBounds.Centre.X - centre));
    }
}
