/*
 * Holds the ad picture of one unit and makes the unit known to the service when enabled; it is
 * withdrawn on destruction, not on disabling, so IsLive is what tells a disabled unit from a live
 * one.
 */
using Frostvane.Client.Services;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Ads.Showcase;

/// <summary>A unit of the second in-game ad service: the service puts its ad pictures on its renderer.</summary>
public sealed class ShowcaseUnitSurface : Component, IShowcaseUnit
{
    public required string UnitId { get; init; }

    public required ShowcaseUnitKind Kind { get; init; }

    public required TextureWidget Renderer { get; init; }

    public bool IsLive => IsActiveAndEnabled && Node.ActiveInTree;

    public Picture? Material { get; private set; }

    public void ApplyAd(Picture? picture)
    {
        // A null picture clears Material but leaves the last picture on the renderer.
        Material = picture;
        if (picture is not null)
            Renderer.MainTexture = picture;
    }

    protected override void OnEnable() => Stage.Find<IShowcaseAds>()?.Register(this);

    protected override void OnDestroy() => Stage.Find<IShowcaseAds>()?.Unregister(this);
}
