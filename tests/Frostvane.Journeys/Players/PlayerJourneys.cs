/*
 * Opens squad players from the list, steps between them with the popup's arrows and reads their
 * value development. The internal helpers carry other journeys as well: OpenTeamAsync reaches the
 * lines screen, OpenSquadAsync goes on from there to the list, and WaitForPopupAsync follows the
 * tap on a player. What is on show is found by node name through Visible, while the row helpers
 * turn the list into the names that the popup is checked against.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Players;

public class PlayerJourneys
{
    private const string LinesScene = "Prepare_Team_Screen_Portrait";

    [Fact]
    public async Task ASquadPlayerOpensAndTheArrowsWrapRoundTheList()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenSquadAsync(game);
        // Both names are read while the list is on show, before the popup opens.
        var first = RowName(game, 0);
        var last = RowName(game, LastRow(game));
        await game.TapAsync(first);
        await WaitForPopupAsync(game);
        // The row has the short name and the popup a longer one, so only the ending is compared:
        // "A. Berg" against a name ending in "Berg".
        Assert.EndsWith(LastName(first), ShownName(game));
        await game.ShotAsync("players/journey-squad-player");
        // The market value opens its development: the chart of the last days and the coach's word.
        await game.TapAsync("Value");
        await game.WaitForTextAsync("VALUE DEVELOPMENT");
        await game.PlayAsync(1);
        await game.ShotAsync("players/journey-value-development");
        await game.TapAsync("OK");
        await game.PlayAsync(1);

        // Going back from the first row must land on the last one, and the next step forward must
        // return to the first.
        await game.TapAsync("PreviousPlayer");
        await game.PlayAsync(1.5);
        Assert.EndsWith(LastName(last), ShownName(game));
        await game.TapAsync("NextPlayer");
        await game.PlayAsync(1.5);
        Assert.EndsWith(LastName(first), ShownName(game));
        await game.ShotAsync("players/journey-squad-player-back");
        // Further down the page, his traits stand as the lines' mentality icons.
        await game.WheelAsync(new System.Numerics.Vector2(0, -500), -2);
        await game.PlayAsync(1);
        Assert.NotNull(Visible(game, "Trait"));
        await game.ShotAsync("players/journey-squad-player-traits");
    }

    [Fact]
    public async Task ATrainedPlayersValueDevelopmentChartsTheDaysGainAndItsShare()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenSquadAsync(game);
        var first = RowName(game, 0);
        await game.TapAsync(first);
        await WaitForPopupAsync(game);
        var full = ShownName(game);
        // His trainings of today and of three days ago, as the server has kept them.
        game.Server.Running.Game.Run(world =>
        {
            // The popup gives no id, so the player is found by his full name. Single stops the
            // test if two in the squad share it or none matches.
            var player = world
                .Table<LocalServer.Clubs.Club>()[game.ClubId!]
                .Squad.Single(p => full.EndsWith($"{p.FirstName} {p.LastName}", StringComparison.Ordinal));
            var today = world.Now.Date;
            // Replaces his kept days with two entries: 0.4 and 0.25 three days ago, 1.5 and 0
            // today. The chart is then expected to show "0.40", "0.25" and "1.50".
            player.Study.Days = [new(today.AddDays(-3), 0.4f, 0.25f), new(today, 1.5f, 0)];
        });
        // The entries were written straight into the server's table, so the game starts again and
        // the popup is reached anew by the same row name.
        await game.RestartAsync();
        await OpenSquadAsync(game);
        await game.TapAsync(first);
        await WaitForPopupAsync(game);
        await game.TapAsync("Value");
        await game.WaitForTextAsync("VALUE DEVELOPMENT");
        await game.PlayAsync(1);
        // The gains are written with a full stop in every language, as the game's figures are.
        Assert.True(game.Shows("1.50"));
        Assert.True(game.Shows("0.40") && game.Shows("0.25"));
        Assert.Contains(game.Texts, text => text.StartsWith("(+", StringComparison.Ordinal));
        await game.ShotAsync("players/journey-value-development-trained");
    }

    internal static async Task OpenSquadAsync(Game game)
    {
        await OpenTeamAsync(game);
        await game.TapAsync("SQUAD");
        await game.WaitUntilAsync(() => Visible(game, "SquadRow") is not null, "the squad list");
        await game.PlayAsync(1);
    }

    internal static async Task OpenTeamAsync(Game game)
    {
        await game.PlayAsync(1);
        await game.TapAsync("team");
        await game.PlayAsync(1);
        // The "YOUR TEAM" message does not have to appear; it is closed only when it is there,
        // before the lines are waited for.
        if (game.Shows("YOUR TEAM"))
            await game.TapAsync("OK");
        // The scene alone is not enough: the "LW" node must be active too before a caller taps on
        // the lines.
        await game.WaitUntilAsync(
            () => game.ShowsScene(LinesScene) && Visible(game, "LW") is not null,
            "the lines screen"
        );
        await game.PlayAsync(2);
    }

    /// <summary>
    /// Waits for the popup's node, then plays on for 1.5 so that callers don't act at its first
    /// appearance.
    /// </summary>
    internal static async Task WaitForPopupAsync(Game game)
    {
        await game.WaitUntilAsync(() => Visible(game, "Identity") is not null, "the player popup");
        await game.PlayAsync(1.5);
    }

    internal static Task WaitForTextContainingAsync(Game game, string part)
    {
        // The wanted part is turned into its candidate wordings once; a text on screen passes when
        // it contains one of them, whatever the case.
        var parts = JourneyLanguage.Candidates(part).ToList();
        return game.WaitUntilAsync(
            () => game.Texts.Any(text => parts.Any(shown => text.Contains(shown, StringComparison.OrdinalIgnoreCase))),
            $"a text with \"{part}\""
        );
    }

    /// <summary>
    /// Inactive nodes are passed over, and so are nodes under an inactive parent. With several of
    /// one name the first in tree order is returned, and null when there is none, which callers use
    /// to check that something has gone.
    /// </summary>
    internal static Node? Visible(Game game, string name) =>
        game.Stage.Root.Subtree().FirstOrDefault(node => node.Name == name && node.ActiveInTree);

    /// <summary>
    /// Searches for "Name" only below the popup's "Identity" node. Without a popup or label it
    /// gives an empty string, so a comparison with a real name fails instead of throwing.
    /// </summary>
    internal static string ShownName(Game game) =>
        Visible(game, "Identity")?.Subtree().FirstOrDefault(node => node.Name == "Name")?.GetComponent<Label>()?.Text
        ?? "";

    /// <summary>
    /// Collected afresh at each call, so an index holds only as long as the list on screen stays
    /// the same.
    /// </summary>
    private static List<Node> Rows(Game game) =>
        [.. game.Stage.Root.Subtree().Where(node => node.Name == "SquadRow" && node.ActiveInTree)];

    private static int LastRow(Game game) => Rows(game).Count - 1;

    /// <summary>
    /// A row has several labels; the name is taken to be the first text containing a full stop and
    /// a space, as in "A. Berg". An index outside the list throws, while a row without such a text
    /// gives an empty string.
    /// </summary>
    private static string RowName(Game game, int index) =>
        Rows(game)[index]
            .Subtree()
            .Select(node => node.GetComponent<Label>())
            .OfType<Label>()
            .Select(label => label.Text)
            .FirstOrDefault(text => text.Contains(". ", StringComparison.Ordinal))
        ?? "";

    /// <summary>
    /// Cuts after the first separator: in "A. Berg" it stands at 1, so the rest from 3 is "Berg",
    /// and "A. St. Berg" keeps "St. Berg". The name must contain the separator, which RowName looks
    /// for.
    /// </summary>
    private static string LastName(string shortName) =>
        shortName[(shortName.IndexOf(". ", StringComparison.Ordinal) + 2)..];
}
