/*
 * Runs the league season as a chain of timed events on the world's clock. Begin stores the season,
 * groups the clubs, draws the fixtures and appoints the first round and the season's end;
 * PlayRound kicks off one round and appoints the next; Close settles the tables, moves clubs
 * between leagues, tidies up and calls Begin for the following number. The season, standings,
 * fixtures and history live in the world's tables, and both timed handlers first check that their
 * season is still the running one. The remaining handlers read that state to answer season
 * requests, pay rewards and add past seasons and player figures to team answers.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using Frostvane.Protocol.Rules;
using MatchType = Frostvane.Protocol.Codes.MatchType;
using ModeKey = Frostvane.Protocol.Identifiers.NET.BaseClass.SeasonSummary.GameModeSummary;
using SeasonKey = Frostvane.Protocol.Identifiers.NET.ResponseSeasonInformation;

namespace Frostvane.LocalServer.Seasons;

/// <summary>The season cycle: drawing the rounds, playing them on time, and promotion and relegation at the end.</summary>
public static class SeasonFeature
{
    /// <summary>
    /// The match book and the round index are made once here and captured by the handlers, so
    /// successive rounds share one index. The index lives only in memory and is rebuilt from the
    /// fixtures when it does not fit.
    /// </summary>
    public static void Register(Routes routes, World world, IClubRoster roster)
    {
        var book = new MatchBook(roster, world);
        var rounds = new RoundIndex();
        world.On<WorldStarted>(_ =>
        {
            // A stored season carries on when the world starts; beginning again would clear the
            // standings and draw a second set of games.
            if (Current(world) is null)
                Begin(world, roster, 1, world.Now);
        });
        world.On<RoundDue>(due => PlayRound(world, book, rounds, due));
        world.On<SeasonDue>(due => Close(world, roster, book, due.Season));
        world.On<DivisionAdded>(added =>
        {
            // A division added in mid-season gets only the rounds still to come, since the moments
            // of the earlier ones have passed. With no season running there is nothing to draw,
            // and Begin covers the existing divisions when it runs.
            if (Current(world) is { } season)
                Draw(world, season, LeagueBalance.Standard.League(added.LeagueId), added.Division, world.Now);
        });
        world.On<TeamAnswering>(team =>
        {
            // Past seasons, with their uncollected rewards, go only to the club's own manager,
            // while player figures go into the answer for other clubs' teams too.
            if (team.IsOwn)
                AddPastSeasons(world, team.Request.Answer, team.Club.Id);
            AddPlayerStatistics(world, team.Request.Answer);
        });
        routes.On(ClientRequests.SEASON_INFORMATION, ServerMessageType.SEASON_INFORMATION, Inform);
        routes.On(ClientRequests.SEASON_REWARD, ServerMessageType.SEASON_REWARD, ClaimRewards);
    }

    /// <summary>
    /// Null until the first Begin has stored a season. Each Begin writes under the same id, so the
    /// table holds the running season and not the earlier ones.
    /// </summary>
    public static Season? Current(World world) => world.Table<Season>().Peek(Season.CurrentId);

    /// <summary>A season summary object, as the summary notice and the team's past seasons hold it.</summary>
    public static void AddSummary(IBLXContainer summary, SeasonRecord record) =>
        summary
            .Add(NET.BaseClass.SeasonSummary.SEASON_NUMBER, (ushort)record.Number)
            .AddObjects(
                NET.BaseClass.SeasonSummary.GAME_MODE_SUMMARIES,
                new[] { MatchType.RANKED, MatchType.CUP },
                (mode, type) =>
                {
                    // The same callback builds the ranked and the cup entry. Cups pay coins only,
                    // so their cash is 0 and the filter on amounts above 0 leaves it out of the
                    // reward array.
                    var ranked = type == MatchType.RANKED;
                    (int Cash, int Coins) paid = ranked
                        ? (record.RankedCash, record.RankedCoins)
                        : (0, record.CupCoins);
                    mode.Add(ModeKey.MATCH_TYPE, type)
                        .Add(ModeKey.WINS, (ushort)(ranked ? record.Wins : record.CupWins))
                        .Add(ModeKey.OVERTIME_WINS, (ushort)(ranked ? record.OvertimeGames : record.CupOvertimeGames))
                        .Add(ModeKey.LOSSES, (ushort)(ranked ? record.Losses : record.CupLosses))
                        .AddObjects(
                            ModeKey.REWARD_ARRAY,
                            new[] { (RewardType.CASH, paid.Cash), (RewardType.COIN, paid.Coins) }.Where(r =>
                                r.Item2 > 0
                            ),
                            AddReward
                        );
                    // A cup entry ends here, because promotion, ranking points, league and
                    // placement belong to the league alone.
                    if (!ranked)
                        return;
                    mode.AddObjects(
                        ModeKey.PROMOTION_REWARD_ARRAY,
                        new[] { (RewardType.COIN, record.PromotionCoins) }.Where(r => r.Item2 > 0),
                        AddReward
                    );
                    // The points travel as a short, so they are clamped first: 40,000 is sent as
                    // 32,767, where a bare cast would wrap it to -25,536.
                    mode.Add(
                            ModeKey.TOTAL_RANKING_POINTS,
                            (short)Math.Clamp(record.RankingPoints, short.MinValue, short.MaxValue)
                        )
                        .Add(ModeKey.LEAGUE_ID, record.LeagueId)
                        .Add(ModeKey.PLACEMENT, record.Placement);
                    // RecordOf sets a division only for tiered leagues; for the others the field
                    // is left out rather than sent as a zero, which is itself a valid division
                    // number.
                    if (record.Division is { } division)
                        mode.Add(ModeKey.DIVISION_ID, division);
                }
            );

    /// <summary>
    /// The coins for going up into a league: the qualification reward that the login answer names for it, which the
    /// league screen shows as the league's promotion reward.
    /// </summary>
    public static int PromotionCoins(byte leagueId) =>
        ClubBalance.Current.Login.LeagueRewards.ElementAtOrDefault(leagueId - 1);

    private static void AddReward(IBLXContainer reward, (byte Type, int Amount) paid) =>
        reward.Add(NET.Rewards.Reward.REWARD_TYPE, paid.Type).Add(NET.Rewards.Reward.REWARD_AMOUNT, paid.Amount);

    /// <summary>Pays the last season's rewards of the game modes that the manager asks for, each once.</summary>
    private static void ClaimRewards(Request request)
    {
        var seasons = request.World.Table<ClubSeasons>().Find(request.ClubId)?.Seasons;
        // Only the newest season can be collected, so rewards left open lapse once the next record
        // is appended. No history, an empty list and a fully collected season all fail the pattern
        // and are refused alike.
        var record = seasons is [.., { Claimed: false } last] ? last : throw new Refusal(ResponseCode.UNAVAILABLE);
        // A set, so a mode that the request names twice counts once.
        var asked = request
            .Message.GetObjects(NET.RequestClaimSeasonReward.MATCH_TYPE_ARRAY)
            .Select(element => element.GetByte(NET.BaseClass.MatchTypeArrayObject.MATCH_TYPE))
            .ToHashSet();
        var wallet = request.World.Table<Club>()[request.ClubId].Wallet;
        List<byte> paid = [];
        // The promotion coins are paid with the league's rewards: 20 coins for the place and 50
        // for going up add 70 in one step. The flag is set alongside, so a later claim skips this
        // block while the cups can still be collected on their own.
        if (asked.Contains(MatchType.RANKED) && !record.RankedClaimed)
        {
            (wallet.Cash, wallet.Coins) = (
                wallet.Cash + record.RankedCash,
                wallet.Coins + record.RankedCoins + record.PromotionCoins
            );
            record.RankedClaimed = true;
            paid.Add(MatchType.RANKED);
        }
        if (asked.Contains(MatchType.CUP) && !record.CupClaimed)
        {
            wallet.Coins += record.CupCoins;
            record.CupClaimed = true;
            paid.Add(MatchType.CUP);
        }
        // Reached with nothing paid when the modes asked for were collected before, or when none
        // that pays was named.
        Refusal.Unless(paid.Count > 0, ResponseCode.UNAVAILABLE);
        // Lists what was paid just now, which can be less than what was asked for.
        request.Answer.AddObjects(
            NET.ResponseClaimSeasonReward.MATCH_TYPE_ARRAY,
            paid,
            (element, type) => element.Add(NET.BaseClass.MatchTypeArrayObject.MATCH_TYPE, type)
        );
    }

    /// <summary>Gives each player of the team answer his statistics, where he has any.</summary>
    private static void AddPlayerStatistics(World world, BLXDatabase team)
    {
        if (team.Find(NET.ResponseTeam.PLAYERS) is not BLXObjectArray players)
            return;
        var table = world.Table<PlayerStatistics>();
        foreach (var player in players.Objects)
        {
            // Fills in only what is missing: a player who already carries statistics keeps them,
            // and one without an id or without stored figures is left as he is.
            if (
                player.Find(NET.wPlayerDetailed.STATS) is null
                && player.GetString(NET.wPlayerDetailed.GUID) is { } id
                && table.Peek(id) is { } statistics
            )
                player.AddObject(NET.wPlayerDetailed.STATS, statistics.AddTo);
        }
    }

    /// <summary>The own team's past seasons, and the last one apart while its rewards wait to be collected.</summary>
    private static void AddPastSeasons(World world, BLXDatabase team, string clubId)
    {
        var seasons = world.Table<ClubSeasons>().Peek(clubId)?.Seasons ?? [];
        team.AddObjects(NET.ResponseTeam.SEASON_SUMMARIES, seasons, AddSummary);
        // Claimed needs both flags, so a season whose cup rewards alone were collected still
        // appears here, and the manager can come back for the league's.
        if (seasons is [.., { Claimed: false } last])
            team.AddObject(NET.ResponseTeam.LAST_SEASON_SUMMARY, summary => AddSummary(summary, last));
    }

    /// <summary>
    /// Lengths of time go out as ticks of 100 nanoseconds, so one hour is 36,000,000,000. The round
    /// cycle serves as the match window too, which lets a round's window last until the next
    /// kick-off.
    /// </summary>
    private static void Inform(Request request)
    {
        var season = Current(request.World) ?? throw new Refusal(ResponseCode.UNAVAILABLE);
        request
            .Answer.Add(SeasonKey.SEASON_START_TIME, season.Start)
            .Add(SeasonKey.GAME_ROUND_CYCLE_LENGTH, season.Cycle.Ticks)
            .Add(SeasonKey.FIRST_MATCH_START_TIME, season.FirstKickOff)
            .Add(SeasonKey.MATCH_WINDOW_TIME_SPAN, season.Cycle.Ticks)
            .Add(SeasonKey.SEASON_ID, season.Id);
    }

    /// <summary>Opens a season: fresh records, groups by ranking points, and every round drawn and appointed.</summary>
    public static Season Begin(World world, IClubRoster roster, int number, DateTime start)
    {
        var balance = LeagueBalance.Standard;
        // The end is counted from Start but the kick-offs from FirstKickOff, so the last round
        // starts before the season ends only while FirstRoundMinutes is shorter than one cycle.
        Season season = new()
        {
            Number = number,
            Id = world.NewId(),
            Start = start,
            FirstKickOff = start + TimeSpan.FromMinutes(balance.FirstRoundMinutes),
            Cycle = balance.Cycle,
            Rounds = balance.Rounds,
        };
        world.Table<Season>()[Season.CurrentId] = season;
        // Goes by the new season's id: figures that carry another id become last season's, so this
        // has to run with the id just stored above.
        PlayerStatistics.Turn(world, season.Id);

        var standings = world.Table<Standing>();
        // Walks a copy of the list while the rows are fetched and changed through the table.
        // Records are cleared before the clubs are grouped and drawn below.
        foreach (var standing in standings.All.ToList())
        {
            var stored = standings[standing.ClubId];
            stored.ClearRecord();
            stored.Strength = roster.StrengthOf(world, stored.ClubId);
        }
        // Only leagues without tiers are regrouped from their ranking; in tiered ones the
        // divisions that Exchange assigned stand.
        foreach (var league in balance.Leagues.Where(league => !league.Tiered))
        {
            // Whole-number division cuts the ranking into pools: with a pool size of 10, places 0
            // to 9 give division 0 and places 10 to 19 division 1. This also replaces the -1 that
            // Exchange leaves on clubs that arrive in such a league.
            foreach (var (standing, place) in LeagueTables.Ranked(world, league.Id).Select((s, i) => (s, i)))
                standings[standing.ClubId].Division = place / balance.PoolSize;
        }

        // Comes after the grouping, since Draw reads each division's members. DateTime.MinValue
        // lets no round be skipped, even when the season starts in the past during a catch-up.
        foreach (var league in balance.Leagues)
        {
            for (var division = 0; division < LeagueTables.Divisions(world, league); division++)
                Draw(world, season, league, division, DateTime.MinValue);
        }
        // Only the first round is appointed here, and each round appoints its successor. The
        // season's end is appointed at once and does not depend on that chain.
        world.At(season.KickOff(1), new RoundDue(number, 1));
        world.At(season.End, new SeasonDue(number));
        world.Raise(new SeasonBegun(number));
        return season;
    }

    /// <summary>Draws a division's games of the season, those of the rounds that kick off from the given time on.</summary>
    private static void Draw(World world, Season season, LeagueBalance.LeagueValues league, int division, DateTime from)
    {
        var fixtures = world.Table<Fixture>();
        var group = LeagueTables.Division(world, league.Id, division);
        var clubs = group.Select(standing => standing.ClubId).ToList();
        // The span covers the list's own storage, so the shuffle reorders the list itself; the
        // list must not grow or shrink while the span is in use. Schedule pairs clubs by position,
        // so this order decides who meets whom and when.
        world.Random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(clubs));
        // Decides the Watched flag below, by which ClearAway tells the games to drop at the
        // season's end.
        var managed = group.Where(standing => standing.Managed).Select(standing => standing.ClubId).ToHashSet();
        var index = 0;
        foreach (var (round, home, guest) in Schedule.Draw(clubs, season.Rounds))
        {
            // The index runs on through the division's rounds and tells apart games of the same
            // round. With four clubs, round 1 takes 00 and 01, so the first game of round 2 in
            // season 3, league 4, division 1 is s0003-r02-l04-d001-02. It rises before the check
            // below, so skipped rounds use up their numbers too.
            var id = $"s{season.Number:D4}-r{round:D2}-l{league.Id:D2}-d{division:D3}-{index++:D2}";
            if (season.KickOff(round) < from)
                continue;
            fixtures[id] = new()
            {
                Id = id,
                GameType = GameType.RANKED_LEAGUE_GAME,
                Home = home,
                Guest = guest,
                KickOff = season.KickOff(round),
                Season = season.Number,
                Round = round,
                LeagueId = league.Id,
                Division = division,
                Watched = managed.Contains(home) || managed.Contains(guest),
            };
        }
    }

    private static void PlayRound(World world, MatchBook book, RoundIndex rounds, RoundDue due)
    {
        // An appointment of a season that is no longer running plays nothing and appoints nothing,
        // which ends its chain.
        if (Current(world) is not { } season || season.Number != due.Season)
            return;

        var fixtures = world.Table<Fixture>();
        // Games already started are passed over, so a round that comes due again does not kick
        // them off twice. The list is complete before the first kick-off, and the filter does not
        // run while games are changing.
        var round = rounds
            .Of(fixtures, due.Season, due.Round)
            .Where(id => fixtures.Peek(id) is { Started: false })
            .ToList();
        foreach (var id in round)
            book.KickOff(world, fixtures[id]);
        // The next time comes from the season's plan and not from the clock, so a round handled
        // late does not push back the others. The last round appoints nothing; the byte cannot
        // overflow, as the round is below Rounds here.
        if (due.Round < season.Rounds)
            world.At(season.KickOff(due.Round + 1), new RoundDue(due.Season, (byte)(due.Round + 1)));
    }

    /// <summary>
    /// The ids of a season's games by round, in the order of the ids, as the fixtures' table held them when it last
    /// gained or lost one: a long catch-up then walks the whole table once a season rather than once a round. A game's
    /// season and round never change.
    /// </summary>
    private sealed class RoundIndex
    {
        /// <summary>
        /// Season numbers start at 1, so -1 matches none and the first call builds the index.
        /// </summary>
        private int season = -1;
        private int version = -1;
        private readonly Dictionary<byte, List<string>> byRound = [];

        /// <summary>
        /// Returns the index's own list, not a copy, so callers must only read it.
        /// </summary>
        public IReadOnlyList<string> Of(Storage.Table<Fixture> fixtures, int season, byte round)
        {
            // Kicking a game off leaves the index valid, because only an added or removed fixture,
            // or another season, calls for a rebuild.
            if (season != this.season || fixtures.Version != version)
            {
                (this.season, version) = (season, fixtures.Version);
                // Drops the old lists instead of emptying them, so one that was handed out earlier
                // keeps its contents.
                byRound.Clear();
                foreach (var fixture in fixtures.All)
                {
                    if (fixture.Season != season)
                        continue;
                    if (!byRound.TryGetValue(fixture.Round, out var ids))
                        byRound[fixture.Round] = ids = [];
                    ids.Add(fixture.Id);
                }
            }
            // A round without games gives an empty list, and PlayRound then still appoints the
            // next one.
            return byRound.GetValueOrDefault(round) ?? [];
        }
    }

    /// <summary>
    /// The order matters: finish the games, record the season, move the clubs, book the history,
    /// clear away, begin the next season, and only then notify. Each step reads what the one before
    /// it left.
    /// </summary>
    private static void Close(World world, IClubRoster roster, MatchBook book, int number)
    {
        // Begin stores the next number further down, so a second appointment for the same season
        // stops here and pays no honours twice.
        if (Current(world) is not { } season || season.Number != number)
            return;

        var fixtures = world.Table<Fixture>();
        // Games still open are played to the end first, so that the tables recorded below include
        // them. The selection takes started games as well, so KickOff has to cope with one that is
        // already under way.
        foreach (var id in fixtures.All.Where(f => f.Season == number && !f.Finished).Select(f => f.Id).ToList())
        {
            book.KickOff(world, fixtures[id]);
            book.FinalWhistle(world, fixtures[id]);
        }

        var balance = LeagueBalance.Standard;
        // ToList takes the records now, while league, division and placement are still those of
        // the season; evaluated later, they would show where Exchange has moved the clubs.
        var records = world
            .Table<Standing>()
            .All.Where(standing => standing.Managed)
            .Select(standing => RecordOf(world, balance, number, standing))
            .ToList();
        Exchange(world, balance);
        var history = world.Table<ClubSeasons>();
        foreach (var record in records)
        {
            var clubId = record.ClubId;
            var seasons = history.GetOrAdd(clubId, () => new() { ClubId = clubId });
            // Read after Exchange, so it is the league of the coming season. A higher id means a
            // higher league: going from 3 to 4 earns the fourth entry of the login's league
            // rewards, while staying or going down earns 0.
            var newLeague = world.Table<Standing>().Peek(clubId)?.LeagueId ?? 0;
            // A club that goes up a league earns the league's promotion reward on top of its season's rewards.
            var promoted = newLeague > record.Record.LeagueId;
            seasons.Seasons.Add(
                record.Record with
                {
                    NewLeagueId = newLeague,
                    PromotionCoins = promoted ? PromotionCoins(newLeague) : 0,
                }
            );
            // Takes the record just appended, because the one from RecordOf still names the old
            // league as the new one and would never show a promotion.
            LeagueHonours.Book(world, seasons.Seasons[^1], clubId);
            Missions.MissionFeature.Count(world, clubId, MissionCriterionType.FINISH_SEASON);
            // One season is added per close, so removing one is enough: the eleventh pushes out
            // the oldest.
            if (seasons.Seasons.Count > ClubSeasons.Kept)
                seasons.Seasons.RemoveAt(0);
        }
        ClearAway(world, number);
        PlayerTally.Clear(world, number);

        // Starts where the old season ended and not at the present time, so seasons follow without
        // a gap even when several are caught up in a row.
        Begin(world, roster, number + 1, season.End);
        foreach (var (clubId, _) in records)
        {
            // The notices wait until Begin has run, so a client that asks for the new games at
            // once finds them drawn.
            var last = history[clubId].Seasons[^1];
            world.Push(
                clubId,
                new BLXDatabase(ServerMessageType.SEASON_SUMMARY)
                    .Add(NET.Default.RESPONSE_CODE, ResponseCode.SUCCEEDED)
                    .AddObject(NET.SeasonSummary.LAST_SEASON_SUMMARY, summary => AddSummary(summary, last))
            );
            world.Push(
                clubId,
                new BLXDatabase(ServerMessageType.NEW_SEASON_GAMES_AVAILABLE).Add(
                    NET.Default.RESPONSE_CODE,
                    ResponseCode.SUCCEEDED
                )
            );
        }
    }

    /// <summary>
    /// Reads the standing as the season left it. The new league is filled with the present one
    /// until Close replaces it after the exchange.
    /// </summary>
    private static (string ClubId, SeasonRecord Record) RecordOf(
        World world,
        LeagueBalance balance,
        int number,
        Standing s
    )
    {
        var league = balance.League(s.LeagueId);
        var tiered = league.Tiered;
        var placement = LeagueTables.PlacementOf(world, s);
        var rewards = balance.Rewards;
        // League wins are stored without those in overtime, but cup wins include them, hence the
        // subtraction: 7 cup wins with 2 in overtime give 5 and 2. Cash multiplies out, so 20
        // points at 100 each with a multiplier of 3 pay 6,000. Placements count from 1 and the
        // coin list from 0; with three entries, fourth place gets none.
        return (
            s.ClubId,
            new(
                number,
                s.LeagueId,
                tiered ? s.Division : null,
                placement,
                // Wins in regulation, wins in overtime and every loss, as the division's table counts them: the
                // three add up to the games played.
                s.Wins,
                s.OvertimeWins,
                s.Losses + s.OvertimeLosses,
                s.SeasonRankingPoints,
                s.CupWins - s.CupOvertimeWins,
                s.CupOvertimeWins,
                s.CupLosses,
                s.LeagueId
            )
            {
                RankedCash = s.Points * rewards.CashPerPoint * league.Multiplier,
                RankedCoins = placement <= rewards.CoinsForPlace.Count ? rewards.CoinsForPlace[placement - 1] : 0,
                CupCoins = s.CupWins * rewards.CupCoinsPerWin,
            }
        );
    }

    /// <summary>Moves the clubs over the promotion and relegation lines, all from the tables as the season left them.</summary>
    public static void Exchange(World world, LeagueBalance balance)
    {
        // Moves are only collected while the tables are read and carried out afterwards; moving a
        // club at once would change the tables of the leagues and divisions still to come.
        List<(string ClubId, byte LeagueId, int Division)> moves = [];
        foreach (var league in balance.Leagues)
        {
            var below = balance.Below(league.Id);
            if (!league.Tiered)
            {
                // The ranking runs from best to last, so the first go up and the last go down.
                // Division -1 marks a club that has no group yet in its new league.
                var ranked = LeagueTables.Ranked(world, league.Id);
                var (up, down) = (LeagueTables.UpCount(balance, league), LeagueTables.DownCount(balance, league));
                if (balance.Above(league.Id) is { } above)
                    moves.AddRange(ranked.Take(up).Select(s => (s.ClubId, above.Id, -1)));
                if (below is not null)
                    moves.AddRange(ranked.TakeLast(down).Select(s => (s.ClubId, below.Id, -1)));
                continue;
            }

            for (var division = 0; division < league.Divisions; division++)
            {
                var table = LeagueTables.Division(world, league.Id, division);
                // The first, the last but one and the last are moved below; with fewer than three
                // clubs, one of them would get two moves.
                if (table.Count < 3)
                    continue;
                // Divisions form a binary tree in which division d has the children 2d + 1 and 2d
                // + 2. The winner climbs to the parent: from divisions 3 and 4 alike, (d - 1) / 2
                // gives 1.
                if (League.GetDivisionTier(division) > 0)
                    moves.Add((table[0].ClubId, league.Id, (division - 1) / 2));
                // The two lowest clubs change places with the two winners coming up, one from each
                // child. With 7 divisions, division 2 sends clubs to 5 and 6, while division 3
                // would need 7 and 8, so it sends only its last club to the league below, if there
                // is one.
                var (left, right) = (2 * division + 1, 2 * division + 2);
                if (right < league.Divisions)
                {
                    moves.Add((table[^2].ClubId, league.Id, left));
                    moves.Add((table[^1].ClubId, league.Id, right));
                }
                else if (below is not null)
                    moves.Add((table[^1].ClubId, below.Id, -1));
            }
        }

        var standings = world.Table<Standing>();
        foreach (var (clubId, leagueId, division) in moves)
        {
            var standing = standings[clubId];
            (standing.LeagueId, standing.Division) = (leagueId, division);
        }

        // Those who came up into a league that shows its divisions fill the places left in them.
        foreach (var league in balance.Leagues.Where(league => league.Tiered))
        {
            // Picks out the clubs marked -1, whether they came from above or below, with the most
            // ranking points first. The queue is filled before any of them gets a division.
            var arrivals = new Queue<Standing>(
                LeagueTables
                    .Members(world, league.Id)
                    .Where(s => s.Division < 0)
                    .OrderByDescending(s => s.RankingPoints)
            );
            for (var division = 0; division < league.Divisions && arrivals.Count > 0; division++)
            {
                // Counts the places after the moves: a pool of 10 with 8 members takes two
                // arrivals, and a full one takes none. Lower division numbers fill first, so the
                // strongest arrivals get the highest open places.
                var free = balance.PoolSize - LeagueTables.Division(world, league.Id, division).Count;
                for (; free > 0 && arrivals.Count > 0; free--)
                    standings[arrivals.Dequeue().ClubId].Division = division;
            }
        }
    }

    /// <summary>Drops what the season leaves behind: unwatched games, and history beyond what is shown.</summary>
    private static void ClearAway(World world, int number)
    {
        // The ids are listed first because the loop removes rows from the table it selects from.
        var fixtures = world.Table<Fixture>();
        foreach (var id in fixtures.All.Where(f => f.Season == number && !f.Watched).Select(f => f.Id).ToList())
            fixtures.Remove(id);

        // A game stays while it is among the latest of one of its managers.
        var managed = world.Table<Standing>().All.Where(s => s.Managed).Select(s => s.ClubId).ToHashSet();
        // Counts per managed club how many of its games have been seen. Going from the newest
        // back, that count is the game's place in the club's history.
        var kept = new Dictionary<string, int>();
        foreach (var fixture in fixtures.All.Where(f => f.Finished).OrderByDescending(f => f.KickOff).ToList())
        {
            var shown = false;
            // Both clubs' counts rise even when the first already keeps the game, as |= evaluates
            // its right side regardless. If the history held 2 games, one that is the home club's
            // third but the guest's second would stay.
            foreach (var clubId in new[] { fixture.Home, fixture.Guest }.Where(managed.Contains))
                shown |= (kept[clubId] = kept.GetValueOrDefault(clubId) + 1) <= MatchFeature.HistoryLength;
            if (!shown)
                fixtures.Remove(fixture.Id);
        }
    }
}
