using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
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

        var content = dialog.AddWidget(() => new InboxContent().Named("InboxContent"), true)!;
        content.Add(InboxLayouts.Heading()).FillWidth(Theme.Margin).Top(0);
        var header = headerArchetype();
        content.Add(header.Require<Widget>()).FillWidth(Theme.Margin).Top(Theme.Gap);
        header.SetActive(false);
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
        content.header = header.Require<Widget>();
        content.list = list;
        manager.Initialize();
        PopupManager.SetCurrentPanel(panel);
        return panel;
    }
}

/// <summary>The dialog's one row: it keeps the list under the pinned row and its own height on both.</summary>
public sealed class InboxContent : Widget
{
    public InboxPanelManager? manager;
    public Widget? header;
    public Widget? list;

    public InboxContent()
    {
        Width = Stage.Width;
        Height = 400;
    }

    /// <summary>Lays the pinned row and the list one under the other; returns whether the height changed.</summary>
    public bool Arrange()
    {
        if (header is null || list is null || manager is null)
            return false;
        var top = InboxLayouts.HeadingHeight;
        if (header.Node.ActiveSelf)
        {
            header.TopAnchor.SetToParent(1, -top);
            header.BottomAnchor.SetToParent(1, -(top + header.Height));
            top += header.Height + Theme.Gap;
        }
        var rows = manager.inboxMessageList.children;
        var listHeight = rows.Sum(row => row.Height + manager.inboxMessageList.spacing);
        list.TopAnchor.SetToParent(1, -(top - manager.inboxMessageList.spacing));
        list.BottomAnchor.SetToParent(1, -(top - manager.inboxMessageList.spacing + listHeight));
        var height = top + listHeight + 2 * Theme.Gap;
        if (height == Height)
            return false;
        Height = height;
        return true;
    }
}
