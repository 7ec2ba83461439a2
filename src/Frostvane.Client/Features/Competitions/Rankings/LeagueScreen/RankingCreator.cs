using Frostvane.Client.Features.Competitions.Rankings.Cards;
using Frostvane.Client.Features.Competitions.Rankings.Champions;
using Frostvane.Client.Features.Competitions.Rankings.League;
using Frostvane.Client.Features.Competitions.Rankings.Standings;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.Features.Players.Club;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.LeagueScreen;

/// <summary>Builds the league screen, every page and row of it, before any data arrives.</summary>
public sealed class RankingCreator : Frostvane.Engine.Nodes.Component
{
    public const int TeamsInDivision = 20;
    public const int RoundCount = 20;
    public const int MainTabGroup = 151;
    public const int SubTabGroup = 152;
    public const int GamesTabGroup = 153;

    /// <summary>The league tab of the top strip, the second after the own division's.</summary>
    public const int LeagueTab = 1;
    public const int SubStripHeight = 150;

    /// <summary>The game rows in each of the round selector's three lists.</summary>
    public const int RoundSelectorGames = 10;

    // The templates of the screen's widgets, each made anew where the screen places one.
    public Func<RankingTopWidget> topArchetype { get; init; } = RankingTop;
    public Func<Node, IEnumerable<string>, int, ScrollMenu> rankingScrollMenu { get; init; } =
        (parent, keys, group) => ScrollMenuLayout.Build(parent, keys, group);
    public Func<Widget> tieredStandingsTop { get; init; } = RankingLayout.TableHeader;
    public Func<(Widget Root, CurrentDivisionProgressBar Bar, StandingsBoxHeader Header)> standingsTop { get; init; } =
        RankingLayout.StandingsTop;
    public Func<StandingsList> standingsList { get; init; } = StandingsListRow;
    public Func<ClubHistory> historyGames { get; init; } = ClubLayout.History;
    public Func<TeamStandingsItem> teamStandingsItemArchetype { get; init; } = RankingLayout.TableRow;
    public Func<TeamStandingsDivider> teamStandingsDividerArchetype { get; init; } = RankingLayout.Divider;
    public Func<GamesListItem> gamesListItemArchetype { get; init; } = () => RankingLayout.GameRow();
    public Func<Node, Widget> GamesTopBarButtonsArchetype { get; init; } = GamesTopBar;
    public Func<int, RankingRoundSelectController> roundSelectorArchetype { get; init; } = RankingLayout.RoundSelector;
    public Func<Widget> spinner { get; init; } = RankingLayout.Spinner;
    public Func<RankingChampionsDivisionStatCategory> StatCategoryHeaderArchetype { get; init; } =
        RankingLayout.StatCategory;
    public Func<RankingChampionsDivisionStatPlayer> StatPlayerHeaderArchetype { get; init; } =
        () => RankingLayout.StatPlayer(true);
    public Func<RankingChampionsDivisionStatPlayer> StatPlayerArchetype { get; init; } =
        () => RankingLayout.StatPlayer(false);
    public Func<DivisionContainer> divisionContainer { get; init; } = () => LeagueLayout.Container();
    public Func<SwitchLeague> switchLeagueButton { get; init; } = LeagueLayout.Switch;

    public Picture? backgroundPattern { get; init; } = ArtLibrary.Shared.Find("pattern_ice");
    public ColorReference backgroundHeaderColor { get; init; } = Theme.HeaderBackground;
    public Picture? infoTexture { get; init; } = ArtLibrary.Shared.Find("info_ranking");
    public string infoTitleKey { get; init; } = "general.info.ranking.title";
    public string infoTextKey { get; init; } = "general.info.ranking.text";

    /// <summary>Pages 1 to 6 keep clear of the division's tabs, which float over their top.</summary>
    private const int PageSpacer = SubStripHeight;

    public ModularPanel? CreateRankPanel(LeaguePlacementData myDivisionPlacement)
    {
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "RankingPanel";
        panel.BackButtonColor = Colour.White;
        (panel.titleKey, panel.textKey, panel.smallImage) = (infoTitleKey, infoTextKey, true);
        panel.texture = infoTexture;
        panel.SetBackgroundColor(RankingLayout.PageColour);
        var ranking = panel.Attach(new RankingPanel { myPlacement = myDivisionPlacement });

        var head = panel.HeadDialog;
        head.UseDefaultSpacers(false);
        head.SetPanelSizeBackgroundTexture(backgroundPattern, backgroundHeaderColor);
        head.SetBackgroundColor(backgroundHeaderColor);
        panel.SetBackgroundTexture(backgroundPattern, true);
        var top = head.AddWidget(topArchetype, true)!;
        ranking.m_RankingTopWidget = top;
        var visuals = DivisionManager.Visuals(myDivisionPlacement.LeagueID);
        var tabs = head.AddScrollMenu(
            [new ScrollMenuData(OwnLeagueTabText(visuals)), new ScrollMenuData("ranking.league")],
            MainTabGroup,
            true,
            BLXColor.DarkBlue,
            ranking.MainScrollMenuButtonPressed
        );
        tabs?.Node.Name = "RankingTabs";
        top.topScrollMenu = tabs;
        top.backButtonAction = ranking.BackButtonPressed;
        ranking.backButton = top.backButton;
        // The arrow shows only over a league's top list; it leads back the way the league tab does.
        top.backButton.Clicks.Add(() => ranking.MainScrollMenuButtonPressed(LeagueTab));

        panel.AddDialog(false);
        ranking.myDivisionIndex = 0;
        CreateCurrentDivisionDialogs(panel, ranking);
        var league = panel.AddDialog(false);
        ranking.leagueIndex = panel.m_ScrollDialogs.Count - 1;
        CreateDivisionBox(
            league,
            ranking,
            myDivisionPlacement,
            (int)(PopupManager.Instance?.PanelHeight ?? Stage.Height) - head.Height
        );
        CreateLeagueRankingList(panel, ranking);

        if (PopupManager.CreateClubPanel() is { } club)
        {
            ranking.m_ClubInformationPanel = club;
            ranking.currentDivisionDialog?.clubInfoPanel = club;
        }
        return panel;
    }

    private static RankingTopWidget RankingTop()
    {
        var root = new Widget().Sized(Stage.Width, 260).Named("RankingTop");
        root.Add(
            new Sprite
            {
                Colour = Colour.White,
                Gradient = new(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue),
            }.Fill()
        );
        root.Add(
            Theme.Icon(Material.Icons.MaterialIconKind.PodiumGold, 110, BLXColor.Yellow).Left(Theme.Margin).Top(70)
        );
        RankingLayout.Key(root.Node, Theme.Title("", Colour.White).Left(200).Top(70).UpperCase(), "ranking.title");
        var day = RankingLayout.Key(
            root.Node,
            Theme.Body("", Theme.MutedWhite).Left(200).Top(160),
            "ranking.season_day"
        );
        // A round button as the sheet's own, beside its info button with a gap and on its line.
        var back = root.Add(PopupManagerLayout.BackButton().Named("RankingBack"));
        back.Require<Widget>().Right(PopupManagerLayout.InfoButtonReach + 30).Top(PopupManagerLayout.RoundButtonTop);
        var widget = root.Attach(new RankingTopWidget { backButton = back, label = day });
        back.Clicks.Add(widget.BackButtonPressed);
        return widget;
    }

    /// <summary>The own league's tab: its translated name, a blank and the translation of its appended text (which
    /// starts with a blank of its own when the league has a suffix).</summary>
    public static string OwnLeagueTabText(IDivision visuals)
    {
        return Translate(visuals.DivisionTranslationKey) + " " + Translate(visuals.GetAppendText());

        static string Translate(string key) => UI.Localisation.Translation.Instance?.GetString(key, key) ?? key;
    }

    private void CreateCurrentDivisionDialogs(ModularPanel panel, RankingPanel ranking)
    {
        var division = panel.Attach(new RankingChampionsDivisionPanel());
        var navigator = panel.Attach(new RankingChampionsDivisionNavigator());
        division.navigator = navigator;
        division.panel = panel;
        ranking.currentDivisionDialog = division;

        var strip = rankingScrollMenu(
            panel.Node,
            ["ranking.tab.standings", "ranking.tab.games", "ranking.tab.statistics"],
            SubTabGroup
        );
        var stripWidget = strip.Require<Widget>();
        stripWidget.Named("DivisionTabs");
        stripWidget.TopAnchor.Set(panel.HeadDialog.Node, 0, -1);
        // Edges 1 and 149 units below the head, inside the 150 units the pages keep free above their rows.
        stripWidget.BottomAnchor.Set(panel.HeadDialog.Node, 0, -(SubStripHeight - 1));
        stripWidget.LeftAnchor.Set(panel.Node, 0, 0);
        stripWidget.RightAnchor.Set(panel.Node, 1, 0);
        strip.onItemSelected = ranking.SubScrollMenuButtonPressed;
        navigator.MainScrollMenu = strip;
        ranking.subScrollMenu = stripWidget;

        CreateTieredLeagueStandingsDialog(panel, division, navigator);
        CreateTieredLeagueGamesDialog(panel, division, navigator);
        CreateStatsDialog(panel, division, navigator);
        CreateStandingsDialog(panel, division, navigator);
        CreateGamesDialog(panel, division, navigator);

        navigator.Initialize();

        // The division's tabs float over the pages that slide beneath them; the games bar has its own depth.
        var pageDepth = panel.m_ScrollDialogs.Max(page => page.m_Container.Depth);
        strip.GetComponentInChildren<Engine.Widgets.Panel>(true)?.Depth = pageDepth + 5;
        // The open league's head and its leader's row stand over that page's list, under the tabs.
        division.standingsWidget?.HeadDepth = pageDepth + 4;
    }

    /// <summary>Page 1: the table of a closed league's division, a row and a divider for each club.</summary>
    private void CreateTieredLeagueStandingsDialog(
        ModularPanel panel,
        RankingChampionsDivisionPanel division,
        RankingChampionsDivisionNavigator navigator
    )
    {
        var table = panel.AddDialog(false);
        table.SetDefaultSpacerSize(PageSpacer, PageSpacer);
        navigator.TieredLeagueStandingsDialogIndex = panel.m_ScrollDialogs.Count - 1;
        table.AddWidget(tieredStandingsTop);
        for (var i = 0; i < TeamsInDivision; i++)
        {
            division.StandingsTeamItems.Add(table.AddWidget(teamStandingsItemArchetype)!);
            division.StandingsDividers.Add(table.AddWidget(teamStandingsDividerArchetype)!);
        }
    }

    /// <summary>Pages 2 and 3: the games of all clubs by round, and the own club's, under one bar of two tabs.</summary>
    private void CreateTieredLeagueGamesDialog(
        ModularPanel panel,
        RankingChampionsDivisionPanel division,
        RankingChampionsDivisionNavigator navigator
    )
    {
        var allGames = panel.AddDialog(false);
        allGames.SetDefaultSpacerSize(PageSpacer, PageSpacer);
        navigator.GamesAllTeamsDialogIndex = panel.m_ScrollDialogs.Count - 1;
        navigator.GamesAllTeamsDialog = allGames;
        var myGames = panel.AddDialog(false);
        myGames.SetDefaultSpacerSize(PageSpacer, PageSpacer);
        navigator.GamesMyTeamDialogIndex = panel.m_ScrollDialogs.Count - 1;
        navigator.GamesMyTeamDialog = myGames;
        var bar = GamesTopBarButtonsArchetype(panel.Node);
        bar.GetComponentInChildren<Engine.Widgets.Panel>(true)?.Depth = GamesTopBarDepth;
        navigator.GamesTopBarWidget = bar;
        navigator.AllTeamsGamesTopBarSpacer = allGames.AddSpacer(bar.Height);
        myGames.AddSpacer(bar.Height);
        division.RoundSelectController = allGames.AddWidget(() => roundSelectorArchetype(RoundSelectorGames));
        if (division.RoundSelectController?.viewer is { } viewer)
            foreach (
                var (parent, list) in new[]
                {
                    (viewer.leftAnimationParent, viewer.leftGamesList),
                    (viewer.centerAnimationParent, viewer.centerGamesList),
                    (viewer.rightAnimationParent, viewer.rightGamesList),
                }
            )
                for (var i = 0; i < RoundSelectorGames; i++)
                {
                    var game = gamesListItemArchetype();
                    parent.Add(game.Require<Widget>().CentreX().Top(i * RankingLayout.GameRowHeight));
                    list.Add(game);
                }
        for (var i = 0; i < RoundCount; i++)
        {
            division.MyGamesListItems.Add(myGames.AddWidget(gamesListItemArchetype)!);
            myGames.AddSpacer(4);
        }
    }

    /// <summary>Page 4: the statistics' leader lists, a category with a header row and four players for each type.</summary>
    private void CreateStatsDialog(
        ModularPanel panel,
        RankingChampionsDivisionPanel division,
        RankingChampionsDivisionNavigator navigator
    )
    {
        var stats = panel.AddDialog(false);
        stats.SetDefaultSpacerSize(PageSpacer, PageSpacer);
        navigator.StatsDialogIndex = panel.m_ScrollDialogs.Count - 1;
        foreach (var type in division.StatisticsOrder)
        {
            var category = stats.AddWidget(StatCategoryHeaderArchetype)!;
            category.SetStatType(type);
            division.StatCategories[type] = category;
            stats.AddSpacer(10);
            List<RankingChampionsDivisionStatPlayer> rows = [stats.AddWidget(StatPlayerHeaderArchetype)!];
            for (var i = 0; i < 4; i++)
            {
                stats.AddSpacer(16);
                rows.Add(stats.AddWidget(StatPlayerArchetype)!);
            }
            rows.ForEach(row => row.SetStatType(type));
            division.StatLists[type] = rows;
        }
        stats.AddSpacer(20);
    }

    /// <summary>Page 5: an open league's standings, with the division bar and the leader over the pulled list.</summary>
    private void CreateStandingsDialog(
        ModularPanel panel,
        RankingChampionsDivisionPanel division,
        RankingChampionsDivisionNavigator navigator
    )
    {
        var standings = panel.AddDialog(false);
        standings.SetDefaultSpacerSize(StandingsPageSpacer, StandingsPageSpacer);
        navigator.StandingsDialogIndex = panel.m_ScrollDialogs.Count - 1;
        // The head stands still over the page while the list is pulled beneath it, and slides with the page.
        var (topRoot, progress, header) = standingsTop();
        topRoot.Node.SetParent(panel.Node);
        topRoot.TopAnchor.Set(panel.HeadDialog.Node, 0, -StandingsTopTop);
        topRoot.BottomAnchor.Set(panel.HeadDialog.Node, 0, -StandingsTopBottom);
        topRoot.LeftAnchor.Set(standings.Node, 0, 0);
        topRoot.RightAnchor.Set(standings.Node, 1, 0);
        var topSpinner = standings.AddWidget(spinner);
        standings.AddSpacer(35);
        var list = standings.AddWidget(standingsList)!;
        standings.AddSpacer(35);
        var bottomSpinner = standings.AddWidget(spinner);
        var widget = topRoot.Attach(
            new StandingsWidget
            {
                progressBar = progress,
                // The captions over the columns are the head's own.
                RankTextLabel = header.Rank.Label,
                TeamTextLabel = header.Team.Label,
                PointsTextLabel = header.Points.Label,
                leaderListElementArchetype = () => RankingLayout.Top5Row(leader: true),
                top5ListElementArchetype = () => RankingLayout.Top5Row(),
                standingsList = list,
                scrollView = standings.GetComponentInChildren<ScrollView>(),
                dialog = standings,
                topSpinner = topSpinner,
                bottomSpinner = bottomSpinner,
            }
        );
        division.standingsWidget = widget;
    }

    /// <summary>Page 6: the club's games of the season.</summary>
    private void CreateGamesDialog(
        ModularPanel panel,
        RankingChampionsDivisionPanel division,
        RankingChampionsDivisionNavigator navigator
    )
    {
        var history = panel.AddDialog(false);
        history.SetDefaultSpacerSize(PageSpacer, PageSpacer);
        navigator.HistoryGamesDialogIndex = panel.m_ScrollDialogs.Count - 1;
        var clubHistory = historyGames();
        clubHistory.resized = history.RecalculateTables;
        history.AddWidget(() => clubHistory);
        division.clubHistory = clubHistory;
    }

    /// <summary>The open league's page: its rows start below the fixed head and the leader's row.</summary>
    public const int StandingsPageSpacer = 620;

    /// <summary>The open league's head, from its top to its bottom edge below the panel's head.</summary>
    public const int StandingsTopTop = 150;
    public const int StandingsTopBottom = 700;

    /// <summary>
    /// The drawing depth of the games bar's panel, 250 above the popup layer's own, over the pages of the stack; its
    /// tab strip draws one above.
    /// </summary>
    public const int GamesTopBarDepth = PopupManagerLayout.Depth + 250;

    private static StandingsList StandingsListRow()
    {
        var listWidget = new Widget().Sized(RankingLayout.Width, 10).Named("StandingsList");
        var fitter = listWidget.Attach(
            new ListContentSizeFitter
            {
                spacing = 0,
                TopSpacing = false,
                anchorParent = false,
            }
        );
        return listWidget.Attach(new StandingsList { listElementsContainer = fitter });
    }

    private static Widget GamesTopBar(Node parent)
    {
        var bar = parent.Add(new Widget().High(175).Named("GamesTopBar"));
        // The bar's own panel draws over the pages; the tab strip's panel in it is placed one above when it starts.
        var own = bar.Add(new Engine.Widgets.Panel().Fill().Named("GamesTopBarPanel"));
        var strip = ScrollMenuLayout.Build(
            own.Node,
            ["ranking.games.all_teams", "ranking.games.my_team"],
            GamesTabGroup
        );
        strip.Require<Widget>().Named("GamesTabs").FillWidth().Top(20).Bottom(25);
        strip.Require<Widget>().Colour = BLXColor.SemiDarkBlue;
        return bar;
    }

    private void CreateDivisionBox(
        ModularDialog dialog,
        RankingPanel ranking,
        LeaguePlacementData myDivisionPlacement,
        int panelHeight
    )
    {
        dialog.UseDefaultSpacers(false);
        var spacer = dialog.AddSpacer(50)!;
        ranking.topButton = dialog.AddWidget(switchLeagueButton);
        ranking.divisionContainer = dialog.AddWidget(divisionContainer);
        ranking.bottomButton = dialog.AddWidget(switchLeagueButton);
        ranking.divisionContainer?.Setup(myDivisionPlacement);
        ranking.Initialize(myDivisionPlacement);
        spacer.Height = CentringSpacer(panelHeight, HeightOf(ranking.topButton), HeightOf(ranking.divisionContainer));
        dialog.RecalculateTables();
    }

    /// <summary>
    /// The height of the spacer above the league page's switch buttons and container, half of what the panel leaves
    /// beside them, so the three sit in the middle. A page too short for them gets no spacer rather than a negative one.
    /// </summary>
    public static int CentringSpacer(int panelHeight, int switchHeight, int containerHeight) =>
        Math.Max(0, (int)((panelHeight - 2 * switchHeight - containerHeight) * 0.5f));

    private static int HeightOf(Frostvane.Engine.Nodes.Component? placed) => placed?.Node.Box?.Height ?? 0;

    /// <summary>The page of a league's plain top list, which a division card opens.</summary>
    private static void CreateLeagueRankingList(ModularPanel panel, RankingPanel ranking)
    {
        var page = panel.AddDialog(false);
        page.SetDefaultSpacerSize(Theme.Gap, Theme.Margin);
        ranking.leagueRankingIndex = panel.m_ScrollDialogs.Count - 1;
        var list = page.AddWidget(() =>
            new Widget()
                .Sized(RankingLayout.Width, RankingList.RowSpacing)
                .Named("LeagueRankingList")
                .Attach(new RankingList { m_TeamArchetype = RankingListRow })
        )!;
        list.m_RankingPanel = ranking;
        ranking.m_LeagueRankingList = list;
    }

    private static RankingListItem RankingListRow()
    {
        var row = Theme.Card(190).Sized(RankingLayout.Width, 190).Top().Named("RankingListRow");
        row.Touchable = true;
        var emblem = Players.Identity.IdentityLayout.Emblem(row.Node, 130);
        emblem.Require<Widget>().Left(30).CentreY();
        var name = row.Add(Theme.Heading("", Theme.Ink).OneLine(200, 330).CentreY());
        var rank = row.Add(Theme.Heading("", Theme.Ink).Right(40).CentreY());
        var item = row.Attach(
            new RankingListItem
            {
                m_Emblem = emblem,
                m_Background = row,
                m_RankLabel = rank,
                m_TeamLabel = name,
            }
        );
        row.Attach(new Button()).Clicks.Add(item.RankingItemPressed);
        return item;
    }
}
