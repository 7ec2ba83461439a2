using System.Numerics;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using SkiaSharp;

namespace Frostvane.Engine.Drawing;

/// <summary>Puts the widgets of a stage in order and draws them, letterboxed, on a canvas of any size.</summary>
public sealed class Renderer
{
    // A widget is left out of the drawing when it lies this far outside its window, a little more than any reaches.
    private const float Margin = 24;

    private readonly Stage _stage;
    private readonly List<ShownWidget> _shown = [];
    private readonly Dictionary<Widget, Drawing> _drawn = new(ReferenceEqualityComparer.Instance);

    // The changed canvas areas, apart from each other, so that a change in one corner and one in another do not redraw
    // everything between them; with more than this many, the two that join best are joined.
    private const int MostAreas = 4;
    private readonly List<Bounds> _areas = [];
    private readonly List<SKRectI> _drawnAreas = [];
    private readonly List<(int Index, Bounds Now, Bounds Before, bool Under)> _kept = [];

    // A canvas unit per pixel: smoothed edges and pictures snapped to whole pixels touch up to a pixel beyond their
    // boxes.
    private float _fringe = 1;

    private int[] _tails = [];
    private int[] _previous = [];
    private bool[] _inOrderKept = [];
    private (int Width, int Height) _lastSize;
    private int _panels;
    private bool _inOrder;

    // The record of the shown widgets stays from one frame to the next while nothing but tilts and changes apart
    // changed: the stage's count of changes that it was taken in at, whether it was gathered anew since the last
    // drawing, whether only tilts changed it since, the places in it of the widgets changed since, each widget's
    // place in it, and the line of nodes from the root to a changed node.
    private long _shownVersion;
    private bool _gathered = true;
    private bool _tiltsOnly = true;
    private readonly List<int> _touched = [];
    private bool[] _isTouched = [];
    private readonly Dictionary<Widget, int> _places = new(ReferenceEqualityComparer.Instance);
    private readonly List<Node> _line = [];

    // Where each widget of the record may leave paint, as of the last drawing.
    private Bounds[] _reaches = [];

    // While a single widget turned since the last drawing and nothing else changed, its place in the record, else -1;
    // and the pixels kept from under it.
    private int _turnedAlone = -1;
    private readonly Backdrop _backdrop = new();
    private readonly List<SKRectI> _rectangles = [];
    private static readonly SKPaint s_copy = new() { BlendMode = SKBlendMode.Src };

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
        _fringe = 1 / Zoom(width, height);
        Collect();
        _stage.TakeWholeRedraw();
        (_gathered, _tiltsOnly) = (true, true);
        _backdrop.Drop();
        Remember(width, height);
        Paint(canvas, width, height, null);
    }

    /// <summary>
    /// Draws only what changed since the last drawing, on a canvas that still holds that drawing, and returns the
    /// pixels that it drew over: the whole canvas after a change of size or a call of <see cref="Stage.Invalidate"/>,
    /// nothing when nothing visible changed.
    /// </summary>
    public SKRectI DrawChanges(SKCanvas canvas, int width, int height) => DrawChanges(canvas, null, width, height);

    /// <summary>
    /// As <see cref="DrawChanges(SKCanvas, int, int)"/>, on a surface whose pixels lie in memory: while a widget only
    /// turns by its tilt, as a wiggle does, a copy of what is drawn under it is kept and put back in each of its
    /// frames, and only the widget and what lies over it are drawn again.
    /// </summary>
    public SKRectI DrawChanges(SKSurface surface, int width, int height) =>
        DrawChanges(surface.Canvas, surface, width, height);

    private SKRectI DrawChanges(SKCanvas canvas, SKSurface? surface, int width, int height)
    {
        using var scope = _stage.Enter();
        _fringe = 1 / Zoom(width, height);
        Collect();
        var whole = _stage.TakeWholeRedraw() || (width, height) != _lastSize;
        var turnedOnly = !whole && !_gathered && _tiltsOnly;
        var changed = !whole && (_gathered ? Changes() : TouchedChanges(turnedOnly));
        _gathered |= whole;
        _tiltsOnly = true;
        Remember(width, height);
        var all = new SKRectI(0, 0, width, height);
        _stage.NeedsRedraw = false;
        _drawnAreas.Clear();
        if (whole)
        {
            _backdrop.Drop();
            Paint(canvas, width, height, null);
            _drawnAreas.Add(all);
            return all;
        }

        if (!changed)
            return SKRectI.Empty;

        var view = View(width, height);
        var drawn = SKRectI.Empty;
        _rectangles.Clear();
        foreach (var area in _areas)
        {
            var pixels = area.Transform(view);
            var rectangle = SKRectI.Intersect(
                all,
                new SKRectI(
                    (int)MathF.Floor(pixels.Left) - 2,
                    (int)MathF.Floor(pixels.Bottom) - 2,
                    (int)MathF.Ceiling(pixels.Right) + 2,
                    (int)MathF.Ceiling(pixels.Top) + 2
                )
            );
            if (rectangle.IsEmpty)
                continue;
            _rectangles.Add(rectangle);
            drawn = drawn.IsEmpty ? rectangle : SKRectI.Union(drawn, rectangle);
        }

        // In a frame of turns, the kept copy holds only while the one widget that it lies under turns: another's turn
        // may change it.
        if (surface is null || turnedOnly && _turnedAlone < 0)
            _backdrop.Drop();
        else if (turnedOnly && !drawn.IsEmpty)
        {
            drawn = DrawTurned(canvas, surface, width, height, _turnedAlone, drawn);
            _drawnAreas.Add(drawn);
            return drawn;
        }

        foreach (var rectangle in _rectangles)
        {
            Paint(canvas, width, height, rectangle);
            _drawnAreas.Add(rectangle);
        }

        return drawn;
    }

    // Draws the frame of a widget that alone turned, over one area that holds all its turns so far: what lies under
    // it there comes from the kept copy, made anew when the widget reaches beyond it. Drawing the same area in every
    // frame makes the copy the very pixels that drawing the area whole would give under the widget.
    private SKRectI DrawTurned(SKCanvas canvas, SKSurface surface, int width, int height, int index, SKRectI needed)
    {
        var widget = _shown[index].Widget;
        if (!_backdrop.IsOf(widget, index, (width, height)))
            _backdrop.Drop();
        if (_backdrop.Image is { } image && _backdrop.Area.Contains(needed))
        {
            canvas.DrawImage(image, _backdrop.Area.Left, _backdrop.Area.Top, SKSamplingOptions.Default, s_copy);
            Paint(canvas, width, height, _backdrop.Area, index, clear: false);
            return _backdrop.Area;
        }

        var area = _backdrop.Image is null ? needed : SKRectI.Union(_backdrop.Area, needed);
        _backdrop.Drop();
        Paint(canvas, width, height, area, 0, index);
        _backdrop.Keep(widget, index, (width, height), area, surface.Snapshot(area));
        Paint(canvas, width, height, area, index, clear: false);
        return area;
    }

    /// <summary>The pixel rectangles that the last <see cref="DrawChanges"/> painted, apart; the rectangle that it
    /// returns holds them all.</summary>
    public IReadOnlyList<SKRectI> DrawnAreas => _drawnAreas;

    private static Matrix3x2 View(int width, int height)
    {
        var zoom = Zoom(width, height);
        return new Matrix3x2(zoom, 0, 0, -zoom, width / 2f, height / 2f);
    }

    // Paints the widgets from one place in the record to another, over the whole canvas or only a rectangle of it,
    // on black or over what the canvas holds there.
    private void Paint(
        SKCanvas canvas,
        int width,
        int height,
        SKRectI? only,
        int from = 0,
        int to = int.MaxValue,
        bool clear = true
    )
    {
        _stage.NeedsRedraw = false;
        var zoom = Zoom(width, height);
        var view = View(width, height);
        var flip = Matrix3x2.CreateScale(1, -1);
        var outermost = canvas.Save();
        Bounds? area = null;
        if (only is { } rectangle)
        {
            canvas.ClipRect(rectangle);
            area = new Bounds(
                ToCanvas(new Vector2(rectangle.Left, rectangle.Bottom), width, height),
                ToCanvas(new Vector2(rectangle.Right, rectangle.Top), width, height)
            );
        }

        var outside = canvas.Save();
        if (clear)
            canvas.Clear(SKColors.Black);
        Bounds? clip = null;
        (Bounds, float)? rounding = null;
        for (var i = from; i < Math.Min(to, _shown.Count); i++)
        {
            var shown = _shown[i];
            if (DrawsNothing(shown.Widget) || area is { } within && !within.Overlaps(_reaches[i]))
                continue;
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

        canvas.RestoreToCount(outermost);
    }

    // Where a widget may leave paint, in canvas units.
    private Bounds Reach(in ShownWidget shown) =>
        shown.Widget.RawBounds.Grow(shown.Widget.Overhang + _fringe).Transform(shown.Matrix).Intersect(shown.Clip);

    private static bool IsInWindow(Widget widget, Matrix3x2 matrix, Bounds clip) =>
        clip.Overlaps(widget.RawBounds.Grow(Math.Max(widget.Overhang, Margin)).Transform(matrix));

    /// <summary>
    /// Gathers the canvas areas that differ from the last drawing; false when none does. The kept copy from under a
    /// turning widget stays only while no widget drawn before it, then or now, changed, came, went or changed its
    /// order where the copy lies.
    /// </summary>
    private bool Changes()
    {
        _areas.Clear();
        _kept.Clear();
        var (turning, was, covers) = (-1, _backdrop.Index, _backdrop.Covers);
        if (_backdrop.Widget is { } kept)
            turning = Place(kept) ?? -1;
        var keeps = turning >= 0;
        for (var i = 0; i < _shown.Count; i++)
        {
            var shown = _shown[i];
            if (DrawsNothing(shown.Widget))
                continue;
            var now = Reach(shown);
            // The turning widget moved out of the copy's area: what lay under it there is no more its ground.
            if (i == turning)
                keeps &= now.Union(covers) == covers;
            var isUnder = i < turning && covers.Overlaps(now);
            if (!_drawn.Remove(shown.Widget, out var before))
            {
                keeps &= !isUnder;
                Mark(now);
                continue;
            }

            var wasUnder = before.Index < was && covers.Overlaps(before.Reach);
            keeps &= wasUnder == isUnder;
            _kept.Add((before.Index, now, before.Reach, wasUnder || isUnder));
            if (Differs(before, shown))
            {
                keeps &= !isUnder && !wasUnder;
                Mark(now);
                Mark(before.Reach);
            }
        }

        foreach (var gone in _drawn.Values)
        {
            keeps &= !(gone.Index < was && covers.Overlaps(gone.Reach));
            Mark(gone.Reach);
        }

        keeps &= MarkReordered();
        if (keeps)
            _backdrop.Move(turning);
        else
            _backdrop.Drop();
        return _areas.Count > 0;
    }

    // The widgets that kept their order among themselves are the longest run of rising old places; each of the others
    // changed what it covers or what covers it only within its own reach, then and now.
    // True when none of them lies under the kept copy.
    private bool MarkReordered()
    {
        var count = _kept.Count;
        if (count < 2)
            return true;
        if (_tails.Length < count)
            (_tails, _previous, _inOrderKept) = (new int[count * 2], new int[count * 2], new bool[count * 2]);
        var (tails, previous, inOrder) = (_tails, _previous, _inOrderKept);
        var length = 0;
        for (var i = 0; i < count; i++)
        {
            var index = _kept[i].Index;
            var (low, high) = (0, length);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (_kept[tails[middle]].Index < index)
                    low = middle + 1;
                else
                    high = middle;
            }

            previous[i] = low > 0 ? tails[low - 1] : -1;
            tails[low] = i;
            length = Math.Max(length, low + 1);
        }

        if (length == count)
            return true;
        Array.Clear(inOrder, 0, count);
        for (var i = tails[length - 1]; i >= 0; i = previous[i])
            inOrder[i] = true;
        var still = true;
        for (var i = 0; i < count; i++)
        {
            if (inOrder[i])
                continue;
            still &= !_kept[i].Under;
            Mark(_kept[i].Now);
            Mark(_kept[i].Before);
        }

        return still;
    }

    private void Mark(Bounds more)
    {
        if (more.IsEmpty)
            return;
        for (var i = _areas.Count - 1; i >= 0; i--)
        {
            if (!_areas[i].Overlaps(more))
                continue;
            // The joined area may now meet an area that it missed before.
            more = more.Union(_areas[i]);
            _areas.RemoveAt(i);
            i = _areas.Count;
        }

        _areas.Add(more);
        if (_areas.Count <= MostAreas)
            return;

        var (first, second, waste) = (0, 1, float.MaxValue);
        for (var i = 0; i < _areas.Count; i++)
        for (var j = i + 1; j < _areas.Count; j++)
        {
            var extra = Area(_areas[i].Union(_areas[j])) - Area(_areas[i]) - Area(_areas[j]);
            if (extra < waste)
                (first, second, waste) = (i, j, extra);
        }

        var joined = _areas[first].Union(_areas[second]);
        _areas.RemoveAt(second);
        _areas.RemoveAt(first);
        Mark(joined);
    }

    // The areas that the widgets changed in place in the record left and reached, while nothing else changed; the
    // record of the last drawing takes their new places. Unless only tilts changed, the kept copy from under a turning
    // widget stays only while none of them drawn before it changed where the copy lies.
    private bool TouchedChanges(bool tiltsOnly)
    {
        _areas.Clear();
        _touched.Sort();
        var (turning, covers, keeps) = (-1, _backdrop.Covers, true);
        if (!tiltsOnly && _backdrop.Widget is { } kept)
            keeps = (turning = Place(kept) ?? -1) >= 0;
        foreach (var index in _touched)
        {
            _isTouched[index] = false;
            var shown = _shown[index];
            if (DrawsNothing(shown.Widget))
                continue;
            var now = Reach(shown);
            if (index == turning)
                keeps &= now.Union(covers) == covers;
            var under = index < turning && covers.Overlaps(now);
            if (!_drawn.TryGetValue(shown.Widget, out var before))
            {
                keeps &= !under;
                Mark(now);
            }
            else if (Differs(before, shown))
            {
                keeps &= !under && !(index < turning && covers.Overlaps(before.Reach));
                Mark(now);
                Mark(before.Reach);
            }

            _drawn[shown.Widget] = new(shown, shown.Widget.LookVersion, shown.Widget.RawBounds, now, index);
            _reaches[index] = now;
        }

        if (!keeps)
            _backdrop.Drop();
        _turnedAlone = tiltsOnly && _touched.Count == 1 ? _touched[0] : -1;
        _touched.Clear();
        return _areas.Count > 0;
    }

    private static bool Differs(in Drawing before, in ShownWidget shown) =>
        before.Look != shown.Widget.LookVersion
        || before.Shown.Matrix != shown.Matrix
        || before.Shown.Alpha != shown.Alpha
        || before.Shown.Clip != shown.Clip
        || before.Shown.Rounding != shown.Rounding
        || before.Bounds != shown.Widget.RawBounds;

    private static float Area(Bounds bounds) => bounds.Width * bounds.Height;

    // A plain widget only catches the pointer, such as the busy lock's layer over the whole screen: it comes and goes
    // without a pixel changing.
    private static bool DrawsNothing(Widget widget) => widget.GetType() == typeof(Widget);

    private void Remember(int width, int height)
    {
        _lastSize = (width, height);
        if (!_gathered)
            return;
        _gathered = false;
        ClearTouched();
        _drawn.Clear();
        if (_reaches.Length < _shown.Count)
            _reaches = new Bounds[_shown.Count * 2];
        for (var i = 0; i < _shown.Count; i++)
        {
            var shown = _shown[i];
            if (DrawsNothing(shown.Widget))
                continue;
            var reach = _reaches[i] = Reach(shown);
            _drawn[shown.Widget] = new(shown, shown.Widget.LookVersion, shown.Widget.RawBounds, reach, i);
        }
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
        if ((_shownVersion == _stage.ShownVersion || UpdateApart()) && Turn())
            return;
        _stage.Tilted.Clear();
        (_shownVersion, _gathered) = (_stage.ShownVersion, true);
        _stage.TakeChangesApart();
        ClearTouched();
        _shown.Clear();
        (_panels, _inOrder) = (0, true);
        Visit(_stage.Root, Matrix3x2.Identity, Bounds.Screen, default, 1, default);
        if (!_inOrder)
        {
            _shown.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        }

        _places.Clear();
        for (var i = 0; i < _shown.Count; i++)
            _places[_shown[i].Widget] = i;
        if (_isTouched.Length < _shown.Count)
            _isTouched = new bool[_shown.Count * 2];
    }

    private void Touch(int index)
    {
        if (_isTouched[index])
            return;
        _isTouched[index] = true;
        _touched.Add(index);
    }

    private void ClearTouched()
    {
        foreach (var index in _touched)
            _isTouched[index] = false;
        _touched.Clear();
    }

    // Takes in the changes that the stage counted under single nodes since the record was last taken in, as a new walk
    // would see them: each such subtree is walked again and its widgets take their new places in the record, which
    // keeps its order. False, with the record to be gathered anew, where the stage cannot name every change, or where a
    // widget comes on screen or goes off it.
    private bool UpdateApart()
    {
        if (_stage.ChangesApart is not { } apart || _stage.ChangesApartSince != _shownVersion)
            return false;
        foreach (var node in apart)
        {
            if (!node.ActiveInTree)
                continue;
            if (!Above(node, out var matrix, out var clip, out var rounding, out var alpha))
            {
                if (!NoneShown(node))
                    return false;
            }
            else if (!Revisit(node, matrix, clip, rounding, alpha))
                return false;
        }

        _shownVersion = _stage.ShownVersion;
        _stage.TakeChangesApart();
        return true;
    }

    // What the walk brings down to a node from the nodes above it; false where it fades out before it.
    private bool Above(
        Node node,
        out Matrix3x2 matrix,
        out Bounds clip,
        out (Bounds Window, float Radius) rounding,
        out float alpha
    )
    {
        (matrix, clip, rounding, alpha) = (Matrix3x2.Identity, Bounds.Screen, default, 1);
        _line.Clear();
        for (var above = node.Parent; above is not null; above = above.Parent)
            _line.Add(above);
        for (var i = _line.Count - 1; i >= 0; i--)
        {
            var above = _line[i];
            matrix = Local(above) * matrix;
            alpha *= above.Box?.Alpha ?? 1;
            if (alpha <= 0.001f)
                return false;
            if (above.Box is Panel { Clipping: Clipping.Clip } panel)
            {
                var window = panel.RawBounds.Transform(matrix);
                clip = clip.Intersect(window);
                rounding = panel.CornerRadius > 0 ? (window, panel.CornerRadius) : rounding;
            }
        }

        return true;
    }

    // Walks a subtree again as the whole walk would, giving the widgets that it shows their new places in the record;
    // false when one of them comes on screen or goes off it.
    private bool Revisit(Node node, Matrix3x2 matrix, Bounds clip, (Bounds Window, float Radius) rounding, float alpha)
    {
        matrix = Local(node) * matrix;
        alpha *= node.Box?.Alpha ?? 1;
        if (alpha <= 0.001f)
            return NoneShown(node);
        if (node.Box is Panel panel)
        {
            if (panel.Clipping == Clipping.Clip)
            {
                var window = panel.RawBounds.Transform(matrix);
                clip = clip.Intersect(window);
                rounding = panel.CornerRadius > 0 ? (window, panel.CornerRadius) : rounding;
            }
        }
        else if (node.Box is Widget widget)
        {
            var shows = widget.Enabled && !clip.IsEmpty && IsInWindow(widget, matrix, clip);
            if (_places.TryGetValue(widget, out var index) != shows)
                return false;
            if (shows)
            {
                _shown[index] = _shown[index] with { Matrix = matrix, Clip = clip, Alpha = alpha, Rounding = rounding };
                Touch(index);
                _tiltsOnly = false;
            }
        }

        foreach (var child in node.ChildArray)
        {
            if (child.ActiveSelf && !Revisit(child, matrix, clip, rounding, alpha))
                return false;
        }

        return true;
    }

    // Whether no widget of a subtree stands in the record.
    private bool NoneShown(Node node)
    {
        if (node.Box is Widget widget && _places.ContainsKey(widget))
            return false;
        foreach (var child in node.ChildArray)
        {
            if (child.ActiveSelf && !NoneShown(child))
                return false;
        }

        return true;
    }

    // Moves the widgets whose tilts alone changed to their new places in the record of the shown widgets, as a new
    // walk would; false, with the record to be gathered anew, for one with children under it or one that the turn
    // brings on screen or takes off it.
    private bool Turn()
    {
        var tilted = _stage.Tilted;
        foreach (var widget in tilted)
        {
            var node = widget.Node;
            if (node.ChildArray.Length > 0 || Place(widget) is not { } index || Walked(node) is not { } matrix)
                return false;
            var shown = _shown[index];
            if (!IsInWindow(widget, matrix, shown.Clip))
                return false;
            _shown[index] = shown with { Matrix = matrix };
            Touch(index);
        }

        tilted.Clear();
        return true;
    }

    private int? Place(Widget widget) => _places.TryGetValue(widget, out var index) ? index : null;

    // A node's matrix on the canvas, multiplied from the root down in the order of the walk, so that it is the same to
    // the last bit.
    private Matrix3x2? Walked(Node node)
    {
        _line.Clear();
        for (var above = node; above is not null; above = above.Parent)
            _line.Add(above);
        if (_line[^1] != _stage.Root)
            return null;
        var matrix = Matrix3x2.Identity;
        for (var i = _line.Count - 1; i >= 0; i--)
            matrix = Local(_line[i]) * matrix;
        return matrix;
    }

    private static Matrix3x2 Local(Node node) =>
        node.Box is Widget { Tilt: not 0 } tilted ? node.Turned(tilted.Tilt) : node.LocalMatrix;

    private void Visit(
        Node node,
        Matrix3x2 matrix,
        Bounds clip,
        (Bounds Window, float Radius) rounding,
        float alpha,
        (int PanelDepth, int Panel, int Depth, int Index) order
    )
    {
        matrix = Local(node) * matrix;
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
            if (widget.Enabled && !clip.IsEmpty && IsInWindow(widget, matrix, clip))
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

    /// <summary>
    /// The pixels that the widgets drawn before a turning widget leave over an area of the canvas, which stay while
    /// none of those widgets changes there: such a change, another widget's turn, a whole drawing or another size of
    /// the canvas drops them.
    /// </summary>
    private sealed class Backdrop
    {
        private (int Width, int Height) _size;

        /// <summary>The turning widget and its place in the record of the shown widgets.</summary>
        public Widget? Widget { get; private set; }

        public int Index { get; private set; }

        public SKImage? Image { get; private set; }

        /// <summary>The area in pixels, and in canvas units.</summary>
        public SKRectI Area { get; private set; }

        public Bounds Covers { get; private set; }

        public bool IsOf(Widget widget, int index, (int, int) size) =>
            ReferenceEquals(Widget, widget) && Index == index && _size == size;

        public void Keep(Widget widget, int index, (int Width, int Height) size, SKRectI area, SKImage image)
        {
            (Widget, Index, _size, Area, Image) = (widget, index, size, area, image);
            Covers = new Bounds(
                ToCanvas(new Vector2(area.Left, area.Bottom), size.Width, size.Height),
                ToCanvas(new Vector2(area.Right, area.Top), size.Width, size.Height)
            );
        }

        /// <summary>Follows the widget to its place in a record gathered anew.</summary>
        public void Move(int index) => Index = index;

        public void Drop()
        {
            Image?.Dispose();
            (Widget, Image, Area, Covers) = (null, null, SKRectI.Empty, default);
        }
    }

    /// <summary>How a widget was last drawn.</summary>
    private readonly record struct Drawing(ShownWidget Shown, int Look, Bounds Bounds, Bounds Reach, int Index);
}
