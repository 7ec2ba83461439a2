namespace Frostvane.Protocol.Rules;

/// <summary>A special skill of the link's owner that suits one of the neighbour's.</summary>
public sealed class SpecialSkillChemistry(byte specialSkillID) : Chemistry(ChemistryType.SPECIAL_SKILL)
{
    public byte SpecialSkillID { get; } = specialSkillID;
}
