using System.Numerics;
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>One row of the players joining page: the new players of one position, on cards.</summary>
public sealed class PlayersJoiningWidget : Component
{
    public List<PlayerCard> players { get; init; } = [];

    /// <summary>Names the position of the row.</summary>
    public Label? positionCaption { get; init; }

    /// <summary>The height of one line of cards; a row with one line shrinks by it.</summary>
    public int lineHeight { get; init; }

    public void SetupPlayers(List<PlayerData> players)
    {
        var count = Math.Min(this.players.Count, players.Count);
        if (count == 0)
        {
            Node.SetActive(false);
            return;
        }

        positionCaption?.Key(OnboardingPlayersJoining.GetPositionKey(players[0].Position));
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

    private void Place(int index, int x)
    {
        if (index < players.Count && players[index].Node.Parent?.Box is { } place)
            place.Node.LocalPosition = new Vector2(x, place.Node.LocalPosition.Y);
    }

    private void HideFrom(int index)
    {
        for (var i = index; i < players.Count; i++)
            players[i].Node.Parent?.ActiveSelf = false;
    }

    /// <summary>The line of the row that card <paramref name="index"/> sits on: the first two and the sixth on top.</summary>
    private static int LineOf(int index) =>
        index switch
        {
            < 2 or 5 => 0,
            < 5 => 1,
            _ => 2 + (index - 6) / 3,
        };

    // A row is as many lines high as its shown cards fill.
    protected override void LateUpdate()
    {
        if (lineHeight == 0 || Node.Box is not Widget row)
            return;
        var lines =
            1
            + Enumerable
                .Range(0, players.Count)
                .Where(index => players[index].Node.Parent?.ActiveSelf ?? false)
                .Select(LineOf)
                .DefaultIfEmpty(0)
                .Max();
        var height = lines * lineHeight + 70;
        if (row.Height != height)
            row.Height = height;
    }
}
