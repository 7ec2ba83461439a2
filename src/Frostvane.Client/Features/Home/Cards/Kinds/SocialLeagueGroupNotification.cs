/*
 * Binds a home card to the club's current social group and keeps the binding right when the group
 * changes. Initialize takes the group at once if it is real and otherwise waits for the first real
 * one; both ways lead to InitializeInternal. From then on one subscription watches for a change of
 * group and another for updates of the group held, and OnNewGroup moves the second along.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.State;
using Frostvane.State.Model.Groups;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>A card that follows the social group of the user's club; one of each kind at a time.</summary>
public abstract class SocialLeagueGroupNotification : Notification
{
    private IDisposable? newGroupSubscription;
    private IDisposable? groupChangedSubscription;
    private IDisposable? waitingSubscription;

    protected SocialLeagueGroupNotification(NotificationType kind, bool initialize)
        : base(kind)
    {
        // False leaves the card unbound for Deserialize, which calls Initialize itself. With true,
        // an override of InitializeInternal can run before the derived constructor's body.
        if (initialize)
            Initialize();
    }

    public List<IDisposable> Subscriptions { get; } = [];

    public SocialGroupData? Group { get; private set; }

    /// <summary>A group that exists and is not the placeholder of a club without one.</summary>
    public static bool IsReal(SocialGroupData? group) => group is { IsEmptyDummy: false, GroupGUID.Length: > 0 };

    public void Initialize()
    {
        var club = DataCollection.TeamManager.MyTeam;
        Group = club.Group;
        if (IsReal(Group))
        {
            InitializeInternal();
            return;
        }
        waitingSubscription = club.GroupObservable.Subscribe(group =>
        {
            if (!IsReal(group))
                return;
            Group = group;
            // The wait ends before InitializeInternal takes over, so the next change of group goes
            // to OnNewGroup and the set-up does not run twice.
            waitingSubscription?.Dispose();
            waitingSubscription = null;
            InitializeInternal();
        });
    }

    public virtual void InitializeInternal()
    {
        newGroupSubscription = DataCollection.TeamManager.MyTeam.GroupObservable.Subscribe(OnNewGroup);
        // Initialize comes here only with a real group, hence the "!". An override that leaves out
        // the base call gets neither OnNewGroup nor OnGroupUpdated.
        groupChangedSubscription = Group!.OnGroupUpdated.Subscribe(OnGroupUpdated);
    }

    public virtual void OnNewGroup(SocialGroupData? group)
    {
        // The old group's updates are cut off before Group changes. Null or a placeholder is
        // stored too, but not subscribed to; newGroupSubscription lives on and picks up the next
        // real group.
        groupChangedSubscription?.Dispose();
        groupChangedSubscription = null;
        Group = group;
        if (IsReal(group))
            groupChangedSubscription = group!.OnGroupUpdated.Subscribe(OnGroupUpdated);
    }

    public virtual void OnGroupUpdated(SocialGroupData group) { }

    /// <summary>
    /// True makes two cards of one kind the same whatever their groups; an override can narrow
    /// this.
    /// </summary>
    public virtual bool IsSameNotificationInternal(Notification other) => true;

    /// <summary>
    /// The base test rejects null first, so the inner test does not see it.
    /// </summary>
    public override bool IsSameNotification(Notification? other) =>
        base.IsSameNotification(other) && IsSameNotificationInternal(other!);

    public override void Deserialize(BinaryReader reader)
    {
        base.Deserialize(reader);
        Initialize();
    }

    public override void Dispose()
    {
        newGroupSubscription?.Dispose();
        waitingSubscription?.Dispose();
        foreach (var subscription in Subscriptions)
            subscription.Dispose();
        Subscriptions.Clear();
        groupChangedSubscription?.Dispose();
        newGroupSubscription = groupChangedSubscription = waitingSubscription = null;
    }
}
