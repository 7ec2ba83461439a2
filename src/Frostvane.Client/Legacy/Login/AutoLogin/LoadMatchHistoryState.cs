using Frostvane.Client.Session.Login;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Login.AutoLogin;

/// <summary>Waits 40 seconds for the match history; success goes on to the last match.</summary>
public sealed class LoadMatchHistoryState(SimpleAutoLogin callback) : AutoLoginState(callback)
{
    public override void Enter() => StartTimer(40);

    public override void Execute()
    {
        if (callback.timeoutTimer.IsFinished)
            ChangeState(new FailedToConnectState(callback));
    }

    public void HandleMatchHistoryResponse(byte responseCode, string teamGUID) =>
        ChangeState(
            responseCode == ResponseCode.SUCCEEDED
                ? new LoadLastMatchState(callback)
                : new FailedToConnectState(callback)
        );
}

/// <summary>Waits 40 seconds for the last match; success goes on to the profile. A late answer changes nothing.</summary>
public sealed class LoadLastMatchState(SimpleAutoLogin callback) : AutoLoginState(callback)
{
    public override void Enter() => StartTimer(40);

    public override void Execute()
    {
        if (callback.timeoutTimer.IsFinished)
            ChangeState(new FailedToConnectState(callback));
    }

    public void GetMatchCallback(BLXDatabase? database, byte responseCode) =>
        ChangeState(
            responseCode == ResponseCode.SUCCEEDED ? new LoadProfileState(callback) : new FailedToConnectState(callback)
        );
}
