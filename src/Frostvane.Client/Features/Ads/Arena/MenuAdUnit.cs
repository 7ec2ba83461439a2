/*
 * Lays two children over a window, a picture and an empty widget that carries the service's
 * surface and canvas, then attaches to the window the unit that ties them to the caller's button.
 */
using Frostvane.Client.Features.Ads.Showcase;
using Frostvane.Client.Features.Ads.Sponsors;
using Frostvane.Client.Services;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Ads.Arena;

/// <summary>The break's in-menu ad unit: the service's picture over the whole window, which the player may tap.</summary>
public static class MenuAdUnit
{
    public const string UnitId = "menu_period_break";

    public static WidgetKitMenuUnit Build(Node window, Button button)
    {
        var picture = window.Add(
            new TextureWidget { Fit = PictureFit.Cover, CornerRadius = 40 }
                .Fill()
                .Named("MenuAd")
        );
        // The surface sits on this node but draws into the picture beside it.
        var unitNode = window.Add(new Widget().Fill().Named("MenuAdUnit"));
        var surface = unitNode.Attach(
            new ShowcaseUnitSurface
            {
                UnitId = UnitId,
                Kind = ShowcaseUnitKind.InMenu,
                Renderer = picture,
            }
        );
        // The initializer runs before the outer Attach, so the canvas is already on its node when
        // the unit joins the window.
        return window.Attach(
            new WidgetKitMenuUnit
            {
                MenuUnit = surface,
                Texture = picture,
                defaultTexture = AdCreatives.Banner(AdSponsor.Arena),
                Button = button,
                Canvas = unitNode.Attach(new ShowcaseUnitCanvas()),
            }
        );
    }
}
