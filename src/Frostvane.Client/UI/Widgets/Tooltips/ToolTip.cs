using System.Numerics;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Tooltips;

/// <summary>
/// A speech bubble that points at a spot, over a dim backdrop that keeps the pointer from the screen. It can lift one
/// object above the backdrop, so that it alone stays in sight and can be pressed, and put it back when it closes.
/// </summary>
public sealed class ToolTip : Component
{
    private const float Same = 0.00001f;
    private const float FadeStep = 0.05f;

    private int _raisedBy;
    private bool _fading;
    private int _siblingIndex;
    private Node? _placeholder;

    // The spot pointed at, and where the lifted target's old parent stood when it was given: a target that still
    // slides in, as a page of the sheet does, takes the bubble along.
    private Vector2? _pointedAt;
    private Vector2 _parentWhenPlaced;

    public ToolTipSettings settings { get; private set; } = new();

    /// <summary>The pointer; its position is the point the tooltip points at, and the bubble rides on it.</summary>
    public required Sprite arrow { get; init; }

    public required Sprite bubble { get; init; }

    public required Label bubbleLabel { get; init; }

    public Sprite? background { get; init; }

    /// <summary>The screen-sized panel of the backdrop; its size is the screen that the tooltip is placed in.</summary>
    public required Panel backgroundPanel { get; init; }

    /// <summary>Where a lifted target hangs while the tooltip is open.</summary>
    public required Panel targetContainer { get; init; }

    /// <summary>
    /// The container's parent: a window over the part of the target that the lists around its old place show, so
    /// that a lifted target which reaches past a list's edge is cut there as it was before.
    /// </summary>
    public Panel? targetWindow { get; init; }

    public required Button blockingOverlay { get; init; }

    /// <summary>The press area put over the target in tutorials.</summary>
    public required Button tutorialInputWidget { get; init; }

    public Node? targetPreviousParent { get; private set; }

    /// <summary>
    /// The screen object that shows the tooltip without lifting anything (a <see cref="ShowToolTip"/>'s own): its
    /// layer, as a lifted target's, decides how high the backdrop must lie to dim it and take the next tap.
    /// </summary>
    public Node? shownFrom { get; set; }

    public void SetupToolTip(string text, Vector2 position)
    {
        bubbleLabel.Text = text;
        _parentWhenPlaced = targetPreviousParent?.WorldPosition ?? Vector2.Zero;
        After(Wait.WaitForEndOfFrame, () => PlaceAt(position, fractions: false));
    }

    public void SetupToolTip(string text, float percentageX, float percentageY)
    {
        bubbleLabel.Text = text;
        After(Wait.WaitForEndOfFrame, () => PlaceAt(ConvertPercentage(percentageX, percentageY), fractions: true));
    }

    public void SetupToolTip(string text, Vector2 position, ToolTipSettings newSettings)
    {
        ApplySettings(newSettings);
        if (settings.isRelativeToTarget && settings.targetedObject is { } target)
        {
            position +=
                settings.targetedObjectOldPos == Vector2.Zero ? target.LocalPosition : settings.targetedObjectOldPos;
        }

        SetupToolTip(text, position);
    }

    public void SetupToolTip(string text, float percentageX, float percentageY, ToolTipSettings newSettings)
    {
        ApplySettings(newSettings);
        SetupToolTip(text, percentageX, percentageY);
    }

    public void ApplySettings(ToolTipSettings newSettings)
    {
        settings = newSettings;
        ApplySettings();
    }

    public void ApplySettings()
    {
        var s = settings;
        bubbleLabel.MaxWidth = s.maxWidth;
        backgroundPanel.Depth = BackdropDepth(s);
        bubble.Colour = arrow.Colour = s.backgroundColor;
        bubbleLabel.Colour = s.textColor;
        if (!s.enableColoredBackground || !s.block)
        {
            backgroundPanel.Alpha = 0;
        }

        blockingOverlay.SetActive(s.block);
        if (s.targetedObject.IsAlive())
        {
            Lift(s, s.targetedObject);
        }

        if (s.tutorialInputBlock)
        {
            blockingOverlay.Clicks.Clear();
        }

        var targetCloses = s.tutorialInputBlock ? s.tutorialInputBlockDefaultClickAction : s.targetPressCloses;
        if (targetCloses && s.targetedObject.IsAlive())
        {
            tutorialInputWidget.SetActive(true);
            tutorialInputWidget.SetClick(PopupManager.CloseAllTooltips);
            tutorialInputWidget.Require<Widget>().SetAnchors(s.targetedObject);
        }

        Shape(s);
        if (s.closeTime > 0)
        {
            (GetComponent<CallbackTimer>() ?? Node.Attach(new CallbackTimer())).Setup(s.closeTime, StartFadeOut);
        }
    }

    public void Close() => Close(withEvent: true);

    public void CloseWithoutCloseEvent() => Close(withEvent: false);

    /// <summary>Once: the close timer calls it in every frame after its time.</summary>
    public void StartFadeOut()
    {
        if (!_fading)
        {
            _fading = true;
            StartTasklet(FadeOut());
        }
    }

    /// <summary>A point from fractions of the screen: 0 is the left or bottom edge, 1 the right or top one.</summary>
    public Vector2 ConvertPercentage(float percentageX, float percentageY)
    {
        var (v, h) = (backgroundPanel.Width, backgroundPanel.Height);
        return new Vector2(v * percentageX - v / 2f, h * percentageY - h / 2f);
    }

    private void PlaceAt(Vector2 p, bool fractions)
    {
        var v = backgroundPanel.Width;
        var (half, m) = (settings.maxWidth / 2f, settings.borderMargin);
        var (reach, inner) = fractions ? (0f, 0f) : (m, m);
        arrow.SetActive(true);
        var x = bubbleLabel.Node.LocalPosition.X;
        if (p.X + reach + half > v / 2f)
        {
            x = v / 2f - (p.X + half) - m;
        }
        else if (p.X - inner - half < -v / 2f)
        {
            x = -v / 2f - (p.X - half) + m;
        }

        // The shift above assumes a bubble as wide as the wrap width. A narrower one, round a short text, is carried
        // clear of its own arrow, which then points out of empty screen: such a bubble comes back just far enough to
        // hold the arrow and the rounded corner beside it. A bubble that holds its arrow stays where the shift put it.
        var width = bubbleLabel.Width > 0 ? bubbleLabel.Width : settings.maxWidth;
        var bubbleHalf = width / 2f + settings.borderPadding;
        var hold = arrow.Width / 2f + ToolTipLayout.BubbleCorner;
        if (Math.Abs(x) > bubbleHalf)
        {
            x = bubbleHalf > hold ? Math.Clamp(x, hold - bubbleHalf, bubbleHalf - hold) : 0;
        }

        bubbleLabel.Node.LocalPosition = bubbleLabel.Node.LocalPosition with { X = x };
        arrow.Node.LocalPosition = p;
        if (!fractions && targetPreviousParent is not null)
        {
            _pointedAt = p;
        }
    }

    private void Shape(ToolTipSettings s)
    {
        var pad = s.borderPadding;
        bubble.LeftAnchor.Set(bubbleLabel.Node, 0, -pad);
        bubble.RightAnchor.Set(bubbleLabel.Node, 1, pad);
        var x = bubbleLabel.Node.LocalPosition.X;
        if (!s.flip)
        {
            arrow.Pivot = Pivot.Bottom;
            bubbleLabel.Pivot = Pivot.Bottom;
            bubbleLabel.Node.LocalPosition = new Vector2(x, pad + 15);
            arrow.FlipY = true;
            bubble.TopAnchor.Set(bubbleLabel.Node, 1, pad);
            bubble.BottomAnchor.Set(arrow.Node, 1, -5);
        }
        else
        {
            arrow.Pivot = Pivot.Top;
            bubbleLabel.Pivot = Pivot.Top;
            bubbleLabel.Node.LocalPosition = new Vector2(x, -(pad + 15));
            arrow.FlipY = false;
            bubble.TopAnchor.Set(arrow.Node, 0, 5);
            bubble.BottomAnchor.Set(bubbleLabel.Node, 0, 20 - pad);
        }
    }

    // The tooltip settles into its place after it was made, and the old parent may move with its layout or still slide
    // in with its page. Left where it was lifted, the target would hang where its place no longer is, even off the
    // screen, and with it the only press area of a blocking tutorial, which could then never be closed; so the
    // container follows the old parent, and a bubble already placed comes along to keep pointing at the target.
    protected override void LateUpdate()
    {
        if (targetPreviousParent is { } parent && parent.IsAlive() && settings.targetedObject.IsAlive())
        {
            targetContainer.Node.WorldPosition = parent.WorldPosition;
            ClipAsAt(parent);
            ShowWhileInWindow(parent, settings.targetedObject);
            var moved = parent.WorldPosition - _parentWhenPlaced;
            if (_pointedAt is { } spot && moved.LengthSquared() > Same)
            {
                // Placed afresh, as if it had been set up there.
                _parentWhenPlaced = parent.WorldPosition;
                bubbleLabel.Node.LocalPosition = bubbleLabel.Node.LocalPosition with { X = 0 };
                PlaceAt(spot + moved, fractions: false);
            }
        }
    }

    // A lifted target hangs above the list that it was taken from, so a scroll that carries its place out of the list's
    // window would leave it and the bubble drawn over the bars around the list, where the target would also take their
    // presses: both stay out of sight until it comes back.
    // A list can lie in another one, as the shop's offers, which slide across, lie in its list of sections.
    private void ShowWhileInWindow(Node parent, Node target)
    {
        if (target.Box is not { } box)
            return;
        var alpha = 1;
        for (var up = parent; up is not null; up = up.Parent)
            if (up.Box is Panel { Clipping: Clipping.Clip } window && !window.IsVisible(box))
                alpha = 0;
        targetContainer.Alpha = alpha;
        if (!_fading)
            arrow.Alpha = alpha;
    }

    // The window takes the part of the screen that every clipping list around the old place shows; without one it
    // clips nothing.
    private void ClipAsAt(Node place)
    {
        if (targetWindow is not { } window)
            return;
        Bounds? shown = null;
        for (var up = place; up is not null; up = up.Parent)
            if (up.Box is Panel { Clipping: Clipping.Clip } list)
                shown = shown is { } inner ? inner.Intersect(list.WorldBounds) : list.WorldBounds;
        var keep = targetContainer.Node.WorldPosition;
        if (shown is not { } area)
        {
            window.Clipping = Clipping.None;
            return;
        }
        window.Clipping = Clipping.Clip;
        window.Pivot = Pivot.Center;
        (window.Width, window.Height) = (
            (int)MathF.Ceiling(Math.Max(0, area.Width)),
            (int)MathF.Ceiling(Math.Max(0, area.Height))
        );
        window.Node.WorldPosition = area.Centre;
        targetContainer.Node.WorldPosition = keep;
    }

    // The backdrop normally lies at the settings' depth. A target drawn in a layer at or above that depth (a sheet
    // that holds a row, say) would be lifted only just above the backdrop and so stay hidden under its own layer,
    // which also takes its tap: the tutorial could then never be closed. Such a backdrop goes just above the target's
    // layer, still below the bubble. Without a target the object that shows the tooltip counts so: under the match
    // screen's panel the backdrop would dim nothing and take no tap, and the bubble would stay up through the game. A
    // backdrop asked for at the bubble's own depth or above (a tooltip over a screen that draws that high) stands just
    // under the bubble and the lifted target, or it would dim the bubble too. Where that layer is a page of a sheet,
    // the backdrop goes over the whole sheet: a footer that the sheet draws over its pages (the training panel's start
    // button) would otherwise stay bright above the dim and take the pointer.
    private int BackdropDepth(ToolTipSettings s)
    {
        var own = Require<Panel>().Depth;
        var from = s.targetedObject.IsAlive() ? s.targetedObject : shownFrom;
        var layer = from.IsAlive() ? from.GetComponentInParent<Panel>()?.Depth : null;
        if (layer is not { } drawn || drawn < s.backgroundDepth || drawn + 2 >= own)
            return Math.Min(s.backgroundDepth, own - 2);
        var sheet = from!.GetComponentInParent<ModularPanel>();
        var top = sheet?.GetComponentsInChildren<Panel>().Select(panel => panel.Depth).Where(d => d + 2 < own) ?? [];
        return top.Append(drawn).Max() + 1;
    }

    private void Lift(ToolTipSettings s, Node target)
    {
        if (Vector2.DistanceSquared(s.targetedObjectOldPos, Vector2.Zero) < Same * Same)
        {
            s.targetedObjectOldPos = target.LocalPosition;
        }

        targetContainer.Depth = 0;
        targetPreviousParent = target.Parent;

        // The container takes the place and size of the old parent, so that the target's anchors still hold.
        if (target.Parent is { } parent)
        {
            var box = parent.Box ?? parent.GetComponentInParent<Box>();
            targetContainer.Pivot = box?.Pivot ?? Pivot.Center;
            (targetContainer.Width, targetContainer.Height) = (box?.Width ?? Stage.Width, box?.Height ?? Stage.Height);
            targetContainer.Node.WorldPosition = parent.WorldPosition;
        }

        // A target out of a row or table would let its neighbours close up behind it and come back last: an empty
        // stand-in of its size keeps its place until it is put back.
        _siblingIndex = target.SiblingIndex;
        if (target.Parent?.GetComponent<Arrangement>() is not null && target.Box is { } size)
        {
            // Named as the target, so that an arrangement that orders its children by name keeps the place too.
            _placeholder = new Widget().Sized(size.Width, size.Height).Named(target.Name).Node;
            target.Parent.Add(_placeholder);
            _placeholder.SiblingIndex = _siblingIndex;
        }

        if (target.Parent is { } place)
            ClipAsAt(place);
        target.SetParent(targetContainer.Node, keepWorldPosition: true);
        // Just above the backdrop, whose blocker it must stand over to take its own input, and under the bubble,
        // which may stand over it.
        _raisedBy = backgroundPanel.Depth + 1;
        targetContainer.Require<PanelDepthChanger>().ShiftDepth(_raisedBy);
    }

    private void PutBack()
    {
        if (settings.targetedObject is not { } target || targetPreviousParent is not { } parent)
        {
            return;
        }

        targetContainer.Require<PanelDepthChanger>().ShiftDepth(-_raisedBy);
        _raisedBy = 0;
        if (target.IsAlive() && parent.IsAlive())
        {
            target.SetParent(parent);
            target.SiblingIndex = _siblingIndex;
            target.LocalPosition = settings.targetedObjectOldPos;
        }

        _placeholder?.SetActive(false);
        _placeholder?.Destroy();
        _placeholder = null;

        targetPreviousParent = null;
    }

    private void Close(bool withEvent)
    {
        if (IsDestroyed)
        {
            return;
        }

        PutBack();
        if (withEvent)
        {
            Stage.Guard(settings.OnClose);
        }

        PopupManager.Instance?.OpenTooltips.Remove(this);
        Node.Destroy();
    }

    private IEnumerator<Wait> FadeOut()
    {
        // Counted in steps: a sum of twentieths never lands on 0 exactly.
        for (var step = 0; 1 - step * FadeStep > Same; step++)
        {
            arrow.Alpha = 1 - step * FadeStep;
            yield return Wait.Frame;
        }

        Close();
    }
}
