using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Social.Inbox;

/// <summary>Builds the inbox panel from the model: the pinned message at the top and the list of messages under it.</summary>
public sealed class InboxPanelCreator
{
    public static readonly Colour Background = Colour.FromBytes(10, 70, 139);

    public Func<PinnedInboxMessageComponent> headerArchetype { get; init; } = InboxLayouts.Pinned;
    public Func<Widget> messagesListArchetype { get; init; } = InboxLayouts.List;
    public Func<InboxMessageComponent> inboxMessageArchetype { get; init; } = InboxLayouts.Row;
    public Func<Widget> emptyInboxLabelArchetype { get; init; } = InboxLayouts.Empty;

    public ModularPanel? CreateInboxPanel()
    {
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "InboxPanel";
        panel.DisableHeadDialog();
        panel.SetBackgroundColor(Background);
        var dialog = panel.AddDialog(false);
        dialog.EndSpacer?.SetActive(false);
        // The panel has no head: its window starts under the round buttons, so that they stay clear of the pinned row.
        dialog.m_Container.Top(PopupManagerLayout.RoundButtonRowBottom);

        var content = dialog.AddWidget(() => new InboxContent().Named("InboxContent"), true)!;
        var top = dialog.m_TopSpacer.Node;
        // The pinned row keeps its closed height at the top of the panel; opening it moves its bottom edge only.
        var header = headerArchetype();
        var pinned = content.Add(header.Require<Widget>()).FillWidth(Theme.Margin);
        pinned.TopAnchor.Set(top, 1, 0);
        pinned.BottomAnchor.Set(top, 1, -header.startHeight);
        // Laid out hidden: a sticky message shows it. Shown without one, it would be a blank pinned row whose press
        // opens an empty body.
        header.SetActive(false);
        // The list starts right under the pinned row and moves with it when the pinned row opens.
        var list = content.Add(messagesListArchetype()).FillWidth(Theme.Margin);
        var manager = panel.Attach(
            new InboxPanelManager
            {
                dialog = dialog,
                headerMessage = header,
                inboxMessageList = list.Require<ListContentSizeFitter>(),
                inboxMessageArchetype = inboxMessageArchetype,
                emptyInboxLabelArchetype = emptyInboxLabelArchetype,
            }
        );
        content.manager = manager;
        manager.content = content;
        content.header = pinned;
        content.top = top;
        content.list = list;
        manager.Initialize();
        PopupManager.SetCurrentPanel(panel);
        return panel;
    }
}

/// <summary>
/// The dialog's one row, as high as the pinned row and the list under it, so that the dialog scrolls over both.
/// </summary>
public sealed class InboxContent : Widget
{
    public InboxPanelManager? manager;
    public Widget? header;
    public Widget? list;
    public Node? top;

    public InboxContent()
    {
        Width = Stage.Width;
        Height = 400;
    }

    /// <summary>
    /// Hangs the list under the pinned row, or under the top of the dialog while no message is pinned, gives it the
    /// height of its rows and takes the height of both; returns whether that height changed.
    /// </summary>
    public bool Arrange()
    {
        if (header is null || list is null || manager is null || top is null)
            return false;
        var spacing = manager.inboxMessageList.spacing;
        var rows = manager.inboxMessageList.children;
        var listHeight = rows.Sum(row => row.Height + spacing);
        var pinned = header.Node.ActiveSelf;
        var (under, relative) = pinned ? (header.Node, 0f) : (top, 1f);
        list.TopAnchor.Set(under, relative, -(Theme.Gap - spacing));
        list.BottomAnchor.Set(under, relative, -(Theme.Gap - spacing + listHeight));
        var height = (pinned ? header.Height : 0) + Theme.Gap + listHeight + 2 * Theme.Gap;
        if (height == Height)
            return false;
        Height = height;
        return true;
    }
}
