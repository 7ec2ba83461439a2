using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Rankings.Champions;

/// <summary>Switches the own-division pages: the table, the games (all clubs or the own) and the statistics.</summary>
public sealed class RankingChampionsDivisionNavigator : Component
{
    public ModularPanel? Panel { get; set; }
    public ScrollMenu? MainScrollMenu { get; set; }
    public ModularDialog? GamesAllTeamsDialog { get; set; }
    public ModularDialog? GamesMyTeamDialog { get; set; }
    public Widget? AllTeamsGamesTopBarSpacer { get; set; }
    public Widget? GamesTopBarWidget { get; set; }
    public ScrollMenu? GamesTopBarScrollMenu { get; set; }
    public int TieredLeagueStandingsDialogIndex { get; set; }
    public int GamesAllTeamsDialogIndex { get; set; }
    public int GamesMyTeamDialogIndex { get; set; }
    public int StatsDialogIndex { get; set; }
    public int StandingsDialogIndex { get; set; }
    public int HistoryGamesDialogIndex { get; set; }

    private int currentDialogIndex;

    public void Initialize()
    {
        currentDialogIndex = TieredLeagueStandingsDialogIndex;
        Panel = GetComponent<ModularPanel>();
        if (GamesTopBarWidget is not { } bar || Panel is not { } panel)
            return;
        if (GamesAllTeamsDialog is { } all)
            AnchorTopBarWidgetToDialog(panel, all, bar);
        GamesTopBarScrollMenu = bar.Node.GetComponentInChildren<ScrollMenu>(true);
        if (GamesTopBarScrollMenu is not { } menu)
            return;
        if (menu.Node.ActiveInTree)
            menu.RefreshMenu();
        menu.onItemSelected = SetSubDialog;
        menu.GetComponentInChildren<Panel>(true)?.Depth = TabStripDepth;
    }

    /// <summary>The tab strip's own panel, 251 above the popup layer's, one above the bar's.</summary>
    public const int TabStripDepth = PopupManagerLayout.Depth + 251;

    /// <summary>
    /// Where the bar's top lies under the head of the panel: right below the division's tabs, 150 high. The head of this
    /// screen is not of one fixed height (its top widget and its tabs lay themselves out), so the bar is placed from the
    /// head's bottom rather than from the panel's top, where a fixed distance would cover the tabs or leave a gap.
    /// </summary>
    public int TopBarOffset { get; set; } = 150;

    /// <summary>The bar rides on the page: just under the division's tabs, 175 high, as wide as the page.</summary>
    public void AnchorTopBarWidgetToDialog(ModularPanel panel, ModularDialog dialog, Widget topBarWidget)
    {
        topBarWidget.TopAnchor.Set(panel.HeadDialog.Node, 0, -TopBarOffset);
        topBarWidget.BottomAnchor.Set(panel.HeadDialog.Node, 0, -TopBarOffset - 175);
        topBarWidget.LeftAnchor.Set(dialog.Node, 0, 0);
        topBarWidget.RightAnchor.Set(dialog.Node, 1, 0);
    }

    /// <summary>The bar stays put while the games pages slide beneath it.</summary>
    public void AnchorTopBarWidgetToPanel(ModularPanel panel, Widget topBarWidget)
    {
        _ = panel;
        topBarWidget.LeftAnchor.SetToParent(0, 0);
        topBarWidget.RightAnchor.SetToParent(1, 0);
    }

    public void SetupNavigator(bool tieredLeague)
    {
        Panel?.SetCurrentDialogInstant(tieredLeague ? TieredLeagueStandingsDialogIndex : StandingsDialogIndex);
        currentDialogIndex = tieredLeague ? TieredLeagueStandingsDialogIndex : StandingsDialogIndex;
        Invoker.Run(
            () =>
            {
                MainScrollMenu?.SelectMenuItem(0);
                GamesTopBarScrollMenu?.SelectMenuItem(0);
            },
            0,
            Invoker.DelayType.FramesWaitForEndOfFrame
        );
    }

    public void SetSubDialog(int buttonIndex)
    {
        var target = buttonIndex switch
        {
            0 => GamesAllTeamsDialogIndex,
            1 => GamesMyTeamDialogIndex,
            _ => 0,
        };
        if (
            GamesTopBarWidget is { } bar
            && Panel is { } panel
            && (currentDialogIndex == GamesAllTeamsDialogIndex || currentDialogIndex == GamesMyTeamDialogIndex)
        )
            AnchorTopBarWidgetToPanel(panel, bar);
        currentDialogIndex = target;
        Panel?.SetCurrentDialog(target);
    }

    public void SetDialog(int buttonIndex)
    {
        var target = buttonIndex switch
        {
            0 => TieredLeagueStandingsDialogIndex,
            1 => GamesAllTeamsDialogIndex,
            2 => StatsDialogIndex,
            _ => 0,
        };
        if (GamesTopBarWidget is { } bar && Panel is { } panel && target != GamesAllTeamsDialogIndex)
        {
            if (currentDialogIndex == GamesAllTeamsDialogIndex && GamesAllTeamsDialog is { } all)
                AnchorTopBarWidgetToDialog(panel, all, bar);
            else if (currentDialogIndex == GamesMyTeamDialogIndex && GamesMyTeamDialog is { } mine)
                AnchorTopBarWidgetToDialog(panel, mine, bar);
        }
        currentDialogIndex = target;
        Panel?.SetCurrentDialog(target);
    }

    public void SetGamesTopBarActive(bool show)
    {
        GamesTopBarWidget?.SetActive(show);
        AllTeamsGamesTopBarSpacer?.SetActive(show);
        GamesAllTeamsDialog?.RecalculateTables();
    }
}
