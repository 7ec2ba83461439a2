using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Plays an animation of the node's animator again and again after a delay, maybe a limited number of times.</summary>
public sealed class LoopingAnimation : Component
{
    private float _time;
    private int _loop;

    public bool startActive = true;
    public string AnimationName = "";

    /// <summary>Set the animation as a trigger instead of playing the clip of that name.</summary>
    public bool useTrigger;

    public bool useRandomStart;

    /// <summary>Seconds before the first play.</summary>
    public float fixedStart;

    public float loopDelay = 1;

    /// <summary>0 or less is no limit.</summary>
    public int maxLoops;

    public Engine.Animation.Animator? animator { get; private set; }

    public float currentTime => _time;

    public int currentLoop => _loop;

    public bool looping { get; private set; }

    public void Setup() => ResetTimer();

    public void StartLoop()
    {
        ResetTimer();
        looping = true;
    }

    public void StopLoop() => looping = false;

    public void EndLoop() => maxLoops = _loop = 1;

    public void ContinueLoop() => maxLoops = _loop = 0;

    public void OverrideStartTimeAndResetTimer(float newStartTime) => _time = loopDelay - newStartTime;

    public void PlayAnimation()
    {
        if (useTrigger)
        {
            animator?.SetTrigger(AnimationName);
        }
        else
        {
            animator?.Play(AnimationName);
        }
    }

    protected override void OnEnable()
    {
        looping = startActive;
        animator = GetComponent<Engine.Animation.Animator>();
        ResetTimer();
    }

    protected override void Update()
    {
        if (animator is null || !looping)
        {
            return;
        }

        if (!LoopClock.Due(ref _time, ref _loop, maxLoops, loopDelay, Time.Delta))
        {
            return;
        }

        PlayAnimation();
    }

    private void ResetTimer() =>
        _time = useRandomStart ? loopDelay * (float)Stage.Random.NextDouble() : loopDelay - fixedStart;
}
