/*
 * Shows how the club and its group did in the last event, in the time before the next one starts.
 * A new or updated group leads to Reevaluate, and IsActive demands a real group, an event still to
 * come and points scored by the club itself. Rank and TotalPoints are computed in OnActivated, so
 * they stay as they were at activation while the card is shown.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Groups;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>The club's place and its group's points from the group's last event, until the next event starts.</summary>
public sealed class LastSocialLeagueRankingNotification : SocialLeagueGroupNotification
{
    public LastSocialLeagueRankingNotification()
        : base(NotificationType.LAST_SOCIAL_LEAGUE_RANKING, false) { }

    public LastSocialLeagueRankingNotification(bool initialize)
        : base(NotificationType.LAST_SOCIAL_LEAGUE_RANKING, initialize) { }

    public int TotalPoints { get; private set; }

    public byte Rank { get; private set; }

    public override void InitializeInternal()
    {
        base.InitializeInternal();
        // Group must be set by now; the call judges the card at once instead of at the group's
        // next update.
        OnGroupUpdated(Group!);
    }

    public override void OnNewGroup(SocialGroupData? group)
    {
        base.OnNewGroup(group);
        // Without a real group only a waiting or shown card is judged again; in other states, such
        // as dismissed, it is left alone.
        if (IsReal(group))
            OnGroupUpdated(group!);
        else if (State is NotificationState.Inactive or NotificationState.Active)
            Reevaluate();
    }

    public override void OnGroupUpdated(SocialGroupData group) => Reevaluate();

    private void RecalculateRank()
    {
        if (Group is not { } group)
            return;
        var top = group.TopList;
        var myTeam = DataCollection.TeamManager.MyTeam.TeamGUID;
        var place = top.FindIndex(member => member.TeamID == myTeam);
        // The index counts from zero, so index 2 gives rank 3. A club missing from the list gets
        // the last place: rank 20 in a group of 20. The clamp keeps the cast to byte from
        // wrapping.
        Rank = (byte)Math.Clamp(place >= 0 ? place + 1 : group.Members.Count, 0, 255);
        TotalPoints = top.Sum(member => member.Contribution);
    }

    public override bool OnActivated()
    {
        RecalculateRank();
        return true;
    }

    public override bool IsActive() =>
        Group is { } group
        && IsReal(group)
        && DateTimeServer.UtcNow < group.EventStartTime
        && group.Members.Values.Any(member =>
            member.TeamID == DataCollection.TeamManager.MyTeam.TeamGUID && member.Contribution > 0
        );

    /// <summary>
    /// The event's start is the first moment at which IsActive is false, so the two must use the
    /// same time.
    /// </summary>
    public override bool TryGetDeactivationTime(out DateTime time)
    {
        time = Group?.EventStartTime ?? default;
        return IsReal(Group);
    }

    /// <summary>
    /// A dismissal holds until the next event starts; without a real group there is no such time,
    /// hence null.
    /// </summary>
    protected override void OnDismissedInternal() =>
        DismissalExpirationTime = IsReal(Group) ? Group!.EventStartTime : null;

    public override bool ShouldSave() => DismissedIntoFuture();

    public override void DeepLink()
    {
        NotificationManager.Instance?.GoToSocial();
        Dismiss();
    }

    public override IFactoryBlueprint<NotificationType, BinaryReader> CreateFrom(NotificationType identifier) =>
        new LastSocialLeagueRankingNotification();

    public override IReadOnlyList<NotificationType> GetBlueprintIdentifiers() =>
        [NotificationType.LAST_SOCIAL_LEAGUE_RANKING];
}
