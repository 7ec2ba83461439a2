/*
 * Builds the star button and the name pill under one parent and the fold-out under another, then
 * joins them through a SkillViewer. The category and skill buttons come first because the viewer
 * needs both lists when it is created. Their references back to the viewer and their click
 * handlers can therefore only be set afterwards.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;
using static Frostvane.State.Model.Players.PlayerSkillData;

namespace Frostvane.Client.Features.Lines.Skills;

/// <summary>The skill viewer: a star button with the chosen skill beside it, and the fold-out of categories and skills.</summary>
public static class SkillViewerLayout
{
    /// <summary>
    /// The order is that of the buttons from left to right, and SkillViewer selects the first one
    /// when it is enabled. The width below is divided by a fixed 4, so a fifth entry would run past
    /// the row.
    /// </summary>
    private static readonly SkillCategory[] Categories =
    [
        SkillCategory.Attack,
        SkillCategory.Defense,
        SkillCategory.Physique,
        SkillCategory.General,
    ];

    /// <summary>
    /// Two rows of three. A category's skills past the sixth would get no button.
    /// </summary>
    private const int SkillButtons = 6;

    /// <param name="toggleParent">Where the star button and the chosen skill's name go.</param>
    /// <param name="contentParent">Where the fold-out opens, over the slots.</param>
    public static SkillViewer Build(Widget toggleParent, Widget contentParent)
    {
        var star = toggleParent.Add(
            Theme
                .Circle(BLXColor.Blue, 100)
                .With(shape => shape.Gradient = new(BLXColor.TopGradientShopBlue, BLXColor.Blue))
                .Right()
                .CentreY()
                .Named("SkillViewer")
        );
        var starLabel = star.Add(Theme.Text(SkillViewer.PlainStar, 60, FontFace.Black, Colour.White).Centre());
        var starButton = star.Attach(new Button());
        var target = toggleParent.Add(
            Theme.Shape(Colour.Black.WithAlpha(0.3f), 40).Right(116).CentreY().Sized(330, 80).Named("TargetSkill")
        );
        var targetText = target.Add(
            Theme
                .Text("", 40, FontFace.Bold, BLXColor.LightBlue)
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                .Aligned(TextAlignment.Center)
                .FillWidth(20)
                .CentreY()
        );
        // SkillViewer shows and hides the parent of this label's node, so the text must stay a
        // direct child of the pill for both to go together.
        var targetLabel = targetText.Node.Attach(new TranslationLabel());
        target.SetActive(false);

        var content = contentParent.Add(
            Theme
                .Card(430, Colour.Hex("EEF3F8"))
                .With(card => card.ShadowColour = Colour.Black.WithAlpha(0.4f))
                .CentreX()
                .Top()
                .Named("SkillList")
        );
        content.Touchable = true;
        var categories = new List<SkillViewerCategory>();
        var gap = 20;
        // (1320 - 80 - 60) / 4 gives 295, so the buttons start at 40, 355, 670 and 985. The last
        // ends at 1280, which leaves the same margin of 40 on the right.
        var categoryWidth = (1320 - 80 - 3 * gap) / 4;
        for (var i = 0; i < Categories.Length; i++)
        {
            var face = content.Add(
                Theme
                    .Shape(BLXColor.DarkBlue, 24)
                    .Sized(categoryWidth, 110)
                    .Left(40 + i * (categoryWidth + gap))
                    .Top(36)
            );
            face.Named("Category" + i);
            // The right margin is wider than the left to leave room for the arrow.
            var caption = face.Add(
                Theme
                    .Text("", 40, FontFace.Bold, Colour.White)
                    .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                    .Aligned(TextAlignment.Center)
                    .Left(16)
                    .Right(56)
                    .CentreY()
            );
            var arrow = face.Add(Theme.Icon(MaterialIconKind.ChevronDown, 48, Colour.White).Right(12).CentreY());
            // SkillViewerCategory.Select and the wiring below look for the button on the
            // category's own node, so it belongs on the face.
            var button = face.Attach(new Button());
            categories.Add(
                face.Attach(
                    new SkillViewerCategory
                    {
                        label = caption.Node.Attach(new TranslationLabel()),
                        face = face,
                        arrow = arrow,
                        category = Categories[i],
                    }
                )
            );
            _ = button;
        }
        var skills = new List<SkillViewerSkill>();
        // (1320 - 80 - 40) / 3 gives 400, so the columns start at 40, 460 and 880.
        var skillWidth = (1320 - 80 - 2 * gap) / 3;
        for (var i = 0; i < SkillButtons; i++)
        {
            // The remainder picks the column and the quotient the row: button 4 is in column 1 of
            // row 1, at left 460 and top 300.
            var face = content.Add(
                Theme
                    .Shape(Colour.White, 24)
                    .With(shape => shape.ShadowColour = Colour.Black.WithAlpha(0.15f))
                    .Sized(skillWidth, 100)
                    .Left(40 + i % 3 * (skillWidth + gap))
                    .Top(180 + i / 3 * 120)
                    .Named("Skill" + i)
            );
            var caption = face.Add(
                Theme
                    .Text("", 40, FontFace.Bold, Theme.Ink)
                    .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                    .Aligned(TextAlignment.Center)
                    .FillWidth(16)
                    .CentreY()
            );
            face.Attach(new Button());
            skills.Add(
                face.Attach(
                    new SkillViewerSkill { label = caption.Node.Attach(new TranslationLabel()), buttonID = (byte)i }
                )
            );
        }

        // The viewer sits on the toggle's parent and not on the fold-out. Its OnEnable clears the
        // chosen skill, so on the fold-out's node it would be enabled anew with each opening and
        // lose the choice.
        var viewer = toggleParent.Attach(
            new SkillViewer
            {
                contentRoot = content.Node,
                targetSkillLabel = targetLabel,
                starIcon = starLabel,
                categoryList = categories,
                skillList = skills,
            }
        );
        foreach (var category in categories)
        {
            category.viewer = viewer;
            category.Require<Button>().Clicks.Add(category.SetCategory);
        }
        foreach (var skill in skills)
        {
            skill.viewer = viewer;
            skill.Require<Button>().Clicks.Add(skill.SelectSkill);
        }
        starButton.Clicks.Add(viewer.ToggleContent);
        // The list starts folded; the star's click opens it through ToggleContent.
        content.SetActive(false);
        return viewer;
    }
}
