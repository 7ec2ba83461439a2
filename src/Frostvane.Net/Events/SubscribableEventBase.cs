using Frostvane.Net.Logging;
using Pair = Frostvane.Net.Collections.Tuple;

namespace Frostvane.Net.Events;

/// <summary>A list of subscribers whose failures are logged and never reach each other or the trigger.</summary>
public abstract class SubscribableEventBase(bool queueingEvents)
{
    // Each stored call is the subscriber with the argument pack of its trigger.
    private readonly List<Collections.Tuple<Delegate, ArgumentPack>> queuedEvents = [];

    // Replaced rather than changed, so a running trigger keeps the subscribers it started with.
    private Delegate[] subscribers = [];

    /// <summary>Makes the stored calls of a queueing event, the latest first.</summary>
    public void TriggerQueuedEvents()
    {
        var calls = queuedEvents.ToArray();
        queuedEvents.Clear();
        for (var i = calls.Length - 1; i >= 0; i--)
        {
            var (subscriber, pack) = calls[i];
            if (subscriber is null || pack is null)
                continue;
            try
            {
                pack.Call(subscriber);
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
        ArgumentPack? stored = null;
        foreach (var subscriber in subscribers)
        {
            if (queueingEvents)
            {
                // Every call stored by one trigger shares that trigger's pack.
                stored ??= new ArgumentPack<TPack>(pack, call);
                queuedEvents.Add(Pair.Create(subscriber, stored));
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

    /// <summary>The values of one trigger, kept for a later call.</summary>
    private abstract class ArgumentPack
    {
        public abstract void Call(Delegate subscriber);
    }

    private sealed class ArgumentPack<TPack>(TPack values, Action<Delegate, TPack> call) : ArgumentPack
    {
        public override void Call(Delegate subscriber) => call(subscriber, values);
    }
}
