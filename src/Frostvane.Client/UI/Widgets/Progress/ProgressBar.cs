using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Progress;

/// <summary>The base of the client's simple bars: a fill from 0 to 1.</summary>
public abstract class ProgressBar : Component
{
    public abstract float FillAmount { get; set; }
}
