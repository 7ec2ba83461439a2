/*
 * Assembles the node tree of the squad screen in code and hands its parts to a SquadRefresher,
 * which fills, shows and moves them from then on. Build decides by the order of its Add calls what
 * lies over what, and hangs most blocks from the one above. Header and Row are built apart but
 * place captions and values through the same Slot and GeneralSlot, so that each value stands under
 * its caption. The main header gets no vertical place here, because the refresher ties it anew at
 * each refresh.
 */
using System.Numerics;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Lines.Squad;

/// <summary>
/// Builds the squad screen: the page strip, the skills page's two filter lists, the goalies' header and list, the
/// main header and the scrolling rows.
/// </summary>
public static class SquadScreenLayout
{
    /// <summary>
    /// With the goalie list's spacing of 10 this makes the 160 of SquadRefresher.RowPitch. The
    /// three have to change together, or the rows no longer match the offsets and list heights
    /// computed from the pitch.
    /// </summary>
    public const int RowHeight = 150;
    /// <summary>
    /// The refresher reads this height from the finished header in Awake and keeps to it when it
    /// ties the edges anew.
    /// </summary>
    public const int HeaderHeight = 96;
    /// <summary>
    /// How far the filter row opens; closed it has no height, so whatever hangs below it moves by
    /// this amount.
    /// </summary>
    public const int FilterHeight = 150;

    /// <summary>
    /// The width of a value column; five of them stand at the right of a row, the last far enough in that its caption
    /// with the sort arrow keeps clear of the header's rounded end.
    /// </summary>
    public const int ColumnWidth = 160;
    /// <summary>
    /// Part of each slot's offset from the right, and of the room the name leaves free, so a change
    /// shifts captions and values alike.
    /// </summary>
    public const int ColumnsRight = 36;

    /// <summary>
    /// The widths of the general page's four value columns, slot 1 to 4: the contract's caption, which also carries
    /// the sort arrow, and the skill's are the longest; the position's values are the shortest.
    /// </summary>
    private static readonly int[] GeneralColumnWidths = [100, 180, 130, 200];

    // Left edges inside a row: number, flag, and the name with and without the flag beside it.
    public const int NumberLeft = 10;
    /// <summary>
    /// The number ends at 10 + 84 = 94, which leaves 10 before a name that starts at NameLeft.
    /// </summary>
    public const int NumberWidth = 84;
    public const int FlagLeft = 100;
    public const int NameLeft = 104;
    /// <summary>
    /// The flag in a row spans 102 to 162, so the name beside it starts clear of it.
    /// </summary>
    public const int NameLeftGeneral = 184;
    private const int PageTabsGroup = 32;

    /// <summary>
    /// The refresher returned by Build can be dropped, as it stays attached to the screen and is
    /// found through SquadRefresher.Instance.
    /// </summary>
    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.SquadScreen);
        Build(screen);
    }

    public static SquadRefresher Build(Panel screen)
    {
        screen.Add(Theme.Background());
        var top = Theme.TopBarHeight + TeamStripLayout.Height;
        var strip = screen.Add(new Widget().FillWidth().Top(top).High(ScrollMenuLayout.Height).Named("Pages"));
        // The order of these keys is the order of the pages: the refresher casts the index of the
        // chosen tab to SquadSortingMenu and passes the same index to the headers.
        var pages = ScrollMenuLayout.Build(
            strip.Node,
            ["squad.pages.general", "squad.pages.stats", "squad.pages.finance", "squad.pages.skills"],
            PageTabsGroup
        );
        (pages.background as Sprite)?.Tinted(BLXColor.DarkerBlue);

        // The filter row is built last, so that its open lists lie over the rows; its edges are set here.
        var filterTop = top + ScrollMenuLayout.Height + 16;
        var filters = new Widget().FillWidth(Theme.Margin).Named("Filters");
        // Both edges lie on the same line, so the row starts with no height and the goalie header
        // below it sits where the row would open.
        filters.TopAnchor.SetToParent(1, -filterTop);
        filters.BottomAnchor.SetToParent(1, -filterTop);

        var goalieHeader = Header(screen, goalkeeper: true);
        goalieHeader.Require<Widget>().Below(filters.Node, 0);
        var goalieList = screen.Add(new Widget().FillWidth(Theme.Margin).High(RowHeight).Named("GoalieList"));
        goalieList.Below(goalieHeader.Node, 10);
        // The refresher sets the height of this list itself, from the number of goalies shown.
        var goalies = goalieList.Attach(new ListContentSizeFitter { spacing = 10, anchorParent = false });

        // Has a width and a height but no top edge yet: the refresher hangs it under the goalie
        // list or under the filter row, depending on whether goalies are listed.
        var header = Header(screen, goalkeeper: false);
        var area = screen.Add(
            new Widget { Touchable = true }
                .FillWidth()
                .BetweenBars()
                .Named("SquadList")
        );
        // Takes the place of the top edge given by BetweenBars, so that the rows start 12 under
        // the header and follow it when a goalie list pushes it down.
        area.Below(header.Node, 12);
        var window = area.Add(new Panel { Clipping = Clipping.Clip }.Fill());
        // One row high although it holds all the main rows: they are placed by offsets from its
        // top edge and run on below it, so its height need not follow their number.
        var slots = window.Add(new Widget().FillWidth(Theme.Margin).Top().High(RowHeight).Named("Slots"));
        var view = window.Attach(new ScrollView { StartPadding = 4, EndPadding = 24 });
        // Sits on the touchable area, not on the clipped window, and passes drags on to the view
        // there.
        area.Attach(new DragScrollView { ScrollView = view });

        var empty = screen.Add(Theme.EmptyState(MaterialIconKind.AccountOff, "").CentreY(-200));
        // Relies on the order of children in Theme.EmptyState: the second one has to be the text,
        // or the translation lands on another node.
        empty.Node.Children[1].Attach(new TranslationLabel("squad.empty"));

        screen.Add(filters);
        // Each list's options are as wide as the half of the filter row that its field takes.
        const int FieldWidth = (Engine.Stage.Width - 2 * Theme.Margin) / 2 - 10;
        var position = filters.Add(
            DropdownMenuLayout.Build(FieldWidth).Require<Widget>().SpanX(0, 0.5f).Top().Named("PlayerType")
        );
        var skill = filters.Add(
            DropdownMenuLayout.Build(FieldWidth).Require<Widget>().SpanX(0.5f, 1).Top().Named("SkillType")
        );
        // Moving the two inner edges apart by 10 each leaves a gap of 20 and makes each field half
        // the row less 10, which is exactly FieldWidth.
        position.RightAnchor.Absolute -= 10;
        skill.LeftAnchor.Absolute += 10;
        // Closed, both edges lie at -filterTop, as set above; open, the lower one drops by
        // FilterHeight. Changing filterTop in only one of these places would make the row jump
        // when it is switched.
        var dropdowns = filters.Attach(
            new SquadFilterDropdownContainer
            {
                anchorDisabled = new Vector2(-filterTop, -filterTop),
                anchorEnabled = new Vector2(-filterTop, -filterTop - FilterHeight),
                playerTypeDropdownMenu = position.Require<DropdownMenu>(),
                skillTypeDropdownMenu = skill.Require<DropdownMenu>(),
            }
        );
        // The screen opens on the general page, where the filters have no use; MenuChanged shows
        // them on the skills page.
        filters.SetActive(false);

        // Attached last, because its required members need the finished parts. Row is handed over
        // as a function, so that the refresher can make rows as the squad needs them.
        return screen.Attach(
            new SquadRefresher
            {
                goalkeeperSortMenu = goalieHeader,
                sortMenu = header,
                goalkeeperListContentSizeFitter = goalies,
                scrollMenu = pages,
                scrollList = view,
                m_SlotsTransform = slots.Node,
                m_PlayerLineArchetype = Row,
                m_DropdownContainer = dropdowns,
                emptyState = empty.Node,
            }
        );
    }

    /// <summary>A header: four pages of column captions at the places of the rows' values.</summary>
    public static SquadSortMenu Header(Node parent, bool goalkeeper)
    {
        var header = parent.Add(
            Theme
                .Shape(Colour.Black.WithAlpha(0.3f), 20)
                .FillWidth(Theme.Margin)
                .High(HeaderHeight)
                .Named(goalkeeper ? "GoalieHeader" : "Header")
        );
        var general = Page(header, "General");
        // Centred over the flag: the caption spans 88 to 176 and the flag 102 to 162, both with
        // their middle at 132.
        Caption(general, "squad.sort.nation", SquadSortingFilter.Nation).Left(FlagLeft - 12).Wide(88);
        Caption(general, "squad.sort.name", SquadSortingFilter.Name, TextAlignment.Left)
            .Left(NameLeftGeneral)
            .Wide(260);
        GeneralSlot(Caption(general, "squad.sort.position", SquadSortingFilter.Position), 1);
        GeneralSlot(Caption(general, "squad.sort.contract", SquadSortingFilter.ContractLength), 2);
        GeneralSlot(Caption(general, "squad.sort.rating", SquadSortingFilter.AverageRating), 3);
        GeneralSlot(Caption(general, "squad.sort.skill", SquadSortingFilter.AverageSkill), 4);

        var stats = Page(header, "Stats");
        // Only the statistics page differs between the two headers. The other pages are built the
        // same in both, so that page and column indices mean the same in either.
        NameCaption(stats, goalkeeper ? "squad.sort.goalies" : "squad.sort.name");
        if (goalkeeper)
        {
            // Goalies score no goals: the column stays, blank and not sortable.
            Captions(
                stats,
                ("squad.sort.games", SquadSortingFilter.GamesPlayed),
                ("", null),
                ("squad.sort.goals_against", SquadSortingFilter.GoalsAgainst),
                ("squad.sort.shots_against", SquadSortingFilter.ShotsAgainst),
                ("squad.sort.save_percentage", SquadSortingFilter.SavePercentage)
            );
        }
        else
        {
            Captions(
                stats,
                ("squad.sort.games", SquadSortingFilter.GamesPlayed),
                ("squad.sort.goals", SquadSortingFilter.Goals),
                ("squad.sort.assists", SquadSortingFilter.Assists),
                ("squad.sort.points", SquadSortingFilter.Points),
                ("squad.sort.plus_minus", SquadSortingFilter.plusMinus)
            );
        }

        var finance = Page(header, "Finance");
        NameCaption(finance, "squad.sort.name");
        Captions(
            finance,
            ("squad.sort.age", SquadSortingFilter.Age),
            ("squad.sort.contract", SquadSortingFilter.ContractLength),
            ("squad.sort.value", SquadSortingFilter.Value),
            ("squad.sort.wage", SquadSortingFilter.Wage),
            ("squad.sort.skill", SquadSortingFilter.AverageSkill)
        );

        var skills = Page(header, "Skills");
        NameCaption(skills, "squad.sort.name");
        // The position keeps the first slot in each category, which leaves slots 1 to 4 for the
        // captions that change.
        Slot(Caption(skills, "squad.sort.position", SquadSortingFilter.Position), 0);
        var dynamic = new TranslationLabel[4];
        // The sort key given here matters even though UpdateSkillFilterSettings later overwrites
        // it along with the caption: without a key Caption attaches no SquadSorter, and the column
        // could never be made sortable.
        for (var i = 0; i < dynamic.Length; i++)
            dynamic[i] = Slot(Caption(skills, "", SquadSortingFilter.Shoot), 1 + i).Require<TranslationLabel>();

        // MenuItems has to keep the order of the page strip, since UpdateMenu gets the page's
        // index.
        return header.Attach(
            new SquadSortMenu
            {
                MenuItems = [general.Node, stats.Node, finance.Node, skills.Node],
                dynamicBarStat1 = dynamic[0],
                dynamicBarStat2 = dynamic[1],
                dynamicBarStat3 = dynamic[2],
                dynamicBarStat4 = dynamic[3],
            }
        );
    }

    /// <summary>A row, not yet placed: the refresher hangs it in its list.</summary>
    public static SquadPlayerItem Row()
    {
        var row = Theme.Card(RowHeight).FillWidth().Named("SquadRow");
        row.Touchable = true;
        // Number and position share one narrow column, one set above the other by their different
        // vertical offsets.
        var number = row.Add(
            Theme
                .Text("", 40, FontFace.Black, Theme.MutedInk)
                .Aligned(TextAlignment.Center)
                .Left(NumberLeft)
                .Wide(NumberWidth)
                .CentreY(18)
        );
        var position = row.Add(
            Theme
                .Text("", 28, FontFace.Bold, BLXColor.Blue)
                .Aligned(TextAlignment.Center)
                .Left(NumberLeft)
                .Wide(NumberWidth)
                .CentreY(-28)
        );
        // The right edge keeps 36 + 5 * 160 + 8 = 844 free, enough for five value columns and also
        // for the general page's four, which need 36 + 610 = 646. A long name shrinks to fit its
        // one line.
        var name = row.Add(
            Theme
                .Text("", 40, FontFace.Bold, Theme.Ink)
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                .Aligned(TextAlignment.Left)
                .Left(NameLeft)
                .Right(ColumnsRight + 5 * ColumnWidth + 8)
                .CentreY()
        );
        // The negative offsets let the badge stand out 6 over the row's corner.
        var badge = row.Add(Theme.Badge().Right(-6).Top(-6));
        var profile = badge.Attach(new NotificationObject());
        var clock = row.Add(Theme.Icon(MaterialIconKind.ClockOutline, 36, BLXColor.Blue).Right(14).Top(10));
        var bar = row.Add(Theme.Shape(BLXColor.Blue, 4).High(8).FillWidth(30).Bottom(10).Named("AnalyzeBar"));
        // Clock and bar start hidden, so that a fresh row shows no running analysis.
        clock.SetActive(false);
        bar.SetActive(false);

        // The four groups fill the same space, one on top of the other. Each row carries them all,
        // and the refresher passes it the current page through SetState, so a page change needs no
        // new rows.
        var general = Group(row, "General");
        var flag = general.Add(new Sprite().Sized(60, 40).Left(FlagLeft + 2).CentreY());
        var stats = Group(row, "Stats");
        var finance = Group(row, "Finance");
        var dynamic = Group(row, "Skills");
        // General slots count from 1 and the others from 0, while the arrays all start at 0: g[0]
        // is slot 1, s[0] is slot 0.
        var (g, s, f, d) = (Values(general, 1, 4), Values(stats, 0, 5), Values(finance, 0, 5), Values(dynamic, 0, 5));
        // A tap on the row opens the player's popup.
        row.Attach(new Players.Information.PlayerInfoInstantiate());
        return row.Attach(
            new SquadPlayerItem
            {
                playerNumber = number,
                playerName = name,
                playerPosition = position,
                notificationObject = profile,
                analyzeBar = bar.Node,
                analyzeClock = clock.Node,
                background = row,
                nameOffset = NameLeft,
                nameOffsetGeneral = NameLeftGeneral,
                general = new(general.Node, flag, g[0], g[1], g[2], g[3]),
                stats = new(stats.Node, s[0], s[1], s[2], s[3], s[4]),
                finance = new(finance.Node, f[0], f[1], f[2], f[3], f[4]),
                dynamic = new(dynamic.Node, d[0], d[1], d[2], d[3], d[4]),
            }
        );
    }

    private static Widget Page(Widget header, string name) => header.Add(new Widget().Fill().Named(name));

    /// <summary>
    /// The name is more than a label: Value compares it with "General" to choose the column widths,
    /// so renaming that group would shift its values away from their captions.
    /// </summary>
    private static Widget Group(Widget row, string name) => row.Add(new Widget().Fill().Named(name));

    /// <summary>
    /// Starts at the same left edge as the names of rows without a flag, and ends at 104 + 260 =
    /// 364.
    /// </summary>
    private static void NameCaption(Widget page, string key) =>
        Caption(page, key, SquadSortingFilter.Name, TextAlignment.Left).Left(NameLeft).Wide(260);

    /// <summary>A column caption that sorts by its key when tapped; without a key it is a plain caption.</summary>
    private static Label Caption(
        Widget page,
        string key,
        SquadSortingFilter? sort,
        TextAlignment alignment = TextAlignment.Center
    )
    {
        // Fills the header's height, so that the whole height of the column takes the tap and not
        // just the line of text.
        var caption = page.Add(
            Theme
                .Caption("", Theme.MutedWhite)
                .With(label => (label.FontSize, label.MaxLines, label.Overflow) = (32, 1, TextOverflow.Shrink))
                .Aligned(alignment)
                .FillHeight()
        );
        // Attached even where the key is empty; SetSortingArrow finds the captions to clear
        // through this component.
        caption.Attach(new TranslationLabel(key));
        if (sort is { } filter)
        {
            caption.Touchable = true;
            caption.Attach(new SquadSorter { filter = filter });
        }
        return caption;
    }

    /// <summary>A page's five column captions, in the slots from the first on.</summary>
    private static void Captions(Widget page, params (string Key, SquadSortingFilter? Sort)[] columns)
    {
        // Slot 0 lies 36 + 4 * 160 = 676 from the right and slot 4 lies 36 from it. A sixth column
        // would get a negative offset and run out over the edge.
        for (var slot = 0; slot < columns.Length; slot++)
            Slot(Caption(page, columns[slot].Key, columns[slot].Sort), slot);
    }

    // The general page has four value columns, wider than the other pages' five.
    private static T Slot<T>(T widget, int slot)
        where T : Widget => widget.Right(ColumnsRight + (4 - slot) * ColumnWidth).Wide(ColumnWidth);

    /// <summary>
    /// The widths after the slot's own add up to its distance from the right: slot 1 gets 36 + 180
    /// + 130 + 200 = 546 and a width of 100, slot 4 gets 36 and a width of 200. Slots run from 1 to
    /// 4; 0 would throw on the index -1.
    /// </summary>
    private static T GeneralSlot<T>(T widget, int slot)
        where T : Widget =>
        widget.Right(ColumnsRight + GeneralColumnWidths[slot..].Sum()).Wide(GeneralColumnWidths[slot - 1]);

    /// <summary>The value labels of a row's group, in the column slots from the first on.</summary>
    private static Label[] Values(Widget group, int first, int count) =>
        [.. Enumerable.Range(first, count).Select(slot => Value(group, slot))];

    /// <summary>
    /// The cast gives the conditional a delegate type, so that the two generic methods can stand as
    /// its branches with T as Label.
    /// </summary>
    private static Label Value(Widget group, int slot) =>
        (group.Node.Name == "General" ? (Func<Label, int, Label>)GeneralSlot : Slot)(
            group.Add(
                Theme
                    .Text("", 38, FontFace.Bold, Theme.Ink)
                    .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                    .Aligned(TextAlignment.Center)
                    .CentreY()
            ),
            slot
        );
}
