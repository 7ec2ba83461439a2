/*
 * Numbers the nine units from 0, so a line's value is one below its name: LINE4 is 3.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The units of a line-up.</summary>
public static class TeamLineupCategory
{
    public const byte LINE1 = 0;
    public const byte LINE2 = 1;
    public const byte LINE3 = 2;
    public const byte LINE4 = 3;
    public const byte POWERPLAY1 = 4;
    public const byte POWERPLAY2 = 5;
    public const byte BOXPLAY1 = 6;
    public const byte BOXPLAY2 = 7;
    public const byte GOALIES = 8;
}
