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
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.LeagueScreen;

/// <summary>Builds the league screen, every page and row of it, before any data arrives.</summary>
public sealed class RankingCreator
{
    public const int TeamsInDivision = 20;
    public const int RoundCount = 20;
    public const int MainTabGroup = 151;
    public const int SubTabGroup = 152;
    public const int GamesTabGroup = 153;
    public const int SubStripHeight = 150;

    public static string infoTitleKey { get; set; } = "general.info.ranking.title";
    public static string infoTextKey { get; set; } = "general.info.ranking.text";
    public static ColorReference backgroundHeaderColor { get; set; } = Theme.HeaderBackground;

    private static Picture? BackgroundPattern => ArtLibrary.Shared.Find("pattern_ice");

    public ModularPanel? CreateRankPanel(LeaguePlacementData myDivisionPlacement)
    {
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "RankingPanel";
        panel.BackButtonColor = Colour.White;
        (panel.titleKey, panel.textKey, panel.smallImage) = (infoTitleKey, infoTextKey, true);
        panel.texture = ArtLibrary.Shared.Find("info_ranking");
        panel.SetBackgroundColor(Colour.FromBytes(228, 236, 238));
        var ranking = panel.Attach(new RankingPanel { myPlacement = myDivisionPlacement });

        var head = panel.HeadDialog;
        head.UseDefaultSpacers(false);
        head.SetPanelSizeBackgroundTexture(BackgroundPattern, backgroundHeaderColor);
        head.SetBackgroundColor(backgroundHeaderColor);
        panel.SetBackgroundTexture(BackgroundPattern, true);
        var top = head.AddWidget(RankingTop, true)!;
        ranking.m_RankingTopWidget = top;
        var visuals = DivisionManager.Visuals(myDivisionPlacement.LeagueID);
        var tabs = head.AddScrollMenu(
            [new ScrollMenuData(visuals.DivisionTranslationKey), new ScrollMenuData("ranking.league")],
            MainTabGroup,
            true,
            BLXColor.DarkBlue,
            ranking.MainScrollMenuButtonPressed
        );
        tabs?.Node.Name = "RankingTabs";
        top.topScrollMenu = tabs;
        top.backButtonAction = ranking.BackButtonPressed;
        ranking.backButton = top.backButton;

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

    private static void CreateCurrentDivisionDialogs(ModularPanel panel, RankingPanel ranking)
    {
        var division = panel.Attach(new RankingChampionsDivisionPanel());
        var navigator = panel.Attach(new RankingChampionsDivisionNavigator());
        division.navigator = navigator;
        division.panel = panel;
        ranking.currentDivisionDialog = division;

        var strip = ScrollMenuLayout.Build(
            panel.Node,
            ["ranking.tab.standings", "ranking.tab.games", "ranking.tab.statistics"],
            SubTabGroup
        );
        var stripWidget = strip.Require<Widget>();
        stripWidget.Named("DivisionTabs");
        stripWidget.TopAnchor.Set(panel.HeadDialog.Node, 0, -1);
        stripWidget.BottomAnchor.Set(panel.HeadDialog.Node, 0, -SubStripHeight);
        stripWidget.LeftAnchor.Set(panel.Node, 0, 0);
        stripWidget.RightAnchor.Set(panel.Node, 1, 0);
        strip.onItemSelected = ranking.SubScrollMenuButtonPressed;
        navigator.MainScrollMenu = strip;
        ranking.subScrollMenu = stripWidget;

        // 1: the table of a closed league's division.
        var table = panel.AddDialog(false);
        table.SetDefaultSpacerSize(SubStripHeight + Theme.Gap, Theme.Margin);
        navigator.TieredLeagueStandingsDialogIndex = panel.m_ScrollDialogs.Count - 1;
        table.AddWidget(RankingLayout.TableHeader);
        for (var i = 0; i < TeamsInDivision; i++)
        {
            division.StandingsTeamItems.Add(table.AddWidget(RankingLayout.TableRow)!);
            division.StandingsDividers.Add(table.AddWidget(RankingLayout.Divider)!);
        }

        // 2 and 3: the games of all clubs by round, and the own club's.
        var allGames = panel.AddDialog(false);
        allGames.SetDefaultSpacerSize(SubStripHeight + Theme.Gap, Theme.Margin);
        navigator.GamesAllTeamsDialogIndex = panel.m_ScrollDialogs.Count - 1;
        navigator.GamesAllTeamsDialog = allGames;
        var myGames = panel.AddDialog(false);
        myGames.SetDefaultSpacerSize(SubStripHeight + Theme.Gap, Theme.Margin);
        navigator.GamesMyTeamDialogIndex = panel.m_ScrollDialogs.Count - 1;
        navigator.GamesMyTeamDialog = myGames;
        var bar = GamesTopBar(panel);
        navigator.GamesTopBarWidget = bar;
        navigator.AllTeamsGamesTopBarSpacer = allGames.AddSpacer(bar.Height);
        myGames.AddSpacer(bar.Height);
        division.RoundSelectController = allGames.AddWidget(() => RankingLayout.RoundSelector(10));
        for (var i = 0; i < RoundCount; i++)
        {
            division.MyGamesListItems.Add(myGames.AddWidget(() => RankingLayout.GameRow())!);
            myGames.AddSpacer(4);
        }

        // 4: the statistics' leader lists.
        var stats = panel.AddDialog(false);
        stats.SetDefaultSpacerSize(SubStripHeight + Theme.Gap, Theme.Margin);
        navigator.StatsDialogIndex = panel.m_ScrollDialogs.Count - 1;
        foreach (var type in division.StatisticsOrder)
        {
            var category = stats.AddWidget(RankingLayout.StatCategory)!;
            category.SetStatType(type);
            division.StatCategories[type] = category;
            stats.AddSpacer(10);
            List<RankingChampionsDivisionStatPlayer> rows = [stats.AddWidget(() => RankingLayout.StatPlayer(true))!];
            for (var i = 0; i < 4; i++)
            {
                stats.AddSpacer(16);
                rows.Add(stats.AddWidget(() => RankingLayout.StatPlayer(false))!);
            }
            rows.ForEach(row => row.SetStatType(type));
            division.StatLists[type] = rows;
            stats.AddSpacer(40);
        }
        stats.AddSpacer(20);

        // 5: an open league's standings.
        var standings = panel.AddDialog(false);
        standings.SetDefaultSpacerSize(SubStripHeight + Theme.Gap, Theme.Margin);
        navigator.StandingsDialogIndex = panel.m_ScrollDialogs.Count - 1;
        var (topRoot, progress, _, leaderHolder) = RankingLayout.StandingsTop();
        standings.AddWidget(() => topRoot);
        var topSpinner = standings.AddWidget(RankingLayout.Spinner);
        standings.AddSpacer(35);
        var listWidget = new Widget().Sized(RankingLayout.Width, 10).Named("StandingsList");
        var fitter = listWidget.Attach(
            new ListContentSizeFitter
            {
                spacing = 0,
                TopSpacing = false,
                anchorParent = false,
            }
        );
        var list = listWidget.Attach(new StandingsList { listElementsContainer = fitter });
        standings.AddWidget(() => list);
        standings.AddSpacer(35);
        var bottomSpinner = standings.AddWidget(RankingLayout.Spinner);
        var widget = topRoot.Attach(
            new StandingsWidget
            {
                progressBar = progress,
                leaderListElementArchetype = () => RankingLayout.Top5Row(leader: true),
                top5ListElementArchetype = () => RankingLayout.Top5Row(),
                leaderHolder = leaderHolder,
                standingsList = list,
                scrollView = standings.GetComponentInChildren<ScrollView>(),
                dialog = standings,
                topSpinner = topSpinner,
                bottomSpinner = bottomSpinner,
            }
        );
        division.standingsWidget = widget;

        // 6: the club's games of the season.
        var history = panel.AddDialog(false);
        history.SetDefaultSpacerSize(SubStripHeight + Theme.Gap, Theme.Margin);
        navigator.HistoryGamesDialogIndex = panel.m_ScrollDialogs.Count - 1;
        var clubHistory = ClubLayout.History();
        clubHistory.resized = history.RecalculateTables;
        history.AddWidget(() => clubHistory);
        division.clubHistory = clubHistory;

        navigator.Initialize();

        // The strips float over the pages that slide beneath them.
        var pageDepth = panel.m_ScrollDialogs.Max(page => page.m_Container.Depth);
        strip.GetComponentInChildren<Engine.Widgets.Panel>(true)?.Depth = pageDepth + 5;
        bar.GetComponentInChildren<Engine.Widgets.Panel>(true)?.Depth = pageDepth + 6;
    }

    private static Widget GamesTopBar(ModularPanel panel)
    {
        var bar = panel.Node.Add(new Widget().High(175).Named("GamesTopBar"));
        var strip = ScrollMenuLayout.Build(
            bar.Node,
            ["ranking.games.all_teams", "ranking.games.my_team"],
            GamesTabGroup
        );
        strip.Require<Widget>().Named("GamesTabs").FillWidth().Top(20).Bottom(25);
        strip.Require<Widget>().Colour = BLXColor.SemiDarkBlue;
        return bar;
    }

    private static void CreateDivisionBox(
        ModularDialog dialog,
        RankingPanel ranking,
        LeaguePlacementData myDivisionPlacement,
        int panelHeight
    )
    {
        dialog.UseDefaultSpacers(false);
        var spacer = dialog.AddSpacer(50)!;
        ranking.topButton = dialog.AddWidget(LeagueLayout.Switch);
        ranking.divisionContainer = dialog.AddWidget(() => LeagueLayout.Container());
        ranking.bottomButton = dialog.AddWidget(LeagueLayout.Switch);
        ranking.divisionContainer?.Setup(myDivisionPlacement);
        ranking.Initialize(myDivisionPlacement);
        spacer.Height = Math.Max(20, (panelHeight - 2 * LeagueLayout.SwitchHeight - LeagueLayout.ContainerHeight) / 2);
        PlaceDivisionCards(dialog, ranking, myDivisionPlacement);
        dialog.RecalculateTables();
    }

    /// <summary>
    /// Below the ladder, the cards of the levels round the club's own, from the top down as the ladder runs: the
    /// champions league with the divisions of the club's tier (or of the tier it would enter), the open league above,
    /// the club's own open league and the one below it.
    /// </summary>
    private static void PlaceDivisionCards(ModularDialog dialog, RankingPanel ranking, LeaguePlacementData placement)
    {
        if (ranking.currentLevel is not { } own || ranking.rankingLevels is not { } levels)
            return;
        RankingLevel? OpenLevel(Func<RankingLevel, RankingLevel?> step)
        {
            for (var level = step(own); level is not null; level = step(level))
                if (level.IsOpenLeague && level.LeagueID != own.LeagueID)
                    return level;
            return null;
        }
        var champions = own.IsClosedLeague
            ? own
            : levels.Find(level => level.IsClosedLeague && level.LeagueID > own.LeagueID);
        var higher = OpenLevel(level => level.NextLevel);
        var lower = OpenLevel(level => level.PreviousLevel);
        dialog.AddSpacer(Theme.Gap * 2);

        if (champions?.Tier is { } tier)
        {
            var card = dialog.AddWidget(CardsLayout.Champions)!;
            card.Initialize(ranking, champions.LeagueID, tier.Tier, Theme.Ink, placement, tier.Divisions);
            dialog.AddSpacer(Theme.Gap);
        }
        if (higher is not null)
        {
            dialog.AddWidget(CardsLayout.Higher)!.Initialize(ranking, higher.LeagueID, Theme.Ink, placement, true);
            dialog.AddSpacer(Theme.Gap);
        }
        if (own.IsOpenLeague)
        {
            dialog.AddWidget(CardsLayout.Current)!.Initialize(ranking, own.LeagueID, Theme.Ink, placement, false);
            dialog.AddSpacer(Theme.Gap);
        }
        if (lower is not null)
        {
            dialog.AddWidget(CardsLayout.Lower)!.Initialize(ranking, lower.LeagueID, Theme.Ink, placement, true);
            dialog.AddSpacer(Theme.Gap);
        }
        dialog.AddSpacer(Theme.Margin);
    }

    /// <summary>The page of a league's plain top list, which the division cards open.</summary>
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
