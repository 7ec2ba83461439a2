using Frostvane.Client.Features.Home;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Inventory;

/// <summary>The live inventory panel and its parts.</summary>
public sealed class Inventory : Component
{
    public required InventoryParser parser { get; init; }
    public InventoryOverview? overview { get; set; }
    public ModularDialog? overviewDialog { get; set; }
    public InventorySpace? spaceCounter { get; set; }
    public ScrollMenu? menuWidget { get; set; }
    public ModularPanel? panel { get; set; }

    /// <summary>The live panel; a destroyed one counts as none.</summary>
    public static Inventory? Instance => StageSingleton.Find<Inventory>();

    public void Refresh()
    {
        parser.ParseItems(null, null, enableSellButton: true);
        overview?.RefreshOverview(null);
        overviewDialog?.RecalculateTables();
        RefreshCounters();
    }

    public void RefreshCounters() => spaceCounter?.Refresh();

    /// <summary>Shows the tab of an item's kind: energy 2, morale 3, medical 4, building 5, drills 6.</summary>
    public void SelectMenuItem(ItemData item) => menuWidget?.SelectMenuItem(item);

    protected override void Start()
    {
        if (Instance is null)
            Stage.Provide(this);
    }
}
