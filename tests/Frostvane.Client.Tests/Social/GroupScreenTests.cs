using Frostvane.Client.Features.Social.Groups;
using Frostvane.Client.Features.Social.Join;
using Frostvane.Client.Features.Social.Leaderboards;
using Frostvane.Client.Tests.Home;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Model.Groups;
using Frostvane.State.Model.Items;
using Phase = Frostvane.Client.Features.Social.Groups.GroupChallengeState;

namespace Frostvane.Client.Tests.Social;

[Collection(Identity.ClientStatics.Name)]
public class GroupScreenTests
{
    private static readonly DateTime Now = HomeStage.Start.UtcDateTime;

    [Theory]
    [InlineData(-1, 1, false, Phase.active)]
    [InlineData(-1, 1, true, Phase.active)]
    [InlineData(-3, -1, true, Phase.claim)]
    [InlineData(1, 3, true, Phase.claim)]
    [InlineData(1, 3, false, Phase.waiting)]
    [InlineData(-3, -1, false, Phase.windingDown)]
    public void TheChallengeStateFollowsTheEventWindowAndThePack(
        int startHours,
        int endHours,
        bool pack,
        Phase state
    ) =>
        Assert.Equal(
            state,
            GroupChallengeSchedule.StateAt(Now, Now.AddHours(startHours), Now.AddHours(endHours), pack)
        );

    [Fact]
    public void AfterTheResultIsDueEachReRequestWaitsLongerAndBeforeItTheDueTimeIsAwaited()
    {
        var wait = GroupChallengeSchedule.FailsafeStart;
        var end = Now.AddMinutes(-10);
        Assert.Equal(15.1f, GroupChallengeSchedule.EndOfEventDelay(Now, end, default, ref wait)!.Value, 3);
        Assert.Equal(
            30.1f,
            GroupChallengeSchedule.EndOfEventDelay(Now.AddSeconds(20), end, Now.AddSeconds(10), ref wait)!.Value,
            3
        );
        Assert.Null(GroupChallengeSchedule.EndOfEventDelay(Now.AddSeconds(25), end, Now.AddSeconds(30), ref wait));

        var fresh = GroupChallengeSchedule.FailsafeStart;
        Assert.Equal(
            180,
            GroupChallengeSchedule.EndOfEventDelay(Now, Now.AddMinutes(-2), default, ref fresh)!.Value,
            1
        );
    }

    private static (HomeStage Stage, GroupManager Page, SocialGroupData Group) Page(DateTime start, DateTime end)
    {
        var stage = new HomeStage();
        DataCollection.Account.TeamObjectID = "lynx";
        _ = new Frostvane.Client.Runtime.Frames.FrameUpdateHandler();
        DataCollection.SocialManager.SocialLeagueAvailable = true;
        var group = new SocialGroupData("group-1")
        {
            Name = "Lynx Pack",
            EventStartTime = start,
            EventEndTime = end,
        };
        DataCollection.TeamManager.MyTeam.Group = group;
        var page = GroupPageLayout.Build(stage.Screen.Node.AddChild("Group").Attach(new Panel()));
        stage.Driver.Frames();
        return (stage, page, group);
    }

    [Fact]
    public void ARedrawSoonAfterTheLastSchedulingLeavesTheEndOfEventRequestPending()
    {
        var (stage, page, _) = Page(Now.AddDays(-3), Now.AddMinutes(-10));
        using var _stage = stage;
        Assert.Equal(Phase.windingDown, page.currentGroupChallengeState);
        Assert.True(page.HasPendingEndOfEvent);

        // The answer to the page's own request redraws it at once: the polling must go on.
        page.SetGroupChallengeState();
        Assert.True(page.HasPendingEndOfEvent);
        stage.Driver.Advance(12);
        page.SetGroupChallengeState();
        Assert.True(page.HasPendingEndOfEvent);
    }

    [Fact]
    public void AClaimWithoutAPackOrPreviewsStillUpdatesThePage()
    {
        var (stage, page, group) = Page(Now.AddHours(20), Now.AddDays(3));
        using var _stage = stage;
        group.AvailablePack = new ItemData { Type = ItemType.CARD_PACK, SubType = 2 };
        page.SetGroupChallengeState();
        Assert.Equal(Phase.claim, page.currentGroupChallengeState);

        group.AvailablePack = null;
        group.PackAvailable = false;
        page.Claimed(ResponseCode.SUCCEEDED, null);
        Assert.Equal(Phase.waiting, page.currentGroupChallengeState);
        page.Claimed(ResponseCode.SUCCEEDED, new ItemData { Type = ItemType.CARD_PACK, SubType = 2 });
        page.Claimed(ResponseCode.SUCCEEDED, new ItemData { Type = ItemType.CURRENCY_CARD });
        Assert.Equal(Phase.waiting, page.currentGroupChallengeState);
        Assert.False(page.claimButton!.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(25, new[] { 3, 10 }, 2, "T0 1 2 3 T1 4 5 6 7 8 9 10 T2 11 12 13 14 15 16 17 18 19 20 21 22 23 24 25")]
    [InlineData(12, new[] { 1, 3, 10 }, 2, "T0 1 T1 2 3 T2 4 5 6 7 8 9 10 11 12")]
    [InlineData(2, new[] { 3, 10 }, 2, "T0 1 2 T1")]
    [InlineData(4, new int[0], 3, "1 2 3 4")]
    public void TheLeaderboardListsEachPaidTierUnderItsTitleAndTheRestUnderTheNoRewardTitle(
        int groups,
        int[] maximumPlacements,
        int tierSettings,
        string rows
    ) => Assert.Equal(rows, LeaderboardPlan.Build(groups, maximumPlacements, tierSettings).ToString());

    [Theory]
    [InlineData(0, 15)]
    [InlineData(3, 12)]
    [InlineData(12, 5)]
    [InlineData(20, 5)]
    public void TheSuggestionsFillUpTheInvitationsToFifteenButNumberAtLeastFive(int invitations, int suggestions) =>
        Assert.Equal(suggestions, GroupJoinManager.SuggestionCount(invitations));
}
