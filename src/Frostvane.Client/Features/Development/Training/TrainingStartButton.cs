using System.Globalization;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development.Training;

/// <summary>The start footer: its label, the coins that the picks cost and the countdown to the next day.</summary>
public sealed class TrainingStartButton : Component
{
    public required TranslationLabel startTrainingLabel { get; init; }
    public required Label costLabel { get; init; }
    public required Arrangement labelCentering { get; init; }
    public required Button button { get; init; }
    public required TimeCountdownComponent countdown { get; init; }

    /// <summary>Replaces every action of the button.</summary>
    public void SetStartTrainingButtonAction(Action startTrainingAction) => button.SetClick(startTrainingAction);

    public void StartCountdown(DateTime endTime) => countdown.StartCountdown(endTime);

    public void SetCostText(int cost)
    {
        costLabel.Text = "(/BIGCOIN)" + cost.ToString(CultureInfo.InvariantCulture);
        costLabel.Node.SetActive(cost > 0);
        labelCentering.Reposition();
    }

    /// <summary>Only the label shows it; the block itself is kept by the screen.</summary>
    public void SetButtonActive(bool active)
    {
        if (startTrainingLabel.Label is { } label)
            label.Alpha = active ? 1 : 0.5f;
    }
}
