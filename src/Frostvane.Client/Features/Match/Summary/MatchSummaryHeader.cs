using Frostvane.Client.UI.Bars;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The summary's head: a tab per page.</summary>
public sealed class MatchSummaryHeader : Component
{
    public required ScrollMenu scrollMenu { get; init; }
}
