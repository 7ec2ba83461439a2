/*
 * Defines compile-time numeric keys for the fields of records such as jerseys, teams, trophies and
 * challenges; there is no executable logic and no state. A nested class is the scope of its
 * numbers, so a key has meaning only together with its class: 1 is BADGE_TYPE in Jersey but
 * PLAYER_GUID in LineupPosition. Where a record has inner records, a child class lists the keys of
 * that inner level. C# copies constants into the calling code when it is compiled, so after a
 * value changes, the assemblies that use it must be rebuilt.
 */
namespace Frostvane.Protocol.Identifiers;

public static partial class NET
{
    public static class BaseClass
    {
        public static class OnboardingState
        {
            public const ushort REQUIRED_ONBOARDING_STATE = 1;
            public const ushort OPTIONAL_ONBOARDING_STATES = 2;
        }

        /// <summary>
        /// Keys run from 1 to 5 without a gap. GameTeam has its own numbers for a badge type, a
        /// motive type and three colours, and no fixed offset converts one set to the other: colour
        /// 2 is 4 here and 5 there, but colour 3 is 5 here and 43 there.
        /// </summary>
        public static class Jersey
        {
            public const ushort BADGE_TYPE = 1;
            public const ushort BADGE_MOTIVE_TYPE = 2;
            public const ushort JERSEY_COLOR1 = 3;
            public const ushort JERSEY_COLOR2 = 4;
            public const ushort JERSEY_COLOR3 = 5;
        }

        /// <summary>
        /// Numbering starts at 0, so 0 is a real key here and can't double as a marker for an
        /// absent one.
        /// </summary>
        public static class LineupPosition
        {
            public const ushort POSITION = 0;
            public const ushort PLAYER_GUID = 1;
        }

        public static class Role
        {
            public const ushort TYPE = 1;
            public const ushort SKILL_WEIGHTS = 2;

            /// <summary>
            /// Numbered afresh from 1. TYPE is 1 both here and in Role, so code walking the nested
            /// data has to track which level it is on.
            /// </summary>
            public static class Weight
            {
                public const ushort TYPE = 1;
                public const ushort VALUE = 2;
            }
        }

        /// <summary>
        /// The INT32, STRING and OBJECT endings are only part of the names. The constants
        /// themselves are ushort, and nothing in this class enforces the type of a value stored
        /// under them.
        /// </summary>
        public static class JerseyItem
        {
            public const ushort JERSEY_ID_INT32 = 1;
            public const ushort NAME_STRING = 2;
            public const ushort JERSEY_OBJECT = 3;
        }

        public static class JerseyManager
        {
            public const ushort CURRENT_JERSEY_ID = 1;
            public const ushort JERSEY_ITEMS = 2;
        }

        /// <summary>
        /// The numbers are keys, not the settings themselves: COLD_RATING_THRESHOLD = 4 says where
        /// the threshold is found, not that it equals 4.
        /// </summary>
        public static class ChemistryConfiguration
        {
            public const ushort MATCH_RATING_AMOUNT_TO_USE_FOR_TEMPERATURE_CALCULATIONS = 1;
            public const ushort MENTALITY_PERCENTAGE_BONUS = 2;
            public const ushort SPECIAL_SKILL_PERCENTAGE_BONUS = 3;
            public const ushort COLD_RATING_THRESHOLD = 4;
            public const ushort HOT_RATING_THRESHOLD = 5;
            public const ushort NATIONALITY_PERCENTAGE_BONUS = 6;
        }

        public static class SeasonSummary
        {
            public const ushort SEASON_NUMBER = 1;
            public const ushort GAME_MODE_SUMMARIES = 2;

            /// <summary>
            /// Restarts at 1 and so overlaps the season level: 2 is WINS here but
            /// GAME_MODE_SUMMARIES one level up. WINS and OVERTIME_WINS have separate keys, and
            /// nothing here says whether one total includes the other.
            /// </summary>
            public static class GameModeSummary
            {
                public const ushort MATCH_TYPE = 1;
                public const ushort WINS = 2;
                public const ushort OVERTIME_WINS = 3;
                public const ushort LOSSES = 4;
                public const ushort TOTAL_RANKING_POINTS = 5;
                public const ushort REWARD_ARRAY = 6;
                public const ushort PROMOTION_REWARD_ARRAY = 7;
                public const ushort LEAGUE_ID = 8;
                public const ushort DIVISION_ID = 9;
                public const ushort PLACEMENT = 10;
            }
        }

        public static class MatchTypeArrayObject
        {
            public const ushort MATCH_TYPE = 1;
        }

        /// <summary>
        /// Covers 0 to 8 without a gap. PLAYER_GUID is 3 here but 1 in LineupPosition, so the two
        /// constants can't stand in for each other.
        /// </summary>
        public static class Event
        {
            public const ushort GAME_EVENT_TYPE = 0;
            public const ushort GAME_TIME = 1;
            public const ushort AMOUNT = 2;
            public const ushort PLAYER_GUID = 3;
            public const ushort GAME_EVENT_SUB_TYPE = 4;
            public const ushort PENALTY_TYPE = 5;
            public const ushort TIME_SPEED = 6;
            public const ushort TEAM = 7;
            public const ushort LINE = 8;
        }

        public static class MatchRanking
        {
            public const ushort LEAGUE_MULTIPLIER = 1;
            public const ushort GOAL_BONUS = 2;
            public const ushort HATTRICK_BONUS = 3;
            public const ushort CLEAN_SHEET_BONUS = 4;
            /// <summary>
            /// Key 5 is skipped, so counting entries gives the wrong number from here on: this is
            /// the fifth constant but its key is 6. Closing the gap would change keys that reader
            /// and writer must agree on.
            /// </summary>
            public const ushort BASE_POINTS_CHANGE = 6;
            public const ushort TOTAL_POINTS_BEFORE_GAME = 7;
        }

        /// <summary>
        /// The keys fall into three runs: 0 to 7, 43 to 55 and 200 to 202. Don't size anything by
        /// the number of constants: there are 24, but an array indexed by key would need 203 slots.
        /// </summary>
        public static class GameTeam
        {
            public const ushort TEAM_OBJECT_ID = 0;
            public const ushort TEAM_NAME = 1;
            public const ushort TEAM_BADGE_TYPE = 2;
            public const ushort TEAM_BADGE_MOTIVE_TYPE = 3;
            public const ushort TEAM_JERSEY_COLOR_1 = 4;
            public const ushort TEAM_JERSEY_COLOR_2 = 5;
            public const ushort LEAGUE_ID = 6;
            public const ushort PERIODS = 7;
            public const ushort TEAM_JERSEY_COLOR_3 = 43;
            public const ushort TEAM_RANKING_POINTS = 44;
            public const ushort TEAM_RANKING_CHANGE = 45;
            public const ushort WINNING_STREAK = 46;
            public const ushort LINEUP_AVG_SKILL = 47;
            public const ushort LINEUP = 48;
            public const ushort PLAYERS = 49;
            public const ushort GAME_RANKING = 50;
            public const ushort LINEUP_ENERGY_START = 51;
            public const ushort LINEUP_ENERGY_END = 52;
            public const ushort LINEUP_MORALE_START = 53;
            public const ushort LINEUP_MORALE_END = 54;
            public const ushort INJURIES = 55;
            public const ushort ARENA_NAME = 200;
            public const ushort ARENA_LEVEL = 201;
            public const ushort ARENA_CAPACITY = 202;

            /// <summary>
            /// Counted from 1 again, apart from the team level. INJURIES is 5 here and 55 in
            /// GameTeam, while 5 in GameTeam is TEAM_JERSEY_COLOR_2.
            /// </summary>
            public static class Period
            {
                public const ushort PERIOD_NUMBER = 1;
                public const ushort GOALS = 2;
                public const ushort SHOTS = 3;
                public const ushort ICINGS = 4;
                public const ushort INJURIES = 5;
                public const ushort MINOR_PENALTIES = 6;
                public const ushort MINOR_DOUBLE_PENALTIES = 7;
                public const ushort MINOR_AND_TEN_PENALTIES = 8;
                public const ushort MAJOR_PENALTIES = 9;
                public const ushort OFFSIDES = 10;
                public const ushort POWERPLAY_SESSIONS = 11;
            }
        }

        public static class PurchaseResponse
        {
            public const ushort CASH_COST = 1;
            public const ushort COIN_COST = 2;
        }

        /// <summary>
        /// These keys are byte, not ushort. A byte widens to ushort implicitly, but once boxed as
        /// object the two types differ: a boxed byte 1 doesn't equal a boxed ushort 1 and can't be
        /// unboxed as ushort, so an object-keyed lookup must use the type the key was stored with.
        /// </summary>
        public static class PackInformation
        {
            /// <summary>
            /// Listed first although it has the highest number of the three; declaration order has
            /// no effect on a constant's value.
            /// </summary>
            public const byte EXPIRE_DATE = 9;
            public const byte DEFINITION = 1;
            public const byte PREVIEWS = 2;

            /// <summary>
            /// Keys jump from 0 to 10, then to 15 and 16, then run from 20 to 25. The byte type
            /// limits a new key to 255; a larger literal doesn't compile.
            /// </summary>
            public static class Definition
            {
                public const byte CARD_PACK_TYPE = 0;
                public const byte COIN_PRICE = 10;
                public const byte SHOP_ID = 15;
                public const byte PACK_NAME = 16;
                public const byte SPRITE_3D = 20;
                public const byte SPRITE = 21;
                public const byte OPENING_SPRITE = 22;
                public const byte CARD_PACK_AVAILABILITY_TYPE = 23;
                public const byte WEIGHT = 24;
                public const byte ALLOW_MULTIPLE_PURCHASES = 25;
            }

            /// <summary>
            /// Skips 8 to 10 and 15 to 16. Cash has a minimum and a maximum key, 2 and 3, whereas
            /// COINS is a single key, so a reader can't treat the two alike.
            /// </summary>
            public static class Preview
            {
                public const byte COINS = 1;
                public const byte CASH_MIN = 2;
                public const byte CASH_MAX = 3;
                public const byte CARDS = 4;
                public const byte CARDS_GUARANTEED_RARE = 5;
                public const byte CARDS_GUARANTEED_EPIC = 6;
                public const byte PLAYERS = 7;
                public const byte CARDS_GUARANTEED_ENERGY_BOOSTERS = 11;
                public const byte CARDS_GUARANTEED_MORALE_BOOSTERS = 12;
                public const byte CARDS_GUARANTEED_BUILD_CARDS = 13;
                public const byte CARDS_GUARANTEED_HEALTH_CARDS = 14;
                public const byte CARDS_GUARANTEED_TRAINING_CARDS = 17;
                public const byte OFFER_VALUE = 18;
                public const byte ID = 19;
                public const byte GUARANTEED_ITEMS = 20;

                /// <summary>
                /// A further level that starts again at 1: PLAYER_SKILL_MIN shares its number with
                /// COINS in Preview and with DEFINITION in PackInformation.
                /// </summary>
                public static class PlayerDetails
                {
                    public const byte PLAYER_SKILL_MIN = 1;
                    public const byte PLAYER_SKILL_MAX = 2;
                    public const byte PLAYER_CONTRACT_LENGTH = 3;
                    public const byte PLAYER_POSITIONS = 4;
                    public const byte NATIONALITY = 5;

                    public static class Position
                    {
                        /// <summary>
                        /// Differs from its enclosing class only in case. C# is case-sensitive and
                        /// accepts that, but a member with exactly the name of its class would not
                        /// compile.
                        /// </summary>
                        public const byte POSITION = 1;
                    }
                }
            }
        }

        public static class ItemInformation
        {
            public const byte ITEM_TYPES = 1;
        }

        public static class AdvertisementCategory
        {
            public const ushort AVAILABLE_REWARDS = 1;
            public const ushort NEXT_REWARD_INCREASE_TIME = 2;
        }

        public static class Deal
        {
            public const ushort COST = 1;
            public const ushort REWARD = 2;
            public const ushort CLAIMED = 3;
        }

        public static class Cost
        {
            public const ushort TYPE = 1;
            public const ushort AMOUNT = 2;
        }

        /// <summary>
        /// DYNAMIC_VALUE_n has the key n + 1 because TROPHY_ID takes 1, so DYNAMIC_VALUE_6 is 7 and
        /// AMOUNT follows at 8. The specific trophy classes below use numbers from 2 to 6, which
        /// coincide with DYNAMIC_VALUE_1 to DYNAMIC_VALUE_5 and stay clear of TROPHY_ID and AMOUNT.
        /// </summary>
        public static class Trophy
        {
            public const ushort TROPHY_ID = 1;
            public const ushort DYNAMIC_VALUE_1 = 2;
            public const ushort DYNAMIC_VALUE_2 = 3;
            public const ushort DYNAMIC_VALUE_3 = 4;
            public const ushort DYNAMIC_VALUE_4 = 5;
            public const ushort DYNAMIC_VALUE_5 = 6;
            public const ushort DYNAMIC_VALUE_6 = 7;
            public const ushort AMOUNT = 8;
        }

        /// <summary>
        /// Key 2 is also CHALLENGE_ID in ChallengeTrophy and TROPHY_ROAD_ID in TrophyRoadTrophy, so
        /// the kind of trophy must be known before the number can be interpreted.
        /// </summary>
        public static class FVXChampionTrophy
        {
            public const ushort SEASON_NUMBER = 2;
        }

        /// <summary>
        /// Starts at 3, the number of DYNAMIC_VALUE_2, and here that is a colour; in the grand
        /// champion, challenge and tournament trophies 3 is PLACEMENT.
        /// </summary>
        public static class TopTeamInClubTrophy
        {
            public const ushort COLOR_1 = 3;
            public const ushort COLOR_2 = 4;
            public const ushort COLOR_3 = 5;
            public const ushort CLUB_NAME = 6;
        }

        public static class FVXGrandChampionTrophy
        {
            public const ushort PLACEMENT = 3;
        }

        /// <summary>
        /// Uses 4 and 5, the numbers of DYNAMIC_VALUE_3 and DYNAMIC_VALUE_4 in Trophy.
        /// </summary>
        public static class FVXLeagueChampionTrophy
        {
            public const ushort LEAGUE_ID = 4;
            public const ushort DIVISION_LEVEL = 5;
        }

        public static class ChallengeTrophy
        {
            public const ushort CHALLENGE_ID = 2;
            public const ushort PLACEMENT = 3;
            public const ushort CHALLENGE_NAME = 4;
        }

        public static class TrophyRoadTrophy
        {
            public const ushort TROPHY_ROAD_ID = 2;
        }

        public static class TournamentTrophy
        {
            public const ushort TOURNAMENT_ID = 2;
            public const ushort PLACEMENT = 3;
            public const ushort TOURNAMENT_NAME = 4;
        }

        /// <summary>
        /// Keys 1 to 7 agree with ResponseChallengeLoginInfo.Challenge, but the two part at 8:
        /// LEADER here, EXCLUSIVE_PLATFORM there. Shared reading code must stop at 7.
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
            public const ushort LEADER = 8;

            /// <summary>
            /// Starts at 0, unlike Challenge around it. ResponseRankings.TeamInfo agrees only on 0
            /// and 1; key 2 is NUMBER_OF_WINS here and RANKING_POINTS there.
            /// </summary>
            public static class TeamInfo
            {
                public const ushort TEAM_OBJECT_ID = 0;
                public const ushort TEAM_NAME = 1;
                public const ushort NUMBER_OF_WINS = 2;
                public const ushort NUMBER_OF_LOSSES = 3;
                public const ushort GOAL_DIFF = 4;
                public const ushort CHALLENGE_WINS = 5;
                public const ushort POWER_SCORE = 6;
                public const ushort MY_PLACEMENT = 7;
                public const ushort CHALLENGE_WINS_TODAY = 8;
                public const ushort GAMES_PLAYED = 9;
                public const ushort TOTAL_POINTS = 10;
                public const ushort JERSEY = 11;
                public const ushort TOURNAMENT_INVITATION = 12;
            }
        }

        /// <summary>
        /// Has no keys of its own and serves only to qualify Overview.
        /// </summary>
        public static class Ranking
        {
            public static class Overview
            {
                public const ushort TEAM_STATISTICS = 1;
                public const ushort MINIMUM_RANKING_POINTS = 2;
                public const ushort MAXIMUM_RANKING_POINTS = 3;
                public const ushort PARTICIPANT_COUNT = 4;
                public const ushort AVERAGE_ATTENDANTS = 5;
                public const ushort AVERAGE_INCOME = 6;
                /// <summary>
                /// Jumps from 6 to 80, so the next free number can't be found by counting the
                /// entries.
                /// </summary>
                public const ushort END_OF_SEASON_PROMOTIONS = 80;

                public static class TeamStatistics
                {
                    public const ushort AVERAGE_SKILL = 1;
                    public const ushort AVERAGE_ARENA_LEVEL = 2;
                    public const ushort AVERAGE_MANAGER_LEVEL = 3;
                }
            }
        }
    }
}
