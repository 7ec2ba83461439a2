using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Lines.Dragging;

/// <summary>
/// The screen that drag-and-swap items are carried across: it lets one item be carried at a time. The lines
/// screen drags its cards on its own and places none of these.
/// </summary>
public sealed class DragScreen : Component
{
    /// <summary>The item being carried, if any.</summary>
    public DragAndSwapItem? Current { get; private set; }

    /// <summary>Takes the item as the one carried, unless another is carried already.</summary>
    public bool TryBegin(DragAndSwapItem item)
    {
        if (Current is not null && !ReferenceEquals(Current, item))
            return false;
        Current = item;
        return true;
    }

    /// <summary>Lets the item go, if it is the one carried.</summary>
    public void End(DragAndSwapItem item)
    {
        if (ReferenceEquals(Current, item))
            Current = null;
    }

    protected override void OnDisable() => Current = null;
}
