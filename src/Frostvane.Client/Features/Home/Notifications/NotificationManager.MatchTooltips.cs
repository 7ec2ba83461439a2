using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Analytics.Strings;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Home.Notifications;

/// <summary>The tutorial's tooltips of the first game: the preview's strengths and tactics, then the live page.</summary>
public sealed partial class NotificationManager
{
    /// <summary>Over the match screen; the tooltip keeps its backdrop just under its bubble.</summary>
    public const int MatchTooltipDepth = 17000;

    private static ToolTipSettings MatchTooltip(bool inputBlock, bool flip = false) =>
        new()
        {
            borderMargin = 80,
            backgroundDepth = MatchTooltipDepth,
            tutorialInputBlock = inputBlock,
            flip = flip,
        };

    /// <summary>Points at the user's column of the preview; its close leads to the ice time.</summary>
    public void ShowTeamStrengthToolTip(MatchScreen matchScreen)
    {
        var mine =
            matchScreen.game?.IsMyHomeGame == false
                ? matchScreen.preMatchGuestTeamContent
                : matchScreen.preMatchHomeTeamContent;
        var settings = MatchTooltip(inputBlock: false);
        settings.OnClose = () =>
        {
            AnalyticsEvents.Log(Tutorial.TeamStrength);
            ShowChangeIceTimeToolTip(matchScreen);
        };
        Show(mine.ToolTipTarget ?? mine.Container, "tooltip.tutorial.team_strength", 150, settings);
    }

    /// <summary>Points at the pre-game tab strip; its close opens the second tab and goes on to the ice time.</summary>
    public void ShowTacticsTabToolTip(MatchScreen matchScreen)
    {
        var target = matchScreen.tacticsToolTipTarget;
        target.SetActive(true);
        var settings = MatchTooltip(inputBlock: true);
        settings.OnClose = () =>
        {
            target.SetActive(false);
            matchScreen.preGameMenu.SelectMenuItem(1);
            ShowChangeIceTimeToolTip(matchScreen);
            AnalyticsEvents.Log(Tutorial.TacticsTab);
        };
        Show(target, "tooltip.tutorial.tactics_tab", 300, settings);
    }

    /// <summary>
    /// Lifts the ice-time slider and points below its tooltip target until one of its rows is changed. The tactics
    /// scroll first, as the slider may stand below the view's edge where the blocked screen could not bring it; the
    /// bubble is placed once they stand still, where the slider then is.
    /// </summary>
    public void ShowChangeIceTimeToolTip(MatchScreen matchScreen)
    {
        var handler = matchScreen.minutesOnIce;
        var point = handler.tooltipTarget ?? handler.Node;
        WhenScrolledTo(
            matchScreen,
            point,
            () =>
            {
                ToolTip? tooltip = null;
                void Changed() => tooltip?.Close();
                var settings = MatchTooltip(inputBlock: true);
                settings.tutorialInputBlockDefaultClickAction = false;
                settings.OnClose = () =>
                {
                    handler.onIceTimeChanged -= Changed;
                    ShowChangeTacticsToolTip(matchScreen);
                    AnalyticsEvents.Log(Tutorial.ChangeIceTime);
                };
                handler.onIceTimeChanged += Changed;
                settings.isRelativeToTarget = false;
                tooltip = Show(handler.Node, "tooltip.tutorial.ice_time", -125, settings, pointAt: point);
            }
        );
    }

    /// <summary>
    /// Lifts the lines' mentalities and points below the ice-time slider's tooltip target until one is changed; then
    /// the tutorial's game is started.
    /// </summary>
    public void ShowChangeTacticsToolTip(MatchScreen matchScreen)
    {
        var container = matchScreen.changeTacticsContainer;
        var point = matchScreen.minutesOnIce.tooltipTarget ?? container;
        WhenScrolledTo(
            matchScreen,
            container,
            toTop: true,
            then: () =>
            {
                ToolTip? tooltip = null;
                void Changed() => tooltip?.Close();
                var settings = MatchTooltip(inputBlock: true);
                settings.tutorialInputBlockDefaultClickAction = false;
                settings.OnClose = () =>
                {
                    foreach (var selector in matchScreen.tacticsSelectors)
                        selector.OnTacticsChanged -= Changed;
                    matchScreen.StartOnboardingGame();
                    matchScreen.PlayPreGameButtonAnimation();
                    AnalyticsEvents.Log(Tutorial.ChangeTactics);
                };
                foreach (var selector in matchScreen.tacticsSelectors)
                    selector.OnTacticsChanged += Changed;
                tooltip = Show(container, "tooltip.tutorial.change_tactics", -125, settings, pointAt: point);
            }
        );
    }

    /// <summary>
    /// Scrolls the pre-game tactics to <paramref name="target"/> and runs <paramref name="then"/> once they stand
    /// still; a view that does not move (hidden, or already there) runs it a moment later all the same, so that the
    /// tutorial never waits for a scroll that does not come.
    /// </summary>
    private static void WhenScrolledTo(MatchScreen matchScreen, Node target, Action then, bool toTop = false)
    {
        var done = false;
        void Once()
        {
            if (done || matchScreen.IsDestroyed)
                return;
            done = true;
            then();
        }
        // The change of tactics brings its rows to the top, with the bubble below them; the ice time centres its rows,
        // whose bubble stands above them.
        matchScreen.KeepTacticsScrolled();
        if (toTop)
            MoveScrollView.MoveTargetToTop(target, matchScreen.pregameTacticsScrollView, 4, Once);
        else
            matchScreen.pregameTacticsScrollView.ScrollTo(target, onArrived: Once);
        Invoker.Run(Once, 1.5f, Invoker.DelayType.Seconds);
    }

    /// <summary>Points at the energy bars of the user's lines; its close leads to the live statistics.</summary>
    public void ShowLineEnergyToolTip(MatchScreen matchScreen)
    {
        var bars = matchScreen.game?.IsMyHomeGame == false ? matchScreen.guestEnergyBars : matchScreen.homeEnergyBars;
        var settings = MatchTooltip(inputBlock: false, flip: true);
        settings.OnClose = () =>
        {
            AnalyticsEvents.Log(Tutorial.LineEnergy);
            ShowEventsToolTip(matchScreen);
        };
        Show(bars.Node, "tooltip.tutorial.lineup_energy", -100, settings);
    }

    /// <summary>Points at the events tab.</summary>
    public void ShowEventsToolTip(MatchScreen matchScreen)
    {
        var target = matchScreen.eventsToolTipTarget;
        target.SetActive(true);
        var settings = MatchTooltip(inputBlock: false);
        settings.OnClose = () => target.SetActive(false);
        Show(target, "tooltip.tutorial.live_stats", 100, settings);
    }
}
