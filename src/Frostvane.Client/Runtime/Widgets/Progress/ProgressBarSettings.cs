using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Runtime.Widgets.Progress;

/// <summary>Colours a bar from outside, such as a loading screen that follows its background's palette.</summary>
public abstract class ProgressBarSettings : Component
{
    public abstract void SetBackgroundColor(Colour colour);

    public abstract void SetFillerColor(Colour colour);
}
