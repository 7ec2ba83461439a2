using Frostvane.Client.UI.Localisation;

namespace Frostvane.Client.Features.Players.Cards;

/// <summary>The texts that cards show for positions, skills and coach abilities.</summary>
internal static class CardTexts
{
    private const string SkillPrefix = "general.player_information.player_attributes.";
    private const string AbilityPrefix = "general.team_information.staff_members.special_skills.";

    private static readonly string[] ShortPositions = ["G", "D", "LW", "C", "RW", "COACH"];

    private static readonly string[] PositionKeys =
    [
        "general.player_information.player_positions.goaltender",
        "general.player_information.player_positions.defender",
        "general.player_information.player_positions.left_wing",
        "general.player_information.player_positions.center",
        "general.player_information.player_positions.right_wing",
        "general.team_information.staff_members.coach",
    ];

    private static readonly Dictionary<byte, string> Skills = new()
    {
        [1] = "shooting",
        [2] = "passing",
        [3] = "tachnique",
        [5] = "checking",
        [14] = "marking",
        [16] = "tackling",
        [21] = "leadership",
        [23] = "speed",
        [24] = "strength",
        [25] = "fitness",
        [29] = "coolness",
        [30] = "discipline",
        [31] = "communicátion",
        [32] = "reflexes",
        [33] = "positioning",
        [34] = "stickhandling",
        [35] = "strength",
        [36] = "rebound_control",
        [37] = "aggressiveness",
        [51] = "fitness",
        [52] = "coolness",
        [60] = "faceoff",
        [61] = "teamwork",
        [62] = "creativity",
        [63] = "movement",
        [64] = "concentration",
        [65] = "balance",
        [66] = "blocker",
        [67] = "glove",
        [68] = "agility",
        [69] = "oneonone",
        [70] = "vision",
    };

    public static string Translate(string key) => Translation.Instance?.GetString(key) ?? key;

    // TODO(ui): the position and skill tables are TypeToStringUtility's and TranslationKeys'; use those once they exist.
    public static string PositionShortString(byte position) =>
        position < ShortPositions.Length ? ShortPositions[position] : "-";

    public static string PositionString(byte position) =>
        Translate(position < PositionKeys.Length ? PositionKeys[position] : "-");

    public static string SkillName(byte skill) =>
        Translate(Skills.TryGetValue(skill, out var name) ? SkillPrefix + name : "-");

    // TODO(ui): the ability's short name comes from EngineUtilities.GetCoachAbilityNameAsKey once it exists.
    public static string CoachAbilityName(byte ability) => Translate($"{AbilityPrefix}{ability}_name");

    public static string CoachAbilityDescription(byte ability) => Translate($"{AbilityPrefix}{ability}_desc");
}
