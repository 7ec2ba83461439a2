using System.Numerics;

namespace Frostvane.Protocol.Rules;

/// <summary>Divisions are numbered from 0 as a binary tree, each tier twice as wide as the one above.</summary>
public static class League
{
    public static int GetDivisionTier(int divisionID) => BitOperations.Log2((uint)divisionID + 1);

    /// <summary>The division's index within its tier.</summary>
    public static int GetDivisionTierID(int divisionID) => divisionID - (1 << GetDivisionTier(divisionID)) + 1;
}
