using Frostvane.Engine;

namespace Frostvane.Client.Runtime.Widgets;

/// <summary>A colour kept once and shared by the screens that paint with it, such as the headers' background.</summary>
public sealed class ColorReference(Colour colour)
{
    public Colour Color { get; set; } = colour;

    public static implicit operator Colour(ColorReference reference) => reference.Color;
}
