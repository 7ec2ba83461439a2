using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using ItemKey = Frostvane.Protocol.Identifiers.NET.wItems;

namespace Frostvane.LocalServer.Items;

/// <summary>The clubs' inventories: the cards a new club starts with, the inventory in the team answer, and using a card.</summary>
internal static class ItemFeature
{
    public static void Register(Routes routes, World world)
    {
        world.On<ClubFounding>(founding => Equip(founding.Request.World, founding.Account.ClubId));
        world.On<TeamAnswering>(AnswerTeam);
        routes.On(
            ClientRequests.INVENTORY,
            ServerMessageType.INVENTORY,
            request => Write(request.Answer, NET.ResponseInventory.ITEMS, Of(request.World, request.ClubId))
        );
        ItemActivation.Register(routes);
    }

    /// <summary>The club's inventory, made empty on first use; changes are kept with the transaction.</summary>
    public static ClubInventory Of(World world, string clubId) =>
        world.Table<ClubInventory>().GetOrAdd(clubId, () => new() { Id = clubId });

    /// <summary>Writes the stacks in the shape of the client's items.</summary>
    public static void Write(IBLXContainer target, ushort key, ClubInventory inventory) =>
        target.AddObjects(
            key,
            inventory.Items,
            (element, item) =>
                element
                    .Add(ItemKey.ITEM_TYPE, item.Type)
                    .Add(ItemKey.ITEM_SUB_TYPE, item.SubType)
                    .Add(ItemKey.ITEM_VALUE, item.Value)
                    .Add(ItemKey.RARITY, item.Rarity)
                    .Add(ItemKey.AMOUNT, item.Amount)
                    .Add(ItemKey.IS_STICKY, item.Sticky)
        );

    // A manager's new club gets its starting cards, and one reserve who picked up a knock in the first training.
    private static void Equip(World world, string clubId)
    {
        if (world.Table<Club>().Find(clubId) is not { } club)
            return;
        var values = ItemBalance.Current;
        var inventory = Of(world, clubId);
        foreach (var stack in values.StartingItems)
            inventory.Add(stack.Type, stack.SubType, stack.Value, stack.Rarity, stack.Amount);

        var injury = values.StartingInjury;
        var placed = club.Lineup.Values.ToHashSet();
        if (club.Squad.FirstOrDefault(player => player.IsSkater && !placed.Contains(player.Id)) is { } hurt)
        {
            hurt.InjuryType = injury.Type;
            hurt.InjuryEnd = world.Now.AddDays(injury.Days);
        }
    }

    private static void AnswerTeam(TeamAnswering team)
    {
        if (team.IsOwn)
            Write(team.Request.Answer, NET.ResponseTeam.ITEMS, Of(team.Request.World, team.Club.Id));
    }
}
