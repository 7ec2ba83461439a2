using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Toggles;

/// <summary>The switch row of dialogs: the switch in the middle, its texts beside it.</summary>
public static class LabeledToggleButtonLayout
{
    private const int Gap = 40;

    public static LabeledToggleButton Build()
    {
        var row = new Widget().Sized(1000, 140).Named("Toggle");
        // The texts keep a gap to the dialog's edges and shrink where a language's words are long.
        var left = row.Add(Fitted(FVXToggleLayout.Side(TextAlignment.Right)).Left(Gap));
        left.RightAnchor.SetToParent(0.5f, -(FVXToggleLayout.TrackWidth / 2 + Gap));
        var right = row.Add(Fitted(FVXToggleLayout.Side(TextAlignment.Left)).Right(Gap));
        right.LeftAnchor.SetToParent(0.5f, FVXToggleLayout.TrackWidth / 2 + Gap);
        var toggle = ToggleButtonLayout.Build(row, onRight: false);
        return row.Attach(
            new LabeledToggleButton
            {
                leftLabel = left.Attach(new TranslationLabel()),
                rightLabel = right.Attach(new TranslationLabel()),
                toggleButton = toggle,
            }
        );
    }

    private static Label Fitted(Label side) =>
        side.With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink));
}
