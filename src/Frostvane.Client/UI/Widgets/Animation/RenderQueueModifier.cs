using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Draws the effects below its node just in front of, just behind or together with a widget.</summary>
public sealed class RenderQueueModifier : Component
{
    private List<Widget> _renderers = [];
    private int? _applied;

    public Widget? m_target;
    public RenderType m_type;

    /// <summary>Collects the effects and applies the order now.</summary>
    public void CalculateRenderQueue()
    {
        _renderers = [.. GetComponentsInChildren<ParticleSystem>(true)];
        _applied = null;
        Apply();
    }

    protected override void Start() => CalculateRenderQueue();

    protected override void FixedUpdate() => Apply();

    private void Apply()
    {
        if (m_target is not { IsDestroyed: false } target)
        {
            return;
        }

        var depth =
            target.Depth
            + m_type switch
            {
                RenderType.FRONT => 1,
                RenderType.BACK => -1,
                _ => 0,
            };
        if (depth != _applied)
        {
            _renderers.ForEach(renderer => renderer.Depth = depth);
            _applied = depth;
        }
    }

    /// <summary>Where the effects draw beside their widget.</summary>
    public enum RenderType
    {
        FRONT,
        BACK,
        ON,
    }
}
