/*
 * Gives the subscriber list of SubscribableEventBase a typed face for none to three values.
 * Subscribe and Desubscribe pass the callback to the base as a bare Delegate, and TriggerEvent
 * passes its values as one pack with a lambda that casts the delegate back and unpacks them. The
 * cast holds because only the typed Subscribe adds callbacks. With queueEvents true a trigger only
 * stores its calls, and they run when TriggerQueuedEvents is called.
 */
namespace Frostvane.Net.Events;

/// <summary>An event without values.</summary>
public sealed class SubscribableEvent(bool queueEvents = false) : SubscribableEventBase(queueEvents)
{
    public void Subscribe(Action? callback) => SubscribeBase(callback);

    public void Desubscribe(Action? callback) => DesubscribeBase(callback);

    /// <summary>
    /// The base needs a pack, so 0 fills the place and the lambda ignores it.
    /// </summary>
    public void TriggerEvent() => TriggerEventBase(0, static (callback, _) => ((Action)callback)());
}

/// <summary>An event with one value.</summary>
public sealed class SubscribableEvent<T>(bool queueEvents = false) : SubscribableEventBase(queueEvents)
{
    public void Subscribe(Action<T>? callback) => SubscribeBase(callback);

    public void Desubscribe(Action<T>? callback) => DesubscribeBase(callback);

    public void TriggerEvent(T value) =>
        TriggerEventBase(value, static (callback, pack) => ((Action<T>)callback)(pack));
}

/// <summary>An event with two values.</summary>
public sealed class SubscribableEvent<T1, T2>(bool queueEvents = false) : SubscribableEventBase(queueEvents)
{
    public void Subscribe(Action<T1, T2>? callback) => SubscribeBase(callback);

    public void Desubscribe(Action<T1, T2>? callback) => DesubscribeBase(callback);

    /// <summary>
    /// The tuple carries both values through the base's single pack parameter; the static lambda
    /// captures nothing and reads them from there.
    /// </summary>
    public void TriggerEvent(T1 value1, T2 value2) =>
        TriggerEventBase(
            (value1, value2),
            static (callback, pack) => ((Action<T1, T2>)callback)(pack.value1, pack.value2)
        );
}

/// <summary>An event with three values.</summary>
public sealed class SubscribableEvent<T1, T2, T3>(bool queueEvents = false) : SubscribableEventBase(queueEvents)
{
    public void Subscribe(Action<T1, T2, T3>? callback) => SubscribeBase(callback);

    public void Desubscribe(Action<T1, T2, T3>? callback) => DesubscribeBase(callback);

    public void TriggerEvent(T1 value1, T2 value2, T3 value3) =>
        TriggerEventBase(
            (value1, value2, value3),
            static (callback, pack) => ((Action<T1, T2, T3>)callback)(pack.value1, pack.value2, pack.value3)
        );
}
