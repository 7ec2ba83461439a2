/*
 * Checks the scheduler, which keeps one trigger armed for its earliest pending event, and the
 * handler that puts many timed items behind a single scheduler event. The actions write their
 * names into a shared list; the tests move time on with Pass and compare that list and ArmedFor,
 * which is null when nothing is pending. Event counts its seconds from the moment it is called, so
 * an event made inside a running action is due that long after the action.
 */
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
        // Three events share the tenth second, so the order of scheduling has to break the tie,
        // and the cancelled one in the middle must not hold up its twin.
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
        // The event at 30 seconds is the one left, and after 11 seconds it is 19 away.
        Assert.Equal(Clock.GetUtcNow().UtcDateTime.AddSeconds(19), scheduler.ArmedFor);
    }

    [Fact]
    public void AnEventScheduledByARunningActionLeavesTheTriggerOnTheEarliestOneStillPending()
    {
        var scheduler = new ScheduledEventManager(Hub);
        // The inner event is scheduled last but due some 100 seconds later. If the trigger
        // followed it, "soon" at 20 seconds would be missed when the clock reaches 22.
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

    [Fact]
    public void TimedItemsKeepOneEventArmedForTheEarliestAndAFailingCallbackStopsNoOther()
    {
        var scheduler = new ScheduledEventManager(Hub);
        List<Exception> failures = [];
        var items = new Features.Home.Cards.TimedItemCallbackHandler<string>(failures.Add, () => scheduler);
        var now = Net.Ambient.UtcNow;
        void Record(string item) => ran.Add(item);

        items.ScheduleCallback(now.AddSeconds(10), "ten", Record);
        Assert.Equal(now.AddSeconds(10), scheduler.ArmedFor);
        items.ScheduleCallback(now.AddSeconds(9), "nine", Record);
        Assert.Equal(now.AddSeconds(9), scheduler.ArmedFor);
        // This item throws and shares its time with "twin", which must run all the same, while the
        // exception goes to the failures list.
        items.ScheduleCallback(now.AddSeconds(11), "eleven", _ => throw new InvalidOperationException("bad"));
        items.ScheduleCallback(now.AddSeconds(11), "twin", Record);
        // Four items wait, yet the scheduler holds one event for them.
        Assert.Equal(1, scheduler.Count);

        Pass(9.5);
        Assert.Equal(["nine"], ran);
        Assert.Equal(now.AddSeconds(10), scheduler.ArmedFor);

        // A callback that schedules an item already due has it run in the same trigger.
        items.Remove("ten");
        items.ScheduleCallback(
            now.AddSeconds(10),
            "ten",
            item =>
            {
                Record(item);
                items.ScheduleCallback(now, "late", Record);
            }
        );
        // The clock now stands at 10.5 seconds, past "ten" but short of the two items at 11.
        Pass(1);
        Assert.Equal(["nine", "ten", "late"], ran);

        Pass(1);
        Assert.Equal(["nine", "ten", "late", "twin"], ran);
        Assert.Single(failures);
        Assert.Equal(0, items.Count);
        Assert.Null(scheduler.ArmedFor);
    }
}
