/*
 * Adds a placement to the championship, with amount and season filled first through the chain of
 * base calls. Merging stays refused here, but a subclass may allow it, as the league trophy does.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.FVXGrandChampionTrophy;

namespace Frostvane.State.Model.Trophies;

/// <summary>A top placement among all clubs in one season.</summary>
public class FVXGrandChampionTrophy(ushort trophyID) : FVXChampionTrophy(trophyID)
{
    public FVXGrandChampionTrophy()
        : this(TrophyType.FVX_GRAND_CHAMPION) { }

    public byte Placement { get; set; }

    public override FVXGrandChampionTrophy CreateFrom(ushort identifier) => new();

    public override IReadOnlyList<ushort> GetBlueprintIdentifiers() => [TrophyType.FVX_GRAND_CHAMPION];

    public override bool UpdateFrom(IBLXObject source)
    {
        base.UpdateFrom(source);
        // Without a placement in the message, first place is assumed.
        Placement = source.GetByte(Key.PLACEMENT) ?? 1;
        return true;
    }
}
