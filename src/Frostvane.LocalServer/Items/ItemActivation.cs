using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Requests;
using BatchKey = Frostvane.Protocol.Identifiers.NET.RequestActivateItems;
using BatchUsedKey = Frostvane.Protocol.Identifiers.NET.ResponseActivateItems;
using Key = Frostvane.Protocol.Identifiers.NET.RequestActivateItem;
using PlayerKey = Frostvane.Protocol.Identifiers.NET.ResponseActivateItem.Player;
using UsedKey = Frostvane.Protocol.Identifiers.NET.ResponseActivateItem;

namespace Frostvane.LocalServer.Items;

/// <summary>Uses cards of the club's inventory: a booster on the whole team, a medic card on one injured player.</summary>
/// <remarks>The client applies the same change to its own copy, from the card and the targets that the answer lists.</remarks>
internal static class ItemActivation
{
    private const float Full = 100;

    public static void Register(Routes routes)
    {
        routes.On(ClientRequests.ACTIVATE_ITEM, ServerMessageType.ACTIVATE_ITEM, Activate);
        routes.On(ClientRequests.ACTIVATE_ITEMS, ServerMessageType.ACTIVATE_ITEMS, ActivateAll);
    }

    /// <summary>
    /// Uses a list of boosters, or of medic cards each for a player, in order. A held card that cannot help (a healthy
    /// player, an unknown kind) is used up and listed as failed; a card that the club does not hold is left out.
    /// </summary>
    private static void ActivateAll(Request request)
    {
        var world = request.World;
        var club = world.Table<Club>()[request.ClubId];
        var inventory = ItemFeature.Of(world, club.Id);
        var now = world.Now;
        Refusal.Unless(request.Message.TryGetObjectArray(BatchKey.ITEMS, out var entries), ResponseCode.FAILED);
        List<(IBLXObject Entry, string? PlayerId)> used = [];
        List<(IBLXObject Entry, string? PlayerId)> failed = [];
        foreach (var entry in entries.Objects)
        {
            var type = entry.GetByte(BatchKey.item.ITEM_TYPE);
            var subType = entry.GetUInt16(BatchKey.item.ITEM_SUB_TYPE) ?? 0;
            var value = entry.GetInt32(BatchKey.item.ITEM_VALUE);
            var rarity = entry.GetByte(BatchKey.item.ITEM_RARITY) ?? 0;
            var playerId = entry.GetString(BatchKey.item.PLAYER_ID);
            Refusal.Unless(type is not null && value is not null, ResponseCode.FAILED);
            var helps = (byte)type switch
            {
                ItemType.BOOSTER => subType is ItemType.Booster.ENERGY or ItemType.Booster.MORALE && value > 0,
                ItemType.MEDIC => value > 0 && FindInjured(club, playerId, now) is not null,
                _ => false,
            };
            // The client uses up a failed card as well, so a held one goes either way; one not held is only listed.
            var held = inventory.TakeOne((byte)type, subType, (int)value, rarity) is not null;
            if (!helps || !held)
            {
                if (held)
                    failed.Add((entry, playerId));
                continue;
            }
            if (type == ItemType.BOOSTER)
                Boost(club, subType, (int)value);
            else
                Heal(club, playerId, (int)value, now);
            used.Add((entry, playerId));
        }

        void Write(ushort key, List<(IBLXObject Entry, string? PlayerId)> items) =>
            request.Answer.AddObjects(
                key,
                items,
                (element, item) =>
                {
                    element
                        .Add(BatchUsedKey.item.ITEM_TYPE, item.Entry.GetByte(BatchKey.item.ITEM_TYPE) ?? 0)
                        .Add(BatchUsedKey.item.ITEM_SUB_TYPE, item.Entry.GetUInt16(BatchKey.item.ITEM_SUB_TYPE) ?? 0)
                        .Add(BatchUsedKey.item.ITEM_VALUE, item.Entry.GetInt32(BatchKey.item.ITEM_VALUE) ?? 0)
                        .Add(BatchUsedKey.item.ITEM_RARITY, item.Entry.GetByte(BatchKey.item.ITEM_RARITY) ?? 0);
                    if (item.PlayerId is { Length: > 0 } player)
                        element.Add(BatchUsedKey.item.PLAYER_ID, player);
                }
            );
        Write(BatchUsedKey.SUCCEEDED_ITEMS, used);
        Write(BatchUsedKey.FAILED_ITEMS, failed);
        request.Answer.Add(BatchUsedKey.TEAM_PREPARATION_VALUE, ClubRatings.Preparation(club, now));
    }

    private static ClubPlayer? FindInjured(Club club, string? playerId, DateTime now) =>
        playerId is { Length: > 0 } && club.FindPlayer(playerId) is { } player && player.IsInjured(now) ? player : null;

    private static void Activate(Request request)
    {
        var (message, world) = (request.Message, request.World);
        var type = message.GetByte(Key.ITEM_TYPE) ?? throw Refusal.Malformed();
        if (type is ItemType.CARD_PACK or ItemType.CURRENCY_CARD)
        {
            Shop.ShopFeature.Activate(request);
            return;
        }
        if (type == ItemType.SPECIAL_SKILL_CARD)
        {
            Players.SpecialSkillCards.Activate(request);
            return;
        }
        var subType = message.GetUInt16(Key.ITEM_SUB_TYPE) ?? 0;
        var value = message.GetInt32(Key.ITEM_VALUE) ?? throw Refusal.Malformed();
        var rarity = message.GetByte(Key.ITEM_RARITY) ?? 0;
        var club = world.Table<Club>()[request.ClubId];
        var now = world.Now;

        List<ClubPlayer> targets = type switch
        {
            ItemType.BOOSTER when subType is ItemType.Booster.ENERGY or ItemType.Booster.MORALE => Boost(
                club,
                subType,
                value
            ),
            ItemType.MEDIC => [Heal(club, message.GetString(Key.TARGET_IDENTIFIER), value, now)],
            _ => throw new Refusal(ResponseCode.FAILED),
        };
        // The card goes only once its use is certain; a refusal above keeps it.
        Refusal.Unless(ItemFeature.Of(world, club.Id).TakeOne(type, subType, value, rarity) is not null);

        request
            .Answer.Add(UsedKey.ITEM_TYPE, type)
            .Add(UsedKey.ITEM_SUB_TYPE, subType)
            .Add(UsedKey.ITEM_VALUE, (ushort)Math.Clamp(value, 0, ushort.MaxValue))
            .AddObjects(
                UsedKey.TARGETS,
                targets,
                (element, player) =>
                    element
                        .Add(PlayerKey.PLAYER_GUID, player.Id)
                        .Add(PlayerKey.PLAYER_ENERGY, (short)Math.Clamp(player.Energy, 0, Full))
                        .Add(PlayerKey.PLAYER_MORALE, (byte)Math.Clamp(player.Morale, 0, Full))
            )
            .Add(UsedKey.TEAM_PREPARATION_VALUE, ClubRatings.Preparation(club, now));
    }

    // Energy is stored as of the club's last settling; the client adds to its copy as of the same time.
    private static List<ClubPlayer> Boost(Club club, ushort subType, int value)
    {
        Refusal.Unless(value > 0);
        foreach (var player in club.Players)
        {
            if (subType == ItemType.Booster.ENERGY)
                player.Energy = Math.Min(Full, player.Energy + value);
            else
                player.Morale = Math.Min(Full, player.Morale + value);
        }
        return club.Players;
    }

    private static ClubPlayer Heal(Club club, string? playerId, int days, DateTime now)
    {
        var player = playerId is { Length: > 0 } ? club.FindPlayer(playerId) : null;
        Refusal.Unless(player is not null && player.IsInjured(now) && days > 0);
        player.InjuryEnd = player.InjuryEnd.AddDays(-days);
        if (!player.IsInjured(now))
            player.InjuryType = 0;
        return player;
    }
}
