namespace Frostvane.Protocol.Codes;

/// <summary>Progress in the daily cup.</summary>
public static class DailyCupStatus
{
    public const byte NO_WINS = 0;
    public const byte ONE_WIN = 1;
    public const byte TWO_WINS = 2;
    public const byte THREE_WINS = 3;
}
