using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Rankings.Standings;

/// <summary>Walks a ranking's cursor to the page that a pull asks for.</summary>
public static class StandingsPaging
{
    /// <summary>The page next to the kept rows on the pulled side; an empty page past either end of the league.</summary>
    public static async Task<RankingResult?> PullAsync(RankingIterator iterator, StandingsPager pager, Direction pull)
    {
        if (pager.WantedPage(pull, iterator.Pages) is not { } wanted)
            return new RankingResult(pull == Direction.UP ? (ushort)0 : (ushort)(iterator.Pages + 1));
        RankingResult? result = null;
        while (iterator.CurrentPageID != wanted)
        {
            result = iterator.CurrentPageID > wanted ? await iterator.MoveUpAsync() : await iterator.MoveDownAsync();
            if (result is null)
                return null;
        }
        return result ?? await iterator.CurrentAsync();
    }

    /// <summary>
    /// After a pull that brings no rows, past an end of the league, the list springs back inside its bounds once the
    /// release that asked for them is over: the room that it keeps open for a page on its way has nothing to wait for.
    /// </summary>
    public static IEnumerator<Wait> Settle(ScrollView? view)
    {
        yield return Wait.WaitForEndOfFrame;
        if (view is { IsHeldPastEdge: true })
            view.PullInsideBounds(instant: false);
    }

    /// <summary>A spinner turns only while a page is on its way to its end of the list.</summary>
    /// <remarks>Its row stays, so that the rows do not move under a wheel or a pull that is bringing the next page;
    /// only the wheel itself shows or hides.</remarks>
    public static void Loading(Widget? spinner, bool on)
    {
        if (
            spinner?.Node.GetComponentInChildren<Sprite>(includeInactive: true) is { } wheel
            && wheel.Node.ActiveSelf != on
        )
            wheel.Node.SetActive(on);
    }
}
