using System.Numerics;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>
/// A dialog or a page of a panel, built from the top down one row per call. The rows keep the order of the calls
/// because the table sorts them by the numbers in their names.
/// </summary>
public sealed partial class ModularDialog : Component
{
    private const string StartName = "000_Start";
    private const string EndName = "001_End";

    /// <summary>The one toggle group of every menu bar that toggles.</summary>
    public const int MenuToggleGroup = 112;

    private int m_CurrentOrder = 1;
    private readonly List<Node> m_RowObjects = [];
    private int m_RowActiveIndex = -1;
    private bool m_RowActive;
    private bool m_AlignTopWidgets;
    private Node? m_CurrentBottomObject;
    private TextureWidget? m_CurrentColorBackground;
    private TextureWidget? m_CurrentBackgroundOverlay;

    // The row templates; each call makes a fresh row.
    public Func<Label>? m_LabelArchetype { get; init; }
    public Func<Label>? m_LabelBoldArchetype { get; init; }
    public Func<ModularDialogButton>? m_ButtonArchetype { get; init; }
    public Func<ModularMenuButton>? m_MenuButtonArchetype { get; init; }
    public Func<TextInput>? m_InputArchetype { get; init; }
    public Func<Widget>? m_SpacerArchetype { get; init; }
    public Func<Sprite>? m_ColoredSpacerArchetype { get; init; }
    public Func<DialogButtonResize>? m_ButtonContainerArchetype { get; init; }
    public Func<Widget>? m_MenuButtonContainerArchetype { get; init; }
    public Func<HorizontalSorter>? m_RowArchetype { get; init; }
    public Func<TextureWidget>? m_ColorBackgroundArchetype { get; init; }
    public Func<ScrollMenu>? m_ScrollMenuArchetype { get; init; }
    public Func<LabeledToggleButton>? m_ToggleArchetype { get; init; }
    public FontFace m_Regular { get; init; } = FontFace.Regular;
    public FontFace m_Bold { get; init; } = FontFace.Bold;
    public FontFace m_Italic { get; init; } = FontFace.Italic;

    // The parts of the dialog, made by its layout.
    public required Table m_Table { get; init; }

    /// <summary>The content panel: its width is the dialog's width.</summary>
    public required Panel m_Container { get; init; }

    public required Widget m_TopSpacer { get; init; }
    public required Widget m_EndSpacer { get; init; }

    /// <summary>The dimming layer behind the dialog; it keeps the pointer from the screens below.</summary>
    public TextureWidget? SceneOverlay { get; init; }

    /// <summary>Closes the dialog on a tap beside it, while switched on.</summary>
    public Button? SceneOverlayCloseButton { get; init; }

    public TextureWidget? m_BackgroundColor { get; init; }
    public TextureWidget? m_BackgroundTexture { get; init; }
    public Sprite? backgroundOverlay { get; init; }
    public TextureWidget? panelSizeBackgroundTexture { get; init; }

    /// <summary>Whether a counted click of one of the dialog's buttons closes it.</summary>
    public bool m_DestroyOnButtonPress = true;

    /// <summary>While false, <see cref="RecalculateTables"/> does nothing.</summary>
    public bool RepositionDialog = true;

    /// <summary>A sticky dialog survives a close-all that asks to keep such dialogs.</summary>
    public bool IsSticky;

    /// <summary>The frame in which the overlay opened the dialog as a free one.</summary>
    public long OpenedFrame { get; internal set; } = -1;

    /// <summary>Run once, when the dialog closes.</summary>
    public Action? OnClosing;

    public bool DestroyOnClick
    {
        get => m_DestroyOnButtonPress;
        set => m_DestroyOnButtonPress = value;
    }

    /// <summary>True once the dialog has begun to slide away; a closing dialog takes no more clicks.</summary>
    public bool IsClosing { get; private set; }

    public TextureWidget? BackgroundTexture => m_BackgroundTexture;

    public Sprite? BackgroundOverlay => backgroundOverlay;

    public ModularDialogAnimation? ModularDialogAnimation => m_Container.GetComponent<ModularDialogAnimation>();

    /// <summary>
    /// The sum of the heights of the widgets that are direct children of the table: the rows, the default spacers and
    /// open horizontal rows, shown or hidden; children without a widget are skipped.
    /// </summary>
    public int Height => m_Table.Node.Children.Sum(child => (child.Box as Widget)?.Height ?? 0);

    public Widget? StartSpacer => Runtime.EngineUtilities.GetComponentInChildren<Widget>(m_Table.Node, StartName, true);

    /// <summary>Found only while no row has been added: the end spacer's name changes with every row.</summary>
    public Widget? EndSpacer => Runtime.EngineUtilities.GetComponentInChildren<Widget>(m_Table.Node, EndName, true);

    public void SetDepth(int depth)
    {
        if (Node.Box is Panel own)
        {
            own.Depth = depth;
        }

        m_Container.Depth = depth + 1;
    }

    public void SetBackgroundColor(Colour color)
    {
        if (m_BackgroundColor is { } layer)
        {
            layer.SetActive(true);
            (layer.Colour, layer.Gradient) = (color, null);
            // A see-through card casts no shadow: the shadow would show as a grey box around its content.
            m_Container.Node.Parent?.FindChild("Shadow")?.SetActive(color.A > 0);
        }
    }

    public void SetBackgroundGradient(Colour topGradient, Colour bottomGradient)
    {
        if (m_BackgroundColor is { } layer)
        {
            layer.SetActive(true);
            (layer.Colour, layer.Gradient) = (Colour.White, new Gradient(topGradient, bottomGradient));
        }
    }

    public void SetBackgroundTexture(Picture? texture, bool keepAspect = true, Colour? color = null)
    {
        if (m_BackgroundTexture is not { } layer)
        {
            return;
        }

        m_BackgroundColor?.SetActive(true);
        panelSizeBackgroundTexture?.SetActive(false);
        layer.MainTexture = texture;
        if (color is { } tint)
        {
            layer.Colour = tint;
        }

        layer.GetComponent<ImageKeepAspect>()?.Enabled = keepAspect;
    }

    public void SetPanelSizeBackgroundTexture(Picture? texture, Colour? color = null)
    {
        if (panelSizeBackgroundTexture is not { } layer)
        {
            return;
        }

        layer.SetActive(true);
        m_BackgroundColor?.SetActive(false);
        layer.MainTexture = texture;
        if (color is { } tint)
        {
            layer.Colour = tint;
        }
    }

    public void SetBackgroundOverlay(Colour color) => backgroundOverlay?.Colour = color;

    /// <summary>Ties the background texture to another object's edges; returns the texture's update mode.</summary>
    public AnchorUpdate SetBackgroundBottomAnchor(Node anchorSceneNode)
    {
        if (m_BackgroundTexture is not { } layer)
        {
            return AnchorUpdate.EveryFrame;
        }

        layer.SetAnchors(anchorSceneNode);
        return layer.AnchorUpdate;
    }

    public void EnableCloseOnSceneOverlayClick(bool i_Enable) => SceneOverlayCloseButton?.SetActive(i_Enable);

    public void UseDefaultSpacers(bool i_Use) => UseDefaultSpacers(i_Use, i_Use);

    public void UseDefaultSpacers(bool i_UseTop, bool i_UseBottom) =>
        SetDefaultSpacerSize(i_UseTop ? DefaultSpacer : 0, i_UseBottom ? DefaultSpacer : 0);

    /// <summary>The height of a default spacer at a page's top or end.</summary>
    public const int DefaultSpacer = 100;

    public void SetDefaultSpacerSize(int i_Top, int i_Bottom)
    {
        m_TopSpacer.Height = i_Top;
        m_EndSpacer.Height = i_Bottom;
        RecalculateTables();
    }

    /// <summary>
    /// Spans the content panel across the dialog from <paramref name="left"/> to <paramref name="right"/>. A centred
    /// dialog's panel is only given a width, so its sides are tied to the dialog first: without a target the
    /// positions would change nothing, and the panel would keep clipping its content at the dialog width.
    /// </summary>
    public void SetContainerAnchors(float left, float right)
    {
        foreach (var (side, at) in new[] { (m_Container.LeftAnchor, left), (m_Container.RightAnchor, right) })
        {
            if (side.IsSet)
                side.Set(at, 0);
            else
                side.SetToParent(at);
        }
    }

    public void SetPivot(Pivot i_Pivot)
    {
        m_Table.Pivot = i_Pivot;
        if (i_Pivot is not (Pivot.Top or Pivot.Center) || m_Table.Node.Box is not { } box)
        {
            return;
        }

        var at = i_Pivot == Pivot.Top ? 1 : 0.5f;
        box.TopAnchor.Set(box.TopAnchor.Target, at, 0);
        box.BottomAnchor.Set(box.BottomAnchor.Target, at, 0);
        GetComponentInChildren<ScrollView>()?.ContentPivot = new Vector2(0.5f, at);
    }

    public void RecalculateTables()
    {
        if (!RepositionDialog)
        {
            return;
        }

        m_Table.RepositionLater();
        foreach (var resize in m_Table.GetComponentsInChildren<DialogButtonResize>())
        {
            resize.ResizeButtons();
        }
    }

    /// <summary>Relays out one frame later, while the dialog is on.</summary>
    public void DelayedRepositioning()
    {
        if (IsActiveAndEnabled)
        {
            After(Wait.Frame, RecalculateTables);
        }
    }

    /// <summary>Takes every row out and keeps the dialog with its default spacers.</summary>
    public void Clear()
    {
        m_TopSpacer.Node.SetParent(null);
        m_EndSpacer.Node.SetParent(null);
        m_Table.Node.DestroyChildren();
        RecalculateTables();
        m_CurrentBottomObject = null;
        Runtime.EngineUtilities.AddExistingChild(m_Table.Node, m_TopSpacer.Node);
        Runtime.EngineUtilities.AddExistingChild(m_Table.Node, m_EndSpacer.Node);
    }

    /// <summary>Takes a row out of the table without destroying it; the caller decides where it goes.</summary>
    public void RemoveWidget(Node sceneNode)
    {
        if (sceneNode.Parent == m_Table.Node)
        {
            sceneNode.SetParent(null);
            RecalculateTables();
        }
    }

    /// <summary>The last row added, or the top spacer while there is none.</summary>
    public Node GetCurrentBottomObject() => m_CurrentBottomObject ??= m_TopSpacer.Node;

    public void UpdateCurrentBottomObject(Node i_Object) => m_CurrentBottomObject = i_Object;

    /// <summary>Sent up by a button after a counted click.</summary>
    public void ButtonClicked()
    {
        if (DestroyOnClick)
        {
            CloseDialog();
        }
    }

    /// <summary>Starts the closing animation, after which the dialog is destroyed, and runs the closing action once.
    /// A dialog without the animation, such as a page of a panel, stays and goes on taking clicks.</summary>
    public void CloseDialog()
    {
        SceneOverlayCloseButton?.SetActive(false);
        if (ModularDialogAnimation is { } animation)
        {
            IsClosing = true;
            animation.SetAnimationTarget(0);
            animation.onFinishedAnimation += () =>
            {
                if (Node.IsAlive())
                {
                    Node.Destroy();
                }
            };
            PopupManager.Instance?.UnregisterDialog(this);

            // A closing dialog takes no more clicks: its buttons stop listening while it slides away, so that none of
            // its rows acts on a dialog that the player has already sent off.
            foreach (var button in GetComponentsInChildren<Button>())
            {
                button.Enabled = false;
            }
        }

        var closing = OnClosing;
        OnClosing = null;
        closing?.Invoke();
    }

    /// <summary>The number of a row as its name begins, so that names sort in the order of the calls.</summary>
    internal static string OrderName(int order)
    {
        var digits = order.ToString(System.Globalization.CultureInfo.InvariantCulture);

        // Past 999 a tilde per extra digit sorts after every shorter number.
        return digits.Length <= 3 ? digits.PadLeft(3, '0') : new string('~', digits.Length - 3) + digits;
    }

    protected override void Awake() => Listen("ButtonClicked", ButtonClicked);

    protected override void Start() => StartTasklet(DelayedRepositioningRoutine());

    private Node EndSpacerNode => m_EndSpacer.Node;

    private IEnumerator<Wait> DelayedRepositioningRoutine()
    {
        yield return Wait.Frame;
        RecalculateTables();
    }

    private void UpdateRowDimensions()
    {
        if (m_RowActiveIndex >= 0)
        {
            m_RowObjects[m_RowActiveIndex].GetComponent<HorizontalSorter>()?.Execute();
        }
    }
}
