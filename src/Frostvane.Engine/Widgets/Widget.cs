using Frostvane.Engine.Layout;
using SkiaSharp;

namespace Frostvane.Engine.Widgets;

/// <summary>A box that can be drawn and touched. By itself it draws nothing and serves to group or to catch input.</summary>
public class Widget() : Box(100, 100)
{
    /// <summary>The tint of this widget alone. To fade it with its children, use <see cref="Box.Alpha"/>.</summary>
    public Colour Colour
    {
        get;
        set => SetLook(ref field, value);
    } = Colour.White;

    /// <summary>Multiplied with <see cref="Colour"/>.</summary>
    public Gradient? Gradient
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Whether <see cref="Gradient"/> is drawn; switched off, the gradient is kept for when it comes on again.</summary>
    public bool UsesGradient
    {
        get;
        set => SetLook(ref field, value);
    } = true;

    /// <summary>
    /// Degrees by which the widget and what lies under it are drawn turned, on top of the node's own
    /// <see cref="Nodes.Node.LocalRotation"/> and about the same point. Only the drawing and the pointer see it: the
    /// layout does not, so an animation that only turns a picture, such as a wiggle, redraws the pixels that it covers
    /// without laying the whole screen out again in each of its frames.
    /// </summary>
    public float Tilt
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            TiltChanged(this);
        }
    }

    /// <summary>Whether the pointer stops here. Buttons and toggles switch it on themselves.</summary>
    public bool Touchable { get; set; }

    /// <summary>How far the touch area reaches beyond the box.</summary>
    public int TouchMargin { get; set; }

    public AspectLock AspectLock
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Width divided by height, for <see cref="AspectLock"/>.</summary>
    public float AspectRatio
    {
        get;
        set => SetLayout(ref field, value);
    } = 1;

    private protected override int InheritedDepth
    {
        get
        {
            for (var node = Node.Parent; node is { Box: not Panel { OwnDepth: not null } }; node = node.Parent)
            {
                if (node.Box?.OwnDepth is { } depth)
                {
                    return depth;
                }
            }

            return 0;
        }
    }

    internal void Render(SKCanvas canvas, SKRect box, float alpha) => Draw(canvas, box, alpha);

    /// <summary>
    /// How far, in its own units, the widget's drawing may touch pixels beyond its box: the drawing of only what
    /// changed repaints this much around it. Shadows, outlines and text may reach out, so by default a little.
    /// </summary>
    internal virtual float Overhang => 24;

    /// <summary>Draws on a canvas in units whose origin is the node's and whose y points down.</summary>
    protected virtual void Draw(SKCanvas canvas, SKRect box, float alpha) { }

    /// <summary>The colours at the top and bottom edge, with tint, gradient and opacity applied.</summary>
    protected Gradient Shade(float alpha)
    {
        var tint = Colour.Fade(alpha);
        return UsesGradient && Gradient is { } run ? new(run.Top * tint, run.Bottom * tint) : new(tint, tint);
    }

    private protected override (int Width, int Height) Measure(int width, int height) =>
        (AspectRatio > 0 ? AspectLock : AspectLock.Free) switch
        {
            AspectLock.ByWidth => (width, (int)MathF.Round(width / AspectRatio)),
            AspectLock.ByHeight => ((int)MathF.Round(height * AspectRatio), height),
            _ => (width, height),
        };
}

/// <summary>Which side of a widget decides the other.</summary>
public enum AspectLock
{
    Free,
    ByWidth,
    ByHeight,
}
