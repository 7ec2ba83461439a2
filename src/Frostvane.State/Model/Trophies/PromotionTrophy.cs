/*
 * Keeps the league of a promotion, read from the trophy's general first dynamic value instead of a
 * key of its own.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.Trophy;

namespace Frostvane.State.Model.Trophies;

/// <summary>A promotion to a league.</summary>
public sealed class PromotionTrophy() : Trophy(TrophyType.PROMOTION)
{
    public byte LeagueID { get; set; }

    public override PromotionTrophy CreateFrom(ushort identifier) => new();

    public override IReadOnlyList<ushort> GetBlueprintIdentifiers() => [TrophyType.PROMOTION];

    public override bool UpdateFrom(IBLXObject source)
    {
        base.UpdateFrom(source);
        LeagueID = source.GetByte(Key.DYNAMIC_VALUE_1) ?? LeagueID;
        return true;
    }

    /// <summary>
    /// Absorb changes Amount, so it stands last and runs only when type and league match.
    /// </summary>
    public override bool TryMerge(Trophy other) =>
        other.TrophyID == TrophyID && other is PromotionTrophy trophy && trophy.LeagueID == LeagueID && Absorb(other);
}
