/*
 * Checks what an inventory page draws and where it stands after a fill. Both tests take a stage, a
 * parser and its ScrollSelect from PackPage, hand ItemData to ParseItems, and then read the result
 * back from the children of the packs' grid. The second test fills the same page three times in a
 * row, so each of its checks depends on where the fill before it left the page.
 */
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Tests.Shop;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which matters to tests
/// that touch the client's static state.
/// </summary>
[Collection(ClientStatics.Name)]
public class InventoryPageTests
{
    /// <summary>
    /// The parser gets only the references these tests need. The three layouts go in as methods,
    /// not as built widgets, so a new widget can be made for each card.
    /// </summary>
    private static (IdentityStage World, InventoryParser Parser, ScrollSelect Packs) PackPage()
    {
        var world = new IdentityStage();
        var packs = world.Screen.Add(InventoryLayouts.CardScroll(marker: false)).Require<ScrollSelect>();
        var parser = world.Screen.Node.Attach(new InventoryParser());
        parser.SetupReferences(
            packs,
            null,
            null,
            null,
            null,
            null,
            null,
            InventoryLayouts.BaseCard,
            InventoryLayouts.PackTile,
            InventoryLayouts.CurrencyTile
        );
        return (world, parser, packs);
    }

    /// <summary>
    /// Without specials the item's SpecialCards gets no entry, and that alone makes it a plain card
    /// to the tests.
    /// </summary>
    private static ItemData Currency(
        ushort subType,
        long value,
        ushort amount,
        params (byte Type, byte Sub, ushort Amount)[] specials
    )
    {
        var item = new ItemData
        {
            Type = ItemType.CURRENCY_CARD,
            SubType = subType,
            Value = value,
            Amount = amount,
        };
        foreach (var (type, sub, count) in specials)
            item.SpecialCards.Add(
                new ItemData.SpecialCard
                {
                    Type = type,
                    SubType = sub,
                    Amount = count,
                }
            );
        return item;
    }

    // A coin card names its coins; any other plain card shows its value alone under the template's cash picture and
    // heading; a special card says what it was won for.
    [Theory]
    [InlineData(ItemType.CurrencyCard.COIN, false, "token 3", "Coins", "(/COIN)500")]
    [InlineData(ItemType.CurrencyCard.CASH, false, "cash 2", "Cash", "500")]
    [InlineData(ItemType.CurrencyCard.COIN, true, "token 3", "Challenge Rank 2", "(/COIN)500")]
    [InlineData(ItemType.CurrencyCard.CASH, true, "cash 2", "Challenge Rank 2", "(/DOLLAR)500")]
    public void ACurrencyTileShowsItsPictureHeadingAndAmountByKind(
        ushort subType,
        bool special,
        string icon,
        string heading,
        string amount
    )
    {
        var (world, parser, packs) = PackPage();
        // The special is type 1, sub type 2, amount 1; the expected heading's rank is that 2.
        var item = special ? Currency(subType, 500, 1, (1, 2, 1)) : Currency(subType, 500, 1);
        parser.ParseItems([item], null, enableSellButton: false);
        world.Driver.Frames(2);

        // Single also proves that one item makes one tile.
        var tile = Assert.Single(packs.m_Grid.Node.Children).Require<InventoryCurrencyCard>();
        Assert.Equal(icon, tile.mainIcon.SpriteName);
        Assert.Equal(heading, tile.topLabel.Require<Label>().Text);
        Assert.Equal(amount, tile.amountLabel.Text);
    }

    [Fact]
    public void AFinderMovesThePackPageByWholeCellsFromItsFirstTileAndOneThatFindsNothingLeavesItThere()
    {
        var (world, parser, packs) = PackPage();
        List<ItemData> cards = [Currency(1, 100, 1), Currency(1, 200, 1), Currency(1, 300, 1)];
        parser.ParseItems(cards, null, enableSellButton: false);
        var first = packs.m_ScrollView.PositionCentring(packs.m_Grid.Node.Children[0]);
        // Filled without a finder, the page stands on its first tile.
        Assert.Equal(first, packs.m_ScrollView.Position);

        // The three cards differ in value alone, so 300 picks out the third.
        parser.ParseItems(
            cards,
            InventoryParser.GetTargetCurrencyCardFunction(ItemType.CURRENCY_CARD, 1, 300, 255, 0),
            enableSellButton: false
        );
        // The third tile is two cells on from the first. The position falls as the page moves on,
        // hence first.X less two cell widths.
        Assert.Equal(first.X - 2 * packs.m_Grid.CellWidth, packs.m_ScrollView.Position.X, 0.5);
        Assert.Same(packs.m_Grid.Node.Children[2], packs.m_SelectedCard);

        // No card is worth 999. The page stood on the third tile before this fill, so standing on
        // the first again is a real move back.
        parser.ParseItems(
            cards,
            InventoryParser.GetTargetCurrencyCardFunction(ItemType.CURRENCY_CARD, 1, 999, 255, 0),
            enableSellButton: false
        );
        Assert.Equal(first, packs.m_ScrollView.Position);
    }
}
