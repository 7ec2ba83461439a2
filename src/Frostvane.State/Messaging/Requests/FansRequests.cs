/*
 * Builds and sends the fan zone's messages: setting or removing a favorite club, and reading one
 * club, the clubs of a region or the list of club names. The two GetClubNamesList overloads meet
 * in RequestClubNames and differ in their callback and lock text. Where a method takes enableLock,
 * false means that a null lock text is passed.
 */
using System.Globalization;

namespace Frostvane.State.Messaging.Requests;

/// <summary>The requests of the fan zone.</summary>
public static class FansRequests
{
    /// <summary>
    /// The club id comes first and the team id second; both are strings, so a swapped call still
    /// compiles.
    /// </summary>
    public static void SetFavoriteClub(string clubId, string teamId, Action<byte, string?>? callback) =>
        new BLXDatabase(ClientRequests.FANS_SET_FAVOURITE_CLUB)
            .Add(NET.RequestSetFansClub.CLUB_ID, clubId)
            .Add(NET.RequestSetFansClub.TEAM_ID, teamId)
            .Send(ServerMessageType.FANS_SET_FAVOURITE_CLUB, callback, "FANS SET FAVORITE CLUB");

    public static void RemoveFavoriteClub(string teamId, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.FANS_REMOVE_FAVOURITE_CLUB)
            .Add(NET.RequestRemoveFansClub.TEAM_ID, teamId)
            .Send(ServerMessageType.FANS_REMOVE_FAVOURITE_CLUB, callback, "FANS REMOVE FAVORITE CLUB");

    /// <summary>
    /// Its lock text must stay different from ClubNameListLockText, which marks the request whose
    /// caller wants no list.
    /// </summary>
    public static void GetClubNamesList(
        int version,
        Action<byte, Dictionary<string, ClubPresentation>?>? callback,
        bool enableLock
    ) => RequestClubNames(version, callback, enableLock ? "FANS GET CLUB NAME LIST WITH LIST" : null);

    /// <summary>The lock text of the names request whose caller wants the code alone; the answer tells it by this.</summary>
    public const string ClubNameListLockText = "FANS GET CLUB NAME LIST";

    public static void GetClubNamesList(int version, Action<byte>? callback, bool enableLock) =>
        RequestClubNames(version, callback, enableLock ? ClubNameListLockText : null);

    public static void GetFanClub(string teamId, Action<byte, ClubInfoData?>? callback, bool enableLock) =>
        new BLXDatabase(ClientRequests.FANS_GET_CLUB)
            .Add(NET.RequestGetClubInformation.TEAM_ID, teamId)
            .Send(
                ServerMessageType.FANS_GET_CLUB,
                Sending.Pending(callback, enableLock ? "FANS GET CLUB" : null).With("teamID", teamId)
            );

    /// <summary>
    /// The region is sent as a number and also given to SendKeyed as text, next to the response
    /// field that carries the region. The invariant culture keeps that text the same whatever the
    /// device's language, so 12 is "12" and a minus sign does not vary.
    /// </summary>
    public static void GetFanClubsList(int region, Action<byte, List<Model.Fans.ClubData>?>? callback) =>
        new BLXDatabase(ClientRequests.FANS_GET_CLUB_LIST)
            .Add(NET.RequestFansTopClubsInRegion.REGION, region)
            .SendKeyed(
                ServerMessageType.FANS_GET_CLUB_LIST,
                NET.ResponseFansTopClubsInRegion.REGION,
                region.ToString(CultureInfo.InvariantCulture),
                callback,
                "FANS GET CLUB LIST"
            );

    /// <summary>
    /// Takes a plain Delegate because its two callers pass callbacks of different shapes, one with
    /// the dictionary and one with the code alone. The compiler therefore no longer checks the
    /// callback's type here.
    /// </summary>
    private static void RequestClubNames(int version, Delegate? callback, string? lockText) =>
        new BLXDatabase(ClientRequests.FANS_GET_CLUB_NAMES_LIST)
            .Add(NET.RequestFansClubNames.VERSION, version)
            .Send(ServerMessageType.FANS_GET_CLUB_NAMES_LIST, callback, lockText);
}
