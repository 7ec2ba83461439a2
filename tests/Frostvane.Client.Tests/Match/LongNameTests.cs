using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Tests.Home;
using Frostvane.Engine.Layout;

namespace Frostvane.Client.Tests.Match;

public class LongNameTests
{
    private static MatchScreen OnPage(HomeStage stage, MatchScreen.MatchPanelState page)
    {
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(2);
        screen.SetMainGameState(page);
        screen.GoToPage(page);
        return screen;
    }

    // Every shown word but a cut last one is the club's word in its place, at a size that reads.
    private static void AssertWholeWords(Engine.Widgets.Label label, string club)
    {
        Assert.True(label.ShownFontSize >= 34, $"{label.ShownFontSize}");
        var words = club.ToUpperInvariant().Split(' ');
        var shownWords = string.Join(' ', label.ShownLines.Select(line => line.Trim().TrimEnd('…'))).Split(' ');
        for (var at = 0; at < shownWords.Length - 1; at++)
            Assert.Equal(words[at], shownWords[at]);
        Assert.StartsWith(shownWords[^1], words[shownWords.Length - 1], StringComparison.Ordinal);
    }

    // A name too long for the board's two lines at the least readable size keeps both lines, broken between words,
    // and is cut short only at the end of the second; a short one stays on one line.
    [Theory]
    [InlineData("Grand Northern Valley Ice Hockey Club XX", 2)]
    [InlineData("Norrhamrens Isvargar HC Överby", 2)]
    [InlineData("North Bay Lynx", 1)]
    public void AClubNameOnTheBoardBreaksBetweenWordsAndIsCutOnlyAtItsEnd(string club, int lines)
    {
        using var stage = new HomeStage();
        var screen = OnPage(stage, MatchScreen.MatchPanelState.GAME);
        screen.jumbotron.homeTeamNameLabel.Text = club;
        screen.jumbotron.guestTeamNameLabel.Text = "Harbour Owls";
        stage.Driver.Frames(2);
        if (club.Length == 40)
            stage.Shot("match/board-long-name");

        var label = screen.jumbotron.homeTeamNameLabel;
        Assert.Equal(lines, label.ShownLines.Count);
        AssertWholeWords(label, club);
    }

    // Before the game the arena's line stands between the two emblems, however long the arena's name.
    [Fact]
    public void ALongArenaNameKeepsClearOfBothEmblems()
    {
        using var stage = new HomeStage();
        var screen = OnPage(stage, MatchScreen.MatchPanelState.PREMATCH);
        screen.jumbotron.homeTeamEmblem.Node.SetActive(true);
        screen.jumbotron.guestTeamEmblem.Node.SetActive(true);
        screen.jumbotron.SetArenaName("Grand Northern Valley Ice Hockey Club XX Arena");
        stage.Driver.Frames(2);
        stage.Shot("match/board-long-arena");

        var arena = screen.jumbotron.arenaNameLabel.Node.Require<Engine.Widgets.Label>();
        var printed = arena.WorldBounds;
        var home = screen.jumbotron.homeTeamEmblem.Node.Box!.WorldBounds;
        var guest = screen.jumbotron.guestTeamEmblem.Node.Box!.WorldBounds;
        Assert.True(printed.Left >= home.Right && printed.Right <= guest.Left, $"{printed} between {home} and {guest}");
        Assert.True(arena.PrintedSize.X <= arena.Size.X + 0.5f, $"{arena.PrintedSize.X} in {arena.Size.X}");
        Assert.True(arena.ShownFontSize >= 34);
        Assert.StartsWith("Grand Northern", arena.ShownLines[0], StringComparison.Ordinal);
    }

    // The summary's head names each side under its emblem in two lines at most, broken between words, at a size that
    // reads.
    [Theory]
    [InlineData("Grand Northern Valley Ice Hockey Club XX")]
    [InlineData("Norrhamrens Isvargar HC Överby")]
    public void TheSummarysHeadBreaksALongNameBetweenWords(string club)
    {
        using var stage = new HomeStage();
        var top = Features.Match.Summary.MatchSummaryLayout.Top();
        stage.Screen.Node.Add(top.Node);
        top.Require<Engine.Widgets.Widget>().CentreX().Top(100);
        stage.Driver.Frames(1);
        top.homeTeamLabel.Text = club;
        top.guestTeamLabel.Text = "Harbour Owls";
        stage.Driver.Frames(2);
        if (club.Length == 40)
            stage.Shot("match/summary-long-name");

        Assert.InRange(top.homeTeamLabel.ShownLines.Count, 1, 2);
        AssertWholeWords(top.homeTeamLabel, club);
    }
}
