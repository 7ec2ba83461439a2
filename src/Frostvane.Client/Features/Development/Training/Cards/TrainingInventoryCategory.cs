/*
 * Builds a row of drill-card tiles under one parent node and keeps their shown amounts in step
 * with the training inventory. Initialize has to run first: it stores the inventory and makes the
 * tiles, which the two RefreshInventory overloads then only show, hide and recount. A refresh
 * makes no new tiles, so an item that got none in Initialize stays absent until Initialize runs
 * again.
 */
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Development.Training.Cards;

/// <summary>One row of drill-card tiles, bound to the training screen's counts.</summary>
public class TrainingInventoryCategory : Component
{
    public required Node parent { get; init; }
    public Arrangement? grid { get; init; }
    public required Func<Widget> cardArchetype { get; init; }
    public List<InventoryItem> inventoryItems { get; } = [];
    public TrainingInventory? trainingInventory { get; private set; }

    public virtual void Initialize(TrainingInventory inventory, bool basicUseCards, Action<ItemData> onItemClicked)
    {
        trainingInventory = inventory;
        parent.DestroyChildren();
        inventoryItems.Clear();
        var entries = basicUseCards ? inventory.BasicCardItems : inventory.SingleUseCardItems;
        foreach (var (item, count) in entries)
        {
            // A single-use card with none left gets no tile, while a basic card keeps its tile
            // even at zero.
            if (count == 0 && !basicUseCards)
                continue;
            var card = InventoryItemCreationHelper.CreateInventoryItem(
                parent,
                cardArchetype,
                item,
                new()
                {
                    isScrollable = true,
                    isAnimating = false,
                    isPressable = true,
                    showAmount = true,
                }
            );
            if (card is null)
                continue;
            card.pressedAction = onItemClicked;
            inventoryItems.Add(card);
        }
        grid?.Reposition();
    }

    public virtual void RefreshInventory()
    {
        foreach (var card in inventoryItems)
        {
            var count = Count(card);
            // A tile at zero is hidden and not destroyed, so it can come back when its count rises
            // again.
            card.Node.SetActive(count > 0);
            card.RefreshAmount(count);
        }
        grid?.Reposition();
    }

    /// <summary>Shows only the listed cards that still have a use left.</summary>
    public virtual void RefreshInventory(List<ItemData> items)
    {
        foreach (var card in inventoryItems)
        {
            var count = Count(card);
            var listed = card.Item is { } item && trainingInventory?.CardItems.ContainsKey(item) == true;
            // The match is by reference: the list has to hold the very ItemData objects the tiles
            // were made from, as an equal copy would leave the tile hidden.
            card.Node.SetActive(
                listed && count >= 1 && items.Exists(candidate => ReferenceEquals(candidate, card.Item))
            );
            card.RefreshAmount(count);
        }
        grid?.Reposition();
    }

    /// <summary>
    /// A tile without an item, or a row before Initialize, counts as 0.
    /// </summary>
    protected int Count(InventoryItem card) => card.Item is { } item ? trainingInventory?.GetItemCount(item) ?? 0 : 0;
}
