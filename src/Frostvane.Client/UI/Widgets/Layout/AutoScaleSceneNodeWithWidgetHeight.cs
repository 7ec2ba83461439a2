namespace Frostvane.Client.UI.Widgets.Layout;

/// <summary>Scales its node with the height of a widget.</summary>
public sealed class AutoScaleSceneNodeWithWidgetHeight : AutoScaleSceneNodeWithWidget
{
    public int WidgetBaseHeight
    {
        get => BaseSide;
        set => BaseSide = value;
    }

    protected override int Side => Widget.Height;
}
