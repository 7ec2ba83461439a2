namespace Frostvane.State.Model.Mail;

/// <summary>The club's messages.</summary>
public sealed class Inbox
{
    public Dictionary<string, InboxMessageData> Messages { get; private set; } = [];

    /// <summary>The ids of the messages that arrived unread. Reading one does not take it off this list.</summary>
    public List<string> UnreadMessages { get; private set; } = [];

    public void UpdateMessages(BLXObjectArray messageArray)
    {
        foreach (var element in messageArray.Objects)
        {
            if (element.GetString(NET.ResponseInboxBase.Message.MESSAGE_ID) is not { } id)
                continue;
            var message = Messages.GetOrAdd(id, _ => new InboxMessageData(id));
            message.Update(element);
            if (!message.IsRead && !UnreadMessages.Contains(id))
                UnreadMessages.Add(id);
        }
    }

    public void DeleteMessage(string id)
    {
        Messages.Remove(id);
        UnreadMessages.Remove(id);
    }

    public void Clear() => (Messages, UnreadMessages) = ([], []);

    /// <summary>Newest first.</summary>
    public List<InboxMessageData> GetSortedInboxMessages() =>
        [.. Messages.Values.OrderByDescending(message => message.Timestamp)];

    public List<InboxMessageData> GetSortedMessagesOfTypes(params byte[] messageTypes) =>
        GetSortedInboxMessages().FindAll(message => messageTypes.Contains(message.MessageType));

    public List<InboxMessageData> GetSortedMessagesWithExclusions(params byte[] messageTypes) =>
        GetSortedInboxMessages().FindAll(message => !messageTypes.Contains(message.MessageType));
}
