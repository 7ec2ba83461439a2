using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Development;

/// <summary>The "facilities" section of the balance file: what each level of a building costs and how long it takes.</summary>
/// <param name="Costs">The cash that raises a building from level i + 1 to i + 2.</param>
/// <param name="Minutes">How long that upgrade takes; the list ends at the highest level.</param>
/// <param name="EarlyFinishSeconds">How early the client may ask for a finished upgrade: its clock can run ahead.</param>
public sealed record FacilityBalance(
    long[] Costs,
    int[] Minutes,
    int EarlyFinishSeconds,
    List<StartingBuildCard> StartingBuildCards
)
{
    public static FacilityBalance Current => Balance.Section<FacilityBalance>("facilities");

    /// <summary>The highest level: no upgrade leads on from it.</summary>
    public int MaxLevel => Math.Min(Costs.Length, Minutes.Length) + 1;

    public long CostAt(byte level) => level >= 1 && level < MaxLevel ? Costs[level - 1] : 0;

    public TimeSpan TimeAt(byte level) =>
        level >= 1 && level < MaxLevel ? TimeSpan.FromMinutes(Minutes[level - 1]) : TimeSpan.Zero;
}

/// <summary>Build cards that a new club finds in its inventory.</summary>
public sealed record StartingBuildCard(ushort SubType, int Value, byte Rarity, ushort Amount);
