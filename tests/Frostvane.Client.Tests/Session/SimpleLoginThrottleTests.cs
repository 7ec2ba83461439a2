using Frostvane.Client.Session.Login;
using Frostvane.Net;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.Session;

public sealed class LoginThrottleTests : IDisposable
{
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2030, 3, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly LoginThrottle throttle = new();
    private int logins;

    public LoginThrottleTests() => Ambient.Time = clock;

    public void Dispose() => Ambient.Time = TimeProvider.System;

    private Task Press(bool succeeds, int logouts = 0) =>
        throttle.RunAsync(
            () =>
            {
                logins++;
                return Task.FromResult(succeeds);
            },
            logouts
        );

    [Theory]
    [InlineData(true, 9.9, 1)]
    [InlineData(true, 10, 2)]
    [InlineData(false, 0.9, 1)]
    [InlineData(false, 1, 2)]
    public async Task AnEndedLoginHoldsTheNextPressForTenSecondsAfterSuccessAndOneAfterFailure(
        bool succeeds,
        double wait,
        int expectedLogins
    )
    {
        await Press(succeeds);
        clock.Advance(TimeSpan.FromSeconds(wait));
        await Press(succeeds);
        Assert.Equal(expectedLogins, logins);
    }

    [Fact]
    public async Task APressWhileALoginRunsIsIgnoredAndTheThrottleOpensOneSecondAfterFifteen()
    {
        var pending = new TaskCompletionSource<bool>();
        var first = throttle.RunAsync(() => pending.Task);
        await Press(true);
        Assert.Equal(0, logins);

        clock.Advance(TimeSpan.FromSeconds(15));
        await first;
        Assert.False(throttle.IsOpen);
        clock.Advance(TimeSpan.FromSeconds(1));
        await Press(true);
        Assert.Equal(1, logins);
    }

    [Fact]
    public async Task ALogoutRightAfterASuccessfulLoginLetsThePlayerLogInAgainAtOnce()
    {
        await Press(true, logouts: 0);
        await Press(true, logouts: 0);
        Assert.Equal(1, logins);

        await Press(true, logouts: 1);
        Assert.Equal(2, logins);
        await Press(true, logouts: 1);
        Assert.Equal(2, logins);
    }
}
