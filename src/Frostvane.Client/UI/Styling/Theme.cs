using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.UI.Styling;

/// <summary>The game's look: its measures, and the pieces that every layout is made of.</summary>
public static partial class Theme
{
    public const int Margin = 60;
    public const int Gap = 30;
    public const int Corner = 32;
    public const int SmallSize = 40;
    public const int BodySize = 50;
    public const int TitleSize = 70;
    public const int HeadlineSize = 100;

    /// <summary>Text on a light card.</summary>
    public static readonly Colour Ink = BLXColor.DarkBlueGray;

    /// <summary>Lesser text on a light card.</summary>
    public static readonly Colour MutedInk = Colour.Hex("646D7E");

    /// <summary>Lesser text on a dark ground.</summary>
    public static readonly Colour MutedWhite = Colour.Hex("B9CBE4");

    private static readonly Colour s_shadow = Colour.Black.WithAlpha(0.22f);

    public static Sprite Background() =>
        new Sprite { Gradient = new Gradient(BLXColor.DarkestBlue, BLXColor.DarkerBlue) }
            .Fill()
            .Named("Background");

    /// <summary>The colour of a screen's <see cref="Background"/> that far below its top, for what must blend into
    /// it.</summary>
    public static Colour BackgroundAt(int top) =>
        Colour.Lerp(BLXColor.DarkestBlue, BLXColor.DarkerBlue, top / (float)Stage.Height);

    public static Sprite ArenaBackground() => Picture("background_arena");

    public static Sprite RinkBackground() => Picture("background_rink");

    /// <summary>Dims what lies below and keeps the pointer from it.</summary>
    public static Sprite Backdrop() =>
        new Sprite { Touchable = true }
            .Tinted(Colour.Black.WithAlpha(0.85f))
            .Fill()
            .Named("Backdrop");

    public static Sprite Shape(Colour colour, int corner = Corner) => new() { Colour = colour, CornerRadius = corner };

    public static Sprite Circle(Colour colour, int size) => Shape(colour, size).Sized(size);

    /// <summary>A card as wide as the screen less its margins; white unless a colour is given.</summary>
    public static Sprite Card(int height, Colour? colour = null) =>
        Shape(colour ?? Colour.White)
            .With(card => card.ShadowColour = s_shadow)
            .Sized(Stage.Width - 2 * Margin, height)
            .Named("Card");

    /// <summary>A darker patch of the ground, for white text.</summary>
    public static Sprite Well(int height) =>
        Shape(Colour.Black.WithAlpha(0.28f)).Sized(Stage.Width - 2 * Margin, height).Named("Well");

    public static Sprite Divider() =>
        new Sprite().Tinted(MutedInk.WithAlpha(0.25f)).High(3).FillWidth().Named("Divider");

    public static Label Text(string text, int size, FontFace font, Colour? colour = null) =>
        new(text)
        {
            FontSize = size,
            Font = font,
            Colour = colour ?? Ink,
        };

    public static Label Headline(string text = "", Colour? colour = null) =>
        Text(text, HeadlineSize, FontFace.Black, colour);

    public static Label Title(string text = "", Colour? colour = null) =>
        Text(text, TitleSize, FontFace.Black, colour).UpperCase();

    public static Label Heading(string text = "", Colour? colour = null) => Text(text, BodySize, FontFace.Bold, colour);

    public static Label Body(string text = "", Colour? colour = null) => Text(text, BodySize, FontFace.Regular, colour);

    public static Label Small(string text = "", Colour? colour = null) =>
        Text(text, SmallSize, FontFace.Regular, colour ?? MutedInk);

    /// <summary>The small capitals that name a figure or a section.</summary>
    public static Label Caption(string text = "", Colour? colour = null) =>
        Text(text, SmallSize, FontFace.Bold, colour ?? MutedInk).UpperCase();

    public static Label UpperCase(this Label label) => label.With(_ => label.Modifier = TextModifier.ToUppercase);

    public static Sprite Icon(MaterialIconKind icon, int size = 96, Colour? colour = null) =>
        new Sprite(icon.SpriteName()).Sized(size).Tinted(colour ?? Colour.White).Named(icon.ToString());

    public static Sprite RoundIcon(MaterialIconKind icon, Colour tint, int size = 180) =>
        Circle(tint, size).With(disc => disc.Add(Icon(icon, size * 3 / 5).Centre()));

    /// <summary>The red dot that says there is something new, on its parent's top right corner.</summary>
    public static Sprite Badge() => Circle(BLXColor.Red, 40).Top(-8).Right(-8).Named("Badge");

    /// <summary>What a list shows while it has nothing in it.</summary>
    public static Widget EmptyState(MaterialIconKind icon, string text, Colour? colour = null)
    {
        var state = new Widget().Sized(1100, 400).Centre().Named("EmptyState");
        state.Add(Icon(icon, 200, colour ?? MutedWhite).Top().CentreX());
        state.Add(Body(text, colour ?? MutedWhite).Top(240).FillWidth().Aligned(TextAlignment.Center));
        return state;
    }

    private static Sprite Picture(string name) =>
        new Sprite(name) { Fit = PictureFit.Stretch }
            .Fill()
            .Named("Background");
}
