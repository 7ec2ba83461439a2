/*
 * Plays item cards through requests to a running server and checks both the answer and what
 * changed in the world. Each test begins with StartAsync, which founds a club with its starting
 * cards; Use and UseAll then build the request for one card or for a batch. Read looks into the
 * world afterwards to compare players and stacks with the answer. The expected numbers rest on
 * those starting cards, such as two medic cards of value 5, so a change to them changes the
 * results here.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Items;
using Frostvane.Protocol.Codes;
using ItemKey = Frostvane.Protocol.Identifiers.NET.wItems;
using Key = Frostvane.Protocol.Identifiers.NET.RequestActivateItem;
using UsedKey = Frostvane.Protocol.Identifiers.NET.ResponseActivateItem;

namespace Frostvane.LocalServer.Tests.Items;

public class ItemTests
{
    /// <summary>
    /// A card is named by type, sub type and value, not by an id of its own, so the server has to
    /// find a held stack that matches. The target is given only for a card meant for one player.
    /// </summary>
    private static BLXDatabase Use(byte type, ushort subType, int value, string? target = null) =>
        new BLXDatabase(ClientRequests.ACTIVATE_ITEM)
            .Add(Key.ITEM_TYPE, type)
            .Add(Key.ITEM_SUB_TYPE, subType)
            .Add(Key.ITEM_VALUE, value)
            .Add(Key.ITEM_RARITY, (byte)0)
            .Add(Key.TARGET_IDENTIFIER, target);

    /// <summary>
    /// Hands over a server and a connected client that the caller must dispose. The tests declare
    /// the server first, so the client is disposed before it.
    /// </summary>
    private static async Task<(TestServer Server, WireClient Client, string ClubId)> StartAsync()
    {
        var server = await TestServer.StartAsync();
        var client = await server.ConnectAsync();
        var login = await client.FoundAsync();
        return (server, client, login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!);
    }

    /// <summary>
    /// Goes through the same Game.Run as any transaction, so the function passed in may also change
    /// the world, as the energy test does.
    /// </summary>
    private static T Read<T>(TestServer server, Func<Frostvane.LocalServer.Worlds.World, T> read) =>
        server.Running.Game.Run(read);

    /// <summary>
    /// Turns items into tuples that compare by value. A missing field counts as 0, so a card
    /// without a sub type equals one with sub type 0.
    /// </summary>
    private static List<(byte, ushort, int, ushort)> Stacks(IEnumerable<IBLXObject> items) =>
        [
            .. items.Select(item =>
                (
                    item.GetByte(ItemKey.ITEM_TYPE) ?? 0,
                    item.GetUInt16(ItemKey.ITEM_SUB_TYPE) ?? 0,
                    item.GetInt32(ItemKey.ITEM_VALUE) ?? 0,
                    item.GetUInt16(ItemKey.AMOUNT) ?? 0
                )
            ),
        ];

    [Fact]
    public async Task ANewClubHoldsItsStartingCardsAndTheTeamAnswerAndTheInventoryListThem()
    {
        var (server, client, clubId) = await StartAsync();
        await using var _ = server;
        using var __ = client;

        // Type, sub type, value and amount of each stack. The lists are compared in order, so both
        // answers must also keep this sequence.
        List<(byte, ushort, int, ushort)> expected =
        [
            (ItemType.BOOSTER, ItemType.Booster.ENERGY, 20, 2),
            (ItemType.BOOSTER, ItemType.Booster.MORALE, 15, 2),
            (ItemType.MEDIC, 0, 5, 2),
            (ItemType.BUILDING_UPGRADE, ItemType.Building_Upgrade.CUT_PRICE, 20, 1),
            (ItemType.BUILDING_UPGRADE, ItemType.Building_Upgrade.BASIC, 0, 2),
            (ItemType.TRAINING_DRILL, TrainingSubType.OVERALL, 0, 1),
            (ItemType.TRAINING_DRILL, TrainingSubType.OFFENSE_SINGLE_SHOOTING, 0, 3),
            (ItemType.TRAINING_DRILL, TrainingSubType.PHYSICAL_SINGLE_SPEED, 0, 2),
            (ItemType.TRAINING_DRILL, TrainingSubType.DEFENSE_SINGLE_CHECKING, 0, 2),
            (ItemType.TRAINING_DRILL, TrainingSubType.ATTACK_SKILLS, 0, 1),
            (ItemType.TRAINING_DRILL, TrainingSubType.CONDITIONING_SKILLS, 0, 1),
        ];
        var team = await client.AskAsync(
            new BLXDatabase(ClientRequests.TEAM).Add(NET.RequestTeam.TEAM_OBJECT_ID, clubId)
        );
        Assert.Equal(expected, Stacks(team.GetObjects(NET.ResponseTeam.ITEMS)));
        var inventory = await client.AskAsync(new BLXDatabase(ClientRequests.INVENTORY));
        Assert.Equal(expected, Stacks(inventory.GetObjects(NET.ResponseInventory.ITEMS)));

        var club = Read(server, world => world.Table<Club>()[clubId]);
        // Exactly one player is still injured two days from now by the server's clock, which
        // leaves the new club a use for its medic cards.
        var hurt = Assert.Single(
            club.Players,
            player => player.IsInjured(server.Clock.GetUtcNow().UtcDateTime.AddDays(2))
        );
        Assert.True(hurt.IsSkater);
        // The injured player must not have been put into the starting lineup.
        Assert.DoesNotContain(hurt.Id, club.Lineup.Values);
    }

    [Fact]
    public async Task ABoosterLiftsTheWholeTeamUpToFullAndTheLastCardOfAStackLeavesNoStack()
    {
        var (server, client, clubId) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        // ToList copies the numbers while inside Run; a lazy query would be read only after the
        // booster and find the raised morale.
        var before = Read(
            server,
            world => world.Table<Club>()[clubId].Players.Select(player => player.Morale).ToList()
        );

        var first = await client.AskAsync(Use(ItemType.BOOSTER, ItemType.Booster.MORALE, 15));
        Assert.Equal(ResponseCode.SUCCEEDED, first.GetByte(0));
        var club = Read(server, world => world.Table<Club>()[clubId]);
        // Morale stops at 100: 60 becomes 75, while 90 becomes 100 and not 105.
        Assert.Equal(before.Select(morale => Math.Min(100, morale + 15)), club.Players.Select(player => player.Morale));
        Assert.Equal(club.Players.Count, first.GetObjects(UsedKey.TARGETS).Count());
        // A missing value becomes 255, outside the range, so its absence fails too.
        Assert.InRange(first.GetByte(UsedKey.TEAM_PREPARATION_VALUE) ?? 255, 1, 100);

        // The second of the two morale cards empties the stack, so the third try is refused.
        Assert.Equal(
            ResponseCode.SUCCEEDED,
            await client.CodeOfAsync(Use(ItemType.BOOSTER, ItemType.Booster.MORALE, 15))
        );
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Use(ItemType.BOOSTER, ItemType.Booster.MORALE, 15)));
        // Drills are left out to keep the list short. One booster entry remains, the energy stack:
        // the morale stack is gone, not kept with an amount of 0.
        var left = Read(
            server,
            world =>
                world
                    .Table<ClubInventory>()[clubId]
                    .Items.Select(item => item.Type)
                    .Where(type => type != ItemType.TRAINING_DRILL)
                    .ToList()
        );
        Assert.Equal([ItemType.BOOSTER, ItemType.MEDIC, ItemType.BUILDING_UPGRADE, ItemType.BUILDING_UPGRADE], left);
        Assert.All(
            Read(server, world => world.Table<Club>()[clubId].Players),
            player => Assert.True(player.Morale <= 100)
        );
    }

    /// <summary>
    /// The club holds two medic cards of value 5. Only the first row uses one up; the second has a
    /// healthy target and the third asks for a value of 7 that is not held, so both leave 2.
    /// </summary>
    [Theory]
    [InlineData(true, 5, ResponseCode.SUCCEEDED, 1)]
    [InlineData(false, 5, ResponseCode.FAILED, 2)]
    [InlineData(true, 7, ResponseCode.FAILED, 2)]
    public async Task AMedicCardHealsOnlyAnInjuredPlayerAndOnlyACardThatIsHeld(
        bool injured,
        int days,
        byte code,
        ushort left
    )
    {
        var (server, client, clubId) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        var start = server.Clock.GetUtcNow().UtcDateTime;
        // Picks a skater whose state matches the row; the starting injury is a skater's, so the
        // injured rows find one.
        var target = Read(
            server,
            world =>
                world
                    .Table<Club>()[clubId]
                    .Players.First(player => player.IsSkater && player.IsInjured(start) == injured)
                    .Id
        );

        var answer = await client.AskAsync(Use(ItemType.MEDIC, 0, days, target));

        Assert.Equal(code, answer.GetByte(0));
        var player = Read(server, world => world.Table<Club>()[clubId].FindPlayer(target)!);
        var now = server.Clock.GetUtcNow().UtcDateTime;
        Assert.False(player.IsInjured(now) && code == ResponseCode.SUCCEEDED);
        // After a refusal the player is as before: the injured one still injured, the healthy one
        // still healthy.
        Assert.Equal(injured && code != ResponseCode.SUCCEEDED, player.IsInjured(now));
        Assert.Equal(
            left,
            Read(
                server,
                world => world.Table<ClubInventory>()[clubId].Items.Single(item => item.Type == ItemType.MEDIC).Amount
            )
        );
        // A success lists just the treated player; a refusal leaves the target list out altogether
        // instead of sending an empty one.
        if (code == ResponseCode.SUCCEEDED)
            Assert.Equal(
                [target],
                answer.GetObjects(UsedKey.TARGETS).Select(t => t.GetString(UsedKey.Player.PLAYER_GUID))
            );
        else
            Assert.Null(answer.Find(UsedKey.TARGETS));
    }

    /// <summary>
    /// Builds one request with an entry for each card, in the order given. Cards may repeat, which
    /// asks for several from the same stack.
    /// </summary>
    private static BLXDatabase UseAll(params (byte Type, ushort SubType, int Value, string? Player)[] items) =>
        new BLXDatabase(ClientRequests.ACTIVATE_ITEMS).AddObjects(
            NET.RequestActivateItems.ITEMS,
            items,
            (entry, item) =>
            {
                entry
                    .Add(NET.RequestActivateItems.item.ITEM_TYPE, item.Type)
                    .Add(NET.RequestActivateItems.item.ITEM_SUB_TYPE, item.SubType)
                    .Add(NET.RequestActivateItems.item.ITEM_VALUE, item.Value)
                    .Add(NET.RequestActivateItems.item.ITEM_RARITY, (byte)0);
                // The player's key is written only for a card that has a target, so a booster's
                // entry lacks it.
                if (item.Player is { } player)
                    entry.Add(NET.RequestActivateItems.item.PLAYER_ID, player);
            }
        );

    /// <summary>
    /// An entry without a value shows as -1, which none of the cards used here has, so it cannot
    /// pass for a real one.
    /// </summary>
    private static List<int> Values(BLXDatabase answer, ushort key) =>
        [.. answer.GetObjects(key).Select(item => item.GetInt32(NET.ResponseActivateItems.item.ITEM_VALUE) ?? -1)];

    [Fact]
    public async Task ABatchOfBoostersLiftsTheTeamOnceForEachCardThatIsHeld()
    {
        var (server, client, clubId) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        // The assignment happens inside Select, and ToList is what makes it run for each player.
        // Starting from 10 keeps the sum below the cap of 100, which would otherwise hide a card
        // too many.
        Read(server, world => world.Table<Club>()[clubId].Players.Select(p => p.Energy = 10).ToList());

        var answer = await client.AskAsync(
            UseAll(
                (ItemType.BOOSTER, ItemType.Booster.ENERGY, 20, null),
                (ItemType.BOOSTER, ItemType.Booster.ENERGY, 20, null),
                // A third one is not held: it is left out and nothing more happens.
                (ItemType.BOOSTER, ItemType.Booster.ENERGY, 20, null)
            )
        );

        Assert.Equal(ResponseCode.SUCCEEDED, answer.GetByte(0));
        // Both held cards are listed as succeeded; the third appears in neither list.
        Assert.Equal([20, 20], Values(answer, NET.ResponseActivateItems.SUCCEEDED_ITEMS));
        Assert.Empty(Values(answer, NET.ResponseActivateItems.FAILED_ITEMS));
        Assert.InRange(answer.GetByte(NET.ResponseActivateItems.TEAM_PREPARATION_VALUE) ?? 255, 1, 100);
        // 10 + 20 + 20 = 50; a third card would have made it 70.
        Assert.All(Read(server, world => world.Table<Club>()[clubId].Players), p => Assert.Equal(50, p.Energy));
        Assert.DoesNotContain(
            Read(server, world => world.Table<ClubInventory>()[clubId].Items),
            item => item.Type == ItemType.BOOSTER && item.SubType == ItemType.Booster.ENERGY
        );
    }

    [Fact]
    public async Task ABatchOfMedicCardsHealsTheInjuredAndUsesUpACardMeantForAHealthyPlayerAsFailed()
    {
        var (server, client, clubId) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        var start = server.Clock.GetUtcNow().UtcDateTime;
        // Both ids are taken before the request, since afterwards the healed player can no longer
        // be told from the others.
        var (hurt, fit) = Read(
            server,
            world =>
            {
                var players = world.Table<Club>()[clubId].Players;
                return (players.First(p => p.IsInjured(start)).Id, players.First(p => !p.IsInjured(start)).Id);
            }
        );

        var answer = await client.AskAsync(UseAll((ItemType.MEDIC, 0, 5, hurt), (ItemType.MEDIC, 0, 5, fit)));

        // The batch as a whole succeeds although one of its cards failed; the two lists tell
        // which.
        Assert.Equal(ResponseCode.SUCCEEDED, answer.GetByte(0));
        var healed = Assert.Single(answer.GetObjects(NET.ResponseActivateItems.SUCCEEDED_ITEMS));
        Assert.Equal(hurt, healed.GetString(NET.ResponseActivateItems.item.PLAYER_ID));
        var failed = Assert.Single(answer.GetObjects(NET.ResponseActivateItems.FAILED_ITEMS));
        Assert.Equal(fit, failed.GetString(NET.ResponseActivateItems.item.PLAYER_ID));
        var now = server.Clock.GetUtcNow().UtcDateTime;
        Assert.False(Read(server, world => world.Table<Club>()[clubId].FindPlayer(hurt)!.IsInjured(now)));
        // Both cards are gone, the failed one included. A single card played on a healthy player
        // is refused and kept, so the two requests differ here.
        Assert.DoesNotContain(
            Read(server, world => world.Table<ClubInventory>()[clubId].Items),
            item => item.Type == ItemType.MEDIC
        );
    }

    [Fact]
    public async Task ABatchWithoutAListIsRefusedAndUsesNothing()
    {
        var (server, client, clubId) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        // The sum over all stacks notices a card lost from any of them.
        var before = Read(server, world => world.Table<ClubInventory>()[clubId].Items.Sum(item => item.Amount));
        // The request carries its identifier but no item list, which is refused as a whole.
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(new BLXDatabase(ClientRequests.ACTIVATE_ITEMS)));
        Assert.Equal(
            before,
            Read(server, world => world.Table<ClubInventory>()[clubId].Items.Sum(item => item.Amount))
        );
    }
}
