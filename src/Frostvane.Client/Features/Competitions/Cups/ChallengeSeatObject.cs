/*
 * Shows a seat as a team or as a placeholder and can switch between the two in place. The seat
 * overload of Apply looks up the team and passes it on to the team overload, or leaves the texts
 * to TournamentSeatObject.ShowPlaceholder.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.State;
using Frostvane.State.Model.Teams;
using Frostvane.State.Model.Tournaments;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>An older seat view with the same placeholder texts as a bracket seat. No screen builds it.</summary>
public sealed class ChallengeSeatObject : Component
{
    public required Widget mainContainer { get; init; }
    public required Node seatNumberContainer { get; init; }
    public required Label numberLabel { get; init; }
    public required EmblemDisplayer emblem { get; init; }
    public required Node container { get; init; }
    public required Label nameLabel { get; init; }
    public required Sprite winLossSprite { get; init; }
    public required Label roundsWonLabel { get; init; }

    public TournamentData.SeatData? currentSeat { get; private set; }

    /// <summary>
    /// A seat counts as filled only with both the flag and its data; a taken seat without data
    /// still gets a placeholder, which is told of the flag.
    /// </summary>
    public void Apply(int seatNumber, bool taken, TournamentData.SeatData? seat)
    {
        if (seat is not null && taken)
        {
            currentSeat = seat;
            // The -1 stands for no score, so the score box stays hidden.
            if (DataCollection.TeamManager.Teams.TryGetValue(seat.TeamID, out var team))
                Apply(team, -1, false);
            return;
        }
        currentSeat = null;
        emblem.SetActive(false);
        container.SetActive(false);
        seatNumberContainer.SetActive(true);
        TournamentSeatObject.ShowPlaceholder(seatNumber, taken, numberLabel, nameLabel, mainContainer);
    }

    public void Apply(TeamData team, int goals, bool winner)
    {
        seatNumberContainer.SetActive(false);
        emblem.SetActive(true);
        emblem.ApplyAsync(team.Jersey, true).Forget();
        nameLabel.Text = team.Name ?? "";
        mainContainer.Alpha = 1;
        // Below zero means no score yet, while 0 is a real result and is shown, coloured by win or
        // loss.
        container.SetActive(goals >= 0);
        if (goals < 0)
            return;
        winLossSprite.Colour = winner ? BLXColor.Green : BLXColor.Red;
        roundsWonLabel.Text = CupLook.Number(goals);
    }
}
