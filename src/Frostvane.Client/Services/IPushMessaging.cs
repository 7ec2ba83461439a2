namespace Frostvane.Client.Services;

/// <summary>The device's push service: its registration token and the messages it receives.</summary>
public interface IPushMessaging
{
    /// <summary>Null when this device cannot receive push messages.</summary>
    Task<string?> GetTokenAsync();

    /// <summary>Raised with each new registration token that the service reports.</summary>
    event Action<string>? TokenReceived;

    /// <summary>Raised with the sender of each push message that arrives.</summary>
    event Action<string>? MessageReceived;
}

/// <summary>A desktop receives no push messages, so it has no token to give.</summary>
public sealed class NoPushMessaging : IPushMessaging
{
    public Task<string?> GetTokenAsync() => Task.FromResult<string?>(null);

    public event Action<string>? TokenReceived
    {
        add { }
        remove { }
    }

    public event Action<string>? MessageReceived
    {
        add { }
        remove { }
    }
}
