using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>A game-result row: time, the two clubs and the score. No screen lists these rows yet.</summary>
public sealed class ChallengeResultObject : Component
{
    public required Sprite background { get; init; }
    public required Label timeLabel { get; init; }
    public required Label homeTeamLabel { get; init; }
    public required Label guestTeamLabel { get; init; }
    public required Label homeScoreLabel { get; init; }
    public required Label guestScoreLabel { get; init; }
}
