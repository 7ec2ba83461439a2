/*
 * Fills one row of a club's match history: Setup first works out which side the viewed club played
 * on, and the names, score, result and opponent's emblem follow from that.
 */
using System.Globalization;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>One game of a club's history, seen from that club: the opponent, the score and win or loss.</summary>
public sealed class MatchHistoryRow : Component
{
    public required Label dateLabel { get; init; }
    public required Label opponentLabel { get; init; }
    public required Label scoreLabel { get; init; }
    public required Sprite resultBadge { get; init; }
    public required TranslationLabel resultLabel { get; init; }
    public required EmblemDisplayer opponentEmblem { get; init; }
    public required TranslationLabel typeLabel { get; init; }

    public Action? onPressed;

    public void Setup(GameData game, string viewedTeamGUID)
    {
        // Only the home team's id is compared, so an id that matches neither team is treated as
        // the guest's.
        var home = game.HomeTeam.TeamGUID == viewedTeamGUID;
        var (own, other) = home ? (game.HomeTeam, game.GuestTeam) : (game.GuestTeam, game.HomeTeam);
        dateLabel.Text = game.StartTime.ToLocalTime().ToString("d MMM", CultureInfo.CurrentCulture);
        opponentLabel.Text = (home ? "vs " : "@ ") + other.Name;
        // The viewed club's goals come first on either side: a guest that won 5 to 2 reads "5 -
        // 2", though the home team had the 2.
        scoreLabel.Text = $"{own.GameTeamStats.TotalGoals} - {other.GameTeamStats.TotalGoals}";
        var won = home ? game.IsHomeTeamWinner : game.IsGuestTeamWinner;
        resultBadge.Colour = won ? BLXColor.Green : BLXColor.Red;
        resultLabel.SetKey(won ? "general.team_information.won" : "general.team_information.lost");
        typeLabel.SetKey(
            game.GameType == GameType.DAILY_CUP_GAME
                ? "general.team_information.cup_game"
                : "general.team_information.league_game"
        );
        // Not awaited, so Setup can return before the emblem is in place.
        _ = opponentEmblem.ApplyAsync(other.Jersey, true);
    }

    /// <summary>
    /// Does nothing while onPressed is null.
    /// </summary>
    public void Pressed() => onPressed?.Invoke();
}
