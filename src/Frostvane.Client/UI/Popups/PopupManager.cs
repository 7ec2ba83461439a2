using System.Numerics;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Widgets;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Popups;

/// <summary>
/// The one overlay through which features show content above the screens: a stack of panels in a pull-up sheet, a
/// first-in first-out queue of separate panels, free dialogs and tooltips.
/// </summary>
public sealed partial class PopupManager : Component
{
    private const float ShownAlpha = 0.85f;

    private List<ModularPanel> m_Panels = [];
    private int m_CurrentPanelIndex;
    private Tasklet? _slide;
    private TaskCompletionSource<bool> _closing = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Vector2 scrollDefaultPos;
    private Vector2 scrollDefaultOffset;
    private bool m_Animating;
    private Node? disabledScene;

    /// <summary>The manager of the running game, or none before it has woken.</summary>
    public static PopupManager? Instance => Stage.CurrentOrNull?.Find<Registration>()?.Manager.OrNull();

    /// <summary>Completes with the manager as soon as there is one.</summary>
    public static Task<PopupManager> InstanceAsync => Stage.Current.GetOrCreate<Registration>().Source.Task;

    // The parts of the overlay, made by its layout.
    public required Node moveParent { get; init; }
    public required ScrollView baseScrollView { get; init; }
    public required Sprite staticBackgroundBlack { get; init; }
    public required Sprite staticBackgroundLower { get; init; }
    public required Button closeButton { get; init; }

    /// <summary>The sheet's grip, shown with the close button: a panel that keeps itself open, such as a match that
    /// fills the sheet, has none drawn over its top.</summary>
    public Node? sheetHandle { get; init; }
    public required Button PreviousPanelButton { get; init; }
    public required PopupBottomBarContainer popupBottomBar { get; init; }
    public required InfoButton infoButton { get; init; }

    /// <summary>Where the stack panels hang, inside the sheet's drag area.</summary>
    public required Widget panelParent { get; init; }

    /// <summary>The sheet's buttons, over the panels.</summary>
    public required Widget chrome { get; init; }

    /// <summary>The sheet with its backdrop; on while the stack is open.</summary>
    public required Node sheet { get; init; }

    // Templates.
    public Func<ModularPanel> m_ModularPanelArchetype { get; set; } = () => ModularPanelLayout.Build(sheet: true);
    public Func<ModularDialog> m_ModularDialogArchetype { get; set; } = ModularDialogLayout.Free;
    public Func<ModularDialog> NoContainerModularDialogArchetype { get; set; } = ModularDialogLayout.Frameless;
    public Func<ModularPanelAnimation> m_ModularPanelAnimationArchetype { get; set; } =
        ModularPanelAnimationLayout.Build;

    /// <summary>The speed of the open slide and of the sheet's spring; 1 or more makes the close a single step.</summary>
    public float pullSpeed = 10;

    /// <summary>The least movement in the last frame of a drag that closes the sheet as a flick.</summary>
    public float flickCloseThreshold = 30;

    /// <summary>Panel widths per second of a sideways switch.</summary>
    public float m_AnimationSpeed = 10;

    public Panel? baseScrollPanel { get; private set; }

    public float releaseThreshold { get; private set; }

    public List<ModularDialog> dialogs { get; } = [];

    /// <summary>The content object of the sheet: its first panel, or what <see cref="SetArchetype"/> placed.</summary>
    public Node? instantiatedObject { get; private set; }

    public bool isOpen { get; private set; }
    public bool isOpening { get; private set; }
    public bool isClosing { get; private set; }
    public bool cancelTransition { get; private set; }
    public bool closeWithHardwareBackButton { get; private set; } = true;
    public bool previousPanelWithHardwareBackButton { get; private set; }
    public bool settingsButtonDisabled { get; private set; }

    public Action OnOpen = () => { };
    public Action? OnOpened;
    public Action? OnClose;
    public Action? OnClosed;

    public IReadOnlyList<ModularPanel> Panels => m_Panels;

    public int CurrentPanelIndex => m_CurrentPanelIndex;

    public bool IsThereAnyOpenPanels => m_Panels.Count > 0 || IsSeparatePanelShown;

    /// <summary>The height of the sheet's panels.</summary>
    public float PanelHeight => panelParent.Height - TopBarHeight();

    /// <summary>The height of the area that the panels are anchored in, the top bar's strip included.</summary>
    public float AreaHeight => panelParent.Height;

    public static ModularPanel? GetCurrentPanel() => Instance?.CurrentPanel;

    public static bool IsAnimating() => Instance?.m_Animating ?? false;

    public static void SetAnimating(bool animating) => Instance?.m_Animating = animating;

    public static float GetAnimationSpeed() => Instance?.m_AnimationSpeed ?? 10;

    public static ModularPanel? CreatePanel(bool enableBackButton = true, bool enableCloseButton = true) =>
        Instance?.NewPanel(enableBackButton, enableCloseButton);

    public static void ForceRearangePanels() =>
        Instance?.m_Panels.Where(panel => panel.IsAlive()).ToList().ForEach(panel => panel.UpdateTables());

    public static void SetCurrentPanel(int index) =>
        Instance?.SetCurrentPanel(
            index,
            index > Instance.m_CurrentPanelIndex ? TransitionType.LEFT : TransitionType.RIGHT
        );

    public static void SetCurrentPanel(ModularPanel panel)
    {
        if (Instance?.m_Panels.IndexOf(panel) is { } index and >= 0)
        {
            SetCurrentPanel(index);
        }
    }

    public static void SetCurrentPanelInstant(int index) => Instance?.SetCurrentPanel(index, TransitionType.INSTANT);

    public static void SetCurrentPanelRight(int index) => Instance?.SetCurrentPanel(index, TransitionType.RIGHT);

    public static void SetCurrentPanelLeft(int index) => Instance?.SetCurrentPanel(index, TransitionType.LEFT);

    public static void NextPanel(bool instant) =>
        Instance?.SetCurrentPanel(
            Instance.m_CurrentPanelIndex + 1,
            instant ? TransitionType.INSTANT : TransitionType.LEFT
        );

    public static void PreviousPanel(bool instant) =>
        Instance?.SetCurrentPanel(
            Instance.m_CurrentPanelIndex - 1,
            instant ? TransitionType.INSTANT : TransitionType.RIGHT
        );

    /// <summary>Whether a stack panel's object bears that name.</summary>
    public bool IsPanelOpen(string name) => m_Panels.Any(panel => panel.IsAlive() && panel.Node.Name == name);

    /// <summary>Completes when the present or the next close of the stack has finished.</summary>
    public Task<bool> OnClosedAsync() => _closing.Task;

    public void Open(Colour? colour = null)
    {
        if (isOpen)
        {
            return;
        }

        if (CurrentPanel is { } current)
        {
            UpdateButtons(current);
        }

        PreviousPanelButton.SetActive(false);
        chrome.TopAnchor.Set(panelParent.Node, 1, -TopBarHeight());
        isOpen = true;
        SetPopupScreenActive(true);
        Stage.Guard(OnOpen);
        if (CurrentPanel is { } shown)
        {
            Stage.Guard(shown.OnPanelActivated);
        }

        _slide?.Stop();
        _slide = StartTasklet(Opening());
        staticBackgroundLower.Colour = colour ?? Colour.Black;
    }

    public void Close()
    {
        if (!isOpen)
        {
            return;
        }

        m_CurrentPanelIndex = 0;
        isOpen = false;
        if (CurrentPanel is { } first)
        {
            Stage.Guard(first.OnPanelDeactivated);
        }

        ClearMatchScreen();
        var close = OnClose;
        OnClose = null;
        Stage.Guard(close);
        if (Node.ActiveInTree)
        {
            _slide?.Stop();
            _slide = StartTasklet(Closing());
        }

        EnableCloseButton(true);
    }

    public void SetCurrentPanel(int index, TransitionType type)
    {
        if (m_Animating || index < 0 || index >= m_Panels.Count || index == m_CurrentPanelIndex)
        {
            return;
        }

        var (current, target) = (m_Panels[m_CurrentPanelIndex], m_Panels[index]);
        if (!current.IsAlive() || !target.IsAlive())
        {
            return;
        }

        target.SetActive(true);
        Stage.Guard(current.OnPanelDeactivated);
        Stage.Guard(target.OnPanelActivated);
        if (type == TransitionType.INSTANT)
        {
            AnchorPanel(current, 1);
            AnchorPanel(target, 0);
            current.SetActive(false);
        }
        else
        {
            StartTasklet(Switch(current, target, type == TransitionType.LEFT ? -1 : 1));
        }

        m_CurrentPanelIndex = index;
        UpdateButtons(target);
        var back = index > 0 && target.m_EnableBackButton;
        EnablePreviousPanelButton(back);
        if (back)
        {
            PopupManagerLayout.Tint(PreviousPanelButton, target.BackButtonColor);
        }
    }

    /// <summary>Shows the sheet's buttons as the current panel asks.</summary>
    public void UpdateButtons(ModularPanel? panel)
    {
        if (panel is null || CurrentPanel is not { } current)
        {
            return;
        }

        EnableCloseButton(current.m_EnableCloseButton);
        EnablePreviousPanelButton(current.m_EnableBackButton);
        EnableBottomBar(current.m_EnableBottomBar);
        InfoButton.EnableInfoButton(
            infoButton,
            current.titleKey,
            current.textKey,
            current.texture,
            current.alignment,
            current.smallImage
        );
    }

    public void EnableCloseButton(bool enable)
    {
        closeButton.SetActive(enable);
        sheetHandle?.SetActive(enable);
        closeWithHardwareBackButton = enable;
    }

    public void EnablePreviousPanelButton(bool enable)
    {
        PreviousPanelButton.SetActive(enable);
        previousPanelWithHardwareBackButton = enable;
    }

    public void EnableBottomBar(bool enable) => popupBottomBar.SetActive(enable);

    public void BackButtonPressed() => Run(panel => panel.BackFunction);

    public void BottomBarLeftButtonPressed() => Run(panel => panel.BottomBarLeftButtonFunction);

    public void BottomBarMiddleButtonPressed() => Run(panel => panel.BottomBarMiddleButtonFunction);

    public void BottomBarRightButtonPressed() => Run(panel => panel.BottomBarRightButtonFunction);

    /// <summary>Puts one content object into the sheet in place of the panels' objects.</summary>
    public T SetArchetype<T>(Func<T> template, bool anchor)
        where T : Component
    {
        m_Panels.Where(panel => panel.IsAlive()).ToList().ForEach(panel => panel.Node.Destroy());
        PreviousPanelButton.SetActive(false);
        instantiatedObject?.Destroy();
        var made = template();
        panelParent.Node.Add(made.Node);
        instantiatedObject = made.Node;
        if (anchor && made.Node.Box is Panel panel)
        {
            panel.Clipping = Clipping.ConstrainOnly;
            panel.SetAnchors(panelParent.Node);
        }

        foreach (var handle in made.GetComponentsInChildren<DragScrollView>(true))
        {
            handle.ScrollView ??= baseScrollView;
        }

        return made;
    }

    public void ClearPopupCallbacks()
    {
        OnClose = null;
        OnClosed = null;
        OnOpen = () => { };
        OnOpened = null;
    }

    protected override void Awake()
    {
        var registration = Stage.GetOrCreate<Registration>();
        if (registration.Manager.IsAlive())
        {
            Node.Destroy();
            return;
        }

        registration.Manager = this;
        if (!registration.Source.TrySetResult(this))
        {
            registration.Source = NewInstanceSource();
            registration.Source.TrySetResult(this);
        }

        baseScrollView.DragFinished += OnDragFinished;

        // The manager's own node is off while the sheet is closed, so the key is heard where the dialogs hang.
        OverlayParent.GetOrAttach<DeviceBackButtonHandler>();
        OverlayParent.GetOrAttach<DialogEnterKey>();
    }

    protected override void Start()
    {
        PreviousPanelButton.SetActive(false);
        baseScrollPanel = baseScrollView.Panel;
        var height = staticBackgroundBlack.Height;
        releaseThreshold = height - height / 4;
        scrollDefaultPos = baseScrollPanel.Node.LocalPosition;
        scrollDefaultOffset = baseScrollPanel.ClipOffset;
        foreach (var child in baseScrollView.Node.Children)
        {
            child.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (isOpening || isClosing)
        {
            if (baseScrollView.IsDragging)
            {
                cancelTransition = true;
                isOpening = isClosing = false;
            }

            return;
        }

        // The sheet never rises above its place, nor coasts on upwards after a push: the spring below brings it back
        // only from beneath its place, so a sheet pushed up stayed there, with the screen under it showing below.
        if (baseScrollView.Position.Y > 0)
        {
            var rise = baseScrollView.Position.Y;
            baseScrollView.Position = baseScrollView.Position with { Y = 0 };
            if (!baseScrollView.IsDragging)
            {
                baseScrollView.Stop();
            }
            else
            {
                HandPullBackToPage(rise);
            }
        }

        if (!baseScrollView.IsDragging && baseScrollView.Position != Vector2.Zero)
        {
            baseScrollView.Stop();
            var f = Math.Clamp(pullSpeed, 0, 1);
            baseScrollView.Position =
                Vector2.Lerp(baseScrollView.Position, Vector2.Zero, f) is var next && next.LengthSquared() < 0.25f
                    ? Vector2.Zero
                    : next;
        }
    }

    protected override void OnDisable() => m_Animating = false;

    protected override void OnDestroy()
    {
        if (Stage.Find<Registration>() is { } registration && registration.Manager == this)
        {
            registration.Manager = null;
            registration.Source = NewInstanceSource();
        }
    }

    private ModularPanel? CurrentPanel =>
        m_CurrentPanelIndex < m_Panels.Count ? m_Panels[m_CurrentPanelIndex].OrNull() : null;

    /// <summary>The pull of the sheet: negative while it is pulled down.</summary>
    private Vector2 Pull => scrollDefaultOffset - (baseScrollPanel?.ClipOffset ?? Vector2.Zero);

    private static TaskCompletionSource<PopupManager> NewInstanceSource() =>
        new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The one manager of a game, kept with its stage so that games side by side do not meet.</summary>
    private sealed class Registration
    {
        public PopupManager? Manager { get; set; }

        public TaskCompletionSource<PopupManager> Source { get; set; } = NewInstanceSource();
    }

    private void Run(Func<ModularPanel, Action> action)
    {
        if (CurrentPanel is { } panel)
        {
            Stage.Guard(action(panel));
        }
    }

    private ModularPanel NewPanel(bool enableBackButton, bool enableCloseButton)
    {
        var panel = m_ModularPanelArchetype();
        panel.m_EnableBackButton = enableBackButton;
        panel.m_EnableCloseButton = enableCloseButton;
        panelParent.Node.Add(panel.Node);
        if (m_Panels.Count == 0)
        {
            instantiatedObject = panel.Node;
            AnchorPanel(panel, 0);
        }
        else
        {
            AnchorPanel(panel, 1);
            panel.SetActive(false);
        }

        panel.m_TopDialog.RecalculateTables();
        m_Panels.Add(panel);
        return panel;
    }

    private void AnchorPanel(ModularPanel panel, float at)
    {
        var box = panel.Require<Box>();
        box.LeftAnchor.Set(panelParent.Node, at, 0);
        box.RightAnchor.Set(panelParent.Node, at + 1, 0);
        box.BottomAnchor.Set(panelParent.Node, 0, 0);
        box.TopAnchor.Set(panelParent.Node, 1, -TopBarHeight());
    }

    /// <summary>
    /// A pull that began on a page that scrolls, and that is pushed back up past the sheet's place, goes on in that
    /// page: the page's rows move up by the rest of the push.
    /// </summary>
    private void HandPullBackToPage(float rise)
    {
        for (var node = Stage.Pointer.Pressed; node is not null && node != baseScrollView.Node; node = node.Parent)
        {
            // A page's rows take their drags from the page's own drag area too.
            var view = node.GetComponent<ScrollView>() ?? node.GetComponent<DragScrollView>()?.ScrollView;
            if (view is { IsActiveAndEnabled: true, Axis: ScrollAxis.Vertical, CanScroll: true } page)
            {
                Stage.Pointer.HandDragTo(page);
                baseScrollView.Stop();
                page.Drag(new Vector2(0, rise));
                return;
            }
        }
    }

    private void OnDragFinished()
    {
        // The sheet is held at its place when pushed up, so its pull stays 0 there: only a flick that goes down
        // closes it, where a quick push upwards did too.
        var pull = Pull.Y;
        var flick = Stage.Pointer.Delta;
        if (pull <= -releaseThreshold || (pull <= 0 && flick.Y < 0 && flick.Length() >= flickCloseThreshold))
        {
            Close();
        }
    }

    private IEnumerator<Wait> Opening()
    {
        isOpening = true;
        staticBackgroundBlack.Alpha = 0;
        moveParent.LocalPosition = new Vector2(0, -staticBackgroundBlack.Height);
        while (staticBackgroundBlack.Alpha < 0.849f && !cancelTransition)
        {
            var f = Math.Clamp(pullSpeed * Time.Delta, 0, 1);
            moveParent.LocalPosition = Vector2.Lerp(moveParent.LocalPosition, Vector2.Zero, f);
            staticBackgroundBlack.Alpha = float.Lerp(staticBackgroundBlack.Alpha, ShownAlpha, f);
            yield return Wait.Frame;
        }

        moveParent.LocalPosition = Vector2.Zero;
        staticBackgroundBlack.Alpha = ShownAlpha;
        isOpening = cancelTransition = false;
        ForceRearangePanels();
        GetComponentsInChildren<HorizontalAnchor>().ForEach(anchor => anchor.Resize());
        for (var step = 0; step < 3; step++)
        {
            yield return Wait.FixedStep;
        }

        disabledScene = ActiveSceneRoot();
        disabledScene?.SetActive(false);
        var opened = OnOpened;
        OnOpened = null;
        Stage.Guard(opened);
    }

    private IEnumerator<Wait> Closing()
    {
        var showNext = false;
        isClosing = true;
        // The covered screen comes back also when the sheet had no content to slide away.
        if (disabledScene is { } covered)
        {
            if (covered.IsAlive())
            {
                covered.SetActive(true);
            }

            disabledScene = null;
        }

        if (instantiatedObject.IsAlive())
        {
            var height = instantiatedObject.GetComponent<ModularPanel>()?.Height ?? (int)PanelHeight;
            var goal = new Vector2(0, -1.5f * height);
            while (staticBackgroundBlack.Alpha > 0.001f && !cancelTransition)
            {
                var f = Math.Clamp(pullSpeed, 0, 1);
                moveParent.LocalPosition = Vector2.Lerp(moveParent.LocalPosition, goal, f);
                staticBackgroundBlack.Alpha = float.Lerp(staticBackgroundBlack.Alpha, 0, f);
                yield return Wait.FixedStep;
            }

            moveParent.LocalPosition = goal;
            baseScrollView.Stop();
            baseScrollView.Position = Vector2.Zero;
            staticBackgroundBlack.Alpha = 0;
            isOpening = cancelTransition = false;
            showNext = !IsMatchPopupActive();
            instantiatedObject.Destroy();
        }

        // A sheet without content has no slide to make, but its panels and its scene go all the same.
        instantiatedObject = null;
        staticBackgroundBlack.SetActive(false);
        staticBackgroundBlack.SetActive(true);
        if (baseScrollPanel is { } drag)
        {
            drag.Node.LocalPosition = scrollDefaultPos;
            drag.ClipOffset = scrollDefaultOffset;
        }

        foreach (var panel in m_Panels.Where(panel => panel.IsAlive()))
        {
            panel.CloseInstant();
            panel.Node.Destroy();
        }

        // A page switch asked for while the sheet slid away moved the index on; the next stack starts at its
        // first page.
        m_Panels = [];
        m_CurrentPanelIndex = 0;
        yield return Wait.Frame;
        isClosing = false;
        SetPopupScreenActive(false);

        var finished = _closing;
        _closing = new(TaskCreationOptions.RunContinuationsAsynchronously);
        if (OnClosed is { } closed)
        {
            OnClosed = null;
            try
            {
                closed();
            }
            catch (Exception exception)
            {
                Stage.LogError(exception);
            }
        }

        finished.TrySetResult(true);
        if (showNext)
        {
            NextSeparatePanel();
        }
    }

    private IEnumerator<Wait> Switch(ModularPanel current, ModularPanel target, int d)
    {
        // Marked running at once, so that a second switch asked for in the same frame is refused.
        m_Animating = true;
        yield return Wait.WaitForEndOfFrame;
        current.UpdateScrollTableAnchor(AnchorUpdate.EveryFrame);
        target.UpdateScrollTableAnchor(AnchorUpdate.EveryFrame);
        for (var t = 0f; t != d; )
        {
            // A panel hidden or destroyed meanwhile ends the switch, which must not stay marked as running.
            if (!current.IsAlive() || !target.IsAlive() || !target.Node.ActiveInTree)
            {
                m_Animating = false;
                yield break;
            }

            var step = m_AnimationSpeed * Time.Delta;
            t = Math.Abs(d - t) <= step ? d : t + Math.Sign(d - t) * step;
            AnchorPanel(current, t);
            AnchorPanel(target, t - d);
            if (t != d)
            {
                yield return Wait.WaitForEndOfFrame;
            }
        }

        current.UpdateScrollTableAnchor(AnchorUpdate.OnEnable);
        target.UpdateScrollTableAnchor(AnchorUpdate.OnEnable);
        target.GetComponentInChildren<ScrollView>()?.ResetPosition();
        current.SetActive(false);
        m_Animating = false;
    }
}
