using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Challenges;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>The lobby's item for a trophy road: its join card.</summary>
public sealed class TrophyRoadLobby : Component
{
    public required ChallengeJoinObject trophyRoadChallenge { get; init; }

    public void Apply(TrophyRoadData trophyRoadData) => trophyRoadChallenge.Apply(trophyRoadData);
}
