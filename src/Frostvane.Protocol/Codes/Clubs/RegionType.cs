/*
 * Numbers the fan club regions from 0 to 31 without gaps. The order is not alphabetical, and the
 * numbers are unrelated to the country codes in Jersey, so convert between the two by name.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The regions of the fan clubs.</summary>
public static class RegionType
{
    /// <summary>
    /// USA is 0, so a byte left at its default reads as USA rather than as no region.
    /// </summary>
    public const byte USA = 0;
    public const byte SWEDEN = 1;
    public const byte RUSSIA = 2;
    public const byte CZECH_REPUBLIC = 3;
    public const byte FINLAND = 4;
    public const byte CANADA = 5;
    /// <summary>
    /// Not every region is a country: this one and several from 26 up cover wider groups or a
    /// league.
    /// </summary>
    public const byte MIXED = 6;
    public const byte AUSTRIA = 7;
    public const byte BELARUS = 8;
    public const byte DENMARK = 9;
    public const byte ESTONIA = 10;
    public const byte FRANCE = 11;
    public const byte GERMANY = 12;
    public const byte HUNGARY = 13;
    public const byte ITALY = 14;
    public const byte JAPAN = 15;
    public const byte KAZAKHSTAN = 16;
    public const byte LATVIA = 17;
    public const byte LITHUANIA = 18;
    public const byte NORWAY = 19;
    public const byte POLAND = 20;
    public const byte SLOVAKIA = 21;
    public const byte SLOVENIA = 22;
    public const byte SWITZERLAND = 23;
    public const byte UKRAINE = 24;
    public const byte GREAT_BRITAIN = 25;
    public const byte KONTINENTAL = 26;
    public const byte NORTH_AMERICA = 27;
    public const byte NORTH_AMERICA_MINOR = 28;
    public const byte WORLD = 29;
    public const byte WESTERN_HOCKEY_LEAGUE = 30;
}
