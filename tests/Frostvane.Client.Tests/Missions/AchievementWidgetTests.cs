using Frostvane.Client.Features.Missions;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Objectives;

namespace Frostvane.Client.Tests.Missions;

[Collection(ClientStatics.Name)]
public class AchievementWidgetTests
{
    // The names stand in a row of four; one long word, such as the Swedish assists title, shrank below the others.
    [Theory]
    [InlineData("en-US")]
    [InlineData("sv-SE")]
    [InlineData("de-DE")]
    public void EveryAchievementsNameKeepsItsSizeInItsColumn(string language)
    {
        var world = IdentityStage.Speaking(language);
        var names = new List<Label>();
        for (ushort type = 1; type <= 9; type++)
        {
            var widget = AchievementWidget.Create();
            world.Screen.Node.Add(widget.Node.Require<Widget>().Centre().Node);
            widget.SetDescription(new Achievement(new ObjectiveData { Type = type }).Description);
            names.Add(widget.DescriptionLabel!);
        }

        world.Driver.Frames(2);
        var column = (Frostvane.Engine.Stage.Width - 2 * Client.UI.Styling.Theme.Margin) / 4;
        Assert.All(
            names,
            name =>
            {
                Assert.Equal(name.FontSize, name.ShownFontSize);
                Assert.False(name.Overflows, name.PlainText);
                Assert.InRange(name.PrintedSize.X, 1, column);
            }
        );
    }

    // The marker under the badge is empty before the first claim, reaches a third further with every level claimed,
    // and across at the top level; it read a quarter full on every unclaimed achievement.
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, false, 40)]
    [InlineData(2, false, 80)]
    [InlineData(3, true, 120)]
    public void TheLevelMarkerGrowsWithTheLevel(byte level, bool isMax, int width)
    {
        var world = new IdentityStage();
        var widget = AchievementWidget.Create();
        world.Screen.Node.Add(widget.Node.Require<Widget>().Centre().Node);
        var record = new ObjectiveData
        {
            Type = 1,
            Level = level,
            MaxLevel = 3,
            IsMaxLevel = isMax,
        };
        widget.Initialize(new Achievement(record), null, false);

        world.Driver.Frames(2);
        // The clipping panel over the marker shows as much of it as the levels claimed.
        Assert.Equal(width, widget.ProgressFillPanel!.Width);
    }
}
