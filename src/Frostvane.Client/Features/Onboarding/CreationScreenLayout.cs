/*
 * Builds the common parts of the club-creation screens from Theme widgets at fixed offsets, so
 * that the screens line up with one another. Build makes a whole screen and hands its parts back
 * in a Frame, for the caller to fill Content and connect the buttons. Ground, Heading and
 * Paragraph give the same look piecemeal to screens that arrange the rest themselves. Nothing is
 * kept between calls, so a second call on the same node adds a second set of widgets.
 */
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Onboarding;

/// <summary>What every club-creation screen shares: back arrow, step, title, text, content and the main button.</summary>
public static class CreationScreenLayout
{
    /// <summary>
    /// Distances from the top and bottom edges. The description starts at 330 and is 190 high, so
    /// it ends at 520, 40 above the content; the main button stands at 110 and is 170 high, so it
    /// reaches 280, 50 below the content's lower edge at 330.
    /// </summary>
    public const int ContentTop = 560;
    public const int ContentBottom = 330;

    public sealed record Frame(
        Button Back,
        Label Stage,
        Label Title,
        Label Description,
        Widget Content,
        StyledButton Next
    );

    public static Frame Build(Node screen, int stageNumber, string titleKey, string descriptionKey, string nextKey)
    {
        screen.Add(Theme.Background());
        screen.Add(new Sprite("pattern_ice") { Fit = PictureFit.Tiled, Colour = Colour.White.WithAlpha(0.05f) }.Fill());
        var back = screen.Add(
            Theme.IconButton(MaterialIconKind.ArrowLeft, Colour.White).Left(50).Top(90).Named("Back")
        );
        back.Node.Attach(new TeamCreationBackKey());
        var stage = screen.Add(
            Theme
                .Caption("", BLXColor.LightBlue)
                .Key(
                    "onboarding.create_club",
                    ("number", stageNumber.ToString(System.Globalization.CultureInfo.InvariantCulture))
                )
                .CentreX()
                .Top(120)
                .Named("Stage")
        );
        var title = screen.Add(
            Theme.Title("", Colour.White).Key(titleKey).Aligned(TextAlignment.Center).FillWidth(Theme.Margin).Top(210)
        );
        var description = screen.Add(
            Theme
                .Body("", Theme.MutedWhite)
                .Key(descriptionKey)
                .With(label =>
                {
                    label.MaxLines = 3;
                    // Centred under the title, the lines keep even lengths: no lone last word.
                    label.BalancedWrap = true;
                })
                .Aligned(TextAlignment.Center)
                .FillWidth(Theme.Margin + 40)
                .Top(330)
                .High(190)
        );
        var content = screen.Add(new Widget().FillWidth().Top(ContentTop).Bottom(ContentBottom).Named("Content"));
        var next = screen.Add(
            Theme.Button("", ButtonStyle.Main, width: 900, height: 170).CentreX().Bottom(110).Named("Next")
        );
        // The button is made with an empty caption and gets its text here through the translation
        // key. What a press does is left to the holder of the Frame.
        next.Caption.Key(nextKey);
        return new Frame(back, stage, title, description, content, next);
    }

    /// <summary>The deep blue ground with its faint ice.</summary>
    public static void Ground(Node screen)
    {
        screen.Add(Theme.Background());
        screen.Add(new Sprite("pattern_ice") { Fit = PictureFit.Tiled, Colour = Colour.White.WithAlpha(0.05f) }.Fill());
    }

    /// <summary>The step caption, the title and the text under it, at the top of a screen.</summary>
    public static (Label Stage, Label Title, Label Text) Heading(Node screen, string titleKey, string textKey)
    {
        // The caption has neither text nor key yet, unlike the one in Build; the caller fills it
        // through the returned Stage label.
        var stage = screen.Add(Theme.Caption("", BLXColor.LightBlue).CentreX().Top(120).Named("Stage"));
        var title = screen.Add(
            Theme.Title("", Colour.White).Key(titleKey).Aligned(TextAlignment.Center).FillWidth(Theme.Margin).Top(210)
        );
        var text = screen.Add(Paragraph(textKey, Theme.MutedWhite, 3).FillWidth(Theme.Margin + 40).Top(330).High(190));
        return (stage, title, text);
    }

    /// <summary>Centred body text of a few lines of even lengths, as under the creation's own titles.</summary>
    public static Label Paragraph(string key, Colour colour, int lines) =>
        Theme
            .Body("", colour)
            .With(label =>
            {
                // An empty key leaves the label without a translation binding, so that the caller
                // can set its text or key later.
                if (key.Length > 0)
                    label.Key(key);
                label.MaxLines = lines;
                label.BalancedWrap = true;
            })
            .Aligned(TextAlignment.Center);
}
