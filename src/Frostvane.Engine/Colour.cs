/*
 * Carries colours as floats, so that tints and blends can be chained without rounding, and turns
 * them into bytes only on conversion to SKColor or to hex text. Hex text comes in through
 * TryParse, which Hex wraps with an exception, and FromBytes scales it to floats. The arithmetic
 * leaves values outside 0 to 1 alone; ToByte is where they are clamped.
 */
using System.Globalization;
using SkiaSharp;

namespace Frostvane.Engine;

/// <summary>A colour with components from 0 to 1. Values outside that range are clamped when drawn.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);

    public static Colour Black => new(0, 0, 0);

    public static Colour Grey => new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// The default value skips the constructor, so its alpha is 0 and not the parameter's 1.
    /// </summary>
    public static Colour Clear => default;

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static implicit operator SKColor(Colour c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Colour FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading '#'.</summary>
    public static Colour Hex(string text) =>
        TryParse(text, out var colour) ? colour : throw new FormatException($"\"{text}\" is not a colour.");

    /// <inheritdoc cref="Hex"/>
    public static bool TryParse(ReadOnlySpan<char> text, out Colour colour)
    {
        colour = default;
        var digits = text.StartsWith('#') ? text[1..] : text;
        // The length is checked first, so the digits always fit 32 bits; the hex style lets no
        // sign or space through.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return false;
        }

        // Six digits move up a byte to make room for full alpha: 336699 becomes 336699FF.
        bits = digits.Length == 6 ? bits << 8 | 0xFF : bits;
        colour = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Colour Lerp(Colour from, Colour to, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t)
        );
    }

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    public Colour Fade(float factor) => this with { A = A * factor };

    /// <summary>
    /// The target takes this colour's alpha, so only red, green and blue move.
    /// </summary>
    public Colour Darken(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public Colour Lighten(float amount) => Lerp(this, White.WithAlpha(A), amount);

    /// <summary>"RRGGBB", or "RRGGBBAA" with the alpha.</summary>
    public string ToHex(bool withAlpha = false) =>
        $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{(withAlpha ? $"{ToByte(A):X2}" : "")}";

    /// <summary>
    /// Rounds to the nearest byte, so that what FromBytes made comes back unchanged.
    /// </summary>
    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);
}
