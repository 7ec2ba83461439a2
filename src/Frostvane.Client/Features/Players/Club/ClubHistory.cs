/*
 * Lists a club's games or its finished seasons as rows and opens a summary when a game is pressed.
 * UpdateHistoryList is the way in: it remembers the club, then takes seasons from the team record
 * and games from the cache, or from the server when the cache has none. FillGames and FillSeasons
 * rebuild their list from scratch, set its height by the number of rows and report this through
 * resized. A pressed game row goes on to ClubInformationPanel, after a request if the game lacks
 * its lineups.
 */
using Frostvane.Client.Features.Match.History;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Seasons;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>A club's games of this season, or the summaries of its finished seasons.</summary>
public sealed class ClubHistory : Component
{
    public required Node currentSeasonContainer { get; init; }
    public required Widget matchHistoryList { get; init; }
    /// <summary>
    /// How many games to ask the server for. It is sent as a byte, so it must stay within 0 to 255,
    /// and it does not shorten the list shown.
    /// </summary>
    public int gamesToLoad = 10;
    public required Func<Node, MatchHistoryItem> matchObjectArchetype { get; init; }
    public required Node noGamesLabel { get; init; }
    public required Node allSeasonsContainer { get; init; }
    public required Widget seasonHistoryList { get; init; }
    /// <summary>
    /// Can only lower the number of seasons shown: FillSeasons caps it at 10, so 5 shows five and
    /// 20 still shows ten.
    /// </summary>
    public int seasonsToLoad = 10;
    public required Func<Node, SeasonHistoryItem> seasonObjectArchetype { get; init; }
    public required Node noSeasonsLabel { get; init; }

    /// <summary>The summary panel that a row of the history opens; made with the club popup.</summary>
    public UI.Popups.ModularPanel? infoPanel;
    public TeamData? team;
    public bool skipChallengeGames;

    /// <summary>Told when the lists have changed height.</summary>
    public Action? resized;

    /// <summary>
    /// A null club is ignored and leaves the former one in place. The club and the cup setting are
    /// stored before any filling, because the fill methods and a late answer read them.
    /// </summary>
    public void UpdateHistoryList(TeamData? shown, bool currentSeason, bool skipChallenge)
    {
        if (shown is null)
            return;
        (team, skipChallengeGames) = (shown, skipChallenge);
        if (!currentSeason)
        {
            if (shown.SeasonSummaries.Count > 0)
                FillSeasons(shown.SeasonSummaries);
            return;
        }
        var games = DataCollection.MatchManager.MatchHistory(shown.TeamGUID);
        if (games.Count > 0)
        {
            FillGames(games);
            return;
        }
        GameRequests.RequestMatchHistory(
            (byte)gamesToLoad,
            0,
            shown.TeamGUID,
            (code, answered) =>
            {
                // The answer may come after the popup is gone or has moved to another club, and is
                // dropped in both cases. A successful answer without a list counts as no games.
                if (code == ResponseCode.SUCCEEDED && this.IsAlive() && team == shown)
                    FillGames(answered ?? []);
            }
        );
    }

    /// <summary>
    /// The games shown, newest first. Without cup games only the played league games; while a game of the club is on,
    /// that game and those numbered after it.
    /// </summary>
    public static List<GameData> Shown(IEnumerable<GameData> games, bool skipChallengeGames, GameData? active)
    {
        // Sorting is by end time, while the limit for a running game below goes by season number.
        var sorted = games.OrderByDescending(game => game.EndTime);
        if (!skipChallengeGames)
            return [.. sorted];
        // The club's next game stands for the active one too, but only a game in progress limits the list.
        var live = active is { IsStarted: true, IsFinished: false } ? active : null;
        // With game 12 in progress, finished game 11 drops out and 12 stays. With none in
        // progress, every past league game passes, and so does the club's next game if it was
        // given as active.
        return
        [
            .. sorted.Where(game =>
                game.GameType != GameType.DAILY_CUP_GAME
                && (game == active || game.IsFinished || game.EndTime <= DateTimeServer.UtcNow)
                && (live is null || game == live || game.SeasonGameNumber > live.SeasonGameNumber)
            ),
        ];
    }

    public void ResizedWidget() => resized?.Invoke();

    private void FillGames(IEnumerable<GameData> games)
    {
        Clear(matchHistoryList);
        var shown = Shown(games, skipChallengeGames, DataCollection.MatchManager.CurrentActiveGame);
        noGamesLabel.SetActive(shown.Count == 0);
        // An empty identifier stands for no club, so the rows can still be filled.
        var viewed = team?.TeamGUID ?? "";
        foreach (var game in shown)
        {
            var row = matchObjectArchetype(matchHistoryList.Node);
            row.SetMatchHistory(game, viewed);
            row.onItemPressed += RowPressed;
        }
        // At least one row high even when empty, which leaves space for the label saying that
        // there are no games.
        matchHistoryList.Height = Math.Max(1, shown.Count) * ClubLayout.GameRowHeight;
        ResizedWidget();
    }

    private void FillSeasons(IEnumerable<SeasonSummaryData> seasons)
    {
        Clear(seasonHistoryList);
        // Sorted before the cut, so that the newest seasons are the ones kept.
        var shown = seasons.OrderByDescending(season => season.SeasonNumber).Take(Math.Min(seasonsToLoad, 10)).ToList();
        noSeasonsLabel.SetActive(shown.Count == 0);
        foreach (var season in shown)
        {
            var row = seasonObjectArchetype(seasonHistoryList.Node);
            row.SetSeasonHistory(season, team);
        }
        seasonHistoryList.Height = Math.Max(1, shown.Count) * ClubLayout.SeasonRowHeight;
        ResizedWidget();
    }

    /// <summary>
    /// A game is shown directly only when both sides have more than one player in their lineup. If
    /// either has fewer, the full game is fetched first, and a failed request leaves the popup as
    /// it is.
    /// </summary>
    private void RowPressed(GameData game)
    {
        if (
            game.HomeTeam.LineupHandler.GetAllLineupPlayerGUIDs().Count > 1
            && game.GuestTeam.LineupHandler.GetAllLineupPlayerGUIDs().Count > 1
        )
        {
            ClubInformationPanel.Instance?.ShowGameSummary(game);
            return;
        }
        GameRequests.RequestGameSummary(
            game.GameGUID,
            (code, answered) =>
            {
                if (code != ResponseCode.SUCCEEDED || answered is null)
                    return;
                // A fetched game goes to the history's own summary; a history without one uses the popup's.
                if (infoPanel.OrNull() is { } own)
                    ClubInformationPanel.Instance?.ShowGameSummary(answered, own);
                else
                    ClubInformationPanel.Instance?.ShowGameSummary(answered);
            }
        );
    }

    private static void Clear(Widget list)
    {
        // Walks a copy, because destroying a child may change the collection of children during
        // the loop.
        foreach (var child in list.Node.Children.ToList())
        {
            // Hidden first, so that an old row cannot show beside the new ones however soon the
            // destruction takes effect.
            child.SetActive(false);
            child.Destroy();
        }
    }
}
