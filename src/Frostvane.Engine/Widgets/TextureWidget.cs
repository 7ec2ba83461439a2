using System.Numerics;
using Frostvane.Engine.Art;
using SkiaSharp;

namespace Frostvane.Engine.Widgets;

/// <summary>Shows a picture that is handed to it, and nothing until it has one.</summary>
public class TextureWidget : Graphic
{
    private static readonly Bounds s_whole = new(Vector2.Zero, Vector2.One);

    public Picture? MainTexture
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Draws the plain colour or gradient while there is no picture.</summary>
    public bool PlainWhenEmpty
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The part of the picture that is stretched over the box, in fractions from its bottom left corner.</summary>
    public Bounds Window
    {
        get;
        set => SetLook(ref field, value);
    } = s_whole;

    public override Picture? ShownPicture => MainTexture is { IsReleased: false } shown ? shown : null;

    private protected override bool DrawsShape => PlainWhenEmpty;

    private protected override void DrawPicture(SKCanvas canvas, SKRect box, Picture picture, Gradient shade)
    {
        if (Window == s_whole || Window.IsEmpty)
        {
            base.DrawPicture(canvas, box, picture, shade);
            return;
        }

        var (width, height) = (box.Width / Window.Width, box.Height / Window.Height);
        var whole = SKRect.Create(box.Left - Window.Left * width, box.Top - (1 - Window.Top) * height, width, height);
        canvas.ClipRect(box);
        picture.Draw(canvas, whole, shade.Top, shade.Bottom);
    }
}
