/*
 * Tracks one day's progress from server messages that may be partial: Update keeps the held value
 * for any field that is absent. ClaimState counts claimed rewards and so also points at the next
 * one.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseChallengeLoginInfo.DailyChallenge;

namespace Frostvane.State.Model.Challenges;

/// <summary>One day's wins, and how many of its four rewards have been claimed.</summary>
public sealed class DailyChallenge
{
    private static readonly int[] WinsPerReward = [1, 3, 5, 7];

    public ushort Wins { get; set; }
    public byte ClaimState { get; set; }

    /// <summary>The start of the day.</summary>
    public DateTime DateTime { get; set; }

    public DateTime EndTime => DateTime.AddDays(1);
    public bool HasEnded => DateTimeServer.UtcNow > EndTime;
    /// <summary>
    /// With ClaimState 2 the next reward needs 5 wins; at 4 the length check comes first and
    /// prevents an out-of-range index.
    /// </summary>
    public bool IsClaimable => ClaimState < WinsPerReward.Length && Wins >= WinsPerReward[ClaimState];

    public void Update(IBLXObject source)
    {
        Wins = source.GetUInt16(Key.WINS) ?? Wins;
        ClaimState = source.GetByte(Key.CLAIM_STATE) ?? ClaimState;
        DateTime = source.GetDateTime(Key.DATE_TIME) ?? DateTime;
    }

    public void Clear() => (Wins, ClaimState, DateTime) = (0, 0, default);
}
