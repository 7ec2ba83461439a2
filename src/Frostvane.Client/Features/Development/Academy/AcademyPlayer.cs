/*
 * Fills one prospect's row and opens that player's page when the row is clicked. SetPlayer writes
 * the labels once and keeps the player; later changes to the data show only after another call.
 * The click uses the kept player with the index and screen that the academy put on the row.
 */
using System.Globalization;
using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Development.Academy;

/// <summary>A prospect's row: flag, name, position, strength, what training has added and the days left.</summary>
public sealed class AcademyPlayer : Component
{
    public required Sprite playerFlag { get; init; }
    public required Label playerName { get; init; }
    public required Label playerPos { get; init; }
    public required Label playerOverall { get; init; }
    public required Label skillsGainedValue { get; init; }
    public required Label playerDaysLeft { get; init; }
    public Label? skillsGainedTitle { get; init; }
    public Label? daysLeftTitle { get; init; }
    public int orderIndex;
    public PlayerInformationScreen? playerInformationScreen;
    public PlayerData? currentPlayer;

    public void SetPlayer(PlayerData? player)
    {
        // Null is kept too: the labels stay as they were, but a click then displays no player.
        currentPlayer = player;
        if (player is null)
            return;
        playerFlag.SpriteName = RegionUtilities.GetFlagFromNationality(player.Nationality);
        playerName.Text = player.ShortName;
        playerPos.Text = EngineUtilities.GetPositionShortString(player.Position);
        playerOverall.Text = "(/BIGPINKSTAR)" + player.PlayerScoreAverage.ToString(CultureInfo.InvariantCulture);
        // Rounded down, so a gain of 2.9 shows as 2 and a point counts only once it is complete.
        skillsGainedValue.Text =
            "(/BIGBLUESTAR)" + MathF.Floor(player.CumulativeAcademyGain).ToString("F0", CultureInfo.InvariantCulture);
        // The cast drops the part of a day: 47 hours show as 1, and less than 24 as 0.
        playerDaysLeft.Text = DaysLeft(player).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The whole days from now to the end of the prospect's contract.</summary>
    public static int DaysLeft(PlayerData player) =>
        (int)(player.Contract.ExpireTime - Frostvane.State.Messaging.DateTimeServer.UtcNow).TotalDays;

    public void OpenPlayerInfo() => ShowPlayerInformationScreen(false);

    /// <summary>
    /// With contractTalks the contract button is pressed as well, after DisplayPlayer has given the
    /// screen its player.
    /// </summary>
    public void ShowPlayerInformationScreen(bool contractTalks)
    {
        PopupManager.NextPanel(false);
        if (playerInformationScreen is not { } screen || currentPlayer is not { } player)
            return;
        var team = DataCollection.TeamManager.MyTeam;
        screen.myTeam = true;
        // The list is fetched anew while orderIndex dates from the row's building, so the rows
        // must be rebuilt whenever the prospects or their order change.
        screen.DisplayPlayer(player, team, orderIndex, team.GetAcademyPlayers());
        if (contractTalks)
            screen.playerInfoRatingContract.ContractButtonClick();
    }
}
