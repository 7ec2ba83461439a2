using System.Globalization;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Runtime.Sorting;

/// <summary>Orders player lists by the sort that the manager picked.</summary>
public static class SortExtensions
{
    private static readonly StringComparer LastNames = StringComparer.Create(
        CultureInfo.GetCultureInfo("en-US"),
        false
    );

    public static IOrderedEnumerable<PlayerData> OrderByPlayerSort(
        this IEnumerable<PlayerData> players,
        PlayerSortEnum playerSort,
        bool inverted = false,
        bool thenBy = false
    ) =>
        playerSort switch
        {
            PlayerSortEnum.NUMBER => players.CombinedOrderBy(player => player.JerseyNumber, !inverted, thenBy),
            PlayerSortEnum.POSITION => players.CombinedOrderBy(
                player => PositionRank(player.Position),
                !inverted,
                thenBy
            ),
            PlayerSortEnum.AGE => players.CombinedOrderBy(player => player.Age, !inverted, thenBy),
            // A pick named for the skill average that ordered by last names would give a plainly wrong list, so the
            // training list's skill-average column sorts by the average, lowest first like the other plain columns.
            PlayerSortEnum.SKILL_AVERAGE => players.CombinedOrderBy(player => player.SkillAverage, !inverted, thenBy),
            // The most room left to grow first.
            PlayerSortEnum.POTENTIAL => players.CombinedOrderBy(
                player => player.PlayerAnalysis.SkillAverageMaxValue - player.SkillAverage,
                inverted,
                thenBy
            ),
            _ => players.CombinedOrderBy(player => player.LastName, !inverted, thenBy, LastNames),
        };

    public static IOrderedEnumerable<PlayerData> ThenByPlayerSort(
        this IOrderedEnumerable<PlayerData> players,
        PlayerSortEnum playerSort,
        bool inverted = false
    ) => players.OrderByPlayerSort(playerSort, inverted, thenBy: true);

    /// <summary>A further, stable ordering of an ordered sequence when <paramref name="thenBy"/> is set; else a first one.</summary>
    public static IOrderedEnumerable<T> CombinedOrderBy<T, TKey>(
        this IEnumerable<T> source,
        Func<T, TKey> keySelector,
        bool ascending,
        bool thenBy,
        IComparer<TKey>? comparer = null
    )
    {
        if (thenBy && source is IOrderedEnumerable<T> ordered)
        {
            return ascending ? ordered.ThenBy(keySelector, comparer) : ordered.ThenByDescending(keySelector, comparer);
        }

        return ascending ? source.OrderBy(keySelector, comparer) : source.OrderByDescending(keySelector, comparer);
    }

    /// <summary>Forwards first, then defenders, goalies and staff.</summary>
    private static int PositionRank(byte position) =>
        position switch
        {
            PlayerPosition.LEFT_WING => 0,
            PlayerPosition.CENTER => 1,
            PlayerPosition.RIGHT_WING => 2,
            PlayerPosition.DEFENDER => 3,
            PlayerPosition.GOALIE => 4,
            _ => 5,
        };
}
