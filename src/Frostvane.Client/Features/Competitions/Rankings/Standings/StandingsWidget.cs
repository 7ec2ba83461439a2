using System.Numerics;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.Standings;

/// <summary>
/// The standings page of an open league: the leader in a fixed row, the pages around the team in a list that grows
/// when it is pulled past either end, and the division bar.
/// </summary>
public sealed class StandingsWidget : Component
{
    public const int PAGE_SIZE = StandingsPager.PAGE_SIZE;
    public const int MAX_LIST_SIZE = StandingsPager.MAX_LIST_SIZE;
    public const int SPRING_PANEL_DOWN_OFFSET = -190;
    public const int SPRING_PANEL_UP_OFFSET = 0;
    private const string RepositionName = "Reposition";
    private const string SettleName = "Settle";

    public required CurrentDivisionProgressBar progressBar { get; init; }
    public Label? RankTextLabel { get; init; }
    public Label? TeamTextLabel { get; init; }
    public Label? PointsTextLabel { get; init; }
    public required Func<CurrentDivisionTop5ListItem> leaderListElementArchetype { get; init; }
    public required Func<CurrentDivisionTop5ListItem> top5ListElementArchetype { get; init; }

    /// <summary>The leader's row: its top and bottom edges below the page's top.</summary>
    public const int LEADER_TOP = 700;
    public const int LEADER_BOTTOM = 800;
    public ScrollView? scrollView { get; set; }
    public required StandingsList standingsList { get; init; }
    public ModularDialog? dialog { get; set; }
    public Widget? topSpinner { get; set; }
    public Widget? bottomSpinner { get; set; }

    /// <summary>Where pages come from; the ranking cache unless a test says.</summary>
    public RankingPageSource? pageSource { get; set; }

    public LeagueData? league;
    public LeaguePlacementData? myPlacement;
    public RankingIterator? rankingIterator;
    public RankingData? leader;
    public CurrentDivisionTop5ListItem? leaderObject;

    private readonly StandingsPager pager = new();
    private bool subscribed;
    private bool pulling;

    public List<RankingPlacement> rankings => pager.Rankings;
    public int objectsAdded => pager.ObjectsAdded;
    public bool removed => pager.Removed;
    public Direction direction => pager.Direction;

    /// <summary>The rows on show, in list order.</summary>
    public IReadOnlyList<CurrentDivisionTop5ListItem> Rows =>
        [
            .. standingsList.listElementsContainer.children.Select(row =>
                row.Node.GetComponent<CurrentDivisionTop5ListItem>()!
            ),
        ];

    protected override void Start()
    {
        Subscribe();
        foreach (var spinner in new[] { topSpinner, bottomSpinner })
            spinner?.Node.GetComponentInChildren<Sprite>()?.Colour = BLXColor.HexToColor("1770D5");
    }

    protected override void OnDestroy()
    {
        rankingIterator?.Dispose();
        scrollView?.ReleasedPastEdge -= OnReleasedPastEdge;
    }

    private void Subscribe()
    {
        if (subscribed || scrollView is null)
            return;
        subscribed = true;
        scrollView.ReleasedPastEdge += OnReleasedPastEdge;
        // A short page can still be pulled past its ends for the pages beside it.
        scrollView.DragsWhenContentFits = true;
        scrollView.EndSpringBack = -SPRING_PANEL_DOWN_OFFSET;
        scrollView.StartSpringBack = SPRING_PANEL_UP_OFFSET;
    }

    /// <summary>The drawing depth of the head's panel and of the leader's row, over the page's list.</summary>
    public int HeadDepth
    {
        get => headDepth;
        set
        {
            headDepth = value;
            GetComponentInChildren<Panel>(true)?.Depth = value;
            leaderPanel?.Depth = value;
        }
    }

    private int headDepth;
    private Panel? leaderPanel;

    /// <summary>
    /// The leader's row stands in the page, from 700 to 800 below its top and from edge to edge, over the list that
    /// is pulled beneath it. Without a page it stands in the head.
    /// </summary>
    private CurrentDivisionTop5ListItem? MakeLeaderRow()
    {
        var page = dialog?.Node ?? Node;
        var holder = page.Add(new Panel().Named("LeaderRowPanel"));
        holder.TopAnchor.Set(page, 1, -LEADER_TOP);
        holder.BottomAnchor.Set(page, 1, -LEADER_BOTTOM);
        holder.LeftAnchor.Set(page, 0, 0);
        holder.RightAnchor.Set(page, 1, 0);
        if (headDepth != 0)
            holder.Depth = headDepth;
        leaderPanel = holder;
        // Its card is narrower and lower than the holder: the holder's ground hides the rows beneath around it.
        holder.Add(RankingLayout.Backdrop());
        var row = leaderListElementArchetype();
        holder.Node.Add(row.Node);
        // The row's card keeps the list's width, in the middle of the page.
        row.Require<Widget>().Top().Bottom().CentreX();
        return row;
    }

    /// <summary>
    /// Shows the league around the placement: the leader's row, and the placement's page appended to the rows held.
    /// Each page applies its widget once.
    /// </summary>
    public void Apply(LeagueData shown, LeaguePlacementData placement)
    {
        Subscribe();
        (league, myPlacement) = (shown, placement);
        rankingIterator?.Dispose();
        rankingIterator = RankingIterator.Create(PAGE_SIZE, placement, source: pageSource);
        StandingsPaging.Loading(topSpinner, false);
        if (rankingIterator is not { } iterator)
        {
            StandingsPaging.Loading(bottomSpinner, false);
            return;
        }
        StandingsPaging.Loading(bottomSpinner, true);
        iterator.GetOrLoadTopTeam(top =>
        {
            if (top is null || iterator != rankingIterator || !this.IsAlive())
                return;
            leader = top;
            leaderObject = MakeLeaderRow();
            UpdateLeaderList(placement, direction);
        });
        iterator.Current(page =>
        {
            if (iterator != rankingIterator || !this.IsAlive())
                return;
            StandingsPaging.Loading(bottomSpinner, false);
            if (page is null)
                return;
            pager.Append(page.Rankings);
            UpdateLeaderList(placement, direction);
        });
    }

    public void UpdateLeaderList(LeaguePlacementData placement, Direction moved)
    {
        if (league is { HighThreshold: ushort.MaxValue } top)
            Session.GameManager.Existing?.RankingManager?.GetOrLoadRankingPage(
                top.LeagueID,
                50,
                page =>
                {
                    if (page is not null && this.IsAlive())
                        UpdateMyRankingList(placement, page, moved);
                }
            );
        else
            UpdateMyRankingList(placement, null, moved);
    }

    public void UpdateMyRankingList(LeaguePlacementData placement, RankingCache.RankingPage? page, Direction moved)
    {
        _ = page;
        var own = DataCollection.TeamManager.MyTeam;
        var colour = DivisionManager.Visuals(own.Division).IconColor;
        if (leader is { } top)
            leaderObject?.Initialize(top.TeamName, top.RankingPoints, 1, colour, top.ObjectID == own.TeamGUID, true);
        var list = standingsList.listElementsContainer;
        list.ClearChildren();
        foreach (var entry in rankings)
        {
            if (entry.Placement == 1 || entry.Ranking == leader)
                continue;
            var row = top5ListElementArchetype();
            list.AddChild(row.Require<Widget>());
            row.Initialize(
                entry.Ranking.TeamName,
                entry.Ranking.RankingPoints,
                entry.Placement,
                colour,
                entry.Ranking.ObjectID == own.TeamGUID,
                false
            );
        }
        list.ReAnchor();
        list.Require<Widget>().Height = Math.Max(1, list.children.Sum(row => row.Height));
        dialog?.RecalculateTables();
        progressBar.InitializeProgressBar(
            own,
            placement.LeagueID,
            placement.DivisionID,
            placement.RankingPoints,
            placement.DemotionThreshold,
            placement.PromotionThreshold,
            placement.RelativeRankValue
        );
        StopTasklet(RepositionName);
        if (Node.ActiveInTree)
            StartTasklet(RepositionName, Reposition(moved));
    }

    private void OnReleasedPastEdge(Vector2 overshoot) => DragToUpdate();

    /// <summary>
    /// A release past the top (the view springs back downwards) brings the page before the first row, past the
    /// bottom the page after the last.
    /// </summary>
    public void DragToUpdate() =>
        _ = PullAsync(scrollView is { SpringDirection.Y: > 0 } ? Direction.UP : Direction.DOWN);

    /// <summary>Pulls once; a pull while another one loads is ignored.</summary>
    public async Task PullAsync(Direction pull)
    {
        if (pulling || rankingIterator is not { } iterator || myPlacement is not { } placement)
            return;
        pulling = true;
        var spinner = pull == Direction.UP ? topSpinner : bottomSpinner;
        StandingsPaging.Loading(spinner, true);
        try
        {
            var result = await StandingsPaging.PullAsync(iterator, pager, pull);
            if (result is null || iterator != rankingIterator || !this.IsAlive())
                return;
            pager.Take(pull, result.Rankings);
            UpdateLeaderList(placement, pull);
            if (pager.ObjectsAdded == 0)
                StartTasklet(SettleName, StandingsPaging.Settle(scrollView));
        }
        finally
        {
            pulling = false;
            if (this.IsAlive())
                StandingsPaging.Loading(spinner, false);
        }
    }

    private IEnumerator<Wait> Reposition(Direction moved)
    {
        for (var i = 0; i < 3; i++)
            yield return Wait.WaitForEndOfFrame;
        dialog?.RecalculateTables();
        var rows = standingsList.listElementsContainer.children;
        foreach (var index in pager.RepositionOrder(moved, rows.Count))
        {
            if (rows[index].Node.GetComponent<TweenScale>() is not { } tween)
                continue;
            tween.ResetToBeginning();
            tween.PlayForward();
            yield return Wait.Seconds(0.01f);
        }
    }
}
