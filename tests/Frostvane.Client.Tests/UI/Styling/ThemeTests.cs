/*
 * Runs the theme's widgets on a simulated stage and checks how they look and behave. Open gives
 * each test, and each gallery page, its own stage, driver and screen on a fake clock, so movement
 * happens only as the driver advances time. Tests add widgets, let a frame or more pass where
 * layout is needed, send input through the driver and then read the result. Positions are measured
 * from the middle of the stage, with y growing upwards. The coin test needs no stage and compares
 * pixels instead.
 */
using System.Numerics;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Input;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Testing;
using Frostvane.Engine.Widgets;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.UI.Styling;

public class ThemeTests
{
    [Fact]
    public void EveryBundledSpriteNameHasAPicture() =>
        Assert.All(ArtLibrary.Shared.Names, name => Assert.NotNull(ArtLibrary.Shared.Find(name)));

    [Fact]
    public void TheGalleryPassesTheAudit()
    {
        foreach (var page in new Action<Node>[] { Gallery.Home, Gallery.Sheet, Gallery.Controls, Gallery.Cabinet })
        {
            // A new stage for each page keeps widgets and errors of one page out of the audit of
            // the next.
            var (driver, screen) = Open();
            page(screen);
            // Time has to pass before the picture and the audit, so that the page has been laid
            // out and its opening movement has begun.
            driver.Advance(0.3);

            // The tests run from artifacts/bin/<project>/<configuration>.
            driver.Shot(Path.GetFullPath($"../../../screens/gallery/{page.Method.Name}.png", AppContext.BaseDirectory));
            Assert.Empty(driver.Audit());
        }
    }

    [Fact]
    public void AListCoastsSpringsBackFollowsTheWheelAndThenRests()
    {
        var (driver, screen) = Open();
        var list = screen.Add(Theme.List());
        var clicks = 0;
        for (var row = 0; row < 40; row++)
            list.Rows.Add(Theme.Card(280)).Attach(new Button()).WhenClicked(() => clicks++);
        var pulls = new List<Vector2>();
        list.View.ReleasedPastEdge += pulls.Add;
        driver.Frames(2);

        // Pulls downwards while the list is already at its top, so it goes past the edge. That is
        // reported once, on release, and two seconds later the list is back at 0.
        driver.Drag(Vector2.Zero, new Vector2(0, -400));
        driver.Advance(2);
        Assert.True(Assert.Single(pulls).Y > 0);
        Assert.Equal(0, list.View.Position.Y);

        // Two notches move the list 480, so one notch is 240.
        driver.Wheel(Vector2.Zero, -2);
        driver.Advance(1);
        Assert.Equal(480, list.View.Position.Y);

        // A drag of 600 from 480 would end at 1080 by itself. The lower bound of 1300 therefore
        // proves that the flick carried the list further.
        driver.Drag(Vector2.Zero, new Vector2(0, 600), flick: true);
        driver.Advance(3);
        Assert.InRange(list.View.Position.Y, 1300, 3000);

        // Far more than the list's length, so it must stop at its end: the last card's bottom
        // rests one gap above the stage's lower edge, which lies at -Height / 2.
        driver.Wheel(Vector2.Zero, -1000);
        driver.Advance(2);
        Assert.Equal(-Stage.Height / 2 + Theme.Gap, list.Rows.Node.Children[^1].Require<Box>().WorldBounds.Bottom, 0.5);

        // Draws the current state, after which five idle frames must not ask for another drawing.
        // The click count of 0 shows that neither drag was taken for a press on a card.
        driver.Capture().Dispose();
        driver.Frames(5);
        Assert.Equal((0, false), (clicks, driver.Stage.NeedsRedraw));
    }

    [Fact]
    public void ACentringListReportsItsFirstChildAndSettlesOnTheNext()
    {
        var (driver, screen) = Open();
        var list = screen.Add(Theme.List(ScrollAxis.Horizontal));
        var pages = Enumerable.Range(0, 3).Select(_ => list.Rows.Add(Theme.Card(500)).Node).ToList();
        var centred = new List<Node>();
        list.Rows.Attach(new CenterOnChild()).Centered += centred.Add;
        driver.Advance(1);

        driver.Drag(new Vector2(500, 0), new Vector2(-400, 0));
        driver.Advance(2);

        // The first page is reported without any input, as the list starts on it, and the drag
        // adds just the second. A repeated report would make the list too long and fail here.
        Assert.Equal(pages[..2], centred);
        Assert.Equal(0, pages[1].WorldPosition.X, 1.0);
    }

    [Fact]
    public void AFieldEditsWithinItsLimitAndKeepsAPasswordOffTheClipboard()
    {
        var (driver, screen) = Open();
        var name = screen.Add(Theme.Input("Name", limit: 6).Top(100));
        var password = screen.Add(Theme.Input(password: true).Top(400));
        var clipboard = driver.Stage.Provide(new Clipboard { Text = "x\ny😀z" });
        var submitted = "";
        password.Submitted += () => submitted = password.Value;
        driver.Frames();

        driver.Tap(name);
        driver.Type("a😀b");
        driver.Press(Key.Left);
        driver.Press(Key.Backspace);
        // Backspace has removed the emoji whole, leaving "ab" with the caret between. The line
        // break is pasted as a space, and four of the six places are free: "x y" takes three, and
        // the emoji needs two, so the paste stops before it.
        driver.Press(Key.Paste);
        Assert.Equal("ax yb", name.Value);

        // The caret stands after the pasted text, so this selects "ax y" and leaves "b" behind
        // once it is cut.
        driver.Press(Key.Home, shift: true);
        driver.Press(Key.Cut);
        driver.Press(Key.Tab);
        driver.Type("secret");
        driver.Press(Key.SelectAll);
        driver.Press(Key.Copy);
        driver.Press(Key.Enter);
        // The clipboard still holds the earlier cut, which shows that copying from the password
        // field changed nothing.
        Assert.Equal(("b", "ax y", "secret", false), (name.Value, clipboard.Text, submitted, password.IsFocused));
        Assert.DoesNotContain("secret", driver.Texts());
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void ASliderSnapsToItsStepsAndReportsOneRelease()
    {
        var (driver, screen) = Open();
        var slider = screen.Add(Theme.Slider(steps: 5));
        var releases = 0;
        slider.DragFinished += () => releases++;
        driver.Frames();

        driver.Drag(new Vector2(-400, 0), new Vector2(250, 0));

        // Five steps are the stops 0, 0.25, 0.5, 0.75 and 1. Full width is 675 / 0.75 = 900, so x
        // = 250 is (250 + 450) / 900 = 0.78, nearest to 0.75.
        Assert.Equal((0.75f, 1, 675), (slider.Value, releases, slider.Foreground.Width));
    }

    [Fact]
    public void ACarriedItemIsToldWhatItWasDroppedOn()
    {
        var (driver, screen) = Open();
        var slot = screen.Add(new Widget { Touchable = true }.At(400, 400));
        var card = screen.Add(Theme.Card(200).Wide(200)).Attach(new Card { DragRoot = screen.AddChild("Carried") });
        driver.Frames();

        driver.Drag(card, slot);

        // The slot is only reported: the card ends up under its old parent, at its old place, and
        // not under DragRoot or the slot.
        Assert.Equal((slot.Node, screen, Vector2.Zero), (card.Surface, card.Node.Parent, card.Node.LocalPosition));
    }

    // A price in coins stands on the yellow main buttons too, the same yellow as the coin's own face: the coin's rim
    // is what draws it there, against the top of the button's face and its bottom alike, as on the blue buttons.
    [Fact]
    public void ACoinStandsOutOfEveryButtonFace()
    {
        var coin = ArtLibrary.Shared.Find("(/BIGCOIN)");
        Assert.NotNull(coin);
        using var image = coin.Rasterise(96, 96);
        foreach (var style in new[] { ButtonStyle.Main, ButtonStyle.Normal, ButtonStyle.Positive, ButtonStyle.Danger })
        foreach (var face in new[] { style.Face.Top, style.Face.Bottom })
        {
            using var bitmap = new SkiaSharp.SKBitmap(96, 96);
            using (var canvas = new SkiaSharp.SKCanvas(bitmap))
            {
                canvas.Clear(face);
                canvas.DrawImage(image, 0, 0, new SkiaSharp.SKSamplingOptions(SkiaSharp.SKFilterMode.Linear));
            }
            // Across the coin's middle, from the face into the coin's outer tenth.
            var ground = Luminance(bitmap.GetPixel(0, 48));
            // The pixel at x = 0 is the ground itself and gives a ratio of 1, so a result of 2 has
            // to come from the coin.
            var edge = Enumerable.Range(0, 10).Max(x => Contrast(Luminance(bitmap.GetPixel(x, 48)), ground));
            Assert.True(edge >= 2, $"the coin's rim on {face.ToHex()} stands out by {edge:0.00}");
        }
    }

    /// <summary>
    /// The WCAG contrast ratio: 1 for equal luminances, and 1.05 / 0.05 = 21 for white on black.
    /// Max and Min make the order of the arguments irrelevant.
    /// </summary>
    private static double Contrast(double one, double other) =>
        (Math.Max(one, other) + 0.05) / (Math.Min(one, other) + 0.05);

    /// <summary>
    /// Relative luminance from 0 to 1. Each sRGB channel is made linear before weighting, and the
    /// three weights add up to 1.
    /// </summary>
    private static double Luminance(SkiaSharp.SKColor pixel)
    {
        static double Linear(byte channel) =>
            channel / 255.0 <= 0.04045 ? channel / 255.0 / 12.92 : Math.Pow((channel / 255.0 + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(pixel.Red) + 0.7152 * Linear(pixel.Green) + 0.0722 * Linear(pixel.Blue);
    }

    /// <summary>
    /// The driver gets time.Advance, so advancing it moves the very clock the stage reads. The
    /// fixed seed repeats the same random values on each run.
    /// </summary>
    private static (StageDriver Driver, Node Screen) Open()
    {
        var time = new FakeTimeProvider();
        var stage = new Stage(time, new Random(1));
        return (new StageDriver(stage, time.Advance), stage.Root.Add(new Panel()));
    }

    private sealed class Card : DragDropItem
    {
        public Node? Surface { get; private set; }

        protected override void OnDragDropRelease(Node? surface)
        {
            // Recorded in the drop callback itself, so the test can read it after the drag. The
            // base call keeps the normal release handling.
            Surface = surface;
            base.OnDragDropRelease(surface);
        }
    }
}
