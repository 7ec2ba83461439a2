namespace Frostvane.State.Model.Matches;

/// <summary>Every match that the client has heard of, the teams' histories and the season's timing.</summary>
public sealed class MatchManager
{
    public MatchManager() { }

    /// <summary>An empty store that keeps the subscribers of the given one.</summary>
    public MatchManager(MatchManager previous)
    {
        OnNewSeasonGamesAvailable = previous.OnNewSeasonGamesAvailable;
        OnNextGamesReceived = previous.OnNextGamesReceived;
        OnGameRecived = previous.OnGameRecived;
        OnGamesChanged = previous.OnGamesChanged;
        OnMatchHistoryReceived = previous.OnMatchHistoryReceived;
    }

    public SubscribableEvent OnNewSeasonGamesAvailable { get; } = new();
    public SubscribableEvent OnNextGamesReceived { get; } = new();
    public SubscribableEvent<GameData> OnGameRecived { get; } = new();

    /// <summary>
    /// Carries the team whose played games have just been read. It comes with every answer, also when a later request
    /// of the same kind took the place of the one that asked, whose caller then hears nothing.
    /// </summary>
    public SubscribableEvent<string> OnMatchHistoryReceived { get; } = new();

    /// <summary>Carries the updated games, then the new ones.</summary>
    public SubscribableEvent<List<GameData>, List<GameData>> OnGamesChanged { get; } = new();
    public OrderedDictionary<string, GameData> Games { get; } = [];

    /// <summary>For each team, its past games by end time, the newest first.</summary>
    public Dictionary<string, SortedList<DateTime, GameData>> MatchHistories { get; } = [];
    public SeasonData Season { get; set; } = new();

    public List<GameData> MyGames => [.. Games.Values.Where(game => game.IsMyGame)];

    /// <summary>The user's live game or, when none is live, the next one.</summary>
    public GameData? CurrentActiveGame =>
        MyGames.Find(game => game.IsStarted && !game.IsFinished) ?? NextGame(_ => true);
    public List<GameData> AllActiveGame => MyGames.FindAll(game => !game.IsStarted);

    /// <summary>
    /// The earliest upcoming ranked game, not the last one stored: the server lists the club's coming games earliest
    /// first, several rounds ahead, and games are kept in the order they first came, so the last stored ranked game
    /// lies rounds beyond the next one. <see cref="DayOfSeason"/> and "go to the next match" follow this.
    /// </summary>
    public GameData? NextRankedGame => NextGame(IsRanked);

    /// <summary>The round of the next ranked game; 255 when there is none.</summary>
    public byte DayOfSeason => NextRankedGame?.SeasonGameNumber ?? byte.MaxValue;
    public GameData? LastRankedGamePlayed => MyFinishedGames.FirstOrDefault(IsRanked);
    public GameData? LastGamePlayed => MyFinishedGames.MaxBy(game => game.StartTime);

    /// <summary>Seasons change at 05:00 on the day of the new season's first round.</summary>
    public DateTime SeasonEndTime =>
        MyGames.Find(game => game.SeasonGameNumber == 1)?.StartTime.Date.AddHours(5) ?? DateTime.MinValue;

    private IEnumerable<GameData> MyFinishedGames =>
        GetOrCreateMatchHistory(DataCollection.TeamManager.MyTeam.TeamGUID).Values.Where(game => game.IsFinished);

    public GameData GetOrCreate(string gameID) => Games.GetValueOrDefault(gameID) ?? Create(gameID);

    public GameData Create(string gameID) => Games[gameID] = new GameData(gameID);

    public SortedList<DateTime, GameData> GetOrCreateMatchHistory(string teamGUID) =>
        MatchHistories.GetOrAdd(teamGUID, _ => new(new DescComparer<DateTime>()));

    public List<GameData> MatchHistory(string teamGUID) => [.. GetOrCreateMatchHistory(teamGUID).Values];

    public (GameData? Game, UpdateType Kind) UpdateMyGame(IBLXObject source)
    {
        if (source.GetString(NET.wNextGame.GAME_ID) is not { Length: > 0 } gameID)
            return (null, UpdateType.Failed);

        var kind = Games.ContainsKey(gameID) ? UpdateType.Updated : UpdateType.New;
        var game = GetOrCreate(gameID);
        game.Update(source);
        return (game, kind);
    }

    public void UpdateMyGames(BLXObjectArray gameArray)
    {
        List<GameData> updated = [],
            added = [];
        foreach (var element in gameArray.Objects)
        {
            if (UpdateMyGame(element) is ({ } game, var kind))
                (kind == UpdateType.New ? added : updated).Add(game);
        }

        if (updated.Count + added.Count > 0)
            OnGamesChanged.TriggerEvent(updated, added);
    }

    private static bool IsRanked(GameData game) => game.GameType == GameType.RANKED_LEAGUE_GAME;

    private GameData? NextGame(Func<GameData, bool> predicate) =>
        MyGames.Where(game => game.StartTime > DateTimeServer.UtcNow && predicate(game)).MinBy(game => game.StartTime);
}
