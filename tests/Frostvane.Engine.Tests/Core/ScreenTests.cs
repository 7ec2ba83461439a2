/*
 * Exercises labels, sprites, textures, polylines and custom-drawn widgets on a stage, partly by
 * reading layout values and partly by sampling captured pixels. The constructor registers a
 * picture token before each case; a test then adds widgets to Root and lets Driver run frames,
 * capture, audit or take a shot. Pixel positions follow from a stage of 1440 by 2560 units, so a
 * 90 by 160 capture has 16 units to a pixel and a 144 by 256 capture has 10. Several tests change
 * one widget step by step, so their statements depend on order.
 */
using System.Numerics;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using SkiaSharp;

namespace Frostvane.Engine.Tests.Core;

public class ScreenTests : StageTest
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this runs before every one and rewrites the
    /// same file. It defines (/COIN) but not (/NOSUCH), and the cases below rely on that
    /// difference.
    /// </summary>
    public ScreenTests()
    {
        var art = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "token-art")).FullName;
        File.WriteAllText(Path.Combine(art, "tokens.json"), """{ "(/COIN)": "icon:Circle #F9B22C" }""");
        Stage.Provide(new ArtLibrary(art));
    }

    /// <summary>
    /// A closing tag with nothing open, a five-digit code and an unclosed bracket are not markup,
    /// so they stay as text and are uppercased too. A known token becomes an icon and adds no
    /// characters, which leaves the spaces on both its sides next to each other in the third case.
    /// </summary>
    [Theory]
    [InlineData("[B]Win[/B] [ff0000]now[-][-]", "WIN NOW")]
    [InlineData("a[/b] [12345] [x", "A[/B] [12345] [X")]
    [InlineData("5 (/COIN) (/NOSUCH)", "5  (/NOSUCH)")]
    public void MarkupIsReadAndTheRestIsText(string text, string shown) =>
        Assert.Equal(shown, new Label(text) { Modifier = TextModifier.ToUppercase }.PlainText);

    // A number right after an icon, and a word right before one ("Sign(coin)10" on a button), keep a little room from
    // it on that side; a space between them adds none of its own.
    [Theory]
    [InlineData("(/COIN)", "10", 0.15f)]
    [InlineData("(/COIN)", " 10", 0)]
    [InlineData("Sign", "(/COIN)", 0.15f)]
    [InlineData("Sign ", "(/COIN)", 0)]
    public void AnIconKeepsRoomFromTheWordOrNumberBesideIt(string first, string second, float gap)
    {
        float Width(string text) => Root.Add(new Label(text)).PrintedSize.X;
        // The parts are measured alone and subtracted, so a space in either part cancels out and
        // only the added room remains. A gap of 0.15 gives 7.5 units, accepted from 6 to 9; a gap
        // of 0 accepts -1.5 to 1.5.
        Assert.InRange(Width(first + second) - Width(first) - Width(second), gap * 50 - 1.5f, gap * 50 + 1.5f);
    }

    [Fact]
    public void AClippingPanelWithRoundCornersCutsThemOff()
    {
        var window = Root.Add(new Panel { Clipping = Clipping.Clip, CornerRadius = 400 }.Sized(1440, 2560));
        window.Add(new Sprite().Tinted(Colour.White).Sized(1440, 2560));
        // At 10 units to a pixel the radius of 400 is 40 pixels. Pixel (1, 1) lies about 55 pixels
        // from the corner's centre at (40, 40), so it is cut off, while (72, 1) is on the straight
        // part of the top edge and stays white.
        using var shot = Driver.Capture(144, 256);
        Assert.Equal(SKColors.Black, shot.GetPixel(1, 1));
        Assert.Equal(SKColors.White, shot.GetPixel(72, 128));
        Assert.Equal(SKColors.White, shot.GetPixel(72, 1));
    }

    [Fact]
    public void LabelFollowsItsTextThenWrapsThenShrinksThenCuts()
    {
        var label = Root.Add(new Label("power play goal"));
        // Read this before a width is set, while the label still follows its text; the later
        // widths are derived from it.
        var natural = label.Width;
        Assert.Equal(60, label.Height);
        label.Width = natural - 10;
        Assert.Equal((2, 120), (label.LineCount, label.Height));
        // With a second line forbidden, a width only 10 units short is met by shrinking, so
        // nothing counts as overflowing. At half the natural width shrinking no longer suffices:
        // the text is cut and Overflows turns true, yet what is printed still fits the box.
        label.MaxLines = 1;
        Assert.Equal((1, false), (label.LineCount, label.Overflows));
        label.Width = natural / 2;
        Assert.Equal((1, true), (label.LineCount, label.Overflows));
        Assert.InRange(label.PrintedSize.X, 1, label.Width);
    }

    // Greedy breaking at these widths leaves the last word alone on its line.
    [Theory]
    [InlineData("Boost the whole team", 0, 480)]
    [InlineData("Tap a player to see his skills and contract", 800, 0)]
    [InlineData("Gives every player in your lines one more energy point", 0, 580)]
    public void ABalancedWrapKeepsItsLinesAndLeavesNoWordAlone(string text, int maxWidth, int boxWidth)
    {
        // A boxWidth of 0 leaves the label to follow its text up to maxWidth; otherwise the box
        // width is fixed and maxWidth is 0.
        Label Make(bool balanced)
        {
            var label = new Label(text) { MaxWidth = maxWidth, BalancedWrap = balanced };
            return Root.Add(boxWidth > 0 ? label.Wide(boxWidth) : label);
        }

        var (greedy, balanced) = (Make(false), Make(true));
        // Guards the premise: if greedy breaking did not leave a lone last word, the balanced
        // result would prove nothing.
        Assert.DoesNotContain(" ", greedy.ShownLines[^1]);
        Assert.Equal(greedy.LineCount, balanced.LineCount);
        Assert.Contains(" ", balanced.ShownLines[^1]);
        // Joining the lines with single spaces must restore the text, so balancing may move breaks
        // but not drop or repeat a word.
        Assert.Equal(greedy.PlainText, string.Join(' ', balanced.ShownLines));
        // A label that follows its text becomes as narrow as its longest line; a given width holds.
        Assert.True(
            boxWidth > 0 ? balanced.Width == boxWidth : balanced.Width < greedy.Width,
            $"{balanced.Width} {greedy.Width}"
        );
    }

    [Fact]
    public void DrawsWithYUpClippedAndFadedAndOnlyWhenSomethingChanged()
    {
        var window = Root.Add(
            new Panel { Clipping = Clipping.Clip, Alpha = 0.5f }
                .FillWidth()
                .SpanY(0, 0.5f)
        );
        // The bar is far taller than the panel, so without clipping it would reach the sample at
        // (10, 150). Its half fill ends at pixel 45, which leaves (80, 10) black.
        var bar = window.Add(
            new Sprite { FillAmount = 0.5f }
                .Sized(1440, 6000)
                .Tinted(new(1, 0, 0))
        );
        window.Add(new Label("Still").Right());
        Driver.Frames(10);
        using var pixels = Driver.Capture(90, 160);
        // Full red at the panel's alpha of 0.5 over black is about 127.5, hence the narrow range.
        Assert.InRange(pixels.GetPixel(10, 10).Red, 126, 129);
        Assert.Equal(SKColors.Black, pixels.GetPixel(80, 10));
        Assert.Equal(SKColors.Black, pixels.GetPixel(10, 150));

        // The earlier frames and the capture come first so that one-time work is not counted.
        // After them, 50 unchanged frames must allocate nothing on this thread, so an allocation
        // in the per-frame path fails here.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Driver.Frames(50);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.False(Stage.NeedsRedraw);
        bar.FillAmount = 1;
        Assert.True(Stage.NeedsRedraw);
    }

    [Fact]
    public void ATextureShowsItsWindowMirroredOrAPlainColourWhileItHasNoPicture()
    {
        using var bitmap = new SKBitmap(40, 20);
        bitmap.Erase(SKColors.Red, new SKRectI(0, 0, 20, 20));
        bitmap.Erase(SKColors.Blue, new SKRectI(20, 0, 40, 20));
        var picture = new BitmapPicture("halves", SKImage.FromBitmap(bitmap));
        // The samples lie on either side of the middle column, 45, so each sees one half of the
        // picture.
        var (left, right) = (new Vector2(20, 80), new Vector2(70, 80));
        var texture = Root.Add(new TextureWidget { MainTexture = picture }.Fill());

        Assert.Equal((SKColors.Red, SKColors.Blue), Colours(left, right));
        texture.FlipX = true;
        Assert.Equal((SKColors.Blue, SKColors.Red), Colours(left, right));
        // The window starts halfway across the picture, so only the blue half is left, and the
        // mirroring still in force cannot change that.
        texture.Window = new Bounds(new(0.5f, 0), Vector2.One);
        Assert.Equal((SKColors.Blue, SKColors.Blue), Colours(left, right));
        texture.MainTexture = null;
        texture.Colour = new Colour(0, 1, 0);
        Assert.Equal((SKColors.Black, SKColors.Black), Colours(left, right));
        // Without this flag a texture with no picture draws nothing, even with a colour set. Lime
        // is Skia's name for full green, 0, 255, 0.
        texture.PlainWhenEmpty = true;
        Assert.Equal((SKColors.Lime, SKColors.Lime), Colours(left, right));
    }

    [Fact]
    public void ADrawnWidgetIsFadedAndWhatItLeavesOnTheCanvasEndsWithIt()
    {
        // Deliberately leaves a Save without its Restore, a tiny clip and a reset matrix behind.
        // Had they leaked, the red sprite added later would be clipped away.
        var fill = new Action<SKCanvas, SKRect>(
            (canvas, box) =>
            {
                canvas.Save();
                canvas.ClipRect(SKRect.Create(box.Left, box.Top, 1, 1));
                canvas.ResetMatrix();
                canvas.DrawPaint(new SKPaint { Color = SKColors.White });
            }
        );
        Root.Add(
            new DrawnWidget((canvas, _) => canvas.Clear(SKColors.White)) { Alpha = 0.5f }
                .FillWidth()
                .Top()
                .High(1280)
        );
        Root.Add(new DrawnWidget(fill).Left().Top().Sized(10));
        // An exception in one widget's drawing must be logged without stopping the rest: the
        // sprite added after it is still expected in red.
        Root.Add(new DrawnWidget((_, _) => throw new InvalidOperationException("broken chart")).Fill());
        Root.Add(
            new Sprite { Colour = new Colour(1, 0, 0) }
                .FillWidth()
                .Bottom()
                .High(1280)
        );

        var (top, bottom) = Colours(new Vector2(45, 40), new Vector2(45, 120));
        // Clear would normally overwrite the canvas, so a mid grey shows that the widget's alpha
        // also applies to it.
        Assert.InRange(top.Red, 126, 129);
        Assert.Equal(top.Red, top.Blue);
        Assert.Equal(SKColors.Red, bottom);
        AssertError("broken chart");
    }

    [Fact]
    public void APolylineRunsThroughItsPointsWithYUp()
    {
        var line = Root.Add(new Polyline { Thickness = 60, Colour = new Colour(1, 0, 0) }.Sized(1400, 1400));
        line.SetPoints([new(0, 0), new(0, 600), new(600, 600)]);

        // A unit is a sixteenth of a pixel here, and the origin is at pixel (45, 80).
        var (up, down) = Colours(new Vector2(45, 61), new Vector2(45, 99));
        // The 600-unit corner lies 37.5 pixels up and right of the origin, so row 42 is on the
        // second segment. Pixel (64, 61) is the middle of the diagonal back to the start, which is
        // drawn only once the line is closed.
        var (along, across) = Colours(new Vector2(64, 42), new Vector2(64, 61));
        Assert.Equal((SKColors.Red, SKColors.Black, SKColors.Red, SKColors.Black), (up, down, along, across));
        line.Closed = true;
        Assert.Equal(SKColors.Red, Colours(new Vector2(64, 61), default).Item1);
    }

    [Theory]
    [InlineData("Buy general.shop.title", "raw translation key")]
    [InlineData("GENERAL.CONFIRM", "raw translation key")]
    [InlineData("WWW.LYNX.ORG, ANN.BERG@CLUB.COM", null)]
    [InlineData("Hello %{name}", "left-over")]
    [InlineData("5 (/NOSUCH)", "left-over")]
    [InlineData("A text that is very much longer than the small box that it was given to live in", "overflows")]
    [InlineData("ann.berg@club.com, 1.5M", null)]
    public void AuditFindsWrongTexts(string text, string? fault)
    {
        Root.Add(new Label(text).Sized(700, 50));
        // A faulty text must give exactly one finding, and a null fault none, so an extra finding
        // fails the case as well. Web and mail addresses and numbers with dots must not pass for
        // translation keys.
        Assert.Equal(fault is null ? [] : [true], Driver.Audit().Select(found => found.Contains(fault ?? "")));
    }

    [Fact]
    public void ShotFailsOnAMissingPictureAndOnALoggedError()
    {
        Root.Add(new Sprite("no_such_picture"));
        Stage.LogError("lost");
        var path = Path.Combine(AppContext.BaseDirectory, "wrong-screen.png");
        // Both problems must be in one message, so Shot has to gather them instead of stopping at
        // the first.
        var failure = Assert.Throws<InvalidOperationException>(() => Driver.Shot(path));
        Assert.Contains("no_such_picture", failure.Message);
        Assert.Contains("lost", failure.Message);
        AssertError("lost");
    }

    /// <summary>
    /// Captures anew on each call, so it shows the widgets as they are now. Points are pixels
    /// counted from the top left with Y downwards, and fractions are cut off.
    /// </summary>
    private (SKColor, SKColor) Colours(Vector2 first, Vector2 second)
    {
        using var pixels = Driver.Capture(90, 160);
        return (pixels.GetPixel((int)first.X, (int)first.Y), pixels.GetPixel((int)second.X, (int)second.Y));
    }

    [Fact]
    public void EveryKindOfGraphicDrawsCleanly()
    {
        Root.Add(new Sprite { Gradient = new(Colour.Hex("3674BA"), Colour.Hex("0E3664")) }.Fill());
        var table = Root.Add(new Table { Spacing = new(0, 40) }.Fill(60));
        table.Add(
            new Label("Team Preparation")
            {
                FontSize = 100,
                Font = FontFace.Black,
                Effect = TextEffect.Shadow,
                Modifier = TextModifier.ToUppercase,
            }
        );
        foreach (var alignment in new[] { TextAlignment.Left, TextAlignment.Center, TextAlignment.Justified })
        {
            table.Add(
                new Label(
                    "A [b]rested[/b], [F9B22C]happy[-] team [i]plays[/i] at its [u]best[/u]. Pay 245 (/COIN) to AVOID a well-known slump in the third period, Novotný."
                )
                    .FillWidth()
                    .Aligned(alignment)
            );
        }

        var grid = table.Add(
            new Grid
            {
                MaxPerLine = 4,
                CellWidth = 330,
                CellHeight = 260,
            }
        );
        // Looping over the enum values brings a newly added fit into the picture without a change
        // here; the fill directions below work the same way.
        foreach (var fit in Enum.GetValues<PictureFit>())
        {
            grid.Add(new Sprite("icon:Star") { Fit = fit, SliceBorder = 6 }.Sized(300, 200));
        }

        foreach (var direction in Enum.GetValues<FillDirection>())
        {
            grid.Add(
                new Sprite
                {
                    FillDirection = direction,
                    FillAmount = 0.7f,
                    CornerRadius = 999,
                    StrokeWidth = 24,
                }.Sized(200)
            );
        }

        // Add returns the widget just added, so the label becomes a child of the sprite and not
        // another grid cell.
        grid.Add(new Sprite { CornerRadius = 32, ShadowColour = Colour.Grey }.Sized(300, 200))
            .Add(new Label("BOOST").Tinted(Colour.Black));
        Driver.Frames();
        // There is no assertion because Shot itself throws on a missing picture or a logged error.
        Driver.Shot(Path.Combine(AppContext.BaseDirectory, "graphics.png"));
    }
}
