/*
 * Builds the widget trees of the arena's details and hands their labels, bars and buttons to the
 * components that fill them. DetailsWidget lays out a figures card, a level block and an empty
 * list at fixed heights, then attaches an ArenaUpgradeManager that holds references to their
 * parts. It gives that manager Row as a factory for list entries, so each call yields a separate
 * row with its own ArenaUpgradeItem. No arena data is read here; the figures, levels and row texts
 * are left for those components.
 */
using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Runtime.Widgets.Progress;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Development.Arena;

/// <summary>The arena's widgets: the details with its figures and component rows, and the arena page's picture.</summary>
public static class ArenaLayouts
{
    public const int RowWidth = Stage.Width - 2 * Theme.Margin;
    private const int FigureHeight = 96;

    /// <summary>
    /// Room above the figures card, under the page's top spacer, where the arena's header picture shows its
    /// building: at the panel's width the card then starts where the picture melts into the panel, 540 units below
    /// the panel's top, at the building's foot.
    /// </summary>
    public const int PictureRoom = 240;

    /// <summary>Figures in two columns, the comfort and supporter bars, the level and the component list.</summary>
    public static ArenaUpgradeManager DetailsWidget()
    {
        // Room for a level's rows, one of them being built, and the spacer after them.
        var root = new Widget().Sized(Stage.Width, 2150 + PictureRoom).Named("ArenaDetails");
        // From the root's top, the card runs from 240 to 1100, the level block from 1130 to 1330,
        // and the list starts at 1350. Of the root's 2390 units that leaves 1040 for the rows. The
        // positions are fixed, so making one block taller means moving those below it as well.
        var card = root.Add(Theme.Card(860, BLXColor.DarkBlue).CentreX().Top(PictureRoom).Named("ArenaFigures"));
        card.Add(Theme.Title("", Colour.White).UpperCase().Left(50).Right(50).Top(30).High(90))
            .Attach(new TranslationLabel("club.arena.headline"));

        // The index runs left to right, then down: 5 gives column 1 and row 2, so left 50 +
        // RowWidth / 2 and top 140 + 2 * 96 = 332. Each cell is 100 narrower than half of
        // RowWidth, which leaves a gap of 100 between the columns.
        ArenaValue Figure(int index)
        {
            var column = index % 2;
            var row = index / 2;
            var line = card.Add(
                new Widget()
                    .Sized(RowWidth / 2 - 100, FigureHeight)
                    .Left(50 + column * RowWidth / 2)
                    .Top(140 + row * FigureHeight)
                    .Named("ArenaFigure")
            );
            // The name ends 170 before the right edge, where the number's box of that width
            // begins.
            var name = line.Add(
                Theme
                    .Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedWhite)
                    .Aligned(TextAlignment.Left)
                    .Left()
                    .Right(170)
                    .CentreY()
                    .High(60)
            );
            var number = line.Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                    .Aligned(TextAlignment.Right)
                    .Right()
                    .Sized(170, 70)
                    .CentreY()
            );
            return line.Attach(new ArenaValue { header = name.Attach(new TranslationLabel()), value = number });
        }
        // ToArray runs Figure for all eight indices here, each call adding a line to the card. The
        // place in this array is the place on the card, so the assignments to ArenaUpgradeManager
        // below decide that capacity is at the top left and stands, at index 1, to its right.
        var figures = Enumerable.Range(0, 8).Select(Figure).ToArray();

        // Adds a caption 50 high and a bar that starts 60 below the caption's top. The figures
        // fill four rows and end at 140 + 4 * 96 = 524, so the first meter, at 540, just clears
        // them.
        VUIProgressBar Meter(int top, string key, Colour tint)
        {
            card.Add(
                    Theme
                        .Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedWhite)
                        .Left(50)
                        .Right(50)
                        .Top(top)
                        .High(50)
                )
                .Attach(new TranslationLabel(key));
            var bar = Theme.ClippedBar(tint, 30);
            card.Add(bar.Widget).FillWidth(50).Top(top + 60);
            return bar;
        }
        var comfort = Meter(540, "club.arena.arena_comfort", BLXColor.Green);
        var supporters = Meter(680, "club.arena.supporter_endorsements", BLXColor.Yellow);

        var levels = root.Add(
            new Widget().FillWidth(Theme.Margin).Top(PictureRoom + 890).High(200).Named("ArenaLevel")
        );
        var current = levels
            .Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                    .Aligned(TextAlignment.Left)
                    .Left()
                    .Top()
                    .Sized(500, 60)
            )
            .Attach(new TranslationLabel("club.facilities.lvl_value"));
        var next = levels
            .Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Black, BLXColor.Yellow)
                    .Aligned(TextAlignment.Right)
                    .Right()
                    .Top()
                    .Sized(500, 60)
            )
            .Attach(new TranslationLabel("club.facilities.lvl_value"));
        var bar = FacilityLayouts.StatBar(levels.Node, 70, RowWidth);
        bar.Node.Require<Widget>().FillWidth();

        // Created empty; the manager receives the fitter as its list, together with the two
        // factories for rows and spacer.
        var list = root.Add(
            new Widget().FillWidth(Theme.Margin).Top(PictureRoom + 1110).High(10).Named("ArenaUpgradeList")
        );
        var fitter = list.Attach(new ListContentSizeFitter { spacing = 24 });
        var manager = root.Attach(
            new ArenaUpgradeManager
            {
                capacity = figures[0],
                stands = figures[1],
                seats = figures[2],
                vipSeats = figures[3],
                restaurants = figures[4],
                bars = figures[5],
                fastFood = figures[6],
                shops = figures[7],
                arenaComfortProgressBar = comfort,
                supporterEndorsementProgressBar = supporters,
                currentLevelLabel = current,
                nextLevelLabel = next,
                upgradeBar = bar,
                spacerArchetype = () => new Widget().Sized(RowWidth, 120).Named("Spacer"),
                ArenaUpgradeItemArchetype = Row,
                list = fitter,
            }
        );
        return manager;
    }

    /// <summary>A component: its name and the figure it raises on the left, the price button on the right, and under
    /// them the countdown while it is built.</summary>
    public static ArenaUpgradeItem Row()
    {
        var row = Theme.Card(158, Colour.White).Sized(RowWidth, 158).Named("ArenaUpgradeItem");
        // The title stops 470 from the right edge, because the price button takes up the stretch
        // from 40 to 440 there.
        var title = row.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Theme.Ink)
                .UpperCase()
                .Aligned(TextAlignment.Left)
                .Left(40)
                .Right(470)
                .Top(14)
                .High(64)
        );
        var chip = row.Add(Theme.Shape(Colour.White, 16).Left(30).Top(84).Sized(560, 56).Named("Effect"));
        chip.ShadowColour = Colour.Black.WithAlpha(0.08f);
        var category = chip.Add(
            Theme
                .Text("", Theme.SmallSize - 4, FontFace.Bold, Theme.MutedInk)
                .Aligned(TextAlignment.Left)
                .Left(16)
                .Right(150)
                .CentreY()
                .High(48)
        );
        var amount = chip.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, BLXColor.Green)
                .Aligned(TextAlignment.Right)
                .Right(16)
                .Sized(140, 48)
                .CentreY()
        );
        // Has the face's size and corners but stands 6 units further right and 6 lower, so that a
        // rim shows along the button's edge. A change to the size or place of one has to be made
        // to the other too.
        var shadow = row.Add(Theme.Shape(Colour.Hex("1770d5").WithAlpha(0.5f), 24).Right(34).Top(30).Sized(400, 104));
        var face = row.Add(
            Theme.Shape(Colour.Hex("1770d5"), 24).Right(40).Top(24).Sized(400, 104).Named("UpgradeArenaComponent")
        );
        face.ShadowColour = Colour.Black.WithAlpha(0.18f);
        // In capitals, as the captions of the theme's buttons are.
        var caption = face.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                .UpperCase()
                .Aligned(TextAlignment.Center)
                .Fill()
        );
        // The button must exist before the item, which requires it, while the click handler is a
        // method of the item; so the handler is connected only after the item has been attached.
        var button = face.Attach(new Button());

        // Starts at 162, just under the row's height of 158, and ends at 222, so a row with its
        // countdown showing needs 64 units more than its own height.
        var holder = row.Add(new Widget().FillWidth(40).Top(162).High(60).Named("Countdown"));
        holder.Add(Theme.Icon(MaterialIconKind.TimerOutline, 44, Theme.Ink).Left().CentreY());
        var timer = holder.Add(
            Theme.Text("", Theme.SmallSize, FontFace.Black, Theme.Ink).Left(56).Sized(300, 56).CentreY()
        );
        var fill = Theme.FillBar(BLXColor.Green, 18);
        // Starts at 380 to stay clear of the timer, which spans 56 to 356.
        holder.Add(fill.Node.Require<Widget>()).Left(380).Right().CentreY();
        var countdown = holder.Attach(new TimeCountdownComponent { timeLabel = timer, progressbar = fill });

        var item = row.Attach(
            new ArenaUpgradeItem
            {
                titleLabel = title.Attach(new TranslationLabel()),
                upgradeLabel = category.Attach(new TranslationLabel()),
                upgradeAmountLabel = amount,
                button = button,
                ButtonText = caption,
                buttonFace = face,
                buttonShadow = shadow,
                textBackground = chip,
                arenaComfortColor = Colour.Hex("E3F7EA"),
                supporterEndorcementsColor = Colour.Hex("FFF3D6"),
                countdown = countdown,
            }
        );
        button.WhenClicked(item.SendButtonClickEvent);
        return item;
    }
}
