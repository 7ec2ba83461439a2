using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>The older list of a player's skills, a row each, with the special skills that raise them.</summary>
public sealed class PlayerInfoSkillPanel : Component
{
    public required TranslationLabel panelHeader { get; init; }
    public required Label potentialTitle { get; init; }
    public required Label starTitle { get; init; }
    public required Label progressTitle { get; init; }
    public required List<PlayerInfoSkillListElement> skillListItems { get; init; }

    /// <summary>Whether the shown player has an analysed ceiling for any skill.</summary>
    public bool playerPotential { get; private set; }

    public void SetHeader(string key) => panelHeader.SetKey(key);

    public void SetValueTitlesActive(bool active)
    {
        starTitle.SetActive(active);
        progressTitle.SetActive(active);
        potentialTitle.SetActive(active && playerPotential);
    }

    public void SetValues(
        PlayerData player,
        IEnumerable<PlayerSkillData> skills,
        Dictionary<byte, List<PlayerData.SpecialSkill>> skillToSpecialSkill,
        bool myTeam
    )
    {
        playerPotential = false;
        if (DataCollection.TeamManager.MyTeam.GetPlayer(player.PlayerGUID) is null)
        {
            potentialTitle.SetActive(false);
            progressTitle.SetActive(false);
        }
        var ordered = skills.OrderBy(skill => skill.Type).ToList();
        for (var i = 0; i < skillListItems.Count; i++)
        {
            var element = skillListItems[i];
            element.SetActive(i < ordered.Count);
            if (i >= ordered.Count)
                continue;
            var skill = ordered[i];
            element.Setup(player, skill, skillToSpecialSkill.GetValueOrDefault(skill.Type) ?? [], myTeam);
            if (player.PlayerAnalysis.GetAnalyzedSkillValue(skill) > 0)
                playerPotential = true;
        }
    }

    /// <summary>Destroys every child of the parent but the first, the row that the others were copied from.</summary>
    public static void ClearParent(Node parent)
    {
        foreach (var child in parent.Children.Skip(1).ToList())
            child.Destroy();
    }
}
