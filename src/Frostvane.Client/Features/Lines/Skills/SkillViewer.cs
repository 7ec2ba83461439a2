/*
 * Holds the shown category and the chosen skill, and passes the choice on to LineupRefresher. A
 * category button leads to SwapCategory, which relabels the skill buttons; a skill button leads to
 * SelectSkill, which turns the button's place into a skill of that category. The star depends on
 * both the choice and the fold-out, so UpdateStar has to run after either changes.
 */
using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using static Frostvane.State.Model.Players.PlayerSkillData;

namespace Frostvane.Client.Features.Lines.Skills;

/// <summary>A fold-out list of skill categories and their skills; the chosen skill is what the cards then show.</summary>
public sealed class SkillViewer : Component
{
    public const string PlainStar = "(/BIGSTAR)";
    public const string TargetStar = "(/BIGBLUESTAR)";

    public required Node contentRoot { get; init; }

    public required TranslationLabel targetSkillLabel { get; init; }

    public required Label starIcon { get; init; }

    public required List<SkillViewerCategory> categoryList { get; init; }

    public required List<SkillViewerSkill> skillList { get; init; }

    /// <summary>
    /// Place i holds the skill behind skillList[i], so this list and the labels must change
    /// together, as SwapCategory does.
    /// </summary>
    public List<byte> currentSkills { get; private set; } = [];

    public SkillViewerCategory? currentCategory { get; private set; }

    public bool hasTargetSkill { get; private set; }

    public bool IsOpen => contentRoot.ActiveSelf;

    protected override void OnEnable()
    {
        // Without a LineupRefresher nothing is reset, and the viewer keeps its earlier choice and
        // fold-out state.
        if (LineupRefresher.Instance is not { } lines)
            return;
        // SwapCategory only unselects the current category, so all are cleared here first to leave
        // exactly one selected.
        foreach (var category in categoryList)
            EnableCategory(category, false);
        currentCategory = null;
        if (categoryList.Count > 0)
            SwapCategory(categoryList[0]);
        lines.SetTargetSkill(null, false);
        hasTargetSkill = false;
        ShowTarget(false);
        EnableContent(false);
    }

    public static void EnableCategory(SkillViewerCategory? category, bool enable)
    {
        if (category is null)
            return;
        category.Select(enable);
    }

    public void SwapCategory(SkillViewerCategory newCategory)
    {
        EnableCategory(currentCategory, false);
        EnableCategory(newCategory, true);
        currentCategory = newCategory;
        currentSkills = EnginePlayerSkill.GetCategorySkills(newCategory.category);
        for (var i = 0; i < skillList.Count; i++)
        {
            var label = skillList[i].label;
            // A button past the category's skills stays in place without a text; choosing it does nothing.
            if (i < currentSkills.Count)
                label.SetKey(EnginePlayerSkill.GetSkillKey(currentSkills[i]));
            else
            {
                label.SetKey("");
                label.Label?.Text = "";
            }
        }
    }

    public void EnableContent(bool enabled)
    {
        contentRoot.SetActive(enabled);
        UpdateStar();
    }

    /// <summary>
    /// The blue star tells of a chosen skill only while the list is folded away; an open list has
    /// the plain star.
    /// </summary>
    public void UpdateStar() => starIcon.Text = hasTargetSkill && !IsOpen ? TargetStar : PlainStar;

    public void ToggleContent() => EnableContent(!IsOpen);

    public void SelectSkill(byte buttonID)
    {
        // With four skills in the category, buttons 0 to 3 go on, while 4 and 5 return here and
        // leave the list open.
        if (buttonID >= currentSkills.Count)
            return;
        // Folding repaints the star before the new choice is recorded, so SetTargetSkillType
        // repaints it at its end.
        ToggleContent();
        SetTargetSkillType(currentSkills[buttonID]);
    }

    public void SetTargetSkillType(byte skillID)
    {
        hasTargetSkill = true;
        LineupRefresher.Instance?.SetTargetSkill(skillID, true);
        ShowTarget(true);
        targetSkillLabel.SetKey(EnginePlayerSkill.GetSkillKey(skillID));
        UpdateStar();
    }

    /// <summary>
    /// Drops the choice but leaves the fold-out and the shown category as they are.
    /// </summary>
    public void ResetSkill()
    {
        hasTargetSkill = false;
        ShowTarget(false);
        LineupRefresher.Instance?.SetTargetSkill(null, true);
        UpdateStar();
    }

    // The name sits in a pill of its own, which goes with it.
    private void ShowTarget(bool show) => (targetSkillLabel.Node.Parent ?? targetSkillLabel.Node).SetActive(show);

    /// <summary>The category at a place in the list, for the captain slot's jump to leadership.</summary>
    public SkillViewerCategory? CategoryAt(int index) => index < categoryList.Count ? categoryList[index] : null;
}
