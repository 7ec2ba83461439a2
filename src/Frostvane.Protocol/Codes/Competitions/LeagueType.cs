/*
 * Ranks the leagues from 1 to 12 so that a greater code means a higher league. Within a metal the
 * Roman numeral runs the other way: GOLD_LEAGUE_III is 8 and GOLD_LEAGUE_I is 10.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The leagues, lowest first.</summary>
public static class LeagueType
{
    public const byte QUALIFICATION_LEAGUE = 1;
    public const byte AMATEUR_LEAGUE = 2;
    public const byte PROFESSIONAL_LEAGUE = 3;
    public const byte BRONZE_LEAGUE_II = 4;
    public const byte BRONZE_LEAGUE_I = 5;
    public const byte SILVER_LEAGUE_II = 6;
    public const byte SILVER_LEAGUE_I = 7;
    public const byte GOLD_LEAGUE_III = 8;
    public const byte GOLD_LEAGUE_II = 9;
    public const byte GOLD_LEAGUE_I = 10;
    public const byte ALL_STAR_LEAGUE = 11;
    public const byte CHAMPIONS_LEAGUE = 12;
}
