/*
 * Keeps a list of daily skill gains and losses, merged from change arrays by exact date. Updating
 * from a player object overwrites the days it names, while a caller of the array method chooses
 * between overwriting and adding. Either way, days that the array does not name stay, and new days
 * go to the end, so the list is in order of arrival, not of date.
 */
using Key = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed.PlayerSkillChangeHistory;

namespace Frostvane.State.Model.Players;

/// <summary>A player's skill gains and losses, one entry per date.</summary>
public sealed class PlayerDevelopmentData
{
    public List<DailyStatChange> DailyStatChanges { get; } = [];

    public void UpdateDevelopmentFromPlayerObject(IBLXObject source)
    {
        if (source.TryGetObjectArray(NET.wPlayerDetailed.PLAYER_SKILL_CHANGE_HISTORY, out var days))
            UpdateDevelopmentFromSkillChangeArray(days, incrementExistingValues: false);
    }

    public void UpdateDevelopmentFromSkillChangeArray(BLXObjectArray days, bool incrementExistingValues)
    {
        foreach (var day in days.Objects)
            UpdateDevelopmentStatChange(day, incrementExistingValues);
    }

    private void UpdateDevelopmentStatChange(IBLXObject day, bool incrementExistingValues)
    {
        if (!day.TryGetDateTime(Key.DATE, out var date))
            return;

        var index = DailyStatChanges.FindIndex(change => change.Date == date);
        // With 3 gains held and 2 incoming, incrementing gives 5 and overwriting gives 2. The
        // default entry supplies zeros for a new or overwritten day.
        var held = index >= 0 && incrementExistingValues ? DailyStatChanges[index] : default;
        var updated = new DailyStatChange(
            date,
            held.PositiveChange + (day.GetByte(Key.BLUE_DOTS) ?? 0),
            held.NegativeChange + (day.GetByte(Key.RED_DOTS) ?? 0)
        );
        if (index >= 0)
            DailyStatChanges[index] = updated;
        else
            DailyStatChanges.Add(updated);
    }

    /// <summary>The gains and losses of one day.</summary>
    public readonly record struct DailyStatChange(DateTime Date, int PositiveChange, int NegativeChange);
}
