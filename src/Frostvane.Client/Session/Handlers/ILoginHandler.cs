namespace Frostvane.Client.Session.Handlers;

/// <summary>One login attempt: what kind it is, the outside sign-in it may need, and how it ended.</summary>
public interface ILoginHandler
{
    byte LoginType { get; }

    /// <summary>Whether an outside sign-in must succeed before the login message is sent.</summary>
    bool RequiresThirdPartyLogin { get; }

    /// <summary>A sign-in with the outside provider that shows nothing; gives a response code.</summary>
    Task<byte> PerformExternalPluginBackgroundLoginProcedureAsync();

    /// <summary>The sign-in with the provider's own dialog; gives a response code.</summary>
    Task<byte> PerformExternalPluginManualLoginProdcedureAsync();

    /// <summary>The game server's check of the outside sign-in; gives its response code.</summary>
    Task<byte> PerformThirdPartyLoginServerValidationAsync();

    /// <summary>Completes once, with true when the attempt ended in a successful login.</summary>
    Task<bool> OnLoginAttemptEndedAsync();

    /// <summary>Only the first call counts.</summary>
    void SetLoginEnded(bool successful);

    /// <summary>Sends the login message of this attempt; false when sending failed.</summary>
    bool SendLoginMessage();
}
