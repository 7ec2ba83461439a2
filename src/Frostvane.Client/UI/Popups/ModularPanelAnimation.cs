/*
 * Slides a separate panel's page up over a black backdrop and away again, as tasklets that advance
 * on the fixed step. CreateModularPanelChild puts the page in; Start then opens the holder without
 * being asked. Open and Close flip isOpen at once and leave the movement to Opening or Closing,
 * with _slide holding the latest one so that it can be stopped. Closing ends by taking the holder
 * off PopupManager's separate panels and destroying its node.
 */
using System.Numerics;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Popups;

/// <summary>The holder of a separate panel: it slides its page up over a dim backdrop of its own, and away again.</summary>
public sealed class ModularPanelAnimation : Component
{
    private const float ShownAlpha = 0.85f;
    private Tasklet? _slide;

    /// <summary>The share of the remaining way covered per fixed step.</summary>
    public float pullSpeed = 0.25f;

    public required Sprite staticBackgroundBlack { get; init; }

    /// <summary>What slides: the parent of the page.</summary>
    public required Panel animatedRoot { get; init; }

    public ModularPanel? instantiatedObject { get; private set; }

    public bool isOpen { get; private set; }

    /// <summary>
    /// OnOpen stays set after it runs; the other three are cleared just before their call, so a
    /// handler runs once.
    /// </summary>
    public Action? OnOpen;
    public Action? OnClose;
    public Action? OnOpened;
    public Action? OnClosed;

    /// <summary>
    /// Makes the page from the overlay's stack-panel template, so that a changed template reaches separate panels too;
    /// under the top bar unless it takes the whole screen.
    /// </summary>
    public ModularPanel CreateModularPanelChild(bool fullScreen)
    {
        var template = PopupManager.Instance?.m_ModularPanelArchetype ?? (() => ModularPanelLayout.Build(sheet: true));
        var page = animatedRoot.Node.Add(template());
        page.m_PanelAnimation = this;
        instantiatedObject = page;
        var box = page.Require<Box>();
        box.SetAnchors(animatedRoot.Node, top: fullScreen ? 0 : -PopupManager.TopBarHeight());
        page.m_TopDialog.RecalculateTables();
        return page;
    }

    public void Open()
    {
        if (isOpen)
        {
            return;
        }

        isOpen = true;
        OnOpen?.Invoke();
        PopupManager.ShowScreens(false);
        // Without this stop, a Closing still under way would go on to destroy the node that is
        // being opened again.
        _slide?.Stop();
        _slide = StartTasklet(Opening());
    }

    public void Close(bool instant)
    {
        if (!isOpen)
        {
            return;
        }

        isOpen = false;
        var close = OnClose;
        OnClose = null;
        close?.Invoke();
        if (Node.ActiveInTree)
        {
            _slide?.Stop();
            _slide = StartTasklet(Closing(instant));
        }
    }

    protected override void Start() => Open();

    /// <summary>
    /// Clamped so that a pullSpeed above 1 lands on the goal instead of overshooting it.
    /// </summary>
    private float Share => Math.Clamp(pullSpeed, 0, 1);

    private IEnumerator<Wait> Opening()
    {
        SetTableAnchors(AnchorUpdate.EveryFrame);
        staticBackgroundBlack.Alpha = 0;
        animatedRoot.Node.LocalPosition = new Vector2(0, -staticBackgroundBlack.Height);
        // A lerp only nears its goal, so the loop ends just short of ShownAlpha and the lines
        // below set the exact values. With a share of 0.25 the alpha goes 0, 0.2125, 0.3719 and
        // passes 0.849 after 24 steps.
        while (staticBackgroundBlack.Alpha < 0.849f)
        {
            animatedRoot.Node.LocalPosition = Vector2.Lerp(animatedRoot.Node.LocalPosition, Vector2.Zero, Share);
            staticBackgroundBlack.Alpha = float.Lerp(staticBackgroundBlack.Alpha, ShownAlpha, Share);
            yield return Wait.FixedStep;
        }

        animatedRoot.Node.LocalPosition = Vector2.Zero;
        staticBackgroundBlack.Alpha = ShownAlpha;
        GetComponentsInChildren<HorizontalAnchor>().ForEach(anchor => anchor.Resize());
        // The tables followed their anchors every frame only while the page moved.
        SetTableAnchors(AnchorUpdate.OnEnable);
        for (var step = 0; step < 3; step++)
        {
            yield return Wait.FixedStep;
        }

        var opened = OnOpened;
        OnOpened = null;
        opened?.Invoke();
    }

    private IEnumerator<Wait> Closing(bool instant)
    {
        // One and a half page heights down: a page 1000 high goes to -1500.
        var goal = new Vector2(0, -1.5f * (instantiatedObject?.Height ?? 0));
        while (!instant && staticBackgroundBlack.Alpha > 0.001f)
        {
            animatedRoot.Node.LocalPosition = Vector2.Lerp(animatedRoot.Node.LocalPosition, goal, Share);
            staticBackgroundBlack.Alpha = float.Lerp(staticBackgroundBlack.Alpha, 0, Share);
            yield return Wait.FixedStep;
        }

        animatedRoot.Node.LocalPosition = goal;
        staticBackgroundBlack.Alpha = 0;
        if (!instant)
        {
            yield return Wait.Frame;
        }

        // Removed from the manager before the node is destroyed; OnClosed runs last, so its
        // handler finds the panel already gone.
        var queued = PopupManager.RemoveSeparatePanel(this);
        var closed = OnClosed;
        OnClosed = null;
        Node.Destroy();
        if (queued)
        {
            PopupManager.OnSeparatePanelClosed();
        }

        closed?.Invoke();
    }

    private void SetTableAnchors(AnchorUpdate mode) =>
        instantiatedObject?.m_ScrollDialogs.ForEach(page => page.Require<Box>().AnchorUpdate = mode);
}
