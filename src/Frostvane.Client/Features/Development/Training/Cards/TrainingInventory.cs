using System.Numerics;
using Frostvane.Client.Features.Shop.Cards;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Development.Training.Cards;

/// <summary>
/// How often each drill card of the club can still be used on this training screen: a permanent card twice a
/// server day, a single-use card as often as its amount. The counts live only on the client.
/// </summary>
public sealed class TrainingInventory
{
    public const int MAXIMUM_USAGE_OF_BASIC_CARD = 2;

    /// <summary>The very item objects of the club's inventory, in inventory order, with their remaining count.</summary>
    public OrderedDictionary<ItemData, int> CardItems { get; } = new(ReferenceEqualityComparer.Instance);

    public TrainingInventoryCategory? basicCards { get; set; }
    public TrainingInventoryCategory? singleUseCards { get; set; }
    public Action<ItemData>? itemPressedAction { get; set; }
    public ModularPanel? panel { get; private set; }

    public OrderedDictionary<ItemData, int> BasicCardItems => Where(item => item.Sticky);

    public OrderedDictionary<ItemData, int> SingleUseCardItems => Where(item => !item.Sticky);

    public void Initialize(ModularPanel? panel)
    {
        this.panel = panel;
        FillCounts();
        basicCards?.Initialize(this, true, OnBasicCardPressed);
        singleUseCards?.Initialize(this, false, OnItemPressed);
    }

    /// <summary>Counts every drill card of the club's inventory afresh, from today's trainings.</summary>
    public void FillCounts()
    {
        CardItems.Clear();
        foreach (var item in DataCollection.Inventory.Items.Where(item => item.Type == ItemType.TRAINING_DRILL))
            CardItems[item] = item.Sticky ? MAXIMUM_USAGE_OF_BASIC_CARD - GetUsageCountToday(item) : item.Amount;
    }

    /// <summary>Today's uses of the card's drill, by any slot and any card of it; midnight itself is yesterday's.</summary>
    public static int GetUsageCountToday(ItemData item) =>
        DataCollection
            .FacilityManager.TrainingFacility.GetTrainingEventsAfterDateOfType(
                DateTimeServer.UtcNow,
                TrainingType.TEAM,
                TrainingType.ACADEMY,
                TrainingType.INDIVIDUAL
            )
            .Count(training => training.ItemInformation.SubType == item.SubType);

    public int GetItemCount(ItemData item) => CardItems.GetValueOrDefault(item);

    public void ItemSelected(ItemData item)
    {
        if (CardItems.ContainsKey(item))
            CardItems[item]--;
    }

    public void ItemDeselected(ItemData item)
    {
        if (CardItems.ContainsKey(item))
            CardItems[item]++;
    }

    public void RefreshInventoryList()
    {
        basicCards?.RefreshInventory();
        singleUseCards?.RefreshInventory();
        panel?.UpdateTablesNextUpdate(false);
    }

    public void OnBasicCardPressed(ItemData item)
    {
        if (GetItemCount(item) >= 1)
        {
            itemPressedAction?.Invoke(item);
            return;
        }
        if (basicCards?.parent is not { } target || PopupManager.CreateToolTip() is not { } tooltip)
            return;
        var name = Translation.Instance?.GetString(FVXCard.GetShortTitleTranslationKeyByItemTypes(item)) ?? "";
        var text =
            Translation.Instance?.GetString(
                "tooltip.general_training_limit",
                ("trainingName", name),
                ("x", MAXIMUM_USAGE_OF_BASIC_CARD.ToString(System.Globalization.CultureInfo.InvariantCulture))
            )
            ?? "";
        var offset = EngineUtilities.GetObjectOffset(target);
        tooltip.SetupToolTip(text, new Vector2(offset.X, offset.Y + 50), DarkTooltip(target));
    }

    public void OnItemPressed(ItemData item) => itemPressedAction?.Invoke(item);

    /// <summary>The short black tooltip of the training screens, which closes by itself. It is targeted at what it
    /// explains, which is lifted above the backdrop so that it stays in view.</summary>
    public static ToolTipSettings DarkTooltip(Node target) =>
        new()
        {
            backgroundColor = Colour.Black,
            textColor = Colour.White,
            block = true,
            closeTime = 2,
            targetedObject = target,
        };

    private OrderedDictionary<ItemData, int> Where(Func<ItemData, bool> test)
    {
        var result = new OrderedDictionary<ItemData, int>(ReferenceEqualityComparer.Instance);
        foreach (var (item, count) in CardItems)
        {
            if (test(item))
                result[item] = count;
        }
        return result;
    }
}
