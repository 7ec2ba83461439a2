/*
 * Builds four sample screens out of Theme's widgets and fixed sample data, for ThemeTests to
 * photograph and audit. Each public method takes an empty screen node and fills it from back to
 * front, background first. Meter, Club, Row and ScrollBar hold the arrangements that recur, while
 * DrawRink and DrawLevels paint straight onto a Skia canvas for the two DrawnWidgets in Cabinet.
 * No state is kept between the pages, so they can be built in any order, each on its own screen.
 * ThemeTests names each picture after the method, so renaming a page renames its file.
 */
using System.Numerics;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;
using SkiaSharp;
using static Frostvane.Client.UI.Styling.BLXColor;

namespace Frostvane.Client.Tests.UI.Styling;

/// <summary>Four screens that between them show every widget and theme style.</summary>
internal static class Gallery
{
    public static void Home(Node screen)
    {
        screen.Add(Theme.ArenaBackground());
        var bar = screen.Add(Theme.Shape(DarkBlueGray, 0).High(170).FillWidth().Top());
        var level = bar.Add(Theme.Ring(LightBlue, 130).Left(Theme.Margin).CentreY());
        // 310 / 500 = 0.62, the same figure as the text beside the ring.
        level.FillAmount = 0.62f;
        level.Add(Theme.Heading("7", White).Centre());
        bar.Add(Theme.Small("310 / 500", White).RightOf(level, 20).CentreY());
        bar.Add(Theme.Heading("(/BIGCOIN) 245      (/BIGDOLLAR) 1.23M", White).Right(Theme.Margin).CentreY());

        screen.Add(new Sprite("app_icon").Sized(260).Left(Theme.Margin).Top(260));
        screen.Add(Theme.Title("North Bay Lynx", White).Left(370).Top(270));
        screen.Add(Theme.Body("A. Berg", Theme.MutedWhite).Left(370).Top(365));
        screen.Add(Theme.Heading("(/BIGSTAR) 54   (/TROPHY) 3", White).Left(370).Top(450));
        screen.Add(Theme.IconButton(MaterialIconKind.Cog).Right(50).Top(220));
        // Add hands back what it added, so the badge becomes a child of the button and is placed
        // against the button, not the screen.
        screen.Add(Theme.IconButton(MaterialIconKind.Email).Right(180).Top(220)).Add(Theme.Badge());

        Meter(screen.Add(Theme.Well(220).Top(610)), "Bronze division", "4th · 1,240 pts", Yellow, 0.7f);
        var match = screen.Add(Theme.Card(700).Top(880));
        match.Add(Theme.Caption("League · round 8 of 20").Top(55));
        match.Add(Theme.Caption("Starts in").Top(220));
        match.Add(Theme.Headline("12m:40s").Top(275));
        match.Add(Theme.Button("Preview", width: 380).Bottom(50));
        // The two clubs mirror each other about the middle: 0.5 - 0.31 = 0.19 and 0.5 + 0.31 =
        // 0.81.
        Club(match, 0.19f, MaterialIconKind.Paw, Blue, "North Bay Lynx");
        Club(match, 0.81f, MaterialIconKind.Bird, Red, "Ravenholt HC");

        Meter(screen.Add(Theme.Card(220, DarkBlue).Top(1660)), "Team preparation", "82%", Energy, 0.82f);
        screen.Add(Theme.Tile(MaterialIconKind.ClipboardCheck, "Missions").Left(Theme.Margin).Top(1950));
        screen.Add(Theme.Tile(MaterialIconKind.Trophy, "Play cup", ButtonStyle.Main).Top(1950));
        screen.Add(Theme.Tile(MaterialIconKind.Fire, "Daily 3/7").Right(Theme.Margin).Top(1950));
        // With no gravity the particles are not pulled down. Play comes last, once the system is
        // on the screen and its size and place are set.
        screen
            .Add(
                new ParticleSystem
                {
                    Colours = [Yellow, Pink, LightBlue],
                    Gravity = 0,
                    Speed = 500,
                }
                    .Top(2400)
                    .Wide(1200)
            )
            .Play();
    }

    public static void Sheet(Node screen)
    {
        screen.Add(Theme.RinkBackground());
        screen.Add(Theme.Backdrop());
        // The bottom inset of -60 runs the sheet past the screen's lower edge, by the same 60 that
        // is passed to Shape.
        var sheet = screen.Add(Theme.Shape(LightGray, 60).FillWidth().Top(500).Bottom(-60));
        sheet.Add(Theme.IconButton(MaterialIconKind.Close, Theme.MutedInk).Right(50).Top(50));
        sheet.Add(Theme.Title("Team preparation").Top(100));
        sheet.Add(Theme.Body("A rested, happy team plays at its [B]best[/B].", Theme.MutedInk).Top(200));
        var list = sheet.Add(Theme.List().Top(290).Bottom(60));
        // The bar belongs to the sheet and not to the rows, so it stays in place while they move.
        // It needs list.View, so the list has to be made first.
        sheet.Add(ScrollBar(list.View, ScrollAxis.Vertical, Theme.MutedInk).Right(18).Top(320).Bottom(90));
        Meter(list.Rows.Add(Theme.Card(230, DarkBlue)), "Ready for the next match", "82%", Energy, 0.82f);
        Row(
            list,
            MaterialIconKind.LightningBolt,
            Energy,
            "Energy",
            "78% · full in 2h 10m",
            0.78f,
            Theme.Button("Boost")
        );
        Row(
            list,
            MaterialIconKind.Emoticon,
            BottomGradientMorale,
            "Morale",
            "64%",
            0.64f,
            Theme.Button("Boost", ButtonStyle.Positive)
        );
        Row(
            list,
            MaterialIconKind.MedicalBag,
            Injury,
            "Injuries",
            "1 player out",
            0.9f,
            Theme.Button("Heal", ButtonStyle.Danger)
        );
        Row(
            list,
            MaterialIconKind.Dumbbell,
            Blue,
            "Training",
            "Not trained today",
            0.05f,
            Theme.Button("Train", ButtonStyle.Main)
        );
        // Shows the locked case: an empty bar and a disabled button. The button is switched off
        // here because Row adds whatever button it is given, as it stands.
        Row(
            list,
            MaterialIconKind.Binoculars,
            Pink,
            "Scouting",
            "Opens at level 9",
            0,
            Theme.Button("Scout").With(button => button.IsEnabled = false)
        );
    }

    public static void Controls(Node screen)
    {
        screen.Add(Theme.Background());
        Theme.Tabs(screen.Add(new Widget().High(130).FillWidth().Top()), 1, "Line-up", "Leaders", "Tactics", "Squad");
        var card = screen.Add(Theme.Card(1080, LightGray).Top(190));
        card.Add(Theme.Input("Club name").Top(60));
        // Top returns the input itself and Add passes it on, which is why Value can be set at the
        // end of the chain.
        card.Add(Theme.Input(password: true).Top(230)).Value = "slapshot";
        var typed = card.Add(Theme.Input().Top(400));
        // Latin with an accent, Cyrillic and Greek in one value show whether the field's text can
        // draw all three scripts. The field is also focused, so the picture includes that state.
        typed.Value = "Novotný, Жуков, Παππάς";
        typed.IsFocused = true;
        card.Add(Theme.Divider().Top(600));
        card.Add(Theme.Switch(on: true).Left(110).Top(660));
        card.Add(Theme.Switch().Left(330).Top(660));
        card.Add(Theme.CheckBox(on: true).Left(580).Top(660));
        card.Add(Theme.CheckBox().Left(700).Top(660));
        card.Add(Theme.Button("Cancel", ButtonStyle.Quiet).Right(110).Top(635));
        card.Add(Theme.Slider().Top(910)).Value = 0.4f;

        // Names that open with "(/" are the picture tokens written inside texts, such as
        // (/BIGCOIN) on the home page. Taking them from the library puts a newly bundled token on
        // this page without an edit here.
        var tokens = string.Join(' ', ArtLibrary.Shared.Names.Where(name => name.StartsWith("(/")));
        screen.Add(Theme.Body(tokens, White).FillWidth(Theme.Margin).Top(1330).Aligned(TextAlignment.Center));
        var strip = screen.Add(Theme.List(ScrollAxis.Horizontal).Top(1500).Bottom(760));
        foreach (
            var icon in new[]
            {
                MaterialIconKind.HockeySticks,
                MaterialIconKind.HockeyPuck,
                MaterialIconKind.Stadium,
                MaterialIconKind.Whistle,
                MaterialIconKind.Medal,
            }
        )
            strip
                .Rows.Add(Theme.Card(260).Wide(300))
                .Add(
                    new TextureWidget { MainTexture = Icons.Get(icon), Gradient = ButtonStyle.Normal.Face }.Sized(180)
                );
        screen
            .Add(Theme.Well(600).Top(1870))
            .Add(Theme.EmptyState(MaterialIconKind.EmailOpenOutline, "No messages yet."));
    }

    public static void Cabinet(Node screen)
    {
        screen.Add(Theme.Background());
        screen.Add(Theme.Title("Trophy cabinet", White).Top(90));
        var shelf = screen.Add(Theme.Card(700).Top(210));
        // Six entries at three per line make two rows, 2 * 320 = 640 high. With the top offset of
        // 30 that ends at 670, inside the 700 high card.
        var grid = shelf.Add(
            new Grid
            {
                MaxPerLine = 3,
                CellWidth = 420,
                CellHeight = 320,
            }.Top(30)
        );
        foreach (
            var (icon, tint, name) in new[]
            {
                (MaterialIconKind.Trophy, Yellow, "League 2025"),
                (MaterialIconKind.TrophyVariant, LightBlue, "Winter Cup"),
                (MaterialIconKind.Medal, Red, "Derby wins"),
                (MaterialIconKind.Crown, Pink, "Top scorer"),
                (MaterialIconKind.ShieldStar, Blue, "Clean sheet"),
                (MaterialIconKind.Fire, Energy, "10 in a row"),
            }
        )
        {
            // Smaller than the 420 by 320 cell, which leaves 40 units between neighbours across
            // and 50 down.
            var cell = grid.Add(new Widget().Sized(380, 270));
            cell.Add(Theme.RoundIcon(icon, tint, 170).Top().CentreX());
            cell.Add(Theme.Small(name).Bottom(10).CentreX());
        }

        screen.Add(Theme.Heading("Practice rink", White).Left(Theme.Margin).Top(960));
        screen.Add(Theme.Small("Drag to look around", Theme.MutedWhite).Right(Theme.Margin).Top(968));
        var well = screen.Add(Theme.Well(960).Top(1040));
        // Clips the rink to a window 24 units inside the well. The scroll bars are added to the
        // well instead, so this clip does not cut them: 6 from the edge and 12 thick, they end at
        // 18, within that margin.
        var window = well.Add(new Panel { Clipping = Clipping.Clip }.Fill(24));
        // The rink's 1500 height is more than the 960 high well, so there is something to scroll.
        // Touchable lets the drawing take the drag that moves it.
        window.Add(
            new DrawnWidget(DrawRink) { Touchable = true }
                .Sized(2400, 1500)
                .Left()
                .Top()
        );
        var view = window.Attach(new ScrollView { Axis = ScrollAxis.Both });
        well.Add(ScrollBar(view, ScrollAxis.Vertical, White).Right(6).Top(34).Bottom(60));
        well.Add(ScrollBar(view, ScrollAxis.Horizontal, White).Bottom(6).Left(34).Right(60));
        // Starts halfway along both axes, so the centre of the rink shows first. This has to
        // follow the adding of the rink, whose size gives the progress its meaning.
        view.SetProgress(ScrollAxis.Horizontal, 0.5f);
        view.SetProgress(ScrollAxis.Vertical, 0.5f);

        var chart = screen.Add(Theme.Card(420).Top(2040));
        chart.Add(Theme.Heading("Goals per round").Left(50).Top(40));
        chart.Add(Theme.Small("Lynx", Blue).Right(330).Top(48));
        chart.Add(Theme.Small("Opponents", Red).Right(50).Top(48));
        // Offsets of 130 and 40 in a 420 high card leave 420 - 130 - 40 = 250, the height that the
        // point formula below has written into it. Change one and the other must follow.
        var plot = chart.Add(new DrawnWidget(DrawLevels).FillWidth(50).Top(130).Bottom(40));
        int[][] rounds =
        [
            [2, 4, 1, 3, 5, 2, 6, 3, 4, 5],
            [1, 2, 3, 2, 1, 4, 2, 3, 1, 2],
        ];
        // Zip pairs by position, so the first series is blue and the second red, as in the legend
        // above. A series without a matching colour would be dropped silently.
        foreach (var (goals, tint) in rounds.Zip(new[] { Blue, Red }))
        {
            // The plot is 1220 by 250 units, with its origin in the middle.
            var points = goals.Select((count, round) => new Vector2(-610 + 1220 * round / 9f, -125 + 250 * count / 6f));
            // A count of 2 in round 0 lands at x = -610, y = -125 + 250 * 2 / 6 = -41.7, and a 6
            // in round 9 at (610, 125). The points are worked out again on each pass over the
            // query, with the same result, as nothing in it changes.
            plot.Add(new Polyline { Thickness = 10, Colour = tint }.Fill()).SetPoints(points);
            foreach (var point in points)
                plot.Add(Theme.Circle(tint, 28).At(point.X, point.Y));
        }
    }

    /// <summary>A track with a thumb that shows and moves a scroll view's place along one axis.</summary>
    private static Sprite ScrollBar(ScrollView view, ScrollAxis axis, Colour tint)
    {
        // Track and thumb share one tint, and the thumb's higher alpha is what sets it apart.
        var track = Theme.Shape(tint.WithAlpha(0.15f), 6);
        // Sets the thickness only. The length comes from the caller, which pins both ends of the
        // returned track, as with Top and Bottom for a vertical bar.
        track = axis == ScrollAxis.Horizontal ? track.High(12) : track.Wide(12);
        var thumb = track.Add(Theme.Shape(tint.WithAlpha(0.6f), 6));
        track.Attach(
            new ScrollBar
            {
                View = view,
                Axis = axis,
                Thumb = thumb,
            }
        );
        return track.Named("ScrollBar");
    }

    /// <summary>
    /// Paints in layers, later ones over earlier ones, with one paint whose colour, stroke and
    /// width carry over from step to step. Moving a step means checking which settings it inherits.
    /// </summary>
    private static void DrawRink(SKCanvas canvas, SKRect box)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Pulled in by 40 on each side, so a 2400 by 1500 box gives 2320 by 1420 of ice. The
        // border drawn last is 20 wide and reaches 10 beyond the ice, which this margin leaves
        // room for.
        var (ice, corner) = (SKRect.Inflate(box, -40, -40), 360f);
        paint.Color = Colour.Hex("EEF4F8");
        canvas.DrawRoundRect(ice, corner, corner, paint);
        // Saved so that the clip set next can be lifted again. Under it the straight lines stop at
        // the rounded corners: the one at 0.1 lies 232 in from the left, within the 360 corner
        // radius.
        canvas.Save();
        using (var outline = new SKRoundRect(ice, corner))
            canvas.ClipRoundRect(outline, antialias: true);

        (paint.IsStroke, paint.StrokeWidth) = (true, 14);
        paint.Color = Red;
        foreach (var x in new[] { 0.1f, 0.5f, 0.9f })
            canvas.DrawLine(Lerp(ice.Left, ice.Right, x), ice.Top, Lerp(ice.Left, ice.Right, x), ice.Bottom, paint);
        paint.Color = Blue;
        (paint.StrokeWidth, paint.StrokeCap) = (24, SKStrokeCap.Butt);
        foreach (var x in new[] { 0.34f, 0.66f })
            canvas.DrawLine(Lerp(ice.Left, ice.Right, x), ice.Top, Lerp(ice.Left, ice.Right, x), ice.Bottom, paint);
        paint.StrokeWidth = 10;
        canvas.DrawCircle(ice.MidX, ice.MidY, 190, paint);
        paint.Color = Red;
        foreach (var (x, y) in new[] { (0.2f, 0.28f), (0.2f, 0.72f), (0.8f, 0.28f), (0.8f, 0.72f) })
        {
            var (cx, cy) = (Lerp(ice.Left, ice.Right, x), Lerp(ice.Top, ice.Bottom, y));
            // Set on each pass, because the spot drawn at the end of the pass leaves the paint
            // filling.
            paint.IsStroke = true;
            canvas.DrawCircle(cx, cy, 150, paint);
            paint.IsStroke = false;
            canvas.DrawCircle(cx, cy, 18, paint);
        }

        // The paint is still filling after the last spot, so these are solid discs, half
        // transparent to let the red end lines show through.
        paint.Color = LightBlue.WithAlpha(0.5f);
        foreach (var x in new[] { 0.1f, 0.9f })
        {
            var middle = Lerp(ice.Left, ice.Right, x);
            canvas.DrawCircle(middle, ice.MidY, 80, paint);
        }

        // Lifts the clip before the border is drawn. Otherwise the outer half of its 20 wide
        // stroke, which lies outside the ice, would be cut away.
        canvas.Restore();
        (paint.IsStroke, paint.StrokeWidth, paint.Color) = (true, 20, Yellow);
        canvas.DrawRoundRect(ice, corner, corner, paint);

        static float Lerp(float from, float to, float at) => from + (to - from) * at;
    }

    /// <summary>
    /// Draws lines at 0, 2, 4 and 6, with 6 at the top of the box. The points in Cabinet also
    /// divide by 6, so a larger count needs both places changed to keep dots and lines in step.
    /// </summary>
    private static void DrawLevels(SKCanvas canvas, SKRect box)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 3 };
        paint.Color = Theme.MutedInk.WithAlpha(0.25f);
        for (var level = 0; level <= 6; level += 2)
        {
            // Skia's y grows downwards, so a higher level is taken away from the bottom: in a 250
            // high box, level 2 is 83.3 above it.
            var y = box.Bottom - box.Height * level / 6;
            canvas.DrawLine(box.Left, y, box.Right, y, paint);
        }
    }

    /// <summary>
    /// Title, figure and bar hang from the card's top or bottom edge, so the same offsets serve the
    /// 220 and 230 high cards that are passed in. The figure is plain text and is not worked out
    /// from value, so callers keep the two in agreement.
    /// </summary>
    private static void Meter(Node card, string title, string figure, Colour tint, float value)
    {
        card.Add(Theme.Caption(title, White).Left(50).Top(45));
        card.Add(Theme.Heading(figure, White).Right(50).Top(38));
        card.Add(Theme.Bar(tint, value, height: 36).FillWidth(50).Bottom(50));
    }

    /// <summary>
    /// Takes at as a share of the card's width and uses it for both icon and name, which keeps the
    /// name centred under its icon. The icon ends at 180 + 230 = 410 and the name starts at 450.
    /// </summary>
    private static void Club(Node card, float at, MaterialIconKind icon, Colour tint, string name)
    {
        card.Add(Theme.RoundIcon(icon, tint, 230).CentreX(at: at).Top(180));
        card.Add(Theme.Heading(name).CentreX(at: at).Top(450));
    }

    private static void Row(
        ScrollList list,
        MaterialIconKind icon,
        Colour tint,
        string title,
        string detail,
        float value,
        Button button
    )
    {
        var card = list.Rows.Add(Theme.Card(280));
        card.Add(Theme.RoundIcon(icon, tint).Left(50));
        card.Add(Theme.Heading(title).Left(275).Top(45));
        card.Add(Theme.Small(detail).Left(275).Top(115));
        // Stops 430 short of the right edge to leave room for the button, which sits 50 from that
        // edge.
        card.Add(Theme.Bar(tint, value).Left(275).Right(430).Bottom(55));
        card.Add(button.Right(50));
    }
}
