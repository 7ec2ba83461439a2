namespace Frostvane.Protocol.Rules;

/// <summary>A shared mentality. It is active only while the line plays that strategy.</summary>
public sealed class MentalityChemistry(byte mentality) : Chemistry(ChemistryType.MENTALITY)
{
    public IReadOnlyList<byte> Mentalities { get; } = [mentality];
}
