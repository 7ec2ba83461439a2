using System.Collections.Concurrent;
using Material.Icons;
using SkiaSharp;

namespace Frostvane.Engine.Art;

/// <summary>The stock icons, white unless a colour is given, so that a tint decides how they look.</summary>
public static class Icons
{
    internal const string Prefix = "icon:";
    private const float Side = 24;

    private static readonly ConcurrentDictionary<(MaterialIconKind, SKColor), Picture> Cache = new();

    /// <summary>The sprite name under which every <see cref="ArtLibrary"/> finds the icon.</summary>
    public static string SpriteName(this MaterialIconKind icon) => Prefix + icon;

    public static Picture Get(MaterialIconKind icon) => Get(icon, SKColors.White);

    public static Picture Get(MaterialIconKind icon, SKColor colour) => Cache.GetOrAdd((icon, colour), Create);

    /// <summary>Reads an icon's name, which may be followed by a colour: "Star #F9B22C".</summary>
    internal static Picture? Parse(string text)
    {
        var words = text.Split(' ', 2);
        var colour = SKColors.White;
        return
            Enum.TryParse(words[0], out MaterialIconKind icon)
            && Enum.IsDefined(icon)
            && (words.Length == 1 || SKColor.TryParse(words[1], out colour))
            ? Get(icon, colour)
            : null;
    }

    private static Picture Create((MaterialIconKind Icon, SKColor Colour) key)
    {
        string data;
        lock (Cache)
            data = IconPaths.Get(key.Icon);

        return new VectorPicture(
            key.Icon.SpriteName(),
            Side,
            Side,
            canvas =>
            {
                using var path = SKPath.ParseSvgPathData(data);
                using var paint = new SKPaint { Color = key.Colour, IsAntialias = true };
                canvas.DrawPath(path, paint);
            }
        );
    }
}
