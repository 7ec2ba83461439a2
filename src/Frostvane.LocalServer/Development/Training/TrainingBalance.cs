using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Development.Training;

/// <summary>The "training" section of the balance file: what a training does for a player.</summary>
/// <param name="TeamTrainingsPerDay">Team trainings a day, one in each row of the screen; academy trainings alike.</param>
/// <param name="BasicCardUsesPerDay">How often a permanent drill card may be used in a server day.</param>
/// <param name="GroupSkills">How many of his skills a team or academy training raises for each player.</param>
/// <param name="GroupGain">The points that a team or academy drill adds to each of those skills, at most.</param>
/// <param name="IndividualGain">The points that an individual drill adds to each skill that it trains, at most.</param>
/// <param name="HeadroomAbovePotential">How far a skill may rise above the player's potential.</param>
/// <param name="GroupEnergyLoss">Energy points that a team or academy training costs each player.</param>
/// <param name="IndividualEnergyLoss">Energy points that an individual training costs the player.</param>
/// <param name="LogDays">How many days the log keeps.</param>
public sealed record TrainingBalance(
    int TeamTrainingsPerDay,
    int BasicCardUsesPerDay,
    int GroupSkills,
    float GroupGain,
    float IndividualGain,
    float HeadroomAbovePotential,
    byte GroupEnergyLoss,
    byte IndividualEnergyLoss,
    int LogDays
)
{
    public static TrainingBalance Current => Balance.Section<TrainingBalance>("training");
}
