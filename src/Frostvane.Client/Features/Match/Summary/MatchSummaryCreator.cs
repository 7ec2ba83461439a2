using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Scrolling;
using Frostvane.Net.Logging;
using Frostvane.State;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>
/// Builds the summary panel of a finished match: three pages after a match, two from the history. A component of the
/// popup layer; the layout may set its templates.
/// </summary>
public sealed class MatchSummaryCreator : Frostvane.Engine.Nodes.Component
{
    private static readonly Lazy<Action> summaryFinished = new(() =>
        () =>
        {
            var started = Home.Screen.MainScreenManager.tutorialStarted;
            Debug.Log("Tutorial started: " + started);
            var state = DataCollection.ObjectiveManager.OnboardingStates.CurrentRequiredOnboardingState;
            if (state >= OnboardingStateStart && state != OnboardingGame)
                Missions.Tutorial.OnboardingTutorialStateManager.Instance?.Restart();

            PopupManager.Instance?.Close();
        }
    );

    private const int OnboardingStateStart = 4;
    private const int OnboardingGame = 9;

    /// <summary>The default middle action of a panel's bottom bar.</summary>
    public static Action SummaryFinishedFunction => summaryFinished.Value;

    // The templates that the panel is built from.

    /// <summary>The panel's head with its tab strip, one tab per key.</summary>
    public Func<IEnumerable<string>, MatchSummaryHeader> matchSummeryHeader { get; init; } = MatchSummaryLayout.Header;

    /// <summary>The result: both emblems and names, and the score.</summary>
    public Func<MatchSummaryTop> matchSummaryTopArchetype { get; init; } = MatchSummaryLayout.Top;

    /// <summary>The divider between two sections.</summary>
    public Func<Frostvane.Engine.Widgets.Widget> lineArchetype { get; init; } = MatchSummaryLayout.Line;

    public Func<ScoreSummary> scoreSummary { get; init; } = OverviewLayout.Score;

    public Func<IncomeSummary> incomeSummary { get; init; } = OverviewLayout.Income;

    public Func<TeamStatusSummary> teamStatsSummary { get; init; } = OverviewLayout.Status;

    public Func<GameStatsSummaryDialogContainer> gameStatsSummaryArchetype { get; init; } = StatisticsLayout.GameStats;

    public Func<TeamStatsSummaryDialogContainer> teamStatsSummaryArchetype { get; init; } = StatisticsLayout.TeamStats;

    /// <summary>The four tabs over the player statistics.</summary>
    public Func<MatchTeamStatsButtons> teamStatsButtonsArchetype { get; init; } = StatisticsLayout.Strip;

    /// <summary>The strip of buttons under the pages: close, or close and play the cup again.</summary>
    public Func<BottomButtons> playAgainButton { get; init; } = MatchSummaryLayout.Bottom;

    public ModularPanel? CreateMatchSummaryPanels(
        bool historyMatch,
        ModularPanel? panelBeforeSummary,
        ModularPanel? panelAfterSummary
    )
    {
        _ = panelAfterSummary;
        if (PopupManager.CreatePanel(historyMatch && panelBeforeSummary is not null, true) is not { } panel)
        {
            return null;
        }

        panel.Node.Name = "MatchSummary";
        panel.BackButtonColor = Colour.White;
        panel.SetBackgroundPattern(ModularPanel.PatternType.LARGEWHITE);
        panel.SetBackgroundGradient(BLXColor.HexToColor("3674BA"), BLXColor.HexToColor("0E3664"));
        panel.m_EnableBottomBar = false;
        panel.BackFunction = () =>
        {
            if (panelBeforeSummary is not null)
            {
                PopupManager.SetCurrentPanel(panelBeforeSummary);
            }
        };

        var main = panel.Node.Attach(new MatchSummaryMain { Panel = panel });
        var head = panel.HeadDialog;
        head.UseDefaultSpacers(false);
        head.SetBackgroundColor(new Colour(0, 0, 0, 0));
        string[] tabs = historyMatch
            ? ["general.match.game_stats", "general.match.player_stats"]
            : ["ranking.box.overview", "general.match.game_stats", "general.match.player_stats"];
        main.SummaryHeader = head.AddWidget(() => matchSummeryHeader(tabs), true);

        // The bottom strip comes before the pages; it is raised over them once they stand.
        var bottom = panel.Node.Add(playAgainButton().Node);
        main.BottomButtons = bottom.GetComponent<BottomButtons>();

        if (!historyMatch)
        {
            var overview = panel.AddDialog(false);
            main.SummaryTop = overview.AddWidget(matchSummaryTopArchetype, true);
            overview.AddWidget(lineArchetype, true);
            main.ScoreSummary = overview.AddWidget(scoreSummary, true);
            overview.AddWidget(lineArchetype, true);
            main.IncomeSummary = overview.AddWidget(incomeSummary, true);
            overview.AddWidget(lineArchetype, true);
            main.TeamStatsSummary = overview.AddWidget(teamStatsSummary, true);
            overview.AddSpacer(MatchSummaryLayout.BottomHeight);
            main.overviewDialogIndex = 0;
        }

        var gamePage = panel.AddDialog(false);
        if (historyMatch)
        {
            main.SummaryTop = gamePage.AddWidget(matchSummaryTopArchetype, true);
            gamePage.AddWidget(lineArchetype, true);
        }

        main.GameStatsSummaryDialogContainer = gamePage.AddWidget(gameStatsSummaryArchetype, true);
        if (main.GameStatsSummaryDialogContainer is { } gameStats)
        {
            (gameStats.Panel, gameStats.Dialog) = (panel, gamePage);
        }

        gamePage.AddSpacer(MatchSummaryLayout.BottomHeight);
        main.gameStatsDialogIndex = historyMatch ? 0 : 1;

        var playerPage = panel.AddDialog(false);
        var players = playerPage.AddWidget(teamStatsSummaryArchetype, true);
        playerPage.AddSpacer(MatchSummaryLayout.BottomHeight);
        if (players is not null)
        {
            (players.Panel, players.Dialog) = (panel, playerPage);
            // The strip is the panel's: a band under the head dialog, as wide as the page and sliding with it.
            var strip = panel.Node.Add(teamStatsButtonsArchetype().Node);
            var band = strip.Require<Box>();
            band.LeftAnchor.Set(playerPage.Node, 0);
            band.RightAnchor.Set(playerPage.Node, 1);
            band.TopAnchor.Set(panel.HeadDialog.Node, 0);
            band.Height = StatisticsLayout.StripHeight;
            players.buttons = strip.GetComponent<MatchTeamStatsButtons>();
            players.scrollView = playerPage.GetComponentInChildren<ScrollView>();
            playerPage.m_Container.Require<Box>().Top(StatisticsLayout.StripHeight);
        }

        main.TeamStatsDialogContainer = players;
        // Over the pages, so that they scroll beneath it: their scroll windows are drawn at a depth of their own.
        var pagesDepth = panel
            .Node.GetComponentsInChildren<Frostvane.Engine.Widgets.Panel>(true)
            .Select(page => page.Depth)
            .DefaultIfEmpty(0)
            .Max();
        if (players?.buttons is { } buttons)
        {
            buttons.Require<Box>().Depth = pagesDepth + 1;
        }

        bottom.Require<Box>().Depth = pagesDepth + 1;
        main.playerStatsDialogIndex = historyMatch ? 1 : 2;
        return panel;
    }
}
