/*
 * Moves its node upward by a growing amount on each update, until the end of the fade tween
 * destroys the node.
 */
using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Development.Training.Results;

/// <summary>A small effect that floats up ever faster while it fades, then removes itself.</summary>
public sealed class TrainingObjectAnimation : Component
{
    public float m_FloatSpeed { get; init; } = 1;
    public float m_FloatAcceleration { get; init; } = 0.01f;
    public float m_CurrentAcceleration { get; private set; }
    public required TweenAlpha m_Tween { get; init; }

    protected override void Start()
    {
        // The handler already set on the tween is kept and run first, so whoever set it still gets
        // the call while the node exists.
        var before = m_Tween.OnFinished;
        m_Tween.OnFinished = () =>
        {
            before?.Invoke();
            DestroySelf();
        };
    }

    protected override void Update()
    {
        Node.LocalPosition += new Vector2(0, Time.Delta * m_FloatSpeed + m_CurrentAcceleration);
        m_CurrentAcceleration += m_FloatAcceleration;
    }

    public void DestroySelf() => Node.Destroy();
}
