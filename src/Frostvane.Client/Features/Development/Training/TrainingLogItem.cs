/*
 * Fills one row of the training log from a TrainingEventData and can open that training's results.
 * TrainingManager calls SetTrainingManager and then SetTrainingEvent on each row; the latter
 * stores the event and fills the labels through SetLogItemLabels and SetTrainingTypeLabel.
 * OpenTrainingSummary hands the stored event back to the manager and does nothing until both
 * setters have run.
 */
using System.Globalization;
using Frostvane.Client.Features.Development.Training.Slots;
using Frostvane.Client.Features.Shop.Cards;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Training;

namespace Frostvane.Client.Features.Development.Training;

/// <summary>One line of the training log: the drill, who trained, the skill gained and the energy spent.</summary>
public sealed class TrainingLogItem : Component
{
    public required TranslationLabel TrainingLabel { get; init; }
    public required Label trainingPlayerPositionLabel { get; init; }
    public required TranslationLabel trainingTypeLabel { get; init; }
    public required Label NumSkillGainLabel { get; init; }
    public required Label NumEnergyLossLabel { get; init; }

    public TrainingEventData? trainingEvent { get; private set; }
    public TrainingManager? trainingManager { get; private set; }
    public bool isPressable { get; private set; }
    public bool hasPlayersToDisplay { get; private set; }

    public void SetTrainingManager(TrainingManager manager)
    {
        trainingManager = manager;
        isPressable = true;
    }

    public void SetTrainingEvent(TrainingEventData training)
    {
        trainingEvent = training;
        hasPlayersToDisplay = training.PlayerTrainings.Count > 0;
        // Only an individual training with exactly one entry names its player; a team training
        // that reached one player still passes null and shows its type.
        var player =
            training.PlayerTrainings.Count == 1 && training.Type == TrainingType.INDIVIDUAL
                ? training.PlayerTrainings[0].TargetPlayer
                : null;
        SetLogItemLabels(training.Type, player);
    }

    /// <summary>
    /// Reads the stored event through the training property, so SetTrainingEvent has to run first;
    /// before that the first statement throws on null.
    /// </summary>
    public void SetLogItemLabels(byte trainingType, PlayerData? player)
    {
        var subType = training.ItemInformation.SubType;
        TrainingLabel.SetKey(FVXCardType.GetTrainingSubTypeStringById(subType));
        TrainingLabel.AppendText(FVXCardType.GetTrainingSubTypeAppendingString(subType));
        trainingPlayerPositionLabel.Text = player is null
            ? ""
            : player.JerseyNumber.ToString(CultureInfo.InvariantCulture) + ".";
        SetTrainingTypeLabel(trainingType, player);
        // A total of 1.5 ends in "+1.50"; the invariant culture keeps the decimal point whatever
        // the device's language.
        NumSkillGainLabel.Text =
            "(/BIGBLUESTAR)+" + training.TotalSkillIncrease.ToString("F2", CultureInfo.InvariantCulture);
        NumEnergyLossLabel.Text = "-" + training.AverageEnergyLoss.ToString(CultureInfo.InvariantCulture) + "%";
    }

    private TrainingEventData training => trainingEvent!;

    public void SetTrainingTypeLabel(byte trainingType, PlayerData? player)
    {
        var label = trainingTypeLabel.Label!;
        switch (trainingType)
        {
            case TrainingType.INDIVIDUAL when player is not null:
                label.Node.SetActive(true);
                // ShortName is a plain name passed where a translation key is expected, so the
                // flag is set before SetKey.
                trainingTypeLabel.overwriteTextIfNoKey = true;
                trainingTypeLabel.SetKey(player.ShortName);
                break;
            case TrainingType.TEAM:
            case TrainingType.ACADEMY:
                label.Node.SetActive(true);
                trainingTypeLabel.SetKey(
                    TrainingSlotTypeContainer.GetTrainingEventTypeShortTranslationKey(trainingType)
                );
                break;
            // An individual training without a single named player also lands here and hides its
            // label.
            default:
                label.Node.SetActive(false);
                break;
        }
    }

    public void OpenTrainingSummary()
    {
        // An event without player entries has no results to present, so the call is ignored.
        if (isPressable && hasPlayersToDisplay && trainingEvent is { } training)
            trainingManager?.PresentTrainingResults([training], false);
    }
}
