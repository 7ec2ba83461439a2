using System.Numerics;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;

namespace Frostvane.Journeys.Lines;

public class TacticsJourneys
{
    /// <summary>
    /// The node must be visible and carry a Box, or this throws.
    /// </summary>
    private static int Height(Game game, string name) =>
        game.Stage.Run(() => game.Visible(name)!.Require<Box>().Height);

    /// <summary>
    /// A missing rink, picture node or sprite gives null, so the comparison fails with the expected
    /// name in its message and nothing throws here.
    /// </summary>
    private static string? Picture(Game game, string rink) =>
        game.Stage.Run(() => game.Visible(rink)?.FindDescendant("RinkPicture")?.GetComponent<Sprite>()?.SpriteName);

    private static async Task OpenTacticsAsync(Game game)
    {
        await LinesJourneys.OpenLinesAsync(game);
        await game.TapAsync("TACTICS");
        await game.WaitUntilAsync(() => game.ShowsScene("Tactics_Screen_Portrait"), "the tactics screen");
        // The extra play time lets the screen settle before a journey measures heights or taps.
        await game.PlayAsync(1.5);
    }

    /// <summary>The server's stored tactics and the client's copy, field by field.</summary>
    private static (byte[] Server, byte[] Client) BothTactics(Game game)
    {
        // These field numbers and the names below are paired by position, 14 of each, so an
        // insertion in one list needs its partner at the same index in the other. Index 8, for
        // example, is field 12 and Line2Strategy, and index 5 is field 6 and IceTimeLineup3. The
        // tests pick results by these indexes too, so new pairs belong at the end.
        byte[] fields = [1, 2, 3, 4, 5, 6, 7, 11, 12, 13, 14, 19, 20, 21];
        var server = game.Server.Running.Game.Run(world =>
        {
            var tactics = world.Table<Club>()[game.ClubId!].Tactics;
            return fields.Select(tactics.Get).ToArray();
        });
        string[] names =
        [
            "ForecheckingSystem",
            "BoxplayStrategy",
            "PowerplayStrategy",
            "IceTimeLineup1",
            "IceTimeLineup2",
            "IceTimeLineup3",
            "IceTimeLineup4",
            "Line1Strategy",
            "Line2Strategy",
            "Line3Strategy",
            "Line4Strategy",
            "PullGoalieAtMinutesLeft",
            "ZoneBreakoutStrategy",
            "ZoneEntryStrategy",
        ];
        // The cast unboxes, so the client's properties must hold bytes; a value of another type
        // throws.
        var client = names
            .Select(name =>
                (byte)game.PeekClient("Frostvane.State.DataCollection", "TeamManager", "MyTeam", "Tactics", name)!
            )
            .ToArray();
        return (server, client);
    }

    [Fact]
    public async Task ALineFoldsOutItsRinkTheForecheckShowsItsPictureAndTheGoalieIsPulledAtTwoMinutes()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenTacticsAsync(game);
        await game.ShotAsync("lines/tactics");
        // The height is taken before the tap, so that the unfolding is measured as a difference.
        var folded = Height(game, "LineSection1");

        // A new mentality for line 2 unfolds its section over the rink of that mentality.
        var offensive = game.Stage.Run(() => game.Visible("LineSection1")!.FindDescendant("Option3")!);
        await game.TapAsync(offensive);
        await game.PlayAsync(2);
        Assert.Equal(folded + 580, Height(game, "LineSection1"));
        Assert.Equal("tactics_rink_offensive", Picture(game, "LineRink1"));
        await game.ShotAsync("lines/tactics-line-folded-out");

        await game.DragAsync(new Vector2(0, -700), new Vector2(0, 700));
        await game.PlayAsync(1);
        await game.TapAsync("Forecheck1");
        await game.PlayAsync(1);
        Assert.Equal("tactics_forecheck_221", Picture(game, "ForecheckRink"));
        await game.ShotAsync("lines/tactics-forecheck");

        // The goalie buttons lie further down the page, so it is dragged several times before the
        // tap.
        for (var drag = 0; drag < 4; drag++)
            await game.DragAsync(new Vector2(0, -700), new Vector2(0, 700));
        await game.PlayAsync(1);
        await game.TapAsync("PullGoalie2");
        await game.PlayAsync(1);
        await game.ShotAsync("lines/tactics-pull-goalie");
        // The chosen button cannot be pressed again, so being disabled is the sign of the choice.
        Assert.False(game.Stage.Run(() => game.Visible("PullGoalie2")!.Require<Button>().IsEnabled));
        // The chosen button is switched off but not faded, and the four captions are set in one size.
        var (chosenAlpha, captionSizes) = game.Stage.Run(() =>
            (
                game.Visible("PullGoalie2")!.Require<Sprite>().Alpha,
                Enumerable
                    .Range(0, 4)
                    .Select(i => game.Visible("PullGoalie" + i)!.Children.Select(c => c.Box).OfType<Label>().Single())
                    .Select(caption => caption.ShownFontSize)
                    .Distinct()
                    .Count()
            )
        );
        // Alpha 1 means not faded, and one distinct size means that the four captions share it.
        Assert.Equal((1f, 1), (chosenAlpha, captionSizes));

        var (server, client) = BothTactics(game);
        Assert.Equal(server, client);
        Assert.Equal((4, 2, 2), (server[8], server[0], server[11]));
    }

    [Fact]
    public async Task LettingGoOfALinesIceTimeSliderNamesItsLevelAboveItAndChoosesThatLevel()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenTacticsAsync(game);
        for (var drag = 0; drag < 3; drag++)
            await game.DragAsync(new Vector2(0, -700), new Vector2(0, 700));
        await game.PlayAsync(1);
        // The level's caption in the language that the journey plays in.
        var highs = JourneyLanguage.Candidates("High").ToList();
        // Counts the texts that match any candidate for the caption, whatever their case.
        int Highs() => game.Texts.Count(text => highs.Contains(text, StringComparer.OrdinalIgnoreCase));
        // Other texts may already read "High", so the count before the tap is kept and exactly one
        // more is expected after it.
        var high = Highs();

        // Line 3 plays medium; a tap two thirds along its slider is its third step, high.
        await game.TapAlongAsync(game.Visible("IceTimeSlider2")!, 2 / 3f);
        await game.PlayAsync(1);
        await game.ShotAsync("lines/tactics-ice-time-slider");
        Assert.Equal(high + 1, Highs());
        // The caption can change before the server has the new level, so the stored value is
        // waited for. Index 5 is IceTimeLineup3, and the third step is stored as 3.
        await game.WaitUntilAsync(() => BothTactics(game).Server[5] == 3, "line 3's high ice time on the server");
        var (server, client) = BothTactics(game);
        Assert.Equal(server, client);
    }
}
