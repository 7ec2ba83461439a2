/*
 * Shows the divisions of a champions league tier as tabs over a three-row ranking that slides
 * sideways when another tab is chosen. Initialize builds the tabs and three row lists, then fills
 * the centre list with the default division. A tab change fills the left or right list, moves the
 * container by its own width, then repeats the division in the centre and snaps back. currentIndex
 * ties this together: it decides the slide's direction, stops repeated selections and tells
 * OpenStandings which division to request.
 */
using System.Globalization;
using System.Numerics;
using Frostvane.Client.Features.Competitions.Rankings.Champions;
using Frostvane.Client.Features.Competitions.Rankings.LeagueScreen;
using Frostvane.Client.Features.Competitions.Rankings.Standings;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.Cards;

/// <summary>The champions league's card: a tab per division of the tier, an animated top three, and a way to the
/// division's full standings.</summary>
public sealed class ChampionsDivisionListItem : DivisionListItem
{
    public const int ToggleGroupBase = 54300;
    public const int ToggleInitialSetFrameDelay = 0;
    /// <summary>
    /// One frame later than the initial selection, so the default tab is switched on before its
    /// change handler is attached and opening the card starts no slide.
    /// </summary>
    public const int ToggleOnChangeInitFrameDelay = 1;
    public const int TopRows = 3;

    public TranslationLabel? gameCountLabel { get; init; }
    public required Func<Toggle> divisionButtonArchetype { get; init; }
    public Node? blueLine { get; init; }
    public Label? RankTextLabel { get; init; }
    public Label? TeamTextLabel { get; init; }
    public Label? PointsTextLabel { get; init; }
    public required Widget listElementsContainer { get; init; }
    public required Func<CurrentDivisionTop5ListItem> top3ListElementArchetype { get; init; }
    public Widget? leftAnimationParent { get; init; }
    public Widget? centerAnimationParent { get; init; }
    public Widget? rightAnimationParent { get; init; }
    public required TweenPosition positionTweener { get; init; }

    public readonly List<Toggle> divisionButtons = [];
    public readonly List<CurrentDivisionTop5ListItem> leftTopListItems = [];
    public readonly List<CurrentDivisionTop5ListItem> centerTopListItems = [];
    public readonly List<CurrentDivisionTop5ListItem> rightTopListItems = [];
    public LeaguePlacementData? placement;
    public List<LeagueData.Division> divisionOverviews = [];
    public Colour textColor;
    /// <summary>
    /// Position in divisionOverviews, not a division ID. It changes as soon as a slide starts, so
    /// OpenStandings already refers to the incoming division while the rows still move.
    /// </summary>
    public int currentIndex;
    public byte LeagueID;

    public void Initialize(
        RankingPanel? owner,
        byte leagueID,
        int tier,
        Colour shownTextColor,
        LeaguePlacementData shownPlacement,
        List<LeagueData.Division> divisions
    )
    {
        _ = tier;
        base.Initialize(owner, leagueID, shownTextColor, shownPlacement, false);
        (LeagueID, placement, divisionOverviews) = (leagueID, shownPlacement, divisions);
        if (gameCountLabel is not null)
        {
            var season = DataCollection.MatchManager.Season;
            gameCountLabel.SetKeyAndDynamicValuesWithoutFormat(
                gameCountLabel.keyString,
                (
                    "0",
                    season is null
                        ? "N/A"
                        : season.GetPredictedCurrentRound(DateTimeServer.UtcNow).ToString(CultureInfo.InvariantCulture)
                ),
                ("1", SeasonRounds.TotalText())
            );
        }
        SetupDivisionButtons(shownTextColor);
        CreateTop3List();
        UpdateTextColor(shownTextColor);
        // SetTopList reads this field for the rows, so it has to be set before the default
        // division is filled in below.
        textColor = shownTextColor;
        if (divisionOverviews.Count > 0)
            SetDefaultDivisionIndex(GetDefaultIndex());
    }

    public void SetupDivisionButtons(Colour shownTextColor)
    {
        var count = divisionOverviews.Count;
        if (count <= 1)
        {
            blueLine?.SetActive(false);
            return;
        }
        blueLine?.SetActive(true);
        for (var i = 0; i < count; i++)
        {
            var division = divisionOverviews[i];
            var tab = divisionButtonArchetype();
            var widget = tab.Require<Widget>();
            Node.Add(widget.Node);
            var height = widget.Height;
            widget.TopAnchor.SetToParent(1, 0);
            widget.BottomAnchor.SetToParent(1, -height);
            // Tabs share the parent's width equally: of four, tab 1 runs from 0.25 to 0.5. The
            // float operands keep the division from truncating to 0.
            widget.LeftAnchor.SetToParent((float)i / count, 0);
            widget.RightAnchor.SetToParent((i + 1f) / count, 0);
            if (tab.Node.GetComponentInChildren<Label>() is { } caption)
            {
                caption.Text = NamingHandler.GetDivisionName(division.Tier, division.TierID);
                caption.Colour = shownTextColor;
            }
            tab.Group = ToggleGroupBase + division.Tier;
            // The handler runs after the loop has moved on. A for variable is shared by its
            // lambdas, so without this copy they would see its final value, count, and
            // AnimateUsingDivisionIndex would reject it.
            var index = i;
            Invoker.Run(
                () =>
                    tab.Changes.Add(on =>
                    {
                        if (on)
                            AnimateUsingDivisionIndex(index);
                    }),
                ToggleOnChangeInitFrameDelay,
                Invoker.DelayType.FramesWaitForEndOfFrame
            );
            divisionButtons.Add(tab);
        }
    }

    /// <summary>
    /// Builds three rows for each of the left, centre and right parents. A missing parent leaves
    /// its list empty, and SetTopList then has nothing to fill there.
    /// </summary>
    public void CreateTop3List()
    {
        foreach (
            var (parent, list) in new[]
            {
                (leftAnimationParent, leftTopListItems),
                (centerAnimationParent, centerTopListItems),
                (rightAnimationParent, rightTopListItems),
            }
        )
        {
            if (parent is null)
                continue;
            for (var i = 0; i < TopRows; i++)
            {
                var row = top3ListElementArchetype();
                var widget = row.Require<Widget>();
                parent.Add(widget);
                var height = widget.Height;
                widget.LeftAnchor.SetToParent(0, 0);
                widget.RightAnchor.SetToParent(1, 0);
                // Rows stack downwards by their own height: at height 40, row 1 has its top at -40
                // and its bottom at -80.
                widget.TopAnchor.SetToParent(1, -i * height);
                widget.BottomAnchor.SetToParent(1, -(i + 1) * height);
                list.Add(row);
            }
        }
    }

    public void UpdateTextColor(Colour colour)
    {
        foreach (var label in new[] { RankTextLabel, TeamTextLabel, PointsTextLabel })
            label?.Colour = colour;
    }

    /// <summary>
    /// FindIndex gives -1 when the club's division is not among those shown, and Max turns that
    /// into the first one.
    /// </summary>
    public int GetDefaultIndex() =>
        Math.Max(0, divisionOverviews.FindIndex(division => division.ID == placement?.DivisionID));

    /// <summary>
    /// Fills the centre list at once, without a slide. The index must lie within divisionOverviews,
    /// so Initialize skips this call for an empty list.
    /// </summary>
    public void SetDefaultDivisionIndex(int index)
    {
        currentIndex = index;
        SetTopList(centerTopListItems, divisionOverviews[index]);
        if (divisionButtons.Count > index)
            Invoker.Run(
                () => divisionButtons[index].Set(true),
                ToggleInitialSetFrameDelay,
                Invoker.DelayType.FramesWaitForEndOfFrame
            );
    }

    /// <summary>
    /// Rows past the end of TopTeams show "-" and 0 points, so a division with two teams still
    /// fills three rows. A club ranked below the top three takes over the last row of its own
    /// division: at placement 7 the ranks read 1, 2, 7.
    /// </summary>
    public void SetTopList(List<CurrentDivisionTop5ListItem> rows, LeagueData.Division division)
    {
        var inThis =
            placement is { } own && own.DivisionID == division.ID && own.LeagueID == LeagueType.CHAMPIONS_LEAGUE;
        var colour = OwnLeagueColour;
        var me = DataCollection.TeamManager.MyTeam;
        for (var i = 0; i < rows.Count; i++)
        {
            if (i < division.TopTeams.Count)
            {
                var top = division.TopTeams[i];
                rows[i].Initialize(top.Name, top.Points, i + 1, colour, top.GUID == me.TeamGUID, false);
            }
            else
                rows[i].Initialize("-", 0, i + 1, colour, false, false);
            rows[i].SetTextColor(textColor);
        }
        if (inThis && placement!.Placement > TopRows && rows.Count > 0)
            rows[^1].Initialize(me.Name, placement.RankingPoints, placement.Placement, colour, true, false);
    }

    /// <summary>
    /// Selecting the shown division again does nothing. Moving from index 0 to 2 slides the rows
    /// left, bringing the new division in from the right; a lower index goes the other way.
    /// </summary>
    public void AnimateUsingDivisionIndex(int index)
    {
        if (index == currentIndex || index >= divisionOverviews.Count)
            return;
        var direction = index < currentIndex ? new Vector3(1, 0, 0) : new Vector3(-1, 0, 0);
        AnimateDirection(divisionOverviews[index], direction);
        currentIndex = index;
    }

    public void AnimateDirection(LeagueData.Division division, Vector3 direction)
    {
        var fromRight = Vector3.DistanceSquared(direction, new Vector3(-1, 0, 0)) < 1e-10f;
        positionTweener.From = Vector2.Zero;
        // The travel is one container width: at 300 wide, a leftward slide ends at (-300, 0).
        positionTweener.To = new Vector2(direction.X, direction.Y) * listElementsContainer.Width;
        SetTopList(fromRight ? rightTopListItems : leftTopListItems, division);
        // The centre rows take the division before the container returns to zero, so the jump back
        // shows the same content. Clearing the handler keeps it from running again for a later
        // play.
        positionTweener.OnFinished = () =>
        {
            SetTopList(centerTopListItems, division);
            positionTweener.Node.LocalPosition = Vector2.Zero;
            positionTweener.OnFinished = null;
        };
        positionTweener.ResetToBeginning();
        positionTweener.PlayForward();
    }

    public void OpenStandings()
    {
        if (currentIndex >= divisionOverviews.Count)
            return;
        // Held in a local so that switching tabs before the reply arrives does not change which
        // division is opened.
        var division = divisionOverviews[currentIndex];
        RankingRequests.RequestChampionsDivisionInformation(
            division.ID,
            (code, information) =>
            {
                if (code != ResponseCode.SUCCEEDED)
                {
                    Debug.LogError("DIVISION INFORMATION ERROR: " + code.ToString(CultureInfo.InvariantCulture));
                    return;
                }
                // A reply opens the panel only when the league is held and knows the division's
                // tier; otherwise the press ends without effect.
                if (
                    information is null
                    || !DataCollection.RankingManager.Leagues.TryGetValue(LeagueID, out var held)
                    || held.GetDivisionTierFromDivisionID(division.ID) is not { } tier
                )
                    return;
                manager?.currentDivisionDialog?.GoToTieredLeagueStandingsPanel(division, tier, information);
            }
        );
    }
}
