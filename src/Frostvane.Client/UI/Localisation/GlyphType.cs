namespace Frostvane.Client.UI.Localisation;

/// <summary>The font family that a language needs.</summary>
public enum GlyphType
{
    Latin = 0,
    Cyrillic = 1,
    Korean = 2,
}
