/*
 * Turns fixtures into the keyed containers the client reads, for live descriptions, event streams,
 * histories and summaries. The public methods write the game's own keys and hand its two sides to
 * AddTeam or AddIdentity, which look up the club's face and standing in the world, while scores,
 * line-ups and people come from the fixture. Nothing here changes a fixture or checks whether a
 * game may be shown: MatchFeature refuses unsuitable games before it calls in. A fixture gains its
 * result and its outcomes as it goes along, so each method has to cope with either being null.
 * AddStatistics is static and needs only a player's result.
 */
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Worlds;
using Counter = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed.wwStat;
using GameKey = Frostvane.Protocol.Identifiers.NET.ResponseGame;
using HistoryKey = Frostvane.Protocol.Identifiers.NET.ResponseMatchHistory.Match;
using NextKey = Frostvane.Protocol.Identifiers.NET.wNextGame;
using SummaryKey = Frostvane.Protocol.Identifiers.NET.ResponseMatchSummary;
using TeamKey = Frostvane.Protocol.Identifiers.NET.BaseClass.GameTeam;

namespace Frostvane.LocalServer.Matches;

/// <summary>Writes games as the client reads them: upcoming, described in full, in a history and summed up.</summary>
public sealed class MatchWire(IClubRoster roster)
{
    /// <summary>The answer to <c>MATCH</c>: the whole game, result included, as the viewer's club sees it.</summary>
    public void Describe(World world, IBLXContainer answer, Fixture fixture, string viewer)
    {
        // Null until the game has a result; the lengths below then go out as 0 and the walkovers
        // as NONE, so those keys are present in either case.
        var result = fixture.Result;
        // A viewer whose club has no outcome in this game, such as someone looking at another
        // team's live game, gets the home side's figures instead.
        var outcome = fixture.OutcomeOf(viewer) ?? fixture.HomeOutcome;
        // GAME_LENGTH counts seconds of game time, GAME_LENGTH_WITH_TIME_SCALE the seconds the
        // playback takes; they are separate values of the result and must not be swapped.
        answer
            .Add(GameKey.GAME_ID, fixture.Id)
            .Add(GameKey.START_TIME, fixture.KickOff)
            .Add(GameKey.SEASON_GAME_NUMBER, fixture.Round)
            .Add(GameKey.SEASON_OBJECT_ID, LeagueBalance.Standard.Rounds)
            .Add(GameKey.GAME_LENGTH, result?.GameSeconds ?? 0)
            .AddObject(GameKey.HOME_TEAM, team => AddTeam(world, team, fixture, home: true, full: true))
            .AddObject(GameKey.GUEST_TEAM, team => AddTeam(world, team, fixture, home: false, full: true))
            .Add(GameKey.HOME_TEAM_WALKOVER_TYPE, result?.Home.Walkover ?? WalkOverType.NONE)
            .Add(GameKey.GUEST_TEAM_WALKOVER_TYPE, result?.Guest.Walkover ?? WalkOverType.NONE)
            .Add(GameKey.GAME_TYPE, fixture.GameType)
            .Add(GameKey.GAME_LENGTH_WITH_TIME_SCALE, result?.PlaybackSeconds ?? 0f)
            .Add(GameKey.GAME_TAG, fixture.GameTag);
        // Without an outcome both keys are left out rather than sent as zero. Despite the HOME in
        // its name, the coins key carries the viewer's own coins, also when the viewer is the
        // guest.
        if (outcome is not null)
            answer
                .AddObject(GameKey.ECONOMY, economy => AddIncome(economy, outcome.Income, fixture))
                .Add(GameKey.MATCH_HOME_TEAM_COINS_EARNED, outcome.Coins);
    }

    /// <summary>The answer to <c>EVENTS</c>: the stream and everyone whom it names.</summary>
    public void AddEvents(IBLXContainer answer, Fixture fixture)
    {
        // The caller has to make sure that the game has started, as MatchFeature does, because the
        // stream gives away the whole course of the game.
        answer.Add(NET.ResponseGameEvents.GAME_ID, fixture.Id);
        // The stream is sent only between kick-off and the booking of the game. Afterwards an
        // empty list is written, even if the result is still held, so the client finds the EVENTS
        // key either way.
        if (fixture.Result is { } result && !fixture.Finished)
            answer.AddEvents(result);
        else
            answer.AddObjects(NET.ResponseGameEvents.EVENTS, Array.Empty<MatchEvent>(), (_, _) => { });
        // The null stands for withEvents: the players go out without their own event lists here,
        // unlike in AddTeam. Their figures still come from the side's result when there is one.
        AddPlayers(
            answer,
            NET.ResponseGameEvents.HOME_PLAYERS,
            fixture.HomePeople,
            fixture.Result?.Home,
            null,
            fixture.KickOff
        );
        AddPlayers(
            answer,
            NET.ResponseGameEvents.GUEST_PLAYERS,
            fixture.GuestPeople,
            fixture.Result?.Guest,
            null,
            fixture.KickOff
        );
    }

    /// <summary>One entry of <c>NEXT_GAME</c>'s list, and of the team's upcoming games.</summary>
    public void AddUpcoming(World world, IBLXContainer game, Fixture fixture) =>
        game.Add(NextKey.GAME_ID, fixture.Id)
            .Add(NextKey.START_TIME, fixture.KickOff)
            .Add(NextKey.SEASON_GAME_NUMBER, fixture.Round)
            .Add(NextKey.SEASON_LENGTH, LeagueBalance.Standard.Rounds)
            .Add(NextKey.GAME_TYPE, fixture.GameType)
            .Add(NextKey.GAME_TAG, fixture.GameTag)
            .AddObject(NextKey.HOME_TEAM, team => AddTeam(world, team, fixture, home: true, full: false))
            .AddObject(NextKey.GUEST_TEAM, team => AddTeam(world, team, fixture, home: false, full: false));

    /// <summary>One line of a team's match history.</summary>
    public void AddHistoryLine(World world, IBLXContainer line, Fixture fixture)
    {
        // Shared by both sides of the line. It writes identity, goals and ranking directly instead
        // of going through AddTeam, which keeps line-ups and players out of a list that may hold
        // many games.
        void Side(BLXObject team, bool home)
        {
            // The name, badge and league are looked up now, so an old game appears under what the
            // roster gives for the club today.
            AddIdentity(world, team, home ? fixture.Home : fixture.Guest);
            // The goals come from the fixture's own score, not from its result, so the line keeps
            // its score when the result is null.
            team.Add(NET.wMatchHistoryTeam.GOALS, (byte)(home ? fixture.HomeGoals : fixture.GuestGoals));
            // A side without an outcome gets no ranking object at all.
            if ((home ? fixture.HomeOutcome : fixture.GuestOutcome) is { } outcome)
                AddRanking(team, outcome);
        }

        // Walkovers and game length live in the result alone; if that is null, the line says NONE
        // and 0.
        line.Add(HistoryKey.GAME_ID, fixture.Id)
            .AddObject(HistoryKey.HOME_TEAM, team => Side(team, home: true))
            .AddObject(HistoryKey.GUEST_TEAM, team => Side(team, home: false))
            .Add(HistoryKey.HOME_TEAM_WALKOVER_TYPE, fixture.Result?.Home.Walkover ?? WalkOverType.NONE)
            .Add(HistoryKey.GUEST_TEAM_WALKOVER_TYPE, fixture.Result?.Guest.Walkover ?? WalkOverType.NONE)
            .Add(HistoryKey.START_TIME, fixture.KickOff)
            .Add(HistoryKey.GAME_LENGTH, fixture.Result?.GameSeconds ?? 0)
            .Add(HistoryKey.SEASON_GAME_NUMBER, fixture.Round)
            .Add(HistoryKey.GAME_TYPE, fixture.GameType)
            .Add(HistoryKey.GAME_TAG, fixture.GameTag);
    }

    /// <summary>The answer to <c>MATCH_SUMMARY</c>, for a game whose events are gone.</summary>
    public void AddSummary(World world, IBLXContainer answer, Fixture fixture, string viewer)
    {
        // Full teams are written here too. AddTeam falls back on the periods or period goals kept
        // in the fixture when the result is null, so a summary does not depend on the result.
        answer
            .Add(SummaryKey.GAME_ID, fixture.Id)
            .Add(SummaryKey.GAME_TYPE, fixture.GameType)
            .Add(SummaryKey.GAME_TAG, fixture.GameTag)
            .AddObject(SummaryKey.HOME_TEAM, team => AddTeam(world, team, fixture, home: true, full: true))
            .AddObject(SummaryKey.GUEST_TEAM, team => AddTeam(world, team, fixture, home: false, full: true));
        // Same rule as in Describe: the viewer's outcome first, then the home side's, and no
        // ECONOMY object when neither exists.
        if ((fixture.OutcomeOf(viewer) ?? fixture.HomeOutcome) is { } outcome)
            answer.AddObject(SummaryKey.ECONOMY, economy => AddIncome(economy, outcome.Income, fixture));
    }

    /// <summary>The match counters of one player, as the statistics object of players and match players holds them.</summary>
    public static void AddStatistics(IBLXContainer stats, PlayerResult player, int games = 1)
    {
        // A type in which the player never scored is missing from GoalsByType and counts as 0.
        int Goals(byte type) => player.GoalsByType.GetValueOrDefault(type);
        // The rating is cut to a whole number, so 7.9 goes out as 7, while AddPlayers sends the
        // uncut value as END_GAME_RATING. The two ALL_TYPES counters are sums over three strengths
        // each: two FIVE_VS_FOUR goals and one FIVE_VS_THREE goal give a power-play total of 3 and
        // a FIVE_VS_THREE count of 1. FIVE_VS_FOUR and FOUR_VS_FIVE goals have no counter of their
        // own and show up only in these sums.
        stats
            .Add(Counter.GAMES_PLAYED, games)
            .Add(Counter.GOALS, player.Goals)
            .Add(Counter.ASSISTS, player.Assists)
            .Add(Counter.ICE_TIME, player.IceSeconds)
            .Add(Counter.PLUS_MINUS, player.PlusMinus)
            .Add(Counter.PENALTY_MINUTES, player.PenaltyMinutes)
            .Add(Counter.RATING, (int)player.Rating)
            .Add(Counter.THREE_VS_FIVE_GOALS, Goals(GoalType.THREE_VS_FIVE))
            .Add(Counter.FIVE_VS_THREE_GOALS, Goals(GoalType.FIVE_VS_THREE))
            .Add(
                Counter.POWERPLAY_GOALS_ALL_TYPES,
                Goals(GoalType.FIVE_VS_FOUR) + Goals(GoalType.FIVE_VS_THREE) + Goals(GoalType.FOUR_VS_THREE)
            )
            .Add(
                Counter.BOXPLAY_GOALS_ALL_TYPES,
                Goals(GoalType.FOUR_VS_FIVE) + Goals(GoalType.THREE_VS_FIVE) + Goals(GoalType.THREE_VS_FOUR)
            )
            .Add(Counter.SIX_VS_FIVE_GOALS, Goals(GoalType.SIX_VS_FIVE))
            .Add(Counter.FIVE_VS_SIX_GOALS, Goals(GoalType.FIVE_VS_SIX))
            .Add(Counter.SIX_VS_FOUR_GOALS, Goals(GoalType.SIX_VS_FOUR))
            .Add(Counter.FOUR_VS_SIX_GOALS, Goals(GoalType.FOUR_VS_SIX))
            .Add(Counter.SIX_VS_THREE_GOALS, Goals(GoalType.SIX_VS_THREE))
            .Add(Counter.THREE_VS_SIX_GOALS, Goals(GoalType.THREE_VS_SIX))
            .Add(Counter.FOUR_VS_FOUR_GOALS, Goals(GoalType.FOUR_VS_FOUR))
            .Add(Counter.THREE_VS_THREE_GOALS, Goals(GoalType.THREE_VS_THREE))
            .Add(Counter.FOUR_VS_THREE_GOALS, Goals(GoalType.FOUR_VS_THREE))
            .Add(Counter.THREE_VS_FOUR_GOALS, Goals(GoalType.THREE_VS_FOUR))
            .Add(Counter.HITS, player.Hits)
            .Add(Counter.SHOTS, player.Shots)
            .Add(Counter.FACEOFF_COUNT, player.Faceoffs)
            .Add(Counter.FACEOFFS_WON, player.FaceoffsWon)
            .Add(Counter.SHOTS_AGAINST, player.ShotsAgainst)
            .Add(Counter.GOALS_AGAINST, player.GoalsAgainst);
    }

    /// <summary>Name, badge, colours, league and arena: what every game object says of a side.</summary>
    private void AddIdentity(World world, IBLXContainer team, string clubId)
    {
        // The face must bring at least three colours, since they are read by index below.
        var face = roster.FaceOf(world, clubId);
        // The capacity travels in 16 bits and is capped before the cast: 70000 goes out as 65535,
        // where a bare cast would wrap it to 4464.
        team.Add(TeamKey.TEAM_OBJECT_ID, clubId)
            .Add(TeamKey.TEAM_NAME, face.Name)
            .Add(TeamKey.TEAM_BADGE_TYPE, face.Badge)
            .Add(TeamKey.TEAM_BADGE_MOTIVE_TYPE, face.Motif)
            .Add(TeamKey.TEAM_JERSEY_COLOR_1, face.Colours[0])
            .Add(TeamKey.TEAM_JERSEY_COLOR_2, face.Colours[1])
            .Add(TeamKey.TEAM_JERSEY_COLOR_3, face.Colours[2])
            .Add(TeamKey.ARENA_NAME, face.ArenaName)
            .Add(TeamKey.ARENA_LEVEL, face.ArenaLevel)
            .Add(TeamKey.ARENA_CAPACITY, (ushort)Math.Min(face.ArenaCapacity, ushort.MaxValue));
        // A club without a standing is sent without league and points. The points are those of the
        // standing now, not those before the game, which AddRanking sends.
        if (world.Table<Standing>().Peek(clubId) is { } standing)
            team.Add(TeamKey.LEAGUE_ID, standing.LeagueId).Add(TeamKey.TEAM_RANKING_POINTS, standing.RankingPoints);
    }

    /// <summary>
    /// Writes one side of a game in up to three layers: the identity for every caller, then with
    /// full the periods, line-up and players, and last the ranking and line-up changes once the
    /// side has an outcome.
    /// </summary>
    private void AddTeam(World world, IBLXContainer team, Fixture fixture, bool home, bool full)
    {
        var clubId = home ? fixture.Home : fixture.Guest;
        AddIdentity(world, team, clubId);
        // Lists of coming games stop here, which keeps their entries small and gives away nothing
        // of a running game's score.
        if (!full)
            return;

        // The three locals must follow the same home flag; mixing the sides would pair one club's
        // players with the other's figures.
        var side = home ? fixture.Result?.Home : fixture.Result?.Guest;
        var outcome = home ? fixture.HomeOutcome : fixture.GuestOutcome;
        var lineup = home ? fixture.HomeLineup : fixture.GuestLineup;
        // The richest source wins: the result, then the periods kept in the fixture, then bare
        // goal counts. For the counts, index 0 becomes period 1, and the numbers are given before
        // filtering so that they stay right. Periods up to MatchClock.Third are listed even when
        // goalless, later ones only with a goal. If no source exists, PERIODS is left out.
        if (side is not null)
            team.AddPeriods(side);
        else if ((home ? fixture.HomePeriods : fixture.GuestPeriods) is { } periods)
            team.AddPeriods(periods);
        else if ((home ? fixture.HomePeriodGoals : fixture.GuestPeriodGoals) is { } goals)
            team.AddObjects(
                NET.BaseClass.GameTeam.PERIODS,
                goals
                    .Select((count, index) => (Number: (byte)(index + 1), Goals: count))
                    .Where(p => p.Number <= MatchClock.Third || p.Goals > 0),
                (o, period) =>
                    o.Add(NET.BaseClass.GameTeam.Period.PERIOD_NUMBER, period.Number)
                        .Add(NET.BaseClass.GameTeam.Period.GOALS, (byte)period.Goals)
            );
        // Sorted by position, so that the order sent does not hang on how the line-up is stored.
        team.AddObjects(
            TeamKey.LINEUP,
            lineup.OrderBy(slot => slot.Key),
            (o, slot) =>
                o.Add(NET.BaseClass.LineupPosition.POSITION, slot.Key)
                    .Add(NET.BaseClass.LineupPosition.PLAYER_GUID, slot.Value)
        );
        // Passing the result as withEvents adds each player's own events to his entry for as long
        // as the result is held.
        AddPlayers(
            team,
            TeamKey.PLAYERS,
            home ? fixture.HomePeople : fixture.GuestPeople,
            side,
            fixture.Result,
            fixture.KickOff
        );
        // A running game can have a result but no outcome yet; the client then gets players and
        // periods but no ranking, energy or morale changes.
        if (outcome is null)
            return;

        // GAME_RANKING breaks the points down, while TEAM_RANKING_CHANGE below is their total.
        AddRanking(team, outcome);
        team.Add(TeamKey.TEAM_RANKING_CHANGE, outcome.TotalPoints)
            .Add(TeamKey.LINEUP_ENERGY_START, outcome.EnergyAtStart)
            .Add(TeamKey.LINEUP_ENERGY_END, outcome.EnergyAtEnd)
            .Add(TeamKey.LINEUP_MORALE_START, outcome.MoraleAtStart)
            .Add(TeamKey.LINEUP_MORALE_END, outcome.MoraleAtEnd)
            .Add(TeamKey.INJURIES, outcome.Injuries);
    }

    /// <summary>The match players: everyone dressed, with his figures once the game is known.</summary>
    private static void AddPlayers(
        IBLXContainer container,
        ushort key,
        IReadOnlyList<MatchPerson> people,
        SideResult? side,
        MatchResult? withEvents,
        DateTime kickOff
    )
    {
        // Empty when the side has no result. Player ids have to be unique within a side, or
        // ToDictionary throws.
        var results = side?.Players.ToDictionary(player => player.PlayerId) ?? [];
        // With results, people who have none are dropped: of 22 people with 20 results, 20 are
        // sent. Without results everyone is sent, since nobody's part in the game is known.
        var shown = results.Count > 0 ? people.Where(person => results.ContainsKey(person.Id)) : people;
        container.AddObjects(
            key,
            shown,
            (o, person) =>
            {
                // These values are the ones stored with the fixture's people; the game's own
                // effects on a player are added further down.
                o.Add(NET.GamePlayer.PLAYER_GUID, person.Id)
                    .Add(NET.GamePlayer.FIRSTNAME, person.FirstName)
                    .Add(NET.GamePlayer.LASTNAME, person.LastName)
                    .Add(NET.GamePlayer.JERSEY_NUMBER, person.JerseyNumber)
                    .Add(NET.GamePlayer.POSITION, person.Position)
                    .Add(NET.GamePlayer.NATIONALITY, person.Nationality)
                    .Add(NET.GamePlayer.AVERAGE_SKILL, person.SkillAverage)
                    .Add(NET.GamePlayer.MORALE, person.Morale);
                // Reached only when there are no results at all, because the filter above has
                // already removed anyone without one.
                if (!results.TryGetValue(person.Id, out var played))
                {
                    // Nothing has been used up as far as is known, so the stored energy goes out
                    // unchanged.
                    o.Add(NET.GamePlayer.ENERGY, person.Energy);
                    return;
                }
                // Stored energy less what the game cost: 80 less 12.6 gives 67.4, sent as 67. The
                // floor at 0 keeps a negative number from reaching the byte cast. MatchFeature's
                // finish notice reckons energy in the same way, so change both together or the
                // client sees two values.
                o.Add(NET.GamePlayer.ENERGY, (byte)Math.Max(0, Math.Round(person.Energy - played.EnergyUsed)))
                    .Add(NET.GamePlayer.END_GAME_RATING, played.Rating)
                    .AddObject(NET.GamePlayer.STATISTICS, stats => AddStatistics(stats, played));
                // The injury runs from kick-off, not from the moment of writing, so repeated
                // answers give the same end: 48 hours after a kick-off at 18:00 is 18:00 two days
                // later.
                if (played.Injury is { } injury)
                    o.Add(NET.GamePlayer.INJURY_TYPE, injury.Type)
                        .Add(NET.GamePlayer.INJURY_END_TIME, kickOff + TimeSpan.FromHours(injury.Hours));
                // Null when the caller sends the stream itself or when the game has no result.
                if (withEvents is not null)
                    o.AddPlayerEvents(withEvents, person.Id);
            }
        );
    }

    /// <summary>
    /// Base points can be negative but travel in an unsigned byte, so they are sent as two's
    /// complement: -3 becomes 253, and the reader has to take it as signed. The unchecked keeps
    /// this from throwing in a checked build. The points before the game are clamped to 0 through
    /// 65535 instead, as wrapping would turn a small negative into a huge total.
    /// </summary>
    private static void AddRanking(IBLXContainer team, Outcome outcome) =>
        team.AddObject(
            TeamKey.GAME_RANKING,
            ranking =>
                ranking
                    .Add(NET.BaseClass.MatchRanking.LEAGUE_MULTIPLIER, outcome.Multiplier)
                    .Add(NET.BaseClass.MatchRanking.GOAL_BONUS, outcome.GoalBonus)
                    .Add(NET.BaseClass.MatchRanking.CLEAN_SHEET_BONUS, outcome.CleanSheetBonus)
                    .Add(NET.BaseClass.MatchRanking.BASE_POINTS_CHANGE, unchecked((byte)(sbyte)outcome.BasePoints))
                    .Add(
                        NET.BaseClass.MatchRanking.TOTAL_POINTS_BEFORE_GAME,
                        (ushort)Math.Clamp(outcome.PointsBefore, 0, ushort.MaxValue)
                    )
        );

    /// <summary>
    /// The viewer's takings, and the crowd that came: the home arena's, which the guest saw too (the guest takes no
    /// gate of its own, so its income alone would tell it that nobody came).
    /// </summary>
    private static void AddIncome(IBLXContainer economy, MatchIncome income, Fixture fixture)
    {
        // Falls back on the attendance of the income passed in when the home side has no outcome.
        var crowd = (fixture.HomeOutcome?.Income ?? income).Attendance;
        // Apart from the attendance, the HOME_TEAM keys carry the income passed in, so a guest
        // reads its own takings under them. Head counts are capped at 65535 to fit their 16 bits;
        // the money amounts are passed on as they are.
        economy
            .Add(SummaryKey.Economy.ATTENDANCE, (ushort)Math.Min(crowd, ushort.MaxValue))
            .Add(SummaryKey.Economy.HOME_TEAM_OCCUPIED_SEATS, (ushort)Math.Min(income.Seats, ushort.MaxValue))
            .Add(SummaryKey.Economy.HOME_TEAM_SEATS_INCOME, income.SeatsIncome)
            .Add(SummaryKey.Economy.HOME_TEAM_OCCUPIED_STANDS, (ushort)Math.Min(income.Stands, ushort.MaxValue))
            .Add(SummaryKey.Economy.HOME_TEAM_STANDS_INCOME, income.StandsIncome)
            .Add(SummaryKey.Economy.HOME_TEAM_OCCUPIED_VIP, (ushort)Math.Min(income.Vip, ushort.MaxValue))
            .Add(SummaryKey.Economy.HOME_TEAM_VIP_INCOME, income.VipIncome)
            .Add(SummaryKey.Economy.HOME_TEAM_FOOD_AND_BEVERAGE_INCOME, income.Food)
            .Add(SummaryKey.Economy.HOME_TEAM_TOTAL_INCOME, income.Total);
    }
}
