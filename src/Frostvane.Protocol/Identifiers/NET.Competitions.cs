/*
 * Defines the numeric keys for the fields of competition messages: challenges, leagues and
 * divisions, trophy roads, tournaments, rankings and cups. Classes starting with Request hold the
 * keys of a question and those starting with Response the keys of an answer; the rest cover other
 * messages and records. Numbers are scoped to their class and one name may have different numbers
 * in different classes, so take a key from the class of the message being handled. Nested classes
 * number an inner record afresh, except those called ResponseCode, whose constants are values to
 * compare a result with, not keys.
 */
namespace Frostvane.Protocol.Identifiers;

public static partial class NET
{
    /// <summary>
    /// PLATFORM is a byte, while the keys of ResponseChallengeLobbyInfo are ushort. Code that boxes
    /// keys or picks an overload by key type will treat the two directions differently.
    /// </summary>
    public static class RequestChallengeLobbyInfo
    {
        public const byte PLATFORM = 1;
    }

    public static class RequestChallengeListAvailable
    {
        public const byte PLATFORM = 1;
    }

    /// <summary>
    /// WEEKLY_EVENT_THEMES has the same number, 10, in ResponseChallengeLoginInfo, but CHALLENGES
    /// doesn't: it is 1 here and 6 there.
    /// </summary>
    public static class ResponseChallengeListAvailable
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort CHALLENGES = 1;
        public const ushort WEEKLY_EVENT_THEMES = 10;

        /// <summary>
        /// Has only the identifier, where the Challenge class in ResponseChallengeLoginInfo lists
        /// twelve keys; CHALLENGE_ID is 1 in both.
        /// </summary>
        public static class Challenge
        {
            public const ushort CHALLENGE_ID = 1;
        }
    }

    /// <summary>
    /// The request key 1 is an array of identifiers, so one request can name several challenges; in
    /// the response, key 1 is CHALLENGES.
    /// </summary>
    public static class RequestChallengeProperties
    {
        public const ushort CHALLENGE_ID_ARRAY = 1;
    }

    public static class ResponseChallengeProperties
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort CHALLENGES = 1;
    }

    public static class ResponseChallengeLobbyInfo
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort CHALLENGE_LOBBY_INFO_ARRAY = 1;

        /// <summary>
        /// LEADER is 2 here but 8 in BaseClass.Challenge, although CHALLENGE_ID is 1 in both.
        /// </summary>
        public static class ChallengeLobbyInfo
        {
            public const ushort CHALLENGE_ID = 1;
            public const ushort LEADER = 2;
            public const ushort MY_POINTS = 3;
        }
    }

    public static class RequestLeagueOverview
    {
        public const ushort LEAGUE_ID = 1;
    }

    /// <summary>
    /// Has no keys directly at this level; they start in League. The names nest as League,
    /// DivisionTier, Division and TopTeam, so reaching a top team's name uses 7, 20, 3 and 1 in
    /// turn.
    /// </summary>
    public static class ResponseLeagueOverview
    {
        public static class League
        {
            public const ushort DIVISION_TIERS = 7;

            /// <summary>
            /// Promotion comes before demotion here, 21 and 22. ResponseLeaguePlacement has them
            /// the other way round, demotion 6 and promotion 7, so don't map one pair to the other
            /// by order.
            /// </summary>
            public static class DivisionTier
            {
                public const ushort DIVISIONS = 20;
                public const ushort PROMOTION_THRESHOLD = 21;
                public const ushort DEMOTION_THRESHOLD = 22;

                public static class Division
                {
                    public const ushort ID = 1;
                    public const ushort NAME = 2;
                    public const ushort TOP_TEAMS = 3;
                    public const ushort TIER = 4;
                    public const ushort TIER_ID = 5;

                    /// <summary>
                    /// NAME is 1 here but 2 in the enclosing Division, where 1 is ID. Using the
                    /// wrong level's constant still compiles, since both are ushort.
                    /// </summary>
                    public static class TopTeam
                    {
                        public const ushort NAME = 1;
                        public const ushort POINTS = 2;
                        public const ushort TEAM_ID = 3;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Team is 1 and division is 2, and ResponseDivisionTeamPlacement repeats both numbers.
    /// RequestDivisionPlacement shifts them to 0 and 1, so key 1 means the team here and the
    /// division there.
    /// </summary>
    public static class RequestDivisionTeamPlacement
    {
        public const ushort TEAM_ID = 1;
        public const ushort DIVISION_ID = 2;
    }

    public static class ResponseDivisionTeamPlacement
    {
        public const ushort TEAM_ID = 1;
        public const ushort DIVISION_ID = 2;
        public const ushort PLACEMENT = 3;
        public const ushort POINTS = 4;
    }

    public static class RequestDivisionInformation
    {
        public const ushort DIVISION_ID = 1;
    }

    /// <summary>
    /// ID at 1 and DIVISION_ID at 6 are two separate keys at the same level. The request's
    /// DIVISION_ID is 1, so that constant would select ID if used on this response.
    /// </summary>
    public static class ResponseDivisionInformation
    {
        public const ushort ID = 1;
        public const ushort TEAMS = 2;
        public const ushort GAMES = 3;
        public const ushort STATISTICS = 4;
        public const ushort NAME = 5;
        public const ushort DIVISION_ID = 6;

        /// <summary>
        /// Declared out of numeric order, and 5 is absent from the run of 1 to 9. Goals are 6 and 7
        /// here but 7 and 8 in TournamentGameRecord, so 7 is the away score in one and the home
        /// score in the other.
        /// </summary>
        public static class Game
        {
            public const ushort ID = 1;
            public const ushort START = 2;
            public const ushort HOME = 3;
            public const ushort AWAY = 4;
            public const ushort ROUND = 9;
            public const ushort END_TYPE = 8;
            public const ushort HOME_GOALS = 6;
            public const ushort AWAY_GOALS = 7;
        }

        /// <summary>
        /// Colours come before the badge here, 3 to 5 and then 6 and 7, whereas BaseClass.Jersey
        /// puts the badge first at 1 and 2.
        /// </summary>
        public static class Team
        {
            public const ushort ID = 1;
            public const ushort NAME = 2;
            public const ushort COLOR_1 = 3;
            public const ushort COLOR_2 = 4;
            public const ushort COLOR_3 = 5;
            public const ushort BADGE_SHAPE = 6;
            public const ushort BADGE_MOTIF = 7;
            public const ushort POINTS = 8;
            public const ushort WINS = 9;
            public const ushort LOSSES = 10;
            public const ushort OVERTIME = 11;
            public const ushort GOAL_DIFF = 12;
            public const ushort GAMES_PLAYED = 13;
        }

        public static class Statistics
        {
            public const ushort PLAYERS = 1;

            /// <summary>
            /// Numbered from 1 again, beneath PLAYERS. TEAM_ID is 6 here, while 6 in the enclosing
            /// response is DIVISION_ID.
            /// </summary>
            public static class Player
            {
                public const ushort GUID = 1;
                public const ushort FIRST_NAME = 2;
                public const ushort LAST_NAME = 3;
                public const ushort GOALS = 4;
                public const ushort ASSISTS = 5;
                public const ushort TEAM_ID = 6;
                public const ushort SAVE_PERCENTAGE = 7;
                public const ushort NATIONALITY = 8;
                public const ushort POSITION = 9;
                public const ushort RATING = 10;
                public const ushort JERSEY_NUMBER = 11;
                public const ushort SKILL_AVERAGE = 12;
                public const ushort STATUS = 13;
            }
        }
    }

    public static class RequestDivisionPlacement
    {
        public const ushort TEAM_ID = 0;
        public const ushort DIVISION_ID = 1;
    }

    /// <summary>
    /// PLACEMENT is 1 here but 3 in ResponseDivisionTeamPlacement, and DIVISION_ID is 4 against 2,
    /// so the two placement answers need separate readers.
    /// </summary>
    public static class ResponseLeaguePlacement
    {
        public const ushort PLACEMENT = 1;
        public const ushort CURRENT_LEAGUE_ID = 2;
        public const ushort RANKING_POINTS = 3;
        public const ushort DIVISION_ID = 4;
        public const ushort COMPOSITE_RANKINGS_ARRAY = 5;
        public const ushort DEMOTION_THRESHOLD = 6;
        public const ushort PROMOTION_THRESHOLD = 7;
        public const ushort USE_PLACEMENT_AS_RELATIVE_RANK_COMPARISON = 8;
    }

    public static class RequestChallengeLoginInfo
    {
        public const byte PLATFORM = 1;
    }

    /// <summary>
    /// Starts at 0. TROPHY_ROAD_ID is 3 here, but the same identifier is 2 in
    /// RequestTrophyRoadClaimPuckPack and 0 in ResponseTrophyRoadDefinitions.TrophyRoad.
    /// </summary>
    public static class RequestChallengeGameOnType
    {
        public const ushort CHALLENGE_TYPE = 0;
        public const ushort IGNORE_CONFLICTING_GAMES = 1;
        public const ushort GAME_START_DELAY_SECONDS = 2;
        public const ushort TROPHY_ROAD_ID = 3;
        public const ushort TROPHY_ROAD_GAME_ID = 4;
    }

    public static class RequestTrophyRoadClaimPuckPack
    {
        public const ushort PACK_ID = 1;
        public const ushort TROPHY_ROAD_ID = 2;
    }

    public static class ResponseTrophyRoadClaimPuckPack
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort REWARD = 1;

        /// <summary>
        /// Values for the result, not keys: RESPONSE_CODE = 0 is where the result is found and
        /// SUCCEEDED = 7 is what success looks like. A test for zero or non-zero would therefore
        /// misread success.
        /// </summary>
        public static class ResponseCode
        {
            public const byte SERVER_ERROR = 4;
            public const byte UNKNOWN = 6;
            public const byte SUCCEEDED = 7;
            public const byte NOT_ENOUGH_PUCKS = 8;
            public const byte PACK_ALREADY_CLAIMED = 9;
            public const byte REQUEST_PARAMETER_MISSING = 10;
            public const byte TOO_MANY_PLAYERS = 22;
            public const byte TOO_MANY_CARDS = 23;
        }
    }

    /// <summary>
    /// The game comes first and the road second, the reverse of RequestChallengeGameOnType, where
    /// the road is 3 and the game is 4.
    /// </summary>
    public static class RequestTrophyRoadGame
    {
        public const ushort GAME_ID = 1;
        public const ushort ROAD_ID = 2;
    }

    public static class ResponseTrophyRoadDefinitions
    {
        public const ushort ROADS = 1;

        /// <summary>
        /// Keys run from 0 to 4, then 6 and 7, then 21 to 24. The gradient colours have the same
        /// numbers, 6 and 7, as in the Challenge classes, but NAME is 2 here and 1 in
        /// TrophyRoadGame.
        /// </summary>
        public static class TrophyRoad
        {
            public const ushort TROPHY_ROAD_ID = 0;
            public const ushort GAMES = 1;
            public const ushort NAME = 2;
            public const ushort DESCRIPTION = 3;
            public const ushort LONG_DESCRIPTION = 4;
            public const ushort TOP_GRADIENT_COLOR = 6;
            public const ushort BOTTOM_GRADIENT_COLOR = 7;
            public const ushort PACKS = 21;
            public const ushort ICON_FILE_NAME = 22;
            public const ushort BACKGROUND_FILE_NAME = 23;
            public const ushort TROPHY_FILE_NAME = 24;

            /// <summary>
            /// Keys 31 to 35 are those of BaseClass.Jersey plus 30, in the same order: BADGE_TYPE 1
            /// becomes 31 and the third colour 5 becomes 35.
            /// </summary>
            public static class TrophyRoadGame
            {
                public const ushort GAME_ID = 0;
                public const ushort NAME = 1;
                public const ushort HAS_WON = 2;
                public const ushort HAS_BIGWIN = 21;
                public const ushort HAS_SHUTOUT = 22;
                public const ushort BADGE_TYPE = 31;
                public const ushort BADGE_MOTIVE_TYPE = 32;
                public const ushort JERSEY_COLOR_1 = 33;
                public const ushort JERSEY_COLOR_2 = 34;
                public const ushort JERSEY_COLOR_3 = 35;
            }

            /// <summary>
            /// PACK at 0 and ID at 3 are different keys. ID isn't the first key here, as it is in
            /// Division or Team.
            /// </summary>
            public static class TrophyRoadPack
            {
                public const ushort PACK = 0;
                public const ushort CLAIM_COST = 1;
                public const ushort IS_CLAIMED = 2;
                public const ushort ID = 3;
            }
        }
    }

    public static class RequestTournamentStatus
    {
        public const ushort TEAM_ID = 1;
    }

    public static class ResponseTournamentStatus
    {
        public const ushort TEAM_ID = 1;
        public const ushort TOURNAMENTS = 2;
    }

    public static class RequestTournamentJoin
    {
        public const ushort TEAM_ID = 1;
        public const ushort TOURNAMENT_TYPE_ID = 2;
    }

    /// <summary>
    /// TEAM_ID and TOURNAMENT_TYPE_ID keep the request's numbers 1 and 2. Key 3 is COST here and
    /// REFUND in ResponseTournamentLeave, so the same number stands for a charge in one answer and
    /// a repayment in the other.
    /// </summary>
    public static class ResponseTournamentJoin
    {
        public const ushort TEAM_ID = 1;
        public const ushort TOURNAMENT_TYPE_ID = 2;
        public const ushort COST = 3;

        /// <summary>
        /// SUCCEEDED is 7, as in the trophy road and challenge reward codes, but 6 is FAILED here
        /// and UNKNOWN in the trophy road codes. Compare a code only with the set for its own
        /// message.
        /// </summary>
        public static class ResponseCode
        {
            public const byte INVITATION_REQUIRED = 3;
            public const byte FAILED = 6;
            public const byte SUCCEEDED = 7;
        }
    }

    public static class RequestTournamentLeave
    {
        public const ushort TEAM_ID = 1;
        public const ushort TOURNAMENT_TYPE_ID = 2;
    }

    public static class ResponseTournamentLeave
    {
        public const ushort TEAM_ID = 1;
        public const ushort TOURNAMENT_TYPE_ID = 2;
        public const ushort REFUND = 3;
    }

    /// <summary>
    /// Key 3 is left out and WINNER, 6, is declared after PARTICIPANTS, 7. TOURNAMENT_TYPE_ID and
    /// TOURNAMENT_ID are separate keys, and the type has 1 here but 2 in the join and leave
    /// requests.
    /// </summary>
    public static class TournamentInplayMessage
    {
        public const ushort TOURNAMENT_TYPE_ID = 1;
        public const ushort TOURNAMENT_ID = 2;
        public const ushort UPCOMING_GAMES = 4;
        public const ushort PLAYED_GAMES = 5;
        public const ushort PARTICIPANTS = 7;
        public const ushort WINNER = 6;
        public const ushort DEFINITION = 8;

        public static class TournamentUpcomingGame
        {
            public const ushort GAME_ID = 1;
            public const ushort TOURNAMENT_GAME_ROUND = 2;
            public const ushort TOURNAMENT_GAME_NUMBER = 3;
            public const ushort START_TIME = 4;
            public const ushort HOME_ID = 5;
            public const ushort GUEST_ID = 6;
        }

        /// <summary>
        /// The first six keys equal those of TournamentUpcomingGame, so code for that common part
        /// can serve both; only 7 and 8, the goals, are extra. A change to a shared number must be
        /// made in both classes.
        /// </summary>
        public static class TournamentGameRecord
        {
            public const ushort GAME_ID = 1;
            public const ushort TOURNAMENT_GAME_ROUND = 2;
            public const ushort TOURNAMENT_GAME_NUMBER = 3;
            public const ushort START_TIME = 4;
            public const ushort HOME_ID = 5;
            public const ushort GUEST_ID = 6;
            public const ushort HOME_GOALS = 7;
            public const ushort GUEST_GOALS = 8;
        }
    }

    /// <summary>
    /// TEAM_ID is 0 here but 1 in the status, join and leave requests, so those constants can't be
    /// reused for this one.
    /// </summary>
    public static class RequestTournamentList
    {
        public const ushort TEAM_ID = 0;
    }

    public static class ResponseTournamentList
    {
        public const ushort TOURNAMENT_LIST = 1;
    }

    /// <summary>
    /// Runs from 0 to 18 without 3. The rewards for first and second place aren't adjacent: they
    /// are 8 and 10, with PARTICIPANTS at 9 between them, so adding one to the first gives the
    /// wrong field.
    /// </summary>
    public static class GenericTournament
    {
        public const ushort NAME = 0;
        public const ushort TOURNAMENT_ID = 1;
        public const ushort MAX_SEATS = 2;
        public const ushort COLOR_1 = 4;
        public const ushort COLOR_2 = 5;
        public const ushort ENTRY_COST = 6;
        public const ushort ENTRY_COST_TYPE = 7;
        public const ushort REWARD_FIRST_PLACE = 8;
        public const ushort PARTICIPANTS = 9;
        public const ushort REWARD_SECOND_PLACE = 10;
        public const ushort TOURNAMENT_START_TIME = 11;
        public const ushort IS_INVITE_ONLY = 12;
        public const ushort IS_UNLOCKED = 13;
        public const ushort BACKGROUND_IMAGE_NAME = 14;
        public const ushort ICON_IMAGE_NAME = 15;
        public const ushort REWARDS = 16;
        public const ushort INVITED_TEAMS = 17;
        public const ushort QUALIFICATION_EVENTS = 18;

        public static class QualificationEvent
        {
            public const ushort TYPE = 1;
            public const ushort START_TIME = 2;
        }
    }

    /// <summary>
    /// The motif comes before the badge type here, 4 and 5. BaseClass.Jersey, GameTeam and
    /// TrophyRoadGame have the type first, so copying those fields by position would swap the two
    /// values.
    /// </summary>
    public static class GenericTournamentParticipant
    {
        public const ushort ID = 1;
        public const ushort ENTRY_TIME = 2;
        public const ushort NAME = 3;
        public const ushort BADGE_MOTIF_TYPE = 4;
        public const ushort BADGE_TYPE = 5;
        public const ushort JERSEY_COLOR_1 = 6;
        public const ushort JERSEY_COLOR_2 = 7;
        public const ushort JERSEY_COLOR_3 = 8;
        public const ushort INVITATION_ID = 9;
    }

    /// <summary>
    /// These keys have the same numbers as their namesakes in ResponseChallengeLoginInfo, which
    /// explains the start at 4 and the gap at 6, where that class has CHALLENGES. Keep the two in
    /// step if one reader handles both.
    /// </summary>
    public static class ResponseDailyChallengeStatus
    {
        public const ushort ACTIVE_DAILY_CHALLENGE = 4;
        public const ushort PREVIOUS_DAILY_CHALLENGE = 5;
        public const ushort CHALLENGE_COIN_REWARD_1WIN = 7;
        public const ushort CHALLENGE_COIN_REWARD_3WINS = 8;
        public const ushort CHALLENGE_COIN_REWARD_5WINS = 9;
    }

    public static class ChallengeUpdated
    {
        public const ushort CHALLENGE_ID = 1;
    }

    public static class ResponseChallengeLoginInfo
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort TEAM_OBJECT_ID = 2;
        public const ushort NUMBER_OF_WINS = 3;
        public const ushort ACTIVE_DAILY_CHALLENGE = 4;
        public const ushort PREVIOUS_DAILY_CHALLENGE = 5;
        public const ushort CHALLENGES = 6;
        /// <summary>
        /// The 1, 3 and 5 in these three names are win counts, not keys; the keys are 7, 8 and 9.
        /// </summary>
        public const ushort CHALLENGE_COIN_REWARD_1WIN = 7;
        public const ushort CHALLENGE_COIN_REWARD_3WINS = 8;
        public const ushort CHALLENGE_COIN_REWARD_5WINS = 9;
        public const ushort WEEKLY_EVENT_THEMES = 10;

        public static class DailyChallenge
        {
            public const ushort WINS = 1;
            public const ushort CLAIM_STATE = 2;
            public const ushort DATE_TIME = 3;
        }

        /// <summary>
        /// Agrees with BaseClass.Challenge up to key 7 and then goes its own way from 8 to 12.
        /// </summary>
        public static class Challenge
        {
            public const ushort CHALLENGE_ID = 1;
            public const ushort NAME = 2;
            public const ushort START_TIME = 3;
            public const ushort END_TIME = 4;
            public const ushort REWARDS = 5;
            public const ushort TOP_GRADIENT_COLOR = 6;
            public const ushort BOTTOM_GRADIENT_COLOR = 7;
            public const ushort EXCLUSIVE_PLATFORM = 8;
            public const ushort BACKGROUND_IMAGE_NAME = 9;
            public const ushort ICON_IMAGE_NAME = 10;
            public const ushort DESCRIPTION_TEXT = 11;
            public const ushort TOURNAMENT_INVITATION_REWARDS = 12;
        }

        public static class WeeklyEventTheme
        {
            public const ushort START_TIME = 1;
            public const ushort END_TIME = 2;
            public const ushort IMAGE_NAME = 3;
        }
    }

    /// <summary>
    /// The offset is 1 here but 3 in RequestRankings, where 1 is LEAGUE_ID. Using this class's
    /// offset constant for that request would put a paging number in the league field.
    /// </summary>
    public static class RequestChallengeRanking
    {
        public const ushort NR_OF_TEAMS = 0;
        public const ushort NR_OF_TEAMS_OFFSET = 1;
        public const ushort CHALLENGE_TYPE = 2;
        public const ushort ALWAYS_INCLUDE_MY_TEAM = 3;
    }

    /// <summary>
    /// CHALLENGE_TYPE moves from 2 in the request to 4 here, and 2 becomes TOP_LIST, so the answer
    /// can't be read with the request's constants.
    /// </summary>
    public static class ResponseChallengeRanking
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort CHALLENGE_END_TIME = 1;
        public const ushort TOP_LIST = 2;
        public const ushort REWARD_ARRAY = 3;
        public const ushort CHALLENGE_TYPE = 4;
    }

    public static class RequestChallengeWinnerToplist
    {
        public const ushort CHALLENGE_ID = 0;
    }

    /// <summary>
    /// Spelled TopList, while the request has Toplist; C# is case-sensitive, so a name built from
    /// the other by swapping the prefix won't resolve.
    /// </summary>
    public static class ResponseChallengeWinnerTopList
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort CHALLENGE_WINNERS = 1;

        /// <summary>
        /// The three place keys, 2 to 4, are each one above the place they name, because TEAM_ID
        /// takes 1. TOP_LIST_PLACEMENT is a separate key.
        /// </summary>
        public static class ChallengeWinner
        {
            public const ushort TEAM_ID = 1;
            public const ushort FIRSTPLACE = 2;
            public const ushort SECONDPLACE = 3;
            public const ushort THIRDPLACE = 4;
            public const ushort TOP_LIST_PLACEMENT = 5;
        }
    }

    public static class RequestRankings
    {
        public const ushort NR_OF_TEAMS = 0;
        public const ushort LEAGUE_ID = 1;
        public const ushort FAVOURITE_TEAM = 2;
        public const ushort NR_OF_TEAMS_OFFSET = 3;
    }

    public static class ResponseRankings
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort TEAM_INFO = 1;
        public const ushort MY_WORLD_RANK = 2;
        public const ushort LEAGUE_ID = 3;

        /// <summary>
        /// LEAGUE_ID is 10 for a team but 3 for the whole response, and 3 within a team is
        /// FIRST_NAME. The keys jump from 6 to 10.
        /// </summary>
        public static class TeamInfo
        {
            public const ushort OBJECT_ID = 0;
            public const ushort TEAM_NAME = 1;
            public const ushort RANKING_POINTS = 2;
            public const ushort FIRST_NAME = 3;
            public const ushort LAST_NAME = 4;
            public const ushort JERSEY = 5;
            public const ushort GAMES_PLAYED = 6;
            public const ushort LEAGUE_ID = 10;
            public const ushort DIVISION_ID = 11;
        }
    }

    public static class RequestSpecificRankings
    {
        public const ushort TEAM_ID_ARRAY = 1;

        /// <summary>
        /// The array key and the key inside its entries are both 1, so the same number occurs on
        /// two successive levels.
        /// </summary>
        public static class TeamID
        {
            public const ushort TEAM_ID = 1;
        }
    }

    public static class ResponseSpecificRankings
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort LEAGUE_ARRAY = 1;

        /// <summary>
        /// Team entries sit one level further down than in ResponseRankings: key 1 there is
        /// TEAM_INFO, while here 1 leads to leagues and 2 within a league leads to its teams.
        /// </summary>
        public static class League
        {
            public const ushort LEAGUE_ID = 1;
            public const ushort TEAM_INFO_ARRAY = 2;
        }
    }

    public static class ResponsePeekCupReward
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort TEAM_OBJECT_ID = 1;
        public const ushort REWARD_DOLLAR = 2;
        public const ushort REWARD_TOKEN = 3;
    }

    /// <summary>
    /// Keys 0 to 3 match ResponsePeekCupReward, so the common part can be read alike; 4 and 5 exist
    /// only in this answer to a claim.
    /// </summary>
    public static class ResponseClaimCupReward
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort TEAM_OBJECT_ID = 1;
        public const ushort REWARD_DOLLAR = 2;
        public const ushort REWARD_TOKEN = 3;
        public const ushort NEXT_AVAILABLE_CUP_TIME = 4;
        public const ushort REWARD_ARRAY = 5;
    }

    public static class ResponseGetNewCupGame
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort TEAM_OBJECT_ID = 1;
        public const ushort NEXT_GAME = 2;

        /// <summary>
        /// Lists only failures, with gaps, so a number outside the list isn't proof of success. The
        /// values overlap other sets: 8 is too many injuries here but NOT_ENOUGH_PUCKS in the
        /// trophy road codes.
        /// </summary>
        public static class ResponseCode
        {
            public const byte FAILED_INCOMPLETE_LINEUP = 1;
            public const byte FAILED_TO_FIND_OPPONENT = 2;
            public const byte FAILED_UPCOMING_GAME = 3;
            public const byte FAILED_TOO_MANY_INJURIES = 8;
            public const byte FAILED_GAME_IN_PROGRESS = 13;
            public const byte FAILED_UNAVAILABLE = 17;
        }
    }

    public static class ChallengeRewardMessage
    {
        /// <summary>
        /// This is the largest ushort value, where the other RESPONSE_CODE keys here are 0. It
        /// doesn't fit in a byte and becomes -1 in an unchecked cast to short, so keep keys as
        /// ushort when handling this message.
        /// </summary>
        public const ushort RESPONSE_CODE = 65535;
        public const ushort MY_PLACEMENT = 1;
        public const ushort GAMES_PLAYED = 2;
        public const ushort TOTAL_POINTS = 3;
        public const ushort GOAL_DIFF = 4;
        public const ushort REWARDS = 5;
        public const ushort SHOULD_CONGRATULATE = 6;

        public static class ResponseCode
        {
            public const byte SUCCEEDED = 7;
        }
    }
}
