/*
 * Builds the request for a new academy player; the position byte goes to the server and also stays
 * with the pending request as "playerTargetType".
 */
namespace Frostvane.State.Messaging.Requests;

/// <summary>The requests of the youth academy.</summary>
public static class AcademyRequests
{
    public static void RequestNewAcademyPlayer(byte type, Action<byte, PlayerData?>? callback) =>
        new BLXDatabase(ClientRequests.Academy.NEW_PLAYER)
            .Add(NET.RequestAcademyNewPlayer.POSITION, type)
            .Send(
                ServerMessageType.Academy.NEW_PLAYER,
                Sending.Pending(callback, "Academy player").With("playerTargetType", type)
            );
}
