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
}
