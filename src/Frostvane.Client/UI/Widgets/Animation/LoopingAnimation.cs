using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Plays an animation of the node's animator again and again after a delay, maybe a limited number of times.</summary>
public sealed class LoopingAnimation : Component
{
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

    public float currentTime { get; private set; }

    public int currentLoop { get; private set; }

    public bool looping { get; private set; }

    public void Setup() => ResetTimer();

    public void StartLoop()
    {
        ResetTimer();
        looping = true;
    }

    public void StopLoop() => looping = false;

    public void EndLoop() => maxLoops = currentLoop = 1;

    public void ContinueLoop() => maxLoops = currentLoop = 0;

    public void OverrideStartTimeAndResetTimer(float newStartTime) => currentTime = loopDelay - newStartTime;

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

        currentTime += Time.Delta;
        if (currentTime < loopDelay)
        {
            return;
        }

        currentTime = 0;
        if (maxLoops > 0 && currentLoop >= maxLoops)
        {
            return;
        }

        if (maxLoops > 0)
        {
            currentLoop++;
        }

        PlayAnimation();
    }

    private void ResetTimer() =>
        currentTime = useRandomStart ? loopDelay * (float)Stage.Random.NextDouble() : loopDelay - fixedStart;
}
