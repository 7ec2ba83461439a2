using System.Numerics;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using SkiaSharp;

namespace Frostvane.Engine.Drawing;

/// <summary>Puts the widgets of a stage in order and draws them, letterboxed, on a canvas of any size.</summary>
public sealed class Renderer
{
    // Shadows and outlines reach a little beyond their boxes.
    private const float Overhang = 24;

    private readonly Stage _stage;
    private readonly List<ShownWidget> _shown = [];
    private int _panels;
    private bool _inOrder;

    internal Renderer(Stage stage) => _stage = stage;

    /// <summary>The canvas point under a pixel of a surface of the given size.</summary>
    public static Vector2 ToCanvas(Vector2 pixel, int width, int height) =>
        (pixel - new Vector2(width, height) / 2) / Zoom(width, height) * new Vector2(1, -1);

    /// <summary>Pixels per unit on a surface of the given size.</summary>
    public static float Zoom(int width, int height) =>
        Math.Min((float)width / Stage.Width, (float)height / Stage.Height);

    /// <summary>Draws the whole screen. A host calls it only while <see cref="Stage.NeedsRedraw"/> is set.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        using var scope = _stage.Enter();
        Collect();
        _stage.NeedsRedraw = false;
        var zoom = Zoom(width, height);
        var view = new Matrix3x2(zoom, 0, 0, -zoom, width / 2f, height / 2f);
        var flip = Matrix3x2.CreateScale(1, -1);
        var outside = canvas.Save();
        canvas.Clear(SKColors.Black);
        Bounds? clip = null;
        (Bounds, float)? rounding = null;
        foreach (var shown in _shown)
        {
            if (shown.Clip != clip || shown.Rounding != rounding)
            {
                (clip, rounding) = (shown.Clip, shown.Rounding);
                var window = shown.Clip.Transform(view);
                canvas.RestoreToCount(outside);
                canvas.Save();
                canvas.ClipRect(new SKRect(window.Min.X, window.Min.Y, window.Max.X, window.Max.Y));
                if (shown.Rounding.Radius > 0)
                {
                    var round = shown.Rounding.Window.Transform(view);
                    var radius = shown.Rounding.Radius * zoom;
                    using var outline = new SKRoundRect(
                        new SKRect(round.Min.X, round.Min.Y, round.Max.X, round.Max.Y),
                        radius
                    );
                    canvas.ClipRoundRect(outline, antialias: true);
                }
            }

            Draw(canvas, shown, flip * shown.Matrix * view);
        }

        canvas.RestoreToCount(outside);
    }

    /// <summary>The widgets on screen, from the back to the front.</summary>
    public ShownWidget[] ShownWidgets()
    {
        Collect();
        return [.. _shown];
    }

    /// <summary>The frontmost touchable widget at a canvas point, leaving out a subtree if one is given.</summary>
    public Widget? HitTest(Vector2 point, Node? ignored = null)
    {
        Collect();
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            if (_shown[i].IsTouchedAt(point) && (ignored is null || !_shown[i].Widget.Node.IsUnder(ignored)))
            {
                return _shown[i].Widget;
            }
        }

        return null;
    }

    private void Draw(SKCanvas canvas, in ShownWidget shown, Matrix3x2 m)
    {
        var bounds = shown.Widget.RawBounds;
        var before = canvas.Save();
        try
        {
            canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            shown.Widget.Render(
                canvas,
                new SKRect(bounds.Left, -bounds.Top, bounds.Right, -bounds.Bottom),
                shown.Alpha
            );
        }
        catch (Exception exception)
        {
            _stage.LogError(exception);
        }

        canvas.RestoreToCount(before);
    }

    private void Collect()
    {
        _stage.Layout.SettleStage();
        _shown.Clear();
        (_panels, _inOrder) = (0, true);
        Visit(_stage.Root, Matrix3x2.Identity, Bounds.Screen, default, 1, default);
        if (!_inOrder)
        {
            _shown.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        }
    }

    private void Visit(
        Node node,
        Matrix3x2 matrix,
        Bounds clip,
        (Bounds Window, float Radius) rounding,
        float alpha,
        (int PanelDepth, int Panel, int Depth, int Index) order
    )
    {
        matrix = node.LocalMatrix * matrix;
        alpha *= node.Box?.Alpha ?? 1;
        if (alpha <= 0.001f)
        {
            return;
        }

        if (node.Box is Panel panel)
        {
            order = panel.OwnDepth is { } depth ? (depth, ++_panels, 0, 0) : order;
            if (panel.Clipping == Clipping.Clip)
            {
                var window = panel.RawBounds.Transform(matrix);
                clip = clip.Intersect(window);
                rounding = panel.CornerRadius > 0 ? (window, panel.CornerRadius) : rounding;
            }
        }
        else if (node.Box is Widget widget)
        {
            order = (order.PanelDepth, order.Panel, widget.OwnDepth ?? order.Depth, _shown.Count);
            if (widget.Enabled && !clip.IsEmpty && clip.Overlaps(widget.RawBounds.Grow(Overhang).Transform(matrix)))
            {
                _inOrder &= _shown.Count == 0 || _shown[^1].Order.CompareTo(order) < 0;
                _shown.Add(new ShownWidget(widget, matrix, clip, alpha) { Order = order, Rounding = rounding });
            }
        }

        foreach (var child in node.ChildArray)
        {
            if (child.ActiveSelf)
            {
                Visit(child, matrix, clip, rounding, alpha, order);
            }
        }
    }
}
