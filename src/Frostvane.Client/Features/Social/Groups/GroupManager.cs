/*
 * Draws the page of the team's group and follows the weekly challenge through its states.
 * RefreshEverything is the hub: it works out the pack level and the bar, then runs
 * SetGroupChallengeState, SetLabels and BuildMemberList in that order, because the later steps
 * read the level, state and edit setting left in fields by the earlier ones.
 * SetGroupChallengeState also starts a countdown or books a delayed request, and the answer comes
 * back to RefreshEverything, which closes the loop. Presses go out through SocialRequests, and the
 * callbacks for claiming, leaving, kicking and inviting check the answer's code before they change
 * the page. The two small components at the end hold references that the manager reads.
 */
using System.Globalization;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Competitions.Cups;
using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Features.Shop.Tiles;
using Frostvane.Client.Features.Social.Join;
using Frostvane.Client.Features.Social.Leaderboards;
using Frostvane.Client.Runtime;
using Frostvane.Client.Session;
using Frostvane.Client.Session.Clock;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Input;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Groups;
using Frostvane.State.Model.Items;
using KickCode = Frostvane.Protocol.Identifiers.NET.ResponseKickSocialMember.ResponseCode;
using UpdateType = Frostvane.Protocol.Codes.Social.GroupStateUpdateType;

namespace Frostvane.Client.Features.Social.Groups;

/// <summary>
/// The group page of a team in a group: its name and crowns, the weekly challenge with its countdown, bar and pack,
/// and the members with their crowns and bonuses. It asks for a fresh group state on a schedule of its own, and lets
/// the player play the challenge, claim its pack, read about the group and leave it; the leader also invites and
/// kicks.
/// </summary>
public sealed class GroupManager : Component, ITimedEventHandler
{
    /// <summary>
    /// The top pack level assumed when the configuration holds no thresholds.
    /// </summary>
    private const int DefaultTopLevel = 20;
    /// <summary>
    /// Enabling the page asks for a new state only when more than this has passed since
    /// lastUpdated.
    /// </summary>
    private static readonly TimeSpan EnableRefresh = TimeSpan.FromSeconds(5);

    public Label? groupNameLabel;
    public Label? totalContributionLabel;
    public Label? lastWeekContributionsLabel;
    public Label? totalCoinRewardsLabel;
    public Label? totalRecipentsLabel;
    public Label? nextRewardsLabel;
    public Label? maxLevelReachedLabel;
    public TranslationLabel? packLevelLabel;
    public Widget? challengeBar;
    public FacilityStatBar? challengeStatBar;
    public Node? SocialLeagueUnavailablePanel;
    public GroupChallengeContainer? groupChallengeContainer;
    public Node? timerContainer;
    public Node? finishingMatchesContainer;
    /// <summary>
    /// Shown in the active and claim states; passiveContainers are shown in the other two, so
    /// exactly one of the lists is visible after SetGroupChallengeState.
    /// </summary>
    public List<Node> activeContainers = [];
    public List<Node> passiveContainers = [];
    public Node? content;
    public Button? inviteButton;
    public Button? editButton;
    public Button? playButton;
    public Button? claimButton;
    public CardPackSimple? cardPack;
    /// <summary>
    /// The archetypes are functions, called anew for each row, button row or widget, so another
    /// look can be put in without touching the code that fills it. A member archetype gets the node
    /// it builds on or under and must return the row's GroupMemberItem.
    /// </summary>
    public Func<Node, GroupMemberItem> groupMemberItemArchetype = GroupMemberLayout.Member;
    public Func<Node, GroupMemberItem> groupMemberSearchItemArchetype = GroupMemberLayout.Search;
    public Func<Node, GroupLeaderButtonContainer> groupLeaderButtonContainerArchetype = GroupPageLayout.LeaderButtons;
    public Func<Widget> searchButtonArchetype = GroupPageLayout.SearchButton;
    public Func<Widget> listHeaderArchetype = GroupPageLayout.SearchHeader;

    /// <summary>The invite panel's list of found teams: a dialog of the panel, empty at first.</summary>
    public Func<ModularPanel, ModularDialog> listArchetype = panel => panel.AddDialog(false);

    /// <summary>The invite panel's notice that a search found nobody.</summary>
    public Func<ModularDialog, Label?> noSearchResultsLabelArchetype = top =>
        top.AddText("socialleague.no_search_results", SocialColours.Heading(50));
    /// <summary>
    /// BuildMemberList destroys every child of this table before it fills it, so nothing that has
    /// to outlive a rebuild may be put in it.
    /// </summary>
    public Table? memberGrid;

    /// <summary>
    /// The group that the page draws. It is taken from MyTeam.Group on enabling, on a refresh while
    /// the page or the chat shows, and after a kick, and not from the data handed to the callback.
    /// </summary>
    public SocialGroupData? group;
    /// <summary>
    /// The crowns at which the next level begins. Together with the mark of the present level it
    /// gives the bar's span; RefreshEverything sets both, and SetLabels relies on them.
    /// </summary>
    public int requiredPointsForNextPackLevel;
    public int requiredPointsForThisPackLevel;
    public byte maxPackLevel;
    /// <summary>
    /// The level reached, counted from 0. It is also the number of places at the head of the member
    /// list that earn a bonus, which is why BuildMemberList compares a row's index with it.
    /// </summary>
    public int packLevel;
    /// <summary>
    /// True while the kick buttons show. Building the leader's row sets it back to false, since new
    /// rows start without kick mode.
    /// </summary>
    public bool editing;
    public DateTime lastUpdated;
    /// <summary>
    /// Grows by 15 seconds with each attempt made once the result is due or nearly so, and goes
    /// back to its start value when the page is enabled.
    /// </summary>
    public float failsafeRefreshWaitTime = GroupChallengeSchedule.FailsafeStart;
    public GroupChallengeState currentGroupChallengeState;
    /// <summary>
    /// Until this moment no further end-of-event request is booked; ScheduleEndOfEvent moves it on
    /// with each booking.
    /// </summary>
    public DateTime groupStateBlockTime;
    /// <summary>
    /// Until this moment NewEventStart sends nothing. It begins at the lowest date, so the first
    /// request passes.
    /// </summary>
    public DateTime blockNewEventStart;

    // The leader row's edit button takes the state's setting when the member list is next built.
    private bool editEnabled = true;
    /// <summary>
    /// Booked in the claim state only and stopped at each run of SetGroupChallengeState, unlike
    /// pendingEndOfEvent, which survives a redraw.
    /// </summary>
    private Tasklet? pendingNewEventStart;
    private Tasklet? pendingEndOfEvent;
    /// <summary>
    /// The member rows in list order, without the leader's button row; EditButtonPressed goes
    /// through them to switch kick mode.
    /// </summary>
    private readonly List<GroupMemberItem> rows = [];
    private IDisposable? groupSubscription;

    /// <summary>
    /// Looks the manager up on the current stage at each call, and gives null without a stage,
    /// without a manager or once the manager is destroyed.
    /// </summary>
    public static GroupManager? Instance =>
        Stage.CurrentOrNull?.Find<GroupManager>() is { IsDestroyed: false } manager ? manager : null;

    /// <summary>
    /// The server's clock, not the device's, because it is compared with the start and end times of
    /// the group's event.
    /// </summary>
    private static DateTime Now => DateTimeServer.UtcNow;

    /// <summary>
    /// Registers the manager with the stage, where Instance looks for it.
    /// </summary>
    protected override void Awake() => Stage.Provide(this);

    /// <summary>
    /// Each subscription made here has its counterpart in OnDestroy; one added here needs one there
    /// too, or the callback would reach a destroyed page.
    /// </summary>
    protected override void Start()
    {
        MainEventTimeLineComponent.Instance?.Subscribe(TimedEventType.SocialLeagueEventExpired, this);
        DataCollection.SocialManager.EventEndedCallback.Subscribe(EventEnded);
        groupSubscription = DataCollection.TeamManager.MyTeam.GroupObservable.Subscribe(GroupChanged);
        lastUpdated = Now;
    }

    protected override void OnDestroy()
    {
        MainEventTimeLineComponent.Instance?.Unsubscribe(TimedEventType.SocialLeagueEventExpired, this);
        DataCollection.SocialManager.EventEndedCallback.Desubscribe(EventEnded);
        groupSubscription?.Dispose();
    }

    // Put out of the group from another device, by a kick: the social screen of a club in a group, whichever of its
    // pages shows, has no group left to show.
    private void GroupChanged(SocialGroupData? _)
    {
        // The notification is only a trigger: its argument is ignored and the group is read
        // afresh. While neither this page nor the navigator shows, the player is left where he is.
        if (
            GroupListItem.OwnGroup is null
            && (Node.ActiveInTree || SocialLeagueNavigator.Instance?.Node.ActiveInTree == true)
        )
            GroupListItem.MoveToJoinScreen();
    }

    /// <summary>The expiry event of the group's challenge needs nothing here.</summary>
    public void HandleEvent(TimedEventType type, object? data) { }

    protected override void OnEnable()
    {
        // With the feature unavailable only the notice shows, and the method ends before it
        // touches the group or sends a request.
        var unavailable = !DataCollection.SocialManager.SocialLeagueAvailable;
        SocialLeagueUnavailablePanel?.ActiveSelf = unavailable;
        content?.ActiveSelf = !unavailable;
        if (unavailable)
            return;
        // The group already held is drawn first, so that the page isn't empty while the request
        // below is on its way.
        group = DataCollection.TeamManager.MyTeam.Group;
        failsafeRefreshWaitTime = GroupChallengeSchedule.FailsafeStart;
        RefreshEverything(group);
        // If lastUpdated is 12:00:00, enabling the page at 12:00:05 sends nothing, as the
        // comparison is strict, and at 12:00:06 it asks. This keeps quick switching between pages
        // from sending a request each time.
        if (Now - lastUpdated > EnableRefresh)
        {
            Debug.Log("Attempted to request group state!");
            EnqueueGetGroupUpdate(UpdateType.POINTS_ONLY, RefreshEverything);
            lastUpdated = Now;
        }
    }

    /// <summary>
    /// Has the shape of the request's callback. The code isn't looked at; an answer that brings no
    /// group is stopped by the null check of the other overload.
    /// </summary>
    public void RefreshEverything(byte responseCode, SocialGroupData? fresh) => RefreshEverything(fresh);

    /// <summary>
    /// Only the crowns in the given data are used, for the level and the bar, and this happens even
    /// while the page is hidden. The names, times and members drawn afterwards come from
    /// MyTeam.Group.
    /// </summary>
    public void RefreshEverything(SocialGroupData? fresh)
    {
        // An answer can arrive after the page is gone, hence the check for destruction.
        if (fresh is null || IsDestroyed)
            return;
        // Without thresholds both marks are 0, so the span below is 0 and the bar stands full with
        // its single field.
        var thresholds = DataCollection.Config.SocialPackLevelThresholds;
        if (thresholds.Count == 0)
            (packLevel, requiredPointsForThisPackLevel, requiredPointsForNextPackLevel, maxPackLevel) = (
                0,
                0,
                0,
                DefaultTopLevel
            );
        else
            packLevel = Protocol.Codes.Social.GetLevel(
                thresholds,
                fresh.CurrentContributions,
                out requiredPointsForNextPackLevel,
                out requiredPointsForThisPackLevel,
                out maxPackLevel
            );
        // With marks at 100 and 150 and 120 crowns, the span is 50: the bar gets 50 fields and is
        // filled to 20 / 50 = 0.4. The cast to float matters, since whole-number division would
        // give 0 here. A span of 0 would divide by zero and is drawn as full instead.
        var span = requiredPointsForNextPackLevel - requiredPointsForThisPackLevel;
        if (challengeStatBar is not null)
        {
            // One field for each crown between the two marks; with equal marks the bar has a single field.
            challengeStatBar.SetNumberOfFillableFields(span > 0 ? span : 1);
            challengeStatBar.SetFill(
                span > 0 ? (fresh.CurrentContributions - requiredPointsForThisPackLevel) / (float)span : 1
            );
            challengeStatBar.SetExtraFill(0);
        }
        // The widgets are redrawn only while this page or the chat shows. Otherwise just the level
        // and the bar are up to date, and enabling the page draws the rest.
        if (Node.ActiveInTree || SocialLeagueNavigator.Instance?.IsChatActive() == true)
        {
            group = DataCollection.TeamManager.MyTeam.Group;
            // Put out of the group elsewhere, by a kick or from another device: the page has no group left to show.
            if (GroupListItem.OwnGroup is null)
            {
                GroupListItem.MoveToJoinScreen();
                return;
            }
            // The state comes first because BuildMemberList reads currentGroupChallengeState and
            // editEnabled.
            SetGroupChallengeState();
            SetLabels();
            BuildMemberList();
        }
    }

    /// <summary>
    /// Works the state out from the clock and the pack, switches the parts of the page and books
    /// what comes next. Countdowns call it again when they run out, so it must stand being run at
    /// any time and any number of times.
    /// </summary>
    public void SetGroupChallengeState()
    {
        if (group is null)
            return;
        // A redraw books the new-event request afresh with the remaining time; without the stop,
        // each redraw in the claim state would add another timer.
        StopPending(ref pendingNewEventStart);
        var now = Now;
        // For an event from 10:00 to 12:00: at 11:00 the state is active, with or without a pack.
        // At 09:00 or 13:00 a pack makes it claim; without one it is waiting at 09:00 and
        // windingDown at 13:00.
        currentGroupChallengeState = GroupChallengeSchedule.StateAt(
            now,
            group.EventStartTime,
            group.EventEndTime,
            group.AvailablePack is not null || group.PackAvailable
        );
        var state = currentGroupChallengeState;
        timerContainer?.ActiveSelf = state is GroupChallengeState.active or GroupChallengeState.waiting;
        // Play and claim take turns: exactly one of the two shows in any state.
        playButton?.Node.ActiveSelf = state is not GroupChallengeState.claim;
        claimButton?.Node.ActiveSelf = state == GroupChallengeState.claim;
        challengeBar?.Node.ActiveSelf = state is GroupChallengeState.active or GroupChallengeState.windingDown;
        finishingMatchesContainer?.ActiveSelf = state == GroupChallengeState.windingDown;
        // A pack to claim counts as active here, although the event itself isn't running then.
        var active = state is GroupChallengeState.active or GroupChallengeState.claim;
        foreach (var node in activeContainers)
            node.ActiveSelf = active;
        foreach (var node in passiveContainers)
            node.ActiveSelf = !active;
        // Members can be put out only while the next challenge is awaited. The value is kept in a
        // field because the edit button is created later, by BuildMemberList.
        editEnabled = state == GroupChallengeState.waiting;

        var timer = groupChallengeContainer?.timerLabel;
        switch (state)
        {
            case GroupChallengeState.active when timer is not null:
                // When the event's time runs out the method runs again and moves on to claim or
                // windingDown.
                EngineUtilities.StartCountdownTimer(timer, group.EventEndTime, SetGroupChallengeState);
                break;
            case GroupChallengeState.waiting when timer is not null:
                // At the start the page changes state at once by the clock, without waiting for
                // the answer, which then brings the fresh group.
                EngineUtilities.StartCountdownTimer(
                    timer,
                    group.EventStartTime,
                    () =>
                    {
                        EnqueueGetGroupUpdate(UpdateType.POINTS_ONLY, RefreshEverything);
                        SetGroupChallengeState();
                    }
                );
                break;
            case GroupChallengeState.claim:
                // A pack can wait before the next start or after the end of the last event. In the
                // second case the start has passed, the difference is negative and the wait
                // becomes 0, so the request is made without further delay.
                var wait = (float)Math.Max(0, (group.EventStartTime - now).TotalSeconds);
                pendingNewEventStart = After(Wait.Seconds(wait), NewEventStart);
                break;
            case GroupChallengeState.windingDown:
                ScheduleEndOfEvent(now);
                break;
        }
    }

    /// <summary>
    /// Books the next end-of-event request. A pending one is cancelled only when another takes its place, so that a
    /// redraw within the block time leaves the polling running.
    /// </summary>
    private void ScheduleEndOfEvent(DateTime now)
    {
        if (group is null)
            return;
        // With the end at 12:00:00 the result is due at 12:05:00. At 12:01:00 the delay is 240
        // seconds. At 12:04:50 only 10 are left, not more than the step of 15, so the failsafe
        // takes over: 0.1 + 15 = 15.1 seconds, then 30.1, then 45.1.
        var delay = GroupChallengeSchedule.EndOfEventDelay(
            now,
            group.EventEndTime,
            groupStateBlockTime,
            ref failsafeRefreshWaitTime
        );
        // No delay means that a booking was made less than ten seconds ago; it has to stay as it
        // is.
        if (delay is not { } seconds)
            return;
        StopPending(ref pendingEndOfEvent);
        pendingEndOfEvent = After(Wait.Seconds(seconds), EndOfEventRequest);
        // The block of ten seconds is shorter than the delays booked here, which exceed 15. It is
        // therefore over when the timer fires, and the answer can book the next attempt.
        groupStateBlockTime = now + GroupChallengeSchedule.BlockTime;
    }

    /// <summary>Whether an end-of-event request waits to be sent.</summary>
    public bool HasPendingEndOfEvent => pendingEndOfEvent is { IsRunning: true };

    /// <summary>
    /// The field is cleared before sending, so that HasPendingEndOfEvent speaks only of a request
    /// still waiting for its time.
    /// </summary>
    private void EndOfEventRequest()
    {
        pendingEndOfEvent = null;
        EnqueueGetGroupUpdate(UpdateType.EVENT_END, RefreshEverything);
    }

    /// <summary>
    /// The server's message that the event has ended makes the timer needless: the booked request
    /// is dropped and sent now, so that it doesn't go out twice.
    /// </summary>
    private void EventEnded(byte code)
    {
        StopPending(ref pendingEndOfEvent);
        EndOfEventRequest();
    }

    /// <summary>
    /// The block breaks a loop. If the answer leaves the challenge in the claim state with its
    /// start already past, the refresh books this method again with a wait of 0; without the block
    /// each answer would send the next request at once.
    /// </summary>
    private void NewEventStart()
    {
        pendingNewEventStart = null;
        var now = Now;
        if (now <= blockNewEventStart)
            return;
        EnqueueGetGroupUpdate(UpdateType.POINTS_ONLY, RefreshEverything);
        blockNewEventStart = now + GroupChallengeSchedule.BlockTime;
    }

    /// <summary>
    /// Takes the field by reference so that it is emptied along with the stop; with nothing pending
    /// it does nothing.
    /// </summary>
    private static void StopPending(ref Tasklet? pending)
    {
        pending?.Stop();
        pending = null;
    }

    public static void EnqueueGetGroupUpdate(byte updateState, Action<byte, SocialGroupData?>? callback) =>
        SocialRequests.RequestGroupStateWithSpamProtection(updateState, callback);

    /// <summary>
    /// Needs the level and marks that RefreshEverything has set. Invite calls it as well, and then
    /// the values of the last refresh are used again.
    /// </summary>
    private void SetLabels()
    {
        if (group is null)
            return;
        groupNameLabel?.Text = group.Name ?? "";
        totalContributionLabel?.Text = "(/CROWN)" + Number(group.TotalContributions);
        // Shows the current contributions, the same figure that sets the level and the bar.
        lastWeekContributionsLabel?.Text = "(/CROWN)" + Number(group.CurrentContributions);
        // The label names the level being worked for, one above the level reached, but never more
        // than the top: with 20 levels, 3 reached shows 4, and 20 reached shows 20.
        if (packLevelLabel is not null)
            packLevelLabel.appendingString =
                " " + Math.Min(maxPackLevel, packLevel + 1).ToString(CultureInfo.InvariantCulture);
        packLevelLabel?.SetKey("social_league.pack_level");
        var contribution = groupChallengeContainer?.challengeBarContribution;
        var top = packLevel >= maxPackLevel;
        // At the top there is no next mark to count toward, so the total stands alone and the bar
        // and next reward give way to the notice.
        if (top)
        {
            contribution?.Text = Number(group.CurrentContributions);
            groupChallengeContainer?.ProgressBarObject?.ActiveSelf = false;
            nextRewardsLabel?.Node.ActiveSelf = false;
            challengeBar?.Node.ActiveSelf = false;
            maxLevelReachedLabel?.Node.ActiveSelf = true;
        }
        else
        {
            // Counts from the present mark and not from zero: 120 crowns between marks at 100 and
            // 150 read 20/50, in step with the bar's fill.
            contribution?.Text =
                Number(group.CurrentContributions - requiredPointsForThisPackLevel)
                + "/"
                + Number(requiredPointsForNextPackLevel - requiredPointsForThisPackLevel);
            groupChallengeContainer?.ProgressBarObject?.ActiveSelf = true;
            nextRewardsLabel?.Node.ActiveSelf = true;
            challengeBar?.Node.ActiveSelf = true;
            maxLevelReachedLabel?.Node.ActiveSelf = false;
        }
        totalCoinRewardsLabel?.Text = "(/COIN)" + Number(group.GetCurrentLevelMostValuablePlayerBonusSum());
        // The number of members with a bonus equals the level reached, as in the member list.
        totalRecipentsLabel?.Text = "(/FRIEND)" + Number(packLevel);
        // The gain of one more level: the next level's bonus sum less the present one's, and one
        // more member who gets a bonus.
        nextRewardsLabel?.Text =
            "+(/COIN)"
            + Number(
                group.GetNextLevelMostValuablePlayerPotentialBonusSum()
                    - group.GetCurrentLevelMostValuablePlayerPotentialBonusSum()
            )
            + " (/FRIEND)1";
        if (cardPack is not null)
        {
            // The pack shown is the one waiting to be claimed if it is a card pack, else a preview
            // of the one to be won.
            var pack = group.AvailablePack is { Type: ItemType.CARD_PACK } available ? available : PreviewItem(group);
            // Contents missing from the item are looked up in the shop by its subtype and kept on
            // the item. If the shop doesn't know it either, the pack is hidden.
            pack?.CardPackContentData ??= DataCollection.Shop.Packs.GetValueOrDefault(pack.SubType);
            if (pack?.CardPackContentData is null)
                cardPack.Hide();
            else
            {
                cardPack.Show();
                cardPack.ApplyCardpackAsync(pack, false).Forget();
                cardPack.Button.Clicks.Add(CardPackPressed);
            }
        }
    }

    /// <summary>
    /// Wraps the preview's definition in an item, because the pack widget takes an item. It exists
    /// for display only; null when the group has no preview.
    /// </summary>
    private static ItemData? PreviewItem(SocialGroupData group) =>
        group.PreviewPackData is { } pack
            ? new ItemData
            {
                Type = ItemType.CARD_PACK,
                SubType = pack.Definition.CardPackID,
                CardPackContentData = pack,
            }
            : null;

    /// <summary>
    /// Builds the whole list anew from the group's top list, whose order gives the places. Rows,
    /// the leader's buttons and kick mode don't survive it, so references to them must not be kept
    /// across a call.
    /// </summary>
    private void BuildMemberList()
    {
        if (memberGrid is null || group is null)
            return;
        // The copy keeps the loop steady while destroying takes children out of the collection.
        foreach (var child in memberGrid.Node.Children.ToList())
            child.Destroy();
        rows.Clear();
        var state = currentGroupChallengeState;
        foreach (var (member, index) in group.TopList.Select((member, index) => (member, index)))
        {
            var row = groupMemberItemArchetype(memberGrid.Node);
            rows.Add(row);
            // Bonuses are left out in the claim state, and while waiting as long as no level has
            // been reached.
            if ((packLevel > 0 || state != GroupChallengeState.waiting) && state != GroupChallengeState.claim)
            {
                if (member.MostValuablePlayerReward != 0)
                    row.ApplyMember(member, index + 1, member.MostValuablePlayerReward);
                else
                {
                    // A lock marks a place that would earn a bonus whose member hasn't qualified.
                    // At level 3 the indexes 0 to 2 can be locked, and the fourth row stays plain.
                    var locked =
                        !member.MostValuablePlayerRewardStatus.IsQualifiedForReward
                        && index < packLevel
                        && state is not (GroupChallengeState.waiting or GroupChallengeState.claim);
                    if (locked)
                        row.ApplyMember(member, index + 1, 0, bonusLocked: true);
                    else
                        row.ApplyMember(member, index + 1);
                }
            }
            else
                row.ApplyMember(member, index + 1);
        }

        // The old buttons went with the table's children, and a team that doesn't lead gets no new
        // ones.
        inviteButton = null;
        editButton = null;
        if (group.Leader?.TeamID == DataCollection.TeamManager.MyTeam.TeamGUID)
        {
            var leader = groupLeaderButtonContainerArchetype(memberGrid.Node);
            inviteButton = leader.inviteButton;
            editButton = leader.editButton;
            leader.editButtonLabel?.SetKey("general.edit");
            editButton?.NormalColour = Colour.White;
            inviteButton?.WhenClicked(InviteButtonPressed);
            editButton?.WhenClicked(EditButtonPressed);
            editButton?.IsEnabled = editEnabled;
            editing = false;
            // A full group can't be added to; the button is judged again at each rebuild.
            inviteButton?.IsEnabled = group.CurrentMemberAmount < group.MaxMemberAmount;
        }
        // Placed last, so that the layout counts the member rows and the leader's row.
        memberGrid.Reposition();
    }

    public void PlayButtonPressed() => PlayAsync().Forget();

    /// <summary>The cups learnt at login may predate the group: without the group cup they are asked for again.</summary>
    private async Task PlayAsync()
    {
        var manager = DataCollection.ChallengeManager;
        if (Weekend(manager.Challenges) is null)
            await manager.RequestActiveChallengesAsync(0);
        // The page may have been destroyed during the wait, and the answer may still lack the
        // group's cup; in both cases nothing opens.
        if (IsDestroyed || Weekend(manager.Challenges) is not { } weekend)
            return;
        // The panel's page wakes only once the overlay shows it.
        if (
            PopupManager.CreateChallengePanel() is not { } panel
            || (ChallengeTop.Instance ?? panel.GetComponentInChildren<ChallengeTop>(includeInactive: true))
                is not { } top
        )
            return;
        // The cup is handed over before the overlay opens, so that the page finds it when it
        // wakes.
        top.socialWeekend = weekend;
        top.socialLeague = true;
        PopupManager.Instance?.Open();
    }

    private static State.Model.Challenges.ChallengeData? Weekend(
        IEnumerable<State.Model.Challenges.ChallengeData> cups
    ) => cups.FirstOrDefault(cup => cup.Type == ChallengeType.SOCIAL_WEEKEND);

    public void ClaimButtonPressed() => SocialRequests.RequestClaimSocialReward(Claimed);

    /// <summary>A successful claim moves the challenge on, shows the claimed item in the inventory and is logged.</summary>
    public void Claimed(byte code, ItemData? item)
    {
        if (code != ResponseCode.SUCCEEDED)
            return;
        SetGroupChallengeState();
        // An answer without an item leaves nothing to show.
        if (item is not null)
        {
            // An item without preview identifiers passes the default value for the last argument.
            var target = InventoryParser.GetTargetCardPackFunction(
                item.Type,
                item.SubType,
                InventoryParser.AnyValue,
                item.PreviewIDs.FirstOrDefault()
            );
            if (PopupManager.CreateInventoryPanel(target) is not null)
                PopupManager.Instance?.Open();
        }
        // Logged for each successful claim, also when the answer held no item.
        AnalyticsManager.Instance?.LogEventAsync(Analytics.Strings.SocialLeague.RewardClaimed).Forget();
    }

    /// <summary>
    /// Shows the contents of the waiting pack only when they are known and the pack has at least
    /// one preview identifier; else those of the preview pack. With neither, the press has no
    /// effect.
    /// </summary>
    public void CardPackPressed()
    {
        if (group is null)
            return;
        var content =
            group.AvailablePack?.CardPackContentData is { } available && group.AvailablePack.PreviewIDs.Count > 0
                ? available
                : group.PreviewPackData;
        if (content is not null)
            PopupManager.ConfirmCardDialog(null, content, true, false);
    }

    public void InfoButtonPressed()
    {
        if (group is null || PopupManager.CreatePopup() is not { } dialog)
            return;
        dialog.Node.Name = "GroupInfoDialog";
        dialog.SetBackgroundColor(SocialColours.DialogBackground);
        dialog.UseDefaultSpacers(false);
        dialog.AddSpacer(100);
        dialog.AddText("general.team_information.info.headline", SocialColours.Heading(70));
        dialog.AddSpacer(50);
        var leaderName =
            Translation.Instance?.GetString("social_league.group_leader", "social_league.group_leader") ?? "";
        // The line is put together from a translated word and the leader's name, so the label must
        // not treat it as a translation key.
        dialog.AddText(
            leaderName + ": [b]" + (group.Leader?.TeamName ?? "") + "[/b]",
            new LabelSettings { useTranslation = false, fontSize = 50 }
        );
        dialog.AddSpacer(25);
        dialog.AddText(
            "(/FRIEND)" + Number(group.CurrentMemberAmount) + "/" + Number(group.MaxMemberAmount),
            new LabelSettings { useTranslation = false, fontStyle = FontStyle.Bold }
        );
        dialog.AddSpacer(40);
        // The press sends the request to leave at once, with no further question; the page changes
        // only when GroupLeft gets a successful answer.
        var leaveButton = new DialogButton(
            "social_league.leave_group",
            () => SocialRequests.RequestLeave(GroupLeft),
            600
        ).SetupWhite();
        leaveButton.shadowEnabled = false;
        var leave = dialog.AddButton(leaveButton);
        leave?.Node.Name = "LeaveGroupButton";
        dialog.AddSpacer(100);
    }

    public void GroupLeft(byte code)
    {
        if (code != ResponseCode.SUCCEEDED)
            return;
        LeaveSteps();
    }

    /// <summary>
    /// Ends what belonged to the group: the chat is told, the event's entries leave the timeline
    /// and the departure is logged. This happens even when the page no longer shows; only the move
    /// to the join screen depends on that.
    /// </summary>
    private void LeaveSteps()
    {
        GameManager.Existing?.ChatNetworkManager.LeaveMessage();
        MainEventTimeLineComponent.Instance?.RemoveEventType(TimedEventType.SocialLeagueEventExpired);
        AnalyticsManager.Instance?.LogEventAsync(Analytics.Strings.SocialLeague.Left).Forget();
        // The answer that took the club out of its group has most often started the slide there already; a second
        // one would cut it short.
        if (
            (Node.ActiveInTree || SocialLeagueNavigator.Instance?.IsChatActive() == true)
            && MainPanelManager.Instance?.previousScreen != MainNavigator.Instance?.joinLeagueIndex
        )
            GroupListItem.MoveToJoinScreen();
    }

    /// <summary>
    /// Switches kick mode on or off. Switching on changes the existing rows in place, with a kick
    /// button on each but the own team's; switching off ends in a rebuild.
    /// </summary>
    public void EditButtonPressed()
    {
        editing = !editing;
        var own = DataCollection.TeamManager.MyTeam.TeamGUID;
        foreach (var row in rows)
        {
            var kickable = editing && row.groupMember?.TeamID != own;
            row.kickButton?.Node.ActiveSelf = kickable;
            // The kick button stands where the bonus and its lock stand; leaving kick mode rebuilds the list, which
            // brings them back.
            if (editing)
            {
                row.bonusLabel?.Node.ActiveSelf = false;
                row.bonusLock?.ActiveSelf = false;
            }
            if (kickable && row.groupMember is { } member && row.kickButton is { } kick)
            {
                // Handlers left on the button are removed first, so that one press can't open the
                // question several times.
                kick.Clicks.Clear();
                kick.WhenClicked(() => ConfirmKick(member));
            }
        }
        if (memberGrid?.GetComponentInChildren<GroupLeaderButtonContainer>() is { } leader)
            leader.editButtonLabel?.SetKey(editing ? "general.bidding.cancel" : "general.edit");
        if (!editing)
            BuildMemberList();
    }

    private void ConfirmKick(SocialGroupMemberData member) =>
        PopupManager.ConfirmDialog(
            () => SocialRequests.RequestKickMember(member.TeamID, code => Kicked(code, member)),
            "socialleague.confirm_member_kick",
            "socialleague.confirm_member_kick_description",
            new Dictionary<string, string> { ["team_name"] = member.TeamName ?? "" }
        );

    private void Kicked(byte code, SocialGroupMemberData member)
    {
        // Two codes count as done: the general success and the kick's own code.
        if (code is not (ResponseCode.SUCCEEDED or KickCode.KICKED_MEMBER))
            return;
        if (member.TeamID == DataCollection.TeamManager.MyTeam.TeamGUID)
            LeaveSteps();
        else if (Node.ActiveInTree)
        {
            // The group is read again so that the member put out is missing from the list. The
            // rebuild also ends kick mode.
            group = DataCollection.TeamManager.MyTeam.Group;
            BuildMemberList();
        }
    }

    /// <summary>
    /// Builds the panel from top to bottom in the order of the calls, then makes it current and
    /// opens it. Each search reuses the header, the notice and the list, which are handed to
    /// SearchTeams.
    /// </summary>
    public void InviteButtonPressed()
    {
        if (PopupManager.CreatePanel() is not { } panel)
            return;
        panel.Node.Name = "InviteTeamPanel";
        panel.SetBackgroundColor(SocialColours.PanelBackground);
        var top = panel.m_TopDialog;
        top.SetBackgroundColor(SocialColours.PanelBackground);
        top.UseDefaultSpacers(false);
        top.AddSpacer(175);
        top.AddText("social_league.invite_team", SocialColours.Heading(100));
        top.AddSpacer(50);
        top.AddText("socialleague.invite_description", new LabelSettings { fontSize = 50, margin = 100 });
        top.AddSpacer(50);
        var search = top.AddWidget(searchButtonArchetype, false);
        var header = top.AddWidget(listHeaderArchetype, true);
        var noResults = noSearchResultsLabelArchetype(top);
        // Header and notice stay hidden until an answer tells which of them applies.
        header?.SetActive(false);
        noResults?.SetActive(false);
        var list = listArchetype(panel);
        search
            ?.GetComponentInChildren<Button>()
            ?.WhenClicked(() =>
                KeyboardInput.OpenKeyboard(
                    "",
                    KeyboardType.Default,
                    text => SearchTeams(text, top, list, header, noResults)
                )
            );
        PopupManager.SetCurrentPanel(panel);
        PopupManager.Instance?.Open();
    }

    private void SearchTeams(string text, ModularDialog top, ModularDialog list, Widget? header, Label? noResults)
    {
        // Malformed text is reported to the player and never sent; the rows of the last search
        // stay in that case.
        if (EngineUtilities.IsMalformed(text))
        {
            Session.Registration.RegistrationFeedback.ShowKey("general.lastbatch.errorfeedback.MALFORMED");
            return;
        }
        // The last search's rows and the gaps between them go before the new search is sent.
        list.Clear();
        SocialRequests.RequestFindTeam(
            text,
            (code, teams) =>
            {
                var own = DataCollection.TeamManager.MyTeam.TeamGUID;
                // The header and the list stand for any answer with teams; the own team gets no row of its own.
                var any = code == ResponseCode.SUCCEEDED && teams is { Count: > 0 };
                header?.SetActive(any);
                list.Node.ActiveSelf = any;
                // A failed request and an empty answer look alike: both hide the list and show the
                // notice.
                noResults?.SetActive(!any);
                foreach (var team in any ? teams!.Where(team => team.TeamID != own) : [])
                {
                    var row = list.AddWidget(() =>
                        groupMemberSearchItemArchetype(new Node("Member")).Require<Widget>()
                    );
                    var item = row?.GetComponent<GroupMemberItem>();
                    item?.ApplyMember(
                        team,
                        tooLowLevelForInvite: team.UserLevel < DataCollection.Config.SocialUnlockLevel
                    );
                    // Only a row whose invite button is still active after ApplyMember gets a
                    // handler.
                    if (item?.inviteButton is { Node.ActiveSelf: true } invite)
                        invite.WhenClicked(() => Invite(team, item));
                    list.AddSpacer(16);
                }
                // Both dialogs are laid out again, as the header or notice changes the upper one
                // and the rows change the list.
                top.RecalculateTables();
                list.RecalculateTables();
            }
        );
    }

    /// <summary>
    /// Only a successful answer marks the row as invited and disables its button, so after a
    /// failure the player can try again. The page behind the panel is redrawn too, which judges
    /// anew whether the group has room.
    /// </summary>
    private void Invite(SocialGroupMemberData team, GroupMemberItem item) =>
        SocialRequests.RequestInviteTeam(
            team.TeamID,
            code =>
            {
                if (code != ResponseCode.SUCCEEDED)
                    return;
                item.inviteButtonLabel?.SetKey("social_league.invited");
                item.inviteButton?.IsEnabled = false;
                SetLabels();
                BuildMemberList();
                AnalyticsManager.Instance?.LogEventAsync(Analytics.Strings.SocialLeague.Invite).Forget();
            }
        );

    /// <summary>
    /// Plain digits whatever the device's language, without separators: 12500 stays 12500.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The challenge bar's labels: the countdown, the crowns toward the next level and the bar itself.</summary>
public sealed class GroupChallengeContainer : Component
{
    /// <summary>
    /// Runs down to the event's end in the active state and to its start in the waiting state.
    /// Without this label no countdown starts, and so the change of state it would trigger doesn't
    /// come either.
    /// </summary>
    public Label? timerLabel;
    public Label? challengeBarContribution;
    /// <summary>
    /// Hidden at the top level, where nothing is left to count toward.
    /// </summary>
    public Node? ProgressBarObject;
}

/// <summary>The leader's row under the members: invite a team, or pick members to put out.</summary>
public sealed class GroupLeaderButtonContainer : Component
{
    /// <summary>
    /// BuildMemberList copies both buttons to the manager and attaches their handlers, so an
    /// archetype needs only to create them.
    /// </summary>
    public Button? inviteButton;
    public Button? editButton;
    /// <summary>
    /// EditButtonPressed changes its text between edit and cancel; a rebuilt row starts again with
    /// edit.
    /// </summary>
    public TranslationLabel? editButtonLabel;
}
