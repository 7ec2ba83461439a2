/*
 * Fixes the one-byte result codes, numbered 0 to 25 without gaps or repeats. They are compile-time
 * constants, so the compiler copies each value into the code that uses it, and a changed number
 * reaches a dependent assembly only when that is rebuilt.
 */
namespace Frostvane.Protocol.Identifiers;

/// <summary>The general result codes. Some answers give them their own meanings, in tables nested in <see cref="NET"/>.</summary>
public static class ResponseCode
{
    /// <summary>
    /// A byte that was never assigned holds 0 and so reads as this code.
    /// </summary>
    public const byte UNKNOWN = 0;
    public const byte SESSION_EXPIRED_OR_INVALID = 1;
    public const byte EMAIL_ALREADY_REGISTERED = 2;
    public const byte INVALID_EMAIL_OR_PASSWORD = 3;
    public const byte SERVER_ERROR = 4;
    public const byte MALFORMED = 5;
    public const byte FAILED = 6;
    /// <summary>
    /// Success is 7, not 0, so a test for zero or non-zero can't tell success from failure.
    /// </summary>
    public const byte SUCCEEDED = 7;
    public const byte TEAM_ALREADY_REGISTERED = 8;
    public const byte TEAM_MATCH_LOCK = 9;
    public const byte TIME_OUT = 10;
    public const byte INVALID_RECOVERY_CODE = 11;
    public const byte REJECTED = 12;
    public const byte FACEBOOK_ID_ALREADY_REGISTERED_OR_NULL = 13;
    public const byte CONNECTION_CLOSED = 14;
    public const byte DAILY_CUP_ALREADY_CLAIMED = 15;
    public const byte DAILY_CUP_NOT_ENOUGH_WINS = 16;
    public const byte UNAVAILABLE = 17;
    public const byte EXPIRED = 18;
    public const byte OUT_OF_SYNC = 19;
    public const byte TEAM_IS_NOT_REGISTERED = 20;
    public const byte INVALID_ACCOUNT_TYPE = 21;
    public const byte TOO_MANY_PLAYERS = 22;
    public const byte TOO_MANY_CARDS = 23;
    public const byte FANS_NO_CLUB_REGISTERED = 24;
    public const byte INVALID_APPLE_TOKEN = 25;
}
