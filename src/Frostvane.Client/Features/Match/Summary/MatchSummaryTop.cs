using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The result header: both emblems and names, and the score in the colour of the user's result.</summary>
public sealed class MatchSummaryTop : Component
{
    public required EmblemDisplayer homeEmblem { get; init; }
    public required EmblemDisplayer guestEmblem { get; init; }
    public required Label scoreLabel { get; init; }
    public required Label homeTeamLabel { get; init; }
    public required Label guestTeamLabel { get; init; }

    /// <summary>Under the score: why a forfeited game was not played; empty otherwise.</summary>
    public required Label noteLabel { get; init; }

    public GameData? currentGame { get; private set; }
    public Action? onHomeTeam;
    public Action? onGuestTeam;

    public void Setup(GameData game)
    {
        currentGame = game;
        scoreLabel.Colour = ScoreColour(game);
        _ = homeEmblem.ApplyAsync(game.HomeTeam.Jersey, true);
        _ = guestEmblem.ApplyAsync(game.GuestTeam.Jersey, true);
        scoreLabel.Text = game.Walkover
            ? (Translation.Instance?.GetString("general.match.forfeit") ?? "").ToUpperInvariant()
            : $"{game.HomeTeamScore} - {game.GuestTeamScore}";
        homeTeamLabel.Text = game.HomeTeam.Name;
        guestTeamLabel.Text = game.GuestTeam.Name;
        noteLabel.Text = "";
    }

    /// <summary>A line under the score, such as why a forfeited game was not played.</summary>
    public void ShowNote(string text) => noteLabel.Text = text;

    /// <summary>Green for the user's win, red for a loss, bright blue for a game of two other clubs.</summary>
    public static Colour ScoreColour(GameData game)
    {
        if (!game.IsMyGame)
        {
            return BLXColor.BrightBlue;
        }

        var won = game.IsMyHomeGame ? game.IsHomeTeamWinner : !game.IsHomeTeamWinner;
        return won ? BLXColor.Green : BLXColor.Red;
    }

    public void OnHomeTeam() => onHomeTeam?.Invoke();

    public void OnGuestTeam() => onGuestTeam?.Invoke();
}
