using Frostvane.Client.Legacy.Messaging;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State.Messaging;

namespace Frostvane.Client.Legacy.Network;

/// <summary>Pings every six seconds while active, expects each answer within a time-out that follows the measured round
/// trips, and records why a pong was overdue. After a pause it pings at once with a tighter time-out.</summary>
public sealed class KeepAliveHandler
{
    public const int DEFAULT_PING_FREQUENCY_MS = 6000;

    private static readonly TimeSpan Never = TimeSpan.FromDays(100);

    private readonly BaseMessageManager pingManager = new(ClientRequests.PING, BaseMessageManager.NoResponseCode);
    private readonly FrameUpdateHandler hub;
    private bool isActive;
    private bool pauseRegistered;
    private bool resumePing;
    private DateTime lastPing;
    private DateTime nextPing;
    private DateTime pongTimeout;
    private DateTime lastPongTimeout;

    public KeepAliveHandler()
    {
        hub =
            Session.GameManager.ExistingFrameUpdateHandler
            ?? throw new InvalidOperationException("The frame-loop hub is not made yet.");
        var now = DateTimeServer.UtcNow;
        lastPing = nextPing = now;
        pongTimeout = now + Never;
        lastPongTimeout = now.AddYears(-1);
        Register();
    }

    /// <summary>Why the last overdue pong was overdue, for the owner to act on.</summary>
    public TimeoutReason TimeoutReason { get; private set; }

    public ConnectionData Connection { get; } = new();

    /// <summary>The manager through which the pings go.</summary>
    public BaseMessageManager PingManager => pingManager;

    public DateTime NextPing => nextPing;

    public DateTime PongTimeout => pongTimeout;

    public DateTime LastPongTimeout => lastPongTimeout;

    /// <summary>Setting it true schedules the next ping six seconds on; false stops pinging.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            isActive = value;
            if (value)
            {
                nextPing = DateTimeServer.UtcNow.AddMilliseconds(DEFAULT_PING_FREQUENCY_MS);
                pongTimeout = nextPing.AddMilliseconds(Connection.CalculatePongTimeoutMs(5000));
                Register();
            }
            else
            {
                pingManager.Clear();
                hub.RemoveFixedUpdate(this);
                hub.RemoveOnApplicationPause(this);
                pauseRegistered = false;
            }
        }
    }

    /// <summary>An answer refreshes the time-out and schedules the next ping one period after the last one left; any
    /// other code, the manager's own time-out among them, makes the pong overdue at once.</summary>
    public void HandlePongMessage(BLXDatabase? message, byte responseCode)
    {
        if (!isActive)
            return;
        var now = DateTimeServer.UtcNow;
        if (responseCode != ResponseCode.SUCCEEDED)
        {
            pongTimeout = now;
            return;
        }
        pongTimeout = now.AddMilliseconds(20000);
        var roundTrip = (int)(now - lastPing).TotalMilliseconds;
        Connection.AddRoundTripTime((ushort)Math.Clamp(roundTrip, 0, ushort.MaxValue));
        nextPing =
            roundTrip >= DEFAULT_PING_FREQUENCY_MS ? now : now.AddMilliseconds(DEFAULT_PING_FREQUENCY_MS - roundTrip);
    }

    // The hub refuses a second pause registration for one target, so it is made only once while it stands.
    private void Register()
    {
        hub.RegisterFixedUpdate(this, FixedUpdate);
        if (pauseRegistered)
            return;
        hub.RegisterOnApplicationPause(this, OnApplicationPause);
        pauseRegistered = true;
    }

    private void FixedUpdate()
    {
        if (!isActive)
            return;
        var now = DateTimeServer.UtcNow;
        if (now >= pongTimeout)
        {
            nextPing = pongTimeout = now + Never;
            if (resumePing)
            {
                resumePing = false;
                TimeoutReason = TimeoutReason.UnpausedTimeout;
            }
            else
            {
                Connection.RegisterTimeout(now);
                TimeoutReason = TimeoutReason.RegularTimeout;
            }
            lastPongTimeout = now;
        }
        else if (now >= nextPing)
        {
            SendPing(now, 5000);
        }
    }

    private void SendPing(DateTime currentTime, int preferredMinimumPongTimeout)
    {
        lastPing = currentTime;
        var timeout = Connection.CalculatePongTimeoutMs(preferredMinimumPongTimeout);
        nextPing = currentTime.AddMilliseconds(Math.Max(timeout, DEFAULT_PING_FREQUENCY_MS) + 100);
        pongTimeout = currentTime.AddMilliseconds(Connection.CurrentPongTimeoutMS);
        pingManager.SendRequest(
            new BLXDatabase(ClientRequests.PING),
            HandlePongMessage,
            false,
            this,
            BaseMessageManager.DEFAULT_TIMEOUT_LENGTH
        );
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            pingManager.Clear();
            hub.RemoveFixedUpdate(this);
            return;
        }
        hub.RegisterFixedUpdate(this, FixedUpdate);
        if (isActive)
        {
            resumePing = true;
            SendPing(DateTimeServer.UtcNow, 3000);
        }
    }

    /// <summary>The measured round trips and the pong time-out worked out from them.</summary>
    public sealed class ConnectionData
    {
        public const int DEFAULT_PONG_TIMEOUT_MS = 10000;
        public const int MINIMUM_PONG_TIMEOUT_MS = 3000;
        public const int MAXIMUM_PONG_TIMEOUT_MS = 15000;

        private readonly List<ushort> roundTripTimes = [];
        private DateTime lastTimeout = DateTimeServer.UtcNow.AddYears(-1);
        private DateTime lastTimeoutReduction = DateTimeServer.UtcNow.AddYears(-1);

        /// <summary>Milliseconds, the last 10 measured.</summary>
        public IReadOnlyList<ushort> RoundTripTimes => roundTripTimes;

        public int CurrentPongTimeoutMS { get; private set; }

        public int MinimumPongTimeoutMS { get; private set; } = MINIMUM_PONG_TIMEOUT_MS;

        /// <summary>Five times the longest round trip, at least the minimum (which eases off after quiet times) and the
        /// preferred minimum, at most 15 s; 10 s before any round trip.</summary>
        public int CalculatePongTimeoutMs(int preferredMinimumPongTimeoutMs)
        {
            if (roundTripTimes.Count == 0)
                return CurrentPongTimeoutMS = DEFAULT_PONG_TIMEOUT_MS;
            var candidate = 5 * roundTripTimes.Max(time => (int)time);
            var now = DateTimeServer.UtcNow;
            if (
                MinimumPongTimeoutMS > MINIMUM_PONG_TIMEOUT_MS
                && candidate < MinimumPongTimeoutMS
                && now - lastTimeout > TimeSpan.FromSeconds(240)
                && now - lastTimeoutReduction > TimeSpan.FromSeconds(30)
            )
            {
                lastTimeoutReduction = now;
                MinimumPongTimeoutMS = Math.Max(MinimumPongTimeoutMS - 1000, MINIMUM_PONG_TIMEOUT_MS);
            }
            var m = Math.Max(candidate, MinimumPongTimeoutMS);
            return CurrentPongTimeoutMS =
                m < preferredMinimumPongTimeoutMs ? preferredMinimumPongTimeoutMs
                : m > MAXIMUM_PONG_TIMEOUT_MS ? MAXIMUM_PONG_TIMEOUT_MS
                : m;
        }

        /// <summary>Two overdue pongs within a minute raise the minimum.</summary>
        public void RegisterTimeout(DateTime currentTime)
        {
            if (currentTime - lastTimeout < TimeSpan.FromSeconds(60))
                MinimumPongTimeoutMS = Math.Min(
                    Math.Max(CurrentPongTimeoutMS, MinimumPongTimeoutMS) + 2000,
                    MAXIMUM_PONG_TIMEOUT_MS
                );
            lastTimeout = currentTime;
        }

        public void AddRoundTripTime(ushort roundTripTime)
        {
            roundTripTimes.Add(roundTripTime);
            if (roundTripTimes.Count > 10)
                roundTripTimes.RemoveAt(0);
        }
    }
}

/// <summary>Why a pong was overdue.</summary>
public enum TimeoutReason : byte
{
    Unknown = 0,
    RegularTimeout = 1,
    UnpausedTimeout = 2,
}
