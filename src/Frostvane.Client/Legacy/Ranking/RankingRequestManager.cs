/*
 * Builds ranking and favourite-team requests and holds the callbacks meant for their answers. A
 * request method that builds a message leaves it in LastBuilt, where the next one replaces it, so
 * read it before asking again. Callbacks for a league or region are joined under their key, while
 * a single callback field keeps only the newest.
 */
using Frostvane.Client.Legacy.Messaging;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Ranking;

/// <summary>The older ranking and fan-club requests: they build their messages and keep their callbacks, and send
/// nothing.</summary>
public sealed class RankingRequestManager : IMessageManager
{
    /// <summary>
    /// Adding a null callback to this still gives a delegate, so an entry made by Register is never
    /// null.
    /// </summary>
    private static readonly Action<byte, byte> NoLeagueAction = (_, _) => { };

    public Dictionary<byte, Action<byte, byte>> leagueRankCallbacks = [];
    public Dictionary<string, Action<byte>> fansClubInformationCallbacks = [];
    public Dictionary<byte, Action<byte, byte>> fansClubTopClubsInRegionCallbacks = [];
    public Action<byte>? leaveFavouriteTeamCallback;
    public Action<byte>? favouriteTeamCallback;
    public Action<byte, int>? divisionPlacementCallback;

    public BLXDatabase? LastBuilt { get; private set; }

    /// <summary>
    /// Swaps in new tables instead of emptying the old ones, so a reference taken earlier keeps its
    /// entries. The single callbacks and LastBuilt survive.
    /// </summary>
    public void Init()
    {
        leagueRankCallbacks = [];
        fansClubInformationCallbacks = [];
        fansClubTopClubsInRegionCallbacks = [];
    }

    public bool RequestSetFavouriteTeam(string teamName, Action<byte>? callback)
    {
        favouriteTeamCallback = callback;
        return true;
    }

    /// <summary>Builds the request for a non-empty list; gives no cancel function in any case.</summary>
    public Func<bool>? RequestSpecificTeamRankings(Action<byte>? callback, IReadOnlyCollection<string> teamIDs)
    {
        if (teamIDs.Count > 0)
            LastBuilt = Requests.TeamList(ClientRequests.RANKING_SPECIFIC, teamIDs, allowEmpty: false);
        return null;
    }

    /// <summary>The entry lists by ranking type of a successful answer; the table is not kept.</summary>
    public Dictionary<byte, List<RankingObject>>? HandleRankingSpecificResponse(BLXDatabase message, byte code)
    {
        // Null means an unsuccessful answer; a successful one without a readable element gives an
        // empty dictionary.
        if (code != ResponseCode.SUCCEEDED)
            return null;
        var byType = new Dictionary<byte, List<RankingObject>>();
        foreach (var element in message.GetObjects(1))
        {
            // An element lacking its type or its entries is skipped. A repeated type keeps the
            // later list: 2 entries and then 5 under type 3 leave the 5.
            if (element.GetByte(1) is { } type && element.GetObjectArray(2) is { } entries)
                byType[type] = RankingObject.CreateFrom(entries);
        }
        return byType;
    }

    public void RequestLeagueRank(byte teamAmount, byte leagueID, Action<byte, byte> callback)
    {
        LastBuilt = new BLXDatabase(ClientRequests.RANKING_OVERALL).Add(0, teamAmount).Add(1, leagueID);
        // The league alone is the key: asking for 10 teams and then 50 of league 4 joins both
        // callbacks under 4, while LastBuilt holds only the request for 50.
        RegisterLeagueRankCallback(leagueID, callback);
    }

    public void RegisterLeagueRankCallback(byte leagueID, Action<byte, byte> callback) =>
        Register(leagueRankCallbacks, leagueID, callback);

    public void RequestDivisionPlacement(string teamGUID, Action<byte, int>? callback)
    {
        LastBuilt = new BLXDatabase(ClientRequests.LEAGUE_PLACEMENT).Add(0, teamGUID);
        divisionPlacementCallback = callback;
    }

    public void RequestFansClubInformation(string fanClubName, int memberCount, Action<byte>? callback) { }

    public void ResponseFansClubInformation(BLXDatabase message) => _ = new FansClub();

    public void RequestFansClubTopClubsInRegion(byte region, int clubCount, Action<byte, byte> callback) =>
        Register(fansClubTopClubsInRegionCallbacks, region, callback);

    public void RequestLeaveFavouriteTeam(Action<byte>? callback)
    {
        LastBuilt = new BLXDatabase(ClientRequests.REMOVE_FAVOURITE_TEAM);
        leaveFavouriteTeamCallback = callback;
    }

    /// <summary>
    /// Passes on the byte at field 0, or 0 when it is absent. The callback stays stored, so a
    /// further answer runs it again.
    /// </summary>
    public void HandleLeaveFavouriteTeamResponse(BLXDatabase message) =>
        leaveFavouriteTeamCallback?.Invoke(message.GetByte(0) ?? 0);

    public void HandleSetFavouriteTeamResponse(BLXDatabase message) { }

    public void HandleLeagueRankResponse(BLXDatabase message) { }

    public void HandleDivisionPlacementResponse(BLXDatabase message) { }

    public void ResponseFansClubTopClubsInRegion(BLXDatabase message) { }

    // The first registration for a key starts from an action that does nothing; every one joins it.
    private static void Register(Dictionary<byte, Action<byte, byte>> table, byte key, Action<byte, byte> callback) =>
        table[key] = (table.TryGetValue(key, out var held) ? held : NoLeagueAction) + callback;
}
