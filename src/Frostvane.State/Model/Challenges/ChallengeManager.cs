/*
 * Keeps the cups, tournaments and trophy roads by id, answers which of them matters most at the
 * moment, and refreshes the cups from the server. A refresh asks for the ids of the available
 * cups, fetches definitions only for those that are new or due, merges them into Challenges and
 * then notifies subscribers. RequestActiveChallengesAsync guards this with one shared pending task
 * and an optional throttle, while RefreshAsync does the work. The tournament lookups go from an
 * instance id to the tournament that holds the instance.
 */
using System.Diagnostics.CodeAnalysis;

namespace Frostvane.State.Model.Challenges;

using TournamentInstance = TournamentData.TournamentInstance;

/// <summary>The competitions that the client knows: cups, tournaments, trophy roads and the daily challenge.</summary>
public sealed class ChallengeManager : ListenTarget
{
    /// <summary>The refresh in flight; null when none is.</summary>
    private TaskCompletionSource<(byte, List<ChallengeData>?)>? requestActiveChallengesTaskCompletionSource;
    /// <summary>
    /// The earliest time at which the next throttled call may go ahead. Calls without a throttle
    /// neither read nor move it.
    /// </summary>
    private DateTime nextActiveChallengeRequestTime;

    public ChallengeManager() { }

    /// <summary>An empty manager that keeps the subscribers and the daily challenge of <paramref name="previous"/>.</summary>
    public ChallengeManager(ChallengeManager previous)
    {
        // The event objects themselves are shared, not copied, so a subscription made through
        // either manager is heard by both. The other collections start empty.
        ChallengeWinnerCallback = previous.ChallengeWinnerCallback;
        TournamentInPlayCallback = previous.TournamentInPlayCallback;
        TournamentQueueUpdateCallback = previous.TournamentQueueUpdateCallback;
        TournamentFinishedCallback = previous.TournamentFinishedCallback;
        OnNewChallengeAvailable = previous.OnNewChallengeAvailable;
        OnChallengeUpdatedMessageReceived = previous.OnChallengeUpdatedMessageReceived;
        DailyChallengeCache = previous.DailyChallengeCache;
    }

    public Dictionary<int, TrophyRoadData> TrophyRoads { get; } = [];
    public List<ChallengeData> Challenges { get; } = [];
    public OrderedDictionary<string, TournamentData> Tournaments { get; } = [];
    public Dictionary<string, TournamentInstance> FinishedTournamentInstances { get; } = [];
    public List<WeeklyEventTheme>? WeeklyEventThemes { get; set; }

    /// <summary>The tournaments in whose lobby the user's team holds a seat.</summary>
    public UniqueItemList<TournamentData> UpcomingTournaments { get; } = new();

    /// <summary>The ids of the instances that the user's team is still playing in.</summary>
    public UniqueItemList<string> ActiveTournamentIDs { get; } = new();
    public DailyChallengeCache DailyChallengeCache { get; } = new();

    public SubscribableEvent<ChallengeData.ChallengeWinnerData> ChallengeWinnerCallback { get; } = new();
    public SubscribableEvent<TournamentData, TournamentInstance> TournamentInPlayCallback { get; } = new();
    public SubscribableEvent<TournamentData> TournamentQueueUpdateCallback { get; } = new();
    public SubscribableEvent<TournamentData.TournamentWinnerData> TournamentFinishedCallback { get; } = new();
    public Observable<ChallengeData> OnNewChallengeAvailable { get; } = new();
    public Observable<byte> OnChallengeUpdatedMessageReceived { get; } = new();

    /// <summary>
    /// Built anew on each read and judged by the server clock, so a tournament drops out once it
    /// has started. One without a start time always stays in.
    /// </summary>
    public List<TournamentData> TournamentLobby =>
        [
            .. Tournaments.Values.Where(tournament =>
                !tournament.HasStartTime || !tournament.HasStarted(DateTimeServer.UtcNow)
            ),
        ];

    public static int SortTournamentInstancesByPriority(TournamentInstance x, TournamentInstance y)
    {
        // The earlier first game comes first. Equal times are settled by comparing ids, so the
        // order does not depend on how the instances were stored.
        var byStart = x.GetLowestGameStartTime().CompareTo(y.GetLowestGameStartTime());
        return byStart != 0 ? byStart : string.CompareOrdinal(x.ID, y.ID);
    }

    /// <summary>
    /// Asking for an unknown id stores a new entry under it, so later calls get the same object.
    /// </summary>
    public TrophyRoadData GetOrCreateTrophyRoad(int trophyRoadID) =>
        TrophyRoads.GetOrAdd(trophyRoadID, id => new TrophyRoadData(id));

    public TournamentData GetOrCreateTournament(string tournamentID) =>
        Tournaments.GetOrAdd(tournamentID, id => new TournamentData(id));

    public bool TryGetChallenge(byte challengeType, [NotNullWhen(true)] out ChallengeData? challenge) =>
        (challenge = Challenges.Find(known => known.Type == challengeType)) is not null;

    /// <summary>
    /// Searches the tournaments one by one, and returns null when none holds the instance.
    /// </summary>
    public TournamentData? GetTournamentByInstanceID(string instanceID) =>
        Tournaments.Values.FirstOrDefault(tournament => tournament.TournamentInstances.ContainsKey(instanceID));

    public List<(TournamentData Tournament, TournamentInstance Instance)> GetActiveTournamentInstances() =>
        [
            .. Tournaments.Values.SelectMany(tournament =>
                tournament
                    .TournamentInstances.Values.Where(instance => instance.IsActive)
                    .Select(instance => (tournament, instance))
            ),
        ];

    /// <summary>
    /// The first locked tournament wins; if none is locked, the last in the list does. An empty
    /// list gives null and false.
    /// </summary>
    public bool TryGetPrioritizedUpcomingTournament([NotNullWhen(true)] out TournamentData? tournament) =>
        (
            tournament =
                UpcomingTournaments.FirstOrDefault(upcoming => upcoming.IsLocked) ?? UpcomingTournaments.LastOrDefault()
        )
            is not null;

    /// <summary>
    /// The minimum of an empty sequence of objects is null, so a tournament without instances
    /// yields false instead of an exception.
    /// </summary>
    public bool TryGetPrioritizedActiveTournamentInstanceForTournament(
        TournamentData tournament,
        [NotNullWhen(true)] out TournamentInstance? instance
    ) =>
        (
            instance = tournament.TournamentInstances.Values.Min(
                Comparer<TournamentInstance>.Create(SortTournamentInstancesByPriority)
            )
        )
            is not null;

    public bool TryGetPrioritizedActiveTournamentWithTournamentInstance(
        [NotNullWhen(true)] out TournamentData? tournament,
        [NotNullWhen(true)] out TournamentInstance? instance
    )
    {
        (tournament, instance) = (null, null);
        // Picks the instance whose first game starts earliest, unless a locked tournament turns
        // up: that one replaces any candidate and ends the search. With A at 14:00 and B at 13:00,
        // B wins; if A is locked, A does.
        foreach (var id in ActiveTournamentIDs)
        {
            // An id may be listed before its tournament is known here, so it is skipped.
            if (GetTournamentByInstanceID(id) is not { } owner)
                continue;
            // The lookup cannot miss, because the owner was found by this very key.
            var candidate = owner.TournamentInstances[id];
            if (owner.IsLocked || instance is null || SortTournamentInstancesByPriority(candidate, instance) < 0)
                (tournament, instance) = (owner, candidate);
            if (owner.IsLocked)
                break;
        }
        return tournament is not null && instance is not null;
    }

    /// <summary>Brings <see cref="Challenges"/> up to date; callers that overlap share one refresh. No list on a failure.</summary>
    public async Task<(byte Code, List<ChallengeData>? Challenges)> RequestActiveChallengesAsync(
        byte platform,
        TimeSpan? throttleRequestTimeSpan = null
    )
    {
        // Joining comes before the throttle, so a caller that finds a refresh running does not
        // wait for its own turn.
        if (requestActiveChallengesTaskCompletionSource is { } inFlight)
            return await inFlight.Task;

        if (throttleRequestTimeSpan is { } throttle)
        {
            // With a throttle of 10 seconds and a next time of 12:00:10, a call at 12:00:04 waits
            // 6 seconds and then moves the next time to about 12:00:20.
            var wait = nextActiveChallengeRequestTime - DateTimeServer.UtcNow;
            if (wait.TotalMilliseconds >= 1)
                await Ambient.Delay(wait);
            nextActiveChallengeRequestTime = DateTimeServer.UtcNow + throttle;

            // A caller whose wait ended while another caller's refresh runs joins it: two refreshes at once would
            // both find the same cups new and add each of them twice.
            if (requestActiveChallengesTaskCompletionSource is { } startedMeanwhile)
                return await startedMeanwhile.Task;
        }

        // Nothing is awaited between the last check of this field and its assignment, which keeps
        // another caller on the same thread from starting a second refresh in between.
        var pending = requestActiveChallengesTaskCompletionSource = new();
        try
        {
            var result = await RefreshAsync(platform);
            // Cleared before the result is set, because setting it can run the waiting callers at
            // once, and one that asks again must start a new refresh instead of joining the
            // finished one.
            requestActiveChallengesTaskCompletionSource = null;
            pending.SetResult(result);
            return result;
        }
        catch (Exception exception)
        {
            // The callers that joined hear of the failure as this one does, and the next caller starts afresh.
            requestActiveChallengesTaskCompletionSource = null;
            pending.SetException(exception);
            throw;
        }
    }

    private static async Task<(byte, List<ChallengeProperties>?)> FetchPropertiesAsync(List<byte> ids)
    {
        try
        {
            // With no ids to ask for, the answer is success with no definitions and no request is
            // sent. The refresh then still drops the cups that are no longer listed.
            return ids.Count == 0
                ? (ResponseCode.SUCCEEDED, [])
                : await ChallengeRequests.RequestChallengePropertiesAsync(ids);
        }
        catch (Exception exception)
        {
            // A failure here becomes an error code, whereas one thrown by the list request in
            // RefreshAsync reaches the callers as an exception.
            Debug.LogError(exception.ToString());
            return (ResponseCode.SERVER_ERROR, null);
        }
    }

    private async Task<(byte, List<ChallengeData>?)> RefreshAsync(byte platform)
    {
        var (code, available) = await ChallengeRequests.RequestListAvailableChallengesAsync(platform);
        if (code != ResponseCode.SUCCEEDED || available is null)
            return (code, null);

        // Example: cups 1, 2 and 3 are known, the server lists 2, 3 and 4, and only 2 is due. Then
        // 2 and 4 are fetched, 3 is left alone, 1 is removed and 4 is added.
        var due = Challenges.FindAll(challenge => available.Contains(challenge.Type) && challenge.IsUpdateRequired());
        // Except also drops repeated ids, so a new cup that is listed twice is added once.
        var unknown = available.Except(Challenges.Select(challenge => challenge.Type)).ToList();
        (code, var definitions) = await FetchPropertiesAsync([.. due.Select(challenge => challenge.Type), .. unknown]);
        // Both failure exits come before any change to Challenges, so a failed refresh leaves the
        // known cups as they were.
        if (code != ResponseCode.SUCCEEDED || definitions is null)
            return (code, null);

        definitions.ForEach(definition => definition.UpdateNextUpdateTime(DateTimeServer.UtcNow));
        ChallengeProperties? DefinitionOf(byte id) => definitions.Find(definition => definition.ChallengeID == id);

        // A listed cup without a definition counts as no longer available.
        List<ChallengeData> updated = [];
        foreach (var challenge in due)
        {
            if (DefinitionOf(challenge.Type) is { } definition)
            {
                // Only the definition is exchanged; the cup object keeps its rankings, history and
                // subscribers.
                challenge.Properties = definition;
                updated.Add(challenge);
            }
            else
                Challenges.Remove(challenge);
        }
        List<ChallengeData> added =
        [
            .. unknown
                .Select(DefinitionOf)
                .OfType<ChallengeProperties>()
                .Select(definition => new ChallengeData(definition)),
        ];

        Challenges.RemoveAll(challenge => !available.Contains(challenge.Type));
        Challenges.AddRange(added);
        // Subscribers are told only after the list is complete, so one that reads Challenges sees
        // the finished result.
        updated.ForEach(challenge => challenge.OnBaseInformationUpdated.OnChanged(challenge));
        added.ForEach(OnNewChallengeAvailable.OnChanged);
        // Hands out the live list, which later refreshes change.
        return (code, Challenges);
    }
}
