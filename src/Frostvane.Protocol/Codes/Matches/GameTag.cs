namespace Frostvane.Protocol.Codes;

/// <summary>Marks the scripted games of new and returning managers.</summary>
public static class GameTag
{
    public const byte NO_TAG = 0;
    public const byte ONBOARDING_1 = 1;
    public const byte ONBOARDING_2 = 2;
    public const byte ONBOARDING_3 = 3;
    public const byte RETURNING_GAME = 4;
}
