using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Facilities;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Inventory;

/// <summary>
/// The build-card chooser: a card selector of the club's build cards, and what the upgrade costs and takes with the
/// chosen one.
/// </summary>
public sealed class BuildCardSelect : ScrollSelect
{
    private bool _started;

    public required Func<Widget> m_BuildCardArchetype { get; init; }
    public required AnimatedTextModifier upgradeCostLabelScroll { get; init; }
    public required Label upgradeTimeLabel { get; init; }
    public TweenColour? upgradeTimeHighlight { get; init; }
    public Action<ItemData>? upgradeFunc { get; set; }
    public FacilityBase? Upgradable { get; set; }

    public void CreateBuildCards()
    {
        foreach (var item in DataCollection.Inventory.GetItemList(ItemType.BUILDING_UPGRADE))
        {
            var card = InventoryItemCreationHelper.CreateInventoryItem(
                m_Grid.Node,
                m_BuildCardArchetype,
                item,
                new InventoryItemCreationHelper.Data { showAmount = true, isScrollable = true }
            );
            if (card is null)
                continue;
            card.ShowGroupAmount(item.Amount);
            card.rarity?.SetActive(item.Sticky);
            card.SetSellButtonActive(false);
            if (m_SelectedCard is null)
            {
                CardChanged(card.Node);
                base.CardChanged(card.Node);
            }
        }
    }

    /// <summary>Shows the cost and time of the upgrade with the card's item; a card without an item is ignored.</summary>
    public new void CardChanged(Node card)
    {
        if (card.GetComponent<InventoryItem>()?.Item is not { } item || Upgradable is not { } facility)
            return;
        upgradeCostLabelScroll.SetValue(facility.GetUpgradeCostWithItem(item), false, false, 0.25f);
        var time = facility.GetUpgradeTimeWithItem(item);
        upgradeTimeLabel.Text = " " + EngineUtilities.GetStringFromTimespan(time, false);
        upgradeTimeHighlight?.Play(facility.UpgradeTime > time);
    }

    public void UpgradeButtonPressed()
    {
        if (m_SelectedCard?.GetComponent<InventoryItem>()?.Item is { } item)
            upgradeFunc?.Invoke(item);
    }

    public override void Start()
    {
        if (_started)
            return;
        _started = true;
        CreateBuildCards();
        base.Start();
        if (center is { } centring)
            centring.onObjectChosen += CardChanged;
        // The grid stands centred, so that of two cards the centring would take the second; the strip starts at the
        // chosen first card.
        if (m_SelectedCard is { } first)
            StartAt(first, this);
    }

    protected override void OnDestroy()
    {
        center?.onObjectChosen -= CardChanged;
        base.OnDestroy();
    }
}
