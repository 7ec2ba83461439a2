using System.Numerics;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;

namespace Frostvane.Client.UI.Widgets.Lists;

/// <summary>
/// Makes a sideways scroll view of cards come to rest with the card nearest a centre mark, lets a short drag step to
/// the neighbour, and reports the chosen card.
/// </summary>
public sealed class ScrollViewCenterOnObject : Component
{
    private const float StillMomentum = 0.1f;
    private const float EnableDelay = 0.5f;

    /// <summary>The centre mark; none is the view's own middle.</summary>
    public Node? m_CenterObject;

    public float SpringStrength = 30;

    /// <summary>How readily a short drag steps to the neighbouring card.</summary>
    public float offset = 0.7f;

    public ScrollView? m_ScrollView { get; private set; }

    public Node? m_SelectedTransform { get; private set; }

    public bool secondaryNearSnap { get; private set; }

    public float countDown { get; private set; }

    /// <summary>Raised with each card that is chosen.</summary>
    public event OnCenteringObjectNotification? onObjectChosen;

    /// <summary>A node to centre on by hand; the choice of cards does not use it.</summary>
    public Node? targetObject { get; set; }

    public void CenterOnNearestObject() => CenterOnNearestObject(true);

    /// <summary>Holds the next snap back for that many seconds.</summary>
    public void Delay(float seconds) => countDown = seconds;

    public void CenterOnNearestObject(bool forced)
    {
        secondaryNearSnap = false;
        if (m_ScrollView is not { } view)
        {
            return;
        }

        // Cards are measured against the centre mark; a view without one uses its own middle.
        var centre = (m_CenterObject?.WorldPosition ?? CalculateScrollViewWorldSpaceCenterPosition()).X;
        Node? nearest = null;
        Node? runnerUp = null;
        foreach (var card in Cards())
        {
            if (nearest is null)
            {
                nearest = runnerUp = card;
            }
            else if (Distance(card, centre) < Distance(nearest, centre))
            {
                (runnerUp, nearest) = (nearest, card);
            }
            else if (runnerUp is null || runnerUp == nearest || Distance(card, centre) < Distance(runnerUp, centre))
            {
                runnerUp = card;
            }
        }

        if (nearest is null || runnerUp is null)
        {
            return;
        }

        var chosen = nearest;
        if (forced && Math.Abs(view.Momentum.X) < StillMomentum && nearest == m_SelectedTransform)
        {
            var spacing = Math.Abs(nearest.WorldPosition.X - runnerUp.WorldPosition.X);
            if (Distance(runnerUp, centre) < Distance(nearest, centre) + spacing * offset && runnerUp != nearest)
            {
                chosen = runnerUp;
                secondaryNearSnap = true;
            }
        }

        if (chosen == m_SelectedTransform && !forced)
        {
            return;
        }

        view.SpringTo(view.PositionCentring(chosen), SpringStrength);
        onObjectChosen?.Invoke(chosen);
        m_SelectedTransform = chosen;
    }

    /// <summary>Springs a card to the middle without choosing it, also before the helper has started.</summary>
    public void CenterOnTarget(Node? target)
    {
        if (target is null || (m_ScrollView ?? GetComponent<ScrollView>()) is not { } view)
        {
            return;
        }

        view.SpringTo(view.PositionCentring(target), SpringStrength);
    }

    /// <summary>The middle of the clipping panel's bottom-left and top-right corners, in world units.</summary>
    public Vector2 CalculateScrollViewWorldSpaceCenterPosition() =>
        (m_ScrollView ?? GetComponent<ScrollView>())?.Panel.WorldBounds.Centre ?? Node.WorldPosition;

    protected override void Start()
    {
        m_ScrollView = GetComponent<ScrollView>();
        if (m_ScrollView is { } view)
        {
            view.DragFinished += CenterOnNearestObject;
            // A release must leave the view still, so that a short drag can step to the neighbouring card; the view
            // neither coasts nor pulls back at its ends, since the centring spring alone places it.
            view.MomentumAmount = 0;
            view.KeepsInsideBounds = false;
        }
    }

    protected override void OnEnable()
    {
        countDown = EnableDelay;
        Invoker.Run(
            () =>
            {
                if (!IsDestroyed)
                {
                    CenterOnNearestObject(true);
                }
            },
            EnableDelay,
            Invoker.DelayType.Seconds
        );
    }

    protected override void Update()
    {
        countDown -= Time.Delta;
        if (countDown <= 0 && !secondaryNearSnap && m_ScrollView is { IsDragging: false })
        {
            CenterOnNearestObject(false);
        }
    }

    private static float Distance(Node card, float centre) => Math.Abs(card.WorldPosition.X - centre);

    /// <summary>The cards: the children of the view, or of the grid that it scrolls.</summary>
    private IEnumerable<Node> Cards()
    {
        var holder =
            Node.Children.Count == 1 && Node.Children[0].GetComponent<Arrangement>() is not null
                ? Node.Children[0]
                : Node;
        return holder.Children;
    }
}

/// <summary>Told of the card that a centring scroll view has chosen.</summary>
public delegate void OnCenteringObjectNotification(Node chosen);
