/*
 * Turns the byte codes of special skills and their levels into translation keys, sprite names and
 * card colours. Names and sprites come from one table, which Find reads by the distance of the
 * code from FirstPlayerSkill; levels go through switches instead. Unknown codes give an empty
 * text, while unknown levels give an empty text for names but bronze for colours. The static
 * lookups share only read-only data, so they can be called in any order and without an instance.
 */
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Legacy;

/// <summary>One special skill of an older player record; the statics give levels, icons, names and hexagon colours of
/// the players' special skills.</summary>
public sealed class EnginePlayerSpecialSkill(byte specialSkillType, byte level)
{
    public byte specialSkillType = specialSkillType;
    public byte level = level;

    private const byte FirstPlayerSkill = 128;
    private const string NamePrefix = "general.player_information.special_skill.";
    private const string SpritePrefix = "icon_specialskill_";

    /// <summary>
    /// The position is the code: entry 0 is 128 and the last of the 18 is 145. Inserting or
    /// reordering entries would give existing codes other names, so additions go at the end. Sprite
    /// and name are separate because they can differ: 130 and 140 share the loyalty icon but have
    /// their own names.
    /// </summary>
    private static readonly (string Sprite, string Name)[] Skills =
    [
        ("sharpshooter", "sharpshooter"),
        ("bruiser", "hard_hitter"),
        ("loyalty", "loyalty"),
        ("fair", "fair_play"),
        ("faceoff", "face_off_specialist"),
        ("assistking", "assist_king"),
        ("angel", "angel"),
        ("magician", "magician"),
        ("top_cover", "top_cover"),
        ("powerhouse", "powerhouse"),
        ("bullet", "bullet"),
        ("roadrunner", "roadrunner"),
        ("loyalty", "chief"),
        ("iceman", "iceman"),
        ("spider", "spider"),
        ("wall", "wall"),
        ("dominator", "dominator"),
        ("iron_curtain", "iron_curtain"),
    ];

    private static readonly Colour BronzeLeft = BLXColor.HexToColor("AA8458", useAlpha: true);
    private static readonly Colour BronzeRight = BLXColor.HexToColor("96754F", useAlpha: true);
    private static readonly Colour SilverLeft = BLXColor.HexToColor("A7A7A7", useAlpha: true);
    private static readonly Colour SilverRight = BLXColor.HexToColor("A1A1A1", useAlpha: true);
    private static readonly Colour GoldLeft = BLXColor.HexToColor("B9AC7E", useAlpha: true);
    private static readonly Colour GoldRight = BLXColor.HexToColor("B0A479", useAlpha: true);

    /// <summary>A special-skill value is a byte: only its low eight bits count.</summary>
    public static byte GetLevel(long value) => PlayerData.SpecialSkill.GetLevel((byte)value);

    public static string GetSpriteName(byte specialSkillType) =>
        Find(specialSkillType) is { } skill ? SpritePrefix + skill.Sprite : "";

    public static string GetSpecialSkillNameTranslationKey(byte specialSkillType) =>
        Find(specialSkillType) is { } skill ? NamePrefix + skill.Name : "";

    /// <summary>
    /// Level 0 has no upgrade card and gives the empty text, unlike the level names below, where 0
    /// is the basic level.
    /// </summary>
    public static string GetSpecialSkillUpgradeNameTranslationKey(byte level) =>
        level switch
        {
            1 => "inventory.special_skill.bronze_upgrade",
            2 => "inventory.special_skill.silver_upgrade",
            3 => "inventory.special_skill.gold_upgrade",
            _ => "",
        };

    public static string GetSpecialSkillLevelNameTranslationKey(byte level) =>
        level switch
        {
            0 => "general.player_information.basic",
            1 => "general.player_information.bronze",
            2 => "general.player_information.silver",
            3 => "general.player_information.gold",
            _ => "",
        };

    /// <summary>A card teaches a skill (its type) or upgrades one (type 0, the upgrade in its value).</summary>
    public static string GetSpecialSkillCardNameTranslationKey(byte specialSkillType, long value)
    {
        // A nonzero type decides alone and the value is ignored; a type outside the table then
        // gives the empty text. With type 0, a value whose level is 2 gives the silver upgrade,
        // and value 0 means an empty slot.
        if (specialSkillType != 0)
        {
            return GetSpecialSkillNameTranslationKey(specialSkillType);
        }

        return value != 0
            ? GetSpecialSkillUpgradeNameTranslationKey(PlayerData.SpecialSkill.GetLevel((int)value))
            : "general.player_information.empty_slot";
    }

    /// <summary>
    /// Level 1 and levels above 3 share the bronze default. The right-hand method uses the same
    /// cases, so change both together or the two halves of a hexagon will not match.
    /// </summary>
    public static Colour GetCardHexagonLeftColor(byte level) =>
        level switch
        {
            0 => BLXColor.TopGradientBlue,
            2 => SilverLeft,
            3 => GoldLeft,
            _ => BronzeLeft,
        };

    public static Colour GetCardHexagonRightColor(byte level) =>
        level switch
        {
            0 => BLXColor.BottomGradientBlue,
            2 => SilverRight,
            3 => GoldRight,
            _ => BronzeRight,
        };

    /// <summary>
    /// The lower bound is tested first because the subtraction is done in int and would give a
    /// negative index for smaller codes. Codes 127 and 146 both give null.
    /// </summary>
    private static (string Sprite, string Name)? Find(byte type) =>
        type >= FirstPlayerSkill && type - FirstPlayerSkill < Skills.Length ? Skills[type - FirstPlayerSkill] : null;
}
