using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Layout;

/// <summary>Ties one line of a box to a place along a target, and keeps it there.</summary>
public sealed class Anchor
{
    private readonly Box _owner;
    private Node? _target;
    private bool _followsParent;
    private float _relative;
    private int _absolute;

    internal Anchor(Box owner, float relative) => (_owner, _relative) = (owner, relative);

    /// <summary>A node with a widget or panel, or a plain node, which counts as a point. Null frees the line.</summary>
    public Node? Target
    {
        get => _followsParent ? _owner.BoundNode?.Parent : _target.OrNull();
        set => Set(value, _relative, _absolute);
    }

    /// <summary>0 is the target's left or bottom edge, 1 its right or top edge; values beyond are allowed.</summary>
    public float Relative
    {
        get => _relative;
        set => Change(_target, _followsParent, value, _absolute);
    }

    /// <summary>Units to the right or upwards.</summary>
    public int Absolute
    {
        get => _absolute;
        set => Change(_target, _followsParent, _relative, value);
    }

    public bool IsSet => _followsParent || _target.IsAlive();

    internal Box Owner => _owner;

    /// <summary>The node that gives the extent. A parent without a box passes on that of the nearest one above.</summary>
    internal Node? Source
    {
        get
        {
            var node = Target;
            while (_followsParent && node is { Box: null })
            {
                node = node.Parent;
            }

            return node;
        }
    }

    public void Set(float relative, int absolute) => Change(_target, _followsParent, relative, absolute);

    public void Set(Node? target, float relative, int absolute = 0) => Change(target, false, relative, absolute);

    /// <summary>Ties the line to the nearest box above its node, whichever that is at the time.</summary>
    public void SetToParent(float relative, int absolute = 0) => Change(null, true, relative, absolute);

    public void Clear() => Target = null;

    private void Change(Node? target, bool followsParent, float relative, int absolute)
    {
        if ((target, followsParent, relative, absolute) == (_target, _followsParent, _relative, _absolute))
        {
            return;
        }

        var retied = (target, followsParent) != (_target, _followsParent);
        (_target, _followsParent, _relative, _absolute) = (target, followsParent, relative, absolute);
        if (retied)
        {
            _owner.Stage.Layout.TieAcross(this, target is not null && !followsParent);
            _owner.ResetAnchors();
        }
        else
        {
            // The same target at another offset moves or stretches this box alone, unless something hangs on it.
            _owner.ResetAnchorsLocally();
        }
    }
}

/// <summary>When a box follows its anchors.</summary>
public enum AnchorUpdate
{
    EveryFrame,

    /// <summary>In the frame in which it is enabled or an anchor changes; in between it can be moved by hand.</summary>
    OnEnable,
}
