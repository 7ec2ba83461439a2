using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Features.Home.Notifications;

/// <summary>
/// The notification hub: the badge tree of red dots, the coach message bar's entry, the tutorial tooltips, the
/// navigation to any screen and the home cards' manager.
/// </summary>
public sealed partial class NotificationManager : Component
{
    public const string SOCIAL = "SOCIAL";
    public const string SOCIAL_GROUP = "SOCIAL_GROUP";
    public const string SOCIAL_CHAT = "SOCIAL_CHAT";
    public const string TEAM = "TEAM";
    public const string ALL_LINES = "ALL_LINES";
    public const string SPECIAL_TEAMS = "SPECIAL_TEAMS";
    public const string SQUAD = "SQUAD";
    public const string MAIN = "MAIN";
    public const string INVENTORY = "INVENTORY";
    public const string INVENTORY_MEDICAL = "INVENTORY_MEDICAL";
    public const string INVENTORY_BUILDING = "INVENTORY_BUILDING";
    public const string INVENTORY_ENERGY = "INVENTORY_ENERGY";
    public const string INVENTORY_MORALE = "INVENTORY_MORALE";
    public const string INVENTORY_DRILLS = "INVENTORY_DRILLS";
    public const string INVENTORY_SHOPITEMS = "INVENTORY_SHOPITEMS";
    public const string INVENTORY_SPECIAL_SKILLS = "INVENTORY_SPECIAL_SKILLS";
    public const string SHOP = "SHOP";
    public const string SHOP_STARTER = "SHOP_STARTER";
    public const string SHOP_NEW_OFFER = "SHOP_NEW_OFFER";
    public const string INBOX = "INBOX";
    public const string ACHIEVEMENTS = "ACHIEVEMENTS";
    public const string DEVELOPMENT = "DEVELOPMENT";
    public const string REGISTER_TEAM = "REGISTER_TEAM";

    /// <summary>The dynamic nodes' prefixes: each is followed by the player's GUID.</summary>
    public const string INJURED_PREFIX = "INJURED_";
    public const string PROFILE_PREFIX = "PROFILE_";
    public const string PROFILE_CONTRACT_PREFIX = "PROFILE_CONTRACT_";

    /// <summary>The tree that every reset builds, in order: each id with its parent.</summary>
    public static readonly IReadOnlyList<(string Id, string? Parent)> Tree =
    [
        (SOCIAL, null),
        (SOCIAL_GROUP, SOCIAL),
        (SOCIAL_CHAT, SOCIAL),
        (TEAM, null),
        (ALL_LINES, TEAM),
        (SPECIAL_TEAMS, TEAM),
        (SQUAD, TEAM),
        (MAIN, null),
        (INVENTORY, MAIN),
        (INVENTORY_MEDICAL, INVENTORY),
        (INVENTORY_BUILDING, INVENTORY),
        (INVENTORY_ENERGY, INVENTORY),
        (INVENTORY_MORALE, INVENTORY),
        (INVENTORY_DRILLS, INVENTORY),
        (INVENTORY_SHOPITEMS, INVENTORY),
        (INVENTORY_SPECIAL_SKILLS, INVENTORY),
        (SHOP, null),
        (SHOP_STARTER, SHOP),
        (SHOP_NEW_OFFER, SHOP),
        (INBOX, null),
        (ACHIEVEMENTS, null),
        (DEVELOPMENT, null),
        (REGISTER_TEAM, null),
    ];

    private readonly Dictionary<string, NotificationConnection> m_Connections = [];
    private readonly List<State.Model.Players.PlayerData> notifiedPlayers = [];

    public static NotificationManager? Instance => StageSingleton.Find<NotificationManager>();

    public IReadOnlyDictionary<string, NotificationConnection> GetConnections() => m_Connections;

    /// <summary>A later hub becomes the live one in place of an earlier one.</summary>
    protected override void Awake()
    {
        StageSingleton.Take(this);
        CreateHomeNotificationManagers();
    }

    protected override void Start() => ResetNotifications();

    public NotificationConnection? CreateNotificationConnection(
        string i_Identifier,
        NotificationConnection? i_Parent,
        bool i_IgnoreContainCheck
    )
    {
        if (m_Connections.TryGetValue(i_Identifier, out var existing))
            return i_IgnoreContainCheck ? existing : null;
        var node = new NotificationConnection(i_Parent);
        m_Connections[i_Identifier] = node;
        return node;
    }

    public NotificationConnection? CreateNotificationConnection(string i_Identifier, string? i_ParentIdentifier)
    {
        if (m_Connections.ContainsKey(i_Identifier))
            return null;
        var parent = i_ParentIdentifier is null ? null : m_Connections.GetValueOrDefault(i_ParentIdentifier);
        return CreateNotificationConnection(i_Identifier, parent, false);
    }

    public void Notify(string i_NotificationIdentifier) =>
        m_Connections.GetValueOrDefault(i_NotificationIdentifier)?.SetActive(true);

    public void FinishNotify(string i_NotificationIdentifier) =>
        m_Connections.GetValueOrDefault(i_NotificationIdentifier)?.SetActive(false);

    /// <summary>Binds a dot to its node; a dot that changes its id leaves the node that it showed before.</summary>
    public bool ConnectObject(NotificationObject i_Object)
    {
        foreach (var connection in m_Connections.Values)
            connection.Disconnect(i_Object);
        if (!m_Connections.TryGetValue(i_Object.m_Identifier, out var node))
            return false;
        node.Connect(i_Object);
        return true;
    }

    /// <summary>Clears the home cards, then drops every node and builds the tree afresh.</summary>
    public void ResetNotifications()
    {
        ClearHomeNotifications();
        m_Connections.Clear();
        foreach (var (id, parent) in Tree)
            CreateNotificationConnection(id, parent is null ? null : m_Connections[parent], true);
    }

    /// <summary>Lights the shop items badge while the inventory holds an unopened card pack or a currency card.</summary>
    public void CheckUnopenedItems()
    {
        if (DataCollection.Inventory.GetItemList(ItemType.CARD_PACK, ItemType.CURRENCY_CARD).Count > 0)
            Notify(INVENTORY_SHOPITEMS);
        else
            FinishNotify(INVENTORY_SHOPITEMS);
    }

    /// <summary>
    /// Lights "INJURED_" + GUID for every newly injured player in a regular slot. True when a newly injured player
    /// stands in a regular or a special-team slot.
    /// </summary>
    public bool OneTimeInjuredLineupPlayerCheck()
    {
        var found = false;
        var special = false;
        var team = DataCollection.TeamManager.MyTeam;
        foreach (var player in team.Players.Values)
        {
            if (!player.IsInjured() || notifiedPlayers.Contains(player))
                continue;
            notifiedPlayers.Add(player);
            var id = INJURED_PREFIX + player.PlayerGUID;
            CreateNotificationConnection(id, ALL_LINES);
            foreach (var tag in team.LineupHandler.GetLineupTagsFromPlayer(player))
            {
                if (tag is >= 0 and <= 21)
                {
                    Notify(id);
                    found = true;
                }
                else if (tag is >= 22 and <= 39)
                    special = true;
            }
        }
        if (!found)
            return special;
        if (m_Initiated)
            ShowInjuredPlayerMessage();
        return true;
    }
}
