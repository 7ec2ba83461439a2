/*
 * Fades and scales a box over several frames in a tasklet. Awake stores the box's scale and sets
 * its first alpha; SetState then replaces the running tasklet with one that eases towards the
 * chosen look, while SetStateDirect writes the alpha at once.
 */
using System.Numerics;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Eases a widget between an enabled and a disabled look of alpha and scale.</summary>
public sealed class UIAlphaTransitionWidget : Component
{
    private const string Transition = "Transition";
    private const float Near = 0.01f;

    public Box? widget;
    public float transitionSpeed = 0.15f;
    public float enabledAlphaValue = 1;
    public float disabledAlphaValue;
    public float enabledScaleValue = 1;
    public float disabledScaleValue = 0.7f;
    public bool startEnabled = true;

    public Vector2 startScale { get; private set; } = Vector2.One;

    public void SetState(bool enabled)
    {
        // Stopped first, or two easings would write the same alpha and scale towards different
        // goals.
        StopTasklet(Transition);
        StartTasklet(Transition, Easing(enabled));
    }

    public void TransitionEnable() => SetState(true);

    public void TransitionDisable() => SetState(false);

    public void SetStateDirect(float alpha) => Target?.Alpha = alpha;

    protected override void Awake()
    {
        if (Target is { } target)
        {
            startScale = target.Node.LocalScale;
            target.Alpha = startEnabled ? enabledAlphaValue : disabledAlphaValue;
        }
    }

    private Box? Target => widget ?? GetComponent<Box>();

    private IEnumerator<Wait> Easing(bool enabled)
    {
        if (Target is not { } target)
        {
            yield break;
        }

        var (from, goal) = (target.Alpha, enabled ? enabledAlphaValue : disabledAlphaValue);
        // The scale starts from the opposite look, not from where it stands, unlike the alpha.
        var (scaleFrom, scaleGoal) = enabled
            ? (disabledScaleValue, enabledScaleValue)
            : (enabledScaleValue, disabledScaleValue);
        var speed = Math.Clamp(transitionSpeed, 0, 1);
        var p = 0f;
        while (Math.Abs(target.Alpha - goal) > Near)
        {
            // Each frame covers a share of what is left: at 0.15, p goes 0.15, 0.2775 and so on,
            // nearing 1 without reaching it, hence the Near limit.
            p += (1 - p) * speed;
            target.Alpha = from + p * (goal - from);
            target.Node.LocalScale = startScale * (scaleFrom + p * (scaleGoal - scaleFrom));
            yield return Wait.Frame;
        }

        // Closes the last gap, and sets the scale even when the alpha was at its goal from the
        // start.
        target.Alpha = goal;
        target.Node.LocalScale = startScale * scaleGoal;
    }
}
