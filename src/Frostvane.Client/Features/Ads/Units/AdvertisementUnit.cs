/*
 * Keeps one ad surface supplied: subclasses say where ads come from, while the base class decides
 * when the current one is used up. RequestAdvertisement makes the first request, and its result
 * lets the cycle loop begun in Start go on. Each pass of that loop races a new ad against a
 * timeout that runs down only while the unit is shown; when the timeout wins, the unit turns stale
 * and a replacement is requested. Other code follows along through tasks that complete on the next
 * change, and OnDestroy completes the signal that ends the loop.
 */
using Frostvane.Client.Runtime.Timing;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Ads.Units;

/// <summary>
/// One ad surface on an arena board, fed by an in-game ad service. For as long as it lives, its display cycle marks
/// the shown ad stale after the refresh time of shown, focused time and asks the service for a new one.
/// </summary>
/// <remarks>
/// Every change signal is renewed before it is completed, so that a waiter that takes the current task always
/// waits for the next change.
/// </remarks>
public abstract class AdvertisementUnit
    : Component,
        IAdvertisementUnit<AdvertisementUnit>,
        IComparable<AdvertisementUnit>
{
    private bool cycleAdvertisementsIsActive;

    private TaskCompletionSource<bool> cycleAdvertisementsChangedTaskCompletionSource = Signal<bool>();
    private readonly TaskCompletionSource<bool> getInitialAdvertisementTaskCompletionSource = Signal<bool>();
    private TaskCompletionSource<bool> onAdvertisementIsStaleChangedTaskCompletionSource = Signal<bool>();
    /// <summary>
    /// Completed once and never renewed, so a wait that includes it returns at once after
    /// destruction.
    /// </summary>
    private readonly TaskCompletionSource<bool> onDestroyedTaskCompletionSource = Signal<bool>();
    private TaskCompletionSource<bool> onIsActiveChangedTaskCompletionSource = Signal<bool>();
    /// <summary>
    /// Shared by RequestAdvertisement and the cycle loop, so that neither starts a request while
    /// another is running.
    /// </summary>
    private Task<bool>? requestAdvertisementTask;
    private readonly ApplicationFocusStopwatch currentAdvertisementStopwatch = new();
    private readonly ApplicationFocusStopwatch unitShownStopwatch = new();

    /// <summary>The billboard's ordering key, set with the scene.</summary>
    public byte priority { get; init; }

    /// <summary>Seconds of shown, focused time after which an ad goes stale; 0 or less means never by time.</summary>
    public int AdvertisementRefreshTimeSeconds { get; init; } = 15;

    public byte Priority => priority;

    public bool IsStale { get; private set; }

    public bool IsShown { get; private set; }

    public TimeSpan AdvertisementShownTime => currentAdvertisementStopwatch.Elapsed;

    public TimeSpan UnitShownTime => unitShownStopwatch.Elapsed;

    public abstract string AdvertisementUnitName { get; }

    public abstract bool IsAdvertisementAvailable { get; }

    /// <summary>
    /// The result is read as the new availability: false makes the ad stale at once, true keeps the
    /// timeout waiting. After a completion the next call must return a pending task, or the timeout
    /// loop would spin.
    /// </summary>
    public abstract Task<bool> OnAdvertisementAvailabilityChangedAsync();

    public abstract Task<AdvertisementUnit?> OnAdvertisementIsAvailableAsync();

    /// <summary>
    /// The cycle loop takes this task afresh on each pass, so it must stay pending until a further
    /// ad arrives; one already complete would restart the pass again and again.
    /// </summary>
    public abstract Task OnNewAdvertisementAvailableAsync();

    public Task<bool> OnAdvertisementIsStaleChangedAsync() => onAdvertisementIsStaleChangedTaskCompletionSource.Task;

    public Task<bool> OnDestroyedAsync() => onDestroyedTaskCompletionSource.Task;

    public Task<bool> OnIsActiveChangedAsync() => onIsActiveChangedTaskCompletionSource.Task;

    /// <summary>
    /// Cancelling only stops the stopwatch from being checked; the returned task then stays
    /// pending, so a caller that cancels must also be waiting on something else.
    /// </summary>
    public Task WaitUntilTargetShowTimeAsync(TimeSpan targetWaitTime, Task cancellationTask) =>
        unitShownStopwatch.OnTimeElapsedAsync(targetWaitTime, cancellationTask);

    public Task WaitUntilTargetShowTimeOrIsStaleChanged(TimeSpan targetWaitTime, Task cancellationTask) =>
        Task.WhenAny(
            OnAdvertisementIsStaleChangedAsync(),
            WaitUntilTargetShowTimeAsync(targetWaitTime, cancellationTask)
        );

    public virtual void ShowAdvertisement()
    {
        // The signal fires only on a real switch, so showing a unit that is already shown neither
        // wakes the timeout nor restarts the stopwatches.
        if (!cycleAdvertisementsIsActive)
        {
            cycleAdvertisementsIsActive = true;
            Renew(ref cycleAdvertisementsChangedTaskCompletionSource, true);
        }
        currentAdvertisementStopwatch.Start();
        unitShownStopwatch.Start();
        IsShown = true;
    }

    public virtual void HideAdvertisement()
    {
        if (cycleAdvertisementsIsActive)
        {
            cycleAdvertisementsIsActive = false;
            Renew(ref cycleAdvertisementsChangedTaskCompletionSource, false);
        }
        // The ad's time survives hiding, but the unit's time covers one showing only. With the
        // same ad shown for 10 s, hidden, then shown for 4 s, AdvertisementShownTime is 14 s and
        // UnitShownTime is 4 s.
        currentAdvertisementStopwatch.Stop();
        unitShownStopwatch.Stop();
        unitShownStopwatch.Reset();
        IsShown = false;
    }

    /// <summary>Starts the first request, unless one is running.</summary>
    public virtual void RequestAdvertisement()
    {
        if (requestAdvertisementTask is { IsCompleted: false })
            return;
        requestAdvertisementTask = InitialRequestAsync();
    }

    /// <summary>Switches the drawing of the unit's own picture, if its node has one.</summary>
    public virtual void SetRendererState(bool enabled)
    {
        if (Node.GetComponent<Engine.Widgets.Graphic>() is { } renderer)
            renderer.Enabled = enabled;
    }

    /// <summary>Switches the unit's node, and tells the waiters when that changed it.</summary>
    public new void SetActive(bool active)
    {
        if (Node.ActiveSelf == active)
            return;
        // The node is switched before the signal completes, so that a woken waiter already finds
        // the new state.
        Node.SetActive(active);
        Renew(ref onIsActiveChangedTaskCompletionSource, active);
    }

    /// <summary>Fresh units before stale ones; then the larger priority first.</summary>
    public int CompareTo(AdvertisementUnit? other)
    {
        if (other is null)
            return -1;
        if (IsStale != other.IsStale)
            return IsStale ? 1 : -1;
        // The operands are swapped to put larger values first: for priority 5 against 2, comparing
        // 2 with 5 gives a negative number, so the 5 leads.
        return other.priority.CompareTo(priority);
    }

    protected abstract Task<bool> RequestNewAdvertisementUntilSuccessfulAsync();

    /// <summary>
    /// Continuations may run inside the completing TrySetResult call, so state has to be written
    /// before a signal is completed.
    /// </summary>
    protected static TaskCompletionSource<T> Signal<T>() => new();

    /// <summary>Puts a fresh signal in the field, then completes the old one with the value.</summary>
    protected static void Renew<T>(ref TaskCompletionSource<T> field, T value)
    {
        var old = field;
        field = Signal<T>();
        old.TrySetResult(value);
    }

    protected override void Start()
    {
        currentAdvertisementStopwatch.Initialize();
        unitShownStopwatch.Initialize();
        // Not awaited, as the loop runs until destruction and catches its own exceptions. A first
        // request that has already finished is not missed, because its signal stays completed.
        _ = CycleAdvertisementsLoopAsync();
    }

    protected override void OnDestroy()
    {
        onDestroyedTaskCompletionSource.TrySetResult(true);
        currentAdvertisementStopwatch.Dispose();
        unitShownStopwatch.Dispose();
    }

    protected virtual async Task CycleAdvertisementsLoopAsync()
    {
        try
        {
            var destroyed = OnDestroyedAsync();
            // Only the completion counts here, not its value: a first request that returned false
            // still starts the cycle.
            await Task.WhenAny(getInitialAdvertisementTaskCompletionSource.Task, destroyed);
            if (destroyed.IsCompleted)
                return;
            while (true)
            {
                if (IsStale)
                {
                    IsStale = false;
                    Renew(ref onAdvertisementIsStaleChangedTaskCompletionSource, false);
                }

                // Taken before the timeout and any request, so that an ad arriving during either
                // still completes this same task.
                var next = OnNewAdvertisementAvailableAsync();
                var cancellation = Signal<bool>();
                var timeout = HandleShowAdvertisementTimeoutAsync(cancellation.Task);
                var first = await Task.WhenAny(next, destroyed, timeout);
                // Destruction ends every wait of the unit, whatever else completed with it.
                if (destroyed.IsCompleted)
                {
                    cancellation.TrySetResult(true);
                    return;
                }
                if (first == next)
                {
                    // Stops the timeout of this pass, which would otherwise run on beside that of
                    // the next one; the new ad then counts its shown time from zero.
                    cancellation.TrySetResult(true);
                    currentAdvertisementStopwatch.Reset();
                    continue;
                }

                if (timeout.Result && !IsStale)
                {
                    IsStale = true;
                    Renew(ref onAdvertisementIsStaleChangedTaskCompletionSource, true);
                }

                if (requestAdvertisementTask is null || requestAdvertisementTask.IsCompleted)
                    requestAdvertisementTask = RequestNewAdvertisementUntilSuccessfulAsync();
                // WhenAny does not throw when the request fails, so a failed request leads to
                // another pass instead of ending the loop.
                await Task.WhenAny(requestAdvertisementTask, next, destroyed);
                if (destroyed.IsCompleted)
                    return;
                // The next pass clears the stale mark and signals false, which tells a waiting
                // billboard that this unit counts as fresh again.
                currentAdvertisementStopwatch.Reset();
            }
        }
        catch (Exception)
        {
            // The unit keeps its last state.
        }
    }

    /// <summary>True once the shown ad has gone stale, false when cancelled.</summary>
    protected virtual async Task<bool> HandleShowAdvertisementTimeoutAsync(Task cancellationTask)
    {
        using var delay = new ApplicationFocusAsyncDelay(true);
        using var stop = new CancellationTokenSource();
        // Without a refresh time there is no timer, and only a lost ad can make the unit stale.
        var timer =
            AdvertisementRefreshTimeSeconds > 0
                ? delay.PausableDelayAsync(TimeSpan.FromSeconds(AdvertisementRefreshTimeSeconds), stop.Token)
                : null;
        var availability = OnAdvertisementAvailabilityChangedAsync();
        var destroyed = OnDestroyedAsync();
        try
        {
            while (true)
            {
                if (destroyed.IsCompleted)
                    return false;
                while (!cycleAdvertisementsIsActive)
                {
                    await Task.WhenAny(
                        cycleAdvertisementsChangedTaskCompletionSource.Task,
                        availability,
                        cancellationTask,
                        destroyed
                    );
                    if (cancellationTask.IsCompleted || destroyed.IsCompleted)
                        return false;
                    if (availability.IsCompleted)
                    {
                        // The ad can be lost while the unit is hidden too, and that makes it stale
                        // without any time running.
                        if (!availability.Result)
                            return true;
                        availability = OnAdvertisementAvailabilityChangedAsync();
                    }
                }

                if (timer is not null)
                    delay.Unpause();
                var cycle = cycleAdvertisementsChangedTaskCompletionSource.Task;
                // Destruction is not in this wait because the cycle loop watches for it and then
                // completes the cancellation task.
                var first = timer is null
                    ? await Task.WhenAny(cycle, availability, cancellationTask)
                    : await Task.WhenAny(timer, cycle, availability, cancellationTask);
                // Checked before the timer, so that a cancelled wait reports false even if the
                // time ran out together with it.
                if (cancellationTask.IsCompleted)
                    return false;
                if (timer is not null && first == timer)
                    return true;
                if (availability.IsCompleted)
                {
                    if (!availability.Result)
                        return true;
                    availability = OnAdvertisementAvailabilityChangedAsync();
                    continue;
                }
                // The same timer is kept across hiding and only paused, so the next showing goes
                // on with it instead of starting a full period.
                if (!cycleAdvertisementsIsActive)
                    delay.Pause();
            }
        }
        finally
        {
            // Runs before the using variables are disposed, so a timer still pending is cancelled
            // while its delay exists.
            stop.Cancel();
        }
    }

    private async Task<bool> InitialRequestAsync()
    {
        var result = await RequestNewAdvertisementUntilSuccessfulAsync();
        // A later call of RequestAdvertisement also ends here, where TrySetResult leaves the first
        // result in place.
        getInitialAdvertisementTaskCompletionSource.TrySetResult(result);
        return result;
    }
}
