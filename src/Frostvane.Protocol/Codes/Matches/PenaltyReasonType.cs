/*
 * Numbers the offences from 1 to 27 without gaps and leaves zero unassigned, so a default byte
 * names no offence. The code tells what was done, while the severity has its own codes in
 * PenaltyType. The two sets overlap and must not be mixed: 5 is ELBOWING here and MATCH there.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The offence behind a penalty.</summary>
public static class PenaltyReasonType
{
    public const byte CLIPPING = 1;
    public const byte CROSSCHECKING = 2;
    public const byte DIVING = 3;
    public const byte DELAY_OF_GAME = 4;
    public const byte ELBOWING = 5;
    public const byte GOALKEEPER_INTERFERENCE = 6;
    public const byte HIGHSTICKING = 7;
    public const byte HOLDING = 8;
    public const byte HOLDING_THE_STICK = 9;
    public const byte HOOKING = 10;
    public const byte INTERFERENCE = 11;
    public const byte KNEEING = 12;
    public const byte PUCK_OUT = 13;
    public const byte ROUGHING = 14;
    public const byte SLASHING = 15;
    public const byte THROWING_STICK = 16;
    public const byte TRIPPING = 17;
    public const byte UNSPORTSMANLIKE_CONDUCT = 18;
    /// <summary>
    /// The nearly alphabetical order of the names ends at 18, so look a code up by its value.
    /// </summary>
    public const byte BOARDING = 19;
    public const byte BUTT_ENDING = 20;
    public const byte CHECKING_FROM_BEHIND = 21;
    public const byte FIGHTING = 22;
    public const byte CHECK_TO_HEAD = 23;
    public const byte SPEARING = 24;
    public const byte ABUSE_OF_OFFICIAL = 25;
    public const byte TOO_MANY_MEN = 26;
    public const byte CHARGING = 27;
}
