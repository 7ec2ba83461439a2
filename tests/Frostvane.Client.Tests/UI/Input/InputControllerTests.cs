using Frostvane.Client.UI.Input;

namespace Frostvane.Client.Tests.UI.Input;

public class InputControllerTests
{
    [Fact]
    public void ACategoryUnderAMissingParentMakesTheParentAndFollowsIt()
    {
        var input = new InputController();
        var lines = input.RegisterCategory("Lines", "Team");
        Assert.Same(input.GetCategory("Team"), lines.Parent);
        Assert.Null(lines.Parent!.Parent);
        Assert.Same(lines, input.RegisterCategory("Lines", "Shop"));

        input.Disable("Team");
        Assert.Equal((false, false), (input.IsEnabled("Lines"), input.IsEnabled("Team")));
        input.Enable("Lines", parentDependent: false);
        Assert.True(input.IsEnabled("Lines"));
        Assert.False(input.IsEnabled("Nowhere"));
        Assert.Equal(
            "Invalid InputCategory name",
            Assert.Throws<ArgumentException>(() => input.RegisterCategory("", "Team")).Message.Split(" (")[0]
        );
        Assert.Throws<ArgumentException>(() => input.RegisterCategory(new InputCategory("Lines")));
    }
}
