/*
 * Shows the level of a special skill and its gain for up to two skills, in three cases: a skill
 * that the player holds, that skill beside an upgrade card, and a card that assigns one. Each case
 * sets its title, then shows the empty state if there is nothing to describe. Otherwise it narrows
 * the raised skills to those the player has, splits the value evenly over them and passes levels
 * and shares to the two rows. A row shows its arrow only when the two shares differ, so the cases
 * with nothing to compare pass the same level and share twice.
 */
using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.SpecialSkills;

/// <summary>A level of a special skill and what it adds to the skills it raises; at most two of them are shown.</summary>
public sealed class SpecialSkillUpgradeContainer : Component
{
    public required TranslationLabel UpgradeLevelTitle { get; init; }
    public required TranslationLabel UpgradeLevel { get; init; }
    public required Label EmptySkillIncreaseLabel { get; init; }
    public required SpecialSkillUpgrade SkillUpgrade1 { get; init; }
    public required SpecialSkillUpgrade SkillUpgrade2 { get; init; }

    /// <summary>The skills that the type raises, in that order, that the player has.</summary>
    public static List<byte> GetValidIncreasingSkills(byte specialSkillType, IEnumerable<byte> playerSkills)
    {
        // The set answers membership only, so the order and any duplicates of playerSkills do not
        // matter: raised skills 7, 3, 9 against a player's 3, 7, 3 give 7, 3.
        var has = playerSkills.ToHashSet();
        return
        [
            .. Protocol.Rules.SpecialSkill.GetIncreasingSkillsBySpecialSkillType(specialSkillType).Where(has.Contains),
        ];
    }

    public void SetupSpecialSkillInformation(PlayerData.SpecialSkill? specialSkill, IEnumerable<byte> playerSkills)
    {
        UpgradeLevelTitle.SetKey("general.player_information.level");
        if (specialSkill is null)
        {
            SetupEmpty();
            return;
        }
        var level = EnginePlayerSpecialSkill.GetLevel(specialSkill.Value);
        ShowLevel(level);
        var skills = GetValidIncreasingSkills(specialSkill.SkillType, playerSkills);
        // The value is split over the raised skills that the player has: a value of 9 gives two
        // skills 4 each, the remainder being dropped, but gives a single one all 9. With none the
        // share is 0, and the level still shows above the empty label.
        var each = Share(specialSkill.Value, skills.Count);
        SetupAffectedSkills(skills, level, level, each, each);
    }

    public void SetupUpgradeSpecialSkill(
        PlayerData.SpecialSkill specialSkill,
        ItemData? upgradeItem,
        IEnumerable<byte> playerSkills
    )
    {
        UpgradeLevelTitle.SetKey("general.player_information.upgraded_level");
        if (upgradeItem is null)
        {
            SetupEmpty();
            return;
        }
        // The player's own special skill decides which skills are raised; the card adds only its
        // value.
        var skills = GetValidIncreasingSkills(specialSkill.SkillType, playerSkills);
        if (skills.Count == 0)
            return;
        var level = EnginePlayerSpecialSkill.GetLevel(specialSkill.Value);
        // The card's value stands for the whole new value and is not added to the present one.
        // With two skills, 6 now and a card of 10 show +3, the arrow and +5.
        var newLevel = EnginePlayerSpecialSkill.GetLevel(upgradeItem.Value);
        ShowLevel(newLevel);
        SetupAffectedSkills(
            skills,
            level,
            newLevel,
            Share(specialSkill.Value, skills.Count),
            Share(upgradeItem.Value, skills.Count)
        );
    }

    public void SetupAssignSpecialSkill(ItemData? upgradeItem, IEnumerable<byte> playerSkills)
    {
        UpgradeLevelTitle.SetKey("general.player_information.upgraded_level");
        if (upgradeItem is null)
        {
            SetupEmpty();
            return;
        }
        // There is no present special skill to read here, so the card's subtype gives the type and
        // its value gives both level and share.
        var skills = GetValidIncreasingSkills((byte)upgradeItem.SubType, playerSkills);
        if (skills.Count == 0)
            return;
        var level = EnginePlayerSpecialSkill.GetLevel(upgradeItem.Value);
        ShowLevel(level);
        var each = Share(upgradeItem.Value, skills.Count);
        SetupAffectedSkills(skills, level, level, each, each);
    }

    public void SetupEmpty()
    {
        // The dash is not a translated text, so it is written to the label itself once the key is
        // cleared. Black replaces the level colour that an earlier ShowLevel may have left; the
        // next ShowLevel sets the colour again.
        UpgradeLevel.SetKey("");
        UpgradeLevel.Label?.Text = "-";
        UpgradeLevel.Label?.Colour = Colour.Black;
        SkillUpgrade1.SetActive(false);
        SkillUpgrade2.SetActive(false);
        EmptySkillIncreaseLabel.SetActive(true);
    }

    /// <summary>
    /// Both values are shares for one skill, and skillIncreaseValue is the full share after the
    /// card, not the difference between the two.
    /// </summary>
    public void SetupAffectedSkills(
        IReadOnlyList<byte> increasingSkills,
        byte originalLevel,
        byte newLevel,
        int skillValue,
        int skillIncreaseValue
    )
    {
        // Visibility is set both ways on each call, so a reused container drops a row that it no
        // longer needs. Skills after the second get no row, yet they count in the split: 9 over
        // three skills shows two rows of +3.
        EmptySkillIncreaseLabel.SetActive(increasingSkills.Count == 0);
        SkillUpgrade1.SetActive(increasingSkills.Count > 0);
        SkillUpgrade2.SetActive(increasingSkills.Count > 1);
        if (increasingSkills.Count > 0)
            SkillUpgrade1.Setup(
                TypeToStringUtility.PlayerSkillString(increasingSkills[0]),
                originalLevel,
                newLevel,
                skillValue,
                skillIncreaseValue
            );
        if (increasingSkills.Count > 1)
            SkillUpgrade2.Setup(
                TypeToStringUtility.PlayerSkillString(increasingSkills[1]),
                originalLevel,
                newLevel,
                skillValue,
                skillIncreaseValue
            );
    }

    /// <summary>A special skill's value split evenly over the skills it raises; 0 with none.</summary>
    public static int Share(long value, int count) => count == 0 ? 0 : (int)(value / count);

    private void ShowLevel(byte level)
    {
        UpgradeLevel.SetKey(EnginePlayerSpecialSkill.GetSpecialSkillLevelNameTranslationKey(level));
        UpgradeLevel.Label?.Colour = EnginePlayerSpecialSkill.GetCardHexagonLeftColor(level);
    }
}
