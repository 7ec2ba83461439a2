namespace Frostvane.Protocol.Codes;

/// <summary>How a game was decided.</summary>
public static class GameEndType
{
    public const byte NORMAL = 0;
    public const byte OVERTIME = 1;
    public const byte WALKOVER = 2;
}
