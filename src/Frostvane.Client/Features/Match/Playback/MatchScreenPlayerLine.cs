/*
 * Fills one row of player names and figures for both teams. SetGame picks the team data and which
 * ratings may be seen, and SetValues finds each cell's player by the lineup ID that GetLineupID
 * derives from row and position. The player found is kept in the cell, and UpdateRatings later
 * matches on it, so ratings that arrive before SetGame find no cell.
 */
using System.Globalization;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Match.Playback;

/// <summary>
/// AVERAGE_SKILL shows the player's average score and ignores live ratings; PERFORMANCES starts at
/// the configured default and follows UpdateRatings.
/// </summary>
public enum MatchScreenPlayerLineMode
{
    AVERAGE_SKILL = 0,
    PERFORMANCES = 1,
}

public enum MatchScreenPlayerLineSetPosition
{
    C = 0,
    LW = 1,
    RW = 2,
    LD = 3,
    RD = 4,
    G = 5,
}

/// <summary>One player cell of a rating row.</summary>
public sealed class MatchScreenPlayerLineSet
{
    public required Label nameLabel { get; init; }
    public required Label starRating { get; init; }
    public required MatchScreenPlayerLineSetPosition position { get; init; }
    public bool isLeftTeam { get; set; } = true;
    /// <summary>
    /// Null when the lineup slot is empty; such a cell shows a dash.
    /// </summary>
    public State.Model.Players.PlayerData? currentPlayer { get; set; }
}

/// <summary>A row pairing the home team's line with the guest team's: names with skill or live rating.</summary>
public sealed class MatchScreenPlayerLine : Component
{
    /// <summary>0 to 3 for lines 1 to 4; negative for the goalies.</summary>
    public required int lineNumber { get; init; }
    public required TranslationLabel lineLabel { get; init; }
    public required MatchScreenPlayerLineMode mode { get; init; }
    public required List<MatchScreenPlayerLineSet> playerLeft { get; init; }
    public required List<MatchScreenPlayerLineSet> playerRight { get; init; }

    protected override void Start()
    {
        if (lineNumber < 0)
        {
            lineLabel.SetKey("general.player_information.player_positions.goaltender").UpdateLabel();
        }
        else
        {
            lineLabel.SetKey("team.line").SetDynamicValue("number", (lineNumber + 1).ToString()).UpdateLabel();
        }
    }

    public int GetLineupID(MatchScreenPlayerLineSetPosition position) =>
        position switch
        {
            MatchScreenPlayerLineSetPosition.C => lineNumber + 14,
            MatchScreenPlayerLineSetPosition.LW => lineNumber + 10,
            MatchScreenPlayerLineSetPosition.RW => lineNumber + 18,
            MatchScreenPlayerLineSetPosition.LD => 2 * lineNumber + 2,
            MatchScreenPlayerLineSetPosition.RD => 2 * lineNumber + 3,
            MatchScreenPlayerLineSetPosition.G => 0,
            _ => lineNumber,
        };

    public void SetGame(GameData game)
    {
        // A game without its full data is read from the persistent teams instead.
        TeamBase home = game.ContainsFullData ? game.HomeTeam : game.HomeTeam.PersistentTeam;
        TeamBase guest = game.ContainsFullData ? game.GuestTeam : game.GuestTeam.PersistentTeam;
        var trophyRoad = game.GameTag == ChallengeType.TROPHY_ROAD;
        // In a trophy road game just the player's own side shows ratings; in other games both
        // sides do.
        var homeRatings = game.IsMyHomeGame || !trophyRoad;
        var guestRatings = !game.IsMyHomeGame || !trophyRoad;
        foreach (var cell in playerLeft)
        {
            cell.isLeftTeam = true;
            SetValues(home, cell, homeRatings);
        }

        foreach (var cell in playerRight)
        {
            cell.isLeftTeam = false;
            SetValues(guest, cell, guestRatings);
        }
    }

    public void SetValues(TeamBase team, MatchScreenPlayerLineSet cell, bool shouldShowRatings)
    {
        var id = GetLineupID(cell.position);
        var player = team.LineupHandler.GetPlayerByLineupID(id);
        // An empty first goalie slot falls back to slot 1; other positions have no substitute.
        if (id == 0 && player is null)
        {
            player = team.LineupHandler.GetPlayerByLineupID(1);
        }

        cell.currentPlayer = player;
        if (player is null)
        {
            cell.nameLabel.Text = "-";
            cell.starRating.Text = shouldShowRatings ? "0" : "";
            return;
        }

        cell.nameLabel.Text = $"{player.JerseyNumber}. {player.LastName}";
        if (!shouldShowRatings)
        {
            cell.starRating.Text = "";
        }
        else if (mode == MatchScreenPlayerLineMode.PERFORMANCES)
        {
            // Adding 0.5 before Floor rounds halves up: 6.5 becomes 7, where MathF.Round would
            // give 6 by default.
            cell.starRating.Text = MathF
                .Floor(DataCollection.Config.DefaultRating + 0.5f)
                .ToString(CultureInfo.InvariantCulture);
        }
        else if (mode == MatchScreenPlayerLineMode.AVERAGE_SKILL)
        {
            cell.starRating.Text = player.PlayerScoreAverage.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UpdateRatings(string player, float rating)
    {
        if (mode != MatchScreenPlayerLineMode.PERFORMANCES)
        {
            return;
        }

        // Goes through both sides and does not stop at the first match, so every cell holding the
        // player is updated.
        foreach (var cell in playerLeft.Concat(playerRight))
        {
            if (cell.currentPlayer?.PlayerGUID == player)
            {
                cell.starRating.Text = RatingText(rating);
            }
        }
    }

    /// <summary>The shown figure with one decimal, in its colour.</summary>
    public static string RatingText(float rating)
    {
        var shown = MatchRatingLines.ShownRating(rating);
        // The colour is taken from the shown figure and not from the raw rating, so the two cannot
        // disagree near a limit.
        var colour = MatchRatingLines.RatingColour(shown);
        return $"[c][{BLXColor.ColorToHex(colour)}]{MatchRatingLines.GetFormatedRating(shown)}";
    }
}
