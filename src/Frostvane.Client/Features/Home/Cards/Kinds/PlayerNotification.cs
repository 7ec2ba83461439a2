/*
 * Ties a home card to a player and lets it expire once that player is missing or disabled. A live
 * card gets its player in the constructor, while a stored one is made empty and finds him by GUID
 * in Deserialize. Either way Player is set first and Initialize then subscribes, so that a status
 * change leads to a re-check. Derived cards add their own handles to Subscriptions, which Dispose
 * ends.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>A card about one person of the user's club, stored by the person's GUID.</summary>
public abstract class PlayerNotification : Notification
{
    protected PlayerNotification(NotificationType kind)
        : base(kind) { }

    protected PlayerNotification(NotificationType kind, string playerGUID)
        : base(kind) => Bind(playerGUID);

    protected PlayerNotification(NotificationType kind, PlayerData? player)
        : base(kind)
    {
        Player = player;
        // Initialize is virtual and runs here before the body of a derived constructor, so an
        // override must not rely on fields set there.
        if (player is not null)
            Initialize();
    }

    public List<IDisposable> Subscriptions { get; } = [];

    /// <summary>None when the stored GUID is not among the club's people.</summary>
    public PlayerData? Player { get; private set; }

    public virtual void Initialize() =>
        Subscriptions.Add(Player!.StatusObservable.Subscribe(status => OnPlayerStatusChange(status)));

    public virtual void OnPlayerStatusChange(byte status) => Reevaluate();

    public virtual bool HasExpired(PlayerData? player) => player is null || player.Status == PlayerStatus.DISABLED;

    public override bool HasExpired() => base.HasExpired() || HasExpired(Player);

    /// <summary>
    /// Both cards need a player; two cards without one do not match.
    /// </summary>
    public override bool IsSameNotification(Notification? other) =>
        base.IsSameNotification(other)
        && other is PlayerNotification { Player: { } theirs }
        && Player is { } mine
        && theirs.PlayerGUID == mine.PlayerGUID;

    public override void Serialize(BinaryWriter writer)
    {
        base.Serialize(writer);
        // Written even without a player, since Deserialize reads a string in any case and a record
        // has no length to skip by.
        writer.Write(Player?.PlayerGUID ?? "");
    }

    public override void Deserialize(BinaryReader reader)
    {
        base.Deserialize(reader);
        Bind(reader.ReadString());
    }

    public override void Dispose()
    {
        foreach (var subscription in Subscriptions)
            subscription.Dispose();
        Subscriptions.Clear();
    }

    private void Bind(string playerGUID)
    {
        // An unknown GUID leaves Player null and nothing subscribed, so the card counts as expired
        // instead of failing the read.
        if (DataCollection.TeamManager.MyTeam.Players.GetValueOrDefault(playerGUID) is not { } player)
            return;
        Player = player;
        Initialize();
    }
}
