using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>
/// Holds the figure of one card of a match's rewards, energy, morale or injuries, which the rewards view fills.
/// </summary>
public sealed class GameSummaryPlayerUpdateCardContainer : Component
{
    public required Label valueLabel { get; init; }
}
