/*
 * Holds one champions division as last reported and answers queries about it. UpdateFrom refills
 * the teams, games and player statistics, so a row missing from the newest message disappears,
 * whereas the name stays if the message omits it. Row objects are filled once by their own
 * CreateFrom methods, where missing numbers become 0. The queries filter or sort into new lists
 * and leave the maps untouched.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseDivisionInformation;
using PlayerKey = Frostvane.Protocol.Identifiers.NET.ResponseDivisionInformation.Statistics.Player;

namespace Frostvane.State.Model.Rankings;

/// <summary>One champions division: its standings, its games by round and its players' statistics.</summary>
public sealed class DivisionInformationData(int id)
{
    public int ID { get; } = id;
    public OrderedDictionary<string, Team> Teams { get; } = [];
    public OrderedDictionary<string, Game> Games { get; } = [];
    /// <summary>
    /// Null until the first UpdateFrom. After that, a message without statistics gives an empty
    /// object, so null means that nothing has been received yet.
    /// </summary>
    public Statistics? Stats { get; private set; }
    public string? Name { get; private set; }

    /// <summary>
    /// False while there is no own team. The league is checked along with the id, so a team in
    /// another league does not match merely because its division number is the same.
    /// </summary>
    public bool IsMyDivision =>
        DataCollection.TeamManager.MyTeam is { Division: LeagueType.CHAMPIONS_LEAGUE } team && team.DivisionID == ID;

    public void UpdateFrom(IBLXObject source)
    {
        // The map is emptied and refilled in place, so code that holds a reference to it sees the
        // new rows, and must not be enumerating it during the update.
        Teams.Clear();
        // Assigning by key lets a repeated id overwrite the earlier row, where Add would throw.
        foreach (var (teamID, element) in source.GetIdentified(Key.TEAMS, Key.Team.ID))
            Teams[teamID] = Team.CreateFrom(element);
        Games.Clear();
        foreach (var (gameID, element) in source.GetIdentified(Key.GAMES, Key.Game.ID))
            Games[gameID] = Game.CreateFrom(element);
        Stats = source.GetObject(Key.STATISTICS) is { } statistics ? Statistics.CreateFrom(statistics) : new();
        Name = source.GetString(Key.NAME) ?? Name;
    }

    /// <summary>
    /// The tuple compares from left to right: at 12 points each, a goal difference of +5 beats +3
    /// even with fewer wins. The sort is stable, so teams equal in all four figures keep the order
    /// of the map.
    /// </summary>
    public List<Team> GetTeamsByPointsDescending() =>
        [.. Teams.Values.OrderByDescending(team => (team.Points, team.GoalDifference, team.Wins, team.Overtime))];

    /// <summary>
    /// Matches home and away games alike, in the order of the map, which need not be the order of
    /// play. An unknown team gives an empty list.
    /// </summary>
    public List<Game> GetGamesByTeamID(string teamID) =>
        [.. Games.Values.Where(game => game.Home == teamID || game.Away == teamID)];

    public List<Game> GetGamesByRound(byte round) => [.. Games.Values.Where(game => game.Round == round)];

    /// <summary>
    /// With no games this gives 255 and GetLastRound gives 0, so a loop from first to last does not
    /// run.
    /// </summary>
    public byte GetFirstRound() => Games.Values.MinBy(game => game.Round)?.Round ?? byte.MaxValue;

    public byte GetLastRound() => Games.Values.MaxBy(game => game.Round)?.Round ?? 0;

    /// <summary>The first round with a game still to start; the first round of all when there is none.</summary>
    public byte GetLastUncompletedRound() =>
        Games.Values.Where(game => game.Start >= DateTimeServer.UtcNow).MinBy(game => game.Round)?.Round
        ?? GetFirstRound();

    /// <summary>One row of the standings.</summary>
    public sealed class Team
    {
        public string ID { get; init; } = "";
        public string? Name { get; init; }
        public JerseyData Jersey { get; init; } = new();
        public ushort Points { get; init; }
        public ushort Wins { get; init; }
        public ushort Losses { get; init; }
        public ushort Overtime { get; init; }
        /// <summary>
        /// Signed, unlike the other figures, because a team can concede more than it scores.
        /// </summary>
        public short GoalDifference { get; init; }
        public ushort GamesPlayed { get; init; }

        public static Team CreateFrom(IBLXObject source) =>
            new()
            {
                ID = source.GetString(Key.Team.ID) ?? "",
                Name = source.GetString(Key.Team.NAME),
                Jersey = source.GetEmblem(
                    Key.Team.BADGE_SHAPE,
                    Key.Team.BADGE_MOTIF,
                    Key.Team.COLOR_1,
                    Key.Team.COLOR_2,
                    Key.Team.COLOR_3
                ),
                Points = source.GetUInt16(Key.Team.POINTS) ?? 0,
                Wins = source.GetUInt16(Key.Team.WINS) ?? 0,
                Losses = source.GetUInt16(Key.Team.LOSSES) ?? 0,
                Overtime = source.GetUInt16(Key.Team.OVERTIME) ?? 0,
                GoalDifference = source.GetInt16(Key.Team.GOAL_DIFF) ?? 0,
                GamesPlayed = source.GetUInt16(Key.Team.GAMES_PLAYED) ?? 0,
            };
    }

    /// <summary>One fixture, played or not.</summary>
    public sealed class Game
    {
        public string ID { get; init; } = "";
        /// <summary>
        /// Decides whether a round is still open: with round 3 started and a game of round 4 ahead,
        /// GetLastUncompletedRound gives 4. A missing time becomes the earliest DateTime, so such a
        /// game counts as started.
        /// </summary>
        public DateTime Start { get; init; }
        /// <summary>
        /// Holds a team id, not a name, since GetGamesByTeamID compares it with one; the name has
        /// to be looked up in Teams.
        /// </summary>
        public string? Home { get; init; }
        public string? Away { get; init; }
        public ushort HomeGoals { get; init; }
        public ushort AwayGoals { get; init; }
        public byte EndType { get; init; }
        /// <summary>
        /// A game sent without a round lands in round 0, which then becomes the result of
        /// GetFirstRound.
        /// </summary>
        public byte Round { get; init; }

        public static Game CreateFrom(IBLXObject source) =>
            new()
            {
                ID = source.GetString(Key.Game.ID) ?? "",
                Start = source.GetDateTime(Key.Game.START) ?? default,
                Home = source.GetString(Key.Game.HOME),
                Away = source.GetString(Key.Game.AWAY),
                HomeGoals = source.GetUInt16(Key.Game.HOME_GOALS) ?? 0,
                AwayGoals = source.GetUInt16(Key.Game.AWAY_GOALS) ?? 0,
                EndType = source.GetByte(Key.Game.END_TYPE) ?? 0,
                Round = source.GetByte(Key.Game.ROUND) ?? 0,
            };
    }

    /// <summary>The division's players, and their top lists.</summary>
    public sealed class Statistics
    {
        /// <summary>
        /// The order in which players were added also settles ties in the top lists below, because
        /// their sorts are stable.
        /// </summary>
        public OrderedDictionary<string, Player> Players { get; } = [];

        /// <summary>
        /// Builds a new object for each message, so a player who is no longer listed does not
        /// linger from an earlier one.
        /// </summary>
        public static Statistics CreateFrom(IBLXObject source)
        {
            var statistics = new Statistics();
            foreach (var (playerID, element) in source.GetIdentified(Key.Statistics.PLAYERS, PlayerKey.GUID))
                statistics.Players[playerID] = Player.CreateFrom(element);
            return statistics;
        }

        /// <summary>
        /// Returns the whole division, including players whose rating was missing and reads 0; a
        /// caller that wants a short top list must cut it.
        /// </summary>
        public List<Player> GetPlayersByRatingDescending() =>
            [.. Players.Values.OrderByDescending(player => player.Rating)];

        public List<Player> GetPlayersByGoalsDescending() =>
            [.. Players.Values.OrderByDescending(player => player.Goals)];

        public List<Player> GetPlayersByAssistsDescending() =>
            [.. Players.Values.OrderByDescending(player => player.Assists)];

        /// <summary>
        /// Filters by position before sorting, so field players do not appear with a percentage of
        /// 0. A goalie whose percentage was not sent is listed at 0.
        /// </summary>
        public List<Player> GetPlayersBySavePercentageDescending() =>
            [
                .. Players
                    .Values.Where(player => player.Position == PlayerPosition.GOALIE)
                    .OrderByDescending(player => player.SavePercentage),
            ];

        /// <summary>One player's season in the division.</summary>
        public sealed class Player
        {
            public string PlayerID { get; init; } = "";
            public string? TeamID { get; init; }
            public string? FirstName { get; init; }
            public string? LastName { get; init; }
            public byte Nationality { get; init; }
            public byte Position { get; init; }
            public byte Status { get; init; }
            public byte JerseyNumber { get; init; }
            public float SkillAverage { get; init; }
            public float Rating { get; init; }
            public ushort Goals { get; init; }
            public ushort Assists { get; init; }
            /// <summary>
            /// Taken from the message as it stands, not worked out from shots and goals as in
            /// PlayerSeasonStatsData.
            /// </summary>
            public float SavePercentage { get; init; }

            public static Player CreateFrom(IBLXObject source) =>
                new()
                {
                    PlayerID = source.GetString(PlayerKey.GUID) ?? "",
                    TeamID = source.GetString(PlayerKey.TEAM_ID),
                    FirstName = source.GetString(PlayerKey.FIRST_NAME),
                    LastName = source.GetString(PlayerKey.LAST_NAME),
                    Nationality = source.GetByte(PlayerKey.NATIONALITY) ?? 0,
                    Position = source.GetByte(PlayerKey.POSITION) ?? 0,
                    Status = source.GetByte(PlayerKey.STATUS) ?? 0,
                    JerseyNumber = source.GetByte(PlayerKey.JERSEY_NUMBER) ?? 0,
                    SkillAverage = source.GetFloat(PlayerKey.SKILL_AVERAGE) ?? 0,
                    Rating = source.GetFloat(PlayerKey.RATING) ?? 0,
                    Goals = source.GetUInt16(PlayerKey.GOALS) ?? 0,
                    Assists = source.GetUInt16(PlayerKey.ASSISTS) ?? 0,
                    SavePercentage = source.GetFloat(PlayerKey.SAVE_PERCENTAGE) ?? 0,
                };
        }
    }
}
