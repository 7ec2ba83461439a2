using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.Runtime.Lists;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>
/// The scrolling list of a match's events: a header per period, under it a row per event and a summary at the
/// period's end. It keeps the live list's 50 rows.
/// </summary>
public sealed class MatchLiveList : VerticalLiveList
{
    public required Func<string, Widget> PeriodHeaderArchetype { get; init; }
    public required Func<MatchScreenEventDisplayer> homeTeamEventArchetype { get; init; }
    public required Func<MatchScreenEventDisplayer> guestTeamEventArchetype { get; init; }
    public required Func<MatchPeriodEnded> PeriodEndedArchetype { get; init; }

    /// <summary>The line that sets one period off from the next.</summary>
    public required Func<Widget> lineArchetype { get; init; }
    public Node? liveButton { get; init; }

    /// <summary>Closes the period before and opens a new one under a header.</summary>
    public Widget AddPeriodHeader(string text)
    {
        FinishCategoriesToDepth(0);
        return AddNewCategory(() => PeriodHeaderArchetype(text), 0, 50);
    }

    /// <summary>A line across the panel between two periods.</summary>
    public Widget AddSpacer()
    {
        var line = AddNewIndividualElement(lineArchetype, 0, 75);
        (line.GetComponent<HorizontalAnchor>() ?? line.Attach(new HorizontalAnchor())).Resize();
        return line;
    }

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
        return AddNewIndividualElement(row.Node.Require<Widget>, 0, 50).Node;
    }

    public Node AddPeriodEnd(PeriodScoreContainer scores, bool showSimple)
    {
        var row = PeriodEndedArchetype();
        row.Setup(scores, showSimple);
        return AddNewIndividualElement(row.Node.Require<Widget>, 25, 100).Node;
    }

    /// <summary>Shows the live button exactly while the list is scrolled away from its newest rows.</summary>
    public override void PositionRefreshed() => liveButton?.SetActive(!IsLive);

    /// <summary>Brings the list back to its newest row; the live button's action.</summary>
    public void ShowNewest()
    {
        scrollview.SetProgress(ScrollAxis.Vertical, 1);
        liveButton?.SetActive(false);
    }

    // On enabling, the button tells whether the list stands away from its newest rows; then the list goes back to its start.
    protected override void OnEnable()
    {
        PositionRefreshed();
        ForceResetPosition();
    }

    // The button also follows the player's own scrolling, between two additions.
    protected override void Update()
    {
        if (liveButton is { } button && button.ActiveSelf == IsLive)
        {
            PositionRefreshed();
        }
    }
}

/// <summary>One event row: its headline, description and the mark of its side.</summary>
public sealed class MatchScreenEventDisplayer : Component
{
    public required Label title { get; init; }
    public required Label description { get; init; }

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
