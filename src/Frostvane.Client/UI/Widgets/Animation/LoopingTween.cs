/*
 * Replays the tweens found below the node on a repeating timer. OnEnable gathers them, puts them
 * at their start and may start the timer. Update advances the timer through LoopClock.Due and,
 * when a loop is due, plays them forward with Finished as their callback. Finished then picks what
 * follows for that tween: a reverse run, the end of the node or a return to the start.
 */
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Plays every tween below its node again and again after a delay.</summary>
public sealed class LoopingTween : Component
{
    private float _time;
    private int _loop;

    public bool playReverse = true;
    public bool runOnStart = true;
    public bool useRandomStart;
    public float fixedStart;
    public float loopDelay = 1;
    public bool destroyOnFinish;

    /// <summary>0 or less is no limit.</summary>
    public int maxLoops;

    public List<Tweener> tweens { get; private set; } = [];

    public float currentTime => _time;

    public bool running { get; private set; }

    public int currentLoop => _loop;

    public void EnableTweens(bool enable)
    {
        running = enable;
        if (enable)
        {
            // With loopDelay 1 and fixedStart 0.25 the timer starts at 0.75.
            _time = useRandomStart ? loopDelay * (float)Stage.Random.NextDouble() : loopDelay - fixedStart;
        }
    }

    /// <summary>
    /// Both become 1 because a maxLoops of 0 would mean no limit.
    /// </summary>
    public void EndLoop() => maxLoops = _loop = 1;

    public void OverrideStartTimeAndResetTimer(float newStartTime) => _time = loopDelay - newStartTime;

    protected override void OnEnable()
    {
        tweens = GetComponentsInChildren<Tweener>(true);
        tweens.ForEach(tween => tween.Sample(0));
        if (runOnStart)
        {
            EnableTweens(true);
        }
    }

    protected override void Update()
    {
        if (tweens.Count == 0 || !running)
        {
            return;
        }

        if (!LoopClock.Due(ref _time, ref _loop, maxLoops, loopDelay, Time.Delta))
        {
            return;
        }

        foreach (var tween in tweens)
        {
            tween.SetActive(true);
            tween.PlayForward();
            var played = tween;
            tween.OnFinished = () => Finished(played);
        }
    }

    private void Finished(Tweener tween)
    {
        if (playReverse)
        {
            // Cleared first, or the end of the reverse run would come back here and start another
            // one.
            tween.OnFinished = null;
            tween.PlayReverse();
        }
        else if (destroyOnFinish)
        {
            Node.Destroy();
        }
        else
        {
            tween.Sample(0);
        }
    }
}
