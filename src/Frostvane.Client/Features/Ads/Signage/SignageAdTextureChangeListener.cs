using Frostvane.Client.Services;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Ads.Signage;

/// <summary>An invisible surface on a stream that reports each picture the ad service applies to it.</summary>
public sealed class SignageAdTextureChangeListener : Component, ISignageSurface
{
    public required SignageStream Stream { get; init; }

    public bool NotifyOnEnable { get; set; }

    public bool IsAdAvailable { get; private set; }

    public bool HasBeenEnabled { get; private set; }

    public event Action<bool>? OnAdvertisementAvailabilityChanged;

    public event Action? OnAdvertisementChanged;

    /// <summary>(availability, or none when it stayed; whether a new ad arrived).</summary>
    public event Action<(bool? Availability, bool NewAd)>? OnChanged;

    public void OnAdChanged(Picture? texture, Colour backgroundColor)
    {
        try
        {
            var fallback = Stream.FallbackTexture;
            var real = texture is not null && (fallback is null || texture.Name != fallback.Name);
            if (real)
            {
                OnAdvertisementChanged?.Invoke();
                if (IsAdAvailable)
                {
                    OnChanged?.Invoke((null, true));
                    return;
                }
                IsAdAvailable = true;
                Flip(true, true);
            }
            else if (IsAdAvailable)
            {
                IsAdAvailable = false;
                Flip(false, false);
            }
        }
        catch (Exception failure)
        {
            Debug.LogError(
                string.Format("[SIGNAGE_BLX] SignageAdTextureChangeListener OnAdChanged Exception:{0}", failure)
            );
        }
    }

    protected override void OnEnable()
    {
        HasBeenEnabled = true;
        Stage.Find<ISignageAds>()?.Attach(this);
    }

    protected override void OnDisable() => Stage.Find<ISignageAds>()?.Detach(this);

    // A subscriber that fails while the availability flips does not stop the flip.
    private void Flip(bool availability, bool newAd)
    {
        try
        {
            OnAdvertisementAvailabilityChanged?.Invoke(availability);
            OnChanged?.Invoke((availability, newAd));
        }
        catch (Exception)
        {
            // Ignored, as the stream's state has already changed.
        }
    }
}
