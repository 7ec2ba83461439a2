/*
 * Runs the open preparation popup: it fills the bars, counts down to full energy, activates
 * boosters and answers the buttons. PreparationPanelCreator hands it the rows before Start, which
 * fills them from the team and the inventory and subscribes to new preparation values. Each such
 * value restarts the fill of the preparation bar. A booster goes from the card picker through a
 * server request to its callback, which updates the row, animates its bar and, for energy,
 * restarts the countdown. Named tasklets keep the preparation fill and the countdown to one run
 * each, and OnDestroy ends the subscription.
 */
using System.Globalization;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.Features.Lines.Boosts;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Lines.Preparation;

/// <summary>The preparation popup's controller: the bar, the energy countdown, boosters and the rows' buttons.</summary>
public sealed class PreparationGrid : Component
{
    /// <summary>
    /// StopTasklet finds the running fill or countdown by these names, so a start and its stop must
    /// use the same one.
    /// </summary>
    private const string FillName = "PreparationBarFill";
    private const string CountdownName = "EnergyCountdown";
    /// <summary>
    /// Shared with the row layout, which gives it to a nearly full bar, and compared in
    /// LabelCountdown to pick the text colour; changing it changes both together.
    /// </summary>
    public const string FullEnergyColour = "3DCA7C";

    public required ProgressBar preparationBar { get; init; }

    /// <summary>Its key carries the dynamic value "value".</summary>
    public required TranslationLabel preparationLabel { get; init; }

    /// <summary>
    /// The rows are set after the grid is built and must be in place before Start reads them. A
    /// missing row is passed over by the null checks.
    /// </summary>
    public PreparationEnergyContainer? energyContainer { get; set; }

    public PreparationMoraleContainer? moraleContainer { get; set; }

    /// <summary>None when no injured player stood in the line-up as the popup was built.</summary>
    public PreparationMedicContainer? medicContainer { get; set; }

    public PreparationTrainingContainer? trainingContainer { get; set; }

    /// <summary>
    /// Written by SetupEnergyWidget and read by the countdown on each pass; it stays the default
    /// date while the team has been full since the popup opened.
    /// </summary>
    public DateTime timeUntilFullEnergy { get; private set; }

    public string currentEnergyTimerColorHex { get; private set; } = FullEnergyColour;

    public bool tooltipsEnabled { get; private set; }

    private static TeamData MyTeam => DataCollection.TeamManager.MyTeam;

    private static Inventory Inventory => DataCollection.Inventory;

    protected override void Start()
    {
        // The first fill runs up from zero; later values start from where the bar stands.
        StartPreparationBarFillTasklet(MyTeam.Preparation, true);
        SetupEnergyWidget(false);
        // A boost button is enabled by stock alone, whatever the bar's level; Activate repeats the
        // test after a booster is spent.
        energyContainer?.boost?.SetEnable(Inventory.GetEnergyBoosters().Count > 0);
        moraleContainer?.bar?.Value = MyTeam.AverageMorale;
        moraleContainer?.boost?.SetEnable(Inventory.GetMoraleBoosters().Count > 0);
        if (medicContainer is { } medic)
        {
            // The count alone: the row's header names what it counts.
            if (medic.injuredAmountLabel is { } amount)
            {
                amount.prependingString = MyTeam
                    .GetInjuredPlayersNotBenched()
                    .Count.ToString(CultureInfo.InvariantCulture);
                amount.SetKey("");
            }
            medic.boost?.SetEnable(Inventory.GetItemList(ItemType.MEDIC).Count > 0);
        }
        SetupTraining();
        StartTasklet(EnableToolTips());
        DataCollection.TeamManager.PreparationManager.OnPreparationReceived.Subscribe(OnPreparationReceived);
        requestUpdatePreparationTasklet = StartTasklet(RequestUpdatePreparationTasklet());
    }

    /// <summary>
    /// The preparation manager is reached through DataCollection and not owned by the popup, so the
    /// handler has to be taken off here or it would still be called for a destroyed grid.
    /// </summary>
    protected override void OnDestroy() =>
        DataCollection.TeamManager.PreparationManager.OnPreparationReceived.Desubscribe(OnPreparationReceived);

    public void OnPreparationReceived(byte preparation) => StartPreparationBarFillTasklet(preparation, false);

    public void StartPreparationBarFillTasklet(byte preparation, bool startFromZero)
    {
        // Two fills at once would both write the bar's value each frame, so the old one ends
        // first.
        StopTasklet(FillName);
        preparationBarFillTasklet = StartTasklet(FillName, PreparationBarFill(preparation, startFromZero));
    }

    private IEnumerator<Wait> PreparationBarFill(byte target, bool fromStart)
    {
        yield return Wait.Frame;
        preparationLabel.SetDynamicValue("value", target.ToString(CultureInfo.InvariantCulture));
        // Preparation is a percentage and the bar runs from 0 to 1: a value of 80 gives 0.8, and
        // from zero a speed of 0.8 / 0.6, about 1.33 a second, so that any rise takes about 0.6
        // seconds.
        var max = target / 100f;
        var value = fromStart ? 0 : preparationBar.Value;
        var speed = (max - value) / 0.6f;
        // A value at or below the present one skips the loop: from 0.8 to 65 percent, the bar
        // jumps to 0.65.
        while (value < max)
        {
            preparationBar.Value = value;
            value += Stage.Clock.Delta * speed;
            yield return Wait.Frame;
        }
        // The last step usually passes the target, so the exact value is written here.
        preparationBar.Value = max;
    }

    /// <summary>The energy row: full, or the time until the last player is full again.</summary>
    public void SetupEnergyWidget(bool animateBar)
    {
        if (energyContainer is not { } row)
            return;
        // Stopped before the full-energy exit as well: an old countdown would otherwise go on
        // writing to a row that is now full.
        StopTasklet(CountdownName);
        var average = MyTeam.AverageEnergy;
        if (average >= 1)
        {
            SetEnergyFull(row, animateBar);
            return;
        }
        row.infoLabel?.SetKey("team_preparation.preparation_screen.full_energy_in");
        row.clockSprite?.SetActive(true);
        row.timerLabel?.Node.SetActive(true);
        var now = DateTimeServer.UtcNow;
        // The row is full only when its slowest player is, so the latest time counts; no active
        // players means now.
        timeUntilFullEnergy = MyTeam
            .GetActivePlayers()
            .Select(player => player.TimeUntilFullEnergy)
            .DefaultIfEmpty(now)
            .Max();
        // A time in the past becomes now, and the countdown then turns the row full on its first
        // pass.
        if (timeUntilFullEnergy < now)
            timeUntilFullEnergy = now;
        currentEnergyTimerColorHex = BLXColor.ColorToHex(EnergyColour(row, average));
        // With animateBar the bar's value is left alone, because AnimateBooster is already moving
        // it and a direct write would break the motion.
        if (!animateBar)
            row.bar?.Value = average;
        StartTasklet(CountdownName, LabelCountdown(row));
    }

    /// <summary>The colour of the energy bar's fill at a level.</summary>
    private static Colour EnergyColour(PreparationRow row, float energy) =>
        row.bar?.GetComponent<UI.Widgets.Progress.UIProgressBarExtra>()?.GetForegroundColor(energy)
        ?? Colour.Hex(FullEnergyColour);

    /// <summary>
    /// Hides the clock and the time along with the change of text. While a booster's animation
    /// runs, the bar is left to reach its end by itself.
    /// </summary>
    private static void SetEnergyFull(PreparationRow row, bool animating)
    {
        if (!animating)
            row.bar?.Value = 1;
        row.infoLabel?.SetKey("team_preparation.full_energy");
        row.timerLabel?.Node.SetActive(false);
        row.clockSprite?.SetActive(false);
    }

    private IEnumerator<Wait> LabelCountdown(PreparationRow row)
    {
        while (true)
        {
            // Measured anew against the server's clock on each pass, so the waits needn't be
            // exact.
            var left = timeUntilFullEnergy - DateTimeServer.UtcNow;
            if (left <= TimeSpan.Zero)
            {
                SetEnergyFull(row, false);
                yield break;
            }
            // A nearly full team's time is written in white rather than in the bar's green.
            var colour = currentEnergyTimerColorHex == FullEnergyColour ? "FFFFFF" : currentEnergyTimerColorHex;
            row.timerLabel?.Text = $"[{colour}]{EngineUtilities.GetStringFromTimespan(left, false)}[-]";
            yield return Wait.RealSeconds(EngineUtilities.SecondsToTheNextWholeSecond(left));
        }
    }

    public void EnergyButtonPressed() => UseBooster(energy: true);

    public void MoraleButtonPressed() => UseBooster(energy: false);

    /// <summary>
    /// Differs from the energy button in one point: a click beside the picker doesn't close it.
    /// </summary>
    public void OpenTutorialEnergyBoost()
    {
        var boosters = Inventory.GetEnergyBoosters();
        if (boosters.Count > 0)
            TeamCardPicker.Open(boosters, card => Activate(card, energy: true), closeOnOverlayClick: false);
    }

    private void UseBooster(bool energy)
    {
        var boosters = energy ? Inventory.GetEnergyBoosters() : Inventory.GetMoraleBoosters();
        if (boosters.Count == 0)
            return;
        TeamCardPicker.Open(boosters, card => Activate(card, energy), closeOnOverlayClick: true);
    }

    private void Activate(ItemData card, bool energy)
    {
        // Read before the request, since by the time of the answer the average may already contain
        // the booster; the analytics need the level before it.
        var before = energy ? MyTeam.AverageEnergy : MyTeam.AverageMorale;
        ItemRequests.RequestActivateItem(
            card,
            (code, _, _) =>
            {
                // The answer can come after the popup was closed, when its row and bar must no
                // longer be touched. A failed activation leaves everything as it was.
                if (code != ResponseCode.SUCCEEDED || IsDestroyed)
                    return;
                BoostAnalytics.LogTeamBoost(card, energy, before);
                PreparationRow? row = energy ? energyContainer : moraleContainer;
                row?.boost?.SetEnable(
                    (energy ? Inventory.GetEnergyBoosters() : Inventory.GetMoraleBoosters()).Count > 0
                );
                if (row?.bar is { } bar)
                    AnimateBooster(bar, energy);
                // Passes true so that the time and colour are renewed while the bar keeps the
                // animation started just above.
                if (energy)
                    SetupEnergyWidget(true);
            }
        );
    }

    /// <summary>The running fill of the preparation bar, and the periodic preparation request.</summary>
    public Tasklet? preparationBarFillTasklet { get; private set; }

    public Tasklet? requestUpdatePreparationTasklet { get; private set; }

    /// <summary>After a booster the team's average energy or morale fills its bar.</summary>
    public void AnimateBooster(ProgressBar bar, bool isEnergy) =>
        StartTasklet(
            AnimateProgressBarIncrease(bar, isEnergy ? MyTeam.AverageEnergy : MyTeam.AverageMorale, 0.6f, null)
        );

    /// <summary>Moves a bar to a value over <paramref name="defaultSpeed"/> seconds; a lower value is reached at once.</summary>
    public static IEnumerator<Wait> AnimateProgressBarIncrease(
        ProgressBar bar,
        float targetValue,
        float defaultSpeed,
        Action<float>? onValueChanged
    )
    {
        // The starting value is read one frame after the call, so a change made to the bar in
        // between counts.
        yield return Wait.Frame;
        var target = Math.Clamp(targetValue, 0, 1);
        var value = bar.Value;
        // From 0.4 to 1 in 0.6 seconds gives a speed of 1 a second, and a frame of 0.05 seconds
        // moves the bar by 0.05. A bar already at its target gets speed 0 and ends on the first
        // step.
        var speed = (target - value) / defaultSpeed;
        while (true)
        {
            value += bar.Stage.Clock.Delta * speed;
            if (value >= target)
            {
                bar.Value = target;
                // The callback gets each written value, the exact target last.
                onValueChanged?.Invoke(target);
                yield break;
            }
            bar.Value = value;
            onValueChanged?.Invoke(value);
            yield return Wait.Frame;
        }
    }

    public void InjuryButtonPressed()
    {
        NotificationManager.Instance?.GoToInjuredPlayer();
        PopupManager.Instance?.Close();
    }

    public void TrainingButtonPressed()
    {
        if (PopupManager.Instance is not { } layer)
            return;
        // Hooked before Close, so that a close that completes at once is still noticed. The
        // training screen opens only after the popup has gone.
        layer.OnClosed += Train;
        layer.Close();
    }

    private static void Train()
    {
        // Unhooks itself, so one press leads to the training once and later popups close without
        // going there.
        if (PopupManager.Instance is { } layer)
            layer.OnClosed -= Train;
        NotificationManager.Instance?.GoToTraining();
    }

    /// <summary>
    /// Also the click handler of the shop buttons that PreparationPanelCreator wires up; it is
    /// static and needs no grid.
    /// </summary>
    public static void GoToShop()
    {
        NotificationManager.Instance?.GoToShop();
        PopupManager.Instance?.Close();
    }

    private void SetupTraining() => trainingContainer?.Setup();

    private IEnumerator<Wait> EnableToolTips()
    {
        // The rows' info circles do nothing for the first 0.6 seconds; the preparation bar's own
        // button is wired by the layout and has no such delay.
        yield return Wait.Seconds(0.6f);
        energyContainer?.tooltipButton.Clicks.Add(EnergyWidgetPressed);
        moraleContainer?.tooltipButton.Clicks.Add(MoraleWidgetPressed);
        medicContainer?.tooltipButton.Clicks.Add(MedicWidgetPressed);
        trainingContainer?.tooltipButton.Clicks.Add(TrainingWidgetPressed);
        tooltipsEnabled = true;
    }

    public void EnergyWidgetPressed() =>
        RowTooltip(energyContainer, "tooltip.preparation_screen.energy", raiseBar: true);

    public void MoraleWidgetPressed() =>
        RowTooltip(moraleContainer, "tooltip.preparation_screen.morale", raiseBar: true);

    public void MedicWidgetPressed() => RowTooltip(medicContainer, "tooltip.preparation_screen.medic");

    public void TrainingWidgetPressed() => RowTooltip(trainingContainer, "tooltip.preparation_screen.training");

    /// <summary>The depth of an energy or morale bar's layer while its tooltip is open: above the tooltip's backdrop.</summary>
    public const int TooltipBarDepth = 15001;

    private static void RowTooltip(PreparationRow? row, string key, bool raiseBar = false)
    {
        if (row is null)
            return;
        // The tooltip explains the bar, whose layer stays in sight above its backdrop while it is open. Closed, the
        // layer takes the depth of the sheet around it again: a fixed lower depth would draw it under the sheet.
        var bar = raiseBar ? row.barLayer : null;
        // Read before the tooltip opens, while the layer still has its usual depth; the close
        // handler gives back this very value.
        var resting = bar?.Depth ?? 0;
        ShowTooltip(
            row.header.Node,
            row.Node,
            key,
            up: true,
            flip: false,
            opened: bar is null ? null : () => bar.Depth = TooltipBarDepth,
            closed: bar is null ? null : () => bar.Depth = resting
        );
    }

    public void PreparationWidgetPressed() =>
        ShowTooltip(
            preparationLabel.Node,
            preparationBar.Node,
            "tooltip.preparation_screen.preparation",
            up: false,
            flip: true
        );

    /// <summary>A tooltip placed by the offset of <paramref name="near"/>, about <paramref name="target"/>.</summary>
    private static void ShowTooltip(
        Node near,
        Node target,
        string key,
        bool up,
        bool flip,
        Action? opened = null,
        Action? closed = null
    )
    {
        // When no tooltip can be made, the opened callback doesn't run either, so a bar's layer
        // keeps its depth.
        if (PopupManager.CreateToolTip() is not { } tooltip || Translation.Instance is not { } translation)
            return;
        var offset = EngineUtilities.GetObjectOffset(near);
        // An offset of (100, 200) puts the tooltip at (175, 300) when up is set and at (-75, 100)
        // otherwise.
        var position = up
            ? new System.Numerics.Vector2(offset.X + 75, offset.Y + 100)
            : new System.Numerics.Vector2(offset.X - 175, offset.Y - 100);
        tooltip.SetupToolTip(
            translation.GetString(key),
            position,
            new ToolTipSettings
            {
                borderMargin = 80,
                targetedObject = target,
                flip = flip,
                OnClose = closed,
            }
        );
        // Raised once the tooltip has lifted its target above the backdrop, which lays out the target's layers anew.
        opened?.Invoke();
    }

    /// <summary>
    /// Waits ten real seconds after the popup starts, then runs the main screen's request tasklet
    /// to its end; there is no loop here. Values that the manager announces reach the bar through
    /// OnPreparationReceived.
    /// </summary>
    private static IEnumerator<Wait> RequestUpdatePreparationTasklet()
    {
        yield return Wait.RealSeconds(10);
        yield return Wait.For(MainScreenManager.RequestPreparationTasklet());
    }
}
