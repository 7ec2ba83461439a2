using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using SkiaSharp;

namespace Frostvane.Client.Features.Match.Rink;

/// <summary>Draws the rink, seen from above with the home net at the top, and the markers of its event handler.</summary>
public static class RinkView
{
    // Rink units shown: x across, y along.
    private const float Left = -0.5f,
        Right = 0.5f,
        Top = 0.6f,
        Bottom = -0.9f;

    private static readonly SKColor Ice = new(0xF4, 0xF9, 0xFF);
    private static readonly SKColor Boards = new(0xF9, 0xB2, 0x2C);
    private static readonly SKColor RedLine = new(0xE5, 0x39, 0x35);
    private static readonly SKColor BlueLine = new(0x1E, 0x88, 0xE5);

    public static SKPoint ToScreen(SKRect box, Vector2 rink) =>
        new(
            box.Left + (rink.X - Left) / (Right - Left) * box.Width,
            box.Top + (Top - rink.Y) / (Top - Bottom) * box.Height
        );

    /// <summary>How long a new dot takes to grow to its size.</summary>
    public const float GrowTime = 0.15f;

    /// <summary>One marker with its badge, which keeps clear of the other dots, drawn with the ice at <paramref name="box"/>.</summary>
    public static void DrawMarkerWithBadge(
        SKCanvas canvas,
        SKRect box,
        liveEventHandler events,
        liveEventHandler.Marker marker
    )
    {
        if (ShowsBadge(box, events, marker))
        {
            DrawBadge(canvas, box, marker, BadgeBox(box, events, marker));
        }

        DrawMarker(canvas, box, events, marker);
    }

    /// <summary>
    /// Whether a marker's badge is drawn: a newer badge hides an older one that it would overlap, so that a name
    /// never shows twice, as when a goalie's next save comes while the badge of his last one still fades.
    /// </summary>
    public static bool ShowsBadge(SKRect box, liveEventHandler events, liveEventHandler.Marker marker)
    {
        if (marker.Badge is not { Length: > 0 })
        {
            return false;
        }

        var place = BadgeBox(box, events, marker);
        return !events
            .eventCollection.Skip(events.eventCollection.IndexOf(marker) + 1)
            .Any(newer => newer.Badge is { Length: > 0 } && BadgeBox(box, events, newer).IntersectsWith(place));
    }

    // A badge's box, keeping clear of the other dots where it can.
    private static SKRect BadgeBox(SKRect box, liveEventHandler events, liveEventHandler.Marker marker)
    {
        using var small = BadgeFont(box);
        var others = events.eventCollection.Where(other => other != marker).Select(other => Dot(box, other));
        var height = box.Width * 0.07f;
        var icon = marker.BadgeLook.Icon is null ? 0 : height;
        return BadgePlace(Dot(box, marker), small.MeasureText(marker.Badge) + 30 + icon, height, others);
    }

    private static SKFont BadgeFont(SKRect box) => Fonts.Create(FontFace.Bold, box.Width * 0.045f);

    /// <summary>A flying puck and its trail, drawn with the ice at <paramref name="box"/>.</summary>
    public static void DrawPuck(SKCanvas canvas, SKRect box, liveEventHandler.Puck flying)
    {
        using var puck = new SKPaint { IsAntialias = true, Color = new SKColor(0x11, 0x11, 0x11) };
        using var trail = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0x11, 0x11, 0x11, 120),
            StrokeWidth = 4,
            PathEffect = SKPathEffect.CreateDash([10, 10], 0),
            Style = SKPaintStyle.Stroke,
        };
        var at = ToScreen(box, flying.Position);
        var towards = flying.Target - flying.Position;
        if (towards.LengthSquared() > 1e-10f)
        {
            canvas.DrawLine(at, ToScreen(box, flying.Position - Vector2.Normalize(towards) * 0.08f), trail);
        }

        canvas.DrawCircle(at, box.Width * 0.022f, puck);
    }

    public static void Draw(SKCanvas canvas, SKRect box, liveEventHandler? events)
    {
        DrawIce(canvas, box);
        if (events is null)
        {
            return;
        }

        // Name badges go beneath every dot, so that a name never hides a player; each keeps clear of the other dots
        // where it can, below its own dot or else above it.
        foreach (var marker in events.eventCollection)
        {
            if (ShowsBadge(box, events, marker))
            {
                DrawBadge(canvas, box, marker, BadgeBox(box, events, marker));
            }
        }

        foreach (var marker in events.eventCollection)
        {
            DrawMarker(canvas, box, events, marker);
        }

        using var puck = new SKPaint { IsAntialias = true, Color = new SKColor(0x11, 0x11, 0x11) };
        using var trail = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0x11, 0x11, 0x11, 120),
            StrokeWidth = 4,
            PathEffect = SKPathEffect.CreateDash([10, 10], 0),
            Style = SKPaintStyle.Stroke,
        };
        foreach (var flying in events.Pucks)
        {
            var at = ToScreen(box, flying.Position);
            canvas.DrawLine(
                at,
                ToScreen(box, flying.Position - Vector2.Normalize(flying.Target - flying.Position) * 0.08f),
                trail
            );
            canvas.DrawCircle(at, box.Width * 0.022f, puck);
        }
    }

    private static void DrawIce(SKCanvas canvas, SKRect box)
    {
        var radius = box.Width * 0.28f;
        using var paint = new SKPaint { IsAntialias = true, Color = Ice };
        canvas.DrawRoundRect(box, radius, radius, paint);
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(box, radius, radius), antialias: true);

        Line(canvas, box, 0.48f, RedLine, 3);
        Line(canvas, box, -0.78f, RedLine, 3);
        Line(canvas, box, 0.1f, BlueLine, 8);
        Line(canvas, box, -0.4f, BlueLine, 8);
        Line(canvas, box, -0.15f, RedLine, 8);
        var unit = box.Width;
        foreach (var (x, y) in new[] { (-0.25f, 0.28f), (0.25f, 0.28f), (-0.25f, -0.58f), (0.25f, -0.58f) })
        {
            Circle(canvas, ToScreen(box, new(x, y)), unit * 0.18f, RedLine, 3);
            Dot(canvas, ToScreen(box, new(x, y)), unit * 0.018f, RedLine);
        }

        Circle(canvas, ToScreen(box, new(0, -0.15f)), unit * 0.18f, BlueLine, 3);
        Dot(canvas, ToScreen(box, new(0, -0.15f)), unit * 0.016f, BlueLine);
        Crease(canvas, box, 0.48f, true);
        Crease(canvas, box, -0.78f, false);
        canvas.Restore();
        using var boards = new SKPaint
        {
            IsAntialias = true,
            Color = Boards,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 10,
        };
        canvas.DrawRoundRect(box, radius, radius, boards);
    }

    private static void Line(SKCanvas canvas, SKRect box, float y, SKColor colour, float width)
    {
        using var paint = new SKPaint { Color = colour, StrokeWidth = width };
        var at = ToScreen(box, new(0, y)).Y;
        canvas.DrawLine(box.Left, at, box.Right, at, paint);
    }

    private static void Circle(SKCanvas canvas, SKPoint at, float radius, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = colour,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
        };
        canvas.DrawCircle(at, radius, paint);
    }

    private static void Dot(SKCanvas canvas, SKPoint at, float radius, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawCircle(at, radius, paint);
    }

    // The blue crease in front of a net, and the net behind the goal line.
    private static void Crease(SKCanvas canvas, SKRect box, float goalLine, bool top)
    {
        var at = ToScreen(box, new(0, goalLine));
        var r = box.Width * 0.075f;
        using var crease = new SKPaint { IsAntialias = true, Color = new SKColor(0x90, 0xCA, 0xF9) };
        canvas.DrawArc(new SKRect(at.X - r, at.Y - r, at.X + r, at.Y + r), top ? 0 : 180, 180, true, crease);
        using var net = new SKPaint { IsAntialias = true, Color = RedLine };
        var (w, h) = (box.Width * 0.11f, box.Width * 0.045f);
        var netBox = top
            ? new SKRect(at.X - w / 2, at.Y - h, at.X + w / 2, at.Y)
            : new SKRect(at.X - w / 2, at.Y, at.X + w / 2, at.Y + h);
        canvas.DrawRoundRect(netBox, 6, 6, net);
    }

    private static void DrawMarker(SKCanvas canvas, SKRect box, liveEventHandler events, liveEventHandler.Marker marker)
    {
        var at = ToScreen(box, marker.Position);
        var alpha = (byte)(Math.Clamp(marker.Alpha, 0, 1) * 255);
        var grow = Math.Clamp(marker.Age / GrowTime, 0.1f, 1);
        var radius = box.Width * 0.055f * grow;
        if (marker.Glow)
        {
            using var glow = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(
                    at,
                    radius * 2.4f,
                    [new SKColor(255, 236, 150, (byte)(alpha * 0.8f)), new SKColor(255, 236, 150, 0)],
                    SKShaderTileMode.Clamp
                ),
            };
            canvas.DrawCircle(at, radius * 2.4f, glow);
        }

        var jersey = (SKColor)events.MarkerColour(marker.Home);
        var markerInk = MarkerInk(jersey).WithAlpha(alpha);
        using var fill = new SKPaint { IsAntialias = true, Color = jersey.WithAlpha(alpha) };
        using var ring = new SKPaint
        {
            IsAntialias = true,
            Color = markerInk,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 5,
        };
        canvas.DrawCircle(at, radius, fill);
        canvas.DrawCircle(at, radius, ring);
        using var font = Fonts.Create(FontFace.Black, radius * 0.95f);
        using var ink = new SKPaint { IsAntialias = true, Color = markerInk };
        if (marker.Number > 0)
        {
            canvas.DrawText(marker.Number.ToString(), at.X, at.Y + radius * 0.34f, SKTextAlign.Center, font, ink);
        }
    }

    /// <summary>
    /// The ring and number of a player's dot: white on a dark jersey colour, and the badges' navy on a light one, so
    /// that the dots of a white or yellow jersey still stand out on the ice.
    /// </summary>
    public static SKColor MarkerInk(SKColor jersey) =>
        (0.299f * jersey.Red + 0.587f * jersey.Green + 0.114f * jersey.Blue) / 255 > LightJersey
            ? BadgeBack
            : SKColors.White;

    // The share of full brightness above which a jersey colour counts as light.
    private const float LightJersey = 0.7f;

    private static readonly SKColor BadgeBack = new(0x18, 0x21, 0x34);

    private static SKRect Dot(SKRect box, liveEventHandler.Marker marker)
    {
        var at = ToScreen(box, marker.Position);
        var radius = box.Width * 0.055f * Math.Clamp(marker.Age / GrowTime, 0.1f, 1);
        return new SKRect(at.X - radius, at.Y - radius, at.X + radius, at.Y + radius);
    }

    /// <summary>Where a dot's badge stands: below the dot unless that covers another dot and above does not.</summary>
    public static SKRect BadgePlace(SKRect dot, float width, float height, IEnumerable<SKRect> others)
    {
        var below = SKRect.Create(dot.MidX - width / 2, dot.Bottom + 8, width, height);
        var above = SKRect.Create(dot.MidX - width / 2, dot.Top - 8 - height, width, height);
        var list = others.ToList();
        bool Covers(SKRect place) => list.Any(other => other.IntersectsWith(place));
        return Covers(below) && !Covers(above) ? above : below;
    }

    // A badge as the player badge of the match views looks: the icon of its kind, the short name and the energy, in
    // the colours of its kind.
    private static void DrawBadge(SKCanvas canvas, SKRect box, liveEventHandler.Marker marker, SKRect badgeBox)
    {
        var alpha = Math.Clamp(marker.Alpha, 0, 1);
        var look = marker.BadgeLook;
        using var small = BadgeFont(box);
        using var ink = new SKPaint
        {
            IsAntialias = true,
            Color = ((SKColor)look.Ink).WithAlpha((byte)(look.Ink.A * alpha * 255)),
        };
        using var back = new SKPaint
        {
            IsAntialias = true,
            Color = ((SKColor)look.Background).WithAlpha((byte)(look.Background.A * alpha * 255)),
        };
        canvas.DrawRoundRect(badgeBox, 12, 12, back);
        var text = badgeBox;
        if (look.Icon is { } name && ArtLibrary.Shared.Find(name) is { } icon)
        {
            var size = badgeBox.Height - 12;
            var place = SKRect.Create(badgeBox.Left + 8, badgeBox.Top + 4, size, size);
            icon.Draw(canvas, place, ink.Color);
            text = new SKRect(place.Right, badgeBox.Top, badgeBox.Right, badgeBox.Bottom);
        }

        canvas.DrawText(
            marker.Badge,
            text.MidX,
            badgeBox.Bottom - badgeBox.Height * 0.32f,
            SKTextAlign.Center,
            small,
            ink
        );
        using var energy = new SKPaint
        {
            IsAntialias = true,
            Color = ((SKColor)UI.Styling.BLXColor.Energy).WithAlpha((byte)(alpha * 255)),
        };
        var bar = SKRect.Create(badgeBox.Left + 12, badgeBox.Bottom - 9, (badgeBox.Width - 24) * marker.BadgeEnergy, 4);
        canvas.DrawRoundRect(bar, 2, 2, energy);
    }
}
