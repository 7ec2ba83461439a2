/*
 * Holds one player for a list row and writes that player's details into four labels. SetPlayer
 * stores and shows the player, and a press passes the stored one to onClick.
 */
using System.Globalization;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>One skater in the pick-a-leader list: name, position, leadership and overall rating.</summary>
public sealed class PickLeaderListPlayerItem : Component
{
    public Label? playerName { get; init; }

    public Label? playerPosition { get; init; }

    public Label? playerLeadership { get; init; }

    public Label? playerOverall { get; init; }

    public Action<PlayerData>? onClick { get; set; }

    public PlayerData? Player { get; private set; }

    /// <summary>Goalies and coaches do not lead on the ice.</summary>
    public void SetPlayer(PlayerData? newPlayer)
    {
        // A rejected player leaves the earlier Player and its labels as they were, so a fresh row
        // stays blank.
        if (newPlayer is null || newPlayer.Position is PlayerPosition.GOALIE or PlayerPosition.COACH)
            return;
        Player = newPlayer;
        UpdateLabels();
    }

    public void UpdateLabels()
    {
        if (Player is not { } player)
            return;
        playerName?.Text = LineInformation.CardName(player, ownTeam: false);
        playerPosition?.Text = TypeToStringUtility.PositionShortString(player.Position);
        // The cast drops any fraction instead of rounding, so 71.9 would read 71.
        playerLeadership?.Text = ((int)player.GetSkillValue(PlayerSkillType.PLAYER_LEADERSHIP)).ToString(
            CultureInfo.InvariantCulture
        );
        playerOverall?.Text = ((int)player.PlayerScoreAverage).ToString(CultureInfo.InvariantCulture);
    }

    public void PlayerListItemPressed()
    {
        // Nothing happens while the row has no player or onClick is not set.
        if (Player is { } player)
            onClick?.Invoke(player);
    }
}
