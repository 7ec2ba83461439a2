/*
 * Keeps every league slot occupied and answers the client's questions about leagues, divisions and
 * placements. World events fill slots with computer clubs, hand one to a newly founded club, or
 * give one back when an account is deleted; the request handlers only read standings and fixtures
 * and write into the request's answer. A slot is a Standing keyed by club id, and fixtures name
 * the same ids in Home and Guest, so code that changes a slot's holder must rewrite both tables
 * together. Ordering, thresholds and division counts come from LeagueTables, and the sizes and
 * points from LeagueBalance.
 */
using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using Frostvane.Protocol.Rules;
using DivisionKey = Frostvane.Protocol.Identifiers.NET.ResponseDivisionInformation;
using OverviewKey = Frostvane.Protocol.Identifiers.NET.BaseClass.Ranking.Overview;
using PlacementKey = Frostvane.Protocol.Identifiers.NET.ResponseLeaguePlacement;
using RankingKey = Frostvane.Protocol.Identifiers.NET.ResponseRankings.TeamInfo;
using TierKey = Frostvane.Protocol.Identifiers.NET.ResponseLeagueOverview.League.DivisionTier;

namespace Frostvane.LocalServer.Leagues;

/// <summary>The leagues: their slots, filled by computer clubs until managers take them, and what the tables show.</summary>
public static class LeagueFeature
{
    // The leader and this many clubs on either side of the asked one.
    private const int Neighbours = 2;

    /// <summary>
    /// Ties the methods below to the world's events and the client's requests. The roster is
    /// captured by the lambdas, as the events and requests don't carry it; handlers that need no
    /// club names or faces are passed as they are.
    /// </summary>
    public static void Register(Routes routes, World world, IClubRoster roster)
    {
        // Runs on a world that already has clubs too: Fill adds only what a division lacks, so a
        // full world is left as it was.
        world.On<WorldStarted>(_ => FillSlots(world, roster));
        // The founding club has to get its standing here, since placements, streaks and the team
        // answer look it up by club id.
        world.On<ClubFounding>(founding => TakeSlot(world, roster, founding.Account.ClubId));
        world.On<AccountDeleted>(deleted => GiveUpSlot(world, deleted.ClubId));
        world.On<RoomWanted>(_ => MakeRoom(world, roster));
        world.On<TeamAnswering>(team => AddPlace(team.Request.World, team.Request.Answer, team.Club.Id));

        routes.On(
            ClientRequests.LEAGUE_PLACEMENT,
            ServerMessageType.LEAGUE_PLACEMENT,
            request => Place(request, roster)
        );
        routes.On(
            ClientRequests.LEAGUE_OVERVIEW,
            ServerMessageType.LEAGUE_OVERVIEW,
            request => Overview(request, roster)
        );
        routes.On(
            ClientRequests.DIVISION_INFORMATION,
            ServerMessageType.DIVISION_INFORMATION,
            request => DescribeDivision(request, roster)
        );
        routes.On(ClientRequests.DIVISION_TEAM_PLACEMENT, ServerMessageType.DIVISION_TEAM_PLACEMENT, PlaceInDivision);
        routes.On(ClientRequests.GET_WINNING_STREAK, ServerMessageType.GET_WINNING_STREAK, TellStreak);
    }

    /// <summary>Gives every empty slot a computer club, as a new world has nothing but empty slots.</summary>
    public static void FillSlots(World world, IClubRoster roster)
    {
        // League order doesn't matter, but the slots must exist before a founding club looks for
        // one to take.
        var balance = LeagueBalance.Standard;
        foreach (var league in balance.Leagues)
        {
            // The count is read anew at each step, but Fill only adds clubs to a division below
            // it, so the loop doesn't lengthen itself. In a league that isn't tiered it covers the
            // divisions MakeRoom added earlier as well.
            for (var division = 0; division < LeagueTables.Divisions(world, league); division++)
                Fill(world, roster, league, division);
        }
    }

    /// <summary>
    /// Tops a division up to the pool size with new computer clubs. Managed is left unset on them,
    /// which is what lets TakeSlot and MoveIntoDivision pick them later.
    /// </summary>
    private static void Fill(World world, IClubRoster roster, LeagueBalance.LeagueValues league, int division)
    {
        var balance = LeagueBalance.Standard;
        // With a pool of 8 and 5 clubs present, 3 are created; a division that is full gives 0 and
        // the loop does nothing.
        var free = balance.PoolSize - LeagueTables.Division(world, league.Id, division).Count;
        for (; free > 0; free--)
        {
            var clubId = roster.CreateComputerClub(world, league.Id);
            // The random share spreads the clubs out in tables sorted by ranking points. Its upper
            // bound is exclusive: with 1000 starting points, 10 for a win and a multiplier of 2, a
            // club starts between 1000 and 1059.
            world.Table<Standing>()[clubId] = new()
            {
                ClubId = clubId,
                LeagueId = league.Id,
                Division = division,
                RankingPoints = league.StartingPoints + world.Random.Next(balance.Ranking.Win * league.Multiplier * 3),
            };
        }
    }

    /// <summary>
    /// Adds a division of computer clubs to the lowest league without shown divisions, where new managers start, as a full world must: each new
    /// manager takes over a computer club, and games outside the schedule need computer clubs as opponents. The
    /// running season draws its rounds still to come; at the next one the league's ranking spreads the clubs over all
    /// its divisions.
    /// </summary>
    public static void MakeRoom(World world, IClubRoster roster)
    {
        // Tiered leagues are passed over because their number of divisions is fixed by the
        // balance, while LeagueTables.Divisions counts added ones for the others. If the balance
        // has only tiered leagues, the caller gets a refusal.
        var league =
            LeagueBalance.Standard.Leagues.Where(l => !l.Tiered).MinBy(l => l.Id)
            ?? throw new Refusal(ResponseCode.UNAVAILABLE);
        // Divisions are numbered from 0, so the present count is the next free number: with
        // divisions 0 to 2 the new one is 3. It must be read before Fill, which raises the count.
        var division = LeagueTables.Divisions(world, league);
        Fill(world, roster, league, division);
        // Raised after Fill, so that whoever handles it finds the new division's clubs already in
        // the standings.
        world.Raise(new DivisionAdded(league.Id, division));
    }

    /// <summary>A new manager takes over a computer club's slot in the lowest league that has one, record and all.</summary>
    private static void TakeSlot(World world, IClubRoster roster, string clubId)
    {
        // The check below comes before the take. With a pool of 8, 9 computer clubs leave 8
        // afterwards; if only 8 are there, a division is added first, making 16 and leaving 15. It
        // counts the computer clubs of all leagues together.
        var balance = LeagueBalance.Standard;
        // A division's worth of computer clubs stays beside the managers, for opponents and those who come next.
        if (world.Table<Standing>().All.Count(s => !s.Managed) <= balance.PoolSize)
            MakeRoom(world, roster);
        // Divisions without a manager have no entry here; the look-up below reads them as 0, which
        // puts them first.
        var managedPerDivision = world
            .Table<Standing>()
            .All.Where(s => s.Managed)
            .GroupBy(s => (s.LeagueId, s.Division))
            .ToDictionary(group => group.Key, group => group.Count());
        // Within the lowest league that has a computer club, the division with the fewest managers
        // wins, then the lower number. If divisions 0, 1 and 2 hold 2, 1 and 1 managers, the slot
        // comes from division 1. This spreads new managers out instead of filling one division
        // after another.
        var slot = world
            .Table<Standing>()
            .All.Where(s => !s.Managed)
            .OrderBy(s => s.LeagueId)
            .ThenBy(s => managedPerDivision.GetValueOrDefault((s.LeagueId, s.Division)))
            .ThenBy(s => s.Division)
            .First();

        // Kept for the removal at the end, by which time the standing is filed under the new
        // club's id.
        var computer = slot.ClubId;
        Replace(world, computer, clubId, managed: true);
        // The new manager keeps the slot's standings points and results, which the division's
        // table needs to stay consistent with games already played, but not the computer club's
        // ranking points: those start at the league's own value.
        world.Table<Standing>()[clubId].RankingPoints = balance.League(slot.LeagueId).StartingPoints;
        // Last on purpose: by now neither a standing nor a fixture names the computer club any
        // more.
        roster.RemoveComputerClub(world, computer);
    }

    /// <summary>Moves a club into a division of a league, in the slot of the computer club that stands last there.</summary>
    public static void MoveIntoDivision(World world, string clubId, byte leagueId, int division)
    {
        // The table is sorted best first, so the last unmanaged entry is the lowest computer club.
        // When managers hold all of the division's slots nothing happens and the club stays where
        // it is, so a caller can't take the move for granted. A club that is itself that last
        // entry isn't swapped with itself.
        var table = LeagueTables.Division(world, leagueId, division);
        if (table.LastOrDefault(s => !s.Managed) is { } slot && slot.ClubId != clubId)
            SwapSlots(world, clubId, slot.ClubId);
    }

    /// <summary>Moves a club into the slot of another league's club, which takes the first one's slot: records,
    /// ranking points and games change hands with the slots, so every table stays full and every game still has its
    /// two sides.</summary>
    public static void SwapSlots(World world, string clubId, string otherId)
    {
        // Both standings are fetched before either is removed, because each new one is built from
        // the pair. Moved makes new objects rather than changing the old, so the second call still
        // sees the first club's former slot.
        var standings = world.Table<Standing>();
        var (one, other) = (standings[clubId], standings[otherId]);
        standings.Remove(clubId);
        standings.Remove(otherId);
        standings[clubId] = Moved(one, other);
        standings[otherId] = Moved(other, one);

        // Finished games are renamed as well as coming ones, so that they go on matching the
        // record that moved with the slot. The ids are copied to a list first, since the loop
        // writes to the table it would otherwise be walking.
        var fixtures = world.Table<Fixture>();
        foreach (
            var id in fixtures.All.Where(f => f.Involves(clubId) || f.Involves(otherId)).Select(f => f.Id).ToList()
        )
        {
            // Both names are exchanged in one pass. For a game between the two clubs, A at home to
            // B becomes B at home to A; renaming A to B and then B to A in two passes would leave
            // one club on both sides.
            var fixture = fixtures[id];
            fixture.Home = Swapped(fixture.Home);
            fixture.Guest = Swapped(fixture.Guest);
            // Only ever switched on, and only for games not yet started: a swap that involves a
            // manager marks the coming games of both clubs, while one between two computer clubs
            // leaves the mark as it was.
            fixture.Watched |= !fixture.Started && (one.Managed || other.Managed);
            // Put back, so that what is kept of the games by their sides is read anew.
            fixtures[id] = fixture;
        }

        string Swapped(string side) =>
            side == clubId ? otherId
            : side == otherId ? clubId
            : side;
    }

    /// <summary>The club's standing in the other one's slot.</summary>
    private static Standing Moved(Standing club, Standing slot) =>
        new()
        {
            ClubId = club.ClubId,
            LeagueId = slot.LeagueId,
            Division = slot.Division,
            Managed = club.Managed,
            RankingPoints = slot.RankingPoints,
            Strength = club.Strength,
            Points = slot.Points,
            Wins = slot.Wins,
            OvertimeWins = slot.OvertimeWins,
            OvertimeLosses = slot.OvertimeLosses,
            Losses = slot.Losses,
            GoalsFor = slot.GoalsFor,
            GoalsAgainst = slot.GoalsAgainst,
            SeasonRankingPoints = slot.SeasonRankingPoints,
        };

    /// <summary>A deleted manager's club stays in its slot for the computer to run; its coming cup games are off.</summary>
    private static void GiveUpSlot(World world, string clubId)
    {
        // A club without a standing holds no slot, so there is nothing to give up.
        if (world.Table<Standing>().Find(clubId) is not { } standing)
            return;

        // This alone makes the club a computer club to the rest of the code: its slot can be taken
        // over by the next founding club, and it counts towards the reserve that TakeSlot keeps.
        standing.Managed = false;
        // Ranked league games stay, as the other clubs' schedules rely on them, and so do games
        // already started. The ids are listed before the loop because it removes from the same
        // table.
        var fixtures = world.Table<Fixture>();
        foreach (
            var id in fixtures
                .All.Where(f => f.Involves(clubId) && !f.Started && f.GameType != GameType.RANKED_LEAGUE_GAME)
                .Select(f => f.Id)
                .ToList()
        )
            fixtures.Remove(id);
    }

    /// <summary>The team answer's ranking points, league, division and run of results.</summary>
    private static void AddPlace(World world, BLXDatabase team, string clubId)
    {
        // A club without a standing gets none of these fields, and the rest of the team answer is
        // unaffected.
        if (world.Table<Standing>().Peek(clubId) is not { } standing)
            return;

        // Only a tiered league shows its divisions. Elsewhere the division merely serves the
        // schedule, so the client is told -1 rather than the stored number.
        var tiered = LeagueBalance.Standard.League(standing.LeagueId).Tiered;
        team.Add(NET.ResponseTeam.TEAM_RANKING_POINTS, standing.RankingPoints)
            .Add(NET.ResponseTeam.CURRENT_LEAGUE_ID, standing.LeagueId)
            .Add(NET.ResponseTeam.DIVISION_ID, tiered ? standing.Division : -1)
            .Add(NET.ResponseTeam.WINNING_STREAK, standing.Streak);
    }

    /// <summary>Hands a slot, its record and its games to another club.</summary>
    private static void Replace(World world, string from, string to, bool managed)
    {
        // The old standing is held on to before its entry goes, as the new one copies from it.
        // Unlike SwapSlots this is one-way: the club that leaves gets no slot in return, and its
        // strength passes to the newcomer.
        var standings = world.Table<Standing>();
        var old = standings[from];
        standings.Remove(from);
        standings[to] = new()
        {
            ClubId = to,
            LeagueId = old.LeagueId,
            Division = old.Division,
            Managed = managed,
            RankingPoints = old.RankingPoints,
            Strength = old.Strength,
            Points = old.Points,
            Wins = old.Wins,
            OvertimeWins = old.OvertimeWins,
            OvertimeLosses = old.OvertimeLosses,
            Losses = old.Losses,
            GoalsFor = old.GoalsFor,
            GoalsAgainst = old.GoalsAgainst,
        };

        // Past games are renamed along with coming ones, so the inherited results still have their
        // games. Games not yet started become watched when a manager takes over; the mark is never
        // cleared here.
        var fixtures = world.Table<Fixture>();
        foreach (var id in fixtures.All.Where(f => f.Involves(from)).Select(f => f.Id).ToList())
        {
            var fixture = fixtures[id];
            fixture.Home = fixture.Home == from ? to : fixture.Home;
            fixture.Guest = fixture.Guest == from ? to : fixture.Guest;
            fixture.Watched |= managed && !fixture.Started;
            // Put back, so that what is kept of the games by their sides is read anew.
            fixtures[id] = fixture;
        }
    }

    /// <summary>
    /// Finds the standing a request asks about: the club named under the key, or the asking club
    /// itself when the key is missing. A club without a standing is refused, so callers needn't
    /// check for null.
    /// </summary>
    private static Standing StandingNamed(Request request, ushort key) =>
        request.World.Table<Standing>().Peek(request.Message.GetString(key) ?? request.ClubId)
        ?? throw new Refusal(ResponseCode.FAILED);

    /// <summary>
    /// Answers with a club's place, its league's thresholds and a short extract of the table around
    /// it.
    /// </summary>
    private static void Place(Request request, IClubRoster roster)
    {
        var world = request.World;
        var balance = LeagueBalance.Standard;
        var standing = StandingNamed(request, NET.RequestDivisionPlacement.TEAM_ID);
        var league = balance.League(standing.LeagueId);
        // In a league of divisions the placement is the club's place in the division asked for, where it has to play;
        // a league without divisions has one table, whatever is asked.
        if (league.Tiered && request.Message.GetInt32(NET.RequestDivisionPlacement.DIVISION_ID) is { } asked)
            Refusal.Unless(asked == standing.Division, ResponseCode.FAILED);
        // The same table decides the place and the rows shown, so the two can't disagree. The
        // index counts from 0, while the answer and the thresholds count from 1.
        var table = LeagueTables.TableOf(world, standing);
        var place = table.FindIndex(s => s.ClubId == standing.ClubId);
        // The leader is taken on its own, so the window after it starts at index 1 at the earliest
        // and never repeats the leader. At index 0 it takes rows 1 and 2; at index 5 it skips 3
        // and takes 5, which gives rows 3 to 7. Near the table's end it just comes out shorter.
        var shown = table
            .Take(1)
            .Concat(
                table
                    .Skip(Math.Max(1, place - Neighbours))
                    .Take(place + Neighbours + 1 - Math.Max(1, place - Neighbours))
            );

        // The points must be those the table is sorted by: standings points in a tiered league,
        // ranking points otherwise. The rows get the same choice through AddRanked's last
        // argument.
        request
            .Answer.Add(PlacementKey.PLACEMENT, place + 1)
            .Add(PlacementKey.CURRENT_LEAGUE_ID, league.Id)
            .Add(PlacementKey.RANKING_POINTS, Points16(league.Tiered ? standing.Points : standing.RankingPoints))
            .Add(PlacementKey.PROMOTION_THRESHOLD, LeagueTables.PromotionLine(balance, league, standing.Division))
            .Add(
                PlacementKey.DEMOTION_THRESHOLD,
                LeagueTables.RelegationLine(world, balance, league, standing.Division)
            )
            .Add(PlacementKey.USE_PLACEMENT_AS_RELATIVE_RANK_COMPARISON, true)
            .AddObjects(
                PlacementKey.COMPOSITE_RANKINGS_ARRAY,
                shown,
                (o, s) => AddRanked(world, roster, o, s, league.Tiered)
            );
        // Left out altogether for a league that isn't tiered, where the team answer sends -1
        // instead.
        if (league.Tiered)
            request.Answer.Add(PlacementKey.DIVISION_ID, standing.Division);
    }

    /// <summary>A ranked team as ranking rows and placements list it: by standings points, or by ranking points.</summary>
    public static void AddRanked(World world, IClubRoster roster, IBLXContainer o, Standing standing, bool byPoints)
    {
        // The caller chooses which points are shown, but the division depends on the club's own
        // league: a list by ranking points still names the division of a club in a tiered league.
        var face = roster.FaceOf(world, standing.ClubId);
        o.Add(RankingKey.OBJECT_ID, standing.ClubId)
            .Add(RankingKey.TEAM_NAME, face.Name)
            .Add(RankingKey.RANKING_POINTS, Points16(byPoints ? standing.Points : standing.RankingPoints))
            .Add(RankingKey.GAMES_PLAYED, (byte)Math.Min(standing.GamesPlayed, byte.MaxValue))
            .AddObject(RankingKey.JERSEY, jersey => AddJersey(jersey, face))
            .Add(RankingKey.LEAGUE_ID, standing.LeagueId);
        if (LeagueBalance.Standard.League(standing.LeagueId).Tiered)
            o.Add(RankingKey.DIVISION_ID, standing.Division);
    }

    /// <summary>
    /// Relies on the face having at least three colours.
    /// </summary>
    private static void AddJersey(IBLXContainer jersey, ClubFace face) =>
        jersey
            .Add(NET.BaseClass.Jersey.BADGE_TYPE, face.Badge)
            .Add(NET.BaseClass.Jersey.BADGE_MOTIVE_TYPE, face.Motif)
            .Add(NET.BaseClass.Jersey.JERSEY_COLOR1, face.Colours[0])
            .Add(NET.BaseClass.Jersey.JERSEY_COLOR2, face.Colours[1])
            .Add(NET.BaseClass.Jersey.JERSEY_COLOR3, face.Colours[2]);

    /// <summary>
    /// Holds points within the 16 bits the client reads. A bare cast would wrap, turning -5 into
    /// 65531 and 70000 into 4464; this gives 0 and 65535.
    /// </summary>
    private static ushort Points16(int points) => (ushort)Math.Clamp(points, 0, ushort.MaxValue);

    /// <summary>
    /// Describes a league as a whole and, if it is tiered, each tier with its divisions and their
    /// best clubs.
    /// </summary>
    private static void Overview(Request request, IClubRoster roster)
    {
        var world = request.World;
        var balance = LeagueBalance.Standard;
        var id = request.Message.GetByte(NET.RequestLeagueOverview.LEAGUE_ID) ?? throw Refusal.Malformed();
        // The id comes from the client, so an unknown one is refused here; LeagueBalance.League
        // would throw an InvalidOperationException instead.
        var league = balance.Leagues.FirstOrDefault(l => l.Id == id) ?? throw new Refusal(ResponseCode.UNAVAILABLE);
        // Made a list because the league's figures and every tier's filter go through it again.
        var members = LeagueTables.Members(world, id).ToList();
        AddOverview(world, roster, request.Answer, league, members);
        // For the whole league this is the number of clubs leaving for the league above, which
        // equals what that league sends down; it is 0 for the top league.
        request.Answer.Add(OverviewKey.END_OF_SEASON_PROMOTIONS, (ushort)LeagueTables.UpCount(balance, league));
        if (!league.Tiered)
            return;

        request.Answer.AddObjects(
            NET.ResponseLeagueOverview.League.DIVISION_TIERS,
            Enumerable.Range(0, league.Tiers),
            (tier, number) =>
            {
                var divisions = Enumerable
                    .Range(0, league.Divisions)
                    .Where(d => League.GetDivisionTier(d) == number)
                    .ToList();
                // Narrows the league's members to this tier, so that AddOverview works out the
                // same figures for it as for the league.
                var inTier = members.Where(s => divisions.Contains(s.Division)).ToList();
                AddOverview(world, roster, tier, league, inTier);
                // Each division below the top tier sends up its first club, so a tier of 4
                // divisions promotes 4 and tier 0 none. The thresholds depend only on a division's
                // tier, so the first division stands for all; the tier must therefore have at
                // least one.
                tier.Add(OverviewKey.END_OF_SEASON_PROMOTIONS, (ushort)(number == 0 ? 0 : divisions.Count))
                    .Add(TierKey.PROMOTION_THRESHOLD, (byte)LeagueTables.PromotionLine(balance, league, divisions[0]))
                    .Add(
                        TierKey.DEMOTION_THRESHOLD,
                        (byte)LeagueTables.RelegationLine(world, balance, league, divisions[0])
                    )
                    .AddObjects(
                        TierKey.DIVISIONS,
                        divisions,
                        (o, division) =>
                            o.Add(TierKey.Division.ID, division)
                                .Add(TierKey.Division.NAME, DivisionName(league, division))
                                .Add(TierKey.Division.TIER, (byte)number)
                                .Add(TierKey.Division.TIER_ID, (byte)League.GetDivisionTierID(division))
                                .AddObjects(
                                    TierKey.Division.TOP_TEAMS,
                                    LeagueTables.Division(world, league.Id, division).Take(3),
                                    (top, s) =>
                                        top.Add(TierKey.Division.TopTeam.NAME, roster.FaceOf(world, s.ClubId).Name)
                                            .Add(TierKey.Division.TopTeam.POINTS, Points16(s.Points))
                                            .Add(TierKey.Division.TopTeam.TEAM_ID, s.ClubId)
                                )
                    );
            }
        );
    }

    /// <summary>The figures that a league and each of its tiers show: the ranking points' range, counts and averages.</summary>
    private static void AddOverview(
        World world,
        IClubRoster roster,
        IBLXContainer overview,
        LeagueBalance.LeagueValues league,
        List<Standing> members
    )
    {
        // One face for each member, so both lists are empty together. Average, Min and Max throw
        // on an empty list of numbers, hence the zeros below when nobody is in the league or tier.
        var faces = members.Select(s => roster.FaceOf(world, s.ClubId)).ToList();
        // The cast drops the fraction: capacities of 1000 and 1501 average 1250.5 and count as
        // 1250.
        var capacity = faces.Count == 0 ? 0 : (int)faces.Average(face => face.ArenaCapacity);
        // Attendance and income are worked out for one arena of average size in this league, not
        // averaged from games played.
        var gate = GateBalance.Standard.Income(capacity, league.Id, 0);
        overview
            .Add(
                OverviewKey.MINIMUM_RANKING_POINTS,
                Points16(members.Count == 0 ? 0 : members.Min(s => s.RankingPoints))
            )
            .Add(
                OverviewKey.MAXIMUM_RANKING_POINTS,
                Points16(members.Count == 0 ? 0 : members.Max(s => s.RankingPoints))
            )
            .Add(OverviewKey.PARTICIPANT_COUNT, members.Count)
            .Add(OverviewKey.AVERAGE_ATTENDANTS, (ushort)Math.Min(gate.Attendance, ushort.MaxValue))
            .Add(OverviewKey.AVERAGE_INCOME, gate.Total)
            .AddObject(
                OverviewKey.TEAM_STATISTICS,
                statistics =>
                    statistics
                        .Add(
                            OverviewKey.TeamStatistics.AVERAGE_SKILL,
                            (byte)(members.Count == 0 ? 0 : Math.Round(members.Average(s => s.Strength)))
                        )
                        .Add(
                            OverviewKey.TeamStatistics.AVERAGE_ARENA_LEVEL,
                            (byte)(faces.Count == 0 ? 0 : Math.Round(faces.Average(face => face.ArenaLevel)))
                        )
                        .Add(OverviewKey.TeamStatistics.AVERAGE_MANAGER_LEVEL, (ushort)1)
            );
    }

    /// <summary>
    /// The top division bears the league's plain name. Others add the tier counted from 1 and a
    /// letter for the tier ID: tier 1 with ID 2 in a league called Name gives "Name 2C".
    /// </summary>
    private static string DivisionName(LeagueBalance.LeagueValues league, int division) =>
        division == 0
            ? league.Name
            : $"{league.Name} {League.GetDivisionTier(division) + 1}{(char)('A' + League.GetDivisionTierID(division))}";

    /// <summary>
    /// Answers with a division's table, its games of the running season and its players' figures.
    /// </summary>
    private static void DescribeDivision(Request request, IClubRoster roster)
    {
        var world = request.World;
        var division =
            request.Message.GetInt32(NET.RequestDivisionInformation.DIVISION_ID) ?? throw Refusal.Malformed();
        // The request names no league, so the first tiered one in the balance is meant.
        var league =
            LeagueBalance.Standard.Leagues.FirstOrDefault(l => l.Tiered) ?? throw new Refusal(ResponseCode.UNAVAILABLE);
        Refusal.Unless(division >= 0 && division < league.Divisions, ResponseCode.FAILED);

        // Sorted by the standings rule, so the client gets the rows in table order.
        var teams = LeagueTables.Division(world, league.Id, division);
        var ids = teams.Select(s => s.ClubId).ToHashSet();
        // Without a running season the number is 0, and games and player figures are looked up
        // under that.
        var season = Seasons.SeasonFeature.Current(world)?.Number ?? 0;
        // The id settles the order within a round, so that repeated requests list the games alike.
        var games = world
            .Table<Fixture>()
            .All.Where(f => f.Season == season && f.LeagueId == league.Id && f.Division == division)
            .OrderBy(f => f.Round)
            .ThenBy(f => f.Id, StringComparer.Ordinal);

        request
            .Answer.Add(DivisionKey.DIVISION_ID, division)
            .Add(DivisionKey.NAME, DivisionName(league, division))
            .AddObjects(DivisionKey.TEAMS, teams, (o, s) => AddDivisionTeam(world, roster, o, s))
            .AddObjects(
                DivisionKey.GAMES,
                games,
                (o, f) =>
                {
                    o.Add(DivisionKey.Game.ID, f.Id)
                        .Add(DivisionKey.Game.START, f.KickOff)
                        .Add(DivisionKey.Game.HOME, f.Home)
                        .Add(DivisionKey.Game.AWAY, f.Guest)
                        .Add(DivisionKey.Game.ROUND, f.Round);
                    // A game without a result yet carries no goals or end type, which keeps it
                    // apart from one that ended 0:0.
                    if (f.Finished)
                        o.Add(DivisionKey.Game.HOME_GOALS, (ushort)f.HomeGoals)
                            .Add(DivisionKey.Game.AWAY_GOALS, (ushort)f.GuestGoals)
                            .Add(DivisionKey.Game.END_TYPE, EndType(f));
                }
            )
            .AddObject(
                DivisionKey.STATISTICS,
                statistics => AddPlayerStatistics(world, roster, statistics, ids, season)
            );
    }

    /// <summary>One row of a division's table as the client reads it.</summary>
    public static void AddDivisionTeam(World world, IClubRoster roster, IBLXContainer o, Standing s)
    {
        var face = roster.FaceOf(world, s.ClubId);
        // For example, 5 wins, 2 overtime wins, 1 overtime loss and 3 losses are sent as 5 wins, 2
        // overtime and 4 losses.
        o.Add(DivisionKey.Team.ID, s.ClubId)
            .Add(DivisionKey.Team.NAME, face.Name)
            .Add(DivisionKey.Team.COLOR_1, face.Colours[0])
            .Add(DivisionKey.Team.COLOR_2, face.Colours[1])
            .Add(DivisionKey.Team.COLOR_3, face.Colours[2])
            .Add(DivisionKey.Team.BADGE_SHAPE, face.Badge)
            .Add(DivisionKey.Team.BADGE_MOTIF, face.Motif)
            .Add(DivisionKey.Team.POINTS, Points16(s.Points))
            // Wins in regulation, wins in overtime, and every loss: the table works out the overtime
            // losses from the points.
            .Add(DivisionKey.Team.WINS, (ushort)s.Wins)
            .Add(DivisionKey.Team.LOSSES, (ushort)(s.Losses + s.OvertimeLosses))
            .Add(DivisionKey.Team.OVERTIME, (ushort)s.OvertimeWins)
            .Add(DivisionKey.Team.GOAL_DIFF, (short)s.GoalDifference)
            .Add(DivisionKey.Team.GAMES_PLAYED, (ushort)s.GamesPlayed);
    }

    /// <summary>
    /// The client is told of a shoot-out as overtime; every decision not named here counts as a
    /// normal end.
    /// </summary>
    private static byte EndType(Fixture fixture) =>
        fixture.Decision switch
        {
            MatchDecision.Walkover => GameEndType.WALKOVER,
            MatchDecision.Overtime or MatchDecision.ShootOut => GameEndType.OVERTIME,
            _ => GameEndType.NORMAL,
        };

    /// <summary>The division's players with their figures of the season.</summary>
    private static void AddPlayerStatistics(
        World world,
        IClubRoster roster,
        IBLXContainer statistics,
        HashSet<string> clubs,
        int season
    )
    {
        // Tallies are kept by season and club, so a player shows only what is recorded under the
        // club listing him now. SwapSlots and Replace don't touch them.
        var tallies = world.Table<PlayerTally>();
        var people = clubs.SelectMany(club =>
            roster.PeopleOf(world, club).Select(person => (club, person, tallies.Peek(PlayerTally.IdOf(season, club))))
        );
        statistics.AddObjects(
            DivisionKey.Statistics.PLAYERS,
            people,
            (o, entry) =>
            {
                var (club, person, figures) = entry;
                // A club without a tally or a player without an entry in it gives null, so the
                // player is still listed, with zeros for the season's figures.
                var tally = figures?.Players.GetValueOrDefault(person.Id);
                o.Add(DivisionKey.Statistics.Player.GUID, person.Id)
                    .Add(DivisionKey.Statistics.Player.FIRST_NAME, person.FirstName)
                    .Add(DivisionKey.Statistics.Player.LAST_NAME, person.LastName)
                    .Add(DivisionKey.Statistics.Player.TEAM_ID, club)
                    .Add(DivisionKey.Statistics.Player.GOALS, (ushort)(tally?.Goals ?? 0))
                    .Add(DivisionKey.Statistics.Player.ASSISTS, (ushort)(tally?.Assists ?? 0))
                    .Add(DivisionKey.Statistics.Player.SAVE_PERCENTAGE, tally?.SavePercentage ?? 0f)
                    .Add(DivisionKey.Statistics.Player.RATING, tally?.Rating ?? 0f)
                    .Add(DivisionKey.Statistics.Player.SKILL_AVERAGE, (float)person.SkillAverage)
                    .Add(DivisionKey.Statistics.Player.NATIONALITY, person.Nationality)
                    .Add(DivisionKey.Statistics.Player.POSITION, person.Position)
                    .Add(DivisionKey.Statistics.Player.JERSEY_NUMBER, person.JerseyNumber)
                    .Add(
                        DivisionKey.Statistics.Player.STATUS,
                        person.IsProspect ? PlayerStatus.ACADEMY_PLAYER : PlayerStatus.ACTIVE_IN_TEAM
                    );
            }
        );
    }

    private static void TellStreak(Request request)
    {
        // The id sent back is the standing's own, so the client learns whose streak it is even
        // when it named no club.
        var standing = StandingNamed(request, NET.RequestGetWinningStreak.TEAM_OBJECT_ID);
        request
            .Answer.Add(NET.ResponseGetWinningStreak.TEAM_OBJECT_ID, standing.ClubId)
            .Add(NET.ResponseGetWinningStreak.WINNING_STREAK, standing.Streak);
    }

    private static void PlaceInDivision(Request request)
    {
        var world = request.World;
        var standing = StandingNamed(request, NET.RequestDivisionTeamPlacement.TEAM_ID);
        // Refused for leagues that aren't tiered, as the client isn't shown their divisions. The
        // check also ensures that PlacementOf counts within the division and not across the whole
        // league.
        Refusal.Unless(LeagueBalance.Standard.League(standing.LeagueId).Tiered, ResponseCode.UNAVAILABLE);
        request
            .Answer.Add(NET.ResponseDivisionTeamPlacement.TEAM_ID, standing.ClubId)
            .Add(NET.ResponseDivisionTeamPlacement.DIVISION_ID, standing.Division)
            .Add(NET.ResponseDivisionTeamPlacement.PLACEMENT, LeagueTables.PlacementOf(world, standing))
            .Add(NET.ResponseDivisionTeamPlacement.POINTS, standing.Points);
    }
}
