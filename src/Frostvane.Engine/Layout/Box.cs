using System.Numerics;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Layout;

/// <summary>
/// The rectangle of a node: what widgets and panels share. On each axis two anchored edges set the size, one moves
/// the box, and with none it stays at the node's position. Sizes are up to date whenever they are read.
/// </summary>
public abstract class Box : Component
{
    // Less than this is rounding noise, which must not keep the layout awake.
    private const float Tolerance = 0.02f;

    private int _width;
    private int _height;
    private bool _hasGivenWidth;
    private bool _hasGivenHeight;
    private (int, int) _reportedSize;
    private long _resolvedInPass;
    private bool _anchorsDue = true;

    private protected Box(int width, int height)
    {
        _reportedSize = (_width, _height) = (width, height);
        (LeftAnchor, CentreXAnchor, RightAnchor) = (new(this, 0), new(this, 0.5f), new(this, 1));
        (BottomAnchor, CentreYAnchor, TopAnchor) = (new(this, 0), new(this, 0.5f), new(this, 1));
    }

    /// <summary>Raised by the layout, before drawing, when the size is not what it last reported.</summary>
    public event Action? SizeChanged;

    public Anchor LeftAnchor { get; }

    public Anchor RightAnchor { get; }

    public Anchor BottomAnchor { get; }

    public Anchor TopAnchor { get; }

    /// <summary>Counts only while neither the left nor the right edge is anchored.</summary>
    public Anchor CentreXAnchor { get; }

    /// <summary>Counts only while neither the top nor the bottom edge is anchored.</summary>
    public Anchor CentreYAnchor { get; }

    public AnchorUpdate AnchorUpdate
    {
        get;
        set => SetLayout(ref field, value);
    }

    public int Width
    {
        get => (int)Size.X;
        set
        {
            SetLayout(ref _width, Math.Max(0, value));
            SetLayout(ref _hasGivenWidth, true);
        }
    }

    public int Height
    {
        get => (int)Size.Y;
        set
        {
            SetLayout(ref _height, Math.Max(0, value));
            SetLayout(ref _hasGivenHeight, true);
        }
    }

    public Vector2 Size
    {
        get
        {
            Refresh();
            return RawSize;
        }
    }

    public Pivot Pivot
    {
        get;
        set => SetLayout(ref field, value);
    } = Pivot.Center;

    /// <summary>Opacity from 0 to 1 of this box and of everything under it.</summary>
    public float Alpha
    {
        get;
        set => SetLook(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>Higher is drawn later and hit first; equals go by tree order. Until set, it is that of the box above.</summary>
    public int Depth
    {
        get => OwnDepth ?? InheritedDepth;
        set
        {
            OwnDepth = value;
            Stage.ShownChanged();
            // The drawing tells a change of order apart by itself, and redraws only where it shows.
            Stage.NeedsRedraw = true;
        }
    }

    /// <summary>The rectangle around the node's origin.</summary>
    public Bounds LocalBounds
    {
        get
        {
            Refresh();
            return RawBounds;
        }
    }

    public Bounds WorldBounds => LocalBounds.Transform(Node.WorldMatrix);

    internal int? OwnDepth { get; private set; }

    internal bool HasUnreportedSize => _reportedSize != (_width, _height);

    internal Vector2 RawSize => new(_width, _height);

    internal Bounds RawBounds => RestBounds.Offset(WindowOffset);

    internal bool IsHeldX => LeftAnchor.IsSet || RightAnchor.IsSet || CentreXAnchor.IsSet;

    internal bool IsHeldY => BottomAnchor.IsSet || TopAnchor.IsSet || CentreYAnchor.IsSet;

    private protected bool HasGivenWidth => _hasGivenWidth;

    private protected bool HasGivenHeight => _hasGivenHeight;

    private protected bool StretchesX => LeftAnchor.IsSet && RightAnchor.IsSet;

    private protected bool StretchesY => BottomAnchor.IsSet && TopAnchor.IsSet;

    private protected abstract int InheritedDepth { get; }

    /// <summary>How far the rectangle is displaced from its pivot, as a scrolled panel's is.</summary>
    private protected virtual Vector2 WindowOffset => Vector2.Zero;

    internal Bounds RestBounds
    {
        get
        {
            var min = -Pivot.Offset() * RawSize;
            return new(min, min + RawSize);
        }
    }

    /// <summary>Ties all four edges to the same edges of a target; offsets are to the right and upwards.</summary>
    public void SetAnchors(Node? target, int left = 0, int bottom = 0, int right = 0, int top = 0)
    {
        LeftAnchor.Set(target, 0, left);
        BottomAnchor.Set(target, 0, bottom);
        RightAnchor.Set(target, 1, right);
        TopAnchor.Set(target, 1, top);
    }

    /// <summary>Frees the box where it stands.</summary>
    public void ClearAnchors()
    {
        Refresh();
        SetAnchors(null);
        CentreXAnchor.Clear();
        CentreYAnchor.Clear();
    }

    /// <summary>Applies the anchors now. Only a box that follows them on enabling alone has need of this.</summary>
    public void UpdateAnchors()
    {
        ResetAnchors();
        Refresh();
    }

    internal void ResetAnchors()
    {
        _anchorsDue = true;
        Stage.InvalidateLayout();
    }

    internal void ResetAnchorsLocally()
    {
        _anchorsDue = true;
        Stage.Layout.ChangedLocally(this, moves: true);
    }

    /// <summary>Whether the box waits to be placed alone after a change of scale or anchor offset.</summary>
    internal bool MovesAlone { get; set; }

    internal void Refresh() => Stage.Layout.Refresh(this);

    /// <summary>Places the box, after the boxes that it hangs on. Of a ring, each is placed once per pass.</summary>
    internal void Resolve(long pass)
    {
        if (_resolvedInPass == pass || BoundNode is not { } node)
        {
            return;
        }

        _resolvedInPass = pass;
        Vector2? left = null,
            right = null,
            bottom = null,
            top = null,
            centreX = null,
            centreY = null;
        if (_anchorsDue || AnchorUpdate == AnchorUpdate.EveryFrame)
        {
            (left, right) = (Locate(LeftAnchor, node, pass), Locate(RightAnchor, node, pass));
            (bottom, top) = (Locate(BottomAnchor, node, pass), Locate(TopAnchor, node, pass));
            (centreX, centreY) = (Locate(CentreXAnchor, node, pass), Locate(CentreYAnchor, node, pass));
        }

        var before = (_width, _height);
        (_width, _height) = Measure(Span(left?.X, right?.X) ?? _width, Span(bottom?.Y, top?.Y) ?? _height);
        var bounds = RawBounds;
        var position = new Vector2(
            left?.X - bounds.Left ?? right?.X - bounds.Right ?? centreX?.X - bounds.Centre.X ?? node.RawPosition.X,
            top?.Y - bounds.Top ?? bottom?.Y - bounds.Bottom ?? centreY?.Y - bounds.Centre.Y ?? node.RawPosition.Y
        );
        if (Vector2.DistanceSquared(position, node.RawPosition) > Tolerance * Tolerance)
        {
            node.LocalPosition = position;
        }

        if (before != (_width, _height))
        {
            Stage.InvalidateLayout();
        }
    }

    /// <summary>Called by the stage's layout once the box has been placed.</summary>
    internal void ReportSize()
    {
        if (HasUnreportedSize && !IsDestroyed)
        {
            _reportedSize = (_width, _height);
            Stage.Guard(SizeChanged);
        }
    }

    protected override void OnEnable()
    {
        ResetAnchors();
        if (AnchorUpdate == AnchorUpdate.OnEnable)
        {
            Refresh();
        }
    }

    internal void EndAnchorFrame() => _anchorsDue = false;

    /// <summary>Stores a value that changes only how the box looks.</summary>
    protected bool SetLook<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
        {
            return false;
        }

        store = value;
        LookChanged();
        return true;
    }

    /// <summary>Counts the changes of look, so that a drawing of only what changed can tell.</summary>
    internal int LookVersion { get; private set; }

    /// <summary>Asks for this box to be drawn again.</summary>
    internal void LookChanged()
    {
        LookVersion++;
        // A box off the stage or switched off is in no drawing; it comes into one only with a new layout.
        if (BoundNode is { ActiveInTree: true } node)
        {
            Stage.ShownChanged(node);
        }

        if (IsActiveAndEnabled)
        {
            Stage.NeedsRedraw = true;
        }
    }

    /// <summary>Asks for a widget turned by its tilt alone to be drawn again: nothing else on screen moves.</summary>
    private protected void TiltChanged(Widget widget)
    {
        LookVersion++;
        Stage.TiltChanged(widget);
        if (IsActiveAndEnabled)
        {
            Stage.NeedsRedraw = true;
        }
    }

    /// <summary>Stores a value that may change the size or place of the box.</summary>
    protected bool SetLayout<T>(ref T store, T value)
    {
        var changed = SetLook(ref store, value);
        if (changed)
        {
            Stage.InvalidateLayout();
        }

        return changed;
    }

    /// <summary>Lets the content have a say in the size that the anchors gave.</summary>
    private protected virtual (int Width, int Height) Measure(int width, int height) => (width, height);

    private static int? Span(float? from, float? to) =>
        to - from is { } span ? Math.Max(0, (int)MathF.Round(MathF.Round(span * 16) / 16)) : null;

    /// <summary>The anchored point in the space of the node's parent.</summary>
    private static Vector2? Locate(Anchor anchor, Node node, long pass)
    {
        if (!anchor.IsSet || node.Parent is not { } parent || anchor.Source is not { } source)
        {
            return null;
        }

        var point = Vector2.Zero;
        if (source.Box is { } box)
        {
            box.Resolve(pass);

            // What lies inside a panel scrolls with it, so it is tied to the panel at rest, not to its window.
            var bounds = parent.IsUnder(source) ? box.RestBounds : box.RawBounds;
            point = bounds.Min + bounds.Size * anchor.Relative;
        }

        return (source == parent ? point : Vector2.Transform(point, source.MatrixTo(parent)))
            + new Vector2(anchor.Absolute);
    }
}
