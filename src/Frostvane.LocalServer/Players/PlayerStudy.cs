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

    public bool IsRunning(DateTime now) => Pending && End > now;
}
