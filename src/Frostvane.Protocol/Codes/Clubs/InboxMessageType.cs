/*
 * Numbers the kinds of inbox message as single bytes; the values are sparse, so they cannot serve
 * as array indexes.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The kinds of inbox message.</summary>
public static class InboxMessageType
{
    public const byte CONTRACT_OFFER_MESSAGE = 1;
    public const byte DIRECT_MESSAGE = 199;
    public const byte SOCIAL_INVITE_MESSAGE = 200;
    public const byte UPDATE_MESSAGE = 230;
    public const byte ISSUE_MESSAGE = 231;
}
