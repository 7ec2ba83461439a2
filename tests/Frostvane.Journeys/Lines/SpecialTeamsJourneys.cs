/*
 * Empties one power play slot on the server and follows its badge through the client until the
 * coach's pick fills the slot again. The test edits the club's line-up in the server's table,
 * restarts the client so that it loads the gap, and then works from the leaders tab. Badged and
 * TabBadged read the client's node tree while OnServer reads the stored line-up, so the pick is
 * checked at both ends. Last, Strategies compares the tactics row's pictures for the power play
 * and the penalty kill.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Journeys.Lines;

public class SpecialTeamsJourneys
{
    /// <summary>
    /// The name's prefix alone can fit several nodes, so a label somewhere below the node picks out
    /// the right one. The caption is compared exactly, case included, unlike in TabBadged. Null
    /// means that no active node fits.
    /// </summary>
    private static Node? Button(Game game, string caption) =>
        game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .FirstOrDefault(node =>
                    node.Name.StartsWith("Line", StringComparison.Ordinal)
                    && node.ActiveInTree
                    && node.Subtree().Any(child => child.GetComponent<Engine.Widgets.Label>()?.Text == caption)
                )
        );

    /// <summary>
    /// Without a button of that caption the chain gives null, and null == true is false, so a
    /// missing button counts as not badged. The badge must be active as well as present, since a
    /// hidden one can stay in the tree.
    /// </summary>
    private static bool Badged(Game game, string caption) =>
        game.Stage.Run(() => Button(game, caption)?.Subtree().Any(n => n.Name == "Badge" && n.ActiveInTree) == true);

    // The team strip's tab of that caption carries a badge that shows.
    private static bool TabBadged(Game game, string caption) =>
        game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .Any(node =>
                    node.ActiveInTree
                    && node.Children.Any(child => child.Name == "Badge" && child.ActiveInTree)
                    && node.Children.Any(child =>
                        JourneyLanguage
                            .Candidates(caption)
                            .Any(shown =>
                                string.Equals(
                                    child.GetComponent<Engine.Widgets.Label>()?.Text,
                                    shown,
                                    StringComparison.OrdinalIgnoreCase
                                )
                            )
                    )
                )
        );

    /// <summary>
    /// A slot without an entry gives null, which the wait for the coach's pick relies on.
    /// </summary>
    private static string? OnServer(Game game, byte slot) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Lineup.GetValueOrDefault(slot));

    [Fact]
    public async Task AnEmptiedPowerPlaySlotLightsItsBadgeUntilTheCoachFillsIt()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // The power play's left wing has left the club's line-up.
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Lineup.Remove(TeamLineup.PP_1_ATT_LEF));
        // The line-up was changed while the client was already running, so the client starts again
        // to load it with the gap.
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await LinesJourneys.OpenLinesAsync(game);
        await game.TapAsync("LEADERS");
        await game.PlayAsync(1);
        await game.WaitUntilAsync(() => Badged(game, "PP1"), "the power play's badge");
        await game.TapAsync("PP1");
        await game.PlayAsync(1);
        // Opening the group is not enough to clear the badge; it depends on the slot, which is
        // still empty here.
        Assert.True(Badged(game, "PP1"), "the badge stays while the slot is empty");
        Assert.True(TabBadged(game, "Leaders"), "the leaders tab shows the special teams' badge");
        await game.ShotAsync("lines/journey-power-play-badge");

        await game.TapAsync("AutoPick");
        await game.PlayAsync(1);
        await game.ShotAsync("lines/journey-auto-pick");
        await game.TapAsync("YES");
        // The pick is awaited on the server before the badges are looked at, so a cleared badge
        // cannot pass for a slot that was never stored.
        await game.WaitUntilAsync(() => OnServer(game, TeamLineup.PP_1_ATT_LEF) is not null, "the coach's pick");
        await game.WaitUntilAsync(() => !Badged(game, "PP1"), "the badge to clear");
        await game.WaitUntilAsync(() => !TabBadged(game, "Leaders"), "the leaders tab's badge to clear");
        // One confirmed pick sends one request, although two badges clear because of it.
        Assert.Equal(1, game.Server.Running.Game.TimesReceived(ClientRequests.COACH_HELP));
        await game.PlayAsync(1);
        await game.ShotAsync("lines/journey-power-play-filled");
        // The power play's strategies have pictures of their own, and so have the penalty kill's.
        Assert.Equal(["icon_powerplay_shots", "icon_powerplay_mixed", "icon_powerplay_controlled"], Strategies(game));
        await game.TapAsync("PK1");
        await game.PlayAsync(1);
        // The same row is read again after the switch. The comparison keeps the order, so the
        // small box must be on the first button and the large box on the last.
        Assert.Equal(["icon_boxplay_small_box", "icon_boxplay_balanced", "icon_boxplay_large_box"], Strategies(game));
        await game.ShotAsync("lines/journey-box-play-strategies");
    }

    // The pictures that the tactics row's buttons show, button 0 first.
    private static List<string?> Strategies(Game game) =>
        game.Stage.Run(() =>
            game.FindAll("MentalityRow")[0]
                .Children.Where(button =>
                    button.ActiveInTree && button.Name.StartsWith("Option", StringComparison.Ordinal)
                )
                .Select(button =>
                    button
                        .Children.Select(child => child.Box)
                        .OfType<Engine.Widgets.Sprite>()
                        .SingleOrDefault(sprite => sprite.Node.ActiveInTree && sprite.SpriteName is not null)
                        ?.SpriteName
                )
                .ToList()
        );
}
