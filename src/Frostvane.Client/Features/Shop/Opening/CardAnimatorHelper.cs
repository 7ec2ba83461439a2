using System.Numerics;
using Frostvane.Client.UI.Sound;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Opening;

/// <summary>
/// Plays a card's motions: the flip that sends a revealed card away, the pop of a card coming up, and the fly-in of a
/// summary card. The flip plays the swipe sound, shows the next card under this one, then destroys this one.
/// </summary>
public sealed class CardAnimatorHelper : Component
{
    private const string Flip = "TriggerFlip";
    private bool flipping;

    // Whether this card has shown the next one under it; a flip held halfway and played again shows it only once.
    private bool revealed;

    /// <summary>Speed 0 holds a player card in its pose until the next tap; 1 plays.</summary>
    public float speed { get; private set; } = 1;

    public Sprite? AnimFlash { get; init; }

    public void OnCardClicked() => Trigger(Flip);

    public void OnPlayerCardClicked()
    {
        if (speed >= 1)
            Trigger(Flip);
        speed = 1;
    }

    /// <summary>Holds the card in its pose: the flip or pop under way stops where it is, and no flip is pending.</summary>
    public void PauseAnimating()
    {
        StopAllTasklets();
        flipping = false;
        speed = 0;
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

    /// <summary>The card comes up: it grows from a little smaller into place.</summary>
    public void PopIn() =>
        StartTasklet(Motion.Over(0.25f, t => Node.LocalScale = new Vector2(0.8f + 0.2f * Motion.EaseOut(t))));

    /// <summary>The summary card waits small and clear for its turn.</summary>
    public void FlyInWait() => Node.LocalScale = new Vector2(0.01f);

    public void FlyIn() =>
        StartTasklet(Motion.Over(0.3f, t => Node.LocalScale = new Vector2(Math.Max(0.01f, Motion.EaseOut(t)))));

    private void Trigger(string name)
    {
        if (name != Flip || flipping)
            return;
        flipping = true;
        StartTasklet(FlipAway());
    }

    // Up and to the side, turning over; halfway through the next card shows beneath.
    private IEnumerator<Wait> FlipAway()
    {
        PlaySwipeSound();
        var start = Node.LocalPosition;
        yield return Wait.For(
            Motion.Over(
                0.35f,
                t =>
                {
                    var eased = Motion.EaseIn(t);
                    Node.LocalPosition = start + new Vector2(900 * eased, 500 * eased);
                    Node.LocalRotation = -25 * eased;
                    Node.LocalScale = new Vector2(Math.Max(0.05f, 1 - 0.6f * eased));
                    if (!revealed && t >= 0.4f)
                    {
                        revealed = true;
                        RevealNextCard();
                    }
                }
            )
        );
        if (!revealed)
            RevealNextCard();
        DestroyCard();
    }
}
