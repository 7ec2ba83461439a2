/*
 * Lays out a fixed screen of background, picture, headline and text; the two labels start empty
 * and take their words from translation keys.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development;

/// <summary>The supporter-facilities screen: the fans' buildings, which the club cannot build yet.</summary>
public static class SupporterFacilitiesLayout
{
    public static Panel Screen()
    {
        var screen = new Panel().Named("SupporterFacilities");
        screen.Add(Theme.Background());
        // The offsets keep the three blocks apart: the picture, 430 high around 380, reaches down
        // to 165, the headline covers 110 to 10 and the text 0 to -160. A taller block needs its
        // neighbours moved.
        screen.Add(
            new Sprite("supporter_facilities") { Fit = PictureFit.Cover, CornerRadius = Theme.Corner }
                .Sized(860, 430)
                .CentreX()
                .CentreY(380)
        );
        screen
            .Add(
                Theme
                    .Title("", Colour.White)
                    .UpperCase()
                    .Aligned(TextAlignment.Center)
                    .FillWidth(Theme.Margin)
                    .CentreY(60)
                    .High(100)
            )
            .Attach(new TranslationLabel("club.supporter_facilities.headline"));
        // Twice the headline's margin makes the text narrower, and the limit of three lines goes
        // with its fixed height of 160.
        screen
            .Add(
                Theme
                    .Body("", Theme.MutedWhite)
                    .Aligned(TextAlignment.Center)
                    .FillWidth(Theme.Margin * 2)
                    .CentreY(-80)
                    .High(160)
                    .With(label => label.MaxLines = 3)
            )
            .Attach(new TranslationLabel("club.supporter_facilities.text"));
        return screen;
    }
}
