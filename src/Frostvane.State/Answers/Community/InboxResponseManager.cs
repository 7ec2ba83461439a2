/*
 * Applies full, partial and delete messages to the shared DataCollection.Inbox. The full form
 * empties the inbox and then runs the partial handler, so both read the same message array.
 */
namespace Frostvane.State.Answers.Community;

/// <summary>Keeps the inbox in step with the server.</summary>
public sealed class InboxResponseManager : ResponseManager
{
    public InboxResponseManager()
    {
        AddUpdate(ServerMessageType.FULL_INBOX, FullInboxResponse);
        AddUpdate(ServerMessageType.DELETE_INBOX_MESSAGE, DeleteInboxMessageResponse);
        AddUpdate(ServerMessageType.INBOX_UPDATE, InboxUpdateResponse);
    }

    private static void FullInboxResponse(BLXDatabase message, ResponseData request)
    {
        // The inbox is emptied before the array is looked for, so a full answer without one leaves
        // it empty, while a partial update without one changes nothing.
        DataCollection.Inbox.Clear();
        InboxUpdateResponse(message, request);
    }

    private static void DeleteInboxMessageResponse(BLXDatabase message, ResponseData request)
    {
        if (message.GetString(NET.ResponseDeleteInboxMessage.MESSAGE_OBJECT_ID) is { } id)
            DataCollection.Inbox.DeleteMessage(id);
    }

    private static void InboxUpdateResponse(BLXDatabase message, ResponseData request)
    {
        if (message.GetObjectArray(NET.ResponseInboxBase.MESSAGES) is { } messages)
            DataCollection.Inbox.UpdateMessages(messages);
    }
}
