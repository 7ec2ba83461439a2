/*
 * Turns a drill's number into the translation key of its name, with a suffix for two goalie
 * drills. Numbers 0 to 19 index the team drills directly, 100 to 115 index the single-skill drills
 * after 100 is taken off, and the remaining known numbers are written out one by one. Any other
 * number gives the Missing text, which is not a key.
 */
using Frostvane.Client.UI.Localisation;

namespace Frostvane.Client.Features.Shop.Cards;

/// <summary>The names of the training drills.</summary>
public static class FVXCardType
{
    public const string Missing = "[MISSING TRAINING SUB-TYPE]";

    /// <summary>
    /// A drill's number is its position here, so a new entry in the middle would rename those after
    /// it. The 20 entries fill the range 0 to 19 exactly, and the bounds in
    /// GetTrainingSubTypeStringById have to change with the length.
    /// </summary>
    private static readonly string[] TeamDrills =
    [
        "offense_counterattacking",
        "offense_passing",
        "offense_puck_control",
        "offense_1_on_1_shooting",
        "offense_skate_and_shoot",
        "defense_tackling",
        "offense_puck_transportation",
        "defense_general_defense",
        "defense_forechecking",
        "offense_powerplay",
        "defense_defensive_skating",
        "defense_trap_play",
        "physical_agility_training",
        "physical_lift_weights",
        "physical_long_run",
        "physical_stretching",
        "physical_lateral_sprints",
        "mental_video_analysis",
        "mental_team_building",
        "mental_tactics",
    ];

    // The attribute words of the single-skill drills 100 to 115; "tachnique" is the key's own spelling.
    private static readonly string[] SingleDrills =
    [
        "shooting",
        "passing",
        "tachnique",
        "faceoff",
        "checking",
        "marking",
        "tackling",
        "teamwork",
        "speed",
        "strength",
        "fitness",
        "movement",
        "leadership",
        "coolness",
        "discipline",
        "creativity",
    ];

    /// <summary>
    /// Number 3 gives the key ending in "offense_1_on_1_shooting", and 103 reads entry 3 of the
    /// other list, "faceoff". Numbers 102 and 135 give the same key; only the suffix from
    /// GetTrainingSubTypeAppendingString tells them apart.
    /// </summary>
    public static string GetTrainingSubTypeStringById(int id) =>
        id switch
        {
            >= 0 and <= 19 => "club.training_facilities.drill." + TeamDrills[id],
            >= 100 and <= 115 => "general.player_information.player_attributes." + SingleDrills[id - 100],
            130 => "general.player_information.skills.attack",
            131 => "general.player_information.skills.defense",
            132 => "general.player_information.skills.fitness",
            133 => "general.player_information.skills.mentality",
            134 => "general.player_information.skills.goaltending",
            135 => "general.player_information.player_attributes.tachnique",
            150 => "club.training_facilities.drill.goalkeeper",
            151 => "club.training_facilities.drill.general",
            _ => Missing,
        };

    /// <summary>The goalie drills say so after their name.</summary>
    public static string GetTrainingSubTypeAppendingString(int id) =>
        id is 134 or 135 ? " (" + TypeToStringUtility.PositionShortString(0) + ")" : "";
}
