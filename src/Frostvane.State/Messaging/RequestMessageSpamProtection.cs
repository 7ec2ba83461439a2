namespace Frostvane.State.Messaging;

/// <summary>Merges requests per key: while one is in flight, later callers only wait for its answer.</summary>
/// <remarks>The parameter of the first caller is the one that is sent.</remarks>
public sealed class RequestMessageSpamProtection<TUniqueIDParameter, TParameter2, TResponseCode, TResponseItem>(
    Action<TUniqueIDParameter, TParameter2, Action<TResponseCode, TResponseItem>> action
)
    where TUniqueIDParameter : notnull
{
    private readonly Dictionary<TUniqueIDParameter, List<Action<TResponseCode, TResponseItem>?>> activeRequests = [];

    public void SendRequest(
        TUniqueIDParameter uniqueID,
        TParameter2 parameter2,
        Action<TResponseCode, TResponseItem>? callback
    )
    {
        if (activeRequests.TryGetValue(uniqueID, out var waiting))
        {
            waiting.Add(callback);
            return;
        }
        activeRequests[uniqueID] = [callback];
        action(uniqueID, parameter2, (code, item) => Complete(uniqueID, code, item));
    }

    private void Complete(TUniqueIDParameter uniqueID, TResponseCode code, TResponseItem item)
    {
        // The key is freed first, so that a callback may ask again.
        if (!activeRequests.Remove(uniqueID, out var waiting))
            return;
        foreach (var callback in waiting)
        {
            try
            {
                callback?.Invoke(code, item);
            }
            catch (Exception)
            {
                // A waiting caller's failure is its own: the callers after it still get the answer.
            }
        }
    }
}

/// <summary>Merges requests per key.</summary>
public sealed class RequestMessageSpamProtection<TUniqueIDParameter, TResponseCode, TResponseItem>(
    Action<TUniqueIDParameter, Action<TResponseCode, TResponseItem>> action
)
    where TUniqueIDParameter : notnull
{
    private readonly RequestMessageSpamProtection<
        TUniqueIDParameter,
        ValueTuple,
        TResponseCode,
        TResponseItem
    > requests = new((key, _, completion) => action(key, completion));

    public void SendRequest(TUniqueIDParameter uniqueID, Action<TResponseCode, TResponseItem>? callback) =>
        requests.SendRequest(uniqueID, default, callback);
}

/// <summary>Merges all requests: one is in flight at a time.</summary>
public sealed class RequestMessageSpamProtection<TResponseCode, TResponseItem>(
    Action<TResponseCode, TResponseItem>? onFinishedAction = null
)
{
    private readonly RequestMessageSpamProtection<
        ValueTuple,
        Action<Action<TResponseCode, TResponseItem>>,
        TResponseCode,
        TResponseItem
    > slot = new((_, send, completion) => send(completion + onFinishedAction));

    public void SendRequest(
        Action<Action<TResponseCode, TResponseItem>> action,
        Action<TResponseCode, TResponseItem>? callback
    ) => slot.SendRequest(default, action, callback);
}

/// <summary>Merges all requests whose answer is a code alone.</summary>
public sealed class RequestMessageSpamProtection<TResponseCode>(Action<TResponseCode>? onFinishedAction = null)
{
    private readonly RequestMessageSpamProtection<TResponseCode, ValueTuple> slot = new(
        (code, _) => onFinishedAction?.Invoke(code)
    );

    public void SendRequest(Action<Action<TResponseCode>> action, Action<TResponseCode>? callback) =>
        slot.SendRequest(completion => action(code => completion(code, default)), (code, _) => callback?.Invoke(code));
}
