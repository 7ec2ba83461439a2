using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Players;

[Collection(ClientStatics.Name)]
public class AnalysisSectionLayoutTests
{
    // The German explanation takes two lines, and its second line was written over the analysis bar; in every language
    // the text, the bar, the timer and the button stand one below the other.
    [Theory]
    [InlineData("en-US")]
    [InlineData("sv-SE")]
    [InlineData("de-DE")]
    public void TheExplanationTheBarTheTimerAndTheButtonDoNotOverlap(string language)
    {
        var world = IdentityStage.Speaking(language);
        var section = PlayerInfoLayout.Analysis();
        section.Node.SetParent(world.Screen.Node);
        // A player whose range is still unknown, with an analysis running.
        section.overallPotentialLabel!.Node.SetActive(false);
        section.claimButton!.Node.SetActive(false);
        section.buttonLabel!.Node.SetActive(false);
        section.timerContainer!.SetActive(true);
        section.timerLabel!.Text = "23h:59m";
        world.Driver.Advance(0.3);
        world.Driver.Shot(
            Path.GetFullPath($"../../../screens/players/analysis-section-{language}.png", AppContext.BaseDirectory)
        );

        var card = section.Node.Require<Widget>().WorldBounds;
        var text = section
            .Node.Subtree()
            .Select(node => node.GetComponent<TranslationLabel>())
            .Single(key => key?.keyString == "general.player_information.analysis.text")!
            .Label!;
        var printedBottom = text.WorldBounds.Top - text.PrintedSize.Y;
        var bar = section.progressBar!.Node.Require<Widget>().WorldBounds;
        var timer = section.timerLabel.WorldBounds;
        var button = section.analyzeButton!.Node.Require<Widget>().WorldBounds;

        Assert.False(text.Overflows, text.PlainText);
        Assert.True(printedBottom >= bar.Top, $"the text reaches {printedBottom}, the bar's top is {bar.Top}");
        Assert.True(bar.Bottom >= timer.Top, $"the bar ends at {bar.Bottom}, the timer begins at {timer.Top}");
        Assert.True(timer.Bottom >= button.Top, $"the timer ends at {timer.Bottom}, the button begins at {button.Top}");
        Assert.True(button.Bottom >= card.Bottom, "the button stands inside the card");
    }
}
