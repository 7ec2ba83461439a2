using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Popups;

/// <summary>
/// One page of the overlay: a head dialog over a row of content dialogs of which one shows. It tells the sheet which
/// of its buttons to show and what they do while it is the current panel.
/// </summary>
public sealed class ModularPanel : Component
{
    private Action? backFunction;
    private Action? bottomBarLeftButtonFunction;
    private Action? bottomBarMiddleButtonFunction;
    private Action? bottomBarRightButtonFunction;
    private bool _switching;
    private bool pagesBelowButtons;

    /// <summary>Which of the sheet's buttons show while this panel is current.</summary>
    public bool m_EnableBackButton = true;

    public bool m_EnableCloseButton = true;

    public bool m_EnableBottomBar;

    public Colour BackButtonColor = Colour.Black;

    /// <summary>What the sheet's info button shows; it shows only when both keys are set.</summary>
    public string titleKey = "";

    public string textKey = "";
    public Picture? texture;
    public bool smallImage;
    public TextAlignment alignment = TextAlignment.Left;

    public required ModularDialog m_TopDialog { get; init; }

    /// <summary>Makes a content page.</summary>
    public required Func<ModularDialog> m_ModularScrollArchetype { get; init; }

    public List<ModularDialog> m_ScrollDialogs { get; } = [];

    public int m_CurrentScrollIndex { get; private set; }

    public required TextureWidget m_BackgroundColor { get; init; }

    public required TextureWidget m_BackgroundTexture { get; init; }

    public required IReadOnlyList<Picture> m_BackgroundPatterns { get; init; }

    /// <summary>The mentor's picture, hidden unless switched on.</summary>
    public TextureWidget? quillonVaskoImage { get; init; }

    public Action? onPanelActivated;
    public Action? onPanelDeactivated;

    /// <summary>Run once when the panel starts to close.</summary>
    public Action? OnClosing;

    /// <summary>Run once when a separate panel has closed.</summary>
    public Action? OnClosed;

    /// <summary>Set for a page of the separate-panel queue, with its holder.</summary>
    public bool m_IsSeparate;

    public ModularPanelAnimation? m_PanelAnimation;

    /// <summary>Added to the depth of every page added from now on.</summary>
    public int depthOffset;

    /// <summary>The panel of a separate panel's own close button, kept above all pages.</summary>
    public Panel? closeButtonPanel;

    public ModularDialog HeadDialog => m_TopDialog;

    public int CurrentScrollIndex => m_CurrentScrollIndex;

    public TextureWidget BackgroundColorReference => m_BackgroundColor;

    public TextureWidget BackgroundTextureReference => m_BackgroundTexture;

    /// <summary>Unless set, goes back to the first panel of the stack.</summary>
    public Action BackFunction
    {
        get => backFunction ??= () => PopupManager.SetCurrentPanelRight(0);
        set => backFunction = value;
    }

    /// <summary>Unless set, the previous panel of the stack.</summary>
    public Action BottomBarLeftButtonFunction
    {
        get => bottomBarLeftButtonFunction ??= () => PopupManager.PreviousPanel(false);
        set => bottomBarLeftButtonFunction = value;
    }

    /// <summary>Unless set, the match summary's finishing action.</summary>
    public Action BottomBarMiddleButtonFunction
    {
        get => bottomBarMiddleButtonFunction ??= Features.Match.Summary.MatchSummaryCreator.SummaryFinishedFunction;
        set => bottomBarMiddleButtonFunction = value;
    }

    /// <summary>Unless set, the next panel of the stack.</summary>
    public Action BottomBarRightButtonFunction
    {
        get => bottomBarRightButtonFunction ??= () => PopupManager.NextPanel(false);
        set => bottomBarRightButtonFunction = value;
    }

    public Action OnPanelActivated => onPanelActivated ?? (() => { });

    public Action OnPanelDeactivated => onPanelDeactivated ?? (() => { });

    /// <summary>A separate panel's holder's opened hook; nothing without a holder.</summary>
    public Action? OnOpened
    {
        get => m_PanelAnimation?.OnOpened;
        set => m_PanelAnimation?.OnOpened = value;
    }

    /// <summary>
    /// The panels' area height plus this panel's top-edge offset: a stack panel, whose top sits under the top bar, is
    /// that much shorter; a separate panel, anchored to the whole area, is as tall as the area.
    /// </summary>
    public int Height => (int)(PopupManager.Instance?.AreaHeight ?? Stage.Height) + Require<Box>().TopAnchor.Absolute;

    /// <summary>Adds a content page: the first shows, later ones wait one width to the right.</summary>
    public ModularDialog AddDialog(bool useDefaultSpacers = true)
    {
        var page = Node.Add(m_ModularScrollArchetype());
        page.UseDefaultSpacers(useDefaultSpacers);
        foreach (var panel in page.GetComponentsInChildren<Panel>(true))
        {
            panel.Depth += depthOffset;
            if (closeButtonPanel is { } top && panel.Depth >= top.Depth)
            {
                top.Depth = panel.Depth + 1;
            }
        }

        if (pagesBelowButtons)
        {
            WindowBelowButtons(page);
        }

        AnchorPage(page, m_ScrollDialogs.Count == 0 ? 0 : 1);
        page.SetActive(m_ScrollDialogs.Count == 0);
        m_ScrollDialogs.Add(page);
        m_TopDialog.m_Table.Repositioned += () => page.GetComponentInChildren<ScrollView>()?.ResetPosition();
        return page;
    }

    public void DisableHeadDialog()
    {
        m_TopDialog.UseDefaultSpacers(false);
        m_TopDialog.SetActive(false);
        m_ScrollDialogs.ForEach(page => AnchorPage(page, page.Require<Box>().LeftAnchor.Relative));
    }

    /// <summary>
    /// For a panel without a head whose rows rest clear of the sheet's round buttons: each page's window starts below
    /// them while its rows rest where they did, so that rows scrolled up pass under the buttons instead of drawing
    /// over them and taking their taps.
    /// </summary>
    public void ClipPagesBelowButtons()
    {
        pagesBelowButtons = true;
        m_ScrollDialogs.ForEach(WindowBelowButtons);
    }

    private static void WindowBelowButtons(ModularDialog page)
    {
        const int below = PopupManagerLayout.RoundButtonRowBottom;
        page.m_Container.Top(below);
        page.m_Container.GetComponent<ScrollView>()?.StartPadding = -below;
    }

    public void SetCurrentDialog(int index) =>
        SetCurrentDialog(index, index > m_CurrentScrollIndex ? TransitionType.LEFT : TransitionType.RIGHT);

    public void SetCurrentDialogInstant(int index) => SetCurrentDialog(index, TransitionType.INSTANT);

    public void SetCurrentDialogRight(int index) => SetCurrentDialog(index, TransitionType.RIGHT);

    public void SetCurrentDialogLeft(int index) => SetCurrentDialog(index, TransitionType.LEFT);

    public void NextDialog() => SetCurrentDialog(m_CurrentScrollIndex + 1, TransitionType.LEFT);

    public void NextNextDialog() => SetCurrentDialog(m_CurrentScrollIndex + 2, TransitionType.LEFT);

    public void PreviousDialog() => SetCurrentDialog(m_CurrentScrollIndex - 1, TransitionType.RIGHT);

    public void SetCurrentDialog(int index, TransitionType type)
    {
        if (
            (type != TransitionType.INSTANT && PopupManager.IsAnimating())
            || index < 0
            || index >= m_ScrollDialogs.Count
            || index == m_CurrentScrollIndex
        )
        {
            return;
        }

        var (current, target) = (m_ScrollDialogs[m_CurrentScrollIndex], m_ScrollDialogs[index]);
        if (type == TransitionType.INSTANT)
        {
            AnchorPage(current, 1);
            AnchorPage(target, 0);
            current.SetActive(false);
            target.SetActive(true);
        }
        else
        {
            StartTasklet(Switch(current, target, type == TransitionType.LEFT ? -1 : 1));
        }

        m_CurrentScrollIndex = index;
    }

    public ModularDialog GetCurrentDialog() => m_ScrollDialogs[m_CurrentScrollIndex];

    public ModularDialog? GetCurrentDialog(int index) =>
        index >= 0 && index < m_ScrollDialogs.Count ? m_ScrollDialogs[index] : null;

    public void SetBackgroundColor(Colour colour) =>
        (m_BackgroundColor.Colour, m_BackgroundColor.Gradient) = (colour, null);

    public void SetBackgroundGradient(Colour top, Colour bottom) =>
        (m_BackgroundColor.Colour, m_BackgroundColor.Gradient) = (Colour.White, new Gradient(top, bottom));

    public void SetBackgroundTexture(Picture? picture, bool keepAspect, Colour? tint = null)
    {
        m_BackgroundTexture.MainTexture = picture;
        if (tint is { } colour)
        {
            m_BackgroundTexture.Colour = colour;
        }

        // Without its shape kept the picture is fitted no more: it is stretched over the whole background.
        m_BackgroundTexture.Fit = keepAspect ? PictureFit.Cover : PictureFit.Stretch;
        m_BackgroundTexture.GetComponent<ImageKeepAspect>()?.Enabled = keepAspect;
    }

    /// <summary>A pattern picked at random from the panel's patterns, over a tint or the palette's dark blue.</summary>
    public void SetBackgroundPattern(PatternType patternType, Colour? tint = null)
    {
        SetBackgroundColor(tint ?? BLXColor.DarkBlue);
        if (m_BackgroundPatterns.Count == 0)
        {
            return;
        }

        var pattern = m_BackgroundPatterns[Stage.Random.Next(m_BackgroundPatterns.Count)];
        if (Enum.IsDefined(patternType))
        {
            // The four types look alike; the pattern pictures are faint themselves, so the white tint keeps them so.
            SetBackgroundTexture(pattern, true, Colour.White);
        }
    }

    public void EnableQuillon(bool on) => quillonVaskoImage?.SetActive(on);

    public void UpdateTables()
    {
        m_TopDialog.m_Table.Reposition();
        m_ScrollDialogs.ForEach(page => page.m_Table.Reposition());
    }

    /// <summary>Lets every width-following widget of the panel take its row's width again.</summary>
    public void UpdateHorizontalAnchor() =>
        GetComponentsInChildren<UI.Dialogs.HorizontalAnchor>(true).ForEach(anchor => anchor.Resize());

    public void UpdateTablesNextUpdate(bool ignoreHeadDialog)
    {
        if (!ignoreHeadDialog)
        {
            m_TopDialog.m_Table.RepositionLater();
        }

        m_ScrollDialogs.ForEach(page => page.m_Table.RepositionLater());
    }

    /// <summary>How the shown page follows its anchors: every frame while a switch runs, else when enabled.</summary>
    public void UpdateScrollTableAnchor(AnchorUpdate mode)
    {
        if (m_ScrollDialogs.Count > 0)
        {
            GetCurrentDialog().Require<Box>().AnchorUpdate = mode;
        }
    }

    public void Close(bool instant)
    {
        var closing = OnClosing;
        OnClosing = null;
        try
        {
            closing?.Invoke();
        }
        catch (Exception exception)
        {
            Stage.LogError(exception);
        }

        if (!m_IsSeparate || m_PanelAnimation is not { } holder)
        {
            return;
        }

        PopupManager.ShowScreens(true);
        if (instant)
        {
            var closed = OnClosed;
            OnClosed = null;
            closed?.Invoke();
            holder.Node.Destroy();
        }
        else
        {
            holder.OnClosed += OnClosed;
            OnClosed = null;
            holder.Close(false);
        }
    }

    public void CloseInstant() => Close(true);

    public void CloseAnimated() => Close(false);

    protected override void OnDisable() => EndSwitch();

    protected override void OnDestroy() => EndSwitch();

    private void AnchorPage(ModularDialog page, float at)
    {
        var box = page.Require<Box>();
        box.LeftAnchor.Set(Node, at, 0);
        box.RightAnchor.Set(Node, at + 1, 0);
        box.BottomAnchor.Set(Node, 0, 0);
        if (m_TopDialog.Node.ActiveSelf)
        {
            box.TopAnchor.Set(
                m_TopDialog.Node,
                0,
                box.TopAnchor.Target == m_TopDialog.Node ? box.TopAnchor.Absolute : 0
            );
        }
        else
        {
            // Where the head would start: on a sheet that is the top of its card, below the gap above it.
            box.TopAnchor.Set(Node, 1, m_TopDialog.Require<Box>().TopAnchor.Absolute);
        }
    }

    private IEnumerator<Wait> Switch(ModularDialog current, ModularDialog target, int d)
    {
        // Marked running at once, so that a second switch asked for in the same frame is refused.
        _switching = true;
        PopupManager.SetAnimating(true);
        yield return Wait.WaitForEndOfFrame;
        current.Require<Box>().AnchorUpdate = AnchorUpdate.EveryFrame;
        target.Require<Box>().AnchorUpdate = AnchorUpdate.EveryFrame;
        target.SetActive(true);
        for (var t = 0f; t != d; )
        {
            var step = PopupManager.GetAnimationSpeed() * Time.Delta;
            t = Math.Abs(d - t) <= step ? d : t + Math.Sign(d - t) * step;
            AnchorPage(current, t);
            AnchorPage(target, t - d);
            if (t != d)
            {
                yield return Wait.WaitForEndOfFrame;
            }
        }

        current.Require<Box>().AnchorUpdate = AnchorUpdate.OnEnable;
        target.Require<Box>().AnchorUpdate = AnchorUpdate.OnEnable;
        current.SetActive(false);
        EndSwitch();
        target.GetComponentInChildren<ScrollView>()?.ResetPosition();
    }

    // A switch cut short by hiding or destroying the panel must not leave every later switch refused.
    private void EndSwitch()
    {
        if (_switching)
        {
            _switching = false;
            PopupManager.SetAnimating(false);
        }
    }

    /// <summary>The kinds of background pattern; all four show the same.</summary>
    public enum PatternType
    {
        NORMAL,
        LARGEWHITE,
        LARGEBLACK,
        SMALLBLACK,
    }
}
