/*
 * Adds the season number to the base trophy. TryMerge is not overridden here, so the base's
 * refusal holds and two of these stay separate entries in a collection, even when they are of the
 * same season.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.FVXChampionTrophy;

namespace Frostvane.State.Model.Trophies;

/// <summary>The championship of one season.</summary>
public class FVXChampionTrophy(ushort trophyID) : Trophy(trophyID)
{
    public FVXChampionTrophy()
        : this(TrophyType.FVX_CHAMPION) { }

    public ushort SeasonNumber { get; set; }

    public override FVXChampionTrophy CreateFrom(ushort identifier) => new();

    public override IReadOnlyList<ushort> GetBlueprintIdentifiers() => [TrophyType.FVX_CHAMPION];

    public override bool UpdateFrom(IBLXObject source)
    {
        base.UpdateFrom(source);
        SeasonNumber = source.GetUInt16(Key.SEASON_NUMBER) ?? SeasonNumber;
        return true;
    }
}
