/*
 * Numbers the answers from 0 to 5 without ranking them: ACCEPTABLE_BID is 4, between two refusals,
 * and a default byte reads as UNACCEPTABLE_BID.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>A player's answer to a contract offer.</summary>
public static class PlayerContractResponseCode
{
    public const byte UNACCEPTABLE_BID = 0;
    public const byte UNSATISFYING_CONTRACT_LENGTH = 1;
    public const byte UNSATISFYING_SALARY = 2;
    public const byte END_OF_DICUSSION = 3;
    public const byte ACCEPTABLE_BID = 4;
    public const byte TOO_EARLY_TO_DISCUSS_NEW_CONTRACT = 5;
}
