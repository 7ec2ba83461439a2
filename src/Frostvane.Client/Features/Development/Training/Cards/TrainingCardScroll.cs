/*
 * Fills a scrolling strip with the club's drill cards and tells which drill is picked. Start
 * builds the cards before the base class starts, and CreateDrillCards can be called again to
 * rebuild them from the inventory. The selection itself is kept by the base class as a node, which
 * GetSelectedCardType matches against the cards.
 */
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Features.Development.Training.Cards;

/// <summary>A swipeable strip of every drill card of the club, with one card picked: a card selector of its own.</summary>
public sealed class TrainingCardScroll : ScrollSelect
{
    public required Func<Widget> BaseCardArchetype { get; init; }
    public List<InventoryItem> currentCards { get; } = [];

    public override void Start()
    {
        // Subscribed first, because CreateDrillCards already reports a card change for the first
        // card.
        SubscribeCardChanged();
        CreateDrillCards();
        base.Start();
    }

    public void CreateDrillCards()
    {
        for (var i = currentCards.Count - 1; i >= 0; i--)
            currentCards[i].Node.Destroy();
        currentCards.Clear();
        foreach (var item in DataCollection.Inventory.Items.Where(item => item.Type == ItemType.TRAINING_DRILL))
        {
            var card = InventoryItemCreationHelper.CreateInventoryItem(
                m_Grid.Node,
                BaseCardArchetype,
                item,
                new()
                {
                    isScrollable = true,
                    isAnimating = false,
                    isPressable = false,
                }
            );
            if (card is null)
                continue;
            // Tests the cards made so far, not the items seen, so if the first item yields no card
            // the next one that does is selected.
            if (currentCards.Count == 0)
                CardChanged(card.Node);
            currentCards.Add(card);
        }
        InitializeScrollSelect();
        // The strip starts at the selected card, the first.
        if (currentCards.Count > 0)
            StartAt(currentCards[0].Node, this);
    }

    /// <summary>
    /// Gives 0 when no card matches the selected node, as with an empty strip, or when the matching
    /// card has no item.
    /// </summary>
    public ushort GetSelectedCardType() => currentCards.Find(card => card.Node == m_SelectedCard)?.Item?.SubType ?? 0;
}
