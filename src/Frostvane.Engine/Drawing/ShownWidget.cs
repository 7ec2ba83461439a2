using System.Numerics;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Drawing;

/// <summary>A widget that is on screen, with its place, the window that cuts it and its opacity there.</summary>
public readonly record struct ShownWidget(Widget Widget, Matrix3x2 Matrix, Bounds Clip, float Alpha)
{
    /// <summary>The part of the widget that is not cut off, in canvas units.</summary>
    public Bounds VisibleBounds => Widget.RawBounds.Transform(Matrix).Intersect(Clip);

    internal (int PanelDepth, int Panel, int Depth, int Index) Order { get; init; }

    /// <summary>The innermost clipping window with rounded corners, in canvas units, and its corner radius.</summary>
    internal (Bounds Window, float Radius) Rounding { get; init; }

    internal bool IsTouchedAt(Vector2 point) =>
        Widget.Touchable
        && Clip.Contains(point)
        && Matrix3x2.Invert(Matrix, out var inverse)
        && Widget.RawBounds.Grow(Widget.TouchMargin).Contains(Vector2.Transform(point, inverse));
}
