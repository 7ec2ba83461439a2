using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;

namespace Frostvane.Client.Features.Players.Cards;

/// <summary>The texts that cards show for positions, skills and coach abilities.</summary>
internal static class CardTexts
{
    public static string Translate(string key) => Translation.Instance?.GetString(key) ?? key;

    public static string PositionShortString(byte position) =>
        Translate(TypeToStringUtility.PositionShortString(position));

    public static string PositionString(byte position) => Translate(TypeToStringUtility.PositionString(position));

    public static string SkillName(byte skill) => Translate(TranslationKeys.GetPlayerSkillKey(skill));

    public static string CoachAbilityName(byte ability) => Translate(EngineUtilities.GetCoachAbilityNameAsKey(ability));

    public static string CoachAbilityDescription(byte ability) =>
        Translate(EngineUtilities.GetCoachAbilityDescriptionAsKey(ability));
}
