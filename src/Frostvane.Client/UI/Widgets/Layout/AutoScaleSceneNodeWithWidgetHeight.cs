using System.Numerics;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Layout;

/// <summary>Scales its node with the height of a widget, from the sizes of when it woke.</summary>
public sealed class AutoScaleSceneNodeWithWidgetHeight : Component
{
    public required Widget Widget { get; init; }

    public Vector2 DefaultScale { get; private set; }

    public int WidgetBaseHeight { get; set; }

    public void OnWidgetChanged() =>
        Node.LocalScale =
            WidgetBaseHeight == 0 ? DefaultScale : DefaultScale * ((float)Widget.Height / WidgetBaseHeight);

    protected override void Awake()
    {
        (WidgetBaseHeight, DefaultScale) = (Widget.Height, Node.LocalScale);
        Widget.SizeChanged += OnWidgetChanged;
    }

    protected override void OnDestroy() => Widget.SizeChanged -= OnWidgetChanged;
}
