/*
 * Plays through the club popup as a user would, on a game and local server that a test starts for
 * itself: renaming, the jersey editor, trophies, records, past seasons and lines. A test opens the
 * popup, through OpenOwnClubAsync or from the upcoming game, then taps nodes by name or text and
 * waits for conditions to hold. It then compares the screen with the server's world, which
 * ServerClub and Coins read directly. Tests that write to the server's tables restart the game
 * before they open the club, so that the client loads what was written.
 */
using Frostvane.Engine;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.Protocol.Identifiers;
using static Frostvane.Journeys.Players.PlayerJourneys;

namespace Frostvane.Journeys.Players;

public class ClubJourneys
{
    /// <summary>
    /// Both purchases share one game so that their prices add up. The coins are read once, just
    /// before the rename is paid, and both later sums are counted from that figure.
    /// </summary>
    [Fact]
    public async Task RenamingAndRedesigningTheClubCostCoinsAndRedrawEverywhere()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        await OpenOwnClubAsync(game);
        await game.WaitForTextAsync("North Bay Lynx");
        await game.ShotAsync("players/journey-own-club");

        await game.TapAsync("EditClub");
        await game.WaitForTextAsync("CLUB NAME");
        await game.PlayAsync(1);
        await game.ShotAsync("players/journey-edit-club");
        await game.TapAsync("CLUB NAME");
        await game.WaitUntilAsync(() => Input(game) is not null, "the name field");
        await game.TapAsync(Input(game)!);
        await game.TypeAsync("Harbour Owls");
        var coins = Coins(game);
        await game.ShotAsync("players/journey-rename");
        await game.TapAsync("50");
        // The server's name is awaited before the coins are compared, because Coins reads the
        // server too and the price is only gone once the rename has been carried out there.
        await game.WaitUntilAsync(() => ServerClub(game).Name == "Harbour Owls", "the new name on the server");
        await game.WaitForTextAsync("Harbour Owls");
        Assert.Equal(coins - 50, Coins(game));
        await game.ShotAsync("players/journey-renamed");

        // An unchanged jersey sends nothing.
        await game.TapAsync("EditClub");
        await game.TapAsync("JERSEY");
        await game.WaitUntilAsync(() => Visible(game, "BuyJersey") is not null, "the jersey editor");
        await game.PlayAsync(1);
        await game.ShotAsync("players/journey-jersey-editor");
        await game.TapAsync("BuyJersey");
        await game.WaitForTextAsync("You have not changed anything yet.");
        await game.ShotAsync("players/journey-jersey-unchanged");
        // Zero can be expected outright because this game has bought no jersey yet. The message
        // awaited above shows that the tap was already answered when the count is read.
        Assert.Equal(0, game.Server.Running.Game.TimesReceived(ClientRequests.EDIT_TEAM_JERSEY));
        await game.TapAsync("CloseMessage");

        var before = ServerClub(game).Jersey.Colour1;
        await game.TapAsync("PrimaryColorBox");
        await game.WaitUntilAsync(() => Visible(game, "PaletteBox") is not null, "the palette");
        await game.PlayAsync(0.5);
        await game.ShotAsync("players/journey-jersey-palette");
        // A swatch in the colour already worn would leave Colour1 as it is, and the wait for a new
        // colour at the end could not succeed. If the first box has that colour, the search goes
        // on to the next.
        var swatch = game
            .Stage.Root.Subtree()
            .First(node => node.Name == "PaletteBox" && node.ActiveInTree && !SameColour(node, before));
        await game.TapAsync(swatch);
        await game.WaitUntilAsync(() => Visible(game, "BuyJersey") is not null, "the editor after the palette");

        // The emblem: a shape, then a symbol on it, and the editor is back with both on the preview.
        await game.TapAsync("EmblemButton");
        await game.WaitUntilAsync(() => Visible(game, "EmblemChoice") is not null, "the emblem shapes");
        await game.PlayAsync(0.5);
        await game.ShotAsync("players/journey-jersey-emblems");
        // Shapes and symbols share one node name. Only the text awaited below tells the second
        // page from the first; without it the next tap could hit a shape again.
        await game.TapAsync(Visible(game, "EmblemChoice")!);
        await game.WaitForTextAsync("Now pick the symbol inside it.");
        await game.PlayAsync(0.6);
        await game.TapAsync(Visible(game, "EmblemChoice")!);
        await game.WaitUntilAsync(() => Visible(game, "BuyJersey") is not null, "the editor after the emblem");
        await game.PlayAsync(0.5);
        await game.ShotAsync("players/journey-jersey-edited");
        await game.TapAsync("BuyJersey");
        await game.WaitUntilAsync(() => ServerClub(game).Jersey.Colour1 != before, "the new jersey on the server");
        // The sum still starts from before the rename: 50 for the name and 20 for the jersey make
        // 70, so 1000 coins would have to end at 930.
        Assert.Equal(coins - 70, Coins(game));
        await game.PlayAsync(1);
        await game.ShotAsync("players/journey-redesigned");
    }

    /// <summary>
    /// The jersey half starts from the choice that the rename half came back to, so it also shows
    /// that the choice still works after a cancel. A missing editor is not proof enough, as closing
    /// the whole popup would remove it too; both captions have to show.
    /// </summary>
    [Fact]
    public async Task CancellingTheRenameOrTheJerseyReturnsToTheChoiceOfEdits()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        await OpenOwnClubAsync(game);
        await game.WaitForTextAsync("North Bay Lynx");
        await game.TapAsync("EditClub");
        await game.TapAsync("CLUB NAME");
        await game.WaitUntilAsync(() => Input(game) is not null, "the name field");
        await game.TapAsync("Cancel");
        await game.WaitUntilAsync(
            () => Input(game) is null && game.Shows("CLUB NAME") && game.Shows("JERSEY"),
            "the choice of edits after the rename was cancelled"
        );

        await game.TapAsync("JERSEY");
        await game.WaitUntilAsync(() => Visible(game, "CancelJersey") is not null, "the jersey editor");
        await game.TapAsync("CancelJersey");
        await game.WaitUntilAsync(
            () => Visible(game, "CancelJersey") is null && game.Shows("CLUB NAME") && game.Shows("JERSEY"),
            "the choice of edits after the jersey was cancelled"
        );
        await game.PlayAsync(1);
        await game.ShotAsync("players/journey-edit-club-again");
        Assert.Equal(0, game.Server.Running.Game.TimesReceived(ClientRequests.EDIT_TEAM_NAME));
    }

    /// <summary>
    /// Relies on the Established club having won nothing. The trophy room is looked for last, after
    /// the text for no trophies has appeared, so that a section not yet built cannot pass for one
    /// without the button.
    /// </summary>
    [Fact]
    public async Task TheOwnClubWithoutTrophiesSaysSoAndOffersNoTrophyRoom()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenOwnClubAsync(game);
        await game.WaitForTextAsync("North Bay Lynx");
        await game.PlayAsync(1);
        await game.ScrollIntoViewAsync(game.FindAll("Trophies")[0]);
        await game.WaitForTextAsync("No trophies yet");
        await game.ShotAsync("players/club-trophies");
        Assert.Null(Visible(game, "TrophyRoom"));
    }

    /// <summary>
    /// The steps build on each other in one game: the lines tab must be open for the drag, and the
    /// slot tapped after it brings the player popup that the last checks read.
    /// </summary>
    [Fact]
    public async Task AnotherClubShowsItsRecordsHistoryAndLinesWithoutAnEditButton()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.PlayAsync(2);
        // Emblem is not a unique name, as OpenOwnClubAsync taps one under Header. The parent
        // UpcomingGame and the Button narrow the search to the opponent's emblem that can be
        // tapped.
        var theirs = game
            .Stage.Root.Subtree()
            .First(node =>
                node.Name == "Emblem"
                && node.ActiveInTree
                && node.GetComponent<Button>() is not null
                && node.Parent?.Name == "UpcomingGame"
            );
        await game.TapAsync(theirs);
        await game.WaitUntilAsync(() => Visible(game, "ClubName") is not null, "the club popup");
        await game.PlayAsync(2);
        Assert.Null(Visible(game, "EditClub"));
        await game.WaitForTextAsync("RECORDS");
        await game.ShotAsync("players/journey-other-club");
        // The manager's card stands clear of the tabs above it.
        var gap = game.Stage.Run(() =>
        {
            // Heights grow upwards here, so the gap is the tabs' lower edge minus the highest top
            // among the card's sprites: 500 minus 488 gives 12 and passes, 500 minus 495 gives 5
            // and fails. Sprites with empty bounds are left out. If none remain, Max throws, so a
            // card that is not drawn fails the test as well.
            var tabs = Visible(game, "ClubTabs")!.Box!.WorldBounds;
            var manager = Visible(game, "ManagerTop")!;
            return tabs.Bottom
                - game.Stage.Renderer.ShownWidgets()
                    .Where(item => item.Widget is Sprite && item.Widget.Node.IsUnder(manager))
                    .Where(item => !item.VisibleBounds.IsEmpty)
                    .Max(item => item.VisibleBounds.Top);
        });
        Assert.True(gap >= 8, $"the manager's card {gap} units under the tabs");

        await game.TapAsync("general.team_information.seasons");
        await game.PlayAsync(2);
        await game.ShotAsync("players/journey-other-club-seasons");

        // The third tab is the club's team, its lines; it has nothing to do with training.
        Assert.False(game.Shows("TEAM TRAINING"));
        await game.TapAsync("club.training_facilities.training_type.team_training_short");
        await game.PlayAsync(2);
        await game.ShotAsync("players/journey-other-club-lines");
        Assert.True(game.Shows("TEAM"));
        // Five rows of the club's cards, without energy or morale.
        var rows = game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .Where(node => node.Name == "TeamLine" && node.ActiveInTree)
                .Select(row => row.Subtree().Count(node => node.Name == "PlayerCard"))
                .ToList()
        );
        Assert.Equal(5, rows.Count);
        Assert.All(rows.Take(4), cards => Assert.Equal(5, cards));
        Assert.InRange(rows[4], 1, 2);
        Assert.False(game.Shows("ENERGY"));
        // The name pattern is evaluated as a whole before the &&, so ActiveInTree applies to
        // Energy and Morale alike. Nodes with these names may exist in the lines as long as they
        // are inactive.
        Assert.DoesNotContain(
            game.Stage.Run(() =>
                game.Stage.Root.Subtree().Where(node => node.Name == "TeamLines").SelectMany(n => n.Subtree()).ToList()
            ),
            node => node.Name is "Energy" or "Morale" && node.ActiveInTree
        );
        // A card that is dragged stays in its slot.
        var slot = game.Stage.Root.Subtree().First(node => node.Name == "LineSlot" && node.ActiveInTree);
        // The node is kept from before the drag, so the check afterwards asks where this very card
        // ended up, not which card the slot then shows.
        var card = game.Stage.Run(() => slot.Subtree().First(node => node.Name == "PlayerCard"));
        var next = game.Stage.Root.Subtree().Where(node => node.Name == "LineSlot" && node.ActiveInTree).ElementAt(1);
        await game.DragAsync(
            game.Stage.Run(() => slot.Box!.WorldBounds.Centre),
            game.Stage.Run(() => next.Box!.WorldBounds.Centre)
        );
        await game.PlayAsync(1);
        Assert.True(game.Stage.Run(() => card.Parent is { } parent && parent.IsUnder(slot)), "the card stays");
        await game.TapAsync(slot);
        await WaitForPopupAsync(game);
        Assert.Null(Visible(game, "AnalyzePotential"));
        // The sections stand one under the other without gaps; the one spacer closes the page under the skills.
        var page = game.Stage.Run(() =>
            game
                .Stage.Root.Subtree(includeInactive: true)
                .Last(node => node.Name.EndsWith("_AnalyzePotential", StringComparison.Ordinal))
                .Parent!.Children.OrderBy(node => node.Name, StringComparer.Ordinal)
                .Select(node => (node.Name, node.ActiveSelf))
                .ToList()
        );
        var spacers = page.FindAll(row => row.Name.EndsWith("_Spacer", StringComparison.Ordinal));
        Assert.True(spacers.Count == 1, string.Join(" | ", page));
        // The rows were sorted by name, hidden ones included. With the spacer at index 7, say,
        // index 6 must be the skills section; a spacer at the top would give index -1 and fail by
        // an exception.
        Assert.EndsWith("_SkillCategories", page[page.IndexOf(spacers[0]) - 1].Name);
        Assert.False(game.Shows("ENERGY"));
        await game.ShotAsync("players/journey-other-club-player");

        // The arrows page through the player's line of that club.
        var first = PlayerJourneys.ShownName(game);
        await game.TapAsync("NextPlayer");
        await game.PlayAsync(1.5);
        // An empty first name would let the next check pass for the wrong reason, so it is ruled
        // out.
        Assert.NotEqual("", first);
        Assert.NotEqual(first, PlayerJourneys.ShownName(game));
    }

    /// <summary>
    /// Fourteen seasons are stored where ten may show, so both the cut and the order become
    /// visible: 14 stands first and 5 last, since 14 - 10 + 1 = 5.
    /// </summary>
    [Fact]
    public async Task TheOwnClubsPastSeasonsListTheTenNewestWithTheirLeagueAndCupRecords()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // Replaces whatever the table held for this club. The season number is worked into several
        // values, so season 14 can be recognised by 10 + 14 = 24.
        game.Server.Running.Game.Run(world =>
            world.Table<LocalServer.Seasons.ClubSeasons>()[game.ClubId!] = new()
            {
                ClubId = game.ClubId!,
                Seasons =
                [
                    .. Enumerable
                        .Range(1, 14)
                        .Select(number => new LocalServer.Seasons.SeasonRecord(
                            number,
                            25,
                            null,
                            number,
                            10 + number,
                            2,
                            8,
                            100 + number,
                            3,
                            1,
                            4,
                            25
                        )
                        {
                            RankedClaimed = true,
                            CupClaimed = true,
                        }),
                ],
            }
        );
        await game.RestartAsync();
        // The restart begins the client anew, and the header emblem that OpenOwnClubAsync taps has
        // to be on screen before it is called.
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await OpenOwnClubAsync(game);
        await game.TapAsync("general.team_information.seasons");
        await game.PlayAsync(1);
        // The chosen list's button stands out from the other, which is faded.
        float Face(string button) => game.Stage.Run(() => game.Visible(button)!.Parent!.Box!.Alpha);
        Assert.True(Face("CurrentSeason") > Face("AllSeasons"));
        // Kept so that the other button can be held to exactly the same opacity after the switch.
        // The pause of 1.5 lets the fading finish before that comparison.
        var chosen = Face("CurrentSeason");
        await game.TapAsync("ALL SEASONS");
        await game.PlayAsync(1.5);
        Assert.Equal(chosen, Face("AllSeasons"));
        Assert.NotEqual(chosen, Face("CurrentSeason"));
        await game.ShotAsync("players/journey-own-club-all-seasons");

        // The newest first, and no more than ten of them.
        var seasons = game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .Where(node => node.Name == "HistorySeason" && node.ActiveInTree)
                .Select(row =>
                    row.Subtree().Select(node => node.GetComponent<Label>()?.Text).First(t => t is { Length: > 0 })
                )
                .ToList()
        );
        Assert.Equal(10, seasons.Count);
        Assert.EndsWith(" 14", seasons[0]);
        // The leading space matters: it keeps the 5 from matching a number such as 15.
        Assert.EndsWith(" 5", seasons[^1]);
        Assert.True(game.Shows("w 24"));
        Assert.True(game.Shows("# 14"));
    }

    // The longest name that the founding takes is not cut in the heading: it takes a second line.
    [Fact]
    public async Task TheLongestNameFillsTwoLinesOfTheClubsHeadingAndIsNotCut()
    {
        const string name = "Grand Southern Lakeshore Ice Hockey Club";
        await using var game = await Game.StartAsync(Clubs.Established);
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Name = name);
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await OpenOwnClubAsync(game);
        await game.ShotAsync("players/journey-long-name-club");
        Onboarding.ClubNameJourneys.AssertNamedWhole(game, name, "ClubName");
    }

    // A tab tapped while the club's pages still slide lights at once; its page follows once they stand.
    [Fact]
    public async Task ATabTappedWhileTheClubsPagesSlideOpensItsPageOnceTheyStand()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await OpenOwnClubAsync(game);
        var pointer = game.Stage.Pointer;
        // Presses and releases the pointer within a single Run call and plays no time itself, so
        // the second tap can still land during the slide that the first one started. The last
        // matching label in the tree is taken, and no match at all throws.
        void Tap(string tab) =>
            game.Stage.Run(() =>
            {
                var names = JourneyLanguage.Candidates(tab).ToList();
                var label = game
                    .Stage.Root.Subtree()
                    .Last(node =>
                        node.ActiveInTree
                        && node.Box is Label { PlainText: var text }
                        && names.Any(name => text.Equals(name, StringComparison.OrdinalIgnoreCase))
                    );
                pointer.MoveTo(label.Box!.WorldBounds.Centre);
                pointer.Press();
                pointer.Release();
            });
        Tap("SEASONS");
        await game.PlayAsync(0.02);
        // This is the test's precondition: if the slide had already ended, the second tap would
        // prove nothing about tapping during one.
        Assert.True(PanelsSlide(game), "the seasons page to slide in");
        Tap("TEAM");
        await game.PlayAsync(2);
        await game.ShotAsync("players/journey-club-tab-while-sliding");
        Assert.False(game.Shows("RECORDS"), string.Join(" | ", game.Texts));
        Assert.False(game.Shows("No games played yet"), string.Join(" | ", game.Texts));
    }

    // The overlay's own word for a switch of its pages that runs: they take no other switch meanwhile.
    private static bool PanelsSlide(Game game) =>
        game.Stage.Run(() =>
        {
            // The component is found by its type name and the method by reflection, so renaming
            // either breaks this at run time and not at compile time. IsAnimating is invoked with
            // no instance and no arguments, so it has to stay static and without parameters.
            var overlay = game
                .Stage.Root.Subtree()
                .SelectMany(node => node.Components)
                .First(component => component.GetType().FullName == "Frostvane.Client.UI.Popups.PopupManager");
            return (bool)overlay.GetType().GetMethod("IsAnimating")!.Invoke(null, null)!;
        });

    private static async Task OpenOwnClubAsync(Game game)
    {
        await game.PlayAsync(2);
        var emblem = game
            .Stage.Root.Subtree()
            .First(node => node.Name == "Emblem" && node.Parent?.Name == "Header" && node.ActiveInTree);
        await game.TapAsync(emblem);
        // Shows looks once and does not wait, so the introduction needs this time to appear;
        // missed here, it would stay open over the popup.
        await game.PlayAsync(1);
        // The club's history introduces itself the first time.
        if (game.Shows("YOUR CLUB'S STORY"))
        {
            await game.ShotAsync("players/journey-club-introduction");
            await game.TapAsync("OK");
        }
        await game.WaitUntilAsync(() => Visible(game, "ClubName") is not null, "the club popup");
        await game.PlayAsync(1);
    }

    /// <summary>
    /// Gives null while no active text input exists, which lets callers wait both for the field to
    /// open and for it to close.
    /// </summary>
    private static Node? Input(Game game) =>
        game
            .Stage.Root.Subtree()
            .FirstOrDefault(node => node.ActiveInTree && node.GetComponent<TextInput>() is not null);

    /// <summary>
    /// The club is looked up anew on each call, so a wait that polls this sees changes made since
    /// the last look.
    /// </summary>
    private static Club ServerClub(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!]);

    private static long Coins(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Wallet.Coins);

    /// <summary>
    /// Only the given hex string is put into upper case, so the comparison relies on ColorToHex
    /// giving upper case and the same format. A node without a Sprite counts as a different colour.
    /// </summary>
    private static bool SameColour(Node swatch, string hex) =>
        swatch.GetComponent<Sprite>() is { } sprite
        && Frostvane.Client.UI.Styling.BLXColor.ColorToHex(sprite.Colour) == hex.ToUpperInvariant();
}
