namespace Frostvane.Protocol.Rules;

/// <summary>One special-skill slot of a player.</summary>
public interface ISpecialSkill
{
    byte Type { get; set; }
    byte Value { get; }
    byte UnlockLevel { get; }
    bool IsActive { get; }
}
