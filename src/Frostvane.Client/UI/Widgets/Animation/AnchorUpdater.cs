using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>
/// Shifts a widget that covers its anchor target by whole sizes of that target: (0, −1) lies just below it, (1, 0)
/// just to its right. The shift can be animated.
/// </summary>
public sealed class AnchorUpdater : Component
{
    private const string AnimationName = "Animation";
    private const float Near = 0.01f;

    private Widget? _own;

    public Widget? target;

    /// <summary>The present shift, in target widths and heights.</summary>
    public float horizontalAnchor;

    public float verticalAnchor;

    /// <summary>Applies the shift whenever enabled and after every frame's updates.</summary>
    public bool onUpdateAnchorMode;

    /// <summary>Only for editing the template.</summary>
    public bool fillMode;

    public float targetHorizontal;
    public float targetVertical;

    /// <summary>The time constant of the animation, in seconds.</summary>
    public float animationSpeed { get; } = 0.1f;

    public Widget? DynamicTarget => target ?? (_own ??= GetComponent<Widget>());

    public void SetAnchor(float horizontal, float vertical)
    {
        if (DynamicTarget is not { } widget)
        {
            return;
        }

        widget.LeftAnchor.Relative = horizontal;
        widget.RightAnchor.Relative = horizontal + 1;
        widget.BottomAnchor.Relative = vertical;
        widget.TopAnchor.Relative = vertical + 1;
        Stage.Invalidate();
    }

    /// <summary>A horizontal fill from the left edge.</summary>
    public void SetAnchor(float fill)
    {
        if (DynamicTarget is { } widget)
        {
            widget.LeftAnchor.Relative = 0;
            widget.RightAnchor.Relative = fill;
        }
    }

    public void SetTarget(float horizontal, float vertical) =>
        (targetHorizontal, targetVertical) = (horizontal, vertical);

    public Tasklet AnimateAnchor(float horizontal, float vertical)
    {
        StopTasklet(AnimationName);
        SetTarget(horizontal, vertical);
        return StartTasklet(AnimationName, Animation());
    }

    /// <summary>Eases both offsets to the targets, closing ten times the rest a second plus a hundredth.</summary>
    public IEnumerator<Wait> Animation()
    {
        if (DynamicTarget is { } widget)
        {
            (horizontalAnchor, verticalAnchor) = (widget.LeftAnchor.Relative, widget.BottomAnchor.Relative);
        }

        yield return Wait.Frame;
        yield return Wait.Frame;
        while (Math.Abs(horizontalAnchor - targetHorizontal) > Near || Math.Abs(verticalAnchor - targetVertical) > Near)
        {
            horizontalAnchor = Towards(horizontalAnchor, targetHorizontal);
            verticalAnchor = Towards(verticalAnchor, targetVertical);
            SetAnchor(horizontalAnchor, verticalAnchor);
            yield return Wait.Frame;
        }

        (horizontalAnchor, verticalAnchor) = (targetHorizontal, targetVertical);
        SetAnchor(horizontalAnchor, verticalAnchor);
    }

    protected override void OnEnable()
    {
        if (onUpdateAnchorMode)
        {
            SetAnchor(horizontalAnchor, verticalAnchor);
        }
    }

    protected override void LateUpdate()
    {
        if (onUpdateAnchorMode)
        {
            SetAnchor(horizontalAnchor, verticalAnchor);
        }
    }

    private float Towards(float value, float goal)
    {
        var step = Time.Delta * (Math.Abs(goal - value) / animationSpeed + Near);
        return Math.Abs(goal - value) <= step ? goal : value + Math.Sign(goal - value) * step;
    }
}
