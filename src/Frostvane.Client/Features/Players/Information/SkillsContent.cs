using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Players;
using Category = Frostvane.State.Model.Players.PlayerSkillData.SkillCategory;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>The skill categories of the popup, one card per category in the player's order.</summary>
public sealed class SkillsContent : Component
{
    public required List<SkillCategoryWidget> skillCategoryWidgets { get; init; }

    /// <summary>A goalie's own category comes first; the overall average is no category of its own.</summary>
    public static List<Category> GetSkillCategoryOrder(PlayerData player) =>
        player.IsGoalie
            ? [Category.GoalTending, Category.PuckControl, Category.Physique, Category.Mentality]
            : [Category.Attack, Category.Defense, Category.Physique, Category.General];

    public void SetValues(PlayerData player)
    {
        var order = GetSkillCategoryOrder(player)
            .Where(category => player.GetCategorySkills(category).Count > 0)
            .ToList();
        for (var i = 0; i < skillCategoryWidgets.Count; i++)
        {
            skillCategoryWidgets[i].SetActive(i < order.Count);
            if (i < order.Count)
                skillCategoryWidgets[i].SetValues(player, order[i]);
        }
    }
}
