namespace Frostvane.LocalServer.Clubs;

/// <summary>A club, run by a manager or by the computer, with its squad, line-up and tactics.</summary>
/// <remarks>A manager's club has the id of the manager's account.</remarks>
public sealed class Club
{
    public required string Id { get; init; }

    /// <summary>The account of the manager; null for a club that the computer runs.</summary>
    public string? ManagerId { get; set; }

    public bool IsComputerRun => ManagerId is null;

    public required string Name { get; set; }
    public ClubJersey Jersey { get; set; } = new();

    /// <summary>A <see cref="Location"/>.</summary>
    public byte Region { get; set; }

    public Wallet Wallet { get; init; } = new();
    public int Experience { get; set; }
    public DateTime Founded { get; init; }
    public string ArenaName { get; set; } = "";

    /// <summary>Everyone on the books: skaters, goalies and the coach.</summary>
    public List<ClubPlayer> Players { get; init; } = [];

    /// <summary>Player ids by <see cref="TeamLineup"/> slot; a slot that is missing is empty.</summary>
    public Dictionary<byte, string> Lineup { get; init; } = [];

    public ClubTactics Tactics { get; init; } = new();

    /// <summary>When the team last trained, and when it last had an extra training; both count for the day.</summary>
    public DateTime LastTraining { get; set; }
    public DateTime LastExtraTraining { get; set; }

    /// <summary>The best squad skill average so far, and the one for which the reward was last claimed.</summary>
    public int AllTimeHighSkillAverage { get; set; }
    public int LastClaimedSkillAverage { get; set; }

    /// <summary>The manager level whose reward was claimed last.</summary>
    public byte LastManagerLevelClaimed { get; set; }

    /// <summary>The time at which every player's stored energy was true; it has recovered since.</summary>
    public DateTime EnergyUpdated { get; set; }

    public ClubPlayer? FindPlayer(string playerId) => Players.Find(player => player.Id == playerId);

    /// <summary>Whom the slot names, if he is still with the club.</summary>
    public ClubPlayer? PlayerIn(byte slot) => Lineup.TryGetValue(slot, out var id) ? FindPlayer(id) : null;

    /// <summary>The players under contract, without transfer offers, academy players or the released.</summary>
    public IEnumerable<ClubPlayer> Squad => Players.Where(player => player.Status == PlayerStatus.ACTIVE_IN_TEAM);

    /// <summary>The players of the squad and the academy, staff aside: the client counts them against its limit.</summary>
    public int CountActivePlayers() => Players.Count(player => player.IsActive && (player.IsSkater || player.IsGoalie));

    /// <summary>Makes the stored energies those of the given time, which becomes the new starting point.</summary>
    /// <remarks>The client works energy out from this time or the newest kick-off, whichever is later: a match
    /// settles the energies at its kick-off before it takes its toll.</remarks>
    public void SettleEnergy(DateTime time, double rechargePerHour)
    {
        if (time <= EnergyUpdated)
            return;
        foreach (var player in Players)
            player.Energy = player.EnergyAt(time, rechargePerHour, EnergyUpdated);
        EnergyUpdated = time;
    }
}
