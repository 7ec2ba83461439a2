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
            row.time.Text = GameStatsSummaryDialogContainer.FormatTime(goal.Time);
            row.players.Text = PlayersText(goal.Scorer?.ShortName, goal.Assists.Select(player => player.ShortName));
            row.goalType.Text = GoalTypeText(goal.SubType);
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

    /// <summary>A goal with its assistants and the running score after it.</summary>
    public sealed record Goal(int Time, int Period, PlayerData? Scorer, List<PlayerData> Assists, string? SubType)
    {
        public int Home { get; set; }
        public int Guest { get; set; }
    }

    /// <summary>Every goal of the stream in order; an assist joins the latest goal, none before the first.</summary>
    public static List<Goal> Goals(GameData game)
    {
        var goals = new List<(Goal Goal, bool Home)>();
        foreach (var item in game.GameEvents)
        {
            if (item.EventType == GameEventType.GOAL)
            {
                var period = GameStatsSummaryDialogContainer.GetPeriod(item.GameTime);
                goals.Add((new Goal(item.GameTime, period, item.Player, [], item.EventSubType), item.IsHomeTeam));
            }
            else if (item.EventType == GameEventType.ASSIST && goals.Count > 0 && item.Player is { } assistant)
            {
                goals[^1].Goal.Assists.Add(assistant);
            }
        }

        var (home, guest) = (0, 0);
        foreach (var (goal, isHome) in goals)
        {
            if (isHome)
            {
                home++;
            }
            else
            {
                guest++;
            }

            (goal.Home, goal.Guest) = (home, guest);
        }

        return [.. goals.Select(entry => entry.Goal)];
    }

    /// <summary>
    /// The scorer, then the assistants in brackets. Each name keeps its initial on its line, so that a narrow row
    /// wraps between the names and never leaves "(L." alone.
    /// </summary>
    public static string PlayersText(string? scorer, IEnumerable<string> assistants)
    {
        var names = assistants.Select(KeptTogether).ToList();
        var text = KeptTogether(scorer ?? "");
        return names.Count == 0 ? text : $"{text} ({string.Join(", ", names)})".TrimStart();
    }

    private static string KeptTogether(string name) => name.Replace(' ', '\u00A0');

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
