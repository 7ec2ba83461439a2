using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.FanZone.Panel;

/// <summary>One of the two season choices: this season, or all seasons.</summary>
public sealed class FanZoneSeasonToggleButton : Component
{
    public required Button button { get; init; }
    public required Sprite background { get; init; }
    public required Label label { get; init; }

    /// <summary>A choice that can be taken is blue; the one in force is white and takes no tap.</summary>
    public void Style(bool selectable)
    {
        var ground = selectable ? BLXColor.Blue : Colour.White;
        // The button shows its state on the background, so the colour goes through it.
        button.DisabledColour = ground;
        button.NormalColour = ground;
        background.Colour = ground;
        button.IsEnabled = selectable;
        label.Colour = selectable ? Colour.White : Colour.Black;
    }
}
