using System.Numerics;
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>One row of the players joining page, a page of its selector: the new players of one position, on cards.</summary>
public sealed class PlayersJoiningWidget : Component
{
    public List<PlayerCard> players { get; init; } = [];

    /// <summary>Names the position of the row.</summary>
    public Label? positionCaption { get; init; }

    public void SetupPlayers(List<PlayerData> players)
    {
        var count = Math.Min(this.players.Count, players.Count);
        if (count == 0)
            return;

        positionCaption?.Key(OnboardingPlayersJoining.GetPositionKey(players[0].Position));
        // A row of fewer players than cards shows no empty cards after them.
        for (var i = count; i < this.players.Count; i++)
            this.players[i].Node.Parent?.ActiveSelf = false;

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
        Place(0, -250);
        Place(1, 250);
    }

    /// <summary>
    /// Moves a card's place to x on the row's line, y 0. A place's height in the row is held by its top anchor, which
    /// keeps line 0 at the row's first line of cards; the stage is flat, so there is no depth to reset.
    /// </summary>
    private void Place(int index, int x)
    {
        if (index < players.Count && players[index].Node.Parent?.Box is { } place)
            place.Node.LocalPosition = new Vector2(x, 0);
    }

    private void HideFrom(int index)
    {
        for (var i = index; i < players.Count; i++)
            players[i].Node.Parent?.ActiveSelf = false;
    }
}
