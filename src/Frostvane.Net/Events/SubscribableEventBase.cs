using Frostvane.Net.Logging;

namespace Frostvane.Net.Events;

/// <summary>A list of subscribers whose failures are logged and never reach each other or the trigger.</summary>
public abstract class SubscribableEventBase(bool queueingEvents)
{
    private readonly List<Action> queuedEvents = [];

    // Replaced rather than changed, so a running trigger keeps the subscribers it started with.
    private Delegate[] subscribers = [];

    /// <summary>Makes the stored calls of a queueing event, the latest first.</summary>
    public void TriggerQueuedEvents()
    {
        var calls = queuedEvents.ToArray();
        queuedEvents.Clear();
        for (var i = calls.Length - 1; i >= 0; i--)
        {
            try
            {
                calls[i]();
            }
            catch (Exception e)
            {
                Debug.LogFailure("SubscribableEvent TriggerQueuedEvent Exception ", e);
            }
        }
    }

    private protected void SubscribeBase(Delegate? callback)
    {
        if (callback is not null)
            subscribers = [.. subscribers, callback];
    }

    private protected void DesubscribeBase(Delegate? callback)
    {
        var index = Array.IndexOf(subscribers, callback);
        if (index >= 0)
            subscribers = [.. subscribers[..index], .. subscribers[(index + 1)..]];
    }

    private protected void TriggerEventBase<TPack>(TPack pack, Action<Delegate, TPack> call)
    {
        foreach (var subscriber in subscribers)
        {
            if (queueingEvents)
            {
                Store(subscriber, pack, call);
                continue;
            }
            try
            {
                call(subscriber, pack);
            }
            catch (Exception e)
            {
                Debug.LogFailure("SubscribableEvent TriggerEventBase Exception: ", e);
            }
        }
    }

    // A method of its own keeps the closure off the path of an ordinary trigger.
    private void Store<TPack>(Delegate subscriber, TPack pack, Action<Delegate, TPack> call) =>
        queuedEvents.Add(() => call(subscriber, pack));
}
