/*
 * Stacks child widgets by tying each one's top and bottom edges to the bottom edge of the child
 * before it, so the order of the children list is the order down the screen. AddChild, RemoveChild
 * and ReAnchor make these ties through SetAnchorRelativeWidget, which turns a child's scaled
 * height and the spacing into anchor offsets. While anchorParent is set, each tie also moves the
 * list's own bottom edge to the child just handled.
 */
using Frostvane.Client.UI.Dialogs;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Lists;

/// <summary>A vertical list that hangs its children one under another and ends on the last one.</summary>
public sealed class ListContentSizeFitter : Component
{
    public const float LEFT = 0;
    public const float RIGHT = 1;
    public const float TOP = 1;
    public const float BOTTOM = 0;

    public List<Widget> children { get; } = [];

    public int spacing = 10;

    /// <summary>When false no gap is kept anywhere.</summary>
    public bool TopSpacing = true;

    /// <summary>Ties the list's own bottom edge to its last child.</summary>
    public bool anchorParent = true;

    /// <summary>Puts the first child at the bottom edge instead of the top.</summary>
    public bool startFromBottom;

    public void AddChild(Widget child)
    {
        var previous = children.Count > 0 ? children[^1] : null;
        Node.Add(child.Node);
        // Set before the tie is made, because the child's scale enters the height worked out
        // there.
        child.Node.LocalScale = System.Numerics.Vector2.One;
        child.Node.LocalRotation = 0;
        SetAnchorRelativeWidget(child, previous);
        children.Add(child);
    }

    public void RemoveChild(Widget child)
    {
        var index = children.IndexOf(child);
        if (index < 0)
        {
            return;
        }

        // The next child hangs on the one being removed, so it is tied to the predecessor, or to
        // the list itself when there is none, before that node is destroyed.
        if (index + 1 < children.Count)
        {
            SetAnchorRelativeWidget(children[index + 1], index > 0 ? children[index - 1] : null);
        }

        children.RemoveAt(index);
        child.Node.Destroy();
        // Removing the last child leaves the list's edge on a destroyed node, and retying a middle
        // one leaves it on the next child; either way it must end on the last.
        if (anchorParent && children.Count > 0)
        {
            TieBottom(children[^1]);
        }
    }

    /// <summary>
    /// Needed after a change of height, scale, spacing or order, since offsets are fixed when a tie
    /// is made. Going front to back leaves the list's edge on the last child.
    /// </summary>
    public void ReAnchor()
    {
        for (var i = 0; i < children.Count; i++)
        {
            SetAnchorRelativeWidget(children[i], i > 0 ? children[i - 1] : null);
        }

        GetComponentInParent<ModularDialog>()?.DelayedRepositioning();
    }

    /// <summary>The height the children take as they hang, with the gaps before each of them.</summary>
    public int ContentHeight =>
        children.Sum(child =>
            (TopSpacing ? spacing : 0)
            + (int)Math.Round(child.Height * child.Node.LocalScale.Y, MidpointRounding.ToEven)
        );

    public void ClearChildren()
    {
        children.ForEach(child => child.Node.Destroy());
        children.Clear();
    }

    public void SetAnchorRelativeWidget(Widget child, Widget? previous)
    {
        var gap = TopSpacing ? spacing : 0;
        // With spacing 10 and a height of 45 at scale 0.5, 22.5 rounds to the even 22, so under a
        // predecessor the top sits at -10 and the bottom at -32.
        var height = (int)Math.Round(child.Height * child.Node.LocalScale.Y, MidpointRounding.ToEven);
        SetAnchorPoint(child.LeftAnchor, Node, LEFT, 0);
        SetAnchorPoint(child.RightAnchor, Node, RIGHT, 0);
        if (previous is not null)
        {
            SetAnchorPoint(child.TopAnchor, previous.Node, BOTTOM, -gap);
            SetAnchorPoint(child.BottomAnchor, previous.Node, BOTTOM, -(gap + height));
        }
        else if (!startFromBottom)
        {
            SetAnchorPoint(child.TopAnchor, Node, TOP, -gap);
            SetAnchorPoint(child.BottomAnchor, Node, TOP, -(gap + height));
        }
        else
        {
            SetAnchorPoint(child.BottomAnchor, Node, BOTTOM, gap);
            SetAnchorPoint(child.TopAnchor, Node, BOTTOM, gap + height);
        }

        if (anchorParent)
        {
            TieBottom(child);
        }
    }

    /// <summary>The same as tying a child under its predecessor.</summary>
    public void AnchorChildToBottom(Widget child, Widget? previous) => SetAnchorRelativeWidget(child, previous);

    public static Anchor SetAnchorPoint(Anchor anchor, Node? target, float relative, int absolute)
    {
        anchor.Set(target, relative, absolute);
        return anchor;
    }

    /// <summary>
    /// Without a Box on the list's node, only the child's anchors are updated.
    /// </summary>
    private void TieBottom(Widget last)
    {
        if (GetComponent<Box>() is { } own)
        {
            SetAnchorPoint(own.BottomAnchor, last.Node, BOTTOM, 0);
            own.UpdateAnchors();
        }

        last.UpdateAnchors();
    }
}
