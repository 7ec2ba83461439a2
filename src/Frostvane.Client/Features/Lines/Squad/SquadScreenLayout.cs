using Frostvane.Client.Features.Lines.Tactics;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Lines.Squad;

/// <summary>Builds the squad screen: page tabs, the skills page's filters, the sortable header and the rows.</summary>
public static class SquadScreenLayout
{
    public const int RowHeight = 150;
    public const int ColumnWidth = 170;
    public const int Columns = 5;
    private const int PageTabsGroup = 32;

    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.SquadScreen);
        Build(screen);
    }

    public static SquadRefresher Build(Panel screen)
    {
        screen.Add(Theme.Background());
        var top = Theme.TopBarHeight + TeamStripLayout.Height;
        var pages = screen.Add(new Sprite().Tinted(BLXColor.DarkerBlue).FillWidth().Top(top).High(120).Named("Pages"));
        string[] pageKeys = ["squad.pages.general", "squad.pages.stats", "squad.pages.finance", "squad.pages.skills"];
        var tabs = Theme.Tabs(pages, PageTabsGroup, pageKeys);
        for (var i = 0; i < tabs.Length; i++)
            tabs[i].Node.Children[0].Attach(new TranslationLabel(pageKeys[i]));

        var filters = screen.Add(new Widget().FillWidth(Theme.Margin).Top(top + 140).High(250).Named("Filters"));
        var positionRow = filters.Add(new Widget().FillWidth().Top().High(110));
        var position = ChoiceRowLayout.Captions(
            positionRow,
            6,
            parts => new ChoiceRow { faces = parts.Faces, captions = parts.Captions }
        );
        var skillRow = filters.Add(new Widget().FillWidth().Bottom().High(110));
        var skills = ChoiceRowLayout.Captions(
            skillRow,
            4,
            parts => new ChoiceRow { faces = parts.Faces, captions = parts.Captions }
        );

        var listTop = top + 140;
        var header = screen.Add(
            Theme.Shape(Colour.Black.WithAlpha(0.3f), 20).FillWidth(Theme.Margin).Top(listTop).High(100).Named("Header")
        );
        var nameHeader = header.Add(Theme.Caption("", Theme.MutedWhite).Left(150).CentreY().Wide(400));
        nameHeader.Touchable = true;
        var headers = new TranslationLabel[Columns];
        var headerButtons = new Button[Columns];
        for (var i = 0; i < Columns; i++)
        {
            var caption = header.Add(
                Theme
                    .Caption("", Theme.MutedWhite)
                    .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                    .Aligned(TextAlignment.Center)
                    .Right(20 + (Columns - 1 - i) * ColumnWidth)
                    .Wide(ColumnWidth)
                    .FillHeight()
            );
            caption.Touchable = true;
            headers[i] = caption.Node.Attach(new TranslationLabel());
            headerButtons[i] = caption.Attach(new Button());
        }

        var list = screen.Add(Theme.List(spacing: 16).FillWidth().Top(listTop + 110).Bottom(Theme.TabBarHeight));
        var empty = screen.Add(Theme.EmptyState(MaterialIconKind.AccountOff, "").CentreY(-200));
        empty.Node.Children[1].Attach(new TranslationLabel("squad.empty"));
        TeamStripLayout.Build(screen, 3);

        var refresher = screen.Attach(
            new SquadRefresher
            {
                rowParent = list.Rows.Node,
                rowArchetype = Row,
                nameHeader = nameHeader.Node.Attach(new TranslationLabel("squad.sort.name")),
                headers = headers,
                pageTabs = tabs,
                filterRow = filters.Node,
                positionFilter = position,
                skillFilterRow = skills,
                emptyState = empty.Node,
            }
        );
        nameHeader.Attach(new Button()).Clicks.Add(() => refresher.ChangeSorting(SquadSortingFilter.Name));
        for (var i = 0; i < Columns; i++)
        {
            var column = i;
            headerButtons[i].Clicks.Add(() => refresher.ChangeSortingByColumn(column));
        }
        // The filters push the header and the list down on the skills page.
        filters.Node.Attach(new ShiftWhileActive { moved = [header, list.Node.Box as Widget ?? header], shift = 270 });
        return refresher;
    }

    public static SquadPlayerItem Row(Node parent)
    {
        var row = parent.Add(Theme.Card(RowHeight).Named("SquadRow"));
        row.Touchable = true;
        var number = row.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, Theme.MutedInk)
                .Aligned(TextAlignment.Center)
                .Left(20)
                .Wide(80)
                .CentreY()
        );
        var flag = row.Add(new Sprite().Sized(66, 44).Left(110).CentreY());
        var name = row.Add(
            Theme
                .Text("", 44, FontFace.Bold, Theme.Ink)
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                .Left(200)
                .Right(20 + Columns * ColumnWidth)
                .CentreY()
        );
        var columns = new Label[Columns];
        for (var i = 0; i < Columns; i++)
            columns[i] = row.Add(
                Theme
                    .Text("", 42, FontFace.Bold, Theme.Ink)
                    .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                    .Aligned(TextAlignment.Center)
                    .Right(20 + (Columns - 1 - i) * ColumnWidth)
                    .Wide(ColumnWidth)
                    .CentreY()
            );
        var analyzing = row.Add(Theme.Icon(MaterialIconKind.ClockOutline, 40, BLXColor.Blue).Left(160).Top(14));
        analyzing.SetActive(false);
        return row.Attach(
            new SquadPlayerItem
            {
                playerNumber = number,
                playerName = name,
                nation = flag,
                columns = columns,
                analyzeBar = analyzing,
            }
        );
    }
}

/// <summary>Moves widgets down while its node is active, and back when it is not.</summary>
public sealed class ShiftWhileActive : Component
{
    public required Widget[] moved { get; init; }

    public required int shift { get; init; }

    private bool shifted;

    protected override void OnEnable() => Apply(true);

    protected override void OnDisable() => Apply(false);

    private void Apply(bool down)
    {
        if (down == shifted)
            return;
        shifted = down;
        foreach (var widget in moved)
            widget.TopAnchor.Absolute += down ? -shift : shift;
    }
}
