/*
 * Numbers the fields of team, player, lineup, contract, tactics and jersey messages so that
 * senders and readers agree on where a value sits. A message is read level by level: its own class
 * gives the top keys, and nested classes such as ResponseTeam.Account or wPlayerDetailed.Skill
 * give the keys of the entries below, where numbering begins again. A request commonly puts its
 * first field at 0, and the matching response moves it to 1 to leave 0 for the response code, but
 * there are exceptions, so take the constant from the exact class. The one ResponseCode class here
 * holds byte result values, not keys.
 */
namespace Frostvane.Protocol.Identifiers;

public static partial class NET
{
    public static class RequestSetFaceOffPosition
    {
        public const ushort POSITION = 1;
    }

    public static class ResponseSetFaceOffPosition
    {
        /// <summary>
        /// The position stays at 1 on both sides, and no response code key is declared for this
        /// reply.
        /// </summary>
        public const ushort POSITION = 1;
    }

    public static class RequestTeam
    {
        public const ushort TEAM_OBJECT_ID = 0;
    }

    /// <summary>
    /// Type, amount and sub type come in that order (0, 1, 2), unlike CurrencyCard.SpecialCard,
    /// where sub type is 2 and amount 3. The numbers run from 0 to 12 without a gap, so a new field
    /// goes to 13.
    /// </summary>
    public static class wItems
    {
        public const ushort ITEM_TYPE = 0;
        public const ushort AMOUNT = 1;
        public const ushort ITEM_SUB_TYPE = 2;
        public const ushort TRAINING_INTENSITY = 3;
        /// <summary>
        /// Up to four skill ids are held under separate keys, 4 to 7, where skill n is at n + 3:
        /// the third is at 6. There is no room for a fifth next to them, as 8 is ITEM_VALUE.
        /// </summary>
        public const ushort TRAINING_SKILL_ID_1 = 4;
        public const ushort TRAINING_SKILL_ID_2 = 5;
        public const ushort TRAINING_SKILL_ID_3 = 6;
        public const ushort TRAINING_SKILL_ID_4 = 7;
        public const ushort ITEM_VALUE = 8;
        public const ushort IS_STICKY = 9;
        public const ushort ITEM_DATA = 10;
        public const ushort ITEM_DESCRIPTION = 11;
        public const ushort RARITY = 12;
    }

    /// <summary>
    /// Has no keys of its own; SpecialCard inside holds the layout, starting at 1 instead of 0.
    /// </summary>
    public static class CurrencyCard
    {
        public static class SpecialCard
        {
            public const ushort TYPE = 1;
            public const ushort SUBTYPE = 2;
            public const ushort AMOUNT = 3;
            public const ushort TAGS = 4;
        }
    }

    /// <summary>
    /// Runs from 0 to 76 with 8, 11 and 12 unnamed. Declaration order follows the numbers except
    /// for ACADEMY, so check the whole list before choosing a number: 49 looks free beside 48 and
    /// 50 but is taken further down.
    /// </summary>
    public static class ResponseTeam
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort TEAM_OBJECT_ID = 1;
        public const ushort NAME = 2;
        public const ushort XP = 3;
        public const ushort TEAM_RANKING_POINTS = 4;
        public const ushort TEAM_TYPE = 5;
        public const ushort TEAM_STATUS = 6;
        public const ushort LOCATION = 7;
        public const ushort JERSEY = 9;
        public const ushort JERSEY_MANAGER = 10;
        public const ushort SOCIAL_LEAGUE = 13;
        /// <summary>
        /// BUILDINGS to LINEUPS and TACTICS share this level with single values, so a reader has to
        /// know from the key whether a nested structure or a plain value follows.
        /// </summary>
        public const ushort BUILDINGS = 14;
        public const ushort ITEMS = 15;
        public const ushort PLAYERS = 16;
        public const ushort TRAININGS = 17;
        public const ushort ACCOUNTS = 18;
        public const ushort LINEUPS = 19;
        public const ushort TACTICS = 20;
        public const ushort NEXT_FREE_TRANSFER_OFFER = 21;
        public const ushort CURRENT_LEAGUE_ID = 22;
        public const ushort NEXT_GAMES = 23;
        public const ushort HEAD_OFFICE_GRAPH = 24;
        public const ushort CREATION_DATE = 25;
        public const ushort CLUB_INFORMATION = 26;
        public const ushort NEXT_FREE_PLAYER_BID = 27;
        public const ushort PLAYER_BID_COST = 28;
        public const ushort TEAM_PREPARATION = 29;
        public const ushort SPONSOR_INFORMATION = 30;
        /// <summary>
        /// Normal, extra, academy and academy extra training each have their own last-executed key,
        /// at 31, 43, 61 and 62. Updating one says nothing about the other three.
        /// </summary>
        public const ushort LAST_EXECUTED_TRAINING = 31;
        public const ushort AVAILABLE_SPONSORS_ARRAY = 32;
        /// <summary>
        /// Missions are at 33 and achievements at 53 here, while MissionInformation has them at 1
        /// and 2. Code handling both sources needs the right pair for each.
        /// </summary>
        public const ushort MISSION_ARRAY = 33;
        public const ushort FAVOURITE_TEAM = 34;
        public const ushort MATCH_HISTORY = 35;
        public const ushort ARENA_NAME = 36;
        public const ushort WINNING_STREAK = 37;
        /// <summary>
        /// Four skill averages are kept apart: lineup at 38, all-time high at 47, last claimed at
        /// 48 and current at 50. ResponseGetLineupAvg returns the lineup figure on its own at 2.
        /// </summary>
        public const ushort LINEUP_SKILL_AVG = 38;
        public const ushort DAILY_CUP_STATUS = 39;
        public const ushort LAST_CUP_GAME_PLAYED = 40;
        public const ushort NEXT_AVAILABLE_CUP_TIME = 41;
        public const ushort FIRE_PLAYER_PENALTY = 42;
        public const ushort LAST_EXECUTED_EXTRA_TRAINING = 43;
        public const ushort FROZEN_RESET = 44;
        /// <summary>
        /// The last season has its own key beside SEASON_SUMMARIES at 73, so the two are read
        /// separately. SeasonSummary uses the same name with the number 1.
        /// </summary>
        public const ushort LAST_SEASON_SUMMARY = 45;
        public const ushort SCOUT_SPECIAL_OFFER_END_TIME = 46;
        public const ushort ALL_TIME_HIGH_SKILL_AVG = 47;
        public const ushort LAST_CLAIMED_SKILL_AVG = 48;
        public const ushort CURRENT_SKILL_AVG = 50;
        public const ushort DAILY_EXTRA_TRANSFER_REFRESHES = 51;
        public const ushort DAILY_EXTRA_TRAININGS = 52;
        public const ushort ACHIEVEMENT_ARRAY = 53;
        public const ushort SHOP_SPECIAL_OFFERS = 54;
        public const ushort LAST_MANAGER_LEVEL_CLAIMED = 55;
        public const ushort LAST_USED_OVERALL_STRATEGY = 56;
        public const ushort CHALLENGE_CLAIM_STAGE = 57;
        /// <summary>
        /// Fills the number between LAST_CLAIMED_SKILL_AVG at 48 and CURRENT_SKILL_AVG at 50,
        /// although it is declared after 57.
        /// </summary>
        public const ushort ACADEMY = 49;
        public const ushort USER_FIRSTNAME = 58;
        public const ushort USER_LASTNAME = 59;
        public const ushort CAPPED_LEAGUE_RANKING_POINTS = 60;
        public const ushort LAST_EXECUTED_ACADEMY_TRAINING = 61;
        public const ushort LAST_EXECUTED_ACADEMY_EXTRA_TRAINING = 62;
        public const ushort DAILY_EXTRA_ACADEMY_TRAININGS = 63;
        /// <summary>
        /// The same state also arrives in replies during onboarding under other numbers: 2 in
        /// ResponseSignUpDraftTeam and 3 in ResponseSignOnboardingTeamMember.
        /// </summary>
        public const ushort ONBOARDING_STATE = 64;
        public const ushort TROPHIES = 65;
        public const ushort TRAINING_LOG = 66;
        public const ushort ACADEMY_TRAINING_LOG = 67;
        public const ushort CARD_PACK_DETAILS = 68;
        /// <summary>
        /// The attack, defense and goalie values are at 69 to 71 here, 2 to 4 in
        /// ResponseChangeStrategy and 3 to 5 in ResponseGetLineupAvg. The order is the same but the
        /// start differs, so 3 is the defense value in one reply and the attack value in the other.
        /// </summary>
        public const ushort ATTACK_VALUE = 69;
        public const ushort DEFENSE_VALUE = 70;
        public const ushort GOALIE_VALUE = 71;
        public const ushort DIVISION_ID = 72;
        public const ushort SEASON_SUMMARIES = 73;
        public const ushort LAST_ENERGY_UPDATE_TIME = 74;
        /// <summary>
        /// Holds a number of its own beside SHOP_OFFERS at 76 and SHOP_SPECIAL_OFFERS at 54.
        /// Reading or writing one of the three leaves the other two untouched.
        /// </summary>
        public const ushort SHOP_OFFERS_OLD = 75;
        public const ushort SHOP_OFFERS = 76;

        public static class Account
        {
            public const ushort ACCOUNT_TYPE = 0;
            public const ushort AMOUNT = 1;
            public const ushort TRANSACTIONS = 2;

            /// <summary>
            /// AMOUNT is 2 here but 1 in the enclosing Account, where 2 is the transaction list.
            /// CHANGE has a separate key, so the two figures of a transaction should not be
            /// swapped.
            /// </summary>
            public static class Transaction
            {
                public const ushort TRANSACTION_TYPE = 0;
                public const ushort DATE = 1;
                public const ushort AMOUNT = 2;
                public const ushort CHANGE = 3;
            }
        }

        public static class Tactics
        {
            public const ushort OVERALL_STRATEGY = 0;
            public const ushort FORECHECKING_SYSTEM = 1;
            public const ushort BOXPLAY_STRATEGY = 2;
            public const ushort POWERPLAY_STRATEGY = 3;
            public const ushort ICETIME_LINEUP_1 = 4;
            public const ushort ICETIME_LINEUP_2 = 5;
            public const ushort ICETIME_LINEUP_3 = 6;
            public const ushort ICETIME_LINEUP_4 = 7;
            public const ushort TEAM_CAPTAIN = 8;
            public const ushort TEAM_ALTERNATE_CAPTAIN_1 = 9;
            public const ushort TEAM_ALTERNATE_CAPTAIN_2 = 10;
            public const ushort INDIVIDUAL_STRATEGY_LINE_1 = 11;
            public const ushort INDIVIDUAL_STRATEGY_LINE_2 = 12;
            public const ushort INDIVIDUAL_STRATEGY_LINE_3 = 13;
            public const ushort INDIVIDUAL_STRATEGY_LINE_4 = 14;
            /// <summary>
            /// Leads to the nested FaceOffPositions, whose keys 1 to 8 also occur at this level
            /// with other meanings: 8 is TEAM_CAPTAIN here and BOX_PLAY_2 there.
            /// </summary>
            public const ushort FACE_OFF_POSITIONS = 15;
            /// <summary>
            /// Penalty taker n is at n + 15, so the three takers fill 16 to 18 and
            /// PULL_GOALIE_AT_MINUTES_LEFT follows at once at 19.
            /// </summary>
            public const ushort PENALTY_TAKER_1 = 16;
            public const ushort PENALTY_TAKER_2 = 17;
            public const ushort PENALTY_TAKER_3 = 18;
            public const ushort PULL_GOALIE_AT_MINUTES_LEFT = 19;
            public const ushort OUT_OF_ZONE_STRATEGY = 20;
            public const ushort INTO_ZONE_STRATEGY = 21;

            /// <summary>
            /// Counts from 1 across three unit kinds: lines at 1 to 4, power play at 5 and 6, box
            /// play at 7 and 8. The second power play unit is thus 6, not 2.
            /// </summary>
            public static class FaceOffPositions
            {
                public const ushort LINE_1 = 1;
                public const ushort LINE_2 = 2;
                public const ushort LINE_3 = 3;
                public const ushort LINE_4 = 4;
                public const ushort POWER_PLAY_1 = 5;
                public const ushort POWER_PLAY_2 = 6;
                public const ushort BOX_PLAY_1 = 7;
                public const ushort BOX_PLAY_2 = 8;
            }
        }

        /// <summary>
        /// Overlaps with ResponseClubInfo only in part. 4 and 6 to 10 mean the same in both, but 0
        /// is a response code there and ranked games here, and CLUB_VALUE is 1 here and 13 there.
        /// Reading one with the other's constants gives some right values and some wrong ones,
        /// which is easy to overlook.
        /// </summary>
        public static class ClubInformation
        {
            public const ushort RANKED_GAMES_PLAYED = 0;
            public const ushort CLUB_VALUE = 1;
            public const ushort TOTAL_RANKED_WINS = 2;
            public const ushort TOTAL_RANKED_LOSSES = 3;
            public const ushort HIGHEST_ATTENDENCEE = 4;
            public const ushort TOURNAMENTS_PLAYED = 5;
            public const ushort TOTAL_COINS_EARNED = 6;
            /// <summary>
            /// A result is stored as two numbers, goals scored and goals conceded, so the margin
            /// has to be computed: 7 scored and 2 conceded gives 5.
            /// </summary>
            public const ushort BIGGEST_WIN_GOALS_SCORED = 7;
            public const ushort BIGGEST_WIN_GOALS_CONCEEDED = 8;
            public const ushort BIGGEST_LOSS_GOALS_SCORED = 9;
            public const ushort BIGGEST_LOSS_GOALS_CONCEEDED = 10;
        }
    }

    public static class PlayerUpdates
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort TEAM_OBJECT_ID = 1;
        /// <summary>
        /// 0 and 1 match ResponseTeam, but the players are at 2 here and at 16 there.
        /// </summary>
        public const ushort PLAYERS = 2;
    }

    /// <summary>
    /// The first two keys match RequestKickPlayer, so account type and player are at 0 and 1 in
    /// both; the bid terms follow from 2.
    /// </summary>
    public static class RequestSignPlayer
    {
        public const ushort ACCOUNT_TYPE = 0;
        public const ushort PLAYER_GUID = 1;
        public const ushort BID = 2;
        public const ushort DAYS_TO_SIGN = 3;
        /// <summary>
        /// Travels with the bid so that permission to convert coins is part of the same request.
        /// RequestChangeCoach has it at 4 as well.
        /// </summary>
        public const ushort ALLOW_COIN_TO_CASH_CONVERSION = 4;
    }

    public static class ResponseSignPlayer
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort PLAYER_GUID = 1;
        public const ushort PLAYER_JERSEY_NUMBER = 2;
        /// <summary>
        /// The same field is at 27 in ResponseTeam, so applying this reply to a held team means
        /// mapping 3 to 27.
        /// </summary>
        public const ushort NEXT_FREE_PLAYER_BID = 3;
        /// <summary>
        /// Cash and coin costs have separate keys, so both must be read to know the full price.
        /// </summary>
        public const ushort CASH_COST = 4;
        public const ushort COIN_COST = 5;
        /// <summary>
        /// The contract fields from here on are numbered differently in wPlayerDetailed: the end
        /// time is 6 here and 19 there, activation 7 and 20, and NO_SELL_PROFIT 10 and 25.
        /// </summary>
        public const ushort CONTRACT_END_TIME = 6;
        public const ushort ACTIVATION_TIME = 7;
        public const ushort RETIRE_FLAG = 8;
        /// <summary>
        /// A second code beside RESPONSE_CODE at 0. Checking the first alone does not tell what
        /// this one holds.
        /// </summary>
        public const ushort PLAYER_RESPONSE_CODE = 9;
        public const ushort NO_SELL_PROFIT = 10;
        public const ushort DYNAMIC_SALARY = 11;
    }

    public static class RequestKickPlayer
    {
        public const ushort ACCOUNT_TYPE = 0;
        public const ushort PLAYER_GUID = 1;
    }

    public static class ResponseKickPlayer
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort PLAYER_GUID = 1;
    }

    public static class RequestPlayerPotentialAnalyze
    {
        public const ushort PLAYER_ID = 0;
    }

    public static class ResponsePlayerPotentialAnalyze
    {
        public const ushort RESPONSE_CODE = 0;
        /// <summary>
        /// The end time comes before the start time, at 1 and 2. A reader expecting start first
        /// would get the interval backwards.
        /// </summary>
        public const ushort ANALYZE_END_TIME = 1;
        public const ushort ANALYZE_START_TIME = 2;
    }

    public static class RequestCoinPlayerPotentialAnalyze
    {
        public const ushort PLAYER_ID = 0;
    }

    /// <summary>
    /// Starts at 5 and declares neither a response code nor a start time. Its two keys are the ones
    /// left out of ResponsePlayerPotentialAnalyzeResult, which goes from 4 to 7, so the two sets do
    /// not overlap.
    /// </summary>
    public static class ResponseCoinPlayerPotentialAnalyze
    {
        public const ushort COIN_PRICE = 5;
        public const ushort ANALYSIS_END_TIME = 6;
    }

    public static class RequestPlayerPotentialAnalyzeResult
    {
        public const ushort PLAYER_ID = 0;
    }

    public static class ResponsePlayerPotentialAnalyzeResult
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort PLAYER_ID = 1;
        public const ushort PLAYER_POTENTIAL_DEVELOPMENT = 2;
        /// <summary>
        /// Gives a range instead of one figure, at 3 and 4. ResponseActivateSpecialSkill carries a
        /// range under the same names at 6 and 7.
        /// </summary>
        public const ushort SKILL_AVERAGE_MIN = 3;
        public const ushort SKILL_AVERAGE_MAX = 4;
        public const ushort SPECIAL_SKILL_SLOTS = 7;
        public const ushort MENTALITY = 8;
    }

    public static class RequestActivateSpecialSkill
    {
        public const ushort PLAYER_ID = 0;
        /// <summary>
        /// Selects the skill by index, which is 1 in this request but 4 in
        /// wPlayerDetailed.SpecialSkill, where 1 is the skill's value.
        /// </summary>
        public const ushort SKILL_INDEX = 1;
    }

    /// <summary>
    /// The player id moves from 0 in the request to 1, and no response code key is declared. Skill
    /// slots are at 5 here and at 7 in ResponsePlayerPotentialAnalyzeResult, where 7 in this class
    /// is the upper average.
    /// </summary>
    public static class ResponseActivateSpecialSkill
    {
        public const ushort PLAYER_ID = 1;
        public const ushort REWARD_ITEMS = 2;
        public const ushort UPDATED_SKILLS = 3;
        public const ushort UPDATED_ANALYZED_SKILLS = 4;
        public const ushort SPECIAL_SKILL_SLOTS = 5;
        public const ushort SKILL_AVERAGE_MIN = 6;
        public const ushort SKILL_AVERAGE_MAX = 7;
        public const ushort SKILL_CHANGES = 8;
    }

    public static class RequestNewTransferOffers
    {
        public const ushort ACCOUNT_TYPE = 0;
        /// <summary>
        /// REQUEST_TYPE and UPDATE_TYPE are separate fields at 1 and 2, and the response has its
        /// own TRANSFER_TYPE at 3, the number EXPECTED_COST uses here.
        /// </summary>
        public const ushort REQUEST_TYPE = 1;
        public const ushort UPDATE_TYPE = 2;
        public const ushort EXPECTED_COST = 3;
    }

    public static class RequestSignupDraftTeam
    {
        public const ushort LOCATION = 0;
    }

    /// <summary>
    /// Returns a first set of team data under compact numbers: players at 1, lineup at 3 and next
    /// games at 4, whereas ResponseTeam has players at 16, lineups at 19 and next games at 23.
    /// </summary>
    public static class ResponseSignUpDraftTeam
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort PLAYERS = 1;
        public const ushort ONBOARDING_STATE = 2;
        public const ushort LINEUP = 3;
        public const ushort NEXT_GAMES = 4;
    }

    public static class ResponseNewTransferOffers
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort PLAYERS = 1;
        public const ushort NEXT_FREE_UPDATE = 2;
        public const ushort TRANSFER_TYPE = 3;

        /// <summary>
        /// Starts at 0, so each field is one lower than its namesake in ResponsePlayer and
        /// wPlayerDetailed: ENERGY is 7 here and 8 there. With the wrong class 7 is read as health,
        /// a mistake that may go unnoticed because both are plain figures.
        /// </summary>
        public static class Player
        {
            public const ushort GUID = 0;
            public const ushort FIRST_NAME = 1;
            public const ushort LAST_NAME = 2;
            public const ushort BIRTHDAY = 3;
            public const ushort SALARY = 4;
            public const ushort POSITION = 5;
            public const ushort HEALTH = 6;
            public const ushort ENERGY = 7;
            public const ushort MORALE = 8;
            public const ushort LOCATION = 9;
            public const ushort JERSEY_NUMBER = 10;
            public const ushort PHOTO_ID = 11;
            public const ushort STATUS = 12;
            public const ushort SKILLS = 13;
            public const ushort INJURIES = 14;

            public static class Skill
            {
                public const ushort SKILL_TYPE = 0;
                public const ushort VALUE = 1;
            }

            /// <summary>
            /// 1 is VALUE here, as in ResponsePlayer.Injury, but an end time in
            /// wPlayerDetailed.Injury.
            /// </summary>
            public static class Injury
            {
                public const ushort INJURY_TYPE = 0;
                public const ushort VALUE = 1;
            }
        }
    }

    /// <summary>
    /// Describes a swap as two pairs of player and lineup position, at 0 and 1 and at 2 and 3.
    /// POSITION_CHANGES at 4 is a separate field beside them.
    /// </summary>
    public static class RequestMoveLineup
    {
        public const ushort PLAYER_1_GUID = 0;
        public const ushort PLAYER_1_LINEUP_POSITION = 1;
        public const ushort PLAYER_2_GUID = 2;
        public const ushort PLAYER_2_LINEUP_POSITION = 3;
        public const ushort POSITION_CHANGES = 4;
    }

    /// <summary>
    /// Nothing is named at 1 to 4, so the request's pairs have no counterpart here, and
    /// POSITION_CHANGES moves from 4 to 6.
    /// </summary>
    public static class ResponseMoveLineup
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort TEAM_PREPARATION_VALUE = 5;
        public const ushort POSITION_CHANGES = 6;
        public const ushort TACTICS_CHANGES = 7;
        /// <summary>
        /// The three ratings come in the order attack, defense, goalkeeper, as in ResponseTeam, but
        /// under other names and at 8 to 10 instead of 69 to 71.
        /// </summary>
        public const ushort TEAM_ATTACK_RATING = 8;
        public const ushort TEAM_DEFENSE_RATING = 9;
        public const ushort TEAM_GOALKEEPER_RATING = 10;
    }

    public static class RequestPlayer
    {
        public const ushort TEAM_ID = 0;
        public const ushort PLAYER_GUID = 1;
    }

    /// <summary>
    /// 1 to 15 have the same meaning in wPlayerDetailed, so a number changed here must change there
    /// too. 0 is used for the response code, which wPlayerDetailed does not have.
    /// </summary>
    public static class ResponsePlayer
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort GUID = 1;
        public const ushort FIRST_NAME = 2;
        public const ushort LAST_NAME = 3;
        public const ushort BIRTHDAY = 4;
        public const ushort SALARY = 5;
        public const ushort POSITION = 6;
        public const ushort HEALTH = 7;
        public const ushort ENERGY = 8;
        public const ushort MORALE = 9;
        public const ushort LOCATION = 10;
        public const ushort JERSEY_NUMBER = 11;
        public const ushort PHOTO_ID = 12;
        public const ushort STATUS = 13;
        public const ushort SKILLS = 14;
        public const ushort INJURIES = 15;

        public static class Skill
        {
            public const ushort SKILL_TYPE = 0;
            public const ushort VALUE = 1;
        }

        public static class Injury
        {
            public const ushort INJURY_TYPE = 0;
            public const ushort VALUE = 1;
        }
    }

    public static class RequestContractExtension
    {
        public const ushort PLAYER_GUID = 0;
    }

    public static class ResponseContractExtension
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort PLAYER_GUID = 1;
        /// <summary>
        /// The new end time is at 2 here, at 6 in ResponseSignPlayer and at 19 in wPlayerDetailed.
        /// </summary>
        public const ushort PLAYER_CONTRACT_END_TIME = 2;
    }

    /// <summary>
    /// Uses 1 to 44 without a gap. The first fifteen repeat ResponsePlayer, and several numbers
    /// also return in GamePlayer, so existing ones should stay put and a new field take 45. 0 is
    /// left unnamed; in ResponsePlayer it is the response code.
    /// </summary>
    public static class wPlayerDetailed
    {
        public const ushort GUID = 1;
        public const ushort FIRST_NAME = 2;
        public const ushort LAST_NAME = 3;
        public const ushort BIRTHDAY = 4;
        public const ushort SALARY = 5;
        public const ushort POSITION = 6;
        public const ushort HEALTH = 7;
        public const ushort ENERGY = 8;
        public const ushort MORALE = 9;
        public const ushort LOCATION = 10;
        public const ushort JERSEY_NUMBER = 11;
        public const ushort PHOTO_ID = 12;
        public const ushort STATUS = 13;
        public const ushort SKILLS = 14;
        public const ushort INJURIES = 15;
        public const ushort STAFF_IMPACTS = 16;
        /// <summary>
        /// Injury type and end time have keys at this level too, besides the INJURIES entry at 15.
        /// GamePlayer uses the same 17 and 18, so these two can be read alike in both.
        /// </summary>
        public const ushort INJURY_TYPE = 17;
        public const ushort INJURY_END_TIME = 18;
        public const ushort CONTRACT_END_TIME = 19;
        public const ushort ACTIVATION_TIME = 20;
        public const ushort NATIONALITY = 21;
        public const ushort MARKET_VALUE = 22;
        /// <summary>
        /// Kept apart from SALARY at 5, so both can be present and a reader has to choose which one
        /// it needs.
        /// </summary>
        public const ushort SALARY_DYNAMIC = 23;
        public const ushort RETIRED_FLAG = 24;
        public const ushort NO_SELL_PROFIT = 25;
        public const ushort SCOUT_COIN_PRICE = 26;
        public const ushort STATS = 27;
        public const ushort NUMBER_OF_BIDS = 28;
        public const ushort SPECIAL_SKILL_ARRAY = 29;
        public const ushort REJECTED_BIDS = 30;
        public const ushort POTENTIAL = 31;
        public const ushort SCOUT_STAR_PLAYER_IDENTIFIER = 32;
        public const ushort PLAYER_SKILL_CHANGE_HISTORY = 33;
        public const ushort DEVELOPMENT_COACH_COMMENT = 34;
        public const ushort POTENTIAL_DEVELOPMENT = 35;
        /// <summary>
        /// End and start are not neighbours: the end is at 36 and the start at 39, with the skill
        /// range in between at 37 and 38.
        /// </summary>
        public const ushort POTENTIAL_ANALYZE_END_TIME = 36;
        public const ushort POTENTIAL_SKILL_AVERAGE_MIN = 37;
        public const ushort POTENTIAL_SKILL_AVERAGE_MAX = 38;
        public const ushort POTENTIAL_ANALYZE_START_TIME = 39;
        public const ushort POTENTIAL_ANALYZE_REWARD_CLAIMED = 40;
        public const ushort CUMULATIVE_ACADEMY_TRAINING_GAIN = 41;
        public const ushort MENTALITY = 42;
        public const ushort CUSTOM_JERSEY_FRONT = 43;
        public const ushort CUSTOM_JERSEY_BACK = 44;

        /// <summary>
        /// Skill id and value fill 0 and 1, the same places as the type and value in Skill, but
        /// without the limit fields that Skill adds.
        /// </summary>
        public static class PotentialDevelopment
        {
            public const ushort SKILL_ID = 0;
            public const ushort SKILL_VALUE = 1;
        }

        public static class PlayerSkillChangeHistory
        {
            public const ushort DATE = 0;
            public const ushort BLUE_DOTS = 1;
            public const ushort RED_DOTS = 2;
        }

        /// <summary>
        /// Selects a time span. 0 means ALLTIME here, RANKED in wStat and GAMES_PLAYED in wwStat,
        /// so a bare 0 cannot be understood without knowing which of the three levels is being
        /// read.
        /// </summary>
        public static class Stats
        {
            public const ushort ALLTIME = 0;
            public const ushort SEASON = 1;
            public const ushort LAST_SEASON = 2;

            /// <summary>
            /// Begins at 99, so its keys stay clear of the span keys 0 to 2 of the enclosing class
            /// and of the figures in wwStat, which end at 26.
            /// </summary>
            public static class Current
            {
                public const ushort CONTEXT = 99;
                public const ushort MATCH_RATINGS = 100;

                public static class MatchRating
                {
                    public const ushort GAME_NUMBER = 1;
                    public const ushort RAW_RATING = 2;
                }
            }
        }

        public static class wStat
        {
            public const ushort RANKED = 0;
            public const ushort CUP = 1;
        }

        /// <summary>
        /// Covers skaters and goalkeepers in one list from 0 to 26, with SHOTS_AGAINST and
        /// GOALS_AGAINST at the end. A new figure goes to 27.
        /// </summary>
        public static class wwStat
        {
            public const ushort GAMES_PLAYED = 0;
            public const ushort GOALS = 1;
            public const ushort ASSISTS = 2;
            public const ushort ICE_TIME = 3;
            public const ushort PLUS_MINUS = 4;
            public const ushort PENALTY_MINUTES = 5;
            public const ushort RATING = 6;
            /// <summary>
            /// The unequal-strength goals come in mirrored pairs: THREE_VS_FIVE at 7, FIVE_VS_THREE
            /// at 8. Swapping the two numbers in a name gives the opposite situation, so the order
            /// of the words matters.
            /// </summary>
            public const ushort THREE_VS_FIVE_GOALS = 7;
            public const ushort FIVE_VS_THREE_GOALS = 8;
            /// <summary>
            /// A figure for the types together, beside the single situations. Adding it to those
            /// could count the same goal twice.
            /// </summary>
            public const ushort POWERPLAY_GOALS_ALL_TYPES = 9;
            public const ushort BOXPLAY_GOALS_ALL_TYPES = 10;
            public const ushort SIX_VS_FIVE_GOALS = 11;
            public const ushort FIVE_VS_SIX_GOALS = 12;
            public const ushort SIX_VS_FOUR_GOALS = 13;
            public const ushort FOUR_VS_SIX_GOALS = 14;
            public const ushort SIX_VS_THREE_GOALS = 15;
            public const ushort THREE_VS_SIX_GOALS = 16;
            public const ushort FOUR_VS_FOUR_GOALS = 17;
            public const ushort THREE_VS_THREE_GOALS = 18;
            public const ushort FOUR_VS_THREE_GOALS = 19;
            public const ushort THREE_VS_FOUR_GOALS = 20;
            public const ushort HITS = 21;
            public const ushort SHOTS = 22;
            /// <summary>
            /// A win share comes from FACEOFFS_WON divided by this count: 12 won of 20 gives 60
            /// percent. With a count of 0 there is no share, so test for that before dividing.
            /// </summary>
            public const ushort FACEOFF_COUNT = 23;
            public const ushort FACEOFFS_WON = 24;
            /// <summary>
            /// Saves are not listed, but follow from shots against minus goals against when both
            /// refer to the same games: 30 and 3 give 27.
            /// </summary>
            public const ushort SHOTS_AGAINST = 25;
            public const ushort GOALS_AGAINST = 26;
        }

        /// <summary>
        /// Extends the two-key Skill of ResponsePlayer with 2 and 3, so code that reads just the
        /// type and value works for both.
        /// </summary>
        public static class Skill
        {
            public const ushort SKILL_TYPE = 0;
            public const ushort VALUE = 1;
            public const ushort HAS_REACHED_MAX = 2;
            public const ushort MAXIMUM_VALUE = 3;
        }

        /// <summary>
        /// Agrees with Skill on 0 and 1 but not beyond: 2 is an unlock level here and a
        /// reached-maximum flag there, and 3 an active flag here and a maximum value there.
        /// </summary>
        public static class SpecialSkill
        {
            public const ushort TYPE = 0;
            public const ushort VALUE = 1;
            public const ushort UNLOCK_LEVEL = 2;
            public const ushort IS_ACTIVE = 3;
            public const ushort SKILL_INDEX = 4;
        }

        public static class Injury
        {
            public const ushort INJURY_TYPE = 0;
            /// <summary>
            /// Holds a time where the Injury classes of ResponsePlayer and
            /// ResponseNewTransferOffers have VALUE, so a reader for those would misread it.
            /// </summary>
            public const ushort INJURY_END_TIME = 1;
        }

        /// <summary>
        /// One key per area from 0 to 5, under STAFF_IMPACTS at 16 in the enclosing class by name.
        /// </summary>
        public static class StaffImpacts
        {
            public const ushort MATCH = 0;
            public const ushort TRAINING = 1;
            public const ushort ACADEMY = 2;
            public const ushort RECRUITING = 3;
            public const ushort INCOME = 4;
            public const ushort PLAYER_HEALTH = 5;
        }
    }

    public static class RequestChangeStrategy
    {
        public const ushort STRATEGY_TYPE = 0;
        public const ushort VALUE = 1;
    }

    /// <summary>
    /// The strategy type moves from 0 to 1, the number that held the new value in the request. The
    /// reply names no value, but does carry the three team values at 2 to 4.
    /// </summary>
    public static class ResponseChangeStrategy
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort STRATEGY_TYPE = 1;
        public const ushort ATTACK_VALUE = 2;
        public const ushort DEFENSE_VALUE = 3;
        public const ushort GOALIE_VALUE = 4;
    }

    public static class RequestSignOnboardingTeamMember
    {
        public const ushort PLAYER_GUID = 0;
    }

    /// <summary>
    /// Same as ResponseSignPlayer for 0 to 2, but 3 is the onboarding state here and the next free
    /// bid there, so the two replies need separate handling from 3 on.
    /// </summary>
    public static class ResponseSignOnboardingTeamMember
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort PLAYER_GUID = 1;
        public const ushort PLAYER_JERSEY_NUMBER = 2;
        public const ushort ONBOARDING_STATE = 3;
    }

    public static class RequestGetLineupAvg
    {
        public const ushort TEAM_OBJECT_ID = 0;
    }

    public static class ResponseGetLineupAvg
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort TEAM_OBJECT_ID = 1;
        public const ushort TEAM_LINEUP_SKILL_AVG = 2;
        public const ushort ATTACK_VALUE = 3;
        public const ushort DEFENSE_VALUE = 4;
        /// <summary>
        /// 5 here, but 4 in ResponseChangeStrategy, because the team id and the lineup average come
        /// first in this reply.
        /// </summary>
        public const ushort GOALIE_VALUE = 5;
    }

    public static class RequestGetWinningStreak
    {
        public const ushort TEAM_OBJECT_ID = 0;
    }

    public static class ResponseGetWinningStreak
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort TEAM_OBJECT_ID = 1;
        /// <summary>
        /// The same figure is at 37 in ResponseTeam.
        /// </summary>
        public const ushort WINNING_STREAK = 2;
    }

    public static class RequestClubInfo
    {
        public const ushort TEAM_OBJECT_ID = 0;
    }

    /// <summary>
    /// Adds totals beyond those of ResponseTeam.ClubInformation, from 11 upwards. Where the names
    /// are close the meaning may still differ: 2 is TOTAL_WINS here and TOTAL_RANKED_WINS there.
    /// </summary>
    public static class ResponseClubInfo
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort TEAM_OBJECT_ID = 1;
        public const ushort TOTAL_WINS = 2;
        public const ushort TOTAL_LOSSES = 3;
        public const ushort HIGHEST_ATTENDENCEE = 4;
        public const ushort CHALLENGE_WINS = 5;
        public const ushort TOTAL_COINS_EARNED = 6;
        public const ushort BIGGEST_WIN_GOALS_SCORED = 7;
        public const ushort BIGGEST_WIN_GOALS_CONCEEDED = 8;
        public const ushort BIGGEST_LOSS_GOALS_SCORED = 9;
        public const ushort BIGGEST_LOSS_GOALS_CONCEEDED = 10;
        public const ushort GAMES_PLAYED = 11;
        public const ushort SIGN_UP_DATE = 12;
        public const ushort CLUB_VALUE = 13;
        public const ushort TROPHIES = 14;
        public const ushort ACHIEVEMENTS_COMPLETED = 15;
        public const ushort MISSIONS_COMPLETED = 16;
        public const ushort HIGHEST_LEAGUE = 17;
        public const ushort HIGHEST_WINSTREAK = 18;
    }

    public static class RequestTeamPreparation
    {
        /// <summary>
        /// Starts at 1, unlike the other requests here that name a TEAM_OBJECT_ID, which put it at
        /// 0. Request and response therefore agree on 1 in this pair.
        /// </summary>
        public const ushort TEAM_OBJECT_ID = 1;
        public const ushort CHALLENGE_GAME = 2;
    }

    public static class ResponseTeamPreparation
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort TEAM_OBJECT_ID = 1;
        public const ushort TEAM_PREPARATION = 2;
    }

    /// <summary>
    /// The bid, the number of days and the conversion flag keep the numbers 2 to 4 of
    /// RequestSignPlayer. There is no account type key, so 0 is unnamed.
    /// </summary>
    public static class RequestChangeCoach
    {
        public const ushort COACH_PLAYER_ID = 1;
        public const ushort COACH_CASH_BID = 2;
        public const ushort CONTRACT_LENGTH_DAYS = 3;
        public const ushort ALLOW_COIN_TO_CASH_CONVERSION = 4;
    }

    public static class ResponseChangeCoach
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort NEW_COACH_PLAYER_ID = 1;
    }

    public static class RequestEditTeamName
    {
        public const ushort NEW_TEAM_NAME = 1;
    }

    public static class ResponseEditTeamName
    {
        public const ushort NEW_TEAM_NAME = 1;

        /// <summary>
        /// Result values, not keys; no key for them is declared in this class. 4, 7 and 23 have the
        /// same names in the social group responses that define them.
        /// </summary>
        public static class ResponseCode
        {
            public const byte SERVER_ERROR = 4;
            public const byte SUCCEEDED = 7;
            public const byte PROFANITY_DETECTED = 23;
        }
    }

    public static class RequestEditTeamJersey
    {
        public const ushort COLOR_1 = 1;
        public const ushort COLOR_2 = 2;
        public const ushort COLOR_3 = 3;
        public const ushort SHAPE = 4;
        public const ushort MOTIF = 5;
    }

    /// <summary>
    /// Returns the five design fields under the request's numbers, which works because the request
    /// leaves 0 free for the response code.
    /// </summary>
    public static class ResponseEditTeamJersey
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort COLOR_1 = 1;
        public const ushort COLOR_2 = 2;
        public const ushort COLOR_3 = 3;
        public const ushort SHAPE = 4;
        public const ushort MOTIF = 5;
    }

    public static class RequestJerseyManagerChangeJersey
    {
        public const ushort TEAM_ID_STRING = 1;
        public const ushort JERSEY_ID = 2;
    }

    public static class ResponseJerseyManagerChangeJersey
    {
        /// <summary>
        /// 1 is the jersey here but the team id in the request, so the request's constants do not
        /// fit the reply.
        /// </summary>
        public const ushort CURRENT_JERSEY = 1;
    }

    public static class RequestJerseyManagerPurchaseJersey
    {
        public const ushort TEAM_ID_STRING = 1;
        /// <summary>
        /// Motive comes before type here, at 2 and 3, while wMatchHistoryTeam has the type at 2 and
        /// the motive at 3. Copying by number between the two would exchange them. The endings
        /// _BYTE and _STRING are part of the field name; the constants themselves are ushort keys.
        /// </summary>
        public const ushort BADGE_MOTIVE_TYPE_BYTE = 2;
        public const ushort BADGE_TYPE_BYTE = 3;
    }

    /// <summary>
    /// Repeats the request's keys 1 to 3 and adds the colours at 4 to 6. In the edit jersey
    /// messages the colours are at 1 to 3, so the two layouts need their own constants.
    /// </summary>
    public static class ResponseJerseyManagerPurchaseJersey
    {
        public const ushort TEAM_ID_STRING = 1;
        public const ushort BADGE_MOTIVE_TYPE_BYTE = 2;
        public const ushort BADGE_TYPE_BYTE = 3;
        public const ushort COLOR_1 = 4;
        public const ushort COLOR_2 = 5;
        public const ushort COLOR_3 = 6;
    }
}
