/*
 * Exercises the toggle selector, a row that makes one button per option, on a bare bench without
 * any game state. Setup creates or reuses the buttons and marks the start option; a later tap
 * changes the current option and reports it to the callback. The tests let frames run after a
 * set-up before they tap or measure, so that the new buttons have started and been laid out.
 */
using Frostvane.Client.Features.Lines.Tactics;
using Frostvane.Client.Tests.UI.Widgets;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Lines;

public class ToggleSelectorTests
{
    /// <summary>
    /// The bench passes to the caller, which has to dispose it. Heard starts empty and fills only
    /// if the test hands its Add to Setup as the callback.
    /// </summary>
    private static (Bench Bench, ToggleSelector Row, List<string> Heard) Row()
    {
        var bench = new Bench();
        var row = ToggleSelectorLayout.Captions(
            bench.Add(new Widget().Sized(900, 120)),
            button => new ToggleSelector { buttonArchetype = button }
        );
        return (bench, row, []);
    }

    private static bool[] Values(ToggleSelector row) => [.. row.toggleButtons.Select(button => button.Value)];

    [Fact]
    public void ASetUpMarksTheStartOptionAndOnlyLaterChoicesReachTheCallback()
    {
        var (bench, row, heard) = Row();
        using var _ = bench;
        var changes = 0;
        row.OnToggleChanged += () => changes++;
        row.Setup(["low", "mid", "high"], "mid", heard.Add);
        bench.Driver.Frames(2);
        Assert.Equal([false, true, false], Values(row));
        Assert.Equal(["Option0", "Option1", "Option2"], row.toggleButtons.Select(button => button.Node.Name));
        // Marking "mid" switched a button on, yet that is the set-up's doing and must not be
        // reported as a choice.
        Assert.Empty(heard);

        bench.Driver.Tap(row.toggleButtons[2].Node);
        Assert.Equal([false, false, true], Values(row));
        Assert.Equal(["high"], heard);
        Assert.Equal(1, changes);

        // The chosen option again, and a set-up that shows another value, are not choices.
        bench.Driver.Tap(row.toggleButtons[2].Node);
        row.Setup(["low", "mid", "high"], "low", heard.Add);
        bench.Driver.Frames(1);
        Assert.Equal(["high"], heard);
        Assert.Equal([true, false, false], Values(row));
        Assert.Equal("low", row.GetCurrentOption("?"));

        // Two rows keep their own groups, apart from the screens' fixed ones: choosing in one leaves the others be.
        var tabs = Enumerable
            .Range(1, 200)
            .Select(group =>
                bench.Add(new Widget().Sized(10, 10).Left().Top()).Attach(new Toggle { Group = group, StartsOn = true })
            )
            .ToList();
        bench.Driver.Frames(1);
        var other = ToggleSelectorLayout.Captions(
            bench.Add(new Widget().Sized(900, 120)),
            button => new ToggleSelector { buttonArchetype = button }
        );
        other.Setup(["a", "b"], "a");
        bench.Driver.Frames(1);
        bench.Driver.Tap(row.toggleButtons[1].Node);
        Assert.Equal([true, false], Values(other));
        // The tabs occupy groups 1 to 200 and all start on. Had a row taken one of those numbers,
        // choosing its button would have switched that group's tab off.
        Assert.All(tabs, tab => Assert.True(tab.Value));
    }

    [Fact]
    public void AStartOptionAmongNoneLeavesEveryButtonOffUntilOneIsChosen()
    {
        var (bench, row, _) = Row();
        using var __ = bench;
        var heard = new List<byte>();
        row.Setup<byte>([1, 2, 3], 0, heard.Add);
        bench.Driver.Frames(2);
        Assert.Equal([false, false, false], Values(row));
        // The start option is kept as the current one even though no button stands for it: the
        // result is 0, not the fallback 9.
        Assert.Equal((byte)0, row.GetCurrentOption<byte>(9));
        // Asked for another type than the options', the default comes back.
        Assert.Equal(-1, row.GetCurrentOption(-1));

        bench.Driver.Tap(row.toggleButtons[0].Node);
        Assert.Equal([(byte)1], heard);
        Assert.Equal((byte)1, row.GetCurrentOption<byte>(9));
    }

    [Fact]
    public void TheRowMakesAsManyButtonsAsOptionsAndHidesWithNone()
    {
        var (bench, row, _) = Row();
        using var __ = bench;
        row.Setup([1, 2, 3, 4], 2);
        var kept = row.toggleButtons[0];
        var dropped = row.toggleButtons[3];
        row.Setup([1, 2], 2);
        Assert.Equal(2, row.toggleButtons.Count);
        Assert.Same(kept, row.toggleButtons[0]);
        // Going from four options to two keeps the first buttons as the same objects and destroys
        // those beyond the new count, so a reference to a dropped button must not be held across a
        // set-up.
        Assert.True(dropped.IsDestroyed);
        // Two buttons share the row's width, a half gap at each side of each.
        bench.Driver.Frames(1);
        Assert.Equal(450 - ToggleSelectorLayout.Gap, row.toggleButtons[0].Node.Require<Widget>().Width);

        row.DisableButtonColliders();
        row.Setup([1, 2, 3], 3);
        // Disabling outlasts a set-up: the row grows from two buttons to three, and the newly made
        // third is untouchable too.
        Assert.All(row.toggleButtons, button => Assert.False(button.Node.Require<Widget>().Touchable));
        Assert.True(row.Node.ActiveSelf);

        // An empty list is valid input: it removes the buttons and hides the row's own node.
        row.Setup(Array.Empty<int>(), 0);
        Assert.Empty(row.toggleButtons);
        Assert.False(row.Node.ActiveSelf);
    }

    [Fact]
    public void IconButtonsStandCentredAsOneGroup()
    {
        using var bench = new Bench();
        var row = ToggleSelectorLayout.Icons(
            bench.Add(new Widget().Sized(900, 120)),
            100,
            (button, centering) => new ToggleSelector { buttonArchetype = button, labelCentering = centering }
        );
        row.Setup([1, 2, 3], 1);
        bench.Driver.Frames(1);
        var xs = row.toggleButtons.Select(button => button.Node.LocalPosition.X).ToArray();
        // The outer two of three buttons mirror each other about the row's zero point, and
        // neighbours stand one button width of 100 plus one gap apart.
        Assert.Equal(-xs[0], xs[2], 0.01f);
        Assert.Equal(100 + ToggleSelectorLayout.Gap, xs[1] - xs[0], 0.01f);
    }
}
