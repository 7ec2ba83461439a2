using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>Applies the anchors of everything on and below its node again when told that a width changed.</summary>
public sealed class HorizontalSorterWidgetUpdate : Component
{
    protected override void Awake() =>
        Listen("ResizedWidget", () => GetComponentsInChildren<Box>().ForEach(box => box.UpdateAnchors()));
}
