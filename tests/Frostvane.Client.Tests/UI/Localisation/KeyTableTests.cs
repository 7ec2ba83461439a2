/*
 * Pins the tables that turn the numeric codes of skills, positions, rarities, rewards and items
 * into translation keys or short identifiers. The functions are static and need no stage or
 * language, so each case is a plain comparison of input and output. The strings are compared
 * letter by letter, so a key's spelling is part of what is fixed here.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Tests.UI.Localisation;

public class KeyTableTests
{
    /// <summary>
    /// Codes without a skill give "-": 0, 71 and also 4, a gap between valid codes. Both functions
    /// must agree on each code.
    /// </summary>
    [Theory]
    [InlineData(3, "general.player_information.player_attributes.tachnique")]
    [InlineData(31, "general.player_information.player_attributes.communicátion")]
    [InlineData(69, "general.player_information.player_attributes.oneonone")]
    [InlineData(0, "-")]
    [InlineData(4, "-")]
    [InlineData(71, "-")]
    public void SkillKeys(int skill, string key)
    {
        Assert.Equal(key, TranslationKeys.GetPlayerSkillKey(skill));
        Assert.Equal(key, TypeToStringUtility.PlayerSkillString(skill));
    }

    [Fact]
    public void PositionsRaritiesRewardsAndAnalyses()
    {
        // The range runs from 0 to 6: 5 is the coach and 6, past the last position, gives "-".
        Assert.Equal(
            ["G", "D", "LW", "C", "RW", "COACH", "-"],
            Enumerable.Range(0, 7).Select(TypeToStringUtility.PositionShortString)
        );
        Assert.Equal("-", TypeToStringUtility.PositionString(6));
        Assert.Equal("general.team_information.staff_members.coach", TypeToStringUtility.PositionString(5));
        // The rarity codes are 1, 2 and 4, so 3 falls into a gap and gives "no_rarity" just as 0
        // and 5 do.
        Assert.Equal(
            ["no_rarity", "common", "rare", "no_rarity", "epic", "no_rarity"],
            Enumerable.Range(0, 6).Select(TypeToStringUtility.RarityTypeString)
        );
        Assert.Equal(
            ["", "(/BIGDOLLAR)", "(/COIN)", "(/ITEM)"],
            new[] { (0, true), (1, true), (2, false), (3, false) }.Select(r =>
                TypeToStringUtility.RewardTypeString(r.Item1, r.Item2)
            )
        );
        Assert.Equal("general.player_information.development.unknown", TypeToStringUtility.AnalyzeString(0));
        Assert.Equal("general.player_information.development.coach_analyze_9", TypeToStringUtility.AnalyzeString(9));
        // The first argument picks the kind, 1 for challenge and 0 for social, and the second is
        // the rank. Kind 2 gives an empty text whatever its rank.
        Assert.Equal(
            ("Challenge Rank 3", "Social Rank 1", ""),
            (
                TypeToStringUtility.CurrencyCardSpecialTypeString(1, 3),
                TypeToStringUtility.CurrencyCardSpecialTypeString(0, 1),
                TypeToStringUtility.CurrencyCardSpecialTypeString(2, 1)
            )
        );
        Assert.Equal(
            ["random", "defenders", "forwards", "goalkeepers"],
            Enumerable.Range(0, 4).Select(TypeToStringUtility.ScoutSelectionTypeString)
        );
    }

    /// <summary>
    /// The type decides which other fields count. Type 1 reads the subtype as energy (0) or morale
    /// (1) and ends with the value. Type 2 writes the subtype as a number and drops the value, so
    /// 12 with value 9 gives "training_12_common". Type 3 adds "cutTime" for subtype 2 but not for
    /// 7. Type 5 ignores the rest, and the unknown type 9 gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2, 5, "build_cutTime_rare_5")]
    [InlineData(3, 7, 1, 5, "build_common_5")]
    [InlineData(1, 0, 2, 10, "energy_team_rare_10")]
    [InlineData(1, 1, 4, 3, "morale_team_epic_3")]
    [InlineData(2, 12, 1, 9, "training_12_common")]
    [InlineData(4, 0, 1, 2, "medic_single_common_2")]
    [InlineData(5, 0, 1, 2, "cardPack")]
    [InlineData(9, 0, 0, 0, "")]
    public void ItemIdentifiers(byte type, ushort subType, byte rarity, long value, string text) =>
        Assert.Equal(
            text,
            TypeToStringUtility.ItemTypeString(
                new ItemData
                {
                    Type = type,
                    SubType = subType,
                    Rarity = rarity,
                    Value = value,
                }
            )
        );
}
