using Frostvane.State.Messaging;

namespace Frostvane.Client.Features.Home.Cards.Model;

/// <summary>Rebuilds a home card of its stored kind; every concrete card class registers itself by its kinds.</summary>
public sealed class NotificationFactory
{
    private static readonly Lazy<NotificationFactory> instance = new(() => new NotificationFactory());

    private readonly GenericFactory<Notification, NotificationAttribute, BinaryReader, NotificationType> factory = new(
        reader => (Notification.DeserializeType(reader), true)
    );

    public static NotificationFactory Instance => instance.Value;

    public void Prepare() => factory.Initialize();

    /// <summary>The card stored at the reader's position, or none when its kind has no class.</summary>
    public Notification? CreateFrom(BinaryReader reader) => factory.CreateFrom(reader);
}
