using Frostvane.Client.Services;
using Frostvane.Client.Session.Credentials;
using Frostvane.Client.Session.Signin;
using Frostvane.Client.Session.States;
using Frostvane.Engine;

namespace Frostvane.Client.Session.Registration;

/// <summary>
/// What registration takes from the login orchestrator: Apple's logins, the stored Apple identity, the social
/// network's user and the saving of credentials. Tests put scripted ones in their place.
/// </summary>
internal static class OutsideSignIns
{
    /// <summary>A login with the stored Apple identity; 1 when the platform does not hold an authorised one.</summary>
    public static Func<Task<byte>> BackgroundAppleLoginAsync { get; set; } =
        () => LoginChains.Manager.BackgroundLoginAppleIDWithIdentityTokenAsync();

    /// <summary>Signs in with Apple, then logs in with the new identity: the login's code and the identity, if any.</summary>
    public static Func<
        Task<(byte Code, AppleAuthenticator.AppleUserIdentity? Identity)>
    > InteractiveAppleLoginAsync { get; set; } = () => LoginChains.Manager.ManualLoginAppleIDWithIdentityTokenAsync();

    /// <summary>The Apple identity stored by the last sign-in.</summary>
    public static Func<AppleIdentity> StoredAppleIdentity { get; set; } =
        () =>
        {
            var stored = GameManager.Instance.ApplePluginID;
            return new(
                stored.IdentityToken ?? "",
                stored.AppleId ?? "",
                stored.Firstname ?? "",
                stored.Lastname ?? "",
                stored.Email ?? ""
            );
        };

    /// <summary>
    /// The social network's user, with the current access token: the player is signed in to the network first when
    /// needed. None when the sign-in fails or is cancelled, or the network does not say who the player is.
    /// </summary>
    public static Func<Task<SocialIdentity?>> SocialIdentityAsync { get; set; } =
        () => SocialIdentityOfAsync(LoginChains.Manager.FacebookAuthenticator);

    public static async Task<SocialIdentity?> SocialIdentityOfAsync(FacebookAuthenticator network)
    {
        var user = await network.RequestUserIdentityAsync(_ => { });
        if (user is null || Stage.Current.Find<ISocialSignIn>()?.AccessToken is not { } access)
            return null;
        return new SocialIdentity(access.Token, user.Firstname ?? "", user.Lastname ?? "");
    }

    /// <summary>Sets up the timeline's events again, as a registration changes what they depend on.</summary>
    public static Action SetupEvents { get; set; } = () => LoginChains.Manager.SetupEvents();

    /// <summary>Stores the account's credentials.</summary>
    public static Action SaveCredentials { get; set; } = GameSave.Save;

    public sealed record AppleIdentity(
        string IdentityToken,
        string UserId,
        string FirstName,
        string LastName,
        string Email
    );

    public sealed record SocialIdentity(string AccessToken, string FirstName, string LastName);
}
