using System.Globalization;
using Frostvane.Net.Connection;
using Frostvane.State.Answers;
using PendingKey = Frostvane.Net.Collections.Tuple<ushort, string>;

namespace Frostvane.State.Messaging;

/// <summary>Applies one server message to the client state and calls its request back.</summary>
public delegate void ResponseHandler(byte responseCode, BLXDatabase message, ResponseData request);

/// <summary>The hub between request builders and the connection: numbers, matches, times out and dispatches.</summary>
public static partial class MessageManager
{
    private static readonly Dictionary<ushort, ResponseHandler> ResponseHandlers = [];
    private static readonly OrderedDictionary<PendingKey, ResponseData> ResponseDataCollection = [];

    // Requests that timed out, by their key: the server may still have done what they asked and answer after all.
    // The answer then reaches its handler with the values that the request left for it, so that the client books
    // what the server did (a card sold, a building paid for), but nobody is called back a second time.
    private static readonly OrderedDictionary<PendingKey, ResponseData> TimedOut = [];
    private const int TimedOutKept = 64;
    private static readonly Dictionary<ushort, ushort> CustomMessageIdentifiers = [];
    private static readonly Dictionary<ushort, ushort> messageIDs = [];
    private static readonly List<ResponseManager> responseManagers = [];
    private static IBLXConnection? connection;

    // The clock offset under which the pending expiries were stamped.
    private static TimeSpan expiryOffset;

    /// <summary>The result of a login: response code and login type.</summary>
    public static SubscribableEvent<byte, byte> AuthenticationResponse { get; } = new();

    /// <summary>Raised with (0, 0) for every request that ends without an answer.</summary>
    public static SubscribableEvent<byte, byte> OnMessageTimedOut { get; } = new();

    public static bool HasPendingRequests => ResponseDataCollection.Count > 0;
    public static int DefaultMessageTimeoutMilliseconds => Connection.DefaultMessageTimeoutMilliseconds;
    public static int LoginTimeoutMilliseconds => Connection.LoginMessageTimeoutMilliseconds;

    internal static IEnumerable<ushort> HandledMessages => ResponseHandlers.Keys;

    private static IBLXConnection Connection =>
        connection ?? throw new InvalidOperationException("The message hub has no connection yet.");

    /// <summary>Once per run: a second call fails on the first handler that is already registered.</summary>
    public static void SetupConnection(IBLXConnection connection)
    {
        MessageManager.connection = connection;
        connection.OnMessageReceived.Subscribe(HandleMessage);
        connection.AttachAuthenticator(GetAuthenticationMessage);
        responseManagers.Clear();
        responseManagers.AddRange(ResponseManagers.CreateAll());
    }

    public static void AddResponseHandler(ushort identifier, ResponseHandler responseHandler) =>
        ResponseHandlers.Add(identifier, responseHandler);

    public static ushort GetNextMessageNumber(ushort messageType)
    {
        var number = messageIDs.GetValueOrDefault(messageType);
        messageIDs[messageType] = unchecked((ushort)(number + 1));
        return number;
    }

    public static ushort SendMessageWithID(BLXDatabase message)
    {
        var number = Number(message);
        SendMessage(message, true);
        return number;
    }

    public static ushort SendMessageWithID(BLXDatabase message, ushort responseMessageType, ResponseData responseData)
    {
        var number = Number(message);
        AddResponseData(responseMessageType, number, responseData);
        SendMessage(message, true);
        return number;
    }

    /// <summary>Files a request whose answer echoes its number.</summary>
    public static void AddResponseData(ushort identifier, ushort messageID, ResponseData responseData) =>
        File(new(identifier, KeyText(messageID)), responseData);

    /// <summary>Files an unnumbered request. It replaces one that waits for the same answer, which is never completed.</summary>
    public static void AddResponseData(ushort identifier, ResponseData responseData) =>
        File(new(identifier, ""), responseData);

    /// <summary>Files a request whose answer carries its key in a text field.</summary>
    public static void AddResponseData(
        ushort identifier,
        ushort customMessageIdentifier,
        string customMessageID,
        ResponseData responseData
    )
    {
        CustomMessageIdentifiers.TryAdd(identifier, customMessageIdentifier);
        var key = new PendingKey(identifier, customMessageID);
        if (ResponseDataCollection.TryGetValue(key, out var earlier) && earlier != responseData)
            responseData.Superseded = earlier;
        File(key, responseData);
    }

    public static void SetExpirationDate(ResponseData responseData)
    {
        if (responseData.ExpirationTime == default)
            responseData.ExpirationTime = DateTimeServer.UtcNow.AddMilliseconds(DefaultMessageTimeoutMilliseconds);
    }

    public static void SendMessage(BLXDatabase message, bool requireAuthentication) =>
        Connection.Send(requireAuthentication, message.GetBytes());

    public static void SendAuthenticationMessage(BLXDatabase message) =>
        Connection.SendAuthenticationMessage(message.GetBytes());

    public static void SendPing(BLXDatabase ping) => Connection.SendPing(ping.GetBytes());

    public static void RepairConnection(BLXDatabase ping) => Connection.RepairConnection(ping.GetBytes());

    public static void Reconnect() => Connection.Reconnect();

    public static void Close() => Connection.Close();

    public static void HandleMessage(byte[] messageData)
    {
        BLXDatabase message;
        try
        {
            message = new BLXDatabase(messageData);
        }
        catch (InvalidDataException e)
        {
            Debug.LogFailure("HandleMessage new BLXDatabase ", e);
            return;
        }

        var key = KeyOf(message);
        PopLockQueue(key);
        Dispatch(message, message.GetByte(NET.Default.RESPONSE_CODE) ?? ResponseCode.SUCCEEDED, key);
    }

    public static void HandleMessage(byte[] messageData, byte responseCode, ushort responseType, string messageID) =>
        HandleMessage(messageData, responseCode, new PendingKey(responseType, messageID));

    public static void HandleMessage(byte[] messageData, byte responseCode, PendingKey key) =>
        Dispatch(
            messageData.Length == 0 ? new BLXDatabase(key.Item1) : new BLXDatabase(messageData),
            responseCode,
            key
        );

    /// <summary>The time-out sweep; runs once per frame.</summary>
    public static void RemoveExpiredCallbacks()
    {
        if (HasPendingRequests)
        {
            FollowServerClock();
            var now = DateTimeServer.UtcNow;
            List<(PendingKey, ResponseData)>? expired = null;
            foreach (var (key, request) in ResponseDataCollection)
            {
                if (request.ExpirationTime <= now)
                    (expired ??= []).Add((key, request));
            }
            foreach (var (key, request) in expired ?? [])
            {
                // A time-out's callback may file a fresh request under a key further on, as a repair's ping does,
                // or end every request: only a request still waiting under its key is timed out here.
                if (!ResponseDataCollection.TryGetValue(key, out var waiting) || waiting != request)
                    continue;
                RemoveCallbacks([key]);
                KeepTimedOut(key, request);
            }
        }
        if (!HasPendingRequests && IsLocked)
            ClearLockQueue();
    }

    /// <summary>Completes each of these requests with a time-out.</summary>
    public static void RemoveCallbacks(IEnumerable<PendingKey> callbacks)
    {
        foreach (var key in callbacks)
        {
            PopLockQueue(key);
            Dispatch(new BLXDatabase(key.Item1), ResponseCode.TIME_OUT, key, logFailure: false);
            OnMessageTimedOut.TriggerEvent(0, 0);
        }
    }

    /// <summary>Times out every pending request and closes the connection.</summary>
    public static void Reset(bool resetData, bool resetAccount)
    {
        AbandonRequests();
        Connection.Reset();
        if (resetData)
            DataCollection.Reset(resetAccount);
    }

    /// <summary>Times out every pending request and keeps the socket and the account.</summary>
    public static void ClearMessages(bool resetData)
    {
        AbandonRequests();
        Connection.ClearMessages();
        if (resetData)
            DataCollection.Reset(false);
    }

    // What is abandoned on purpose, at a logout or on the way to the reconnect screen, has no late answer to book.
    private static void AbandonRequests()
    {
        RemoveCallbacks([.. ResponseDataCollection.Keys]);
        ResponseDataCollection.Clear();
        TimedOut.Clear();
        ClearLockQueue();
    }

    private static ushort Number(BLXDatabase message)
    {
        var number = GetNextMessageNumber(message.DatabaseIdentifier);
        message.Add(NET.Default.MESSAGE_NUMBER, number);
        return number;
    }

    private static string KeyText(ushort number) => number.ToString(CultureInfo.InvariantCulture);

    private static PendingKey KeyOf(BLXDatabase message)
    {
        var id = message.DatabaseIdentifier;
        if (message.GetUInt16(NET.Default.MESSAGE_NUMBER) is { } number)
            return new(id, KeyText(number));
        return new(
            id,
            CustomMessageIdentifiers.TryGetValue(id, out var keyField) ? message.GetString(keyField) ?? "" : ""
        );
    }

    private static void File(PendingKey key, ResponseData request)
    {
        FollowServerClock();
        if (request.LockText is { } lockText)
            ActivateLock(key, lockText);
        SetExpirationDate(request);
        ResponseDataCollection[key] = request;
    }

    // The server clock jumps at login. Moving the expiries along leaves each request the time it had left.
    private static void FollowServerClock()
    {
        var jump = DataCollection.Config.ServerTimeOffset - expiryOffset;
        if (jump == TimeSpan.Zero)
            return;
        expiryOffset += jump;
        foreach (var request in ResponseDataCollection.Values)
            request.ExpirationTime = DateTimeServer.Shift(request.ExpirationTime, jump);
    }

    private static void KeepTimedOut(PendingKey key, ResponseData request)
    {
        TimedOut.Remove(key);
        TimedOut.Add(key, request.Late());
        while (TimedOut.Count > TimedOutKept)
            TimedOut.RemoveAt(0);
    }

    /// <summary>
    /// Hands the message to its handler. A handler that fails is logged, except at a time-out, where its requester
    /// hears of the time-out all the same.
    /// </summary>
    private static void Dispatch(BLXDatabase message, byte responseCode, PendingKey key, bool logFailure = true)
    {
        if (!ResponseDataCollection.Remove(key, out var request) && TimedOut.Remove(key, out var late))
            request = late;
        if (!ResponseHandlers.TryGetValue(key.Item1, out var handler))
        {
            request?.Callback(responseCode);
            return;
        }
        try
        {
            handler(responseCode, message, request ?? new ResponseData(null));
        }
        catch (Exception e)
        {
            if (logFailure)
                Debug.LogFailure("HandleMessage ", e);
            // The request is no longer pending, so no time-out would ever release its caller.
            if (request is { WasCalledBack: false })
                request.Callback(responseCode == ResponseCode.SUCCEEDED ? ResponseCode.FAILED : responseCode);
        }
    }
}
