/*
 * Plots cash values over time and fills the older economy widget around the chart.
 * HeadOfficeHandler reads the team and facility data in Start, writes its labels, and passes dated
 * points to EconomyChart.InsertNewData. That method gathers the extremes into fields, lets Place
 * turn points into positions through the static Scale, then creates markers and joining lines.
 * Labels are written last, since Place may change the extremes they show.
 */
using System.Numerics;
using Frostvane.Client.Runtime;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development.HeadOffice;

/// <summary>The older economy chart: points of the club's cash over time, joined by lines, on three value lines.</summary>
public sealed class EconomyChart : Component
{
    public const int lineDepth = 2;
    public const float topLineYPosition = 90.0f;
    public const float midLineYPosition = 0.0f;
    public const float bottomLineYPosition = -90.0f;
    /// <summary>
    /// Height between neighbouring value lines; a value at the top of the scale lands this far
    /// above the middle line.
    /// </summary>
    public const float lineSpan = 90.0f;
    /// <summary>
    /// Horizontal positions count from the chart's left side, and InsertNewData converts them to
    /// offsets from its centre.
    /// </summary>
    public const float leftMostXPosition = 10.0f;
    public const float rightMostXPosition = 1090.0f;

    public readonly record struct DataPoint(DateTime time, long value);

    public required Func<Widget> DataMarkerArchetype { get; init; }
    public required Func<Widget> DataLineArchetype { get; init; }
    public required Label highLabel { get; init; }
    public required Label midLabel { get; init; }
    public required Label lowLabel { get; init; }
    public List<Node>? DataMarkers { get; private set; }
    public List<Node> DataLines { get; } = [];
    /// <summary>
    /// Starts at the lowest possible number so that the first point replaces it; firstTime and
    /// lastTime start at opposite extremes for the same reason.
    /// </summary>
    public long highestValue = long.MinValue;
    public long midValue;
    public long lowestValue;
    public long valueSpan;
    public DateTime firstTime = DateTime.MaxValue;
    public DateTime lastTime = DateTime.MinValue;
    public DateTime midTime;
    public TimeSpan timeSpan;
    public float midXPosition;
    public float xSpan;
    /// <summary>
    /// Holds -1 until Awake sets it one above this node's widget, or to 1 when the node has no
    /// widget.
    /// </summary>
    public int markerDepth = -1;

    protected override void Awake() => markerDepth = (GetComponent<Widget>()?.Depth ?? 0) + 1;

    public void InsertNewData(List<DataPoint> points)
    {
        // With no points there is nothing to scale, so the labels get a fixed range of 0 to 10000
        // and no marker or line is made.
        if (points.Count == 0)
        {
            (lowestValue, highestValue, midValue) = (0, 10000, 5000);
            WriteLabels();
            return;
        }
        DataMarkers = [];
        foreach (var point in points)
        {
            highestValue = Math.Max(highestValue, point.value);
            if (point.time > lastTime)
                lastTime = point.time;
            if (point.time < firstTime)
                firstTime = point.time;
        }
        // Read once, so that the whole placement is measured against the same moment.
        var now = Frostvane.State.Messaging.DateTimeServer.UtcNow;
        var positions = Place(points, now);
        foreach (var (x, y) in positions)
        {
            var marker = DataMarkerArchetype();
            Node.Add(marker.Node);
            // 550 is the middle of 10 and 1090, so a position of 550 becomes offset 0 and 1090
            // becomes 540.
            marker.CentreX((int)(x - 550)).CentreY((int)y);
            marker.Depth = markerDepth;
            DataMarkers.Add(marker.Node);
        }
        // Positions come back sorted by time, so each line joins neighbours in time whatever order
        // the caller's list had.
        for (var i = 1; i < positions.Count; i++)
        {
            var (from, to) = (
                new Vector2(positions[i - 1].X, positions[i - 1].Y),
                new Vector2(positions[i].X, positions[i].Y)
            );
            var line = DataLineArchetype();
            Node.Add(line.Node);
            // The line is as long as the distance between its ends, placed at their midpoint and
            // rotated about it to meet both.
            line.Width = (int)Vector2.Distance(from, to);
            line.CentreX((int)((from.X + to.X) / 2 - 550)).CentreY((int)((from.Y + to.Y) / 2));
            line.Node.LocalRotation = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;
            line.Depth = lineDepth;
            DataLines.Clear();
            DataLines.Add(line.Node);
        }
        WriteLabels();
    }

    /// <summary>The markers' places: few points are moved to end now and start 20 days before, the values are
    /// scaled about the middle value, and the times spread from the left-most to the right-most position.</summary>
    public List<(float X, float Y)> Place(List<DataPoint> points, DateTime now)
    {
        // The adjusted scale is written back to the fields for WriteLabels; lowestValue is left
        // out because Scale never changes it.
        var scale = Scale(points, now, highestValue, lowestValue, firstTime, lastTime);
        (highestValue, midValue, valueSpan) = (scale.Highest, scale.Mid, scale.ValueSpan);
        (firstTime, lastTime, midTime, timeSpan) = (scale.First, scale.Last, scale.MidTime, scale.TimeSpan);
        (midXPosition, xSpan) = (scale.MidX, scale.XSpan);
        return scale.Positions;
    }

    public sealed record ChartScale(
        long Highest,
        long Mid,
        long ValueSpan,
        DateTime First,
        DateTime Last,
        DateTime MidTime,
        TimeSpan TimeSpan,
        float MidX,
        float XSpan,
        List<(float X, float Y)> Positions
    );

    /// <summary>
    /// Works only from its arguments and touches no field, so the arithmetic can be checked without
    /// building any nodes.
    /// </summary>
    public static ChartScale Scale(
        List<DataPoint> points,
        DateTime now,
        long highest,
        long lowest,
        DateTime first,
        DateTime last
    )
    {
        // A copy, because the sort below reorders the list and the caller's must stay as it was.
        var moved = points.ToList();
        if (moved.Count <= 9)
        {
            // One shift applies to all points, so their spacing is kept and the earliest lands
            // exactly 20 days before now. The axis still ends at now: nine points two days apart
            // span 16 days, so the latest sits four days before its right end.
            var shift = first - (now - TimeSpan.FromDays(20));
            moved = [.. moved.Select(point => point with { time = point.time - shift })];
            (first, last) = (now - TimeSpan.FromDays(20), now);
        }
        // Small balances share a top of 10000, which keeps the scale from stretching minor changes
        // over the full height.
        if (highest <= 9999)
            highest = 10000;
        // Whole-number division, so an odd sum loses its half.
        var mid = (highest + lowest) / 2;
        var valueSpan = highest - mid;
        var midTime = first + TimeSpan.FromSeconds((last - first).TotalSeconds / 2);
        var midX = (leftMostXPosition + rightMostXPosition) / 2;
        var xSpan = (rightMostXPosition - leftMostXPosition) / 2;
        // Half the time range, matching xSpan as half the width; their ratio maps the first time
        // to the left edge and the last to the right.
        var timeSpan = last - midTime;

        // Earliest first; equal times keep their order.
        for (var i = 1; i < moved.Count; i++)
        {
            // Insertion sort that swaps only when the earlier neighbour is strictly later, which
            // is what keeps ties in order.
            for (var j = i; j > 0 && moved[j - 1].time > moved[j].time; j--)
                (moved[j - 1], moved[j]) = (moved[j], moved[j - 1]);
        }
        // With highest 20000 and lowest 0, mid and valueSpan are both 10000, so a value of 15000
        // gives y 45. A point halfway between midTime and the last time gives x 550 + 540 * 0.5 =
        // 820.
        List<(float X, float Y)> positions =
        [
            .. moved.Select(point =>
                (
                    midX + xSpan * (float)((point.time - midTime).TotalSeconds / timeSpan.TotalSeconds),
                    (float)(point.value - mid) / valueSpan * lineSpan + midLineYPosition
                )
            ),
        ];
        return new(highest, mid, valueSpan, first, last, midTime, timeSpan, midX, xSpan, positions);
    }

    /// <summary>
    /// Reads the fields as they stand, so call it only after the scale has been settled.
    /// </summary>
    private void WriteLabels()
    {
        highLabel.Text = EngineUtilities.GetShortenedMonetaryValue(highestValue);
        midLabel.Text = EngineUtilities.GetShortenedMonetaryValue(midValue);
        lowLabel.Text = EngineUtilities.GetShortenedMonetaryValue(lowestValue);
    }
}

/// <summary>The older economy widget: the last week's income and spending, the salaries, and the cash chart.</summary>
public sealed class HeadOfficeHandler : Component
{
    public long income;
    public long expenditure;
    public long playerSalaries;
    public long staffSalaries;
    public required Label WeeklyIncomeLabel { get; init; }
    public required Label WeeklyExpenditureLabel { get; init; }
    public required Label PlayerSalariesLabel { get; init; }
    public required Label StaffSalariesLabel { get; init; }
    public required Node EconomyChart { get; init; }

    /// <summary>
    /// Runs once and takes a snapshot; later changes to the team or facility do not reach these
    /// labels by themselves.
    /// </summary>
    protected override void Start()
    {
        var team = State.DataCollection.TeamManager.MyTeam;
        playerSalaries = team.GetTotalPlayerSalaries();
        staffSalaries = team.GetTotalStaffSalaries();
        // Expenditure here consists of the two salary totals and nothing else.
        expenditure = playerSalaries + staffSalaries;
        var office = State.DataCollection.FacilityManager.BoardRoomFacility;
        // The income shown is that of the last home game, not a sum over several days.
        income = office.LastHomeGameIncome;
        static string Money(long amount) => EngineUtilities.GetShortenedMonetaryValue(amount) + " $";
        WeeklyIncomeLabel.Text = Money(income);
        WeeklyExpenditureLabel.Text = Money(expenditure);
        PlayerSalariesLabel.Text = Money(playerSalaries);
        StaffSalariesLabel.Text = Money(staffSalaries);
        var now = Frostvane.State.Messaging.DateTimeServer.UtcNow;
        // Each key counts steps of two days back from now, so key 3 is dated six days ago. The
        // pairs may come in any order, since the chart sorts them.
        var points = office
            .GraphObjects.Select(pair => new EconomyChart.DataPoint(now - TimeSpan.FromDays(2 * pair.Key), pair.Value))
            .ToList();
        // The chart is looked up beneath the given node; if none is found, the labels above are
        // still filled.
        EconomyChart.GetComponentInChildren<EconomyChart>()?.InsertNewData(points);
    }
}

/// <summary>A tab of the older economy widget that shows one value.</summary>
public sealed class HeadOfficeStatTab : Component
{
    public required Label valueLabel { get; init; }

    public void SetValueLabel(string text) => valueLabel.Text = text;
}
