using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Paging;

/// <summary>A strip of round dots, grey with the chosen one blue.</summary>
public static class PageMarkerLayout
{
    public const int Dot = 36;

    public static PageMarker Build(int width = 1000) =>
        Strip(width).Attach(new PageMarker { pageMarkerArchetype = MakeDot });

    /// <summary>The dots for a light card: grey, with the chosen one blue.</summary>
    public static PageMarker BuildOnLight(int width = 1000) =>
        Strip(width)
            .Attach(
                new PageMarker { pageMarkerArchetype = () => MakeDot(Theme.MutedInk.WithAlpha(0.4f), BLXColor.Blue) }
            );

    /// <summary>The strip alone, whose grid lines the dots up in its middle.</summary>
    public static Widget Strip(int width = 1000)
    {
        var strip = new Widget().Sized(width, Dot).Named("PageMarker");
        strip.Attach(
            new Grid
            {
                CellWidth = Dot * 1.5f,
                CellHeight = Dot,
                FitWidget = false,
                Pivot = Pivot.Center,
            }
        );
        return strip;
    }

    public static PageMarkerDot MakeDot() => MakeDot(Theme.MutedWhite.WithAlpha(0.5f), Colour.White);

    private static PageMarkerDot MakeDot(Colour idle, Colour chosen)
    {
        var dot = Theme.Circle(idle, Dot).Named("Dot");
        var tween = dot.Attach(
            new TweenColour
            {
                From = idle,
                To = chosen,
                Duration = 0.2f,
            }
        );
        return dot.Attach(new PageMarkerDot { sprite = dot, tween = tween });
    }
}
