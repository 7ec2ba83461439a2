/*
 * Pins the static lookups that turn the engine's byte values for skills, special skills, statuses,
 * positions, buildings and strategies into translation keys, sprite names and colours. The tests
 * call the lookups directly and need no stage. Much of the checking is about values outside the
 * known ones, which must give a fixed fallback instead of an exception. The test of special skill
 * cards first sets the thresholds in the shared DataCollection.Config, since the names and levels
 * it expects depend on them.
 */
using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Styling;
using Frostvane.State;
using static Frostvane.State.Model.Players.PlayerSkillData;

namespace Frostvane.Client.Tests.Runtime;

public sealed class LegacyLookupTests
{
    private const string Attributes = "general.player_information.player_attributes.";

    /// <summary>
    /// Bytes without a skill give "-", also those in gaps between known skills, such as 42 between
    /// 31 and 69. The keys are compared character by character, so the spellings "tachnique" and
    /// "communicátion" must stay exactly as the lookup returns them.
    /// </summary>
    [Theory]
    [InlineData(0, "-")]
    [InlineData(4, "-")]
    [InlineData(42, "-")]
    [InlineData(71, "-")]
    [InlineData(255, "-")]
    [InlineData(3, Attributes + "tachnique")]
    [InlineData(31, Attributes + "communicátion")]
    [InlineData(69, Attributes + "oneonone")]
    public void Skill_keys(byte skill, string key) => Assert.Equal(key, EnginePlayerSkill.GetSkillKey(skill));

    [Fact]
    public void Categories_give_their_key_and_a_new_list_of_their_skills()
    {
        // Two different skills may share one key, so a key can't be turned back into a single
        // skill.
        Assert.Equal(EnginePlayerSkill.GetSkillKey(24), EnginePlayerSkill.GetSkillKey(35));
        Assert.Equal("squad.sort.overall", EnginePlayerSkill.GetSkillCategoryKey(SkillCategory.Overall));
        // A category value of 9 gets the key of Overall, and Overall itself lists no skills.
        Assert.Equal("squad.sort.overall", EnginePlayerSkill.GetSkillCategoryKey((SkillCategory)9));
        Assert.Empty(EnginePlayerSkill.GetCategorySkills(SkillCategory.Overall));
        var first = EnginePlayerSkill.GetCategorySkills(SkillCategory.Attack);
        Assert.Equal([1, 2, 3, 62], first);
        // A second call must build another list, so that a caller who changes the first one does
        // not alter what later callers get.
        Assert.NotSame(first, EnginePlayerSkill.GetCategorySkills(SkillCategory.Attack));
        Assert.Equal([23, 24, 25, 63, 65, 68], EnginePlayerSkill.GetCategorySkills(SkillCategory.Physique));
    }

    /// <summary>
    /// The types with a sprite end at 145 here: 146, just past it, gives an empty name, as do 0 and
    /// 127.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(127, "")]
    [InlineData(146, "")]
    [InlineData(145, "icon_specialskill_iron_curtain")]
    [InlineData(140, "icon_specialskill_loyalty")]
    [InlineData(129, "icon_specialskill_bruiser")]
    public void Special_skill_sprites(byte type, string sprite) =>
        Assert.Equal(sprite, EnginePlayerSpecialSkill.GetSpriteName(type));

    [Fact]
    public void Special_skill_cards_are_named_by_type_by_upgrade_or_as_an_empty_slot()
    {
        // Known thresholds make the expected tiers certain: 10 reaches bronze, 20 silver and 30
        // gold.
        var config = DataCollection.Config;
        (config.SpecialSkillBronzeThreshold, config.SpecialSkillSilverThreshold, config.SpecialSkillGoldThreshold) = (
            10,
            20,
            30
        );
        var gold = config.SpecialSkillGoldThreshold;
        Assert.Equal(
            "general.player_information.empty_slot",
            EnginePlayerSpecialSkill.GetSpecialSkillCardNameTranslationKey(0, 0)
        );
        // A type other than 0 names the card by itself, even with a value of 0. Only with type 0
        // does the value decide between an upgrade and an empty slot.
        Assert.Equal(
            "general.player_information.special_skill.assist_king",
            EnginePlayerSpecialSkill.GetSpecialSkillCardNameTranslationKey(133, 0)
        );
        Assert.Equal(
            "inventory.special_skill.gold_upgrade",
            EnginePlayerSpecialSkill.GetSpecialSkillCardNameTranslationKey(0, gold)
        );
        // A value of 0 is below bronze, so there is no upgrade to name, yet the level still has a
        // name.
        Assert.Equal("", EnginePlayerSpecialSkill.GetSpecialSkillUpgradeNameTranslationKey(0));
        Assert.Equal(
            "general.player_information.basic",
            EnginePlayerSpecialSkill.GetSpecialSkillLevelNameTranslationKey(0)
        );
        // 256 + 30 is 286, which cut to a byte is 30 again, hence the same level.
        Assert.Equal(EnginePlayerSpecialSkill.GetLevel(gold), EnginePlayerSpecialSkill.GetLevel(256 + gold));
        // A card's value is taken whole, a special skill's value as the byte it is.
        Assert.Equal(
            "inventory.special_skill.gold_upgrade",
            EnginePlayerSpecialSkill.GetSpecialSkillCardNameTranslationKey(0, 256 + 10)
        );
        // 266 cut to a byte is 10, which just reaches bronze, so the level is 1. The card above
        // compared the whole 266 with 30 and was named gold.
        Assert.Equal(1, EnginePlayerSpecialSkill.GetLevel(256 + 10));
    }

    [Fact]
    public void Hexagon_colours_follow_the_level_and_fall_back_to_bronze()
    {
        Assert.Equal(
            BLXColor.HexToColor("AA8458", useAlpha: true),
            EnginePlayerSpecialSkill.GetCardHexagonLeftColor(1)
        );
        // Level 9 has no colour of its own and takes that of level 1, which is bronze.
        Assert.Equal(
            EnginePlayerSpecialSkill.GetCardHexagonLeftColor(1),
            EnginePlayerSpecialSkill.GetCardHexagonLeftColor(9)
        );
        Assert.Equal(BLXColor.BottomGradientBlue, EnginePlayerSpecialSkill.GetCardHexagonRightColor(0));
        Assert.Equal(1, EnginePlayerSpecialSkill.GetCardHexagonRightColor(3).A, 3);
    }

    [Theory]
    [InlineData(0, "unknown")]
    [InlineData(255, "disabled")]
    [InlineData(5, "scoutSpecialOffer")]
    public void Status_words(byte status, string word) => Assert.Equal(word, EnginePlayer.GetStatusAsString(status));

    /// <summary>
    /// The analysis number is appended to the key only from 1 to 9; 0 and 10, on either side, give
    /// "unknown". Position 5 is the coach, whose key lies under the team's staff, and 6 is past the
    /// last position.
    /// </summary>
    [Theory]
    [InlineData(
        0,
        0,
        "general.player_information.player_positions.goaltender",
        "general.player_information.development.unknown"
    )]
    [InlineData(
        4,
        1,
        "general.player_information.player_positions.right_wing",
        "general.player_information.development.coach_analyze_1"
    )]
    [InlineData(
        5,
        9,
        "general.team_information.staff_members.coach",
        "general.player_information.development.coach_analyze_9"
    )]
    [InlineData(6, 10, "-", "general.player_information.development.unknown")]
    public void Position_and_coach_analysis_keys(byte position, byte analyze, string positionKey, string analyzeKey)
    {
        var player = new EnginePlayer { Position = position, AnalyzeID = analyze };
        Assert.Equal(positionKey, EnginePlayer.GetPositionTranslationKey(position));
        Assert.Equal(analyzeKey, player.GetAnalyzeKey);
    }

    [Fact]
    public void Stat_bars_are_always_three_and_strategies_fall_back_to_balanced()
    {
        // A building type without stats still gives an array of three, filled with nulls, so
        // callers can index 0 to 2 for the types 0 to 11 checked below.
        Assert.All(EngineBuilding.GetStatBarNames(1), Assert.Null);
        Assert.All(Enumerable.Range(0, 12), type => Assert.Equal(3, EngineBuilding.GetStatBarNames((byte)type).Length));
        Assert.Equal("club.board_room.stat.coach_skill", EngineBuilding.GetStatBarNames(6)[2]);
        Assert.Equal("team.tactics.balanced", Tactics.GetOverallStrategyTranslationKey(0));
        Assert.Equal("team.tactics.balanced", Tactics.GetOverallStrategyTranslationKey(6));
        Assert.Equal("team.tactics.attacking", Tactics.GetOverallStrategyTranslationKey(4));
    }
}
