/*
 * Keeps the widgets, templates and pooled cards of the cups popup and fills them from
 * DataCollection.ChallengeManager. Start sends the requests, draws what is already known through
 * RefreshAll and may then open a page; later news comes in through the Refresh and Update methods.
 * The lobby sections go through SetupLobby, which reuses cards by position, while the standings
 * and a road's path are cleared and built anew. The dialog tables are recalculated after the
 * sections have changed, as they lay out what those contain. Other classes reach the popup through
 * Instance and have to expect null.
 */
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Scenes;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Challenges;
using Frostvane.State.Model.Rewards;
using Frostvane.State.Model.Tournaments;
using TournamentInstance = Frostvane.State.Model.Tournaments.TournamentData.TournamentInstance;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>
/// The cups popup: the lobby of trophy roads, timed cups and tournaments, and the page of the chosen competition. It
/// fills itself from the client's state and redraws when the cups controller or the listener tell it of news.
/// </summary>
public sealed class ChallengeTop : Component
{
    public const string COIN_ICON_PREFIX = "(/BIGCOIN)";
    public const string CASH_ICON_PREFIX = "(/BIGDOLLAR)";

    /// <summary>
    /// The height of an upcoming cup's cell as a share of a running one's: 300 becomes 200.
    /// </summary>
    private const float UpcomingCellShare = 0.6666667f;

    /// <summary>
    /// Set in Awake and cleared in OnDestroy, so it is null before the first popup and after the
    /// last has gone.
    /// </summary>
    public static ChallengeTop? Instance { get; private set; }

    public TextureWidget? challengeTitleTexture { get; set; }
    public ChallengeInfoTopObject? blitzTop { get; set; }
    public ChallengeInfoTopObject? bracketTop { get; set; }
    public ChallengeInfoTopObject? trophyRoadTop { get; set; }
    public ChallengeListContainer? blitzContainer { get; set; }
    public ChallengeListContainer? blitzHistoryContainer { get; set; }
    public ChallengeListContainer? trophyRoadContainer { get; set; }
    public BracketContainer? bracketContainer { get; set; }
    public TrophyRoadPackContainer? trophyRoadPackContainer { get; set; }
    public ChallengeInfoBottomObject? blitzBottomObject { get; set; }
    public ModularPanel? blitzPanel { get; set; }
    public ModularPanel? bracketPanel { get; set; }
    public ModularPanel? trophyRoadPanel { get; set; }
    public ModularDialog? lobbyDialog { get; set; }
    public ModularDialog? blitzDialog { get; set; }
    public ModularDialog? blitzHistoryDialog { get; set; }
    public ModularDialog? bracketDialog { get; set; }
    public ModularDialog? trophyRoadDialog { get; set; }
    public Table? table { get; set; }
    public Node? topSpacer { get; set; }
    public Func<ChallengeLeaderObject>? challengeLeaderArchetype { get; set; }
    public Func<ChallengeHistoryObject>? challengeHistoryArchetype { get; set; }
    public Func<TrophyRoadMatchElement>? trophyRoadMatchLeft { get; set; }
    public Func<TrophyRoadMatchElement>? trophyRoadMatchRight { get; set; }

    /// <summary>
    /// The cup whose standings RefreshRanking draws; SetCurrentChallenge sets it, and while it is
    /// null there is nothing to draw.
    /// </summary>
    public ChallengeData? currentChallenge { get; private set; }
    public ChallengeData? latestChallenge { get; set; }
    public ChallengeData? socialWeekend { get; set; }
    /// <summary>
    /// Tells Start to open the social weekend's cup in place of the page it would pick by itself.
    /// It drops back to false once that page has been opened.
    /// </summary>
    public bool socialLeague { get; set; }
    public TournamentData? currentTournament { get; private set; }

    /// <summary>
    /// The pools of SetupLobby, one for each grid. The card at position i shows the i-th entry of
    /// the data, so cards must not be added, removed or reordered elsewhere.
    /// </summary>
    public List<TrophyRoadLobby> trophyRoadLobbyList { get; } = [];
    public List<ChallengeJoinObject> challengeLobbyList { get; } = [];
    public List<ChallengeJoinObject> upcomingChallengeList { get; } = [];
    public List<ChallengeJoinObject> tournamentLobbyList { get; } = [];
    public List<ChallengeJoinObject> activetournamentList { get; } = [];
    public List<ChallengeJoinObject> finishedTournamentList { get; } = [];

    public Grid? trophyRoadTable { get; set; }
    public Grid? challengeJoinTable { get; set; }
    public Grid? upcomingChallengeTable { get; set; }
    public Grid? tournamentJoinTable { get; set; }
    public Grid? activeTournamentsTable { get; set; }
    public Grid? finishedTournamentsTable { get; set; }

    public Func<TrophyRoadLobby>? trophyRoadJoinArchetype { get; set; }
    public Func<ChallengeJoinObject>? challengeJoinSmallArchetype { get; set; }
    public Func<ChallengeJoinObject>? challengeJoinArchetype { get; set; }
    public Func<ChallengeJoinObject>? challengeJoinUpcomingArchetype { get; set; }

    public HideLabel? upcomingChallengeLabel { get; set; }
    public HideLabel? activeTournamentsLabel { get; set; }
    public HideLabel? finishedTournamentsLabel { get; set; }

    /// <summary>
    /// Written through its namespace because this one has a ChallengeManager too, which listens for
    /// news and holds no data.
    /// </summary>
    private static State.Model.Challenges.ChallengeManager Manager => DataCollection.ChallengeManager;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer popup may have taken the slot before this one is destroyed, and clearing it
        // unasked would cut that popup off.
        if (Instance == this)
            Instance = null;
    }

    protected override void Start()
    {
        // The requests go out first and nothing waits for the answers, so RefreshAll below draws
        // from the state at hand.
        Challenge.Instance?.RequestChallengeLobbyRefreshAsync(false, TimeSpan.FromSeconds(5)).Forget();
        Challenge.Instance?.RequestTournamentStatus();
        Challenge.Instance?.RequestTrophyRoadDefinition();
        RefreshAll();
        if (!socialLeague)
        {
            TryOpenRelevantPage();
            return;
        }
        // The flag is lowered only inside this branch: when the weekend's cup takes no games, or
        // the page is missing, the lobby stays in view and the flag stays up.
        if (socialWeekend is { CanQueueGames: true } weekend && blitzPanel is { } page)
        {
            PopupManager.SetCurrentPanel(page);
            blitzTop?.ApplyChallenge(weekend);
            Challenge.Instance?.RequestRankingRefresh(weekend);
            socialLeague = false;
        }
    }

    /// <summary>
    /// Redraws the sections one after another and recalculates the dialog's tables once at the end,
    /// which is why the cup lobby is told not to do it itself.
    /// </summary>
    public void RefreshAll()
    {
        RefreshTrophyRoadInternal();
        RefreshChallengeLobby(false);
        RefreshTournamentLobby();
        RefreshActiveTournaments();
        RefreshTournamentHistory();
        RecalculateLobbyDialogTables();
    }

    public void RecalculateLobbyDialogTables() => lobbyDialog?.RecalculateTables();

    public void RefreshChallenge() => lobbyDialog?.RecalculateTables();

    public void RefreshSelectedChallenge() => blitzTop?.RefreshChallenge();

    /// <summary>
    /// Fills a grid from the data with pooled items: an item is made only where the pool has none, surplus items go,
    /// and the grid is laid out once.
    /// </summary>
    public static void SetupLobby<TItem, TData>(
        Grid? grid,
        List<TItem> pool,
        IEnumerable<TData> data,
        Func<TData, Func<TItem>?> template,
        Action<TItem, TData> setup,
        Func<Node, TData, bool>? isValid = null
    )
        where TItem : Component
    {
        if (grid is null)
            return;
        // Counts the entries shown so far and is also the pool position of the next one. With 3
        // pooled items and 5 entries, 3 are reused and 2 made; with 2 entries the third item is
        // surplus.
        var i = 0;
        foreach (var datum in data)
        {
            TItem item;
            // An existing item is refilled whatever it showed before, so setup has to overwrite or
            // reset everything that depends on the data.
            if (i < pool.Count)
                item = pool[i];
            else if (Make(grid, template(datum)) is { } made)
            {
                // A new item goes to the end of the pool, which is position i, as this branch is
                // reached only when the pool is used up. Without a template the loop ends and the
                // remaining entries are not shown.
                item = made;
                pool.Add(item);
            }
            else
                break;
            // An item of the wrong kind for its entry is swapped for a fresh one from the
            // template; when none can be made, the old item is kept and filled.
            if (isValid is not null && !isValid(item.Node, datum) && Make(grid, template(datum)) is { } fresh)
            {
                // The fresh item takes position i in the pool and among the grid's children alike,
                // so the order on screen matches the data; the old one moves to i + 1 until it is
                // removed below.
                pool.Insert(i, fresh);
                fresh.Node.SiblingIndex = i;
                item.Node.SetParent(FVXSceneManager.Instance?.Node ?? item.Stage.Root);
                item.Node.Destroy();
                pool.Remove(item);
                item = fresh;
            }
            setup(item, datum);
            i++;
        }
        // Taken out of the grid before they go, so that the layout below no longer counts them.
        foreach (var surplus in pool.Skip(i).ToList())
        {
            surplus.Node.SetParent(FVXSceneManager.Instance?.Node ?? surplus.Stage.Root);
            surplus.Node.Destroy();
            // The loop walks the copy that ToList made, since removing from the pool while walking
            // the pool itself would throw.
            pool.Remove(surplus);
        }
        grid.Reposition();
    }

    /// <summary>
    /// Makes an item and hangs it in the grid. A null template gives null, which SetupLobby takes
    /// as a sign that nothing can be made.
    /// </summary>
    private static TItem? Make<TItem>(Grid grid, Func<TItem>? template)
        where TItem : Component
    {
        if (template is null)
            return null;
        var item = template();
        item.Node.SetParent(grid.Node);
        // The cards take the pointer themselves, so a drag that starts on one has to be passed on
        // to the scroll view around the grid for the lobby to scroll.
        var scroll = grid.GetComponentInParent<ScrollView>();
        item.Node.GetOrAttach<DragScrollView>().ScrollView = scroll;
        return item;
    }

    /// <summary>
    /// Sets up a grid's cells before it is filled, since SetupLobby ends by laying the grid out
    /// with these sizes.
    /// </summary>
    private static void Arrange(Grid grid, int perLine, float? cellHeight = null)
    {
        grid.Direction = GridDirection.Horizontal;
        grid.MaxPerLine = perLine;
        // A grid of small cards is as wide as a large card, which a full-width cell centres.
        grid.CellWidth = perLine == 1 ? Stage.Width : CupsLayout.SmallCardWidth + CupsLayout.SmallCardGap;
        // Without a given height the grid keeps the one it has.
        if (cellHeight is { } height)
            grid.CellHeight = height;
    }

    public void RefreshChallengeLobby(bool recalculateTables)
    {
        if (challengeJoinTable is not { } active)
            return;
        // Read once, so that the split of the cups and the choice of the weekly theme go by the
        // same moment.
        var now = DateTimeServer.UtcNow;
        Arrange(active, 1);
        var (running, upcoming) = SplitCups(Manager.Challenges, now);
        SetupLobby(active, challengeLobbyList, running, _ => challengeJoinArchetype, (card, cup) => card.Apply(cup));
        // The heading shows just when something stands below it; the grid is still refilled with
        // an empty list, which removes its old cards.
        upcomingChallengeLabel?.Show(upcoming.Count > 0);
        if (upcomingChallengeTable is { } later)
        {
            // Scaled from the running cups' grid, whose own height Arrange leaves alone, so
            // repeated refreshes do not shrink the cells further.
            Arrange(later, 1, active.CellHeight * UpcomingCellShare);
            SetupLobby(
                later,
                upcomingChallengeList,
                upcoming,
                _ => challengeJoinUpcomingArchetype,
                (card, cup) => card.Apply(cup)
            );
        }
        SetupWeeklyEventTheme(now);
        if (recalculateTables)
            RecalculateLobbyDialogTables();
    }

    /// <summary>The running cups by their end and the coming ones by their start; a cup without an end is in neither.</summary>
    public static (List<ChallengeData> Running, List<ChallengeData> Upcoming) SplitCups(
        IEnumerable<ChallengeData> cups,
        DateTime now
    )
    {
        // A cup that starts exactly now is running. The end is not tested, so a finished cup stays
        // among the running ones for as long as it is in the list, where its card shows the
        // leader, and its early end sorts it to the front.
        var listed = cups.Where(cup => cup.EndTime != DateTime.MaxValue).ToList();
        return (
            [.. listed.Where(cup => cup.StartTime <= now).OrderBy(cup => cup.EndTime)],
            [.. listed.Where(cup => cup.StartTime > now).OrderBy(cup => cup.StartTime)]
        );
    }

    private void SetupWeeklyEventTheme(DateTime now)
    {
        if (challengeTitleTexture is not { } title || Manager.WeeklyEventThemes is not { } themes)
            return;
        // The first theme whose span holds the present moment wins, both ends included; between
        // themes the title keeps its picture.
        if (themes.Find(theme => theme.StartTime <= now && now <= theme.EndTime) is { } current)
            ChallengeImageLoader.Instance?.ApplyChallengeTextureAsync(title, current.ImageName, null).Forget();
    }

    public void RefreshTournamentLobby()
    {
        if (tournamentJoinTable is not { } grid)
            return;
        Arrange(grid, 2);
        // The null instance makes the card draw the lobby state, with seats and entry price.
        SetupLobby(
            grid,
            tournamentLobbyList,
            Manager.TournamentLobby,
            _ => challengeJoinSmallArchetype,
            (card, tournament) => card.Apply(tournament, null)
        );
    }

    /// <summary>The running tournaments; with none the heading hides and the grid keeps its cards till the next ones.</summary>
    public void RefreshActiveTournaments()
    {
        if (activeTournamentsTable is not { } grid)
            return;
        var running = Manager.GetActiveTournamentInstances();
        activeTournamentsLabel?.Show(running.Count > 0);
        if (running.Count == 0)
            return;
        Arrange(grid, 2);
        SetupLobby(
            grid,
            activetournamentList,
            running,
            _ => challengeJoinSmallArchetype,
            (card, pair) => card.Apply(pair.Tournament, pair.Instance)
        );
    }

    /// <summary>
    /// The finished tournaments that the client still knows; with none at all the heading hides and the grid keeps its
    /// cards till the next ones.
    /// </summary>
    public void RefreshTournamentHistory()
    {
        if (finishedTournamentsTable is not { } grid)
            return;
        var any = Manager.FinishedTournamentInstances.Count > 0;
        finishedTournamentsLabel?.Show(any);
        if (!any)
            return;
        // The card below looks up the tournament by the instance's TypeID, and that lookup would
        // throw for an absent ID or an unknown tournament, so such instances are left out here.
        var finished = Manager
            .FinishedTournamentInstances.Values.Where(instance =>
                instance.TypeID is { } type && Manager.Tournaments.ContainsKey(type)
            )
            .ToList();
        Arrange(grid, 1);
        SetupLobby(
            grid,
            finishedTournamentList,
            finished,
            _ => challengeJoinArchetype,
            (card, instance) => card.Apply(Manager.Tournaments[instance.TypeID!], instance)
        );
    }

    public void SetCurrentChallenge(ChallengeData challenge)
    {
        // Has to be set before RefreshRanking, which reads the cup from here and takes no
        // argument.
        currentChallenge = challenge;
        RefreshRanking();
        // The gradient needs both ends, so when either colour is absent or malformed the two
        // dialogs keep the background they have.
        if (
            CupLook.TryColour(challenge.TopGradientColor, false, out var top)
            && CupLook.TryColour(challenge.BottomGradientColor, false, out var bottom)
        )
        {
            blitzDialog?.SetBackgroundGradient(top, bottom);
            blitzHistoryDialog?.SetBackgroundGradient(top, bottom);
        }
    }

    /// <summary>
    /// Records the tournament and tints the bracket's dialog; the same rule holds as for a cup,
    /// both colours or no change.
    /// </summary>
    public void SetCurrentTournament(TournamentData tournament)
    {
        currentTournament = tournament;
        if (
            CupLook.TryColour(tournament.TopGradientColor, false, out var top)
            && CupLook.TryColour(tournament.BottomGradientColor, false, out var bottom)
        )
            bracketDialog?.SetBackgroundGradient(top, bottom);
    }

    /// <summary>The prize of a standings row: its state (a reward type, or 0) and the text for it.</summary>
    public static (byte State, bool Trophy, string Text) RowPrize(
        ChallengeData cup,
        int index,
        ChallengeData.ChallengeRankingData row
    )
    {
        // The prize goes by the row's place in the list, not by its rank number, and needs at
        // least one game played. With three prize places, index 2 with 4 games gets the third one,
        // while index 3, or a row without games, goes on to the last return.
        if (index < cup.PrizeList.Count && row.GamesPlayed > 0)
        {
            var place = cup.PrizeList[index];
            // Kept apart from the prize shown, because a place may give a trophy together with
            // money or cards.
            var trophy = place.Exists(reward => reward.Type == RewardType.TROPHY);
            // The row's own invitation comes before the place's rewards; after it the first cash,
            // coin or item reward of the place is taken.
            Reward? shown =
                (Reward?)row.TournamentInvitationReward
                ?? place.Find(reward => reward.Type is RewardType.CASH or RewardType.COIN or RewardType.ITEM);
            return shown switch
            {
                null => (0, trophy, ""),
                { Type: RewardType.CASH } => (RewardType.CASH, trophy, CASH_ICON_PREFIX + CupLook.Money(shown.Amount)),
                { Type: RewardType.COIN } => (RewardType.COIN, trophy, COIN_ICON_PREFIX + CupLook.Money(shown.Amount)),
                { Type: RewardType.ITEM } => (RewardType.ITEM, trophy, CupLook.Number(PreviewCardCount(shown))),
                { Type: RewardType.TOURNAMENT_INVITATION } => (RewardType.TOURNAMENT_INVITATION, trophy, ""),
                _ => (0, trophy, ""),
            };
        }
        // Outside the prize places an invitation can still be shown, again only for a team that
        // has played, and there is no trophy.
        return (
            row.TournamentInvitationReward is { } invitation && row.GamesPlayed > 0 ? invitation.Type : (byte)0,
            false,
            ""
        );
    }

    /// <summary>The number of cards the preview of an item prize's card pack holds; 0 without a preview.</summary>
    public static int PreviewCardCount(Reward reward) =>
        (reward as ItemReward)?.Item.CardPackContentData?.Preview?.Cards ?? 0;

    /// <summary>Shows the prize of a standings row's place: cash or coins, cards, a tournament invitation, or none.</summary>
    public static void SetRewardState(ChallengeLeaderObject line, byte state)
    {
        line.currencyPrizeContainer.SetActive(state is RewardType.CASH or RewardType.COIN);
        line.cardPrizeContainer.SetActive(state == RewardType.ITEM);
        line.tournamentInvitationPrizeContainer.SetActive(state == RewardType.TOURNAMENT_INVITATION);
    }

    /// <summary>
    /// A lead gets a plus sign, so 5 reads +5, while 0 and negative numbers are passed on without
    /// one.
    /// </summary>
    public static string GoalText(int difference) =>
        difference >= 1 ? "+" + CupLook.Number(difference) : CupLook.Number(difference);

    /// <summary>
    /// The largest int stands for a team without a rank and is written as a dash.
    /// </summary>
    public static string PositionText(int rank) => rank == int.MaxValue ? "-" : CupLook.Number(rank);

    /// <summary>Refills the standings and the past winners of the shown cup.</summary>
    public void RefreshRanking()
    {
        // A call may come after the popup has been destroyed, or before a cup was chosen; in both
        // cases there is nothing to fill.
        if (IsDestroyed || currentChallenge is not { } cup)
            return;
        var standings = blitzContainer?.itemList;
        var history = blitzHistoryContainer?.itemList;
        // The rows are not pooled as the lobby's cards are: both lists are emptied here and built
        // again, so a refresh cannot double them.
        standings?.ClearChildren();
        history?.ClearChildren();
        var own = DataCollection.TeamManager.MyTeam.Name;

        // The standings are skipped as a whole when their list or row template is missing; the
        // history below is still filled.
        for (var i = 0; i < cup.RankingList.Count && standings is not null && challengeLeaderArchetype is not null; i++)
        {
            var row = cup.RankingList[i];
            var line = challengeLeaderArchetype();
            line.Node.SetParent(standings.Node);
            line.trophyLabel.SetActive(false);
            var (state, trophy, text) = RowPrize(cup, i, row);
            line.trophyLabel.SetActive(trophy);
            if (state is RewardType.CASH or RewardType.COIN)
                line.currencyPrizeLabel.Text = text;
            else if (state == RewardType.ITEM)
                line.cardPrizeLabel.Text = text;
            SetRewardState(line, state);
            // The background marks the player's own team, found by comparing names.
            line.background.SetActive(row.TeamName == own);
            line.gamesLabel.Text = CupLook.Number(row.GamesPlayed);
            line.pointsLabel.Text = CupLook.Number(row.Points);
            line.goalsLabel.Text = GoalText(row.GoalDifference);
            line.teamLabel.Text = PositionText(row.RankPosition) + " " + row.TeamName;
            // Setting the parent places the row in the node tree, and this adds it to the list's
            // own children, which Fit goes through to measure the height.
            standings.AddChild(line.Node.Require<Widget>());
        }
        foreach (var entry in cup.TopTeamHistory)
        {
            if (history is null || challengeHistoryArchetype is null)
                break;
            var line = challengeHistoryArchetype();
            line.Node.SetParent(history.Node);
            line.Setup(entry);
            history.AddChild(line.Node.Require<Widget>());
        }
        // The lists get their new heights before the dialogs recalculate, as the tables would
        // otherwise be laid out by the old ones.
        blitzContainer?.Fit();
        blitzHistoryContainer?.Fit();
        blitzDialog?.RecalculateTables();
        blitzHistoryDialog?.RecalculateTables();
    }

    /// <summary>
    /// Takes a new state of a running bracket from the listener. The lobby sections are redrawn in
    /// any case, the open page only when it shows this tournament.
    /// </summary>
    public void TournamentInPlayUpdate(TournamentData tournament, TournamentInstance tournamentInPlay)
    {
        try
        {
            RedrawTournamentSections();
            // Compared by TypeID, because the page and the news may hold different objects for one
            // tournament. The page keeps its tournament and gets just the new instance.
            if (bracketTop?.currentTournament is { } shown && shown.TypeID == tournament.TypeID)
                bracketTop.ApplyTournament(shown, tournamentInPlay);
            if (bracketContainer?.currentTournament is { } drawn && drawn.TypeID == tournament.TypeID)
                bracketContainer.SetupBracket(bracketTop?.currentTournament ?? drawn, tournamentInPlay);
            // Comes last because it may move the player to another tournament's page, which must
            // not be overwritten by the updates above.
            TryOpenPrioritizedLockedTournament();
        }
        catch (Exception failure)
        {
            // The failure is logged and then passed on, so the caller still sees it.
            Console.WriteLine($"ChallengeTop: TournamentInPlayUpdate: {failure.Message}");
            throw;
        }
    }

    public void TournamentUpdate(TournamentData tournament, bool joinedTournament)
    {
        RedrawTournamentSections();
        if (bracketTop is { } card)
        {
            // A tournament just joined takes over the page, whatever was shown, and starts without
            // an instance. Other news redraws the page only when it is about the tournament shown,
            // and keeps the instance already there.
            if (joinedTournament)
                card.ApplyTournament(tournament, null);
            else if (card.currentTournament is { } shown && shown.TypeID == tournament.TypeID)
                card.ApplyTournament(shown, card.currentTournamentInPlay);
        }
        if (bracketContainer is { } bracket)
        {
            if (joinedTournament)
                bracket.SetupBracket(tournament, null);
            else if (bracket.currentTournament is { } drawn && drawn.TypeID == tournament.TypeID)
                bracket.SetupBracket(drawn, bracket.currentTournamentInPlay);
        }
        TryOpenPrioritizedLockedTournament();
    }

    private void RedrawTournamentSections()
    {
        RefreshActiveTournaments();
        RefreshTournamentHistory();
        RecalculateLobbyDialogTables();
    }

    /// <summary>A locked tournament in which the team is still alive holds the player on its page, without a back button.</summary>
    public bool TryOpenPrioritizedLockedTournament()
    {
        // Returns true when it has opened a page, so that TryOpenRelevantPage does not open
        // another over it. Running brackets are tried before an upcoming one.
        var team = DataCollection.TeamManager.MyTeam.TeamGUID;
        foreach (var (tournament, instance) in Manager.GetActiveTournamentInstances())
        {
            // Passes over tournaments that are not locked and those the team is already out of, so
            // an eliminated player is free to leave.
            if (!tournament.IsLocked || instance.HasTeamBeenEliminated(team))
                continue;
            if (bracketPanel is null)
                return false;
            OpenLocked(tournament, instance);
            return true;
        }
        // Reached when no running bracket holds the player: a locked tournament that is about to
        // start does so as well, still without an instance.
        if (
            Manager.TryGetPrioritizedUpcomingTournament(out var upcoming)
            && upcoming.IsLocked
            && bracketPanel is not null
        )
        {
            OpenLocked(upcoming, null);
            return true;
        }
        return false;
    }

    private void OpenLocked(TournamentData tournament, TournamentInstance? instance)
    {
        // The callers have checked that the panel exists. The button stays off until
        // ChallengeJoinObject.OpenTournament turns it on again.
        bracketPanel!.m_EnableBackButton = false;
        PopupManager.SetCurrentPanel(bracketPanel);
        bracketTop?.ApplyTournament(tournament, instance);
        bracketContainer?.SetupBracket(tournament, instance);
    }

    public void TryOpenRelevantPage()
    {
        // A locked tournament comes before the latest cup; with neither, the lobby stays as the
        // first view.
        if (TryOpenPrioritizedLockedTournament())
            return;
        // Reads the latestChallenge of the cups controller, not the property of the same name in
        // this class.
        if (Challenge.Instance?.latestChallenge is { CanQueueGames: true } latest && blitzPanel is { } page)
        {
            PopupManager.SetCurrentPanel(page);
            blitzTop?.ApplyChallenge(latest);
            Challenge.Instance.RequestRankingRefresh(latest);
        }
    }

    public void InfoButtonPressed()
    {
        if (PopupManager.CreatePopup() is not { } dialog)
            return;
        dialog.UseDefaultSpacers(true, false);
        dialog.AddText("general.cup.cup", new LabelSettings { fontSize = 70, fontStyle = FontStyle.Bold });
        dialog.AddSpacer(50);
        dialog.AddText("general.cup.info", new LabelSettings { spacingY = 50 });
        dialog.AddSpacer(100);
        dialog.AddMenuButtons([new DialogButton("onboarding.ok")]);
    }

    public void GoToChallengeButtonPressed() => GoToChallengePopup();

    /// <summary>The back action of the inner pages: the lobby, drawn afresh.</summary>
    public void PanelBackButton()
    {
        PopupManager.SetCurrentPanelRight(0);
        // News may have come in while an inner page was shown, so the lobby is drawn again from
        // the present state.
        RefreshAll();
    }

    // Entry points for other screens.

    public static void GoToChallengePopup() => CloseActivePopupAndPerformActionOnClosed(OpenChallengePopUp);

    private static void OpenChallengePopUp()
    {
        // The main screen is set first, so that it lies under the popup; the overlay opens only
        // when the cups panel could be made.
        MainNavigator.Instance?.SetToMain();
        if (PopupManager.CreateChallengePanel() is not null)
            PopupManager.Instance?.Open();
    }

    public static void GoToChallengePopupIfMatchPopupIsntActive() =>
        PerformActionIfMatchPopupIsntActive(GoToChallengePopup);

    public static void PerformActionIfMatchPopupIsntActive(Action action)
    {
        // While a match popup is up the action is dropped and not kept for later, so the caller
        // has to ask again.
        if (PopupManager.Instance is { isOpen: true } && PopupManager.IsMatchPopupActive())
            return;
        action();
    }

    /// <summary>Runs the action at once when the overlay is shut, else once its close has ended.</summary>
    public static void CloseActivePopupAndPerformActionOnClosed(Action action)
    {
        if (PopupManager.Instance is not { isOpen: true } overlay)
        {
            action();
            return;
        }
        void Once()
        {
            // Unsubscribes before running the action, because the action may open the overlay
            // again and its next close would then run it a second time.
            overlay.OnClosed -= Once;
            action();
        }
        // Subscribed before Close is called, so that a close that ends at once is not missed.
        overlay.OnClosed += Once;
        overlay.Close();
    }

    // Trophy roads.

    public void RefreshTrophyRoad()
    {
        RefreshTrophyRoadInternal();
        RecalculateLobbyDialogTables();
    }

    private void RefreshTrophyRoadInternal()
    {
        // Only a table with at least one road is filled. An empty list does not reach SetupLobby,
        // so the cards already there are not removed.
        if (trophyRoadTable is { } grid && Manager.TrophyRoads.Count > 0)
        {
            Arrange(grid, 1);
            topSpacer?.SetActive(false);
            SetupLobby(
                grid,
                trophyRoadLobbyList,
                Manager.TrophyRoads.Values.ToList(),
                _ => trophyRoadJoinArchetype,
                (item, road) => item.Apply(road)
            );
        }
        else
        {
            // Without roads the top spacer shows again; the section keeps what it had.
            topSpacer?.SetActive(true);
            // The spacer has changed what the table holds, so the table is laid out again; in the
            // branch above that is left to the callers, which recalculate the dialog's tables.
            table?.Reposition();
        }
    }

    /// <summary>Fills the trophy-road page: its packs, its header card, and the path of its games.</summary>
    public void TrophyRoadUpdate(TrophyRoadData trophyRoad)
    {
        // The packs and the header are filled even when the page has no list for the games.
        trophyRoadPackContainer?.ApplyTrophyRoad(trophyRoad);
        trophyRoadTop?.ApplyTrophyRoad(trophyRoad);
        if (trophyRoadContainer?.itemList is not { } list)
            return;
        list.ClearChildren();

        TrophyRoadMatchElement? previous = null;
        var next = trophyRoad.NextGame;
        // Turns true after the first game that is not won. With games won, won, open, open the
        // first three are playable and the fourth is locked.
        var locked = false;
        for (var i = 0; i < trophyRoad.Games.Count; i++)
        {
            // Even positions take the left template and odd ones the right, so the path winds from
            // side to side.
            var template = i % 2 == 0 ? trophyRoadMatchLeft : trophyRoadMatchRight;
            if (template is null)
                break;
            var game = trophyRoad.Games[i];
            var element = template();
            element.Node.SetParent(list.Node);
            element.Setup(
                game,
                i + 1,
                i == trophyRoad.Games.Count - 1,
                locked,
                game == next,
                trophyRoad.TrophyFileName
            );
            var id = game.GameID;
            element.OnClicked = () => Challenge.Instance?.RequestNextTrophyRoadMatch(trophyRoad, id);
            // The line is drawn from the element before to this one, so it can be set only now
            // that this one exists, and the last element gets none.
            previous?.SetLineTarget(element);
            list.AddChild(element.Node.Require<Widget>());
            previous = element;
            // Updated after Setup, so the first game not won is itself still open and the lock
            // begins with the one after it.
            locked = locked || !game.Won;
        }
        // The list has to have its new height before the dialog's tables are laid out by it.
        trophyRoadContainer.Fit();
        trophyRoadDialog?.RecalculateTables();
    }
}
