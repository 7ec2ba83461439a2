using Frostvane.Client.Features.Match.Playback;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>The scrolling list of a match's events: a header per period, a row per event, a summary at each period's end.</summary>
public sealed class MatchLiveList : Component
{
    public const int MaxElements = 50;

    public required Table table { get; init; }
    public required ScrollView scrollView { get; init; }
    public required Func<string, Node> PeriodHeaderArchetype { get; init; }
    public required Func<MatchScreenEventDisplayer> homeTeamEventArchetype { get; init; }
    public required Func<MatchScreenEventDisplayer> guestTeamEventArchetype { get; init; }
    public required Func<MatchPeriodEnded> PeriodEndedArchetype { get; init; }
    public required Func<Node> lineArchetype { get; init; }
    public Node? liveButton { get; init; }

    /// <summary>
    /// Whether the user's club plays away. The side marks of the rows then swap their colours, so that the user's
    /// rows are marked blue as his goals' headlines are, and the opponent's red.
    /// </summary>
    public bool userPlaysAway { get; set; }

    private int order;

    /// <summary>The rows in the order added; headers and spacers included.</summary>
    public List<Node> Elements { get; } = [];

    public void ClearAll()
    {
        foreach (var element in Elements)
        {
            element.Destroy();
        }

        Elements.Clear();
    }

    public Node AddPeriodHeader(string text) => Append(PeriodHeaderArchetype(text));

    public Node AddEvent(MatchScreenEvent shown)
    {
        var row = shown.EventData.IsHomeTeam ? homeTeamEventArchetype() : guestTeamEventArchetype();
        var description =
            shown.EventData.EventType == GameEventType.GOAL
                ? (
                    shown.Player?.ShortName is { Length: > 0 } scorer
                        ? $"{scorer} ({shown.Description})"
                        : shown.Description
                )
                : shown.Description;
        row.SetEvent(shown.Title, description, shown.EventData.EventType);
        row.MarkSide(shown.EventData.IsHomeTeam != userPlaysAway);
        return Append(row.Node);
    }

    public Node AddPeriodEnd(PeriodScoreContainer scores, bool showSimple)
    {
        var row = PeriodEndedArchetype();
        row.Setup(scores, showSimple);
        return Append(row.Node);
    }

    public Node AddSpacer() => Append(lineArchetype());

    /// <summary>Shows the live button while the list is scrolled away from its newest row.</summary>
    public void PositionRefreshed() => liveButton?.SetActive(!AtNewestEnd);

    /// <summary>Brings the list back to its newest row; the live button's action.</summary>
    public void ShowNewest()
    {
        scrollView.Progress = 1;
        liveButton?.SetActive(false);
    }

    // The events page opens on the newest rows.
    protected override void OnEnable() => ShowNewest();

    // The button follows the list's position: it shows once the player scrolls back, and goes at the newest row.
    protected override void Update()
    {
        if (liveButton is { } button && button.ActiveSelf == AtNewestEnd)
        {
            PositionRefreshed();
        }
    }

    private bool AtNewestEnd => !scrollView.CanScroll || scrollView.Progress >= 0.98f;

    private Node Append(Node element)
    {
        var following = AtNewestEnd;
        element.SetParent(table.Node);
        element.Name = $"{order++:000000}";
        Elements.Add(element);
        while (Elements.Count > MaxElements)
        {
            Elements[0].Destroy();
            Elements.RemoveAt(0);
        }

        if (following)
        {
            scrollView.Progress = 1;
        }

        return element;
    }
}

/// <summary>One event row: its headline, description and the mark of its side.</summary>
public sealed class MatchScreenEventDisplayer : Component
{
    public required Label title { get; init; }
    public required Label description { get; init; }

    /// <summary>The bar down the row's outer edge.</summary>
    public Sprite? sideMark { get; init; }

    public static readonly Colour UserSide = Colour.Hex("00C7FB");
    public static readonly Colour OtherSide = Colour.Hex("FF4844");

    /// <summary>Blue for the user's club, or the home club in a game of others; red for the other.</summary>
    public void MarkSide(bool users) => sideMark?.Colour = users ? UserSide : OtherSide;

    /// <summary>The row's height with a description, and without one, when the row is to shrink to its title.</summary>
    public (int Full, int TitleOnly)? heights { get; init; }

    public void SetEvent(string titleText, string descriptionText, byte eventType)
    {
        title.Text = titleText;
        description.Text = descriptionText;
        _ = eventType;
        if (heights is { } rows)
        {
            Node.Require<Box>().High(descriptionText.Length > 0 ? rows.Full : rows.TitleOnly);
        }
    }
}

/// <summary>The row that closes a period: goals, and for regular periods shots and penalty minutes.</summary>
public sealed class MatchPeriodEnded : Component
{
    public required Label GoalHomeValueLabel { get; init; }
    public required Label GoalGuestValueLabel { get; init; }
    public required Label ShotsHomeValueLabel { get; init; }
    public required Label ShotsGuestValueLabel { get; init; }
    public required Label PenaltyHomeValueLabel { get; init; }
    public required Label PenaltyGuestValueLabel { get; init; }
    public required Node ShotsContainer { get; init; }
    public required Node PenaltyContainer { get; init; }

    /// <summary>The row's height with all three lines, and with the goals alone, when the row is to shrink.</summary>
    public (int Full, int Simple)? heights { get; init; }

    public void Setup(PeriodScoreContainer scores, bool showSimple)
    {
        if (heights is { } rows)
        {
            Node.Require<Box>().High(showSimple ? rows.Simple : rows.Full);
        }

        GoalHomeValueLabel.Text = scores.homePeriodGoals.ToString();
        GoalGuestValueLabel.Text = scores.guestPeriodGoals.ToString();
        ShotsContainer.SetActive(!showSimple);
        PenaltyContainer.SetActive(!showSimple);
        ShotsHomeValueLabel.Text = scores.homePeriodShots.ToString();
        ShotsGuestValueLabel.Text = scores.guestPeriodShots.ToString();
        PenaltyHomeValueLabel.Text = scores.homePeriodPenaltyMinutes.ToString();
        PenaltyGuestValueLabel.Text = scores.guestPeriodPenaltyMinutes.ToString();
    }
}
