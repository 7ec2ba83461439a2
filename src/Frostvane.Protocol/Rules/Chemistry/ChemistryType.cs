namespace Frostvane.Protocol.Rules;

/// <summary>What two neighbours can have in common.</summary>
public static class ChemistryType
{
    public const byte MENTALITY = 0;
    public const byte SPECIAL_SKILL = 1;
    public const byte NATIONALITY = 2;
}
