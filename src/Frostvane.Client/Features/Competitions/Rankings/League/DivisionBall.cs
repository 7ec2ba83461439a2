using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Rankings.League;

/// <summary>A numbered button of the division strip of a tier.</summary>
public sealed class DivisionBall : Component
{
    public required Button button { get; init; }
    public required Sprite background { get; init; }
    public required Label nr { get; init; }
    public DragScrollView? scrollView { get; set; }
}
