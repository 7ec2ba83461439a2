using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Runtime.Widgets;

/// <summary>Shows its node only on the platforms whose flag is set. The desktop game plays the Android build's part.</summary>
public sealed class PlatformSpecificObject : Component
{
    public bool Android;
    public bool iOS;
    public bool Huawei;

    protected override void Start() => Node.SetActive(Android);
}
