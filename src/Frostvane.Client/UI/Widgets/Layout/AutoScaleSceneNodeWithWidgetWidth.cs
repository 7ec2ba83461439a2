using System.Numerics;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Layout;

/// <summary>Scales its node with the width of a widget, from the sizes of when it woke.</summary>
public sealed class AutoScaleSceneNodeWithWidgetWidth : Component
{
    public required Widget Widget { get; init; }

    public Vector2 DefaultScale { get; private set; }

    public int WidgetBaseWidth { get; set; }

    public void OnWidgetChanged() =>
        Node.LocalScale = WidgetBaseWidth == 0 ? DefaultScale : DefaultScale * ((float)Widget.Width / WidgetBaseWidth);

    protected override void Awake()
    {
        (WidgetBaseWidth, DefaultScale) = (Widget.Width, Node.LocalScale);
        Widget.SizeChanged += OnWidgetChanged;
    }

    protected override void OnDestroy() => Widget.SizeChanged -= OnWidgetChanged;
}
