using Frostvane.State.Messaging;

namespace Frostvane.Client.Runtime.Timing;

/// <summary>A start and an end on the server clock. A timer that was never set is finished.</summary>
public sealed class CountingTimer
{
    private DateTime startTime = DateTime.MinValue;
    private DateTime endTime = DateTime.MinValue;

    public bool IsFinished => DateTimeServer.UtcNow >= endTime;

    /// <summary>Seconds; 0 once finished.</summary>
    public float TimeLeft => IsFinished ? 0 : (float)(endTime - DateTimeServer.UtcNow).TotalSeconds;

    public float TimeSinceStart => (float)((IsFinished ? endTime : DateTimeServer.UtcNow) - startTime).TotalSeconds;

    /// <summary>Ends the given number of seconds after the server time now.</summary>
    public void SetTime(float stopTimeInSeconds)
    {
        startTime = DateTimeServer.UtcNow;
        endTime = startTime.AddSeconds(stopTimeInSeconds);
    }

    /// <summary>Only the span between the two counts: the timer ends that long after the server time now.</summary>
    public void SetTime(DateTime startTime, DateTime stopTime) => SetTime((float)(stopTime - startTime).TotalSeconds);

    public void StartTimer() => startTime = DateTimeServer.UtcNow;

    public void StartTimer(DateTime currentTime) => startTime = currentTime;
}
