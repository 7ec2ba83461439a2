/*
 * Adds league and division to the inherited season and placement, and replaces the inherited
 * refusal to merge with a comparison of its own.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.FVXLeagueChampionTrophy;

namespace Frostvane.State.Model.Trophies;

/// <summary>A top placement in a league. Those of different seasons count as one kind.</summary>
public sealed class FVXLeagueChampionTrophy() : FVXGrandChampionTrophy(TrophyType.LEAGUE_CHAMPION)
{
    public byte LeagueID { get; set; }
    public byte DivisionLevel { get; set; }

    public override FVXLeagueChampionTrophy CreateFrom(ushort identifier) => new();

    public override IReadOnlyList<ushort> GetBlueprintIdentifiers() => [TrophyType.LEAGUE_CHAMPION];

    public override bool UpdateFrom(IBLXObject source)
    {
        base.UpdateFrom(source);
        LeagueID = source.GetByte(Key.LEAGUE_ID) ?? LeagueID;
        DivisionLevel = source.GetByte(Key.DIVISION_LEVEL) ?? DivisionLevel;
        return true;
    }

    /// <summary>
    /// SeasonNumber is not compared: first place in the same league and division in seasons 3 and 4
    /// becomes one entry with Amount 2, which keeps the season of the entry already held.
    /// </summary>
    public override bool TryMerge(Trophy other) =>
        other.TrophyID == TrophyID
        && other is FVXLeagueChampionTrophy trophy
        && trophy.Placement == Placement
        && trophy.LeagueID == LeagueID
        && trophy.DivisionLevel == DivisionLevel
        && Absorb(other);
}
