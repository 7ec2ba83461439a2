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
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>
/// A dialog or a page of a panel, built from the top down one row per call. The rows keep the order of the calls
/// because the table sorts them by the numbers in their names.
/// </summary>
public sealed class ModularDialog : Component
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

    /// <summary>Run once, when the dialog closes.</summary>
    public Action? OnClosing;

    public bool DestroyOnClick
    {
        get => m_DestroyOnButtonPress;
        set => m_DestroyOnButtonPress = value;
    }

    /// <summary>True from the first close on; a closing dialog takes no more clicks.</summary>
    public bool IsClosing { get; private set; }

    public TextureWidget? BackgroundTexture => m_BackgroundTexture;

    public Sprite? BackgroundOverlay => backgroundOverlay;

    public ModularDialogAnimation? ModularDialogAnimation => m_Container.GetComponent<ModularDialogAnimation>();

    /// <summary>The sum of the heights of the rows, default spacers included.</summary>
    public int Height =>
        m_Table.Node.Children.Where(child => child.ActiveSelf).Sum(child => (child.Box as Widget)?.Height ?? 0);

    public Widget? StartSpacer => m_Table.Node.FindChild(StartName)?.Box as Widget;

    /// <summary>Found only while no row has been added: the end spacer's name changes with every row.</summary>
    public Widget? EndSpacer => m_Table.Node.FindChild(EndName)?.Box as Widget;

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
        SetDefaultSpacerSize(i_UseTop ? 100 : 0, i_UseBottom ? 100 : 0);

    public void SetDefaultSpacerSize(int i_Top, int i_Bottom)
    {
        m_TopSpacer.Height = i_Top;
        m_EndSpacer.Height = i_Bottom;
        RecalculateTables();
    }

    /// <summary>Stretches the content panel between two fractions of what its sides are tied to.</summary>
    public void SetContainerAnchors(float left, float right)
    {
        m_Container.LeftAnchor.Set(left, 0);
        m_Container.RightAnchor.Set(right, 0);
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

    // Rows, from the top down.

    public Widget? AddSpacer(int i_Space = 50)
    {
        if (m_SpacerArchetype is null)
        {
            return null;
        }

        var spacer = AddWidgetKitChild(m_SpacerArchetype, i_UpdateRowDimensions: false);
        spacer.Width = spacer.Height = i_Space;
        AfterPlainRow();
        return spacer;
    }

    public Sprite? AddColoredSpacer(int i_Space, Colour color)
    {
        if (m_ColoredSpacerArchetype is null)
        {
            return null;
        }

        var spacer = AddWidgetKitChild(m_ColoredSpacerArchetype, i_UpdateRowDimensions: false);
        spacer.Width = spacer.Height = i_Space;
        spacer.Colour = color;
        AfterPlainRow();
        return spacer;
    }

    public Label? AddText(string i_Content) => AddText(i_Content, new LabelSettings());

    public Label? AddText(string i_Content, LabelSettings i_Settings)
    {
        if (m_LabelArchetype is null)
        {
            return null;
        }

        var label = AddWidgetKitChild(m_LabelArchetype, i_UpdateRowDimensions: false);
        if (m_RowActive)
        {
            label.Overflow = TextOverflow.ResizeFreely;
            UpdateRowDimensions();
        }
        else
        {
            label.LeftAnchor.Set(m_Container.Node, 0, i_Settings.margin);
            label.RightAnchor.Set(m_Container.Node, 1, -i_Settings.margin);
        }

        label.Text = i_Content;
        if (i_Settings.useTranslation)
        {
            DialogText.Bind(label, i_Content, i_Settings.translationParam);
        }

        label.FontSize = i_Settings.fontSize;
        label.Font = i_Settings.fontStyle switch
        {
            FontStyle.Italic => m_Italic,
            FontStyle.Bold => m_Bold,
            FontStyle.Normal => m_Regular,
            _ => label.Font,
        };
        label.Effect = i_Settings.effect;
        label.Colour = i_Settings.colorTint;
        label.Alignment = i_Settings.alignment;
        label.Modifier = i_Settings.modifier;
        label.SpacingX = i_Settings.spacingX;
        label.SpacingY = i_Settings.spacingY;
        label.MaxLines = i_Settings.maxLinesCount;
        RecalculateTables();
        return label;
    }

    public ModularDialogButton? AddButton(DialogButton i_Button)
    {
        if (m_ButtonArchetype is null)
        {
            return null;
        }

        var button = AddWidgetKitChild(m_ButtonArchetype);
        button.SetupButton(i_Button);
        RecalculateTables();
        return button;
    }

    public List<ModularDialogButton>? AddButtons(
        DialogButton[] i_Buttons,
        bool i_UseDefaultButtonSpacers = true,
        int buttonWidth = 500
    )
    {
        if (m_ButtonArchetype is null || m_ButtonContainerArchetype is null)
        {
            return null;
        }

        if (i_UseDefaultButtonSpacers)
        {
            AddSpacer(25);
        }

        var row = AddWidgetKitChild(m_ButtonContainerArchetype);
        row.buttonWidth = buttonWidth;
        row.m_Panel = m_Container;
        if (!m_RowActive)
        {
            row.Require<Widget>().CentreXAnchor.Set(m_Container.Node, 0.5f);
        }

        var made = new List<ModularDialogButton>();
        foreach (var description in i_Buttons)
        {
            var button = row.Node.Add(m_ButtonArchetype());
            button.SetupButton(description);
            if (made.Count == 0 && description.enableToggle)
            {
                button.SetThisToActive();
                button
                    .GetComponentsInChildren<ModularDialogButtonToggle>(true)
                    .ForEach(toggle => toggle.SetThisToActive());
            }

            made.Add(button);
        }

        if (i_UseDefaultButtonSpacers)
        {
            AddSpacer(25);
        }

        RecalculateTables();
        return made;
    }

    /// <summary>A bar of equal buttons on the menu blue, 3 units apart.</summary>
    public List<ModularMenuButton>? AddMenuButtons(
        DialogButton[] i_Buttons,
        int height = 200,
        bool useToggle = false
    ) => AddMenuButtons(i_Buttons, Colour.Hex("609CE1FF"), height, useToggle, 3);

    /// <summary>A bar of buttons that share the dialog's width; the height comes from the template.</summary>
    public List<ModularMenuButton>? AddMenuButtons(
        DialogButton[] i_Buttons,
        Colour background,
        int height = 200,
        bool useToggle = false,
        int absoluteAnchorSpacing = 0
    )
    {
        if (m_ButtonArchetype is null || m_MenuButtonArchetype is null || m_MenuButtonContainerArchetype is null)
        {
            return null;
        }

        var bar = AddWidgetKitChild(m_MenuButtonContainerArchetype);
        if (!m_RowActive)
        {
            bar.LeftAnchor.Set(m_Container.Node, 0, 0);
            bar.RightAnchor.Set(m_Container.Node, 1, 0);
        }

        bar.GetComponentInChildren<Sprite>(true)?.Colour = background;
        var made = new List<ModularMenuButton>();
        var n = i_Buttons.Length;
        for (var i = 0; i < n; i++)
        {
            var button = bar.Node.Add(m_MenuButtonArchetype());
            button.SetupButton(i_Buttons[i]);
            if (useToggle)
            {
                MakeTab(button, first: i == 0);
            }

            var box = button.Require<Widget>();
            box.LeftAnchor.Set(bar.Node, (float)i / n, i == 0 ? 0 : absoluteAnchorSpacing);
            box.RightAnchor.Set(bar.Node, (i + 1f) / n, i == n - 1 ? 0 : -absoluteAnchorSpacing);
            box.BottomAnchor.Set(bar.Node, 0, 0);
            box.TopAnchor.Set(bar.Node, 1, 0);
            made.Add(button);
        }

        RecalculateTables();
        return made;
    }

    public TextInput? AddInput(string i_DefaultText, int i_CharacterLimit = 50)
    {
        if (m_InputArchetype is null)
        {
            return null;
        }

        var input = AddWidget(m_InputArchetype, true, 1);
        if (input is not null)
        {
            input.CharacterLimit = i_CharacterLimit;
            input.Placeholder = DialogText.Get(i_DefaultText);
        }

        return input;
    }

    /// <summary>A labelled on/off switch across the dialog.</summary>
    public LabeledToggleButton? AddToggle(LabeledToggleButtonSettings settings)
    {
        if (m_ToggleArchetype is null)
        {
            return null;
        }

        var toggle = AddWidget(m_ToggleArchetype, true, 1);
        toggle?.settings = settings;
        return toggle;
    }

    /// <summary>A row made by any template; with alignment its width follows a share of the dialog's.</summary>
    public T? AddWidget<T>(Func<T>? i_Widget, bool i_AlignToPanel = false, float i_Anchor = 1.0f)
        where T : Component
    {
        if (i_Widget is null)
        {
            return null;
        }

        var row = AddWidgetKitChild(i_Widget, i_UpdateCurrentBottomObject: false);
        UpdatePanel(RootOf(row.Node), i_AlignToPanel, i_Anchor);
        return row;
    }

    /// <summary>Moves an existing node into the dialog as a row.</summary>
    public Node? AddExistingWidget(Node? widget, bool alignToPanel = false, Vector2? customScale = null)
    {
        if (widget is null)
        {
            return null;
        }

        AddExistingWidgetKitChild(widget, i_UpdateCurrentBottomObject: false, customScale: customScale);
        UpdatePanel(widget, alignToPanel, 1);
        return widget;
    }

    /// <summary>A tab strip across the dialog from the given tabs; the callback is told the chosen tab.</summary>
    public ScrollMenu? AddScrollMenu(
        ScrollMenuData[] buttons,
        int selectionGroup,
        bool fitToWidth,
        Colour backgroundColor,
        Action<int>? callback
    )
    {
        if (m_ScrollMenuArchetype is null)
        {
            return null;
        }

        var strip = AddWidgetKitChild(m_ScrollMenuArchetype);
        if (!m_RowActive && RootOf(strip.Node).Box is { } row)
        {
            row.LeftAnchor.Set(m_Container.Node, 0, 0);
            row.RightAnchor.Set(m_Container.Node, 1, 0);
        }

        strip.background?.Colour = backgroundColor;
        (strip.selectionGroup, strip.fitToWidth, strip.onItemSelected) = (selectionGroup, fitToWidth, callback);
        strip.notificationConnections ??= [];
        strip.notificationMargins ??= [];
        foreach (var button in buttons)
        {
            strip.menuList.Add(button.buttonText);
            strip.notificationConnections.Add(button.notificationConnection);
            strip.notificationMargins.Add(button.notificationMargin);
        }

        strip.GetComponentInChildren<Panel>(true)?.Depth = m_Container.Depth + 1;
        RecalculateTables();
        return strip;
    }

    public TextureWidget? StartColorBackground() => StartColorBackground(Colour.FromBytes(23, 112, 213));

    /// <summary>Opens a coloured block behind the rows added from now on.</summary>
    public TextureWidget? StartColorBackground(Colour i_Color)
    {
        if (m_ColorBackgroundArchetype is null)
        {
            return null;
        }

        if (m_CurrentColorBackground is not null)
        {
            StopColorBackground();
        }

        var start = AddSpacer(0);
        var block = Behind(m_ColorBackgroundArchetype());
        block.Colour = i_Color;
        block.LeftAnchor.Set(m_Container.Node, 0, 0);
        block.RightAnchor.Set(m_Container.Node, 1, 0);
        block.TopAnchor.Set(start?.Node, 0, 1);
        block.BottomAnchor.Set(m_Container.Node, 0, -1);
        RecalculateTables();
        return m_CurrentColorBackground = block;
    }

    public void StopColorBackground()
    {
        if (m_CurrentColorBackground is not { } block)
        {
            return;
        }

        block.BottomAnchor.Set(AddSpacer(0)?.Node, 0, -1);
        m_CurrentColorBackground = null;
    }

    /// <summary>Opens a textured overlay behind the rows added from now on, running to the end while open.</summary>
    public TextureWidget? StartBackgroundOverlay(Picture? overlay, bool tiled = true, Colour? tint = null)
    {
        if (m_ColorBackgroundArchetype is null)
        {
            return null;
        }

        if (m_CurrentBackgroundOverlay is not null)
        {
            StopBackgroundOverlay();
        }

        var start = AddSpacer(0);
        var layer = Behind(m_ColorBackgroundArchetype());
        layer.MainTexture = overlay;
        layer.Colour = tint ?? Colour.White;
        layer.Depth += 1;
        if (tiled)
        {
            layer.Fit = PictureFit.Tiled;
        }

        layer.LeftAnchor.Set(m_Container.Node, 0, 0);
        layer.RightAnchor.Set(m_Container.Node, 1, 0);
        layer.TopAnchor.Set(start?.Node, 0, 0);
        layer.BottomAnchor.Set(EndSpacerNode, 0, 0);
        RecalculateTables();
        return m_CurrentBackgroundOverlay = layer;
    }

    public void StopBackgroundOverlay()
    {
        if (m_CurrentBackgroundOverlay is not { } layer)
        {
            return;
        }

        layer.BottomAnchor.Set(AddSpacer(0)?.Node, 0, 0);
        m_CurrentBackgroundOverlay = null;
    }

    /// <summary>Opens a horizontal row; until <see cref="EndRow"/> every row goes into it, side by side.</summary>
    public void StartRow(bool i_AlignOnlyTopWidgets = false)
    {
        if (m_RowActive || m_RowArchetype is null)
        {
            return;
        }

        m_AlignTopWidgets = i_AlignOnlyTopWidgets;
        var row = AddWidgetKitChild(m_RowArchetype);
        m_RowObjects.Add(row.Node);
        m_RowActive = true;
        m_RowActiveIndex++;
    }

    public void EndRow() => m_RowActive = false;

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
        m_Table.Node.Add(m_TopSpacer.Node);
        m_Table.Node.Add(m_EndSpacer.Node);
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

    /// <summary>Makes a row from a template under the open horizontal row or the table.</summary>
    public T AddWidgetKitChild<T>(
        Func<T> i_Child,
        bool i_UpdateRowDimensions = true,
        bool i_UpdateCurrentBottomObject = true
    )
        where T : Component
    {
        var made = i_Child();
        Place(RootOf(made.Node), i_UpdateRowDimensions, i_UpdateCurrentBottomObject);
        return made;
    }

    /// <summary>Moves an existing node into the dialog as a row, at its origin and at unit or the given scale.</summary>
    public Node AddExistingWidgetKitChild(
        Node i_Child,
        bool i_UpdateRowDimensions = true,
        bool i_UpdateCurrentBottomObject = true,
        Vector2? customScale = null
    )
    {
        i_Child.LocalScale = customScale ?? Vector2.One;
        i_Child.LocalRotation = 0;
        Place(i_Child, i_UpdateRowDimensions, i_UpdateCurrentBottomObject);
        i_Child.LocalPosition = Vector2.Zero;
        return i_Child;
    }

    /// <summary>Sent up by a button after a counted click.</summary>
    public void ButtonClicked()
    {
        if (DestroyOnClick)
        {
            CloseDialog();
        }
    }

    /// <summary>Starts the closing animation, after which the dialog is destroyed, and runs the closing action once.</summary>
    public void CloseDialog()
    {
        IsClosing = true;
        SceneOverlayCloseButton?.SetActive(false);
        if (ModularDialogAnimation is { } animation)
        {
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

    /// <summary>A template may hand back a component below its top; the row is the top.</summary>
    private Node RootOf(Node node)
    {
        while (node.Parent is { } parent && parent != m_Table.Node && !m_RowObjects.Contains(parent))
        {
            node = parent;
        }

        return node;
    }

    private void Place(Node row, bool updateRowDimensions, bool updateBottom)
    {
        var parent = m_RowActive && m_RowActiveIndex >= 0 ? m_RowObjects[m_RowActiveIndex] : m_Table.Node;
        parent.Add(row);
        var n = m_CurrentOrder++;
        m_EndSpacer.Node.Name = $"{OrderName(n + 1)}_End";
        row.Name = $"{OrderName(n)}_{row.Name}";
        if (updateRowDimensions && m_RowActive)
        {
            UpdateRowDimensions();
        }

        if (updateBottom)
        {
            m_CurrentBottomObject = row;
        }
    }

    private void AfterPlainRow()
    {
        if (m_RowActive)
        {
            UpdateRowDimensions();
        }

        RecalculateTables();
    }

    private void UpdateRowDimensions()
    {
        if (m_RowActiveIndex >= 0)
        {
            m_RowObjects[m_RowActiveIndex].GetComponent<HorizontalSorter>()?.Execute();
        }
    }

    private void UpdatePanel(Node row, bool alignToPanel, float anchor)
    {
        if (alignToPanel && row.Box is Widget)
        {
            row.Attach(new HorizontalAnchor { ParentPanel = m_Container, m_Anchor = anchor });
        }

        m_CurrentBottomObject = row;
        RecalculateTables();
    }

    /// <summary>Puts a block under the content panel, behind the rows and in front of the backgrounds.</summary>
    private TextureWidget Behind(TextureWidget block)
    {
        m_Container.Node.Add(block.Node);
        block.Node.SiblingIndex = m_Table.Node.SiblingIndex;
        return block;
    }

    // The touch area of a widget is always its box, so the tab needs no refitting once it has its size.
    private static void MakeTab(ModularMenuButton button, bool first)
    {
        button.GetComponent<Button>()?.Target = null;
        button.Attach(
            new Toggle
            {
                Group = MenuToggleGroup,
                StartsOn = first,
                ShowValue = button.ShowToggled,
            }
        );
    }
}
