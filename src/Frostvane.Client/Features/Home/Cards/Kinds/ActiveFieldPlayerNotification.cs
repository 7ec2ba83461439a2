/*
 * Ties a card's life to its player's contract and club status, and gives derived kinds the hooks
 * for activation and snooze times. Contract changes raise OnExpirationTimeChanged, on which the
 * manager moves its expiry timer. By default such a card is active at once and expires for good
 * when dismissed.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.State.Model.Players;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>A card about a person who is in the squad or the academy and under contract; it ends with the contract.</summary>
public abstract class ActiveFieldPlayerNotification : PlayerNotification
{
    protected ActiveFieldPlayerNotification(NotificationType kind)
        : base(kind) { }

    protected ActiveFieldPlayerNotification(NotificationType kind, PlayerData? player)
        : base(kind, player) { }

    public override void Initialize()
    {
        base.Initialize();
        // Needs Player to be set already. A renewed contract would otherwise leave the expiry
        // timer at the old end.
        Subscriptions.Add(Player!.Contract.ExpireTimeObservable.Subscribe(OnPlayerContractExpireTimeChange));
    }

    public virtual void OnPlayerContractExpireTimeChange(DateTime time)
    {
        if (State != NotificationState.Expired)
            OnExpirationTimeChanged?.Invoke(this);
    }

    public static bool IsStillInClub(PlayerData? player) =>
        player is { IsStatusActive: true } && !HasContractExpired(player);

    /// <summary>Whether the contract ends at or before now, on the server's clock.</summary>
    public static bool HasContractExpired(PlayerData player) => player.Contract.ExpireTime <= DateTimeServer.UtcNow;

    /// <summary>
    /// A null player counts as not in the club, so a card whose player is missing has expired.
    /// </summary>
    public override bool HasExpired(PlayerData? player) => base.HasExpired(player) || !IsStillInClub(player);

    public override bool IsActive() => IsActive(Player);

    /// <summary>
    /// Without an activation time the card is active at once; with one, it is active from that very
    /// moment on.
    /// </summary>
    public virtual bool IsActive(PlayerData? player) =>
        !TryGetActivationTime(player, out var time) || time <= DateTimeServer.UtcNow;

    public override bool TryGetActivationTime(out DateTime time) => TryGetActivationTime(Player, out time);

    public virtual bool TryGetActivationTime(PlayerData? player, out DateTime time)
    {
        time = default;
        return false;
    }

    public override bool TryGetExpirationTime(out DateTime time)
    {
        time = Player?.Contract.ExpireTime ?? default;
        return Player is not null;
    }

    public virtual bool TryGetDismissalExpirationTimeInternal(out DateTime time)
    {
        time = default;
        return false;
    }

    protected override void OnDismissedInternal()
    {
        if (!TryGetDismissalExpirationTimeInternal(out var own))
        {
            // No time means no snooze: the manager finds none and expires the card.
            DismissalExpirationTime = null;
            return;
        }
        DismissalExpirationTime = GetClosestDismissalTime(own);
    }

    /// <summary>The earlier of the kind's own time and the contract's end.</summary>
    protected DateTime GetClosestDismissalTime(DateTime own) =>
        Player is { } player && player.Contract.ExpireTime < own ? player.Contract.ExpireTime : own;
}
