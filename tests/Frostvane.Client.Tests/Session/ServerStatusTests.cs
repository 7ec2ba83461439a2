/*
 * Checks how ServerStatusHandler turns a status record into an up or down answer and how long that
 * answer is reused. The tests build records with Status, save them through
 * CreateAndSavePlatformState and then ask RequestServerStateAsync, advancing the shared manual
 * clock in between. Entering SessionHost does not set that clock back, so the tests rely on
 * elapsed time and not on a fixed hour.
 */
using System.Diagnostics.CodeAnalysis;
using Frostvane.Client.Session.Status;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;

namespace Frostvane.Client.Tests.Session;

[Collection(SessionHost.Collection)]
public class ServerStatusTests
{
    /// <summary>
    /// A null message leaves the field out of the record instead of storing an empty text.
    /// </summary>
    private static BLXDatabase Status(byte state, string? message = null)
    {
        var file = new BLXDatabase(0).Add(NET.PlatformState.STATE, state);
        return message is null ? file : file.Add(NET.PlatformState.MESSAGE, message);
    }

    [Theory]
    [InlineData(0, "Welcome back", true)]
    [InlineData(1, "Back at six", false)]
    public void ARecordsStateDecidesAndItsMessageComesWithIt(byte state, string message, bool up)
    {
        using var scope = SessionHost.Enter();
        var (isUp, record) = new ServerStatusHandler().CreateAndSavePlatformState(Status(state, message));
        Assert.Equal((up, message), (isUp, record?.Message));
    }

    [Fact]
    public void AFileWithoutAStateOrThatDoesNotParseCountsAsUp()
    {
        using var scope = SessionHost.Enter();
        var handler = new ServerStatusHandler();
        Assert.True(handler.CreateAndSavePlatformState(new BLXDatabase(0).Add(NET.PlatformState.MESSAGE, "hi")).Up);
        // Bytes that cannot be parsed give null and a logged error, not an exception; the null is
        // then saved below and counts as up.
        Assert.Null(ServerStatusHandler.CreateMessage([1, 2, 3]));
        Assert.True(handler.CreateAndSavePlatformState(null).Up);
        Assert.Contains(SessionHost.Driver.Errors, error => error.StartsWith("CheckServerStatusState CreateMessage"));
        SessionHost.Driver.Errors.Clear();
    }

    // Whatever a field's read throws, the fields read before it stand and the rest keep their defaults.
    [Fact]
    public void AReadThatFailsKeepsWhatWasReadBeforeIt()
    {
        using var scope = SessionHost.Enter();
        var record = PlatformState.CreateFrom(new FailingAt(NET.PlatformState.MESSAGE, Status(1, "Back at six")));
        // The state is read before the message, so 1 survives the exception while the message
        // stays null.
        Assert.Equal((1, null), (record.State, record.Message));
    }

    /// <summary>
    /// Hands reads on to the wrapped fields except for one identifier, whose read throws.
    /// TryGetValue goes through Find, so both ways of reading fail alike.
    /// </summary>
    private sealed class FailingAt(ushort identifier, BLXDatabase fields) : IBLXObject
    {
        public BLXField? Find(ushort wanted) =>
            wanted == identifier ? throw new OverflowException() : fields.Find(wanted);

        public bool TryGetValue(ushort wanted, [NotNullWhen(true)] out BLXField? field) =>
            (field = Find(wanted)) is not null;
    }

    // A device whose clock is an hour behind the server's must not keep a maintenance record for that hour.
    [Theory]
    [InlineData(0)]
    [InlineData(-3600)]
    [InlineData(3600)]
    public async Task AHeldRecordIsFreshForFourSecondsOfServerTime(int serverAheadSeconds)
    {
        using var scope = SessionHost.Enter();
        DataCollection.Config.ServerTimeOffset = TimeSpan.FromSeconds(serverAheadSeconds);
        var handler = new ServerStatusHandler();
        handler.CreateAndSavePlatformState(Status(1, "Down"));

        SessionHost.Clock.Advance(TimeSpan.FromSeconds(3));
        var fresh = handler.RequestServerStateAsync();
        // At three seconds the held record answers without a frame having run, so the task is
        // already complete.
        Assert.True(fresh.IsCompletedSuccessfully);
        Assert.False((await fresh).Up);

        // Now five seconds old, the down record is past its four seconds; a new check runs within
        // the two frames and reports up.
        SessionHost.Clock.Advance(TimeSpan.FromSeconds(2));
        var stale = handler.RequestServerStateAsync();
        SessionHost.Driver.Frames(2);
        Assert.True(stale.IsCompletedSuccessfully);
        Assert.True((await stale).Up);
    }

    // The check started as the start screen shows answers the chain's first check, once, while it is fresh: here it
    // found no status file (up), and a down record held since stands for every later check.
    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public async Task TheCheckAheadAnswersTheNextCheckOnceWhileItIsFresh(int secondsLater, bool firstUp)
    {
        using var scope = SessionHost.Enter();
        var handler = new ServerStatusHandler();
        handler.RequestServerStateAhead();
        SessionHost.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        // Saved after the check ahead. One second after that check its answer, up, still wins;
        // after five seconds it is stale and this down record answers instead.
        handler.CreateAndSavePlatformState(Status(1, "Down"));

        var first = handler.RequestServerStateAsync();
        SessionHost.Driver.Frames(2);
        Assert.Equal(firstUp, (await first).Up);
        // The first request has used up the check ahead, so the second gets the down record in
        // both cases.
        var second = handler.RequestServerStateAsync();
        SessionHost.Driver.Frames(2);
        Assert.Equal((false, "Down"), ((await second).Up, (await second).Record?.Message));
    }
}
