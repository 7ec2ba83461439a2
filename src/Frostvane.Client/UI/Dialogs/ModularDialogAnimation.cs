using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>
/// Lets a free dialog rise and fade in, overshooting by a third of its travel, and sink and fade out when it closes.
/// </summary>
public sealed class ModularDialogAnimation : Component
{
    private const float Snap = 0.01f;

    // Flat keys: the rise peaks at three quarters of the way and settles back at the end.
    private static readonly Curve s_curve = new(new Keyframe(0, 0), new Keyframe(0.75f, 1), new Keyframe(1, 0.75f));

    /// <summary>1 shown, 0 hidden; a template may set it, <see cref="SetAnimationTarget"/> clamps it.</summary>
    public float m_AnimationTarget = 1;

    /// <summary>The easing rate per second.</summary>
    public float m_AnimationSpeed = 8;

    /// <summary>Units below the rest position at which the hidden dialog waits.</summary>
    public float m_StartPositionY = -200;

    public required Panel m_AlphaTarget { get; init; }

    public float m_CurrentAnimation { get; private set; }

    /// <summary>Run once, when the progress reaches its target.</summary>
    public Action? onFinishedAnimation;

    public void SetAnimationTarget(float i_Target) => m_AnimationTarget = Math.Clamp(i_Target, 0, 1);

    protected override void Start()
    {
        m_AlphaTarget.Alpha = 0.01f;
        Node.LocalPosition = new Vector2(0, m_StartPositionY);
    }

    protected override void Update()
    {
        if (m_CurrentAnimation != m_AnimationTarget)
        {
            var k = Math.Clamp(Time.Delta * m_AnimationSpeed, 0, 1);
            m_CurrentAnimation += (m_AnimationTarget - m_CurrentAnimation) * k;
            if (Math.Abs(m_CurrentAnimation - m_AnimationTarget) < Snap)
            {
                m_CurrentAnimation = m_AnimationTarget;
            }

            m_AlphaTarget.Alpha = Math.Clamp(m_CurrentAnimation, 0, 1);
            var e = Math.Clamp(s_curve.Evaluate(m_CurrentAnimation), 0, 1);
            var (from, to) = (m_StartPositionY, m_StartPositionY - 4f / 3 * m_StartPositionY);
            Node.LocalPosition = new Vector2(0, from + (to - from) * e);
        }

        // Also when a dialog is closed before it ever moved: it must still go.
        if (m_CurrentAnimation == m_AnimationTarget && onFinishedAnimation is { } finished)
        {
            onFinishedAnimation = null;
            finished();
        }
    }
}
