using Frostvane.Protocol.Codes;

namespace Frostvane.Client.UI.Localisation;

/// <summary>The translation keys of skills and positions on the player cards.</summary>
public static class TranslationKeys
{
    private const string SkillPrefix = "general.player_information.player_attributes.";

    // The keys are the shipped ones, misspellings included ("tachnique", "communicátion").
    private static readonly Dictionary<int, string> s_skillEndings = new()
    {
        [PlayerSkillType.PLAYER_SHOOTING] = "shooting",
        [PlayerSkillType.PLAYER_PASSING] = "passing",
        [PlayerSkillType.PLAYER_TECHNICS] = "tachnique",
        [PlayerSkillType.PLAYER_CHECKING] = "checking",
        [PlayerSkillType.PLAYER_MARKING] = "marking",
        [PlayerSkillType.PLAYER_HITTING] = "tackling",
        [PlayerSkillType.PLAYER_LEADERSHIP] = "leadership",
        [PlayerSkillType.PLAYER_SPEED] = "speed",
        [PlayerSkillType.PLAYER_STRENGTH] = "strength",
        [PlayerSkillType.PLAYER_FITNESS] = "fitness",
        [PlayerSkillType.PLAYER_COOLNESS] = "coolness",
        [PlayerSkillType.PLAYER_DISCIPLINE] = "discipline",
        [PlayerSkillType.GOALIE_COMMUNICATION] = "communicátion",
        [PlayerSkillType.GOALIE_REFLEXES] = "reflexes",
        [PlayerSkillType.GOALIE_POSITIONING] = "positioning",
        [PlayerSkillType.GOALIE_STICKHANDLING] = "stickhandling",
        [PlayerSkillType.GOALIE_STRENGTH] = "strength",
        [PlayerSkillType.GOALIE_REBOUNDCONTROLL] = "rebound_control",
        [PlayerSkillType.GOALIE_AGGRESSIVENESS] = "aggressiveness",
        [PlayerSkillType.GOALIE_FITNESS] = "fitness",
        [PlayerSkillType.GOALIE_COOLNESS] = "coolness",
        [PlayerSkillType.PLAYER_FACEOFF] = "faceoff",
        [PlayerSkillType.PLAYER_WORK_RATE] = "teamwork",
        [PlayerSkillType.PLAYER_CREATIVITY] = "creativity",
        [PlayerSkillType.PLAYER_MOVEMENT] = "movement",
        [PlayerSkillType.GOALIE_CONCENTRATION] = "concentration",
        [PlayerSkillType.GOALIE_BALANCE] = "balance",
        [PlayerSkillType.GOALIE_BLOCKER] = "blocker",
        [PlayerSkillType.GOALIE_GLOVE] = "glove",
        [PlayerSkillType.GOALIE_AGILITY] = "agility",
        [PlayerSkillType.GOALIE_1_ON_1] = "oneonone",
        [PlayerSkillType.GOALIE_VISION] = "vision",
    };

    // Whole keys by skill id, so that a card's row finds its key without building it.
    private static readonly string?[] s_skills = Keys();

    private static readonly string[] s_shortPositions = ["G", "D", "LW", "C", "RW", "COACH"];

    /// <summary>The key of a skill id from 1 to 70; "-" for any other.</summary>
    public static string GetPlayerSkillKey(int skill) =>
        skill >= 0 && skill < s_skills.Length && s_skills[skill] is { } key ? key : "-";

    /// <summary>"G", "D", "LW", "C", "RW" or "COACH", shown as it is; "-" for any other position.</summary>
    public static string GetPlayerPositionShortKey(int position) =>
        position >= 0 && position < s_shortPositions.Length ? s_shortPositions[position] : "-";

    private static string?[] Keys()
    {
        var keys = new string?[s_skillEndings.Keys.Max() + 1];
        foreach (var (skill, ending) in s_skillEndings)
            keys[skill] = SkillPrefix + ending;
        return keys;
    }
}
