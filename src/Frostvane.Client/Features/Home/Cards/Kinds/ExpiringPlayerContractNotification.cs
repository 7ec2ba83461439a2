/*
 * Warns that a contract is about to end, and keeps its timing right when the contract changes.
 * TryCreate makes the card for a current member of the club, and TryGetActivationTime sets when it
 * may show. A new expiry time or a change of the retire flag goes through ReevaluateState, which
 * either drops a dismissal or reports the moved times to listeners. The link leads to the head
 * coach's contract for staff and to the contract panel for players.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Players;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>A contract in its last three days, for a player or a member of staff.</summary>
public sealed class ExpiringPlayerContractNotification : ActiveFieldPlayerNotification
{
    private static readonly TimeSpan ShownBefore = TimeSpan.FromDays(3);
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    public ExpiringPlayerContractNotification()
        : base(NotificationType.EXPIRING_CONTRACT) { }

    private ExpiringPlayerContractNotification(PlayerData player)
        : base(NotificationType.EXPIRING_CONTRACT, player) { }

    public override byte Priority => 1;

    public static bool TryCreate(PlayerData player, out ExpiringPlayerContractNotification? card)
    {
        card = null;
        // The three-day window is not tested here: a card made earlier stays inactive until its
        // activation time.
        if (!IsStillInClub(player) || player.Status == Protocol.Codes.PlayerStatus.DISABLED)
            return false;
        card = new ExpiringPlayerContractNotification(player);
        return true;
    }

    public override void Initialize()
    {
        base.Initialize();
        Subscriptions.Add(Player!.RetireFlagObservable.Subscribe(_ => ReevaluateState()));
    }

    public override void OnPlayerContractExpireTimeChange(DateTime time) => ReevaluateState();

    private void ReevaluateState()
    {
        switch (State)
        {
            // The dismissal was for the old contract terms, so a change to them lifts it.
            case NotificationState.Dismissed:
                CancelDismissal();
                return;
            case NotificationState.Inactive:
            case NotificationState.Active:
                if (Reevaluate())
                    return;
                // Reevaluate reported no change, yet the moment the card waits for may have moved.
                // An inactive card waits to be activated, an active one to be deactivated; the
                // expiry is announced for both.
                if (State == NotificationState.Inactive)
                    OnActivationTimeChanged?.Invoke(this);
                else
                    OnDeactivationTimeChanged?.Invoke(this);
                OnExpirationTimeChanged?.Invoke(this);
                return;
        }
    }

    public override bool TryGetActivationTime(PlayerData? player, out DateTime time)
    {
        time = default;
        if (player is null || player.RetireFlag)
            return false;
        // A contract that ends on Friday at noon activates the card on Tuesday at noon.
        time = player.Contract.ExpireTime - ShownBefore;
        return true;
    }

    /// <summary>
    /// The comparison with false also rejects a null player, for whom the flag reads as null.
    /// </summary>
    public override bool IsActive(PlayerData? player) => base.IsActive(player) && player?.RetireFlag == false;

    public override bool TryGetDismissalExpirationTimeInternal(out DateTime time)
    {
        var expiry = Player?.Contract.ExpireTime ?? DateTimeServer.UtcNow;
        // The card returns for the last day: dismissed with 60 hours left, it is hidden for 36.
        // With 20 hours left the last day has already begun, so the dismissal holds until the
        // contract ends. Without a player the time is about now.
        time = expiry - DateTimeServer.UtcNow > Day ? expiry - Day : expiry;
        return true;
    }

    public override bool ShouldSave() => TryGetDismissalExpirationTime(out _);

    public override int CompareTo(Notification? other)
    {
        var order = base.CompareTo(other);
        if (
            order != 0
            || other is not ExpiringPlayerContractNotification { Player: { } theirs }
            || Player is not { } mine
        )
            return order;
        // Breaks a tie in the base order: the contract that ends sooner compares as smaller.
        return mine.Contract.ExpireTime.CompareTo(theirs.Contract.ExpireTime);
    }

    public override void DeepLink()
    {
        if (Player is not { } player || NotificationManager.Instance is not { } hub)
            return;
        if (!player.IsPlayer)
        {
            hub.GoToBoardroom(panel =>
            {
                if (panel.GetComponent<Development.HeadOffice.BoardRoomManager>() is { } office)
                {
                    office.GoToHeadCoachDialog();
                    office.CoachContractButtonPressed();
                }
            });
            return;
        }
        // Gathers the players whose contract warning is current, soonest first, so the panel gets
        // the whole list along with this player's place in it.
        var list = DataCollection
            .TeamManager.MyTeam.Players.Values.Where(person => !HasExpired(person) && IsActive(person))
            .OrderBy(person => person.Contract.ExpireTime)
            .ToList();
        if (list.Count == 0)
            return;
        hub.GotoPlayerContractPanel(player, list.IndexOf(player), list, true);
    }

    public override IFactoryBlueprint<NotificationType, BinaryReader> CreateFrom(NotificationType identifier) =>
        new ExpiringPlayerContractNotification();

    public override IReadOnlyList<NotificationType> GetBlueprintIdentifiers() => [NotificationType.EXPIRING_CONTRACT];
}
