namespace Frostvane.Client.Services;

/// <summary>The social network's sign-in kit, as the game uses it.</summary>
public interface ISocialSignIn
{
    /// <summary>Whether this device has the kit at all; the registration screen hides its button otherwise.</summary>
    bool IsAvailable { get; }

    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The signed-in player's access token, the user id it belongs to and when it expires (UTC, on the network's
    /// clock); null when signed out.</summary>
    (string Token, string UserId, DateTime Expires)? AccessToken { get; }

    /// <summary>Calls back once the kit is ready; a kit that cannot start never calls back.</summary>
    void Initialize(Action onInitialized);

    void ActivateApp();

    /// <summary>Calls back when the player has finished with the sign-in dialog, whatever the outcome.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action onResult);

    void LogOut();

    /// <summary>Calls back with the raw answer of a GET on the network's graph, or null on an error.</summary>
    void GraphGet(string query, Action<string?> onResult);

    /// <summary>Calls back with whether the player sent the invitation (false when cancelled).</summary>
    void AppRequest(string message, string title, Action<bool> onResult);
}

/// <summary>The desktop has no social sign-in: it never becomes ready, so every sign-in reports failure.</summary>
public sealed class UnavailableSocialSignIn : ISocialSignIn
{
    public bool IsAvailable => false;

    public bool IsInitialized => false;

    public bool IsLoggedIn => false;

    public (string Token, string UserId, DateTime Expires)? AccessToken => null;

    public void Initialize(Action onInitialized) { }

    public void ActivateApp() { }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action onResult) => onResult();

    public void LogOut() { }

    public void GraphGet(string query, Action<string?> onResult) => onResult(null);

    public void AppRequest(string message, string title, Action<bool> onResult) => onResult(false);
}
