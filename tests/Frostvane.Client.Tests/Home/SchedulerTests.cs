using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Tests.Runtime;

namespace Frostvane.Client.Tests.Home;

public class SchedulerTests : RuntimeTest
{
    private readonly List<string> ran = [];

    private ActionEvent Event(string name, double seconds, Action? then = null) =>
        new(
            Net.Ambient.UtcNow.AddSeconds(seconds),
            () =>
            {
                ran.Add(name);
                then?.Invoke();
            }
        );

    [Fact]
    public void DueEventsRunInTheirOrderAndTheOneTriggerFollowsTheEarliestPendingEvent()
    {
        var scheduler = new ScheduledEventManager(Hub);
        var first = Event("first", 10);
        var cancelled = Event("cancelled", 10);
        var twin = Event("twin", 10);
        var removed = Event("removed", 5);
        scheduler.ScheduleEvent(first);
        scheduler.ScheduleEvent(cancelled);
        scheduler.ScheduleEvent(twin);
        Assert.Equal(first.Time, scheduler.ArmedFor);
        scheduler.ScheduleEvent(Event("late", 30));
        Assert.Equal(first.Time, scheduler.ArmedFor);
        scheduler.ScheduleEvent(removed);
        Assert.Equal(removed.Time, scheduler.ArmedFor);
        scheduler.Remove(removed);
        Assert.Equal(first.Time, scheduler.ArmedFor);
        cancelled.Cancel();

        Pass(11);
        Assert.Equal(["first", "twin"], ran);
        Assert.Equal(Clock.GetUtcNow().UtcDateTime.AddSeconds(19), scheduler.ArmedFor);
    }

    [Fact]
    public void AnEventScheduledByARunningActionLeavesTheTriggerOnTheEarliestOneStillPending()
    {
        var scheduler = new ScheduledEventManager(Hub);
        scheduler.ScheduleEvent(Event("now", 1, () => scheduler.ScheduleEvent(Event("much later", 100))));
        scheduler.ScheduleEvent(Event("soon", 20));

        Pass(2);
        Assert.Equal(["now"], ran);
        Pass(20);
        Assert.Equal(["now", "soon"], ran);
        Pass(100);
        Assert.Equal(["now", "soon", "much later"], ran);
    }

    [Fact]
    public void RemovingTheLastEventDisarmsTheTriggerAndTheNextOneArmsItAgain()
    {
        var scheduler = new ScheduledEventManager(Hub);
        var only = Event("only", 5);
        scheduler.ScheduleEvent(only);
        scheduler.Remove(only);
        Assert.Null(scheduler.ArmedFor);
        Pass(10);
        Assert.Empty(ran);

        scheduler.ScheduleEvent(Event("next", 5));
        Pass(6);
        Assert.Equal(["next"], ran);
        Assert.Null(scheduler.ArmedFor);
    }
}
