namespace Frostvane.State.Messaging.Requests;

/// <summary>The requests about leagues, divisions and rankings.</summary>
public static class RankingRequests
{
    private static readonly RequestMessageSpamProtection<
        string,
        int,
        byte,
        LeaguePlacementData?
    > requestTeamLeaguePlacementSpamProtection = new(RequestTeamLeaguePlacement);

    // The ranking pages number themselves.
    private static ushort messageNumber;

    public static void RequestTeamLeaguePlacement(
        string teamGUID,
        int divisionID,
        Action<byte, LeaguePlacementData?>? callback
    )
    {
        var message = new BLXDatabase(ClientRequests.LEAGUE_PLACEMENT).Add(
            NET.RequestDivisionPlacement.TEAM_ID,
            teamGUID
        );
        if (divisionID >= 0)
            message.Add(NET.RequestDivisionPlacement.DIVISION_ID, divisionID);
        message.SendNumbered(
            ServerMessageType.LEAGUE_PLACEMENT,
            Sending.Pending(callback, "Division placement").With("teamGUID", teamGUID)
        );
    }

    public static void RequestTeamLeaguePlacementWithSpamProtection(
        string teamGUID,
        int divisionID,
        Action<byte, LeaguePlacementData?>? callback
    ) => requestTeamLeaguePlacementSpamProtection.SendRequest(teamGUID, divisionID, callback);

    public static void RequestSpecificTeamRankings(
        IReadOnlyCollection<string>? teamGUIDs,
        Action<byte, List<RankingData>?>? callback
    )
    {
        if (teamGUIDs is not { Count: > 0 })
            callback?.Invoke(ResponseCode.SUCCEEDED, []);
        else
            new BLXDatabase(ClientRequests.RANKING_SPECIFIC)
                .AddObjects(
                    NET.RequestSpecificRankings.TEAM_ID_ARRAY,
                    teamGUIDs,
                    (team, guid) => team.Add(NET.RequestSpecificRankings.TeamID.TEAM_ID, guid)
                )
                .SendNumbered(ServerMessageType.RANKING_SPECIFIC, callback, "Team rankings");
    }

    /// <summary>Asks for one page of a ranking; <paramref name="offset"/> is the page's index from 0.</summary>
    public static void RequestLeagueRank(
        byte nrOfTeams,
        byte leagueID,
        ushort offset,
        Action<byte, RankingCache.RankingPage?>? callback
    ) =>
        new BLXDatabase(ClientRequests.RANKING_OVERALL)
            .Add(NET.RequestRankings.NR_OF_TEAMS, nrOfTeams)
            .Add(NET.RequestRankings.LEAGUE_ID, leagueID)
            .AddIfSet(NET.RequestRankings.NR_OF_TEAMS_OFFSET, offset)
            .SendNumberedFrom(
                ref messageNumber,
                ServerMessageType.RANKING_REQUEST,
                Sending
                    .Pending(callback, "Division rankings")
                    .With("leagueID", leagueID)
                    .With("offset", offset)
                    .With("teamCount", nrOfTeams)
            );

    public static void RequestLeagueOverview(byte leagueID, Action<byte, LeagueData?>? callback) =>
        new BLXDatabase(ClientRequests.LEAGUE_OVERVIEW)
            .Add(NET.RequestLeagueOverview.LEAGUE_ID, leagueID)
            .SendNumbered(
                ServerMessageType.LEAGUE_OVERVIEW,
                Sending.Pending(callback, "League overview").With("leagueID", leagueID)
            );

    public static void RequestChampionsDivisionInformation(
        int divisionID,
        Action<byte, DivisionInformationData?>? callback
    ) =>
        new BLXDatabase(ClientRequests.DIVISION_INFORMATION)
            .Add(NET.RequestDivisionInformation.DIVISION_ID, divisionID)
            .SendNumbered(ServerMessageType.DIVISION_INFORMATION, callback, "Division information");

    public static void RequestChampionsDivisionPlacement(
        string teamID,
        int divisionID,
        Action<byte, LeaguePlacementData?>? callback
    ) =>
        new BLXDatabase(ClientRequests.DIVISION_TEAM_PLACEMENT)
            .Add(NET.RequestDivisionTeamPlacement.TEAM_ID, teamID)
            .Add(NET.RequestDivisionTeamPlacement.DIVISION_ID, divisionID)
            .Send(
                ServerMessageType.DIVISION_TEAM_PLACEMENT,
                Sending.Pending(callback, "Division placement").With("teamGUID", teamID)
            );

    public static void RequestSetFavouriteTeam(string teamName, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.SET_FAVOURITE_TEAM).Send(
            ServerMessageType.SET_FAVOURITE_TEAM,
            callback,
            "Set favourite team"
        );

    public static void RequestLeaveFavouriteTeam(Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.REMOVE_FAVOURITE_TEAM).Send(
            ServerMessageType.REMOVE_FAVOURITE_TEAM,
            callback,
            "Leave favourite team"
        );
}
