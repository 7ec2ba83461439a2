using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using CupCode = Frostvane.Protocol.Identifiers.NET.ResponseGetNewCupGame.ResponseCode;

namespace Frostvane.LocalServer.Matches;

/// <summary>Games: their descriptions, event streams, summaries and histories, the finish notice and cup games.</summary>
public static class MatchFeature
{
    /// <summary>How many games the history keeps for a club, and how many coming games the list shows.</summary>
    public const int HistoryLength = 40;
    private const int UpcomingShown = 5;

    // Time around a game in which the club can start no other one.
    private static readonly TimeSpan GameSpan = TimeSpan.FromMinutes(6);
    private static readonly TimeSpan DefaultCupDelay = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan TutorialWait = TimeSpan.FromDays(7);

    public static void Register(Routes routes, World world, IClubRoster roster)
    {
        var book = new MatchBook(roster, world);
        var wire = new MatchWire(roster);
        world.On<KickOffDue>(due =>
        {
            // A game that was moved later keeps its old appointment, which is then no longer due.
            if (world.Table<Fixture>().Find(due.FixtureId) is { } fixture && fixture.KickOff <= world.Now)
                book.KickOff(world, fixture);
        });
        // A world without the tutorial books no game for it.
        world.On<ClubFounding>(founding =>
        {
            if (Missions.TutorialFeature.IsGuided(world))
                BookTutorialGame(world, founding.Account.ClubId);
        });
        world.On<FinalWhistleDue>(due =>
        {
            if (world.Table<Fixture>().Find(due.FixtureId) is { Finished: false } fixture)
            {
                book.FinalWhistle(world, fixture);
                Announce(world, wire, fixture);
            }
        });

        world.On<TeamAnswering>(team =>
            team.Request.Answer.AddObjects(
                NET.ResponseTeam.NEXT_GAMES,
                Upcoming(world, team.Club.Id),
                (game, fixture) => wire.AddUpcoming(world, game, fixture)
            )
        );

        routes.On(ClientRequests.MATCH, ServerMessageType.MATCH, request => Describe(request, wire));
        routes.On(
            ClientRequests.EVENTS,
            ServerMessageType.EVENTS,
            request => wire.AddEvents(request.Answer, Started(request, NET.RequestGameEvents.GAME_ID))
        );
        routes.On(ClientRequests.MATCH_SUMMARY, ServerMessageType.MATCH_SUMMARY, request => Summarise(request, wire));
        routes.On(ClientRequests.MATCH_HISTORY, ServerMessageType.MATCH_HISTORY, request => History(request, wire));
        routes.On(ClientRequests.NEXT_GAME, ServerMessageType.MATCH, request => NextGames(request, wire));
    }

    /// <summary>The club's games that have not finished, running first; the tutorial's game however far ahead.</summary>
    public static List<Fixture> Upcoming(World world, string clubId) =>
        [
            .. world
                .Table<Fixture>()
                .All.Where(fixture => !fixture.Finished && fixture.Involves(clubId))
                .OrderBy(fixture => fixture.KickOff)
                .Where((fixture, index) => index < UpcomingShown || fixture.GameTag == GameTag.ONBOARDING_1),
        ];

    /// <summary>The club's finished games, newest first.</summary>
    public static IEnumerable<Fixture> Played(World world, string clubId) =>
        world
            .Table<Fixture>()
            .All.Where(fixture => fixture.Finished && fixture.Involves(clubId))
            .OrderByDescending(fixture => fixture.KickOff);

    /// <summary>Whether the club's line-up is on the ice just now, so that it may not be changed.</summary>
    public static bool IsPlaying(World world, string clubId) =>
        world
            .Table<Fixture>()
            .All.Any(fixture => fixture is { Started: true, Finished: false } && fixture.Involves(clubId));

    /// <summary>The <c>NEXT_GAME</c> notice: the club's list of running and coming games.</summary>
    public static BLXDatabase NextGamesNotice(World world, MatchWire wire, string clubId) =>
        new BLXDatabase(ServerMessageType.NEXT_GAME)
            .Add(NET.Default.RESPONSE_CODE, ResponseCode.SUCCEEDED)
            .AddObjects(
                NET.wNextGame.GAME_OBJECT,
                Upcoming(world, clubId),
                (game, fixture) => wire.AddUpcoming(world, game, fixture)
            );

    /// <summary>Books a cup game to start soon, against the opponent given or a computer club of about the same strength.</summary>
    public static Fixture BookCupGame(
        World world,
        string clubId,
        byte challengeType,
        TimeSpan delay,
        bool ignoreConflicts,
        string? opponent = null
    )
    {
        var kickOff = world.Now + (delay > TimeSpan.Zero ? delay : DefaultCupDelay);
        // A running game refuses the cup game; a coming one only when conflicts are not to be ignored.
        var coming = world
            .Table<Fixture>()
            .All.Where(f => !f.Finished && f.Involves(clubId))
            .OrderByDescending(f => f.Started)
            .ThenBy(f => f.KickOff)
            .ToList();
        while (coming.FirstOrDefault(fixture => Overlaps(fixture.KickOff, kickOff)) is { } clash)
        {
            Refusal.Unless(!clash.Started, CupCode.FAILED_GAME_IN_PROGRESS);
            Refusal.Unless(ignoreConflicts, CupCode.FAILED_UPCOMING_GAME);
            kickOff = clash.KickOff + GameSpan;
        }
        return BookGame(world, clubId, GameType.DAILY_CUP_GAME, challengeType, kickOff, opponent);
    }

    /// <summary>The earliest kick-off from <paramref name="kickOff"/> on at which none of the clubs plays another game.</summary>
    public static DateTime FreeKickOff(World world, IReadOnlyCollection<string> clubIds, DateTime kickOff)
    {
        var coming = world
            .Table<Fixture>()
            .All.Where(f => !f.Finished && clubIds.Any(f.Involves))
            .OrderBy(f => f.KickOff)
            .ToList();
        while (coming.FirstOrDefault(fixture => Overlaps(fixture.KickOff, kickOff)) is { } clash)
            kickOff = clash.KickOff + GameSpan;
        return kickOff;
    }

    /// <summary>
    /// The guided tutorial's game: a ranked game that counts in no table, waiting far ahead until the tutorial calls it
    /// with <see cref="StartTutorialGame"/>.
    /// </summary>
    public static Fixture BookTutorialGame(World world, string clubId) =>
        BookGame(world, clubId, GameType.RANKED_LEAGUE_GAME, GameTag.ONBOARDING_1, world.Now + TutorialWait);

    /// <summary>Brings the tutorial's game forward to start shortly, and gives its kick-off.</summary>
    public static DateTime StartTutorialGame(World world, string clubId)
    {
        var fixtures = world.Table<Fixture>();
        var game =
            fixtures
                .All.Where(f => f is { GameTag: GameTag.ONBOARDING_1, Round: 0, Finished: false } && f.Involves(clubId))
                .Select(f => fixtures[f.Id])
                .FirstOrDefault()
            ?? BookTutorialGame(world, clubId);
        if (!game.Started && game.KickOff > world.Now + DefaultCupDelay)
        {
            var kickOff = world.Now + DefaultCupDelay;
            var others = Upcoming(world, clubId).Where(f => f.Id != game.Id).ToList();
            while (others.FirstOrDefault(f => Overlaps(f.KickOff, kickOff)) is { } clash)
                kickOff = clash.KickOff + GameSpan;
            if (kickOff < game.KickOff)
            {
                game.KickOff = kickOff;
                world.At(kickOff, new KickOffDue(game.Id));
            }
        }
        return game.KickOff;
    }

    /// <summary>Books a game outside the league's schedule against the opponent given, or else a computer club of about the same strength.</summary>
    public static Fixture BookGame(
        World world,
        string clubId,
        byte gameType,
        byte gameTag,
        DateTime kickOff,
        string? opponent = null
    )
    {
        var standings = world.Table<Standing>();
        var strength = standings.Peek(clubId)?.Strength ?? 50;
        var busy = world
            .Table<Fixture>()
            .All.Where(fixture => !fixture.Finished && Overlaps(fixture.KickOff, kickOff))
            .SelectMany(fixture => new[] { fixture.Home, fixture.Guest })
            .ToHashSet();
        List<Standing> Candidates() =>
            [
                .. standings
                    .All.Where(standing => !standing.Managed && !busy.Contains(standing.ClubId))
                    .OrderBy(standing => Math.Abs(standing.Strength - strength))
                    .Take(5),
            ];
        var candidates = Candidates();
        if (opponent is null && candidates.Count == 0)
        {
            world.Raise(new RoomWanted());
            candidates = Candidates();
        }
        Refusal.Unless(opponent is not null || candidates.Count > 0, CupCode.FAILED_TO_FIND_OPPONENT);

        opponent ??= candidates[world.Random.Next(candidates.Count)].ClubId;
        var home = world.Random.Next(2) == 0;
        Fixture cup = new()
        {
            Id = world.NewId(),
            GameType = gameType,
            GameTag = gameTag,
            Home = home ? clubId : opponent,
            Guest = home ? opponent : clubId,
            KickOff = kickOff,
            Watched = true,
        };
        world.Table<Fixture>()[cup.Id] = cup;
        world.At(kickOff, new KickOffDue(cup.Id));
        return cup;
    }

    private static bool Overlaps(DateTime one, DateTime other) => (one - other).Duration() < GameSpan;

    private static Fixture Named(Request request, ushort key)
    {
        var id = request.Message.GetString(key) ?? throw Refusal.Malformed();
        return request.World.Table<Fixture>().Peek(id) ?? throw new Refusal(ResponseCode.FAILED);
    }

    private static Fixture Started(Request request, ushort key)
    {
        var fixture = Named(request, key);
        Refusal.Unless(fixture is { Watched: true, Started: true }, ResponseCode.UNAVAILABLE);
        return fixture;
    }

    private static void Describe(Request request, MatchWire wire)
    {
        var fixture = Started(request, NET.RequestGame.GAME_ID);
        wire.Describe(request.World, request.Answer, fixture, request.ClubId);
        request.Session.Marks.Add(Seen(fixture));
    }

    private static void Summarise(Request request, MatchWire wire)
    {
        var fixture = Named(request, NET.RequestMatchSummary.GAME_ID);
        Refusal.Unless(fixture.Finished, ResponseCode.UNAVAILABLE);
        wire.AddSummary(request.World, request.Answer, fixture, request.ClubId);
    }

    private static void History(Request request, MatchWire wire)
    {
        var message = request.Message;
        var teamId = message.GetString(NET.RequestMatchHistory.TEAM_OBJECT_ID) ?? request.ClubId;
        var count = message.GetByte(NET.RequestMatchHistory.COUNT) ?? 10;
        var offset = message.GetByte(NET.RequestMatchHistory.INDEX_OFFSET) ?? 0;
        var world = request.World;
        Refusal.Unless(world.Table<Standing>().Peek(teamId) is not null, ResponseCode.FAILED);

        request
            .Answer.Add(NET.ResponseMatchHistory.TEAM_OBJECT_ID, teamId)
            .AddObjects(
                NET.ResponseMatchHistory.MATCHES,
                Played(world, teamId).Skip(offset).Take(count),
                (line, fixture) => wire.AddHistoryLine(world, line, fixture)
            );
        if (Upcoming(world, teamId).FirstOrDefault(fixture => fixture is { Watched: true, Started: true }) is { } live)
            request.Answer.AddObject(
                NET.ResponseMatchHistory.Match.CURRENT_GAME,
                game => wire.Describe(world, game, live, request.ClubId)
            );
    }

    // The list travels as a notice of its own; the request is closed by an empty MATCH.
    private static void NextGames(Request request, MatchWire wire) =>
        request.World.PushFirst(request.ClubId, NextGamesNotice(request.World, wire, request.ClubId));

    /// <summary>Tells the managers of a booked game: the description if they never asked, the notice, their new list.</summary>
    private static void Announce(World world, MatchWire wire, Fixture fixture)
    {
        foreach (var clubId in new[] { fixture.Home, fixture.Guest })
        {
            if (world.SessionOf(clubId) is not { } session)
                continue;

            if (!session.Marks.Contains(Seen(fixture)))
            {
                BLXDatabase description = new(ServerMessageType.MATCH);
                wire.Describe(world, description, fixture, clubId);
                world.Push(clubId, description.Add(NET.Default.RESPONSE_CODE, ResponseCode.SUCCEEDED));
            }
            var people = (fixture.IsHome(clubId) ? fixture.HomePeople : fixture.GuestPeople).ToDictionary(p => p.Id);
            var side = fixture.IsHome(clubId) ? fixture.Result?.Home : fixture.Result?.Guest;
            var club = world.Table<Club>().Peek(clubId);
            world.Push(
                clubId,
                new BLXDatabase(ServerMessageType.MATCH_FINISHED)
                    .Add(NET.Default.RESPONSE_CODE, ResponseCode.SUCCEEDED)
                    .Add(NET.MatchFinishedInfo.GAME_OBJECT_ID, fixture.Id)
                    .AddObjects(
                        NET.MatchFinishedInfo.PLAYER_STATS,
                        side?.Players.Where(player => people.ContainsKey(player.PlayerId)) ?? [],
                        (o, player) =>
                        {
                            var before = people[player.PlayerId];
                            o.Add(NET.wPlayerDetailed.GUID, player.PlayerId)
                                .Add(
                                    NET.wPlayerDetailed.ENERGY,
                                    (byte)Math.Max(0, Math.Round(before.Energy - player.EnergyUsed))
                                )
                                .Add(NET.wPlayerDetailed.MORALE, before.Morale);
                            if (world.Table<Seasons.PlayerStatistics>().Peek(player.PlayerId) is { } statistics)
                                o.AddObject(NET.wPlayerDetailed.STATS, statistics.AddTo);
                            // A player hurt in the game is hurt for the client at once: his release refunds the
                            // injured share, and the client reckons the refund itself.
                            if (player.Injury is not null && club?.FindPlayer(player.PlayerId) is { } hurt)
                                o.Add(NET.wPlayerDetailed.INJURY_TYPE, hurt.InjuryType)
                                    .Add(NET.wPlayerDetailed.INJURY_END_TIME, hurt.InjuryEnd);
                        }
                    )
            );
            world.Push(clubId, () => NextGamesNotice(world, wire, clubId));
        }
    }

    private static string Seen(Fixture fixture) => $"match:{fixture.Id}";
}
