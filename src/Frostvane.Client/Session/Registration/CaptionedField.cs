using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Session.Registration;

/// <summary>A form's text field with its name above it, which stays when the field is filled; a tap on the name goes
/// to the field.</summary>
internal static class CaptionedField
{
    /// <summary>From one caption to the next.</summary>
    public const int Stride = 230;

    /// <summary>From a caption's top to its field's top.</summary>
    public const int FieldOffset = 60;

    /// <param name="top">Where the caption stands.</param>
    public static TextInput Add(Widget panel, int top, string captionKey, int limit, bool password = false)
    {
        var caption = panel.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedInk)
                .Key(captionKey)
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                .Aligned(TextAlignment.Left)
                // The name starts where the field's text does.
                .Wide(Theme.InputWidth - 2 * Theme.InputPadding)
                .High(50)
                .CentreX()
                .Top(top)
                .Named("FieldCaption")
        );
        var field = panel.Add(Theme.Input("", limit, password).CentreX().Top(top + FieldOffset));
        caption.Attach(new Button()).WhenClicked(() => field.IsFocused = true);
        return field;
    }
}
