/*
 * Writes a match's energy change, morale change and injury count into the three cells that
 * OverviewLayout.MatchRewards builds, colouring each figure by whether it is good, bad or neutral.
 */
using System.Globalization;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>What the match did to the user's line-up: the change of its energy and morale, and the players injured.</summary>
public sealed class RewardsWidget : Component
{
    public required GameSummaryPlayerUpdateCardContainer energy { get; init; }
    public required GameSummaryPlayerUpdateCardContainer morale { get; init; }
    public required GameSummaryPlayerUpdateCardContainer injuries { get; init; }

    public void Setup(GameData game)
    {
        var changes = game.PlayerStatChanges;
        energy.valueLabel.Text = Percent(changes.GetEnergyChange);
        morale.valueLabel.Text = Percent(changes.GetMoraleChange);
        injuries.valueLabel.Text = changes.Injuries.ToString(CultureInfo.InvariantCulture);
        energy.valueLabel.Colour = Tint(changes.GetEnergyChange);
        morale.valueLabel.Colour = Tint(changes.GetMoraleChange);
        // Injuries are a count, not a change, so the figure is unsigned and cannot turn green: 0
        // stays in ink and 1 or more is red.
        injuries.valueLabel.Colour = changes.Injuries > 0 ? BLXColor.Red : Theme.Ink;
    }

    /// <summary>Points out of 100, signed: "+5%", "-12%", "0%".</summary>
    public static string Percent(int change) => change.ToString("+0;-0;0", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Zero gets the plain ink colour, so a "0%" reads as neither gain nor loss.
    /// </summary>
    private static Engine.Colour Tint(int change) =>
        change > 0 ? BLXColor.Green
        : change < 0 ? BLXColor.Red
        : Theme.Ink;
}
