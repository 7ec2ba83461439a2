using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Popup;

// The popup's pages: the tab strips, the coarse layers, the views that each page shows, and the summary.
public sealed partial class MatchScreen
{
    public void OnGameMenu(int index)
    {
        // A tab's tooltip has done its work once a tab is chosen.
        PopupManager.CloseAllTooltips();
        if (index == 0)
        {
            OnGameToggle();
        }
        else if (index == 1)
        {
            OnEventsToggle();
        }
    }

    public void OnPreGameMenu(int index)
    {
        if (index == 0)
        {
            OnPreGameToggle();
        }
        else if (index == 1)
        {
            OnPreGameStatsToggle();
        }
    }

    public void OnPreGameToggle() => GoToPage(MatchPanelState.PREMATCH);

    public void OnPreGameStatsToggle() => GoToPage(MatchPanelState.PREMATCHPANEL);

    public void OnPreGameTacticsToggle() => GoToPage(MatchPanelState.PREMATCHTACTICS);

    public void OnGameToggle() => GoToPage(MatchPanelState.GAME);

    public void OnEventsToggle() => GoToPage(MatchPanelState.EVENTSPANEL);

    public void OnStatsToggle() => GoToPage(MatchPanelState.STATSPANEL);

    public void OnRatingsToggle() => GoToPage(MatchPanelState.RATINGSPANEL);

    public void OnSkip() { }

    public void SetMainGameState(MatchPanelState state)
    {
        preMatchRoot.SetActive(false);
        switch (state)
        {
            case MatchPanelState.LOADING:
                prePanel.SetActive(false);
                closeButton.SetActive(false);
                loadingIndicator.SetActive(true);
                break;
            case MatchPanelState.PREMATCH:
                preMatchRoot.SetActive(true);
                preMatchRoot.Require<Box>().Alpha = 1;
                // The columns' start positions for their entry: one width out to each side.
                EnterFrom(preMatchHomeTeamContent.AnchorUpdater, -1);
                EnterFrom(preMatchGuestTeamContent.AnchorUpdater, 1);
                break;
            case MatchPanelState.GAME:
                prePanel.SetActive(false);
                preGameButtons.SetActive(false);
                closeButton.SetActive(false);
                break;
        }
    }

    private static void EnterFrom(UI.Widgets.Animation.AnchorUpdater column, float horizontal)
    {
        (column.horizontalAnchor, column.verticalAnchor) = (horizontal, 0);
        column.SetAnchor(horizontal, 0);
    }

    public void GoToPage(MatchPanelState page)
    {
        CurrentPage = page;
        var live = page is MatchPanelState.GAME or MatchPanelState.EVENTSPANEL;
        var pre = page is MatchPanelState.DEFAULT or MatchPanelState.PREMATCH_ENTER or MatchPanelState.PREMATCH;
        // The line-ups, the events and the ratings give the board's room to their panel.
        var boardShown = pre || page is MatchPanelState.PREMATCHTACTICS or MatchPanelState.GAME;
        jumbotron.Node.SetActive(boardShown);
        pageRoom.Place(boardShown);
        preGameButtons.SetActive(pre || page is MatchPanelState.PREMATCHTACTICS or MatchPanelState.PREMATCHPANEL);
        // The pre-game tabs stay on the tactics page, none of them marked, as its way back.
        preGameMenu.Node.SetActive(pre || page is MatchPanelState.PREMATCHPANEL or MatchPanelState.PREMATCHTACTICS);
        if (page is MatchPanelState.PREMATCH or MatchPanelState.PREMATCHPANEL)
        {
            ShowTab(preGameMenu, page == MatchPanelState.PREMATCH ? 0 : 1);
        }
        else if (page == MatchPanelState.PREMATCHTACTICS)
        {
            foreach (var tab in preGameMenu.buttons)
            {
                tab.GetComponent<Engine.Widgets.Toggle>()?.Set(false, notify: false);
            }
        }
        else if (live)
        {
            ShowTab(gameMenu, page == MatchPanelState.GAME ? 0 : 1);
        }
        gameButtons.SetActive(live);
        nextButton?.SetActive(false);
        rinkPanel.SetActive(page == MatchPanelState.GAME);
        // The statistics page is the page's statistic rows on their own.
        statsContainer.SetActive(page is MatchPanelState.GAME or MatchPanelState.STATSPANEL);
        eventPanel.SetActive(page == MatchPanelState.EVENTSPANEL);
        prePanel.SetActive(page == MatchPanelState.PREMATCHPANEL);
        preMatchHomeTeamContent.Container.SetActive(pre);
        preMatchGuestTeamContent.Container.SetActive(pre);
        preMatchHomeTeamContent.Container.Parent?.SetActive(pre);
        pregameTacticsScrollView.Node.Parent?.SetActive(pre);
        tacticsPanel.SetActive(pre);
        preferredTacticsLabel.SetActive(pre);
        if (
            page is MatchPanelState.PREMATCH or MatchPanelState.PREMATCH_ENTER
            && game?.HomeTeam.PersistentTeam is not null
        )
        {
            SetupHomeTeamAverages(game.HomeTeam);
            SetupGuestTeamAverages(game.GuestTeam);
            SetupTeamTacticsLabel(game.HomeTeam, preMatchHomeTeamContent.TacticsLabel);
            SetupTeamTacticsLabel(game.GuestTeam, preMatchGuestTeamContent.TacticsLabel);
        }
        lineEnergyContainer.SetActive(false);
        // The arena board is drawn on the preview's first tab only, and never in the tutorial's game; the pages
        // without views of their own leave it as it is.
        if (
            preGameBillboard is { } board
            && page is not (MatchPanelState.LOADING or MatchPanelState.STATSPANEL or MatchPanelState.RATINGSPANEL)
        )
        {
            board.preGameBillboard.SetRendererState(page == MatchPanelState.PREMATCH && !tutorial);
        }

        eventHandler.SetState(page);
        jumbotron.SetState(
            live
                ? (eventHandler.shootOut ? MatchScreenJumbotron.State.ShootOut : MatchScreenJumbotron.State.Game)
                : MatchScreenJumbotron.State.PreGame
        );
        if (page == MatchPanelState.MATCHSUMMARY)
        {
            ShowSummary();
        }

        if (page == MatchPanelState.GAME && tutorial)
        {
            tutorial = false;
            StartTasklet(
                Later(
                    0.6f,
                    () =>
                    {
                        if (!IsDestroyed)
                        {
                            Home.Notifications.NotificationManager.Instance?.ShowLineEnergyToolTip(this);
                            AnchorToSecondTab(eventsToolTipTarget, gameMenu);
                        }
                    }
                )
            );
        }
    }

    /// <summary>Marks the tab of the shown page without choosing it again; a strip still making its tabs is marked
    /// once they are there.</summary>
    private void ShowTab(ScrollMenu menu, int index)
    {
        if (index < menu.buttons.Count)
        {
            // A strip hidden on the page before takes no part in its group, so its other tab is unmarked here.
            for (var tab = 0; tab < menu.buttons.Count; tab++)
            {
                menu.buttons[tab].GetComponent<Engine.Widgets.Toggle>()?.Set(tab == index, notify: false);
            }
        }
        else if (menu.buttons.Count == 0 && !IsDestroyed && Node.ActiveInTree)
        {
            var page = CurrentPage;
            StartTasklet("MarkTab" + menu.selectionGroup, MarkTabWhenMade(menu, index, page));
        }
    }

    private IEnumerator<Wait> MarkTabWhenMade(ScrollMenu menu, int index, MatchPanelState page)
    {
        for (var frame = 0; frame < 600 && menu.buttons.Count == 0; frame++)
        {
            yield return Wait.WaitForEndOfFrame;
        }

        if (CurrentPage == page && index < menu.buttons.Count)
        {
            menu.buttons[index].GetComponent<Engine.Widgets.Toggle>()?.Set(true, notify: false);
        }
    }

    private void ShowSummary()
    {
        if (game is null)
        {
            return;
        }

        // One summary per match page: a second end of the match shows the one there is.
        if (SummaryPanel is null)
        {
            SummaryPanel = PopupManager.CreateMatchSummaryPanels(false, null, null);
            var main = SummaryPanel?.GetComponent<MatchSummaryMain>();
            main?.SetupPanel(game, DataCollection.TeamManager.MyTeam.TeamGUID, false);
            main?.TeamStatsSummary?.onPreparationPressed = PreparationBarPressed;
            // A match without events moved no rating: the ratings page then shows the server's end-of-match figures.
            if (game.ContainsFullData && game.GameEvents.Count == 0)
            {
                eventHandler.liveRating?.ApplyEndGameRatings(game);
            }
        }

        if (SummaryPanel is not null)
        {
            PopupManager.SetCurrentPanel(SummaryPanel);
        }
    }
}
