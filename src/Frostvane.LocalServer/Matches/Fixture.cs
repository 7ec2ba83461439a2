using Frostvane.LocalServer.Matches.Simulation;

namespace Frostvane.LocalServer.Matches;

/// <summary>One game, from the moment it is drawn until it leaves the history; stored under its id.</summary>
public sealed class Fixture
{
    public required string Id { get; init; }

    /// <summary>A <see cref="Protocol.Codes.GameType"/>.</summary>
    public required byte GameType { get; init; }

    /// <summary>A <see cref="Protocol.Codes.GameTag"/>; for a cup game its <see cref="ChallengeType"/>.</summary>
    public byte GameTag { get; init; }

    /// <summary>Changed only when a slot changes hands; the game is then put back into its table.</summary>
    public required string Home { get; set; }
    public required string Guest { get; set; }
    public required DateTime KickOff { get; set; }

    /// <summary>The season's number, and the round within it; 0 for a cup game.</summary>
    public int Season { get; init; }
    public byte Round { get; init; }
    public byte LeagueId { get; init; }
    public int Division { get; init; }

    /// <summary>Played in full, event by event, because a manager may watch it.</summary>
    public bool Watched { get; set; }

    /// <summary>The sides as they were at kick-off: line-ups by slot, and who was dressed.</summary>
    /// <remarks>
    /// Set whole at kick-off, as a copy of the side's line-up, and never changed. Most of a season's fixtures are still
    /// to play, so the empty ones, read from the world by the thousand, all share one empty instance; a line-up that
    /// was read grows as it is read, and its copy takes only the room that its slots need.
    /// </remarks>
    public IReadOnlyDictionary<byte, string> HomeLineup
    {
        get;
        set => field = Kept(value);
    } = NoLineup;

    public IReadOnlyDictionary<byte, string> GuestLineup
    {
        get;
        set => field = Kept(value);
    } = NoLineup;

    public IReadOnlyList<MatchPerson> HomePeople
    {
        get;
        set => field = value.Count == 0 ? [] : value;
    } = [];

    public IReadOnlyList<MatchPerson> GuestPeople
    {
        get;
        set => field = value.Count == 0 ? [] : value;
    } = [];

    /// <summary>
    /// Known from the kick-off on. A game that nobody watches gets one drawn to agree with its score, so that its
    /// summary can be opened from its division; a watched one keeps only its summary's events after the final whistle.
    /// </summary>
    public MatchResult? Result { get; set; }
    public int HomeGoals { get; set; }
    public int GuestGoals { get; set; }
    public MatchDecision Decision { get; set; }

    /// <summary>For a game that nobody watched, each side's goals by period (overtime fourth, a shoot-out fifth).</summary>
    public int[]? HomePeriodGoals { get; set; }
    public int[]? GuestPeriodGoals { get; set; }

    /// <summary>
    /// For a game that nobody watched, each side's figures by period, drawn with its goals so that its summary reads
    /// like a game; games played quickly before these were kept have only <see cref="HomePeriodGoals"/>.
    /// </summary>
    public List<Simulation.PeriodStatistics>? HomePeriods { get; set; }
    public List<Simulation.PeriodStatistics>? GuestPeriods { get; set; }

    /// <summary>Set at the final whistle, once the result has been booked.</summary>
    public bool Finished { get; set; }
    public DateTime End { get; set; }

    public Outcome? HomeOutcome { get; set; }
    public Outcome? GuestOutcome { get; set; }

    /// <summary>Set with the score; a walkover is won without a goal.</summary>
    public bool HomeWon { get; set; }

    private static readonly IReadOnlyDictionary<byte, string> NoLineup = new Dictionary<byte, string>().AsReadOnly();

    private static IReadOnlyDictionary<byte, string> Kept(IReadOnlyDictionary<byte, string> lineup) =>
        lineup.Count == 0 ? NoLineup : new Dictionary<byte, string>(lineup);

    public bool Started => Result is not null || Finished;

    public bool Involves(string clubId) => Home == clubId || Guest == clubId;

    public bool IsHome(string clubId) => Home == clubId;

    public string Opponent(string clubId) => Home == clubId ? Guest : Home;

    public bool Won(string clubId) => IsHome(clubId) ? HomeWon : !HomeWon;

    public Outcome? OutcomeOf(string clubId) =>
        Home == clubId ? HomeOutcome
        : Guest == clubId ? GuestOutcome
        : null;
}

/// <summary>What a game brought one side: ranking points, money and the state of its players.</summary>
/// <param name="BasePoints">Before the league's multiplier.</param>
/// <param name="Energy">The line-up's average energy at kick-off and at the end, 0 to 100.</param>
public sealed record Outcome(
    int PointsBefore,
    int BasePoints,
    byte Multiplier,
    byte GoalBonus,
    byte CleanSheetBonus,
    MatchIncome Income,
    ushort Coins,
    byte EnergyAtStart,
    byte EnergyAtEnd,
    byte MoraleAtStart,
    byte MoraleAtEnd,
    byte Injuries
)
{
    public int TotalPoints => GoalBonus + CleanSheetBonus + BasePoints * Multiplier;
}

/// <summary>A home game's gate: who came, where they sat and what they paid.</summary>
public sealed record MatchIncome(
    int Seats,
    int SeatsIncome,
    int Stands,
    int StandsIncome,
    int Vip,
    int VipIncome,
    int Food
)
{
    public static MatchIncome None { get; } = new(0, 0, 0, 0, 0, 0, 0);

    public int Attendance => Seats + Stands + Vip;
    public int Total => SeatsIncome + StandsIncome + VipIncome + Food;
}
