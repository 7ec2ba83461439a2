/*
 * Turns the team's recent game history into mean match ratings, worked out on demand and kept
 * until the cached games change. A load runs from LoadMatches through the paged TryToLoadMatches
 * to FoundGames, which requests the missing games; GameLoaded counts their answers down and
 * FinishLoad closes the load. While loading is set or matchesLoading is above zero, rating
 * questions wait for FinishLoad. A question asked before the first LoadMatches waits too and does
 * not start a load itself.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Lines;

/// <summary>
/// Finds the team's three latest league games of the season, loads them, and answers a player's mean match rating
/// from them, for the hot and cold form marks.
/// </summary>
public sealed class HotColdManager : Component
{
    public const int NUMBER_OF_MATCHES = 3;
    public const byte MATCHES_PER_PAGE = 10;
    /// <summary>
    /// Counts the repeats after the first attempt: tries runs 0, 1, 2, 3, so an unanswered history
    /// is asked for four times at most.
    /// </summary>
    public const int TIMEOUT_RETRIES = 3;
    public const float TIMEOUT_TIME = 2.0f;
    private const string TimeoutName = "HotColdTimeout";

    private static HotColdManager? instance;

    private readonly List<CallbackPair> callbackList = [];

    public static HotColdManager? Instance => instance is { IsDestroyed: false } ? instance : null;

    public Dictionary<string, GameData> cachedMatches { get; } = [];

    public Dictionary<string, float> cachedRatings { get; } = [];

    public bool loading { get; private set; }

    public int matchesLoading { get; private set; }

    public Action? onFinishedLoadingMatches { get; set; }

    public bool initialLoad { get; private set; }

    /// <summary>
    /// The starting value matches no real count of games, so the first load goes ahead; once a load
    /// has finished, LoadMatches returns at once until the club's count changes.
    /// </summary>
    public int lastNumberOfGamesPlayed { get; private set; } = int.MinValue;

    private sealed record CallbackPair(string PlayerGUID, Action<float>? callback);

    /// <summary>A player's mean rating, and whether he played in any of the games it comes from.</summary>
    public sealed record PlayerRating(float rating, bool playedInTheLastThreeMatches);

    /// <summary>The name of the running time-out of a history load, or none.</summary>
    public string? timeoutRoutine { get; private set; }

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        // A second manager never took the static field in Awake, so its end must not clear the
        // first one's.
        if (instance == this)
            instance = null;
    }

    public void LoadMatches() => LoadMatches(0);

    public void LoadMatches(int tries)
    {
        initialLoad = true;
        if (
            loading
            || matchesLoading > 0
            || lastNumberOfGamesPlayed == DataCollection.TeamManager.MyTeam.ClubInfo.GamesPlayed
        )
            return;
        loading = true;
        // A time-out left from an earlier load would otherwise fire early in this one and clear
        // its loading flag.
        StopTasklet(TimeoutName);
        timeoutRoutine = TimeoutName;
        StartTasklet(
            TimeoutName,
            Wait(
                TIMEOUT_TIME,
                () =>
                {
                    timeoutRoutine = null;
                    if (!loading)
                        return;
                    // Cleared before the retry, because LoadMatches returns at once while loading
                    // is set.
                    loading = false;
                    if (tries < TIMEOUT_RETRIES && matchesLoading == 0 && cachedMatches.Count == 0)
                        LoadMatches(tries + 1);
                }
            )
        );
        TryToLoadMatches(0, int.MaxValue, [], FoundGames);
    }

    public void TryToLoadMatches(
        int offset,
        int lastSeasonMatchNumber,
        List<string> matches,
        Action<List<string>> matchesCallback
    )
    {
        // The pages start at 0, 10 and 20; an offset of 30 ends the search with whatever was
        // found.
        if (offset > 20)
        {
            matchesCallback(matches);
            return;
        }
        // The requested count grows with the offset (10, 20, 30) and the loop below starts at the
        // offset, so entries read on an earlier page are skipped.
        GameRequests.RequestMatchHistory(
            (byte)(offset + MATCHES_PER_PAGE),
            0,
            DataCollection.TeamManager.MyTeam.TeamGUID,
            (code, games) =>
            {
                if (code != ResponseCode.SUCCEEDED || games is null)
                {
                    matchesCallback(matches);
                    return;
                }
                var last = lastSeasonMatchNumber;
                for (var i = offset; i < games.Count; i++)
                {
                    var game = games[i];
                    if (game is null)
                    {
                        matchesCallback(matches);
                        return;
                    }
                    // Skipped before the season check, so a cup game neither takes a place among
                    // the three nor changes last.
                    if (game.GameType == GameType.DAILY_CUP_GAME)
                        continue;
                    // A higher number than the last one taken belongs to an earlier season.
                    if (game.SeasonGameNumber > last)
                    {
                        matchesCallback(matches);
                        return;
                    }
                    matches.Add(game.GameGUID);
                    last = game.SeasonGameNumber;
                    if (matches.Count == NUMBER_OF_MATCHES)
                    {
                        matchesCallback(matches);
                        return;
                    }
                }
                // Runs after each page that leaves the search short of three games, with the same
                // growing list, so the callback must accept repeated calls.
                matchesCallback(matches);
                // Only a full page leads to another: 10 entries at offset 0 go on, while 17 at
                // offset 10 leave 7 and end the search.
                if (games.Count - offset >= MATCHES_PER_PAGE)
                    StartTasklet(
                        Wait(0.1f, () => TryToLoadMatches(offset + MATCHES_PER_PAGE, last, matches, matchesCallback))
                    );
            }
        );
    }

    /// <summary>Waits the game time, then runs the action.</summary>
    public static IEnumerator<Wait> Wait(float time, Action callback)
    {
        // The qualified name is needed because, inside this class, a bare Wait in an expression
        // means the method.
        yield return Engine.Tasklets.Wait.Seconds(time);
        callback();
    }

    private void FoundGames(List<string> games)
    {
        foreach (var guid in games.Where(guid => !cachedMatches.ContainsKey(guid)).Distinct())
        {
            matchesLoading++;
            GameRequests.RequestGame(guid, GameLoaded);
        }
        var stale = cachedMatches.Keys.Where(guid => !games.Contains(guid)).ToList();
        // The kept means may include games that are about to be dropped, so they are worked out
        // afresh when next asked for.
        if (stale.Count > 0)
            cachedRatings.Clear();
        foreach (var guid in stale)
            cachedMatches.Remove(guid);
        loading = false;
        // Games that were all cached already bring no answer: the questions that waited for this load are answered
        // now, or they would wait for a later load that fetches a game.
        if (matchesLoading == 0)
            FinishLoad();
    }

    private void GameLoaded(byte code, GameData? game)
    {
        cachedRatings.Clear();
        // A failed answer counts down as well; otherwise the count would never reach zero and the
        // waiting questions would stay unanswered.
        matchesLoading--;
        // A game answered twice keeps its newer record.
        if (code == ResponseCode.SUCCEEDED && game is not null)
            cachedMatches[game.GameGUID] = game;
        if (matchesLoading > 0)
            return;
        FinishLoad();
    }

    /// <summary>Answers the questions that waited, runs the one-shot action and notes the games played.</summary>
    private void FinishLoad()
    {
        // Copied and cleared first, since a callback may ask for another rating and add to the
        // list during the loop.
        var waiting = callbackList.ToList();
        callbackList.Clear();
        foreach (var pair in waiting)
            GetPlayerRating(pair.PlayerGUID, pair.callback);
        var finished = onFinishedLoadingMatches;
        // Cleared before the call, so that an action registered by a running handler is kept for
        // the next load.
        onFinishedLoadingMatches = null;
        finished?.Invoke();
        lastNumberOfGamesPlayed = DataCollection.TeamManager.MyTeam.ClubInfo.GamesPlayed;
    }

    public void GetPlayerRating(string? playerGUID, Action<float>? callback)
    {
        if (string.IsNullOrEmpty(playerGUID))
        {
            callback?.Invoke(0);
            return;
        }
        if (loading || matchesLoading > 0 || !initialLoad)
        {
            callbackList.Add(new CallbackPair(playerGUID, callback));
            return;
        }
        if (!cachedRatings.TryGetValue(playerGUID, out var rating))
            cachedRatings[playerGUID] = rating = CalculateAverageRating(playerGUID);
        callback?.Invoke(rating);
    }

    /// <summary>The mean of the player's ratings above 0 in the cached games of the team; 0 without any.</summary>
    public float CalculateAverageRating(string playerGUID)
    {
        // A game that the player missed yields 0 and is left out rather than lowering the mean:
        // 7.5, 0 and 6.5 give 7.
        var ratings = cachedMatches
            .Values.Select(game =>
                game.MyGameTeam?.Players.GetValueOrDefault(playerGUID)?.GameStats?.AverageRating ?? 0
            )
            .Where(rating => rating > 0)
            .ToList();
        return ratings.Count == 0 ? 0 : ratings.Average();
    }

    public void GetPlayerRatings(List<string> playerGUIDS, Action<List<float>> callback)
    {
        if (loading || matchesLoading > 0 || !initialLoad)
        {
            // The whole question is asked again after the load, so the list is read at that time,
            // not now.
            onFinishedLoadingMatches += () => GetPlayerRatings(playerGUIDS, callback);
            return;
        }
        List<float> ratings = [];
        foreach (var guid in playerGUIDS)
        {
            // An empty identity still adds a 0, which keeps each rating at the index of its
            // player.
            if (string.IsNullOrEmpty(guid))
                ratings.Add(0);
            else
            {
                if (!cachedRatings.TryGetValue(guid, out var rating))
                    cachedRatings[guid] = rating = CalculateAverageRating(guid);
                ratings.Add(rating);
            }
        }
        callback(ratings);
    }

    /// <summary>
    /// Overwrites kept means without waiting for a running load; the next game answer clears them
    /// again.
    /// </summary>
    public void CacheTeam(State.Model.Teams.TeamBase team)
    {
        foreach (var guid in team.Players.Keys)
            cachedRatings[guid] = CalculateAverageRating(guid);
    }
}
