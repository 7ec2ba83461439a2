using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Layout;

/// <summary>Applies anchors and arrangements, pass after pass, until nothing moves any more.</summary>
internal sealed class LayoutSolver(Stage stage)
{
    // A layout that feeds on itself never comes to rest; it must not hold the frame.
    private const int MaxPasses = 24;

    private readonly List<Box> _onEnableOnly = [];
    private readonly Queue<Box> _resized = [];
    private long _pass;
    private long _settledVersion;
    private bool _resolving;

    /// <summary>Brings one box up to date, for code that reads it between two layouts.</summary>
    public void Refresh(Box box)
    {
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
