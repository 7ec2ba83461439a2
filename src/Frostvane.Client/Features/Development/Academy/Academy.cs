/*
 * Shows the team's prospects and the free and locked slots as one column, and carries a recruit
 * from the click to the server's answer. Start hands CreatePlayerList to the base as its upgrade
 * callback and builds the column once; a successful recruit builds it again. An open slot leads to
 * the recruit page, whose confirm button runs ConfirmRecruit, then RequestAcademyPlayer, and the
 * answer ends in HandleAcademyPlayer. Rows copy playerInformationScreen while they are built, so
 * it has to be set before the column is.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Features.Development.Scouting;
using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Players;
using Property = Frostvane.Protocol.Codes.Academy.BuildingProperties;

namespace Frostvane.Client.Features.Development.Academy;

/// <summary>
/// The youth academy: a column of slots, with the prospects first, then the open slots where a recruit can be
/// signed, then the locked ones with the level that opens them; and the recruit page with its position choice.
/// </summary>
public sealed class Academy : FacilityUpgrader
{
    /// <summary>A recruit is sent only while the squad has room for one more under a hundred players.</summary>
    public const int SquadLimit = 100;

    /// <summary>
    /// A destroyed academy reads as null here, even while the field still refers to it.
    /// </summary>
    public static new Academy? Instance => instance is { IsDestroyed: false } live ? live : null;

    private static Academy? instance;

    public required ListContentSizeFitter list { get; init; }
    public required Widget listWidget { get; init; }
    public ModularPanel? panel { get; set; }
    public PlayerInformationScreen? playerInformationScreen { get; set; }
    public ModularPanel? playerTargetPanelReference { get; set; }
    public AcademyTypeSelector? selectorReference { get; set; }
    public required Func<AcademyPlayer> playerArchetype { get; init; }
    public required Func<ScoutingEmptySlot> slotArchetype { get; init; }
    /// <summary>
    /// The nodes of the present column in slot order, prospects and empty slots alike, kept so that
    /// the next rebuild can destroy them.
    /// </summary>
    public List<Node> currentSlots { get; } = [];

    // The academy and the base's instance are set together, as soon as the page exists.
    protected override void Awake()
    {
        instance = this;
        RegisterAsInstance();
    }

    protected override void Start()
    {
        base.Start();
        onUpgrade = CreatePlayerList;
        header.SetFacilityTitle("club.youth_academy.headline");
        Setup(BuildingType.YOUTH_ACADEMY);
        CreatePlayerList();
    }

    protected override void OnEnable() => list.ReAnchor();

    public void CreatePlayerList()
    {
        // The old nodes are destroyed and both lists emptied before anything is added; otherwise
        // the new rows would follow the stale entries in the container.
        for (var i = currentSlots.Count - 1; i >= 0; i--)
            currentSlots[i].Destroy();
        currentSlots.Clear();
        list.children.Clear();

        var prospects = DataCollection.TeamManager.MyTeam.GetAcademyPlayers();
        var properties = DataCollection.FacilityManager.AcademyFacility.PropertyContainer;
        // A property that is missing counts as 0, and without MAX_SIZE the column is empty. With
        // SIZE 4, MAX_SIZE 6 and two prospects, indexes 0 and 1 are prospects, 2 and 3 open slots,
        // 4 and 5 locked ones. Prospects are placed first whatever SIZE says, but none beyond
        // MAX_SIZE gets a row.
        int open = properties.GetProperty(Property.SIZE, out byte size) ? size : 0;
        int total = properties.GetProperty(Property.MAX_SIZE, out byte max) ? max : 0;
        for (var i = 0; i < total; i++)
        {
            Widget widget;
            if (i < prospects.Count)
            {
                var row = playerArchetype();
                // The row hands this index on together with the academy player list, so it must be
                // the prospect's place in that list.
                row.orderIndex = i;
                row.playerInformationScreen = playerInformationScreen;
                row.SetPlayer(prospects[i]);
                widget = row.Node.Require<Widget>();
            }
            else
            {
                var slot = slotArchetype();
                if (i < open)
                {
                    slot.LockSlot(false, i + 1);
                    // The recruit page is looked up at the click, so it may be set after the slot
                    // was built; while it is null the click does nothing.
                    slot.onClicked = () =>
                    {
                        if (playerTargetPanelReference is { } recruit)
                            PopupManager.SetCurrentPanel(recruit);
                    };
                }
                else
                {
                    // The slot number counts from 1 because it is compared with a number of spots:
                    // index 4 is the fifth slot and asks for the level that has at least 5.
                    slot.LockSlot(true, i + 1);
                    slot.onClicked = null;
                }
                widget = slot.Node.Require<Widget>();
            }
            list.AddChild(widget);
            currentSlots.Add(widget.Node);
        }
        // Each index below the total has added exactly one widget of the same height, so the total
        // alone gives the column's height.
        listWidget.High(AcademyLayouts.ColumnHeight(total));
        panel?.GetCurrentDialog(0)?.DelayedRepositioning();
    }

    /// <summary>The recruit page's confirm: a full squad is told so, otherwise the request goes out.</summary>
    public void ConfirmRecruit()
    {
        // The recruit is counted in before the comparison: 98 active players give 99 and pass, 99
        // give 100 and are refused.
        if (DataCollection.TeamManager.MyTeam.GetActivePlayers().Count + 1 >= SquadLimit)
        {
            Feedback.ShowKey("generalpopup.too_many_players");
            return;
        }
        RequestAcademyPlayer();
    }

    public void RequestAcademyPlayer()
    {
        // The choice is kept from the moment of sending, so the analytics event names what was
        // asked for even if the selector changes before the answer. Without a selector it is 0.
        var choice = selectorReference?.currentSelection ?? 0;
        AcademyRequests.RequestNewAcademyPlayer(choice, (code, player) => HandleAcademyPlayer(code, player, choice));
        list.ReAnchor();
    }

    /// <summary>
    /// For callers that hold no sent choice: the selector's value at the time of the call is used
    /// instead.
    /// </summary>
    public void HandleAcademyPlayer(byte code, PlayerData? player) =>
        HandleAcademyPlayer(code, player, selectorReference?.currentSelection ?? 0);

    private void HandleAcademyPlayer(byte code, PlayerData? player, byte choice)
    {
        // Success needs both the code and a player; any other answer leaves page and slots as they
        // are and only anchors the list again.
        if (code == ResponseCode.SUCCEEDED && player is not null)
        {
            if (panel is { } page)
                PopupManager.SetCurrentPanel(page);
            PopupManager.CreatePlayerAquiredPanel(player, true);
            CreatePlayerList();
            // The event is not awaited, so the list does not wait for it, and without an analytics
            // manager nothing is logged.
            _ = AnalyticsManager.Instance?.LogEventAsync(
                Analytics.Strings.Academy.RecruitPlayer,
                new AnalyticsParameter(
                    Analytics.Strings.Academy.Parameters.PlayerType,
                    TypeToStringUtility.ScoutSelectionTypeString(choice)
                )
            );
        }
        list.ReAnchor();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Only the academy that still holds the field clears it, so the late end of an old page
        // does not wipe out a newer one that has already registered.
        if (ReferenceEquals(instance, this))
            instance = null;
    }
}
