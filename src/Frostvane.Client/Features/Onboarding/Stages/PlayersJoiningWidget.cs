using System.Numerics;
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>One row of the players joining page: the new players of one position, on cards.</summary>
public sealed class PlayersJoiningWidget : Component
{
    public List<PlayerCard> players { get; init; } = [];

    public void SetupPlayers(List<PlayerData> players)
    {
        var count = Math.Min(this.players.Count, players.Count);
        if (count == 0)
            return;

        for (var i = 0; i < count; i++)
            this.players[i].SetPlayerCardContent(players[i], true);

        switch (players[0].Position)
        {
            case PlayerPosition.LEFT_WING or PlayerPosition.CENTER or PlayerPosition.RIGHT_WING:
                MoveFirstTwoApart();
                HideFrom(5);
                break;
            case PlayerPosition.GOALIE:
                MoveFirstTwoApart();
                HideFrom(2);
                break;
        }
    }

    private void MoveFirstTwoApart()
    {
        players[0].Node.LocalPosition = new Vector2(-250, 0);
        if (players.Count > 1)
            players[1].Node.LocalPosition = new Vector2(250, 0);
    }

    private void HideFrom(int index)
    {
        for (var i = index; i < players.Count; i++)
            players[i].Node.SetActive(false);
    }
}
