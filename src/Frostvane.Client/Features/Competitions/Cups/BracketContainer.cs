/*
 * Draws a tournament's knockout tree and lets the player step through its rounds. SetupBracket is
 * the entry: it stores the tournament and instance, derives the state, drops the old pages and
 * builds new ones for the lobby, running or finished case. The pages lie on top of each other, so
 * stepping hides one and ShowPage reveals the next, resizes the list and updates the bottom bar.
 * The bottom bar, panel and dialog are optional. The step methods and captions rely on
 * bracketPages and currentPage agreeing.
 */
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Tournaments;
using TournamentInstance = Frostvane.State.Model.Tournaments.TournamentData.TournamentInstance;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>
/// The knockout view of a tournament: one page per round, each a list of seat pairs, with the round's name and two
/// arrows on the bottom bar; before the start, one page with every seat of the lobby.
/// </summary>
public sealed class BracketContainer : Component
{
    /// <summary>The seat counts that a bracket can be drawn for; others show an empty bracket.</summary>
    public const int MinSeats = 2;
    public const int MaxSeats = 1024;

    public required Func<ChallengeListContainer> roundContainerArchetype { get; init; }
    public required Func<TournamentSeatObject> tournamentSeatArchetype { get; init; }
    public required Func<TournamentSeatGroup> tournamentSeatGroupArchetype { get; init; }
    public required Func<Widget> spacerObject { get; init; }
    public required ListContentSizeFitter seatList { get; init; }
    public ChallengeInfoBottomObject? bottomObject { get; set; }
    public ModularPanel? panel { get; set; }
    public ModularDialog? dialog { get; set; }

    /// <summary>
    /// In round order: index 0 is round 1. The lobby has a single page.
    /// </summary>
    public List<ChallengeListContainer> bracketPages { get; } = [];
    /// <summary>
    /// Zero-based index into bracketPages; it is reset to 0 on a rebuild, before the setup methods
    /// move it.
    /// </summary>
    public int currentPage { get; private set; }
    public TournamentData? currentTournament { get; private set; }
    public TournamentInstance? currentTournamentInPlay { get; private set; }
    public State state { get; private set; }

    public enum State
    {
        Lobby = 0,
        InPlay = 1,
        Finished = 2,
    }

    /// <summary>
    /// No instance means the tournament hasn't started for this view; a winner ends it, and
    /// anything else counts as running.
    /// </summary>
    public void SetState(TournamentInstance? instance) =>
        state =
            instance is null ? State.Lobby
            : instance.WinnerID is not null ? State.Finished
            : State.InPlay;

    /// <summary>
    /// An unknown ID, or no current tournament, looks up as null and so gives Lobby.
    /// </summary>
    public void SetState(string instanceID) =>
        SetState(currentTournament?.TournamentInstances.GetValueOrDefault(instanceID));

    /// <summary>
    /// Rebuilds everything from scratch, so it can be called again whenever the tournament's data
    /// changes.
    /// </summary>
    public void SetupBracket(TournamentData tournament, TournamentInstance? instance)
    {
        currentTournament = tournament;
        currentTournamentInPlay = instance;
        // Must come before the branches below: any state but Lobby proves that the instance isn't
        // null, which is what the null-forgiving arguments rely on.
        SetState(instance);

        // The nodes are destroyed while bracketPages still lists them; clearing it first would
        // leave the old pages in the tree.
        foreach (var page in bracketPages)
            page.Node.Destroy();
        seatList.ClearChildren();
        // A starting height that lasts until a page is fitted; with a rejected seat count no page
        // is, and it stays at 40.
        seatList.Node.Require<Widget>().Height = 40;
        currentPage = 0;
        bracketPages.Clear();

        // A seat count from the server that no bracket can have is drawn as no bracket at all.
        if (tournament.MaxSeats is < MinSeats or > MaxSeats)
            Debug.LogError($"BracketContainer: tournament {tournament.TypeID} has {tournament.MaxSeats} seats");
        else if (state == State.Lobby)
            SetupLobby();
        else if (state == State.InPlay)
            SetupInPlay(tournament, instance!);
        else
            SetupFinished(tournament, instance!);

        if (bottomObject is { } bottom)
        {
            // If one colour parses, it serves both ends: a top colour alone gives top and top. If
            // neither does, the bar keeps the gradient it has.
            var hasTop = CupLook.TryColour(tournament.TopGradientColor, true, out var top);
            var hasBottom = CupLook.TryColour(tournament.BottomGradientColor, true, out var low);
            if (hasTop || hasBottom)
                bottom.SetGradient(hasTop ? top : low, hasBottom ? low : top);
            // Handlers are cleared first because a rebuild adds them again; after two rebuilds,
            // one press would otherwise step two rounds.
            bottom.leftButton.Clicks.Clear();
            bottom.leftButton.Clicks.Add(StepBack);
            bottom.rightButton.Clicks.Clear();
            bottom.rightButton.Clicks.Add(StepForward);
            // Without pages there is nothing to step through, and UpdateBottomObject hasn't run to
            // hide the arrows.
            if (bracketPages.Count == 0)
            {
                bottom.leftButton.SetActive(false);
                bottom.rightButton.SetActive(false);
                bottom.currentRoundLabel.SetKey("");
            }
        }
        TryDelayReposition();
    }

    /// <summary>A page lies over the others at the top of the bracket; the bracket is as tall as the page shown.</summary>
    private ChallengeListContainer AddPage()
    {
        var page = roundContainerArchetype();
        page.Node.SetParent(seatList.Node);
        var box = page.Node.Require<Widget>();
        // The pairs keep the page's margins, as wide as the cards above them.
        box.LeftAnchor.Set(seatList.Node, ListContentSizeFitter.LEFT, Theme.Margin);
        // The offset is negative so that the right edge moves inward, mirroring the left one.
        box.RightAnchor.Set(seatList.Node, ListContentSizeFitter.RIGHT, -Theme.Margin);
        box.TopAnchor.Set(seatList.Node, ListContentSizeFitter.TOP, 0);
        bracketPages.Add(page);
        return page;
    }

    /// <summary>
    /// The page measures itself and returns its height, which the surrounding list takes over.
    /// </summary>
    private void Fit(ChallengeListContainer page) => seatList.Node.Require<Widget>().Height = page.Fit();

    /// <summary>
    /// The pair is put both in the node tree and in the page's item list, and returned unfilled for
    /// the caller to apply seats to.
    /// </summary>
    private TournamentSeatGroup AddPair(ChallengeListContainer page)
    {
        var pair = tournamentSeatGroupArchetype();
        pair.Node.SetParent(page.itemList.Node);
        page.itemList.AddChild(pair.Node.Require<Widget>());
        return pair;
    }

    /// <summary>
    /// Fills seats from the front: with 8 seats and 5 entrants, seats 1 to 5 show as taken and 6 to
    /// 8 as free, in four pairs.
    /// </summary>
    public void SetupLobby()
    {
        if (currentTournament is not { } tournament)
            return;
        var page = AddPage();
        var seated = tournament.SeatList.Values.ToList();
        var remaining = seated.Count;
        TournamentSeatGroup? pair = null;
        for (var seat = 1; seat <= tournament.MaxSeats; seat++)
        {
            // A seat gets its entrant's record just in invite-only tournaments; elsewhere it is
            // marked taken or free with no record. Seats count from 1, the list from 0.
            var record = tournament.IsInviteOnly && seat - 1 < seated.Count ? seated[seat - 1] : null;
            var taken = remaining > 0;
            if (taken)
                remaining--;
            // Odd seats open a new pair as home and even seats complete it as guest, so seat 3
            // starts the second pair.
            if (seat % 2 == 1)
            {
                pair = AddPair(page);
                pair.homeTeamObject.Apply(seat, taken, record);
            }
            else
                pair?.guestTeamObject.Apply(seat, taken, record);
        }
        Fit(page);
    }

    /// <summary>The rounds of a bracket of so many seats: 4 give 2, 8 give 3, 16 give 4.</summary>
    public static int Rounds(int maxSeats) => (int)(float)Math.Log2(maxSeats);

    /// <summary>
    /// Builds one page per round from played and upcoming games, then shows the latest round that
    /// has any game.
    /// </summary>
    public void SetupInPlay(TournamentData tournament, TournamentInstance instance)
    {
        var rounds = Rounds(tournament.MaxSeats);
        var seats = tournament.MaxSeats;
        var now = DateTimeServer.UtcNow;
        // The seat count halves with each round: 16 seats give 16, 8, 4 and 2.
        for (var r = 0; r < rounds; r++, seats /= 2)
        {
            var page = AddPage();
            // Rounds in the data count from 1, while r counts from 0.
            var played = instance.PlayedGames.FindAll(game => game.Round == r + 1);
            var upcoming = instance.UpcomingGames.FindAll(game => game.Round == r + 1);
            // A round with no games yet shows numbered placeholder pairs. In round 3 of 16 seats,
            // four seats remain, giving pairs 1-2 and 3-4.
            if (played.Count == 0 && upcoming.Count == 0)
            {
                for (var i = 0; i < seats; i += 2)
                {
                    var pair = AddPair(page);
                    pair.homeTeamObject.Apply(i + 1, true, null);
                    pair.guestTeamObject.Apply(i + 2, true, null);
                }
            }
            foreach (var game in played)
            {
                // Rounds are visited in ascending order, so the last one with a game wins.
                currentPage = r;
                var pair = AddPair(page);
                if (Seats(instance, game) is var (home, guest))
                {
                    // A game lacking either score counts as in progress and passes null for the
                    // home win. With both scores, 3-2 passes true, while 2-3 and a draw pass
                    // false.
                    var inProgress = game.HomeGoals is null || game.GuestGoals is null;
                    pair.ApplyPlayedGame(
                        game,
                        home,
                        guest,
                        inProgress ? null : game.GuestGoals < game.HomeGoals,
                        tournament,
                        inProgress
                    );
                }
            }
            foreach (var game in upcoming)
            {
                // Set before the time check, so a round still becomes the current page when its
                // games are skipped below for a start time already past. A start equal to now is
                // kept.
                currentPage = r;
                if (game.StartTime < now)
                    continue;
                var pair = AddPair(page);
                if (Seats(instance, game) is var (home, guest))
                    pair.ApplyUpcomingGame(game, home, guest);
            }
            if (played.Count > 0)
                AddSpacer(page);
            // This sizes the page alone, not the list around it; ShowPage does that for the page
            // finally shown.
            page.Fit();
            page.SetActive(false);
        }
        ShowPage(currentPage);
    }

    /// <summary>
    /// Builds a page for every round from the played games and opens on the final.
    /// </summary>
    public void SetupFinished(TournamentData tournament, TournamentInstance instance)
    {
        var rounds = Rounds(tournament.MaxSeats);
        for (var r = 0; r < rounds; r++)
        {
            // Overwritten on each pass, so it ends at the last round.
            currentPage = r;
            var page = AddPage();
            page.itemList.ClearChildren();
            foreach (var game in instance.PlayedGames.Where(game => game.Round == r + 1))
            {
                var pair = AddPair(page);
                // A missing score passes false here, not null as in a running bracket, since no
                // game counts as in progress any more.
                if (Seats(instance, game) is var (home, guest))
                    pair.ApplyHistory(
                        game,
                        home,
                        guest,
                        game is { HomeGoals: { } homeGoals, GuestGoals: { } guestGoals } && guestGoals < homeGoals,
                        tournament
                    );
            }
            // The final's page gets no spacer.
            if (r < rounds - 1)
                AddSpacer(page);
            page.Fit();
            page.SetActive(false);
        }
        ShowPage(currentPage);
    }

    /// <summary>
    /// Finds both sides of a game in the instance's seat list. A missing ID, or one with no seat,
    /// gives null for the pair as a whole, and callers then leave that pair unfilled. Played games
    /// are accepted too.
    /// </summary>
    private static (TournamentData.SeatData Home, TournamentData.SeatData Guest)? Seats(
        TournamentInstance instance,
        TournamentInstance.UpcomingGame game
    ) =>
        game.HomeID is { } homeID
        && game.GuestID is { } guestID
        && instance.SeatList.TryGetValue(homeID, out var home)
        && instance.SeatList.TryGetValue(guestID, out var guest)
            ? (home, guest)
            : null;

    private void AddSpacer(ChallengeListContainer page)
    {
        var spacer = spacerObject();
        spacer.Node.SetParent(page.itemList.Node);
        page.itemList.AddChild(spacer);
    }

    /// <summary>
    /// Reveals a page without hiding the one before, so the caller must do that first. An index
    /// outside the list shows nothing, though the bottom bar is still updated.
    /// </summary>
    private void ShowPage(int page)
    {
        if (page >= 0 && page < bracketPages.Count)
        {
            bracketPages[page].SetActive(true);
            Fit(bracketPages[page]);
        }
        UpdateBottomObject(page);
    }

    /// <summary>The round's caption and the arrows that lead away from it.</summary>
    public void UpdateBottomObject(int page)
    {
        if (bottomObject is not { } bottom || currentTournament is not { } tournament)
            return;
        var pages = bracketPages.Count;
        // Both arrows are switched on first, then hidden where they lead nowhere; this brings the
        // right arrow back after leaving the final.
        bottom.leftButton.SetActive(true);
        bottom.rightButton.SetActive(true);
        // The last three rounds are named by their distance from the end: of five pages, index 4
        // is the final, 3 the semi-final and 2 the quarter-final.
        if (pages == page + 1)
        {
            bottom.currentRoundLabel.SetKey("general.cup.final");
            bottom.rightButton.SetActive(false);
        }
        else if (pages == page + 2)
            bottom.currentRoundLabel.SetKey("general.cup.semi_final");
        else if (pages == page + 3)
            bottom.currentRoundLabel.SetKey("general.cup.quarter_final");
        else
        {
            bottom.currentRoundLabel.SetKey("general.cup.round_of_x");
            // The shift divides the seats by two per round passed: with 32 seats, page 0 gives 32
            // and page 1 gives 16.
            bottom.currentRoundLabel.SetDynamicValue("x", CupLook.Number(tournament.MaxSeats / (1 << page)));
        }
        if (page == 0)
            bottom.leftButton.SetActive(false);
        if (pages == 1)
        {
            bottom.leftButton.SetActive(false);
            bottom.rightButton.SetActive(false);
        }
    }

    public void StepBack() => Step(-1);

    public void StepForward() => Step(1);

    /// <summary>
    /// Moves by one page in either direction; a step past either end is ignored and leaves the view
    /// as it is.
    /// </summary>
    private void Step(int by)
    {
        var next = currentPage + by;
        if (next < 0 || next >= bracketPages.Count)
            return;
        // The old page is hidden while currentPage still points to it.
        bracketPages[currentPage].SetActive(false);
        currentPage = next;
        ShowPage(currentPage);
        // The new page may differ in height, so the table is laid out again before the scroll view
        // returns to its start.
        dialog?.RecalculateTables();
        (dialog?.GetComponentInChildren<ScrollView>() ?? dialog?.GetComponentInParent<ScrollView>())?.ResetPosition();
    }

    /// <summary>While the bracket shows, the dialog's table is laid out again three frames after a rebuild.</summary>
    public bool TryDelayReposition()
    {
        // Returns true when the layout was put off to the tasklet; outside the active tree it is
        // done at once and the result is false.
        if (Node.ActiveInTree)
        {
            StartTasklet(Reposition());
            return true;
        }
        dialog?.RecalculateTables();
        return false;
    }

    private IEnumerator<Wait> Reposition()
    {
        for (var i = 0; i < 3; i++)
            yield return Wait.WaitForEndOfFrame;
        // The dialog is read after the wait, so one assigned or cleared in the meantime is
        // respected.
        dialog?.RecalculateTables();
    }
}
