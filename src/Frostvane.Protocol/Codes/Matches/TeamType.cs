/*
 * Separates user teams from bots, onboarding teams and others; USER_TEAM is 0, so a default byte
 * reads as a user team.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>Who runs a team.</summary>
public static class TeamType
{
    public const byte USER_TEAM = 0;
    public const byte BOT_TEAM = 1;
    public const byte ONBOARDING = 2;
    public const byte ONBOARDING_OPPONENT_1 = 3;
    public const byte ONBOARDING_OPPONENT_2 = 4;
    public const byte ONBOARDING_OPPONENT_3 = 5;
    public const byte INACTIVE_TEAM = 6;
    public const byte TROPHY_ROAD_TEAM = 7;
}
