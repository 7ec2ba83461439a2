namespace Frostvane.Protocol.Codes;

/// <summary>The competition that a game belongs to.</summary>
public static class GameType
{
    public const byte NOT_PLAYED = 0;
    public const byte RANKED_LEAGUE_GAME = 1;
    public const byte DAILY_CUP_GAME = 2;
}
