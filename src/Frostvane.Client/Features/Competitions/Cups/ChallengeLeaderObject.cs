/*
 * Holds the widgets of one standings row and no logic of its own. ChallengeTop.RefreshRanking
 * makes a row for a ranking entry and writes its texts, and ChallengeTop.SetRewardState shows at
 * most one of the three prize containers; the trophy label is switched separately and can stand
 * beside them.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>A row of a cup's standings; the cups popup fills it.</summary>
public sealed class ChallengeLeaderObject : Component
{
    public required Sprite background { get; init; }
    public required Label teamLabel { get; init; }
    public required Label goalsLabel { get; init; }
    public required Label pointsLabel { get; init; }
    public required Label gamesLabel { get; init; }
    public required Label trophyLabel { get; init; }
    public required Node currencyPrizeContainer { get; init; }
    public required Label currencyPrizeLabel { get; init; }
    public required Node cardPrizeContainer { get; init; }
    public required Label cardPrizeLabel { get; init; }
    public required Node tournamentInvitationPrizeContainer { get; init; }
}
