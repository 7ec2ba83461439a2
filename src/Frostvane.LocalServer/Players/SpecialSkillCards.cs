using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Shop;
using Frostvane.Protocol.Rules;
using Key = Frostvane.Protocol.Identifiers.NET.RequestActivateItem;
using SkillKey = Frostvane.Protocol.Identifiers.NET.ResponseActivateItem.SpecialSkill;
using UsedKey = Frostvane.Protocol.Identifiers.NET.ResponseActivateItem;

namespace Frostvane.LocalServer.Players;

/// <summary>
/// Special-skill cards: the analysis pack that a claimed slot pays out, and the use of a card on a player, which fills
/// an open slot with the card's skill or raises a filled one to the card's strength.
/// </summary>
internal static class SpecialSkillCards
{
    // A skill card is a bronze one; an upgrade card reaches silver, above any first skill a claim gives.
    private const int SkillCardLow = 25;
    private const int SkillCardHigh = 40;
    private const int UpgradeCardLow = 50;
    private const int UpgradeCardHigh = 60;

    /// <summary>
    /// What a claimed slot pays out: a skill card that fits the player and that he does not have yet, and, for his
    /// first special skill, an upgrade card for it as well.
    /// </summary>
    public static List<StoredItem> AnalysisPack(ClubPlayer player, bool first, Random random)
    {
        List<StoredItem> cards = [];
        var held = player.SpecialSkills.Select(slot => slot.Type).ToHashSet();
        var fitting = Player
            .GetSpecialSkillsBasedOnPosition(player.Position)
            .Where(type => !held.Contains(type))
            .ToArray();
        if (fitting.Length > 0)
            cards.Add(Card(fitting[random.Next(fitting.Length)], random.Next(SkillCardLow, SkillCardHigh + 1)));
        if (first)
            cards.Add(Card(0, random.Next(UpgradeCardLow, UpgradeCardHigh + 1)));
        return cards;
    }

    public static StoredItem Card(byte skillType, int value) =>
        new()
        {
            Type = ItemType.SPECIAL_SKILL_CARD,
            SubType = skillType,
            Value = value,
            Rarity = Rarity(value),
        };

    /// <summary>A card's rarity follows the level of its strength.</summary>
    public static byte Rarity(int value)
    {
        var login = ClubBalance.Current.Login.Bytes;
        return value >= login["SPECIAL_SKILL_SILVER_THRESHOLD"] ? ItemRarityType.RARE : ItemRarityType.COMMON;
    }

    /// <summary>Uses a card on a slot of one of the club's players; the item activation hands it over.</summary>
    public static void Activate(Request request)
    {
        var (message, world) = (request.Message, request.World);
        var skillType = (byte)(message.GetUInt16(Key.ITEM_SUB_TYPE) ?? 0);
        var value = message.GetInt32(Key.ITEM_VALUE) ?? throw Refusal.Malformed();
        var rarity = message.GetByte(Key.ITEM_RARITY) ?? 0;
        var index = message.GetByte(Key.TARGET_IDENTIFIER_2) ?? 0;
        var club = world.Table<Club>()[request.ClubId];
        var player = message.GetString(Key.TARGET_IDENTIFIER) is { Length: > 0 } id ? club.FindPlayer(id) : null;
        Refusal.Unless(player is { Status: PlayerStatus.ACTIVE_IN_TEAM or PlayerStatus.ACADEMY_PLAYER });
        Refusal.Unless(index < player!.SpecialSkills.Count && value is > 0 and <= byte.MaxValue);
        var slot = player.SpecialSkills[index];
        if (skillType != 0)
            Assign(player, slot, skillType);
        else
            Refusal.Unless(slot.Type != 0 && slot.UnlockLevel == 0 && value > slot.Value);
        // The card goes only once its use is certain; a refusal above keeps it.
        Refusal.Unless(
            ItemFeature.Of(world, club.Id).TakeOne(ItemType.SPECIAL_SKILL_CARD, skillType, value, rarity) is not null
        );
        slot.Value = (byte)value;

        request
            .Answer.Add(UsedKey.ITEM_TYPE, ItemType.SPECIAL_SKILL_CARD)
            .Add(UsedKey.ITEM_SUB_TYPE, (ushort)skillType)
            .Add(UsedKey.ITEM_VALUE, (ushort)value)
            .Add(UsedKey.TARGETS, player.Id)
            .AddObject(UsedKey.ITEM_DATA, data => PlayerWire.Slots(data, SkillKey.SPECIAL_SKILL_SLOTS, player));
    }

    // An open slot takes a skill that fits the player's position and that none of his slots holds yet.
    private static void Assign(ClubPlayer player, SpecialSkillSlot slot, byte skillType)
    {
        Refusal.Unless(slot.IsActive && slot.UnlockLevel == 0 && slot.Type == 0);
        Refusal.Unless(Player.GetSpecialSkillsBasedOnPosition(player.Position).Contains(skillType));
        Refusal.Unless(player.SpecialSkills.All(other => other.Type != skillType));
        slot.Type = skillType;
    }
}
