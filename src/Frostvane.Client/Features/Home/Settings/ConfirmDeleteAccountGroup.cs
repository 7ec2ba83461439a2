using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Home.Settings;

/// <summary>The tick that the account deletion needs.</summary>
public sealed class ConfirmDeleteAccountGroup : Component
{
    public required ToggleButton ConfirmDeleteAccountToggleButton { get; init; }
    public required TranslationLabel ConfirmDeleteAccountLabel { get; init; }
}
