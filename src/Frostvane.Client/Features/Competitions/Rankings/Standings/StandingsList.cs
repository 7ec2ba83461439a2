using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Competitions.Rankings.Standings;

/// <summary>Holds the rows of an open league's standings, one under another.</summary>
public sealed class StandingsList : Component
{
    public required ListContentSizeFitter listElementsContainer { get; init; }
}
