/*
 * Fits a widget once to the panel or widget around it, centred and with its proportions kept.
 * Start finds that parent and takes a source size, either the widget's own or its picture's, then
 * hands the size to the Fitting tasklet, which measures the parent two frame ends later and sets
 * one side. Nothing here fits again when the parent's size or the picture changes afterwards.
 */
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Popups;

/// <summary>Sizes a picture to fill its parent, or to fit inside it, without changing its shape.</summary>
public sealed class ImageKeepAspect : Component
{
    /// <summary>Fit inside the parent rather than cover it.</summary>
    public bool m_KeepInside;

    /// <summary>Take the shape from the widget's own size at start, not from its picture.</summary>
    public bool m_UseWidgetStartSize;

    public float m_aspect { get; private set; }

    public (int Width, int Height)? m_StartSize { get; private set; }

    public AspectLock m_CurrentAspect { get; private set; }

    /// <summary>The picture that the shape is taken from, when not from the widget's start size.</summary>
    public Picture? m_Texture { get; private set; }

    private Widget? m_Widget;
    private Widget? m_Parent;
    private Panel? m_PanelParent;

    protected override void Start()
    {
        m_Widget = GetComponent<Widget>();
        if (m_Widget is null)
        {
            return;
        }

        // The top anchor's target is tried first; the node's own parent steps in when there is no
        // target or it carries neither a panel nor a widget.
        if (m_Widget.TopAnchor.Target is { } target && Node.Parent is not null)
        {
            (m_PanelParent, m_Parent) = (target.GetComponent<Panel>(), target.GetComponent<Widget>());
        }

        if (m_PanelParent is null && m_Parent is null)
        {
            (m_PanelParent, m_Parent) = (Node.Parent?.GetComponent<Panel>(), Node.Parent?.GetComponent<Widget>());
        }

        var source = Source();
        if (source is not { } size)
        {
            return;
        }

        m_aspect = (float)size.Width / size.Height;
        m_Widget.AspectRatio = m_aspect;
        m_Widget.AspectLock = AspectLock.Free;
        StartTasklet(Fitting(size));
    }

    private (int Width, int Height)? Source()
    {
        if (m_UseWidgetStartSize && m_Widget is { } widget)
        {
            return m_StartSize = (widget.Width, widget.Height);
        }

        m_Texture = (m_Widget as TextureWidget)?.MainTexture;
        return m_Texture is { } picture ? ((int)picture.Width, (int)picture.Height) : null;
    }

    private IEnumerator<Wait> Fitting((int Width, int Height) source)
    {
        yield return Wait.WaitForEndOfFrame;
        yield return Wait.WaitForEndOfFrame;
        if (m_Widget is not { } widget || (m_Parent is null && m_PanelParent is null))
        {
            yield break;
        }

        widget.LeftAnchor.Absolute = 0;
        widget.RightAnchor.Absolute = 0;
        // A panel's size wins over a widget's when the parent has both.
        var (w, h) =
            m_PanelParent is { } panel ? (panel.Width, panel.Height)
            : m_Parent is { } parent ? (parent.Width, parent.Height)
            : (0, 0);
        var (mine, theirs) = ((float)source.Width / source.Height, (float)w / Math.Max(1, h));
        // A 200 by 100 picture (2.0) in a 300 by 300 parent (1.0) goes by width when kept inside,
        // giving 300 by 150, and by height when covering, giving 600 by 300. Equal shapes go by
        // height, which fills the parent either way.
        var byWidth = m_KeepInside ? mine > theirs : mine < theirs;
        widget.ClearAnchors();
        widget.CentreXAnchor.SetToParent(0.5f);
        widget.CentreYAnchor.SetToParent(0.5f);
        // Only the locked side is set below; the other follows from the AspectRatio given in
        // Start.
        widget.AspectLock = byWidth ? AspectLock.ByWidth : AspectLock.ByHeight;
        if (byWidth)
        {
            widget.Width = w;
        }
        else
        {
            widget.Height = h;
        }

        m_CurrentAspect = widget.AspectLock;
    }
}
