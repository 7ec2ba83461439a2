using System.Numerics;

namespace Frostvane.Engine.Animation;

/// <summary>Motion that closes the same share of its distance in the same time, at any frame rate.</summary>
public static class Spring
{
    /// <summary>The share of the remaining distance that a spring covers in a span of seconds.</summary>
    public static float Share(float strength, float seconds) => 1 - MathF.Exp(-strength * seconds);

    /// <summary>One step towards a target, which is hit exactly from half a unit away.</summary>
    public static Vector2 Step(Vector2 from, Vector2 target, float strength, float seconds)
    {
        var next = Vector2.Lerp(from, target, Share(strength, seconds));
        return Vector2.DistanceSquared(next, target) < 0.25f ? target : next;
    }
}
