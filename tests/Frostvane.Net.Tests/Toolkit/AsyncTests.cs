using Frostvane.Net.Async;
using Frostvane.Net.Caching;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Net.Tests.Toolkit;

public sealed class AsyncTests : IDisposable
{
    public void Dispose() => Ambient.Time = TimeProvider.System;

    [Fact]
    public async Task EverySubscriptionGetsLaterPostsInOrderUntilItEnds()
    {
        using var handler = new AsyncSubscriptionHandler<string>();
        var early = handler.Subscribe();
        var waiting = early.ReceiveAsync();
        handler.Post("a");
        var late = handler.Subscribe();
        handler.Post("b");

        Assert.Equal((true, "a"), await waiting);
        Assert.Equal((true, "b"), await early.ReceiveAsync());
        Assert.False(early.HasAvailableOutputAsync().IsCompleted);

        Assert.True(await late.UnsubscribeAsync());
        Assert.False(await late.UnsubscribeAsync());
        Assert.False((await late.ReceiveAsync()).Received);
        Assert.Equal((true, "b"), await late.TryDequeueAsync());

        waiting = early.ReceiveAsync();
        handler.Dispose();
        Assert.False((await waiting).Received);
    }

    [Fact]
    public async Task TheLockPassesInOrderAndStaleKeysReleaseNothing()
    {
        var gate = new AsyncLock();
        var first = await gate.LockAsync();
        var second = gate.LockAsync();
        var third = gate.LockAsync();

        first.Dispose();
        first.Dispose();
        var cancelledHold = await second;
        Assert.False(third.IsCompleted);

        gate.CancelPendingLocks(new TimeoutException());
        await Assert.ThrowsAsync<TimeoutException>(() => third);
        await gate.LockAsync();
        cancelledHold.Dispose();
        Assert.False(gate.LockAsync().IsCompleted);
    }

    [Fact]
    public async Task AKeyDroppedWithoutReleaseFreesTheLockOnceItIsCollected()
    {
        var gate = new AsyncLock();
        TakeAndDrop(gate);
        var next = gate.LockAsync();
        Assert.False(next.IsCompleted);

        for (var round = 0; round < 20 && !next.IsCompleted; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            await Task.WhenAny(next, Task.Delay(50));
        }
        Assert.True(next.IsCompletedSuccessfully);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void TakeAndDrop(AsyncLock gate) => Assert.True(gate.LockAsync().IsCompletedSuccessfully);

    [Fact]
    public async Task OverlappingRefreshesShareOneFetchEvenWhenItThrows()
    {
        var source = new Source();
        var cache = new AsyncCache<int>(source, 0);
        var failing = new[] { cache.UpdateAndGetValueAsync(), cache.UpdateAndGetValueAsync() };
        source.Fetches.Single().SetException(new IOException());
        foreach (var refresh in failing)
            await Assert.ThrowsAsync<IOException>(() => refresh);

        var both = Task.WhenAll(cache.UpdateAndGetValueAsync(), cache.UpdateValueIfCacheExpiredAndGetValueAsync());
        source.Fetches[1].SetResult((true, 5));

        Assert.Equal([(true, 5), (true, 5)], await both);
        Assert.Equal([5], source.Updates);
    }

    [Fact]
    public void MemoryCacheEntriesVanishAtTheirOwnExpiry()
    {
        var clock = new FakeTimeProvider();
        Ambient.Time = clock;
        var cache = new MemoryCache();
        cache.Set("a", 1, clock.GetUtcNow().AddHours(1));
        cache.Set("b", 2, clock.GetUtcNow().AddHours(2));

        clock.Advance(TimeSpan.FromHours(1));
        Assert.False(cache.TryGetValue("a", out int _));
        Assert.True(cache.TryGetValue("b", out int _));
        clock.Advance(TimeSpan.FromHours(1));
        Assert.False(cache.TryGetValue("b", out int _));
    }

    private sealed class Source : IAsyncCacheImplementation<int>
    {
        public List<TaskCompletionSource<(bool, int)>> Fetches { get; } = [];
        public List<int> Updates { get; } = [];

        public Task<(bool Succeeded, int Value)> RequestUpdatedCacheValueAsync()
        {
            Fetches.Add(new());
            return Fetches[^1].Task;
        }

        public DateTime GetCurrentTimeFunction() => default;

        public bool HasCacheExpiredCheck(int value, DateTime currentTime) => value == 0;

        public (bool Succeeded, int Value) HandleRequestResult(bool succeeded, int value, DateTime currentTime) =>
            (succeeded, value);

        public void OnCacheUpdated(int value) => Updates.Add(value);
    }
}
