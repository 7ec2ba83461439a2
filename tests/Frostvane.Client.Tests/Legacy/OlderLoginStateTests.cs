/*
 * Drives the older login states through the one state machine of SessionHost. A test enters the
 * host's scope, changes to the state under test, and then runs frames or calls the state's answer
 * handler directly. It checks which state is current afterwards and what the result callbacks or
 * the screen's nodes show. The host is shared, so the class belongs to its collection, whose tests
 * do not run in parallel, and services or settings that a test replaces are put back at its end.
 */
using Frostvane.Client.Content.Downloads;
using Frostvane.Client.Content.Storage;
using Frostvane.Client.Legacy.Login;
using Frostvane.Client.Legacy.Login.AutoLogin;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Services;
using Frostvane.Client.Session.Login;
using Frostvane.Client.Tests.Registration;
using Frostvane.Client.Tests.Session;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using static Frostvane.Client.Runtime.States.BasicStatesV2;

namespace Frostvane.Client.Tests.Legacy;

/// <summary>The older login states on the shared client root: the connected loop, the content and delay states and the
/// auto-login chain.</summary>
[Collection(SessionHost.Collection)]
public sealed class OlderLoginStateTests
{
    /// <summary>
    /// Looked up on each use, so a test sees the machine that the host has at that moment.
    /// </summary>
    private static StateMachineV2 Machine => SessionHost.Login.StateMachine;

    [Fact]
    public void The_connected_loop_leaves_through_its_failed_state_when_the_account_plays_elsewhere()
    {
        using var scope = SessionHost.Enter();
        // Handed to the connected state as its way out; comparing by reference proves that this
        // very instance was entered.
        var failed = new IdleState();
        var connected = new AsyncConnectedState(false, failed);
        Machine.ChangeState(connected);

        DataCollection.ConnectionManager.HandleConnectionMessage(
            ResponseCode.TEAM_ALREADY_REGISTERED,
            new BLXDatabase(0)
        );
        SessionHost.Driver.Frames(3);

        Assert.Same(failed, Machine.CurrentState);
        // The loop must have ended as well, or it would go on working behind the next state.
        Assert.True(connected.Loop!.IsCompleted);
    }

    [Fact]
    public void An_empty_content_queue_finishes_on_entry_once()
    {
        using var scope = SessionHost.Enter();
        var results = new List<bool>();
        Machine.ChangeState(
            new LoadContentState(new Dictionary<string, (BLXFileMetaData, string)>(), [], null, results.Add)
        );
        // The result is there on entry; the frames show that it is not reported a second time.
        SessionHost.Driver.Frames(3);

        Assert.Equal([true], results);
        Assert.IsType<IdleState>(Machine.CurrentState);
    }

    [Fact]
    public void A_failed_second_file_skips_the_third_and_still_runs_the_first_files_actions()
    {
        using var scope = SessionHost.Enter();
        var asked = new List<string?>();
        var seen = new List<string>();
        var results = new List<bool>();
        var files = new Dictionary<string, (BLXFileMetaData, string)>
        {
            ["a"] = (Meta("a"), "content"),
            ["b"] = (Meta("b"), "content"),
            ["c"] = (Meta("c"), "content"),
        };
        // Actions are looked up by the file's checksum, "md5-a", and not by its name.
        var actions = new Dictionary<string, List<Action<BLXFile>>>
        {
            ["md5-a"] = [file => seen.Add(file.metaData.fileName!)],
        };
        // Download and Save are replaced, so nothing is fetched or stored. The tasks are already
        // completed, and five frames are enough for the whole queue.
        var state = new LoadContentState(files, actions, null, results.Add)
        {
            Download = (meta, storage) =>
            {
                asked.Add(meta.fileName);
                // The second file reports failure and brings no file object.
                var ok = meta.fileName != "b";
                return Task.FromResult(
                    new DownloadResult(ok, ok ? new BLXFile { metaData = meta } : null, meta, storage)
                );
            },
            Save = (_, _) => true,
        };

        Machine.ChangeState(state);
        SessionHost.Driver.Frames(5);

        // "c" is not even asked for once "b" has failed.
        Assert.Equal(["a", "b"], asked);
        // The action of "a" ran although the whole load ends in false, and its entry was taken out
        // of the dictionary that the caller passed in.
        Assert.Equal(["a"], seen);
        Assert.Empty(actions);
        Assert.Equal([false], results);

        static BLXFileMetaData Meta(string name) => new(name, "md5-" + name, 10, 200);
    }

    [Fact]
    public void A_delay_entered_after_its_end_finishes_at_its_first_step()
    {
        using var scope = SessionHost.Enter();
        var results = new List<bool>();
        // The delay counts from construction and not from entry: the clock moves a second before
        // the state is entered, and by then the 100 is over.
        var delay = new DelayDownloadFinishedState(100, results.Add);
        SessionHost.Clock.Advance(TimeSpan.FromSeconds(1));

        Machine.ChangeState(delay);
        SessionHost.Driver.Frames(2);

        Assert.Equal([true], results);
        Assert.IsType<IdleState>(Machine.CurrentState);
    }

    /// <summary>
    /// The first case lacks a token and the third has a login type that does not count a token as
    /// enough, so both leave the start state at once.
    /// </summary>
    [Theory]
    [InlineData((byte)0, "anna@example.com", "", false)]
    [InlineData((byte)0, "anna@example.com", "token", true)]
    [InlineData((byte)2, "anna@example.com", "token", false)]
    public void The_auto_login_starts_only_with_stored_credentials(
        byte loginType,
        string username,
        string token,
        bool stays
    )
    {
        using var scope = SessionHost.Enter();
        DataCollection.Account.LoginType = loginType;
        DataCollection.Account.Username = username;
        DataCollection.Account.SessionToken = token;
        var screen = Screen();
        var start = new StartAutoLoginState(screen);

        Machine.ChangeState(start);
        Assert.Equal(stays, Machine.CurrentState == start);
        // Eleven seconds is past the waiting limit, so the case that stayed fails now. The others
        // must be in LoginFailedState by this point too.
        SessionHost.Clock.Advance(TimeSpan.FromSeconds(11));
        Machine.CurrentState.Execute();
        Assert.IsType<LoginFailedState>(Machine.CurrentState);
    }

    /// <summary>
    /// The answer says whether the network was signed in, even with a token that ran out an hour
    /// ago; the state change is what tells the failure.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false, false)]
    [InlineData(true, 1, true, false)]
    [InlineData(true, -1, true, true)]
    public void The_mobile_login_signs_out_of_the_network_and_fails_once_the_token_has_run_out(
        bool signedIn,
        int hoursLeft,
        bool answer,
        bool failed
    )
    {
        using var scope = SessionHost.Enter();
        var network = new ScriptedSocialSignIn
        {
            TokenExpires = SessionHost.Clock.GetUtcNow().UtcDateTime.AddHours(hoursLeft),
        };
        if (signedIn)
            network.LogInWithReadPermissions(["public_profile"], () => { });
        // The stage is shared with other tests, so the finally block puts the unavailable service
        // back.
        SessionHost.Stage.Provide<ISocialSignIn>(network);
        try
        {
            DataCollection.Account.LoginType = 1;
            DataCollection.Account.FacebookID = "4711";
            DataCollection.Account.SessionToken = "token";
            var start = new StartAutoLoginState(Screen());
            Machine.ChangeState(start);

            Assert.Equal(answer, start.MobileLogin(DataCollection.Account));
            Assert.Equal(failed, Machine.CurrentState is LoginFailedState);
            // Signing out happens only in the expired case; a token with an hour left keeps the
            // network signed in.
            Assert.Equal(signedIn && !failed, network.IsLoggedIn);
        }
        finally
        {
            SessionHost.Stage.Provide<ISocialSignIn>(new UnavailableSocialSignIn());
        }
    }

    [Theory]
    [InlineData("email", true)]
    [InlineData("phone", false)]
    public void The_profile_loads_at_once_for_e_mail_and_fails_for_an_unknown_method(string method, bool loaded)
    {
        using var scope = SessionHost.Enter();
        // The state chooses its way by this stored setting. It is set back to "email" at the end
        // because it outlives the test.
        StoredSettingsUtilities.SetString("login_method", method);
        var screen = Screen();
        screen.timeoutTimer.SetTime(40);

        Machine.ChangeState(new LoadProfileState(screen));

        Assert.Equal(loaded, screen.ProfileLoaded);
        Assert.Equal(!loaded, Machine.CurrentState is FailedToConnectState);
        // A failure has to show the connection notice, which Screen creates hidden.
        Assert.Equal(!loaded, screen.noServerConnectionParent.ActiveSelf);
        StoredSettingsUtilities.SetString("login_method", "email");
    }

    [Fact]
    public void The_chain_moves_on_with_each_answer_and_ignores_one_that_comes_too_late()
    {
        using var scope = SessionHost.Enter();
        var screen = Screen();
        var history = new LoadMatchHistoryState(screen);
        var maintenance = new AutoLoginMaintenanceState(screen);
        // The clearing state has nothing to wait for: it goes on to the state it was given within
        // the same ChangeState call.
        Machine.ChangeState(new ClearNetworkDataState(screen, maintenance));
        Assert.Same(maintenance, Machine.CurrentState);
        Assert.Equal(
            (true, false),
            (screen.noServerConnectionParent.ActiveSelf, screen.reconnectToServerParent.ActiveSelf)
        );

        // Entering the history state hides the notice that the maintenance state had shown.
        Machine.ChangeState(history);
        Assert.False(screen.noServerConnectionParent.ActiveSelf);
        history.HandleMatchHistoryResponse(ResponseCode.SUCCEEDED, "lynx");
        var lastMatch = Assert.IsType<LoadLastMatchState>(Machine.CurrentState);
        // The history state is no longer current, so its late time-out must not pull the chain
        // into a failure.
        history.HandleMatchHistoryResponse(ResponseCode.TIME_OUT, "lynx");
        Assert.Same(lastMatch, Machine.CurrentState);

        lastMatch.GetMatchCallback(null, ResponseCode.TIME_OUT);
        Assert.IsType<FailedToConnectState>(Machine.CurrentState);
        // The same rule the other way round: a late success does not bring the chain back from
        // FailedToConnectState.
        lastMatch.GetMatchCallback(null, ResponseCode.SUCCEEDED);
        Assert.IsType<FailedToConnectState>(Machine.CurrentState);
        Assert.True(screen.noServerConnectionParent.ActiveSelf);
    }

    /// <summary>
    /// Gives each test a fresh screen with the nodes and labels that the states touch. The
    /// connection notice starts inactive, so a test can see it being switched on.
    /// </summary>
    private static SimpleAutoLogin Screen() =>
        new()
        {
            fakeLoaderObjects = [],
            noServerConnectionParent = new Node("NoConnection") { ActiveSelf = false },
            reconnectToServerParent = new Node("Reconnect"),
            visualObjects = [],
            loadingBarImage = new ProgressBar { Foreground = new Label() },
            tipsLabel = new TranslationLabel(),
            LoadingStageLabel = new Label(),
        };
}
