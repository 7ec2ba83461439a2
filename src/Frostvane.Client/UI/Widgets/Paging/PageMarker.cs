/*
 * Keeps one dot per page in a grid and shows the current page by playing that dot's tween forward
 * and the others' in reverse. CreatePageMarkers picks a scale at which the row fits, sizes the
 * grid's cells and adds or destroys dots to match the count. It leaves no page selected, so
 * UpdatePageMarkers has to be called afterwards to highlight one.
 */
using System.Numerics;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Paging;

/// <summary>The row of dots under a paged view, the current page highlighted; the dots shrink until they fit.</summary>
public sealed class PageMarker : Component
{
    /// <summary>
    /// Copied from the grid on first read, because CreatePageMarkers overwrites the grid's cell
    /// size and a new scale must not build on an earlier one.
    /// </summary>
    private float _cellWidth;
    private float _cellHeight;

    public static readonly float[] markerScaleLevels = [1, 0.8f, 0.7f, 0.66f, 0.5f, 0.4f, 0.33f, 0.2f];

    public required Func<PageMarkerDot> pageMarkerArchetype { get; init; }

    /// <summary>The dots run from faint white to white.</summary>
    public bool brightColors;

    /// <summary>The dots' tween runs the other way.</summary>
    public bool invertColors;

    public List<PageMarkerDot> pageMarkerSceneNodes { get; } = [];

    public int currentSelected { get; set; } = -1;

    public float OriginalCellWidth => _cellWidth > 0 ? _cellWidth : _cellWidth = Grid.CellWidth;

    public float OriginalCellHeight => _cellHeight > 0 ? _cellHeight : _cellHeight = Grid.CellHeight;

    private Grid Grid => Require<Grid>();

    public void CreatePageMarkers(int count)
    {
        // Levels run from large to small, so the first that fits is the largest. Ten dots of width
        // 60 in 500 units: 600 is too wide, 480 at 0.8 fits. When none fits, the last level is
        // used.
        var scale = markerScaleLevels.FirstOrDefault(level => DoesPageMarkersFit(count, level), markerScaleLevels[^1]);
        CreatePageMarkers(count, scale);
    }

    public void CreatePageMarkers(int count, float scale)
    {
        SetActive(count > 1);
        currentSelected = -1;
        if (count > 1)
        {
            Grid.CellWidth = OriginalCellHeight * scale * 1.5f;
            Grid.CellHeight = OriginalCellHeight * scale;
        }

        for (var i = 0; i < count; i++)
        {
            var dot = i < pageMarkerSceneNodes.Count ? pageMarkerSceneNodes[i] : Add(pageMarkerArchetype());
            if (i >= pageMarkerSceneNodes.Count)
            {
                pageMarkerSceneNodes.Add(dot);
            }

            dot.Node.LocalScale = new Vector2(scale, scale);
            if (brightColors)
            {
                (dot.tween.From, dot.tween.To) = (Colour.White.WithAlpha(0.3f), Colour.White);
            }

            if (invertColors && !dot.inverted)
            {
                (dot.tween.From, dot.tween.To) = (dot.tween.To, dot.tween.From);
                dot.inverted = true;
            }

            dot.tween.PlayReverse();
        }

        // ToList takes a copy, since removing from the list while enumerating it would throw.
        foreach (var spare in pageMarkerSceneNodes.Skip(count).ToList())
        {
            spare.Node.Destroy();
            pageMarkerSceneNodes.Remove(spare);
        }

        Grid.Reposition();
    }

    public bool DoesPageMarkersFit(int count, float scale) => OriginalCellWidth * count * scale < GetWidgetWidth();

    public void UpdatePageMarkers(int index)
    {
        // An index of -1 or past the last dot leaves the highlight as it was.
        if (index == -1 || pageMarkerSceneNodes.Count < 2 || index >= pageMarkerSceneNodes.Count)
        {
            return;
        }

        pageMarkerSceneNodes.ForEach(dot => dot.tween.PlayReverse());
        pageMarkerSceneNodes[index].tween.PlayForward();
        currentSelected = index;
    }

    public void RemovePageMarkers()
    {
        pageMarkerSceneNodes.ForEach(dot => dot.Node.Destroy());
        pageMarkerSceneNodes.Clear();
        currentSelected = -1;
    }

    /// <summary>
    /// With neither component the width is 0, so no level passes the fit test and the smallest is
    /// used.
    /// </summary>
    public float GetWidgetWidth() =>
        GetComponent<HorizontalAnchor>()?.GetPanelTargetWidth() ?? GetComponent<Widget>()?.Width ?? 0;
}
