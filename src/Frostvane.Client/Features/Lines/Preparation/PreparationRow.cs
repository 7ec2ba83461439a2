using Frostvane.Client.Features.Lines.Boosts;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Lines.Preparation;

/// <summary>One row of the preparation popup: what feeds the preparation, and the button that helps it.</summary>
public sealed class PreparationRow : Component
{
    public required TranslationLabel header { get; init; }

    /// <summary>The row's main button: a booster, the injured player, or the training.</summary>
    public required Button button { get; init; }

    /// <summary>Opens the row's explanation.</summary>
    public required Button tooltipButton { get; init; }

    public ProgressBar? bar { get; init; }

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
}
