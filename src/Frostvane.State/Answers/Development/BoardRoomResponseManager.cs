/*
 * Handles the answer to a change of coach. It refreshes the board room from the message, then
 * passes the signing to PlayerResponseManager.HandleSignPlayerResponse, along with one callback
 * that finds the coach and another, Appoint, that puts the coach in charge of the player's team.
 * The refresh also runs for REJECTED and EXPIRED, while other failures are only reported.
 */
using Frostvane.State.Answers.Players;

namespace Frostvane.State.Answers.Development;

/// <summary>Applies the appointment of a head coach and new lists of candidates.</summary>
public sealed class BoardRoomResponseManager : ResponseManager
{
    public BoardRoomResponseManager() => AddResponseConnection(ServerMessageType.CHANGE_COACH, ChangeCoachResponse);

    private static BoardRoomFacilityData BoardRoom => DataCollection.FacilityManager.BoardRoomFacility;

    private static void ChangeCoachResponse(byte code, BLXDatabase message, ResponseData request)
    {
        if (code is not (ResponseCode.SUCCEEDED or ResponseCode.REJECTED or ResponseCode.EXPIRED))
        {
            request.Callback(code);
            return;
        }

        // The answer's own list may no longer name the coach who has just signed.
        var offered = BoardRoom.AvailableCoaches.ToDictionary();
        // The copy has to be taken before this update. The lookup below asks the copy first and
        // the refreshed table second.
        BoardRoom.UpdateBoardroom(message);
        PlayerResponseManager.HandleSignPlayerResponse(
            code,
            message,
            request,
            guid => offered.GetValueOrDefault(guid) ?? BoardRoom.AvailableCoaches.GetValueOrDefault(guid),
            Appoint,
            requestLineupAverage: false,
            coach => !coach.IsStatusActive
        );
    }

    /// <summary>
    /// A coach is held both in team.Coach and, by GUID, in team.Players, so both must change
    /// together. The dismissed coach leaves first: removing afterwards would drop the new entry if
    /// the two GUIDs were equal.
    /// </summary>
    private static void Appoint(PlayerData coach)
    {
        var team = DataCollection.TeamManager.MyTeam;
        if (team.Coach is { } dismissed)
        {
            team.Players.Remove(dismissed.PlayerGUID);
            team.Coach = null;
            dismissed.Status = PlayerStatus.DISABLED;
            dismissed.Dispose();
        }

        team.Coach = coach;
        team.Players[coach.PlayerGUID] = coach;
        coach.Status = PlayerStatus.ACTIVE_IN_TEAM;
        BoardRoom.AvailableCoaches.Remove(coach.PlayerGUID);
    }
}
