/*
 * Builds the home screen's match slider and keeps its page markers in step with the centred card.
 * SetUpcomingMatches is the way in: it asks Plan for the entries, removes the old cards, prepares
 * the markers and then creates a card per usable entry. Plan falls back on SeasonCard when the
 * tracker has no games. From then on the centring component reports each newly centred node to
 * GameChanged, which records the selection and moves the lit marker. The index in listItems ties a
 * card to its marker, so both lists must keep the same order.
 */
using Frostvane.Client.UI.Scenes;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Home.Matches;

/// <summary>The snapping carousel of upcoming matches: every cup match and at most one league card.</summary>
public sealed class GameSlideListComponent : Component
{
    /// <summary>One planned card: its sort time, its kind and its game (or the own team for a season card).</summary>
    public sealed record ListElementData(DateTime time, GameSlideListElement.ListItemType type, object? data);

    public required ScrollView scrollView { get; init; }
    public required Node content { get; init; }
    public required CenterOnChild centre { get; init; }
    public required Func<Node, UpcomingGame> upcomingGameArchetype { get; init; }
    public required Func<Node, SeasonEnded> endOfSeasonArchetype { get; init; }
    public required Node pageMarkerContainer { get; init; }
    public required Func<Node, TweenColour> pageMarkerArchetype { get; init; }

    private readonly List<Node> listItems = [];
    private readonly List<TweenColour> pageMarkerSceneNodes = [];
    /// <summary>
    /// Index of the lit marker, or -1 for none. It stays -1 with fewer than two markers, even
    /// though SelectedSceneNode is then set.
    /// </summary>
    private int currentSelected = -1;

    public Node? SelectedSceneNode { get; private set; }

    public GameSlideListElement? SelectedListItem => SelectedSceneNode?.GetComponent<GameSlideListElement>();

    public IReadOnlyList<Node> ListItems => listItems;

    public int PageMarkerCount => pageMarkerSceneNodes.Count;

    public int CurrentSelected => currentSelected;

    public void SetUpcomingMatches()
    {
        var planned = Plan(UpcomingGameManager.Instance.UpcomingGames);
        foreach (var old in listItems)
        {
            // Moved out of content before it is destroyed, so that the old card is not among
            // content's children when the new ones are laid out.
            if (FVXSceneManager.Instance is { } scenes)
                old.SetParent(scenes.Node);
            old.Destroy();
        }
        listItems.Clear();
        SelectedSceneNode = null;
        currentSelected = -1;
        // Must come before the cards are made: adding the first card calls GameChanged, which
        // lights marker 0.
        CreatePageMarkers(planned.Count);
        foreach (var item in planned)
        {
            GameSlideListElement? element = null;
            switch (item.type)
            {
                case GameSlideListElement.ListItemType.RankedGame
                or GameSlideListElement.ListItemType.CupGame when item.data is GameData game:
                    var card = upcomingGameArchetype(content);
                    card.SetUpcomingGame(game);
                    element = card;
                    break;
                case GameSlideListElement.ListItemType.RoundTwenty:
                    var roundTwenty = endOfSeasonArchetype(content);
                    roundTwenty.PrepareRoundTwenty();
                    element = roundTwenty;
                    break;
                case GameSlideListElement.ListItemType.EndOfSeason when item.data is State.Model.Teams.TeamData team:
                    var season = endOfSeasonArchetype(content);
                    season.SetSeasonResult(team);
                    // The time may already have passed, as with a season start before the first
                    // match; the card then hides its countdown.
                    season.StartCountdown(item.time);
                    element = season;
                    break;
            }
            if (element is null)
                continue;
            // Added before GameChanged is called, because that looks the node up in listItems to
            // find its marker.
            listItems.Add(element.Node);
            if (listItems.Count == 1)
                GameChanged(element.Node);
        }
        // The cards are laid out first, then the scroll position is reset, and only then is the
        // first card centred, since centring relies on the final positions.
        content.GetComponent<Arrangement>()?.Reposition();
        scrollView.ResetPosition();
        scrollView.DragsWhenContentFits = listItems.Count > 1;
        scrollView.Enabled = listItems.Count > 1;
        if (listItems.Count > 0)
            centre.CenterOn(listItems[0], instant: true);
    }

    /// <summary>The cards to show, in order, for the tracker's list and the season at the server's now.</summary>
    public static List<ListElementData> Plan(IReadOnlyList<GameData> games)
    {
        List<ListElementData> planned =
        [
            .. games.Select(game => new ListElementData(
                game.StartTime,
                game.GameType switch
                {
                    GameType.RANKED_LEAGUE_GAME => GameSlideListElement.ListItemType.RankedGame,
                    GameType.DAILY_CUP_GAME => GameSlideListElement.ListItemType.CupGame,
                    _ => GameSlideListElement.ListItemType.Undefined,
                },
                game
            )),
        ];
        if (planned.Count == 0 && SeasonCard() is { } extra)
            planned.Add(extra);
        // The sort decides which league game survives below, the earliest one. List.Sort is not
        // stable, so games with equal start times may come out in either order.
        planned.Sort((a, b) => a.time.CompareTo(b.time));
        List<ListElementData> kept = [];
        // Cup games always pass, while the first league card closes the place for later ones:
        // ranked 18:00, cup 19:00, ranked 20:00 keeps the first two. An Undefined entry passes
        // while the place is open and does not close it.
        var leagueCardKept = false;
        foreach (var item in planned)
        {
            if (item.type == GameSlideListElement.ListItemType.CupGame)
                kept.Add(item);
            else if (!leagueCardKept)
            {
                kept.Add(item);
                leagueCardKept = item.type != GameSlideListElement.ListItemType.Undefined;
            }
        }
        return kept;
    }

    /// <summary>
    /// Reached from the Centered event and, for the first card, directly from SetUpcomingMatches.
    /// </summary>
    public void GameChanged(Node node)
    {
        SelectedSceneNode = node;
        UpdatePageMarkers(listItems.IndexOf(node));
    }

    /// <summary>
    /// Does nothing when the slider is empty or its first card is a season card.
    /// </summary>
    public void SetFirstGameStartTime(DateTime startTime)
    {
        if (listItems.FirstOrDefault()?.GetComponent<UpcomingGame>() is { } first)
            first.StartCountdown(startTime);
    }

    /// <summary>Switches dragging of the slider on or off.</summary>
    public void EnableScrolling(bool enabled) => scrollView.Enabled = enabled && listItems.Count > 1;

    /// <summary>
    /// Paired with OnDestroy, so that the centring component does not go on calling a destroyed
    /// slider.
    /// </summary>
    protected override void Awake() => centre.Centered += GameChanged;

    protected override void OnDestroy() => centre.Centered -= GameChanged;

    /// <summary>
    /// The order of the checks matters: in the last round the end-of-season card wins once the
    /// closing match window has begun. With a season ending at 20:00 and a window of two hours,
    /// that is from 18:00 on. Returns null in mid-season, which leaves the slider empty.
    /// </summary>
    private static ListElementData? SeasonCard()
    {
        var season = DataCollection.MatchManager.Season;
        var now = DateTimeServer.UtcNow;
        var rounds = season.GameRoundsPerSeason;
        var round = season.GetPredictedCurrentRound(now);
        var team = DataCollection.TeamManager.MyTeam;
        if (round == rounds && now >= season.SeasonEndTime - season.MatchWindowTimeSpan)
            return new(season.SeasonEndTime, GameSlideListElement.ListItemType.EndOfSeason, team);
        if (round == 1 && now <= season.FirstMatchStartTime)
            return new(season.SeasonStartTime, GameSlideListElement.ListItemType.EndOfSeason, team);
        // Game 19 exists in each season that gets that far, so the start time must lie after this
        // season's first match to rule out an earlier season's game.
        var roundNineteenPlayed = DataCollection
            .MatchManager.MatchHistory(team.TeamGUID)
            .Exists(game =>
                game.GameType == GameType.RANKED_LEAGUE_GAME
                && game.SeasonGameNumber == 19
                && game.StartTime > season.FirstMatchStartTime
            );
        // The default time is never counted down to; this entry is the only one in the plan, so it
        // does not affect the order either.
        if (round == 20 || (round == 19 && roundNineteenPlayed))
            return new(default, GameSlideListElement.ListItemType.RoundTwenty, null);
        return null;
    }

    /// <summary>
    /// Reuses markers instead of rebuilding them. Going from 5 to 3 destroys the last two and plays
    /// the other three in reverse, so that none stays lit; a count of 0 or 1 removes them all and
    /// hides the container.
    /// </summary>
    private void CreatePageMarkers(int count)
    {
        pageMarkerContainer.SetActive(count > 1);
        var wanted = count > 1 ? count : 0;
        while (pageMarkerSceneNodes.Count > wanted)
        {
            var last = pageMarkerSceneNodes[^1];
            pageMarkerSceneNodes.RemoveAt(pageMarkerSceneNodes.Count - 1);
            last.Node.Destroy();
        }
        foreach (var marker in pageMarkerSceneNodes)
            marker.PlayReverse();
        while (pageMarkerSceneNodes.Count < wanted)
        {
            var marker = pageMarkerArchetype(pageMarkerContainer);
            marker.PlayReverse();
            pageMarkerSceneNodes.Add(marker);
        }
        pageMarkerContainer.GetComponent<Arrangement>()?.Reposition();
    }

    private void UpdatePageMarkers(int index)
    {
        // The index is -1 when the node is not one of the current cards.
        if (index < 0 || pageMarkerSceneNodes.Count < 2)
            return;
        // The old marker is reversed before the new one plays forward, so centring the same card
        // again still leaves its marker lit.
        if (currentSelected >= 0 && currentSelected < pageMarkerSceneNodes.Count)
            pageMarkerSceneNodes[currentSelected].PlayReverse();
        if (index < pageMarkerSceneNodes.Count)
            pageMarkerSceneNodes[index].PlayForward();
        currentSelected = index;
    }
}
