/*
 * Fills three bars from the player's own team whenever the component is enabled or Refresh is
 * called, and makes each button open the preparation panel. The bars go by their place in the
 * array: energy, morale, then the share of active players who are not injured.
 */
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.Features.Lines;

/// <summary>The energy, morale and medic chips over the lines: the team's state, and the way to the preparation.</summary>
public sealed class PreparationChips : Component
{
    public required ProgressBar[] bars { get; init; }

    public required Button[] buttons { get; init; }

    public required Boosts.BoostButtonContainer[] boosts { get; init; }

    public LineupRefresher? Refresher { get; set; }

    protected override void Awake()
    {
        foreach (var button in buttons)
            button.Clicks.Add(OpenPreparation);
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var team = DataCollection.TeamManager.MyTeam;
        bars[0].Value = team.AverageEnergy;
        bars[1].Value = team.AverageMorale;
        var players = team.GetActivePlayers();
        // An empty squad shows a full bar instead of dividing by zero. The cast keeps the
        // fraction: 18 fit of 20 gives 0.9.
        bars[2].Value = players.Count == 0 ? 1 : players.Count(player => !player.IsInjured()) / (float)players.Count;
    }

    private static void OpenPreparation()
    {
        if (PopupManager.CreatePreparationPanel() is not null)
            PopupManager.Instance?.Open();
    }
}
