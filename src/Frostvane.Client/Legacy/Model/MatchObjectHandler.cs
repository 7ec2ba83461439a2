using System.Collections;

namespace Frostvane.Client.Legacy.Model;

/// <summary>The older client's match records by game GUID.</summary>
public sealed class MatchObjectHandler : IEnumerable<EngineGame>
{
    public Dictionary<string, EngineGame> matchList = [];

    public EngineGame? GetGame(string? gameGUID) => gameGUID is null ? null : matchList.GetValueOrDefault(gameGUID);

    public bool Contains(string gameID) => matchList.ContainsKey(gameID);

    public void AddGame(EngineGame game) => matchList[game.GameGUID] = game;

    public bool RemoveGame(string gameGUID) => matchList.Remove(gameGUID);

    public EngineGame CreateGame(string gameGUID)
    {
        var game = new EngineGame { GameGUID = gameGUID };
        AddGame(game);
        return game;
    }

    /// <summary>None for a missing or empty GUID.</summary>
    public EngineGame? GetOrCreateGame(string? gameGUID) =>
        string.IsNullOrEmpty(gameGUID) ? null : GetGame(gameGUID) ?? CreateGame(gameGUID);

    public void Clear() => matchList.Clear();

    public IEnumerator<EngineGame> GetEnumerator() => matchList.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>The ids of past games, newest first.</summary>
public sealed class MatchHistoryHandler
{
    public List<string> matchHistoryList = [];

    public List<string> MatchHistoryList => matchHistoryList;

    public string? LastMatchID => matchHistoryList.Count == 0 ? null : matchHistoryList[0];

    /// <summary>Appends in the given order, duplicates included.</summary>
    public void AddNewMatchHistoryBatch(IEnumerable<EngineGame> matches) =>
        matchHistoryList.AddRange(matches.Select(game => game.GameGUID));

    public void AddMatchID(string matchID)
    {
        if (!matchHistoryList.Contains(matchID))
            matchHistoryList.Insert(0, matchID);
    }

    public string? GetMatchID(int index) =>
        index >= 0 && index < matchHistoryList.Count ? matchHistoryList[index] : null;

    /// <summary>The history keeps ids only, so there is no game record to give.</summary>
    public EngineGame? GetMatchHistoryGame(int index) => null;

    public EngineGame? GetLastRankedLeagueGamePlayed() => null;
}
