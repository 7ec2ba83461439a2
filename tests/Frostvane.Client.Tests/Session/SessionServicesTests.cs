/*
 * Tests the services around a session one by one: request cooldowns, the activity registry,
 * startup timing, the login state stream and outage analytics. Tests that depend on time,
 * analytics or the login manager enter SessionHost first, which empties the recorded events, and
 * then move the manual clock and run frames so that posted work is taken. The activity test needs
 * no host, because its registry is its own and depends on neither.
 */
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Session.Activities;
using Frostvane.Client.Session.Clock;
using Frostvane.Client.Session.Handlers;
using Frostvane.Client.Session.States;
using Frostvane.Protocol.Identifiers;
using static Frostvane.Client.Runtime.States.BasicStatesV2;
using StartupNames = Frostvane.Client.Features.Analytics.Strings.Startup;

namespace Frostvane.Client.Tests.Session;

[Collection(SessionHost.Collection)]
public class SessionServicesTests
{
    [Fact]
    public void ARequestIsAllowedAgainWhenItsCooldownHasPassedOnTheServerClock()
    {
        using var scope = SessionHost.Enter();
        var cooldowns = new SpamPreventionManager();
        var period = TimeSpan.FromSeconds(15);
        Assert.True(cooldowns.TryRegisterMessage(ClientRequests.REFRESH_MISSIONS, period));
        SessionHost.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.False(cooldowns.TryRegisterMessage(ClientRequests.REFRESH_MISSIONS, period));
        // Fifteen seconds after the first request the bound itself already allows the next one.
        // The refused try at ten seconds did not start the period again, or this would be refused
        // too.
        SessionHost.Clock.Advance(TimeSpan.FromSeconds(5));
        Assert.True(cooldowns.TryRegisterMessage(ClientRequests.REFRESH_MISSIONS, period));
        // The accepted request started a new period, so an immediate repeat is refused.
        Assert.False(cooldowns.TryRegisterMessage(ClientRequests.REFRESH_MISSIONS, period));
    }

    [Fact]
    public void ActivitiesMatchByNameAndByTheVeryObjectsOfTheirProperties()
    {
        var player = "5f3c";
        var registry = new ActivityManager();
        registry.AddActivity(new Activity("analysisActive", new Property("playerID", player)));
        // Added twice on purpose: the single removal below must leave no match behind.
        registry.AddActivity(new Activity("analysisActive", new Property("playerID", player)));

        Assert.True(registry.HasActivity(new Activity("analysisActive", new Property("playerID", player))));
        // A property that only the query has, here the tab, does not prevent a match; the stored
        // activity's properties are what must be found in the query.
        Assert.True(
            registry.HasActivity(
                new Activity("analysisActive", new Property("playerID", player), new Property("tab", 2))
            )
        );
        // The copy has the same characters but is another object, so the match fails: property
        // values are compared by reference, not by content.
        Assert.False(
            registry.HasActivity(new Activity("analysisActive", new Property("playerID", new string(player))))
        );
        registry.RemoveActivity(new Activity("analysisActive", new Property("playerID", player)));
        Assert.False(registry.HasActivity(new Activity("analysisActive", new Property("playerID", player))));
        registry.AddActivity(new Activity("shopOpen"));
        // The stored activity has no properties, so the name alone decides.
        Assert.True(registry.HasActivity(new Activity("shopOpen", new Property("tab", 1))));
    }

    [Fact]
    public void TheStartupTimingSendsOneStartAndEndsWithTheLastStage()
    {
        using var scope = SessionHost.Enter();
        var timing = new AnalyticsLoginState();
        // Ending before a state was set must send nothing; otherwise the list below would begin
        // with an ended event.
        timing.EndLoading(StartupNames.Reasons.Completed);
        timing.SetState(StartupNames.States.SessionLogin);
        timing.SetState(StartupNames.States.S3);
        SessionHost.Clock.Advance(TimeSpan.FromSeconds(2));
        // Entering this state restarts the time of the current state, so the end reports 1.5
        // seconds and not the 3.5 since S3 was set.
        timing.SetState(StartupNames.States.GameSceneLoad);
        SessionHost.Clock.Advance(TimeSpan.FromSeconds(1.5));
        timing.EndLoading(StartupNames.Reasons.Completed);
        SessionHost.Driver.Frames(2);

        var events = SessionHost.Analytics.Events;
        Assert.Equal(["startup_loadingStarted", "startup_loadingEnded"], events.Select(e => e.Name));
        Assert.Equal(StartupNames.States.GameSceneLoad, events[1].Parameters["state"]);
        Assert.Equal(1.5, (double)events[1].Parameters["currentLoadStateTime"], 3);
        Assert.False(timing.Started);
    }

    [Fact]
    public async Task AnIdleStatePostsOnTheLoginStreamWhicheverMachineEntersIt()
    {
        using var scope = SessionHost.Enter();
        using var subscription = SessionHost.Login.LoginStateSubscriptionManager.Subscribe();
        var idle = new IdleState();
        // The state is entered by a separate machine, not the login manager's own, yet its post
        // must arrive on the login manager's stream. The subscription is opened beforehand so that
        // the post is not missed.
        new StateMachineV2(new IdleState()).ChangeState(idle);

        var (received, posted) = await subscription.TryDequeueAsync();
        Assert.True(received);
        Assert.Same(idle, posted.State);
        Assert.Equal(0, posted.Code);
    }

    [Fact]
    public void AnOutageCountsItsReconnectScreensAndItsLength()
    {
        using var scope = SessionHost.Enter();
        var login = SessionHost.Login;
        // Puts the state on the stream without changing the login machine, then runs a frame so
        // that the listener takes it before the next post.
        void Post(StateV2 state)
        {
            login.LoginStateSubscriptionManager.Post((state, 0));
            SessionHost.Driver.Frames();
        }

        Post(new ConnectedState(false, new IdleState()));
        Post(new ConnectedState(false, new IdleState()));
        Post(new GotoReconnectScreenState(new IdleState()));
        // The post of the next screen is taken in one frame, so 12.5 s pass between the two.
        SessionHost.Clock.Advance(TimeSpan.FromSeconds(12.5) - Engine.Testing.StageDriver.FrameTime);
        // The second screen without a connection in between makes this the same outage: it is
        // reported as multiple, with 2 failures and the 12.5 seconds given as 12 whole ones.
        Post(new GotoReconnectScreenState(new IdleState()));
        // A connected state ends the outage, so the next screen is reported as a first failure
        // again.
        Post(new ConnectedState(false, new IdleState()));
        Post(new GotoReconnectScreenState(new IdleState()));
        SessionHost.Driver.Frames(2);

        var events = SessionHost.Analytics.Events.Where(e => e.Name.StartsWith("reconnect")).ToList();
        Assert.Equal(["reconnect_failed", "reconnect_failed_multiple", "reconnect_failed"], events.Select(e => e.Name));
        Assert.Equal(2L, events[1].Parameters["consecutive_failures"]);
        Assert.Equal(12L, events[1].Parameters["disconnected_time_seconds"]);
    }
}
