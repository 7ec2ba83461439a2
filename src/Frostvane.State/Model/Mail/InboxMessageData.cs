/*
 * Holds one message and refreshes it from a server object. Update reads the common fields first
 * and then, depending on the message type, the fields that only this type carries. A missing key
 * leaves the earlier value, so an object with just an id and a read flag is enough to mark a
 * message as read.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseInboxBase.Message;

namespace Frostvane.State.Model.Mail;

/// <summary>One message of the inbox.</summary>
public sealed class InboxMessageData(string id)
{
    public string Id { get; private set; } = id;
    public string? Sender { get; set; }
    public string? Recipient { get; set; }
    public DateTime Timestamp { get; set; }
    public bool IsSticky { get; set; }
    public bool IsRead { get; set; }
    public string? ImageName { get; set; }
    /// <summary>
    /// Decides which of the fields below Update fills; the others keep their defaults.
    /// </summary>
    public byte MessageType { get; set; }
    public string? Title { get; set; }
    public string? Body { get; set; }
    public string? SocialGroupID { get; set; }

    public string? PlayerName { get; set; }

    /// <summary>A <see cref="PlayerBidStatus"/>.</summary>
    public byte ContractOfferResponse { get; set; }

    public void Update(IBLXObject source)
    {
        Id = source.GetString(Key.MESSAGE_ID) ?? Id;
        Sender = source.GetString(Key.SENDER_TEAM_ID) ?? Sender;
        Recipient = source.GetString(Key.RECIPIENT_TEAM_ID) ?? Recipient;
        Timestamp = source.GetDateTime(Key.TIMESTAMP) ?? Timestamp;
        IsSticky = source.GetBoolean(Key.IS_STICKY) ?? IsSticky;
        IsRead = source.GetBoolean(Key.IS_READ) ?? IsRead;
        ImageName = source.GetString(Key.IMAGE_NAME) ?? ImageName;
        MessageType = source.GetByte(Key.MESSAGE_TYPE) ?? MessageType;

        // Has to follow the read of MessageType above. When the source names no type, the one
        // stored earlier picks the case.
        switch (MessageType)
        {
            case InboxMessageType.CONTRACT_OFFER_MESSAGE:
                PlayerName = source.GetString(Key.ContractOfferMessage.PLAYER_NAME) ?? PlayerName;
                ContractOfferResponse =
                    source.GetByte(Key.ContractOfferMessage.CONTRACT_RESPONSE_CODE) ?? ContractOfferResponse;
                break;
            case InboxMessageType.SOCIAL_INVITE_MESSAGE:
                SocialGroupID = source.GetString(Key.SocialInviteMessage.SOCIAL_GROUP_ID) ?? SocialGroupID;
                break;
            // These three types share the title and body keys of the issue message.
            case InboxMessageType.DIRECT_MESSAGE or InboxMessageType.UPDATE_MESSAGE or InboxMessageType.ISSUE_MESSAGE:
                Title = source.GetString(Key.IssueMessage.TITLE) ?? Title;
                Body = source.GetString(Key.IssueMessage.BODY) ?? Body;
                break;
        }
    }
}
