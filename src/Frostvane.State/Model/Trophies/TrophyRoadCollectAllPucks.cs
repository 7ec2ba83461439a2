/*
 * Records that a trophy road's pucks were all collected, with the road's ID beside the base
 * amount.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.TrophyRoadTrophy;

namespace Frostvane.State.Model.Trophies;

/// <summary>Every puck of a trophy road collected.</summary>
public sealed class TrophyRoadCollectAllPucks() : Trophy(TrophyType.TROPHY_ROAD_COLLECT_ALL_PUCKS)
{
    public byte TrophyRoadID { get; set; }

    public override TrophyRoadCollectAllPucks CreateFrom(ushort identifier) => new();

    public override IReadOnlyList<ushort> GetBlueprintIdentifiers() => [TrophyType.TROPHY_ROAD_COLLECT_ALL_PUCKS];

    public override bool UpdateFrom(IBLXObject source)
    {
        base.UpdateFrom(source);
        TrophyRoadID = source.GetByte(Key.TROPHY_ROAD_ID) ?? TrophyRoadID;
        return true;
    }

    /// <summary>
    /// The type alone decides, so trophies of roads 1 and 2 become one entry with Amount 2 that
    /// keeps its own road ID.
    /// </summary>
    public override bool TryMerge(Trophy other) => other.TrophyID == TrophyID && Absorb(other);
}
