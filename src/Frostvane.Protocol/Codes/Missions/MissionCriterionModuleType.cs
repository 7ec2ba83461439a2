/*
 * Numbers the conditions that narrow a criterion from 1 to 4; a default ushort names none.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>Extra conditions on a criterion.</summary>
public static class MissionCriterionModuleType
{
    public const ushort MATCH_TYPE = 1;
    public const ushort SKILL_DIFFERENCE = 2;
    public const ushort WIN = 3;
    public const ushort POSITIVE_CONSECUTIVE_PROGRESS = 4;
}
