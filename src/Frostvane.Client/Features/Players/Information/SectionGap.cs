using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>The gap below a section of the popup, shown only while the section shows, so a hidden one leaves none.</summary>
public sealed class SectionGap : Component
{
    public required Node gap { get; init; }

    /// <summary>Shows the gap as the section's row, which stands beside it in the page, is shown.</summary>
    public void Sync()
    {
        var row = Node;
        while (row.Parent is { } parent && parent != gap.Parent)
            row = parent;
        gap.SetActive(row.ActiveSelf);
    }
}
