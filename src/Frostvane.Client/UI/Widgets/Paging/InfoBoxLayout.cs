using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Paging;

/// <summary>A white card with a title, then a picture and the text, which scroll when they are long.</summary>
public static class InfoBoxLayout
{
    public const int Width = 1200;
    public const int Height = 1500;

    private const int HeadRoom = 220;

    // Below the text as much room as stands above the title's letters.
    private const int FootRoom = 80;

    public static InfoBox Build()
    {
        // The info box's dialog has no card of its own: this one brings the corners and the shadow.
        var card = Theme.Shape(Colour.White, Theme.DialogCorner).Sized(Width, Height).Named("InfoWidget");
        card.ShadowColour = Theme.DialogShadow;
        var heading = card.Add(Theme.Title().Aligned(TextAlignment.Center).FillWidth(100).Top(80).High(100));
        var view = card.Add(Theme.List(spacing: 40).Top(HeadRoom).Bottom(FootRoom));
        var picture = view.Rows.Add(
            new TextureWidget { Fit = PictureFit.Contain }
                .Sized(InfoBox.PictureWidth, InfoBox.PictureHeight)
                .Named("Picture")
                .Hidden()
        );
        var body = view.Rows.Add(Theme.Body().Wide(1000).With(label => label.BalancedWrap = true).Named("Text"));

        // As tall as what it shows, up to its full height, past which the text scrolls.
        view.Rows.Repositioned += () =>
            card.Height = Math.Clamp(HeadRoom + (int)view.Rows.ContentSize.Y + 2 * Theme.Gap + FootRoom, 400, Height);
        return card.Attach(
            new InfoBox
            {
                title = heading.Attach(new TranslationLabel()),
                text = body.Attach(new TranslationLabel()),
                mainTexture = picture,
                scrollView = view.View,
            }
        );
    }
}
