namespace Frostvane.Engine.Scrolling;

/// <summary>The direction in which a scroll view moves.</summary>
public enum ScrollAxis
{
    Horizontal,
    Vertical,
}
