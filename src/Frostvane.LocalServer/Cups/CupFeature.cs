/*
 * Keeps timed cups going without a timer that starts them: a run comes into being when RunOf or
 * ShownRun first asks for it, and StoredRun then saves it, draws its rivals and schedules its end.
 * From there two world events drive it. A finished cup match goes through Count to Book, which
 * adds the result to the clubs' entries, and CupEndDue goes to EndRun, which sets Ended and pays
 * by the order that Table gives. Count leaves a run alone once Ended is set, so the paid table
 * stays as it was. Prizes of a manager without a session are kept as a HeldNotice until
 * ListAvailable calls HandHeld.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using CupCode = Frostvane.Protocol.Identifiers.NET.ResponseGetNewCupGame.ResponseCode;
using CupKey = Frostvane.Protocol.Identifiers.NET.ResponseChallengeLoginInfo.Challenge;
using GameKey = Frostvane.Protocol.Identifiers.NET.RequestChallengeGameOnType;

namespace Frostvane.LocalServer.Cups;

/// <summary>
/// Timed cups: runs one after the other, whose tables managers and computer clubs fill with cup games, and whose best
/// clubs are paid at the end. The new cup game request also serves the trophy road (<see cref="TrophyRoads"/>).
/// Tournaments are in <see cref="Tournaments"/>.
/// </summary>
public static class CupFeature
{
    /// <summary>
    /// Within this class the name Balance means the cup section and hides the general Balance
    /// class. It is a property and not a stored field, so each use asks CupBalance.Standard again.
    /// </summary>
    private static CupBalance Balance => CupBalance.Standard;

    public static void Register(Routes routes, World world, IClubRoster roster)
    {
        var wire = new MatchWire(roster);
        // The event carries only the fixture's id, so the fixture is looked up to learn its type.
        // Matches of another type, and ids with no fixture, pass by without touching a cup table.
        world.On<MatchFinished>(finished =>
        {
            if (world.Table<Fixture>().Peek(finished.FixtureId) is { GameType: GameType.DAILY_CUP_GAME } fixture)
                Count(world, fixture);
        });
        // Answers the event that StoredRun schedules with world.At when it saves a run.
        world.On<CupEndDue>(due => EndRun(world, due.RunId));

        routes.On(ClientRequests.CHALLENGE_LIST_AVAILABLE, ServerMessageType.CHALLENGE_LIST_AVAILABLE, ListAvailable);
        routes.On(ClientRequests.CHALLENGE_LOGIN_INFO, ServerMessageType.CHALLENGE_TEAM_INFO_REQUEST, LoginInfo);
        routes.On(ClientRequests.CHALLENGE_PROPERTIES, ServerMessageType.CHALLENGE_PROPERTIES, Describe);
        routes.On(
            ClientRequests.CHALLENGE_RANKINGS,
            ServerMessageType.CHALLENGE_RANKING_REQUEST,
            request => Rankings(request, roster)
        );
        routes.On(ClientRequests.CHALLENGE_WINNER_TOPLIST, ServerMessageType.CHALLENGE_WINNER_TOPLIST, Winners);
        routes.On(
            ClientRequests.CHALLENGE_LOBBY_INFO,
            ServerMessageType.CHALLENGE_LOBBY_INFO,
            request => Lobby(request, roster)
        );
        routes.On(
            ClientRequests.REQUEST_NEW_CUP_GAME,
            ServerMessageType.REQUEST_NEW_CUP_GAME,
            request => NewGame(request, wire, roster)
        );
        Tournaments.Register(routes, world, roster);
        TrophyRoads.Register(routes, world, roster);
    }

    /// <summary>The cup's run that is on now, else the next one; stored, with its rivals and its end, on first sight.</summary>
    public static CupRun RunOf(World world, CupBalance.TimedCup cup)
    {
        // Runs start at Epoch plus whole cadences. With a cadence of 48 hours and a length of 24,
        // hour 60 after Epoch gives Floor(1.25) = 1, so the start is hour 48 and the run is on
        // until hour 72. Floor rounds down for negative values too, so a time before Epoch still
        // lands on the start at or before it.
        var cycles = Math.Floor((world.Now - Balance.Epoch) / cup.Cadence);
        var start = Balance.Epoch + cup.Cadence * cycles;
        // In the pause after a run the next one is meant: at hour 80 of the same example the run
        // from 48 to 72 is over, so the start moves to hour 96. Callers must therefore expect a
        // Start that lies in the future. A cup whose length equals its cadence has no pause and
        // never gets here.
        if (world.Now >= start + cup.Length)
            start += cup.Cadence;
        return StoredRun(world, cup, start);
    }

    /// <summary>The run whose table is shown: the one on now, else the latest that has ended.</summary>
    public static CupRun ShownRun(World world, CupBalance.TimedCup cup)
    {
        var run = RunOf(world, cup);
        // A run that has not begun has no table worth showing, so one cadence is taken off to
        // reach the run before it: at hour 80 in the example of RunOf, 96 - 48 gives the run of
        // hour 48. If nobody had asked for that run earlier, it is created here, after its end.
        return run.Start <= world.Now ? run : StoredRun(world, cup, run.Start - cup.Cadence);
    }

    /// <summary>The table of a run, best first: points, then goal difference, then who got there first.</summary>
    public static List<CupEntry> Table(World world, string runId) =>
        [
            .. world
                .Table<CupEntry>()
                .All.Where(entry => entry.RunId == runId)
                .OrderByDescending(entry => entry.Points)
                .ThenByDescending(entry => entry.GoalDifference)
                .ThenBy(entry => entry.Reached)
                .ThenBy(entry => entry.ClubId, StringComparer.Ordinal),
        ];

    /// <summary>
    /// Finds or creates the run of a cup with the given start. The start must come from the Epoch
    /// and cadence grid, as the id is built from it, and another start would make a second run of
    /// the same cup.
    /// </summary>
    private static CupRun StoredRun(World world, CupBalance.TimedCup cup, DateTime start)
    {
        var id = CupRun.IdOf(cup.Type, start);
        // Returning the stored run keeps its rivals fixed and its end scheduled only once, however
        // often it is asked for.
        if (world.Table<CupRun>().Peek(id) is { } stored)
            return stored;
        // Rivals are chosen to suit the managers' average strength. Average throws on an empty
        // list, so 50 is used while no standing is managed.
        var managed = world.Table<Standing>().All.Where(standing => standing.Managed).Select(s => s.Strength).ToList();
        var strength = managed.Count > 0 ? managed.Average() : 50;
        // The rivals are drawn in two steps: the computer clubs nearest in strength form a pool
        // three times as large as needed, then a shuffle picks from it. With Rivals at 20, that is
        // 20 at random out of the 60 nearest. The order by club id settles equal distances, so
        // that the pool does not depend on the order of the table. With fewer clubs than asked
        // for, the run simply has fewer rivals.
        CupRun run = new()
        {
            Id = id,
            Type = cup.Type,
            Start = start,
            End = start + cup.Length,
            Rivals =
            [
                .. world
                    .Table<Standing>()
                    .All.Where(standing => !standing.Managed)
                    .OrderBy(standing => Math.Abs(standing.Strength - strength))
                    .ThenBy(standing => standing.ClubId, StringComparer.Ordinal)
                    .Take(Balance.Rivals * 3)
                    .OrderBy(_ => world.Random.Next())
                    .Take(Balance.Rivals)
                    .Select(standing => standing.ClubId),
            ],
        };
        world.Table<CupRun>()[id] = run;
        world.At(run.End, new CupEndDue(id));
        // A run that is already under way when first seen has been played by its rivals for a while.
        if (run.Start <= world.Now)
        {
            // The share of the run gone by, at least a quarter and at most all of it, which also
            // covers a run that is created after its end.
            var share = Math.Clamp((world.Now - run.Start) / cup.Length, 0.25, 1);
            foreach (var rival in run.Rivals)
            {
                // The upper bound of Next is exclusive, hence the + 1. A share of 0.25 gives
                // Next(2), so 0 or 1 games; 0.5 gives up to 2 and a full share up to 4. The draw
                // is made once for each rival, so they start with different numbers of games.
                for (var games = world.Random.Next((int)Math.Ceiling(4 * share) + 1); games > 0; games--)
                    PlayRival(world, run, rival);
            }
        }
        return run;
    }

    /// <summary>The timed cups that a club may play: the group cup only for clubs in a social group.</summary>
    private static IEnumerable<CupBalance.TimedCup> OfferedTo(World world, string clubId)
    {
        // Looked up once, before the filter, and not for each cup.
        var inGroup = Social.Groups.GroupFeature.GroupOf(world, clubId) is not null;
        return Balance.Timed.Where(cup => inGroup || cup.Type != ChallengeType.SOCIAL_WEEKEND);
    }

    private static void ListAvailable(Request request)
    {
        var world = request.World;
        // Comes first so that the kept prizes are paid and told as part of this request, which is
        // the only one that hands them out.
        HandHeld(world, request.ClubId);
        // The run's type is the cup's own type, but going through RunOf has an effect: listing a
        // cup stores its current or next run and schedules its end.
        request.Answer.AddArray(
            NET.ResponseChallengeListAvailable.CHALLENGES,
            OfferedTo(world, request.ClubId).Select(cup => RunOf(world, cup).Type)
        );
        WriteWeeklyThemes(request.Answer, NET.ResponseChallengeListAvailable.WEEKLY_EVENT_THEMES, world.Now);
    }

    /// <summary>
    /// The challenge part of the login: the cups on offer, the weekly themes and the daily challenge's days, which the
    /// client merges into what it holds.
    /// </summary>
    private static void LoginInfo(Request request)
    {
        var world = request.World;
        // Gives the same cups as ListAvailable but does not call HandHeld, so kept prizes stay
        // where they are until the client lists the cups.
        request
            .Answer.Add(NET.ResponseChallengeLoginInfo.TEAM_OBJECT_ID, request.ClubId)
            .AddArray(
                NET.ResponseChallengeLoginInfo.CHALLENGES,
                OfferedTo(world, request.ClubId).Select(cup => RunOf(world, cup).Type)
            );
        WriteWeeklyThemes(request.Answer, NET.ResponseChallengeLoginInfo.WEEKLY_EVENT_THEMES, world.Now);
        Missions.DailyChallengeFeature.WriteStatus(request);
    }

    /// <summary>
    /// Both answers that carry the themes use the same keys inside each theme; only the key of the
    /// list itself differs, and the caller passes it.
    /// </summary>
    private static void WriteWeeklyThemes(BLXDatabase answer, ushort key, DateTime now) =>
        answer.AddObjects(
            key,
            WeeklyThemes(now),
            (target, theme) =>
                target
                    .Add(NET.ResponseChallengeLoginInfo.WeeklyEventTheme.START_TIME, theme.Start)
                    .Add(NET.ResponseChallengeLoginInfo.WeeklyEventTheme.END_TIME, theme.End)
                    .Add(NET.ResponseChallengeLoginInfo.WeeklyEventTheme.IMAGE_NAME, theme.Picture)
        );

    /// <summary>
    /// The cups' title pictures of this week and the next, Monday to Monday (UTC), the pictures taking turns by the
    /// week's number.
    /// </summary>
    public static List<(DateTime Start, DateTime End, string Picture)> WeeklyThemes(DateTime now)
    {
        // DayOfWeek counts from Sunday as 0, so adding 6 modulo 7 gives the days since Monday:
        // Monday 0, Wednesday 2, Sunday 6. Without the shift a Sunday would fall into the week
        // that follows it.
        var monday = now.Date.AddDays(-(((int)now.DayOfWeek + 6) % 7));
        var themes = Content.ContentBuilder.CupThemes;
        return
        [
            .. Enumerable
                .Range(0, 2)
                .Select(week =>
                {
                    var start = monday.AddDays(7 * week);
                    // The ISO week also begins on Monday, so the number holds for the whole span.
                    // With five pictures week 12 shows index 2 and week 13 index 3. The count
                    // starts again at 1 with each ISO year, and the turn of the pictures with it.
                    // The list of themes must not be empty, as its length is the divisor.
                    var number = System.Globalization.ISOWeek.GetWeekOfYear(start);
                    return (start, start.AddDays(7), themes[number % themes.Length] + ".png");
                }),
        ];
    }

    private static void Describe(Request request)
    {
        var world = request.World;
        // A missing array and one that does not hold bytes are both refused as malformed.
        var asked =
            request.Message.GetArray(NET.RequestChallengeProperties.CHALLENGE_ID_ARRAY) is { } array
            && array.TryGetBytes(out var ids)
                ? ids
                : throw Refusal.Malformed();
        // Balance.Cup gives null for an unknown type and OfType drops the nulls, so unknown ids
        // are left out of the answer and do not fail the request.
        request.Answer.AddObjects(
            NET.ResponseChallengeProperties.CHALLENGES,
            asked.Select(Balance.Cup).OfType<CupBalance.TimedCup>(),
            (target, cup) =>
            {
                // Uses RunOf, so between two runs the times given are those of the coming one,
                // while the rankings and the lobby still show the last.
                var run = RunOf(world, cup);
                target
                    .Add(CupKey.CHALLENGE_ID, cup.Type)
                    .Add(CupKey.NAME, cup.Name)
                    .Add(CupKey.START_TIME, run.Start)
                    .Add(CupKey.END_TIME, run.End)
                    .AddArray(CupKey.REWARDS, CupWire.CupPrizeList(cup))
                    .Add(CupKey.TOP_GRADIENT_COLOR, cup.Top)
                    .Add(CupKey.BOTTOM_GRADIENT_COLOR, cup.Bottom);
                if (cup.Description.Length > 0)
                    target.Add(CupKey.DESCRIPTION_TEXT, cup.Description);
                // A typed array of objects, as the prize lists' places are: the client reads no other form here.
                if (cup.InvitesTo is { } invited)
                    target.Add(
                        BLXArray.From(
                            CupKey.TOURNAMENT_INVITATION_REWARDS,
                            Enumerable.Range(1, cup.InvitedPlaces),
                            (invitation, _) => CupWire.Invitation(invitation, invited)
                        )
                    );
            }
        );
    }

    private static void Rankings(Request request, IClubRoster roster)
    {
        var (world, message) = (request.World, request.Message);
        // A missing type is malformed, while a type that the balance does not know is a plain
        // failure.
        var type = message.GetByte(NET.RequestChallengeRanking.CHALLENGE_TYPE) ?? throw Refusal.Malformed();
        var cup = Balance.Cup(type) ?? throw new Refusal(ResponseCode.FAILED);
        // Ten rows unless asked otherwise, and held between 1 and 100: a request for 0 gets one
        // row, a request for 500 gets 100.
        var count = Math.Clamp((int)(message.GetUInt16(NET.RequestChallengeRanking.NR_OF_TEAMS) ?? 10), 1, 100);
        var offset = message.GetUInt16(NET.RequestChallengeRanking.NR_OF_TEAMS_OFFSET) ?? 0;
        var withMine = message.GetBoolean(NET.RequestChallengeRanking.ALWAYS_INCLUDE_MY_TEAM) ?? false;

        // Between runs this is the one that has ended, so its final table stays visible and the
        // end time in the answer lies in the past.
        var run = ShownRun(world, cup);
        var table = Table(world, run.Id);
        // Places are numbered before the offset is applied, so they are places in the whole table:
        // an offset of 10 starts with place 11. An offset beyond the table gives no rows.
        List<(CupEntry? Entry, string ClubId, int Place)> rows =
        [
            .. table.Select((entry, index) => ((CupEntry?)entry, entry.ClubId, index + 1)).Skip(offset).Take(count),
        ];
        // The club's own row is added after the page only if the page lacks it, so it never
        // appears twice and the answer may hold one row more than the count.
        if (withMine && rows.All(row => row.ClubId != request.ClubId))
        {
            var mine = table.FindIndex(entry => entry.ClubId == request.ClubId);
            // A club at index 41 is shown with place 42. A club without a game in this run has no
            // entry, so it goes out with a null entry and the highest int as its place.
            rows.Add(mine < 0 ? (null, request.ClubId, int.MaxValue) : (table[mine], request.ClubId, mine + 1));
        }
        request
            .Answer.Add(NET.ResponseChallengeRanking.CHALLENGE_TYPE, type)
            .Add(NET.ResponseChallengeRanking.CHALLENGE_END_TIME, run.End)
            .AddObjects(
                NET.ResponseChallengeRanking.TOP_LIST,
                rows,
                (target, row) => CupWire.Row(target, world, roster, row.Entry, row.ClubId, row.Place, cup)
            );
    }

    private static void Winners(Request request)
    {
        var type = request.Message.GetByte(NET.RequestChallengeWinnerToplist.CHALLENGE_ID) ?? throw Refusal.Malformed();
        // Ranked like a medal table: one more first place outweighs any number of seconds and
        // thirds, so 2-0-0 stands above 1-5-9. The type is not checked against the balance, and
        // one without honours gives an empty list.
        var winners = request
            .World.Table<CupHonours>()
            .All.Where(honours => honours.Type == type)
            .OrderByDescending(honours => honours.First)
            .ThenByDescending(honours => honours.Second)
            .ThenByDescending(honours => honours.Third)
            .ThenBy(honours => honours.ClubId, StringComparer.Ordinal)
            .Take(10)
            .Select((honours, index) => (honours, index));
        request.Answer.AddObjects(
            NET.ResponseChallengeWinnerTopList.CHALLENGE_WINNERS,
            winners,
            (target, row) =>
                target
                    .Add(NET.ResponseChallengeWinnerTopList.ChallengeWinner.TEAM_ID, row.honours.ClubId)
                    .Add(NET.ResponseChallengeWinnerTopList.ChallengeWinner.FIRSTPLACE, (ushort)row.honours.First)
                    .Add(NET.ResponseChallengeWinnerTopList.ChallengeWinner.SECONDPLACE, (ushort)row.honours.Second)
                    .Add(NET.ResponseChallengeWinnerTopList.ChallengeWinner.THIRDPLACE, (ushort)row.honours.Third)
                    .Add(NET.ResponseChallengeWinnerTopList.ChallengeWinner.TOP_LIST_PLACEMENT, row.index + 1)
        );
    }

    private static void Lobby(Request request, IClubRoster roster)
    {
        var world = request.World;
        request.Answer.AddObjects(
            NET.ResponseChallengeLobbyInfo.CHALLENGE_LOBBY_INFO_ARRAY,
            OfferedTo(world, request.ClubId).Select(cup => ShownRun(world, cup)),
            (target, run) =>
            {
                // Sorted once for each cup and used for both the club's points and the leader.
                var table = Table(world, run.Id);
                target
                    .Add(NET.ResponseChallengeLobbyInfo.ChallengeLobbyInfo.CHALLENGE_ID, run.Type)
                    .Add(
                        NET.ResponseChallengeLobbyInfo.ChallengeLobbyInfo.MY_POINTS,
                        table.Find(entry => entry.ClubId == request.ClubId)?.Points ?? 0
                    );
                // The leader is left out while nobody has an entry in the run.
                if (table is [var leader, ..])
                    target.AddObject(
                        NET.ResponseChallengeLobbyInfo.ChallengeLobbyInfo.LEADER,
                        row => CupWire.Row(row, world, roster, leader, leader.ClubId, 1)
                    );
            }
        );
    }

    private static void NewGame(Request request, MatchWire wire, IClubRoster roster)
    {
        var (world, message) = (request.World, request.Message);
        var type = message.GetByte(GameKey.CHALLENGE_TYPE) ?? throw Refusal.Malformed();
        var delay = TimeSpan.FromSeconds(message.GetByte(GameKey.GAME_START_DELAY_SECONDS) ?? 0);
        var ignoreConflicts = message.GetBoolean(GameKey.IGNORE_CONFLICTING_GAMES) ?? false;
        // Checked before the branch, so it holds for cup games and trophy road games alike and
        // nothing is booked for a club without a lineup. An unknown club gets the same refusal.
        Refusal.Unless(
            world.Table<Club>().Peek(request.ClubId) is { } club && club.Lineup.Count > 0,
            CupCode.FAILED_INCOMPLETE_LINEUP
        );

        Fixture game;
        // The trophy road shares this request but has no timed run. It needs two more ids, and
        // either one missing makes the message malformed.
        if (type == ChallengeType.TROPHY_ROAD)
            game = TrophyRoads.BookGame(
                world,
                roster,
                request.ClubId,
                message.GetInt32(GameKey.TROPHY_ROAD_ID) ?? throw Refusal.Malformed(),
                message.GetInt32(GameKey.TROPHY_ROAD_GAME_ID) ?? throw Refusal.Malformed(),
                delay,
                ignoreConflicts
            );
        else
        {
            var cup = Balance.Cup(type) ?? throw new Refusal(CupCode.FAILED_UNAVAILABLE);
            var run = RunOf(world, cup);
            var queueEnd = run.End - TimeSpan.FromMinutes(cup.QueueMinutes);
            // The first test is needed because RunOf returns the coming run during a pause. The
            // second closes the queue before the end: with an end at 20:00 and 30 queue minutes,
            // 19:29 is accepted and 19:30 is refused.
            Refusal.Unless(run.Start <= world.Now && world.Now < queueEnd, CupCode.FAILED_UNAVAILABLE);
            game = MatchFeature.BookCupGame(world, request.ClubId, type, delay, ignoreConflicts);
        }
        request
            .Answer.Add(NET.ResponseGetNewCupGame.TEAM_OBJECT_ID, request.ClubId)
            .AddObject(NET.ResponseGetNewCupGame.NEXT_GAME, target => wire.AddUpcoming(world, target, game));
    }

    /// <summary>Books a finished cup game in its run's table; a few rivals play one of their own meanwhile.</summary>
    private static void Count(World world, Fixture fixture)
    {
        // GameTag holds the cup's type. A game whose cup is no longer in the balance is not
        // counted.
        if (Balance.Cup(fixture.GameTag) is not { } cup)
            return;
        // The kick-off decides the run, not the time of the final whistle: a game that starts at
        // 23:50 belongs to the run on at that time, even if the next one begins at midnight. Among
        // the runs that had started by then, the latest is the right one.
        var run = world
            .Table<CupRun>()
            .All.Where(run => run.Type == cup.Type && run.Start <= fixture.KickOff)
            .MaxBy(run => run.Start);
        // Once a run has ended its prizes are settled, so a result that comes in later must not
        // change the table.
        if (run is null || run.Ended)
            return;

        // One flag serves both clubs: it lowers the winner's gain to OvertimeWin and gives the
        // loser OvertimeLoss in place of Loss.
        var late = fixture.Decision is MatchDecision.Overtime or MatchDecision.ShootOut;
        Book(world, run, fixture.Home, fixture.HomeWon, late, fixture.HomeGoals, fixture.GuestGoals);
        Book(world, run, fixture.Guest, !fixture.HomeWon, late, fixture.GuestGoals, fixture.HomeGoals);
        // A rival that took part in this game has just been booked, so it is left out. The others
        // each get their own draw: with 20 of them and a chance of 0.1, two play on average. The
        // rivals' pace thus follows the number of cup games that finish.
        foreach (var rival in run.Rivals.Where(rival => !fixture.Involves(rival)))
        {
            if (world.Random.NextDouble() < Balance.RivalPlayChance)
                PlayRival(world, run, rival);
        }
    }

    /// <summary>A game that a rival played against a club outside the table, from the dice alone.</summary>
    private static void PlayRival(World world, CupRun run, string rival)
    {
        // Each side scores 0 to 5. A level score counts as decided late: a coin toss names the
        // winner, who gets one goal more, so 3-3 is booked as 4-3 or 3-4 and no result stays
        // level.
        var (scored, conceded) = (world.Random.Next(6), world.Random.Next(6));
        var late = scored == conceded;
        var won = late ? world.Random.Next(2) == 0 : scored > conceded;
        Book(world, run, rival, won, late, scored + (late && won ? 1 : 0), conceded + (late && !won ? 1 : 0));
    }

    /// <summary>
    /// Adds one game to a club's entry, seen from that club's side; a match between two clubs of
    /// the table needs two calls with the goals swapped. The entry is created by the first game, so
    /// clubs that have not played are missing from the table.
    /// </summary>
    private static void Book(World world, CupRun run, string clubId, bool won, bool late, int scored, int conceded)
    {
        var points = Balance.Points;
        var entry = world
            .Table<CupEntry>()
            .GetOrAdd(CupEntry.IdOf(run.Id, clubId), () => new() { RunId = run.Id, ClubId = clubId });
        var gained = (won, late) switch
        {
            (true, false) => points.Win,
            (true, true) => points.OvertimeWin,
            (false, true) => points.OvertimeLoss,
            _ => points.Loss,
        };
        entry.Points += gained;
        entry.Games++;
        entry.GoalsFor += scored;
        entry.GoalsAgainst += conceded;
        // Reached settles ties in Table, the earlier time standing higher. It moves only when
        // points are gained, so a game that brings none does not cost a club its precedence.
        if (gained > 0)
            entry.Reached = world.Now;
    }

    /// <summary>Ends a run: its prizes go to the wallets, its first three into the honours, and managers are told.</summary>
    private static void EndRun(World world, string runId)
    {
        // An unknown run, one already ended and one whose cup has left the balance are all passed
        // over; in the last case Ended stays unset.
        if (world.Table<CupRun>().Find(runId) is not { Ended: false } run || Balance.Cup(run.Type) is not { } cup)
            return;
        // Set before anything is paid, so a second event for the same run pays nothing and Count
        // stops adding to its table.
        run.Ended = true;
        var table = Table(world, run.Id).Where(entry => entry.Games > 0).ToList();
        for (var place = 0; place < table.Count; place++)
        {
            var entry = table[place];
            // Honours are booked before the test for computer clubs below, so those clubs enter
            // the winners' list too, though they get no prizes.
            if (place < 3)
            {
                var honours = world
                    .Table<CupHonours>()
                    .GetOrAdd(
                        CupHonours.IdOf(run.Type, entry.ClubId),
                        () => new() { Type = run.Type, ClubId = entry.ClubId }
                    );
                _ = place switch
                {
                    0 => honours.First++,
                    1 => honours.Second++,
                    _ => honours.Third++,
                };
            }
            // Places beyond the prize list get an empty list and not an error; their managers are
            // still told below that the cup has changed.
            var prizes = place < cup.Prizes.Count ? cup.Prizes[place] : [];
            if (world.Table<Club>().Find(entry.ClubId) is not { IsComputerRun: false } club)
                continue;
            // The invitation is granted at once, even to a manager who is away. The kept notice
            // carries it only so that he can be told, and HandHeld does not grant it again.
            if (cup.Invites(place + 1))
                TournamentInvitations.Grant(world, club.Id, cup.InvitesTo!);
            var invitesTo = cup.Invites(place + 1) ? cup.InvitesTo : null;
            // True means that the result is kept and will be paid by HandHeld, so the club must be
            // skipped here or it would be paid twice.
            if (
                HeldWhileAway(
                    world,
                    club,
                    prizes,
                    place + 1,
                    entry.Games,
                    entry.Points,
                    entry.GoalDifference,
                    invitesTo
                )
            )
                continue;
            Pay(club, prizes);
            var handed = CupWire.CupPrizes(cup, place + 1, prizes);
            // A place that brings nothing gets no prize notice, only the update that follows.
            if (handed.Count > 0)
                world.Push(
                    club.Id,
                    CupWire.PrizeNotice(place + 1, entry.Games, entry.Points, entry.GoalDifference, handed)
                );
            world.Push(
                club.Id,
                new BLXDatabase(ServerMessageType.CHALLENGE_UPDATED).Add(NET.ChallengeUpdated.CHALLENGE_ID, run.Type)
            );
        }
    }

    /// <summary>
    /// What the club has won in cups, tournaments and on the trophy road, as the club information lists its trophies.
    /// </summary>
    public static void AddTrophies(
        World world,
        string clubId,
        IBLXContainer answer,
        ushort key,
        IEnumerable<Action<BLXArrayObject>>? others = null
    )
    {
        // Each trophy is an action that fills in its own fields, since the kinds have different
        // ones. The caller's trophies come first, and the answer is written in one go at the end.
        List<Action<BLXArrayObject>> trophies = [.. others ?? []];
        foreach (var honours in world.Table<CupHonours>().All.Where(honours => honours.ClubId == clubId))
        {
            var name = Balance.Cup(honours.Type)?.Name ?? "";
            // One trophy for each kind of place, with its count: honours of 2, 0 and 1 give a
            // first place with amount 2 and a third place with amount 1.
            foreach (var (place, amount) in new[] { (1, honours.First), (2, honours.Second), (3, honours.Third) })
            {
                if (amount > 0)
                    trophies.Add(trophy =>
                        trophy
                            .Add(NET.BaseClass.Trophy.TROPHY_ID, TrophyType.CHALLENGE)
                            .Add(NET.BaseClass.Trophy.AMOUNT, (ushort)Math.Min(amount, ushort.MaxValue))
                            .Add(NET.BaseClass.ChallengeTrophy.CHALLENGE_ID, honours.Type)
                            .Add(NET.BaseClass.ChallengeTrophy.PLACEMENT, (byte)place)
                            .Add(NET.BaseClass.ChallengeTrophy.CHALLENGE_NAME, name)
                    );
            }
        }
        // Several wins of the same tournament become one trophy whose amount is the number of runs
        // won. Only winners are looked for, hence the fixed placement of 1.
        foreach (
            var won in world
                .Table<TournamentRun>()
                .All.Where(run => run.WinnerId == clubId)
                .GroupBy(run => run.TournamentId)
        )
        {
            var name = Balance.TournamentOf(won.Key)?.Name ?? "";
            trophies.Add(trophy =>
                trophy
                    .Add(NET.BaseClass.Trophy.TROPHY_ID, TrophyType.TOURNAMENT)
                    .Add(NET.BaseClass.Trophy.AMOUNT, (ushort)Math.Min(won.Count(), ushort.MaxValue))
                    .Add(NET.BaseClass.TournamentTrophy.TOURNAMENT_ID, won.Key)
                    .Add(NET.BaseClass.TournamentTrophy.PLACEMENT, (byte)1)
                    .Add(NET.BaseClass.TournamentTrophy.TOURNAMENT_NAME, name)
            );
        }
        foreach (var progress in world.Table<RoadProgress>().All.Where(progress => progress.ClubId == clubId))
        {
            // All is true for an empty list, so the count is tested as well; otherwise a road
            // without results would bring a trophy.
            var done = progress.Results.Count > 0 && progress.Results.All(result => result.Won);
            var road = (byte)Math.Clamp(progress.RoadId, 0, byte.MaxValue);
            if (done)
                trophies.Add(trophy =>
                    trophy
                        .Add(NET.BaseClass.Trophy.TROPHY_ID, TrophyType.TROPHY_ROAD_FINISH_ALL_GAMES)
                        .Add(NET.BaseClass.TrophyRoadTrophy.TROPHY_ROAD_ID, road)
                );
            // Comes on top of the trophy above: a road won with 3 pucks in every game gives both.
            if (done && progress.Results.All(result => result.Pucks == 3))
                trophies.Add(trophy =>
                    trophy
                        .Add(NET.BaseClass.Trophy.TROPHY_ID, TrophyType.TROPHY_ROAD_COLLECT_ALL_PUCKS)
                        .Add(NET.BaseClass.TrophyRoadTrophy.TROPHY_ROAD_ID, road)
                );
        }
        answer.AddObjects(key, trophies, (trophy, fill) => fill(trophy));
    }

    /// <summary>
    /// Keeps the result of a manager who is away until he next lists the cups, and tells whether it did; he is paid
    /// then, as his client hears of it and adds the prizes to the wallet that it holds.
    /// </summary>
    public static bool HeldWhileAway(
        World world,
        Club club,
        IReadOnlyList<CupBalance.Prize> prizes,
        int place,
        int games,
        int points,
        int goalDifference,
        string? invitesTo = null
    )
    {
        // False leaves the payment to the caller, and true takes it over. Nothing is kept for a
        // manager with a session, nor for a result with neither prize nor invitation, as there
        // would be nothing to hand over later.
        if (world.SessionOf(club.Id) is not null || (prizes.Count == 0 && invitesTo is null))
            return false;
        var id = world.NewId();
        // The prizes are reduced to two sums, so coin prizes of 100 and 50 are kept as 150. Other
        // kinds are dropped, in line with Pay, which hands out only these two.
        world.Table<HeldNotice>()[id] = new HeldNotice
        {
            Id = id,
            ClubId = club.Id,
            Place = place,
            Games = games,
            Points = points,
            GoalDifference = goalDifference,
            Coins = prizes.Where(prize => prize.Type == RewardType.COIN).Sum(prize => prize.Amount),
            Cash = prizes.Where(prize => prize.Type == RewardType.CASH).Sum(prize => prize.Amount),
            InvitesTo = invitesTo,
        };
        return true;
    }

    /// <summary>
    /// Pays and tells the results kept while the manager was away. The trophy of a top place is not handed again: the
    /// team answer of his login already counts it.
    /// </summary>
    private static void HandHeld(World world, string clubId)
    {
        var held = world.Table<HeldNotice>();
        // Copied to a list first, because the loop removes notices from the table that it reads.
        foreach (var notice in held.All.Where(notice => notice.ClubId == clubId).ToList())
        {
            // Removed before it is paid, so that listing the cups again cannot pay it twice. The
            // notice of a club that no longer exists is dropped by the same step.
            held.Remove(notice.Id);
            if (world.Table<Club>().Find(clubId) is not { } club)
                continue;
            // Turns the two sums back into prizes, leaving out a sum of zero so that the notice
            // does not list an empty prize.
            List<CupBalance.Prize> prizes =
            [
                .. new[]
                {
                    new CupBalance.Prize(RewardType.COIN, notice.Coins),
                    new(RewardType.CASH, notice.Cash),
                }.Where(prize => prize.Amount > 0),
            ];
            Pay(club, prizes);
            List<Action<BLXArrayObject>> handed =
            [
                .. prizes.Select(prize => (Action<BLXArrayObject>)(target => CupWire.Prize(target, prize))),
            ];
            if (notice.InvitesTo is { } tournament)
                handed.Add(target => CupWire.Invitation(target, tournament));
            world.Push(
                clubId,
                CupWire.PrizeNotice(notice.Place, notice.Games, notice.Points, notice.GoalDifference, handed)
            );
        }
    }

    /// <summary>Cash and coins go to the wallet; no other kind of prize is handed out here.</summary>
    public static void Pay(Club club, IEnumerable<CupBalance.Prize> prizes)
    {
        // Nothing here remembers what was paid, so callers must see to it that a prize comes only
        // once: EndRun does so with Ended, HandHeld by removing the notice.
        foreach (var prize in prizes)
        {
            if (prize.Type == RewardType.CASH)
                club.Wallet.Cash += prize.Amount;
            else if (prize.Type == RewardType.COIN)
                club.Wallet.Coins += prize.Amount;
        }
    }
}
