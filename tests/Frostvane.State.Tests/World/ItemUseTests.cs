/*
 * Checks what opening, using and selling items does to the inventory, the wallet and the players.
 * Hold puts an item into the inventory and returns that same object, so a test can set its amount
 * and later read what is left of it. A request is then answered by Reply, and the asserts compare
 * the callback's lists with the stock that remains.
 */
using Batch = Frostvane.Protocol.Identifiers.NET.ResponseActivateItems;
using Item = Frostvane.Protocol.Identifiers.NET.wItems;

namespace Frostvane.State.Tests.World;

public sealed class ItemUseTests : WorldTest
{
    [Fact]
    public void Opening_one_pack_of_a_stack_drops_its_preview_and_keeps_player_cards_out_of_the_inventory()
    {
        var stack = Hold(ItemType.CARD_PACK, 2, 0);
        stack.Amount = 3;
        stack.PreviewIDs.UnionWith(["a", "b"]);
        (byte Type, ushort SubType)[] cards =
        [
            (ItemType.CARD_PACK, 2),
            (ItemType.PLAYER_CARD, 0),
            (ItemType.CURRENCY_CARD, ItemType.CurrencyCard.COIN),
            (ItemType.MEDIC, 0),
        ];
        List<ItemData>? shown = null;
        // Opens the pack previewed as "a", so that id must leave PreviewIDs while "b" stays for
        // the packs not yet opened.
        ItemRequests.RequestActivateItem(stack, "a", (_, items, _) => shown = items);
        Reply(
            ServerMessageType.ACTIVATE_ITEM,
            m =>
                m.AddObjects(
                    NET.ResponseActivateItem.ITEM_DATA,
                    cards,
                    (o, card) =>
                        o.Add(Item.ITEM_TYPE, card.Type).Add(Item.ITEM_SUB_TYPE, card.SubType).Add(Item.ITEM_VALUE, 7)
                )
        );

        Assert.Equal(3, shown?.Count);
        // The coin card is paid out as 7 coins and does not become an item.
        Assert.Equal((0, 7), Wallet);
        Assert.Equal(["b"], stack.PreviewIDs);
        // Opening one of 3 packs leaves 2, and the pack card in the answer adds none. Of the four
        // cards only the medic becomes a new inventory entry.
        Assert.Equal(
            [(ItemType.MEDIC, 1), (ItemType.CARD_PACK, 2)],
            DataCollection.Inventory.Items.Select(item => (item.Type, (int)item.Amount))
        );
    }

    [Fact]
    public void An_opened_pack_shows_one_card_each_however_the_inventory_stacks_them()
    {
        var pack = Hold(ItemType.CARD_PACK, 2, 0);
        List<ItemData>? shown = null;
        ItemRequests.RequestActivateItem(pack, null, (_, items, _) => shown = items);
        Reply(
            ServerMessageType.ACTIVATE_ITEM,
            m =>
                m.AddObjects(
                    NET.ResponseActivateItem.ITEM_DATA,
                    new ushort[] { ItemType.Booster.MORALE, ItemType.Booster.MORALE, ItemType.Booster.ENERGY },
                    (o, subType) =>
                        o.Add(Item.ITEM_TYPE, ItemType.BOOSTER)
                            .Add(Item.ITEM_SUB_TYPE, subType)
                            .Add(Item.ITEM_VALUE, 10)
                )
        );

        // The shown cards must be separate from the inventory's records: if they shared them, a
        // morale card would read 2 once its twin is stacked.
        Assert.Equal([1, 1, 1], shown!.Select(item => (int)item.Amount));
        // Sorting by sub type keeps the check independent of the order in which the inventory
        // lists its stacks.
        Assert.Equal(
            [(ItemType.Booster.ENERGY, 1), (ItemType.Booster.MORALE, 2)],
            DataCollection.Inventory.Items.Select(item => ((byte)item.SubType, (int)item.Amount)).Order()
        );
    }

    [Fact]
    public void Medic_cards_are_used_up_whether_or_not_they_heal()
    {
        // Three cards of value 3 match the three outcomes answered below: two successes and one
        // failure.
        Hold(ItemType.MEDIC, 0, 3).Amount = 3;
        var injured = MyTeam.GetOrCreatePlayer("injured");
        injured.InjuryEndTime = Now.AddDays(5);
        MyTeam.GetOrCreatePlayer("fit");
        static void Card(BLXArrayObject o, string player) =>
            o.Add(Batch.item.ITEM_TYPE, ItemType.MEDIC)
                .Add(Batch.item.ITEM_SUB_TYPE, (ushort)0)
                .Add(Batch.item.ITEM_VALUE, 3)
                .Add(Batch.item.ITEM_RARITY, (byte)0)
                .Add(Batch.item.PLAYER_ID, player);

        (int?, int?, int) result = default;
        ItemRequests.RequestActivateItems(
            DataCollection.Inventory.Items,
            (_, used, failed, preparation) => result = (used?.Count, failed?.Count, preparation)
        );
        Reply(
            ServerMessageType.ACTIVATE_ITEMS,
            m =>
                m.AddObjects(Batch.SUCCEEDED_ITEMS, ["injured", "fit"], Card)
                    .AddObjects(Batch.FAILED_ITEMS, ["injured"], Card)
        );

        // The count is of entries, not cards: two cards succeeded, yet the used list has one
        // entry.
        Assert.Equal((1, 1, 255), result);
        // 5 days less 3 leaves 2. The failed card for the same player must not shorten the injury
        // again.
        Assert.Equal(Now.AddDays(2), injured.InjuryEndTime);
        // The two cards that succeeded and the one that failed are all taken off, 3 - 2 - 1 = 0,
        // and the emptied stack is removed.
        Assert.Empty(DataCollection.Inventory.Items);
    }

    // The server sold the cards however late it answers: an answer after the time-out books them too.
    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    public void A_sale_pays_per_card_also_when_its_answer_comes_after_the_time_out(int delaySeconds)
    {
        DataCollection.Shop.ItemSellReward = 40;
        var stack = Hold(ItemType.BOOSTER, 0, 10);
        stack.Amount = 5;
        ItemRequests.RequestSellItem(stack, 3, null);
        // 0 seconds answers in time, 21 seconds after the time-out; the result must be the same.
        Advance(TimeSpan.FromSeconds(delaySeconds));
        Reply(ServerMessageType.SELL_ITEM);
        // 3 cards at 40 each pay 120 in cash, and 5 - 3 leaves 2 in the stack.
        Assert.Equal((120L, 2), (Wallet.Cash, (int)stack.Amount));
    }
}
