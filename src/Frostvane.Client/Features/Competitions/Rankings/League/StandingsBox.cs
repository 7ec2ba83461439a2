/*
 * Shows a league level's standings in one list, in one of two modes. SetupStandingsBox opens an
 * iterator over an open league's ranking, and a pull past either end goes through DragToUpdate and
 * PullAsync to the pager, after which SetupStandingsList rebuilds the rows.
 * SetupTieredStandingsBox ends paging, builds the strip of division buttons and fills the list
 * from the cache or a request. Responses can arrive after the view has moved on, so each callback
 * checks that its iterator or division is still the one on show.
 */
using System.Numerics;
using Frostvane.Client.Features.Competitions.Rankings.Champions;
using Frostvane.Client.Features.Competitions.Rankings.Standings;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.League;

/// <summary>
/// The standings of one league level: an open league's ranking, paged 25 rows at a time by pulling past either end
/// with at most 75 kept, or one division of a tier with a strip of numbered buttons for the tier's divisions.
/// </summary>
public sealed class StandingsBox : Component
{
    public const int PAGE_SIZE = StandingsPager.PAGE_SIZE;
    public const int MAX_LIST_SIZE = StandingsPager.MAX_LIST_SIZE;
    /// <summary>
    /// Kept negative and negated where it is used, so both ends of the list spring back by 190
    /// while a page loads.
    /// </summary>
    public const int SPRING_PANEL_DOWN_OFFSET = -190;
    public const int SPRING_PANEL_UP_OFFSET = 190;
    public const int LIST_START_POSITION = 590;
    public const int BallSpacing = 150;
    private const string RepositionName = "Reposition";
    private const string SettleName = "Settle";
    private const string SpringName = "SpringToListStart";

    public required ScrollList list { get; init; }
    public required ScrollView scrollView { get; init; }
    public required Widget divisionStrip { get; init; }
    public required Node selectDiv { get; init; }
    public required Widget headerWidget { get; init; }
    public required Node header { get; init; }
    public required Func<StandingsBoxListItem> listItem { get; init; }
    public required Func<DivisionBall> divisionBall { get; init; }
    public required Func<Widget> spinner { get; init; }
    public required Func<TeamStandingsDivider> teamStandingsDivider { get; init; }

    /// <summary>Where pages come from; the ranking cache unless a test says.</summary>
    public RankingPageSource? pageSource { get; set; }

    /// <summary>
    /// SetupStandingsBox sets this itself, but a caller of SetupTieredStandingsBox has to set it
    /// beforehand.
    /// </summary>
    public byte leagueId;
    public Colour leagueColor;
    public readonly List<DivisionBall> divisionBalls = [];
    /// <summary>
    /// Holds all that stands in the list, spinners and dividers as well as rows, so an index here
    /// is not a place in the table.
    /// </summary>
    public readonly List<Widget> widgetList = [];
    public RankingIterator? rankingIterator;

    private readonly StandingsPager pager = new();
    /// <summary>
    /// True for an open league, whose ranking comes in pages; a division arrives whole, and a pull
    /// there loads nothing.
    /// </summary>
    private bool paging;
    private bool subscribed;
    private bool pulling;
    /// <summary>
    /// The division last asked for, or -1 for an open league. A response for another division is
    /// dropped by comparing with it.
    /// </summary>
    private int shownDivision = -1;
    /// <summary>
    /// The strength of a scroll to the start that is still owed, or null when none is; it survives
    /// while the box is hidden.
    /// </summary>
    private float? pendingSpring;

    // The spinners above and below an open league's rows, which turn only while a page comes to their end.
    private Widget? topSpinner;
    private Widget? bottomSpinner;

    public List<RankingPlacement> rankings => pager.Rankings;
    public int objectsAdded => pager.ObjectsAdded;
    public bool removed => pager.Removed;
    public Direction direction => pager.Direction;

    /// <summary>The rows on show, in list order.</summary>
    public IEnumerable<StandingsBoxListItem> Rows =>
        widgetList.Select(widget => widget.Node.GetComponent<StandingsBoxListItem>()).OfType<StandingsBoxListItem>();

    /// <summary>
    /// The iterator is disposable and belongs to this box, so it is released here as well as
    /// whenever it is replaced.
    /// </summary>
    protected override void OnDestroy() => rankingIterator?.Dispose();

    public void SetupStandingsBox(byte shownLeague, LeagueData data, LeaguePlacementData? myPlacement)
    {
        leagueId = shownLeague;
        shownDivision = -1;
        paging = true;
        // The handler stays on the view across setups; adding it again for each league would start
        // several pulls from one release.
        if (!subscribed)
        {
            list.View.ReleasedPastEdge += _ => DragToUpdate();
            subscribed = true;
        }
        list.View.DragsWhenContentFits = true;
        list.View.EndSpringBack = -SPRING_PANEL_DOWN_OFFSET;
        list.View.StartSpringBack = SPRING_PANEL_UP_OFFSET;
        leagueColor = DivisionManager.Visuals(shownLeague).IconColor;
        PlaceHeader(top: 0, bottom: -100);
        SpringToListStart(100);
        ClearDivisionSwap();
        pager.Clear();
        selectDiv.SetActive(false);
        rankingIterator?.Dispose();
        // In the club's own league the iterator starts from the club's placement, so the first
        // page can show its surroundings; elsewhere it starts from the league's data.
        rankingIterator =
            myPlacement is { } own && own.LeagueID == shownLeague
                ? RankingIterator.Create(PAGE_SIZE, own, source: pageSource)
                : RankingIterator.Create(PAGE_SIZE, data, source: pageSource);
        if (rankingIterator is not { } iterator)
        {
            ClearList();
            return;
        }
        iterator.Current(result =>
        {
            // The page may come after another league was chosen. Comparing iterators catches that,
            // even if the same league was opened again in between.
            if (result is null || iterator != rankingIterator || !this.IsAlive())
                return;
            // The pager has to hold the new page first, because SetupStandingsList reads its rows
            // from there.
            pager.Reset(result.Rankings);
            SetupStandingsList();
            SpringToListStart(100);
        });
    }

    /// <summary>
    /// Springs the list back to where it starts, <see cref="LIST_START_POSITION"/> below the box's top: the list's
    /// own start in the view, as its content begins under the header at that depth, with the page's first row right
    /// under the captions and the wheel's row above it out of sight until a pull past the top. The place is taken once
    /// the rows stand: a box set up behind the league's overview springs when it shows.
    /// </summary>
    private void SpringToListStart(float strength)
    {
        pendingSpring = strength;
        StopTasklet(SpringName);
        if (Node.ActiveInTree)
            StartTasklet(SpringName, SpringOnceLaidOut());
    }

    /// <summary>
    /// A scroll asked for while the box was hidden could not be measured then, so it is started
    /// again here.
    /// </summary>
    protected override void OnEnable()
    {
        if (pendingSpring is not null)
            StartTasklet(SpringName, SpringOnceLaidOut());
    }

    private IEnumerator<Wait> SpringOnceLaidOut()
    {
        // The new rows have no final size until the frame's layout is done, and the measurements
        // below depend on it.
        yield return Wait.WaitForEndOfFrame;
        // Leaving while hidden keeps pendingSpring set, which lets OnEnable try again.
        if (pendingSpring is not { } strength || !list.View.Node.ActiveInTree)
            yield break;
        pendingSpring = null;
        var view = list.View;
        var from = view.Position;
        // Progress is moved to 1 and then to 0 to read the list's two end positions, and the old
        // position is put back so the spring starts from where the list stood.
        view.Progress = 1;
        var end = view.Position;
        view.Progress = 0;
        var start = view.Position;
        view.Position = from;
        var wheel = topSpinner is { Node.IsDestroyed: false } ? topSpinner.Size.Y : 0;
        // Scrolls past the top spinner, but no further than the list can go: with a 110-high
        // spinner and 400 of room it moves 110, and with 60 of room it moves 60.
        view.SpringTo(start + new Vector2(0, Math.Min(wheel, end.Y - start.Y)), strength);
    }

    /// <summary>
    /// Rebuilds the whole list from the pager's rows, between a spinner at the top and one at the
    /// bottom. Both are added still and turn while PullAsync waits for a page.
    /// </summary>
    public void SetupStandingsList()
    {
        ClearList();
        // A league missing from the cache counts as 0 promotions, so no row from place 1 down is
        // marked as promoted.
        var promotions = DataCollection.RankingManager.Leagues.TryGetValue(leagueId, out var league)
            ? league.EndOfSeasonPromotions
            : 0;
        var own = DataCollection.TeamManager.MyTeam.TeamGUID;
        topSpinner = AddSpinner();
        foreach (var entry in rankings)
        {
            var row = listItem();
            AddWidget(row.Require<Widget>());
            row.Setup(
                entry.Placement,
                entry.Ranking.TeamName,
                entry.Ranking.GamesPlayed,
                entry.Ranking.RankingPoints,
                leagueColor,
                entry.Ranking.ObjectID == own,
                promotions >= entry.Placement,
                false
            );
            // The line goes under the last promoted place: with 10 promotions, places 1 to 10 are
            // marked and the line follows row 10. A page without that place has no line.
            if (entry.Placement == promotions)
                AddDivider(BLXColor.LightBlue);
        }
        bottomSpinner = AddSpinner();
        StandingsPaging.Loading(topSpinner, false);
        StandingsPaging.Loading(bottomSpinner, false);
        // The entrance is played when the box is visible; the earlier run is stopped first, since
        // its rows have just been destroyed.
        if (Node.ActiveInTree)
        {
            StopTasklet(RepositionName);
            StartTasklet(RepositionName, Reposition(direction));
        }
    }

    public void SetupTieredStandingsBox(List<LeagueData.Division> divisions, int activeDiv)
    {
        ClearDivisionSwap();
        ClearList();
        // Paging is switched off and the iterator dropped, so a ranking page still on its way no
        // longer matches and is ignored.
        paging = false;
        rankingIterator?.Dispose();
        rankingIterator = null;
        DataCollection.RankingManager.Leagues.TryGetValue(leagueId, out var league);
        // A single division leaves nothing to choose, so the strip is hidden and the header moves
        // up into its place.
        if (divisions.Count > 1)
        {
            selectDiv.SetActive(true);
            PlaceHeader(top: -200, bottom: -300);
            foreach (var division in divisions)
                AddToDivisionSwap(league, division.ID, division.ID == activeDiv);
        }
        else
        {
            selectDiv.SetActive(false);
            PlaceHeader(top: 0, bottom: -100);
        }
        leagueColor = DivisionManager.Visuals(leagueId).IconColor;
        shownDivision = activeDiv;
        // A division already in the cache is shown at once, without a request.
        if (
            DataCollection.RankingManager.ChampionsDivisionInfos.TryGetValue(activeDiv, out var held)
            && league is not null
        )
        {
            SetupTieredList(held, league);
            return;
        }
        RankingRequests.RequestChampionsDivisionInformation(
            activeDiv,
            (code, information) =>
            {
                // Another button may have been pressed while this request ran; its division is
                // then in shownDivision, and this answer must not overwrite it.
                if (
                    code != ResponseCode.SUCCEEDED
                    || information is null
                    || !this.IsAlive()
                    || shownDivision != activeDiv
                )
                    return;
                if (DataCollection.RankingManager.Leagues.TryGetValue(leagueId, out var known))
                    SetupTieredList(information, known);
            }
        );
    }

    public void AddToDivisionSwap(LeagueData? league, int divisionID, bool isSelected)
    {
        _ = league;
        var ball = divisionBall();
        // The count before adding gives the button's place: the third gets index 2, stands at 300
        // and reads "3".
        var index = divisionBalls.Count;
        var widget = ball.Require<Widget>();
        divisionStrip.Add(widget);
        widget.Left(index * BallSpacing).CentreY();
        ball.nr.Text = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A drag may begin on a button and not on the strip behind it, so the button passes drags
        // to the same view.
        ball.scrollView = ball.Node.GetOrAttach<DragScrollView>();
        ball.scrollView.ScrollView = scrollView;
        divisionBalls.Add(ball);
        ball.background.Colour = isSelected ? Colour.Black : BLXColor.Blue;
        if (isSelected)
            scrollView.SpringTo(new Vector2(4, 0), 10);
        ball.button.Clicks.Add(() =>
        {
            // All buttons go back to blue first and the pressed one turns black at the end, so
            // there is no need to remember which was selected.
            foreach (var other in divisionBalls)
                other.background.Colour = BLXColor.Blue;
            ClearList();
            // Set before the request goes out, because the callback compares against it and an
            // earlier request's answer is refused from here on.
            shownDivision = divisionID;
            RankingRequests.RequestChampionsDivisionInformation(
                divisionID,
                (code, information) =>
                {
                    if (
                        code != ResponseCode.SUCCEEDED
                        || information is null
                        || !this.IsAlive()
                        || shownDivision != divisionID
                        || !DataCollection.RankingManager.Leagues.TryGetValue(leagueId, out var known)
                    )
                        return;
                    SetupTieredList(information, known);
                    list.View.ResetPosition();
                }
            );
            ball.background.Colour = Colour.Black;
        });
        scrollView.ResetPosition();
    }

    /// <summary>
    /// Fills the list with one division's teams. It clears the list first, so a division that
    /// belongs to no tier of the league leaves it empty.
    /// </summary>
    public void SetupTieredList(DivisionInformationData data, LeagueData league)
    {
        var tier = league.GetDivisionTierFromDivisionID(data.ID);
        paging = false;
        ClearList();
        if (tier is null)
            return;
        var own = DataCollection.TeamManager.MyTeam.TeamGUID;
        var position = 1;
        // Places are counted from 1 in the order in which data.Teams yields its teams.
        foreach (var team in data.Teams.Values)
        {
            // The red line goes above the first demoted place and the blue one below the last
            // promoted place. With thresholds of 2 and 9, blue follows row 2 and red comes before
            // row 9.
            if (position == tier.DemotionThreshold)
                AddDivider(BLXColor.Red);
            var row = listItem();
            AddWidget(row.Require<Widget>());
            row.Setup(
                position,
                team.Name,
                team.GamesPlayed,
                team.Points,
                leagueColor,
                team.ID == own,
                tier.PromotionThreshold >= position && data.ID > 0,
                position >= tier.DemotionThreshold
            );
            if (position == tier.PromotionThreshold)
                AddDivider(BLXColor.LightBlue);
            position++;
        }
    }

    /// <summary>
    /// The nodes and the list of buttons are cleared together; a button left in divisionBalls would
    /// be recoloured after its node was destroyed, and the next strip would be numbered from the
    /// wrong start.
    /// </summary>
    public void ClearDivisionSwap()
    {
        divisionStrip.Node.DestroyChildren();
        divisionBalls.Clear();
    }

    /// <summary>
    /// Destroys the spinners too, while their fields still refer to them, which is why the users of
    /// those fields check IsDestroyed.
    /// </summary>
    public void ClearList()
    {
        foreach (var widget in widgetList)
            widget.Node.Destroy();
        widgetList.Clear();
    }

    /// <summary>A release past an end of an open league's list brings the next page on that side.</summary>
    public void DragToUpdate()
    {
        // A spring moving towards positive Y follows a pull at the top and asks for the page
        // above; otherwise the page below is fetched.
        if (paging)
            _ = PullAsync(list.View is { SpringDirection.Y: > 0 } ? Direction.UP : Direction.DOWN);
    }

    public async Task PullAsync(Direction pull)
    {
        // One pull runs at a time, so a second release during loading is ignored and the same page
        // is not taken twice.
        if (pulling || rankingIterator is not { } iterator)
            return;
        pulling = true;
        // Held in a local because a page that arrives replaces both spinner fields before the
        // finally block runs.
        var spinner = pull == Direction.UP ? topSpinner : bottomSpinner;
        StandingsPaging.Loading(spinner, true);
        try
        {
            var result = await StandingsPaging.PullAsync(iterator, pager, pull);
            if (result is null || iterator != rankingIterator || !this.IsAlive())
                return;
            // Take merges the page into the pager's rows and sets its direction and added count,
            // which the rebuild and the check below rely on.
            pager.Take(pull, result.Rankings);
            SetupStandingsList();
            // When the pull added no rows, the view is settled by its own tasklet, as there is
            // nothing new to scroll to.
            if (pager.ObjectsAdded == 0)
                StartTasklet(SettleName, StandingsPaging.Settle(list.View));
        }
        finally
        {
            // Cleared in the finally block so that a failed or outdated pull does not block the
            // later ones.
            pulling = false;
            // A page that came has built the list anew, with its spinners still.
            if (this.IsAlive() && spinner is { Node.IsDestroyed: false })
                StandingsPaging.Loading(spinner, false);
        }
    }

    /// <summary>
    /// Replays the rows' scale animation one after another, in the order the pager gives for the
    /// direction moved. The first frames are left for the new rows to be laid out.
    /// </summary>
    private IEnumerator<Wait> Reposition(Direction moved)
    {
        for (var i = 0; i < 3; i++)
            yield return Wait.WaitForEndOfFrame;
        foreach (var index in pager.RepositionOrder(moved, widgetList.Count))
        {
            // The list also holds widgets that may have no TweenScale; they are passed over
            // without adding to the delay.
            if (widgetList[index].Node.GetComponent<TweenScale>() is not { } tween)
                continue;
            tween.ResetToBeginning();
            tween.PlayForward();
            // Staggers the rows by a hundredth of a second, so ten rows start over about a tenth
            // of a second.
            yield return Wait.Seconds(0.01f);
        }
    }

    /// <summary>
    /// Both offsets are measured from the parent's top edge, with negative values going down. The
    /// two uses, 0 to -100 and -200 to -300, keep the header 100 high.
    /// </summary>
    private void PlaceHeader(int top, int bottom)
    {
        headerWidget.TopAnchor.SetToParent(1, top);
        headerWidget.BottomAnchor.SetToParent(1, bottom);
    }

    private Widget AddSpinner()
    {
        var made = spinner();
        made.Node.GetComponentInChildren<Sprite>()?.Colour = BLXColor.HexToColor("1770D5");
        AddWidget(made);
        return made;
    }

    private void AddDivider(Colour colour)
    {
        var divider = teamStandingsDivider();
        AddWidget(divider.Require<Widget>());
        divider.Apply(colour);
    }

    /// <summary>
    /// Spinners, rows and dividers go through here, so that what is added to the list is also in
    /// widgetList; ClearList would miss a widget added to the list alone.
    /// </summary>
    private void AddWidget(Widget widget)
    {
        list.Rows.Node.Add(widget.Node);
        widgetList.Add(widget);
    }
}
