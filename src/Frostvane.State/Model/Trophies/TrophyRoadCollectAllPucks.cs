using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.TrophyRoadTrophy;

namespace Frostvane.State.Model.Trophies;

/// <summary>Every puck of a trophy road collected.</summary>
public sealed class TrophyRoadCollectAllPucks() : Trophy(TrophyType.TROPHY_ROAD_COLLECT_ALL_PUCKS)
{
    public byte TrophyRoadID { get; set; }

    public override TrophyRoadCollectAllPucks CreateFrom(ushort identifier) => new();

    public override bool UpdateFrom(IBLXObject source)
    {
        TrophyRoadID = source.GetByte(Key.TROPHY_ROAD_ID) ?? TrophyRoadID;
        return base.UpdateFrom(source);
    }

    protected override bool IsAlike(Trophy other) => true;
}
