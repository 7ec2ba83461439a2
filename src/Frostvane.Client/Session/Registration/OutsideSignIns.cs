using Frostvane.Protocol.Identifiers;

namespace Frostvane.Client.Session.Registration;

/// <summary>The sign-ins of the login orchestrator that registration uses: Apple's, and the social network's names.</summary>
internal static class OutsideSignIns
{
    /// <summary>A login with the stored Apple identity; 1 when the platform does not hold an authorised one.</summary>
    public static Func<Task<byte>> BackgroundAppleLoginAsync { get; set; } =
        () => Task.FromResult(ResponseCode.SESSION_EXPIRED_OR_INVALID);

    /// <summary>Signs in with Apple, then logs in with the new identity: the login's code and whether there was an identity.</summary>
    public static Func<Task<(byte Code, bool HasIdentity)>> InteractiveAppleLoginAsync { get; set; } =
        () => Task.FromResult((ResponseCode.TIME_OUT, false));

    /// <summary>The Apple identity stored by the last sign-in.</summary>
    public static Func<AppleIdentity> StoredAppleIdentity { get; set; } = () => new("", "", "", "", "");

    /// <summary>The social network's user, with the current access token; none when nobody is signed in.</summary>
    public static Func<Task<SocialIdentity?>> SocialIdentityAsync { get; set; } =
        () => Task.FromResult<SocialIdentity?>(null);

    /// <summary>Stores the account's credentials.</summary>
    public static Action SaveCredentials { get; set; } = () => { };

    public sealed record AppleIdentity(
        string IdentityToken,
        string UserId,
        string FirstName,
        string LastName,
        string Email
    );

    public sealed record SocialIdentity(string AccessToken, string FirstName, string LastName);
}
