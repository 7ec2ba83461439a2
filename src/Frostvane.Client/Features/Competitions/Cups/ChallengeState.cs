using Frostvane.Protocol.Wire;
using Key = Frostvane.Protocol.Identifiers.NET.ResponseChallengeLoginInfo.DailyChallenge;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>One day's daily challenge as the client counts it: the wins and how many reward steps are claimed.</summary>
public sealed class DailyChallengeController
{
    public ushort Wins { get; set; }
    public ushort Losses { get; set; }
    public int GoalDifference { get; set; }

    /// <summary>The reward steps claimed, 0 to 4.</summary>
    public byte ClaimState { get; set; }

    /// <summary>Whether the next step is won: 1 win for the first, then 3, 5 and 7.</summary>
    public bool IsClaimable =>
        ClaimState switch
        {
            0 => Wins >= 1,
            1 => Wins > 2,
            2 => Wins > 4,
            3 => Wins > 6,
            _ => false,
        };

    /// <summary>Takes the wins and the claimed steps that the object carries.</summary>
    public bool UpdateFrom(IBLXObject source)
    {
        if (source.TryGetUInt16(Key.WINS, out var wins))
            Wins = wins;
        if (source.TryGetByte(Key.CLAIM_STATE, out var claimState))
            ClaimState = claimState;
        return true;
    }
}

/// <summary>Today's challenge and yesterday's, whose unclaimed steps can still be claimed.</summary>
public sealed class ChallengeState
{
    public DailyChallengeController ActiveChallenge { get; private set; } = new();

    public DailyChallengeController? PreviousChallenge { get; private set; }

    public bool IsClaimable => PreviousChallenge?.IsClaimable == true || ActiveChallenge.IsClaimable;

    /// <summary>A new day: today's challenge becomes yesterday's and an empty one starts.</summary>
    public void DailyReset()
    {
        PreviousChallenge = ActiveChallenge;
        ActiveChallenge = new();
    }

    /// <summary>Claims the next step, yesterday's first; the new count of claimed steps, or -1 with nothing to claim.</summary>
    public int RewardClaimed()
    {
        var challenge =
            PreviousChallenge is { IsClaimable: true } previous ? previous
            : ActiveChallenge.IsClaimable ? ActiveChallenge
            : null;
        if (challenge is null)
            return -1;
        challenge.ClaimState++;
        return challenge.ClaimState;
    }
}
