using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Messaging;

namespace Frostvane.Client.Runtime.Timing;

/// <summary>Shows a countdown to a server time on a label; it counts while enabled and rests while disabled.</summary>
public sealed class TimeCountdownComponent : Component
{
    private readonly TimeCountdown countdown = new();
    private DateTime? emptyProgressBarTime;
    private Action? onCountdownEndCallback;

    /// <summary>The label written; when unset, the label on the same node.</summary>
    public Label? timeLabel { get; set; }

    public string stoppedText { get; set; } = "00m:00s";

    public ProgressBar? progressbar { get; set; }

    public Action? onUpdateAction { get; set; }

    /// <summary>The text of a time left, showing whole seconds at most: it is asked once for each second.</summary>
    public Func<TimeSpan, string>? formattingAction { get; set; }

    public TimeSpan TimeLeft => countdown.TimeLeft;

    public bool IsCounting => countdown.IsStarted;

    /// <param name="emptyProgressBarTime">The server time at which the bar is empty; it is full at the end.</param>
    public void StartCountdown(
        DateTime stopTime,
        Action? onCountdownEndCallback = null,
        DateTime? emptyProgressBarTime = null
    )
    {
        countdown.Start(DateTimeServer.UtcNow, stopTime, ShowTime, ShowEnd, formattingAction);
        this.emptyProgressBarTime = emptyProgressBarTime;
        this.onCountdownEndCallback = onCountdownEndCallback;
    }

    public void StopCountdown() => countdown.Stop();

    protected override void OnEnable() => countdown.Resume(DateTimeServer.UtcNow);

    protected override void OnDisable() => countdown.Stop();

    protected override void OnDestroy() => countdown.Dispose();

    protected override void Update()
    {
        if (progressbar is not { } bar || emptyProgressBarTime is not { } empty)
        {
            return;
        }

        var elapsed = (DateTimeServer.UtcNow - empty).TotalMilliseconds;
        var total = elapsed + countdown.TimeLeft.TotalMilliseconds;
        bar.FillAmount = total <= 0 ? 1 : Math.Clamp((float)(elapsed / total), 0, 1);
    }

    private Label? Target => timeLabel ??= GetComponent<Label>();

    private void ShowTime(string text)
    {
        if (Target is { } label)
        {
            label.Text = text;
        }

        onUpdateAction?.Invoke();
    }

    private void ShowEnd()
    {
        if (Target is { } label)
        {
            label.Text = stoppedText;
        }

        onCountdownEndCallback?.Invoke();
    }
}
