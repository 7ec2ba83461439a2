using SkiaSharp;
using Svg.Skia;

namespace Frostvane.LocalServer.Content;

/// <summary>
/// Makes the bucket's objects from the SVG sources: a header and a thumbnail of each building at each level, the other
/// downloaded pictures (cups' titles, sponsors' rinks, card packs) and the server status file. What is already there is kept, so a restart renders nothing.
/// </summary>
internal static class ContentBuilder
{
    /// <summary>The levels that the buildings are drawn at: from 0, a building not yet built, which the client names
    /// before it has heard of the club's buildings, to the highest that an upgrade reaches.</summary>
    public static int TopLevel => Development.FacilityBalance.Current.MaxLevel;

    public const string StatusKey = "maintenance/androidstatus.bin";

    /// <summary>The building pictures' names, and the source of each.</summary>
    private static readonly (string Name, string Source)[] Buildings =
    [
        ("arena", "arena.svg"),
        ("transfer", "transfer.svg"),
        ("academy", "academy.svg"),
        ("training", "training.svg"),
        ("office", "office.svg"),
    ];

    /// <summary>The cups' weekly title pictures, one each week in turn; their sources are in the cups' art.</summary>
    public static readonly string[] CupThemes = ["cups_theme_frost", "cups_theme_aurora"];

    /// <summary>The sponsors' centre-ice pictures; their sources are in the advertisers' art.</summary>
    public static readonly string[] SponsorRinks = ["sponsor_rink_nordvik_dairy"];

    /// <summary>The card packs' pictures, each a shop render and a background; their sources are in the shop's art.</summary>
    public static readonly string[] CardPacks =
    [
        "pack_sponsor",
        "pack_starter",
        "pack_challenge",
        "pack_rookie",
        "pack_pro",
        "pack_allstar",
        "pack_analysis",
        "pack_offer",
    ];

    private static readonly Lock building = new();

    public static string ArtFolder => Path.Combine(AppContext.BaseDirectory, "assets", "art", "buildings");

    /// <returns>The keys of the objects that it wrote.</returns>
    public static List<string> EnsureBuilt(string bucket, string artFolder)
    {
        // Servers of one process share the shipped folder; servers of other processes may write it too.
        lock (building)
            return Build(bucket, artFolder);
    }

    private static List<string> Build(string bucket, string artFolder)
    {
        List<string> written = [];
        foreach (var (name, source) in Buildings)
        {
            var path = Path.Combine(artFolder, source);
            if (!File.Exists(path))
                continue;

            // The source is read only when a picture is missing: a restart finds them all.
            using var svg = new Source(path);
            // A picture drawn before its source last changed is drawn again.
            var drawn = File.GetLastWriteTimeUtc(path);

            for (var level = 0; level <= TopLevel; level++)
            {
                var header = $"art/std/{name}_header_{level:D3}.jpg";
                var thumbnail = $"art/std/{name}_thumbnail_{level:D3}.png";
                if (Write(bucket, header, () => svg.Render(level, 1200, 600, SKEncodedImageFormat.Jpeg), drawn))
                    written.Add(header);
                if (Write(bucket, thumbnail, () => svg.Render(level, 400, 400, SKEncodedImageFormat.Png), drawn))
                    written.Add(thumbnail);
            }
        }

        // The other pictures are drawn once each, from their own areas' art beside the buildings'.
        var art = Path.GetDirectoryName(artFolder) ?? artFolder;
        foreach (var theme in CupThemes)
            WritePicture(Path.Combine(art, "cups"), theme, 1600, 560);
        foreach (var rink in SponsorRinks)
            WritePicture(Path.Combine(art, "ads"), rink, 600, 600);
        // Drawn at twice the size at which the shop shows them at most, in the proportions of their sources.
        foreach (var pack in CardPacks)
        {
            WritePicture(Path.Combine(art, "shop"), pack, 800, 1120);
            WritePicture(Path.Combine(art, "shop"), pack + "_back", 900, 1200);
        }

        if (Write(bucket, StatusKey, () => Status(0, null)))
            written.Add(StatusKey);
        return written;

        void WritePicture(string folder, string name, int width, int height)
        {
            var path = Path.Combine(folder, name + ".svg");
            if (!File.Exists(path))
                return;
            using var svg = new Source(path);
            var key = $"art/std/{name}.png";
            if (
                Write(
                    bucket,
                    key,
                    () => svg.Render(0, width, height, SKEncodedImageFormat.Png),
                    File.GetLastWriteTimeUtc(path)
                )
            )
                written.Add(key);
        }
    }

    /// <summary>The status record: state 0 while the servers are up, with a text key for the players otherwise.</summary>
    public static byte[] Status(byte state, string? message, DateTime? clearCacheTime = null) =>
        new BLXDatabase(0)
            .Add(NET.PlatformState.STATE, state)
            .Add(NET.PlatformState.MESSAGE, message)
            .Add(NET.PlatformState.CLEAR_CACHE_TIME, clearCacheTime)
            .GetBytes();

    private static bool Write(string bucket, string key, Func<byte[]?> make, DateTime? sourceChanged = null)
    {
        var path = Path.Combine(bucket, key.Replace('/', Path.DirectorySeparatorChar));
        if (File.Exists(path))
        {
            if (sourceChanged is not { } changed || File.GetLastWriteTimeUtc(path) >= changed)
                return false;
        }

        if (make() is not { } content)
            return false;
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? bucket);
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(temporary, content);
        // Servers that start at once in other processes may draw the same picture: each puts its own in place in one
        // step, over whatever another put there, and none deletes another's, which left a third with neither.
        try
        {
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            File.Delete(temporary);
            return false;
        }
    }

    /// <summary>An SVG source, read on its first use.</summary>
    private sealed class Source(string path) : IDisposable
    {
        private SKSvg? svg;

        /// <returns>None when the source is no picture.</returns>
        public byte[]? Render(int level, int width, int height, SKEncodedImageFormat format)
        {
            svg ??= new();
            return (svg.Picture ?? svg.Load(path)) is { } picture
                ? ContentBuilder.Render(picture, level, width, height, format)
                : null;
        }

        public void Dispose() => svg?.Dispose();
    }

    /// <summary>
    /// The building, with one pennant for each level along the top, as large as the row of the highest level allows
    /// inside the picture; a thumbnail shows its middle.
    /// </summary>
    private static byte[] Render(SKPicture picture, int level, int width, int height, SKEncodedImageFormat format)
    {
        var info = new SKImageInfo(width, height);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        var source = picture.CullRect;
        var scale = Math.Max(width / source.Width, height / source.Height);
        canvas.Translate(width / 2f, height / 2f);
        canvas.Scale(scale);
        canvas.Translate(-source.MidX, -source.MidY);
        canvas.DrawPicture(picture);
        canvas.ResetMatrix();

        using var pennant = new SKPaint { Color = new SKColor(0xF9, 0xB2, 0x2C), IsAntialias = true };
        // The row runs from one pennant's width in to one pennant's width short of the right edge.
        var size = Math.Min(height / 16f, width / (3 + 1.3f * (level - 1)));
        for (var i = 0; i < level; i++)
        {
            var left = size + i * size * 1.3f;
            using var path = SKPath.ParseSvgPathData(
                FormattableString.Invariant(
                    $"M{left} {size}h{size}v{size}l{-size / 2} {-size * 0.4f}l{-size / 2} {size * 0.4f}z"
                )
            );
            canvas.DrawPath(path, pennant);
        }

        using var image = surface.Snapshot();
        using var data = image.Encode(format, 90);
        return data.ToArray();
    }
}
