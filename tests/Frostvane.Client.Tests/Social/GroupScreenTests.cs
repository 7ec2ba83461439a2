/*
 * Tests the group screen in two layers: GroupScreenTests feeds fixed times and counts to the plain
 * rules for challenge state, retry delay, leaderboard rows and suggestions, while GroupPageTests
 * runs a built page on a stage. For the page, the constructor puts one group into the static
 * DataCollection, Open sets its event window and builds the page, and the test then advances the
 * stage and reads requests, buttons and analytics names. Opening the page sends a group state
 * request, which each test answers with Refuse. Both classes share one xUnit collection, so they
 * do not run in parallel over the static state.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Social.Groups;
using Frostvane.Client.Features.Social.Join;
using Frostvane.Client.Features.Social.Leaderboards;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Services;
using Frostvane.Client.Session.Clock;
using Frostvane.Client.Tests.Home;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Model.Groups;
using Frostvane.State.Model.Items;
using Phase = Frostvane.Client.Features.Social.Groups.GroupChallengeState;
using UpdateType = Frostvane.Protocol.Codes.Social.GroupStateUpdateType;

namespace Frostvane.Client.Tests.Social;

[Collection(Identity.ClientStatics.Name)]
public class GroupScreenTests
{
    /// <summary>
    /// The rules take the time as an argument, so one fixed instant serves as both the present and
    /// the base of the offsets.
    /// </summary>
    private static readonly DateTime Now = HomeStage.Start.UtcDateTime;

    /// <summary>
    /// The hours are offsets from Now. Inside the window (-1 to 1) the state is active whether or
    /// not a pack is there. Outside it a pack means claim on either side; without one, a window
    /// still ahead gives waiting and a past one windingDown.
    /// </summary>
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

    /// <summary>
    /// The third argument is the time until which scheduling is blocked, and the ref argument
    /// carries the wait from one call to the next, so the order of the calls matters.
    /// </summary>
    [Fact]
    public void AfterTheResultIsDueEachReRequestWaitsLongerAndBeforeItTheDueTimeIsAwaited()
    {
        // One variable goes through the next three calls: the first answers 15.1 seconds and
        // leaves the wait 15 seconds longer, so the second answers 30.1.
        var wait = GroupChallengeSchedule.FailsafeStart;
        var end = Now.AddMinutes(-10);
        Assert.Equal(15.1f, GroupChallengeSchedule.EndOfEventDelay(Now, end, default, ref wait)!.Value, 3);
        Assert.Equal(
            30.1f,
            GroupChallengeSchedule.EndOfEventDelay(Now.AddSeconds(20), end, Now.AddSeconds(10), ref wait)!.Value,
            3
        );
        // At 25 seconds the block until 30 seconds still holds, so nothing is scheduled; in the
        // call before, 20 seconds was already past the block at 10.
        Assert.Null(GroupChallengeSchedule.EndOfEventDelay(Now.AddSeconds(25), end, Now.AddSeconds(30), ref wait));

        // The event ended two minutes ago and the delay is 180 seconds, which puts the due time
        // five minutes after the end. With the end ten minutes back, as above, that time has
        // passed and the growing wait applies instead.
        var fresh = GroupChallengeSchedule.FailsafeStart;
        Assert.Equal(
            180,
            GroupChallengeSchedule.EndOfEventDelay(Now, Now.AddMinutes(-2), default, ref fresh)!.Value,
            1
        );
    }

    /// <summary>
    /// The third argument caps the paid tiers: with maxima 1, 3, 10 and a cap of 2, T0 ends at 1,
    /// T1 at 3, and groups 4 to 12 all fall under T2, the title without reward. With tiers, the
    /// first group gets no row number of its own. With two groups T1 still appears though nobody
    /// reaches it. Without maxima or with a cap of 0 there are no titles and the rows start at 1.
    /// </summary>
    [Theory]
    [InlineData(
        25,
        new[] { 3, 10 },
        2,
        "T0 (/TROPHY) 2 3 T1 4 5 6 7 8 9 10 T2 11 12 13 14 15 16 17 18 19 20 21 22 23 24 25"
    )]
    [InlineData(12, new[] { 1, 3, 10 }, 2, "T0 (/TROPHY) T1 2 3 T2 4 5 6 7 8 9 10 11 12")]
    [InlineData(2, new[] { 3, 10 }, 2, "T0 (/TROPHY) 2 T1")]
    [InlineData(4, new int[0], 3, "1 2 3 4")]
    [InlineData(3, new[] { 3, 10 }, 0, "1 2 3")]
    public void TheLeaderboardListsEachPaidTierUnderItsTitleAndTheRestUnderTheNoRewardTitle(
        int groups,
        int[] maximumPlacements,
        int tierSettings,
        string rows
    ) => Assert.Equal(rows, LeaderboardPlan.Build(groups, maximumPlacements, tierSettings).ToString());

    /// <summary>
    /// The count is 15 less the invitations, but at least 5: 3 invitations leave 12, while 12 would
    /// leave 3 and 20 would leave -5, so both give 5.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(3, 12)]
    [InlineData(12, 5)]
    [InlineData(20, 5)]
    public void TheSuggestionsFillUpTheInvitationsToFifteenButNumberAtLeastFive(int invitations, int suggestions) =>
        Assert.Equal(suggestions, GroupJoinManager.SuggestionCount(invitations));
}

/// <summary>The group page on a stage with the overlay, the analytics and a group of the own club.</summary>
[Collection(Identity.ClientStatics.Name)]
public sealed class GroupPageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the stage, the recorder and the
    /// group start afresh every time.
    /// </summary>
    private readonly HomeStage stage = new();
    private readonly Events analytics = new();
    /// <summary>
    /// Null until Open has run, so a test must call Open before it touches the page.
    /// </summary>
    private GroupManager page = null!;
    private readonly SocialGroupData group = new("group-1") { Name = "Frozen Lake" };

    /// <summary>
    /// Analytics, the popups and the club's group must be in place before Open builds the page, as
    /// the claim tests look for both a logged event and an opened panel.
    /// </summary>
    public GroupPageTests()
    {
        AnalyticsManager.ResetForNewRun();
        // The countdowns run on the hub; it goes with the stage.
        _ = Frostvane.Client.Session.GameManager.StartWithHubOnly();
        var root = stage.Driver.Stage.Root;
        root.AddChild("Analytics").Attach(new AnalyticsManager { Service = analytics });
        root.Add(PopupManagerLayout.Build());
        DataCollection.SocialManager.SocialLeagueAvailable = true;
        DataCollection.Account.TeamObjectID = "lynx";
        DataCollection.TeamManager.MyTeam.Group = group;
    }

    /// <summary>
    /// The window and the pack are written to the group before the page is built, so its first
    /// drawing already shows the wanted state.
    /// </summary>
    private void Open(DateTime start, DateTime end, bool pack = false)
    {
        (group.EventStartTime, group.EventEndTime, group.PackAvailable) = (start, end, pack);
        page = GroupPageLayout.Build(stage.Screen.Node.AddChild("GroupPage").Attach(new Panel()));
        stage.Driver.Frames(3);
    }

    private static readonly string ClaimedEvent = Frostvane
        .Client
        .Features
        .Analytics
        .Strings
        .SocialLeague
        .RewardClaimed;

    /// <summary>
    /// A property, so each use reads the server clock anew instead of keeping the time at which the
    /// test began.
    /// </summary>
    private static DateTime Now => DateTimeServer.UtcNow;

    public void Dispose()
    {
        stage.Dispose();
        AnalyticsManager.ResetForNewRun();
    }

    /// <summary>
    /// Lists the update types in the order sent. A request that leaves the field out counts as
    /// POINTS_ONLY, so the tests need not tell the two forms apart.
    /// </summary>
    private List<byte> GroupStateRequests() =>
        [
            .. stage
                .Requests.Sent.Where(sent => sent.DatabaseIdentifier == ClientRequests.SOCIAL_REQUEST_GROUP_STATE)
                .Select(sent =>
                    sent.TryGetByte(NET.RequestSocialGroupState.UPDATE_TYPE, out var type)
                        ? type
                        : UpdateType.POINTS_ONLY
                ),
        ];

    // Frees the request's slot in the de-duplicator, which outlives the test.
    private void Refuse() => stage.Requests.Reply(ServerMessageType.SOCIAL_REQUEST_GROUP_STATE, ResponseCode.FAILED);

    [Fact]
    public void ARedrawWhileWindingDownKeepsTheWaitingResultRequestWhichStillGoesOut()
    {
        // The end lies ten minutes back, so the result is overdue and the first retry comes 15.1
        // seconds after the page schedules it.
        Open(Now.AddDays(-3), Now.AddMinutes(-10));
        Assert.Equal(GroupChallengeState.windingDown, page.currentGroupChallengeState);
        Assert.Equal([UpdateType.POINTS_ONLY], GroupStateRequests());
        Refuse();

        // The answer to the page's own request redraws it within the block time of the scheduling.
        stage.Driver.Advance(2);
        page.RefreshEverything(ResponseCode.SUCCEEDED, group);
        Assert.True(page.HasPendingEndOfEvent);
        // With the 2 seconds before the redraw this makes 14, just short of 15.1; the next 2 pass
        // it. Had the redraw restarted the wait, the request would still be missing then.
        stage.Driver.Advance(12);
        Assert.Single(GroupStateRequests());
        stage.Driver.Advance(2);
        Assert.Equal([UpdateType.POINTS_ONLY, UpdateType.EVENT_END], GroupStateRequests());
        Refuse();

        // Past the block time a redraw books the next attempt, 15 seconds further off than the last.
        page.RefreshEverything(ResponseCode.SUCCEEDED, group);
        // The second wait is 30.1 seconds, so 29 must send nothing and 31 must send the third
        // request.
        stage.Driver.Advance(29);
        Assert.Equal(2, GroupStateRequests().Count);
        stage.Driver.Advance(2);
        Assert.Equal(3, GroupStateRequests().Count);
        Refuse();
        Assert.Empty(stage.Driver.Errors);
    }

    /// <summary>
    /// The text only names the row in a failure message. The flag says whether the inventory opens,
    /// which it does for any item, though not when the claim brings none.
    /// </summary>
    public static TheoryData<string, ItemData?, bool> Claims =>
        new()
        {
            { "nothing", null, false },
            {
                "a booster",
                new ItemData { Type = ItemType.BOOSTER, SubType = 1 },
                true
            },
            {
                "a pack without previews",
                new ItemData { Type = ItemType.CARD_PACK, SubType = 3 },
                true
            },
        };

    [Theory]
    [MemberData(nameof(Claims))]
    public void AClaimAnsweredWithoutAPackToShowStillMovesTheChallengeOnAndIsLogged(
        string reward,
        ItemData? item,
        bool inventoryOpens
    )
    {
        // The event starts in 20 hours, so only the pack makes the state claim; once it is gone
        // the same window gives waiting.
        Open(Now.AddHours(20), Now.AddHours(92), pack: true);
        Assert.Equal(GroupChallengeState.claim, page.currentGroupChallengeState);
        Refuse();

        // The model loses the pack before the answer is handed over, because the page works out
        // its next state from the group and not from the item.
        group.PackAvailable = false;
        page.Claimed(ResponseCode.SUCCEEDED, item);
        stage.Driver.Frames(3);
        Assert.Equal(GroupChallengeState.waiting, page.currentGroupChallengeState);
        Assert.True(page.playButton!.Node.ActiveInTree, reward);
        Assert.False(page.claimButton!.Node.ActiveInTree, reward);
        Assert.Contains(ClaimedEvent, analytics.Names);
        // A panel that was never created gives null, which counts as not open, the same as an
        // inactive one.
        Assert.Equal(inventoryOpens, stage.Driver.Stage.Root.FindDescendant("InventoryPanel")?.ActiveInTree == true);
        Assert.Empty(stage.Driver.Errors);
    }

    [Fact]
    public void ARefusedClaimChangesNothing()
    {
        Open(Now.AddHours(20), Now.AddHours(92), pack: true);
        Refuse();
        // The item is passed along with the failure, to show that the response code alone keeps
        // the inventory shut and the event unlogged.
        page.Claimed(ResponseCode.FAILED, new ItemData { Type = ItemType.CARD_PACK, SubType = 3 });
        stage.Driver.Frames(3);
        Assert.True(page.claimButton!.Node.ActiveInTree);
        Assert.DoesNotContain(ClaimedEvent, analytics.Names);
        Assert.Null(stage.Driver.Stage.Root.FindDescendant("InventoryPanel"));
    }

    /// <summary>
    /// Keeps only the event names, in the order logged; parameters and user data are dropped
    /// because no test reads them.
    /// </summary>
    private sealed class Events : IAnalyticsService
    {
        public List<string> Names { get; } = [];

        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) => Names.Add(name);

        public void SetUserId(string id) { }

        public void SetUserProperty(string name, string value) { }

        public void SetCollectionEnabled(bool enabled) { }
    }
}
