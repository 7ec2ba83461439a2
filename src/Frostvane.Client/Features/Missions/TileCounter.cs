using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Missions;

/// <summary>The one-line counter at the foot of a home tile; the tile's caption moves up to make room for it.</summary>
internal static class TileCounter
{
    public static TranslationLabel Add(
        StyledButton tile,
        string name,
        string key,
        int fontSize,
        int bottom,
        int height,
        int captionBottom
    )
    {
        var counter = tile
            .Node.Require<Widget>()
            .Add(
                Theme
                    .Text("", fontSize, FontFace.Bold, Colour.White)
                    .FillWidth(12)
                    .Bottom(bottom)
                    .High(height)
                    .Aligned(TextAlignment.Center)
                    .With(label => label.MaxLines = 1)
                    .Named(name)
            );
        tile.Caption.Bottom(captionBottom);
        return counter.Node.Attach(new TranslationLabel(key));
    }

    /// <summary>Gives the tile a face and writes the counter in the caption's ink, so that it reads on yellow too.</summary>
    public static void SetStyle(StyledButton? tile, TranslationLabel? counter, ButtonStyle style)
    {
        tile?.SetStyle(style);
        counter?.Label?.Colour = style.Ink;
    }
}
