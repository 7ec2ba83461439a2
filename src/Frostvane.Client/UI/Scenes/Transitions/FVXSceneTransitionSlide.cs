using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Scenes.Transitions;

/// <summary>
/// Slides the old screen out by one panel size along the direction and the new one in behind it. With direction
/// (1, 0) the old screen leaves to the right and the new one comes in from the left.
/// </summary>
public sealed class FVXSceneTransitionSlide(float transitionTime, Vector2 direction)
    : FVXSceneTransitionBase(transitionTime)
{
    public Curve transitionCurve = FVXSceneManager.Instance?.transitionCurve ?? Curve.EaseOut;

    /// <summary>Game seconds; -1 until the first update.</summary>
    public float startTime = -1;

    public Vector2 fromStartPos;
    public Vector2 toStartPos;
    public Vector2 fromBounds;

    public Vector2 Direction { get; set; } = direction;

    public override void Prepare(IFVXScene? current, IFVXScene? next)
    {
        base.Prepare(current, next);
        fromStartPos = current?.PositionOffset ?? Vector2.Zero;
        toStartPos = next?.PositionOffset ?? Vector2.Zero;
        if (current?.SceneRoot?.Box is Panel panel)
        {
            fromBounds = panel.Size;
        }

        startTime = -1;
    }

    public override void Update()
    {
        var now = (float)(Stage.CurrentOrNull?.Clock.Seconds ?? 0);
        if (startTime < 0)
        {
            startTime = now;
        }

        if (now >= startTime + TransitionTime)
        {
            IsDone = true;
            return;
        }

        var a = transitionCurve.Evaluate(Math.Clamp((now - startTime) / TransitionTime, 0, 1));
        var shift = fromBounds * Direction * (Reverse ? -1 : 1);
        CurrentScene?.PositionOffset = fromStartPos + shift * a;
        NextScene?.PositionOffset = toStartPos + shift * (a - 1);
    }

    public override void Reset()
    {
        CurrentScene?.PositionOffset = fromStartPos;
        NextScene?.PositionOffset = toStartPos;
    }
}
