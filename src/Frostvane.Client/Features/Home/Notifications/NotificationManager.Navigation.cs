/*
 * Brings the user to a screen by changing the main tab, opening a panel in the popup layer, or
 * both, with the steps chained by fixed waits and events. Team destinations first arrange their
 * inner tab through TabLater and then open the team tab through TeamTabStep; that order matters
 * when the team screens have not started yet. Facility panels go through GoToFacility, which turns
 * to the development tab and creates the panel after a delay. Where the navigator or the popup
 * layer is missing, the step that needs it is skipped without an error.
 */
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Tasklets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Facilities;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Home.Notifications;

/// <summary>
/// The "go to" operations: the one place that brings the player from a message, card or dialog to the screen where
/// the matter is dealt with. A freshly chosen screen gets 0.5 s to appear before the next step.
/// </summary>
public sealed partial class NotificationManager
{
    /// <summary>
    /// In seconds. The literal 1 in GoToFacility stands for two of these waits, so a change here
    /// has to be carried over there.
    /// </summary>
    private const float ScreenDelay = 0.5f;

    /// <summary>The pending last step of <see cref="GoToTeam"/>.</summary>
    public Action? GoToPlayerAction { get; private set; }

    /// <summary>
    /// Read afresh at each use, as is Layer, so a delayed step meets the instance that exists when
    /// it runs.
    /// </summary>
    private static MainNavigator? Tabs => MainNavigator.Instance;

    private static PopupManager? Layer => PopupManager.Instance;

    public void GoToMain() => Tabs?.SetToMain();

    public void GoToShop() => Tabs?.SetToShop();

    /// <summary>
    /// A layer that holds a match screen is left open, and the shop tab is chosen all the same.
    /// </summary>
    public void CloseNonMatchPopupsAndGoToShop()
    {
        if (Layer is { isOpen: true, matchScreen: null } layer)
            layer.Close();
        GoToShop();
    }

    public void GoToSocial() => Tabs?.SetToSocialLeague();

    public void GoToPreparation()
    {
        GoToMain();
        Screen.MainScreenManager.Instance?.EnablePreparationScreen();
    }

    public void GoToInventory()
    {
        // An inventory that already exists is kept; creating a second panel is skipped.
        if (Shop.Inventory.Inventory.Instance is null)
            OpenLayerWith(PopupManager.CreateInventoryPanel());
    }

    /// <summary>
    /// The wait runs whether the inventory was just created or already there, and the selection is
    /// dropped if no inventory exists when it ends.
    /// </summary>
    public void GoToInventoryEnergyCard()
    {
        GoToInventory();
        // The popup layer lives on whatever screen shows; this hub's own screen may be hidden.
        (Layer as Engine.Nodes.Component ?? this).After(
            Wait.Seconds(ScreenDelay),
            () =>
                Shop.Inventory.Inventory.Instance?.SelectMenuItem(
                    new ItemData { Type = ItemType.BOOSTER, SubType = ItemType.Booster.ENERGY }
                )
        );
    }

    public void GoToDailyMission() => OpenLayerWith(PopupManager.CreateDailyMissionPanel());

    public void GoToTraining() => OpenLayerWith(PopupManager.CreateTrainingPanel(false));

    /// <summary>
    /// Missions already showing are left alone. Any other open layer is closed first, and the rest
    /// of the way is taken from its OnClosed event; with no open layer the panel opens at once.
    /// </summary>
    public void GotoMissions()
    {
        if (Layer is { isOpen: true } layer)
        {
            if (layer.IsPanelOpen("MissionPopup"))
                return;
            layer.OnClosed += GotoMissionsOpenMissionPopup;
            layer.Close();
            return;
        }
        GoToMain();
        OpenLayerWith(PopupManager.CreateMissionPanel(false));
    }

    public void GotoMissionsOpenMissionPopup()
    {
        // The handler takes itself off before it opens the missions; left on, it would bring them
        // back when that layer is closed in turn.
        Layer?.OnClosed -= GotoMissionsOpenMissionPopup;
        GoToMain();
        OpenLayerWith(PopupManager.CreateMissionPanel(false));
    }

    public void GoToNextMatch()
    {
        if (DataCollection.MatchManager.NextRankedGame is { } game)
            Layer?.OpenMatchPopup(game, true, false, true);
    }

    public void GoToOnboardingMatch()
    {
        var matches = DataCollection.MatchManager;
        // A started onboarding game takes precedence over the next ranked one. No active game, one
        // not yet started or one with another tag falls through to NextRankedGame, and if that is
        // null too, nothing opens.
        var game = matches.CurrentActiveGame is { IsStarted: true, GameTag: GameTag.ONBOARDING_1 } onboarding
            ? onboarding
            : matches.NextRankedGame;
        if (game is not null)
            Layer?.OpenMatchPopup(game, true, false, true);
    }

    public void GoToFacilities()
    {
        // Only a development navigator that is there when this is called turns to the facilities.
        var navigator = Development.DevelopmentScreenNavigator.Instance;
        Tabs?.SetToDevelopment();
        if (navigator is not null)
            After(Wait.Seconds(ScreenDelay), navigator.SetToFacilities);
    }

    public void GoToFacility(Func<ModularPanel?> facilityPanelCreator, Action<ModularPanel>? onFacilityPanelOpen)
    {
        Tabs?.SetToDevelopment();
        // Once the development tab stands, it turns to its facilities page, and the screen opens after that.
        var delay = ScreenDelay;
        // Read after the tab change, so a navigator that the change itself brings up counts too.
        // With one, the facilities page comes at 0.5 s and the panel at 1 s; without one, no page
        // is turned and the panel comes at 0.5 s.
        if (Development.DevelopmentScreenNavigator.Instance is { } navigator)
        {
            After(Wait.Seconds(ScreenDelay), navigator.SetToFacilities);
            delay = 1;
        }
        DelayOpenPanel(facilityPanelCreator, delay, onFacilityPanelOpen);
    }

    public void DelayOpenPanel(
        Func<ModularPanel?> createPanel,
        float delay,
        Action<ModularPanel>? onFacilityPanelOpen
    ) =>
        After(
            Wait.Seconds(delay),
            () =>
            {
                // The creator runs only now, after the wait, so the panel is not built while the
                // tab is still changing. A null panel leaves the layer as it is.
                if (createPanel() is not { } panel || Layer is not { } layer)
                    return;
                layer.Open();
                // An assignment, not a subscription: it replaces the callback that OnOpened held
                // before. Without a callback the old value stays.
                if (onFacilityPanelOpen is not null)
                    layer.OnOpened = () => onFacilityPanelOpen(panel);
            }
        );

    public void GoToArena(Action<ModularPanel>? onFacilityPanelOpen = null) =>
        GoToFacility(PopupManager.CreateArenaDetailsPanel, onFacilityPanelOpen);

    public void GoToScout(Action<ModularPanel>? onFacilityPanelOpen = null) =>
        GoToFacility(PopupManager.CreateScoutingPanel, onFacilityPanelOpen);

    public void GoToAcademy(Action<ModularPanel>? onFacilityPanelOpen = null) =>
        GoToFacility(PopupManager.CreateAcademyPanel, onFacilityPanelOpen);

    public void GoToBoardroom(Action<ModularPanel>? onFacilityPanelOpen) =>
        GoToFacility(PopupManager.CreateBoardRoomPanel, onFacilityPanelOpen);

    /// <summary>
    /// A building type without a case does nothing at all, not even a tab change;
    /// GoToFacilityUpgradePanel at least opens the development tab then.
    /// </summary>
    public void GoToFacility(byte buildingType, Action<ModularPanel>? onFacilityPanelOpen)
    {
        switch (buildingType)
        {
            case BuildingType.ARENA:
                GoToArena(onFacilityPanelOpen);
                break;
            case BuildingType.SCOUT_OFFICE:
                GoToScout(onFacilityPanelOpen);
                break;
            case BuildingType.YOUTH_ACADEMY:
                GoToAcademy(onFacilityPanelOpen);
                break;
            case BuildingType.TRAINING_FACILITIES:
                GoToFacility(() => PopupManager.CreateTrainingPanel(false), onFacilityPanelOpen);
                break;
            case BuildingType.HEAD_OFFICE:
                GoToBoardroom(onFacilityPanelOpen);
                break;
        }
    }

    public void GoToFacility(FacilityData building) => GoToFacility(building.FacilityType, null);

    public void GoToFacilityUpgradePanel(byte buildingType)
    {
        // The arena stops at its details panel; no further panel is opened from its header.
        if (buildingType == BuildingType.ARENA)
        {
            GoToFacility(BuildingType.ARENA, null);
            return;
        }
        if (GetCreateBuildingPanelFunction(buildingType) is not { } creator)
        {
            Tabs?.SetToDevelopment();
            return;
        }
        // The header's panel follows 0.5 s after the facility's panel has opened. The wait belongs
        // to that panel, and a panel without a FacilityHeader simply stays as it is.
        GoToFacility(
            creator,
            panel =>
                panel.After(
                    Wait.Seconds(ScreenDelay),
                    () => panel.GetComponentInChildren<Development.Facilities.FacilityHeader>()?.OpenFacilityPanel()
                )
        );
    }

    public void GoToFacilityUpgradePanel(FacilityData building) => GoToFacilityUpgradePanel(building.FacilityType);

    /// <summary>
    /// Hands back the creator without calling it, so that the panel can be built after the tab
    /// change. Null means that the type has no panel.
    /// </summary>
    public static Func<ModularPanel?>? GetCreateBuildingPanelFunction(byte buildingType) =>
        buildingType switch
        {
            BuildingType.ARENA => PopupManager.CreateArenaDetailsPanel,
            BuildingType.SCOUT_OFFICE => PopupManager.CreateScoutingPanel,
            BuildingType.YOUTH_ACADEMY => PopupManager.CreateAcademyPanel,
            BuildingType.TRAINING_FACILITIES => () => PopupManager.CreateTrainingPanel(false),
            BuildingType.HEAD_OFFICE => PopupManager.CreateBoardRoomPanel,
            _ => null,
        };

    /// <summary>
    /// The line-up step is arranged before the tab opens: opening it may start the team screens for
    /// the first time, and a jump added to onActivate after that would miss the start.
    /// </summary>
    public void GoToTeamLineup()
    {
        LineupStep();
        TeamTabStep();
    }

    /// <summary>
    /// Only arranges the inner tab and does not open the team tab; if the team screens have not
    /// started, the jump waits until they do.
    /// </summary>
    public void GoToLineUp() => LineupStep();

    public void GoToTactics()
    {
        // On a first start the jump comes 0.5 s after the team screens activate, while LineupStep
        // jumps as they activate.
        TabLater(() => Lines.TrainingNavigator.Instance?.SetToTactics(), afterStart: ScreenDelay);
        TeamTabStep();
    }

    public void GoToCaptains()
    {
        TabLater(() => Lines.TrainingNavigator.Instance?.SetToCaptains(), afterStart: ScreenDelay);
        TeamTabStep();
    }

    /// <summary>The lines screen shows the ordinary line that holds the player.</summary>
    public void GoToPlayer(PlayerData player) =>
        Lines.LineupRefresher.Instance?.ToggleLineup(
            DataCollection.TeamManager.MyTeam.LineupHandler.GetLineupFromPlayer(player, true)
        );

    /// <summary>
    /// The last call wins, as there is one pending step. With player A asked for at 0 s and B at
    /// 0.2 s, the wait ending at 0.5 s goes to B and the one ending at 0.7 s finds nothing left to
    /// do.
    /// </summary>
    public void GoToTeam(PlayerData player)
    {
        LineupStep();
        GoToPlayerAction = () => GoToPlayer(player);
        After(Wait.Seconds(ScreenDelay), GoToPlayerDelayed);
        TeamTabStep();
    }

    public void GoToPlayerDelayed()
    {
        // Cleared before it is run, so a step that sets a new pending action does not have it
        // wiped, and a repeated call does nothing.
        var step = GoToPlayerAction;
        GoToPlayerAction = null;
        step?.Invoke();
    }

    public void GoToInjuredPlayer()
    {
        if (DataCollection.TeamManager.MyTeam.GetInjuredPlayersNotBenched() is [var first, ..])
            GoToTeam(first);
    }

    /// <summary>
    /// Everything waits for the answer to the coach request; any code but SUCCEEDED leaves lines
    /// and screen untouched.
    /// </summary>
    public void GoToReserves() =>
        TeamRequests.RequestCoachHelp(code =>
        {
            if (code != ResponseCode.SUCCEEDED)
                return;
            if (Lines.LineupRefresher.Instance is { } lines)
            {
                lines.RefreshLineups(true);
                lines.ValidateSpecialLineups();
                // This move comes after the first refresh and validation, so both are run again to
                // take it in.
                lines.MoveNewPlayerToReserves();
                lines.RefreshLineups(true);
                lines.ValidateSpecialLineups();
            }
            if (DataCollection.TeamManager.MyTeam.GetReservePlayers() is [var first, ..])
                GoToTeam(first);
        });

    /// <summary>
    /// Does nothing while a match screen is in the layer. Any other open layer is closed first, and
    /// the call is made again with the same arguments once it has closed.
    /// </summary>
    public void GotoPlayerPanel(PlayerData player, int playerIndex, List<PlayerData>? playerList, bool isMyTeam)
    {
        if (Layer is { isOpen: true } layer)
        {
            if (layer.matchScreen is not null)
                return;
            layer.OnClosed += () => GotoPlayerPanel(player, playerIndex, playerList, isMyTeam);
            layer.Close();
            return;
        }
        LineupStep();
        After(
            Wait.Seconds(ScreenDelay),
            () =>
            {
                GoToPlayer(player);
                // The lines screen shows the player's line even where no button of the shown set stands for it.
                Lines.LineupRefresher.Instance?.SetLineupIndex(
                    (int)DataCollection.TeamManager.MyTeam.LineupHandler.GetLineupFromPlayer(player, true)
                );
                // Without a list of its own the panel steps through the line that the lines screen now shows, the
                // player's own, as it does when his card there is tapped.
                var list = playerList ?? ShownLine(player) ?? [player];
                OpenLayerWith(
                    PopupManager.CreatePlayerInfoPanel(player, DataCollection.TeamManager.MyTeam, playerIndex, list)
                );
            }
        );
        TeamTabStep();
    }

    /// <summary>The players of the line that the lines screen shows, when the player is among them.</summary>
    private static List<PlayerData>? ShownLine(PlayerData player) =>
        Lines.LineupRefresher.Instance?.activeLine.OfType<PlayerData>().ToList() is { } shown && shown.Contains(player)
            ? shown
            : null;

    /// <summary>
    /// The null list leaves the choice to GotoPlayerPanel: the shown line if it holds the player,
    /// otherwise the player alone.
    /// </summary>
    public void GoToPlayerPanel(PlayerData player) =>
        GotoPlayerPanel(
            player,
            (int)DataCollection.TeamManager.MyTeam.LineupHandler.GetLineupFromPlayer(player, true),
            null,
            true
        );

    /// <summary>
    /// Unlike in GotoPlayerPanel, the line-up step and the team tab do not wait for an open layer
    /// to close; only the creation and opening of the panel do.
    /// </summary>
    public void GotoPlayerContractPanel(PlayerData player, int playerIndex, List<PlayerData>? playerList, bool isMyTeam)
    {
        LineupStep();
        void Open()
        {
            var list = playerList ?? [player];
            var panel = PopupManager.CreatePlayerInfoPanel(player, DataCollection.TeamManager.MyTeam, 0, list);
            // Hooked up before the layer opens, so that an activation caused by the opening is not
            // missed.
            OpenContractWhenActivated(panel);
            OpenLayerWith(panel);
        }
        if (Layer is { isOpen: true } layer)
        {
            layer.OnClose += Open;
            layer.Close();
        }
        else
            Open();
        TeamTabStep();
    }

    // Once the panel is activated (the first time only), its contract section opens the contract dialog 0.5 s later.
    private void OpenContractWhenActivated(ModularPanel? panel)
    {
        // No panel, or one without this screen, gets no hook, and no contract dialog follows.
        if (panel?.GetComponent<Players.Information.PlayerInformationScreen>() is not { } screen)
            return;
        var done = false;
        panel.onPanelActivated += () =>
        {
            if (done)
                return;
            done = true;
            screen.After(Wait.Seconds(ScreenDelay), () => screen.playerInfoRatingContract.CreateContractPopup());
        };
    }

    private void LineupStep() => TabLater(() => Lines.TrainingNavigator.Instance?.SetToLineup());

    // The team screens take their tab 0.5 s after the team tab opens; when they start for the first time, as they
    // start or the given seconds later.
    private void TabLater(Action jump, float afterStart = 0)
    {
        // The event is static, so a jump can be left there before any navigator exists. With one
        // present afterStart is ignored and the jump comes after ScreenDelay.
        if (Lines.TrainingNavigator.Instance is not null)
            After(Wait.Seconds(ScreenDelay), jump);
        else if (afterStart > 0)
            Lines.TrainingNavigator.onActivate += () => After(Wait.Seconds(afterStart), jump);
        else
            Lines.TrainingNavigator.onActivate += jump;
    }

    /// <summary>
    /// The shared last step of the team destinations: it pairs the tab change with
    /// FinishNotify(TEAM), so callers need not make that call themselves.
    /// </summary>
    private void TeamTabStep()
    {
        Tabs?.SetToTeam();
        FinishNotify(TEAM);
    }

    private static void OpenLayerWith(ModularPanel? panel)
    {
        // The panel is only tested, not passed on. As an argument it has been created before
        // Open() is called, and a null one keeps an empty layer from opening.
        if (panel is not null)
            Layer?.Open();
    }
}
