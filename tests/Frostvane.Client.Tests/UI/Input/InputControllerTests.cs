/*
 * Checks how input categories switch buttons on and off. The first test works on a private
 * InputController and covers registration, parents and lookups. The second puts a themed button
 * and a bare BLXButtonWidgetKit on a stage with a fake clock, then taps the kit's node while its
 * category or its own flag is switched. That test goes through the static controller of
 * GameManager, so it enables again the category it disabled.
 */
using Frostvane.Client.UI.Input;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Testing;
using Frostvane.Engine.Widgets;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.UI.Input;

public class InputControllerTests
{
    [Fact]
    public void ACategoryUnderAMissingParentMakesTheParentAndFollowsIt()
    {
        var input = new InputController();
        var lines = input.RegisterCategory("Lines", "Team");
        // Nothing registered "Team" by itself: naming it as the parent created it, as a root
        // without a parent of its own.
        Assert.Same(input.GetCategory("Team"), lines.Parent);
        Assert.Null(lines.Parent!.Parent);
        // A known name returns the existing instance. The other parent given here does not move
        // it: "Lines" still goes off with "Team" below.
        Assert.Same(lines, input.RegisterCategory("Lines", "Shop"));

        input.Disable("Team");
        Assert.Equal((false, false), (input.IsEnabled("Lines"), input.IsEnabled("Team")));
        // Without parentDependent, "Lines" counts as enabled although the test has not enabled
        // "Team" again.
        input.Enable("Lines", parentDependent: false);
        Assert.True(input.IsEnabled("Lines"));
        Assert.False(input.IsEnabled("Nowhere"));
        // ArgumentException appends the parameter's name in brackets to its message, so only the
        // part before " (" is compared.
        Assert.Equal(
            "Invalid InputCategory name",
            Assert.Throws<ArgumentException>(() => input.RegisterCategory("", "Team")).Message.Split(" (")[0]
        );
        // The overload that takes an instance refuses a name already in use, where the one that
        // takes a string hands back the existing category.
        Assert.Throws<ArgumentException>(() => input.RegisterCategory(new InputCategory("Lines")));
    }

    [Fact]
    public void TheThemesButtonsRegisterTheirCategoryAndAButtonHoldsStillWhileItsCategoryIsOff()
    {
        var time = new FakeTimeProvider();
        using var stage = new Stage(time, new Random(3));
        var driver = new StageDriver(stage, time.Advance);
        var screen = stage.Root.Add(new Panel());
        screen.Add(Theme.Button(width: 600, height: 200).CentreX().Top(100));
        // A category of its own: the root's controller is shared with every other stage of the process.
        var clicks = 0;
        var button = screen
            .Add(
                new Sprite { Touchable = true }
                    .Sized(600, 200)
                    .CentreX()
                    .Bottom(100)
            )
            .Attach(new BLXButtonWidgetKit { inputCategory = "Gate.Button", parentCategory = "Gate" });
        button.WhenClicked(() => clicks++);
        driver.Frames();

        var input = Frostvane.Client.Session.GameManager.InputController;
        Assert.Same(
            input.GetCategory(StyledButton.ScreensCategory),
            input.GetCategory(StyledButton.ButtonsCategory)?.Parent
        );
        // Of the next three taps only the first and the last count. The middle one still finds the
        // touch area, since no frame has passed, but the disabled category swallows the click.
        driver.Tap(button.Node);
        input.Disable("Gate");
        Assert.False(button.isEnabled);
        driver.Tap(button.Node);
        // By the next frame the switched-off category has dimmed the button and taken its touch area: taps go through.
        driver.Frames();
        Assert.Equal((false, ButtonState.Disabled), (((Widget)button.Node.Box!).Touchable, button.State));
        Assert.Throws<InvalidOperationException>(() => driver.Tap(button.Node));
        input.Enable("Gate");
        driver.Frames();
        Assert.Equal((true, ButtonState.Normal), (((Widget)button.Node.Box!).Touchable, button.State));
        driver.Tap(button.Node);

        Assert.Equal(2, clicks);

        // Switched off, the kit takes the touch area away: the tap falls through, and the look fades to disabled.
        button.isEnabled = false;
        // No frame runs before this check: the kit's own flag changes Touchable at once, while the
        // category's switch reached it with the next frame.
        Assert.Equal((false, false), (((Widget)button.Node.Box!).Touchable, button.isEnabled));
        Assert.Throws<InvalidOperationException>(() => driver.Tap(button.Node));
        button.isEnabled = true;
        driver.Tap(button.Node);
        Assert.Equal((3, ButtonState.Normal), (clicks, button.State));
    }
}
