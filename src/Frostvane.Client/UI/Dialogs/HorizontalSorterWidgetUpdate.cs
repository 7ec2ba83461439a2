using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>Applies the anchors of everything on and below its node again when told that a width changed.</summary>
public sealed class HorizontalSorterWidgetUpdate : Component
{
    /// <summary>The answer to "ResizedWidget", also for rows that answer it themselves.</summary>
    public static void UpdateAnchorsBelow(Node node) =>
        node.GetComponentsInChildren<Box>(includeInactive: true).ForEach(box => box.UpdateAnchors());

    protected override void Awake() => Listen("ResizedWidget", () => UpdateAnchorsBelow(Node));
}
