/*
 * Draws sponsor pictures in code with Skia and caches them under their names. Each public picture
 * method looks its name up and, on a miss, wraps a drawing callback in a VectorPicture of fixed
 * size. The callbacks paint in layers: backdrop first, then logo, then text and stripe, at
 * coordinates laid out for that size. Names follow ad_, the sponsor's id, then the format;
 * SponsorOf finds the advertiser by that prefix, so the two must change together.
 */
using System.Collections.Concurrent;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using SkiaSharp;

namespace Frostvane.Client.Features.Ads.Sponsors;

/// <summary>
/// The pictures of the local ad services: an advertiser's logo art on its colours, with its name and line set in the
/// game's font. Each picture is made once and named after the advertiser and its format.
/// </summary>
public static class AdCreatives
{
    /// <summary>An upright arena board beside the ice.</summary>
    public const float BoardWidth = 240,
        BoardHeight = 520;

    /// <summary>A wide banner, as in the break's advertisement window.</summary>
    public const float BannerWidth = 1360,
        BannerHeight = 500;

    /// <summary>The rewarded video's frame.</summary>
    public const float VideoWidth = 1280,
        VideoHeight = 720;

    /// <summary>
    /// The key is the picture's name, so two sponsors with one id would share a picture. Entries
    /// stay for the life of the process. Under concurrent first calls GetOrAdd may build two
    /// pictures, but it keeps one and returns that to both.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Picture> Made = new();

    public static string BoardName(AdSponsor sponsor) => $"ad_{sponsor.Id}_board";

    public static Picture Board(AdSponsor sponsor) =>
        Made.GetOrAdd(
            BoardName(sponsor),
            name => new VectorPicture(name, BoardWidth, BoardHeight, c => DrawBoard(c, sponsor))
        );

    /// <summary>
    /// Banner and Offer share size and layout; they differ in the line of text and in the name,
    /// which keeps them apart in the cache.
    /// </summary>
    public static Picture Banner(AdSponsor sponsor) =>
        Made.GetOrAdd(
            $"ad_{sponsor.Id}_banner",
            name => new VectorPicture(name, BannerWidth, BannerHeight, c => DrawBanner(c, sponsor, sponsor.SloganText))
        );

    /// <summary>The banner's second face, shown once the player has tapped it.</summary>
    public static Picture Offer(AdSponsor sponsor) =>
        Made.GetOrAdd(
            $"ad_{sponsor.Id}_offer",
            name => new VectorPicture(name, BannerWidth, BannerHeight, c => DrawBanner(c, sponsor, sponsor.OfferText))
        );

    public static Picture Video(AdSponsor sponsor) =>
        Made.GetOrAdd(
            $"ad_{sponsor.Id}_video",
            name => new VectorPicture(name, VideoWidth, VideoHeight, c => DrawVideo(c, sponsor))
        );

    /// <summary>The advertiser of one of these pictures; none for any other picture.</summary>
    public static AdSponsor? SponsorOf(Picture? picture) =>
        picture is null
            ? null
            : AdSponsor
                .All.Append(AdSponsor.Arena)
                .FirstOrDefault(s => picture.Name.StartsWith($"ad_{s.Id}_", StringComparison.Ordinal));

    private static void DrawBoard(SKCanvas canvas, AdSponsor sponsor)
    {
        var box = SKRect.Create(BoardWidth, BoardHeight);
        Backdrop(canvas, box, sponsor, 26);
        Logo(canvas, sponsor, SKRect.Create(30, 36, 180, 180));
        // One word of the name per line, each sized on its own to a width of 210. The baselines
        // are 52 apart, so three words stand at 280, 332 and 384, just above the stripe at 396.
        var words = sponsor.Name.ToUpperInvariant().Split(' ');
        for (var i = 0; i < words.Length; i++)
            Text(
                canvas,
                words[i],
                BoardWidth / 2,
                280 + i * 52,
                FontFace.Black,
                Fitting(words[i], 46, 210),
                sponsor.Ink
            );
        Stripe(canvas, SKRect.Create(40, 396, 160, 6), sponsor.Ink.WithAlpha(0.5f));
        // The slogan keeps a fixed size of 26, so the limit of 16 characters is what holds its
        // width. Three lines have baselines at 440, 474 and 508, within the board's height of 520.
        var line = Wrap(sponsor.SloganText, 16);
        for (var i = 0; i < line.Count; i++)
            Text(canvas, line[i], BoardWidth / 2, 440 + i * 34, FontFace.Medium, 26, sponsor.Ink);
    }

    private static void DrawBanner(SKCanvas canvas, AdSponsor sponsor, string line)
    {
        var box = SKRect.Create(BannerWidth, BannerHeight);
        Backdrop(canvas, box, sponsor, 40);
        Logo(canvas, sponsor, SKRect.Create(70, 90, 320, 320));
        var name = sponsor.Name.ToUpperInvariant();
        // The text starts at 450, right of the logo's edge at 390, and may take 860, which leaves
        // 50 free at the right of the 1360 wide banner.
        LeftText(canvas, name, 450, 220, FontFace.Black, Fitting(name, 110, 860), sponsor.Ink);
        Stripe(canvas, SKRect.Create(454, 262, 200, 8), sponsor.Ink.WithAlpha(0.5f));
        LeftText(canvas, line, 450, 350, FontFace.Medium, Fitting(line, 58, 860), sponsor.Ink);
    }

    private static void DrawVideo(SKCanvas canvas, AdSponsor sponsor)
    {
        var box = SKRect.Create(VideoWidth, VideoHeight);
        // A corner of 0 fills the frame to its edges.
        Backdrop(canvas, box, sponsor, 0);
        using var glow = new SKPaint { IsAntialias = true, Color = (SKColor)(Colour.White.WithAlpha(0.08f)) };
        // Painted before the logo so that it lies behind it. With a radius of 300 around y 250,
        // its top runs past the frame's upper edge.
        canvas.DrawCircle(VideoWidth / 2, 250, 300, glow);
        Logo(canvas, sponsor, SKRect.Create(VideoWidth / 2 - 150, 90, 300, 300));
        var name = sponsor.Name.ToUpperInvariant();
        // Centred text of at most 1100 leaves 90 free on each side of the 1280 wide frame.
        Text(canvas, name, VideoWidth / 2, 500, FontFace.Black, Fitting(name, 96, 1100), sponsor.Ink);
        var slogan = sponsor.SloganText;
        Text(canvas, slogan, VideoWidth / 2, 590, FontFace.Medium, Fitting(slogan, 52, 1100), sponsor.Ink);
    }

    private static void Backdrop(SKCanvas canvas, SKRect box, AdSponsor sponsor, float corner)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, box.Top),
            new SKPoint(0, box.Bottom),
            [(SKColor)sponsor.Top, (SKColor)sponsor.Bottom],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(box, corner, corner, paint);
        using var sheen = new SKPaint { IsAntialias = true, Color = (SKColor)(Colour.White.WithAlpha(0.07f)) };
        // A lighter area under a slanted edge, from 62% of the height at the left to 38% at the
        // right; on the 520 high board that is 322.4 to 197.6. Path data needs a point as its
        // decimal sign, so the numbers are formatted invariantly, whatever the player's culture.
        using var path = SKPath.ParseSvgPathData(
            FormattableString.Invariant(
                $"M{box.Left} {box.Top + box.Height * 0.62f} L{box.Right} {box.Top + box.Height * 0.38f} L{box.Right} {box.Bottom} L{box.Left} {box.Bottom} Z"
            )
        );
        // The path has square lower corners, so it is clipped to the rounded box. Save and Restore
        // confine the clip to this one shape; without them it would also apply to the logo and
        // text drawn later.
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(box, corner, corner), antialias: true);
        canvas.DrawPath(path, sheen);
        canvas.Restore();
    }

    /// <summary>
    /// When the library has no art of that name, nothing is drawn and the rest of the picture still
    /// appears.
    /// </summary>
    private static void Logo(SKCanvas canvas, AdSponsor sponsor, SKRect box) =>
        ArtLibrary.Shared.Find(sponsor.Logo)?.Draw(canvas, box, SKColors.White);

    private static void Stripe(SKCanvas canvas, SKRect box, Colour colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        // A radius of half the height gives fully round ends: 3 for the board's stripe of 6.
        canvas.DrawRoundRect(box, box.Height / 2, box.Height / 2, paint);
    }

    /// <summary>
    /// Here x is the middle of the text and y its baseline, not its top.
    /// </summary>
    private static void Text(SKCanvas canvas, string text, float x, float y, FontFace face, float size, Colour colour)
    {
        using var font = Fonts.Create(face, size);
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawText(text, x, y, SKTextAlign.Center, font, paint);
    }

    private static void LeftText(
        SKCanvas canvas,
        string text,
        float x,
        float y,
        FontFace face,
        float size,
        Colour colour
    )
    {
        using var font = Fonts.Create(face, size);
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    }

    // The largest size up to the wanted one at which the text fits the width.
    private static float Fitting(string text, float size, float width)
    {
        // The measure is taken in the Black face, also for the lines that are drawn in Medium.
        using var font = Fonts.Create(FontFace.Black, size);
        var measured = font.MeasureText(text);
        // Text width grows about in step with size, so one division is enough: at size 110 a name
        // measuring 1000 against 860 comes down to 94.6. The size does not go below 12, where a
        // very long text can still exceed the width. Empty text measures zero and keeps the wanted
        // size.
        return measured <= width ? size : Math.Max(12, size * width / measured);
    }

    /// <summary>
    /// Fills each line greedily, counting characters and the joining space. With 16, "Fresh ice
    /// every day" gives "Fresh ice every" (15), as "day" would make it 19, and then "day". A word
    /// longer than the limit gets a line of its own, uncut, and empty text gives one empty line.
    /// </summary>
    private static List<string> Wrap(string text, int perLine)
    {
        List<string> lines = [""];
        foreach (var word in text.Split(' '))
        {
            if (lines[^1].Length > 0 && lines[^1].Length + word.Length + 1 > perLine)
                lines.Add(word);
            else
                lines[^1] = lines[^1].Length == 0 ? word : $"{lines[^1]} {word}";
        }
        return lines;
    }
}
