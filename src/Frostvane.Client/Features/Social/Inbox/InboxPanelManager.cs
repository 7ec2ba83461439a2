/*
 * Keeps an open panel's rows in step with the model's inbox and decides which row is open.
 * Initialize builds the rows and then subscribes to the inbox's events; OnDestroy unsubscribes.
 * Added messages rebuild everything, read ones refresh their row, and deleted ones are taken out
 * singly unless the pinned message or the last row goes. Rows pass their presses to
 * InboxMessagePressed and their height changes to RowResized, which lays the dialog out again.
 */
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Features.Social.Inbox;

/// <summary>Changes of the inbox that an open panel follows.</summary>
public interface IInboxUpdate
{
    void InboxMessageAdd(IReadOnlyList<string> ids);

    void InboxMessageRead(IReadOnlyList<string> ids);

    void InboxMessageDelete(IReadOnlyList<string> ids);

    void InboxMessageClear();
}

/// <summary>The inbox panel's rows: the pinned message, the list under it and the row of an empty inbox.</summary>
public sealed class InboxPanelManager : Component, IInboxUpdate
{
    public ModularDialog? dialog;
    public PinnedInboxMessageComponent? headerMessage;
    public required Func<InboxMessageComponent> inboxMessageArchetype { get; init; }
    public required Func<Widget> emptyInboxLabelArchetype { get; init; }
    public required ListContentSizeFitter inboxMessageList { get; init; }

    /// <summary>
    /// Set as soon as a row starts to open and cleared as soon as it starts to close, so it runs
    /// ahead of the row's own isOpen.
    /// </summary>
    public InboxMessageComponent? currentlyOpenMessage;
    /// <summary>
    /// List rows by message id. The pinned message is not among them, so an inbox holding nothing
    /// else still gets the empty row.
    /// </summary>
    public Dictionary<string, InboxMessageComponent> messageComponents = [];
    public Widget? emptyInboxItem;
    public InboxContent? content;

    public void Initialize()
    {
        messageComponents = [];
        PopulateMessages();
        var inbox = DataCollection.Inbox;
        inbox.MessagesAdded += InboxMessageAdd;
        inbox.MessagesRead += InboxMessageRead;
        inbox.MessagesDeleted += InboxMessageDelete;
        inbox.Cleared += InboxMessageClear;
    }

    /// <summary>
    /// The inbox's events hold on to this manager, and would go on calling it after its rows are
    /// gone.
    /// </summary>
    protected override void OnDestroy()
    {
        var inbox = DataCollection.Inbox;
        inbox.MessagesAdded -= InboxMessageAdd;
        inbox.MessagesRead -= InboxMessageRead;
        inbox.MessagesDeleted -= InboxMessageDelete;
        inbox.Cleared -= InboxMessageClear;
    }

    /// <summary>
    /// Expects a cleared list and dictionary, as on first use or after ClearMessages; otherwise
    /// rows would be added twice.
    /// </summary>
    public void PopulateMessages()
    {
        if (emptyInboxItem is not null)
        {
            inboxMessageList.RemoveChild(emptyInboxItem);
            emptyInboxItem = null;
        }
        // A rebuild after the pinned message was deleted pins the next sticky one, or none.
        headerMessage?.SetActive(false);
        var pinned = false;
        foreach (
            var message in DataCollection.Inbox.GetSortedMessagesWithExclusions(InboxMessageType.SOCIAL_INVITE_MESSAGE)
        )
        {
            // Only the first sticky message in sorted order is pinned. With two of them, the
            // second becomes an ordinary row of the list.
            if (message.IsSticky && !pinned && headerMessage is not null)
            {
                pinned = true;
                headerMessage.Initialize(message, this);
                headerMessage.SetActive(true);
                continue;
            }
            var row = inboxMessageArchetype();
            inboxMessageList.AddChild(row.Require<Widget>());
            row.Initialize(message, this);
            messageComponents[message.Id] = row;
        }
        if (messageComponents.Count == 0)
        {
            emptyInboxItem = emptyInboxLabelArchetype();
            inboxMessageList.AddChild(emptyInboxItem);
        }
        RowResized();
    }

    public void InboxMessagePressed(InboxMessageComponent pressed)
    {
        if (pressed.IsBusy)
            return;
        if (currentlyOpenMessage == pressed)
        {
            pressed.Close(true);
            currentlyOpenMessage = null;
            return;
        }
        // The former row closes without animation, so it has its closed height before the pressed
        // one starts to grow. It may have been destroyed meanwhile, hence the check.
        if (currentlyOpenMessage.IsAlive())
            currentlyOpenMessage!.Close(false);
        pressed.Open(true);
        currentlyOpenMessage = pressed;
    }

    public void ReloadMessages()
    {
        ClearMessages();
        PopulateMessages();
    }

    public void ClearMessages()
    {
        // Walks over a copy, since removing a child may change the list being walked.
        foreach (var child in inboxMessageList.children.ToList())
            inboxMessageList.RemoveChild(child);
        inboxMessageList.children.Clear();
        messageComponents.Clear();
        emptyInboxItem = null;
        // The pinned row survives a clear, so it stays known as the open one; a list row is gone
        // and must be forgotten.
        if (currentlyOpenMessage != headerMessage)
            currentlyOpenMessage = null;
    }

    /// <summary>
    /// A new message can sort in anywhere or become the pinned one, so the rows are rebuilt instead
    /// of one being inserted.
    /// </summary>
    public void InboxMessageAdd(IReadOnlyList<string> ids) => ReloadMessages();

    public void InboxMessageRead(IReadOnlyList<string> ids)
    {
        foreach (var id in ids)
        {
            if (messageComponents.TryGetValue(id, out var row))
                row.Reload();
            else if (headerMessage?.inboxMessage?.Id == id)
                headerMessage.Reload();
        }
    }

    public void InboxMessageDelete(IReadOnlyList<string> ids)
    {
        // The pinned message is no row of the list: its delete rebuilds the panel, which pins the next sticky one.
        if (headerMessage is { inboxMessage: { } shown } && ids.Contains(shown.Id))
        {
            // ClearMessages would keep the pinned row as the open one, so it is forgotten here
            // before the reload.
            if (currentlyOpenMessage == headerMessage)
                currentlyOpenMessage = null;
            ReloadMessages();
            return;
        }

        foreach (var id in ids)
        {
            // Ids without a row, such as those of excluded invites, are skipped.
            if (!messageComponents.Remove(id, out var row))
                continue;
            if (currentlyOpenMessage == row)
                currentlyOpenMessage = null;
            inboxMessageList.RemoveChild(row.Require<Widget>());
        }
        // With the last row gone, a reload is what puts the empty inbox's row in place.
        if (messageComponents.Count == 0)
            ReloadMessages();
        else
            RowResized();
    }

    public void InboxMessageClear() => ClearMessages();

    /// <summary>Lays the dialog out again after a row changed its height.</summary>
    public void RowResized()
    {
        if (inboxMessageList.children.Count > 0)
            inboxMessageList.ReAnchor();
        // Repositions the dialog only if the content's total height changed; without a content
        // widget it does so each time.
        if (content?.Arrange() ?? true)
            dialog?.DelayedRepositioning();
    }
}
