namespace Frostvane.Client.Features.Home.Cards.Model;

/// <summary>The kind of a home card. The numbers are written to the card file, so they never change.</summary>
public enum NotificationType : ushort
{
    NONE = 0,
    TOURNAMENT = 1,
    UPGRADE_FACILITIES = 2,
    UPGRADE_ARENA = 3,
    SIGN_SPONSOR = 4,
    YOUTH_ACADEMY = 5,
    SCOUT_OFFICE = 6,
    TRAINING = 7,
    HEAD_OFFICE = 8,
    NEW_CHAT_MESSAGE = 9,
    SOCIAL_LEAGUE = 10,
    INJURED_LINEUP_PLAYER = 11,
    INJURED_SPECIAL_TEAMS_PLAYER = 12,
    UNOPENED_CARD_PACK = 13,
    EXPIRING_CONTRACT = 14,
    ACTIVE_PLAYER_ANALYSIS = 15,
    PLAYER_ANALYSIS_FINISHED = 16,
    PLAYER_ANALYSIS_SKILL_BONUS_AVAILABLE = 17,
    START_UPGRADE_BUILDING = 18,
    UPGRADING_BUILDING = 19,
    FINISHED_UPGRADE_BUILDING = 20,
    BUILDING_AVAILABLE_ACADEMY_SLOTS = 21,
    TEAM_TRAINING_AVAILABLE = 22,
    INDIVIDUAL_TRAINING_AVAILABLE = 23,
    PLAY_CHALLENGE = 24,
    LAST_SOCIAL_LEAGUE_RANKING = 25,
}

/// <summary>Where a home card stands in its manager.</summary>
public enum NotificationState : byte
{
    Inactive = 0,
    Active = 1,
    Dismissed = 2,
    Expired = 3,
}

/// <summary>Marks the home card family, so that the factory finds every card class.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class NotificationAttribute : Attribute;
