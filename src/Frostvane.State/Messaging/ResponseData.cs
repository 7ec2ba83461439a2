using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Frostvane.State.Messaging;

/// <summary>A pending request: its callback, its busy text, its expiry and values kept for the answer's handler.</summary>
/// <param name="callback">Takes the response code first. Values it lacks are zero; values it has no room for are dropped.</param>
/// <param name="lockText">Shown by the busy indicator, also when empty; null for a request that shows nothing.</param>
public sealed class ResponseData(Delegate? callback, string? lockText = null)
{
    private readonly Dictionary<string, object?> fields = [];

    /// <summary>On the server clock. Left unset, the hub gives it the default time-out.</summary>
    public DateTime ExpirationTime { get; set; }

    public string? LockText { get; set; } = lockText;

    /// <summary>An earlier request for the same thing, which shares this one's outcome.</summary>
    internal ResponseData? Superseded { get; set; }

    internal bool WasCalledBack { get; private set; }

    public ResponseData Add<T>(string identifier, T data)
    {
        fields.Add(identifier, data);
        return this;
    }

    public bool TryGet<T>(string identifier, [MaybeNullWhen(false)] out T data)
    {
        var found = fields.TryGetValue(identifier, out var value);
        data = found ? (T?)value : default;
        return found;
    }

    public bool TryGet<T>(string identifier, out T data, T defaultValue)
    {
        var found = TryGet(identifier, out T? value);
        data = found ? value! : defaultValue;
        return found;
    }

    /// <summary>The values of this request without its callback, for an answer that comes after its time-out.</summary>
    internal ResponseData Late()
    {
        ResponseData late = new(null);
        foreach (var (name, value) in fields)
            late.fields.Add(name, value);
        return late;
    }

    public void Callback(byte responseCode) => InvokeDelegate(responseCode);

    public void Callback<T>(byte responseCode, T data) => InvokeDelegate(responseCode, data);

    public void Callback<T1, T2>(byte responseCode, T1 data1, T2 data2) => InvokeDelegate(responseCode, data1, data2);

    public void Callback<T1, T2, T3>(byte responseCode, T1 data1, T2 data2, T3 data3) =>
        InvokeDelegate(responseCode, data1, data2, data3);

    private void InvokeDelegate(params object?[] parameters)
    {
        WasCalledBack = true;
        Superseded?.InvokeDelegate(parameters);
        if (callback?.GetType().GetMethod(nameof(Action.Invoke))?.GetParameters() is not { Length: > 0 and var count })
            return;

        // A null argument reaches a value-type parameter as its zero value.
        Array.Resize(ref parameters, count);
        try
        {
            callback.DynamicInvoke(parameters);
        }
        catch (Exception e)
        {
            var failure = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
            Debug.LogError($"{failure.Message} | {failure.StackTrace}");
        }
    }
}
