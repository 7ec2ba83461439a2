using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Animation;

/// <summary>Moves a factor between 0 and 1 over time. It is idle until played, and is enabled while it runs.</summary>
public abstract class Tweener : Component
{
    private float _waited;
    private TaskCompletionSource? _completion;

    protected Tweener() => Enabled = false;

    /// <summary>Seconds.</summary>
    public float Duration { get; set; } = 0.25f;

    /// <summary>Seconds before each play begins to move.</summary>
    public float Delay { get; set; }

    public Curve Curve { get; set; } = Curve.Linear;

    public TweenStyle Style { get; set; }

    /// <summary>Runs at the end of each play. It may be replaced or added to, also from inside itself.</summary>
    public Action? OnFinished { get; set; }

    public float Factor { get; private set; }

    public bool IsForward { get; private set; } = true;

    public bool IsPlaying => Enabled;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Plays towards the other end: back from the end or while moving forward, else forward.</summary>
    public void Toggle() => Play(IsPlaying ? !IsForward : Factor < 1);

    /// <summary>
    /// Plays on from the present factor. On a hidden node, or one hidden while it plays, it jumps to the end and
    /// reports in the next frame, so that what waits for it goes on.
    /// </summary>
    public void Play(bool forward)
    {
        IsForward = forward;
        _waited = 0;
        Enabled = true;
        if (!Node.ActiveInTree)
            FinishWhileHidden();
    }

    /// <summary>Plays forward from the very start.</summary>
    public void Restart()
    {
        Sample(0);
        PlayForward();
    }

    /// <summary>Plays, and completes when the play has finished or was cut short.</summary>
    public Task PlayAsync(bool forward = true)
    {
        Play(forward);
        return WhenFinished();
    }

    public Task WhenFinished() =>
        IsPlaying && !IsDestroyed
            ? (_completion ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task
            : Task.CompletedTask;

    /// <summary>Goes to where the present direction starts: 0 after a forward play, 1 after a reverse one.</summary>
    public void ResetToBeginning()
    {
        _waited = 0;
        Sample(IsForward ? 0 : 1);
    }

    /// <summary>Stops where it is, without reporting.</summary>
    public void Stop()
    {
        Enabled = false;
        Release();
    }

    /// <summary>Jumps to the end of the present direction and reports.</summary>
    public void Finish()
    {
        Sample(IsForward ? 1 : 0);
        Stop();
        Stage.Guard(OnFinished);
    }

    /// <summary>Sets the factor and shows it.</summary>
    public void Sample(float factor)
    {
        Factor = Math.Clamp(factor, 0, 1);
        Apply(Curve.Evaluate(Factor));
    }

    /// <summary>Shows a factor that has been through the curve, and so may lie outside 0..1.</summary>
    protected abstract void Apply(float factor);

    protected override void Update()
    {
        Stage.KeepFramesComing();
        _waited += Time.Delta;
        if (_waited < Delay)
            return;

        var step = Duration > 0 ? Math.Min(Time.Delta, _waited - Delay) / Duration : 1;
        var factor = Factor + (IsForward ? step : -step);
        if (IsForward ? factor < 1 : factor > 0)
        {
            Sample(factor);
        }
        else if (Style == TweenStyle.Once)
        {
            Finish();
        }
        else if (Style == TweenStyle.Loop)
        {
            Sample(factor - MathF.Floor(factor));
        }
        else
        {
            Sample(IsForward ? 2 - factor : -factor);
            IsForward = !IsForward;
        }
    }

    protected override void OnDisable()
    {
        // Enabled is still set when the node went off rather than the tween being stopped.
        if (Enabled && !IsEnding)
            FinishWhileHidden();
        else
            Release();
    }

    protected override void OnDestroy() => Release();

    private void FinishWhileHidden()
    {
        if (Style != TweenStyle.Once)
        {
            Release();
            return;
        }

        Stage.Post(() =>
        {
            if (IsDestroyed)
                Release();
            else if (Enabled && !Node.ActiveInTree)
                Finish();
        });
    }

    private void Release()
    {
        _completion?.TrySetResult();
        _completion = null;
    }
}
