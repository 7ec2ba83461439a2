using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Paging;

/// <summary>A sideways card selector that brings the chosen card to the middle.</summary>
public static class ScrollSelectLayout
{
    /// <summary>
    /// Fills the top of <paramref name="area"/> with a clipped strip of cells, <paramref name="height"/> high, that
    /// comes to rest with a card in the middle, and gives the area its selector; cards go into
    /// <see cref="ScrollSelect.m_Grid"/>. What hands the area's drags to the strip is the caller's to attach.
    /// </summary>
    public static ScrollSelect Build(Widget area, int cellWidth, int height, PageMarker? marker = null)
    {
        var clip = area.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth()
                .Top()
                .High(height)
                .Named("Clip")
        );
        var view = clip.Attach(new ScrollView { Axis = ScrollAxis.Horizontal, ContentPivot = new(0.5f, 0.5f) });
        var grid = clip.AddChild("Grid")
            .Attach(
                new Grid
                {
                    Direction = GridDirection.Horizontal,
                    CellWidth = cellWidth,
                    CellHeight = height,
                    Pivot = Pivot.Center,
                }
            );
        clip.Attach(new ScrollViewCenterOnObject());
        return area.Attach(
            new ScrollSelect
            {
                m_ScrollView = view,
                m_Grid = grid,
                m_DragScrollView = area,
                m_PageMarker = marker,
            }
        );
    }
}
