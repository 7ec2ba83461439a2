using System.Numerics;
using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Layout;

/// <summary>
/// Places the active children of its node in rows and columns, and again whenever they change. With a widget on the
/// same node the block starts at that widget's <see cref="Pivot"/> point, otherwise at the node's origin.
/// </summary>
public abstract class Arrangement : Component
{
    private readonly List<(Node Node, Bounds Extent)> _cells = [];
    private readonly List<(Node Node, Bounds Extent)> _seen = [];
    private Bounds _area;
    private bool _due = true;
    private bool _repositioning;

    public event Action? Repositioning;

    public event Action? Repositioned;

    /// <summary>The point of the block that is held still.</summary>
    public Pivot Pivot
    {
        get;
        set => Set(ref field, value);
    } = Pivot.Top;

    /// <summary>Orders the children by name, ordinally, instead of by their order in the tree.</summary>
    public bool SortByName
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Gives the widget on this node the block's size on each axis that its anchors leave free.</summary>
    public bool FitWidget
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>When false, the children are placed only at first and on request.</summary>
    public bool Automatic { get; set; } = true;

    /// <summary>The size of the block when it was last placed.</summary>
    public Vector2 ContentSize { get; private set; }

    /// <summary>Places the children now.</summary>
    public void Reposition()
    {
        RepositionLater();
        if (!_repositioning)
        {
            Node.UpdateLayout();
            RepositionIfDue();
        }
    }

    /// <summary>Places the children before the next drawing.</summary>
    public void RepositionLater()
    {
        _due = true;
        Stage.InvalidateLayout();
    }

    internal void RepositionIfDue()
    {
        if (_repositioning || !Enabled || !(_due || (Automatic && HasChanged())))
        {
            return;
        }

        _repositioning = true;
        Stage.Guard(Repositioning);
        HasChanged();
        _cells.Clear();
        _cells.AddRange(SortByName ? _seen.OrderBy(cell => cell.Node.Name, StringComparer.Ordinal) : _seen);
        var positions = new Vector2[_cells.Count];
        ContentSize = Arrange(_cells, positions);
        Apply(positions);
        Stage.Guard(Repositioned);
        _due = _repositioning = false;
    }

    /// <summary>Fills in each child's position from the block's top left corner; returns the block's size.</summary>
    private protected abstract Vector2 Arrange(List<(Node Node, Bounds Extent)> cells, Vector2[] positions);

    private protected void Set<T>(ref T store, T value)
    {
        store = value;
        RepositionLater();
    }

    private void Apply(Vector2[] positions)
    {
        if (FitWidget && Node.Box is { } own)
        {
            own.Width = own.LeftAnchor.IsSet && own.RightAnchor.IsSet ? own.Width : (int)MathF.Ceiling(ContentSize.X);
            own.Height = own.TopAnchor.IsSet && own.BottomAnchor.IsSet ? own.Height : (int)MathF.Ceiling(ContentSize.Y);
        }

        _area = Node.Box?.RestBounds ?? default;
        var topLeft = _area.Min + (_area.Size - ContentSize) * Pivot.Offset() + new Vector2(0, ContentSize.Y);
        for (var i = 0; i < positions.Length; i++)
        {
            // An axis that the child's own anchors hold is theirs.
            var (child, target) = (_cells[i].Node, topLeft + positions[i]);
            child.LocalPosition = new Vector2(
                child.Box is { IsHeldX: true } ? child.RawPosition.X : target.X,
                child.Box is { IsHeldY: true } ? child.RawPosition.Y : target.Y
            );
        }
    }

    /// <summary>Takes stock of the children and tells whether they differ from last time.</summary>
    private bool HasChanged()
    {
        var changed = _area != (Node.Box?.RestBounds ?? default);
        var count = 0;
        foreach (var child in Node.ChildArray)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }

            var extent = child.Box is Widgets.Widget widget
                ? widget.RawBounds
                : child.Extent(Matrix3x2.Identity, false) ?? default;
            if (count == _seen.Count)
            {
                _seen.Add(default);
            }

            changed |= _seen[count] != (child, extent);
            _seen[count++] = (child, extent);
        }

        changed |= count != _seen.Count;
        _seen.RemoveRange(count, _seen.Count - count);
        for (var i = 1; SortByName && i < _cells.Count; i++)
        {
            changed |= string.CompareOrdinal(_cells[i - 1].Node.Name, _cells[i].Node.Name) > 0;
        }

        return changed;
    }
}
