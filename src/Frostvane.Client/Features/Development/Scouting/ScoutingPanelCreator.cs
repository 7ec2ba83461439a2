/*
 * Assembles the scout office and wires its parts, which need one another, in a fixed order. The
 * refresh button comes first, then the grid and the transfer list, then the timer on the button,
 * and then the manager, which requires all of these. Only after that can the grid, the timer and
 * the search page be given what depends on the manager. The static properties are read during the
 * build, so a changed value counts for offices created afterwards.
 */
using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Protocol.Codes;

namespace Frostvane.Client.Features.Development.Scouting;

/// <summary>Builds the scout office: its page, a player page, the player search and the upgrade page, in that order.</summary>
public sealed class ScoutingPanelCreator
{
    public static Func<ScoutingPlayerItem> scoutingPlayerItemArchetype { get; set; } = ScoutingLayouts.Row;

    /// <summary>The tint of the header's background picture behind the office; the panels' top blue by default.</summary>
    public static ColorReference headerBackgroundColor { get; set; } = new(BLXColor.TopGradientBlue);
    public static string infoTitleKey { get; set; } = "general.info.transfer.title";
    public static string infoTextKey { get; set; } = "general.info.transfer.text";

    public ModularPanel? CreateScoutOffice()
    {
        // Without a panel there is nothing to attach to, so the method gives null before any other
        // page is made.
        if (
            FacilityScreens.CreateWithInfo(
                "ScoutOfficePanel",
                infoTitleKey,
                infoTextKey,
                headerBackgroundColor: headerBackgroundColor
            )
            is not var (panel, header)
        )
            return null;
        var content = FacilityScreens.StayingPage(panel);
        // Has no action yet, because the handler belongs to the timer and the timer needs this
        // button to exist.
        var refresh = content.AddButton(
            new DialogButton("club.scout_office.scout_players", (Action?)null, 1100).SetupBigBlue()
        );
        content.AddSpacer(50);
        var grid = content.AddWidget(ScoutingLayouts.Grid, true)!;
        content.AddSpacer(50);
        var (transfers, rows) = ScoutingLayouts.TransferList();
        content.AddExistingWidget(transfers.Node, true);

        var timer = refresh!.Node.Attach(new ScoutingUpdateButtonTimer { button = refresh });
        // Sets the button up a second time, now with the timer's handler, which closes the circle
        // between the two.
        refresh.SetupButton(ScoutingUpdateButtonTimer.Description(timer.UpdateButtonPressed));
        var manager = panel.Node.Attach(
            new ScoutingManager
            {
                header = header,
                scoutedPlayerGrid = grid,
                transferPlayerList = rows,
                transferListWidget = transfers,
                updateButton = timer,
                scoutingPlayerItemArchetype = scoutingPlayerItemArchetype,
                mainPanel = panel,
            }
        );
        // The manager requires the grid when it is built, so the link back can only be set
        // afterwards. Through it PopulateGrid reaches the browsing list.
        grid.manager = manager;

        // Created empty, since a player is put in when an offer is opened. If no page comes back,
        // the manager's reference stays null and ShowPlayerInformationScreen displays nobody.
        var info = PopupManager.CreatePlayerInfoPanel(null, null, 0, null);
        manager.playerInformationScreen = info?.GetComponent<PlayerInformationScreen>();
        // Comes after the manager, whose ConfirmRefresh and costs the page uses. If it is null,
        // pressing the refresh button does nothing.
        timer.m_TargetPanel = CreatePlayerTargetPanel(manager);
        header.CreateFacilityPanel(BuildingType.SCOUT_OFFICE);
        // The office is made the current panel last, when the player page and the search already
        // exist.
        PopupManager.SetCurrentPanel(panel);
        return panel;
    }

    /// <summary>The player search: a position type to aim at, and the button that pays for the refresh.</summary>
    private static ModularPanel? CreatePlayerTargetPanel(ScoutingManager manager)
    {
        if (
            PositionChoicePage.Create(
                "PlayerSearchPanel",
                "club.scout_office.player_search",
                "club.scout_office.select",
                manager.ConfirmRefresh,
                () => manager.mainPanel,
                600
            )
            is not { } built
        )
            return null;
        if (built.Confirm is { } confirm)
            confirm.Node.Name = "ConfirmSearch";
        // Must be set before UpdateRefreshSelector, which does nothing for a null selector and
        // would leave the tiles without unlock level and costs.
        manager.selectorReference = built.Selector;
        manager.UpdateRefreshSelector();
        return built.Page;
    }
}
