/*
 * Holds one player's result from a training message until it is applied. Update only fills this
 * object from the message; Apply then writes the energy loss, academy gain and skill values to the
 * target player, so Update has to come first.
 */
using Key = Frostvane.Protocol.Identifiers.NET.wTrainingEvent.Player;

namespace Frostvane.State.Model.Training;

/// <summary>What one training did for one player.</summary>
public sealed class PlayerTrainingData(PlayerData targetPlayer)
{
    public PlayerData TargetPlayer { get; } = targetPlayer;

    /// <summary>In points; full energy is 100.</summary>
    public byte EnergyLoss { get; set; }
    public float AverageBefore { get; set; }
    public float AverageAfter { get; set; }
    public float AcademyCumulativeGain { get; set; }
    public List<PlayerSkillData> SkillIncreases { get; } = [];

    public void Update(IBLXObject source)
    {
        EnergyLoss = source.GetByte(Key.ENERGY_LOSS) ?? EnergyLoss;
        AverageBefore = source.GetFloat(Key.AVERAGE_BEFORE) ?? AverageBefore;
        AverageAfter = source.GetFloat(Key.AVERAGE_AFTER) ?? AverageAfter;
        AcademyCumulativeGain = source.GetFloat(Key.CUMULATIVE_ACADEMY_TRAINING_GAIN) ?? AcademyCumulativeGain;
        // Skills are appended, so a second Update on the same object would list them twice.
        foreach (var element in source.GetObjects(Key.SKILLS))
        {
            var skill = new PlayerSkillData();
            skill.TrainingUpdate(element);
            SkillIncreases.Add(skill);
        }
    }

    public void Apply()
    {
        TargetPlayer.ReduceEnergy(EnergyLoss);
        TargetPlayer.CumulativeAcademyGain = AcademyCumulativeGain;
        foreach (var increase in SkillIncreases)
        {
            // A skill the player does not hold is skipped, and Max keeps a value from falling:
            // 52.4 held against 52.1 reported stays 52.4.
            if (TargetPlayer.Skills.TryGetValue(increase.Type, out var skill))
                skill.FloatValue = Math.Max(skill.FloatValue, increase.ValueAfter);
        }
        TargetPlayer.SetDirty();
    }
}
