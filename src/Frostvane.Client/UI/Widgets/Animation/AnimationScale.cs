/*
 * Drives a node's scale from a curve, in tasklets that Setup starts. Setup picks one of three
 * paths: a single run at once, a run after a delay, or a repeater that starts a new run at each
 * interval. Each run may add one child made by childObject and call Setup on its scale and fade
 * components, so the ripple animates itself.
 */
using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Scales its node along a curve, once or repeatedly, and may spawn a fading, scaling ripple on the way.</summary>
public sealed class AnimationScale : Component
{
    public Curve scaleAnimation = Curve.Through((0, 1), (0.5f, 1.1f), (1, 1));
    public bool destroyAtEnd;
    public bool repeat;
    public float repeatTime = 2;
    public float delay;

    /// <summary>Seconds into a run at which the ripple is made.</summary>
    public float createChildObjectAfter;

    public Func<Node>? childObject;

    public void Setup()
    {
        if (!repeat && delay <= 0)
        {
            StartTasklet(Scaling());
        }
        else if (delay > 0)
        {
            StartTasklet(DelayedStart());
        }
        else
        {
            // Without a delay the repeater waits first, so the first run starts after repeatTime,
            // not at once.
            StartTasklet(Repeater(repeatTime));
        }

        Node.DestroyChildren();
    }

    private IEnumerator<Wait> DelayedStart()
    {
        var due = Stage.Clock.Seconds + delay;
        yield return Wait.Until(() => Stage.Clock.Seconds >= due);
        StartTasklet(Scaling());
        if (repeat)
        {
            // With delay 1 and repeatTime 2, runs start at about 1, 3 and 5 seconds.
            StartTasklet(Repeater(repeatTime));
        }
    }

    private IEnumerator<Wait> Repeater(float seconds)
    {
        while (true)
        {
            var due = Stage.Clock.Seconds + seconds;
            yield return Wait.Until(() => Stage.Clock.Seconds >= due);
            StartTasklet(Scaling());
        }
    }

    private IEnumerator<Wait> Scaling()
    {
        var end = scaleAnimation.Duration;
        var elapsed = 0f;
        var rippled = false;
        while (elapsed < end)
        {
            elapsed += Time.Delta;
            var scale = scaleAnimation.Evaluate(elapsed);
            Node.LocalScale = new Vector2(scale, scale);
            // The flag is local to the run, so each run makes at most one ripple, and none if the
            // run ends before that time.
            if (elapsed > createChildObjectAfter && childObject is not null && !rippled)
            {
                rippled = true;
                var ripple = Node.Add(childObject());
                ripple.GetComponent<AnimationScale>()?.Setup();
                ripple.GetComponent<AnimationFade>()?.Setup();
            }

            yield return Wait.Frame;
        }

        if (destroyAtEnd)
        {
            Node.Destroy();
        }
    }
}
