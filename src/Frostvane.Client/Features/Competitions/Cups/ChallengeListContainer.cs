using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>A page of rows: the standings, the past winners, the games of a road or one round of a bracket.</summary>
public sealed class ChallengeListContainer : Component
{
    public required ListContentSizeFitter itemList { get; init; }

    /// <summary>Lays the rows out one under the other and makes the list as tall as they are.</summary>
    public int Fit()
    {
        itemList.ReAnchor();
        var gap = itemList.TopSpacing ? itemList.spacing : 0;
        var height = gap;
        foreach (var row in itemList.children.Where(row => row.Node.ActiveSelf))
            height += (int)Math.Round(row.Height * row.Node.LocalScale.Y) + gap;
        var rows = itemList.Node.Require<Widget>();
        rows.Height = Math.Max(MinimumHeight, height);
        var box = Node.Require<Widget>();
        if (box != rows)
            box.Height = rows.Height;
        return box.Height;
    }

    /// <summary>The height of an empty list.</summary>
    public int MinimumHeight { get; init; } = 40;

    public void Show() { }

    public void Hide() { }
}
