/*
 * Fills the two seats of a bracket game by passing one result to two TournamentSeatObject
 * components, each seeing it from its own side. Both seats count as taken and get seat number 0,
 * since a seat that shows a club hides its number. A game from the history takes the played path
 * with inProgress false.
 */
using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Tournaments;
using PlayedGame = Frostvane.State.Model.Tournaments.TournamentData.TournamentInstance.PlayedGame;
using SeatData = Frostvane.State.Model.Tournaments.TournamentData.SeatData;
using UpcomingGame = Frostvane.State.Model.Tournaments.TournamentData.TournamentInstance.UpcomingGame;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>The home and the guest seat of one bracket game.</summary>
public sealed class TournamentSeatGroup : Component
{
    public Node? timer { get; init; }
    public required TournamentSeatObject homeTeamObject { get; init; }
    public required TournamentSeatObject guestTeamObject { get; init; }

    public void ApplyPlayedGame(
        PlayedGame game,
        SeatData home,
        SeatData guest,
        bool? homeWon,
        TournamentData tournament,
        bool inProgress
    )
    {
        homeTeamObject.Apply(0, true, home, game.HomeGoals, homeWon, tournament, inProgress, game.Round);
        // The guest's outcome mirrors the home's: true becomes false, false becomes true, and null
        // stays null.
        guestTeamObject.Apply(
            0,
            true,
            guest,
            game.GuestGoals,
            homeWon is { } won ? !won : null,
            tournament,
            inProgress,
            game.Round
        );
    }

    public void ApplyUpcomingGame(UpcomingGame game, SeatData home, SeatData guest)
    {
        _ = game;
        // No goals are passed, so Apply ends by hiding the seat's container.
        homeTeamObject.Apply(0, true, home);
        guestTeamObject.Apply(0, true, guest);
    }

    public void ApplyHistory(PlayedGame game, SeatData home, SeatData guest, bool homeWon, TournamentData tournament) =>
        ApplyPlayedGame(game, home, guest, homeWon, tournament, false);
}
