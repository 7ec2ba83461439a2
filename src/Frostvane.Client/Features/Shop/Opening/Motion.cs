using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.Features.Shop.Opening;

/// <summary>Small timed motions of the pack opening, played as tasklets on the game clock.</summary>
internal static class Motion
{
    /// <summary>Calls <paramref name="step"/> with 0 to 1 over the duration, the last call with 1.</summary>
    public static IEnumerator<Wait> Over(float seconds, Action<float> step)
    {
        var elapsed = 0f;
        step(0);
        while (elapsed < seconds)
        {
            yield return Wait.Frame;
            elapsed += Time.Delta;
            step(Math.Min(elapsed / seconds, 1));
        }
    }

    /// <summary>A clip's track that hands on its own time, 0 to <paramref name="seconds"/>, unchanged.</summary>
    public static Curve Clock(float seconds) => new(new Keyframe(0, 0, 1, 1), new Keyframe(seconds, seconds, 1, 1));

    public static float EaseOut(float t) => 1 - (1 - t) * (1 - t);

    public static float EaseIn(float t) => t * t;
}
