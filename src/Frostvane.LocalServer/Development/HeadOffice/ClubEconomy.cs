using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Development.HeadOffice;

/// <summary>A club's cash day by day: what came in, what went out and what was left at the end of each day.</summary>
/// <remarks>The wallet is looked at whenever the club's state is answered or a game is booked; every rise since the
/// last look counts as income of the day, every fall as expenses.</remarks>
public sealed class ClubEconomy
{
    /// <summary>The days that the head office's chart can show, today not counted.</summary>
    public const int Days = 90;

    public required string Id { get; init; }
    public long LastCash { get; set; }

    /// <summary>The season in which the club was last looked at, and the cash it held when that season began (or
    /// when the club first showed in it).</summary>
    public int Season { get; set; }
    public long SeasonOpeningCash { get; set; }

    /// <summary>The cash that the last game brought in.</summary>
    public long LastGameIncome { get; set; }
    public List<EconomyDay> Book { get; init; } = [];

    public static ClubEconomy Of(World world, Club club) =>
        world.Table<ClubEconomy>().GetOrAdd(club.Id, () => new() { Id = club.Id, LastCash = club.Wallet.Cash });

    /// <summary>Books the change of cash since the last look on the day of the given time.</summary>
    public static ClubEconomy Observe(World world, Club club, DateTime? at = null)
    {
        var economy = Of(world, club);
        var season = Seasons.SeasonFeature.Current(world)?.Number ?? 0;
        if (season != economy.Season)
        {
            // What the club held before the first change of the season opens the season's account.
            economy.Season = season;
            economy.SeasonOpeningCash = economy.LastCash;
        }
        var day = (at ?? world.Now).Date;
        var entry = economy.Book.Find(entry => entry.Date == day);
        if (entry is null)
        {
            entry = new() { Date = day };
            economy.Book.Add(entry);
            economy.Book.Sort((a, b) => a.Date.CompareTo(b.Date));
        }
        var change = club.Wallet.Cash - economy.LastCash;
        if (change > 0)
            entry.Income += change;
        else
            entry.Expenses -= change;
        entry.Balance = club.Wallet.Cash;
        economy.LastCash = club.Wallet.Cash;
        economy.Book.RemoveAll(old => old.Date < day.AddDays(-Days - 1));
        return economy;
    }

    /// <summary>The series of the last days, oldest first and today last: the cash held at the end of each day,
    /// carried over days without a change, and the day's income and expenses.</summary>
    public (long[] Balance, long[] Income, long[] Expenses) Series(DateTime today)
    {
        var (balance, income, expenses) = (new long[Days + 1], new long[Days + 1], new long[Days + 1]);
        var first = today.Date.AddDays(-Days);
        var held =
            Book.LastOrDefault(entry => entry.Date < first)?.Balance ?? Book.FirstOrDefault()?.Balance ?? LastCash;
        for (var index = 0; index <= Days; index++)
        {
            var date = first.AddDays(index);
            if (Book.Find(entry => entry.Date == date) is { } entry)
            {
                held = entry.Balance;
                (income[index], expenses[index]) = (entry.Income, entry.Expenses);
            }
            balance[index] = held;
        }
        return (balance, income, expenses);
    }
}

/// <summary>One day of a club's cash.</summary>
public sealed class EconomyDay
{
    public DateTime Date { get; init; }
    public long Income { get; set; }
    public long Expenses { get; set; }
    public long Balance { get; set; }
}
