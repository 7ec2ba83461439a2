namespace Frostvane.Client.Features.Competitions.Rankings.Standings;

/// <summary>The direction of a list's last page move.</summary>
public enum Direction
{
    UP = 0,
    DOWN = 1,
}

/// <summary>
/// The rows that a paged standings list keeps: at most three pages, without gaps and without a team twice. A pull
/// past the top asks for the page just before the first kept row, a pull past the bottom for the page just after the
/// last, and once the list holds more than three pages' rows, as many rows as the pull brought go from the far side.
/// </summary>
public sealed class StandingsPager(
    int pageSize = StandingsPager.PAGE_SIZE,
    int maxListSize = StandingsPager.MAX_LIST_SIZE
)
{
    public const int PAGE_SIZE = 25;
    public const int MAX_LIST_SIZE = 75;

    public List<RankingPlacement> Rankings { get; } = [];

    /// <summary>How many rows the last move added.</summary>
    public int ObjectsAdded { get; private set; }

    /// <summary>Set once rows were dropped to keep the list short; never cleared.</summary>
    public bool Removed { get; private set; }

    public Direction Direction { get; private set; } = Direction.UP;

    public void Clear() => Rankings.Clear();

    public void Append(IEnumerable<RankingPlacement> rows) => Rankings.AddRange(rows);

    public void Reset(IEnumerable<RankingPlacement> rows)
    {
        Rankings.Clear();
        Rankings.AddRange(rows);
    }

    /// <summary>The page that a pull in that direction should bring; none past either end of the kept rows' league.</summary>
    public int? WantedPage(Direction pull, int pages)
    {
        if (Rankings.Count == 0)
            return null;
        var page = pull == Direction.UP ? PageOf(Rankings[0].Placement - 1) : PageOf(Rankings[^1].Placement + 1);
        return page >= 1 && page <= pages ? page : null;
    }

    /// <summary>Takes a page in: before the kept rows for a pull up, after them for a pull down. Rows already kept or
    /// not next to the kept ones are left out, so that the list stays unique and contiguous.</summary>
    public void Take(Direction pull, IReadOnlyList<RankingPlacement> page)
    {
        Direction = pull;
        var fresh = page.Where(row => Rankings.TrueForAll(kept => kept.Placement != row.Placement))
            .OrderBy(row => row.Placement)
            .ToList();
        if (Rankings.Count > 0)
        {
            var edge = pull == Direction.UP ? Rankings[0].Placement : Rankings[^1].Placement;
            fresh =
                pull == Direction.UP
                    ? [.. fresh.Where(row => row.Placement < edge)]
                    : [.. fresh.Where(row => row.Placement > edge)];
            if (
                fresh.Count > 0
                && (pull == Direction.UP ? fresh[^1].Placement != edge - 1 : fresh[0].Placement != edge + 1)
            )
                fresh.Clear();
        }
        ObjectsAdded = fresh.Count;
        if (pull == Direction.UP)
            Rankings.InsertRange(0, fresh);
        else
            Rankings.AddRange(fresh);
        // Past the limit, as many rows as the move brought go from the far side.
        if (Rankings.Count <= maxListSize)
            return;
        if (pull == Direction.UP)
            Rankings.RemoveRange(Rankings.Count - ObjectsAdded, ObjectsAdded);
        else
            Rankings.RemoveRange(0, ObjectsAdded);
        Removed = true;
    }

    /// <summary>The page that holds the placement; 0 for a placement above the first.</summary>
    private int PageOf(int placement) => placement < 1 ? 0 : (placement - 1) / pageSize + 1;

    /// <summary>The widget indices that the rows' entrance plays, in order; indices that do not exist are left out.</summary>
    public IEnumerable<int> RepositionOrder(Direction direction, int count, int shown = PAGE_SIZE)
    {
        if (direction == Direction.UP)
        {
            for (var i = 0; i < Math.Min(count, shown); i++)
                yield return i;
            yield break;
        }
        var (start, end) = Removed
            ? (count - 1, count - shown + 1)
            : (count - ObjectsAdded, count - ObjectsAdded - shown + 1);
        for (var i = start; i >= end; i--)
            if (i >= 0 && i < count)
                yield return i;
    }
}
