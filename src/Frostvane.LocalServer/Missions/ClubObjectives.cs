namespace Frostvane.LocalServer.Missions;

/// <summary>A club's season missions and achievements, with the progress counted so far.</summary>
public sealed class ClubObjectives
{
    public required string Id { get; init; }

    /// <summary>When the missions of the current season run out; new ones are drawn then.</summary>
    public DateTime SeasonEnds { get; set; }
    public int SeasonNumber { get; set; }
    public List<StoredObjective> Missions { get; set; } = [];
    public List<StoredObjective> Achievements { get; set; } = [];

    /// <summary>Every mission claimed, also those of seasons whose missions have been dealt anew since.</summary>
    public int MissionsClaimed { get; set; }
}

/// <summary>One mission or achievement as the client is told of it.</summary>
public sealed class StoredObjective
{
    /// <summary>The mission's id, or the achievement's type.</summary>
    public ushort Type { get; set; }
    public byte Category { get; set; }
    public byte Weight { get; set; }
    public DateTime Expires { get; set; }
    public bool Claimed { get; set; }

    /// <summary>For an achievement: the levels claimed so far and the number of levels.</summary>
    public byte Level { get; set; }
    public byte MaxLevel { get; set; }
    public List<StoredCriterion> Criteria { get; set; } = [];
    public List<StoredReward> Rewards { get; set; } = [];

    public bool IsMaxLevel => MaxLevel > 0 && Level >= MaxLevel;
    public bool IsCompleted => Criteria.All(criterion => criterion.Completed >= criterion.Required);
}

public sealed class StoredCriterion
{
    public ushort Type { get; set; }
    public byte? SubType { get; set; }
    public int Required { get; set; }

    /// <summary>
    /// A mission's is never above <see cref="Required"/>: the client compares some kinds for equality. An
    /// achievement's is the whole count, which its next level goes on from.
    /// </summary>
    public int Completed { get; set; }
    public byte Extra1 { get; set; }
    public int Extra2 { get; set; }

    public void Count(int amount, bool capped = true) =>
        Completed = (int)Math.Clamp((long)Completed + amount, 0, capped ? Required : int.MaxValue);
}

/// <param name="Type">A <see cref="Protocol.Codes.RewardType"/>: cash, coins or an item.</param>
/// <param name="Pack">For an item: the kind of card pack, which goes into the inventory unopened.</param>
public sealed record StoredReward(byte Type, int Amount, ushort Pack = 0);

/// <summary>The world's switch for dealing season missions; without it every club gets them.</summary>
public sealed class MissionSettings
{
    public const string Key = "missions";

    public string Id { get; init; } = Key;
    public bool SeasonMissions { get; set; } = true;
}
