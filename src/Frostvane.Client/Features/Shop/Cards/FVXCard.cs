/*
 * Turns an item's type, subtype and value into the translation keys, finished texts and sprite
 * names that a card view shows, and counts the like units behind one card of an opening. Title,
 * short title and subtitle each come in two parts, a translation key and a text to append to it,
 * and an empty string means that there is no such part. The static methods keep no state and need
 * no card. An instance ties an item to its scene node, and its count is all that changes
 * afterwards.
 */
using System.Globalization;
using Frostvane.Client.Legacy;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Cards;

/// <summary>
/// One card of a pack opening, standing for one or more like units; and the one place where an item's texts and
/// picture are chosen from its type, subtype and value.
/// </summary>
public sealed class FVXCard(byte type, ushort subType, long value, ItemData item, Node sceneNodeInstance)
{
    public const string BorderSprite = "card_border";

    public byte Type { get; } = type;
    public ushort SubType { get; } = subType;
    public long Value { get; } = value;
    public ItemData Item { get; } = item;
    public Node SceneNodeInstance { get; } = sceneNodeInstance;
    /// <summary>
    /// The card itself is the first unit, so three like units take two calls of IncrementCount.
    /// </summary>
    public int Count { get; private set; } = 1;

    public void IncrementCount()
    {
        // The count rises even when the node has no InventoryItem to show it, so Count can be
        // relied on without the badge.
        Count++;
        SceneNodeInstance.GetComponent<Inventory.InventoryItem>()?.ShowCount(Count);
    }

    /// <summary>
    /// Drill cards share one general title here; the name of the drill itself comes from the
    /// subtitle methods.
    /// </summary>
    public static string GetTitleTranslationKeyByItemTypes(byte type, ushort subType) =>
        type switch
        {
            ItemType.BOOSTER => subType switch
            {
                ItemType.Booster.ENERGY => "cards.stamina_card_title",
                ItemType.Booster.MORALE => "cards.morale_card_title",
                _ => "",
            },
            ItemType.TRAINING_DRILL => "general.club_strategy.training",
            ItemType.BUILDING_UPGRADE => "cards.building_upgrade",
            ItemType.MEDIC => "cards.medic_card_title",
            ItemType.CURRENCY_CARD => subType switch
            {
                ItemType.CurrencyCard.CASH => "shop.cash",
                ItemType.CurrencyCard.COIN => "shop.tokens",
                _ => "",
            },
            ItemType.SPECIAL_SKILL_CARD => "general.special_skill",
            _ => "",
        };

    public static string GetTitleAppendByItemTypes(byte type, ushort subType) => "";

    /// <summary>
    /// Where space is short, a drill's own name takes the place of the general training title. A
    /// special-skill card has no key here because GetShortTitleAppendByItemTypes supplies its whole
    /// name.
    /// </summary>
    public static string GetShortTitleTranslationKeyByItemTypes(ItemData item) =>
        item.Type switch
        {
            ItemType.TRAINING_DRILL => FVXCardType.GetTrainingSubTypeStringById(item.SubType),
            ItemType.SPECIAL_SKILL_CARD => "",
            _ => GetTitleTranslationKeyByItemTypes(item.Type, item.SubType),
        };

    /// <summary>
    /// The result is text to show as it stands, not a key, which is why the special skill's name is
    /// translated here while GetSubTitleTranslationKeyByItemTypes returns the same name as a key.
    /// </summary>
    public static string GetShortTitleAppendByItemTypes(byte type, ushort subType, long value) =>
        type switch
        {
            ItemType.SPECIAL_SKILL_CARD => Translate(SpecialSkillName(subType, value)),
            ItemType.TRAINING_DRILL => FVXCardType.GetTrainingSubTypeAppendingString(subType),
            _ => "",
        };

    public static string GetSubTitleTranslationKeyByItemTypes(byte type, ushort subType, long value) =>
        type switch
        {
            ItemType.TRAINING_DRILL => FVXCardType.GetTrainingSubTypeStringById(subType),
            ItemType.PLAYER_CARD when subType == 1 => "onboarding.card.multiple_players",
            ItemType.SPECIAL_SKILL_CARD => SpecialSkillName(subType, value),
            _ => "",
        };

    public static string GetSubTitleAppendByItemTypes(byte type, ushort subType) =>
        type == ItemType.TRAINING_DRILL ? FVXCardType.GetTrainingSubTypeAppendingString(subType) : "";

    /// <summary>
    /// A booster of 5 gives "5%", and a build card below 1 gives no text. A medic card falls back
    /// to the bare number when there is no Translation instance. Cash takes the dollar mark, and
    /// any other currency subtype takes the coin mark.
    /// </summary>
    public static string GetValueByItemTypes(byte type, ushort subType, long value) =>
        type switch
        {
            ItemType.BOOSTER => Number(value) + "%",
            ItemType.BUILDING_UPGRADE => value >= 1 ? Number(value) + "%" : "",
            ItemType.MEDIC => Translation.Instance?.GetString("team.lineups.days", ("0", Number(value)))
                ?? Number(value),
            ItemType.CURRENCY_CARD => (subType == ItemType.CurrencyCard.CASH ? "(/DOLLAR)" : "(/COIN)")
                + EngineUtilities.GetShortenedMonetaryValue(value),
            _ => "",
        };

    public static string GetDescriptionTranslationKeyByItemTypes(byte type, ushort subType) =>
        type switch
        {
            ItemType.BOOSTER when subType is ItemType.Booster.ENERGY or ItemType.Booster.MORALE =>
                "cards.description_boost_all_players",
            ItemType.BUILDING_UPGRADE => subType switch
            {
                ItemType.Building_Upgrade.BASIC => "cards.basic",
                ItemType.Building_Upgrade.CUT_TIME => "cards.cut_time",
                ItemType.Building_Upgrade.CUT_PRICE => "cards.cut_price",
                _ => "",
            },
            ItemType.MEDIC => "cards.medic_card_description",
            _ => "",
        };

    /// <summary>
    /// A drill with several pictures uses the first: drill 130 gives "cone". Types other than
    /// drills and build cards return an empty name without an error, so a caller must be ready for
    /// that.
    /// </summary>
    public static string GetCardSpriteNameByItemTypes(byte type, ushort subType)
    {
        switch (type)
        {
            case ItemType.TRAINING_DRILL:
                if (TrainingCardSpriteDefinitions.TryGetSpriteDefintions(subType, out var sprites))
                    return sprites[0];
                break;
            case ItemType.BUILDING_UPGRADE:
                switch (subType)
                {
                    case ItemType.Building_Upgrade.BASIC:
                        return "card_hammer";
                    case ItemType.Building_Upgrade.CUT_TIME:
                        return "card_hammer_time";
                    case ItemType.Building_Upgrade.CUT_PRICE:
                        return "card_hammer_cash";
                }
                break;
            default:
                return "";
        }

        // Reached only by the breaks above, for a drill without an entry in the picture table,
        // such as 11, or for a build card of another subtype. The border sprite then stands in, so
        // the caller still gets a name.
        Debug.LogError("Sprite name missing for training card " + subType.ToString(CultureInfo.InvariantCulture));
        return BorderSprite;
    }

    /// <summary>The rarity mark of a rare or an epic card; none for the others.</summary>
    public static string? RaritySprite(byte rarity) =>
        rarity switch
        {
            ItemRarityType.EPIC => "gfx_epic",
            ItemRarityType.RARE => "gfx_rare",
            _ => null,
        };

    /// <summary>
    /// The name depends on the value as well as the subtype, and the result is a translation key.
    /// The cast keeps the low eight bits, so subtypes have to stay below 256 to remain distinct.
    /// </summary>
    private static string SpecialSkillName(ushort subType, long value) =>
        EnginePlayerSpecialSkill.GetSpecialSkillCardNameTranslationKey((byte)subType, value);

    /// <summary>
    /// An empty key stays empty and is not looked up. Without a Translation instance the key itself
    /// is returned, so the result is never null.
    /// </summary>
    private static string Translate(string key) => key.Length == 0 ? "" : Translation.Instance?.GetString(key) ?? key;

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
