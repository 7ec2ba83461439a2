/*
 * Shows the limited item count against the configured maximum as text and as a bar, reading both
 * values anew on each Refresh.
 */
using System.Globalization;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.Features.Shop.Inventory;

/// <summary>How much of the room for cards the club uses.</summary>
public sealed class InventorySpace : Component
{
    public required Label spaceCountLabel { get; init; }
    public required ProgressBar bar { get; init; }

    public void Refresh()
    {
        var count = DataCollection.Inventory.GetLimitedItemCount();
        var limit = DataCollection.Config.MaxItemLimit;
        spaceCountLabel.Text =
            count.ToString(CultureInfo.InvariantCulture) + "/" + limit.ToString(CultureInfo.InvariantCulture);
        spaceCountLabel.Colour = count < limit ? Colour.White.WithAlpha(0.5f) : BLXColor.Red;
        // The bar warns earlier than the text: with a limit of 100 it turns red at 90 cards, the
        // label only at 100.
        bar.Foreground?.Colour = count < limit - 10 ? BLXColor.BrightBlue : BLXColor.Red;
        // A limit of 0 counts as full and avoids a division by zero; a count above the limit is
        // held at 1.
        bar.Value = limit == 0 ? 1 : Math.Clamp((float)count / limit, 0, 1);
    }

    protected override void Start() => Refresh();
}
