/*
 * Runs a tasklet that sets the sprite's alpha from a curve each frame until the curve's duration
 * has passed, then destroys the node if asked.
 */
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Fades the sprite on its node along a curve: its alpha is one less the curve.</summary>
public sealed class AnimationFade : Component
{
    public Curve fadeAnimation = Curve.Through((0, 0), (1, 1));
    public bool destroyAtEnd;

    public void Setup() => StartTasklet(TriggerAnimation());

    public IEnumerator<Wait> TriggerAnimation()
    {
        var elapsed = 0f;
        while (elapsed < fadeAnimation.Duration)
        {
            elapsed += Time.Delta;
            // Time is added before the curve is read, so the last pass reads it at or past its
            // end; the default curve gives alpha 0.75 at 0.25 s.
            GetComponent<Sprite>()?.Alpha = 1 - fadeAnimation.Evaluate(elapsed);
            yield return Wait.Frame;
        }

        if (destroyAtEnd)
        {
            Node.Destroy();
        }
    }
}
