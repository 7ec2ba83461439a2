/*
 * Compares what Renderer.DrawChanges paints after a text change with what the screen should then
 * hold. The constructor puts one centred label over a gradient, on the stage that StageTest makes
 * for each test. A test draws the first text to a surface, changes the text, runs a frame and
 * calls DrawChanges again on that same surface. One test then compares its pixels with a full
 * drawing, the other bounds the size of the area that was repainted.
 */
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using SkiaSharp;

namespace Frostvane.Engine.Tests.Core;

/// <summary>A change of a label's text repaints where its text lay and lies, as far as its glyphs reach, and no more.</summary>
public class TextReachTests : StageTest
{
    private const int Width = 720;
    private const int Height = 1280;

    private readonly Label _label;

    public TextReachTests()
    {
        // With a gradient behind the label, background put back at the wrong place shows up as
        // differing pixels, which one flat colour would hide.
        Root.Add(new Sprite { Gradient = new(Colour.White, Colour.Grey) }.Fill());
        _label = Root.Add(
            new Label("Wg") { FontSize = 90, Colour = Colour.Black }
                .CentreX()
                .CentreY()
        );
    }

    /// <summary>
    /// Each name selects a case of Style. A name with no case there, as "plain", takes the default,
    /// so a misspelt one would pass as a plain text.
    /// </summary>
    public static TheoryData<string> Texts =>
        [
            "plain",
            "descenders",
            "outline",
            "thick outline",
            "shadow",
            "italic",
            "markup",
            "too long for its box",
            "right aligned",
            "two lines",
            "top pivot",
        ];

    [Theory]
    [MemberData(nameof(Texts))]
    public void ATextChangeLeavesNoGlyphBehind(string text)
    {
        // Style also sets the label's effect, font or box, so it must run before the first
        // drawing; after that the text alone changes.
        var (before, after) = Style(text);
        _label.Text = before;
        Driver.Frames(2);
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        // The surface starts blank, so this first call has to paint the whole picture for the
        // comparison at the end to hold.
        Stage.Renderer.DrawChanges(kept.Canvas, Width, Height);

        _label.Text = after;
        Driver.Frames();
        Assert.False(Stage.Renderer.DrawChanges(kept.Canvas, Width, Height).IsEmpty);

        using var whole = SKSurface.Create(new SKImageInfo(Width, Height));
        Stage.Renderer.Draw(whole.Canvas, Width, Height);
        AssertSamePixels(whole, kept);
    }

    // A text within its box is drawn again within a few pixels of the box: the screen around it is left alone.
    [Fact]
    public void AShortTextRepaintsLittleMoreThanItsBox()
    {
        _label.Text = "12s";
        Driver.Frames(2);
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        Stage.Renderer.DrawChanges(kept.Canvas, Width, Height);

        _label.Text = "11s";
        Driver.Frames();
        var drawn = Stage.Renderer.DrawChanges(kept.Canvas, Width, Height);

        var zoom = Drawing.Renderer.Zoom(Width, Height);
        var box = _label.RawBounds;
        // The box is in stage units and the drawn area in pixels, hence the zoom. A box 100 wide
        // at zoom 1 may repaint up to 116 pixels; the lower bound of 1 fails a change that drew
        // nothing.
        Assert.InRange(drawn.Width, 1, box.Width * zoom + 16);
        Assert.InRange(drawn.Height, 1, box.Height * zoom + 16);
    }

    private (string Before, string After) Style(string text)
    {
        switch (text)
        {
            case "descenders":
                return ("gjpqy", "Ty");
            case "outline":
                (_label.Effect, _label.EffectDistance, _label.EffectColour) = (TextEffect.Outline, 12, Colour.White);
                return ("Wave", "Jig");
            case "thick outline":
                (_label.Effect, _label.EffectDistance, _label.EffectColour) = (TextEffect.Outline8, 30, Colour.White);
                return ("Wave", "Jig");
            case "shadow":
                (_label.Effect, _label.EffectDistance) = (TextEffect.Shadow, 40);
                return ("Wave", "Jig");
            case "italic":
                _label.Font = FontFace.Italic;
                return ("fWj", "Af");
            case "markup":
                return ("[b]Big[/b] [i]fj[/i]", "[u]under[/u]");
            // At the constructor's font size of 90, a line does not fit a box 60 high.
            case "too long for its box":
                _label.Overflow = TextOverflow.ResizeHeight;
                _label.Sized(300, 60);
                return ("Wide wide wide words", "Mmmmmmmmmmmm");
            case "right aligned":
                _label.Alignment = TextAlignment.Right;
                _label.Sized(900, 200);
                return ("Wg", "jjj");
            // Two lines become one, so the place of the line that went has to be painted over too.
            case "two lines":
                _label.Sized(500, 300);
                return ("First line\nsecond gj", "W");
            case "top pivot":
                _label.Pivot = Pivot.Top;
                _label.Sized(600, 400);
                return ("Top gj", "Wy");
            default:
                return ("Wg", "ill");
        }
    }
}
