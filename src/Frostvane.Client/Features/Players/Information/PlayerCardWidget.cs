/*
 * Copies one player's data into the card's labels and draws the back of his jersey in the style of
 * MyTeam, whatever team he belongs to. The values are read once per SetPlayer call, so a later
 * change shows after another call.
 */
using System.Globalization;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Legacy;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>The older player card: his back in the club's jersey, his name, position and rating.</summary>
public sealed class PlayerCardWidget : Component
{
    public required JerseyDisplayer jersey { get; init; }
    public required Label playerName { get; init; }
    public required Label playerInfo { get; init; }
    public required Label startRating { get; init; }

    public EnginePlayer? currentPlayer { get; private set; }

    public void SetPlayer(EnginePlayer player)
    {
        currentPlayer = player;
        jersey.ShowBack(DataCollection.TeamManager.MyTeam.Jersey, player.JerseyNumber);
        // A jersey without a name label is left as it is.
        jersey.nameLabel?.Text = player.LastName;
        playerName.Text = player.Name;
        playerInfo.Text = player.PositionString;
        startRating.Text = player.PlayerScoreAverage.ToString(CultureInfo.InvariantCulture);
    }
}
