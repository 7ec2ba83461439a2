using SkiaSharp;

namespace Frostvane.Engine.Art;

/// <summary>A picture made of pixels, such as a downloaded PNG or JPEG.</summary>
public sealed class BitmapPicture(string name, SKImage image) : Picture(name, image.Width, image.Height)
{
    private const long MaxPixels = 8192L * 8192;

    public SKImage Image { get; } = image;

    protected override SKSamplingOptions DefaultSampling => new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Decodes a picture file; null when it is damaged, cut short or absurdly large.</summary>
    public static BitmapPicture? Decode(ReadOnlySpan<byte> bytes, string name = "")
    {
        if (bytes.IsEmpty)
            return null;

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MaxPixels)
            return null;

        using var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        bitmap.SetImmutable();
        return new BitmapPicture(name, SKImage.FromBitmap(bitmap));
    }

    public override SKImage Rasterise(int pixelWidth, int pixelHeight) => Image;

    protected override void FreeMemory() => Image.Dispose();
}
