using System.Globalization;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>A rating dial: the figure with one decimal, a ring filled to it, and a glow when it changes.</summary>
public sealed class SkillRatingContainer : Component
{
    public required Sprite fillSprite { get; init; }
    public required Label ratingLabel { get; init; }
    public required Sprite glowSprite { get; init; }
    public float glowTime { get; init; } = 1;
    public Colour increaseColor { get; init; } = new(0, 1, 0);
    public Colour decreaseColor { get; init; } = new(1, 0, 0);

    public float? oldRating { get; private set; }

    /// <summary>The glow's animator, looked up on first use; its trigger "Glow" plays the glow.</summary>
    public Frostvane.Engine.Animation.Animator? glowAnimator
    {
        get
        {
            if (!animatorLookedUp)
            {
                animatorLookedUp = true;
                animator = glowSprite.Node.GetComponent<Frostvane.Engine.Animation.Animator>();
            }

            return animator;
        }
    }

    private Frostvane.Engine.Animation.Animator? animator;
    private bool animatorLookedUp;

    public void Setup(float ratingValue, bool animate)
    {
        if (animate && oldRating is { } previous && previous != ratingValue)
        {
            glowSprite.Colour = ratingValue > previous ? increaseColor : decreaseColor;
            if (glowAnimator is { } glow)
            {
                glowSprite.Node.SetActive(true);
                glow.SetTrigger("Glow");
            }
        }

        if (!animate)
        {
            oldRating = null;
        }

        ratingLabel.Text = ratingValue.ToString("F1", CultureInfo.InvariantCulture);
        fillSprite.FillAmount = Math.Clamp(ratingValue / 99f, 0, 1);
        oldRating = ratingValue;
    }

    /// <summary>A glow that swells and fades over the glow time, for the dial's glow sprite.</summary>
    public static Frostvane.Engine.Animation.Animator GlowAnimator(Sprite glow, float seconds = 1) =>
        new Frostvane.Engine.Animation.Animator(
            new Frostvane.Engine.Animation.AnimationClip("Idle").Track(alpha => glow.Alpha = alpha, (0, 0)),
            new Frostvane.Engine.Animation.AnimationClip("Glow", seconds) { Next = "Idle" }.Track(
                alpha => glow.Alpha = alpha,
                (0, 0),
                (seconds * 0.25f, 1),
                (seconds, 0)
            )
        )
        {
            DefaultClip = "Idle",
        }.On("Glow", "Glow");
}
