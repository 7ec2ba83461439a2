/*
 * Shifts all active child widgets sideways by one shared amount, so their spacing stays and the
 * span between two chosen widgets is centred on the node's origin. Awake runs this once and hooks
 * it to each translation label below, because a new text can change the span.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Text;

/// <summary>Moves the child widgets so that the span from a leftmost to a rightmost widget is centred.</summary>
public sealed class ChildWidgetCenteringComponent : Component
{
    public Widget? thisWidget { get; private set; }

    public Widget? leftMostWidget;
    public Widget? rightMostWidget;

    public void CenterChildWidgets()
    {
        if (thisWidget is null || leftMostWidget is null || rightMostWidget is null)
        {
            return;
        }

        var a = Node.ToLocal(
            leftMostWidget.Node.ToWorld(new(leftMostWidget.LocalBounds.Left, leftMostWidget.LocalBounds.Centre.Y))
        ).X;
        var b = Node.ToLocal(
            rightMostWidget.Node.ToWorld(new(rightMostWidget.LocalBounds.Right, rightMostWidget.LocalBounds.Centre.Y))
        ).X;
        // Both edges are in this node's space. With a = -30 and b = 50 the shift is 10, and taking
        // it from each child puts the edges at -40 and 40.
        var shift = (Math.Abs(b) - Math.Abs(a)) / 2;
        foreach (var child in Node.Children)
        {
            if (child.ActiveInTree && child.Box is Widget)
            {
                child.LocalPosition = child.LocalPosition with { X = child.LocalPosition.X - shift };
            }
        }
    }

    public void OnLabelUpdate() => CenterChildWidgets();

    protected override void Awake()
    {
        thisWidget = GetComponent<Widget>();
        foreach (var label in GetComponentsInChildren<TranslationLabel>())
        {
            label.onLabelUpdate += OnLabelUpdate;
        }

        CenterChildWidgets();
    }
}
