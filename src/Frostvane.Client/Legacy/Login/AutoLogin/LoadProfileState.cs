/*
 * Creates a default profile from the loaded account and registers it, then lets the stored login
 * method decide how loading completes. Success is reported only through callback.ProfileLoaded,
 * which LoadingState reads before it prepares the main menu. The social path ends in callbacks
 * that may arrive late, so each checks that this state is still current.
 */
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Services;
using Frostvane.Client.Session.Credentials;
using Frostvane.Client.Session.Login;
using Frostvane.Engine;
using Frostvane.State;

namespace Frostvane.Client.Legacy.Login.AutoLogin;

/// <summary>Builds the player's profile by the stored login method: at once for e-mail, through the social network
/// for its sign-in; any other method fails the chain.</summary>
public sealed class LoadProfileState(SimpleAutoLogin callback) : AutoLoginState(callback)
{
    private static readonly string[] ReadPermissions = ["public_profile", "email"];

    public ProfileDefault? currentProfile;

    public override void Enter()
    {
        callback.timeoutTimer.StartTimer();
        var method = StoredSettingsUtilities.GetString("login_method", "email");
        GameSave.Load();
        var account = DataCollection.Account;
        // Shortens the first name for display: "Ann" and "Lee" give "A. Lee". An empty first name
        // becomes a space, since slicing it would throw.
        var first = string.IsNullOrEmpty(account.FirstName) ? " " : account.FirstName[..1];
        var profile = new ProfileDefault(
            account.UserID,
            $"{first}. {account.LastName}",
            DataCollection.TeamManager.MyTeam.TeamGUID
        )
        {
            UserID = "0",
        };
        currentProfile = profile;
        ProfileManager.AddProfile(profile);
        switch (method)
        {
            case "email":
                callback.ProfileLoaded = true;
                break;
            case "facebook":
                LoadFacebookProfile();
                break;
            default:
                ChangeState(new FailedToConnectState(callback));
                break;
        }
    }

    public override void Execute()
    {
        if (callback.timeoutTimer.IsFinished)
            ChangeState(new FailedToConnectState(callback));
    }

    public void LoadFacebookProfile()
    {
        // Without a sign-in component nothing is started, and the timer check in Execute is left
        // to end the wait.
        if (Stage.CurrentOrNull?.Find<ISocialSignIn>() is not { } kit)
            return;
        kit.LogInWithReadPermissions(ReadPermissions, () => OnSignedIn(kit));
    }

    private void OnSignedIn(ISocialSignIn kit)
    {
        // A sign-in that failed, or that finishes after the chain has moved on, changes nothing.
        if (StateMachine?.CurrentState != this || !kit.IsLoggedIn || currentProfile is not { } plain)
            return;
        var profile = new ProfileFacebook(plain) { FacebookUserID = kit.AccessToken?.UserId ?? "" };
        profile.LoadProfile(() =>
        {
            if (StateMachine?.CurrentState == this)
                callback.ProfileLoaded = true;
        });
    }
}
