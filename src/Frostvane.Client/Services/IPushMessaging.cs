namespace Frostvane.Client.Services;

/// <summary>The push-messaging service: a registration token for the server, and the messages that arrive.</summary>
public interface IPushMessaging
{
    /// <summary>Null when this device cannot receive push messages.</summary>
    Task<string?> GetTokenAsync();
}

/// <summary>A desktop receives no push messages, so it has no token to give.</summary>
public sealed class NoPushMessaging : IPushMessaging
{
    public Task<string?> GetTokenAsync() => Task.FromResult<string?>(null);
}
