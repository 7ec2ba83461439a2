using Frostvane.Client.Runtime.Frames;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using KitBar = Frostvane.Engine.Controls.ProgressBar;

namespace Frostvane.Client.UI.Widgets.Progress;

/// <summary>Stretches the widget or panel on its node from the left edge to a bar's value.</summary>
public sealed class AnchorProgressBarSync : Component
{
    public KitBar? bar;

    public void SyncAnchors()
    {
        if (IsDestroyed || bar is null || GetComponent<Box>() is not { } box)
        {
            return;
        }

        box.LeftAnchor.Relative = 0;
        box.RightAnchor.Relative = bar.Value;
    }

    protected override void Awake() => bar?.Changes.Add(_ => SyncAnchors());

    protected override void Start()
    {
        SyncAnchors();
        // Once more when the bar has had time to take its first value; SyncAnchors skips a destroyed component.
        Invoker.Run(SyncAnchors, 1, Invoker.DelayType.Seconds);
    }
}
