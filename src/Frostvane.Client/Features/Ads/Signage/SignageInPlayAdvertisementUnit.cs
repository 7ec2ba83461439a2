/*
 * Adapts a stream's shared state handler to the interface of a single unit. The first call that
 * needs the handler asks SignageManager for it and keeps the lookup in a completion source, which
 * later calls share. The waiting methods race the handler's tasks against the unit's destruction,
 * so a destroyed unit's callers get false or null instead of hanging on the stream. The request
 * loop builds on the same lookup and repeats throttled requests until an ad arrives.
 */
using Frostvane.Client.Features.Ads.Units;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Services;

namespace Frostvane.Client.Features.Ads.Signage;

/// <summary>
/// The first in-game ad service's unit on an arena board: a visible surface and the stream that feeds it. It finds
/// its stream's state handler and turns the handler's availability, new ads and throttled requests into a unit's.
/// </summary>
public sealed class SignageInPlayAdvertisementUnit : AdvertisementUnit
{
    private TaskCompletionSource<bool> advertisementAvailabilityChangedTaskCompletionSource = Signal<bool>();
    private TaskCompletionSource<bool> onNewAdvertisementAvailableTaskCompletionSource = Signal<bool>();
    private TaskCompletionSource<AdvertisementUnit?> onAdvertisementIsAvailableTaskCompletionSource =
        Signal<AdvertisementUnit?>();
    /// <summary>
    /// Null until the first lookup starts and pending while it runs. It ends with the handler, or
    /// with null when the unit was destroyed during the lookup.
    /// </summary>
    private TaskCompletionSource<SignageAdvertisementUnitStateHandler?>? stateHandlerTaskCompletionSource;

    public required FVXQuadMeshAdUnit AdUnit { get; init; }

    public required SignageStream SyncStream { get; init; }

    public bool RequestAdsIfInactiveInHierarchy { get; init; } = true;

    public string AdUnitID => SyncStream.AdUnitId;

    public override string AdvertisementUnitName => "SignageInPlayAdvertisementUnit:" + AdUnitID;

    /// <summary>
    /// The pattern reads Result only after the task has completed, so this does not block; it is
    /// false until the lookup has ended.
    /// </summary>
    public override bool IsAdvertisementAvailable =>
        stateHandlerTaskCompletionSource?.Task is { IsCompletedSuccessfully: true, Result: { } handler }
        && handler.IsAdvertisementAvailable;

    /// <summary>
    /// Only the renderer is switched here; the picture itself is set by AdUnit when the ad service
    /// applies one.
    /// </summary>
    public override void ShowAdvertisement()
    {
        base.ShowAdvertisement();
        AdUnit.MeshRenderer.Enabled = true;
    }

    public override void HideAdvertisement()
    {
        base.HideAdvertisement();
        AdUnit.MeshRenderer.Enabled = false;
    }

    public override void SetRendererState(bool enabled) => AdUnit.MeshRenderer.Enabled = enabled;

    /// <summary>
    /// First is true for the call that starts the lookup and for those that join while it runs.
    /// They take an ad that is already there as their event, while later callers wait for the next
    /// change. A null handler means that the unit was destroyed.
    /// </summary>
    public async Task<(
        bool First,
        SignageAdvertisementUnitStateHandler? Handler
    )> TryInitializeAndGetSignageAdvertisementUnitStateHandlerAsync()
    {
        if (stateHandlerTaskCompletionSource is { } existing)
        {
            if (existing.Task.IsCompleted)
                return (false, existing.Task.Result);
            return (true, await existing.Task);
        }

        // Stored before the first await, so that calls arriving during the lookup join it.
        var source = stateHandlerTaskCompletionSource = Signal<SignageAdvertisementUnitStateHandler?>();
        var destroyed = OnDestroyedAsync();
        var manager = await SignageManager.InstanceAsync();
        var lookup = manager.GetSignageAdvertisementUnitStateHandlerAsync(SyncStream);
        if (await Task.WhenAny(lookup, destroyed) == destroyed)
        {
            source.TrySetResult(null);
            return (false, null);
        }

        var handler = lookup.Result;
        source.TrySetResult(handler);
        // The stream may have had its ad before this unit asked, and then no event is due for it.
        // The unit's own signals are completed here instead, which wakes a request loop that took
        // its task before the lookup.
        if (handler.IsAdvertisementAvailable)
        {
            var oldNew = onNewAdvertisementAvailableTaskCompletionSource;
            onNewAdvertisementAvailableTaskCompletionSource = Signal<bool>();
            onAdvertisementIsAvailableTaskCompletionSource = Signal<AdvertisementUnit?>();
            var oldAvailability = advertisementAvailabilityChangedTaskCompletionSource;
            advertisementAvailabilityChangedTaskCompletionSource = Signal<bool>();
            oldNew.TrySetResult(true);
            oldAvailability.TrySetResult(true);
        }
        return (true, handler);
    }

    public override async Task<bool> OnAdvertisementAvailabilityChangedAsync()
    {
        var (first, handler) = await TryInitializeAndGetSignageAdvertisementUnitStateHandlerAsync();
        if (handler is null)
            return false;
        if (first && handler.IsAdvertisementAvailable)
            return true;
        var change = handler.OnAdvertisementAvailabilityChangedAsync();
        // False stands both for a lost ad and for a destroyed unit.
        return await Task.WhenAny(change, OnDestroyedAsync()) == change && change.Result;
    }

    public override async Task<AdvertisementUnit?> OnAdvertisementIsAvailableAsync()
    {
        var (_, handler) = await TryInitializeAndGetSignageAdvertisementUnitStateHandlerAsync();
        if (handler is null)
            return null;
        // The handler's source stays completed while the stream has an ad, so this returns at once
        // in that case.
        var available = handler.OnAdvertisementIsAvailableAsync();
        return await Task.WhenAny(available, OnDestroyedAsync()) == available ? this : null;
    }

    public override async Task OnNewAdvertisementAvailableAsync()
    {
        var (first, handler) = await TryInitializeAndGetSignageAdvertisementUnitStateHandlerAsync();
        if (handler is null || (first && handler.IsAdvertisementAvailable))
            return;
        await Task.WhenAny(handler.OnNewAdvertisementAvailableAsync(), OnDestroyedAsync());
    }

    protected override async Task<bool> RequestNewAdvertisementUntilSuccessfulAsync()
    {
        var destroyed = OnDestroyedAsync();
        while (true)
        {
            // A switched-off node sends no requests. It sleeps until its active state changes,
            // then all conditions are checked afresh.
            if (!Node.ActiveSelf)
            {
                await Task.WhenAny(OnIsActiveChangedAsync(), destroyed);
                if (destroyed.IsCompleted)
                    return false;
                continue;
            }
            // The node is active but a parent is not; the tree's state is looked at again each
            // frame.
            if (!RequestAdsIfInactiveInHierarchy && !Node.ActiveInTree)
            {
                await Task.WhenAny(
                    Session.GameManager.ExistingFrameUpdateHandler?.WaitUntilNextFrameAsync() ?? Task.CompletedTask,
                    destroyed
                );
                if (destroyed.IsCompleted)
                    return false;
                continue;
            }

            // Read before the lookup, which replaces this source when it finds an ad; read
            // afterwards, it would be a fresh, pending one.
            var next = onNewAdvertisementAvailableTaskCompletionSource.Task;
            var (_, handler) = await TryInitializeAndGetSignageAdvertisementUnitStateHandlerAsync();
            if (handler is null)
                return false;
            // Units on one stream share the handler, so their requests merge into one. After a
            // false result the loop asks again, and the throttle spaces the tries: with a refresh
            // time of 30, the next goes out 30 seconds after the last one ended.
            var request = handler.RequestAdvertisementWithThrottlingAsync(AdUnitID, AdvertisementRefreshTimeSeconds);
            var first = await Task.WhenAny(request, destroyed, next);
            if (first == destroyed)
                return false;
            if (first == next || request.Result)
                return true;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Ends what is still pending, so that no waiter is left on these signals; a source that
        // has already completed is unaffected.
        advertisementAvailabilityChangedTaskCompletionSource.TrySetResult(false);
        onNewAdvertisementAvailableTaskCompletionSource.TrySetResult(false);
        onAdvertisementIsAvailableTaskCompletionSource.TrySetResult(null);
    }
}
