/*
 * Binds one category of a player to a fixed set of skill rows, hands each row the card's colours
 * and its skill, and hides what has nothing to show.
 */
using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>A card of one skill category, a bar for each of its skills.</summary>
public sealed class SkillCategoryWidget : Component
{
    public required TranslationLabel skillCategoryTitle { get; init; }
    public required List<SkillWidget> skillWidgets { get; init; }

    // Their colours are the settings of the bars.
    public required Sprite currentSkillColor { get; init; }
    public required Sprite potentialSkillColor { get; init; }
    public required Sprite maxSkillColor { get; init; }

    public void SetValues(PlayerData player, PlayerSkillData.SkillCategory category)
    {
        skillCategoryTitle.SetKey(EnginePlayerSkill.GetSkillCategoryKey(category));
        var skills = player.GetCategorySkills(category).OrderBy(skill => skill.Type).ToList();
        // The loop runs over the rows, so spare ones are hidden: with five rows and three skills,
        // the last two go.
        for (var i = 0; i < skillWidgets.Count; i++)
        {
            var widget = skillWidgets[i];
            widget.SetActive(i < skills.Count);
            if (i >= skills.Count)
                continue;
            // Colours go first, because the row's SetValues picks its bar colour from them.
            widget.SetColors(currentSkillColor.Colour, potentialSkillColor.Colour, maxSkillColor.Colour);
            widget.SetValues(player, skills[i]);
        }
        // This also brings the card back after an empty category had hidden it.
        this.SetActive(skills.Count > 0);
    }
}
