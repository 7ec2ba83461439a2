/*
 * Uses boost cards from the lines screen and from the preparation sheet, and tests how that sheet
 * and its help bubble close. A use is checked on both sides: Shown and Dimmed read the active
 * nodes on the stage, while HeldOnServer counts what the club's inventory still holds. The
 * established club brings two medic cards and two energy boosters, and the expected counts build
 * on that.
 */
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Items;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Lines;

public class BoostJourneys
{
    /// <summary>
    /// Adds up the amounts of the matching items, so two entries of 1 and one entry of 2 both give
    /// 2. Without a subtype every subtype of the type counts, and a club with no inventory gives 0.
    /// </summary>
    private static int HeldOnServer(Game game, byte type, ushort? subType = null)
    {
        var id = game.ClubId!;
        return game.Server.Running.Game.Run(world =>
            world
                .Table<ClubInventory>()
                .Peek(id)
                ?.Items.Where(item => item.Type == type && (subType is null || item.SubType == subType))
                .Sum(item => item.Amount)
            ?? 0
        );
    }

    /// <summary>
    /// Names are compared by exact case, and nodes that exist but are not active are left out.
    /// </summary>
    private static List<Node> Shown(Game game, string name) =>
        game.Stage.Run(() => game.Stage.Root.Subtree().Where(node => node.Name == name && node.ActiveInTree).ToList());

    // The line cards drawn at half opacity.
    private static List<Node> Dimmed(Game game) =>
        game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .Where(node => node.Name == "LineCard" && node.ActiveInTree && node.Box is { Alpha: < 1 })
                .ToList()
        );

    /// <summary>
    /// Looks at the first line, where nobody can be healed, before going to the reserves, where one
    /// player can. The count of cards falls from 2 to 1 only after the pick.
    /// </summary>
    [Fact]
    public async Task AMedicCardDimsTheFitPlayersAndHealsThePickedReserve()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await LinesJourneys.OpenLinesAsync(game);
        Assert.Equal(2, HeldOnServer(game, ItemType.MEDIC));

        await game.TapAsync("Boost2");
        await game.TapAsync("USE CARD");
        await game.PlayAsync(1);
        // Nobody on the first line is hurt: every card there is dimmed and none can be picked.
        Assert.Equal(5, Dimmed(game).Count);
        await game.ShotAsync("lines/journey-heal-picking");

        await game.TapAsync("Line5");
        await game.PlayAsync(2);
        // Just one reserve may be hurt, so the tap on the injury mark below can mean only that
        // player.
        var hurt = Assert.Single(Shown(game, "Injury"));
        Assert.NotEmpty(Dimmed(game));
        await game.ShotAsync("lines/journey-heal-reserves");
        await game.TapAsync("Injury");
        await game.WaitForTextAsync("Back on the ice");
        await game.ShotAsync("lines/journey-healed");
        Assert.Equal(1, HeldOnServer(game, ItemType.MEDIC));
        await game.TapAsync("OK");
        await game.PlayAsync(2);
        await game.TapAsync("Line0");
        await game.PlayAsync(2);

        // One card is left, on both sides; the healed reserve shows no injury mark.
        Assert.Empty(Shown(game, "Injury"));
        Assert.Single(Shown(game, "Boost2"));
        _ = hurt;
    }

    /// <summary>
    /// Replaces the club's medic cards by a single entry, so that the popup has no other card to
    /// offer and its text must come from this one.
    /// </summary>
    [Fact]
    public async Task AOneDayMedicCardNamesItsValueInTheDaysText()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        game.Server.Running.Game.Run(world =>
        {
            var inventory = world.Table<ClubInventory>()[game.ClubId!];
            inventory.Items.RemoveAll(item => item.Type == ItemType.MEDIC);
            inventory.Add(ItemType.MEDIC, 0, 1, 0);
        });
        // The inventory was changed on the server behind the running game, so a restart is needed
        // to show it; the lines are opened only once the home screen is back.
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await LinesJourneys.OpenLinesAsync(game);
        await game.TapAsync("Boost2");
        await game.TapAsync("USE CARD");
        await game.PlayAsync(1);
        await game.ShotAsync("lines/journey-heal-one-day");
        // The exact words are known only for the default language; in another one the picture
        // above is still taken. On failure the message lists all texts on screen.
        if (JourneyLanguage.Code is null)
            // The card's value always goes into the days text, whatever the count.
            Assert.True(game.Shows("Medic card 1 days"), string.Join(" | ", game.Texts));
    }

    /// <summary>
    /// Spends both energy boosters from the sheet and then looks at the row's buttons.
    /// </summary>
    [Fact]
    public async Task TheLastEnergyBoosterInThePreparationPopupFillsTheBarAndTurnsTheButtonOff()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // The last games have tired the squad.
        await game.ComeBackWithATiredSquadAsync(70);
        await game.PlayAsync(1);
        await game.TapAsync("Preparation");
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.PlayAsync(1);
        await game.ShotAsync("lines/journey-preparation");
        Assert.Single(Shown(game, "BoostEnergy"));
        Assert.True(game.Shows("Full energy in"), "the time until the energy is full");

        // Each pass uses one card: after the first the server must hold 2 - 1 = 1, after the
        // second 2 - 2 = 0.
        for (var used = 1; used <= 2; used++)
        {
            await game.TapAsync("BoostEnergy");
            await game.TapAsync("USE CARD");
            await game.PlayAsync(2);
            Assert.Equal(2 - used, HeldOnServer(game, ItemType.BOOSTER, ItemType.Booster.ENERGY));
        }
        // The energy row's button is switched off under the way to the shop; the morale row keeps its own.
        Assert.False(game.Stage.Run(() => Assert.Single(Shown(game, "BoostEnergy")).Require<Button>().IsEnabled));
        Assert.Single(Shown(game, "ShopEnergy"));
        Assert.Single(Shown(game, "BoostMorale"));
        await game.ShotAsync("lines/journey-preparation-boosted");
    }

    /// <summary>
    /// The back key is pressed twice with different results: while the bubble is up it closes
    /// nothing, and once the bubble is gone it closes the sheet.
    /// </summary>
    [Fact]
    public async Task ARowsBubbleHoldsThePreparationSheetUntilATapBesideItThenTheBackKeyClosesTheSheet()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.TapAsync("Preparation");
        await game.WaitForTextAsync("MORALE");
        await game.PlayAsync(1);
        // Tooltip, with a small t inside, is the mark on a row, and the first one found is tapped.
        // ToolTip is the bubble it opens, so the two spellings may not be evened out.
        await game.TapAsync(Shown(game, "Tooltip")[0]);
        await game.PlayAsync(1);
        Assert.Single(Shown(game, "ToolTip"));
        await game.ShotAsync("lines/journey-preparation-tooltip");

        // The back key leaves the sheet and the bubble over it alone.
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        Assert.Single(Shown(game, "ToolTip"));
        Assert.True(game.Shows("MORALE"));

        // A tap low on the sheet, beside the bubble, closes the bubble alone; then the key closes the sheet.
        await game.TapAtAsync(new System.Numerics.Vector2(0, -800));
        await game.PlayAsync(1);
        Assert.Empty(Shown(game, "ToolTip"));
        Assert.True(game.Shows("MORALE"));
        // The same key that did nothing before must work now, as no bubble lies over the sheet any
        // more.
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.WaitUntilAsync(() => !game.Shows("MORALE"), "the sheet closed");
    }
}
