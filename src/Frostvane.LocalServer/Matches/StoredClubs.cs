/*
 * Answers what a game needs to know of a club straight from the world's club table, and writes a
 * game's outcome back into it. The class keeps no state of its own: each call looks the club up by
 * id, and the readings that depend on time take it from world.Now. SideOf, StrengthOf and Dressing
 * share one test of who can play, available and not injured, so a change to it belongs in all
 * three. A club that is no longer stored gets an empty or neutral answer instead of an exception,
 * and Book passes over it.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Worlds;
using static Frostvane.Protocol.Codes.StrategyType;

namespace Frostvane.LocalServer.Matches;

/// <summary>The clubs as their stored documents hold them.</summary>
public sealed class StoredClubs : IClubRoster
{
    // How a club looks in an old game after it has left the world.
    private static readonly ClubFace Gone = new("Former club", 0, 0, ["808080", "FFFFFF", "808080"], "", 1, 0);

    /// <summary>
    /// Read anew at each use, so a change of the current balance takes effect at once. SideOf,
    /// PeopleOf and Book share it, which keeps the energy a game starts from, shows and settles on
    /// one rate.
    /// </summary>
    private static double Recharge => ClubBalance.Current.EnergyRechargePerHour;

    /// <summary>
    /// The league decides only the level the club is founded at; the caller gets the new club's id.
    /// </summary>
    public string CreateComputerClub(World world, byte leagueId) =>
        ClubFactory.FoundComputerRun(world, region: 0, LeagueBalance.Standard.League(leagueId).Level).Id;

    public void RemoveComputerClub(World world, string clubId)
    {
        // The pattern fails for an unknown id as well as for a manager's club, so neither is
        // touched.
        if (world.Table<Club>().Peek(clubId) is { IsComputerRun: true })
            world.Table<Club>().Remove(clubId);
    }

    public bool Exists(World world, string clubId) => world.Table<Club>().Peek(clubId) is not null;

    /// <summary>
    /// Energy is worked out for this moment and handed over without being stored. The line-up goes
    /// along whole, so it can name players whom the filter has left out of the list.
    /// </summary>
    public MatchSide SideOf(World world, string clubId)
    {
        if (world.Table<Club>().Peek(clubId) is not { } club)
            return new([], new Dictionary<byte, string>(), new());
        var now = world.Now;
        var tactics = club.Tactics;
        return new(
            [
                .. club
                    .Players.Where(player => player.IsAvailable(now) && !player.IsInjured(now))
                    .Select(player => new MatchPlayer(
                        player.Id,
                        player.Position,
                        player.SkillAverage,
                        player.Skills,
                        player.EnergyAt(now, Recharge, club.EnergyUpdated),
                        player.Morale
                    )),
            ],
            club.Lineup,
            new()
            {
                LineStrategies =
                [
                    tactics.Get(INDIVIDUAL_STRATEGY_LINE_1),
                    tactics.Get(INDIVIDUAL_STRATEGY_LINE_2),
                    tactics.Get(INDIVIDUAL_STRATEGY_LINE_3),
                    tactics.Get(INDIVIDUAL_STRATEGY_LINE_4),
                ],
                IceTimes =
                [
                    IceTime(tactics, ICETIME_LINEUP_1),
                    IceTime(tactics, ICETIME_LINEUP_2),
                    IceTime(tactics, ICETIME_LINEUP_3),
                    IceTime(tactics, ICETIME_LINEUP_4),
                ],
                Forechecking = tactics.Get(FORECHECKING_SYSTEM),
                Powerplay = tactics.Get(POWERPLAY_STRATEGY),
                Boxplay = tactics.Get(BOXPLAY_STRATEGY),
                Breakout = tactics.Get(OUT_OF_ZONE),
                ZoneEntry = tactics.Get(INTO_ZONE),
                PullGoalieAtMinutesLeft = tactics.Get(PULL_GOALIE_AT_MINUTES_LEFT),
                Captains = Holders(tactics, TEAM_CAPTAIN, TEAM_ASSISTANT_CAPTAIN_1, TEAM_ASSISTANT_CAPTAIN_2),
                PenaltyTakers = Holders(tactics, PENALTY_TAKER_1, PENALTY_TAKER_2, PENALTY_TAKER_3),
                FaceoffSlots = [.. tactics.FaceOffs.Values],
            }
        )
        {
            Preparation = ClubRatings.Preparation(club, now),
        };
    }

    // The players of SideOf that its line-up dresses, without building the side: every club's is read at each
    // season's start.
    public float StrengthOf(World world, string clubId)
    {
        if (world.Table<Club>().Peek(clubId) is not { } club)
            return 0;
        var now = world.Now;
        // As a set, a player who holds two slots weighs once: skills of 60 and 70 average 65 even
        // if the first is dressed twice.
        var dressed = club.Lineup.Values.ToHashSet();
        var players = club
            .Players.Where(player => player.IsAvailable(now) && !player.IsInjured(now) && dressed.Contains(player.Id))
            .ToList();
        // Average throws on an empty sequence, so a club with nobody fit in its line-up rates 0,
        // as a missing club does.
        return players.Count == 0 ? 0 : players.Average(player => player.SkillAverage);
    }

    public (IReadOnlyDictionary<byte, string> Lineup, IReadOnlySet<string> Fit) Dressing(World world, string clubId)
    {
        if (world.Table<Club>().Peek(clubId) is not { } club)
            return (new Dictionary<byte, string>(), new HashSet<string>());
        var now = world.Now;
        var fit = club
            .Players.Where(player => player.IsAvailable(now) && !player.IsInjured(now))
            .Select(player => player.Id)
            .ToHashSet();
        // Narrows the fit players to those dressed: with a, b and c in the line-up, c injured and
        // d fit but left out, Fit holds a and b.
        fit.IntersectWith(club.Lineup.Values);
        return (club.Lineup, fit);
    }

    public ClubFace FaceOf(World world, string clubId)
    {
        if (world.Table<Club>().Peek(clubId) is not { } club)
            return Gone;
        var jersey = club.Jersey;
        // A computer-run club plays in an arena of the first level; a manager's has grown with his upgrades.
        var arena = world.Table<Development.ClubBuildings>().Peek(clubId)?.Find(BuildingType.ARENA);
        // An empty or missing third colour repeats the first, so there are always three. A club
        // named Polar without an arena name plays in "Polar Arena".
        return new(
            club.Name,
            jersey.Badge,
            jersey.Symbol,
            [jersey.Colour1, jersey.Colour2, jersey.Colour3 is { Length: > 0 } third ? third : jersey.Colour1],
            club.ArenaName is { Length: > 0 } name ? name : $"{club.Name} Arena",
            arena?.Level ?? 1,
            arena is null ? GateBalance.Standard.ArenaCapacity : Development.Arena.ArenaPlan.Capacity(arena)
        );
    }

    public IReadOnlyList<MatchPerson> PeopleOf(World world, string clubId)
    {
        if (world.Table<Club>().Peek(clubId) is not { } club)
            return [];
        var now = world.Now;
        // Neither availability nor injury is tested here, unlike in SideOf. The casts need the
        // clamps to stay within a byte; skill loses its fraction while energy is rounded, so 72.9
        // gives 72 for skill but 73 for energy.
        return
        [
            .. club
                .Players.Where(player => player.IsActive && (player.IsSkater || player.IsGoalie))
                .Select(player => new MatchPerson(
                    player.Id,
                    player.FirstName,
                    player.LastName,
                    player.JerseyNumber,
                    player.Position,
                    player.Nationality,
                    (byte)Math.Clamp(player.SkillAverage, 0, 100),
                    (byte)Math.Clamp(Math.Round(player.EnergyAt(now, Recharge, club.EnergyUpdated)), 0, 100),
                    (byte)Math.Clamp(player.Morale, 0, 100),
                    player.Status == PlayerStatus.ACADEMY_PLAYER
                )),
        ];
    }

    /// <summary>Energy is settled at the kick-off and the game's toll taken from there, as the client reckons it.</summary>
    /// <remarks>A computer-run club rests its players between games, and has no use for money.</remarks>
    public void Book(World world, string clubId, MatchBooking booking)
    {
        if (world.Table<Club>().Find(clubId) is not { IsComputerRun: false } club)
            return;
        // Has to come before the loop, which subtracts from the stored energy: the toll is meant
        // to come off what the player had at kick-off, recharge included.
        club.SettleEnergy(booking.KickOff, Recharge);
        foreach (var played in booking.Side.Players)
        {
            // A player who is no longer with the club is skipped, and the rest are still booked.
            if (club.FindPlayer(played.PlayerId) is not { } player)
                continue;
            // Stops at zero: 12 left and 20 used leaves 0.
            player.Energy = Math.Max(0, player.Energy - played.EnergyUsed);
            // The hours run from kick-off, not from the time of booking: 48 hours after a game
            // begun at 18:00 end at 18:00 two days later. Without a new injury the stored one
            // stays as it is.
            if (played.Injury is { } injury)
                (player.InjuryType, player.InjuryEnd) = (
                    injury.Type,
                    booking.KickOff + TimeSpan.FromHours(injury.Hours)
                );
        }
        // What the wallet did before the game is booked apart from the game's takings, on the day of each.
        Development.HeadOffice.ClubEconomy.Observe(world, club);
        club.Wallet.Cash += booking.Cash;
        club.Wallet.Coins += booking.Coins;
        // Must follow the wallet changes, so that this second look finds the takings in it.
        // LastGameIncome is replaced, not added to, and holds the cash without the coins.
        Development.HeadOffice.ClubEconomy.Observe(world, club, booking.KickOff).LastGameIncome = booking.Cash;
    }

    /// <summary>
    /// Only 1 to 4 pass; everything else becomes 2, so 3 stays 3 while 0 and 7 both give 2.
    /// </summary>
    private static byte IceTime(ClubTactics tactics, byte type) =>
        tactics.Get(type) is >= 1 and <= 4 and var time ? time : (byte)2;

    /// <summary>
    /// Keeps the order of the roles but drops those without a holder, so the list can be shorter
    /// than the roles asked for, or empty.
    /// </summary>
    private static List<string> Holders(ClubTactics tactics, params byte[] roles) =>
        [.. roles.Select(tactics.RoleHolder).OfType<string>()];
}
