/*
 * Shows one scouted player and passes clicks on to the scouting manager. SetPlayer stores the
 * player and writes the labels; CardClick and ButtonClick both go through Open, which sends that
 * player, the card's index and the manager's list as it is at the click. The manager and the index
 * are not set here, so they must be assigned from outside.
 */
using System.Globalization;
using Frostvane.Client.Runtime;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Development.Scouting;

/// <summary>A scouted star's card: flag, position, strength, name and the coins that sign him, in full digits.</summary>
public sealed class ScoutedPlayerCard : Component
{
    public required Sprite FlagSprite { get; init; }
    public required Label numberPosition { get; init; }
    public required Label star { get; init; }
    public required Label playerName { get; init; }
    public required Label buttonLabel { get; init; }
    public int itemOrderIndex;
    public PlayerData? currentPlayer;
    public ScoutingManager? manager;

    /// <summary>
    /// Null is ignored, not shown as an empty card: the earlier player and texts stay.
    /// </summary>
    public void SetPlayer(PlayerData? player)
    {
        if (player is null)
            return;
        currentPlayer = player;
        FlagSprite.SpriteName = RegionUtilities.GetFlagFromNationality(player.Nationality);
        numberPosition.Text = EngineUtilities.GetPositionShortString(player.Position);
        star.Text = "(/BIGSTAR)" + player.PlayerScoreAverage.ToString(CultureInfo.InvariantCulture);
        playerName.Text = player.ShortName;
        buttonLabel.Text = "(/BIGCOIN)" + player.HireCost.ToString(CultureInfo.InvariantCulture);
    }

    public void CardClick() => Open(false);

    public void ButtonClick() => Open(true);

    /// <summary>
    /// Does nothing while the player or the manager is missing.
    /// </summary>
    private void Open(bool contractTalks)
    {
        if (currentPlayer is { } player && manager is { } office)
            office.ShowPlayerInformationScreen(player, contractTalks, itemOrderIndex, office.allScoutedPlayersList);
    }
}
