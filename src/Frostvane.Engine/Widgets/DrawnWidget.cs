using SkiaSharp;

namespace Frostvane.Engine.Widgets;

/// <summary>A widget drawn by a function, in units with y pointing down. Its opacity is applied for it.</summary>
public class DrawnWidget(Action<SKCanvas, SKRect> draw) : Widget
{
    /// <summary>To be called when what the function draws has changed.</summary>
    public void Redraw() => Stage.Invalidate();

    protected override void Draw(SKCanvas canvas, SKRect box, float alpha)
    {
        if (alpha * Colour.A < 1)
        {
            canvas.SaveLayer(Drawing.Brush.Solid(Colour.Fade(alpha)));
        }

        draw(canvas, box);
    }
}
