using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.FVXLeagueChampionTrophy;

namespace Frostvane.State.Model.Trophies;

/// <summary>A top placement in a league. Those of different seasons count as one kind.</summary>
public sealed class FVXLeagueChampionTrophy() : FVXGrandChampionTrophy(TrophyType.LEAGUE_CHAMPION)
{
    public byte LeagueID { get; set; }
    public byte DivisionLevel { get; set; }

    public override FVXLeagueChampionTrophy CreateFrom(ushort identifier) => new();

    public override bool UpdateFrom(IBLXObject source)
    {
        LeagueID = source.GetByte(Key.LEAGUE_ID) ?? LeagueID;
        DivisionLevel = source.GetByte(Key.DIVISION_LEVEL) ?? DivisionLevel;
        return base.UpdateFrom(source);
    }

    protected override bool IsAlike(Trophy other) =>
        other is FVXLeagueChampionTrophy trophy
        && trophy.Placement == Placement
        && trophy.LeagueID == LeagueID
        && trophy.DivisionLevel == DivisionLevel;
}
