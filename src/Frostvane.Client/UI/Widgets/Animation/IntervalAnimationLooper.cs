/*
 * Compares wall-clock time since the last start with the current interval in each update, and sets
 * the trigger once that has passed. Enabling loads the first delay; each trigger then switches to
 * the regular interval.
 */
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Sets a trigger of the node's animator after a first delay and then at intervals, by the device's clock.</summary>
public sealed class IntervalAnimationLooper : Component
{
    public double timeBeforeFirstAnimationStart;
    public double intervalBetweenAnimationStart = 3;
    public string trigger = "";

    public DateTime lastStartTime { get; private set; }

    public double currentInterval { get; private set; }

    /// <summary>
    /// Nothing here sets this back to false, so enabling the component again does not resume it.
    /// </summary>
    public bool stopped { get; private set; }

    public Animator? animator { get; private set; }

    /// <summary>Stops it for good.</summary>
    public void StopAnimation() => stopped = true;

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void OnEnable()
    {
        lastStartTime = Time.UtcNow;
        currentInterval = timeBeforeFirstAnimationStart;
    }

    protected override void Update()
    {
        if (stopped || (Time.UtcNow - lastStartTime).TotalSeconds < currentInterval)
        {
            return;
        }

        animator?.SetTrigger(trigger);
        // Counting restarts from now, so after a long gap the trigger is set once, not once per
        // missed interval.
        lastStartTime = Time.UtcNow;
        currentInterval = intervalBetweenAnimationStart;
    }
}
