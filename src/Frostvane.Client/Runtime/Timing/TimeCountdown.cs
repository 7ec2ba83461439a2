using Frostvane.Client.Runtime.Frames;

namespace Frostvane.Client.Runtime.Timing;

/// <summary>
/// Counts down to a server time and reports the time left as text in every frame while it runs; disposing it stops it.
/// A text shows whole seconds at most, so it is made once for each second left and reported again in its other frames.
/// </summary>
public sealed class TimeCountdown : IDisposable
{
    private readonly CountingTimer timer = new();
    private Action<string> onUpdate = _ => { };
    private Action? onEnded;
    private DateTime? eventTime;
    private Func<TimeSpan, string>? formatingAction;
    private string? shownText;
    private long shownSecond;

    public bool IsStarted { get; private set; }

    public TimeSpan TimeLeft => TimeSpan.FromSeconds(timer.TimeLeft);

    public void Start(
        DateTime currentTime,
        DateTime eventTime,
        Action<string> onUpdate,
        Action? onEnded,
        Func<TimeSpan, string>? formatingAction
    )
    {
        this.onUpdate = onUpdate;
        this.onEnded = onEnded;
        this.formatingAction = formatingAction;
        this.eventTime = eventTime;
        shownText = null;
        Start(currentTime);
    }

    /// <summary>The end lies the rest of the countdown after the server time now.</summary>
    public void Start(DateTime currentTime)
    {
        if (eventTime is not { } end)
        {
            return;
        }

        timer.SetTime(currentTime, end);
        timer.StartTimer(currentTime);
        if (!IsStarted)
        {
            Hub.RegisterUpdate(this, Step);
            IsStarted = true;
        }
    }

    public void Resume(DateTime currentTime)
    {
        if (!IsStarted && eventTime is not null)
        {
            Start(currentTime);
        }
    }

    public void Stop()
    {
        if (IsStarted)
        {
            Hub.RemoveUpdate(this);
            IsStarted = false;
        }
    }

    /// <summary>A countdown that goes away stops, so that the hub holds no step of it.</summary>
    public void Dispose() => Stop();

    private static FrameUpdateHandler Hub =>
        Session.GameManager.ExistingFrameUpdateHandler
        ?? throw new InvalidOperationException("The frame-loop hub is not made yet.");

    private void Step()
    {
        var left = TimeLeft;
        if (left > TimeSpan.Zero)
        {
            var second = left.Ticks / TimeSpan.TicksPerSecond;
            if (shownText is null || second != shownSecond)
            {
                shownText =
                    formatingAction?.Invoke(left) ?? EngineUtilities.GetStringFromTimespan(left, onlyHighest: false);
                shownSecond = second;
            }

            onUpdate(shownText);
            return;
        }

        Stop();
        onEnded?.Invoke();
    }
}
