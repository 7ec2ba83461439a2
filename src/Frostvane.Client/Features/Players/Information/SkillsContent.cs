using Frostvane.Client.Runtime;
using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>The skill categories of the popup, one card per category in the player's order.</summary>
public sealed class SkillsContent : Component
{
    public required List<SkillCategoryWidget> skillCategoryWidgets { get; init; }

    public void SetValues(PlayerData player)
    {
        var order = EngineUtilities.GetSkillCategoryOrder(player).ToList();
        for (var i = 0; i < skillCategoryWidgets.Count; i++)
        {
            // A widget with no category of the order left for it would still show the last player's skills.
            skillCategoryWidgets[i].SetActive(i < order.Count);
            if (i < order.Count)
                skillCategoryWidgets[i].SetValues(player, order[i]);
        }
    }
}
