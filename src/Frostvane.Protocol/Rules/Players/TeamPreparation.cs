/*
 * Adds up a start value, weighted energy and morale, and training bonuses, then subtracts a
 * penalty for each injured player.
 */
namespace Frostvane.Protocol.Rules;

/// <summary>How ready a team is for its next match, from 0 to 100.</summary>
public static class TeamPreparation
{
    public sealed record Config(
        float StartValue,
        float EnergyWeight,
        float MoraleWeight,
        float PenaltyInjuredPlayers,
        float DailyTraining,
        float ExtraTraining
    )
    {
        /// <summary>The fraction of the scale that is left for energy and morale.</summary>
        public float remainingPrep => (100 - (StartValue + DailyTraining + ExtraTraining)) * 0.01f;
    }

    public sealed record Parameters(
        float averageEnergy,
        float averageMorale,
        int numOfInjuredPlayers,
        bool dailyTrainingPerformed,
        bool extraTrainingPerformed
    );

    public static byte CalculateTeamPreparation(Config config, Parameters parameters)
    {
        // Both training bonuses are held back from this share even when not earned. Start 20 and
        // bonuses of 10 and 10 leave 0.6, so energy 80 at weight 0.5 adds 24.
        var value =
            config.StartValue
            + config.remainingPrep * parameters.averageEnergy * config.EnergyWeight
            + config.remainingPrep * parameters.averageMorale * config.MoraleWeight;
        if (parameters.dailyTrainingPerformed)
            value += config.DailyTraining;
        if (parameters.extraTrainingPerformed)
            value += config.ExtraTraining;
        value -= config.PenaltyInjuredPlayers * parameters.numOfInjuredPlayers;
        // Halves round to the even number, so 62.5 gives 62. Clamping comes before the cast
        // because a byte cannot hold a negative total.
        return (byte)Math.Clamp(Math.Round(value, MidpointRounding.ToEven), 0, 100);
    }
}
