/*
 * Maps a player's position to a role, picks that role's weight list and averages his skills by it.
 * The first GetWeightedAverageSkill does the arithmetic for any weights, and the second only
 * chooses the list.
 */
using Frostvane.Protocol.Codes;

namespace Frostvane.Protocol.Rules;

/// <summary>A player's overall skill, weighted by what his role needs.</summary>
public static class PlayerSkillWeights
{
    /// <summary>
    /// The order is part of the contract, as the numeric value minus one indexes the caller's
    /// weight lists.
    /// </summary>
    public enum SkillRole : byte
    {
        Default,
        Wing,
        Center,
        Defender,
        Goalie,
        Coach,
    }

    public static SkillRole SkillRoleFromPlayerPosition(byte playerPosition) =>
        playerPosition switch
        {
            PlayerPosition.GOALIE => SkillRole.Goalie,
            PlayerPosition.DEFENDER => SkillRole.Defender,
            PlayerPosition.LEFT_WING or PlayerPosition.RIGHT_WING => SkillRole.Wing,
            PlayerPosition.CENTER => SkillRole.Center,
            PlayerPosition.COACH => SkillRole.Coach,
            _ => SkillRole.Default,
        };

    /// <summary>A weight whose skill the player lacks does not count.</summary>
    public static float GetWeightedAverageSkill(IEnumerable<Weight<byte, byte>> weights, IReadOnlyList<ISkill> skills)
    {
        var sum = 0;
        var total = 0f;
        foreach (var weight in weights)
        {
            // Skipped before either sum changes, so a missing skill does not pull the average down
            // as a zero would.
            if (skills.FirstOrDefault(skill => skill.Type == weight.Type) is not { } found)
                continue;
            sum += weight.Value;
            total += found.Value * weight.Value;
        }
        // Weights 3 and 1 on skills of 80 and 40 give 280 / 4 = 70. If nothing matched, the result
        // is 0 rather than a division by zero.
        return sum == 0 ? 0 : total / sum;
    }

    /// <param name="roleWeights">One list for each role from <see cref="SkillRole.Wing"/> on.</param>
    public static float GetWeightedAverageSkill(
        byte playerPosition,
        IReadOnlyList<IEnumerable<Weight<byte, byte>>> roleWeights,
        IReadOnlyList<ISkill> skills
    )
    {
        var role = SkillRoleFromPlayerPosition(playerPosition);
        // Default has no list and returns 0 before indexing. Goalie, with value 4, reads index 3,
        // and a shorter list throws.
        return role == SkillRole.Default ? 0 : GetWeightedAverageSkill(roleWeights[(int)role - 1], skills);
    }
}
