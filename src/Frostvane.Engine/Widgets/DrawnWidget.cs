using SkiaSharp;

namespace Frostvane.Engine.Widgets;

/// <summary>A widget drawn by a function, in units with y pointing down. Its opacity is applied for it.</summary>
public class DrawnWidget(Action<SKCanvas, SKRect> draw) : Widget
{
    /// <summary>To be called when what the function draws has changed.</summary>
    public void Redraw() => LookChanged();

    protected override void Draw(SKCanvas canvas, SKRect box, float alpha)
    {
        // The function's own saves and a layer for the opacity all end here, not in a later widget.
        var outside = alpha * Colour.A < 1 ? canvas.SaveLayer(Drawing.Brush.Solid(Colour.Fade(alpha))) : canvas.Save();
        draw(canvas, box);
        canvas.RestoreToCount(outside);
    }
}
