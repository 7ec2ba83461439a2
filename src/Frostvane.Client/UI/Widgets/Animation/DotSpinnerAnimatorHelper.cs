using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>One dot of a spinner: its animation writes its size and starts the next dot.</summary>
public sealed class DotSpinnerAnimatorHelper : Component
{
    private const string StartTrigger = "start";
    private const int DotSize = 50;

    public float SizeFactor = 1;
    public bool IsTrigger;
    public Animator? NextDotAnimator;

    public Sprite? dotSprite { get; private set; }

    public Animator? animator { get; private set; }

    /// <summary>Called by an event of the dot's animation.</summary>
    public void TriggerNext() => NextDotAnimator?.SetTrigger(StartTrigger);

    protected override void Start()
    {
        (animator, dotSprite) = (GetComponent<Animator>(), GetComponent<Sprite>());
        if (IsTrigger)
        {
            animator?.SetTrigger(StartTrigger);
        }
    }

    protected override void LateUpdate()
    {
        if (dotSprite is { } dot)
        {
            dot.Width = dot.Height = (int)(SizeFactor * DotSize);
        }
    }
}
