/*
 * Tests look-ups that remember their last answer or depend on a second request. Time is moved by
 * the manual clock or passed in as an argument, and a task that is not yet complete is the sign
 * that a new request went out and awaits its answer.
 */
namespace Frostvane.State.Tests.World;

public sealed class CachedLookupTests : WorldTest
{
    /// <summary>
    /// The first two calls share one request, and the third is answered from memory. An hour later
    /// a second request times out after 20 seconds and leaves the earlier find in place. Because a
    /// time-out starts no rest, the next call sends the third request at once, and its rejection
    /// clears the find.
    /// </summary>
    [Fact]
    public void The_sponsors_campaign_rests_after_an_answer_but_not_after_a_time_out()
    {
        var store = new SponsorAdvertisement();
        var (first, second) = (
            store.TryGetSponsorAdvertisementInformationAsync(0),
            store.TryGetSponsorAdvertisementInformationAsync(0)
        );
        Reply(ServerMessageType.SPONSOR_ADVERTISEMENT_INFORMATION);
        Assert.Equal((true, true), (Done(first).Found, Done(second).Found));
        Assert.True(Done(store.TryGetSponsorAdvertisementInformationAsync(0)).Found);

        Advance(TimeSpan.FromHours(1));
        var unanswered = store.TryGetSponsorAdvertisementInformationAsync(0);
        Advance(TimeSpan.FromSeconds(20));
        Assert.True(Done(unanswered).Found);

        var rejected = store.TryGetSponsorAdvertisementInformationAsync(0);
        Reply(ServerMessageType.SPONSOR_ADVERTISEMENT_INFORMATION, code: ResponseCode.REJECTED);
        Assert.Equal((false, 3), (Done(rejected).Found, Sent.Count));
    }

    /// <summary>
    /// The clock stands still; the time is the first argument. The last call comes 6 seconds later,
    /// within the cooldown of 20 but past the event start at 5, so it must load again.
    /// </summary>
    [Fact]
    public void The_leaderboard_cooldown_holds_until_a_new_event_begins()
    {
        var board = DataCollection.SocialManager.LeaderboardManager;
        var cooldown = TimeSpan.FromSeconds(20);
        var eventStart = Now.AddSeconds(5);
        var first = board.UpdateLeaderboardAsync(Now, eventStart, cooldown);
        Reply(
            ServerMessageType.SOCIAL_LEADERBOARD,
            m =>
                m.AddObjects(
                    NET.ResponseFindSocialGroup.GROUPS,
                    ["g"],
                    (o, id) => o.Add(NET.ResponseFindSocialGroup.GroupInfo.GROUP_ID, id)
                )
        );
        Assert.Equal(1, Done(first).Leaderboard?.Count);
        Assert.Equal(Done(first), Done(board.UpdateLeaderboardAsync(Now, eventStart, cooldown)));
        Assert.False(board.UpdateLeaderboardAsync(Now.AddSeconds(6), eventStart, cooldown).IsCompleted);
    }

    /// <summary>
    /// Delivery waits for the team names, so winners is still null after the list. The failed name
    /// request then releases it, with placements counted from 1 in the order of the answer.
    /// </summary>
    [Fact]
    public void A_cups_winners_are_delivered_even_when_a_name_look_up_fails()
    {
        List<ChallengeData.ChallengeTopTeamData>? winners = null;
        ChallengeRequests.RequestChallengeWinnerTopList(3, (_, history) => winners = history);
        Reply(
            ServerMessageType.CHALLENGE_WINNER_TOPLIST,
            m =>
                m.AddObjects(
                    NET.ResponseChallengeWinnerTopList.CHALLENGE_WINNERS,
                    ["a", "b"],
                    (o, id) => o.Add(NET.ResponseChallengeWinnerTopList.ChallengeWinner.TEAM_ID, id)
                )
        );
        Assert.Null(winners);
        // The failure must go to the name request, whichever message was sent last.
        Reply(ServerMessageType.TEAM_USERNAME, code: ResponseCode.FAILED, to: ClientRequests.TEAM_USERNAME);
        Assert.Equal([1, 2], winners?.Select(winner => winner.Placement));
    }
}
