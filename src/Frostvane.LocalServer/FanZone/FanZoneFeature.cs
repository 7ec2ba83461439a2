using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Seasons;
using Frostvane.LocalServer.Worlds;
using ClubKey = Frostvane.Protocol.Identifiers.NET.ResponseGetClubInformation;
using ListKey = Frostvane.Protocol.Identifiers.NET.ResponseFansTopClubsInRegion;
using PresentationKey = Frostvane.Protocol.Identifiers.NET.Fans.ClubPresentation;
using StatisticKey = Frostvane.Protocol.Identifiers.NET.Fans.ClubStatistics;
using TeamKey = Frostvane.Protocol.Identifiers.NET.Fans.TeamStatistics;

namespace Frostvane.LocalServer.FanZone;

/// <summary>
/// The fan zone: a club supports one fan club and earns it points with every league game, and each fan club has a
/// crowd of its own that brings points every round. Computer-run clubs support fan clubs too, so a manager who joins
/// one finds company, and the best fan club of each region and of the world takes a title at a season's end.
/// </summary>
public static class FanZoneFeature
{
    /// <summary>How many computer-run clubs support each fan club.</summary>
    public const int ComputerSupporters = 8;

    /// <summary>Fan points of a league game: a win, a loss after regular time, any other loss.</summary>
    public const int WinPoints = 30;
    public const int LateLossPoints = 15;
    public const int LossPoints = 5;

    public static void Register(Routes routes, World world)
    {
        world.On<WorldStarted>(_ => Ensure(world));
        world.On<ClubFounding>(_ => DropSupportOfGoneClubs(world));
        world.On<RoundDue>(due => BeginRound(world, due.Round));
        world.On<SeasonBegun>(_ => CloseSeason(world));
        world.On<MatchFinished>(finished => Count(world, finished.FixtureId));
        routes.On(ClientRequests.FANS_GET_CLUB_NAMES_LIST, ServerMessageType.FANS_GET_CLUB_NAMES_LIST, Names);
        routes.On(ClientRequests.FANS_SET_FAVOURITE_CLUB, ServerMessageType.FANS_SET_FAVOURITE_CLUB, Support);
        routes.On(ClientRequests.FANS_REMOVE_FAVOURITE_CLUB, ServerMessageType.FANS_REMOVE_FAVOURITE_CLUB, Leave);
        // The older pair names the same favourite: the team and the fan club in the same fields, and a removal that
        // names no team is the own club's.
        routes.On(ClientRequests.SET_FAVOURITE_TEAM, ServerMessageType.SET_FAVOURITE_TEAM, Support);
        routes.On(ClientRequests.REMOVE_FAVOURITE_TEAM, ServerMessageType.REMOVE_FAVOURITE_TEAM, LeaveOwn);
        routes.On(ClientRequests.FANS_GET_CLUB, ServerMessageType.FANS_GET_CLUB, Describe);
        // The client matches the answer by the region, which it reads back as text.
        routes
            .On(ClientRequests.FANS_GET_CLUB_LIST, ServerMessageType.FANS_GET_CLUB_LIST, TopList)
            .Keyed(
                (request, answer) =>
                    answer.Add(
                        ListKey.REGION,
                        (request.GetInt32(NET.RequestFansTopClubsInRegion.REGION) ?? 0).ToString(
                            System.Globalization.CultureInfo.InvariantCulture
                        )
                    )
            );
    }

    public static FanCalendar Calendar(World world) =>
        world.Table<FanCalendar>().Peek(FanCalendar.Key) ?? new() { Id = FanCalendar.Key };

    /// <summary>The fan club's figures now: its crowd and every club that supports it.</summary>
    public static FanPoints PointsOf(World world, string fanClubId)
    {
        var calendar = Calendar(world);
        var crowd = world.Table<FanClubRecord>().Peek(fanClubId)?.Crowd ?? new();
        return FanPoints.Sum(
            Supporters(world, fanClubId).Select(support => support.Points).Prepend(crowd),
            calendar.SeasonId,
            calendar.Round
        );
    }

    public static IEnumerable<FanSupport> Supporters(World world, string fanClubId) =>
        world.Table<FanSupport>().All.Where(support => support.FanClubId == fanClubId);

    /// <summary>Stores every fan club with a past of its own, and hands each some computer-run supporters.</summary>
    private static void Ensure(World world)
    {
        // The calendar moves on to a new season only when the old one has been closed, which hands out its titles.
        var calendar = world.Table<FanCalendar>().GetOrAdd(FanCalendar.Key, () => new() { Id = FanCalendar.Key });
        if (calendar.SeasonId.Length == 0 && SeasonFeature.Current(world) is { } season)
            calendar.SeasonId = season.Id;
        var records = world.Table<FanClubRecord>();
        if (records.Count > 0)
            return;
        // A dice of its own, so that the fan clubs leave the world's other draws as they were.
        var random = new Random(FanClubs.All.Count);
        foreach (var club in FanClubs.All)
        {
            var crowd = Seeded(calendar, random, club.Crowd * random.Next(40, 90), club.Crowd * random.Next(4, 9));
            records[club.Id] = new FanClubRecord
            {
                Id = club.Id,
                Crowd = crowd,
                RegionalTitles = random.Next(0, 7),
                WorldTitles = random.Next(0, 3),
            };
        }

        var computerRun = world.Table<Club>().All.Where(club => club.IsComputerRun).Select(club => club.Id).ToList();
        var supports = world.Table<FanSupport>();
        var taken = 0;
        foreach (var club in FanClubs.All)
        {
            foreach (var id in computerRun.Skip(taken).Take(ComputerSupporters))
            {
                var points = Seeded(calendar, random, random.Next(400, 3000), random.Next(20, 200));
                supports[id] = new FanSupport
                {
                    Id = id,
                    FanClubId = club.Id,
                    Points = points,
                };
            }
            taken += ComputerSupporters;
        }
    }

    /// <summary>
    /// A new manager takes the slot of a computer-run club, which is then gone, and so is its support: a fan club lists
    /// only clubs that can be looked at.
    /// </summary>
    private static void DropSupportOfGoneClubs(World world)
    {
        var (clubs, supports) = (world.Table<Club>(), world.Table<FanSupport>());
        foreach (var gone in supports.All.Where(support => clubs.Peek(support.Id) is null).ToList())
            supports.Remove(gone.Id);
    }

    /// <summary>An invented past: seasons before this one, and this season's points, of which the latest round brought a part.</summary>
    private static FanPoints Seeded(FanCalendar calendar, Random random, int past, int season) =>
        new()
        {
            Games = random.Next(20, 120),
            Points = past + season,
            SeasonId = calendar.SeasonId,
            SeasonGames = random.Next(2, 8),
            SeasonPoints = season,
            Round = calendar.Round,
            RoundGames = 1,
            RoundPoints = season * random.Next(5, 40) / 100,
        };

    /// <summary>A new round: every fan club's crowd brings its points, some rounds more than others.</summary>
    private static void BeginRound(World world, int round)
    {
        Ensure(world);
        var calendar = world.Table<FanCalendar>()[FanCalendar.Key];
        calendar.Round = round;
        var records = world.Table<FanClubRecord>();
        var random = new Random(calendar.SeasonId.Sum(character => character) * 31 + round);
        foreach (var club in FanClubs.All)
        {
            if (records.Find(club.Id) is { } record)
                record.Crowd.Add(calendar.SeasonId, round, 1, club.Crowd * random.Next(50, 151) / 100);
        }
    }

    /// <summary>The closed season's best fan club of each region and of the world take a title; then all start anew.</summary>
    private static void CloseSeason(World world)
    {
        Ensure(world);
        var calendar = world.Table<FanCalendar>()[FanCalendar.Key];
        var records = world.Table<FanClubRecord>();
        var ranked = FanClubs
            .All.Select(club => (Club: club, Points: PointsOf(world, club.Id).SeasonPoints))
            .Where(entry => entry.Points > 0)
            .OrderByDescending(entry => entry.Points)
            .ThenBy(entry => entry.Club.Id, StringComparer.Ordinal)
            .ToList();
        if (ranked is [var best, ..])
            records[best.Club.Id].WorldTitles++;
        foreach (var region in ranked.GroupBy(entry => entry.Club.Region))
            records[region.First().Club.Id].RegionalTitles++;
        if (SeasonFeature.Current(world) is { } season)
            (calendar.SeasonId, calendar.Round) = (season.Id, 0);
    }

    private static void Count(World world, string fixtureId)
    {
        if (world.Table<Fixture>().Peek(fixtureId) is not { GameType: GameType.RANKED_LEAGUE_GAME } fixture)
            return;
        var calendar = Calendar(world);
        var supports = world.Table<FanSupport>();
        foreach (var clubId in new[] { fixture.Home, fixture.Guest })
        {
            if (supports.Find(clubId) is not { } support)
                continue;
            var late = fixture.Decision is MatchDecision.Overtime or MatchDecision.ShootOut;
            var points =
                fixture.Won(clubId) ? WinPoints
                : late ? LateLossPoints
                : LossPoints;
            support.Points.Add(calendar.SeasonId, fixture.Round, 1, points);
        }
    }

    private static void Names(Request request) =>
        request.Answer.AddObjects(
            NET.ResponseFansClubNames.CLUB_PRESENTATIONS,
            FanClubs.All,
            (entry, club) =>
                entry
                    .Add(PresentationKey.CLUB_ID, club.Id)
                    .Add(PresentationKey.NAME, club.Name)
                    .Add(PresentationKey.COLOR_1, club.Colour1)
                    .Add(PresentationKey.COLOR_2, club.Colour2)
                    .Add(PresentationKey.COLOR_3, club.Colour3)
                    .Add(PresentationKey.REGION, (int)club.Region)
        );

    /// <summary>A manager chooses a fan club for the own club only; a new choice starts its points from zero.</summary>
    private static void Support(Request request)
    {
        OwnTeam(request, NET.RequestSetFansClub.TEAM_ID);
        var club =
            FanClubs.Find(request.Message.GetString(NET.RequestSetFansClub.CLUB_ID))
            ?? throw new Refusal(ResponseCode.FAILED);
        Ensure(request.World);
        var supports = request.World.Table<FanSupport>();
        if (supports.Find(request.ClubId) is not { } support || support.FanClubId != club.Id)
            supports[request.ClubId] = new FanSupport { Id = request.ClubId, FanClubId = club.Id };
        request.Answer.Add(NET.ResponseSetFansClub.CLUB_ID, club.Id);
    }

    private static void Leave(Request request)
    {
        OwnTeam(request, NET.RequestRemoveFansClub.TEAM_ID);
        LeaveOwn(request);
    }

    private static void LeaveOwn(Request request)
    {
        var supports = request.World.Table<FanSupport>();
        Refusal.Unless(supports.Find(request.ClubId) is not null, ResponseCode.FANS_NO_CLUB_REGISTERED);
        supports.Remove(request.ClubId);
    }

    /// <summary>A club's fan club: its figures, its supporters, and the club's own points and place among them.</summary>
    private static void Describe(Request request)
    {
        var world = request.World;
        var teamId = request.Message.GetString(NET.RequestGetClubInformation.TEAM_ID) ?? throw Refusal.Malformed();
        Ensure(world);
        var support = world.Table<FanSupport>().Peek(teamId) ?? throw new Refusal(ResponseCode.FANS_NO_CLUB_REGISTERED);
        var calendar = Calendar(world);
        var record = world.Table<FanClubRecord>().Peek(support.FanClubId);
        var supporters = Supporters(world, support.FanClubId)
            .Select(each => (each.Id, Points: each.Points.Current(calendar.SeasonId, calendar.Round)))
            .OrderByDescending(each => each.Points.Points)
            .ThenBy(each => each.Id, StringComparer.Ordinal)
            .ToList();
        var own = supporters.FindIndex(each => each.Id == teamId);
        request
            .Answer.Add(ClubKey.CLIENT_FAN_RANKING_POINTS, own < 0 ? 0 : supporters[own].Points.Points)
            .Add(ClubKey.CLIENT_POSITION_IN_CLUB, own + 1)
            .AddObject(ClubKey.CLUB_STATISTIC, statistic => WriteClub(world, statistic, support.FanClubId))
            .AddObjects(
                ClubKey.TEAM_STATISTICS,
                supporters,
                (entry, each) =>
                    entry
                        .Add(TeamKey.TEAM_ID, each.Id)
                        .Add(TeamKey.CLUB_ID, support.FanClubId)
                        .AddObject(TeamKey.STATISTICS, each.Points.Write)
            )
            .Add(ClubKey.REGION_TITLES, record?.RegionalTitles ?? 0)
            .Add(ClubKey.WORLD_TITLES, record?.WorldTitles ?? 0)
            .Add(ClubKey.FAN_COUNT, supporters.Count);
    }

    /// <summary>The fan clubs of a region, or of the world for its own region number.</summary>
    private static void TopList(Request request)
    {
        var region = request.Message.GetInt32(NET.RequestFansTopClubsInRegion.REGION) ?? throw Refusal.Malformed();
        Ensure(request.World);
        request.Answer.AddObjects(
            ListKey.CLUBS_STATISTICS,
            FanClubs.All.Where(club => region == RegionType.WORLD || club.Region == region),
            (entry, club) => WriteClub(request.World, entry, club.Id)
        );
    }

    private static void WriteClub(World world, IBLXContainer target, string fanClubId) =>
        target
            .Add(StatisticKey.CLUB_ID, fanClubId)
            .AddObject(StatisticKey.STATISTICS, PointsOf(world, fanClubId).Write);

    /// <summary>The request names a team; only the manager's own may be changed.</summary>
    private static void OwnTeam(Request request, ushort field)
    {
        var teamId = request.Message.GetString(field) ?? throw Refusal.Malformed();
        Refusal.Unless(teamId == request.ClubId, ResponseCode.REJECTED);
    }
}
