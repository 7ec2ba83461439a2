/*
 * Numbers the fields of match, game, match history and season messages, so code that builds or
 * reads such a message can name a field instead of writing a bare ushort. No code runs here; the
 * nested class is the scope that gives a number its meaning, and numbers are unique within one
 * class but reused across classes. Pick the class of the message or nested entry first, then the
 * constant: 1 is GAME_ID in RequestMatchSummary but SLIMMED in RequestGame. The values are const,
 * so the compiler copies them into calling assemblies, and a changed number takes effect there
 * only after those are rebuilt.
 */
namespace Frostvane.Protocol.Identifiers;

public static partial class NET
{
    public static class RequestMatchSummary
    {
        /// <summary>
        /// Same number as in ResponseMatchSummary, whereas RequestGame and RequestGameEvents put
        /// GAME_ID at 0, so the constants are not interchangeable between requests.
        /// </summary>
        public const ushort GAME_ID = 1;
    }

    public static class ResponseMatchSummary
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort GAME_ID = 1;
        public const ushort HOME_TEAM_LINEUP = 2;
        public const ushort GUEST_TEAM_LINEUP = 3;
        public const ushort GOAL_SCORERS = 4;
        public const ushort LINEUP_ENERGY_START = 5;
        public const ushort LINEUP_ENERGY_END = 6;
        public const ushort LINEUP_MORALE_START = 7;
        public const ushort LINEUP_MORALE_END = 8;
        public const ushort ATTENDANCE = 9;
        public const ushort MATCH_BIG_LEAGUE_MULTIPLIER = 10;
        public const ushort MATCH_HATTRICK_BONUS = 11;
        public const ushort MATCH_CLEAN_SHEET_BONUS = 12;
        public const ushort MATCH_RANKING_POINTS = 13;
        public const ushort MATCH_GOAL_BONUS = 14;
        public const ushort ARENA_CAPACITY = 15;
        public const ushort HOME_TEAM_WINNINGS = 16;
        public const ushort TEAM_INJURIES = 17;
        public const ushort ASSIST_SCORERS = 18;
        public const ushort GAME_TYPE = 19;
        public const ushort PENALTY_TAKERS = 20;
        /// <summary>
        /// 21 is ECONOMY at this level, but HOME_TEAM_OCCUPIED_SEATS inside the nested Economy
        /// class.
        /// </summary>
        public const ushort ECONOMY = 21;
        public const ushort HOME_TEAM = 22;
        public const ushort GUEST_TEAM = 23;
        public const ushort GAME_TAG = 24;

        /// <summary>
        /// Numbering starts at 21 and overlaps the enclosing class on 21 to 24: 22 is HOME_TEAM
        /// outside and HOME_TEAM_SEATS_INCOME here. The two sets therefore cannot share one keyed
        /// level. ATTENDANCE also differs, 9 outside and 29 here.
        /// </summary>
        public static class Economy
        {
            public const ushort HOME_TEAM_OCCUPIED_SEATS = 21;
            public const ushort HOME_TEAM_SEATS_INCOME = 22;
            public const ushort HOME_TEAM_OCCUPIED_STANDS = 23;
            public const ushort HOME_TEAM_STANDS_INCOME = 24;
            public const ushort HOME_TEAM_OCCUPIED_VIP = 25;
            public const ushort HOME_TEAM_VIP_INCOME = 26;
            public const ushort HOME_TEAM_FOOD_AND_BEVERAGE_INCOME = 27;
            public const ushort HOME_TEAM_TOTAL_INCOME = 28;
            public const ushort ATTENDANCE = 29;
        }

        /// <summary>
        /// Takes 1 to 3, and GoalScorer and PenaltyTaker continue from 4, so one entry can hold
        /// these keys plus either extension without a clash. A new shared key here must avoid 4 and
        /// 5.
        /// </summary>
        public static class PlayerEvent
        {
            public const ushort FIRST_NAME = 1;
            public const ushort LAST_NAME = 2;
            public const ushort HOME_TEAM = 3;
        }

        public static class GoalScorer
        {
            public const ushort TIME_OF_GOAL = 4;
            public const ushort GOAL_TYPE = 5;
        }

        /// <summary>
        /// Reuses 4, which is TIME_OF_GOAL in GoalScorer, so the reader must know which kind of
        /// entry it holds before looking up 4.
        /// </summary>
        public static class PenaltyTaker
        {
            public const ushort RESULT = 4;
        }
    }

    public static class RequestMatchStart
    {
        public const ushort MATCH_OBJECT_ID = 0;
    }

    public static class ResponseMatchStart
    {
        public const ushort RESPONSE_CODE = 0;
        /// <summary>
        /// Moves from 0 in the request to 1 here, because RESPONSE_CODE occupies 0.
        /// </summary>
        public const ushort MATCH_OBJECT_ID = 1;
    }

    public static class RequestStartGame
    {
        public const ushort TEAM_OBJECT_ID = 0;
    }

    public static class RequestGame
    {
        public const ushort GAME_ID = 0;
        public const ushort SLIMMED = 1;
    }

    public static class ResponseGame
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort GAME_ID = 1;
        public const ushort START_TIME = 2;
        public const ushort SEASON_GAME_NUMBER = 3;
        public const ushort SEASON_OBJECT_ID = 4;
        public const ushort GAME_LENGTH = 5;
        public const ushort HOME_TEAM = 6;
        public const ushort GUEST_TEAM = 7;
        public const ushort HOME_PLAYERS = 8;
        public const ushort GUEST_PLAYERS = 9;
        /// <summary>
        /// Guest comes before home here (10, then 11), while ResponseMatchHistory.Match has home at
        /// 3 and guest at 4. Use the names; deriving one side from the other by adding 1 would swap
        /// the teams in one of the two.
        /// </summary>
        public const ushort GUEST_TEAM_WALKOVER_TYPE = 10;
        public const ushort HOME_TEAM_WALKOVER_TYPE = 11;
        public const ushort CROWD = 12;
        public const ushort ECONOMY = 13;
        public const ushort MATCH_HOME_TEAM_COINS_EARNED = 14;
        /// <summary>
        /// Numbering jumps from 14 to 48 and then runs on to 62. The match bonus fields also exist
        /// in ResponseMatchSummary under other numbers, for instance this one at 10.
        /// </summary>
        public const ushort MATCH_BIG_LEAGUE_MULTIPLIER = 48;
        public const ushort MATCH_GOAL_BONUS = 49;
        public const ushort MATCH_HATTRICK_BONUS = 50;
        public const ushort MATCH_CLEAN_SHEET_BONUS = 51;
        public const ushort MATCH_RANKING_POINTS = 52;
        public const ushort GAME_TYPE = 53;
        public const ushort GAME_LENGTH_WITH_TIME_SCALE = 54;
        public const ushort LINEUP_START_ENERGY = 55;
        public const ushort LINEUP_FINISH_ENERGY = 56;
        public const ushort LINEUP_START_MORALE = 57;
        public const ushort LINEUP_FINISH_MORALE = 58;
        public const ushort LINEUP_INJURED_PLAYERS = 59;
        public const ushort GOAL_SCORERS = 60;
        public const ushort ASSIST_SCORERS = 61;
        public const ushort GAME_TAG = 62;

        /// <summary>
        /// Starts at 0 and identifies the player by PLAYER_GUID, unlike
        /// ResponseMatchSummary.GoalScorer, where the time is 4 and the goal type 5. Code that
        /// reads one layout cannot read the other.
        /// </summary>
        public static class GoalScorers
        {
            public const ushort TIME = 0;
            public const ushort PLAYER_GUID = 1;
            public const ushort GOAL_TYPE = 2;
        }

        /// <summary>
        /// Shares 0 and 1 with GoalScorers but has no goal type, so the time and player can be read
        /// the same way for both.
        /// </summary>
        public static class AssistScorers
        {
            public const ushort TIME = 0;
            public const ushort PLAYER_GUID = 1;
        }
    }

    /// <summary>
    /// The fields that also exist in ResponseGame keep its numbers, such as START_TIME 2 and
    /// GAME_TAG 62, so renumbering one class without the other breaks that match. The extra fields
    /// sit at 300 and 301, clear of ResponseGame's highest key, 62.
    /// </summary>
    public static class wNextGame
    {
        public const ushort GAME_ID = 1;
        public const ushort START_TIME = 2;
        public const ushort HOME_TEAM = 6;
        public const ushort GUEST_TEAM = 7;
        public const ushort SEASON_GAME_NUMBER = 3;
        public const ushort GAME_TYPE = 53;
        public const ushort GAME_TAG = 62;
        public const ushort GAME_OBJECT = 300;
        public const ushort SEASON_LENGTH = 301;
    }

    public static class RequestGameEvents
    {
        public const ushort GAME_ID = 0;
        /// <summary>
        /// The paging pair is 1 and 2 here, but 0 and 1 in RequestMatchHistory, where 2 is
        /// TEAM_OBJECT_ID.
        /// </summary>
        public const ushort INDEX_OFFSET = 1;
        public const ushort COUNT = 2;
    }

    public static class ResponseGameEvents
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort EVENTS = 1;
        /// <summary>
        /// The game id was 0 in the request and is 2 here, after the response code and the events.
        /// </summary>
        public const ushort GAME_ID = 2;
        public const ushort HOME_PLAYERS = 3;
        public const ushort GUEST_PLAYERS = 4;
    }

    /// <summary>
    /// The fields shared with wPlayerDetailed carry the same numbers there, including ENERGY 8 and
    /// NATIONALITY 21, which explains the gaps and the unsorted order. The match-specific fields
    /// start at 200, well above wPlayerDetailed's last key, 44.
    /// </summary>
    public static class GamePlayer
    {
        public const ushort PLAYER_GUID = 1;
        public const ushort FIRSTNAME = 2;
        public const ushort LASTNAME = 3;
        public const ushort JERSEY_NUMBER = 11;
        public const ushort ENERGY = 8;
        public const ushort MORALE = 9;
        public const ushort INJURY_TYPE = 17;
        public const ushort INJURY_END_TIME = 18;
        public const ushort POSITION = 6;
        public const ushort NATIONALITY = 21;
        public const ushort AVERAGE_SKILL = 200;
        public const ushort END_GAME_RATING = 201;
        public const ushort STATISTICS = 202;
        public const ushort EVENTS = 203;

        public static class Event
        {
            public const ushort TYPE = 1;
            public const ushort TIME = 2;
        }

        /// <summary>
        /// Adds 3 to the TYPE and TIME keys of Event, so a goal entry can carry 1, 2 and 3
        /// together.
        /// </summary>
        public static class GoalEvent
        {
            public const ushort GOAL_TYPE = 3;
        }
    }

    public static class RequestMatchHistory
    {
        public const ushort INDEX_OFFSET = 0;
        public const ushort COUNT = 1;
        public const ushort TEAM_OBJECT_ID = 2;
        public const ushort GAME_TYPE = 3;
    }

    public static class ResponseMatchHistory
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort MATCHES = 1;
        public const ushort TEAM_OBJECT_ID = 2;

        /// <summary>
        /// Numbers game fields afresh from 0 to 19 instead of following ResponseGame: START_TIME is
        /// 8 here and 2 there, and GAME_TYPE is 17 here and 53 there.
        /// </summary>
        public static class Match
        {
            public const ushort GAME_ID = 0;
            public const ushort HOME_TEAM = 1;
            public const ushort GUEST_TEAM = 2;
            public const ushort HOME_TEAM_WALKOVER_TYPE = 3;
            public const ushort GUEST_TEAM_WALKOVER_TYPE = 4;
            public const ushort CROWD = 5;
            public const ushort ECONOMY = 6;
            public const ushort MATCH_HOME_TEAM_COINS_EARNED = 7;
            public const ushort START_TIME = 8;
            public const ushort GAME_LENGTH = 9;
            public const ushort SEASON_GAME_NUMBER = 10;
            public const ushort CURRENT_GAME = 11;
            public const ushort MATCH_RANKING_POINTS = 12;
            public const ushort MATCH_BIG_LEAGUE_MULTIPLIER = 13;
            public const ushort MATCH_CLEAN_SHEET_BONUS = 14;
            public const ushort MATCH_GOAL_BONUS = 15;
            public const ushort MATCH_HATTRICK_BONUS = 16;
            public const ushort GAME_TYPE = 17;
            public const ushort RANKING = 18;
            public const ushort GAME_TAG = 19;
        }
    }

    /// <summary>
    /// Keys come in separate ranges: 0 to 5, 43 and 44, 100, and 200 to 202. The third jersey
    /// colour is at 43, not 6, so a loop counting up from TEAM_JERSEY_COLOR_1 would miss it.
    /// </summary>
    public static class wMatchHistoryTeam
    {
        public const ushort TEAM_OBJECT_ID = 0;
        public const ushort TEAM_NAME = 1;
        public const ushort TEAM_BADGE_TYPE = 2;
        public const ushort TEAM_BADGE_MOTIVE_TYPE = 3;
        public const ushort TEAM_JERSEY_COLOR_1 = 4;
        public const ushort TEAM_JERSEY_COLOR_2 = 5;
        public const ushort TEAM_JERSEY_COLOR_3 = 43;
        public const ushort TEAM_RANKING_POINTS = 44;
        public const ushort ARENA_NAME = 200;
        public const ushort ARENA_LEVEL = 201;
        public const ushort ARENA_CAPACITY = 202;
        public const ushort GOALS = 100;
    }

    public static class RequestStartOnboardingGame
    {
        public const ushort TEAM_ID = 1;
    }

    public static class ResponseStartOnboardingGame
    {
        public const ushort START_TIME = 1;
    }

    public static class MatchFinishedInfo
    {
        public const ushort GAME_OBJECT_ID = 1;
        public const ushort PLAYER_STATS = 3;
    }

    public static class RequestClaimSeasonReward
    {
        public const ushort MATCH_TYPE_ARRAY = 1;
    }

    public static class ResponseClaimSeasonReward
    {
        public const ushort RESPONSE_CODE = 0;
        /// <summary>
        /// Keeps the request's number, since the request starts at 1 and leaves 0 free for the
        /// response code.
        /// </summary>
        public const ushort MATCH_TYPE_ARRAY = 1;
    }

    public static class SeasonSummary
    {
        public const ushort LAST_SEASON_SUMMARY = 1;
    }

    /// <summary>
    /// Keys start at 2, and no response code key is declared here, so a generic reader of key 0 has
    /// no constant to rely on in this class.
    /// </summary>
    public static class ResponseSeasonInformation
    {
        public const ushort SEASON_START_TIME = 2;
        public const ushort GAME_ROUND_CYCLE_LENGTH = 3;
        public const ushort FIRST_MATCH_START_TIME = 4;
        public const ushort MATCH_WINDOW_TIME_SPAN = 5;
        public const ushort SEASON_ID = 6;
    }
}
