/*
 * Fills the arena's details from the shared facility data and keeps its upgrade rows, their counts
 * and the progress bar in step. UpdateArena writes the figures, throws the old rows away and
 * builds a new one per component. Each row reports its state through UpgradeItemStateUpdate,
 * during its Initialize and at later changes, and every report adjusts the counts, restacks the
 * list and redraws the bar. Clicks on a row pass through here to FacilitiesManager, which opens
 * the upgrade panel.
 */
using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Runtime.Widgets.Progress;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Features.Development.Arena;

/// <summary>
/// The arena's details: its figures and its level, a bar over the level's components and a row for each of them, by
/// price, with its upgrade button.
/// </summary>
public sealed class ArenaUpgradeManager : Component
{
    private static readonly byte[] Comfort = [20, 21, 22, 36, 37];
    private static readonly byte[] Supporter = [26, 28, 29, 32, 33];
    private static readonly byte[] Food = [23, 25, 34];
    /// <summary>
    /// Type 0 is in this group and in CapacityAmounts; otherwise the five groups share no type.
    /// </summary>
    private static readonly byte[] CapacityGroup = [0, 24, 27, 30, 35];
    private static readonly byte[] CapacityAmounts = [0, 38, 39, 40, 41];

    /// <summary>
    /// A destroyed manager counts as none, so callers need only a null check.
    /// </summary>
    public static ArenaUpgradeManager? Instance => instance is { IsDestroyed: false } live ? live : null;

    private static ArenaUpgradeManager? instance;

    public required ArenaValue capacity { get; init; }
    public required ArenaValue stands { get; init; }
    public required ArenaValue seats { get; init; }
    public required ArenaValue vipSeats { get; init; }
    public required ArenaValue restaurants { get; init; }
    public required ArenaValue bars { get; init; }
    public required ArenaValue fastFood { get; init; }
    public required ArenaValue shops { get; init; }
    public required VUIProgressBar arenaComfortProgressBar { get; init; }
    public required VUIProgressBar supporterEndorsementProgressBar { get; init; }
    public required TranslationLabel currentLevelLabel { get; init; }
    public required TranslationLabel nextLevelLabel { get; init; }
    public required FacilityStatBar upgradeBar { get; init; }
    public required Func<Widget> spacerArchetype { get; init; }
    /// <summary>
    /// Called once per component on each UpdateArena, so it must return a new row each time: the
    /// earlier ones have been destroyed.
    /// </summary>
    public required Func<ArenaUpgradeItem> ArenaUpgradeItemArchetype { get; init; }
    public required ListContentSizeFitter list { get; init; }

    public int arenaTotalUpgradeAmount;
    public int arenaUpgradingUpgradeAmount;
    public int arenaFinishedUpgradeAmount;
    public int arenaNotFinishedUpgradeAmount;

    public Dictionary<byte, ArenaUpgradeItem> ArenaUpgradeItems { get; } = [];

    public static bool IsComfort(byte property) => Array.IndexOf(Comfort, property) >= 0;

    public static bool IsSupporter(byte property) => Array.IndexOf(Supporter, property) >= 0;

    public static bool IsFood(byte property) => Array.IndexOf(Food, property) >= 0;

    public static bool IsCapacity(byte property) => Array.IndexOf(CapacityGroup, property) >= 0;

    public static bool IsCapacityAmount(byte property) => Array.IndexOf(CapacityAmounts, property) >= 0;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so that a manager destroyed late does not wipe
        // out a newer one that has already taken its place.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>
    /// Rebuilds everything from the current data, so it can be called again at any time after a
    /// change; references to earlier rows are dead afterwards.
    /// </summary>
    public void UpdateArena()
    {
        var arena = DataCollection.FacilityManager.ArenaFacility;
        capacity.UpdateValue(ArenaProperty.CAPACITY);
        // The name comes from the first property and the number from the second, so the stands'
        // heading stands over the stands' capacity.
        stands.UpdateValue(ArenaProperty.STANDS, ArenaProperty.STANDS_CAPACITY);
        seats.UpdateValue(ArenaProperty.SEATS, ArenaProperty.SEATS_CAPACITY);
        vipSeats.UpdateValue(ArenaProperty.VIP_SEATS, ArenaProperty.VIP_SEATS_CAPACITY);
        restaurants.UpdateValue(ArenaProperty.RESTAURANTS);
        bars.UpdateValue(ArenaProperty.BARS);
        fastFood.UpdateValue(ArenaProperty.FAST_FOOD);
        shops.UpdateValue(ArenaProperty.HOTEL_AND_SHOPPING);

        arenaComfortProgressBar.FillValue = arena.ArenaComfort;
        supporterEndorsementProgressBar.FillValue = arena.SupporterEndorsements;
        currentLevelLabel.SetDynamicValue("value", arena.Level);
        nextLevelLabel.SetDynamicValue("value", arena.Level + 1);
        nextLevelLabel.Node.SetActive(arena.Components.Count > 0);

        foreach (var row in ArenaUpgradeItems.Values)
        {
            row.Node.SetActive(false);
            row.Node.Destroy();
        }
        ArenaUpgradeItems.Clear();
        list.ClearChildren();
        // The counts must be zero before the first new row is initialised, because the rows add
        // themselves to them.
        arenaTotalUpgradeAmount = arenaUpgradingUpgradeAmount = arenaFinishedUpgradeAmount = 0;
        arenaNotFinishedUpgradeAmount = 0;
        var rows = new List<ArenaUpgradeItem>();
        // Unbuyable is the largest uint, so components with that price come last; equal prices
        // keep the order of the source.
        foreach (var component in arena.Components.Values.OrderBy(component => component.UpgradeCost))
        {
            var row = ArenaUpgradeItemArchetype();
            // Counted and added to the list before Initialize, which calls back into this manager:
            // the bar needs a total that includes this row, and Restack finds rows only among the
            // list's children.
            arenaTotalUpgradeAmount++;
            list.AddChild(row.Node.Require<Widget>());
            row.Initialize(component, this);
            ArenaUpgradeItems[component.ComponentType] = row;
        }
        list.AddChild(spacerArchetype());
        // The spacer came in after the last row's report, so it has no place yet. With no
        // components there was no report at all, and these two calls are the only ones.
        Restack();
        UpdateArenaUpgradeBar();
    }

    public void UpdateArenaUpgradeBar()
    {
        // At least 1, so that an arena without components gives an empty bar and not a division of
        // zero by zero.
        var total = Math.Max(arenaTotalUpgradeAmount, 1);
        upgradeBar.SetNumberOfFillableFields(total);
        upgradeBar.SetFill(arenaFinishedUpgradeAmount / (float)total);
        // The extra fill includes the finished part: with 8 components, 3 finished and 1 running,
        // the fill is 0.375 and the extra fill 0.5.
        upgradeBar.SetExtraFill((arenaFinishedUpgradeAmount + arenaUpgradingUpgradeAmount) / (float)total);
    }

    public void UpgradeItemStateUpdate(ArenaUpgradeState from, ArenaUpgradeState to)
    {
        ref var previous = ref Counter(from);
        // Held at zero because a new row's first report leaves NotStarted without having been
        // counted there. For the first row that count goes 0, 0, 1; if the row then turns out to
        // be upgrading, it drops to 0 and the upgrading count rises to 1.
        previous = Math.Max(0, previous - 1);
        Counter(to)++;
        Restack();
        UpdateArenaUpgradeBar();
    }

    public void OnUpgradeButtonClicked(ArenaUpgradeItem row)
    {
        if (row.component is { } component)
            FacilitiesManager.Instance?.OpenUpgradePanel(component);
    }

    public void ShowArenaInformationPopup()
    {
        if (PopupManager.CreateArenaDetailsPanel() is not null)
            PopupManager.Instance?.Open();
    }

    /// <summary>Stacks the rows under each other, each as tall as its state asks, and the list around them.</summary>
    private void Restack()
    {
        Widget? previous = null;
        foreach (var child in list.children)
        {
            // A child that is no upgrade row, such as the spacer, keeps its own height.
            var height = child.GetComponent<ArenaUpgradeItem>() is { } row ? row.TargetHeight : child.Height;
            var (target, relative) = previous is null
                ? (list.Node, ListContentSizeFitter.TOP)
                : (previous.Node, ListContentSizeFitter.BOTTOM);
            // Offsets run downwards as negatives. With a spacing of 10 and a height of 158, a
            // child reaches from 10 to 168 below the edge it hangs on: the list's top for the
            // first, the previous child's bottom for the rest.
            child.TopAnchor.Set(target, relative, -list.spacing);
            child.BottomAnchor.Set(target, relative, -(list.spacing + height));
            child.UpdateAnchors();
            previous = child;
        }
        if (previous is not null && list.GetComponent<Widget>() is { } own)
        {
            // The list's own bottom follows its last child, so the list grows by the same amount
            // when a row turns taller. An empty list keeps its bottom anchor.
            own.BottomAnchor.Set(previous.Node, ListContentSizeFitter.BOTTOM, 0);
            own.UpdateAnchors();
        }
    }

    /// <summary>
    /// Returns the field itself, not its value, so the caller's changes land in the count.
    /// NotStarted falls under the default.
    /// </summary>
    private ref int Counter(ArenaUpgradeState state)
    {
        switch (state)
        {
            case ArenaUpgradeState.Completed:
                return ref arenaFinishedUpgradeAmount;
            case ArenaUpgradeState.Upgrading:
                return ref arenaUpgradingUpgradeAmount;
            default:
                return ref arenaNotFinishedUpgradeAmount;
        }
    }
}
