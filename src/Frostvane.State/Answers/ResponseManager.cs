namespace Frostvane.State.Answers;

/// <summary>Registers one feature's answer handlers with the message hub.</summary>
public abstract class ResponseManager
{
    protected static void AddResponseConnection(ushort identifier, ResponseHandler responseHandler) =>
        MessageManager.AddResponseHandler(identifier, responseHandler);

    /// <summary>Registers a handler that runs on success only. The requester then gets the code.</summary>
    protected static void AddUpdate(ushort identifier, Action<BLXDatabase, ResponseData> update) =>
        AddResponseConnection(
            identifier,
            (code, message, request) =>
            {
                if (code == ResponseCode.SUCCEEDED)
                    update(message, request);
                request.Callback(code);
            }
        );

    /// <summary>Registers a handler that runs on success only. The requester then gets the code and its result.</summary>
    protected static void AddQuery<T>(ushort identifier, Func<BLXDatabase, ResponseData, T> query) =>
        AddOnSuccess(
            identifier,
            (message, request) => request.Callback(ResponseCode.SUCCEEDED, query(message, request))
        );

    /// <summary>Registers a handler that runs on success only and completes the request itself.</summary>
    protected static void AddOnSuccess(ushort identifier, Action<BLXDatabase, ResponseData> handler) =>
        AddResponseConnection(
            identifier,
            (code, message, request) =>
            {
                if (code == ResponseCode.SUCCEEDED)
                    handler(message, request);
                else
                    request.Callback(code);
            }
        );

    /// <summary>The handler of an answer that says nothing but its code.</summary>
    protected static void PassCode(byte code, BLXDatabase message, ResponseData request) => request.Callback(code);
}
