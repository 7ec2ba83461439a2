namespace Frostvane.Engine.Art;

/// <summary>The cuts of the game's one font.</summary>
public enum FontFace
{
    Regular,
    Medium,
    Bold,
    Black,
    Italic,
    BoldItalic,
}
