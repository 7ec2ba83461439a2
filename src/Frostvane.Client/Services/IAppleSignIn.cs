namespace Frostvane.Client.Services;

/// <summary>The platform's credential states of an Apple user, with the platform's values.</summary>
public enum AppleCredentialState
{
    Revoked = 0,
    Authorized = 1,
    NotFound = 2,
    Transferred = 3,
}

/// <summary>The platform's sign-in error codes, with the platform's values.</summary>
public static class AppleAuthorizationError
{
    public const int Unknown = 1000;
    public const int Canceled = 1001;
    public const int InvalidResponse = 1002;
    public const int NotHandled = 1003;
    public const int Failed = 1004;
}

/// <summary>What a successful Apple sign-in hands over; the tokens are the platform's bytes.</summary>
public sealed record AppleCredential(
    string UserId,
    string? Email,
    string? GivenName,
    string? Nickname,
    string? FamilyName,
    byte[]? IdentityToken,
    byte[]? AuthorizationCode
);

/// <summary>The platform's Sign in with Apple, where the platform has one.</summary>
public interface IAppleSignIn
{
    /// <summary>Calls back with a credential, or with no credential and an error code; a credential of another kind comes as (null, null).</summary>
    void LoginWithAppleId(bool askFullName, bool askEmail, string nonce, Action<AppleCredential?, int?> onResult);

    void GetCredentialState(string userId, Action<AppleCredentialState> onState, Action<int> onError);

    /// <summary>The handler may be called on any thread.</summary>
    void SetCredentialsRevokedCallback(Action onRevoked);

    /// <summary>Delivers pending callbacks; called once a frame on the main thread.</summary>
    void Update();
}
