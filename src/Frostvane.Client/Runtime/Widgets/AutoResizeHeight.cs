/*
 * Copies the reference's height to the target in every frame, and also as soon as a grid on the
 * reference reports a new size. Both paths end in Resize, which leaves the anchors alone while the
 * heights already agree.
 */
using Frostvane.Client.UI.Widgets.Grids;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Widgets;

/// <summary>Keeps one widget as tall as another by hanging its bottom edge that far below its top.</summary>
public sealed class AutoResizeHeight : Component
{
    public required Widget resizeTarget { get; init; }

    public required Widget resizeReference { get; init; }

    public GridHelper? gridHelper { get; private set; }

    public void Resize()
    {
        if (!resizeTarget.IsAlive() || !resizeReference.IsAlive() || resizeTarget.Height == resizeReference.Height)
        {
            return;
        }

        // The offset is negative because the edge lies below: a reference 300 high gives -300.
        // UpdateAnchors then applies it.
        resizeTarget.BottomAnchor.Absolute = -resizeReference.Height;
        resizeTarget.UpdateAnchors();
    }

    protected override void Start()
    {
        gridHelper = resizeReference.GetComponent<GridHelper>();
        if (gridHelper is not null)
        {
            gridHelper.OnResized += Resize;
        }
    }

    protected override void Update() => Resize();

    /// <summary>
    /// Undoes the subscription made in Start, so the grid no longer calls or holds this component.
    /// </summary>
    protected override void OnDestroy()
    {
        if (gridHelper is not null)
        {
            gridHelper.OnResized -= Resize;
        }
    }
}
