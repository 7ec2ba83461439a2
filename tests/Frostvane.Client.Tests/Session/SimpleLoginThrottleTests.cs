/*
 * Tests on a manual clock when SimpleLogin lets a login through its throttle. Press runs a login
 * that ends at once and counts it, so the count shows which presses were let through. The
 * constructor puts the clock into the static Ambient.Time and Dispose puts the system clock back
 * for whatever runs next.
 */
using Frostvane.Client.Session.Login;
using Frostvane.Engine;
using Frostvane.Engine.Controls;
using Frostvane.Net;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.Session;

public sealed class SimpleLoginThrottleTests : IDisposable
{
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2030, 3, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly SimpleLogin screen;
    private int logins;

    public SimpleLoginThrottleTests()
    {
        Ambient.Time = clock;
        using var scope = new Stage(clock, new Random(1)).Enter();
        screen = new() { loginPasswordInput = new TextInput() };
    }

    public void Dispose() => Ambient.Time = TimeProvider.System;

    private Task Press(bool succeeds) =>
        screen.ThrottledLoginAsync(() =>
        {
            logins++;
            return Task.FromResult(succeeds);
        });

    /// <summary>
    /// The bound itself is open: after a success 9.9 seconds still block the second login and 10
    /// let it run.
    /// </summary>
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
        var first = screen.ThrottledLoginAsync(() => pending.Task);
        await Press(true);
        Assert.Equal(0, logins);

        clock.Advance(TimeSpan.FromSeconds(15));
        // The login itself never completes, so this await returns only because the throttle stops
        // waiting at fifteen seconds.
        await first;
        Assert.True(screen.nextLoginAttempt > clock.GetUtcNow().UtcDateTime);
        clock.Advance(TimeSpan.FromSeconds(1));
        await Press(true);
        Assert.Equal(1, logins);
    }

    [Fact]
    public async Task WithoutTheFocusAPressDoesNothingAndDoesNotCloseTheThrottle()
    {
        screen.OnApplicationFocus(false);
        await Press(true);
        // The untouched minimum shows that the press was dropped before the throttle was set,
        // which is why the press after regaining focus runs without any wait.
        Assert.Equal((0, DateTime.MinValue), (logins, screen.nextLoginAttempt));

        screen.OnApplicationFocus(true);
        await Press(true);
        Assert.Equal(1, logins);
    }
}
