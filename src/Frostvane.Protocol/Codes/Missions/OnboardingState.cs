/*
 * Numbers the steps from 1 to 10 and puts FINISHED at 0, so a default byte reads as finished and a
 * test for the end must compare with 0, not with the highest value.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The steps that a new manager goes through.</summary>
public static class OnboardingState
{
    public const byte FINISHED = 0;
    public const byte REGISTRATION = 1;
    public const byte DRAFT_PLAYERS = 2;
    public const byte SIGN_COACH = 3;
    public const byte OPEN_STARTER_PACK = 4;
    public const byte ADD_PLAYER_TO_LINEUP = 5;
    public const byte ASSIGN_TRAINING = 6;
    public const byte ACTIVATE_TEAM_BOOSTERS = 7;
    public const byte REGISTER_NAME = 8;
    public const byte ONBOARDING_GAME = 9;
    public const byte RATE_GAME = 10;
}
