using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using SkiaSharp;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>Two values side by side as one bar: the home share from the left, the guest share from the right.</summary>
public sealed class VisualisationBar : Component
{
    public const float Gap = 8;

    public Label? homeValueLabel { get; init; }
    public Label? guestValueLabel { get; init; }

    public Colour homeColor { get; private set; } = Colour.Hex("00C7FB");
    public Colour guestColor { get; private set; } = Colour.Hex("FF4844");

    /// <summary>The groove under both shares.</summary>
    public Colour trackColor { get; init; } = Colour.White.WithAlpha(40 / 255f);

    /// <summary>From 0 to 1; an even half while both values are 0.</summary>
    public float HomeShare { get; private set; } = 0.5f;

    public void SetupColors(Colour home, Colour guest)
    {
        (homeColor, guestColor) = (home, guest);
        Redraw();
    }

    public void updateValues(string home, string guest)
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
        HomeShare = Share(h, g);
        Redraw();
    }

    /// <summary>Asks the drawn widgets that show the bar to draw it again; nothing else on screen need be drawn.</summary>
    private void Redraw()
    {
        foreach (var drawn in GetComponentsInChildren<DrawnWidget>(includeInactive: true))
        {
            drawn.Redraw();
        }
    }

    public static float Share(float home, float guest) =>
        home + guest <= 0 ? 0.5f : Math.Clamp(home / (home + guest), 0, 1);

    /// <summary>The drawing, for a <see cref="DrawnWidget"/> of the bar's size.</summary>
    public void Draw(SKCanvas canvas, SKRect box)
    {
        var radius = box.Height / 2;
        using var paint = new SKPaint { IsAntialias = true, Color = trackColor };
        canvas.DrawRoundRect(box, radius, radius, paint);
        var split = box.Left + (box.Width - Gap) * HomeShare;
        if (HomeShare > 0)
        {
            paint.Color = homeColor;
            canvas.DrawRoundRect(new SKRect(box.Left, box.Top, split, box.Bottom), radius, radius, paint);
        }

        if (HomeShare < 1)
        {
            paint.Color = guestColor;
            canvas.DrawRoundRect(new SKRect(split + Gap, box.Top, box.Right, box.Bottom), radius, radius, paint);
        }
    }
}
