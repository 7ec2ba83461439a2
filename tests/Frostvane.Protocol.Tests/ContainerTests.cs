using Frostvane.Protocol.Datastructures;
using Frostvane.Protocol.ValueObjects;

namespace Frostvane.Protocol.Tests;

public class ContainerTests
{
    [Theory]
    [InlineData(SortingOrder.Ascending, "BAC")]
    [InlineData(SortingOrder.Descending, "ACB")]
    public void EqualPrioritiesLeaveInArrivalOrder(SortingOrder order, string expected)
    {
        var queue = new Datastructures.PriorityQueue<int, char>(order);
        foreach (var (priority, item) in new[] { (10, 'A'), (9, 'B'), (11, 'X'), (10, 'C') })
            queue.Enqueue(priority, item);

        Assert.True(queue.Remove('X'));
        Assert.Equal(expected[^1], queue.PeekLast());
        Assert.Equal(expected, string.Concat(queue.Dequeue(), queue.Dequeue(), queue.Dequeue()));
        Assert.Equal((true, 0, '\0'), (queue.IsEmpty(), queue.PeekPriority(), queue.Dequeue()));
    }

    [Fact]
    public void WalksGoThroughEachPriorityInArrivalOrder()
    {
        var queue = new Datastructures.PriorityQueue<int, char>(SortingOrder.Ascending);
        foreach (var (priority, item) in new[] { (10, 'A'), (9, 'B'), (10, 'C') })
            queue.Enqueue(priority, item);
        var values = queue.GetValueEnumerable();

        Assert.Equal([new(9, 'B'), new(10, 'A'), new(10, 'C')], queue.ToList<KeyValuePair<int, char>>());
        Assert.Equal("BAC", string.Concat(values));
        Assert.Empty(values);
        values.Reset();
        Assert.Equal("BAC", string.Concat(values));
    }

    [Fact]
    public void AConversionViewIsLiveAndChecksTypes()
    {
        Dictionary<int, string> stored = [];
        var view = new ValueConversionDictionary<int, string, object>(stored) { [1] = "one" };
        stored[2] = "two";

        Assert.Throws<InvalidCastException>(() => view[3] = 3);
        Assert.Equal<object>(["one", "two"], view.Values);
        Assert.Equal("one", stored[1]);
        Assert.True(view.Remove(KeyValuePair.Create(2, (object)"another")));
        Assert.Equal([KeyValuePair.Create(1, (object)"one")], view);
    }

    [Fact]
    public void TrophyRoadValuesPackIntoIntegers()
    {
        Assert.Equal(131073, new TrophyRoadGameId(1, 2).Data);
        Assert.Equal(65535, new TrophyRoadGameId(-1).GameId.Value);
        Assert.Equal(0x030201, new TrophyRoadTeamId(1, 2, 3).Data);

        var road = new TrophyRoadGameState { [18] = new(Win: true, ShutoutBonus: false, BigWin: true) };
        List<int> pucks = [];
        foreach (var game in road)
            pucks.Add(game.Pucks);
        Assert.Equal((5L << 54, 2), ((long)road, road.CountCollectedPucks()));
        Assert.Equal([.. new int[18], 2], pucks);
    }
}
