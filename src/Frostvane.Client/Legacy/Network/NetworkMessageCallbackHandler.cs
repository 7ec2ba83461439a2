using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Network;

/// <summary>Numbers requests in field 10000, sends them and matches answers to them by number; a request without an
/// answer within 20 seconds reaches its callback once, with no message and code 10.</summary>
public sealed class NetworkMessageCallbackHandler(Action<BLXDatabase> sendMethod, NetworkTimeoutHandler timeoutHandler)
{
    public const int DefaultTimeoutMilliseconds = 20000;

    private readonly Dictionary<ushort, NetworkMessageOperation> pending = [];
    private ushort messageNumber;

    public int PendingCount => pending.Count;

    /// <summary>The cancel function, or none when the next number is still in use: then nothing is sent.</summary>
    public Func<bool>? SendMessage(BLXDatabase message, Action<BLXDatabase?, byte> callback)
    {
        var key = messageNumber;
        if (pending.ContainsKey(key))
            return null;
        messageNumber = unchecked((ushort)(messageNumber + 1));
        message.Add(NET.Default.MESSAGE_NUMBER, key);
        var operation = new NetworkMessageOperation(sendMethod, message, callback, RemoveCallback, key)
        {
            Timeout = DefaultTimeoutMilliseconds,
        };
        pending[key] = operation;
        timeoutHandler.Register(operation);
        return () => RemoveCallback(operation, false);
    }

    /// <summary>True when the message answered a pending request; its code is 7 when it carries none.</summary>
    public bool HandleMessage(BLXDatabase message)
    {
        if (
            !message.TryGetUInt16(NET.Default.MESSAGE_NUMBER, out var number)
            || !pending.Remove(number, out var operation)
        )
            return false;
        operation.State = OperationState.Completed;
        operation.OnFinished?.Invoke(operation);
        var code = message.GetByte(NET.Default.RESPONSE_CODE) ?? ResponseCode.SUCCEEDED;
        operation.ResponseCallback(message, code);
        return true;
    }

    /// <summary>Forgets every pending request; no callback runs.</summary>
    public void Clear() => pending.Clear();

    private bool RemoveCallback(NetworkMessageOperation operation, bool triggerTimeout)
    {
        if (!pending.TryGetValue(operation.MessageNumber, out var held) || held != operation)
            return false;
        pending.Remove(operation.MessageNumber);
        if (triggerTimeout)
            operation.ResponseCallback(null, ResponseCode.TIME_OUT);
        else
            operation.State = OperationState.Cancelled;
        return true;
    }

    /// <summary>One numbered request: activation sends it, expiry reports the time-out.</summary>
    public sealed class NetworkMessageOperation(
        Action<BLXDatabase> sendMethod,
        BLXDatabase message,
        Action<BLXDatabase?, byte> responseCallback,
        Func<NetworkMessageOperation, bool, bool> timeoutCallback,
        ushort messageNumber
    ) : NetworkOperation
    {
        private BLXDatabase? message = message;

        public Action<BLXDatabase?, byte> ResponseCallback { get; } = responseCallback;

        public ushort MessageNumber { get; } = messageNumber;

        public override void OnActivation()
        {
            if (message is { } sending)
                sendMethod(sending);
            message = null;
        }

        public override void OnDeactivation() { }

        public override void OnTimeout() => timeoutCallback(this, true);
    }
}
