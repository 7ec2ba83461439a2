/*
 * Records that a trophy road's games were all won, with the road's ID beside the base amount.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.TrophyRoadTrophy;

namespace Frostvane.State.Model.Trophies;

/// <summary>Every game of a trophy road won.</summary>
public sealed class TrophyRoadFinishAllGames() : Trophy(TrophyType.TROPHY_ROAD_FINISH_ALL_GAMES)
{
    public byte TrophyRoadID { get; set; }

    public override TrophyRoadFinishAllGames CreateFrom(ushort identifier) => new();

    public override IReadOnlyList<ushort> GetBlueprintIdentifiers() => [TrophyType.TROPHY_ROAD_FINISH_ALL_GAMES];

    public override bool UpdateFrom(IBLXObject source)
    {
        base.UpdateFrom(source);
        TrophyRoadID = source.GetByte(Key.TROPHY_ROAD_ID) ?? TrophyRoadID;
        return true;
    }

    /// <summary>
    /// The road is not compared: an entry for road 1 takes in one for road 2, adds its amount and
    /// keeps ID 1.
    /// </summary>
    public override bool TryMerge(Trophy other) => other.TrophyID == TrophyID && Absorb(other);
}
