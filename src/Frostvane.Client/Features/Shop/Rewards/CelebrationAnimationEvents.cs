/*
 * Runs the entrance of a celebration as two tasklets. Animate starts Play, which scales the whole
 * node up and, when that has ended, fires the burst and starts Pulse on the background. Enabling
 * the component sets the speed back to 0, and Animate sets it to 1.
 */
using System.Numerics;
using Frostvane.Client.Features.Shop.Opening;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Rewards;

/// <summary>Starts a celebration once its panel has slid in: the title drops in, the burst plays, the ground pulses.</summary>
public sealed class CelebrationAnimationEvents : Component
{
    private const float PulseSeconds = 2;
    /// <summary>
    /// On a scale of 0 to 255; Pulse divides it to match the colour's alpha of 0 to 1.
    /// </summary>
    private const float PulseAlpha = 35;

    public Widget? background { get; set; }
    public Curve bgAnimCurve { get; init; } = Curve.Through((0, 0), (0.3f, 1), (1, 0));
    public float speed { get; private set; }

    /// <summary>The template holds still until its panel is in place.</summary>
    public void Animate()
    {
        speed = 1;
        StartTasklet(Play());
    }

    public void PlayParticles() => GetComponentInChildren<ParticleSystem>()?.Play();

    public void AnimateBGAlpha() => StartTasklet(Pulse());

    protected override void OnEnable() => speed = 0;

    private IEnumerator<Wait> Play()
    {
        // The scale goes from 0.7 to 1, fast at first: halfway through, EaseOut gives 0.75 and the
        // scale is already 0.925.
        yield return Wait.For(Motion.Over(0.35f, t => Node.LocalScale = new Vector2(0.7f + 0.3f * Motion.EaseOut(t))));
        PlayParticles();
        AnimateBGAlpha();
    }

    private IEnumerator<Wait> Pulse()
    {
        if (background is null)
            yield break;
        var start = background.Colour.A;
        var t = 0f;
        while (t < PulseSeconds)
        {
            // With the default curve the peak comes at 0.3 * 2 = 0.6 seconds and adds 35 / 255,
            // about 0.14, to the starting alpha.
            background.Colour = background.Colour.WithAlpha(
                start + bgAnimCurve.Evaluate(t / PulseSeconds) * PulseAlpha / 255
            );
            t += FrameClock.FixedStep;
            yield return Wait.FixedStep;
        }
        // The loop's last step need not land on the curve's end, so the starting alpha is put back
        // exactly.
        background.Colour = background.Colour.WithAlpha(start);
    }
}
