namespace Frostvane.State.Messaging.Requests;

/// <summary>The requests of the inbox.</summary>
public static class InboxRequests
{
    public static void RequestFullInbox(Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.FULL_INBOX).Send(ServerMessageType.FULL_INBOX, callback, "Inbox");

    public static void RequestReadMessage(string id) =>
        MessageManager.SendMessage(
            new BLXDatabase(ClientRequests.MARK_INBOX_MESSAGE_AS_READ).Add(
                NET.RequestMarkInboxMessageAsRead.MESSAGE_OBJECT_ID,
                id
            ),
            true
        );

    public static void RequestDeleteMessage(string id, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.DELETE_INBOX_MESSAGE)
            .Add(NET.RequestDeleteInboxMessage.MESSAGE_OBJECT_ID, id)
            .Send(ServerMessageType.DELETE_INBOX_MESSAGE, callback, "Delete message");
}
