/*
 * Plays the injured player's card through the running game against the local server: first healing
 * with a medic card, then the same button without cards, then the wording of a last day. Each
 * journey picks its player straight from the server's tables, reaches his popup by the name on his
 * card, and follows him by id on the server. Edits to those tables are followed by a restart
 * before the screens are read. Opening the team screen and the popup comes from PlayerJourneys.
 */
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Items;
using static Frostvane.Journeys.Players.PlayerJourneys;

namespace Frostvane.Journeys.Players;

public class MedicJourneys
{
    [Fact]
    public async Task AMedicCardCountsTheInjuryDownAndWithoutOneTheShopOpens()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var (id, name, before) = Hurt(game);
        await OpenHurtPlayerAsync(game, name);
        await game.WaitForTextAsync("INJURED FOR");
        await game.ShotAsync("players/journey-injured");

        await game.TapAsync("Heal");
        await game.TapAsync("USE CARD");
        // Polls the server's own record, so the card counts as used only once the stored end lies
        // strictly before the one read at the start.
        await game.WaitUntilAsync(() => InjuryEnd(game, id) < before, "the shorter injury");
        await game.PlayAsync(2);
        await game.ShotAsync("players/journey-healed");

        // Without medic cards the heal button leads to the shop.
        game.Server.Running.Game.Run(world =>
        {
            var inventory = world.Table<ClubInventory>()[game.ClubId!];
            inventory.Items.RemoveAll(item => item.Type == Frostvane.Protocol.Codes.ItemType.MEDIC);
            // The card has already moved the injury's end, so it is set anew; three days keep him
            // injured through the second half.
            world.Table<Club>()[game.ClubId!].FindPlayer(id)!.InjuryEnd = world.Now.AddDays(3);
        });
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await OpenHurtPlayerAsync(game, name);
        await game.WaitForTextAsync("Get medic cards");
        await game.TapAsync("Heal");
        // The shop must be up and the popup gone, since either alone could hold halfway through
        // the change of screens.
        await game.WaitUntilAsync(
            () => game.ShowsScene("Shop_Portrait") && Visible(game, "Identity") is null,
            "the shop"
        );
        await game.PlayAsync(2);
        await game.ShotAsync("players/journey-no-medic-shop");
    }

    [Fact]
    public async Task ALastDayOfAnInjuryAndOfAContractCountsOneOfTheDays()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var (id, name, _) = Hurt(game);
        game.Server.Running.Game.Run(world =>
        {
            var player = world.Table<Club>()[game.ClubId!].FindPlayer(id)!;
            // Half a day of injury and a day and a half of contract are both expected to read "1
            // days", which is why two such texts are counted below.
            player.InjuryEnd = world.Now.AddHours(12);
            player.ContractEnd = world.Now.AddDays(1.5);
        });
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await OpenHurtPlayerAsync(game, name);
        await game.WaitForTextAsync("INJURED FOR");
        await game.PlayAsync(2);
        await game.ShotAsync("players/journey-one-day-left");
        // Both keep the one text of their days, the counter's in capitals and the contract's tile as it stands.
        if (JourneyLanguage.Code is null)
            Assert.Equal(2, game.Texts.Count(text => text.Equals("1 days", StringComparison.OrdinalIgnoreCase)));
    }

    private static async Task OpenHurtPlayerAsync(Game game, string name)
    {
        await OpenTeamAsync(game);
        await game.TapAsync("Line5");
        await game.PlayAsync(2);
        await game.TapAsync(name);
        await WaitForPopupAsync(game);
    }

    /// <summary>
    /// The card name is the first name's initial and the last name, so Anna Berg becomes "A. Berg";
    /// it has to equal the text on screen, because it is what gets tapped. First throws when nobody
    /// in the squad is injured, so the starting club must have such a player.
    /// </summary>
    private static (string Id, string CardName, DateTime End) Hurt(Game game) =>
        game.Server.Running.Game.Run(world =>
        {
            var player = world.Table<Club>()[game.ClubId!].Squad.First(p => p.IsInjured(world.Now));
            return (player.Id, $"{player.FirstName[0]}. {player.LastName}", player.InjuryEnd);
        });

    private static DateTime InjuryEnd(Game game, string id) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].FindPlayer(id)!.InjuryEnd);
}
