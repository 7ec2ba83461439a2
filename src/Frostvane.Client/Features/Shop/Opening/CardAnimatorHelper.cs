using System.Numerics;
using Frostvane.Client.UI.Sound;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Opening;

/// <summary>
/// Plays a card's motions: the flip that sends a revealed card away, the pop of a card coming up, and the fly-in of a
/// summary card. The flip is the card's animator's clip, started by the trigger "TriggerFlip"; its events play the
/// swipe sound, show the next card under this one, then destroy this one.
/// </summary>
public sealed class CardAnimatorHelper : Component
{
    public const string TriggerFlip = "TriggerFlip";

    private const string Idle = "Idle";
    private const string Flip = "Flip";
    private const float FlipLength = 0.35f;

    private Animator? _animator;

    public Sprite? AnimFlash { get; init; }

    /// <summary>The card's animator: it rests until "TriggerFlip", then flips the card away.</summary>
    public static Animator FlipAnimator(Node card)
    {
        var start = Vector2.Zero;
        var flip = new AnimationClip(Flip, FlipLength) { OnEnter = () => start = card.LocalPosition }.Track(
            time =>
            {
                var eased = Motion.EaseIn(time / FlipLength);
                card.LocalPosition = start + new Vector2(900 * eased, 500 * eased);
                card.LocalRotation = -25 * eased;
                card.LocalScale = new Vector2(Math.Max(0.05f, 1 - 0.6f * eased));
            },
            Motion.Clock(FlipLength)
        );
        // Up and to the side, turning over; just before halfway the next card shows beneath.
        flip.At(0, () => card.GetComponent<CardAnimatorHelper>()?.PlaySwipeSound())
            .At(0.4f * FlipLength, () => card.GetComponent<CardAnimatorHelper>()?.RevealNextCard())
            .AtEnd(() => card.GetComponent<CardAnimatorHelper>()?.DestroyCard());
        // A flip starts from rest only: a tap on a card that is already flying away shows no second card.
        return new Animator(new AnimationClip(Idle), flip) { DefaultClip = Idle }.On(TriggerFlip, Flip, from: Idle);
    }

    /// <summary>Gives a card its flip animator and this helper.</summary>
    public static CardAnimatorHelper AttachTo(Widget card, Sprite? flash = null)
    {
        card.Attach(FlipAnimator(card.Node));
        return card.Attach(new CardAnimatorHelper { AnimFlash = flash });
    }

    protected override void Start() => _animator = GetComponent<Animator>();

    public void OnCardClicked() => (_animator ??= GetComponent<Animator>())?.SetTrigger(TriggerFlip);

    /// <summary>A tap on a paused card plays it on without flipping; on a playing card it flips.</summary>
    public void OnPlayerCardClicked()
    {
        if ((_animator ??= GetComponent<Animator>()) is not { } animator)
            return;
        if (animator.Speed >= 1)
            animator.SetTrigger(TriggerFlip);
        animator.Speed = 1;
    }

    /// <summary>Holds the card in its pose: the animator stops where it is, and no flip is pending.</summary>
    public void PauseAnimating()
    {
        if ((_animator ??= GetComponent<Animator>()) is not { } animator)
            return;
        animator.ResetTrigger(TriggerFlip);
        animator.Speed = 0;
    }

    public void RevealNextCard() => Node.GetComponentInParent<CardController>()?.RevealNextCard();

    public void PlaySwipeSound() => SoundManager.Instance?.PlayOneShot(SoundButtonTypes.CARD_SWIPE, 1);

    public void DestroyCard()
    {
        if (!Node.IsDestroyed)
            Node.Destroy();
    }

    /// <summary>The card's shadow lies just under it and its value just over it.</summary>
    public void SetCardDepth(int depth)
    {
        var running = depth + 1;
        foreach (var node in Node.Subtree(includeInactive: true))
        {
            if (node.Box is not Widget widget)
                continue;
            if (node.Name == "CardShadow")
                widget.Depth = depth;
            else if (node.Name == "ValueLabel")
                widget.Depth = running + 30;
            else
                widget.Depth = running++;
        }
        AnimFlash?.Depth = depth - 1;
    }

    /// <summary>The summary card waits small and clear for its turn.</summary>
    public void FlyInWait() => Node.LocalScale = new Vector2(0.01f);

    public void FlyIn() =>
        StartTasklet(Motion.Over(0.3f, t => Node.LocalScale = new Vector2(Math.Max(0.01f, Motion.EaseOut(t)))));
}
