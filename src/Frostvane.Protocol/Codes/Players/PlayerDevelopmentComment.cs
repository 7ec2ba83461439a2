namespace Frostvane.Protocol.Codes;

/// <summary>The coach's verdict on a player's recent gains (blue) and losses (red).</summary>
public static class PlayerDevelopmentComment
{
    public const byte NO_COMMENT = 0;
    public const byte EMPTY_NEW_RECRUIT = 1;
    public const byte EMPTY = 2;
    public const byte RED_FROM_INJURY = 3;
    public const byte RED_FROM_INJURY_AND_4_OR_MORE_GAINED = 4;
    public const byte RED_FROM_AGE_MORE_BLUE = 5;
    public const byte RED_FROM_AGE_AND_MORE_REDS_THAN_BLUE = 6;
    public const byte ONLY_REDS_FROM_AGE = 7;
    public const byte ONLY_BLUE_UP_TO_6 = 8;
    public const byte ONLY_BLUE_MORE_THAN_6 = 9;
}
