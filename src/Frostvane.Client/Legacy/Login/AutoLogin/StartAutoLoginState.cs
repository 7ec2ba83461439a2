using Frostvane.Client.Services;
using Frostvane.Client.Session.Login;
using Frostvane.Engine;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Accounts;

namespace Frostvane.Client.Legacy.Login.AutoLogin;

/// <summary>Goes on only with stored e-mail or social-network credentials, within ten seconds.</summary>
public sealed class StartAutoLoginState(SimpleAutoLogin callback) : AutoLoginState(callback)
{
    public override void Enter()
    {
        StartTimer(10);
        var account = DataCollection.Account;
        var stored = account.LoginType switch
        {
            0 => !string.IsNullOrEmpty(account.Username) && !string.IsNullOrEmpty(account.SessionToken),
            1 => !string.IsNullOrEmpty(account.FacebookID) && !string.IsNullOrEmpty(account.SessionToken),
            _ => false,
        };
        if (!stored)
            ChangeState(new LoginFailedState(callback));
    }

    public override void Execute()
    {
        if (callback.timeoutTimer.IsFinished)
            ChangeState(new LoginFailedState(callback));
    }

    /// <summary>False when not signed in to the social network. A token that has run out signs the player out of the
    /// network and fails the chain.</summary>
    public bool MobileLogin(Account account)
    {
        if (Stage.CurrentOrNull?.Find<ISocialSignIn>() is not { IsLoggedIn: true } kit)
            return false;
        if (kit.AccessToken is { } access && access.Expires < DateTimeServer.UtcNow)
        {
            kit.LogOut();
            ChangeState(new LoginFailedState(callback));
        }
        return true;
    }

    public bool IsLoggedWithFacebook() => Stage.CurrentOrNull?.Find<ISocialSignIn>() is { IsLoggedIn: true };
}

/// <summary>The end of a failed chain; it shows nothing.</summary>
public sealed class LoginFailedState(SimpleAutoLogin callback) : AutoLoginState(callback)
{
    public override void Enter() { }
}

/// <summary>Shows the no-connection notice while the servers are under maintenance.</summary>
public sealed class AutoLoginMaintenanceState(SimpleAutoLogin callback) : AutoLoginState(callback)
{
    public override void Enter()
    {
        Show(callback.reconnectToServerParent, false);
        Show(callback.noServerConnectionParent, true);
    }

    public override void Exit() => Show(callback.noServerConnectionParent, false);
}

/// <summary>The end of a chain that lost the server: the no-connection notice.</summary>
public sealed class FailedToConnectState(SimpleAutoLogin callback) : AutoLoginState(callback)
{
    public override void Enter()
    {
        Show(callback.noServerConnectionParent, true);
        Show(callback.reconnectToServerParent, false);
    }
}
