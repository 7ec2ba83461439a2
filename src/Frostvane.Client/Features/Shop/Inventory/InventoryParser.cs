/*
 * Rebuilds the inventory's scroll pages from a list of items. SetupReferences must have run first,
 * as ParseItems does nothing before it. ParseItems then empties the grids, sends each item by its
 * type to a scroll as a card or as pack and currency tiles, and only afterwards sets the scrolls'
 * positions. The two GetTarget functions build tests that Centre uses to bring one tile of the
 * pack scroll to the middle. Pack and currency tiles keep a reference to this parser, and a cashed
 * currency card calls ParseItems again through it.
 */
using System.Globalization;
using System.Numerics;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Inventory;

/// <summary>Fills the inventory's scrolls with cards and tiles, and finds the tile of a received pack or currency card.</summary>
public sealed class InventoryParser : Component
{
    /// <summary>
    /// Passed as the wanted value, this switches off the value comparison in
    /// GetTargetCardPackFunction; the currency card test gives it no such meaning.
    /// </summary>
    public const long AnyValue = long.MaxValue;
    /// <summary>
    /// Marks a currency tile that is not special, and is the tile's default. A special card's type
    /// must differ from it, because both the search and the activation request choose by this
    /// value.
    /// </summary>
    public const byte PlainCard = 255;

    public ScrollSelect? packScroll { get; private set; }
    public ScrollSelect? trainingScroll { get; private set; }
    public ScrollSelect? medicScroll { get; private set; }
    public ScrollSelect? energyScroll { get; private set; }
    public ScrollSelect? moraleScroll { get; private set; }
    public ScrollSelect? buildingUpgradeScroll { get; private set; }
    public ScrollSelect? specialSkillCardScroll { get; private set; }
    public Func<Widget>? baseCardArchetype { get; private set; }
    public Func<Widget>? packArchetype { get; private set; }
    public Func<Widget>? currencyCardArchetype { get; private set; }
    public bool setupCompleted { get; private set; }

    public void SetupReferences(
        ScrollSelect? pack,
        ScrollSelect? training,
        ScrollSelect? medic,
        ScrollSelect? energy,
        ScrollSelect? morale,
        ScrollSelect? buildingUpgrade,
        ScrollSelect? specialSkill,
        Func<Widget>? baseCard,
        Func<Widget>? packTile,
        Func<Widget>? currencyCard
    )
    {
        (packScroll, trainingScroll, medicScroll, energyScroll, moraleScroll) = (pack, training, medic, energy, morale);
        (buildingUpgradeScroll, specialSkillCardScroll) = (buildingUpgrade, specialSkill);
        (baseCardArchetype, packArchetype, currencyCardArchetype) = (baseCard, packTile, currencyCard);
        // Set even when some references are null: items of a missing scroll or template are then
        // skipped one by one instead of stopping the whole parse.
        setupCompleted = true;
    }

    /// <summary>
    /// Missing scrolls are left out, and a scroll handed in for two pages comes up once, so it is
    /// not cleared or positioned twice.
    /// </summary>
    private IEnumerable<ScrollSelect> Scrolls =>
        new[]
        {
            packScroll,
            trainingScroll,
            medicScroll,
            energyScroll,
            moraleScroll,
            buildingUpgradeScroll,
            specialSkillCardScroll,
        }
            .OfType<ScrollSelect>()
            .Distinct();

    /// <summary>
    /// Null items means the items currently held. A null targetItemFunction leaves each scroll at
    /// its first card.
    /// </summary>
    public void ParseItems(
        List<ItemData>? items,
        Func<InventoryShopItem, bool>? targetItemFunction,
        bool enableSellButton
    )
    {
        if (!setupCompleted)
            return;
        // Each parse starts from empty grids, since the code below only adds; without this a
        // second call would show the cards twice.
        foreach (var scroll in Scrolls)
            scroll.m_Grid.Node.DestroyChildren();

        // Turns true once a pack or currency item is handed on, even if its method then adds no
        // tile, for example because a template is missing.
        var handledPackPage = false;
        foreach (var item in items ?? DataCollection.Inventory.Items)
        {
            switch (item.Type)
            {
                case ItemType.BOOSTER:
                    // Any other booster sub type gives null, which AddCard takes as "no card".
                    var scroll = item.SubType switch
                    {
                        ItemType.Booster.ENERGY => energyScroll,
                        ItemType.Booster.MORALE => moraleScroll,
                        _ => null,
                    };
                    AddCard(scroll, item, enableSellButton && !item.Sticky);
                    break;
                case ItemType.TRAINING_DRILL:
                    AddCard(trainingScroll, item, enableSellButton && !item.Sticky);
                    break;
                case ItemType.BUILDING_UPGRADE:
                    AddCard(buildingUpgradeScroll, item, enableSellButton && !item.Sticky);
                    break;
                case ItemType.MEDIC:
                    AddCard(medicScroll, item, enableSellButton);
                    break;
                case ItemType.SPECIAL_SKILL_CARD:
                    AddCard(specialSkillCardScroll, item, enableSellButton && !item.Sticky);
                    break;
                // A pack without content data, or with no pack scroll to go to, matches no case:
                // it gets no tile and does not count as handled.
                case ItemType.CARD_PACK when packScroll is not null && item.CardPackContentData is { } content:
                    AddPacks(item, content);
                    handledPackPage = true;
                    break;
                case ItemType.CURRENCY_CARD when packScroll is not null:
                    AddCurrencyCards(item);
                    handledPackPage = true;
                    break;
            }
        }

        // With no pack or currency card to look at, the notification for this page is ended here.
        if (!handledPackPage)
            NotificationManager.Instance?.FinishNotify(NotificationManager.INVENTORY_SHOPITEMS);
        // This waits until the grids are filled, because the position is worked out from the new
        // first card.
        foreach (var scroll in Scrolls)
        {
            scroll.InitializeScrollSelect();
            // The grid at its own place, its first card in the middle: the scroll view holds that place.
            if (scroll.m_Grid.Node.Children is [var first, ..])
            {
                // Stopped first, so that a movement still under way does not carry on over the
                // position set next.
                scroll.m_ScrollView.Stop();
                scroll.m_ScrollView.Position = scroll.m_ScrollView.PositionCentring(first);
            }
        }
        // Comes after the loop above, which puts the first tile in the middle and would otherwise
        // undo this choice.
        if (targetItemFunction is not null && packScroll is not null)
            Centre(packScroll, targetItemFunction);
    }

    /// <summary>
    /// A null and an empty inventoryID count as the same. Without an ID only a tile that has none
    /// is accepted, which is the shared tile of packs without their own preview; with an ID the
    /// tile's must be equal. A tile with no item is refused.
    /// </summary>
    public static Func<InventoryShopItem, bool> GetTargetCardPackFunction(
        byte itemType,
        ushort itemSubType,
        long itemValue,
        string? inventoryID
    ) =>
        tile =>
            tile.item is { } item
            && item.Type == itemType
            && item.SubType == itemSubType
            && string.IsNullOrEmpty(tile.InventoryID) == string.IsNullOrEmpty(inventoryID)
            && (string.IsNullOrEmpty(inventoryID) || tile.InventoryID == inventoryID)
            && (itemValue == AnyValue || item.Value == itemValue);

    /// <summary>
    /// For a plain card the special sub type is ignored; for a special one both type and sub type
    /// must agree, so special cards of equal value but different reason are told apart.
    /// </summary>
    public static Func<InventoryShopItem, bool> GetTargetCurrencyCardFunction(
        byte newItemType,
        ushort newItemSubType,
        long itemValue,
        byte specialType,
        byte specialSubType
    ) =>
        tile =>
            tile.item is { } item
            && (item.Type, item.SubType, item.Value) == (newItemType, newItemSubType, itemValue)
            && (
                specialType == PlainCard
                    ? tile.specialType == PlainCard
                    : tile.specialType == specialType && tile.specialSubType == specialSubType
            );

    /// <summary>
    /// Moves the grid one cell width leftwards for each tile before the first accepted one, from where its first tile
    /// stands in the middle; none accepted moves nothing.
    /// </summary>
    public static void Centre(ScrollSelect scroll, Func<InventoryShopItem, bool> accepts)
    {
        var tiles = scroll.m_Grid.Node.Children;
        // The index counts every child of the grid, also one without an InventoryShopItem, because
        // each takes up a cell and so adds to the distance.
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles[i].GetComponent<InventoryShopItem>() is { } tile && accepts(tile))
            {
                // The scroll view holds the grid's place: the grid is moved through it, from the place in which the
                // first tile stands in the middle.
                scroll.m_ScrollView.Stop();
                // For example, with cells 200 wide and the fourth tile accepted, i is 3 and the
                // grid lies 600 to the left of where its first tile is centred.
                scroll.m_ScrollView.Position =
                    scroll.m_ScrollView.PositionCentring(tiles[0]) + new Vector2(-scroll.m_Grid.CellWidth * i, 0);
                // The dots follow the tile in the middle: the centring helper tells its choice only after a drag.
                scroll.CardChanged(tiles[i]);
                // The first accepted tile wins; later matches are not looked at.
                return;
            }
        }
    }

    private void AddCard(ScrollSelect? scroll, ItemData item, bool sellable)
    {
        if (scroll is null || baseCardArchetype is null)
            return;
        var card = InventoryItemCreationHelper.CreateInventoryItem(
            scroll.m_Grid.Node,
            baseCardArchetype,
            item,
            new InventoryItemCreationHelper.Data
            {
                showAmount = true,
                isScrollable = true,
                isSellable = sellable,
            }
        );
        // A training card is reported as the chosen one only while the scroll has no selected
        // card, so an existing choice is not replaced by each further card.
        if (card is not null && item.Type == ItemType.TRAINING_DRILL && scroll.m_SelectedCard is null)
            scroll.CardChanged(card.Node);
    }

    /// <summary>
    /// Gives each preview with a key a tile of its own for one pack, and gathers the packs left
    /// over in a single counted tile.
    /// </summary>
    private void AddPacks(ItemData item, CardPackContentData content)
    {
        // With 5 packs and 2 unique previews, 3 are left for the shared tile. The result may fall
        // below zero, which the checks further down treat as none.
        var remaining = item.Amount - content.UniquePreviewCount;
        foreach (var (key, preview) in content.Previews)
        {
            // The preview with the empty key stands for all packs without their own. It takes the
            // whole remainder, and setting that to 0 keeps the fallback below from adding a second
            // tile for the same packs.
            if (key.Length == 0)
            {
                AddPackTile(item, content.Definition, preview, null, Math.Max(remaining, 0));
                remaining = 0;
            }
            else
            {
                AddPackTile(item, content.Definition, preview, preview.InventoryID, 1);
            }
        }

        // Reached with a remainder only if no preview had the empty key. The shop's entry for the
        // same sub type then lends its generic preview; if the shop has none, these packs get no
        // tile.
        if (
            remaining >= 1
            && DataCollection.Shop.Packs.TryGetValue(item.SubType, out var known)
            && known.GenericPreview is { } generic
        )
        {
            // The item's own definition goes before the shop's whenever it has one.
            var definition = content.ContainsDefinition ? content.Definition : known.Definition;
            AddPackTile(item, definition, generic, null, remaining);
        }
    }

    private void AddPackTile(
        ItemData item,
        CardPackContentData.DefinitionData definition,
        CardPackContentData.PreviewData preview,
        string? inventoryID,
        int packs
    )
    {
        // No tile for no packs: the generic preview's tile of a club whose packs all have previews of their own
        // would offer to open a pack that the club does not hold.
        if (packScroll is null || packArchetype is null || packs < 1)
            return;
        var root = packArchetype();
        packScroll.m_Grid.Node.Add(root);
        InventoryItemCreationHelper.ForwardDrags(root);
        // The root is already in the grid here, so a template without this component leaves an
        // unfilled tile that still takes up a cell.
        if (root.GetComponent<InventoryShopItem>() is not { } tile)
            return;
        tile.InventoryID = inventoryID;
        tile.cardPack = true;
        tile.item = item;
        tile.parser = this;
        tile.promo?.ApplyData(definition, preview, Tiles.CardCasePromo.ShowButton.Visible);
        // OpenButtonPressed adds this number to the held cards to see whether the pack still fits.
        tile.packCardCount = preview.Cards;
        tile.ShowCount(packs);
    }

    private void AddCurrencyCards(ItemData item)
    {
        // Special cards are part of the item's amount. Of 4 cards with special entries of 1 and 2,
        // one is left for the plain tile; at 0 or less no plain tile is added.
        var remaining = (int)item.Amount;
        foreach (var special in item.SpecialCards)
        {
            AddCurrencyTile(
                item,
                special.Type,
                special.SubType,
                special.Amount,
                TypeToStringUtility.CurrencyCardSpecialTypeString(special.Type, special.SubType)
            );
            remaining -= special.Amount;
        }
        if (remaining >= 1)
            AddCurrencyTile(item, PlainCard, 0, remaining, null);
    }

    private void AddCurrencyTile(ItemData item, byte specialType, byte specialSubType, int amount, string? caption)
    {
        if (packScroll is null || currencyCardArchetype is null)
            return;
        var root = currencyCardArchetype();
        packScroll.m_Grid.Node.Add(root);
        InventoryItemCreationHelper.ForwardDrags(root);
        if (
            root.GetComponent<InventoryShopItem>() is not { } tile
            || root.GetComponent<InventoryCurrencyCard>() is not { } view
        )
            return;
        // Must be cleared, as the tile starts with true and its Callback would otherwise open the
        // pack panel for a cashed card.
        tile.cardPack = false;
        tile.item = item;
        tile.parser = this;
        tile.specialType = specialType;
        tile.specialSubType = specialSubType;
        tile.ShowCount(amount);

        var value = item.Value.ToString(CultureInfo.InvariantCulture);
        var coin = item.SubType == ItemType.CurrencyCard.COIN;
        // The caption alone decides between the special and the plain look, so a special card
        // whose caption is null is drawn as a plain one.
        if (caption is not null)
        {
            // A special card: its reason on top, its coins or cash below.
            if (coin)
                view.mainIcon.SpriteName = "token 3";
            view.amountLabel.Text = item.SubType switch
            {
                ItemType.CurrencyCard.COIN => "(/COIN)" + value,
                ItemType.CurrencyCard.CASH => "(/DOLLAR)" + value,
                _ => value,
            };
            view.topLabel.SetKey("");
            view.topLabel.AppendText(caption);
        }
        else if (coin)
        {
            view.mainIcon.SpriteName = "token 3";
            view.topLabel.SetKey("shop.tokens");
            view.amountLabel.Text = "(/COIN)" + value;
        }
        else
        {
            // Any other plain card keeps the template's icon and top label.
            view.amountLabel.Text = value;
        }
    }
}
