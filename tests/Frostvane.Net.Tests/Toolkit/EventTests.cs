using Frostvane.Net.Events;
using Frostvane.Net.Logging;

namespace Frostvane.Net.Tests.Toolkit;

public sealed class EventTests : IDisposable
{
    private readonly List<string> calls = [];

    public EventTests() => Debug.LogErrorEvent.Subscribe(calls.Add);

    public void Dispose() => Debug.LogErrorEvent.Desubscribe(calls.Add);

    [Fact]
    public void AThrowingSubscriberIsLoggedAndTheOthersStillRun()
    {
        var changed = new SubscribableEvent<string>();
        changed.Subscribe(_ => throw new InvalidOperationException("boom"));
        changed.Subscribe(calls.Add);

        changed.TriggerEvent("value");

        Assert.StartsWith("[Error] SubscribableEvent TriggerEventBase Exception: boom ", calls[0]);
        Assert.Equal("value", calls[1]);
    }

    [Fact]
    public void UnsubscribingRemovesOneRegistrationFromTheNextTriggerOn()
    {
        var changed = new SubscribableEvent<string>();
        changed.Subscribe(_ => changed.Desubscribe(calls.Add));
        changed.Subscribe(calls.Add);
        changed.Subscribe(calls.Add);

        foreach (var value in "abc")
            changed.TriggerEvent($"{value}");

        Assert.Equal(["a", "a", "b"], calls);
    }

    [Fact]
    public void AQueueingEventReplaysLatestFirstAndOnce()
    {
        var changed = new SubscribableEvent<int, int>(queueEvents: true);
        changed.Subscribe((first, _) => calls.Add($"A{first}"));
        changed.Subscribe((_, second) => calls.Add($"B{second}"));
        changed.TriggerEvent(1, 2);
        changed.TriggerEvent(3, 4);
        Assert.Empty(calls);

        changed.TriggerQueuedEvents();
        changed.TriggerQueuedEvents();

        Assert.Equal(["B4", "A3", "B2", "A1"], calls);
    }

    [Fact]
    public void AnObservableSkipsAHandleDisposedMeanwhileAndLetsFailuresThrough()
    {
        var observable = new Observable<string>();
        IDisposable? second = null;
        observable.Subscribe(_ => second?.Dispose());
        second = observable.Subscribe(calls.Add);
        observable.Subscribe(_ => throw new InvalidOperationException());

        Assert.Throws<InvalidOperationException>(() => observable.OnChanged("a"));
        observable.Dispose();
        observable.OnChanged("b");

        Assert.Empty(calls);
    }

    [Fact]
    public void ALogOutputThatAlwaysFailsIsReportedOnce()
    {
        static void Fail(string line) => throw new IOException();
        Debug.LogErrorEvent.Subscribe(Fail);

        Debug.LogError("a", "", "Net", null);
        Debug.LogErrorEvent.Desubscribe(Fail);

        Assert.Equal(2, calls.Count);
        Assert.Equal("[Error][Net] a", calls[0]);
    }

    [Fact]
    public void EveryLineIsCopiedToStandardOutputWhileOnlyTheThreeLevelsReachAnOutput()
    {
        List<string> lines = [];
        Debug.LogEvent.Subscribe(lines.Add);
        Debug.LogWarningEvent.Subscribe(lines.Add);
        var console = Console.Out;
        using var copy = new StringWriter();
        Console.SetOut(copy);
        try
        {
            Debug.LogWarning("y", "Message queue");
            Debug.Log("a", "", "Net", null);
            Debug.Log("z", (Debug.LogType)3);
        }
        finally
        {
            Console.SetOut(console);
            Debug.LogEvent.Desubscribe(lines.Add);
            Debug.LogWarningEvent.Desubscribe(lines.Add);
        }

        Assert.Equal(["[Warning][Message queue] y", "[Debug][Net] a"], lines);
        // The copy is coloured when standard output is a terminal.
        var uncoloured = System.Text.RegularExpressions.Regex.Replace(copy.ToString(), "\e\\[[0-9;]*m", "");
        Assert.Equal(
            ["[Warning][Message queue] y", "[Debug][Net] a", "[3] z"],
            uncoloured.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
        );
    }

    [Fact]
    public void ProtocolNumbersAreNamed()
    {
        Assert.Equal("SUCCEEDED", Tools.GetResponseCodeString(7));
        Assert.Equal("UNKNOWN(250)", Tools.GetRequestTypeString(250));
    }
}
