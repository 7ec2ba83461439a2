using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The goals of one period: a title over a grid of rows, one row each.</summary>
public sealed class PeriodObject : Component
{
    public required TranslationLabel periodLabel { get; init; }
    public required Widget eventGrid { get; init; }
    public required Func<PeriodEvent> eventArchetype { get; init; }
    public int cellHeight { get; init; } = 90;

    /// <summary>The group's height without rows.</summary>
    public int baseHeight { get; init; }

    public List<PeriodEvent> Rows { get; } = [];

    public PeriodEvent AddRow()
    {
        var row = eventArchetype();
        eventGrid.Node.Add(row.Node);
        row.Require<Box>().Top(Rows.Count * cellHeight);
        Rows.Add(row);
        return row;
    }

    public void Clear()
    {
        foreach (var row in Rows)
        {
            row.Node.Destroy();
        }

        Rows.Clear();
        Resize();
    }

    /// <summary>Grows the group by one cell for each row it holds.</summary>
    public void Resize()
    {
        eventGrid.Height = Math.Max(1, Rows.Count * cellHeight);
        Require<Box>().Height = baseHeight + Rows.Count * cellHeight;
    }
}

/// <summary>One goal row: time, running score, playing strength and the players.</summary>
public sealed class PeriodEvent : Component
{
    public required Label time { get; init; }
    public required Label homeScore { get; init; }
    public required Label scoreSeparator { get; init; }
    public required Label guestScore { get; init; }
    public required Label goalType { get; init; }
    public required Label players { get; init; }
}
