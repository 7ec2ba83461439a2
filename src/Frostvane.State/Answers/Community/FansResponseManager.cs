/*
 * Applies fan club answers to the shared FansManager and hands results back to whoever asked. The
 * constructor ties each message type to one static handler, and the way it is added fits the
 * handler's shape: GetClubNamesResponse calls the request's callback itself, the AddQuery handlers
 * return their result, and the AddUpdate handler only changes state. The user's own club is held
 * as an id in Manager.TeamClubId, which the set, remove and get handlers write.
 */
namespace Frostvane.State.Answers.Community;

/// <summary>Applies the answers about fan clubs.</summary>
public sealed class FansResponseManager : ResponseManager
{
    public FansResponseManager()
    {
        AddOnSuccess(ServerMessageType.FANS_GET_CLUB_NAMES_LIST, GetClubNamesResponse);
        AddQuery(ServerMessageType.FANS_SET_FAVOURITE_CLUB, SetFavoriteClubResponse);
        AddUpdate(ServerMessageType.FANS_REMOVE_FAVOURITE_CLUB, RemoveFavoriteClubResponse);
        AddQuery(ServerMessageType.FANS_GET_CLUB, GetClubResponse);
        AddQuery(ServerMessageType.FANS_GET_CLUB_LIST, GetFanClubsListResponse);
    }

    private static FansManager Manager => DataCollection.FansManager;

    // Serves both forms of the request, told apart by their lock texts: the code-only one gets the code alone.
    private static void GetClubNamesResponse(BLXDatabase message, ResponseData request)
    {
        var presentations = message.GetObjectArray(NET.ResponseFansClubNames.CLUB_PRESENTATIONS) is { } clubs
            ? Manager.CreateFanClubPresentationList(clubs)
            : null;
        if (request.LockText == FansRequests.ClubNameListLockText)
            request.Callback(ResponseCode.SUCCEEDED);
        else
            request.Callback(ResponseCode.SUCCEEDED, presentations);
    }

    /// <summary>
    /// The value of the assignment is the result, so the id is stored and returned in one step. A
    /// message without a club id leaves TeamClubId as it was and gives "".
    /// </summary>
    private static string SetFavoriteClubResponse(BLXDatabase message, ResponseData request) =>
        message.GetString(NET.ResponseSetFansClub.CLUB_ID) is { } clubId ? Manager.TeamClubId = clubId : "";

    private static void RemoveFavoriteClubResponse(BLXDatabase message, ResponseData request) =>
        Manager.TeamClubId = null;

    private static ClubInfoData? GetClubResponse(BLXDatabase message, ResponseData request)
    {
        if (
            message.GetObject(NET.ResponseGetClubInformation.CLUB_STATISTIC)?.GetString(NET.Fans.ClubStatistics.CLUB_ID)
            is not { } clubId
        )
            return null;
        var club = Manager.GetOrCreateFanClub(clubId);
        club.Update(message);
        // Only a request made for the user's own team moves TeamClubId; a look at another team's
        // club updates that club's record and nothing else.
        if (request.TryGet("teamID", out string? teamID) && DataCollection.TeamManager.IsMyTeam(teamID))
            Manager.TeamClubId = clubId;
        return club;
    }

    private static List<Model.Fans.ClubData> GetFanClubsListResponse(BLXDatabase message, ResponseData request) =>
        [
            .. message
                .GetObjects(NET.ResponseFansTopClubsInRegion.CLUBS_STATISTICS)
                .Select(Model.Fans.ClubData.CreateFrom),
        ];
}
