using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.Role;

namespace Frostvane.State.Model.Configuration;

/// <summary>How much each skill counts towards the skill average of each role.</summary>
public sealed class PlayerRoleSkillWeights
{
    private readonly Dictionary<PlayerSkillWeights.SkillRole, List<Weight<byte, byte>>> roleWeights = [];

    public void Update(BLXObjectArray roles)
    {
        foreach (var (index, role) in roles.Objects.Index())
        {
            if (!role.TryGetObjectArray(Key.SKILL_WEIGHTS, out var weights))
                continue;

            // The place in the array names the role; the element's own type field does not.
            var list = GetOrCreateList((PlayerSkillWeights.SkillRole)(index + 1));
            list.Clear();
            foreach (var weight in weights.Objects)
            {
                if (
                    weight.TryGetByte(Key.Weight.TYPE, out var type)
                    && weight.TryGetByte(Key.Weight.VALUE, out var value)
                )
                    list.Add(new(type, value));
            }
        }
    }

    public List<Weight<byte, byte>> GetOrCreateList(PlayerSkillWeights.SkillRole skillRole) =>
        roleWeights.GetOrAdd(skillRole, _ => []);

    /// <summary>The weights of every role from wing to coach; empty for a role that the server has not described.</summary>
    /// <remarks>Always all five, so that a role after a missing one is still found at its place.</remarks>
    public Weight<byte, byte>[][] ToArray() =>
        [
            .. Enumerable
                .Range(1, (int)PlayerSkillWeights.SkillRole.Coach)
                .Select(role => roleWeights.GetValueOrDefault((PlayerSkillWeights.SkillRole)role)?.ToArray() ?? []),
        ];

    public float GetWeightedAverageSkill(byte playerPosition, IEnumerable<ISkill> skills) =>
        PlayerSkillWeights.GetWeightedAverageSkill(playerPosition, ToArray(), [.. skills]);
}
