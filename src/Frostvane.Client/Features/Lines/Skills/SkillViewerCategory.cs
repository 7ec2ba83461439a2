/*
 * Passes a click on a category button to its viewer and paints the button as chosen or not. The
 * click itself changes no colour: SwapCategory calls Select on the old category and then on the
 * new one. Until the viewer is assigned, a click does nothing.
 */
using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using static Frostvane.State.Model.Players.PlayerSkillData;

namespace Frostvane.Client.Features.Lines.Skills;

/// <summary>A category button of the skill viewer.</summary>
public sealed class SkillViewerCategory : Component
{
    public SkillViewer? viewer { get; set; }

    public required TranslationLabel label { get; init; }

    public required Sprite face { get; init; }

    public required Sprite arrow { get; init; }

    public required SkillCategory category { get; init; }

    public bool IsSelected { get; private set; }

    protected override void Start() => label.SetKey(EnginePlayerSkill.GetSkillCategoryKey(category));

    public void SetCategory() => viewer?.SwapCategory(this);

    /// <summary>A chosen category is blue without its arrow; the others dark blue, with it.</summary>
    public void Select(bool selected)
    {
        IsSelected = selected;
        face.Colour = selected ? BLXColor.Blue : BLXColor.DarkBlue;
        // The button holds a normal colour of its own, which has to follow the face.
        if (GetComponent<Button>() is { } button)
            button.NormalColour = face.Colour;
        arrow.Alpha = selected ? 0 : 1;
    }
}
