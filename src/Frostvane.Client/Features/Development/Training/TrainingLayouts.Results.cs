/*
 * Builds the widget trees of the training results: the top with its summary figures, two columns
 * to hold cards, the cards themselves and the rows of skill increases inside them. Both kinds of
 * card come from BuildCard, which lays out the shared parts and then branches on whether there was
 * a result. Work that depends on the outcome is passed on as functions: a result card gets
 * SkillIncreaseRow to make its rows, and each row gets PointEffect to make its "+1". Several parts
 * are built switched off or covered, and the attached components receive the nodes and tweens
 * needed to reveal them.
 */
using System.Numerics;
using Frostvane.Client.Features.Development.Training.Results;
using Frostvane.Client.Runtime.Widgets.Progress;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development.Training;

/// <summary>
/// The result screen: its top, the two columns of result cards, the skill increases and their effect.
/// </summary>
public static partial class TrainingLayouts
{
    /// <summary>
    /// The title takes 150 to 250 of the height of 420 and the card of figures 260 to 410, so
    /// moving one means checking the other.
    /// </summary>
    public static TrainingTopWidget TopWidget()
    {
        var root = new Widget().Sized(Stage.Width, 420).Named("TrainingTopWidget");
        var title = root.Add(
            Theme
                .Text("", 80, FontFace.Black, Colour.White)
                .UpperCase()
                .Aligned(TextAlignment.Center)
                .FillWidth(Theme.Margin)
                .Top(150)
                .High(100)
        );
        title.Attach(new TranslationLabel("club.training_facilities.results"));
        var card = root.Add(
            Theme.Shape(Colour.Black.WithAlpha(0.25f), 28).FillWidth(Theme.Margin).Bottom(10).High(150)
        );
        var team = card.Add(
            Theme.Text("", 50, FontFace.Black, Colour.White).Aligned(TextAlignment.Left).Left(30).Sized(170, 70).Top(14)
        );
        // The bar's background shape is also the node that carries the bar component and its
        // settings, so the fill has to be its child.
        var track = Theme.Shape(Colour.White, 12).Sized(300, 24);
        card.Add(track).Left(30).Bottom(26);
        var fill = track.Add(Theme.Shape(BLXColor.Yellow, 12).Fill().Named("Fill"));
        var bar = track.Attach(new DynamicFillerProgressBar { fillImage = fill });
        // The fill keeps its colour by level; only the groove is set.
        track
            .Attach(
                new DynamicFillerProgressBarSettings
                {
                    DynamicFillerProgressBar = bar,
                    ProgressBarBackgroundSprite = track,
                }
            )
            .SetBackgroundColor(Colour.White.WithAlpha(0.2f));
        // Adds a caption and the figure above it, and returns only the figure, since the caption
        // is already complete through its translation key. In the card's height of 150 the figure
        // covers 14 to 84 and the caption 84 to 134, so they meet without overlapping.
        Label Stat(int left, Colour colour, string key)
        {
            var caption = card.Add(
                Theme
                    .Text("", 30, FontFace.Bold, Theme.MutedWhite)
                    .UpperCase()
                    .Aligned(TextAlignment.Center)
                    .Left(left)
                    .Sized(280, 50)
                    .Bottom(16)
            );
            caption.Attach(new TranslationLabel(key));
            return card.Add(
                Theme
                    .Text("", 50, FontFace.Black, colour)
                    .Aligned(TextAlignment.Center)
                    .Left(left)
                    .Sized(280, 70)
                    .Top(14)
            );
        }
        // Each figure is 280 wide and the left edges lie 290 apart, which leaves gaps of 10. The
        // first starts at 370, to the right of the bar, which ends at 30 + 300 = 330.
        var energy = Stat(370, BLXColor.Red, "club.training_facilities.energy_loss");
        var skill = Stat(660, Colour.White, "club.training_facilities.squad_gain");
        var academy = Stat(950, Colour.White, "club.training_facilities.academy_gain");
        // The card starts hidden, so the screen shows only its title until the node passed on as
        // figures is switched on.
        card.Node.SetActive(false);
        return root.Attach(
            new TrainingTopWidget
            {
                progressBar = bar,
                teamValueLabel = team,
                energyLabel = energy,
                skillValueLabel = skill,
                academyValueLabel = academy,
                figures = card.Node,
            }
        );
    }

    /// <summary>
    /// Returns the root and, through the out parameters, the table of each column, to which the
    /// cards are to be added. The columns keep Theme.Margin from the left and right edges of the
    /// stage. The root's height of 200 is only a starting value: nothing here makes it follow the
    /// columns.
    /// </summary>
    public static Widget ResultColumns(out Table left, out Table right)
    {
        var root = new Widget().Sized(Stage.Width, 200).Named("ResultColumns");
        var leftColumn = root.Add(new Widget().Sized(ResultCardWidth, 100).Left(Theme.Margin).Top(0).Named("Left"));
        var rightColumn = root.Add(new Widget().Sized(ResultCardWidth, 100).Right(Theme.Margin).Top(0).Named("Right"));
        left = leftColumn.Attach(
            new Table
            {
                Columns = 1,
                Spacing = new Vector2(0, 30),
                Pivot = Pivot.Top,
                FitWidget = true,
            }
        );
        right = rightColumn.Attach(
            new Table
            {
                Columns = 1,
                Spacing = new Vector2(0, 30),
                Pivot = Pivot.Top,
                FitWidget = true,
            }
        );
        return root;
    }

    /// <summary>
    /// BuildCard returns a plain TrainingResultCard for false; the throw turns a null into an
    /// immediate failure instead of passing it to the caller.
    /// </summary>
    public static TrainingResultCard ResultCard() =>
        BuildCard(noResult: false) as TrainingResultCard ?? throw new InvalidOperationException();

    /// <summary>
    /// The cast relies on BuildCard returning the derived type whenever noResult is true. If that
    /// branch returned the base type, this would throw an InvalidCastException.
    /// </summary>
    public static TrainingNoResultCard NoResultCard() => (TrainingNoResultCard)BuildCard(noResult: true);

    /// <summary>
    /// Lays out the shared parts first: the clipping panel, the top section, the grid, the cover
    /// and the layer for the average. With noResult it then hides the top section, adds the coach
    /// and returns early; otherwise it hands all those parts to a TrainingResultCard.
    /// </summary>
    private static TrainingResultCard BuildCard(bool noResult)
    {
        // Counts the margins and the top section but no skill rows. The grid starts right below
        // the top section, so its rows lie outside this height and are cut off by the clipping
        // panel until the card is made higher.
        var height =
            TrainingResultCard.topMargin + TrainingResultCard.bottomMarin + TrainingResultCard.topSectionHeight;
        // Pivoted at the top so that the upper edge stays in place when the height changes and the
        // card extends downwards.
        var root = new Widget()
            .Sized(ResultCardWidth, height)
            .Pivoted(Pivot.Top)
            .Named(noResult ? "TrainingNoResultCard" : "TrainingResultCard");
        // Everything visible hangs under this panel rather than the root. It cuts off what passes
        // the card's edge, which is how the cover disappears when it slides out.
        var clip = root.Add(new Panel { Clipping = Clipping.Clip }.Fill());
        var face = clip.Add(Theme.Shape(Colour.White, 28).Fill());
        face.ShadowColour = Colour.Black.WithAlpha(0.3f);
        var top = clip.Add(
            new Widget()
                .FillWidth(30)
                .Top(TrainingResultCard.topMargin)
                .High(TrainingResultCard.topSectionHeight)
                .Named("Top")
        );
        var position = top.Add(
            Theme
                .Text("", 40, FontFace.Black, BLXColor.Blue)
                .Aligned(TextAlignment.Left)
                .Left()
                .Right(200)
                .Top(20)
                .High(60)
        );
        // The top section's height is fixed: its three lines spread over it, down to the divider.
        var name = top.Add(
            Theme.Text("", 60, FontFace.Black, Theme.Ink).Aligned(TextAlignment.Left).Left().Right(200).Top(90).High(90)
        );
        name.Overflow = TextOverflow.Shrink;
        var type = top.Add(
            Theme
                .Text("", 36, FontFace.Bold, Theme.MutedInk)
                .Aligned(TextAlignment.Left)
                .Left()
                .Right()
                .Top(200)
                .High(60)
        );
        type.Overflow = TextOverflow.Shrink;
        // Takes the 200 at the right that the position and name labels leave free with Right(200),
        // so these widths have to change together.
        var average = top.Add(
            Theme.Text("", 64, FontFace.Black, Theme.Ink).Aligned(TextAlignment.Right).Right().Sized(200, 90).Top(40)
        );
        top.Add(Theme.Divider().Bottom(10));
        var grid = clip.Add(
            new Widget()
                .FillWidth(30)
                .Top(TrainingResultCard.topMargin + TrainingResultCard.topSectionHeight)
                .High(10)
                .Named("Skills")
        );
        // One skill per line. The cell width of 640 - 60 = 580 equals the card's width less the
        // inset of 30 on both sides, and SkillIncreaseRow uses the same width.
        var skills = grid.Attach(
            new Grid
            {
                Direction = GridDirection.Horizontal,
                CellWidth = ResultCardWidth - 60,
                CellHeight = SkillRowHeight,
                MaxPerLine = 1,
                Pivot = Pivot.TopLeft,
            }
        );

        // The cover: the drill's picture, which slides up and out of the card.
        // It carries no anchors, so that its tween can move it.
        var overlay = clip.Add(Theme.Shape(BLXColor.Blue, 28).Sized(ResultCardWidth, height).Named("Cover"));
        overlay.Gradient = new Gradient(BLXColor.TopGradientShopBlue, BLXColor.DarkBlue);
        var icon = overlay.Add(new Sprite().Sized(260).Centre().Named("CoverIcon"));
        var small = new Sprite[3];
        // Three smaller icons beside one another, at offsets of -180, 0 and 180 from the centre.
        // At 150 wide they leave gaps of 30 and fit the card: 3 * 150 + 2 * 30 = 510 of 640. The
        // middle one shares its centre with the single large icon.
        for (var i = 0; i < 3; i++)
            small[i] = overlay.Add(new Sprite().Sized(150).CentreX((i - 1) * 180).CentreY().Named("CoverIcon" + i));
        // Starts from zero, the cover's resting place over the card. Only the start is set here;
        // the tween is handed to the card component along with the cover.
        var tween = overlay.Attach(
            new TweenPosition
            {
                Duration = 0.45f,
                Curve = Curve.EaseIn,
                From = Vector2.Zero,
            }
        );

        // Added after the cover, so it lies above it and above the skills. It starts switched off,
        // and its tween fades it in from 0 to 1 over 0.3 seconds.
        var averageCover = clip.Add(Theme.Shape(BLXColor.DarkBlue.WithAlpha(0.94f), 28).Fill().Named("AverageCover"));
        var caption = averageCover.Add(
            Theme
                .Text("", 40, FontFace.Bold, Theme.MutedWhite)
                .UpperCase()
                .Aligned(TextAlignment.Center)
                .FillWidth(20)
                .CentreY(110)
                .High(60)
        );
        caption.Attach(new TranslationLabel("club.training_facilities.new_skill_average"));
        // Clips the two number labels, which fill the same space, so that only what is inside the
        // window shows while TextScroll moves them. The window spans -100 to 60 around the centre
        // and the caption 80 to 140, which leaves 20 between them.
        var scrollPanel = averageCover.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth(20)
                .CentreY(-20)
                .High(160)
        );
        var first = scrollPanel.Add(
            Theme.Text("", 110, FontFace.Black, Colour.White).Aligned(TextAlignment.Center).Fill()
        );
        var second = scrollPanel.Add(
            Theme.Text("", 110, FontFace.Black, Colour.White).Aligned(TextAlignment.Center).Fill()
        );
        var scroll = scrollPanel.Attach(
            new TextScroll
            {
                first = first,
                second = second,
                panel = scrollPanel,
                prefix = "",
            }
        );
        var fade = averageCover.Attach(
            new TweenAlpha
            {
                Duration = 0.3f,
                From = 0,
                To = 1,
            }
        );
        averageCover.Node.SetActive(false);

        if (noResult)
        {
            // Without a result there is no player or average to show, so the coach takes the place
            // of the top section.
            top.Node.SetActive(false);
            var coach = clip.Add(new Widget().Fill().Named("Coach"));
            coach.Add(Theme.Circle(BLXColor.LightGray, 200).CentreX().Top(50));
            var faceSprite = coach.Add(new Sprite("-1").Sized(190).CentreX().Top(55));
            var text = coach.Add(
                Theme
                    .Text("", 40, FontFace.Bold, Theme.Ink)
                    .Aligned(TextAlignment.Center)
                    .FillWidth(30)
                    .Bottom(40)
                    .High(110)
            );
            text.MaxLines = 2;
            text.Attach(new TranslationLabel("club.training_facilities.no_improvement"));
            // The coach was added after the cover and would lie over it. Moving the cover to the
            // end puts it back on top, so the outcome stays hidden until the cover slides away.
            overlay.Node.SetAsLastSibling();
            // Only the clip, cover, icon, tween and coach are set in this branch. Code that
            // handles this card through its base type cannot count on labels, grid or average
            // layer having been assigned here.
            return root.Attach(
                new TrainingNoResultCard
                {
                    clipPanel = clip,
                    overlayWidget = overlay,
                    overlayTrainingIcon = icon,
                    overlayPositionTween = tween,
                    coachFaceSprite = faceSprite,
                }
            );
        }
        return root.Attach(
            new TrainingResultCard
            {
                clipPanel = clip,
                overlayWidget = overlay,
                overlayTrainingIcon = icon,
                overlaySmallTrainingIcons = small,
                overlayPositionTween = tween,
                averageOverlayWidget = averageCover,
                averageTextScroll = scroll,
                averageOverlayAlphaTween = fade,
                trainingTypeLabel = type.Attach(new TranslationLabel()),
                positionLabel = position,
                skillAverageLabel = average,
                nameLabel = name,
                skillIncreaseGrid = skills,
                skillIncreaseWidgetArchetype = SkillIncreaseRow,
            }
        );
    }

    /// <summary>
    /// Makes one line of a result card: name, gain and new value over a bar. Across the width of
    /// 580 the name takes 0 to 280, the gain 290 to 430 and the value 430 to 580.
    /// </summary>
    public static TrainingSkillIncrease SkillIncreaseRow()
    {
        var width = ResultCardWidth - 60;
        // The row is 10 lower than its grid cell, 86 against 96, which makes the gap between rows
        // because the grid sets no spacing.
        var root = new Widget().Sized(width, SkillRowHeight - 10).Named("SkillIncrease");
        var name = root.Add(
            Theme.Text("", 36, FontFace.Bold, Theme.Ink).Aligned(TextAlignment.Left).Left().Sized(280, 50).Top(0)
        );
        name.Overflow = TextOverflow.Shrink;
        var plus = root.Add(
            Theme
                .Text("", 36, FontFace.Black, BLXColor.Green)
                .Aligned(TextAlignment.Right)
                .Right(150)
                .Sized(140, 50)
                .Top(0)
        );
        var value = root.Add(
            Theme.Text("", 40, FontFace.Black, Theme.Ink).Aligned(TextAlignment.Right).Right().Sized(150, 50).Top(0)
        );
        // Covers 64 to 82 of the row's height of 86, below the texts, which end at 50.
        var bar = SkillBar(root, 18, 4);
        return root.Attach(
            new TrainingSkillIncrease
            {
                skillLabel = name.Attach(new TranslationLabel()),
                skillIncreaseLabel = plus,
                skillValueLabel = value,
                progressBar = bar,
                pointEffectArchetype = PointEffect,
            }
        );
    }

    /// <summary>A green "+1" over a skill's value that rises ever faster as it fades, then goes.</summary>
    public static TrainingObjectAnimation PointEffect(Node row)
    {
        // Has to equal the width in SkillIncreaseRow, as the label's place is reckoned from it:
        // 580 / 2 - 45 = 245.
        var width = ResultCardWidth - 60;
        var label = row.Add(
            Theme
                .Text("+1", 44, FontFace.Black, BLXColor.Green)
                .Aligned(TextAlignment.Center)
                .Sized(120, 60)
                .At(width / 2 - 45, 40)
                .Named("PointEffect")
        );
        var fade = label.Attach(
            new TweenAlpha
            {
                Duration = 0.9f,
                From = 1,
                To = 0,
            }
        );
        // The fade starts as soon as the effect is built, so this is to be called at the moment
        // the point should appear, not ahead of time.
        fade.PlayForward();
        // The effect's speeds are in the canvas's units: it climbs about a row while it fades.
        return label.Attach(
            new TrainingObjectAnimation
            {
                m_Tween = fade,
                m_FloatSpeed = 90,
                m_FloatAcceleration = 0.05f,
            }
        );
    }
}
