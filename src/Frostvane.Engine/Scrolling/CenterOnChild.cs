using System.Numerics;
using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Scrolling;

/// <summary>Makes the scroll view above it come to rest with one of this node's children in the middle.</summary>
public sealed class CenterOnChild : Component
{
    // A flick counts as far as it would carry in this many seconds.
    private const float FlickSeconds = 0.2f;

    private ScrollView? _view;
    private long _checkedAt;

    /// <summary>Raised with each child that is chosen, the first one included.</summary>
    public event Action<Node>? Centered;

    public float SpringStrength { get; set; } = 8;

    public Action? OnFinished { get; set; }

    public Node? CenteredChild { get; private set; }

    public void CenterOn(Node child, bool instant = false)
    {
        if (GetComponentInParent<ScrollView>() is not { } view)
            return;

        var target = view.PositionCentring(child);
        if (instant)
            view.Position = target;
        view.SpringTo(target, SpringStrength, () => OnFinished?.Invoke());
        CenteredChild = child;
        Centered?.Invoke(child);
    }

    /// <summary>Centres the child nearest to where the view is heading.</summary>
    public void Recenter()
    {
        if (_view is not { } view)
            return;

        var heading = view.Position + view.Momentum * FlickSeconds;
        if (Choices().MinBy(child => Vector2.Distance(view.PositionCentring(child), heading)) is { } nearest)
            CenterOn(nearest);
    }

    protected override void OnEnable()
    {
        _view = GetComponentInParent<ScrollView>();
        if (_view is null)
            return;

        _view.KeepsInsideBounds = false;
        _view.DragFinished += Recenter;
        _view.WheelOverride = Turn;
    }

    protected override void OnDisable()
    {
        _view?.DragFinished -= Recenter;
        _view?.WheelOverride = null;
        _view?.KeepsInsideBounds = true;
    }

    protected override void LateUpdate()
    {
        if (_view is not { IsMoving: false, IsPressed: false } || Node.Children.Count == 0)
            return;

        if (_checkedAt == Stage.LayoutVersion)
            return;

        _checkedAt = Stage.LayoutVersion;
        if (CenteredChild is not { ActiveInTree: true } child)
            Recenter();
        else if (_view.PositionCentring(child) is var target && Vector2.Distance(target, _view.Position) > 1)
            _view.SpringTo(target, SpringStrength);
    }

    private List<Node> Choices() => [.. Node.Children.Where(child => child.ActiveSelf)];

    private void Turn(float notches)
    {
        var choices = Choices();
        var index = choices.FindIndex(child => child == CenteredChild) - Math.Sign(notches);
        if (index >= 0 && index < choices.Count)
            CenterOn(choices[index]);
    }
}
