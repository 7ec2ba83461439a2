/*
 * Mirrors the picture of a service unit onto a widget of the screen and maps taps on that widget
 * back to positions within the ad. Awake sets the unit's initial state and subscribes to the
 * service, whose events, filtered by unit id, switch the picture and the activated flag. A tap
 * goes from screen to world to local coordinates and is then normalized for the service.
 */
using System.Numerics;
using Frostvane.Client.Services;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Ads.Showcase;

/// <summary>
/// An in-menu unit of the second in-game ad service inside a screen: it shows the unit's ad and hands the player's
/// taps on it to the service.
/// </summary>
public sealed class WidgetKitMenuUnit : Component
{
    public const float CENTER_POINT = 0.5f;

    private IShowcaseAds? sdk;

    public required ShowcaseUnitSurface MenuUnit { get; init; }

    public required TextureWidget Texture { get; init; }

    public Picture? defaultTexture { get; init; }

    public required Button Button { get; init; }

    /// <summary>The canvas of the service's unit.</summary>
    public ShowcaseUnitCanvas? Canvas { get; init; }

    public bool ActiveMenuUnit { get; init; }

    public bool IsActivated { get; private set; }

    public void EnableAdvertisement() => MenuUnit.Node.SetActive(true);

    public void DisableAdvertisement() => MenuUnit.Node.SetActive(false);

    public void SetDefaultTexture() => Texture.MainTexture = defaultTexture;

    /// <summary>From a local point of the picture to (0, 0) at its top left and (1, 1) at its bottom right.</summary>
    public Vector2 GeneratePositionPoint(Vector2 localPoint)
    {
        var box = Texture.Node.Box;
        // A missing or empty box counts as 1 by 1, which keeps the divisions below from dividing
        // by zero.
        var (w, h) = (Math.Max(1f, box?.Width ?? 1), Math.Max(1f, box?.Height ?? 1));
        var pivot = (box?.Pivot ?? Pivot.Center).Offset();
        // The pivot term moves the origin to the left edge. For a width of 200 and a local X of
        // 50, a pivot offset of 0.5 gives 0.75 and one of 0 gives 0.25.
        var x = (localPoint.X + w * 0.5f) / w - (CENTER_POINT - pivot.X);
        // Local Y grows upwards but the result grows downwards, hence the subtraction from 1. With
        // a height of 100, a pivot offset of 0.5 and a local Y of 25, the result is 0.25.
        var y = CENTER_POINT - pivot.Y - (localPoint.Y + h * 0.5f) / h + 1;
        return new Vector2(x, y);
    }

    protected override void Awake()
    {
        MenuUnit.Node.SetActive(ActiveMenuUnit);
        if (Canvas is not null)
            Canvas.Camera = ShowcaseUnitCanvas.WidgetKitEventCamera;
        sdk = Stage.Find<IShowcaseAds>();
        if (sdk is not null)
        {
            sdk.UnitActivated += OnActivated;
            sdk.UnitActivationFailed += OnActivationFailed;
            sdk.UnitDeactivated += OnDeactivated;
        }
        Button.WhenClicked(OnTap);
    }

    protected override void Start() => Texture.MainTexture = defaultTexture;

    protected override void OnDestroy()
    {
        // Without a service Awake subscribed to nothing, so there is nothing to undo.
        if (sdk is null)
            return;
        sdk.UnitActivated -= OnActivated;
        sdk.UnitActivationFailed -= OnActivationFailed;
        sdk.UnitDeactivated -= OnDeactivated;
    }

    private void OnActivated(string unitId)
    {
        if (unitId != MenuUnit.UnitId)
            return;
        IsActivated = true;
        Picture? material;
        try
        {
            // Read at the moment of activation, so the service must have applied the ad to the
            // unit before it raises the event; with no picture the widget keeps the one it has.
            material = MenuUnit.Material;
        }
        catch (Exception)
        {
            material = null;
        }
        if (material is not null)
            Texture.MainTexture = material;
    }

    private void OnActivationFailed(string unitId)
    {
        if (unitId != MenuUnit.UnitId)
            return;
        IsActivated = false;
        // A failure brings the default picture back, whereas a deactivation only clears the flag
        // and leaves the last ad in view.
        Texture.MainTexture = defaultTexture;
    }

    private void OnDeactivated(string unitId)
    {
        if (unitId == MenuUnit.UnitId)
            IsActivated = false;
    }

    private void OnTap()
    {
        var touch = Stage.Pointer.Position;
        var screen = Engine.Bounds.Screen;
        // Clamping pulls a touch outside the screen to its edge: with Left at -400 and a width of
        // 800, a touch at X 500 gives 1.125, becomes 1 and ends as world X 400.
        var viewport = new Vector2(
            Math.Clamp((touch.X - screen.Left) / screen.Width, 0, 1),
            Math.Clamp((touch.Y - screen.Bottom) / screen.Height, 0, 1)
        );
        var world = new Vector2(screen.Left + viewport.X * screen.Width, screen.Bottom + viewport.Y * screen.Height);
        // Relative to the widget's own position, the origin that GeneratePositionPoint expects.
        var local = world - Texture.Node.WorldPosition;
        sdk?.Interact(MenuUnit.UnitId, GeneratePositionPoint(local));
    }
}
