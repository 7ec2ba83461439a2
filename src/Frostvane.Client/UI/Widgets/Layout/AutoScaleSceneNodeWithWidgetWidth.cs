namespace Frostvane.Client.UI.Widgets.Layout;

/// <summary>Scales its node with the width of a widget.</summary>
public sealed class AutoScaleSceneNodeWithWidgetWidth : AutoScaleSceneNodeWithWidget
{
    public int WidgetBaseWidth
    {
        get => BaseSide;
        set => BaseSide = value;
    }

    protected override int Side => Widget.Width;
}
