/*
 * Builds the busy spinner's widget tree and returns it switched off. The layer holds a full-size
 * touch blocker and, as its sibling, the dimmed visuals with disc, arc and text. The attached
 * LoadingSpinner receives the visuals and the label as references.
 */
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Loading;

/// <summary>The busy spinner: a layer that stops the pointer at once, and a turning ring that shows after a second.</summary>
public static class LoadingSpinnerLayout
{
    public static LoadingSpinner Build()
    {
        var layer = new Panel().Named("Spinner");

        // Catches the pointer from the first moment, while the picture still waits.
        layer.Add(
            new Widget { Touchable = true }
                .Fill()
                .Named("Blocker")
        );
        var visuals = layer.Add(new Sprite().Tinted(Colour.Black.WithAlpha(0.55f)).Fill().Named("Visuals"));
        var disc = visuals.Add(
            Theme
                .Circle(BLXColor.DarkBlueGray, 300)
                .With(disc => disc.ShadowColour = Colour.Black.WithAlpha(0.3f))
                .Centre()
        );
        // Faint full ring of the arc's own size, added first so that the arc runs over it as on a
        // track.
        disc.Add(Theme.Ring(Colour.White.WithAlpha(0.15f), 200, 20).Centre());
        var arc = disc.Add(Theme.Ring(BLXColor.LightBlue, 200, 20).Centre());
        arc.FillAmount = 0.3f;
        // 0 and -360 are the same angle, so the loop restarts without a visible jump.
        arc.Attach(
                new TweenRotation
                {
                    From = 0,
                    To = -360,
                    Duration = 1,
                    Style = TweenStyle.Loop,
                }
            )
            .PlayForward();
        var text = visuals.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Colour.White)
                .CentreX()
                .CentreY(-250)
                .Aligned(TextAlignment.Center)
                .Named("LoadingText")
        );
        // Leaves two margins free on either side of the centred text; the width is read here, at
        // build time.
        text.MaxWidth = Stage.Width - 4 * Theme.Margin;
        // Hidden separately from the layer, so that switching on the layer alone brings up only
        // the blocker.
        visuals.SetActive(false);
        layer.SetActive(false);
        return layer.Attach(new LoadingSpinner { spinnerVisuals = visuals.Node, loadingTextLabel = text });
    }
}
