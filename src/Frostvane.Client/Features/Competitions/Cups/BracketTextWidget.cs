using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>One row of a tournament's qualifier times under its header card.</summary>
public sealed class BracketTextWidget : Component
{
    public required Label Label { get; init; }
    public required Sprite Background { get; init; }
    public required Node Line { get; init; }
}
