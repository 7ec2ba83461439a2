using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Ads.Showcase;

/// <summary>The canvas that an in-menu unit of the second in-game ad service is drawn on, with the camera it is seen by.</summary>
public sealed class ShowcaseUnitCanvas : Component
{
    /// <summary>The camera through which the widget kit hears taps; the desktop's widgets are seen by the screen itself.</summary>
    public const string WidgetKitEventCamera = "Screen";

    public string? Camera { get; set; }
}

/// <summary>
/// The service's own marker that shows how much of a unit is seen, meant for its developers; the game takes it off
/// its units.
/// </summary>
public sealed class ShowcaseDebugVisibility : Component { }
