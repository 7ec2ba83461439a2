using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>The tactics screen: every row shows the stored choice when the screen opens.</summary>
public sealed class TacticsScreen : Component
{
    public required List<ToggleSelector> rows { get; init; }

    public required List<TacticsSelector> selectors { get; init; }

    /// <summary>The ice-time rows, whose levels it sets up again.</summary>
    public MinutesOnIceSliderHandler? iceTime { get; init; }

    public TacticsToggleHandler? folds { get; init; }

    public Systems.ForecheckSystemSelectionHandler? forecheck { get; init; }

    public Systems.PullGoalieContainer? pullGoalie { get; init; }

    protected override void OnEnable()
    {
        foreach (var selector in selectors)
            selector.Setup(selector.CurrentLineupType);
        iceTime?.Setup();
    }
}
