/*
 * Builds the node trees of the dialog templates and wires each to a ModularDialog. Every template
 * makes a root and a container, lets Dialog fill the container with the table, its spacers and the
 * row archetypes, and attaches the finished dialog to the root. Centred also hands over the
 * overlay, closer and backgrounds in a Parts, while Page and Head pass an empty one and leave
 * those members null. Heights follow the table's Repositioned event in Centred and Head; a page
 * scrolls instead.
 */
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>The dialog templates: a free dialog on a card, one without a card, a panel's page and its head.</summary>
public static class ModularDialogLayout
{
    /// <summary>A card in the middle of the screen over a dim layer, which rises in and sinks out.</summary>
    public static ModularDialog Free() => Centred("ModularDialog", framed: true);

    /// <summary>The same without the card: its rows bring their own ground.</summary>
    public static ModularDialog Frameless() => Centred("NoContainerModularDialog", framed: false);

    /// <summary>A page of a panel: rows that scroll within the page.</summary>
    public static ModularDialog Page()
    {
        var root = new Widget { Touchable = true }.Named("ModularScroll");
        var container = root.Add(
            new Panel { Clipping = Clipping.Clip }
                .Fill()
                .Named("Container")
        );
        var view = container.Attach(new ScrollView { DragsWhenContentFits = false, EndPadding = Theme.Margin });
        // The drag component sits on the touchable root but moves the view on the clipped
        // container inside it.
        root.Attach(new DragScrollView { ScrollView = view });
        return root.Attach(Dialog(container, new Parts()));
    }

    /// <summary>The head of a panel: rows above its pages, as tall as they are.</summary>
    public static ModularDialog Head()
    {
        var root = new Widget().Named("HeadDialog");
        var container = root.Add(new Panel().Fill().Named("Container"));
        var dialog = Dialog(container, new Parts());
        // The height is read anew at each repositioning, so the head follows rows that come and
        // go. Rounding up keeps a fraction from being cut: a content height of 240.2 gives 241.
        dialog.m_Table.Repositioned += () => root.Height = (int)MathF.Ceiling(dialog.m_Table.ContentSize.Y);
        return root.Attach(dialog);
    }

    private static ModularDialog Centred(string name, bool framed)
    {
        // The root is a panel because the animation fades it, taking the dim layer, shadow and
        // card along in one alpha.
        var root = new Panel().Named(name);
        var overlay = root.Add(
            new TextureWidget { PlainWhenEmpty = true, Touchable = true }
                .Tinted(Theme.DialogDim)
                .Fill()
                .Named("SceneOverlay")
        );
        // The closer starts hidden, so a tap on the dim layer closes nothing until this node is
        // shown. The dialog gets it as SceneOverlayCloseButton.
        var closer = overlay
            .Add(
                new Widget { Touchable = true }
                    .Fill()
                    .Named("CloseOnClick")
                    .Hidden()
            )
            .Attach(new Button());
        var shadow = root.Add(Theme.Shape(Theme.DialogShadow, Theme.DialogCorner).Named("Shadow"));
        // Only the width is fixed here; the height comes from the table once it has placed its
        // rows.
        var container = root.Add(
            new Panel { Clipping = Clipping.Clip, CornerRadius = framed ? Theme.DialogCorner : 0 }
                .Wide(Theme.DialogWidth)
                .Named("Container")
        );
        // Anchoring ties the shadow to the container, whose height and position both change after
        // this method returns.
        shadow.SetAnchors(container, bottom: -16, top: -16);
        shadow.SetActive(framed);
        // Without a card the dialog's m_BackgroundColor stays null, so code that uses it must
        // allow for that.
        var card = framed
            ? container.Add(
                new TextureWidget { PlainWhenEmpty = true, Touchable = true }
                    .Fill()
                    .Named("Background")
            )
            : null;
        // The arguments go by position, and all but the closer are texture widgets, so swapping
        // two of them would still compile.
        var parts = new Parts(
            overlay,
            closer,
            card,
            container.Add(new TextureWidget().Fill().Named("BackgroundTexture")),
            container.Add(
                new TextureWidget { Touchable = true }
                    .Fill()
                    .Named("PanelSizeBackground")
                    .Hidden()
            )
        );
        var dialog = Dialog(container, parts);
        dialog.m_Table.Repositioned += () => container.Height = (int)MathF.Ceiling(dialog.m_Table.ContentSize.Y);
        // The animation moves the node it is attached to, the container, but fades the root. The
        // card therefore travels while the dim layer stays in place and only changes its alpha.
        container.Attach(new ModularDialogAnimation { m_AlphaTarget = root });
        closer.WhenClicked(() => root.GetComponent<ModularDialog>()?.CloseDialog());
        return root.Attach(dialog);
    }

    private static ModularDialog Dialog(Panel container, Parts parts)
    {
        var table = container
            .Add(new Widget().FillWidth().Top().Named("Table"))
            .Attach(
                new Table
                {
                    SortByName = true,
                    FitWidget = true,
                    Pivot = Pivot.Top,
                }
            );
        // The table sorts by name, so the prefixes put 000_Start ahead of 001_End, and any row
        // lands where its own name sorts. Renaming the spacers or rows changes the order on
        // screen.
        var top = table.Node.Add(new Widget().Sized(1, 100).Named("000_Start"));
        var end = table.Node.Add(new Widget().Sized(1, 100).Named("001_End"));
        return new ModularDialog
        {
            m_Table = table,
            m_Container = container,
            m_TopSpacer = top,
            m_EndSpacer = end,
            SceneOverlay = parts.Overlay,
            SceneOverlayCloseButton = parts.Closer,
            m_BackgroundColor = parts.Card,
            m_BackgroundTexture = parts.Picture,
            panelSizeBackgroundTexture = parts.Whole,
            m_LabelArchetype = DialogRows.Label,
            m_LabelBoldArchetype = DialogRows.BoldLabel,
            m_ButtonArchetype = DialogRows.Button,
            m_MenuButtonArchetype = DialogRows.MenuButton,
            m_InputArchetype = DialogRows.Input,
            m_SpacerArchetype = DialogRows.Spacer,
            m_ColoredSpacerArchetype = DialogRows.ColoredSpacer,
            m_ButtonContainerArchetype = DialogRows.ButtonRow,
            m_MenuButtonContainerArchetype = DialogRows.MenuBar,
            m_RowArchetype = DialogRows.Row,
            m_ColorBackgroundArchetype = DialogRows.ColorBackground,
            m_ScrollMenuArchetype = DialogRows.ScrollMenu,
            m_ToggleArchetype = Widgets.Toggles.LabeledToggleButtonLayout.Build,
        };
    }

    /// <summary>
    /// Each part may be absent: a frameless dialog lacks only the card, a page or head lacks them
    /// all.
    /// </summary>
    private sealed record Parts(
        TextureWidget? Overlay = null,
        Button? Closer = null,
        TextureWidget? Card = null,
        TextureWidget? Picture = null,
        TextureWidget? Whole = null
    );
}
