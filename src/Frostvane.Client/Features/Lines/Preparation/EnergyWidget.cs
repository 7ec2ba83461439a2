/*
 * Shows a line-up's average energy as a bar and counts down to the moment the last of its players
 * is full. Start chooses once between the full state and the countdown; the countdown tasklet then
 * rewrites the label until the time has run out and ends in the same full state. The booster
 * button closes the popup and moves to the lines, where a booster is either explained or used.
 */
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Messaging;

namespace Frostvane.Client.Features.Lines.Preparation;

/// <summary>The line-up's energy with the time until it is full, and a way to a booster on the lines screen.</summary>
public sealed class EnergyWidget : Component
{
    public required TranslationLabel energyTimer { get; init; }
    public required Engine.Controls.ProgressBar energyBar { get; init; }
    public Button? boosterButton { get; init; }

    /// <summary>Colours the bar by its level.</summary>
    public required UIProgressBarExtra extra { get; init; }

    /// <summary>
    /// The default date as long as Start found the energy full, since only the countdown branch
    /// sets it.
    /// </summary>
    public DateTime timeUntilFullEnergy { get; private set; }
    public string currentTimerHex { get; private set; } = PreparationGrid.FullEnergyColour;

    protected override void Start()
    {
        boosterButton?.Clicks.Add(BoostButtonPressed);
        var team = DataCollection.TeamManager.MyTeam;
        var average = team.AverageEnergy;
        if (average >= 1)
        {
            SetEnergyFull();
            return;
        }

        energyTimer.SetKey("team_preparation.full_energy_timer");
        var now = DateTimeServer.UtcNow;
        // The latest player decides: with players full in 10 and 40 minutes, the label counts 40.
        // An empty line-up falls back to now, where Max alone would throw.
        timeUntilFullEnergy = team
            .LineupHandler.GetPlayersCurrentlyInLineups()
            .Select(player => player.TimeUntilFullEnergy)
            .DefaultIfEmpty(now)
            .Max();
        if (timeUntilFullEnergy < now)
            timeUntilFullEnergy = now;
        currentTimerHex = BLXColor.ColorToHex(extra.GetForegroundColor(average));
        energyBar.Value = average;
        StartTasklet(LabelCountdown());
    }

    /// <summary>A full bar under its full-energy text.</summary>
    public void SetEnergyFull()
    {
        energyBar.Value = 1;
        energyTimer.SetKey("team_preparation.full_energy");
    }

    private IEnumerator<Engine.Tasklets.Wait> LabelCountdown()
    {
        // The rest is taken from the server's clock on each pass, so late wake-ups don't add up. A
        // time already reached skips the loop and shows the full state at once.
        while (timeUntilFullEnergy - DateTimeServer.UtcNow is var left && left > TimeSpan.Zero)
        {
            energyTimer.SetDynamicValue(
                "0",
                $"[{currentTimerHex}]{EngineUtilities.GetStringFromTimespan(left, false)}[-]"
            );
            yield return Engine.Tasklets.Wait.RealSeconds(EngineUtilities.SecondsToTheNextWholeSecond(left));
        }

        SetEnergyFull();
    }

    /// <summary>Leaves the popup for the lines, where the energy booster is offered or used.</summary>
    public void BoostButtonPressed()
    {
        PopupManager.Instance?.Close();
        NotificationManager.Instance?.GoToTeamLineup();
        // Without a lines screen or a booster in stock, the press only navigates.
        if (LineupRefresher.Instance is not { } lines || DataCollection.Inventory.GetEnergyBoosters().Count == 0)
            return;
        if (!StoredSettingsUtilities.GetBool(NotificationManager.EnergyBoosterTooltipSeen, false))
            NotificationManager.Instance?.ShowLineupEnergyBoosterTooltip();
        else
            Invoker.Run(lines.BoostEnergy, 0.3f, Invoker.DelayType.Seconds);
    }
}
