using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Development;

/// <summary>The "development" section of the balance file: what the arena is built from and what each building
/// offers at its level.</summary>
public sealed record DevelopmentBalance(
    ArenaBalance Arena,
    ScoutingBalance Scouting,
    AcademyBalance Academy,
    HeadOfficeBalance HeadOffice
)
{
    public static DevelopmentBalance Current => Balance.Section<DevelopmentBalance>("development");

    /// <summary>The entry for a level from 1; the last one stands for every higher level.</summary>
    public static T ByLevel<T>(IReadOnlyList<T> values, byte level) =>
        values[Math.Clamp(level - 1, 0, values.Count - 1)];
}

/// <summary>The arena's pieces: each level is built from <see cref="PerLevel"/> of them, taken in turn from the list,
/// dearer and slower by the growth factors with every level. The first capacity is made of <see cref="BasePlaces"/>,
/// places by capacity type, which add up to it.</summary>
public sealed record ArenaBalance(
    int BaseCapacity,
    Dictionary<byte, int> BasePlaces,
    int PerLevel,
    double CostGrowth,
    double TimeGrowth,
    List<ArenaPiece> Pieces
);

/// <summary>One kind of arena piece: the figure it raises and, for seats and stands, the places it adds.</summary>
public sealed record ArenaPiece(byte Property, int Value, byte CapacityProperty, int Capacity, long Cost, int Minutes);

/// <summary>The scout office: transfer offers by level, the position types that a refresh can aim at by level, the
/// scouted stars (one a slot, each this much above the squad) and the hours until the next free refresh.</summary>
public sealed record ScoutingBalance(
    List<byte> Spots,
    List<byte> TargetedUnlock,
    List<int> StarLevels,
    int OfferSpread,
    int FreeRefreshHours,
    int OfferHours
);

/// <summary>The youth academy: the position types open to a recruit by level, the recruits' quality by level, and
/// their age and first contract.</summary>
public sealed record AcademyBalance(
    List<byte> Selection,
    List<byte> Quality,
    int ProspectLevel,
    int Youngest,
    int Oldest,
    int ContractDays
);

/// <summary>The head office: candidates and their skill by level, how long a list of candidates holds, and the
/// sponsor deal that the office can get at each level.</summary>
public sealed record HeadOfficeBalance(
    List<byte> Candidates,
    List<byte> CoachSkill,
    int CandidateHours,
    List<byte> SponsorCardsMin,
    List<byte> SponsorCardsMax,
    List<int> SponsorCashMin,
    List<int> SponsorCashMax
);
