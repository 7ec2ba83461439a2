using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.SpecialSkills;

/// <summary>The card dialog's two buttons: close on the left, use the card on the right.</summary>
public sealed class ButtonSection : Component
{
    public required Button LeftButton { get; init; }
    public required Button RightButton { get; init; }
    public required TranslationLabel LeftButtonLabel { get; init; }
    public required TranslationLabel RightButtonLabel { get; init; }
}
