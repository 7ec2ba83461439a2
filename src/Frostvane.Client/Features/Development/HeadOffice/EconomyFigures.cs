namespace Frostvane.Client.Features.Development.HeadOffice;

/// <summary>The sums behind the economy tab: the season's result, the average income and the chart's scale.</summary>
public static class EconomyFigures
{
    public const long Step = 10000;

    /// <summary>Cash against the balance at the start of the season: the entry r from the end, or the first.</summary>
    public static long SeasonResult(long cash, IReadOnlyList<long> balance, int round)
    {
        var n = balance.Count;
        if (round != 0 && round < n)
            return cash - balance[n - round];
        return n >= 1 ? cash - balance[0] : 0;
    }

    /// <summary>The mean of the last 30 past days, today left out, in whole cash.</summary>
    public static long AverageDailyIncome(IReadOnlyList<long> income)
    {
        var past = income.Count > 0 ? income.Take(income.Count - 1).ToList() : [];
        var k = Math.Min(past.Count, 30);
        return k == 0 ? 0 : past.Skip(past.Count - k).Sum() / k;
    }

    /// <summary>The last days of both series, today left out, oldest first and padded at the front to one length.</summary>
    public static (List<long> Income, List<long> Expenses) Window(
        IReadOnlyList<long> income,
        IReadOnlyList<long> expenses,
        int days
    )
    {
        List<long> Past(IReadOnlyList<long> series) => series.Count > 0 ? [.. series.Take(series.Count - 1)] : [];
        var (a, b) = (Past(income), Past(expenses));
        var m = Math.Min(Math.Max(a.Count, b.Count), days);
        List<long> Last(List<long> series)
        {
            var padded = Enumerable.Repeat(0L, Math.Max(0, m - series.Count)).Concat(series).ToList();
            return padded.Skip(padded.Count - m).ToList();
        }
        return (Last(a), Last(b));
    }

    /// <summary>The value range: the minimum cut toward zero to a step, up to the maximum cut the same way plus one
    /// step; the span is at least a step.</summary>
    public static (long Bottom, long Top, long Span) Range(IReadOnlyList<long> income, IReadOnlyList<long> expenses)
    {
        static long Cut(long value) => value / Step * Step;
        var bottom = Math.Min(Cut(income.DefaultIfEmpty().Min()), Cut(expenses.DefaultIfEmpty().Min()));
        var top = Math.Max(Cut(income.DefaultIfEmpty().Max()) + Step, Cut(expenses.DefaultIfEmpty().Max()) + Step);
        return (bottom, top, Math.Max(top - bottom, Step));
    }

    /// <summary>Where day i from the newest stands: the newest at the right edge, the oldest at the left.</summary>
    public static int X(int i, int m, int width) => m <= 1 ? width / 2 : width / 2 - i * width / (m - 1);

    public static float Y(long value, long bottom, long span, int height) =>
        (float)(value - bottom) / span * height - height / 2;
}
