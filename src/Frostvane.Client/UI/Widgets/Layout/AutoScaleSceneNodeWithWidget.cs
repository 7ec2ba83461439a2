using System.Numerics;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Layout;

/// <summary>Scales its node with one side of a widget, from the sizes of when it woke.</summary>
public abstract class AutoScaleSceneNodeWithWidget : Component
{
    public required Widget Widget { get; init; }

    public Vector2 DefaultScale { get; private set; }

    /// <summary>The side when the component woke.</summary>
    protected int BaseSide { get; set; }

    /// <summary>The side that is followed.</summary>
    protected abstract int Side { get; }

    // A base side of 0 (a widget not yet sized on wake) keeps the default scale rather than dividing by zero.
    public void OnWidgetChanged() =>
        Node.LocalScale = BaseSide == 0 ? DefaultScale : DefaultScale * ((float)Side / BaseSide);

    protected override void Awake()
    {
        (BaseSide, DefaultScale) = (Side, Node.LocalScale);
        Widget.SizeChanged += OnWidgetChanged;
    }

    protected override void OnDestroy() => Widget.SizeChanged -= OnWidgetChanged;
}
