/*
 * Numbers the causes from 0, so a default byte reads as INJURY.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>Why a skill changed.</summary>
public static class PlayerSkillChangeType
{
    public const byte INJURY = 0;
    public const byte AGE = 1;
    public const byte TRAINING = 2;
    public const byte SPECIAL_ABILITY = 3;
}
