/*
 * Maps slot tags to player GUIDs and builds the lines on top of those slots. Update writes each
 * slot through SetLineup and then calls Initialize, which creates the lines once; their positions
 * wrap the same slot records, so later writes show through them. Queries go from line type to
 * tags, from tags to GUIDs, and through Find to players, taken from the given dictionary or else
 * from PlayerSource. RemovePlayer and FillLineup also send requests to the server.
 */
using static Frostvane.Protocol.Codes.TeamLineup;
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.LineupPosition;

namespace Frostvane.State.Model.Lineups;

/// <summary>Who stands in which slot. It stores what the server says and checks no rules.</summary>
public sealed class LineupHandler
{
    /// <summary>
    /// Stands for a place outside the line-up in change requests, and for no vacant slot in
    /// FillLineup.
    /// </summary>
    private const int NoSlot = -1;
    /// <summary>
    /// Tags from here on count as power play or box play. The filters compare by number, so they
    /// need the tags of goalies and ordinary lines to be lower.
    /// </summary>
    private const int FirstSpecialTeamSlot = PP_1_DEF_LEF;

    /// <summary>The slots of each line, indexed by <see cref="LineupType"/>.</summary>
    private static readonly int[][] LineSlots =
    [
        [LINE_1_ATT_LEF, LINE_1_ATT_CEN, LINE_1_ATT_RIG, LINE_1_DEF_LEF, LINE_1_DEF_RIG],
        [LINE_2_ATT_LEF, LINE_2_ATT_CEN, LINE_2_ATT_RIG, LINE_2_DEF_LEF, LINE_2_DEF_RIG],
        [LINE_3_ATT_LEF, LINE_3_ATT_CEN, LINE_3_ATT_RIG, LINE_3_DEF_LEF, LINE_3_DEF_RIG],
        [LINE_4_ATT_LEF, LINE_4_ATT_CEN, LINE_4_ATT_RIG, LINE_4_DEF_LEF, LINE_4_DEF_RIG],
        [PP_1_ATT_LEF, PP_1_ATT_CEN, PP_1_ATT_RIG, PP_1_DEF_LEF, PP_1_DEF_RIG],
        [PP_2_ATT_LEF, PP_2_ATT_CEN, PP_2_ATT_RIG, PP_2_DEF_LEF, PP_2_DEF_RIG],
        [BP_1_ATT_LEF, BP_1_ATT_CEN, BP_1_DEF_LEF, BP_1_DEF_RIG],
        [BP_2_ATT_LEF, BP_2_ATT_CEN, BP_2_DEF_LEF, BP_2_DEF_RIG],
        [GOALIE_1, GOALIE_2],
    ];

    /// <summary>
    /// Positions built by Initialize share this one reference, so setting PlayerSource switches the
    /// players for all of them without a rebuild.
    /// </summary>
    private readonly Reference<IReadOnlyDictionary<string, PlayerData>> playerSource = new();

    /// <summary>The nine lines, then the places of a player outside them.</summary>
    public enum LineupType
    {
        /// <summary>
        /// The first nine members must keep the order of the rows in LineSlots, since code casts
        /// between the two: LINE1 is row 0 and GOAL is row 8. RESERVE and those after it have no
        /// row.
        /// </summary>
        LINE1,
        LINE2,
        LINE3,
        LINE4,
        PP1,
        PP2,
        BP1,
        BP2,
        GOAL,
        RESERVE,
        LEADERS,
        PENALTY_TAKERS,
        NONE,
    }

    public OrderedDictionary<byte, LineupData> LineupData { get; } = [];
    public Dictionary<byte, LineupPosition> Positions { get; } = [];
    public Dictionary<byte, Line> Lines { get; } = [];

    public IReadOnlyDictionary<string, PlayerData>? PlayerSource
    {
        get => playerSource.Object;
        set => playerSource.Object = value;
    }

    /// <summary>Whether no slot has been named yet, not even as vacant.</summary>
    public bool IsEmpty => LineupData.Values.All(slot => slot.PlayerGUID is null);

    /// <summary>
    /// May be called before any slot is known: Initialize then does nothing, and the first Update
    /// with a slot builds the lines on the players set here.
    /// </summary>
    public void SetPlayerSource(IReadOnlyDictionary<string, PlayerData> players)
    {
        Initialize();
        PlayerSource = players;
    }

    /// <summary>Builds the lines, the first time that any slot is known.</summary>
    public void Initialize()
    {
        // Lines are built once. Building them also creates each missing slot with a null GUID, so
        // the line-up is complete in shape before the server has named every slot.
        if (Lines.Count > 0 || LineupData.Count == 0)
            return;

        for (byte lineID = 0; lineID < LineSlots.Length; lineID++)
            CreateLine(lineID, playerSource);
    }

    public void Update(BLXObjectArray slots)
    {
        foreach (var slot in slots.Objects)
        {
            // An entry without a position is skipped; one without a GUID marks its slot as vacant.
            if (slot.TryGetByte(Key.POSITION, out var tag))
                SetLineup(tag, slot.GetString(Key.PLAYER_GUID));
        }

        Initialize();
    }

    /// <summary>
    /// Null is stored as an empty string, because a null GUID means that the slot has not been
    /// named yet.
    /// </summary>
    public void SetLineup(int tag, string? playerGUID) => GetOrCreateSlot(tag).PlayerGUID = playerGUID ?? "";

    /// <summary>Replaces the slot records; positions built earlier keep the records that they were built on.</summary>
    public void CopyLineups(LineupHandler source)
    {
        // Fresh records keep later changes in the source from reaching this line-up. Slots that
        // the source lacks stay as they are.
        foreach (var (tag, slot) in source.LineupData)
            LineupData[tag] = new LineupData(tag) { PlayerGUID = slot.PlayerGUID };
    }

    /// <summary>
    /// An unknown tag reads as vacant, while a known slot that has not been named gives null.
    /// Callers that test for an empty string depend on this difference.
    /// </summary>
    public string? GetLineupPlayerGUID(int tag) =>
        LineupData.TryGetValue((byte)tag, out var slot) ? slot.PlayerGUID : "";

    /// <summary>The goalies and the players of lines 1 to 4.</summary>
    public List<string> GetAllLineupPlayerGUIDs()
    {
        List<string> guids = [];
        foreach (var slot in LineupData.Values)
        {
            if (slot is not { LineupTag: < FirstSpecialTeamSlot, PlayerGUID: { Length: > 0 } guid })
                continue;

            if (guids.Contains(guid))
                Debug.Log("[LineupHandler] PlayerGUID already in list: " + guid);
            else
                guids.Add(guid);
        }

        return guids;
    }

    /// <summary>
    /// GUIDs without a known player drop out, so the list can be shorter than the number of filled
    /// slots.
    /// </summary>
    public List<PlayerData> GetPlayersCurrentlyInLineups(IReadOnlyDictionary<string, PlayerData>? players = null) =>
        [.. GetAllLineupPlayerGUIDs().Select(guid => Find(guid, players)).OfType<PlayerData>()];

    /// <summary>
    /// Types without a row, such as RESERVE, give an empty list. The result is a new list, so
    /// changing it leaves the shared table intact.
    /// </summary>
    public List<int> GetLineupIDs(LineupType type) => [.. LineSlots.ElementAtOrDefault((int)type) ?? []];

    public List<string?> GetLineupPlayerGUIDs(LineupType type) => GetLineupIDs(type).ConvertAll(GetLineupPlayerGUID);

    /// <summary>One entry per slot of the line, null where nobody stands.</summary>
    public List<PlayerData?> GetPlayersInLineup(
        LineupType type,
        IReadOnlyDictionary<string, PlayerData>? players = null
    ) => GetLineupPlayerGUIDs(type).ConvertAll(guid => Find(guid, players));

    /// <summary>
    /// Looks the player up twice: he must be in PlayerSource first, and only then is his GUID
    /// sought in the given dictionary. A player missing from PlayerSource gives null even if the
    /// dictionary holds him.
    /// </summary>
    public PlayerData? GetPlayerByLineupID(int tag, IReadOnlyDictionary<string, PlayerData>? players = null) =>
        Find(Find(GetLineupPlayerGUID(tag), PlayerSource)?.PlayerGUID, players);

    /// <summary>
    /// A tag in the sixth row, such as PP_2_DEF_LEF, has index 5 and gives PP2; a tag in no row
    /// gives NONE.
    /// </summary>
    public LineupType GetLineupFromID(int tag) =>
        Array.FindIndex(LineSlots, line => line.Contains(tag)) is >= 0 and var index
            ? (LineupType)index
            : LineupType.NONE;

    /// <summary>All slots of the line that holds the given one.</summary>
    public List<int>? GetRestOfLineup(int tag) =>
        GetLineupIDs(GetLineupFromID(tag)) is { Count: > 0 } line ? line : null;

    public List<int> GetLineupTagsFromPlayer(PlayerData player) => GetLineupTagsFromPlayerID(player.PlayerGUID);

    public List<int> GetLineupTagsFromPlayerID(string playerGUID) =>
        [.. LineupData.Values.Where(slot => slot.PlayerGUID == playerGUID).Select(slot => slot.LineupTag)];

    public LineupType GetLineupFromPlayer(PlayerData player, bool onlyOrdinary = false) =>
        GetLineupFromPlayer(player.PlayerGUID, onlyOrdinary);

    /// <summary>
    /// The first matching slot in the order of LineupData decides. A player who stands only in the
    /// first power play gives PP1, or RESERVE when only ordinary lines count.
    /// </summary>
    public LineupType GetLineupFromPlayer(string playerGUID, bool onlyOrdinary = false) =>
        GetLineupTagsFromPlayerID(playerGUID)
            .Where(tag => !onlyOrdinary || tag < FirstSpecialTeamSlot)
            .Select(GetLineupFromID)
            .FirstOrDefault(LineupType.RESERVE);

    public void RemovePlayer(PlayerData player, bool onlySpecial = false) =>
        RemovePlayer(player.PlayerGUID, onlySpecial);

    /// <summary>Empties the player's slots at once and asks the server to do the same.</summary>
    public void RemovePlayer(string? playerGUID, bool onlySpecial = false)
    {
        // An empty GUID has to stop here, since it would match every vacant slot.
        if (string.IsNullOrEmpty(playerGUID))
            return;

        foreach (
            var tag in GetLineupTagsFromPlayerID(playerGUID).Where(tag => !onlySpecial || tag >= FirstSpecialTeamSlot)
        )
        {
            TacticsRequests.RequestLineupChange(tag, playerGUID, NoSlot, "", null);
            SetLineup(tag, "");
        }
    }

    /// <summary>Asks the server to put the player into the line's first vacant slot; false if he needs or finds none.</summary>
    public bool FillLineup(string playerGUID, LineupType type)
    {
        if (GetLineupPlayerGUIDs(type).Contains(playerGUID))
            return false;

        // Vacancy is judged by the club's own line-up, even when this handler belongs to another
        // one.
        var myLineup = DataCollection.TeamManager.MyTeam.LineupHandler;
        var vacant = GetLineupIDs(type).FirstOrDefault(tag => myLineup.GetLineupPlayerGUID(tag) == "", NoSlot);
        if (vacant == NoSlot)
            return false;

        // Only the request goes out; unlike RemovePlayer, this method does not write the slot
        // itself.
        TacticsRequests.RequestLineupChange(NoSlot, playerGUID, vacant, "", null);
        return true;
    }

    /// <summary>
    /// Power play and box play are tried independently, and a request for the first unit of a pair
    /// ends the search in that pair, so one call sends at most two requests.
    /// </summary>
    public void FillSpecialLineups(string playerGUID)
    {
        if (!FillLineup(playerGUID, LineupType.PP1))
            FillLineup(playerGUID, LineupType.PP2);
        if (!FillLineup(playerGUID, LineupType.BP1))
            FillLineup(playerGUID, LineupType.BP2);
    }

    /// <summary>Builds the positions of one line on its slot records, all reading players from the given source.</summary>
    public void CreateLine(byte lineID, Reference<IReadOnlyDictionary<string, PlayerData>> players)
    {
        // An existing line is reused and its positions are replaced. The id must be a row of
        // LineSlots, 0 to 8.
        if (!Lines.TryGetValue(lineID, out var line))
            line = Lines[lineID] = new Line(lineID);
        foreach (var tag in LineSlots[lineID])
        {
            // The same position object goes into the line and into Positions, so both views agree.
            var position = new LineupPosition(GetOrCreateSlot(tag), players);
            Positions[position.Position] = line.Positions[position.Position] = position;
        }
    }

    private LineupData GetOrCreateSlot(int tag) => LineupData.GetOrAdd((byte)tag, key => new LineupData(key));

    /// <summary>
    /// A given dictionary replaces PlayerSource for the lookup; a player missing from it is not
    /// sought in PlayerSource.
    /// </summary>
    private PlayerData? Find(string? guid, IReadOnlyDictionary<string, PlayerData>? players) =>
        string.IsNullOrEmpty(guid) ? null : (players ?? PlayerSource)?.GetValueOrDefault(guid);
}
