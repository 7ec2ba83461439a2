using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Sets a trigger of the node's animator every frame once a delay has passed since it was enabled.</summary>
public sealed class DelayedAnimationTrigger : Component
{
    public string trigger = "";
    public float delay;

    public float count { get; private set; }

    protected override void OnEnable() => count = delay;

    protected override void Update()
    {
        count -= Time.Delta;
        if (count <= 0)
        {
            GetComponent<Animator>()?.SetTrigger(trigger);
        }
    }
}
