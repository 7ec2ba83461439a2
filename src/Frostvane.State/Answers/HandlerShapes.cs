namespace Frostvane.State.Answers;

/// <summary>
/// The shapes that most answer handlers share. Each registers, under the answer id, a handler that wraps the named
/// one of its manager, with the hub as <see cref="ResponseManager"/> does.
/// </summary>
internal static class HandlerShapes
{
    /// <summary>Registers a handler that runs on success only. The requester then gets the code.</summary>
    public static void AddUpdate(ushort identifier, Action<BLXDatabase, ResponseData> update) =>
        MessageManager.AddResponseHandler(
            identifier,
            (code, message, request) =>
            {
                if (code == ResponseCode.SUCCEEDED)
                    update(message, request);
                request.Callback(code);
            }
        );

    /// <summary>Registers a handler that runs on success only. The requester then gets the code and its result.</summary>
    public static void AddQuery<T>(ushort identifier, Func<BLXDatabase, ResponseData, T> query) =>
        AddOnSuccess(
            identifier,
            (message, request) => request.Callback(ResponseCode.SUCCEEDED, query(message, request))
        );

    /// <summary>Registers a handler that runs on success only and completes the request itself.</summary>
    public static void AddOnSuccess(ushort identifier, Action<BLXDatabase, ResponseData> handler) =>
        MessageManager.AddResponseHandler(
            identifier,
            (code, message, request) =>
            {
                if (code == ResponseCode.SUCCEEDED)
                    handler(message, request);
                else
                    request.Callback(code);
            }
        );
}
