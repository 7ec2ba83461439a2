/*
 * Keeps messages by id and tells listeners what changed. UpdateMessages creates or refreshes
 * messages and sorts their ids into added and changed; DeleteMessage and Clear remove them. The
 * query methods filter or sort the current messages on each call and return new lists.
 */
namespace Frostvane.State.Model.Mail;

/// <summary>The club's messages.</summary>
public sealed class Inbox
{
    public Dictionary<string, InboxMessageData> Messages { get; private set; } = [];

    /// <summary>The ids of the messages that arrived unread. Reading one does not take it off this list.</summary>
    public List<string> UnreadMessages { get; private set; } = [];

    /// <summary>Raised with the ids of messages that are new to the model.</summary>
    public event Action<IReadOnlyList<string>>? MessagesAdded;

    /// <summary>Raised with the ids of known messages that an update changed, such as being read.</summary>
    public event Action<IReadOnlyList<string>>? MessagesRead;

    public event Action<IReadOnlyList<string>>? MessagesDeleted;

    public event Action? Cleared;

    public void UpdateMessages(BLXObjectArray messageArray)
    {
        List<string> added = [];
        List<string> changed = [];
        foreach (var element in messageArray.Objects)
        {
            if (element.GetString(NET.ResponseInboxBase.Message.MESSAGE_ID) is not { } id)
                continue;
            // Must be noted before the next line adds the message, or each one would count as
            // known. An id that comes twice in one array is first added and then changed.
            var known = Messages.TryGetValue(id, out var message);
            message ??= Messages[id] = new InboxMessageData(id);
            message.Update(element);
            (known ? changed : added).Add(id);
            if (!message.IsRead && !UnreadMessages.Contains(id))
                UnreadMessages.Add(id);
        }
        // Events wait until the whole array is stored, so handlers see the complete inbox. Changes
        // are announced before additions, and an empty list raises nothing.
        if (changed.Count > 0)
            MessagesRead?.Invoke(changed);
        if (added.Count > 0)
            MessagesAdded?.Invoke(added);
    }

    public void DeleteMessage(string id)
    {
        var removed = Messages.Remove(id);
        // Runs even for an id that Messages does not hold, but the event is raised only if a
        // message was removed.
        UnreadMessages.Remove(id);
        if (removed)
            MessagesDeleted?.Invoke([id]);
    }

    public bool HoldsInvitationTo(string groupId) => InvitationsTo(groupId).Any();

    private IEnumerable<InboxMessageData> InvitationsTo(string groupId) =>
        Messages.Values.Where(message =>
            message.MessageType == InboxMessageType.SOCIAL_INVITE_MESSAGE && message.SocialGroupID == groupId
        );

    public void Clear()
    {
        (Messages, UnreadMessages) = ([], []);
        // The collections were replaced, not emptied, so a reference taken earlier still shows the
        // old messages. MessagesDeleted is not raised for them.
        Cleared?.Invoke();
    }

    /// <summary>Newest first.</summary>
    public List<InboxMessageData> GetSortedInboxMessages() =>
        [.. Messages.Values.OrderByDescending(message => message.Timestamp)];

    /// <summary>
    /// FindAll keeps the order, so the result is newest first too.
    /// </summary>
    public List<InboxMessageData> GetSortedMessagesOfTypes(params byte[] messageTypes) =>
        GetSortedInboxMessages().FindAll(message => messageTypes.Contains(message.MessageType));

    public List<InboxMessageData> GetSortedMessagesWithExclusions(params byte[] messageTypes) =>
        GetSortedInboxMessages().FindAll(message => !messageTypes.Contains(message.MessageType));
}
