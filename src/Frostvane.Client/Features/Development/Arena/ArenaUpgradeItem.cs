/*
 * Drives one row of the arena's component list through three states, from the component's data to
 * its colours, height and button text. Initialize binds the row to its component and manager, then
 * UpdateArenaItem derives the state and hands it to SetUpgradeState. That method styles the row
 * and reports the change to ArenaUpgradeManager, which counts the states and restacks the list.
 * While an upgrade runs, Update keeps the coin price on the button current, and a click goes back
 * to the manager with the row itself.
 */
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Facilities;

namespace Frostvane.Client.Features.Development.Arena;

/// <summary>
/// One component of the arena: the figure it raises, by how much, and its button, which shows the cash of the upgrade,
/// the coins that finish a running one now, or that it is done.
/// </summary>
public sealed class ArenaUpgradeItem : Component
{
    /// <summary>The price that marks a component that cannot be bought.</summary>
    public const uint Unbuyable = uint.MaxValue;

    private static readonly Colour Blue = Colour.Hex("1770d5");

    public required TranslationLabel titleLabel { get; init; }
    public TranslationLabel? upgradeLabel { get; init; }
    public required Label upgradeAmountLabel { get; init; }
    public required Button button { get; init; }
    public required Label ButtonText { get; init; }
    public required Sprite buttonFace { get; init; }
    public required Sprite buttonShadow { get; init; }
    public required Sprite textBackground { get; init; }
    public Colour arenaComfortColor { get; init; } = Colour.White;
    public Colour supporterEndorcementsColor { get; init; } = Colour.White;
    public required TimeCountdownComponent countdown { get; init; }
    public int DefaultWidgetHeight { get; init; } = 158;
    /// <summary>
    /// With the defaults an upgrading row is 80 taller than the others (238 against 158), and the
    /// countdown is shown only in that state.
    /// </summary>
    public int UpgradingWidgetHeight { get; init; } = 238;

    public long coinAmount;
    public ArenaUpgradeManager? arenaManager;
    /// <summary>
    /// A threshold in seconds of upgrade time left, not a clock time: Update rewrites the coin
    /// price once the time left falls below it.
    /// </summary>
    public double nextUpdateTimeInSeconds;
    public FacilityComponentData? component;
    public uint upgradeCost;
    /// <summary>
    /// Change it through SetUpgradeState: a direct write would leave the manager's counts, the
    /// row's height and its colours behind.
    /// </summary>
    public ArenaUpgradeState state;

    /// <summary>The height that the row's state asks for; the list stacks the rows by it.</summary>
    public int TargetHeight { get; private set; } = 158;

    /// <summary>
    /// The component and the manager must be set before the first SetUpgradeState, which reports to
    /// the manager and so enters the row in its counts. UpdateArenaItem then moves the row on from
    /// NotStarted to its real state.
    /// </summary>
    public void Initialize(FacilityComponentData data, ArenaUpgradeManager manager)
    {
        component = data;
        // A component with no property besides CAPACITY keeps the title it has.
        if (data.PropertyContainer.GetFirstPropertyTypeExcluding(out var property, ArenaProperty.CAPACITY))
            titleLabel.SetKey(EngineUtilities.GetArenaPropertyNameKey(property));
        arenaManager = manager;
        SetUpgradeState(ArenaUpgradeState.NotStarted);
        // The row's colours follow its state at once, not through the button's usual fade.
        button.FadeSeconds = 0;
        UpdateArenaItem();
    }

    public void UpdateArenaItem()
    {
        if (component is null)
            return;
        upgradeCost = component.UpgradeCost;
        // The order decides: a completed or running component keeps that state whatever its cost,
        // and only then does the Unbuyable price count. Such a component is shown as Completed, so
        // its button is disabled and the marker never appears as a price.
        var next =
            component.Completed ? ArenaUpgradeState.Completed
            : component.IsUpgrading ? ArenaUpgradeState.Upgrading
            : upgradeCost == Unbuyable ? ArenaUpgradeState.Completed
            : ArenaUpgradeState.NotStarted;
        SetUpgradeState(next);
        UpdateUpgradeItemUI();
    }

    /// <summary>Switches the row to upgrading once its component's end lies ahead.</summary>
    public void HandleBuildingUpgradeStarted()
    {
        // The button text is not touched here; the next Update that sees less time left replaces
        // the cash price with the coins.
        if (component is not null && component.UpgradeEndTime > Frostvane.State.Messaging.DateTimeServer.UtcNow)
            SetUpgradeState(ArenaUpgradeState.Upgrading);
    }

    public void SendButtonClickEvent()
    {
        if (arenaManager is not null)
            arenaManager.OnUpgradeButtonClicked(this);
    }

    /// <summary>
    /// The one place where the state changes. The countdown is hidden and the button enabled first,
    /// so each case sets only what differs from that. Passing the current state again is allowed
    /// and restyles the row.
    /// </summary>
    public void SetUpgradeState(ArenaUpgradeState next)
    {
        countdown.Node.SetActive(false);
        button.IsEnabled = true;
        TargetHeight = next == ArenaUpgradeState.Upgrading ? UpgradingWidgetHeight : DefaultWidgetHeight;
        switch (next)
        {
            case ArenaUpgradeState.NotStarted:
                ButtonText.Colour = Colour.White;
                buttonFace.Colour = Blue;
                button.PressedColour = Blue.WithAlpha(0.7f);
                buttonShadow.Colour = Blue.WithAlpha(130 / 255f);
                break;
            case ArenaUpgradeState.Upgrading:
                ButtonText.Colour = Blue;
                buttonFace.Colour = Colour.White;
                button.PressedColour = Colour.White.WithAlpha(0.7f);
                buttonShadow.Colour = Colour.White.WithAlpha(130 / 255f);
                if (component is not null)
                {
                    countdown.Node.SetActive(true);
                    countdown.StartCountdown(component.UpgradeEndTime, null, component.UpgradeStartTime);
                    // Set to the whole time left, so the first Update after any time has passed
                    // writes the coin price without waiting a full second.
                    nextUpdateTimeInSeconds = component.UpgradeTimeLeft.TotalSeconds;
                }
                break;
            case ArenaUpgradeState.Completed:
                LabelTexts.Keyed(ButtonText, "club.arena.arena_upgrades.completed");
                // A finished component's word stands in the normal face, not in the price's heavy one.
                ButtonText.Font = FontFace.Regular;
                ButtonText.Colour = Colour.White;
                buttonShadow.Colour = Colour.Black.WithAlpha(130 / 255f);
                button.IsEnabled = false;
                break;
        }
        // The new state and TargetHeight must be in place before the manager is told, because it
        // restacks the list from the rows' heights within this call.
        var previous = state;
        state = next;
        arenaManager?.UpgradeItemStateUpdate(previous, next);
    }

    /// <summary>The figure the component raises and by how much, coloured by its group, and the cash it costs.</summary>
    public void UpdateUpgradeItemUI()
    {
        if (component is null)
            return;
        // Stays 0 when the component has only capacity amounts, and 0 is then the type used for
        // the category and the amount text.
        byte shown = 0;
        var amount = -1;
        foreach (var (type, stored) in component.PropertyContainer.Properties)
        {
            var value = Convert.ToInt32(stored, System.Globalization.CultureInfo.InvariantCulture);
            // A capacity amount wins over other values in either order. With type 24 holding 2 and
            // type 38 holding 500, the row shows type 24 with 500: the 2 is overwritten if it came
            // first, and skipped if it came second, since amount is no longer -1.
            if (ArenaUpgradeManager.IsCapacityAmount(type))
            {
                amount = value;
                continue;
            }
            shown = type;
            if (amount == -1)
                amount = value;
        }
        // Without this label the amount and its background are left alone too.
        if (upgradeLabel is not null)
        {
            upgradeLabel.SetKey(EngineUtilities.GetArenaPropertyCategoryNameKey(shown));
            upgradeAmountLabel.Text = EngineUtilities.GetArenaPropertyAmountText(shown, amount);
            textBackground.Colour =
                ArenaUpgradeManager.IsSupporter(shown) ? supporterEndorcementsColor
                : ArenaUpgradeManager.IsComfort(shown) ? arenaComfortColor
                : Colour.White;
        }
        // A completed row keeps the word that SetUpgradeState gave it. An upgrading row gets the
        // cash price here as well, until Update writes the coins over it.
        if (state != ArenaUpgradeState.Completed)
        {
            LabelTexts.Plain(
                ButtonText,
                "(/BIGDOLLAR)" + EngineUtilities.GetShortenedMonetaryValue(component.UpgradeCost)
            );
        }
    }

    protected override void OnEnable()
    {
        if (state == ArenaUpgradeState.Upgrading && component is not null)
            countdown.StartCountdown(component.UpgradeEndTime, null, component.UpgradeStartTime);
    }

    // The coins to finish now fall once a second.
    protected override void Update()
    {
        if (state != ArenaUpgradeState.Upgrading || component is null)
            return;
        var left = component.UpgradeTimeLeft.TotalSeconds;
        // For example, with 100 seconds left at the start, the price is written at about 99.9, and
        // the next time once less than 98.9 remain.
        if (left >= nextUpdateTimeInSeconds)
            return;
        coinAmount = component.GetInstantUpgradeCost();
        LabelTexts.Plain(ButtonText, "(/BIGCOIN)" + EngineUtilities.GetShortenedMonetaryValue(coinAmount));
        nextUpdateTimeInSeconds = left - 1;
    }
}
