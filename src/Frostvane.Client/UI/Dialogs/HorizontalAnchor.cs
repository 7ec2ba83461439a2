using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>Keeps its widget's width at a share of a panel's width, and its node on the panel's middle line.</summary>
public sealed class HorizontalAnchor : Component
{
    private Panel? m_Parent;

    /// <summary>The share of the panel's width.</summary>
    public float m_Anchor = 1;

    /// <summary>The panel followed: unless one is set, the nearest above.</summary>
    public Panel? ParentPanel
    {
        get => m_Parent.OrNull() ?? (m_Parent = Node.Parent?.GetComponentInParent<Panel>());
        set => m_Parent = value;
    }

    /// <summary>
    /// The panel's own width when it clips or hangs outside the stage; any other panel is as wide as the screen's
    /// canvas, which is what a row in it must fit.
    /// </summary>
    public float GetPanelWidth() =>
        ParentPanel is not { } panel ? 0
        : panel.Clipping != Clipping.None || !panel.Node.IsUnder(Stage.Root) ? panel.Width
        : Engine.Stage.Width;

    public int GetPanelTargetWidth() => (int)(m_Anchor * GetPanelWidth());

    /// <summary>Sets the width after two frames, when the panel has settled.</summary>
    public void Resize()
    {
        if (!IsDestroyed && Node.ActiveInTree)
        {
            StartTasklet(Resizing());
        }
    }

    /// <summary>A tab strip on the same node, laid out again after each resize.</summary>
    public Bars.ScrollMenu? m_Menu { get; private set; }

    protected override void Start()
    {
        m_Menu = GetComponent<Bars.ScrollMenu>();
        if (GetComponent<Widgets.Grids.GridHelper>() is { } grid)
        {
            grid.onGridSetup += Resize;
        }
    }

    protected override void OnEnable() => Resize();

    protected override void LateUpdate()
    {
        if (Node.LocalPosition.X != 0)
        {
            Node.LocalPosition = Node.LocalPosition with { X = 0 };
            SendMessage("ResizedWidget");
        }
    }

    private IEnumerator<Wait> Resizing()
    {
        yield return Wait.WaitForEndOfFrame;
        yield return Wait.WaitForEndOfFrame;
        if (ParentPanel is null || Node.Box is not Widget widget)
        {
            yield break;
        }

        var target = GetPanelTargetWidth();
        var changed = false;
        if (widget.LeftAnchor.Absolute != 0)
        {
            widget.LeftAnchor.Absolute = 0;
            (widget.Width, changed) = (target, true);
        }

        if (widget.RightAnchor.Absolute != 0)
        {
            widget.RightAnchor.Absolute = 0;
            (widget.Width, changed) = (target, true);
        }

        if (widget.Width != target)
        {
            widget.Width = target;
            changed = true;
        }

        if (changed)
        {
            SendMessage("ResizedWidget");
        }

        m_Menu?.ResizeMenu();
    }
}
