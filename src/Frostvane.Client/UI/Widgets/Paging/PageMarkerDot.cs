using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Paging;

/// <summary>One dot of a page marker; its colour tween's forward end is the chosen look.</summary>
public sealed class PageMarkerDot : Component
{
    public required Sprite sprite { get; init; }

    public required TweenColour tween { get; init; }

    /// <summary>Whether the tween's direction has been turned round once.</summary>
    public bool inverted;
}
