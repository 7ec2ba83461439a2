/*
 * Translates the service's events, filtered by unit id, into awaitable signals and an event for
 * the code that manages ad units. Activation and deactivation move one availability flag, and
 * listeners hear only its real changes, while each activation also counts as a new ad. Whether the
 * unit is hidden is kept apart from availability, so a hidden unit can still become available.
 * Start subscribes to the service; OnDestroy unsubscribes and releases whoever still waits.
 */
using Frostvane.Client.Features.Ads.Units;
using Frostvane.Client.Services;
using Frostvane.Engine.Art;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Ads.Showcase;

/// <summary>
/// The second in-game ad service's unit on an arena board. The service brings its ads by itself; the unit follows
/// its activations, and shows the default picture until the first.
/// </summary>
public class ShowcaseInPlayAdvertisementUnit : AdvertisementUnit
{
    /// <summary>
    /// The wanted visibility, which LateUpdate applies to the renderer again on each run; setting
    /// the renderer alone would therefore not keep the unit hidden.
    /// </summary>
    private bool hideAdvertisement;
    private bool isAdvertisementAvailable;
    /// <summary>
    /// Serves one change only: it is replaced when availability flips, so a waiter must ask for the
    /// task again after each result.
    /// </summary>
    private TaskCompletionSource<bool> onAdvertisementAvailabilityChangedTaskCompletionSource = Signal<bool>();
    /// <summary>
    /// Stays complete for as long as an ad is available, so a caller who comes late gets the unit
    /// at once; a deactivation puts a pending one in its place.
    /// </summary>
    private TaskCompletionSource<AdvertisementUnit?> onAdvertisementIsAvailableTaskCompletionSource =
        Signal<AdvertisementUnit?>();
    /// <summary>
    /// Completed and replaced at each activation, including one that arrives while an ad is already
    /// available.
    /// </summary>
    private TaskCompletionSource<bool> onNewAdvertisementAvailableTaskCompletionSource = Signal<bool>();
    private IShowcaseAds? sdk;

    public required ShowcaseUnitSurface InPlayUnit { get; init; }

    public Picture? DefaultTexture { get; init; }

    public bool ShowDefaultTexture { get; init; } = true;

    public event Action<bool>? OnAdvertismentAvailabilityChanged;

    public override string AdvertisementUnitName =>
        string.Format("ShowcaseInPlayAdvertisementUnit:{0}", InPlayUnit.UnitId);

    public override bool IsAdvertisementAvailable => isAdvertisementAvailable;

    public override Task<bool> OnAdvertisementAvailabilityChangedAsync() =>
        onAdvertisementAvailabilityChangedTaskCompletionSource.Task;

    public override Task<AdvertisementUnit?> OnAdvertisementIsAvailableAsync() =>
        onAdvertisementIsAvailableTaskCompletionSource.Task;

    public override Task OnNewAdvertisementAvailableAsync() => onNewAdvertisementAvailableTaskCompletionSource.Task;

    public override void ShowAdvertisement()
    {
        hideAdvertisement = false;
        InPlayUnit.Renderer.Enabled = true;
        base.ShowAdvertisement();
    }

    public override void HideAdvertisement()
    {
        hideAdvertisement = true;
        InPlayUnit.Renderer.Enabled = false;
        base.HideAdvertisement();
    }

    public override void SetRendererState(bool enabled) => InPlayUnit.Renderer.Enabled = enabled;

    public void EnableAdvertisement() => InPlayUnit.Enabled = true;

    public void DisableAdvertisement() => InPlayUnit.Enabled = false;

    public void SetDefaultTexture()
    {
        try
        {
            // Without a default picture the renderer keeps its current one instead of being
            // cleared.
            if (DefaultTexture is not null)
                InPlayUnit.Renderer.MainTexture = DefaultTexture;
        }
        catch (Exception)
        {
            // The unit keeps what it shows.
        }
    }

    /// <summary>
    /// Asks nothing of the service: it waits for the next activation, and gives false if the unit
    /// is destroyed first.
    /// </summary>
    protected override Task<bool> RequestNewAdvertisementUntilSuccessfulAsync() =>
        onNewAdvertisementAvailableTaskCompletionSource.Task;

    protected override void Start()
    {
        // Kept in the field so that OnDestroy unsubscribes from the same instance; without a
        // service the unit just shows its default picture.
        sdk = Stage.Find<IShowcaseAds>();
        if (sdk is not null)
        {
            sdk.UnitActivationFailed += OnActivationFailed;
            sdk.UnitActivated += OnActivated;
            sdk.UnitDeactivated += OnDeactivated;
        }
        InPlayUnit.Node.GetComponent<ShowcaseDebugVisibility>()?.DestroyComponent();
        if (Node.GetComponent<Graphic>() is { } own)
            own.Enabled = ShowDefaultTexture;
        SetDefaultTexture();
        base.Start();
    }

    // The service may switch the renderer itself; a hidden unit stays hidden.
    protected override void LateUpdate() => InPlayUnit.Renderer.Enabled = !hideAdvertisement;

    protected override void OnDestroy()
    {
        if (sdk is not null)
        {
            sdk.UnitActivationFailed -= OnActivationFailed;
            sdk.UnitActivated -= OnActivated;
            sdk.UnitDeactivated -= OnDeactivated;
        }
        base.OnDestroy();
        // Ends the pending waits, which no event could complete any more. A signal that is already
        // complete keeps its result, so an available unit's task still holds the unit and not
        // null.
        onAdvertisementIsAvailableTaskCompletionSource.TrySetResult(null);
        onAdvertisementAvailabilityChangedTaskCompletionSource.TrySetResult(false);
        onNewAdvertisementAvailableTaskCompletionSource.TrySetResult(false);
    }

    private void OnActivated(string unitId)
    {
        // The events carry the id of whichever unit they concern, so those of other units are
        // dropped here.
        if (unitId == InPlayUnit.UnitId)
            OnUnitActivated(InPlayUnit);
    }

    private void OnActivationFailed(string unitId)
    {
        if (unitId == InPlayUnit.UnitId)
            OnUnitActivationFailed(InPlayUnit);
    }

    private void OnDeactivated(string unitId)
    {
        if (unitId == InPlayUnit.UnitId)
            OnUnitDeactivated(InPlayUnit);
    }

    public virtual void OnUnitDeactivated(ShowcaseUnitSurface unit)
    {
        _ = unit;
        // Stops repeated notices: a unit that was never activated, or is already deactivated,
        // reports no change.
        if (!isAdvertisementAvailable)
            return;
        isAdvertisementAvailable = false;
        // A pending signal is left alone, since callers may already be awaiting it and the next
        // activation must reach them.
        if (onAdvertisementIsAvailableTaskCompletionSource.Task.IsCompleted)
            onAdvertisementIsAvailableTaskCompletionSource = Signal<AdvertisementUnit?>();
        Renew(ref onAdvertisementAvailabilityChangedTaskCompletionSource, false);
        OnAdvertismentAvailabilityChanged?.Invoke(false);
    }

    public virtual void OnUnitActivationFailed(ShowcaseUnitSurface unit)
    {
        // The picture is set before the change is reported, and also when no ad was available and
        // the next call returns early.
        SetDefaultTexture();
        OnUnitDeactivated(unit);
    }

    public virtual void OnUnitActivated(ShowcaseUnitSurface unit)
    {
        if (hideAdvertisement)
            unit.Renderer.Enabled = false;
        // The fresh signal is in place before the old one completes, so code resumed by the
        // completion that asks for the next ad gets a pending task and not the one just finished.
        var next = onNewAdvertisementAvailableTaskCompletionSource;
        onNewAdvertisementAvailableTaskCompletionSource = Signal<bool>();
        // An ad following another is new but changes no availability. Two activations and then a
        // deactivation complete the new-ad signal twice, yet raise the event once with true and
        // once with false.
        if (isAdvertisementAvailable)
        {
            next.TrySetResult(true);
            return;
        }

        // State and signals are updated before anyone is told, so a resumed waiter already reads
        // the unit as available.
        isAdvertisementAvailable = true;
        var availability = onAdvertisementAvailabilityChangedTaskCompletionSource;
        onAdvertisementAvailabilityChangedTaskCompletionSource = Signal<bool>();
        next.TrySetResult(true);
        onAdvertisementIsAvailableTaskCompletionSource.TrySetResult(this);
        availability.TrySetResult(true);
        OnAdvertismentAvailabilityChanged?.Invoke(true);
    }
}
