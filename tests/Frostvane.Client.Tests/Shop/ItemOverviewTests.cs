/*
 * Checks how an overview sums up a list of items as small cards with a count badge, and which item
 * of each group its card draws. The tests build an InventoryOverview on a stage, call
 * PrepareOverview, and read the cards back from the overview's children in their order. A list
 * passed in is summed up as given, while null makes the overview read the static
 * DataCollection.Inventory, which the test that fills it must empty again.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Tests.Identity;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Tests.Shop;

/// <summary>
/// Shares the collection of the other tests on static client state, so that none of them runs while
/// the inventory or the club's jersey is being changed here.
/// </summary>
[Collection(ClientStatics.Name)]
public sealed class ItemOverviewTests
{
    /// <summary>
    /// Amount and rarity default to 1, so an item named without them adds one to its group and is
    /// never the rarer one beside a rarity of 2.
    /// </summary>
    private static ItemData Item(byte type, ushort subType, long value = 0, ushort amount = 1, byte rarity = 1) =>
        new()
        {
            Type = type,
            SubType = subType,
            Value = value,
            Amount = amount,
            Rarity = rarity,
        };

    private static InventoryOverview Overview(IdentityStage world)
    {
        var overview = world.Screen.Add(InventoryCreator.OverviewLayout(InventoryLayouts.SmallCard));
        world.Driver.Frames();
        return overview;
    }

    /// <summary>
    /// Each child is expected to hold an InventoryItem; one without would put a null in the list
    /// and fail at its first use.
    /// </summary>
    private static List<InventoryItem> Cards(InventoryOverview overview) =>
        [.. overview.Node.Children.Select(child => child.GetComponent<InventoryItem>()!)];

    /// <summary>
    /// A badge that is switched off reads as an empty text, so one comparison covers both whether
    /// it shows and what it says.
    /// </summary>
    private static string Badge(InventoryItem card) => card.count.Node.ActiveSelf ? card.countLabel.Text : "";

    [Fact]
    public void AReceivedListIsSummedUpByKindWithTheRarestItemDrawn()
    {
        var world = new IdentityStage();
        var overview = Overview(world);
        // Stands second among the boosters and is rarer than the first, so it can be drawn only if
        // rarity decides.
        var rareEnergy = Item(ItemType.BOOSTER, ItemType.Booster.ENERGY, value: 20, amount: 2, rarity: 2);
        var firstMedic = Item(ItemType.MEDIC, 0, value: 3);
        var players = new[] { Item(ItemType.PLAYER_CARD, 2), Item(ItemType.PLAYER_CARD, 1) };
        overview.PrepareOverview(
            [
                Item(ItemType.BOOSTER, ItemType.Booster.ENERGY, value: 10),
                rareEnergy,
                firstMedic,
                Item(ItemType.MEDIC, 0, value: 5),
                Item(ItemType.SPECIAL_SKILL_CARD, 3, value: 1),
                Item(ItemType.SPECIAL_SKILL_CARD, 3, value: 2),
                Item(ItemType.CARD_PACK, 4),
                Item(ItemType.CURRENCY_CARD, ItemType.CurrencyCard.COIN, value: 50),
                Item(ItemType.CURRENCY_CARD, ItemType.CurrencyCard.COIN, value: 80),
                Item(ItemType.JERSEY_ITEM, 0),
                .. players,
            ],
            null,
            true
        );
        world.Driver.Frames();

        var cards = Cards(overview);
        // Badges add up amounts: the boosters give 1 + 2 = 3, the medics 1 + 1 = 2. Players of sub
        // types 2 and 1 share one card, whereas the two skill cards stay apart even with the same
        // sub type. The card pack and the jersey get no card.
        Assert.Equal(
            [
                (ItemType.BOOSTER, "3"),
                (ItemType.MEDIC, "2"),
                (ItemType.SPECIAL_SKILL_CARD, ""),
                (ItemType.SPECIAL_SKILL_CARD, ""),
                (ItemType.CURRENCY_CARD, "2"),
                (ItemType.PLAYER_CARD, "2"),
            ],
            cards.Select(card => (card.Item!.Type, Badge(card)))
        );
        // The rarer booster replaces the one before it; where rarities are equal, as with the
        // medics and the players, the first of the list stays.
        Assert.Same(rareEnergy, cards[0].Item);
        Assert.Same(firstMedic, cards[1].Item);
        Assert.Same(players[0], cards[5].Item);
        // Seven and more cards take three a row.
        Assert.Equal(3, overview.SetupGrid());
    }

    [Fact]
    public void TheClubsOwnInventoryLeavesOutPacksCurrencyAndPlayers()
    {
        var world = new IdentityStage();
        var overview = Overview(world);
        DataCollection.Inventory = new State.Model.Items.Inventory();
        foreach (
            var item in new[]
            {
                Item(ItemType.TRAINING_DRILL, 5, value: 1),
                Item(ItemType.TRAINING_DRILL, 5, value: 2, rarity: 2),
                Item(ItemType.BUILDING_UPGRADE, ItemType.Building_Upgrade.CUT_PRICE, value: 25, amount: 3),
                Item(ItemType.CARD_PACK, 4),
                Item(ItemType.CURRENCY_CARD, ItemType.CurrencyCard.CASH, value: 500),
                Item(ItemType.PLAYER_CARD, 2),
            }
        )
            DataCollection.Inventory.AddItem(item);
        try
        {
            // Null stands for the club's own inventory. Leaving out players belongs to that case
            // and not to the last argument: a list of players passed with false still gets its
            // card.
            overview.PrepareOverview(null, null, false);
            world.Driver.Frames();
            // Sorted by type here, so the check does not depend on the inventory's own order. The
            // drills merge to 2 although their value and rarity differ.
            Assert.Equal(
                [(ItemType.TRAINING_DRILL, "2"), (ItemType.BUILDING_UPGRADE, "3")],
                Cards(overview).OrderBy(card => card.Item!.Type).Select(card => (card.Item!.Type, Badge(card)))
            );
            Assert.Equal(1, overview.SetupGrid());

            // An empty list is not null: it shows nothing instead of falling back on the
            // inventory, and the old cards are gone without a frame in between.
            overview.PrepareOverview([], null, false);
            Assert.Empty(overview.Node.Children);
            Assert.Equal(0, overview.SetupGrid());
        }
        finally
        {
            // The inventory is static, so it is emptied even when a check above fails; otherwise
            // these items would count in later tests.
            DataCollection.Inventory = new State.Model.Items.Inventory();
        }
    }

    // A pack's players were summed up on a bare card: the single player's small face holds no player card.
    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void ThePlayersOfAPackWearTheClubsJerseyFrontOn(ushort subType)
    {
        var world = new IdentityStage();
        var overview = Overview(world);
        DataCollection.Account.TeamObjectID = "lynx";
        var club = DataCollection.TeamManager.MyTeam.Jersey;
        club.Update(0, 1, "1770D5", "F9B22C", "FFFFFF");
        overview.PrepareOverview([Item(ItemType.PLAYER_CARD, subType)], null, false);
        world.Driver.Frames();
        world.Shot("item-overview-players-" + subType);

        var jerseys = Cards(overview).Single().Node.GetComponentsInChildren<JerseyDisplayer>(true);
        // Assert.All passes on an empty list, so this check is what proves that a jersey is there
        // at all.
        Assert.NotEmpty(jerseys);
        Assert.All(
            jerseys,
            jersey =>
            {
                // Compares references: the card must show the club's own jersey object, not
                // another with the same colours.
                Assert.Same(club, jersey.Jersey);
                Assert.True(jersey.IsFront);
            }
        );
    }
}
