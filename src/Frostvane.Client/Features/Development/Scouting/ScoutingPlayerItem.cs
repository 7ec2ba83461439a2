/*
 * Shows one transfer offer in a row whose widgets are built elsewhere and handed in. SetPlayer
 * copies the player's values into the labels once, so a later change to him shows only after
 * another call.
 */
using System.Globalization;
using Frostvane.Client.Runtime;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Development.Scouting;

/// <summary>One transfer offer: position, flag, name, age, strength and what he costs.</summary>
public sealed class ScoutingPlayerItem : Component
{
    public required Label positionLabel { get; init; }
    public required Label nameLabel { get; init; }
    public required Label ageLabel { get; init; }
    public required Label overallLabel { get; init; }
    public required Label costLabel { get; init; }
    public required Sprite flag { get; init; }
    public required Button button { get; init; }
    public bool isTransferPlayer;
    public int itemOrderIndex;
    /// <summary>
    /// Null until SetPlayer has run, which is why the manager's click handler tests Player before
    /// using it.
    /// </summary>
    private PlayerData? currentPlayer;

    public PlayerData? Player => currentPlayer;

    public void SetPlayer(PlayerData player, bool isTransfer)
    {
        currentPlayer = player;
        positionLabel.Text = EngineUtilities.GetPositionShortString(player.Position);
        flag.SpriteName = RegionUtilities.GetFlagFromNationality(player.Nationality);
        nameLabel.Text = player.ShortName;
        ageLabel.Text = player.Age.ToString(CultureInfo.InvariantCulture);
        overallLabel.Text = "(/BIGSTAR)" + player.PlayerScoreAverage.ToString(CultureInfo.InvariantCulture);
        isTransferPlayer = isTransfer;
        // A hire cost takes precedence and is shown in coins; only when it is 0 does the label
        // give the season salary in dollars. With a cost of 500 the salary does not appear at all.
        costLabel.Text =
            player.HireCost != 0
                ? "(/BIGCOIN)" + EngineUtilities.GetShortenedMonetaryValue(player.HireCost)
                : "(/BIGDOLLAR)" + EngineUtilities.GetShortenedMonetaryValue(player.Contract.SeasonSalary);
    }
}
