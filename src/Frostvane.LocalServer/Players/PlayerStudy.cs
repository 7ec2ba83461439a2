namespace Frostvane.LocalServer.Players;

/// <summary>What the club's coach has found out about a player's potential, and the analysis under way.</summary>
public sealed class PlayerStudy
{
    /// <summary>The analysis that runs or ran last; both equal when none runs.</summary>
    public DateTime Start { get; set; }
    public DateTime End { get; set; }

    /// <summary>An analysis was started and its stage has not been revealed yet.</summary>
    public bool Pending { get; set; }

    /// <summary>How many skills the finished analyses have revealed, in the order of the skill ids.</summary>
    public int Revealed { get; set; }

    /// <summary>The coach's comment on the player, 1 to 9; 0 before the first analysis.</summary>
    public byte Comment { get; set; }

    /// <summary>The talks about his next contract: offers turned down, and the day they ended.</summary>
    public byte Refusals { get; set; }
    public DateTime? TalksEnded { get; set; }

    /// <summary>The skill points gained and lost on each recent day that changed any, oldest first; none before.</summary>
    public List<SkillDay>? Days { get; set; }

    public bool IsRunning(DateTime now) => Pending && End > now;

    /// <summary>Adds a change to its server day, and forgets the days that the value chart no longer shows.</summary>
    public void Record(DateTime now, float gained, float lost)
    {
        var days = Days ??= [];
        days.RemoveAll(day => day.Date < now.Date.AddDays(-DaysKept));
        var today = days.FindIndex(day => day.Date == now.Date);
        if (today < 0)
            days.Add(new(now.Date, gained, lost));
        else
            days[today] = days[today] with { Gained = days[today].Gained + gained, Lost = days[today].Lost + lost };
    }

    /// <summary>The chart's week and the day before it, which shares its first column with today.</summary>
    public const int DaysKept = 8;
}

/// <summary>The skill points that one server day gave and took.</summary>
public sealed record SkillDay(DateTime Date, float Gained, float Lost);
