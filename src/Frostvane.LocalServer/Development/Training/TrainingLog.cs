using System.Text.Json.Serialization;

namespace Frostvane.LocalServer.Development.Training;

/// <summary>The trainings that a club has done, oldest first; stored under the club's id.</summary>
public sealed class TrainingLog
{
    public required string Id { get; init; }
    public List<StoredTraining> Trainings { get; init; } = [];

    /// <summary>The trainings of a type since the start of the server day of <paramref name="now"/>, midnight included.</summary>
    public int CountToday(byte type, DateTime now) =>
        Trainings.Count(training => training.Type == type && training.Date >= now.Date);

    /// <summary>The uses of a drill today, by any slot and any card of that drill; midnight itself is yesterday's.</summary>
    public int DrillUsesToday(ushort subType, DateTime now) =>
        Trainings.Count(training => training.Card.SubType == subType && training.Date > now.Date);

    /// <summary>Whether the player had an individual training today; midnight itself is yesterday's.</summary>
    public bool TrainedAloneToday(string playerId, DateTime now) =>
        Trainings.Exists(training =>
            training.Type == TrainingType.INDIVIDUAL
            && training.Date > now.Date
            && training.Players.Exists(player => player.PlayerId == playerId)
        );
}

/// <summary>One training: its type, when it took place, the drill card and what it did for each player.</summary>
public sealed class StoredTraining
{
    /// <summary>A <see cref="TrainingType"/>.</summary>
    public byte Type { get; init; }
    public DateTime Date { get; init; }
    public required StoredDrill Card { get; init; }
    public List<PlayerResult> Players { get; init; } = [];
}

/// <summary>The identifiers of the drill card that a training used.</summary>
public sealed record StoredDrill(byte Type, ushort SubType, int Value, byte Rarity);

/// <summary>What a training did for one player.</summary>
public sealed class PlayerResult
{
    public required string PlayerId { get; init; }
    public List<SkillChange> Skills { get; init; } = [];
    public float AverageBefore { get; init; }
    public float AverageAfter { get; init; }
    public byte EnergyLoss { get; init; }

    /// <summary>The skill points that the academy's trainings have given him, this one included.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public float AcademyGain { get; init; }
}

/// <summary>One skill before and after a training.</summary>
public sealed record SkillChange(byte Skill, float Before, float After, bool ReachedMax);
