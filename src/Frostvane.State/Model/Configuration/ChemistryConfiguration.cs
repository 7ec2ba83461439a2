/*
 * Holds the chemistry bonuses and form thresholds, and fills them from a server object that may be
 * partial. UpdateFrom passes each received value through the local function Take, which keeps the
 * held value when none came and records in found whether any did.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.ChemistryConfiguration;

namespace Frostvane.State.Model.Configuration;

/// <summary>The values behind line chemistry and hot or cold form.</summary>
public sealed class ChemistryConfiguration : IChemistryConfiguration, IBLXObjectDeserializable
{
    public byte MatchRatingAmountToUseForTemperatureCalculations { get; set; }
    public float MentalityPercentageBonus { get; set; }
    public float SpecialSkillPercentageBonus { get; set; }
    public float NationalityPercentageBonus { get; set; }
    public byte ColdRatingThreshold { get; set; }
    public byte HotRatingThreshold { get; set; }

    /// <summary>Returns whether the object held any of the values.</summary>
    public bool UpdateFrom(IBLXObject source)
    {
        // Captured and changed by Take, so it has its final value only after the last assignment
        // below.
        var found = false;
        MatchRatingAmountToUseForTemperatureCalculations = Take(
            source.GetByte(Key.MATCH_RATING_AMOUNT_TO_USE_FOR_TEMPERATURE_CALCULATIONS),
            MatchRatingAmountToUseForTemperatureCalculations
        );
        MentalityPercentageBonus = Take(source.GetFloat(Key.MENTALITY_PERCENTAGE_BONUS), MentalityPercentageBonus);
        SpecialSkillPercentageBonus = Take(
            source.GetFloat(Key.SPECIAL_SKILL_PERCENTAGE_BONUS),
            SpecialSkillPercentageBonus
        );
        NationalityPercentageBonus = Take(
            source.GetFloat(Key.NATIONALITY_PERCENTAGE_BONUS),
            NationalityPercentageBonus
        );
        ColdRatingThreshold = Take(source.GetByte(Key.COLD_RATING_THRESHOLD), ColdRatingThreshold);
        HotRatingThreshold = Take(source.GetByte(Key.HOT_RATING_THRESHOLD), HotRatingThreshold);
        // False means that no key was present and all held values are unchanged.
        return found;

        T Take<T>(T? received, T held)
            where T : struct
        {
            // Accumulates with |=, so a later missing value does not undo an earlier hit. A
            // received zero counts as found.
            found |= received.HasValue;
            return received ?? held;
        }
    }
}
