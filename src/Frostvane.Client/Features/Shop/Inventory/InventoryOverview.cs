using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Features.Shop.Opening;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Inventory;

/// <summary>A grid of item cards, one for each group of like items, with the group's total on its badge.</summary>
public sealed class InventoryOverview : Component
{
    public required Func<Widget> BaseCard { get; init; }
    public required Grid grid { get; init; }
    public List<CardAnimatorHelper> cardAnimators { get; } = [];
    public bool animatedCardEntry { get; private set; }
    public Action<ItemData>? clickAction { get; private set; }

    /// <summary>One group of like items.</summary>
    public sealed class OverviewItem(byte type, ushort subType, int amount, ItemData linkedItem)
    {
        public byte Type { get; } = type;
        public ushort SubType { get; } = subType;
        public int Amount { get; set; } = amount;
        public ItemData LinkedItem { get; set; } = linkedItem;
    }

    public void PrepareOverview(List<ItemData>? items, Action<ItemData>? clickedAction, bool animatedEntry)
    {
        clickAction = clickedAction;
        var listRules = items is not null;
        var groups = new Dictionary<Runtime.Sorting.Tuple<byte, Runtime.Sorting.Tuple<ushort, long>>, OverviewItem>();
        var order = new List<OverviewItem>();
        foreach (var item in items ?? DataCollection.Inventory.GetItemList())
        {
            if (Key(item, listRules) is not { } key)
                continue;
            if (groups.TryGetValue(key, out var group))
            {
                group.Amount += item.Amount;
                if (item.Rarity > group.LinkedItem.Rarity)
                    group.LinkedItem = item;
                continue;
            }
            group = new OverviewItem(item.Type, item.SubType, item.Amount, item);
            groups[key] = group;
            order.Add(group);
        }

        Node.DestroyChildren();
        cardAnimators.Clear();
        foreach (var group in order)
        {
            var card = InventoryItemCreationHelper.CreateInventoryItem(
                Node,
                BaseCard,
                group.LinkedItem,
                new InventoryItemCreationHelper.Data
                {
                    showAmount = true,
                    isScrollable = true,
                    isAnimating = true,
                    isPressable = true,
                }
            );
            if (card is null)
                continue;
            if (group.Type == ItemType.PLAYER_CARD)
                ShowClubJersey(card);
            card.ShowGroupAmount(group.Amount);
            if (clickAction is not null)
                card.pressedAction = clickAction;
            if (card.CardAnimatorHelper is { } animator)
                cardAnimators.Add(animator);
        }

        animatedCardEntry = animatedEntry;
        // Cards made while the overview is already switched on get no enable of their own: without their waiting
        // state they would stand at rest until the fly-in started and then jump away to fly in.
        if (animatedEntry)
            foreach (var animator in cardAnimators)
                animator.FlyInWait();
        SetupGrid();
        grid.Reposition();
    }

    public void RefreshOverview(List<ItemData>? items) => PrepareOverview(items, clickAction, animatedCardEntry);

    /// <summary>Two cards a row, three once there are more than six; gives the number of rows.</summary>
    public int SetupGrid()
    {
        var cards = Node.Children.Count;
        var perRow = cards > 6 ? 3 : 2;
        grid.MaxPerLine = perRow;
        return (cards + perRow - 1) / perRow;
    }

    public Tasklet PopulateOverviewAnimated(Component runner, float intervalDelay) =>
        runner.StartTasklet(FlyIn(intervalDelay));

    private IEnumerator<Wait> FlyIn(float intervalDelay)
    {
        for (var i = 0; i < 5; i++)
            yield return Wait.WaitForEndOfFrame;
        foreach (
            var animator in Node
                .Children.Where(child => child.ActiveSelf)
                .Select(child => child.GetComponent<CardAnimatorHelper>())
                .ToList()
        )
        {
            animator?.FlyIn();
            yield return Wait.Seconds(intervalDelay);
        }
    }

    protected override void OnEnable()
    {
        if (animatedCardEntry)
            foreach (var animator in cardAnimators)
                animator.FlyInWait();
    }

    /// <summary>
    /// The players of a pack wear the club's jersey, front on, and follow its changes; a card of one player, whose
    /// small face holds no player card, gets a jersey of its own.
    /// </summary>
    private static void ShowClubJersey(InventoryItem card)
    {
        var jerseys = card.Node.GetComponentsInChildren<JerseyDisplayer>(true);
        if (jerseys.Count == 0 && card.content is { } content)
        {
            var jersey = IdentityLayout.Jersey(content, ClubJerseyWidth, withName: false);
            jersey.Node.Require<Widget>().CentreX().CentreY(40);
            jerseys.Add(jersey);
        }
        var club = DataCollection.TeamManager.MyTeam.Jersey;
        foreach (var jersey in jerseys)
            jersey.ShowFront(club, true);
    }

    private const int ClubJerseyWidth = 200;

    /// <summary>What the overview merges by: the kind, and the card's id with the value that sets it apart.</summary>
    private static Runtime.Sorting.Tuple<byte, Runtime.Sorting.Tuple<ushort, long>>? Key(
        ItemData item,
        bool listRules
    ) =>
        item.Type switch
        {
            ItemType.BOOSTER or ItemType.BUILDING_UPGRADE or ItemType.MEDIC or ItemType.TRAINING_DRILL => new(
                item.Type,
                new(item.SubType, 0)
            ),
            ItemType.SPECIAL_SKILL_CARD => new(item.Type, new(item.SubType, item.Value)),
            ItemType.CURRENCY_CARD when listRules => new(item.Type, new(item.SubType, 0)),
            ItemType.PLAYER_CARD when listRules => new(ItemType.PLAYER_CARD, new(0, 0)),
            _ => null,
        };
}
