namespace Frostvane.Client.Features.Onboarding;

/// <summary>The stages of a freshly created club, inside the main scene.</summary>
public enum OnboardingStages
{
    CREATE_TEAM = 0,
    REGISTER_TEAM = 1,
    CHOOSE_COUNTRY = 2,
    PLAYER_SUMMARY = 3,
    CONGRATULATIONS = 4,
    GAME_INFO = 5,
    DONE = 1000,
}
