using Frostvane.Client.Services;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Ads.Signage;

/// <summary>A visible surface on a stream: it shows each picture that the ad service applies, the fallback without one.</summary>
public sealed class FVXQuadMeshAdUnit : Component, ISignageSurface
{
    public required SignageStream Stream { get; init; }

    /// <summary>The surface's renderer: switched on and off by its unit.</summary>
    public required TextureWidget MeshRenderer { get; init; }

    public bool NotifyOnEnable => true;

    public bool IsAdAvailable { get; private set; }

    public event Action<bool>? OnAdAvailabilityChanged;

    public void OnAdChanged(Picture? texture, Colour backgroundColor) => ApplyTexture(texture);

    /// <summary>Shows the picture; true when it is an ad rather than the stream's fallback.</summary>
    public bool ApplyTexture(Picture? texture)
    {
        MeshRenderer.MainTexture = texture ?? Stream.FallbackTexture;
        var available = texture is not null && texture.Name != Stream.FallbackTexture?.Name;
        if (available != IsAdAvailable)
        {
            IsAdAvailable = available;
            OnAdAvailabilityChanged?.Invoke(available);
        }
        return available;
    }

    protected override void OnEnable() => Stage.Find<ISignageAds>()?.Attach(this);

    protected override void OnDisable() => Stage.Find<ISignageAds>()?.Detach(this);
}
