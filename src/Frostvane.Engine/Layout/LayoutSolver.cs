using System.Runtime.CompilerServices;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Layout;

/// <summary>Applies anchors and arrangements, pass after pass, until nothing moves any more.</summary>
internal sealed class LayoutSolver(Stage stage)
{
    // A layout that feeds on itself never comes to rest; it must not hold the frame.
    private const int MaxPasses = 24;

    // Past so many boxes changed alone in one frame, one whole layout costs no more.
    private const int MaxLocal = 32;

    private readonly List<Box> _onEnableOnly = [];
    private readonly Queue<Box> _resized = [];
    private readonly List<Box> _local = [];

    // Held weakly: a box that is dropped without being destroyed must not be kept alive by its anchors.
    private readonly ConditionalWeakTable<Anchor, object?> _tiedAcross = [];
    private long _pass;
    private long _settledVersion;
    private bool _resolving;
    private bool _settling;
    private readonly Dictionary<Node, bool> _alone = [];
    private long _aloneVersion;
    private Node? _movingAlone;

    /// <summary>
    /// Takes note of a change to one box that may leave the rest of the layout as it stands: new text, which may keep
    /// the label's size, or, when <paramref name="moves"/>, a new scale or anchor offset, which nothing else may hang
    /// on. The box alone is placed again; whatever turns out to depend on it lays out the whole stage, as any other
    /// change does.
    /// </summary>
    public void ChangedLocally(Box box, bool moves)
    {
        // A box switched off or off the stage is neither placed nor drawn, and switching it on or bringing it on
        // lays out the whole stage: unless something hangs on it, nothing needs doing now.
        if (!_settling && !_resolving && box.BoundNode is { ActiveInTree: false } node && IsAloneOff(node))
        {
            return;
        }

        // Off the stage, inside a layout or among many changes, the whole stage is laid out as it always was.
        if (_settling || _resolving || box.BoundNode is not { ActiveInTree: true } || _local.Count >= MaxLocal)
        {
            stage.InvalidateLayout();
            return;
        }

        box.MovesAlone |= moves;
        if (!_local.Contains(box))
        {
            _local.Add(box);
        }

        stage.ShownChanged(box.Node);
        stage.NeedsRedraw = true;
    }

    /// <summary>Called when a node's position changes: the box placed alone moves without disturbing the rest.</summary>
    public void Moved(Node node)
    {
        if (node == _movingAlone)
        {
            stage.ShownChanged(node);
            stage.NeedsRedraw = true;
        }
        else
        {
            stage.InvalidateLayout();
        }
    }

    /// <summary>Keeps count of the anchors tied to a node other than the box's parent, which a move may carry along.</summary>
    public void TieAcross(Anchor anchor, bool across)
    {
        if (across)
        {
            _tiedAcross.AddOrUpdate(anchor, null);
        }
        else
        {
            _tiedAcross.Remove(anchor);
        }
    }

    /// <summary>Brings one box up to date, for code that reads it between two layouts.</summary>
    public void Refresh(Box box)
    {
        if (_local.Count > 0 && !_resolving && !_settling)
        {
            SettleLocal();
        }

        if (_resolving || (box.Node.ActiveInTree && _settledVersion == stage.LayoutVersion))
        {
            return;
        }

        for (long round = 0, version = 0; round < MaxPasses && version != stage.LayoutVersion; round++)
        {
            version = stage.LayoutVersion;
            Resolve(box, ++_pass);
        }
    }

    public void SettleStage()
    {
        if (_local.Count > 0)
        {
            SettleLocal();
        }

        if (_settledVersion != stage.LayoutVersion)
        {
            _onEnableOnly.Clear();
            Settle(stage.Root);
            _settledVersion = stage.LayoutVersion;
            _onEnableOnly.ForEach(static box => box.EndAnchorFrame());
        }
    }

    public void Settle(Node top)
    {
        var settling = _settling;
        _settling = true;
        try
        {
            SettleFrom(top);
        }
        finally
        {
            _settling = settling;
        }

        if (top == stage.Root)
        {
            // Every active box has just been placed, and what hangs on what may have changed.
            ClearLocal();
            _alone.Clear();
        }
    }

    /// <summary>Places each box that changed alone; when one turns out to change more, the whole stage follows.</summary>
    private void SettleLocal()
    {
        if (_settledVersion != stage.LayoutVersion)
        {
            return;
        }

        foreach (var box in _local)
        {
            if (_settledVersion != stage.LayoutVersion)
            {
                break;
            }

            if (box.IsDestroyed || box.BoundNode is not { ActiveInTree: true } node)
            {
                continue;
            }

            if (box.MovesAlone && (box.AnchorUpdate == AnchorUpdate.OnEnable || !IsAlone(node)))
            {
                stage.InvalidateLayout();
                break;
            }

            _movingAlone = box.MovesAlone ? node : null;
            try
            {
                Resolve(box, ++_pass);
            }
            finally
            {
                _movingAlone = null;
            }
        }

        ClearLocal();
    }

    private void ClearLocal()
    {
        foreach (var box in _local)
        {
            box.MovesAlone = false;
        }

        _local.Clear();
    }

    /// <summary>
    /// Whether the node can be moved, scaled or stretched without anything else changing place: no anchor crosses
    /// into or out of its subtree, and no scroll view or arrangement above it measures what lies under it.
    /// </summary>
    private bool IsAlone(Node node)
    {
        // What it depends on (the tree, what is switched on, the anchors' targets, the components) changes only
        // with a whole layout's count.
        if (_aloneVersion != stage.LayoutVersion)
        {
            _alone.Clear();
            _aloneVersion = stage.LayoutVersion;
        }

        if (!_alone.TryGetValue(node, out var alone))
        {
            _alone[node] = alone = FindsNothingHanging(node);
        }

        return alone;
    }

    /// <summary>
    /// Whether nothing on the stage hangs on a node that is not on it, or is under a node switched off: no anchor of a
    /// box on the stage is tied into the subtree of the topmost node switched off. The scroll views of that subtree
    /// above the node, which are off the stage too, measure their content anew when next asked; those beyond it leave
    /// it out.
    /// </summary>
    private bool IsAloneOff(Node node)
    {
        // The topmost node switched off, or else the top of a tree that hangs nowhere on the stage.
        var (off, top) = ((Node?)null, node);
        for (var above = node; above is not null; above = above.Parent)
        {
            (off, top) = (above.ActiveSelf ? off : above, above);
        }

        off ??= top;
        if (off == stage.Root)
        {
            return false;
        }

        foreach (var (anchor, _) in _tiedAcross)
        {
            if (
                anchor.IsSet
                && anchor.Owner.BoundNode is { ActiveInTree: true }
                && anchor.Source is { } source
                && source.IsUnder(off)
            )
            {
                return false;
            }
        }

        for (var above = node; above is not null; above = above.Parent)
        {
            above.GetComponent<ScrollView>()?.ContentChanged();
            if (above == off)
            {
                break;
            }
        }

        return true;
    }

    private bool FindsNothingHanging(Node node)
    {
        for (var (child, above) = (node, node); above is not null; (child, above) = (above, above.Parent))
        {
            if (
                above.GetComponent<ScrollView>() is not null
                || (above != node && above.Arrangement is not null && child.Box is not Widget)
            )
            {
                return false;
            }
        }

        foreach (var (anchor, _) in _tiedAcross)
        {
            if (
                anchor.IsSet
                && anchor.Owner.BoundNode is { ActiveInTree: true, Parent: { } parent }
                && anchor.Source is { } source
                && source.IsUnder(node) != parent.IsUnder(node)
            )
            {
                return false;
            }
        }

        return true;
    }

    private void SettleFrom(Node top)
    {
        for (var round = 0; round < MaxPasses; round++)
        {
            var version = stage.LayoutVersion;
            Visit(top, ++_pass);

            // Sizes are reported only at rest: those in between are not meant to be seen.
            if (version == stage.LayoutVersion || round == MaxPasses - 1)
            {
                while (_resized.TryDequeue(out var box))
                {
                    box.ReportSize();
                }
            }

            if (version == stage.LayoutVersion)
            {
                return;
            }
        }
    }

    private void Visit(Node node, long pass)
    {
        if (node.Box is { } box)
        {
            Resolve(box, pass);
            if (box.HasUnreportedSize)
            {
                _resized.Enqueue(box);
            }

            if (box.AnchorUpdate == AnchorUpdate.OnEnable)
            {
                _onEnableOnly.Add(box);
            }
        }

        foreach (var child in node.ChildArray)
        {
            if (child.ActiveSelf)
            {
                Visit(child, pass);
            }
        }

        node.Arrangement?.RepositionIfDue();
    }

    private void Resolve(Box box, long pass)
    {
        _resolving = true;
        try
        {
            box.Resolve(pass);
        }
        finally
        {
            _resolving = false;
        }
    }
}
