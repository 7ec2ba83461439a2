using Frostvane.Protocol.Rules;

namespace Frostvane.LocalServer.Clubs;

/// <summary>One of a player's special skills: its <see cref="Protocol.Codes.SpecialSkill.Type"/> and its strength from 0 to 100.</summary>
public sealed class SpecialSkillSlot : ISpecialSkill
{
    public byte Type { get; set; }
    public byte Value { get; set; }
    public byte UnlockLevel { get; set; }
    public bool IsActive { get; set; } = true;
}
