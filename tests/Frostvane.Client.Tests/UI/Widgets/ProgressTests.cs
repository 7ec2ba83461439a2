/*
 * Checks progress bars and the animated number label. The bar tests set a value or a percentage
 * and read the fill's size, colour or gradient; the Bar helper builds the AdvancedProgressBar,
 * while the UIProgressBarExtra tests attach to a bar from Theme. The number test is one sequence
 * in which each SetValue starts from the value left by the one before, so its steps cannot be
 * reordered.
 */
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.UI.Widgets;

public class ProgressTests
{
    /// <summary>
    /// Both marks belong to the middle band: 0.5 is no longer low and 0.8 is not yet high.
    /// </summary>
    [Theory]
    [InlineData(0.49f, "low")]
    [InlineData(0.5f, "mid")]
    [InlineData(0.8f, "mid")]
    [InlineData(0.81f, "high")]
    public void BarsColourByTheirMarks(float value, string band)
    {
        using var bench = new Bench();
        var bar = Bar(bench, 600);
        Assert.Equal(
            band,
            bar.GetColorBasedOnPercentage(value) switch
            {
                var colour when colour == BLXColor.Red => "low",
                var colour when colour == BLXColor.Yellow => "mid",
                _ => "high",
            }
        );
    }

    [Fact]
    public void AFillTakesItsShareOfTheBarFromTheLeft()
    {
        using var bench = new Bench();
        var bar = Bar(bench, 600);
        bench.Driver.Frames(2);
        bar.ApplyForegroundSizeBasedOnPercentage(0.5f);
        // Half of 600 is 300. The fill pivots on its left edge, so it sits at -300, the track's
        // left end as seen from its middle.
        Assert.Equal(300, bar.foregroundWidget.Width);
        Assert.Equal(-300, bar.foregroundWidget.Node.LocalPosition.X);
        Assert.Equal(BLXColor.Yellow, bar.foregroundSprite.Colour);
        // This variant shows the share through the node's scale instead of the widget's width.
        bar.ApplyForegroundScaleBasedOnPercentage(0.25f);
        Assert.Equal(0.25f, bar.foregroundWidget.Node.LocalScale.X);
    }

    /// <summary>
    /// With the high mark at 0.95, a value of 0.92 is shown as 0.89, so the bar does not look full
    /// too early. At or above the mark, as 0.97 with 0.95 or 0.92 with 0.8, the true value shows.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0.92f, 0.89f)]
    [InlineData(0.95f, 0.97f, 0.97f)]
    [InlineData(0.8f, 0.92f, 0.92f)]
    public void ANearlyFullBarShowsCappedUnlessItCountsAsHigh(float high, float value, float shown)
    {
        using var bench = new Bench();
        var bar = bench.Add(Theme.Bar(BLXColor.Green, value));
        var extra = bar.Attach(new UIProgressBarExtra { highPercentage = high });
        bench.Driver.Frames(1);
        Assert.Equal(shown, bar.Value, 0.0001f);
        Assert.NotNull(extra.Bar);
    }

    // The fill's own gradient comes and goes with the high band; switching it off once must not lose it.
    [Fact]
    public void AHighFillShowsItsOwnGradientAndKeepsItWhileItIsOff()
    {
        using var bench = new Bench();
        var bar = bench.Add(Theme.Bar(BLXColor.Green, 0.9f));
        var fill = (Sprite)bar.Foreground;
        var own = new Gradient(Colour.White, Colour.Hex("808080"));
        fill.Gradient = own;
        bar.Attach(new UIProgressBarExtra { foregroundTargets = [fill], useGradient = true });
        bench.Driver.Frames(1);

        foreach (var (value, shown) in new[] { (0.9f, true), (0.5f, false), (0.95f, true), (0.8f, false) })
        {
            bar.Value = value;
            Assert.Equal(shown, fill.UsesGradient);
            // Only UsesGradient switches with the band. The gradient itself must survive each off
            // phase, or the third value would have nothing to show again.
            Assert.Equal(own, fill.Gradient);
        }
    }

    [Fact]
    public void ANumberCountsUpAfterShowingTheChangeAndAnInterruptedCountEndsOnItsTarget()
    {
        using var bench = new Bench();
        var label = bench.Add(Theme.Heading().Sized(400, 80));
        var counter = label.Attach(new AnimatedTextModifier());
        counter.SetValue(1000, instant: true, showChangeValue: false);
        bench.Driver.Frames(1);
        Assert.Equal("1K", label.Text);

        // The finishing callback runs before the final text is shown, so the count has the last word.
        long seen = 0;
        counter.onFinishedCallback = () => (seen, label.Text) = (counter.currentValue, "written by the callback");
        // The change, 1250 - 1000 = +250, appears first in a text of its own while the label is
        // blank; the count follows.
        counter.SetValue(1250, instant: false, showChangeValue: true);
        bench.Driver.Frames(2);
        Assert.Equal("", label.Text);
        Assert.Contains(bench.Driver.Texts(), text => text == "+250");
        bench.Driver.Advance(3);
        Assert.Equal("1.25K", label.Text);
        Assert.Equal(1250, seen);
        // Cleared so that the next count does not write the callback's text into the label.
        counter.onFinishedCallback = null;

        counter.SetValue(1500, instant: false, showChangeValue: false);
        bench.Driver.Advance(0.4);
        Assert.NotEqual("1.5K", label.Text);
        // Switching the label off cuts the count short. It must then stand on its target, not on
        // the number it had reached.
        label.SetActive(false);
        label.SetActive(true);
        Assert.Equal("1.5K", label.Text);
        counter.SetValue(1500, false, false);
        Assert.Equal(1500, counter.currentValue);
    }

    /// <summary>
    /// One sprite serves as both foregroundSprite and foregroundWidget, so colour and size can be
    /// read from the same fill. It needs its left pivot to grow rightwards from the track's edge.
    /// The three colours differ so that a test can tell the bands apart, and the marks between them
    /// keep the component's defaults.
    /// </summary>
    private static AdvancedProgressBar Bar(Bench bench, int width)
    {
        var track = bench.Add(new Sprite().Sized(width, 40));
        var fill = track.Add(new Sprite().Pivoted(Pivot.Left).High(40));
        return track.Attach(
            new AdvancedProgressBar
            {
                background = track,
                foregroundSprite = fill,
                foregroundWidget = fill,
                lowForegroundColor = BLXColor.Red,
                midForegroundColor = BLXColor.Yellow,
                highForegroundColor = BLXColor.Green,
            }
        );
    }
}
