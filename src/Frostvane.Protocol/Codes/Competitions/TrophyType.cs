/*
 * Numbers the kinds of trophy from 1 to 9 as ushort, two bytes wide, unlike the byte codes of the
 * cups and leagues, so the width matters when one is written or read.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The kinds of trophy.</summary>
public static class TrophyType
{
    public const ushort FVX_CHAMPION = 1;
    public const ushort PROMOTION = 2;
    public const ushort FVX_GRAND_CHAMPION = 3;
    public const ushort FVX_TOP_IN_CLUB_SEASON = 4;
    public const ushort CHALLENGE = 5;
    public const ushort TROPHY_ROAD_FINISH_ALL_GAMES = 6;
    public const ushort TROPHY_ROAD_COLLECT_ALL_PUCKS = 7;
    public const ushort LEAGUE_CHAMPION = 8;
    public const ushort TOURNAMENT = 9;
}
