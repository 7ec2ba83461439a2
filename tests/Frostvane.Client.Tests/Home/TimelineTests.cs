/*
 * Checks the timed events behind the home screen, and with them the notification badges, the live
 * notification hub and the push token sent to the backend. In the game tests UpcomingGameManager
 * puts the MatchEnd events on the stage's timeline and the stage's clock makes them due; the test
 * of the walk itself runs an EventTimeLine alone on a fake clock. Recorder keeps the data of the
 * events in the order they fire and can act from inside the handler, which is how the tests change
 * a timeline while it is being walked.
 */
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Tests.Identity;
using Frostvane.Net;
using Frostvane.Protocol.Wire;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.Home;

[Collection(ClientStatics.Name)]
public class TimelineTests
{
    private sealed class Recorder(Action<TimedEventType, object?>? also = null) : ITimedEventHandler
    {
        public List<object?> Seen { get; } = [];

        public void HandleEvent(TimedEventType type, object? data)
        {
            // Recorded before the extra action runs, so an event whose action throws still shows
            // up in the list.
            Seen.Add(data);
            also?.Invoke(type, data);
        }
    }

    // Each own game ends on the timeline once: at its start plus its length, also when the games change while it is
    // played, and not earlier at the server's finish notice; a game whose length has not come ends at that notice.
    [Theory]
    [InlineData(190f)]
    [InlineData(0f)]
    public void AGameEndsOnceAtItsEndOrWithoutALengthAtTheFinishNoticeAlsoWhenTheGamesChangeDuringIt(float length)
    {
        using var world = new HomeStage();
        HomeClub.Seed();
        var game = HomeClub.Match("g1", "Ravenholt HC", TimeSpan.FromSeconds(60));
        // With 190 the end is known beforehand, 60 + 190 = 250 seconds from now, and goes on the
        // timeline at once. With 0 there is no end to plan, hence the count of 0 below.
        game.GameLengthWithTimeScale = length;
        var ends = new Recorder();
        world.Timeline.Subscribe(TimedEventType.MatchEnd, ends);
        var timeline = world.Timeline.TimeLine;
        var tracker = Features.Home.Matches.UpcomingGameManager.Instance;
        world.Driver.Stage.Run(tracker.SetupUpcomingGames);
        Assert.Equal(length > 0 ? 1 : 0, timeline.CountOfType(TimedEventType.MatchEnd));

        // One second past the start at 60, so the game is under way.
        world.Driver.Advance(61);
        // The games change while the match is on: the rebuild no longer lists it, and keeps its end.
        world.Driver.Stage.Run(tracker.SetupUpcomingGames);
        Assert.Empty(tracker.UpcomingGames);
        Assert.Equal(length > 0 ? 1 : 0, timeline.CountOfType(TimedEventType.MatchEnd));
        world.Driver.Stage.Run(() => game.IsFinishedOnServerThisSession = true);
        world.Driver.Frames(1);
        // The notice ends only the game without a length; the other still waits for its planned
        // end.
        Assert.Equal(length > 0 ? 0 : 1, ends.Seen.Count);

        // With a length the clock reaches 61 + 191 = 252 seconds, just past the end at 250. The
        // rebuild that follows must not plan a second end for a game already over.
        world.Driver.Advance(length + 1);
        world.Driver.Stage.Run(tracker.SetupUpcomingGames);
        world.Driver.Advance(1);
        Assert.Equal([game], ends.Seen);
        Assert.Equal(0, timeline.CountOfType(TimedEventType.MatchEnd));
    }

    // A game already under way when the games are listed, as after a login during a match, is none of the games
    // still to start, and ends on the timeline all the same.
    [Fact]
    public void AGameUnderWayWhenTheGamesAreListedEndsAtItsEnd()
    {
        using var world = new HomeStage();
        HomeClub.Seed();
        var game = HomeClub.Match("g1", "Ravenholt HC", TimeSpan.FromSeconds(-60));
        var ends = new Recorder();
        world.Timeline.Subscribe(TimedEventType.MatchEnd, ends);
        world.Driver.Stage.Run(Features.Home.Matches.UpcomingGameManager.Instance.SetupUpcomingGames);
        Assert.Empty(Features.Home.Matches.UpcomingGameManager.Instance.UpcomingGames);
        Assert.Equal(1, world.Timeline.TimeLine.CountOfType(TimedEventType.MatchEnd));
        // Sixty seconds were played at the start, so this brings the game to 191 seconds, past its
        // end.
        world.Driver.Advance(131);
        Assert.Equal([game], ends.Seen);
    }

    [Fact]
    public void DueEventsFireOnceInTimeOrderEvenWhenAHandlerThrowsAddsOrRemovesOthers()
    {
        var time = new FakeTimeProvider(HomeStage.Start);
        // The ambient clock is static and shared with other tests, so the finally block has to put
        // the system clock back even when an assertion fails.
        Ambient.Time = time;
        try
        {
            var line = new EventTimeLine();
            var now = time.GetUtcNow().UtcDateTime;
            var recorder = new Recorder(
                (_, data) =>
                {
                    if (data is "b")
                        throw new InvalidOperationException("a failing handler");
                    if (data is "a")
                    {
                        line.RemoveEvent(TimedEventType.MatchEnd, "removed");
                        // Due, behind the walk: fires in this pass.
                        line.AddEvent(TimedEventType.MatchStart, now, "behind");
                    }

                    // Earlier than the walk: it moves the fired events back, which fire only once all the same.
                    if (data is "c")
                        line.AddEvent(TimedEventType.MatchStart, now.AddSeconds(-10), "early");
                }
            );
            // The same handler subscribes twice on purpose: the lists below hold each event once,
            // so the second subscription adds nothing.
            line.Subscribe(TimedEventType.MatchStart, recorder);
            line.Subscribe(TimedEventType.MatchStart, recorder);
            Assert.Equal(0u, line.AddEvent(TimedEventType.MatchStart, now.AddSeconds(-1), "b"));
            line.AddEvent(TimedEventType.MatchStart, now.AddSeconds(-2), "a");
            line.AddEvent(TimedEventType.MatchEnd, now.AddSeconds(-1), "removed");
            line.AddEvent(TimedEventType.MatchStart, now.AddSeconds(-1), "c");
            line.AddEvent(TimedEventType.MatchStart, now.AddSeconds(5), "later");

            // The walk goes by time: "a" at -2 removes "removed" and adds "behind" at 0; "b" and
            // "c" at -1 keep the order they were added in, and the exception from "b" stops
            // neither "c" nor "behind". The "early" event that "c" adds at -10 lies before the
            // point already reached and waits for the next update.
            line.Update();
            Assert.Equal(["a", "b", "c", "behind"], recorder.Seen);
            line.Update();

            Assert.Equal(["a", "b", "c", "behind", "early"], recorder.Seen);
            // What remains is "later", due five seconds on.
            Assert.Equal(1, line.Count);
            time.Advance(TimeSpan.FromSeconds(5));
            line.Update();
            Assert.Equal("later", recorder.Seen[^1]);
        }
        finally
        {
            Ambient.Time = TimeProvider.System;
        }
    }

    [Fact]
    public void ABadgeShowsWhileItOrANodeBelowIsOnAndNeverCountsBelowZero()
    {
        var root = new NotificationConnection(null);
        var left = new NotificationConnection(root);
        var right = new NotificationConnection(root);
        // Switching on twice counts once, and so does switching off: the right node goes from 1 to
        // 0 and stays there, which leaves the root with the left node's 1. A doubled count would
        // keep the root lit after the left node goes off.
        left.SetActive(true);
        left.SetActive(true);
        right.SetActive(true);
        right.SetActive(false);
        right.SetActive(false);
        Assert.True(root.IsActive());
        Assert.Equal(1, root.TotalActives);
        left.SetActive(false);
        Assert.False(root.IsActive());
        Assert.Equal(0, root.TotalActives);
    }

    [Fact]
    public void ALaterHubBecomesTheLiveOneAndNoneIsLiveOnceItIsDestroyed()
    {
        using var home = new HomeStage();
        Assert.Same(home.Hub, NotificationManager.Instance);
        var later = home.Screen.AddChild("LaterHub").Attach(new NotificationManager());
        home.Driver.Frames();
        Assert.Same(later, NotificationManager.Instance);
        Assert.NotNull(later.HomeNotificationManager);
        Assert.Contains(NotificationManager.REGISTER_TEAM, later.GetConnections().Keys);
        // The first hub still exists, but it does not become the live one again.
        later.Node.Destroy();
        home.Driver.Frames();
        Assert.Null(NotificationManager.Instance);
    }

    /// <summary>
    /// Stands in for the push service. It has no token to give when asked, so a token reaches the
    /// manager only through Report.
    /// </summary>
    private sealed class FakePush : Services.IPushMessaging
    {
        public event Action<string>? TokenReceived;

        public event Action<string>? MessageReceived;

        public Task<string?> GetTokenAsync() => Task.FromResult<string?>(null);

        public void Report(string token) => TokenReceived?.Invoke(token);

        public void Deliver(string from) => MessageReceived?.Invoke(from);
    }

    [Fact]
    public void TheLoginSendsDebugUntilThePushServiceReportsATokenAndTheNewestOneAfterwards()
    {
        using var home = new HomeStage();
        var push = new FakePush();
        var manager = new BackendPushNotificationManager(push);
        // Triggers an update and reads the token from the newest request of that kind, since each
        // call sends another one.
        string? SentToken()
        {
            manager.UpdateTokenAndLanguageSettings();
            return home
                .Requests.Sent.Last(sent =>
                    sent.DatabaseIdentifier == Protocol.Identifiers.ClientRequests.UPDATE_BACKEND_DEVICE_TOKEN
                )
                .GetString(Protocol.Identifiers.NET.RequestUpdateBackendDeviceToken.TOKEN);
        }
        Assert.Equal("Debug", SentToken());
        push.Report("first");
        // A message between the two tokens must not be taken for a token: its sender never shows
        // up as the one sent.
        push.Deliver("sender");
        push.Report("second");
        Assert.Equal("second", manager.BackendDeviceToken);
        Assert.Equal("second", SentToken());
    }
}
