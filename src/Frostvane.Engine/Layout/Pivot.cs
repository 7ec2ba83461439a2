using System.Numerics;

namespace Frostvane.Engine.Layout;

/// <summary>The point of a box that lies on its node's origin.</summary>
public enum Pivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Turns pivots into numbers.</summary>
public static class Pivots
{
    /// <summary>The pivot as fractions from the left and from the bottom.</summary>
    public static Vector2 Offset(this Pivot pivot) => new((int)pivot % 3 * 0.5f, 1 - (int)pivot / 3 * 0.5f);
}
