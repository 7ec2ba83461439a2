namespace Frostvane.Client.Features.Social.Groups;

/// <summary>The four states of the weekly group challenge.</summary>
public enum GroupChallengeState
{
    waiting = 0,
    active = 1,
    claim = 2,
    windingDown = 3,
}

/// <summary>The rules of the group challenge's states and of asking again for the result once it has ended.</summary>
public static class GroupChallengeSchedule
{
    /// <summary>How long after the end the result is due.</summary>
    public static readonly TimeSpan ResultDue = TimeSpan.FromMinutes(5);

    /// <summary>A request within this time of the last is not repeated.</summary>
    public static readonly TimeSpan BlockTime = TimeSpan.FromSeconds(10);

    public const float FailsafeStep = 15;
    public const float FailsafeStart = 0.1f;

    public static GroupChallengeState StateAt(DateTime now, DateTime start, DateTime end, bool hasPack) =>
        start <= now && now <= end ? GroupChallengeState.active
        : start > now && !hasPack ? GroupChallengeState.waiting
        : hasPack ? GroupChallengeState.claim
        : GroupChallengeState.windingDown;

    /// <summary>
    /// The delay of the next end-of-event request, or none within the block time of the last scheduling. Before the
    /// result is due it waits for that; after it, each attempt waits 15 seconds longer than the one before.
    /// </summary>
    public static float? EndOfEventDelay(DateTime now, DateTime end, DateTime blockedUntil, ref float failsafeWait)
    {
        if (now <= blockedUntil)
            return null;
        var untilDue = (float)(end + ResultDue - now).TotalSeconds;
        if (untilDue > FailsafeStep)
            return untilDue;
        failsafeWait += FailsafeStep;
        return failsafeWait;
    }
}
