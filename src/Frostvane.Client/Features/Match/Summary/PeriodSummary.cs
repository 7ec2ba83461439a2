using Frostvane.Client.Features.Match.Playback;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The goals of one period, shown on the rink during the break after it.</summary>
public sealed class PeriodSummary : Component
{
    public required PeriodObject periodObject { get; init; }
    public Node? emptyLabel { get; init; }

    public const int MinimumHeight = 300;

    public void ApplyGame(GameData game, int period)
    {
        periodObject.Clear();
        periodObject.periodLabel.SetDynamicValue("number", period.ToString());
        periodObject.periodLabel.UpdateLabel();
        foreach (var goal in Goals(game).Where(goal => goal.Period == period))
        {
            var row = periodObject.AddRow();
            row.time.Text = GameStatsSummaryDialogContainer.FormatTime(goal.Event.GameTime);
            row.players.Text = PlayersText(
                KeptWhole(goal.Event.Player?.ShortName),
                goal.Event.AssistPlayers.Select(player => KeptWhole(player.ShortName)!)
            );
            row.goalType.Text = GoalTypeText(goal.Event.EventData.EventSubType);
            row.homeScore.Text = goal.Home.ToString();
            row.guestScore.Text = goal.Guest.ToString();
        }

        periodObject.Resize();
        emptyLabel?.SetActive(periodObject.Rows.Count == 0);
        // The board grows with its goals, and keeps room for the line that says there were none.
        if (Node.Box is { } board && periodObject.Node.Box is { } group)
        {
            board.Height = Math.Max(MinimumHeight, group.Height + 30);
        }
    }

    /// <summary>A goal with its assistants, and the running score after it.</summary>
    public readonly record struct Goal(MatchScreenEvent Event, int Period, int Home, int Guest);

    /// <summary>Every goal of the stream in order; an assist joins the latest goal, none before the first.</summary>
    public static List<Goal> Goals(GameData game)
    {
        var goals = new List<MatchScreenEvent>();
        foreach (var item in game.GameEvents)
        {
            if (item.EventType == GameEventType.GOAL)
            {
                goals.Add(new MatchScreenEvent(item, item.Player));
            }
            else if (item.EventType == GameEventType.ASSIST && goals.Count > 0 && item.Player is { } assistant)
            {
                goals[^1].AssistPlayers.Add(assistant);
            }
        }

        var (home, guest) = (0, 0);
        var counted = new List<Goal>();
        foreach (var goal in goals)
        {
            if (goal.EventData.IsHomeTeam)
            {
                home++;
            }
            else
            {
                guest++;
            }

            counted.Add(new Goal(goal, GameStatsSummaryDialogContainer.GetPeriod(goal.GameTime), home, guest));
        }

        return counted;
    }

    /// <summary>The scorer, then the assistants in brackets.</summary>
    public static string PlayersText(string? scorer, IEnumerable<string> assistants)
    {
        var names = assistants.ToList();
        return names.Count == 0 ? scorer ?? "" : $"{scorer} ({string.Join(", ", names)})";
    }

    // The row breaks its lines between names, never inside one: an initial stays with its last name.
    private static string? KeptWhole(string? name) => name?.Replace(' ', '\u00A0');

    /// <summary>The break's short strength marks; other sub types stand as they are.</summary>
    public static string GoalTypeText(string? subType) =>
        subType switch
        {
            "pp" => "5/4",
            "5v3" => "5/3",
            "bp" => "4/5",
            "3v5" => "3/5",
            _ => subType ?? "",
        };
}
