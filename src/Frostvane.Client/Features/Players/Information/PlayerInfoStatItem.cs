/*
 * Keeps one month's statistics and writes them into whichever labels the row has. Assigning Data
 * and calling SetData do the same, and reading Data returns the last values set.
 */
using System.Globalization;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>One row of a player's season statistics: the month, games, goals, assists and points.</summary>
public sealed class PlayerInfoStatItem : Component
{
    /// <summary>
    /// Counts from 0, so a calendar number must be lowered by one first: 3 means april here, and 12
    /// is undefined and reads "-". MonthName shows the member names as they are, so renaming one
    /// changes the text on screen.
    /// </summary>
    public enum Month
    {
        january = 0,
        february,
        march,
        april,
        may,
        june,
        july,
        august,
        september,
        october,
        november,
        december = 11,
    }

    public record struct StatItemData(int year, Month month, int gamesPlayed, int goals, int assists, int points);

    public Label? yearLabel { get; init; }
    public Label? monthLabel { get; init; }
    public Label? gamesPlayedLabel { get; init; }
    public Label? goalsLabel { get; init; }
    public Label? assistsLabel { get; init; }
    public Label? pointsLabel { get; init; }

    private StatItemData internalData;

    public StatItemData Data
    {
        get => internalData;
        set => SetData(value);
    }

    public void SetData(StatItemData data)
    {
        internalData = data;
        Write(yearLabel, data.year);
        monthLabel?.Text = MonthName(data.month);
        Write(gamesPlayedLabel, data.gamesPlayed);
        Write(goalsLabel, data.goals);
        Write(assistsLabel, data.assists);
        Write(pointsLabel, data.points);
    }

    /// <summary>The month's name, or "-" for a number outside the year.</summary>
    public static string MonthName(Month month) => Enum.IsDefined(month) ? month.ToString() : "-";

    /// <summary>
    /// A missing label is skipped, so a row may leave out columns.
    /// </summary>
    private static void Write(Label? label, int value) => label?.Text = value.ToString(CultureInfo.InvariantCulture);
}
