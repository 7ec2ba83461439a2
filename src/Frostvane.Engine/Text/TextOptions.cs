namespace Frostvane.Engine.Text;

/// <summary>Where lines lie in a label. Automatic follows the label's pivot.</summary>
public enum TextAlignment
{
    Automatic,
    Left,
    Center,
    Right,
    Justified,
}

/// <summary>A change of case when a text is shown.</summary>
public enum TextModifier
{
    None,
    ToUppercase,
    ToLowercase,
    Custom = 255,
}

/// <summary>What is drawn behind a text.</summary>
public enum TextEffect
{
    None,
    Shadow,
    Outline,
    Outline8,
}

/// <summary>How a label and its text come to terms.</summary>
public enum TextOverflow
{
    /// <summary>A side that was given a size or two anchors holds, the others follow the text; it shrinks if it must.</summary>
    Automatic,
    ResizeFreely,
    ResizeHeight,

    /// <summary>Both sides hold and the text shrinks.</summary>
    Shrink,

    /// <summary>As automatic, but the text keeps its size and is cut short on purpose.</summary>
    Ellipsis,
}
