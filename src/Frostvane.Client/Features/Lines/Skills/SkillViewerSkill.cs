/*
 * Passes a click to the viewer as the button's place, which the viewer looks up in the category
 * shown at that moment.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Lines.Skills;

/// <summary>A skill button of the skill viewer.</summary>
public sealed class SkillViewerSkill : Component
{
    public SkillViewer? viewer { get; set; }

    public required TranslationLabel label { get; init; }

    public required byte buttonID { get; init; }

    public void SelectSkill() => viewer?.SelectSkill(buttonID);
}
