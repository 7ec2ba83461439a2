using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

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
        homePlate?.Colour = home;
        awayPlate?.Colour = guest;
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
