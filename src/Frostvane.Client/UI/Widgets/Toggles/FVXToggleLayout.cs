/*
 * Builds the switch row: two labels that end short of the centre, and between them a track with a
 * knob and a colour tween. Build wires these into an FVXToggle on the row, while Switch and Side
 * make the parts that the other switch layouts in this namespace reuse.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Toggles;

/// <summary>A pill-shaped switch whose track turns green when on, with its texts on either side.</summary>
public static class FVXToggleLayout
{
    public const int TrackWidth = 200;
    public const int KnobOffset = 45;

    private const int Gap = 40;

    public static FVXToggle Build()
    {
        var row = new Widget().Sized(1000, 140).Named("Toggle");
        var left = row.Add(Side(TextAlignment.Right).Left());
        // Measured from the row's centre: 200 / 2 + 40 = 140, so in a row of 1000 the left text
        // ends at 360, and the track begins at 500 - 100 = 400.
        left.RightAnchor.SetToParent(0.5f, -(TrackWidth / 2 + Gap));
        var right = row.Add(Side(TextAlignment.Left).Right());
        right.LeftAnchor.SetToParent(0.5f, TrackWidth / 2 + Gap);
        var (track, knob, tint) = Switch(row);
        // The toggle is attached to the row only below, so the handler looks it up at the time of
        // the click.
        track.Attach(new Button()).WhenClicked(() => row.GetComponent<FVXToggle>()?.Toggle());
        return row.Attach(
            new FVXToggle
            {
                m_LeftLabel = left.Attach(new TranslationLabel()),
                m_RightLabel = right.Attach(new TranslationLabel()),
                m_ToggleSprite = knob,
                m_CenterOffset = KnobOffset,
                m_Tweens = [tint],
            }
        );
    }

    /// <summary>The track and its knob, centred in a parent; the tint tween's forward end is the "on" look.</summary>
    internal static (Sprite Track, Sprite Knob, TweenColour Tint) Switch(Widget parent)
    {
        var track = parent.Add(Theme.Shape(BLXColor.Green, 50).Sized(TrackWidth, 100).Centre().Named("Track"));
        var knob = track.Add(
            Theme.Circle(Colour.White, 80).With(disc => disc.ShadowColour = Colour.Black.WithAlpha(0.2f)).Named("Knob")
        );
        // The knob starts on the left over a green track, which matches "on" for a positive centre
        // offset; ToggleButtonLayout sets both again for its own side and state.
        knob.Node.LocalPosition = new System.Numerics.Vector2(-KnobOffset, 0);
        var tint = track.Attach(
            new TweenColour
            {
                From = Theme.MutedInk.WithAlpha(0.5f),
                To = BLXColor.Green,
                Duration = 0.15f,
            }
        );
        return (track, knob, tint);
    }

    internal static Label Side(TextAlignment alignment) =>
        Theme.Heading("", Colour.White).Aligned(alignment).FillHeight().With(label => label.Font = FontFace.Bold);
}
