namespace Frostvane.Protocol.Rules;

/// <summary>The balance values of chemistry and form. A bonus of 5 adds 0.05 to a modifier.</summary>
public interface IChemistryConfiguration
{
    byte MatchRatingAmountToUseForTemperatureCalculations { get; }
    float MentalityPercentageBonus { get; }
    float SpecialSkillPercentageBonus { get; }
    float NationalityPercentageBonus { get; }
    byte ColdRatingThreshold { get; }
    byte HotRatingThreshold { get; }
}
