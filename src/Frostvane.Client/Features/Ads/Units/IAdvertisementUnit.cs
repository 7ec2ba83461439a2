/*
 * Sets out how a billboard reads a unit's state, shows or hides it and awaits its changes; the
 * self-referencing type parameter lets a unit be handed back as its implementer's type without a
 * cast.
 */
namespace Frostvane.Client.Features.Ads.Units;

/// <summary>An ad surface that a billboard rotates.</summary>
public interface IAdvertisementUnit<T>
    where T : IAdvertisementUnit<T>
{
    string AdvertisementUnitName { get; }

    bool IsAdvertisementAvailable { get; }

    bool IsStale { get; }

    void ShowAdvertisement();

    void HideAdvertisement();

    void RequestAdvertisement();

    Task<bool> OnAdvertisementAvailabilityChangedAsync();

    Task<bool> OnAdvertisementIsStaleChangedAsync();

    Task OnNewAdvertisementAvailableAsync();

    Task<bool> OnDestroyedAsync();

    /// <summary>
    /// May complete with null, as the default unit does on destruction.
    /// </summary>
    Task<T?> OnAdvertisementIsAvailableAsync();

    void SetActive(bool active);
}
