/*
 * Covers the sorting helpers: pairs compared by value, the edit distance between texts, the index
 * check on lists and the ordering of players. OrderByPlayerSort begins an ordering and
 * ThenByPlayerSort refines one that exists. The player tests build their data with Player or Rated
 * and compare only the ids in order. Rated also needs a goalie weight in the shared
 * DataCollection.Config, which it adds when missing.
 */
using Frostvane.Client.Runtime.Sorting;
using Frostvane.Protocol.Rules;
using Frostvane.State;
using Frostvane.State.Model.Players;
using Pair = Frostvane.Client.Runtime.Sorting.Tuple<int, string>;

namespace Frostvane.Client.Tests.Runtime;

public sealed class SortingTests
{
    [Fact]
    public void Pairs_compare_and_hash_by_value()
    {
        var (a, b) = (new Pair(1, "a"), new Pair(1, "a"));
        Assert.True(a == b);
        Assert.True(a.Equals(b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        // The hash starts at 17 and is multiplied by 23 before each item's hash is added, which
        // may overflow, hence unchecked. String hashes differ from one process to the next, so the
        // expected value is computed here and not written as a number.
        Assert.Equal(unchecked((17 * 23 + 1.GetHashCode()) * 23 + "a".GetHashCode()), a.GetHashCode());
        Assert.True(a != new Pair(1, "b"));
        // The items look the same, but a pair of long and string is another type and so never
        // equal to this one.
        Assert.False(a.Equals(new Frostvane.Client.Runtime.Sorting.Tuple<long, string>(1, "a")));
        Assert.False(a.Equals(null));
        // The operators must accept null on either side, as two nulls are equal and a null differs
        // from a pair.
        Pair? none = null;
        Assert.True(none == null);
        Assert.True(none != a);
        Assert.Equal("<3, 5>", new Frostvane.Client.Runtime.Sorting.Tuple<int, int>(3, 5).ToString());
        Assert.Equal(new TupleS("x", "y"), new TupleS("x", "y"));
        Assert.True(Pair.IsNull(none));
    }

    /// <summary>
    /// Insertions, deletions and replacements cost 1 apiece: "flaw" becomes "lawn" by dropping the
    /// f and adding an n. Case counts as a change, and the distance is the same in both directions.
    /// </summary>
    [Theory]
    [InlineData("flaw", "lawn", 2)]
    [InlineData("kitten", "sitting", 3)]
    [InlineData("lynx", "lynx", 0)]
    [InlineData("", "abc", 3)]
    [InlineData("abc", "", 3)]
    [InlineData("Lynx", "lynx", 1)]
    public void The_edit_distance_counts_single_character_changes(string s, string t, int distance)
    {
        Assert.Equal(distance, LevenshteinDistance.Compute(s, t));
        Assert.Equal(distance, LevenshteinDistance.Compute(t, s));
    }

    [Fact]
    public void Indices_are_in_range_only_inside_the_list()
    {
        List<int> list = [4, 5, 6];
        Assert.Equal([false, true, true, false], new[] { -1, 0, 2, 3 }.Select(list.InRange));
    }

    [Fact]
    public void Players_sort_by_position_number_name_and_room_to_grow()
    {
        var players = new[]
        {
            Player("lw", 2, 17, "Östberg", 60, 70),
            Player("g", 0, 1, "aalto", 70, 72),
            Player("d", 1, 4, "Berg", 50, 80),
            Player("c", 3, 91, "Zidek", 65, 66),
            Player("rw", 4, 23, "Novotny", 55, 75),
            Player("coach", 5, 0, "Moreau", 0, 0),
        };

        // Positions follow the order 2, 3, 4, 1, 0, 5, forwards first and the coach last, not the
        // order of their byte values.
        Assert.Equal(["lw", "c", "rw", "d", "g", "coach"], Ids(players.OrderByPlayerSort(PlayerSortEnum.POSITION)));
        Assert.Equal(["coach", "g", "d", "lw", "rw", "c"], Ids(players.OrderByPlayerSort(PlayerSortEnum.NUMBER)));
        Assert.Equal(
            ["c", "rw", "lw", "d", "g", "coach"],
            Ids(players.OrderByPlayerSort(PlayerSortEnum.NUMBER, inverted: true))
        );
        // The skill-average column sorts by the skill average, lowest first like the other plain columns.
        var rated = new[] { Rated("a", 61.5f), Rated("b", 48), Rated("c", 70.2f) };
        Assert.Equal(["b", "a", "c"], Ids(rated.OrderByPlayerSort(PlayerSortEnum.SKILL_AVERAGE)));
        Assert.Equal(["c", "a", "b"], Ids(rated.OrderByPlayerSort(PlayerSortEnum.SKILL_AVERAGE, inverted: true)));
        // Potential puts the most room to grow first, unlike the plain columns: "d" has 80 - 50 =
        // 30, ahead of "rw" with 20.
        Assert.Equal("d", players.OrderByPlayerSort(PlayerSortEnum.POTENTIAL).First().PlayerGUID);

        // Goalie or not first, then by number within each group.
        var grouped = players.OrderBy(player => player.Position != 0).ThenByPlayerSort(PlayerSortEnum.NUMBER);
        Assert.Equal(["g", "coach", "d", "lw", "rw", "c"], Ids(grouped));
    }

    private static PlayerData Player(string id, byte position, byte number, string lastName, byte average, byte maximum)
    {
        var player = new PlayerData(id)
        {
            Position = position,
            JerseyNumber = number,
            LastName = lastName,
        };
        // Without skills the current average reads 0, so the maximum stands for the room left to grow.
        player.PlayerAnalysis.SkillAverageMaxValue = (byte)(maximum - average);
        return player;
    }

    // A goalie with one skill, whose skill average is that skill's value.
    private static PlayerData Rated(string id, float value)
    {
        var player = new PlayerData(id) { Position = 0, LastName = "Same" };
        player.Skills[1] = new PlayerSkillData { Type = 1, FloatValue = value };
        // The weights are shared by all players, so the weight is added only if type 1 has none,
        // and repeated calls do not pile up copies. With a single skill of weight 1, the average
        // is the skill's own value.
        var weights = DataCollection.Config.PlayerRoleSkillWeights.GetOrCreateList(PlayerSkillWeights.SkillRole.Goalie);
        if (!weights.Exists(weight => weight.Type == 1))
            weights.Add(new Weight<byte, byte>(1, 1));
        return player;
    }

    private static List<string> Ids(IEnumerable<PlayerData> players) =>
        [.. players.Select(player => player.PlayerGUID)];
}
