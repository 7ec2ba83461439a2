namespace Frostvane.State.Messaging;

/// <summary>Waits for a number of callbacks and reports once: after the last success, or at the first failure.</summary>
public abstract class CallbackCounterBase
{
    // Takes the code followed by the values of the callback that ended the count.
    private readonly Action<byte, object?[]>? counterFinishedCallback;
    private int count;
    private bool finished;

    private protected CallbackCounterBase(int count, Action<byte, object?[]>? counterFinishedCallback)
    {
        this.counterFinishedCallback = counterFinishedCallback;
        this.count = count;
    }

    /// <summary>Counts one callback; <paramref name="parameters"/> are its values after the code. A finishing
    /// callback that throws leaves the counter unfinished.</summary>
    public void ReceivedCallback(byte responseCode, params object?[] parameters)
    {
        if (finished)
            return;
        count--;
        if (responseCode == ResponseCode.SUCCEEDED && count > 0)
            return;
        counterFinishedCallback?.Invoke(responseCode, parameters);
        finished = true;
    }
}

/// <summary>Counts callbacks that bring a code alone.</summary>
public sealed class CallbackCounter(int callbackCount, Action<byte>? counterFinishedCallback)
    : CallbackCounterBase(
        callbackCount,
        counterFinishedCallback is null ? null : (code, _) => counterFinishedCallback(code)
    )
{
    public void ReceivedCallback(byte responseCode) => base.ReceivedCallback(responseCode);
}

/// <summary>Counts callbacks and reports the value of the one that ended the count.</summary>
public sealed class CallbackCounter<T>(int callbackCount, Action<byte, T>? counterFinishedCallback)
    : CallbackCounterBase(
        callbackCount,
        counterFinishedCallback is null ? null : (code, values) => counterFinishedCallback(code, (T)values[0]!)
    )
{
    public void ReceivedCallback(byte responseCode, T param1) => base.ReceivedCallback(responseCode, param1);
}
