/*
 * Gives each timed cup its own byte code, from 1 to 50 in one run, with TOURNAMENT set apart at
 * 255. Zero names no cup, so an unset byte matches none of them. Related cups are not always
 * neighbours, so test for a family by listing its codes rather than by comparing against a range.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The timed cups.</summary>
public static class ChallengeType
{
    public const byte NORMAL_CHALLENGE_1 = 1;
    /// <summary>
    /// The hours are in the name only; the code itself is 2, and the 8H cup is 3.
    /// </summary>
    public const byte CHALLENGE_4H = 2;
    public const byte CHALLENGE_8H = 3;
    public const byte SOCIAL_WEEKEND = 4;
    /// <summary>
    /// Easter cups take 5 to 8, but EASTER_CHALLENGE is 22.
    /// </summary>
    public const byte EASTER_CHICKEN = 5;
    public const byte EASTER_BUNNY = 6;
    public const byte EASTER_EGG = 7;
    public const byte EASTER_CHAMP = 8;
    public const byte SEASON_50_CELEBRATION = 9;
    public const byte SPONSOR_CHALLENGE_1 = 10;
    public const byte SPONSOR_CHALLENGE_2 = 11;
    /// <summary>
    /// This code splits the sponsor cups: the first two are 10 and 11, the third is 13 and not 12.
    /// </summary>
    public const byte TROPHY_ROAD = 12;
    public const byte SPONSOR_CHALLENGE_3 = 13;
    public const byte BLACK_WEEK = 14;
    public const byte BLACK_FRIDAY = 15;
    public const byte CYBER_MONDAY = 16;
    public const byte VASKO_CHALLENGE = 17;
    public const byte NEW_YEARS_CHALLENGE = 18;
    public const byte INTERNATIONALS_CHALLENGE = 19;
    public const byte ST_PATRICKS_CHALLENGE = 20;
    public const byte KING_OF_SPRING = 21;
    public const byte EASTER_CHALLENGE = 22;
    public const byte TOURNAMENT_CHALLENGE = 23;
    public const byte PRESEASON_1 = 24;
    public const byte PRESEASON_2 = 25;
    public const byte OKTOBERFEST_OPEN_QUALIFIERS = 26;
    public const byte HALLOWEEN_CUP = 27;
    public const byte MOVEMBER_CUP = 28;
    public const byte TEAM_OF_THE_YEAR_QUALIFIERS = 29;
    public const byte BOXING_DAY = 30;
    public const byte EUROPE_QUALIFIERS_1 = 31;
    public const byte EUROPE_QUALIFIERS_2 = 32;
    public const byte NORTH_AMERICA_QUALIFIERS_1 = 33;
    public const byte NORTH_AMERICA_QUALIFIERS_2 = 34;
    public const byte ENERGY_QUALIFIERS = 35;
    /// <summary>
    /// World cup codes run from 36 to 50. The country qualifiers end at 48, followed by the rest of
    /// the world and the beginners' cup.
    /// </summary>
    public const byte WORLDCUP_FINLAND_QUALIFIER = 36;
    public const byte WORLDCUP_LATVIA_QUALIFIER = 37;
    public const byte WORLDCUP_AUSTRIA_QUALIFIER = 38;
    public const byte WORLDCUP_CANADA_QUALIFIER = 39;
    public const byte WORLDCUP_CZECHIA_QUALIFIER = 40;
    public const byte WORLDCUP_DENMARK_QUALIFIER = 41;
    public const byte WORLDCUP_FRANCE_QUALIFIER = 42;
    public const byte WORLDCUP_GERMANY_QUALIFIER = 43;
    public const byte WORLDCUP_NORWAY_QUALIFIER = 44;
    public const byte WORLDCUP_SLOVAKIA_QUALIFIER = 45;
    public const byte WORLDCUP_SWEDEN_QUALIFIER = 46;
    public const byte WORLDCUP_SWITZERLAND_QUALIFIER = 47;
    public const byte WORLDCUP_USA_QUALIFIER = 48;
    public const byte WORLDCUP_REST_OF_THE_WORLD_QUALIFIER = 49;
    public const byte WORLDCUP_BEGINNERS = 50;
    /// <summary>
    /// The largest value a byte can hold, well clear of the numbered cups.
    /// </summary>
    public const byte TOURNAMENT = 255;
}
