using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Requests;
using Key = Frostvane.Protocol.Identifiers.NET.RequestActivateItem;
using PlayerKey = Frostvane.Protocol.Identifiers.NET.ResponseActivateItem.Player;
using UsedKey = Frostvane.Protocol.Identifiers.NET.ResponseActivateItem;

namespace Frostvane.LocalServer.Items;

/// <summary>Uses one card of the club's inventory: a booster on the whole team, a medic card on one injured player.</summary>
/// <remarks>The client applies the same change to its own copy, from the card and the targets that the answer lists.</remarks>
internal static class ItemActivation
{
    private const float Full = 100;

    public static void Register(Routes routes) =>
        routes.On(ClientRequests.ACTIVATE_ITEM, ServerMessageType.ACTIVATE_ITEM, Activate);

    private static void Activate(Request request)
    {
        var (message, world) = (request.Message, request.World);
        var type = message.GetByte(Key.ITEM_TYPE) ?? throw Refusal.Malformed();
        if (type is ItemType.CARD_PACK or ItemType.CURRENCY_CARD)
        {
            Shop.ShopFeature.Activate(request);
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
