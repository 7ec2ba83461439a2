namespace Frostvane.State.Messaging;

/// <summary>Waits for a number of callbacks and reports once: after the last success, or at the first failure.</summary>
public abstract class CallbackCounterBase(int count)
{
    private bool finished;

    private protected void Count(byte responseCode, Action report)
    {
        if (finished || (--count > 0 && responseCode == ResponseCode.SUCCEEDED))
            return;
        report();
        finished = true;
    }
}

/// <summary>Counts callbacks that bring a code alone.</summary>
public sealed class CallbackCounter(int callbackCount, Action<byte>? counterFinishedCallback)
    : CallbackCounterBase(callbackCount)
{
    public void ReceivedCallback(byte responseCode) =>
        Count(responseCode, () => counterFinishedCallback?.Invoke(responseCode));
}

/// <summary>Counts callbacks and reports the value of the one that ended the count.</summary>
public sealed class CallbackCounter<T>(int callbackCount, Action<byte, T>? counterFinishedCallback)
    : CallbackCounterBase(callbackCount)
{
    public void ReceivedCallback(byte responseCode, T param1) =>
        Count(responseCode, () => counterFinishedCallback?.Invoke(responseCode, param1));
}
