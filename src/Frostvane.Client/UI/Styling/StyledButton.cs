using Frostvane.Client.UI.Input;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Styling;

/// <summary>
/// A button of the theme, whose caption and style can be changed. It belongs to the screens' button category, so
/// that switching that category off holds every such button at once.
/// </summary>
public sealed class StyledButton : BLXButtonWidgetKit
{
    /// <summary>The input category of the theme's buttons, and the one above it.</summary>
    public const string ButtonsCategory = "Screen.Buttons";
    public const string ScreensCategory = "Screen";

    public StyledButton()
    {
        inputCategory = ButtonsCategory;
        parentCategory = ScreensCategory;
    }

    public required Sprite Face { get; init; }

    public required Label Caption { get; init; }

    public Sprite? Icon { get; init; }

    /// <summary>
    /// Off for a button that stands disabled as the chosen one of a group, whose face and caption stay solid.
    /// </summary>
    public bool FadesWhenDisabled { get; set; } = true;

    /// <summary>How much of a disabled button shows, where it fades; 0 for one that shows only while it can be
    /// pressed.</summary>
    public float DisabledAlpha { get; set; } = 0.55f;

    public void SetStyle(ButtonStyle style)
    {
        Face.Gradient = style.Face;
        Caption.Colour = style.Ink;
        Icon?.Colour = style.Ink;
        DisabledColour = BLXColor.White;
    }

    protected override void LateUpdate() => Face.Alpha = IsEnabled || !FadesWhenDisabled ? 1 : DisabledAlpha;
}
