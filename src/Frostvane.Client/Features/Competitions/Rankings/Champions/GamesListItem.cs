/*
 * Shows one game between two clubs and passes clicks on to the division panel. SetGame stores the
 * game, starts loading both emblems and then lets UpdateResult write the score, colours and round
 * or start time. UpdateResult works from the stored game, so it can be called again to switch the
 * display mode. The press handlers for clubs and result read the same field and do nothing until a
 * game is set.
 */
using System.Globalization;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.Champions;

/// <summary>One game of a division: both clubs, and the result or "VS" with the round or the start.</summary>
public sealed class GamesListItem : Component
{
    public enum DisplayMode
    {
        ROUND = 0,
        TIME = 1,
    }

    public const string TIME_FORMAT = "MM/dd HH:mm";
    public static readonly Colour RESULT_NOT_PLAYED = BLXColor.HexToColor("D9D9D9");
    public static readonly Colour RESULT_WIN = BLXColor.Green;
    public static readonly Colour RESULT_LOSS = BLXColor.Red;
    public static readonly Colour RESULT_NEUTRAL = BLXColor.LightBlue;

    public required EmblemDisplayer homeEmblem { get; init; }
    public required Label homeTeamName { get; init; }
    public required EmblemDisplayer guestEmblem { get; init; }
    public required Label guestTeamName { get; init; }
    public required Sprite resultBackground { get; init; }
    public required Label result { get; init; }
    public required Label round { get; init; }

    public DivisionInformationData.Game? game;

    /// <summary>From its start on, when the result is what the record holds.</summary>
    public bool IsGameFinished => game is { } shown && shown.Start < DateTimeServer.UtcNow;

    public void SetGame(
        DivisionInformationData.Team homeTeam,
        DivisionInformationData.Team guestTeam,
        DivisionInformationData.Game shown,
        DisplayMode displayMode
    )
    {
        // Has to be stored before UpdateResult, which returns early while the field is null.
        game = shown;
        // The emblem tasks are not awaited, so the texts appear without waiting for them.
        _ = homeEmblem.ApplyAsync(homeTeam.Jersey, true);
        homeTeamName.Text = homeTeam.Name ?? "";
        _ = guestEmblem.ApplyAsync(guestTeam.Jersey, true);
        guestTeamName.Text = guestTeam.Name ?? "";
        UpdateResult(displayMode);
    }

    public void UpdateResult(DisplayMode displayMode)
    {
        if (game is not { } shown)
            return;
        // A win is judged from the club's side: as the guest in a 1-3 game it has won. In a game
        // between other clubs played is false, which picks the neutral colour whatever the score.
        var me = DataCollection.TeamManager.MyTeam.TeamGUID;
        var home = shown.Home == me;
        var played = home || shown.Away == me;
        var won =
            (home && shown.AwayGoals < shown.HomeGoals) || (shown.Away == me && shown.HomeGoals < shown.AwayGoals);
        if (IsGameFinished)
        {
            result.Text = $"{shown.HomeGoals}-{shown.AwayGoals}";
            resultBackground.Colour =
                !played ? RESULT_NEUTRAL
                : won ? RESULT_WIN
                : RESULT_LOSS;
            result.Colour = round.Colour = Colour.White;
        }
        else
        {
            result.Text = "VS";
            resultBackground.Colour = RESULT_NOT_PLAYED;
            result.Colour = round.Colour = Colour.Black;
        }
        // The invariant culture keeps "/" and ":" as written, where another culture may put its
        // own separators: 7 March, 18:30 reads "03/07 18:30".
        if (displayMode == DisplayMode.TIME)
            round.Text = shown.Start.ToString(TIME_FORMAT, CultureInfo.InvariantCulture);
        else if (displayMode == DisplayMode.ROUND)
            round.Text = "R" + shown.Round.ToString(CultureInfo.InvariantCulture);
    }

    public void HomeTeamPressed()
    {
        // An empty or missing club ID opens nothing.
        if (game?.Home is { Length: > 0 } id)
            RankingChampionsDivisionPanel.Instance?.ShowClubInfo(id);
    }

    public void GuestTeamPressed()
    {
        if (game?.Away is { Length: > 0 } id)
            RankingChampionsDivisionPanel.Instance?.ShowClubInfo(id);
    }

    /// <summary>A finished game with goals opens its summary.</summary>
    public void GameResultPressed()
    {
        // The goal sum has to be above zero, so a 0-0 opens nothing while a 1-0 opens its summary.
        if (IsGameFinished && game is { } shown && shown.HomeGoals + shown.AwayGoals > 0)
            RankingChampionsDivisionPanel.Instance?.ShowGameSummary(shown.ID);
    }

    public void ResultPressed() { }
}
