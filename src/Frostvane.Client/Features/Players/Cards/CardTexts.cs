using Frostvane.Client.UI.Localisation;

namespace Frostvane.Client.Features.Players.Cards;

/// <summary>The texts that cards show for positions, skills and coach abilities.</summary>
internal static class CardTexts
{
    private const string AbilityPrefix = "general.team_information.staff_members.special_skills.";

    public static string Translate(string key) => Translation.Instance?.GetString(key) ?? key;

    public static string PositionShortString(byte position) => TypeToStringUtility.PositionShortString(position);

    public static string PositionString(byte position) => Translate(TypeToStringUtility.PositionString(position));

    public static string SkillName(byte skill) => Translate(TranslationKeys.GetPlayerSkillKey(skill));

    // TODO(runtime): the ability's short name comes from EngineUtilities.GetCoachAbilityNameAsKey once it exists.
    public static string CoachAbilityName(byte ability) => Translate($"{AbilityPrefix}{ability}_name");

    public static string CoachAbilityDescription(byte ability) => Translate($"{AbilityPrefix}{ability}_desc");
}
