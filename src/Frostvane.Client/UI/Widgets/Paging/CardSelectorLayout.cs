using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Paging;

/// <summary>
/// The working parts of a sideways card selector: a scroll view in the clipping panel, the grid of cards that it
/// moves, the centring helper that brings a card to rest in the middle, the drag forwarding of the touchable area
/// around it (unless the caller forwards its drags otherwise), and the selector over them all, a plain one unless the
/// caller makes its own.
/// </summary>
public static class CardSelectorLayout
{
    public readonly record struct Parts(
        ScrollSelect Select,
        ScrollView View,
        ScrollViewCenterOnObject Centre,
        DragScrollView? Drag
    );

    public static Parts Build(
        Widget area,
        Panel clip,
        int cellWidth,
        int cellHeight,
        PageMarker? marker = null,
        bool forwardsDrags = true,
        Func<ScrollView, Grid, PageMarker?, ScrollSelect>? makeSelect = null
    )
    {
        var view = clip.Attach(new ScrollView { Axis = ScrollAxis.Horizontal, ContentPivot = new(0.5f, 0.5f) });
        var grid = clip.AddChild("Grid")
            .Attach(
                new Grid
                {
                    Direction = GridDirection.Horizontal,
                    CellWidth = cellWidth,
                    CellHeight = cellHeight,
                    Pivot = Pivot.Center,
                }
            );
        var centre = clip.Attach(new ScrollViewCenterOnObject());
        var drag = forwardsDrags ? area.Attach(new DragScrollView { ScrollView = view }) : null;
        // A screen whose selector does more than choose cards makes its own kind of selector over the same parts.
        var select = area.Attach(
            makeSelect?.Invoke(view, grid, marker)
                ?? new ScrollSelect
                {
                    m_ScrollView = view,
                    m_Grid = grid,
                    m_PageMarker = marker,
                }
        );
        return new Parts(select, view, centre, drag);
    }
}
