/*
 * Adds content to a dialog one row per call, so that the rows stack in the order of the calls. A
 * typical method has AddWidgetKitChild or AddWidget make the row from a template, fills it in and
 * asks for a new layout through RecalculateTables. Place gives each row its parent, either the
 * table or the open horizontal row, and the number that sorts it before the end spacer. StartRow
 * and EndRow switch that parent, while the background methods mark where their blocks begin and
 * end with zero-height spacers. Methods that need a template return before changing the dialog
 * when it is missing.
 */
using System.Numerics;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>
/// The rows, from the top down: spacers, texts, buttons, inputs, toggles, tab strips, any template, side-by-side rows
/// and the blocks behind them.
/// </summary>
public sealed partial class ModularDialog
{
    /// <summary>
    /// Width and height both take i_Space, so the same call makes a vertical gap between stacked
    /// rows and a sideways gap inside an open horizontal row.
    /// </summary>
    public Widget? AddSpacer(int i_Space = 50)
    {
        if (m_SpacerArchetype is null)
        {
            return null;
        }

        // The horizontal row is not measured yet because the spacer still has its template's size;
        // AfterPlainRow does it once the real size is set.
        var spacer = AddWidgetKitChild(m_SpacerArchetype, i_UpdateRowDimensions: false);
        spacer.Width = spacer.Height = i_Space;
        AfterPlainRow();
        return spacer;
    }

    /// <summary>
    /// Inside a horizontal row this is a coloured square, and it makes the row at least i_Space
    /// high because the sorter takes the tallest child's height.
    /// </summary>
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
            // The sorter sets the side anchors of a label in a horizontal row from the label's
            // width, so the margin setting has no effect there.
            label.Overflow = TextOverflow.ResizeFreely;
            UpdateRowDimensions();
        }
        else
        {
            label.LeftAnchor.Set(m_Container.Node, 0, i_Settings.margin);
            // Offsets count to the right, hence the minus: with a margin of 100 in a panel 900
            // wide, the text runs from 100 to 800.
            label.RightAnchor.Set(m_Container.Node, 1, -i_Settings.margin);
        }

        label.Text = i_Content;
        // The content already stands as literal text; only a translation key goes on to
        // DialogText, along with its placeholder values.
        if (i_Settings.useTranslation)
        {
            DialogText.Bind(label, i_Content, i_Settings.translationParam);
        }

        label.FontSize = i_Settings.fontSize;
        // BoldAndItalic falls through to the last arm and keeps the font that the template gave
        // the label.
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
        // Both templates are checked before the first spacer is added, so a call that returns null
        // leaves no stray gap behind.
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
        // In an open horizontal row the sorter decides where the container stands, so it is
        // centred on the panel only when stacked.
        if (!m_RowActive)
        {
            row.Require<Widget>().CentreXAnchor.Set(m_Container.Node, 0.5f);
        }

        var made = new List<ModularDialogButton>();
        foreach (var description in i_Buttons)
        {
            // Buttons go straight under the container and not through Place, so they use up no
            // order numbers and follow the order of the array.
            var button = row.Node.Add(m_ButtonArchetype());
            button.SetupButton(description);
            // Only the first button can start out active, and only if its own description enables
            // toggling.
            if (made.Count == 0 && description.enableToggle)
            {
                button.SetThisToActive();
                button
                    .GetComponentsInChildren<ModularDialogButtonToggle>(true)
                    .ForEach(toggle => toggle.SetThisToActive());
            }

            made.Add(button);
        }

        // This spacer is a row of its own, so afterwards GetCurrentBottomObject returns it and not
        // the button container.
        if (i_UseDefaultButtonSpacers)
        {
            AddSpacer(25);
        }

        // This also calls ResizeButtons on the containers in the table, so it has to come after
        // the last button is in.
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
        // With an empty array the loop is skipped, so nothing divides by zero and the caller gets
        // an empty list.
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
            // The cast keeps the share a fraction: the second of three buttons starts at 1/3,
            // where whole-number division would give 0. The bar's outer edges stay flush, but both
            // edges at an inner border move in by the spacing, so a spacing of 3 leaves 6 units
            // between neighbours.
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
            // Shown until the player writes, not as the input's value: an untouched field answers with nothing rather
            // than with its own hint.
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

        // The bottom object is not recorded here because UpdatePanel does so for the same row.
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

    /// <summary>
    /// A tab strip across the dialog from the given tabs; the callback is told the chosen tab. A panel with a strip of
    /// its own gives its template, else the dialog's is used.
    /// </summary>
    public ScrollMenu? AddScrollMenu(
        ScrollMenuData[] buttons,
        int selectionGroup,
        bool fitToWidth,
        Colour backgroundColor,
        Action<int>? callback,
        Func<ScrollMenu>? archetype = null
    )
    {
        if ((archetype ?? m_ScrollMenuArchetype) is not { } template)
        {
            return null;
        }

        var strip = AddWidgetKitChild(template);
        // The anchors go on the top of what the template made, which may lie above the strip
        // component itself.
        if (!m_RowActive && RootOf(strip.Node).Box is { } row)
        {
            row.LeftAnchor.Set(m_Container.Node, 0, 0);
            row.RightAnchor.Set(m_Container.Node, 1, 0);
        }

        strip.background?.Colour = backgroundColor;
        (strip.selectionGroup, strip.fitToWidth, strip.onItemSelected) = (selectionGroup, fitToWidth, callback);
        // The loop below adds one entry per tab to each list, so an index must mean the same tab
        // in all three.
        strip.notificationConnections ??= [];
        strip.notificationMargins ??= [];
        foreach (var button in buttons)
        {
            strip.menuList.Add(button.buttonText);
            strip.notificationConnections.Add(button.notificationConnection);
            strip.notificationMargins.Add(button.notificationMargin);
        }

        // The content panel's depth is read once, at this point, so it should be set before the
        // strip is added.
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

        // One colour block is open at a time. Closing the old one first puts its end marker above
        // the new block's start marker.
        if (m_CurrentColorBackground is not null)
        {
            StopColorBackground();
        }

        // A spacer of no height shifts no rows but gives the block's top edge something that moves
        // with the layout.
        var start = AddSpacer(0);
        var block = Behind(m_ColorBackgroundArchetype());
        block.Colour = i_Color;
        block.LeftAnchor.Set(m_Container.Node, 0, 0);
        block.RightAnchor.Set(m_Container.Node, 1, 0);
        block.TopAnchor.Set(start?.Node, 0, 1);
        // While the block is open its lower edge follows the panel's bottom, one unit below it, so
        // new rows are covered without further calls.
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

        // The lower edge moves from the panel to a marker after the last covered row, so rows
        // added later fall outside the block. Without an open block the method adds no marker.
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
        // Overlays and colour blocks share a template, so the extra step puts an overlay one depth
        // above a colour block opened around the same rows.
        layer.Depth += 1;
        if (tiled)
        {
            layer.Fit = PictureFit.Tiled;
        }

        layer.LeftAnchor.Set(m_Container.Node, 0, 0);
        layer.RightAnchor.Set(m_Container.Node, 1, 0);
        layer.TopAnchor.Set(start?.Node, 0, 0);
        // The end spacer stays behind the newest row, so the open overlay grows with the dialog
        // and covers that spacer too.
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

        // The overlay lets go of the end spacer and stops at a marker placed after its last row.
        layer.BottomAnchor.Set(AddSpacer(0)?.Node, 0, 0);
        m_CurrentBackgroundOverlay = null;
    }

    /// <summary>Opens a horizontal row; until <see cref="EndRow"/> every row goes into it, side by side.</summary>
    public void StartRow(bool i_AlignOnlyTopWidgets = false)
    {
        // Horizontal rows do not nest: a second call before EndRow is ignored and later rows keep
        // going into the open one. Without a row template they stay stacked.
        if (m_RowActive || m_RowArchetype is null)
        {
            return;
        }

        m_AlignTopWidgets = i_AlignOnlyTopWidgets;
        // The row is placed while m_RowActive is still false, so that it lands under the table and
        // not inside an earlier horizontal row.
        var row = AddWidgetKitChild(m_RowArchetype);
        m_RowObjects.Add(row.Node);
        m_RowActive = true;
        // The index starts at -1 and grows with the list, so it points at the newest entry: the
        // third row gives 2.
        m_RowActiveIndex++;
    }

    /// <summary>
    /// The closed row stays in m_RowObjects, where RootOf still needs it as a boundary; the index
    /// moves on only at the next StartRow.
    /// </summary>
    public void EndRow() => m_RowActive = false;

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
        // A local position is relative to the parent, so it is cleared after the move.
        i_Child.LocalPosition = Vector2.Zero;
        return i_Child;
    }

    /// <summary>A template may hand back a component below its top; the row is the top.</summary>
    private Node RootOf(Node node)
    {
        // Stopping below the table and the horizontal rows gives the same answer before and after
        // placement. Without the second check, a widget inside a horizontal row would lead up to
        // that row, and its anchors would be set on the whole row.
        while (node.Parent is { } parent && parent != m_Table.Node && !m_RowObjects.Contains(parent))
        {
            node = parent;
        }

        return node;
    }

    private void Place(Node row, bool updateRowDimensions, bool updateBottom)
    {
        var parent = m_RowActive && m_RowActiveIndex >= 0 ? m_RowObjects[m_RowActiveIndex] : m_Table.Node;
        Runtime.EngineUtilities.AddExistingChild(parent, row);
        // The first row takes 1 and is named "001_" plus its own name, while the end spacer
        // becomes "002_End"; the next row takes 2 and pushes the spacer to 3. Rows inside a
        // horizontal row draw from the same counter.
        var n = m_CurrentOrder++;
        m_EndSpacer.Node.Name = $"{OrderName(n + 1)}_End";
        // The number goes in front of the whole old name, so a row that is added again sorts by
        // its newest number.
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

    /// <summary>
    /// Finishes rows that were placed without measuring, now that they have their size.
    /// </summary>
    private void AfterPlainRow()
    {
        if (m_RowActive)
        {
            UpdateRowDimensions();
        }

        RecalculateTables();
    }

    private void UpdatePanel(Node row, bool alignToPanel, float anchor)
    {
        // A row whose top box is not a Widget keeps its own width, but it is still recorded as the
        // bottom object below.
        if (alignToPanel && row.Box is Widget)
        {
            row.Attach(new HorizontalAnchor { ParentPanel = m_Container, m_Anchor = anchor });
            // What hangs on the row by its anchors follows each new width.
            if (row.GetComponent<HorizontalSorterWidgetUpdate>() is null)
            {
                // Attached once per node, so a widget that is added again does not answer a resize
                // twice.
                row.Attach(new HorizontalSorterWidgetUpdate());
            }
        }

        m_CurrentBottomObject = row;
        RecalculateTables();
    }

    /// <summary>Puts a block under the content panel, behind the rows and in front of the backgrounds.</summary>
    private TextureWidget Behind(TextureWidget block)
    {
        m_Container.Node.Add(block.Node);
        // Taking over the table's index places the block directly before the table among the
        // panel's children.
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
