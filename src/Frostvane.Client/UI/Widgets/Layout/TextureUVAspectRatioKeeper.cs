using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Layout;

/// <summary>Crops a texture widget's picture so that it fills the widget without being stretched.</summary>
public sealed class TextureUVAspectRatioKeeper : Component
{
    /// <summary>Where the window sits along a cropped width: 0 left, 0.5 middle, 1 right.</summary>
    public float x_center = 0.5f;

    /// <summary>Where the window sits along a cropped height: 0 bottom, 1 top.</summary>
    public float y_center = 0.5f;

    public void PerformAspectRatioProcess()
    {
        if (
            GetComponent<TextureWidget>() is not { MainTexture: { } picture } widget
            || widget.Height == 0
            || picture.Height == 0
        )
        {
            return;
        }

        var c = (float)widget.Width / widget.Height;
        var d = picture.Width / picture.Height;
        widget.Window =
            c < d ? Window(x_center * (1 - c / d), 0, c / d, 1) : Window(0, y_center * (1 - d / c), 1, d / c);
    }

    protected override void Start() => PerformAspectRatioProcess();

    private static Bounds Window(float x, float y, float width, float height) =>
        new(new Vector2(x, y), new Vector2(x + width, y + height));
}
