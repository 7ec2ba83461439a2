/*
 * Takes one pack of two drills through its reveal on a test overlay. The panel is made first and
 * opened through the manager; a tap on the case brings up the card, and a tap on the card stack
 * leads on to the summary, so the taps must keep this order.
 */
using Frostvane.Client.UI.Popups;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Tests.UI.Popups;

[Collection(OverlayCollection.Name)]
public class PackRevealTests
{
    // The reveal shows every drill of one rarity as one training card; the summary after it names each drill.
    [Fact]
    public void TheDrillsOfAPackShowAsOneTrainingCardAndThenEachInTheSummary()
    {
        using var overlay = new Overlay();
        // Both drills share type and rarity, which puts them on one card; only the sub-type tells
        // them apart.
        static ItemData Drill(ushort subType) =>
            new()
            {
                Type = ItemType.TRAINING_DRILL,
                SubType = subType,
                Rarity = ItemRarityType.COMMON,
                Amount = 1,
            };
        var panel = PopupManager.CreatePackPanel(
            [Drill(18), Drill(10)],
            new CardPackContentData(2),
            null,
            false,
            true,
            false
        );
        Assert.NotNull(panel);
        PopupManager.Instance?.Open();
        overlay.Driver.Advance(2);
        overlay.Driver.Tap(overlay.Stage.Root.FindDescendant("CaseTexture")!);
        overlay.Driver.Advance(2);
        overlay.Shot("pack-reveal-drill");
        Assert.Contains(overlay.Driver.Texts(), text => text.Equals("Training", StringComparison.OrdinalIgnoreCase));

        overlay.Driver.Tap(overlay.Stage.Root.FindDescendant("CardStack")!);
        overlay.Driver.Advance(3);
        overlay.Shot("pack-reveal-drill-summary");
        // Both names must be there, in either order and in whatever case the style gives them.
        foreach (var drill in new[] { "Team building", "Defensive skating" })
            Assert.Contains(overlay.Driver.Texts(), text => text.Equals(drill, StringComparison.OrdinalIgnoreCase));
    }
}
