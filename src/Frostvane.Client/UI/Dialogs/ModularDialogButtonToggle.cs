using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>A part of a dialog button's toggled look: its tween's forward end is that look.</summary>
public sealed class ModularDialogButtonToggle : Component
{
    public required Tweener m_Tween { get; init; }

    public void SetThisToActive() => m_Tween.PlayForward();

    public void ButtonHasBeenSetToActive() => m_Tween.PlayReverse();

    protected override void Awake()
    {
        Listen("SetThisToActive", SetThisToActive);
        Listen("ButtonHasBeenSetToActive", ButtonHasBeenSetToActive);
    }
}
