namespace Frostvane.State.Messaging;

/// <summary>Holds an event for login frames. Login results travel through the hub's authentication event instead.</summary>
internal sealed class LoginManager
{
    public SubscribableEvent<byte, BLXDatabase> LoginCallback { get; } = new();
}
