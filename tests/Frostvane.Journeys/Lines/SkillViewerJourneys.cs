/*
 * Walks the lines screen's skill viewer from opening its list to rating the cards by one chosen
 * skill, and compares a card's rating with the player's skill on the server. The journey is a
 * single sequence: later steps rely on the category and target skill chosen earlier. Shown and
 * Text look nodes up by name in the stage's tree, while LinesJourneys opens the screen and reads
 * the names on the cards.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using static Frostvane.Journeys.Lines.LinesJourneys;

namespace Frostvane.Journeys.Lines;

public class SkillViewerJourneys
{
    private const byte Speed = 23;

    [Fact]
    public async Task TheSkillViewerListsACategorysSkillsAndTheChosenOneRatesTheCards()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenLinesAsync(game);
        var wing = NameIn(game, "LW");

        // The list opens on attack, whose four skills leave two of the six buttons in place without a text.
        await game.TapAsync("SkillViewer");
        await game.WaitForTextAsync("Shooting");
        foreach (var skill in new[] { "Passing", "Technique", "Creativity", "Attack", "Defence", "General" })
            Assert.True(game.Shows(skill), skill);
        // These two buttons have no text to search for, so they are looked up by node name.
        Assert.True(Shown(game, "Skill4") && Shown(game, "Skill5"));
        Assert.Equal(
            ["", ""],
            game.Stage.Run(() =>
                new[] { "Skill4", "Skill5" }
                    .Select(name =>
                        game.Stage.Root.Subtree()
                            .First(node => node.Name == name)
                            .GetComponentInChildren<Frostvane.Engine.Widgets.Label>()!
                            .Text
                    )
                    .ToList()
            )
        );
        await game.ShotAsync("lines/journey-skill-viewer");

        // Physique fills all six, goalies' balance and agility among them.
        await game.TapAsync("Category2");
        await game.WaitForTextAsync("Agility");
        Assert.True(game.Shows("Balance") && game.Shows("Movement") && Shown(game, "Skill5"));
        await game.ShotAsync("lines/journey-skill-viewer-physique");

        // Speed closes the list and every card shows its player's speed under a blue star.
        await game.TapAsync("Skill0");
        await game.PlayAsync(2);
        Assert.False(game.Shows("Agility"));
        Assert.True(Shown(game, "TargetSkill") && game.Shows("Speed"));
        // The card's text may carry a role after the name, as in "J. Smith (C)", so the match is
        // on its start. Single throws if two players share that initial and surname.
        var speed = game.Server.Running.Game.Run(world =>
            world
                .Table<LocalServer.Clubs.Club>()[game.ClubId!]
                .Players.Single(player => wing.StartsWith($"{player.FirstName[0]}. {player.LastName}"))
                .Skills[Speed]
        );
        // The cast cuts a fraction instead of rounding it: 71.8 would be expected as "71".
        Assert.Equal(
            ((int)speed).ToString(System.Globalization.CultureInfo.InvariantCulture),
            Text(game, "LW", "Rating")
        );
        Assert.Equal("(/BIGBLUESTAR)", Text(game, "LW", "RatingStar"));
        await game.ShotAsync("lines/journey-skill-target");

        // Another line keeps the target; opening the list again shows it without the blue star.
        await game.TapAsync("Line2");
        await game.PlayAsync(2);
        Assert.Equal("(/BIGBLUESTAR)", Text(game, "LW", "RatingStar"));
        await game.TapAsync("SkillViewer");
        // Agility belongs to physique, so its return shows that the list reopens on the last
        // category, not on attack.
        await game.WaitForTextAsync("Agility");
    }

    private static bool Shown(Game game, string name) =>
        game.Stage.Run(() => game.Stage.Root.Subtree().Any(node => node.Name == name && node.ActiveInTree));

    /// <summary>
    /// Gives null when the slot, the label's node or its Label is missing. Only the slot must be
    /// active; the label's node is not checked for it.
    /// </summary>
    private static string? Text(Game game, string slot, string label) =>
        game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .FirstOrDefault(node => node.Name == slot && node.ActiveInTree)
                ?.Subtree()
                .FirstOrDefault(node => node.Name == label)
                ?.GetComponent<Label>()
                ?.Text
        );
}
