using Frostvane.Client.Runtime.Widgets.Progress;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development.Training.Results;

/// <summary>The head of the result page: the club's skill bar and the training's energy and skill totals.</summary>
public sealed class TrainingTopWidget : Component
{
    public required DynamicFillerProgressBar progressBar { get; init; }
    public required Label teamValueLabel { get; init; }
    public required Label energyLabel { get; init; }
    public Label? moraleLabel { get; init; }
    public required Label skillValueLabel { get; init; }
    public required Label academyValueLabel { get; init; }

    /// <summary>The block of the skill bar and the totals; it shows once the result screen has written them, so that a
    /// training opened from the log, which leaves them alone, shows no empty figures.</summary>
    public Node? figures { get; init; }

    public void ShowFigures() => figures?.SetActive(true);
}
