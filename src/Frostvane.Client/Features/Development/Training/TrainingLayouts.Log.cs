/*
 * Builds the widgets of the training log in code: the list container and the three kinds of row
 * that go into it. TrainingCreator places the list in the log page and hands LogLine, EmptyDay and
 * Divider to the manager as templates. The rows share ListWidth, LineHeight and a top pivot, so
 * they can be stacked at one regular step whatever their kind.
 */
using System.Numerics;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Development.Training;

/// <summary>The training log: its list, a line of a drill's result, an empty day and a day's divider.</summary>
public static partial class TrainingLayouts
{
    /// <summary>
    /// The root starts at 200, the same minimum that TrainingCreator applies after a rebuild. The
    /// inner wrapper has no height of its own and is pinned to the top centre.
    /// </summary>
    public static Widget LogList()
    {
        var root = new Widget().Sized(ListWidth, 200).Named("TrainingLog");
        root.Add(new Widget().Sized(ListWidth, 0).Top().CentreX().Named("LogItemsWrapper"));
        return root;
    }

    /// <summary>
    /// Builds one result row and returns its TrainingLogItem, which holds the labels to be filled
    /// in later; the texts start empty.
    /// </summary>
    public static TrainingLogItem LogLine()
    {
        var root = new Widget { Touchable = true }
            .Sized(ListWidth, LineHeight)
            .Pivoted(Pivot.Top)
            .Named("TrainingLogLine");
        // The bottom inset of 14 lies inside LineHeight, so stacked rows show a gap without extra
        // spacing.
        var card = root.Add(Theme.Shape(Colour.White, 24).Fill().Top(0).Bottom(14));
        card.ShadowColour = Colour.Black.WithAlpha(0.2f);
        var number = card.Add(
            Theme
                .Text("", 40, FontFace.Black, BLXColor.Blue)
                .Aligned(TextAlignment.Left)
                .Left(30)
                .Sized(90, 60)
                .CentreY()
        );
        // Starts at 120, where the number label ends (30 + 90).
        var names = card.Add(new Widget().Left(120).Right(360).FillHeight().Named("Names"));
        names.Attach(
            new Table
            {
                Columns = 0,
                Spacing = new Vector2(50, 0),
                Pivot = Pivot.Left,
            }
        );
        var drill = names.Add(Theme.Text("", 40, FontFace.Bold, Theme.Ink).Aligned(TextAlignment.Left).Sized(460, 60));
        drill.Overflow = TextOverflow.Shrink;
        var kind = names.Add(
            Theme.Text("", 36, FontFace.Regular, Theme.MutedInk).Aligned(TextAlignment.Left).Sized(380, 60)
        );
        kind.Overflow = TextOverflow.Shrink;
        var gain = card.Add(
            Theme
                .Text("", 40, FontFace.Black, Theme.Ink)
                .Aligned(TextAlignment.Right)
                .Right(170)
                .Sized(200, 60)
                .CentreY()
        );
        // Takes up 30 to 160 from the right edge, leaving 10 before the gain label, which starts
        // at 170.
        var loss = card.Add(
            Theme
                .Text("", 40, FontFace.Black, BLXColor.Red)
                .Aligned(TextAlignment.Right)
                .Right(30)
                .Sized(130, 60)
                .CentreY()
        );
        // The drill and type labels get a TranslationLabel because they show translated text,
        // while the number, gain and loss are plain labels.
        var line = root.Attach(
            new TrainingLogItem
            {
                TrainingLabel = drill.Attach(new TranslationLabel()),
                trainingPlayerPositionLabel = number,
                trainingTypeLabel = kind.Attach(new TranslationLabel()),
                NumSkillGainLabel = gain,
                NumEnergyLossLabel = loss,
            }
        );
        root.Attach(new Button()).WhenClicked(line.OpenTrainingSummary);
        // Requested only now, when both name labels are in the table.
        names.Node.GetComponent<Table>()!.RepositionLater();
        return line;
    }

    /// <summary>
    /// The text is fixed here, so a plain widget is returned with nothing for the caller to fill
    /// in.
    /// </summary>
    public static Widget EmptyDay()
    {
        var root = new Widget().Sized(ListWidth, LineHeight).Pivoted(Pivot.Top).Named("NoTrainingToday");
        var card = root.Add(Theme.Shape(Colour.White.WithAlpha(0.14f), 24).Fill().Bottom(14));
        card.Add(Theme.Icon(MaterialIconKind.CalendarRemove, 56, Colour.White).Left(30).CentreY());
        var text = card.Add(
            Theme
                .Text("", 40, FontFace.Bold, Colour.White)
                .Aligned(TextAlignment.Left)
                .Left(110)
                .Right(30)
                .CentreY()
                .High(60)
        );
        text.Attach(new TranslationLabel("club.training_facilities.no_training_today"));
        return root;
    }

    /// <summary>
    /// Returns the TranslationLabel without a key, which leaves the wording of the divider to the
    /// caller.
    /// </summary>
    public static TranslationLabel Divider()
    {
        var label = Theme
            .Text("", 44, FontFace.Black, BLXColor.Yellow)
            .UpperCase()
            .Aligned(TextAlignment.Left)
            .Sized(ListWidth, LineHeight)
            .Pivoted(Pivot.Top)
            .Named("LogDivider");
        return label.Attach(new TranslationLabel());
    }
}
