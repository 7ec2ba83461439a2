using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;

namespace Frostvane.Client.Features.Development.Scouting;

/// <summary>Builds the scout office: its page, a player page, the player search and the upgrade page, in that order.</summary>
public static class ScoutingPanelCreator
{
    public static Func<ScoutingPlayerItem> scoutingPlayerItemArchetype { get; set; } = ScoutingLayouts.Row;
    public static Colour headerBackgroundColor { get; set; } = BLXColor.DarkBlue;
    public static string infoTitleKey { get; set; } = "general.info.transfer.title";
    public static string infoTextKey { get; set; } = "general.info.transfer.text";

    public static ModularPanel? CreateScoutOffice()
    {
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "ScoutOfficePanel";
        panel.SetBackgroundGradient(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        panel.HeadDialog.UseDefaultSpacers(false, false);
        var header = FacilityLayouts.Header();
        panel.HeadDialog.AddExistingWidget(header.Node, true);
        FacilityInfoButton.Add(header, infoTitleKey, infoTextKey);

        // The page stays when one of its buttons is pressed.
        var content = panel.AddDialog(false);
        content.DestroyOnClick = false;
        content.UseDefaultSpacers(false, true);
        content.AddSpacer(50);
        var refresh = content.AddButton(
            new DialogButton("club.scout_office.scout_players", (Action?)null, 1100).SetupBigBlue()
        );
        content.AddSpacer(50);
        var grid = content.AddWidget(ScoutingLayouts.Grid, true)!;
        content.AddSpacer(50);
        var (transfers, rows) = ScoutingLayouts.TransferList();
        content.AddExistingWidget(transfers.Node, true);

        var timer = refresh!.Node.Attach(new ScoutingUpdateButtonTimer { button = refresh });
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
        grid.manager = manager;

        var info = PlayerInfoCreator.CreatePlayerInfo(null, null, 0, null);
        manager.playerInformationScreen = info?.GetComponent<PlayerInformationScreen>();
        timer.m_TargetPanel = CreatePlayerTargetPanel(manager);
        header.CreateFacilityPanel(BuildingType.SCOUT_OFFICE);
        PopupManager.SetCurrentPanel(panel);
        return panel;
    }

    /// <summary>The player search: a position type to aim at, and the button that pays for the refresh.</summary>
    private static ModularPanel? CreatePlayerTargetPanel(ScoutingManager manager)
    {
        if (PopupManager.CreatePanel(true, true) is not { } page)
            return null;
        page.Node.Name = "PlayerSearchPanel";
        page.SetBackgroundGradient(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        page.SetBackgroundPattern(ModularPanel.PatternType.SMALLBLACK);
        page.HeadDialog.UseDefaultSpacers(false, false);
        var dialog = page.AddDialog(false);
        dialog.DestroyOnClick = false;
        dialog.UseDefaultSpacers(false);
        dialog.AddSpacer(600);
        dialog.AddText(
            "club.scout_office.player_search",
            new LabelSettings
            {
                fontSize = 70,
                fontStyle = FontStyle.Bold,
                colorTint = Colour.White,
                modifier = TextModifier.ToUppercase,
                alignment = TextAlignment.Center,
            }
        );
        dialog.AddSpacer(50);
        dialog.AddText(
            "club.youth_academy.select_position",
            new LabelSettings { colorTint = Colour.White, alignment = TextAlignment.Center }
        );
        dialog.AddSpacer(100);
        var selector = dialog.AddWidget(ScoutingLayouts.Selector, true)!;
        selector.translationKey = "club.scout_office.select";
        dialog.AddSpacer(100);
        var buttons = dialog.AddButtons(
            [
                new DialogButton("club.scout_office.select", manager.ConfirmRefresh, 600).SetupBigWhite(),
                new DialogButton(
                    "general.bidding.cancel",
                    () => PopupManager.SetCurrentPanel(manager.mainPanel!),
                    600
                ).SetupBigWhiteHollow(),
            ],
            true,
            600
        );
        if (buttons is { Count: > 0 })
        {
            buttons[0].Node.Name = "ConfirmSearch";
            selector.costButton = buttons[0];
        }
        manager.selectorReference = selector;
        manager.UpdateRefreshSelector();
        return page;
    }
}
