using Frostvane.Net.Connection;

namespace Frostvane.Net.Tests.Toolkit;

public sealed class ContainerTests
{
    [Fact]
    public void APairComparesItsNumberAndTextByValueAndReadsAsAngleBrackets()
    {
        var key = Collections.Tuple.Create((ushort)25, "3");
        Dictionary<Collections.Tuple<ushort, string>, string> pending = new() { [key] = "found" };

        Assert.Equal("found", pending[Collections.Tuple.Create((ushort)25, new string('3', 1))]);
        Assert.Equal(8993 + 23 * 25 + "3".GetHashCode(), key.GetHashCode());
        Assert.NotEqual(key, Collections.Tuple.Create((ushort)25, "4"));
        Assert.False(key.Equals((object)Collections.Tuple.Create(25, "3")));
        Assert.Equal("<25, 3>", key.ToString());
        Assert.Equal("<1, >", Collections.Tuple.Create(1, (string?)null).ToString());
    }

    [Fact]
    public void TheOutgoingQueueHoldsABufferOnceAndEqualBytesTwice()
    {
        var queue = new MessageQueue();
        byte[] frame = [0, 7];
        queue.AddToQueue(true, frame);
        queue.AddToQueue(true, frame);
        queue.AddToQueue(true, [0, 7]);
        queue.AddToQueue(false, frame);

        List<(bool, byte[])> sent = [];
        while (queue.TryDequeue(out var entry))
            sent.Add((entry.Item1, entry.Item2));

        Assert.Equal([true, true, false], sent.Select(entry => entry.Item1));
        Assert.Same(frame, sent[0].Item2);
        Assert.NotSame(frame, sent[1].Item2);
        Assert.Same(frame, sent[2].Item2);
        Assert.False(queue.TryDequeue(out _));
    }
}
