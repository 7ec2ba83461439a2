/*
 * Decides whether a leaderboard request is due and lets callers that overlap share one running
 * task. UpdateLeaderboardAsync hands out the unfinished task or starts UpdateAsync, which answers
 * from the stored lists or asks the server. The two timestamps steer that choice, and Clear sets
 * them back so that the next update asks again.
 */
namespace Frostvane.State.Model.Groups;

/// <summary>The leaderboard of groups and its rewards, refreshed by one update at a time.</summary>
public sealed class LeaderboardManager
{
    /// <summary>
    /// While this task runs, a second caller gets it and its own arguments go unused. A failed task
    /// also counts as completed, so the next call starts afresh.
    /// </summary>
    private Task<(byte, List<SocialGroupData>?, List<PlacementReward>)>? update;

    public DateTime LastUpdate { get; private set; }
    public DateTime LastPlacementRewardUpdate { get; set; }
    public List<SocialGroupData> Leaderboard { get; } = [];
    public List<PlacementReward> PlacementRewards { get; set; } = [];

    /// <summary>Asks the server, unless the cooldown still runs and no new event has begun.</summary>
    public Task<(
        byte Code,
        List<SocialGroupData>? Leaderboard,
        List<PlacementReward> PlacementRewards
    )> UpdateLeaderboardAsync(DateTime currentTime, DateTime eventStartTime, TimeSpan requestCooldown) =>
        update is { IsCompleted: false } ? update : update = UpdateAsync(currentTime, eventStartTime, requestCooldown);

    public void Clear()
    {
        Leaderboard.Clear();
        PlacementRewards.Clear();
        LastUpdate = LastPlacementRewardUpdate = default;
    }

    private async Task<(byte, List<SocialGroupData>?, List<PlacementReward>)> UpdateAsync(
        DateTime currentTime,
        DateTime eventStartTime,
        TimeSpan requestCooldown
    )
    {
        // An event that began after the last reward update overrides the cooldown. Otherwise, with
        // an update at 12:00 and a cooldown of five minutes, 12:04 gets the stored lists and 12:05
        // asks again.
        var rewardsAreOutdated = currentTime > eventStartTime && LastPlacementRewardUpdate < eventStartTime;
        if (!rewardsAreOutdated && LastUpdate + requestCooldown > currentTime)
            return (ResponseCode.SUCCEEDED, Leaderboard, PlacementRewards);

        var (code, groups) = await SocialRequests.RequestLeaderboardAsync(LastPlacementRewardUpdate);
        // A refused request leaves the time alone, so the next call may retry without waiting.
        if (code == ResponseCode.SUCCEEDED)
            LastUpdate = currentTime;
        return (code, groups, PlacementRewards);
    }
}
