/*
 * Draws the scout office from the team's data, opens the player page from an offer and carries out
 * refreshes. A refresh starts in ConfirmRefresh, which settles type and price, goes through
 * RefreshList, which sends the request, and ends in HandleNewTransferOffersResponse, which redraws
 * the lists and returns to the office page. FillCosts brings the prices and the button's free
 * state to the selector. The selector, the player page and the main panel may be null, and the
 * steps that need them are then skipped.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Development.Scouting;

/// <summary>
/// The scout office: the scouted stars in their slots, the transfer offers under them, and the refresh of both,
/// free once a day and otherwise for coins, aimed at a position once the office has come that far.
/// </summary>
public sealed class ScoutingManager : FacilityUpgrader
{
    public enum ListUpdateType
    {
        SCOUT = 0,
        TRANSFER = 1,
        ALL = 2,
    }

    /// <summary>
    /// Gives null once the office is destroyed, even while the field still refers to it.
    /// </summary>
    public static new ScoutingManager? Instance => instance is { IsDestroyed: false } live ? live : null;

    private static ScoutingManager? instance;

    public required ScoutedPlayerGrid scoutedPlayerGrid { get; init; }
    public required ListContentSizeFitter transferPlayerList { get; init; }
    public required Widget transferListWidget { get; init; }
    public required ScoutingUpdateButtonTimer updateButton { get; init; }
    public PlayerInformationScreen? playerInformationScreen { get; set; }
    public AcademyTypeSelector? selectorReference { get; set; }
    public required Func<ScoutingPlayerItem> scoutingPlayerItemArchetype { get; init; }
    public ModularPanel? mainPanel { get; set; }
    /// <summary>
    /// PopulateGrid clears and refills this same list in card order, so a card's itemOrderIndex is
    /// also its player's index here.
    /// </summary>
    public List<PlayerData> allScoutedPlayersList { get; } = [];

    // The office and the base's instance are set together, as soon as the page exists.
    protected override void Awake()
    {
        instance = this;
        RegisterAsInstance();
    }

    protected override void Start()
    {
        base.Start();
        onUpgrade = () => UpdateList(ListUpdateType.ALL);
        header.SetFacilityTitle("club.scout_office.headline");
        Setup(BuildingType.SCOUT_OFFICE);
    }

    protected override void OnEnable() => UpdateList(ListUpdateType.ALL);

    /// <summary>
    /// The selector's unlock level and prices come from the facility, so they are read again
    /// whenever the page's visuals are.
    /// </summary>
    public override void UpdateVisuals()
    {
        base.UpdateVisuals();
        UpdateRefreshSelector();
    }

    /// <summary>
    /// Redraws stars and offers together, whatever the type says, by throwing away the old rows and
    /// cards and building new ones from the team's current data.
    /// </summary>
    public void UpdateList(ListUpdateType type)
    {
        _ = type;
        // OnEnable leads here as well as Start, so the building is set up on demand if that has
        // not happened yet.
        if (building is null)
            Setup(BuildingType.SCOUT_OFFICE);
        scoutedPlayerGrid.PopulateGrid();
        // An earlier run without offers has hidden the list, so it is shown again before it is
        // filled.
        transferListWidget.SetActive(true);
        transferPlayerList.ClearChildren();
        var position = 0;
        foreach (var player in DataCollection.TeamManager.MyTeam.GetTransferOffers())
            CreatePlayerListItem(transferPlayerList, player, position++, true);
        // After the loop position is the number of rows: two offers give 90 + 2 * 160 + 40 = 450,
        // and none hides the list altogether.
        transferListWidget.High(ScoutingLayouts.TransferListHeight(position));
        if (position == 0)
            transferListWidget.SetActive(false);
        mainPanel?.GetCurrentDialog(0)?.DelayedRepositioning();
    }

    public void CreatePlayerListItem(
        ListContentSizeFitter list,
        PlayerData player,
        int orderIndex,
        bool isTransferPlayer
    )
    {
        var row = scoutingPlayerItemArchetype();
        row.SetPlayer(player, isTransferPlayer);
        row.itemOrderIndex = orderIndex;
        row.button.Clicks.Clear();
        // The handler keeps the row and not the player, so a click uses the player and index that
        // the row holds at that moment. Clearing the clicks first leaves this as the button's one
        // handler.
        row.button.WhenClicked(() => OnListItemClicked(row));
        list.AddChild(row.Node.Require<Widget>());
    }

    public void OnListItemClicked(ScoutingPlayerItem? row)
    {
        if (row?.Player is not { } offered)
            return;
        var team = DataCollection.TeamManager.MyTeam;
        // The offer is looked up again by its identifier, so a click does nothing if the team no
        // longer knows the player.
        if (team.GetPlayer(offered.PlayerGUID) is not { } player)
            return;
        if (!player.IsPlayer)
        {
            Debug.LogError("Not implemented staff scouting");
            return;
        }
        // The row's index counts places in GetTransferOffers, so that list, and not the scouted
        // stars, has to go with it.
        ShowPlayerInformationScreen(player, true, row.itemOrderIndex, team.GetTransferOffers());
    }

    public void ShowPlayerInformationScreen(PlayerData player, bool contractTalks, int index, List<PlayerData> list)
    {
        PopupManager.NextPanel(false);
        if (playerInformationScreen is not { } screen)
            return;
        screen.myTeam = true;
        screen.DisplayPlayer(player, DataCollection.TeamManager.MyTeam, index, list);
        // The contract button is pressed in code 0.2 seconds later, after DisplayPlayer has put
        // this player on the screen.
        if (contractTalks)
            screen.After(Wait.Seconds(0.2f), screen.playerInfoRatingContract.ContractButtonClick);
    }

    public void RefreshTargetCosts() => FillCosts();

    public void UpdateRefreshSelector()
    {
        if (selectorReference is { } selector)
        {
            var properties = DataCollection.FacilityManager.TransferFacility.PropertyContainer;
            // Has to come before FillCosts, whose last step updates the selector; the other way
            // round it would be updated with the old level. A facility without this property
            // counts as level 0.
            selector.unlockedSlots = properties.GetProperty(
                TransferProperty.TARGETED_REFRESH_UNLOCK_LEVEL,
                out byte level
            )
                ? level
                : (byte)0;
        }
        FillCosts();
    }

    private void FillCosts()
    {
        if (selectorReference is not { } selector)
            return;
        var office = DataCollection.FacilityManager.TransferFacility;
        // Reading this can itself switch the button to free if the server's free time has passed,
        // and each cost below then becomes 0.
        var free = updateButton.IsFreeState;
        // The order must match the selection numbers in ConfirmRefresh: index 2 holds the cost for
        // forwards, just as selection 2 asks for them. Reordering only one would show one type's
        // price and charge another's.
        byte[] types =
        [
            TransferRequestType.RANDOM,
            TransferRequestType.DEFENDERS,
            TransferRequestType.FORWARDS,
            TransferRequestType.GOALKEEPERS,
        ];
        selector.costList = [.. types.Select(type => free ? 0 : office.TransferRefreshCost(type))];
        selector.UpdateSelector();
    }

    /// <summary>The player-search page's confirm: free, or at the price of the chosen type if the coins suffice.</summary>
    public void ConfirmRefresh()
    {
        if (selectorReference is not { } selector)
            return;
        var type = selector.currentSelection switch
        {
            1 => TransferRequestType.DEFENDERS,
            2 => TransferRequestType.FORWARDS,
            3 => TransferRequestType.GOALKEEPERS,
            _ => TransferRequestType.RANDOM,
        };
        // Stays 0 for a free refresh. Otherwise it becomes the price just checked against the
        // coins, and if they do not suffice no request is sent.
        ushort expected = 0;
        if (!updateButton.IsFreeState)
        {
            var price = (ushort)DataCollection.FacilityManager.TransferFacility.TransferRefreshCost(type);
            if (!Runtime.EngineUtilities.CanAffordTransaction(AccountType.COIN, price, true))
                return;
            expected = price;
        }
        RefreshList(type, expected);
    }

    public void RefreshList(byte type, ushort expectedCost)
    {
        var office = DataCollection.FacilityManager.TransferFacility;
        // The logging is not awaited, so it does not hold up the request. The count has one added
        // to include the refresh now being asked for: after two, it reports 3.
        _ = AnalyticsManager.Instance?.LogEventAsync(
            Analytics.Strings.Scout.RefreshTransferOffer,
            new AnalyticsParameter(Analytics.Strings.Scout.Parameters.PlayerType, type),
            new AnalyticsParameter(
                Analytics.Strings.Scout.Parameters.TimesRefreshedToday,
                office.TransferRefreshTimes + 1
            )
        );
        TeamRequests.RequestTransferOffers(type, expectedCost, HandleNewTransferOffersResponse);
    }

    /// <summary>
    /// Any code but success leaves the lists, the button and the open page as they were.
    /// </summary>
    public void HandleNewTransferOffersResponse(byte code)
    {
        if (code != ResponseCode.SUCCEEDED)
            return;
        UpdateList(ListUpdateType.ALL);
        // The free state is cleared before the costs are filled, because FillCosts reads it and
        // would otherwise write zeros. It turns free again at the next reading if the facility's
        // free time still lies in the past.
        updateButton.SetState(false);
        RefreshTargetCosts();
        if (mainPanel is { } page)
            PopupManager.SetCurrentPanel(page);
        Home.Notifications.NotificationManager.Instance?.ShowScoutPlayerTooltip();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A newer office may have taken the field already, so it is cleared only by the office
        // that it refers to.
        if (ReferenceEquals(instance, this))
            instance = null;
    }
}
