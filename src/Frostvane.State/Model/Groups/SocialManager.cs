/*
 * Keeps one shared record per group id, next to the leaderboard and the event times. The
 * constructor subscribes to the end of the event, which then leads to a new request for the group
 * state. Reset empties the records and the leaderboard but leaves the event times and
 * subscriptions in place.
 */
namespace Frostvane.State.Model.Groups;

/// <summary>The groups that the client has seen, their leaderboard and the weekly event.</summary>
public sealed class SocialManager
{
    public SocialManager() => EventEndedCallback.Subscribe(OnEventEnded);

    public bool SocialLeagueAvailable { get; set; }

    /// <summary>The response code of the last group-state answer.</summary>
    public byte GroupState { get; set; }
    public bool RefreshLeaderboardRewards { get; set; } = true;
    public Dictionary<string, SocialGroupData> Groups { get; } = [];
    public LeaderboardManager LeaderboardManager { get; } = new();
    public SubscribableEvent<byte> EventEndedCallback { get; } = new();
    public SubscribableEvent<byte> EventStartedCallback { get; } = new();
    public DateTime EventStartTime { get; set; }
    public DateTime EventEndTime { get; set; }

    /// <summary>
    /// Callers that pass the same id get the same object, so an update through one is seen by the
    /// others until the group is removed.
    /// </summary>
    public SocialGroupData GetOrCreate(string groupGUID) => Groups.GetOrAdd(groupGUID, id => new SocialGroupData(id));

    public bool RemoveGroup(string groupID) => Groups.Remove(groupID);

    public void Reset()
    {
        Groups.Clear();
        LeaderboardManager.Clear();
        SocialLeagueAvailable = false;
        GroupState = 0;
    }

    private void OnEventEnded(byte responseCode)
    {
        // The request is skipped only when the league is unavailable and the last answer said that
        // there is no group; either sign alone is not enough.
        if (SocialLeagueAvailable || GroupState != NET.ResponseSocialGroupState.ResponseCode.NO_GROUP)
            SocialRequests.RequestGroupStateWithSpamProtection(Social.GroupStateUpdateType.EVENT_END, null);
    }
}
