/*
 * Drives the login state machine of the shared session root through LoginState, ConnectedState and
 * the choice between login and reconnect screen, then asserts on the state that is current at the
 * end. A test enters SessionHost first, which puts the machine in an idle state and replaces the
 * account; it then sets the account or connection code it needs, changes the state, and runs
 * frames or sends connection messages. ScriptedOutsideSignIn replaces the real sign-in and counts
 * dialogs and login messages, while ProbeState is compared by reference to show which transition
 * was taken.
 */
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Session.Handlers;
using Frostvane.Client.Session.States;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using ConnectionCode = Frostvane.Protocol.Identifiers.NET.NetworkConnection.ResponseCode;

namespace Frostvane.Client.Tests.Session;

[Collection(SessionHost.Collection)]
public class LoginChainTests
{
    // A sign-in that fails at once has shown the player nothing, as on a desktop without Sign in with Apple: it is
    // not asked again, whatever the retries, and the attempt leaves as a login that cannot be repeated: a player
    // without a stored session, who pressed the button on the login screen, is back on it; one with a stored e-mail
    // session gets the reconnect screen.
    [Theory]
    [InlineData(0, "", false)]
    [InlineData(2, "", false)]
    [InlineData(2, "token", true)]
    public void AnOutsideSignInThatFailsAtOnceIsAskedOnceAndThenGivesUp(
        byte retries,
        string sessionToken,
        bool toReconnectScreen
    )
    {
        using var scope = SessionHost.Enter();
        DataCollection.Account.LoginType = LoginType.EMAIL;
        DataCollection.Account.Username = "anna@example.org";
        DataCollection.Account.SessionToken = sessionToken;
        // The dialog returns an already completed failure, which is what makes the sign-in fail at
        // once rather than by the player's hand.
        var handler = new ScriptedOutsideSignIn(manual: ResponseCode.FAILED);
        SessionHost.Login.StateMachine.ChangeState(new LoginState(handler, retries, 1));
        // Five frames leave room for a second ask, so a count of one shows that the retries were
        // not used.
        SessionHost.Driver.Frames(5);

        Assert.Equal(1, handler.ManualAsks);
        Assert.IsType(
            toReconnectScreen ? typeof(GotoReconnectScreenState) : typeof(GoToLoginScreenState),
            SessionHost.Login.StateMachine.CurrentState
        );
        Assert.Equal(0, handler.Sent);
    }

    // Each failed dialog that the player answered is asked again, far beyond the retries, until it signs in.
    [Fact]
    public void AnOutsideSignInThatThePlayerFailsIsAskedAgainUntilItSignsIn()
    {
        using var scope = SessionHost.Enter();
        var handler = new ScriptedOutsideSignIn(manual: ResponseCode.FAILED) { WaitsForThePlayer = true };
        var state = new LoginState(handler, 0, 1);
        SessionHost.Login.StateMachine.ChangeState(state);
        // The two frames let the state open its next dialog before Answer completes it. Without
        // them Answer would find no open dialog in the first round, or complete an already
        // completed one later, and throw.
        for (var failed = 0; failed < 6; failed++)
        {
            SessionHost.Driver.Frames(2);
            handler.Answer(ResponseCode.FAILED);
        }
        SessionHost.Driver.Frames(2);
        // Six failures make seven asks: the first one and one after each failure, although the
        // state was given 0 retries.
        Assert.Equal((7, 0), (handler.ManualAsks, handler.Sent));
        Assert.Same(state, SessionHost.Login.StateMachine.CurrentState);

        // After the success the validation passes at once and exactly one login message goes out,
        // without another dialog.
        handler.Answer(ResponseCode.SUCCEEDED);
        SessionHost.Driver.Frames(3);
        Assert.Equal((7, 1), (handler.ManualAsks, handler.Sent));
        Assert.Same(state, SessionHost.Login.StateMachine.CurrentState);
    }

    [Fact]
    public void AnOutsideSignInIsNotAskedAgainOnceTheStateWasLeft()
    {
        using var scope = SessionHost.Enter();
        var pending = new TaskCompletionSource<byte>();
        // The first ask stays open in the test's hands. A second ask would fall through to the
        // fixed failure and still be counted, so it could not go unnoticed.
        var handler = new ScriptedOutsideSignIn(manual: ResponseCode.FAILED) { NextManual = pending };
        SessionHost.Login.StateMachine.ChangeState(new LoginState(handler, 5, 1));
        var probe = new ProbeState();
        SessionHost.Login.StateMachine.ChangeState(probe);
        // The dialog fails only after the probe has replaced the login state. Five retries are
        // left, so it is the change of state that must stop the next ask and keep the late failure
        // from moving the machine off the probe.
        pending.SetResult(ResponseCode.FAILED);
        SessionHost.Driver.Frames(3);

        Assert.Equal(1, handler.ManualAsks);
        Assert.Same(probe, SessionHost.Login.StateMachine.CurrentState);
    }

    [Theory]
    [InlineData(ConnectionCode.CONNECTED)]
    [InlineData(0)]
    public void AConnectedSessionWatchesForLossesAlsoWhenEnteredDuringARepair(byte lastConnectionCode)
    {
        using var scope = SessionHost.Enter();
        // This code reaches the manager before ConnectedState is entered, so it sets only the
        // starting point: once CONNECTED, once another code. The close below must be noticed in
        // both cases.
        DataCollection.ConnectionManager.HandleConnectionMessage(lastConnectionCode, new BLXDatabase(0));
        var failed = new ProbeState();
        SessionHost.Login.StateMachine.ChangeState(new ConnectedState(true, failed));

        // Sent through the manager and not to the state directly, so the test passes only if the
        // state began listening when it was entered.
        DataCollection.ConnectionManager.HandleConnectionMessage(
            ConnectionCode.CONNECTION_CLOSED_MULTIPLE_DEVICE_LOGIN,
            new BLXDatabase(0)
        );

        Assert.Same(failed, SessionHost.Login.StateMachine.CurrentState);
    }

    [Fact]
    public void ASecondCloseBeforeTheConnectionIsBackGivesUpTheSession()
    {
        using var scope = SessionHost.Enter();
        DataCollection.ConnectionManager.HandleConnectionMessage(ConnectionCode.CONNECTED, new BLXDatabase(0));
        var failed = new ProbeState();
        var connected = new ConnectedState(true, failed);
        SessionHost.Login.StateMachine.ChangeState(connected);

        // The messages go straight to the state, in an order that matters: the CONNECTED between
        // the first two closes clears the first, so the second close counts as a new first one and
        // the session is kept.
        connected.OnConnectionMessageReceived(ConnectionCode.CONNECTION_CLOSED, new BLXDatabase(0));
        connected.OnConnectionMessageReceived(ConnectionCode.CONNECTED, new BLXDatabase(0));
        connected.OnConnectionMessageReceived(ConnectionCode.CONNECTION_CLOSED, new BLXDatabase(0));
        Assert.Same(connected, SessionHost.Login.StateMachine.CurrentState);

        // No CONNECTED came since the previous close, so this one moves the machine to the failure
        // state given to the constructor.
        connected.OnConnectionMessageReceived(ConnectionCode.CONNECTION_CLOSED, new BLXDatabase(0));
        Assert.Same(failed, SessionHost.Login.StateMachine.CurrentState);
    }

    /// <summary>
    /// An e-mail login can be repeated only with both a username and a token; leaving either empty
    /// leads to the login screen. A Facebook login with a token still needs its FacebookID: ""
    /// leads to the login screen, "1234" to the reconnect screen.
    /// </summary>
    [Theory]
    [InlineData(LoginType.EMAIL, "anna@example.org", "token", "", false)]
    [InlineData(LoginType.EMAIL, "", "token", "", true)]
    [InlineData(LoginType.EMAIL, "anna@example.org", "", "", true)]
    [InlineData(LoginType.FACEBOOK, "", "token", "", true)]
    [InlineData(LoginType.FACEBOOK, "", "token", "1234", false)]
    [InlineData(LoginType.APPLE, "", "", "", true)]
    public void ALoginThatCannotBeRepeatedLeadsToTheLoginScreen(
        byte loginType,
        string username,
        string token,
        string facebookId,
        bool toLoginScreen
    )
    {
        using var scope = SessionHost.Enter();
        DataCollection.Account.LoginType = loginType;
        DataCollection.Account.Username = username;
        DataCollection.Account.SessionToken = token;
        DataCollection.Account.FacebookID = facebookId;

        // The call changes the shared machine at once, so no frames are needed before the
        // assertion.
        LoginState.GotoLoginOrReconnectScreen();

        Assert.IsType(
            toLoginScreen ? typeof(GoToLoginScreenState) : typeof(GotoReconnectScreenState),
            SessionHost.Login.StateMachine.CurrentState
        );
    }

    /// <summary>Stands for whatever follows in a test; it does nothing.</summary>
    private sealed class ProbeState : StateV2
    {
        public override void Enter() { }

        public override void Execute() { }

        public override void Exit() { }
    }

    /// <summary>An outside sign-in whose background step fails and whose dialog gives a fixed code.</summary>
    private sealed class ScriptedOutsideSignIn(byte manual) : LoginHandler(Protocol.Identifiers.LoginType.APPLE)
    {
        public int ManualAsks { get; private set; }

        public int Sent { get; private set; }

        /// <summary>
        /// Used for one ask only and preferred over the other two ways to answer; it lets a test
        /// hold a single dialog open and complete it itself.
        /// </summary>
        public TaskCompletionSource<byte>? NextManual { get; set; }

        /// <summary>Each dialog stays open until <see cref="Answer"/>.</summary>
        public bool WaitsForThePlayer { get; init; }

        /// <summary>
        /// Replaced at each ask that waits for the player, because a completion source can be
        /// completed only once.
        /// </summary>
        private TaskCompletionSource<byte>? open;

        public void Answer(byte code) => open!.SetResult(code);

        public override bool RequiresThirdPartyLogin => true;

        /// <summary>
        /// Fails without waiting, so a login has to go on to the manual dialog, which is what the
        /// tests count.
        /// </summary>
        public override Task<byte> PerformExternalPluginBackgroundLoginProcedureAsync() =>
            Task.FromResult(ResponseCode.FAILED);

        public override Task<byte> PerformExternalPluginManualLoginProdcedureAsync()
        {
            // Counted before the answer is chosen, so a dialog that is still open counts too.
            ManualAsks++;
            if (NextManual is { } next)
            {
                NextManual = null;
                return next.Task;
            }
            if (WaitsForThePlayer)
            {
                open = new TaskCompletionSource<byte>();
                return open.Task;
            }
            return Task.FromResult(manual);
        }

        /// <summary>
        /// Succeeds at once, so after a successful dialog nothing stands between the player and
        /// SendLoginMessage.
        /// </summary>
        public override Task<byte> PerformThirdPartyLoginServerValidationAsync() =>
            Task.FromResult(ResponseCode.SUCCEEDED);

        public override bool SendLoginMessage()
        {
            Sent++;
            return true;
        }
    }
}
