namespace Frostvane.Engine.Scrolling;

/// <summary>The direction in which a scroll view moves.</summary>
public enum ScrollAxis
{
    Horizontal,
    Vertical,

    /// <summary>Either way, as over a map that is larger than its window.</summary>
    Both,
}
