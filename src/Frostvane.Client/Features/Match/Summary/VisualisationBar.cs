using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using SkiaSharp;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>Two values side by side as one bar: the home plate from the left, the away plate from the right.</summary>
public class VisualisationBar : Component
{
    public const float Gap = 8;

    public Label? homeValueLabel { get; init; }
    public Label? guestValueLabel { get; init; }

    /// <summary>The home side's plate, whose right edge stands at the home share of the bar.</summary>
    public Sprite? homePlate { get; set; }

    /// <summary>The away side's plate, from the home plate's edge to the bar's right end.</summary>
    public Sprite? awayPlate { get; set; }

    /// <summary>The gap between the plates; a bar may have none.</summary>
    public Sprite? divider { get; set; }

    public Colour homeColor { get; private set; } = Colour.Hex("00C7FB");
    public Colour guestColor { get; private set; } = Colour.Hex("FF4844");

    /// <summary>The groove's colour, which the divider shows between the plates.</summary>
    public Colour trackColor { get; init; } = Colour.White.WithAlpha(40 / 255f);

    /// <summary>Whether the bar lies on a dark ground, where a dark share takes a lighter shade of its colour.</summary>
    public bool LightensDarkShares { get; init; }

    /// <summary>From 0 to 1; none while both values are 0.</summary>
    public float HomeShare { get; private set; } = 0.5f;

    /// <summary>Whether the gap between the two shares shows: not while one side has nothing and the other has some.</summary>
    public bool DividerShown { get; private set; } = true;

    /// <summary>
    /// Puts the bar on a widget with its two rounded plates and the divider between them, as tall as the widget.
    /// </summary>
    public static T Build<T>(Widget box, T bar)
        where T : VisualisationBar
    {
        var corner = Math.Max(1, box.Height / 2);
        var home = box.Add(Theme.Shape(bar.homeColor, corner).FillHeight().Named("HomePlate"));
        home.LeftAnchor.Set(box.Node, 0, 0);
        var away = box.Add(Theme.Shape(bar.guestColor, corner).FillHeight().Named("AwayPlate"));
        away.RightAnchor.Set(box.Node, 1, 0);
        // The groove shows between the plates.
        var gap = box.Add(new Sprite().Tinted(bar.trackColor).FillHeight().Named("Divider"));
        (bar.homePlate, bar.awayPlate, bar.divider) = (home, away, gap);
        box.Attach(bar);
        bar.updateValues(bar.HomeShare, 1 - bar.HomeShare);
        return bar;
    }

    /// <summary>Colours the two plates and shows them evenly split until values come.</summary>
    public virtual void SetupColors(Colour home, Colour guest)
    {
        (homeColor, guestColor) = (home, guest);
        var (shownHome, shownGuest) = LightensDarkShares ? OnDarkGround(home, guest) : (home, guest);
        homePlate?.Colour = shownHome;
        awayPlate?.Colour = shownGuest;
        updateValues("1", "1");
    }

    /// <summary>Shows two figures: their texts beside the bar, and their shares in it.</summary>
    public virtual void updateValues(string home, string guest)
    {
        if (homeValueLabel is not null)
        {
            homeValueLabel.Text = home;
        }

        if (guestValueLabel is not null)
        {
            guestValueLabel.Text = guest;
        }

        _ = float.TryParse(home, System.Globalization.CultureInfo.InvariantCulture, out var h);
        _ = float.TryParse(guest, System.Globalization.CultureInfo.InvariantCulture, out var g);
        DividerShown = !((h == 0 && g > 0) || (g == 0 && h > 0));
        divider?.Node.SetActive(DividerShown);
        updateValues(h, g);
    }

    /// <summary>Anchors the home plate's right edge at the home share of the bar, and the away plate beside it.</summary>
    public virtual void updateValues(float home, float guest)
    {
        HomeShare = Share(home, guest);
        var half = DividerShown && divider is not null ? (int)(Gap / 2) : 0;
        if (homePlate is not null)
        {
            homePlate.RightAnchor.Set(Node, HomeShare, -half);
            homePlate.Node.SetActive(HomeShare > 0);
        }

        if (awayPlate is not null)
        {
            awayPlate.LeftAnchor.Set(Node, HomeShare, half);
            awayPlate.Node.SetActive(HomeShare < 1);
        }

        if (divider is not null)
        {
            divider.LeftAnchor.Set(Node, HomeShare, -half);
            divider.RightAnchor.Set(Node, HomeShare, half);
        }
    }

    /// <summary>The home side's share of the bar: nothing while both sides have nothing.</summary>
    public static float Share(float home, float guest) =>
        home + guest <= 0 ? 0 : Math.Clamp(home / (home + guest), 0, 1);

    /// <summary>
    /// The colour that a share or a line's energy shows on a dark ground: a lighter shade of the same hue for one that
    /// would sink into the grooves and the page's deep blue, one so dark, such as a navy or an indigo jersey, or a blue
    /// too near the page's own, whose bars and faded lines would vanish into it; a blue's shade is as light as it takes
    /// to stand out of the page's blue. A brighter one or another hue stands out as it is.
    /// </summary>
    public static Colour OnDarkGround(Colour fill)
    {
        var luminance = Luminance(fill);
        var blue = fill.B > fill.R && fill.B > fill.G;
        return blue && luminance < PageBlueFill ? Lightened(fill, PageBlueFill)
            : luminance < DarkFill ? Lightened(fill, 0)
            : fill;
    }

    /// <summary>
    /// Both shares' colours on a dark ground. Two clubs of one colour come pulled apart, the home one darker and the
    /// guest one lighter, but a dark colour's lighter shade can bring the two together again: there the guest's share
    /// takes the home share's shade tinted further, so that the two still differ on the page's blue. Two colours that
    /// differ but look alike, such as a red and a deep pink, are pulled apart as well: the guest's share is its own
    /// colour, lighter or darker.
    /// </summary>
    public static (Colour Home, Colour Guest) OnDarkGround(Colour home, Colour guest)
    {
        var (shownHome, shownGuest) = (OnDarkGround(home), OnDarkGround(guest));
        if (home == guest || !Alike(home, guest))
            return (shownHome, shownGuest);
        if (Distance(shownHome, shownGuest) < Distance(home, guest))
            return (shownHome, BLXColor.GetColorTint(shownHome, PulledApart).WithAlpha(shownGuest.A));
        if (!Alike(shownHome, shownGuest))
            return (shownHome, shownGuest);
        // A little lighter, else darker, else much lighter: the first that the eye tells from the home share as the
        // dark ground shows it, where a shade too dark would be lightened back towards the home colour.
        var apart = shownGuest;
        foreach (
            var candidate in new[]
            {
                BLXColor.GetColorTint(shownGuest, PulledApart),
                BLXColor.GetColorShade(shownGuest, PulledApart),
                BLXColor.GetColorTint(shownGuest, 2 * PulledApart),
            }
        )
        {
            apart = OnDarkGround(candidate);
            if (!Alike(shownHome, apart))
                break;
        }

        return (shownHome, apart.WithAlpha(shownGuest.A));
    }

    // How far the guest's share moves towards white: a tenth, as on a light ground, hardly shows on the page's blue.
    private const float PulledApart = 0.3f;

    /// <summary>
    /// Whether two colours are too close to tell two teams apart by: near in their channels, or near as the eye sees
    /// them, as a red and a deep pink are, whose channels lie further apart than two shades of one grey.
    /// </summary>
    public static bool Alike(Colour one, Colour other) =>
        Distance(one, other) < AlikeDistance || SeenDistance(one, other) < AlikeSeenDistance;

    // About a tenth of the way across each channel.
    private const float AlikeDistance = 0.2f;

    // On the scale of lightness from black to white, 0 to 100: a red and an orange, or a navy and a mid blue, stand
    // further apart.
    private const float AlikeSeenDistance = 30;

    // The distance of the two colours in the CIE L*a*b* space (daylight white), where equal steps look alike.
    private static float SeenDistance(Colour one, Colour other)
    {
        var (l1, a1, b1) = Lab(one);
        var (l2, a2, b2) = Lab(other);
        return MathF.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    private static (float L, float A, float B) Lab(Colour colour)
    {
        static float Linear(float channel) =>
            channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
        static float Curve(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16 / 116f;
        var (r, g, b) = (Linear(colour.R), Linear(colour.G), Linear(colour.B));
        var x = Curve((0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f);
        var y = Curve(0.2126f * r + 0.7152f * g + 0.0722f * b);
        var z = Curve((0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f);
        return (116 * y - 16, 500 * (x - y), 200 * (y - z));
    }

    private static float Distance(Colour one, Colour other)
    {
        var (r, g, b) = (one.R - other.R, one.G - other.G, one.B - other.B);
        return MathF.Sqrt(r * r + g * g + b * b);
    }

    // The relative luminance below which a fill needs a lighter shade: about that of the page's blue.
    private const float DarkFill = 0.09f;

    // The relative luminance below which a blue needs a lighter shade, and which its shade reaches: a contrast of
    // three to one on the page's blue, as a bar needs that has no other hue to stand out of it by.
    private const float PageBlueFill = 0.3f;

    // The same hue and saturation at the lightness of a mid blue at least, and lighter until it has the luminance
    // given: a deep, saturated blue is still dark at a lightness at which a grey is not.
    private static Colour Lightened(Colour fill, float luminance)
    {
        ((SKColor)fill).ToHsl(out var hue, out var saturation, out var lightness);
        lightness = Math.Max(lightness, MinimumLightness);
        var shown = SKColor.FromHsl(hue, saturation, lightness);
        while (
            lightness < MaximumLightness && Luminance(Colour.FromBytes(shown.Red, shown.Green, shown.Blue)) < luminance
        )
            shown = SKColor.FromHsl(hue, saturation, ++lightness);
        return Colour.FromBytes(shown.Red, shown.Green, shown.Blue, (int)Math.Round(fill.A * 255));
    }

    private const float MinimumLightness = 55;

    // Short of white, so that a second club of one colour can still be tinted apart from it.
    private const float MaximumLightness = 85;

    private static float Luminance(Colour colour)
    {
        static float Linear(float channel) =>
            channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(colour.R) + 0.7152f * Linear(colour.G) + 0.0722f * Linear(colour.B);
    }
}

/// <summary>
/// The comparison bar whose home share is a widget of its own: the widget's right edge stands at the home share of the
/// bar, and whatever the widget holds, a rounded plate, is drawn to that length.
/// </summary>
public sealed class RoundedVisualisationBar : VisualisationBar
{
    public required Widget leftSideLengthDefiner { get; init; }

    public override void SetupColors(Colour home, Colour guest)
    {
        base.SetupColors(home, guest);
        updateValues(1f, 1f);
    }

    public override void updateValues(float home, float guest)
    {
        base.updateValues(home, guest);
        leftSideLengthDefiner.RightAnchor.Set(Node, HomeShare, 0);
    }
}
