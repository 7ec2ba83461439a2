using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Scrolling;
using Frostvane.Net.Logging;
using Frostvane.State;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>Builds the summary panel of a finished match: three pages after a match, two from the history.</summary>
public static class MatchSummaryCreator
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

    public static ModularPanel? CreateMatchSummaryPanels(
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
        main.SummaryHeader = head.AddWidget(() => MatchSummaryLayout.Header(tabs), true);

        if (!historyMatch)
        {
            var overview = panel.AddDialog(false);
            main.SummaryTop = overview.AddWidget(MatchSummaryLayout.Top, true);
            overview.AddWidget(MatchSummaryLayout.Line, true);
            main.ScoreSummary = overview.AddWidget(OverviewLayout.Score, true);
            overview.AddWidget(MatchSummaryLayout.Line, true);
            main.IncomeSummary = overview.AddWidget(OverviewLayout.Income, true);
            overview.AddWidget(MatchSummaryLayout.Line, true);
            main.TeamStatsSummary = overview.AddWidget(OverviewLayout.Status, true);
            overview.AddSpacer(MatchSummaryLayout.BottomHeight);
            main.overviewDialogIndex = 0;
        }

        var gamePage = panel.AddDialog(false);
        if (historyMatch)
        {
            main.SummaryTop = gamePage.AddWidget(MatchSummaryLayout.Top, true);
            gamePage.AddWidget(MatchSummaryLayout.Line, true);
        }

        main.GameStatsSummaryDialogContainer = gamePage.AddWidget(StatisticsLayout.GameStats, true);
        if (main.GameStatsSummaryDialogContainer is { } gameStats)
        {
            (gameStats.Panel, gameStats.Dialog) = (panel, gamePage);
        }

        gamePage.AddSpacer(MatchSummaryLayout.BottomHeight);
        main.gameStatsDialogIndex = historyMatch ? 0 : 1;

        var playerPage = panel.AddDialog(false);
        var players = playerPage.AddWidget(StatisticsLayout.TeamStats, true);
        playerPage.AddSpacer(MatchSummaryLayout.BottomHeight);
        if (players is not null)
        {
            (players.Panel, players.Dialog) = (panel, playerPage);
            var strip = playerPage.Node.Add(StatisticsLayout.Strip().Node);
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
        var bottom = panel.Node.Add(MatchSummaryLayout.Bottom().Node);
        bottom.Require<Box>().Depth = pagesDepth + 1;
        main.BottomButtons = bottom.GetComponent<BottomButtons>();
        main.playerStatsDialogIndex = historyMatch ? 1 : 2;
        return panel;
    }
}
