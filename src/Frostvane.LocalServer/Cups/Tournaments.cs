/*
 * Drives each tournament through timed events on the world rather than through one long call.
 * Joining puts a seat in the lobby and schedules LobbyFillDue; that event turns the lobby into a
 * stored TournamentRun and draws round one as fixtures. Each MatchFinished pays the loser, and the
 * game that completes a round either crowns the winner or schedules BracketRoundDue, which draws
 * the next round from the fixtures' results. State lives in the world's tables, so the methods
 * look up lobby, run and fixture by id, and anything an event refers to must be stored before the
 * event is raised.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using InPlayKey = Frostvane.Protocol.Identifiers.NET.TournamentInplayMessage;
using JoinCode = Frostvane.Protocol.Identifiers.NET.ResponseTournamentJoin.ResponseCode;
using Key = Frostvane.Protocol.Identifiers.NET.GenericTournament;

namespace Frostvane.LocalServer.Cups;

/// <summary>
/// Knockout tournaments: a lobby that managers join for an entry fee, whose empty seats computer clubs take soon after
/// the first manager sits down, and a bracket whose rounds are played as cup games, the winners going on.
/// </summary>
public static class Tournaments
{
    /// <summary>How long a finished bracket stays in its managers' lists.</summary>
    private static readonly TimeSpan FinishedShown = TimeSpan.FromDays(3);

    private static CupBalance Balance => CupBalance.Standard;

    /// <summary>
    /// Ties the bracket's three events and the client's requests to their handlers. MatchFinished
    /// is heard for every match, so Advance itself has to sort out the games that belong to no
    /// bracket.
    /// </summary>
    public static void Register(Routes routes, World world, IClubRoster roster)
    {
        world.On<LobbyFillDue>(due => Start(world, roster, due));
        world.On<BracketRoundDue>(due => DrawRound(world, roster, due.RunId));
        world.On<MatchFinished>(finished => Advance(world, roster, finished.FixtureId));

        routes.On(ClientRequests.TOURNAMENT_LIST, ServerMessageType.TOURNAMENT_LIST, request => List(request, roster));
        routes.On(
            ClientRequests.TOURNAMENT_STATUS,
            ServerMessageType.TOURNAMENT_STATUS,
            request => Status(request, roster)
        );
        routes.On(ClientRequests.TOURNAMENT_JOIN, ServerMessageType.TOURNAMENT_JOIN, request => Join(request, roster));
        routes.On(
            ClientRequests.TOURNAMENT_LEAVE,
            ServerMessageType.TOURNAMENT_LEAVE,
            request => Leave(request, roster)
        );
        routes.On(
            ClientRequests.TOURNAMENT_QUEUE_UPDATE,
            ServerMessageType.TOURNAMENT_QUEUE_UPDATE,
            request =>
            {
                // The lobbies go out as one pushed notice for each tournament, and this handler
                // puts nothing in the answer itself.
                foreach (var tournament in Balance.Tournaments)
                    request.World.Push(request.ClubId, QueueNotice(request.World, roster, tournament));
            }
        );
    }

    /// <summary>
    /// Falls back to an empty lobby that is not put in the table, so the result is for reading
    /// only: a seat added to that fallback would be lost. Join uses GetOrAdd for this reason.
    /// </summary>
    public static TournamentLobby LobbyOf(World world, string tournamentId) =>
        world.Table<TournamentLobby>().Peek(tournamentId) ?? new() { TournamentId = tournamentId };

    /// <summary>The brackets that the club plays in, or finished lately.</summary>
    public static IEnumerable<TournamentRun> RunsOf(World world, string clubId) =>
        world
            .Table<TournamentRun>()
            .All.Where(run =>
                run.Seats.Contains(clubId) && (run.Finished is not { } finished || world.Now - finished < FinishedShown)
            )
            .OrderBy(run => run.Started);

    private static void List(Request request, IClubRoster roster) =>
        request.Answer.AddObjects(
            NET.ResponseTournamentList.TOURNAMENT_LIST,
            Balance.Tournaments,
            (target, tournament) => Definition(target, request.World, roster, tournament, withLobby: true)
        );

    private static void Status(Request request, IClubRoster roster)
    {
        // A message without a team id asks about the sender's own club. Runs whose tournament the
        // balance doesn't know are left out.
        var world = request.World;
        var teamId = request.Message.GetString(NET.RequestTournamentStatus.TEAM_ID) ?? request.ClubId;
        request
            .Answer.Add(NET.ResponseTournamentStatus.TEAM_ID, teamId)
            .AddObjects(
                NET.ResponseTournamentStatus.TOURNAMENTS,
                RunsOf(world, teamId).Where(run => Balance.TournamentOf(run.TournamentId) is not null),
                (target, run) => InPlay(target, world, roster, run, withDefinition: true)
            );
    }

    private static void Join(Request request, IClubRoster roster)
    {
        // The checks run before anything is charged: the club must not sit in this lobby already,
        // a seat must be free, and the club must have no undecided bracket of the same tournament.
        // A club that has been knocked out still counts as taking part until that bracket has a
        // winner.
        var (world, message) = (request.World, request.Message);
        var id = message.GetString(NET.RequestTournamentJoin.TOURNAMENT_TYPE_ID) ?? throw Refusal.Malformed();
        var tournament = Balance.TournamentOf(id) ?? throw new Refusal(JoinCode.FAILED);
        var club = world.Table<Club>().Find(request.ClubId) ?? throw new Refusal(JoinCode.FAILED);
        var lobby = world.Table<TournamentLobby>().GetOrAdd(id, () => new() { TournamentId = id });
        Refusal.Unless(lobby.Seats.All(seat => seat.ClubId != club.Id), JoinCode.FAILED);
        Refusal.Unless(lobby.Seats.Count < tournament.Seats, JoinCode.FAILED);
        // Use has a side effect, taking one invitation from the club, so it stays behind the other
        // checks: a full lobby, for example, must not cost an invitation. For an open tournament
        // the left side is already true and Use is not called.
        Refusal.Unless(
            !RunsOf(world, club.Id).Any(run => run.TournamentId == id && run.WinnerId is null),
            JoinCode.FAILED
        );
        // An invitation-only seat is paid with an invitation, which leaving gives back.
        Refusal.Unless(
            !tournament.InviteOnly || TournamentInvitations.Use(world, club.Id, id),
            JoinCode.INVITATION_REQUIRED
        );
        // Any cost type other than cash is charged as coins. The answer below and the refund in
        // Leave make the same choice, and the three have to agree.
        if (tournament.EntryCostType == RewardType.CASH)
            club.Wallet.PayCash(tournament.EntryCost);
        else
            club.Wallet.PayCoins(tournament.EntryCost);

        // The price is copied into the seat, because Leave refunds what the seat records and not
        // what the tournament's definition says.
        lobby.Seats.Add(new(club.Id, world.Now, tournament.EntryCostType, tournament.EntryCost));
        if (lobby.FillAt is null)
        {
            // Only the first to sit down starts the clock; later managers don't extend it. With
            // FillSeconds at 60, a first seat at 12:00:00 and a second at 12:00:40 both lead to a
            // start at 12:01:00. The event carries the same time as the lobby, which is how Start
            // recognises it.
            lobby.FillAt = world.Now + TimeSpan.FromSeconds(tournament.FillSeconds);
            world.At(lobby.FillAt.Value, new LobbyFillDue(id, lobby.FillAt.Value));
        }
        request
            .Answer.Add(NET.ResponseTournamentJoin.TEAM_ID, club.Id)
            .Add(NET.ResponseTournamentJoin.TOURNAMENT_TYPE_ID, id)
            .AddObject(
                NET.ResponseTournamentJoin.COST,
                cost =>
                    CupWire.Prize(
                        cost,
                        new(
                            tournament.EntryCostType == RewardType.CASH ? RewardType.CASH : RewardType.COIN,
                            tournament.EntryCost
                        )
                    )
            );
        // The joining club is left out because it gets the answer to its own request.
        TellSeated(world, roster, tournament, except: club.Id);
    }

    private static void Leave(Request request, IClubRoster roster)
    {
        // Works only while the club sits in the lobby. Once Start has moved the seats into a
        // bracket the lobby is empty, so the seat is not found, the request is refused and nothing
        // is refunded.
        var (world, message) = (request.World, request.Message);
        var id = message.GetString(NET.RequestTournamentLeave.TOURNAMENT_TYPE_ID) ?? throw Refusal.Malformed();
        var tournament = Balance.TournamentOf(id) ?? throw new Refusal(ResponseCode.FAILED);
        var club = world.Table<Club>().Find(request.ClubId) ?? throw new Refusal(ResponseCode.FAILED);
        var lobby = world.Table<TournamentLobby>().Find(id);
        // A missing lobby and a missing seat both end in this refusal, so the lobby is known to
        // exist from here on.
        var seat = lobby?.Seats.Find(seat => seat.ClubId == club.Id) ?? throw new Refusal(ResponseCode.FAILED);

        lobby!.Seats.Remove(seat);
        if (tournament.InviteOnly)
            TournamentInvitations.Grant(world, club.Id, id);
        // The refund follows the seat's own record, in the currency that was charged.
        if (seat.CostType == RewardType.CASH)
            club.Wallet.Cash += seat.Cost;
        else
            club.Wallet.Coins += seat.Cost;
        // Nobody is left waiting, so the computer clubs need not come.
        if (!lobby.Seats.Any(other => world.Table<Club>().Peek(other.ClubId) is { IsComputerRun: false }))
        {
            lobby.Seats.Clear();
            // The scheduled LobbyFillDue is not cancelled; with FillAt unset, Start ignores it
            // when it comes. The next manager to join then starts a fresh wait.
            lobby.FillAt = null;
        }
        request
            .Answer.Add(NET.ResponseTournamentLeave.TEAM_ID, club.Id)
            .Add(NET.ResponseTournamentLeave.TOURNAMENT_TYPE_ID, id)
            .AddObject(
                NET.ResponseTournamentLeave.REFUND,
                refund =>
                    CupWire.Prize(
                        refund,
                        new(seat.CostType == RewardType.CASH ? RewardType.CASH : RewardType.COIN, seat.Cost)
                    )
            );
        TellSeated(world, roster, tournament, except: club.Id);
    }

    /// <summary>The lobby is full or its wait is over: computer clubs take the empty seats, and the first round is drawn.</summary>
    private static void Start(World world, IClubRoster roster, LobbyFillDue due)
    {
        // Drops events that no longer match the lobby. If a manager joins, leaves and joins again,
        // two events are pending, but only the second carries the lobby's present FillAt; without
        // the comparison the first would start the bracket too early.
        if (
            Balance.TournamentOf(due.TournamentId) is not { } tournament
            || world.Table<TournamentLobby>().Find(due.TournamentId) is not { FillAt: { } fillAt } lobby
            || fillAt != due.FillAt
        )
            return;

        // Works on a copy, so the lobby keeps only its own seats if the bracket can't be filled.
        List<string> seats = [.. lobby.Seats.Select(seat => seat.ClubId)];
        // The average strength of those seated decides which computer clubs are invited. A club
        // without a standing counts as 50, and DefaultIfEmpty keeps Average from throwing on an
        // empty list.
        var strength = seats
            .Select(id => world.Table<Standing>().Peek(id)?.Strength ?? 50)
            .DefaultIfEmpty(50)
            .Average();
        // Clubs in an undecided bracket of any tournament are passed over, including those already
        // knocked out of it, since the seats of a run stay as they were drawn.
        var busy = world
            .Table<TournamentRun>()
            .All.Where(run => run.WinnerId is null)
            .SelectMany(run => run.Seats)
            .ToHashSet();
        // Takes the unmanaged clubs closest in strength, three for each empty seat, then picks
        // among them at random, so opponents are well matched but not the same each time. With 8
        // seats and 2 taken, the 18 closest clubs are shortlisted and 6 of them play. The sorting
        // reads all candidates before the first is added, so adding to the list doesn't disturb
        // the filter on it.
        seats.AddRange(
            world
                .Table<Standing>()
                .All.Where(standing =>
                    !standing.Managed && !busy.Contains(standing.ClubId) && !seats.Contains(standing.ClubId)
                )
                .OrderBy(standing => Math.Abs(standing.Strength - strength))
                .Take((tournament.Seats - seats.Count) * 3)
                .OrderBy(_ => world.Random.Next())
                .Take(tournament.Seats - seats.Count)
                .Select(standing => standing.ClubId)
        );
        if (seats.Count < tournament.Seats)
        {
            // Too few clubs in the world to fill the bracket: try again a little later.
            lobby.FillAt = world.Now + TimeSpan.FromSeconds(tournament.FillSeconds);
            // The new event must carry the new FillAt, or the check at the top would discard it.
            // The managers keep their seats meanwhile, while the computer clubs picked this time
            // are dropped and chosen anew.
            world.At(lobby.FillAt.Value, new LobbyFillDue(tournament.Id, lobby.FillAt.Value));
            return;
        }
        // The managers' seats are spread over the bracket at random, so that they need not meet at once.
        seats = [.. seats.OrderBy(_ => world.Random.Next())];
        TournamentRun run = new()
        {
            Id = world.NewId(),
            TournamentId = tournament.Id,
            Started = world.Now,
            Seats = seats,
        };
        // Stored before the draw, because DrawRound finds the run by its id.
        world.Table<TournamentRun>()[run.Id] = run;
        // The lobby is free again for the next bracket of this tournament, and the next manager to
        // join sets a new FillAt.
        lobby.Seats.Clear();
        lobby.FillAt = null;
        DrawRound(world, roster, run.Id);
    }

    /// <summary>Draws the next round from the winners of the last one, or the first from the seats.</summary>
    private static void DrawRound(World world, IClubRoster roster, string runId)
    {
        // A bracket that already has its winner gets no further round.
        if (world.Table<TournamentRun>().Find(runId) is not { WinnerId: null } run)
            return;
        // The round number comes from the games drawn so far, so the run needs no counter: no
        // games means round 1, and games up to round 2 mean round 3.
        var round = run.Games.Count == 0 ? 1 : run.Games.Max(game => game.Round) + 1;
        var teams = round == 1 ? run.Seats : WinnersOf(world, run, round - 1);
        if (run.Games.Any(game => game.Round == round) || teams.Count < 2)
            return;

        // One kick-off is found for all the clubs of the round, starting from a minute ahead, so
        // its games begin together.
        var kickOff = MatchFeature.FreeKickOff(world, teams, world.Now + TimeSpan.FromSeconds(60));
        // Neighbours in the list meet, so the order of the list is the shape of the bracket. Eight
        // clubs give 4 games, then 2, then 1. The bound keeps the second index in range.
        for (var i = 0; i + 1 < teams.Count; i += 2)
        {
            Fixture fixture = new()
            {
                Id = world.NewId(),
                GameType = GameType.DAILY_CUP_GAME,
                GameTag = ChallengeType.TOURNAMENT_CHALLENGE,
                Home = teams[i],
                Guest = teams[i + 1],
                KickOff = kickOff,
                Watched = true,
            };
            world.Table<Fixture>()[fixture.Id] = fixture;
            // The event holds only the fixture's id, so the fixture goes into its table first.
            world.At(kickOff, new KickOffDue(fixture.Id));
            // Games are numbered from 1 within the round: i = 0 gives game 1, i = 2 gives game 2.
            // WinnersOf sorts by this number.
            run.Games.Add(new(fixture.Id, round, i / 2 + 1, fixture.Home, fixture.Guest, kickOff));
        }
        Tell(world, roster, run);
    }

    /// <summary>
    /// Sorting by game number keeps the bracket's shape: the winners of games 1 and 2 come out side
    /// by side and so meet in game 1 of the next round. Call it only for a round whose games have
    /// all finished, since HomeWon is read without checking that.
    /// </summary>
    private static List<string> WinnersOf(World world, TournamentRun run, int round) =>
        [
            .. run
                .Games.Where(game => game.Round == round)
                .OrderBy(game => game.Number)
                .Select(game => world.Table<Fixture>().Peek(game.FixtureId))
                .OfType<Fixture>()
                .Select(fixture => fixture.HomeWon ? fixture.Home : fixture.Guest),
        ];

    /// <summary>A bracket game has ended: pay the loser's prize; after the round, draw the next or crown the winner.</summary>
    private static void Advance(World world, IClubRoster roster, string fixtureId)
    {
        // Runs for every finished match, so most of the work is to find an undecided run that
        // holds this fixture; a league game, for instance, ends at the return below.
        var run = world
            .Table<TournamentRun>()
            .All.FirstOrDefault(run => run.WinnerId is null && run.Games.Any(game => game.FixtureId == fixtureId));
        if (run is null || Balance.TournamentOf(run.TournamentId) is not { } tournament)
            return;
        run = world.Table<TournamentRun>()[run.Id];
        var game = run.Games.First(game => game.FixtureId == fixtureId);
        var fixture = world.Table<Fixture>()[fixtureId];
        var loser = fixture.HomeWon ? fixture.Guest : fixture.Home;
        // The loser is out whatever the other games bring, so its prize doesn't wait for the end
        // of the round.
        Reward(world, tournament, loser, game.Round, fixture);

        var round = run.Games.Where(other => other.Round == game.Round).ToList();
        // The game that has just ended is among those checked, so its fixture must already be
        // marked finished when the event arrives. Until the last game of the round is over, the
        // managers are only sent the new state.
        if (!round.All(other => world.Table<Fixture>().Peek(other.FixtureId) is { Finished: true }))
        {
            Tell(world, roster, run);
            return;
        }
        // The round was the final if it is the tournament's last or had a single game. That game's
        // winner takes the bracket, and round 0 selects the winner's prize in Reward.
        if (game.Round >= tournament.Rounds || round.Count == 1)
        {
            run.WinnerId = fixture.HomeWon ? fixture.Home : fixture.Guest;
            run.Finished = world.Now;
            Reward(world, tournament, run.WinnerId, 0, fixture);
        }
        else
            world.At(world.Now + TimeSpan.FromSeconds(tournament.RoundSeconds), new BracketRoundDue(run.Id));
        Tell(world, roster, run);
    }

    /// <summary>Pays a club its prize for going out in the round (0: for winning) and tells its manager.</summary>
    private static void Reward(World world, CupBalance.Tournament tournament, string clubId, int round, Fixture last)
    {
        // Computer clubs, and clubs no longer in the table, are paid nothing.
        if (world.Table<Club>().Find(clubId) is not { IsComputerRun: false } club)
            return;
        var prizes = tournament.PrizesFor(round);
        // The place is the best one shared by all who go out in the round. With 3 rounds, losing
        // in round 1 gives (1 << 2) + 1 = 5, in round 2 it gives 3 and in the final 2.
        var place = round == 0 ? 1 : (1 << (tournament.Rounds - round)) + 1;
        var (scored, conceded) = last.IsHome(clubId)
            ? (last.HomeGoals, last.GuestGoals)
            : (last.GuestGoals, last.HomeGoals);
        // When the result is held for an absent manager, nothing may be paid or sent here, or the
        // club would get its prize twice. The two zeros are games and points, which a knockout
        // doesn't count.
        if (CupFeature.HeldWhileAway(world, club, prizes, place, 0, 0, scored - conceded))
            return;
        CupFeature.Pay(club, prizes);
        if (prizes.Count == 0)
            return;
        world.Push(club.Id, CupWire.PrizeNotice(place, 0, 0, scored - conceded, prizes));
    }

    private static void Tell(World world, IClubRoster roster, TournamentRun run)
    {
        // Goes to the managers in all the run's seats, so those already knocked out keep following
        // the bracket.
        foreach (var clubId in run.Seats)
        {
            if (world.Table<Club>().Peek(clubId) is { IsComputerRun: false })
            {
                BLXDatabase notice = new(ServerMessageType.TOURNAMENT_INPLAY_UPDATE);
                notice.Add(NET.Default.RESPONSE_CODE, ResponseCode.SUCCEEDED);
                InPlay(notice, world, roster, run, withDefinition: false);
                world.Push(clubId, notice);
            }
        }
    }

    private static void TellSeated(World world, IClubRoster roster, CupBalance.Tournament tournament, string except)
    {
        // Reads the lobby as it stands now, so call this after the seats have been changed.
        foreach (var seat in LobbyOf(world, tournament.Id).Seats.Where(seat => seat.ClubId != except))
            world.Push(seat.ClubId, QueueNotice(world, roster, tournament));
    }

    private static BLXDatabase QueueNotice(World world, IClubRoster roster, CupBalance.Tournament tournament)
    {
        // Field 0 is the tournament's name here, so the notice carries no code: it reads as a success.
        BLXDatabase notice = new(ServerMessageType.TOURNAMENT_QUEUE_UPDATE);
        Definition(notice, world, roster, tournament, withLobby: true);
        return notice;
    }

    /// <summary>A tournament's definition, and its lobby's seats when asked.</summary>
    private static void Definition(
        IBLXContainer target,
        World world,
        IClubRoster roster,
        CupBalance.Tournament tournament,
        bool withLobby
    )
    {
        // With no stored lobby this is an empty one, and the tournament is shown without
        // participants or a start time.
        var lobby = LobbyOf(world, tournament.Id);
        target
            .Add(Key.TOURNAMENT_ID, tournament.Id)
            .Add(Key.NAME, tournament.Name)
            .Add(Key.MAX_SEATS, (ushort)tournament.Seats)
            .Add(Key.COLOR_1, tournament.Top)
            .Add(Key.COLOR_2, tournament.Bottom)
            .Add(Key.ENTRY_COST, tournament.EntryCost)
            .Add(Key.ENTRY_COST_TYPE, tournament.EntryCostType)
            .Add(Key.IS_INVITE_ONLY, tournament.InviteOnly)
            .Add(Key.IS_UNLOCKED, true)
            .AddArray(Key.REWARDS, CupWire.PrizeList(tournament.Rewards));
        // Joining uses up an invitation, so a seated club may no longer be among the holders;
        // adding the seats keeps it listed as invited. Distinct is needed for a club that held two
        // and still has one left.
        if (tournament.InviteOnly)
            target.AddArray(
                Key.INVITED_TEAMS,
                TournamentInvitations
                    .InvitedTo(world, tournament.Id)
                    .Concat(lobby.Seats.Select(seat => seat.ClubId))
                    .Distinct()
            );
        if (withLobby)
        {
            target.AddObjects(
                Key.PARTICIPANTS,
                lobby.Seats,
                (seat, taken) => CupWire.Seat(seat, world, roster, taken.ClubId, taken.Entered)
            );
            // Sent only while a wait is running.
            if (lobby.FillAt is { } start)
                target.Add(Key.TOURNAMENT_START_TIME, start);
        }
    }

    /// <summary>A bracket: its seats, its games to come and those played, and its winner once known.</summary>
    private static void InPlay(
        IBLXContainer target,
        World world,
        IClubRoster roster,
        TournamentRun run,
        bool withDefinition
    )
    {
        var fixtures = world.Table<Fixture>();
        // Splits the games by whether their fixture has started. A game whose fixture is missing
        // counts as still to come, and one under way is listed with the played games but gets no
        // goals until it has finished.
        var started = run.Games.Where(game => fixtures.Peek(game.FixtureId) is { Started: true }).ToList();
        target
            .Add(InPlayKey.TOURNAMENT_TYPE_ID, run.TournamentId)
            .Add(InPlayKey.TOURNAMENT_ID, run.Id)
            .AddObjects(
                InPlayKey.PARTICIPANTS,
                run.Seats,
                (seat, clubId) => CupWire.Seat(seat, world, roster, clubId, run.Started)
            )
            .AddObjects(InPlayKey.UPCOMING_GAMES, run.Games.Except(started), Game)
            .AddObjects(
                InPlayKey.PLAYED_GAMES,
                started,
                (element, game) =>
                {
                    Game(element, game);
                    if (fixtures.Peek(game.FixtureId) is { Finished: true } fixture)
                    {
                        // A game decided after the regular time gives the winner the deciding goal.
                        var (home, guest) = (fixture.HomeGoals, fixture.GuestGoals);
                        // Only a level score is changed: 2:2 with the home club winning is shown
                        // as 3:2. The fixture keeps its 2:2, and Reward works out the goal
                        // difference from that.
                        if (home == guest)
                            (home, guest) = fixture.HomeWon ? (home + 1, guest) : (home, guest + 1);
                        // The goals are written as single bytes; the clamp keeps a value above 255
                        // from wrapping round to a small one.
                        element
                            .Add(InPlayKey.TournamentGameRecord.HOME_GOALS, (byte)Math.Clamp(home, 0, 255))
                            .Add(InPlayKey.TournamentGameRecord.GUEST_GOALS, (byte)Math.Clamp(guest, 0, 255));
                    }
                }
            );
        if (run.WinnerId is { } winner)
            target.Add(InPlayKey.WINNER, winner);
        // The definition goes out with a status answer but not with the pushed updates. Its lobby
        // is left out because those seats belong to the tournament's next bracket, not to this
        // run.
        if (withDefinition && Balance.TournamentOf(run.TournamentId) is { } tournament)
            target.AddObject(
                InPlayKey.DEFINITION,
                definition => Definition(definition, world, roster, tournament, withLobby: false)
            );
    }

    private static void Game(IBLXContainer target, TournamentRun.BracketGame game) =>
        target
            .Add(InPlayKey.TournamentGameRecord.GAME_ID, game.FixtureId)
            .Add(InPlayKey.TournamentGameRecord.TOURNAMENT_GAME_ROUND, (ushort)game.Round)
            .Add(InPlayKey.TournamentGameRecord.TOURNAMENT_GAME_NUMBER, (ushort)game.Number)
            .Add(InPlayKey.TournamentGameRecord.START_TIME, game.Start)
            .Add(InPlayKey.TournamentGameRecord.HOME_ID, game.Home)
            .Add(InPlayKey.TournamentGameRecord.GUEST_ID, game.Guest);
}
