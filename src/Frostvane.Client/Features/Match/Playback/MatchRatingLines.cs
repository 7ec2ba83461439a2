/*
 * Keeps a running rating for each player of one match, keyed by GUID, and hands it to the rows
 * that show it. ApplyGame comes first: it loads the players and goalies and puts each lineup GUID
 * at the default rating. HandleEventRating then adds the configured weights of an event and
 * returns the GUIDs it touched, without refreshing a row. UpdateSinglePlayerRating passes one
 * player's current figure on to the rows. ApplyEndGameRatings runs both steps for a finished
 * match, with the server's figures put in between.
 */
using System.Globalization;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Match.Playback;

/// <summary>The players' live performance ratings, moved by each shown event, and the rows that show them.</summary>
public sealed class MatchRatingLines : Component
{
    /// <summary>
    /// Both limits are inclusive and are compared in RatingColour, so a shown 4 is already red and
    /// a shown 8 already bright blue.
    /// </summary>
    public const float LOWER_RATING_THRESHOLD = 4.0f;
    public const float UPPER_RATING_THRESHOLD = 8.0f;

    public List<MatchScreenPlayerLine> lines { get; init; } = [];

    public Dictionary<string, float> playerRatings { get; } = [];
    /// <summary>
    /// A list and not a set: a player with two running penalties stands here twice, and each expiry
    /// takes out one entry, so he counts as off the ice until both are over.
    /// </summary>
    public List<string> currentPenaltyPlayers { get; } = [];
    public GameData? currentGame { get; private set; }
    public List<PlayerData> homePlayers { get; } = [];
    public List<PlayerData> guestPlayers { get; } = [];
    public PlayerData? homeGoalie { get; private set; }
    public PlayerData? guestGoalie { get; private set; }

    /// <summary>
    /// Starts the ratings over: a second call discards what the events have added so far and
    /// returns to the defaults.
    /// </summary>
    public void ApplyGame(GameData game)
    {
        currentGame = game;
        Fill(homePlayers, game.HomeTeam);
        Fill(guestPlayers, game.GuestTeam);
        homeGoalie = game.HomeTeam.LineupHandler.GetPlayerByLineupID(TeamLineup.GOALIE_1);
        guestGoalie = game.GuestTeam.LineupHandler.GetPlayerByLineupID(TeamLineup.GOALIE_1);
        SetDefaultRating(game);
        foreach (var line in lines)
        {
            line.SetGame(game);
        }
    }

    /// <summary>
    /// Fills the rows for a finished match, for a summary view of the ratings: each player's rating is the server's
    /// end-of-match rating when it sent one; in a match without events the others keep the default rating.
    /// </summary>
    public void ApplyEndGameRatings(GameData game)
    {
        // Has to run before the loop below, because it clears and rebuilds the ratings and would
        // wipe out the server's figures.
        ApplyGame(game);
        foreach (var player in homePlayers.Concat(guestPlayers))
        {
            // A rating of 0 or less counts as not sent. The key check keeps out players who got no
            // default rating, so the set of rated players stays that of the lineup slots.
            if (player.EndGameRating > 0 && playerRatings.ContainsKey(player.PlayerGUID))
            {
                playerRatings[player.PlayerGUID] = player.EndGameRating;
            }
        }

        // Goes over a copy of the keys, and over all rated players, so that those left at the
        // default reach the rows too.
        foreach (var player in playerRatings.Keys.ToList())
        {
            UpdateSinglePlayerRating(player);
        }
    }

    private static void Fill(List<PlayerData> players, GameTeamData team)
    {
        players.Clear();
        // Slots 0 to 21 are asked in order and empty ones are skipped, so the list is in slot
        // order without gaps and an index in it is not a slot number.
        for (var slot = 0; slot <= 21; slot++)
        {
            if (team.LineupHandler.GetPlayerByLineupID(slot) is { } player)
            {
                players.Add(player);
            }
        }
    }

    public void SetDefaultRating(GameData game)
    {
        playerRatings.Clear();
        foreach (var team in new[] { game.HomeTeam, game.GuestTeam })
        {
            for (var slot = 0; slot <= 21; slot++)
            {
                // The pattern turns away both null and an empty GUID, so an empty slot leaves no
                // entry in the ratings.
                if (team.LineupHandler.GetLineupPlayerGUID(slot) is { Length: > 0 } guid)
                {
                    playerRatings[guid] = DataCollection.Config.DefaultRating;
                }
            }
        }
    }

    /// <summary>Applies one event and names the players whose rating moved, in the order they moved.</summary>
    public List<string> HandleEventRating(GameEventData item)
    {
        // A GUID can occur more than once: a scorer found in a row gets his own weight first and
        // the on-ice weight after it, and is listed for both.
        var changed = new List<string>();
        var config = DataCollection.Config;
        var player = item.Player?.PlayerGUID;
        switch (item.EventType)
        {
            case GameEventType.GOAL:
                OnIce(
                    item,
                    config.RatingGoal,
                    config.RatingGoalieConceed,
                    config.RatingOnIceGoalScored,
                    config.RatingOnIceGoalConceeded,
                    changed
                );
                break;
            case GameEventType.SHOT:
                OnIce(
                    item,
                    config.RatingShot,
                    config.RatingGoalieSave,
                    config.RatingOnIceShotScored,
                    config.RatingOnIceShotConceeded,
                    changed
                );
                break;
            // The guard covers the whole case: a penalty of a player without a rating changes no
            // figure and does not enter him among the penalised.
            case GameEventType.PENALTY when player is not null && playerRatings.ContainsKey(player):
                Add(player, config.RatingPenalty, changed);
                currentPenaltyPlayers.Add(player);
                break;
            case GameEventType.ASSIST when player is not null:
                Add(player, config.RatingAssist, changed);
                break;
            // Removes a single entry and does nothing when the player has none, so an expiry
            // without a known penalty is harmless.
            case GameEventType.PENALTY_TIME_EXPIRED
            or GameEventType.PENALTY_GOAL_EXPIRED
            or GameEventType.MINOR_PENALTY_EXPIRED
            or GameEventType.MAJOR_PENALTY_EXPIRED
            or GameEventType.PERSONAL_PENALTY_EXPIRED when player is not null:
                currentPenaltyPlayers.Remove(player);
                break;
        }

        return changed;
    }

    /// <summary>
    /// Spreads a goal or shot over the players involved. For a home goal the shooter gets own, the
    /// guest goalie gets goalie, the left cells of the shooter's row get forSide and its right
    /// cells againstSide; for a guest goal the sides are swapped.
    /// </summary>
    private void OnIce(
        GameEventData item,
        float own,
        float goalie,
        float forSide,
        float againstSide,
        List<string> changed
    )
    {
        var shooter = item.Player?.PlayerGUID;
        if (shooter is not null)
        {
            Add(shooter, own, changed);
        }

        // The goalie is the one of the side that did not shoot, and he is rated even when the
        // event names no shooter.
        if ((item.IsHomeTeam ? guestGoalie : homeGoalie) is { } keeper)
        {
            Add(keeper.PlayerGUID, goalie, changed);
        }

        // The skaters on the ice are found only through the shooter's row, so without a shooter,
        // or with one who stands in no row, the on-ice weights are dropped.
        if (shooter is null || GetCurrentLineOnIce(shooter) is not { } line)
        {
            return;
        }

        var (scoring, other) = item.IsHomeTeam
            ? (line.playerLeft, line.playerRight)
            : (line.playerRight, line.playerLeft);
        foreach (var cell in scoring)
        {
            OnIcePlayer(cell, forSide, changed);
        }

        foreach (var cell in other)
        {
            OnIcePlayer(cell, againstSide, changed);
        }
    }

    private void OnIcePlayer(MatchScreenPlayerLineSet cell, float weight, List<string> changed)
    {
        // An empty cell is skipped, and so is a player serving a penalty, who is not on the ice
        // although his row still holds him.
        if (cell.currentPlayer is { } player && !currentPenaltyPlayers.Contains(player.PlayerGUID))
        {
            Add(player.PlayerGUID, weight, changed);
        }
    }

    /// <summary>
    /// The sum is not limited here, so a stored rating may leave the range 0 to 10; only
    /// ShownRating clamps it. A GUID without a rating is ignored and not reported as changed.
    /// </summary>
    private void Add(string player, float weight, List<string> changed)
    {
        if (playerRatings.TryGetValue(player, out var rating))
        {
            playerRatings[player] = rating + weight;
            changed.Add(player);
        }
    }

    public void UpdateSinglePlayerRating(string player)
    {
        if (!playerRatings.TryGetValue(player, out var rating))
        {
            return;
        }

        foreach (var line in lines)
        {
            line.UpdateRatings(player, rating);
        }
    }

    /// <summary>
    /// Searches both sides of each row and takes the first row in list order that holds the player,
    /// or null when none does.
    /// </summary>
    public MatchScreenPlayerLine? GetCurrentLineOnIce(string player) =>
        lines.FirstOrDefault(line =>
            line.playerLeft.Concat(line.playerRight).Any(cell => cell.currentPlayer?.PlayerGUID == player)
        );

    /// <summary>
    /// The invariant culture keeps the decimal point in every language: 6.54 becomes "6.5".
    /// </summary>
    public static string GetFormatedRating(float rating) => rating.ToString("F1", CultureInfo.InvariantCulture);

    /// <summary>The live figure: rounded half up, kept within 0 to 10, whole.</summary>
    public static float ShownRating(float rating) => MathF.Truncate(Math.Clamp(rating + 0.5f, 0, 10));

    /// <summary>
    /// Expects the whole figure from ShownRating, not the raw rating: a raw 3.6 is shown as 4 and
    /// is red, while a raw 7.5 is shown as 8 and is bright blue.
    /// </summary>
    public static Colour RatingColour(float shown) =>
        shown <= LOWER_RATING_THRESHOLD ? BLXColor.Red
        : shown >= UPPER_RATING_THRESHOLD ? BLXColor.BrightBlue
        : Colour.White;
}
