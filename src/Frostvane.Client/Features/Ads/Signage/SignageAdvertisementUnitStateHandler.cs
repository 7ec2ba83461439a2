/*
 * Turns the callbacks of one stream's listener into tasks that units can await, and sends the
 * stream's ad requests. The listener raises OnChanged, which completes the current signals and
 * puts fresh ones in their place, so a task stands for one event only. A request passes through
 * the throttle, then through RequestAdvertisementAsync, which races a frame-by-frame tasklet
 * against the new-ad signal; that signal, not the service's reply, makes a request succeed.
 * SyncStream and the listener have to be in place before the handler is shared.
 */
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Services;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Net;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Ads.Signage;

/// <summary>
/// The state of one synchronized ad stream, shared by every unit on it: whether it has an ad, a signal for each new
/// ad, and requests of new ads, at most one at a time and one per time limit.
/// </summary>
public sealed class SignageAdvertisementUnitStateHandler : Component
{
    public static readonly TimeSpan RequestDeadline = TimeSpan.FromSeconds(40);
    public const int FramesForTheNewAd = 60;

    /// <summary>
    /// A waiter holds the task that was current when it asked. OnChanged replaces a source as it
    /// completes it, so code that wants the following event must call the method again.
    /// </summary>
    private TaskCompletionSource<bool> advertisementAvailabilityChangedTaskCompletionSource = Signal<bool>();
    private TaskCompletionSource<bool> onNewAdvertisementAvailableTaskCompletionSource = Signal<bool>();
    private TaskCompletionSource<SignageAdvertisementUnitStateHandler> onAdvertisementIsAvailableTaskCompletionSource =
        Signal<SignageAdvertisementUnitStateHandler>();
    /// <summary>
    /// In Time.RealSeconds, taken when a request ends, not when it starts. It begins at zero, so
    /// with a limit of 30 and the clock at 12 the first request waits 18 seconds.
    /// </summary>
    private float lastRequestedAdTime;
    /// <summary>
    /// Set from the start of the throttle's delay until the request ends; its presence is what
    /// makes later callers join instead of sending their own.
    /// </summary>
    private TaskCompletionSource<bool>? requestAdvertisementTaskCompletionSource;

    /// <summary>The stream; the manager sets it on each handler it makes from its template.</summary>
    public SignageStream SyncStream { get; set; } = new("", null);

    public SignageAdTextureChangeListener? AdChangeListener { get; private set; }

    /// <summary>
    /// The manager polls this, or the listener's HasBeenEnabled, before it hands the handler out.
    /// </summary>
    public bool IsInitialized { get; private set; }

    public bool IsAdvertisementAvailable => AdChangeListener?.IsAdAvailable ?? false;

    public string AdUnitID => SyncStream.AdUnitId;

    public string AdvertisementUnitName => SyncStream.AdUnitId;

    /// <summary>How many requests have gone to the ad service.</summary>
    public int RequestsSent { get; private set; }

    public Task<bool> OnAdvertisementAvailabilityChangedAsync() =>
        advertisementAvailabilityChangedTaskCompletionSource.Task;

    public Task<bool> OnNewAdvertisementAvailableAsync() => onNewAdvertisementAvailableTaskCompletionSource.Task;

    public Task<bool> OnNewAdvertisementIsAvailableAsync() => OnNewAdvertisementAvailableAsync();

    public Task<SignageAdvertisementUnitStateHandler> OnAdvertisementIsAvailableAsync() =>
        onAdvertisementIsAvailableTaskCompletionSource.Task;

    /// <summary>
    /// Subscribing comes before enabling, because the listener's OnEnable attaches it to the ad
    /// service and a picture applied from then on must find the handler listening.
    /// </summary>
    public void AddAdvertisementChangeListener(SignageAdTextureChangeListener listener)
    {
        AdChangeListener = listener;
        listener.OnChanged += OnChanged;
        listener.NotifyOnEnable = true;
        listener.Enabled = true;
    }

    public Task<bool> RequestNewAdvertisementAsync(int requestTimeLimitSeconds) =>
        RequestAdvertisementWithThrottlingAsync(AdUnitID, requestTimeLimitSeconds);

    /// <summary>True when the request brought a new ad; callers during a request share it.</summary>
    public async Task<bool> RequestAdvertisementWithThrottlingAsync(string adUnitID, int requestTimeLimitSeconds)
    {
        if (requestAdvertisementTaskCompletionSource is { } running)
            return await running.Task;

        // Stored before the first await, so that a call made during the delay already finds it.
        var inFlight = requestAdvertisementTaskCompletionSource = Signal<bool>();
        // The rest of the time limit in milliseconds: with a limit of 30, a last request at 100
        // and the clock at 112, it is 18000. It is negative once the limit has passed, and the
        // delay is skipped.
        var wait = (int)((requestTimeLimitSeconds - (Time.RealSeconds - lastRequestedAdTime)) * 1000);
        if (wait >= 1)
            await Ambient.Delay(TimeSpan.FromMilliseconds(wait));
        var result = await RequestAdvertisementAsync(adUnitID);
        lastRequestedAdTime = Time.RealSeconds;
        // Cleared before the waiters are woken, since one may run at once and ask again; it must
        // start a new throttled request, not join the finished one.
        requestAdvertisementTaskCompletionSource = null;
        inFlight.TrySetResult(result);
        return result;
    }

    public async Task<bool> RequestAdvertisementAsync(string adUnitID)
    {
        var result = Signal<bool>();
        // Taken before the tasklet starts: OnChanged swaps the source with each new ad, so a task
        // taken later could miss the ad that this request brings.
        var next = OnNewAdvertisementAvailableAsync();
        Session.GameManager.ExistingFrameUpdateHandler?.RunTasklet(RequestRoutine(adUnitID, result));
        // A new ad settles the request as true, which also ends the tasklet at its next check. If
        // the tasklet has already set false, that result stands.
        if (await Task.WhenAny(result.Task, next) == next)
            result.TrySetResult(true);
        return await result.Task;
    }

    protected override void Start() => IsInitialized = true;

    protected override void OnDestroy()
    {
        if (AdChangeListener is { } listener)
            listener.OnChanged -= OnChanged;
    }

    private static TaskCompletionSource<T> Signal<T>() => new();

    private IEnumerator<Wait> RequestRoutine(string adUnitID, TaskCompletionSource<bool> result)
    {
        var deadline = Time.RealSeconds + (float)RequestDeadline.TotalSeconds;
        ISignageAdRequest request;
        try
        {
            // A missing service is thrown as an exception to share the failure path below. The
            // polling stays outside this try, as C# allows no yield return in a try block with a
            // catch.
            request =
                Stage.Find<ISignageAds>()?.RequestAds(adUnitID)
                ?? throw new InvalidOperationException("No ad service.");
            RequestsSent++;
        }
        catch (Exception failure)
        {
            Debug.LogError(
                string.Format(
                    "[SIGNAGE_BLX: SignageManager: RequestAdvertisementTasklet: RequestAds failed. Exception:{0}",
                    failure
                )
            );
            result.TrySetResult(false);
            yield break;
        }

        while (!request.IsDone && Time.RealSeconds < deadline)
            yield return Wait.Frame;
        if (!request.IsDone)
        {
            Debug.LogError("[SIGNAGE_BLX: SignageManager: RequestAdvertisementTasklet: RequestAds timeout.");
            result.TrySetResult(false);
            yield break;
        }

        // A finished request does not yet mean a new picture, which arrives through the listener.
        // The ad gets up to 60 more frames, beyond the deadline above, before the request counts
        // as failed.
        for (var frame = 0; frame < FramesForTheNewAd; frame++)
        {
            if (result.Task.IsCompleted)
                yield break;
            yield return Wait.Frame;
        }
        result.TrySetResult(false);
    }

    /// <summary>
    /// Fresh sources are stored before the old ones complete, so a waiter that asks again at once
    /// gets the next event. A first ad, (true, true), completes all three signals; a replacement,
    /// (null, true), only the new-ad one; a loss, (false, false), only the availability one, with
    /// false.
    /// </summary>
    private void OnChanged((bool? Availability, bool NewAd) change)
    {
        TaskCompletionSource<bool>? oldAvailability = null;
        var completeIsAvailable = false;
        if (change.Availability is { } available)
        {
            oldAvailability = advertisementAvailabilityChangedTaskCompletionSource;
            advertisementAvailabilityChangedTaskCompletionSource = Signal<bool>();
            if (available)
                completeIsAvailable = true;
            // Only a completed source is replaced: one still pending has waiters, which the next ad must wake.
            else if (onAdvertisementIsAvailableTaskCompletionSource.Task.IsCompleted)
                onAdvertisementIsAvailableTaskCompletionSource = Signal<SignageAdvertisementUnitStateHandler>();
        }

        if (change.NewAd)
        {
            var oldNew = onNewAdvertisementAvailableTaskCompletionSource;
            onNewAdvertisementAvailableTaskCompletionSource = Signal<bool>();
            oldNew.TrySetResult(true);
        }

        if (completeIsAvailable)
            onAdvertisementIsAvailableTaskCompletionSource.TrySetResult(this);
        if (oldAvailability is not null && change.Availability is { } value)
            oldAvailability.TrySetResult(value);
    }
}
