/*
 * Fills one row with a skill's name, its present gain and, when the two figures passed to Setup
 * differ, an arrow and the later gain, each figure in the colour of its own level.
 */
using System.Globalization;
using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.SpecialSkills;

/// <summary>One skill that a special skill raises: by how much now, and by how much after the card.</summary>
public sealed class SpecialSkillUpgrade : Component
{
    public required TranslationLabel SkillNameLabel { get; init; }
    public required Label CurrentValue { get; init; }
    public required Label UpgradedValue { get; init; }
    public required Label UpgradeArrow { get; init; }

    public void Setup(string skillNameKey, byte originalLevel, byte newLevel, int currentValue, int upgradedValue)
    {
        SkillNameLabel.SetKey(skillNameKey);
        CurrentValue.Text = Plus(currentValue);
        CurrentValue.Colour = EnginePlayerSpecialSkill.GetCardHexagonLeftColor(originalLevel);
        // Equal figures leave one number on the row: 4 and 4 show "+4" alone, 4 and 6 show "+4",
        // the arrow and "+6". The levels play no part, so a higher level with the same figure
        // still shows no arrow.
        var changes = upgradedValue != currentValue;
        UpgradedValue.SetActive(changes);
        UpgradeArrow.SetActive(changes);
        UpgradedValue.Text = Plus(upgradedValue);
        UpgradedValue.Colour = EnginePlayerSpecialSkill.GetCardHexagonLeftColor(newLevel);
    }

    /// <summary>"+4", or the plain 0.</summary>
    public static string Plus(int value) => value == 0 ? "0" : "+" + value.ToString(CultureInfo.InvariantCulture);
}
