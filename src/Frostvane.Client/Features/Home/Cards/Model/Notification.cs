using Frostvane.State.Messaging;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Home.Cards.Model;

/// <summary>
/// A home card: a small typed notice of the home screen's strip. Every time it reports is UTC on the server clock.
/// </summary>
[Notification]
public abstract class Notification(NotificationType kind)
    : IFactoryBlueprint<NotificationType, BinaryReader>,
        IDisposable,
        IComparable<Notification>
{
    private DateTime? dismissalExpirationTime;

    public Action<Notification>? OnDismissed;
    public Func<Notification, bool>? OnReevaluate;
    public Action<Notification>? OnActivationTimeChanged;
    public Action<Notification>? OnDeactivationTimeChanged;
    public Action<Notification>? OnExpirationTimeChanged;

    /// <summary>Set only by the card manager.</summary>
    public NotificationState State { get; set; }

    public ushort NotificationID => (ushort)kind;

    public NotificationType NotificationType => kind;

    /// <summary>Lower comes first in the strip.</summary>
    public virtual byte Priority => 255;

    /// <summary>Sets or clears the time at which a snoozed card returns.</summary>
    public DateTime? DismissalExpirationTime
    {
        set => dismissalExpirationTime = value;
    }

    public bool UpdateFrom(BinaryReader data)
    {
        Deserialize(data);
        return true;
    }

    public virtual bool IsActive() => !TryGetActivationTime(out var time) || time <= DateTimeServer.UtcNow;

    /// <summary>False keeps the manager from announcing the activation.</summary>
    public virtual bool OnActivated() => true;

    public virtual void OnDeactivated() { }

    public virtual bool TryGetActivationTime(out DateTime time)
    {
        time = default;
        return false;
    }

    public virtual bool TryGetDeactivationTime(out DateTime time)
    {
        time = default;
        return false;
    }

    public virtual bool HasExpired() => State == NotificationState.Expired;

    /// <summary>Gives a card that was just made, unless it has expired already; then it is disposed of.</summary>
    protected static bool KeepUnlessExpired<T>(T made, out T? card)
        where T : Notification
    {
        card = made.HasExpired() ? null : made;
        if (card is null)
            made.Dispose();
        return card is not null;
    }

    public virtual bool TryGetExpirationTime(out DateTime time)
    {
        time = default;
        return false;
    }

    /// <summary>The cards that follow this one once it has expired.</summary>
    public virtual bool TryGetPostExpirationNotifications(out List<Notification>? followUps)
    {
        followUps = null;
        return false;
    }

    /// <summary>A kind sets the dismissal time here when a dismissal only snoozes the card.</summary>
    protected virtual void OnDismissedInternal() { }

    public virtual void Dismiss()
    {
        OnDismissedInternal();
        OnDismissed?.Invoke(this);
    }

    public virtual void Serialize(BinaryWriter writer)
    {
        SerializeType(writer);
        writer.Write((byte)(dismissalExpirationTime is null ? 0 : 1));
        if (dismissalExpirationTime is { } time)
            writer.Write(time.ToBinary());
    }

    /// <summary>Reads the record after its kind, which the factory has read.</summary>
    public virtual void Deserialize(BinaryReader reader)
    {
        var flags = reader.ReadByte();
        dismissalExpirationTime = (flags & 1) != 0 ? DateTime.FromBinary(reader.ReadInt64()) : null;
    }

    public virtual bool IsSameNotification(Notification? other) =>
        other is not null && (ReferenceEquals(other, this) || other.NotificationID == NotificationID);

    public abstract IFactoryBlueprint<NotificationType, BinaryReader> CreateFrom(NotificationType identifier);

    public abstract IReadOnlyList<NotificationType> GetBlueprintIdentifiers();

    public virtual void Dispose() { }

    public virtual void DeepLink() { }

    public virtual bool ShouldSave() => false;

    public virtual int CompareTo(Notification? other)
    {
        if (other is null)
            return -1;
        var byPriority = Priority.CompareTo(other.Priority);
        return byPriority != 0 ? byPriority : NotificationID.CompareTo(other.NotificationID);
    }

    public bool TryGetDismissalExpirationTime(out DateTime time)
    {
        time = dismissalExpirationTime ?? default;
        return dismissalExpirationTime is not null;
    }

    /// <summary>Clears a dismissal and asks for a re-check; false when there was none.</summary>
    public bool CancelDismissal()
    {
        if (dismissalExpirationTime is null)
            return false;
        dismissalExpirationTime = null;
        OnReevaluate?.Invoke(this);
        return true;
    }

    public bool DismissalExpired() => dismissalExpirationTime is not { } time || time <= DateTimeServer.UtcNow;

    /// <summary>Whether a dismissal time lies ahead on the server clock.</summary>
    protected bool DismissedIntoFuture() => dismissalExpirationTime is { } time && time > DateTimeServer.UtcNow;

    /// <summary>Asks the manager to judge the card again; false when nobody listens.</summary>
    protected bool Reevaluate() => OnReevaluate?.Invoke(this) ?? false;

    public void SerializeType(BinaryWriter writer) => writer.Write(NotificationID);

    public static NotificationType DeserializeType(BinaryReader reader) => (NotificationType)reader.ReadUInt16();
}
