/*
 * Checks three controls that let a player pick: a switch, a group of buttons with one chosen, and
 * a dropdown. Each test builds its control on a Bench, runs frames where the control needs them to
 * start or lay itself out, then drives it by method call or tap and reads its public fields.
 */
using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.UI.Widgets;

public class ChoiceControlTests
{
    [Fact]
    public void ASwitchStartsOnJumpsOnlyWhenForcedAndAsksItsCallback()
    {
        using var bench = new Bench();
        var toggle = bench.Add(FVXToggleLayout.Build());
        bench.Driver.Frames(2);
        var knob = toggle.m_ToggleSprite.Node;
        Assert.True(toggle.value);

        // The position is read with no frame in between, so the forced change has to move the knob
        // at once. On lies at -KnobOffset and off at +KnobOffset.
        toggle.ToggleState(true, true);
        Assert.Equal(-FVXToggleLayout.KnobOffset, knob.LocalPosition.X);
        toggle.ToggleState(false, true);
        Assert.Equal(FVXToggleLayout.KnobOffset, knob.LocalPosition.X);

        var asked = new List<bool>();
        // The callback receives the proposed value and its answer decides: asked about true, it
        // returns false, and the switch stays off.
        toggle.settings = new FVXToggleSettings
        {
            toggleCallback = proposed =>
            {
                asked.Add(proposed);
                return false;
            },
        };
        toggle.Toggle();
        Assert.Equal([true], asked);
        Assert.False(toggle.value);

        toggle.settings = new FVXToggleSettings();
        // Without a callback the tap goes through. The value changes immediately, but the knob is
        // checked only after a second, as an unforced change takes time to show.
        bench.Driver.Tap(toggle.m_ToggleSprite.Node.Parent!);
        Assert.True(toggle.value);
        bench.Driver.Advance(1);
        Assert.Equal(-FVXToggleLayout.KnobOffset, knob.LocalPosition.X);
    }

    [Fact]
    public void ASelectionGroupMarksOnlyItsChosenButton()
    {
        using var bench = new Bench();
        var buttons = Enumerable.Range(0, 3).Select(i => bench.Screen.AddChild($"b{i}")).ToArray();
        var labels = buttons.Select(button => button.Add(new Label("x"))).ToArray();
        var marks = buttons.Select(button => button.Add(new Sprite())).ToArray();
        var group = bench
            .Screen.AddChild("group")
            .Attach(
                new ToggleButtonSelectionHandler
                {
                    buttons = buttons,
                    toggledSprites = marks,
                    startSelectedButtonIndex = 2,
                    untoggledColor = Colour.Grey,
                    toggledColor = Colour.White,
                }
            );
        bench.Driver.Frames(1);
        Assert.Equal([false, false, true], marks.Select(mark => mark.Node.ActiveSelf));
        Assert.Equal(Colour.White, labels[2].Colour);

        group.ToggleButton(0);
        // Choosing the chosen button again must leave it chosen, not switch it off.
        group.ToggleButton(0);
        Assert.Equal([true, false, false], marks.Select(mark => mark.Node.ActiveSelf));
        Assert.Equal([Colour.White, Colour.Grey, Colour.Grey], labels.Select(label => label.Colour));
        Assert.Equal(0, group.toggledButtonIndex);
    }

    [Fact]
    public void ADropdownStacksItsOptionsAndReportsTheChosenOne()
    {
        using var bench = new Bench();
        var menu = bench.Add(DropdownMenuLayout.Build());
        menu.dropdownItemDistance = 100;
        menu.dropdownWidgetTopBottomPadding = 20;
        // The second list gives each option its own value, and that value is what gets reported,
        // not the position.
        menu.SetDropdownOptions(["a", "b", "c"], [5, 6, 7]);
        var chosen = new List<int>();
        menu.onItemSelected = chosen.Add;
        bench.Driver.Frames(1);

        menu.OpenDropdownMenu();
        bench.Driver.Frames(1);
        // Three options at 100 each plus the padding of 20 at top and bottom: 3 * 100 + 2 * 20 =
        // 340.
        Assert.Equal(340, menu.dropdownWidget.Height);
        var options = menu.buttonList.Select(node => node.Require<DropdownMenuButton>()).ToList();
        Assert.Equal([110f, 10f, -90f], options.Select(option => option.Node.LocalPosition.Y));
        // The top filler shows on the first option alone and the bottom filler on the last.
        Assert.Equal([true, false, false], options.Select(option => option.topFiller.ActiveSelf));
        Assert.Equal([false, false, true], options.Select(option => option.bottomFiller.ActiveSelf));

        options[2].ButtonPressed();
        // The third option reports its value 7. Choosing also hides the menu and destroys its
        // buttons, so references to them are of no use afterwards.
        Assert.Equal([7], chosen);
        Assert.False(menu.dropdownWidget.Node.ActiveSelf);
        Assert.All(options, option => Assert.True(option.IsDestroyed));
    }
}
