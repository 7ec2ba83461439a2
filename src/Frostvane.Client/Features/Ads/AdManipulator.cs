using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using SkiaSharp;

namespace Frostvane.Client.Features.Ads;

/// <summary>
/// Finds the black bars at the left and right of an ad picture and marks them in a replacement colour, in a picture
/// that a special material lays over the ad.
/// </summary>
public sealed class AdManipulator : Component
{
    public const string BlackBarCoordinateTexture = "_BlackBarCoordinateTexture";
    private const float MaximumBarShare = 0.35f;

    public Picture? Texture { get; init; }

    public TextureWidget? Renderer { get; init; }

    public AdTextureMaterial? SpecialMaterial { get; set; }

    public Colour BlackBarReplacementColor { get; init; } = Colour.Hex("0A468B");

    private bool customMaterial;

    /// <summary>Whether the special material is in use.</summary>
    public bool CustomMaterial => customMaterial;

    protected override void Start()
    {
        if (!TryCreateNoBlackBarsTexureNonFunctional(Texture, BlackBarReplacementColor, out var bars) || bars is null)
            return;
        if (Renderer is null || SpecialMaterial is null)
            return;
        SpecialMaterial.Textures[BlackBarCoordinateTexture] = bars;
        SpecialMaterial.MainTexture = bars;
        Renderer.MainTexture = SpecialMaterial.Compose();
        customMaterial = true;
    }

    protected override void OnDestroy() => SpecialMaterial = null;

    /// <summary>A picture of the same size with only the black edge columns painted; false when there is none to make.</summary>
    public static bool TryCreateNoBlackBarsTexureNonFunctional(Picture? texture, Colour replacement, out Picture? made)
    {
        made = null;
        if (texture is null)
            return false;
        try
        {
            using var pixels = DuplicateAsReadableTexture(texture);
            if (pixels is null)
                return false;
            List<int> columns = [];
            var (width, height) = (pixels.Width, pixels.Height);
            var left = 0;
            while (left < width && TryAddBlackVerticalLine(left, height, pixels, columns))
                left++;
            for (
                var right = width - 1;
                right >= left && TryAddBlackVerticalLine(right, height, pixels, columns);
                right--
            ) { }
            if (columns.Count > MaximumBarShare * width)
                return false;

            using var bars = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            bars.Erase(SKColors.Transparent);
            SKColor paint = replacement;
            foreach (var column in columns)
                for (var y = 0; y < height; y++)
                    bars.SetPixel(column, y, paint);
            Debug.Log(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "AdManipulator: ReplacementColor: ({0}, {1}, {2}, {3})",
                    replacement.R,
                    replacement.G,
                    replacement.B,
                    replacement.A
                )
            );
            made = new BitmapPicture(texture.Name + "_bars", SKImage.FromBitmap(bars));
            CopyTextureSettings(texture, made);
            return true;
        }
        catch (Exception)
        {
            made = null;
            return false;
        }
    }

    /// <summary>Makes no picture.</summary>
    public static bool TryCreateNoBlackBarsTexure(Picture? texture, Colour replacement, out Picture? made)
    {
        _ = (texture, replacement);
        made = null;
        return false;
    }

    public static SKBitmap? DuplicateAsReadableTexture(Picture texture) => DuplicateAsReadableTextureVersion1(texture);

    /// <summary>Draws the picture at its own size and reads the pixels back.</summary>
    public static SKBitmap DuplicateAsReadableTextureVersion1(Picture texture)
    {
        var (width, height) = (Math.Max(1, (int)texture.Width), Math.Max(1, (int)texture.Height));
        var copy = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(copy);
        canvas.Clear(SKColors.Transparent);
        using var image = texture.Rasterise(width, height);
        canvas.DrawImage(image, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear), null);
        return copy;
    }

    /// <summary>Copies the raw pixels of a bitmap picture; none for any other, with the failure logged.</summary>
    public static SKBitmap? DuplicateAsReadableTextureVersion2(Picture texture)
    {
        try
        {
            if (texture is not BitmapPicture bitmap)
                throw new InvalidOperationException($"{texture.Name} holds no pixels of its own.");
            return SKBitmap.FromImage(bitmap.Image);
        }
        catch (Exception failure)
        {
            Debug.LogError(string.Format("AdManipulator: DuplicateAsReadableTexture Exception:{0}", failure));
            return null;
        }
    }

    /// <summary>Reads the picture back as it is drawn; on the CPU this is the first way.</summary>
    public static SKBitmap DuplicateAsReadableTextureVersion3(Picture texture) =>
        DuplicateAsReadableTextureVersion1(texture);

    /// <summary>
    /// Gives the target the source's drawing settings where they differ. A picture here has its filter, mipmap and
    /// anisotropic level in its sampling; it is always flat, stretched over its box rather than repeated, and its
    /// mipmaps are chosen by the drawing, so there is no dimension, wrap mode, mipmap bias or level to copy.
    /// </summary>
    public static void CopyTextureSettings(Picture source, Picture target)
    {
        if (!target.Sampling.Equals(source.Sampling))
            target.Sampling = source.Sampling;
    }

    /// <summary>True, with the column added, when every pixel of it is opaque black.</summary>
    public static bool TryAddBlackVerticalLine(int column, int height, SKBitmap texture, List<int> columns)
    {
        for (var y = 0; y < height; y++)
        {
            var pixel = texture.GetPixel(column, y);
            if (pixel.Alpha != 255 || pixel.Red != 0 || pixel.Green != 0 || pixel.Blue != 0)
                return false;
        }
        columns.Add(column);
        return true;
    }
}

/// <summary>A material that lays its named pictures over its main picture, such as the painted black bars of an ad.</summary>
public sealed class AdTextureMaterial
{
    public Picture? MainTexture { get; set; }

    public Dictionary<string, Picture> Textures { get; } = [];

    public Picture? Compose()
    {
        if (MainTexture is not { } main)
            return null;
        var layers = Textures.Values.ToList();
        return new VectorPicture(
            main.Name + "_composed",
            main.Width,
            main.Height,
            canvas =>
            {
                var box = SKRect.Create(main.Width, main.Height);
                main.Draw(canvas, box, SKColors.White);
                foreach (var layer in layers)
                    layer.Draw(canvas, box, SKColors.White);
            }
        );
    }
}
