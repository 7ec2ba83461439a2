/*
 * Builds the academy's widget trees and attaches the components that drive them, without reading
 * any team data. Column gives the frame that the rows go into, while Prospect and Slot are the
 * default factories that AcademyCreator hands to the academy. Their texts start empty:
 * AcademyPlayer.SetPlayer and ScoutingEmptySlot.LockSlot fill them afterwards. Both kinds of row
 * have the same size, which lets ColumnHeight work from a count alone.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Development.Academy;

/// <summary>The academy's widgets: the slot column, a prospect's row and an empty slot.</summary>
public static class AcademyLayouts
{
    /// <summary>
    /// The height and the gap serve the rows, the list's spacing and ColumnHeight together, so a
    /// row of another height would make the column's total wrong.
    /// </summary>
    public const int SlotHeight = 260;
    public const int SlotGap = 24;
    private const int Width = Stage.Width - 2 * Theme.Margin;

    /// <summary>
    /// Each slot brings its own gap, the last one too, and 40 is added once: six slots give 6 * 284
    /// + 40 = 1744, none gives 40.
    /// </summary>
    public static int ColumnHeight(int slots) => slots * (SlotHeight + SlotGap) + 40;

    /// <summary>
    /// The caller needs both parts: the root to place in the page and resize when the slots are
    /// known, the list to add rows to.
    /// </summary>
    public static (Widget Root, ListContentSizeFitter List) Column()
    {
        var root = new Widget().Sized(Stage.Width, ColumnHeight(0)).Named("AcademySlots");
        var column = root.Add(new Widget().FillWidth(Theme.Margin).Top().High(10).Named("AcademyColumn"));
        return (root, column.Attach(new ListContentSizeFitter { spacing = SlotGap }));
    }

    public static AcademyPlayer Prospect()
    {
        var row = Theme.Card(SlotHeight, Colour.White).Sized(Width, SlotHeight).Named("AcademyProspect");
        var flag = row.Add(
            new Sprite { Fit = PictureFit.Contain }
                .Sized(80, 56)
                .Left(40)
                .Top(40)
        );
        var name = row.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Theme.Ink)
                .Aligned(TextAlignment.Left)
                .Left(140)
                .Right(240)
                .Top(30)
                .High(76)
        );
        // Shares the name's line: it takes 40 to 220 from the right edge and the name ends at 240,
        // which leaves 20 between them.
        var position = row.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, BLXColor.Blue)
                .Aligned(TextAlignment.Right)
                .Right(40)
                .Top(30)
                .Sized(180, 76)
        );
        var overall = row.Add(
            Theme.Text("", 64, FontFace.Black, Theme.Ink).Aligned(TextAlignment.Left).Left(40).Bottom(36).Sized(300, 90)
        );
        // Stacks a title over its value at the same right offset: the value reaches from 36 to 106
        // above the bottom and the title starts at 110. The value is returned and the title goes
        // out beside it, as the component holds both.
        Label Figure(int right, string key, out Label title)
        {
            title = row.Add(
                Theme
                    .Text("", Theme.SmallSize - 6, FontFace.Bold, Theme.MutedInk)
                    .UpperCase()
                    .Aligned(TextAlignment.Center)
                    .Right(right)
                    .Bottom(110)
                    .Sized(300, 50)
            );
            title.Attach(new TranslationLabel(key));
            return row.Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Black, Theme.Ink)
                    .Aligned(TextAlignment.Center)
                    .Right(right)
                    .Bottom(36)
                    .Sized(300, 70)
            );
        }
        // Each figure is 300 wide, so the offsets 30 and 340 leave 10 between the two; a wider
        // figure needs both changed.
        var gained = Figure(340, "club.youth_academy.skills_gained", out var gainedTitle);
        var days = Figure(30, "club.youth_academy.days_left", out var daysTitle);
        var prospect = row.Attach(
            new AcademyPlayer
            {
                playerFlag = flag,
                playerName = name,
                playerPos = position,
                playerOverall = overall,
                skillsGainedValue = gained,
                playerDaysLeft = days,
                skillsGainedTitle = gainedTitle,
                daysLeftTitle = daysTitle,
            }
        );
        // The button comes after the component because its click calls into it; the player is read
        // at the click, not here.
        row.Attach(new Button()).WhenClicked(prospect.OpenPlayerInfo);
        return prospect;
    }

    public static ScoutingEmptySlot Slot()
    {
        var slot = Theme
            .Shape(Colour.Black.WithAlpha(0.25f), Theme.Corner)
            .Sized(Width, SlotHeight)
            .Named("AcademySlot");
        // The two icons stand in the same place, so LockSlot has to run before the slot is shown:
        // it turns one on and the other off.
        var pen = slot.Add(Theme.Icon(MaterialIconKind.AccountPlus, 110, BLXColor.Yellow).CentreX().Top(40));
        var locked = slot.Add(Theme.Icon(MaterialIconKind.Lock, 100, Colour.White.WithAlpha(0.6f)).CentreX().Top(40));
        var label = slot.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                .UpperCase()
                .Aligned(TextAlignment.Center)
                .FillWidth(40)
                .Bottom(40)
                .High(70)
        );
        var empty = slot.Attach(
            new ScoutingEmptySlot
            {
                label = label.Attach(new TranslationLabel()),
                lockSprite = locked,
                penSprite = pen,
            }
        );
        // The button is bound to OnClick, which looks up onClicked at each click, so the academy
        // can set or clear that action after the slot is built.
        slot.Attach(new Button()).WhenClicked(empty.OnClick);
        return empty;
    }
}
