using Key = Frostvane.Protocol.Identifiers.NET.ResponseDailyChallengeStatus;

namespace Frostvane.State.Model.Challenges;

/// <summary>Today's and yesterday's daily challenge. Reading either one first rolls an ended day over.</summary>
public sealed class DailyChallengeManager : IBLXObjectDeserializable
{
    private DailyChallenge activeChallenge = new();
    private DailyChallenge previousChallenge = new();

    public DailyChallenge ActiveChallenge
    {
        get
        {
            UpdateDailyChallenges();
            return activeChallenge;
        }
        set => activeChallenge = value;
    }

    public DailyChallenge PreviousChallenge
    {
        get
        {
            UpdateDailyChallenges();
            return previousChallenge;
        }
        set => previousChallenge = value;
    }

    public byte WinReward1 { get; set; }
    public byte WinReward3 { get; set; }
    public byte WinReward5 { get; set; }

    public bool IsClaimable => Claimable is not null;

    private DailyChallenge? Claimable =>
        PreviousChallenge.IsClaimable ? previousChallenge
        : activeChallenge.IsClaimable ? activeChallenge
        : null;

    /// <summary>Counts a claim, against yesterday first, and returns the day that it was counted against.</summary>
    public DailyChallenge? RewardClaimed()
    {
        var day = Claimable;
        if (day is not null)
            day.ClaimState++;
        return day;
    }

    public void UpdateDailyChallenges()
    {
        // An empty challenge counts as ended too, but rolling it over would push out a real day and its unclaimed
        // rewards: a status that holds only yesterday, before the server has started today, would lose yesterday on
        // the first read. Only a dated day that has ended moves back.
        if (activeChallenge.DateTime != default && activeChallenge.HasEnded)
            (previousChallenge, activeChallenge) = (activeChallenge, new DailyChallenge());
    }

    public bool UpdateFrom(IBLXObject source)
    {
        if (source.GetObject(Key.PREVIOUS_DAILY_CHALLENGE) is null)
            previousChallenge.Clear();
        Merge(source);
        return true;
    }

    /// <summary>Takes over what the message states and keeps the rest.</summary>
    internal void Merge(IBLXObject source)
    {
        if (source.GetObject(Key.ACTIVE_DAILY_CHALLENGE) is { } active)
            activeChallenge.Update(active);
        if (source.GetObject(Key.PREVIOUS_DAILY_CHALLENGE) is { } previous)
            previousChallenge.Update(previous);
        WinReward1 = source.GetByte(Key.CHALLENGE_COIN_REWARD_1WIN) ?? WinReward1;
        WinReward3 = source.GetByte(Key.CHALLENGE_COIN_REWARD_3WINS) ?? WinReward3;
        WinReward5 = source.GetByte(Key.CHALLENGE_COIN_REWARD_5WINS) ?? WinReward5;
    }
}
