/*
 * Adds a fan club's name and three colours to a season's championship. Merging stays refused as
 * inherited, so each such title is an entry of its own.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.TopTeamInClubTrophy;

namespace Frostvane.State.Model.Trophies;

/// <summary>The best team of a fan club in one season.</summary>
public sealed class TopTeamInClubTrophy() : FVXChampionTrophy(TrophyType.FVX_TOP_IN_CLUB_SEASON)
{
    public string Color1 { get; set; } = "";
    public string Color2 { get; set; } = "";
    public string Color3 { get; set; } = "";
    public string ClubName { get; set; } = "";

    public override TopTeamInClubTrophy CreateFrom(ushort identifier) => new();

    public override IReadOnlyList<ushort> GetBlueprintIdentifiers() => [TrophyType.FVX_TOP_IN_CLUB_SEASON];

    public override bool UpdateFrom(IBLXObject source)
    {
        base.UpdateFrom(source);
        // A colour or name that the message omits keeps its current value, which is empty on a new
        // trophy.
        Color1 = source.GetString(Key.COLOR_1) ?? Color1;
        Color2 = source.GetString(Key.COLOR_2) ?? Color2;
        Color3 = source.GetString(Key.COLOR_3) ?? Color3;
        ClubName = source.GetString(Key.CLUB_NAME) ?? ClubName;
        return true;
    }
}
