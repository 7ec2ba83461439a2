/*
 * Keeps a rectangle as its two opposite corners and derives sides, size and centre from them on
 * demand, while every operation returns a new value. Nothing puts the corners in order, so a
 * result can be turned inside out, and IsEmpty is the test for that.
 */
using System.Numerics;

namespace Frostvane.Engine;

/// <summary>An upright rectangle with y pointing up.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public static Bounds Screen => Around(Vector2.Zero, new Vector2(Stage.Width, Stage.Height));

    public float Left => Min.X;

    public float Right => Max.X;

    public float Bottom => Min.Y;

    public float Top => Max.Y;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Bounds Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Rectangles that only share an edge do not overlap, although Contains counts points on the
    /// edge as inside.
    /// </summary>
    public bool Overlaps(Bounds other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    public Bounds Union(Bounds other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Rectangles that lie apart give an inverted result: 0 to 2 with 3 to 5 runs from 3 to 2, a
    /// width of -1, which IsEmpty reports.
    /// </summary>
    public Bounds Intersect(Bounds other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Bounds Offset(Vector2 by) => new(Min + by, Max + by);

    public Bounds Grow(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The upright rectangle around this one after a transformation.</summary>
    public Bounds Transform(Matrix3x2 matrix) =>
        Around(
            Vector2.Transform(Centre, matrix),
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Width
                + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Height
        );
}
