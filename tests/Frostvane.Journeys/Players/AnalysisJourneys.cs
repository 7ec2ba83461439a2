/*
 * Plays the analysis of a player's potential and the special skills it leads to, from the squad
 * screen through the player's popup, packs and card dialogs. The long test carries one player from
 * the first stage to an assigned and an upgraded skill, so its steps depend on the coins, cards
 * and slots left by the earlier ones; the shorter one writes a finished skill into the server's
 * world and looks at its dialog. Both act on the client by taps and check the result in the
 * server's world, read anew by small helpers. Waits stand between a tap and its check because the
 * client and server need time to act.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.Journeys.Shop;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Items;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using static Frostvane.Journeys.Players.PlayerJourneys;

namespace Frostvane.Journeys.Players;

public class AnalysisJourneys
{
    // The strip's squad tab carries the analysis bar: a player must not take it for a second chosen tab.
    private static async Task AssertTheSquadTabsAnalysisBarPulsesUnlikeTheChosenTabsMarkAsync(Game game)
    {
        // Looked up anew at each call, so the two readings of the alpha do not depend on a node
        // kept from before. Single fails if the strip holds no bar or more than one; bars outside
        // the strip are left out.
        Node Bar() => game.FindAll("AnalyzeBar").Single(InTeamStrip);
        // Climbs the parents until it meets the strip, and answers false once it runs past the
        // root.
        static bool InTeamStrip(Node? node) =>
            node is not null && (node.Name == "TeamStrip" || InTeamStrip(node.Parent));
        var yellow = Frostvane.Client.UI.Styling.BLXColor.Yellow;
        var first = game.Stage.Run(() =>
        {
            var bar = Bar();
            Assert.DoesNotContain(
                bar.Subtree(),
                node => node.Box is Widget { Colour: var colour } && colour == yellow && node.ActiveInTree
            );
            return bar.Box!.Alpha;
        });
        // The pulse is seen as a change of alpha between two moments 0.4 apart; a bar that stood
        // still would give the same value twice.
        await game.PlayAsync(0.4);
        Assert.NotEqual(first, game.Stage.Run(() => Bar().Box!.Alpha));
    }

    // The analyse button's face: its colours, and whether it takes a tap.
    private static (Frostvane.Engine.Gradient? Gradient, Frostvane.Engine.Colour Colour, bool Enabled) AnalyseFace(
        Game game
    ) =>
        game.Stage.Run(() =>
        {
            // Only one active button of this name may exist, so the popup has to be open and
            // settled before this is called.
            var node = game.FindAll("Analyze").Single(node => node.ActiveInTree);
            var face = (Widget)node.Box!;
            return (face.Gradient, face.Colour, node.GetComponent<Button>()!.IsEnabled);
        });

    [Fact]
    public async Task AnAnalysisBlocksASecondIsFinishedForCoinsAndItsLastStageGivesASpecialSkill()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        await OpenSquadAsync(game);
        // The names on screen are collected first, because only a player whose name can be seen
        // can be tapped by it.
        var shown = game.Texts.ToHashSet();
        var (first, second) = game.Server.Running.Game.Run(world =>
        {
            // Candidates are skaters with no special skill yet, so that the slots counted later
            // come from this analysis. The squad list shows an initial and the last name: "Test
            // Player" is looked for as "T. Player". At least two must be in sight, or the indexing
            // below throws.
            var plain = world
                .Table<Club>()[game.ClubId!]
                .Squad.Where(p => p.IsSkater && p.SpecialSkills.Count == 0)
                .Select(p => (p.Id, Short: $"{p.FirstName[0]}. {p.LastName}"))
                .Where(p => shown.Contains(p.Short))
                .ToList();
            return (plain[0], plain[1]);
        });
        await game.TapAsync(second.Short);
        await WaitForPopupAsync(game);
        var blue = Frostvane.Client.UI.Styling.BLXColor.Blue;
        // The ready button is plain blue with no gradient and takes a tap. The same face is
        // expected again once it offers to finish the running analysis.
        Assert.Equal((null, blue, true), AnalyseFace(game));
        await game.TapAsync("Analyse");
        await game.WaitForTextAsync("Finish now");
        Assert.Equal((null, blue, true), AnalyseFace(game));
        await game.ShotAsync("players/journey-analysis-running");
        await game.TapAsync("Close");
        await game.PlayAsync(1);
        await AssertTheSquadTabsAnalysisBarPulsesUnlikeTheChosenTabsMarkAsync(game);
        await game.ShotAsync("players/journey-analysis-running-squad");

        await game.TapAsync(first.Short);
        await WaitForPopupAsync(game);
        // While another player is analysed the button keeps its own look, and takes no tap.
        var (gradient, _, enabled) = AnalyseFace(game);
        Assert.False(enabled);
        // The ready face has no gradient, so having one is what tells the blocked look apart.
        Assert.NotNull(gradient);
        await game.TapAsync("Analyse");
        await game.PlayAsync(1);
        // The one request is the other player's analysis, started above; a second would mean that
        // the tap on the blocked button got through.
        Assert.Equal(1, game.Server.Running.Game.TimesReceived(ClientRequests.ANALYZE_PLAYER_POTENTIAL));
        await game.TapAsync("Close");
        await game.PlayAsync(1);

        await game.TapAsync(second.Short);
        await WaitForPopupAsync(game);
        // The first stage is already running from before, so only stages 2 to 5 start with a tap
        // on the button. Each one is then finished for 30 coins, 150 for all five.
        for (var stage = 1; stage <= 5; stage++)
        {
            if (stage > 1)
            {
                await game.TapAsync("Analyse");
                await game.WaitForTextAsync("Finish now");
            }
            Assert.NotEmpty(game.FindAll("AnalyzeBar"));
            // Read before the payment, and anew in each round, so the wait compares with this
            // stage's own starting balance.
            var coins = Coins(game);
            await game.TapAsync("Finish now");
            await TapInDialogAsync(game, "30");
            await game.WaitUntilAsync(() => Coins(game) == coins - 30, "the finish to be paid");
            await game.PlayAsync(1);
            // Finished now, the analysis takes its bars off the team tabs at once, not at the end it had.
            Assert.Empty(game.FindAll("AnalyzeBar"));
            // One look at the squad is enough, so only the first round closes the popup. It must
            // be open again at the end, since the next round taps the button inside it.
            if (stage == 1)
            {
                await game.TapAsync("Close");
                await game.PlayAsync(1);
                Assert.Empty(game.FindAll("AnalyzeBar"));
                await game.ShotAsync("players/journey-analysis-finished-squad");
                await ReopenAsync(game, second.Short);
            }
        }
        await game.WaitForTextAsync("Claim special skill");
        await game.ShotAsync("players/journey-analysis-complete");
        // Every skill is known now, and each bar shows how far the skill can grow beyond its value.
        var ceilings = game
            .Stage.Root.Subtree()
            .Where(node => node.Name.EndsWith("SkillCategories", StringComparison.Ordinal))
            .SelectMany(node => node.Subtree())
            .Where(node => node.Name == "Potential" && node.ActiveInTree)
            .Select(node => ((Widget)node.Box!).Width)
            .ToList();
        // The check of the widths would pass on an empty list, so the list must be shown to hold
        // something first.
        Assert.NotEmpty(ceilings);
        Assert.All(ceilings, width => Assert.True(width > 0));

        // The claim gives his first special skill and opens the analysis pack: a card that fits him and one that
        // raises a skill.
        await game.TapAsync("Claim special skill");
        await OpenPackAsync(game, "players/journey-analysis-pack");
        Assert.Equal(2, SkillCards(game).Count);
        ShopPlay.AssertBooked(game);
        await ReopenAsync(game, second.Short);
        await game.ShotAsync("players/journey-special-skills");
        // Two slots are worked on below: index 0 holds the skill just claimed, and index 1 is the
        // one claimed next.
        Assert.Equal(3, Slots(game, second.Id).Count);

        // The second slot is claimed, and the card from the pack is assigned to it.
        await game.TapAsync("CLAIM");
        await OpenPackAsync(game, null);
        await ReopenAsync(game, second.Short);
        // The held cards are copied from the inventory here, before one is assigned, so the used
        // card can still be found for the comparison afterwards. Subtype 0 marks the card that
        // raises a skill, which cannot fill a slot and is left out.
        var skillCards = SkillCards(game).Where(card => card.SubType != 0).Select(card => (card.SubType, card.Value));
        await game.TapAsync("Assign");
        await game.WaitForTextAsync("ASSIGN A SPECIAL SKILL");
        await game.PlayAsync(1);
        await game.ShotAsync("players/journey-assign-special-skill");
        // The cards slide sideways: a swipe brings the next one to the middle, and the dialog describes it.
        var (middle, names) = game.Stage.Run(() =>
        {
            var scroller = game.FindAll("CardScroll").Single(node => node.ActiveInTree);
            var cards = scroller.Subtree().Where(node => node.Name == "SpecialSkillCard").ToList();
            return (
                scroller.Box!.WorldBounds.Centre,
                // Each card's last label is its skill's name.
                cards.Select(card => card.Subtree().Select(node => node.Box).OfType<Label>().Last().Text).ToList()
            );
        });
        // With a single card the swipe would have nothing to bring, and the reads of the second
        // name would throw.
        Assert.True(names.Count > 1, "the second claim's pack brings a second fitting card");
        {
            // The dialog names the card in the middle above the cards, outside the scroller.
            string Described() =>
                game.Stage.Run(() =>
                {
                    // Everything inside the scroller is excluded, as the cards carry their own
                    // names there and both would be found whichever card is in the middle.
                    var scroller = game.FindAll("CardScroll").Single(node => node.ActiveInTree).Subtree().ToHashSet();
                    return string.Join(
                        "|",
                        game.Stage.Root.Subtree()
                            .Where(node => node.ActiveInTree && !scroller.Contains(node) && node.Box is Label)
                            .Select(node => ((Label)node.Box!).Text)
                    );
                });
            // The bars around both sides make the search match a whole label: "|Shot|" is not
            // found in "|Slapshot|", though "Shot" alone would be.
            Assert.Contains("|" + names[0] + "|", "|" + Described() + "|", StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain("|" + names[1] + "|", "|" + Described() + "|", StringComparison.OrdinalIgnoreCase);
            // The swipe runs from 250 right of the middle to 250 left of it, 500 in all, which
            // pulls the next card in from the right.
            var step = new System.Numerics.Vector2(250, 0);
            await game.SwipeAsync(middle + step, middle - step);
            await game.PlayAsync(2);
            Assert.Contains("|" + names[1] + "|", "|" + Described() + "|", StringComparison.OrdinalIgnoreCase);
            await game.ShotAsync("players/journey-assign-special-skill-next");
        }
        // The popup beneath has a button of the same word, and the comparison ignores case, so the
        // tap is limited to the dialog.
        await TapInDialogAsync(game, "ASSIGN");
        // An unfilled slot has type 0, so any other type means that the server has taken the card.
        await game.WaitUntilAsync(() => Slots(game, second.Id)[1].Type != 0, "the assigned special skill");
        await game.WaitUntilAsync(() => !game.Shows("ASSIGN A SPECIAL SKILL"), "the card dialog to close");
        await game.PlayAsync(1);
        await game.ShotAsync("players/journey-assigned-special-skill");
        var assigned = Slots(game, second.Id)[1];
        // The slot's type and value are cast to the types of the card's pair, so that the tuples
        // can be compared. Either fitting card would pass; what matters is that the skill came
        // from one that was held.
        Assert.Contains(((ushort)assigned.Type, (int)assigned.Value), skillCards);
        ShopPlay.AssertBooked(game);

        // The upgrade card raises his first special skill.
        var firstSkill = Slots(game, second.Id)[0];
        // Exactly one raising card is expected, the one from the first pack. It is read before use
        // because its value is what the skill must reach.
        var upgrade = SkillCards(game).Single(card => card.SubType == 0);
        // The first active slot in tree order is the filled one. The node is tapped directly,
        // since other slots share its name.
        var filled = game.Stage.Root.Subtree().First(node => node.Name == "SpecialSkillSlot" && node.ActiveInTree);
        await game.TapAsync(filled);
        await game.WaitForTextAsync("SKILL INCREASE");
        await game.PlayAsync(1);
        await game.ShotAsync("players/journey-upgrade-special-skill");
        await TapInDialogAsync(game, "UPGRADE");
        // The skill takes the card's value as it stands; the value is not added to the old one.
        // The type must stay the same.
        await game.WaitUntilAsync(() => Slots(game, second.Id)[0].Value == upgrade.Value, "the upgraded special skill");
        Assert.Equal(firstSkill.Type, Slots(game, second.Id)[0].Type);
        Assert.DoesNotContain(SkillCards(game), card => card.SubType == 0);
        await game.PlayAsync(1);
        await game.ShotAsync("players/journey-upgraded-special-skill");
        ShopPlay.AssertBooked(game);
    }

    [Fact]
    public async Task AGoldSpecialSkillWithoutUpgradeCardsShowsItsStateAndATapBesideClosesIt()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await ContractJourneys.OpenFirstSquadPlayerAsync(game);
        // The popup shows only a name, so the server's player is found by it to get the id that
        // the change below needs.
        var (id, _, _) = ContractJourneys.ServerPlayer(game, ShownName(game));
        game.Server.Running.Game.Run(world =>
        {
            var player = world.Table<Club>()[game.ClubId!].FindPlayer(id)!;
            // The type is taken from those the rules allow for his position, so the slot fits
            // whichever player comes first in the squad.
            var type = Protocol.Rules.Player.GetSpecialSkillsBasedOnPosition(player.Position)[0];
            player.SpecialSkills = [new SpecialSkillSlot { Type = type, Value = 80 }];
        });
        // The case depends on there being no raising card; with one in the inventory the dialog
        // would have something to offer.
        Assert.DoesNotContain(SkillCards(game), card => card.SubType == 0);
        // The skill was written straight into the server's world, with no message to the client,
        // so the client is started again to load it.
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await ContractJourneys.OpenFirstSquadPlayerAsync(game);

        await game.TapAsync(
            game.Stage.Root.Subtree().First(node => node.Name == "SpecialSkillSlot" && node.ActiveInTree)
        );
        await game.WaitForTextAsync("SKILL INCREASE");
        await game.PlayAsync(1);
        await game.ShotAsync("players/journey-gold-special-skill");
        // Gold is the top: with no card there is nothing to choose and no button, and a tap beside the dialog
        // leads back to the player.
        Assert.Null(InDialog(game, "UPGRADE"));
        Assert.Null(InDialog(game, "CANCEL"));
        // The point lies far below or above the dialog on the vertical middle line, so the tap
        // meets no part of it.
        await game.TapAtAsync(new System.Numerics.Vector2(0, -850));
        await game.PlayAsync(1);
        Assert.False(game.Shows("SKILL INCREASE"));
        Assert.NotNull(Visible(game, "Identity"));

        // Below, a goalie's skills stand under the goalies' four category titles.
        var categories = game.Stage.Run(() =>
            game.Stage.Root.Subtree().Where(node => node.Name == "SkillCategory" && node.ActiveInTree).ToList()
        );
        // The exact count matters beyond the check itself, as the second and fourth categories are
        // picked by index below.
        Assert.Equal(4, categories.Count);
        await game.ScrollIntoViewAsync(categories[1]);
        await game.PlayAsync(1);
        await game.ShotAsync("players/journey-goalie-skills");
        // Scrolling to the last skill of the last category, not to its title, brings the end of
        // the list into sight.
        await game.ScrollIntoViewAsync(
            game.Stage.Run(() => categories[3].Subtree().Last(node => node.Name == "Skill" && node.ActiveInTree))
        );
        await game.PlayAsync(1);
        Assert.True(game.Shows("MENTALITY") && game.Shows("Coolness"));
        await game.ShotAsync("players/journey-goalie-skills-mentality");
    }

    /// <summary>Taps through a pack that has just opened, to its summary, and closes it with the overlay.</summary>
    private static async Task OpenPackAsync(Game game, string? shot)
    {
        await game.WaitForTextAsync("TAP TO OPEN");
        // A null name skips both pictures, this one and the summary's.
        if (shot is not null)
            await game.ShotAsync(shot);
        await game.TapAsync("CaseTexture");
        await game.PlayAsync(1.5);
        // The number of cards is not fixed here: the loop looks for the summary before each tap
        // and stops as soon as it shows. Six taps are the limit, so a pack that never gets there
        // ends in the wait below instead of looping on.
        for (var taps = 0; taps < 6 && !game.ShowsRow("PackSummary"); taps++)
        {
            await game.TapAsync("CardStack");
            await game.PlayAsync(1);
        }
        await game.WaitUntilAsync(() => game.ShowsRow("PackSummary"), "the pack's summary");
        await game.PlayAsync(1.5);
        if (shot is not null)
            await game.ShotAsync(shot + "-summary");
        // The summary is closed by its close button, which closes the overlay: the player's popup is opened again.
        await game.TapAsync("Close");
        await game.WaitUntilAsync(() => !game.ShowsScene("PackPanel"), "the pack panel to close");
        await game.PlayAsync(1);
    }

    /// <summary>
    /// Works whether or not the popup is open: the name is tapped only when the popup's identity
    /// block is not visible, and the wait follows in both cases.
    /// </summary>
    private static async Task ReopenAsync(Game game, string player)
    {
        if (Visible(game, "Identity") is null)
            await game.TapAsync(player);
        await WaitForPopupAsync(game);
        await game.PlayAsync(1);
    }

    /// <summary>
    /// The list is copied while the world is held, in slot order, so index 0 is the first special
    /// skill. A player id unknown to the club throws.
    /// </summary>
    private static List<SpecialSkillSlot> Slots(Game game, string playerId) =>
        game.Server.Running.Game.Run(world =>
            world.Table<Club>()[game.ClubId!].FindPlayer(playerId)!.SpecialSkills.ToList()
        );

    /// <summary>
    /// Entries with an amount of 0 are left out, so a card that has been used up does not count as
    /// held. The number returned counts entries, not the amounts in them.
    /// </summary>
    private static List<HeldItem> SkillCards(Game game) =>
        game.Server.Running.Game.Run(world =>
            ShopPlay
                .Inventory(world, game.ClubId!)
                .Items.Where(item => item.Type == ItemType.SPECIAL_SKILL_CARD && item.Amount > 0)
                .ToList()
        );

    private static long Coins(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Wallet.Coins);

    /// <summary>Taps a text that a free dialog shows, not one of the same text beneath it.</summary>
    internal static async Task TapInDialogAsync(Game game, string text)
    {
        // Dialogs take time to appear, so the text is waited for first and then looked up again
        // for the node to tap.
        await game.WaitUntilAsync(() => InDialog(game, text) is not null, $"\"{text}\" in a dialog");
        await game.TapAsync(InDialog(game, text)!);
    }

    /// <summary>
    /// Returns null when no dialog shows the text, which the tests also use to prove that a button
    /// is absent. The label's whole plain text must equal one of the candidates, ignoring case, and
    /// when several match, the last in tree order is taken.
    /// </summary>
    private static Node? InDialog(Game game, string text)
    {
        var shown = JourneyLanguage.Candidates(text).ToList();
        return game
            .Stage.Root.Subtree()
            .LastOrDefault(node =>
                node.ActiveInTree
                && node.GetComponent<Label>()?.PlainText is { } plain
                && shown.Contains(plain, StringComparer.OrdinalIgnoreCase)
                && Ancestors(node).Any(parent => parent.Name == "ModularDialog")
            );
    }

    /// <summary>
    /// Starts at the parent, so the node itself is not included, and climbs only as far as the
    /// caller reads.
    /// </summary>
    private static IEnumerable<Node> Ancestors(Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            yield return parent;
    }
}
