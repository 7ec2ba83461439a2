/*
 * SendRequest records a request, arms a time-out and keeps one callback with its sender; it leaves
 * the sending to others. The wait ends when HandleRequestResponse gets an answer, when the Timeout
 * routine fires, or silently through Clear. The first two go through InvokeCallbacks, which raises
 * the event of the code, then the general event, then the kept callback. The timer's stop action,
 * the blocking flag and the callback belong to one wait, so all three endings reset them together.
 */
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.UI.Scenes;
using Frostvane.Engine.Tasklets;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State.Messaging;

namespace Frostvane.Client.Legacy.Messaging;

/// <summary>Keeps the callback of one request at a time with its time-out and cooldown, and turns an answer's response
/// code into events. It hands no message to the connection.</summary>
public class BaseMessageManager
{
    public const int DEFAULT_TIMEOUT_LENGTH = 15;

    /// <summary>The field identifier that means the answers carry no response code.</summary>
    public const ushort NoResponseCode = ushort.MaxValue;

    private readonly ushort responseCodeIdentifier;
    private readonly TimeSpan messageCooldownPeriod;
    private Action<BLXDatabase?, byte>? responseCallback;
    private object? senderID;
    /// <summary>
    /// The minimum date lets the first request pass whatever the cooldown is.
    /// </summary>
    private DateTime nextAllowedMessageTime = DateTime.MinValue;
    /// <summary>
    /// Stops the running timer whichever host runs it; null while none runs.
    /// </summary>
    private Action? stopTimeout;

    /// <summary>The message type is not kept; the cooldown is set only when given.</summary>
    public BaseMessageManager(ushort messageType, ushort responseCodeIdentifier, TimeSpan? cooldown = null)
    {
        this.responseCodeIdentifier = responseCodeIdentifier;
        messageCooldownPeriod = cooldown ?? TimeSpan.Zero;
    }

    public delegate void HandleMessage(BLXDatabase? message, byte responseCode);

    public delegate void HandleResponse(BLXDatabase? message);

    public event HandleMessage? OnMessageReceived;
    public event HandleResponse? onUnknown;
    public event HandleResponse? onSessionExpiredOrInvalid;
    public event HandleResponse? onUsernameAlreadyRegistered;
    public event HandleResponse? onInvalidUsernameOrPassword;
    public event HandleResponse? onServerError;
    public event HandleResponse? onMalformed;
    public event HandleResponse? onFailed;
    public event HandleResponse? onSuccessful;
    public event HandleResponse? onTeamAlreadyRegistered;
    public event HandleResponse? onTeamMatchLock;
    public event HandleResponse? onTimeout;
    public event HandleResponse? onUnhandledResponse;
    public event HandleResponse? onRejected;
    public event HandleResponse? onConnectionClosed;

    /// <summary>A blocking request is waiting for its answer.</summary>
    public bool receivingResponse;

    /// <summary>The request handed in last; the older layer sends none of them.</summary>
    public BLXDatabase? LastRequest { get; private set; }

    public bool HasCallback => responseCallback is not null;

    /// <summary>Dropped, with its callback never run, during the cooldown or while a blocking request waits.</summary>
    public void SendRequest(
        BLXDatabase? request,
        Action<BLXDatabase?, byte>? callback,
        bool blockUntilResponse,
        object? sender,
        float timeoutLengthSeconds = DEFAULT_TIMEOUT_LENGTH
    )
    {
        // With a cooldown of 10 seconds, a request taken at 0 s blocks one at 9.9 s, while one at
        // exactly 10 s passes. A dropped request returns before the time is moved on, so repeated
        // tries don't lengthen the wait.
        var now = DateTimeServer.UtcNow;
        if (messageCooldownPeriod > TimeSpan.Zero && now < nextAllowedMessageTime)
            return;
        if (blockUntilResponse)
        {
            if (receivingResponse)
                return;
            receivingResponse = true;
        }
        LastRequest = request;
        StartTimeoutTimer(timeoutLengthSeconds);
        responseCallback = callback;
        senderID = sender;
        nextAllowedMessageTime = now + messageCooldownPeriod;
    }

    /// <summary>An answer without its response-code field counts as 7.</summary>
    public void HandleRequestResponse(BLXDatabase response)
    {
        // Stopped before any handler runs, so an answered request can't time out afterwards.
        StopTimeoutTimer();
        receivingResponse = false;
        var code =
            responseCodeIdentifier != NoResponseCode && response.TryGetByte(responseCodeIdentifier, out var read)
                ? read
                : ResponseCode.SUCCEEDED;
        InvokeCallbacks(code, response);
    }

    public void InvokeCallbacks(byte code, BLXDatabase? response)
    {
        EventOf(code)?.Invoke(response);
        // The callback is taken out and the field cleared before it runs, so a callback that sends
        // a new request doesn't have its new callback wiped here. The code's event comes earlier,
        // so a handler of it can still revoke the callback.
        var callback = responseCallback;
        responseCallback = null;
        senderID = null;
        OnMessageReceived?.Invoke(response, code);
        callback?.Invoke(response, code);
    }

    /// <summary>
    /// Compares by reference, so the caller must pass the very object it gave as sender. The timer
    /// and the blocking flag stay as they are: the wait still ends by answer or time-out, and the
    /// events are still raised.
    /// </summary>
    public void RevokeCallback(object sender)
    {
        if (ReferenceEquals(sender, senderID))
        {
            responseCallback = null;
            senderID = null;
        }
    }

    public void Clear()
    {
        StopTimeoutTimer();
        responseCallback = null;
        senderID = null;
        receivingResponse = false;
    }

    /// <summary>
    /// Joins the kept callback instead of replacing it as SendRequest does; both then run once, in
    /// the order added.
    /// </summary>
    public void AddResponseCallback(Action<BLXDatabase?, byte> callback) => responseCallback += callback;

    public void RemoveResponseCallback(Action<BLXDatabase?, byte> callback) => responseCallback -= callback;

    /// <summary>Game-time seconds, on the scene manager or, without one, on the frame-loop hub.</summary>
    public void StartTimeoutTimer(float seconds)
    {
        // The earlier timer goes first, so one runs at a time. With neither host present no timer
        // starts, and a wait then lasts until an answer or Clear.
        StopTimeoutTimer();
        var routine = Timeout(seconds);
        if (FVXSceneManager.Instance is { } scenes)
            stopTimeout = scenes.StartTasklet(routine).Stop;
        else if (Session.GameManager.ExistingFrameUpdateHandler is { } hub)
            stopTimeout = hub.RunTasklet(routine).Cancel;
    }

    public void StopTimeoutTimer()
    {
        var stop = stopTimeout;
        stopTimeout = null;
        stop?.Invoke();
    }

    private IEnumerator<Wait> Timeout(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // Both fields are reset before the callbacks, so a handler may send the next blocking
        // request at once without stopping this routine, which is already ending.
        stopTimeout = null;
        receivingResponse = false;
        InvokeCallbacks(ResponseCode.TIME_OUT, null);
    }

    /// <summary>
    /// Codes without a case of their own, such as 11, 13 or 15, share the last event.
    /// </summary>
    private HandleResponse? EventOf(byte code) =>
        code switch
        {
            0 => onUnknown,
            1 => onSessionExpiredOrInvalid,
            2 => onUsernameAlreadyRegistered,
            3 => onInvalidUsernameOrPassword,
            4 => onServerError,
            5 => onMalformed,
            6 => onFailed,
            7 => onSuccessful,
            8 => onTeamAlreadyRegistered,
            9 => onTeamMatchLock,
            10 => onTimeout,
            12 => onRejected,
            14 => onConnectionClosed,
            _ => onUnhandledResponse,
        };
}
