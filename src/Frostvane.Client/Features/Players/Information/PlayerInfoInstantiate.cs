using Frostvane.Client.Features.Lines.Squad;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;
using Frostvane.State;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>On a squad row: a tap opens the player popup, paging through the squad list in its order.</summary>
public sealed class PlayerInfoInstantiate : Component, IClickHandler
{
    public void OnClick()
    {
        if (GetComponent<SquadPlayerItem>() is { } row)
            OpenPlayerInfo(row);
    }

    public static void OpenPlayerInfo(SquadPlayerItem squadPlayerItem)
    {
        if (squadPlayerItem.Player is not { } player || SquadRefresher.Instance is not { } squad)
            return;
        squad.OpenedPlayer = player;
        PlayerInfoCreator.OpenPlayerInfo(
            player,
            DataCollection.TeamManager.MyTeam,
            squadPlayerItem.PlayerIndex,
            squad.playerList
        );
    }
}
