/*
 * Draws each day's gain and loss in the column for its age, scaled against the highest values of
 * the whole list.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Messaging;
using DailySkillChange = Frostvane.State.Model.Players.PlayerAnalysisData.DailySkillChange;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>The chart of daily skill changes, one column a day, the most recent first.</summary>
public sealed class PlayerProgress : Component
{
    public int maximumHeight = 110;
    public required Widget background { get; init; }
    public required List<DayStatChange> dayStatChangeList { get; init; }

    public void PopulateProgress(IReadOnlyList<DailySkillChange> dailyStatChanges)
    {
        // Clearing first keeps the last player's bars out of columns that get no day now.
        foreach (var column in dayStatChangeList)
            column.UpdateStats(maximumHeight, 0, 0, 0, 0);
        // Max throws on an empty sequence, so an empty list stops here with the columns cleared.
        if (dailyStatChanges.Count == 0)
            return;
        var highestPos = Math.Max(-1, dailyStatChanges.Max(change => change.PositiveChange));
        var highestNeg = Math.Max(1, dailyStatChanges.Max(change => change.NegativeChange));
        foreach (var change in dailyStatChanges)
        {
            // Part days are cut off before 1 is taken away: an age of 2.5 days gives 2 - 1 =
            // column 1.
            var index = ColumnOf(change.Date, DateTimeServer.UtcNow);
            // Days too old for the chart are not drawn, though they still count towards the scale.
            if (index < dayStatChangeList.Count)
                dayStatChangeList[index]
                    .UpdateStats(maximumHeight, change.PositiveChange, change.NegativeChange, highestPos, highestNeg);
        }
    }

    /// <summary>Today and yesterday share the first column.</summary>
    public static int ColumnOf(DateTime date, DateTime now) => Math.Max(0, (int)(now - date).TotalDays - 1);

    public void PopulateRandom() { }
}
