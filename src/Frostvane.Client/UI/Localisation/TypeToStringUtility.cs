/*
 * Maps small integer codes of positions, rewards, rarities, items and scouting choices to strings.
 * Some results are translation keys that the caller still has to look up, while others are icon
 * tokens, fixed captions or analytics identifiers, so they are not interchangeable. The class
 * keeps no changing state, and its own switches answer an unknown code with a fallback text
 * instead of throwing. Item identifiers are put together from the rarity name and the number texts
 * by one joining helper.
 */
using System.Globalization;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Items;
using Scout = Frostvane.Client.Features.Analytics.Strings.Scout;

namespace Frostvane.Client.UI.Localisation;

/// <summary>Keys, icon tokens and analytics identifiers of the game's small enumerations.</summary>
public static class TypeToStringUtility
{
    /// <summary>
    /// The position code is the index: 0 is the goaltender, 4 the right wing and 5 the coach, so a
    /// reordered entry would rename positions.
    /// </summary>
    private static readonly string[] s_positions =
    [
        "general.player_information.player_positions.goaltender",
        "general.player_information.player_positions.defender",
        "general.player_information.player_positions.left_wing",
        "general.player_information.player_positions.center",
        "general.player_information.player_positions.right_wing",
        "general.team_information.staff_members.coach",
    ];

    public static string PlayerSkillString(int skill) => TranslationKeys.GetPlayerSkillKey(skill);

    /// <summary>
    /// Both ends are checked, so -1 and 6 give a plain dash, which is not a key.
    /// </summary>
    public static string PositionString(int position) =>
        position >= 0 && position < s_positions.Length ? s_positions[position] : "-";

    public static string PositionShortString(int position) => TranslationKeys.GetPlayerPositionShortKey(position);

    /// <summary>
    /// Only 1 to 9 become part of a key: 4 gives one ending in "coach_analyze_4", while 0 and 10
    /// give the "unknown" key.
    /// </summary>
    public static string AnalyzeString(int analyzeID) =>
        analyzeID is >= 1 and <= 9
            ? $"general.player_information.development.coach_analyze_{analyzeID}"
            : "general.player_information.development.unknown";

    /// <summary>The inline icon of a reward currency: 1 cash, 2 coins, 3 an item.</summary>
    public static string RewardTypeString(int type, bool useBigIcons) =>
        type switch
        {
            1 => useBigIcons ? "(/BIGDOLLAR)" : "(/DOLLAR)",
            2 => useBigIcons ? "(/BIGCOIN)" : "(/COIN)",
            3 => "(/ITEM)",
            _ => "",
        };

    /// <summary>The caption of a special currency card, shown untranslated.</summary>
    public static string CurrencyCardSpecialTypeString(int type, int subType) =>
        type switch
        {
            1 => $"Challenge Rank {subType.ToString(CultureInfo.InvariantCulture)}",
            0 => $"Social Rank {subType.ToString(CultureInfo.InvariantCulture)}",
            _ => "",
        };

    /// <summary>
    /// These words also go into the identifiers of ItemTypeString, so changing one changes the
    /// analytics names as well.
    /// </summary>
    public static string RarityTypeString(int rarity) =>
        rarity switch
        {
            ItemRarityType.COMMON => "common",
            ItemRarityType.RARE => "rare",
            ItemRarityType.EPIC => "epic",
            _ => "no_rarity",
        };

    /// <summary>The analytics identifier of an item, such as "energy_team_rare_10".</summary>
    public static string ItemTypeString(ItemData? item)
    {
        if (item is null)
        {
            return "null";
        }

        var rarity = RarityTypeString(item.Rarity);
        // The invariant culture keeps the identifier the same whatever language the device is set
        // to.
        var value = item.Value.ToString(CultureInfo.InvariantCulture);
        var scope = item.IsTeamBooster ? "team" : "single";
        // A medic for one player, common, with value 5, gives "medic_single_common_5". A training
        // drill carries its subtype number and no value, and a building upgrade of a subtype other
        // than 1 to 3 just lacks the middle word. A booster that is not energy counts as morale.
        return item.Type switch
        {
            ItemType.BOOSTER => Join(
                item.SubType != ItemType.Booster.ENERGY ? "morale" : "energy",
                scope,
                rarity,
                value
            ),
            ItemType.TRAINING_DRILL => Join("training", item.SubType.ToString(CultureInfo.InvariantCulture), rarity),
            ItemType.BUILDING_UPGRADE => item.SubType switch
            {
                1 => Join("build", "basic", rarity, value),
                2 => Join("build", "cutTime", rarity, value),
                3 => Join("build", "cutPrice", rarity, value),
                _ => Join("build", rarity, value),
            },
            ItemType.MEDIC => Join("medic", scope, rarity, value),
            ItemType.CARD_PACK => "cardPack",
            ItemType.CURRENCY_CARD => "currency",
            ItemType.PLAYER_CARD => "player",
            _ => "",
        };
    }

    /// <summary>The analytics value of a scouting choice: 1 defenders, 2 forwards, 3 goalkeepers, else random.</summary>
    public static string ScoutSelectionTypeString(int type) =>
        type switch
        {
            1 => Scout.PlayerType.Defenders,
            2 => Scout.PlayerType.Forwards,
            3 => Scout.PlayerType.Goalkeepers,
            _ => Scout.PlayerType.Random,
        };

    /// <summary>
    /// Parts are joined as they come, so an empty one would leave two underscores in a row.
    /// </summary>
    private static string Join(params string[] parts) => string.Join('_', parts);
}
