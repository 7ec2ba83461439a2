using System.Diagnostics.CodeAnalysis;
using Frostvane.Client.Features.Lines.Boosts;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Lines.Preparation;

/// <summary>One row of the preparation popup: what feeds the preparation, and the button that helps it.</summary>
public abstract class PreparationRow : Component
{
    /// <summary>The widgets of a row with a bar or a line of information, as its layout made them.</summary>
    public sealed record Parts(
        TranslationLabel Header,
        Button Button,
        Button TooltipButton,
        ProgressBar? Bar,
        TranslationLabel? InfoLabel,
        Label? TimerLabel,
        Node? ClockSprite,
        BoostButtonContainer? Boost,
        Panel? BarLayer
    );

    protected PreparationRow() { }

    [SetsRequiredMembers]
    protected PreparationRow(Parts parts)
    {
        header = parts.Header;
        button = parts.Button;
        tooltipButton = parts.TooltipButton;
        bar = parts.Bar;
        infoLabel = parts.InfoLabel;
        timerLabel = parts.TimerLabel;
        clockSprite = parts.ClockSprite;
        boost = parts.Boost;
        barLayer = parts.BarLayer;
    }

    public required TranslationLabel header { get; init; }

    /// <summary>The row's main button: a booster, the injured player, or the training.</summary>
    public required Button button { get; init; }

    /// <summary>Opens the row's explanation.</summary>
    public required Button tooltipButton { get; init; }

    public ProgressBar? bar { get; init; }

    /// <summary>The layer that the bar draws in.</summary>
    public Panel? barLayer { get; init; }

    /// <summary>Energy: "full energy" or "full energy in"; medic: how many are hurt.</summary>
    public TranslationLabel? infoLabel { get; init; }

    public Label? timerLabel { get; init; }

    public Node? clockSprite { get; init; }

    public BoostButtonContainer? boost { get; init; }

    /// <summary>Training: today's first and second team training, each with what it adds.</summary>
    public Node? firstTrainingCheck { get; init; }

    public Node? secondTrainingCheck { get; init; }

    public Label? firstTrainingPrepAmountLabel { get; init; }

    public Label? secondTrainingPrepAmountLabel { get; init; }

    /// <summary>The shop, with the sheet closed first; a row's empty boost button leads there.</summary>
    public void GoToShop() => PreparationGrid.GoToShop();
}

/// <summary>The team's energy, the time until it is full, and the energy booster.</summary>
public sealed class PreparationEnergyContainer : PreparationRow
{
    public PreparationEnergyContainer() { }

    [SetsRequiredMembers]
    public PreparationEnergyContainer(Parts parts)
        : base(parts) { }

    public Button energyButton => button;

    public TranslationLabel energyHeader => header;

    public ProgressBar? energyBar => bar;

    public TranslationLabel? energyFullLabel => infoLabel;
}

/// <summary>The team's morale and the morale booster.</summary>
public sealed class PreparationMoraleContainer : PreparationRow
{
    public PreparationMoraleContainer() { }

    [SetsRequiredMembers]
    public PreparationMoraleContainer(Parts parts)
        : base(parts) { }

    public Button moraleButton => button;

    public TranslationLabel moraleHeader => header;

    public ProgressBar? moraleBar => bar;
}

/// <summary>How many players of the lines are hurt, and the way to the first of them.</summary>
public sealed class PreparationMedicContainer : PreparationRow
{
    public PreparationMedicContainer() { }

    [SetsRequiredMembers]
    public PreparationMedicContainer(Parts parts)
        : base(parts) { }

    public Button medicButton => button;

    public TranslationLabel medicHeader => header;

    public TranslationLabel? injuredAmountLabel => infoLabel;
}

/// <summary>Today's team trainings and what each adds, and the way to the training screen.</summary>
public sealed class PreparationTrainingContainer : PreparationRow
{
    public Button trainingButton => button;

    public TranslationLabel trainingHeader => header;

    /// <summary>The training facility's picture at its level, over the row's round icon once it has come.</summary>
    public TextureWidget? trainingFacilityTexture { get; init; }

    /// <summary>Ticks today's team trainings and writes what each adds to the preparation.</summary>
    public void Setup()
    {
        if (trainingFacilityTexture is { } texture && Content.Loaders.FacilityLoader.Instance is { } loader)
        {
            var level = State.DataCollection.FacilityManager.TrainingFacility.Level;
            _ = Runtime.EngineUtilities.TryChangeTextureAsync(
                texture,
                () => loader.GetThumbnailAsync(Protocol.Codes.BuildingType.TRAINING_FACILITIES, level)
            );
        }
        var today = State.Messaging.DateTimeServer.UtcNow.Date;
        var trainings = State
            .DataCollection.FacilityManager.TrainingFacility.GetTrainingEventsOfType(0)
            .Count(training => training.Date.Date == today);
        firstTrainingCheck?.SetActive(trainings >= 1);
        secondTrainingCheck?.SetActive(trainings >= 2);
        var config = State.DataCollection.Config;
        firstTrainingPrepAmountLabel?.Text =
            "+"
            + config.DailyTrainingPreparationPenalty.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + "%";
        secondTrainingPrepAmountLabel?.Text =
            "+"
            + config.DailyExtraTrainingPreparationPenalty.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + "%";
    }
}
