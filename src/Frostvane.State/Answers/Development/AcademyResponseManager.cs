/*
 * Adds a newly recruited prospect to the player's team, charges coins for the chosen kind of
 * target and then announces the player as available. The price comes from the local configuration,
 * not from the answer. If the answer lacks the player or the GUID, nothing is changed or charged
 * and the result is null.
 */
namespace Frostvane.State.Answers.Development;

/// <summary>Applies the recruitment of an academy prospect.</summary>
public sealed class AcademyResponseManager : ResponseManager
{
    public AcademyResponseManager() => AddQuery(ServerMessageType.Academy.NEW_PLAYER, NewAcademyPlayerResponse);

    private static PlayerData? NewAcademyPlayerResponse(BLXDatabase message, ResponseData request)
    {
        if (
            message.GetObject(NET.ResponseAcademyNewPlayer.PLAYER) is not { } source
            || source.GetString(NET.wPlayerDetailed.GUID) is not { } guid
        )
            return null;

        var player = DataCollection.TeamManager.MyTeam.GetOrCreatePlayer(guid);
        player.Update(source);

        var config = DataCollection.Config;
        // The order must match playerTargetType, which is used as the index: 2 picks the forward
        // price, and a value of 4 or more finds no entry and costs 0.
        long[] costByTarget =
        [
            config.AcademyTargetRandomCost,
            config.AcademyTargetDefenderCost,
            config.AcademyTargetForwardCost,
            config.AcademyTargetGKCost,
        ];
        request.TryGet("playerTargetType", out byte target);
        DataCollection.Account.RemoveCoins(
            costByTarget.ElementAtOrDefault(target),
            Account.CurrencySink.RecruitAcademy
        );
        DataCollection.TeamManager.ActivePlayerAvailable(player);
        return player;
    }
}
