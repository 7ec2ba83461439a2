/*
 * Stands in for an ad on a billboard: it reports that no ad is available, and shows or hides a
 * picture on its surface. Since nothing ever arrives, its waiting methods hand out tasks that stay
 * pending for the unit's whole life. Destruction is what ends those waits, so code awaiting them
 * can finish.
 */
using Frostvane.Engine.Art;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Ads.Units;

/// <summary>The board's own picture, shown while no unit has an ad: it never has an ad of its own.</summary>
public sealed class DefaultAdvertisementUnit : AdvertisementUnit
{
    private readonly TaskCompletionSource<AdvertisementUnit?> never = Signal<AdvertisementUnit?>();

    public required TextureWidget Surface { get; init; }

    public Picture? DefaultTexture { get; init; }

    public override string AdvertisementUnitName => "DefaultAdvertisementUnit:" + Node.Name;

    public override bool IsAdvertisementAvailable => false;

    /// <summary>
    /// Availability stays false, so the wait ends only with the destroyed task, and gives false
    /// however that task ended.
    /// </summary>
    public override Task<bool> OnAdvertisementAvailabilityChangedAsync() =>
        OnDestroyedAsync().ContinueWith(_ => false, TaskScheduler.Default);

    public override Task<AdvertisementUnit?> OnAdvertisementIsAvailableAsync() => never.Task;

    public override Task OnNewAdvertisementAvailableAsync() => never.Task;

    public override void ShowAdvertisement()
    {
        // A texture already on the surface stays; the default fills in only when there is none.
        Surface.MainTexture ??= DefaultTexture;
        Surface.Enabled = true;
        base.ShowAdvertisement();
    }

    public override void HideAdvertisement()
    {
        Surface.Enabled = false;
        base.HideAdvertisement();
    }

    protected override Task<bool> RequestNewAdvertisementUntilSuccessfulAsync() => Task.FromResult(false);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Releases the awaiters with null; TrySetResult, unlike SetResult, does not throw if the
        // task is already complete.
        never.TrySetResult(null);
    }
}
