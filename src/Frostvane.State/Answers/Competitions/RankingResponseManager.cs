/*
 * Turns server answers about leagues and Champions divisions into ranking data, with each handler
 * bound to its message type in the constructor. The handlers differ in where the result lives. A
 * team placement is kept only for the player's own team, division information and league overviews
 * update entries held by the shared RankingManager, and ranking pages, specific rankings and
 * division placements are just returned. Most handlers return their result, while the overview
 * handler calls the request's callback itself.
 */
namespace Frostvane.State.Answers.Competitions;

/// <summary>Applies rankings, league overviews and placements.</summary>
public sealed class RankingResponseManager : ResponseManager
{
    private static readonly TimeSpan OverviewLifetime = TimeSpan.FromMinutes(1);

    public RankingResponseManager()
    {
        AddQuery(ServerMessageType.LEAGUE_PLACEMENT, TeamLeaguePlacementResponse);
        AddQuery(ServerMessageType.DIVISION_TEAM_PLACEMENT, DivisionPlacementResponse);
        AddQuery(ServerMessageType.RANKING_REQUEST, LeagueRankResponse);
        AddQuery(ServerMessageType.RANKING_SPECIFIC, SpecificTeamRankingsResponse);
        AddQuery(ServerMessageType.DIVISION_INFORMATION, DivisionInformationResponse);
        AddResponseConnection(ServerMessageType.LEAGUE_OVERVIEW, LeagueOverviewResponse);
    }

    private static LeaguePlacementData TeamLeaguePlacementResponse(BLXDatabase message, ResponseData request)
    {
        request.TryGet("teamGUID", out string? teamGUID);
        var placement = LeaguePlacementData.CreateFrom(message, teamGUID);
        // Placements of other teams are returned without being stored, so looking up a rival can't
        // overwrite the player's own placement.
        if (DataCollection.TeamManager.IsMyTeam(teamGUID))
            DataCollection.RankingManager.MyLeaguePlacement = placement;
        return placement;
    }

    private static LeaguePlacementData? DivisionPlacementResponse(BLXDatabase message, ResponseData request)
    {
        if (message.GetString(NET.ResponseDivisionTeamPlacement.TEAM_ID) is not { } teamID)
            return null;
        var placement = LeaguePlacementData.CreateFromChampionsPlacementMessage(message);
        placement.TeamID = teamID;
        return placement;
    }

    private static RankingCache.RankingPage LeagueRankResponse(BLXDatabase message, ResponseData request)
    {
        request.TryGet("leagueID", out byte leagueID);
        request.TryGet("teamCount", out byte teamCount);
        // The page is built with this value plus one: an offset of 0 gives page 1, and 4 gives
        // page 5.
        request.TryGet("offset", out ushort pageIndex);

        // A row without a team keeps its place as an empty one, so that those below keep their positions.
        var page = new RankingCache.RankingPage(leagueID, teamCount, (ushort)(pageIndex + 1));
        page.Teams.AddRange(
            message.GetObjects(NET.ResponseRankings.TEAM_INFO).Select(row => RankingData.CreateFrom(row) ?? new())
        );
        return page;
    }

    /// <summary>
    /// Flattens the leagues into one list in message order. A league without an ID is dropped with
    /// all its teams, and so is a row that CreateFrom turns into null. Unlike in a ranking page, an
    /// index in this list therefore says nothing about a position.
    /// </summary>
    private static List<RankingData> SpecificTeamRankingsResponse(BLXDatabase message, ResponseData request) =>
        [
            .. message
                .GetObjects(NET.ResponseSpecificRankings.LEAGUE_ARRAY)
                .Where(league => league.GetByte(NET.ResponseSpecificRankings.League.LEAGUE_ID).HasValue)
                .SelectMany(league => league.GetObjects(NET.ResponseSpecificRankings.League.TEAM_INFO_ARRAY))
                .Select(RankingData.CreateFrom)
                .OfType<RankingData>(),
        ];

    private static DivisionInformationData? DivisionInformationResponse(BLXDatabase message, ResponseData request)
    {
        if (message.GetInt32(NET.ResponseDivisionInformation.DIVISION_ID) is not { } id)
            return null;
        var division = DataCollection.RankingManager.GetOrCreateChampionsDivisionInfo(id);
        division.UpdateFrom(message);
        return division;
    }

    /// <summary>
    /// UNAVAILABLE counts as a usable answer: the league is marked inactive and passed on, and its
    /// earlier overview and expiry stay as they were. Any other failure, or a request without a
    /// league ID, reports the code alone and touches no league.
    /// </summary>
    private static void LeagueOverviewResponse(byte code, BLXDatabase message, ResponseData request)
    {
        if (
            code is not (ResponseCode.SUCCEEDED or ResponseCode.UNAVAILABLE)
            || !request.TryGet("leagueID", out byte leagueID)
        )
        {
            request.Callback(code);
            return;
        }

        var league = DataCollection.RankingManager.GetOrCreateLeague(leagueID);
        league.IsActive = code == ResponseCode.SUCCEEDED;
        if (league.IsActive)
        {
            league.UpdateFromOverview(message);
            // Only a successful overview renews the expiry: one applied at 12:00:00 expires at
            // 12:01:00.
            league.OverviewExpirationTime = DateTimeServer.UtcNow + OverviewLifetime;
        }
        request.Callback(code, league);
    }
}
