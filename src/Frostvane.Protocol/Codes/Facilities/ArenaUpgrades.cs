/*
 * Maps twenty arena upgrade steps to zero-based byte codes. The number in each name is one more
 * than its value, so ArenaUpgrade1 is 0 and ArenaUpgrade20 is 19; code that turns a value into the
 * step number has to add one.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The arena's upgrade steps.</summary>
public static class ArenaUpgrades
{
    public const byte ArenaUpgrade1 = 0;
    public const byte ArenaUpgrade2 = 1;
    public const byte ArenaUpgrade3 = 2;
    public const byte ArenaUpgrade4 = 3;
    public const byte ArenaUpgrade5 = 4;
    public const byte ArenaUpgrade6 = 5;
    public const byte ArenaUpgrade7 = 6;
    public const byte ArenaUpgrade8 = 7;
    public const byte ArenaUpgrade9 = 8;
    public const byte ArenaUpgrade10 = 9;
    public const byte ArenaUpgrade11 = 10;
    public const byte ArenaUpgrade12 = 11;
    public const byte ArenaUpgrade13 = 12;
    public const byte ArenaUpgrade14 = 13;
    public const byte ArenaUpgrade15 = 14;
    public const byte ArenaUpgrade16 = 15;
    public const byte ArenaUpgrade17 = 16;
    public const byte ArenaUpgrade18 = 17;
    public const byte ArenaUpgrade19 = 18;
    public const byte ArenaUpgrade20 = 19;
}
