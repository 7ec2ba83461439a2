using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Popups;

/// <summary>The sheet's bottom bar, whose three buttons run the current panel's bottom-bar actions.</summary>
public sealed class PopupBottomBarContainer : Component
{
    public required Button leftButton { get; init; }

    public required Button middleButton { get; init; }

    public required Button rightButton { get; init; }
}
