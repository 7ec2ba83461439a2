using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>
/// A line's ice time as a slider under its row of levels, one step a level: it stands at the level that the row
/// shows, and letting go of it on another level chooses that level in the row, which sends it.
/// </summary>
public sealed class IceTimeSlider : Component
{
    public required ToggleSelector row { get; init; }

    public required Slider slider { get; init; }

    /// <summary>The slider's value for a level: low at the left end, intense at the right.</summary>
    public static float ValueOf(byte level) =>
        (float)(Math.Clamp(level, MinutesOnIceSliderHandler.low, MinutesOnIceSliderHandler.intense) - 1)
        / (MinutesOnIceSliderHandler.Levels.Length - 1);

    protected override void Start()
    {
        slider.Steps = MinutesOnIceSliderHandler.Levels.Length;
        slider.DragFinished += Choose;
        Follow();
    }

    // While the player holds it, the slider is his; else it follows the row, also when a refused level goes back.
    protected override void LateUpdate()
    {
        if (!Stage.Pointer.IsDown)
            Follow();
    }

    private void Follow() => slider.Value = ValueOf(row.GetCurrentOption<byte>(MinutesOnIceSliderHandler.low));

    private void Choose()
    {
        var index = (int)MathF.Round(slider.Value * (MinutesOnIceSliderHandler.Levels.Length - 1));
        if (index < row.toggleButtons.Count && !row.toggleButtons[index].Value)
            row.toggleButtons[index].Set(true);
    }
}
