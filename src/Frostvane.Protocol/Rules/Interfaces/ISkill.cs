namespace Frostvane.Protocol.Rules;

/// <summary>One skill of a player.</summary>
public interface ISkill
{
    byte Type { get; set; }
    float Value { get; set; }
}
