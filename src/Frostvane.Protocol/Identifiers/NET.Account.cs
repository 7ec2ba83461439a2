/*
 * Holds the numbers that identify the fields of account, signup, login, voucher and platform
 * messages; nothing here runs. Field identifiers are ushort, while the values a response code can
 * take are bytes in nested ResponseCode classes. The two are separate: in ClaimVoucherResponse the
 * field RESPONSE_CODE is 0 and its value SUCCEEDED is 7. A number means something only together
 * with its class, since 1 is an address in one message and a city in another. Constants are
 * compiled into the code that uses them, so after a change each assembly using them must be
 * rebuilt.
 */
namespace Frostvane.Protocol.Identifiers;

/// <summary>Field identifiers, one class for each message or kind of object. Every object numbers its own fields.</summary>
public static partial class NET
{
    public static class Default
    {
        /// <summary>
        /// The replies for signup, login and vouchers repeat this 0 under their own names. It does
        /// not hold for requests, where 0 can be an ordinary field such as RequestLogin.LOGIN_TYPE.
        /// </summary>
        public const ushort RESPONSE_CODE = 0;
        /// <summary>
        /// Lies far above the login reply's highest identifier, 226, so it can stand beside those
        /// fields without a clash.
        /// </summary>
        public const ushort MESSAGE_NUMBER = 10000;
    }

    public static class RequestLocationLookup
    {
        public const ushort IPV4 = 1;
    }

    public static class ResponseLocationLookup
    {
        /// <summary>
        /// Fields start at 1, which leaves 0, the number of Default.RESPONSE_CODE, unused.
        /// </summary>
        public const ushort CITY = 1;
        public const ushort TEAM_NAME = 2;
        public const ushort COUNTRY_CODE = 3;
    }

    public static class Notification
    {
        public const ushort USER_EXPERIENCE = 1;
    }

    public static class RequestTempSignup
    {
        /// <summary>
        /// A request carries no response code, so its fields may start at 0.
        /// </summary>
        public const ushort TEAM_NAME = 0;
        public const ushort BADGE_TYPE = 1;
        public const ushort BADGE_MOTIVE_TYPE = 2;
        public const ushort JERSEY_COLOR1 = 3;
        public const ushort JERSEY_COLOR2 = 4;
        public const ushort JERSEY_COLOR3 = 5;
        public const ushort LOCATION = 6;
        /// <summary>
        /// The token and the e-mail have other numbers in the reply: 7 and 8 here, but 2 and 1 in
        /// ResponseTempSignup.
        /// </summary>
        public const ushort USER_GENERATED_SESSION_TOKEN = 7;
        public const ushort USER_GENERATED_TEMP_EMAIL = 8;
    }

    public static class RequestLinkThirdPartyAccount
    {
        /// <summary>
        /// Shares field names with RequestSignup but not numbers: PASSWORD is 0 here and 6 there,
        /// LOGIN_TYPE 3 here and 0 there.
        /// </summary>
        public const ushort PASSWORD = 0;
        public const ushort ACCESS_TOKEN = 1;
        public const ushort EMAIL = 2;
        public const ushort LOGIN_TYPE = 3;
    }

    public static class ResponseLinkThirdPartyAccount
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort THIRD_PARTY_ID = 1;
    }

    public static class ResponseTempSignup
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort EMAIL = 1;
        public const ushort SESSION_TOKEN = 2;

        public static class ResponseCode
        {
            /// <summary>
            /// 12 depends on the message: here it refuses a text, in ResponseServerIP it announces
            /// a new version.
            /// </summary>
            public const byte PROFANITY_DETECTED = 12;
        }
    }

    public static class RequestSignup
    {
        /// <summary>
        /// LOGIN_TYPE and EMAIL have the same numbers as in RequestLogin, but the likeness ends
        /// there: PASSWORD is 6 here and 2 there.
        /// </summary>
        public const ushort LOGIN_TYPE = 0;
        public const ushort EMAIL = 1;
        /// <summary>
        /// 2 is skipped, so the numbers are not the positions in this list.
        /// </summary>
        public const ushort FIRST_NAME = 3;
        public const ushort LAST_NAME = 4;
        public const ushort LOCATION = 5;
        public const ushort PASSWORD = 6;
        public const ushort ACCESS_TOKEN = 7;
        /// <summary>
        /// A voucher can come with the signup itself; the reply has INVALID_VOUCHER for it and a
        /// REWARDS field.
        /// </summary>
        public const ushort VOUCHER_CODE = 8;
        public const ushort ID_TOKEN = 9;
        public const ushort EXTERNAL_USER_ID = 10;
    }

    public static class ResponseSignup
    {
        public const ushort RESPONSE_CODE = 0;
        /// <summary>
        /// The session token is 1 here but 2 in ResponseTempSignup and ResponseLogin, so the
        /// replies cannot share one reading routine by number.
        /// </summary>
        public const ushort SESSION_TOKEN = 1;
        public const ushort LOGIN_ID = 2;
        public const ushort LOGIN_TYPE = 3;
        public const ushort RANKING_POINTS = 4;
        public const ushort ONBOARDING_STATE = 5;
        public const ushort REWARDS = 6;

        public static class ResponseCode
        {
            /// <summary>
            /// These are failures; this class names no code for success, unlike
            /// ResponseRegisterName with its SUCCEEDED.
            /// </summary>
            public const byte SERVER_ERROR = 4;
            public const byte INVALID_VOUCHER = 11;
            /// <summary>
            /// Last and first name have codes of their own, 12 and 22, so the receiver can tell
            /// which of them was refused. ResponseRegisterName uses the same two numbers.
            /// </summary>
            public const byte LAST_NAME_PROFANITY_DETECTED = 12;
            public const byte FIRST_NAME_PROFANITY_DETECTED = 22;
        }
    }

    public static class RequestRegisterName
    {
        /// <summary>
        /// The names are 1 and 2 here, 3 and 4 in RequestSignup, and 5 and 6 in ResponseLogin.
        /// </summary>
        public const ushort FIRST_NAME = 1;
        public const ushort LAST_NAME = 2;
    }

    public static class ResponseRegisterName
    {
        public const ushort RESPONSE_CODE = 0;

        public static class ResponseCode
        {
            public const byte SERVER_ERROR = 4;
            public const byte FAILED = 6;
            public const byte SUCCEEDED = 7;
            public const byte LAST_NAME_PROFANITY_DETECTED = 12;
            public const byte FIRST_NAME_PROFANITY_DETECTED = 22;
        }
    }

    public static class ClaimVoucherRequest
    {
        /// <summary>
        /// The same number as in RequestValidateVoucher, but not as in RequestSignup, where the
        /// voucher code is 8.
        /// </summary>
        public const ushort VOUCHER_CODE = 1;
    }

    public static class ClaimVoucherResponse
    {
        public const ushort RESPONSE_CODE = 0;
        /// <summary>
        /// REWARDS is 1 here and 6 in ResponseSignup.
        /// </summary>
        public const ushort REWARDS = 1;

        public static class ResponseCode
        {
            public const byte SERVER_ERROR = 4;
            public const byte FAILED = 6;
            public const byte SUCCEEDED = 7;
            public const byte ALREADY_USED = 8;
            /// <summary>
            /// An invalid voucher is 9 when claimed but 11 in ResponseSignup and
            /// ResponseValidateVoucher. Compare with the constant of the message at hand.
            /// </summary>
            public const byte INVALID_VOUCHER = 9;
            public const byte VOUCHER_EXPIRED = 18;
        }
    }

    public static class RequestServerIP
    {
        /// <summary>
        /// The reply can answer a version with NEW_VERSION_AVAILABLE instead of success.
        /// </summary>
        public const ushort VERSION = 0;
    }

    public static class ResponseServerIP
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort IP = 1;
        public const ushort MESSAGE = 2;

        public static class ResponseCode
        {
            /// <summary>
            /// No available server is 6 here but 2 in NetworkConnection, where 6 is FAILED. The
            /// codes 12 and 17 agree in both classes.
            /// </summary>
            public const byte NO_SERVER_AVAILABLE = 6;
            public const byte SUCCEEDED = 7;
            public const byte NEW_VERSION_AVAILABLE = 12;
            public const byte SERVER_MAINTENANCE = 17;
        }
    }

    public static class RequestLogin
    {
        /// <summary>
        /// LOGIN_TYPE and AUTHENTICATION_TYPE are easy to swap, since the codes for both are bytes
        /// from 0: 1 is FACEBOOK in LoginType but SESSION_TOKEN in AuthenticationType.
        /// </summary>
        public const ushort LOGIN_TYPE = 0;
        public const ushort EMAIL = 1;
        public const ushort PASSWORD = 2;
        public const ushort AUTHENTICATION_TYPE = 3;
        public const ushort USER_ACCESS_TOKEN = 4;
        public const ushort DEVICE_TOKEN = 5;
        /// <summary>
        /// The reply has a field of the same name under 225.
        /// </summary>
        public const ushort CONFIGURATION_DATETIME = 6;
    }

    /// <summary>
    /// Carries the account's data and a large set of game settings in one object, so each number
    /// below must be unique within it. The numbers rise but leave out 17, 47 to 52, 67 to 98 and
    /// 142. The first number above the ones in use is 227.
    /// </summary>
    public static class ResponseLogin
    {
        /// <summary>The login's own codes beside the general ones.</summary>
        public static class ResponseCode
        {
            /// <summary>Too many wrong passwords for the account or from the address: the next try must wait.</summary>
            public const byte TOO_MANY_TRIES = 26;
        }

        public const ushort RESPONSE_CODE = 0;
        public const ushort EMAIL = 1;
        public const ushort SESSION_TOKEN = 2;
        public const ushort TEAM_OBJECT_ID = 3;
        public const ushort FAVORITE_TEAM = 4;
        public const ushort FIRST_NAME = 5;
        public const ushort LAST_NAME = 6;
        public const ushort LOCATION = 7;
        public const ushort SERVER_TIME = 8;
        public const ushort MINUTES_PER_TOKEN = 9;
        public const ushort PLAYER_RECHARGE_RATE = 10;
        public const ushort LOCK_MATCH_MINUTES = 11;
        public const ushort CONTRACT_LENGTH = 12;
        public const ushort CONTRACT_EXTENSION_COST_MULTIPLIER = 13;
        public const ushort CURRENT_GAME = 14;
        public const ushort MATCH_SIMULATION_SPEED = 15;
        public const ushort SHOP_INTERNAL_ENABLED = 16;
        /// <summary>
        /// Three sizes, each with a price and then a return: counting small as 0, size i has 18 +
        /// 2i and 19 + 2i.
        /// </summary>
        public const ushort SHOP_COIN_TO_CASH_SMALL_PRICE = 18;
        public const ushort SHOP_COIN_TO_CASH_SMALL_RETURN = 19;
        public const ushort SHOP_COIN_TO_CASH_MEDIUM_PRICE = 20;
        public const ushort SHOP_COIN_TO_CASH_MEDIUM_RETURN = 21;
        public const ushort SHOP_COIN_TO_CASH_BIG_PRICE = 22;
        public const ushort SHOP_COIN_TO_CASH_BIG_RETURN = 23;
        /// <summary>
        /// A card pack's fields are spread over three runs: price and card count here, guarantees
        /// and players from 35, and player levels from 44. The small pack therefore has 24, 25, 35,
        /// 36, 37 and 44.
        /// </summary>
        public const ushort SHOP_CARDS_PACK_SMALL_PRICE = 24;
        public const ushort SHOP_CARDS_PACK_SMALL_NUMBER_OF_CARDS = 25;
        public const ushort SHOP_CARDS_PACK_MEDIUM_PRICE = 26;
        public const ushort SHOP_CARDS_PACK_MEDIUM_NUMBER_OF_CARDS = 27;
        public const ushort SHOP_CARDS_PACK_BIG_PRICE = 28;
        public const ushort SHOP_CARDS_PACK_BIG_NUMBER_OF_CARDS = 29;
        public const ushort ARENA_PROPERTIES_MAX_VALUES_ARRAY = 30;
        public const ushort SCOUT_OFFICE_PLAYER_BID_COST = 31;
        public const ushort DAILY_CUP_MINIMUM_MINUTES_TO_NEXT_GAME = 32;
        public const ushort TRANSFER_REFRESH_COST = 33;
        public const ushort DAILY_EXTRA_TRAINING = 34;
        /// <summary>
        /// Three fields to a size: counting small as 0, size i starts at 35 + 3i, so the big pack's
        /// guaranteed legends are 41 + 1 = 42.
        /// </summary>
        public const ushort SHOP_CARDS_PACK_SMALL_GUARANTEED_RARES = 35;
        public const ushort SHOP_CARDS_PACK_SMALL_GUARANTEED_LEGENDS = 36;
        public const ushort SHOP_CARDS_PACK_SMALL_INCLUDED_PLAYERS = 37;
        public const ushort SHOP_CARDS_PACK_MEDIUM_GUARANTEED_RARES = 38;
        public const ushort SHOP_CARDS_PACK_MEDIUM_GUARANTEED_LEGENDS = 39;
        public const ushort SHOP_CARDS_PACK_MEDIUM_INCLUDED_PLAYERS = 40;
        public const ushort SHOP_CARDS_PACK_BIG_GUARANTEED_RARES = 41;
        public const ushort SHOP_CARDS_PACK_BIG_GUARANTEED_LEGENDS = 42;
        public const ushort SHOP_CARDS_PACK_BIG_INCLUDED_PLAYERS = 43;
        /// <summary>
        /// Here there is one field to a size, so small, medium and big are consecutive.
        /// </summary>
        public const ushort SHOP_CARDS_PACK_SMALL_LEVEL_OF_PLAYERS = 44;
        public const ushort SHOP_CARDS_PACK_MEDIUM_LEVEL_OF_PLAYERS = 45;
        public const ushort SHOP_CARDS_PACK_BIG_LEVEL_OF_PLAYERS = 46;
        public const ushort RENAME_ARENA_COIN_PRICE = 53;
        public const ushort FACILITY_ACADEMY_COIN_COST_BOOST = 54;
        /// <summary>
        /// The order is defender, forward, goalkeeper, random. TransferRequestType puts random
        /// first, so its codes cannot be added to a base here.
        /// </summary>
        public const ushort FACILITY_ACADEMY_COIN_COST_NEW_PLAYER_DEFENDER = 55;
        public const ushort FACILITY_ACADEMY_COIN_COST_NEW_PLAYER_FORWARD = 56;
        public const ushort FACILITY_ACADEMY_COIN_COST_NEW_PLAYER_GK = 57;
        public const ushort FACILITY_ACADEMY_COIN_COST_NEW_PLAYER_RANDOM = 58;
        public const ushort FACILITY_ACADEMY_FIRE_PLAYER_COIN_COST = 59;
        public const ushort FACILITY_ACADEMY_NEW_PLAYER_CONTRACT_LENGTH_DAYS = 60;
        /// <summary>
        /// Scouted player n has the number 60 + n.
        /// </summary>
        public const ushort SCOUT_PLAYER1_PRICE = 61;
        public const ushort SCOUT_PLAYER2_PRICE = 62;
        public const ushort SCOUT_PLAYER3_PRICE = 63;
        public const ushort CLAIM_SKILL_AVG_ATH_REWARD = 64;
        public const ushort SCOUT_SPECIAL_PLAYER_CONTRACT_LENGTH = 65;
        public const ushort FACILITY_LVL2PLUS_CATEGORIES = 66;
        public const ushort USER_INFORMATION_LEVEL = 99;
        public const ushort USER_INFORMATION_EXPERIENCE = 100;
        /// <summary>
        /// Reward type n has the number 100 + n, so type 4 is 104.
        /// </summary>
        public const ushort CONFIG_USER_EXPERIENCE_REWARD_TYPE_1 = 101;
        public const ushort CONFIG_USER_EXPERIENCE_REWARD_TYPE_2 = 102;
        public const ushort CONFIG_USER_EXPERIENCE_REWARD_TYPE_3 = 103;
        public const ushort CONFIG_USER_EXPERIENCE_REWARD_TYPE_4 = 104;
        public const ushort CONFIG_USER_EXPERIENCE_REWARD_TYPE_5 = 105;
        public const ushort SEASON_LENGTH_DAYS = 106;
        /// <summary>
        /// The platform identifiers are not neighbours: this one is 107, HUAWEI_ID 218 and APPLE_ID
        /// 223.
        /// </summary>
        public const ushort FACEBOOK_ID = 107;
        public const ushort PLAYER_SKILL_LEVEL_1_IN_PREMIUM_PACK = 108;
        public const ushort PLAYER_SKILL_LEVEL_2_IN_PREMIUM_PACK = 109;
        public const ushort SIGN_NEW_COACH_COIN_COST = 110;
        /// <summary>
        /// These four follow TransferRequestType: the price for code t is 110 + t, so GOALKEEPERS,
        /// 4, gives 114.
        /// </summary>
        public const ushort TRANSFER_REFRESH_COIN_PRICE_RANDOM = 111;
        public const ushort TRANSFER_REFRESH_COIN_PRICE_DEFENDER = 112;
        public const ushort TRANSFER_REFRESH_COIN_PRICE_FORWARD = 113;
        public const ushort TRANSFER_REFRESH_COIN_PRICE_GOALKEEPER = 114;
        /// <summary>
        /// The unlock level for code t is 113 + t, from DEFENDERS, 2, at 115. RANDOM has no field:
        /// 113 + 1 would hit the forwards' price.
        /// </summary>
        public const ushort TRANSFER_REFRESH_TARGET_DEFENDERS_UNLOCK_LVL = 115;
        public const ushort TRANSFER_REFRESH_TARGET_FORWARDS_UNLOCK_LVL = 116;
        public const ushort TRANSFER_REFRESH_TARGET_GOALKEEPERS_UNLOCK_LVL = 117;
        public const ushort DIVISION_DETAILS = 118;
        public const ushort TRANSFER_LEVEL1_START_SPOTS = 119;
        public const ushort PLAYER_SKILL_SPREAD_PREMIUM_PACK = 120;
        public const ushort PLAYER_CONTRACT_LENGTH_PREMIUM_PACK = 121;
        /// <summary>
        /// The login type is 0 in RequestLogin and 3 in ResponseSignup.
        /// </summary>
        public const ushort LOGIN_TYPE = 122;
        /// <summary>
        /// A contract of s seasons has the number 122 + s, so three seasons are 125.
        /// </summary>
        public const ushort PLAYER_CONTRACT_1_SEASON_MULTIPLIER = 123;
        public const ushort PLAYER_CONTRACT_2_SEASONS_MULTIPLIER = 124;
        public const ushort PLAYER_CONTRACT_3_SEASONS_MULTIPLIER = 125;
        public const ushort PLAYER_CONTRACT_4_SEASONS_MULTIPLIER = 126;
        public const ushort PLAYER_CONTRACT_5_SEASONS_MULTIPLIER = 127;
        /// <summary>
        /// Ten rating changes run from 128 to 137, and the value a rating starts from follows at
        /// 138. The on-ice fields come in pairs, scored and then conceded: 130 and 131 for goals,
        /// 134 and 135 for shots.
        /// </summary>
        public const ushort RATING_CHANGE_GOAL = 128;
        public const ushort RATING_CHANGE_ASSIST = 129;
        public const ushort RATING_CHANGE_ON_ICE_GOAL_SCORED = 130;
        public const ushort RATING_CHANGE_ON_ICE_GOAL_CONCEEDED = 131;
        public const ushort RATING_CHANGE_PENALTY = 132;
        public const ushort RATING_CHANGE_SHOT = 133;
        public const ushort RATING_CHANGE_ON_ICE_SHOT_SCORED = 134;
        public const ushort RATING_CHANGE_ON_ICE_SHOT_CONCEEDED = 135;
        public const ushort RATING_CHANGE_GOALIE_CONCEEDED = 136;
        public const ushort RATING_CHANGE_GOALIE_SAVED = 137;
        public const ushort RATING_START_VALUE = 138;
        public const ushort MANAGER_LEVEL_UP_REWARD = 139;
        public const ushort TRANSFER_MAX_SLOTS = 140;
        public const ushort DAILY_EXTRA_ACADEMY_TRAINING = 141;
        /// <summary>
        /// The booster prices start at 143, since 142 is left out.
        /// </summary>
        public const ushort SHOP_SINGLE_BOOSTER_COIN_PRICE_ENERGY = 143;
        public const ushort SHOP_SINGLE_BOOSTER_COIN_PRICE_MORALE = 144;
        public const ushort SHOP_SINGLE_BOOSTER_COIN_PRICE_HEALTH = 145;
        public const ushort PLAYER_CONTRACT_4_5_SEASONS_MAX_AGE = 146;
        public const ushort PLAYER_CONTRACT_2_4_SEASONS_MAX_AGE = 147;
        public const ushort TRAINING_EVENTS = 148;
        public const ushort ACADEMY_TRAINING_EVENTS = 149;
        public const ushort TEAM_PREPARATION_MISSING_DAILY_TRAINING_PENALTY = 150;
        public const ushort TEAM_PREPARATION_MISSING_DAILY_EXTRA_TRAINING_PENALTY = 151;
        public const ushort MISC_HEAD_OFFICE_UNLOCK_LVL = 152;
        public const ushort MISC_ACADEMY_UNLOCK_LVL = 153;
        public const ushort MISC_MAX_BUILDING_LEVEL_DIFF = 154;
        /// <summary>
        /// Win and loss alternate: regular time has 155 and 156, overtime 157 and 158.
        /// </summary>
        public const ushort CHALLENGE_POINTS_REGULAR_TIME_WIN = 155;
        public const ushort CHALLENGE_POINTS_REGULAR_TIME_LOSS = 156;
        public const ushort CHALLENGE_POINTS_OVERTIME_WIN = 157;
        public const ushort CHALLENGE_POINTS_OVERTIME_LOSS = 158;
        public const ushort CHALLENGE_POINTS_CLEAN_SHEET = 159;
        public const ushort CHALLENGE_POINTS_BIG_WIN = 160;
        public const ushort MISC_INVENTORY_MAX_SIZE = 161;
        public const ushort MISC_ITEM_SELL_REWARD = 162;
        public const ushort PLAYER_POTENTIAL_ANALYZE_COIN_PRICE_PER_HOUR = 163;
        public const ushort PLAYER_POTENTIAL_ANALYZE_TIME = 164;
        public const ushort SOCIAL_GROUP_MAX_SIZE = 165;
        public const ushort SOCIAL_UNLOCK_LVL = 166;
        /// <summary>
        /// One field for the thresholds together, followed by one for each level from 2 to 10.
        /// Level n has the number 166 + n, so level 10 is 176; level 1 has no field.
        /// </summary>
        public const ushort SOCIAL_PACK_LEVEL_THRESHOLDS = 167;
        public const ushort SOCIAL_PACK_LEVEL_2_THRESHOLD = 168;
        public const ushort SOCIAL_PACK_LEVEL_3_THRESHOLD = 169;
        public const ushort SOCIAL_PACK_LEVEL_4_THRESHOLD = 170;
        public const ushort SOCIAL_PACK_LEVEL_5_THRESHOLD = 171;
        public const ushort SOCIAL_PACK_LEVEL_6_THRESHOLD = 172;
        public const ushort SOCIAL_PACK_LEVEL_7_THRESHOLD = 173;
        public const ushort SOCIAL_PACK_LEVEL_8_THRESHOLD = 174;
        public const ushort SOCIAL_PACK_LEVEL_9_THRESHOLD = 175;
        public const ushort SOCIAL_PACK_LEVEL_10_THRESHOLD = 176;
        public const ushort SOCIAL_GROUP_CREATION_COST = 177;
        /// <summary>
        /// The general slots field, followed by one for each level: level n has the number 178 + n,
        /// so level 12 is 190.
        /// </summary>
        public const ushort FACILITY_TRAINING_INDIVIDUAL_SLOTS = 178;
        /// <summary>
        /// The double underscore belongs to the name, which breaks the pattern of the levels below
        /// when searching.
        /// </summary>
        public const ushort FACILITY_TRAINING_LEVEL_1__INDIVIDUAL_SLOTS = 179;
        public const ushort FACILITY_TRAINING_LEVEL_2_INDIVIDUAL_SLOTS = 180;
        public const ushort FACILITY_TRAINING_LEVEL_3_INDIVIDUAL_SLOTS = 181;
        public const ushort FACILITY_TRAINING_LEVEL_4_INDIVIDUAL_SLOTS = 182;
        public const ushort FACILITY_TRAINING_LEVEL_5_INDIVIDUAL_SLOTS = 183;
        public const ushort FACILITY_TRAINING_LEVEL_6_INDIVIDUAL_SLOTS = 184;
        public const ushort FACILITY_TRAINING_LEVEL_7_INDIVIDUAL_SLOTS = 185;
        public const ushort FACILITY_TRAINING_LEVEL_8_INDIVIDUAL_SLOTS = 186;
        public const ushort FACILITY_TRAINING_LEVEL_9_INDIVIDUAL_SLOTS = 187;
        public const ushort FACILITY_TRAINING_LEVEL_10_INDIVIDUAL_SLOTS = 188;
        public const ushort FACILITY_TRAINING_LEVEL_11_INDIVIDUAL_SLOTS = 189;
        public const ushort FACILITY_TRAINING_LEVEL_12_INDIVIDUAL_SLOTS = 190;
        /// <summary>
        /// The three costs follow TrainingType: 191 plus the code, so INDIVIDUAL, 2, gives 193.
        /// </summary>
        public const ushort FACILITY_TRAINING_COIN_COST_TEAM = 191;
        public const ushort FACILITY_TRAINING_COIN_COST_ACADEMY = 192;
        public const ushort FACILITY_TRAINING_COIN_COST_INDIVIDUAL = 193;
        public const ushort SOCIAL_GROUP_MOST_VALUABLE_PLAYER_BONUS = 194;
        /// <summary>
        /// The daily free limits follow TrainingType too, from 195: ACADEMY, 1, gives 196.
        /// </summary>
        public const ushort FACILITY_TRAINING_MAX_FREE_TEAM_PER_DAY = 195;
        public const ushort FACILITY_TRAINING_MAX_FREE_ACADEMY_PER_DAY = 196;
        public const ushort FACILITY_TRAINING_MAX_FREE_INDIVIDUAL_PER_DAY = 197;
        public const ushort ROLE_SKILL_WEIGHTS = 198;
        /// <summary>
        /// The general field is 199 and level n has the number 198 + n, from level 2 at 200 to
        /// level 12 at 210. Unlike the training slots there is no field for level 1, and 198 + 1
        /// would be the general field.
        /// </summary>
        public const ushort FACILITY_ACADEMY_NUMBER_OF_SPOTS = 199;
        public const ushort FACILITY_ACADEMY_NUMBER_OF_SPOTS_LVL2 = 200;
        public const ushort FACILITY_ACADEMY_NUMBER_OF_SPOTS_LVL3 = 201;
        public const ushort FACILITY_ACADEMY_NUMBER_OF_SPOTS_LVL4 = 202;
        public const ushort FACILITY_ACADEMY_NUMBER_OF_SPOTS_LVL5 = 203;
        public const ushort FACILITY_ACADEMY_NUMBER_OF_SPOTS_LVL6 = 204;
        public const ushort FACILITY_ACADEMY_NUMBER_OF_SPOTS_LVL7 = 205;
        public const ushort FACILITY_ACADEMY_NUMBER_OF_SPOTS_LVL8 = 206;
        public const ushort FACILITY_ACADEMY_NUMBER_OF_SPOTS_LVL9 = 207;
        public const ushort FACILITY_ACADEMY_NUMBER_OF_SPOTS_LVL10 = 208;
        public const ushort FACILITY_ACADEMY_NUMBER_OF_SPOTS_LVL11 = 209;
        public const ushort FACILITY_ACADEMY_NUMBER_OF_SPOTS_LVL12 = 210;
        /// <summary>
        /// Three thresholds, bronze to gold; the special skills at 219 to 222 have a basic one
        /// below bronze.
        /// </summary>
        public const ushort PLAYER_BACKGROUND_SKILL_AVERAGE_BRONZE_THRESHOLD = 211;
        public const ushort PLAYER_BACKGROUND_SKILL_AVERAGE_SILVER_THRESHOLD = 212;
        public const ushort PLAYER_BACKGROUND_SKILL_AVERAGE_GOLD_THRESHOLD = 213;
        public const ushort TEAM_RENAME_COIN_PRICE = 214;
        public const ushort PLAYER_CONTRACT_LOWEST_ALLOWED_RENEGOTIATION_DAYS_LEFT = 215;
        public const ushort UPCOMING_ONBOARDING_GAME = 216;
        public const ushort TEAM_EDIT_JERSEY_COIN_PRICE = 217;
        public const ushort HUAWEI_ID = 218;
        public const ushort SPECIAL_SKILL_BASIC_THRESHOLD = 219;
        public const ushort SPECIAL_SKILL_BRONZE_THRESHOLD = 220;
        public const ushort SPECIAL_SKILL_SILVER_THRESHOLD = 221;
        public const ushort SPECIAL_SKILL_GOLD_THRESHOLD = 222;
        public const ushort APPLE_ID = 223;
        public const ushort CHEMISTRY_CONFIGURATION = 224;
        public const ushort CONFIGURATION_DATETIME = 225;
        public const ushort PUBLISHER_ID = 226;

        /// <summary>
        /// Numbers the fields of a league's own object, which start again at 0. LEAGUE_ID and the
        /// login's RESPONSE_CODE are both 0 but belong to different objects.
        /// </summary>
        public static class LeagueDetails
        {
            public const ushort LEAGUE_ID = 0;
            public const ushort RANKING_POINTS_MIN = 1;
            public const ushort RANKING_POINTS_MAX = 2;
            public const ushort QUALIFICATION_COIN_REWARD = 3;
            /// <summary>
            /// Kept apart from RANKING_POINTS_MAX, so the upper bound and the cap can differ.
            /// </summary>
            public const ushort RANKING_POINTS_CAP = 4;
        }
    }

    /// <summary>
    /// First of two steps: this asks for a code by e-mail address, and RequestNewPassword then
    /// brings the code back with the new password.
    /// </summary>
    public static class RequestRecoveryCode
    {
        public const ushort EMAIL = 0;
    }

    public static class ResponseRecoveryCode
    {
        public const ushort RESPONSE_CODE = 0;
    }

    public static class RequestNewPassword
    {
        /// <summary>
        /// This request has no field for the e-mail address, so the code must be sent along with
        /// the password.
        /// </summary>
        public const ushort RECOVERY_CODE = 0;
        public const ushort PASSWORD = 1;
    }

    public static class ResponseNewPassword
    {
        public const ushort RESPONSE_CODE = 0;
    }

    public static class TriggerAllTimeHighSkillClaim
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort COIN_REWARD = 1;
    }

    /// <summary>
    /// A reply with nothing but a code; its number is the same as Default.RESPONSE_CODE.
    /// </summary>
    public static class Response
    {
        public const ushort RESPONSE_CODE = 0;
    }

    public static class NetworkConnection
    {
        public const ushort RESPONSE_CODE = 0;

        public static class ResponseCode
        {
            /// <summary>
            /// 2 here, but 6 in ResponseServerIP.
            /// </summary>
            public const byte NO_SERVER_AVAILABLE = 2;
            public const byte FAILED = 6;
            /// <summary>
            /// 7 is the good outcome here too, though the voucher and name replies call it
            /// SUCCEEDED.
            /// </summary>
            public const byte CONNECTED = 7;
            /// <summary>
            /// A close caused by a login on another device has its own code, apart from the plain
            /// CONNECTION_CLOSED, 14.
            /// </summary>
            public const byte CONNECTION_CLOSED_MULTIPLE_DEVICE_LOGIN = 8;
            public const byte TIME_OUT = 10;
            public const byte NEW_VERSION_AVAILABLE = 12;
            public const byte CONNECTION_CLOSED = 14;
            public const byte SERVER_MAINTENANCE = 17;
        }
    }

    public static class Analytics
    {
        /// <summary>
        /// The fields common to events take 1 and 2. URLEvent and TrackingEvent start at 5, so
        /// their fields can share an object with these without a clash.
        /// </summary>
        public static class Event
        {
            public const ushort TYPE = 1;
            public const ushort TRIGGER_LOCATION = 2;
        }

        public static class URLEvent
        {
            public const ushort URL = 5;
        }

        public static class TrackingEvent
        {
            /// <summary>
            /// 5 is also URLEvent.URL, so the kind of the event must be known before this field is
            /// read.
            /// </summary>
            public const ushort NAME = 5;
            public const ushort PARAMETERS = 6;
        }

        /// <summary>
        /// A parameter numbers its own fields from 1, so its TYPE equals Event.TYPE in number but
        /// not in place.
        /// </summary>
        public static class Parameter
        {
            public const ushort TYPE = 1;
            public const ushort IDENTIFIER = 2;
            public const ushort VALUE = 3;
        }
    }

    public static class ResponseClaimSkillAvgATH
    {
        public const ushort RESPONSE_CODE = 0;
        /// <summary>
        /// The coins are 1 here and in ResponseManagerLevelUpReward; this reply adds the skill
        /// value at 2.
        /// </summary>
        public const ushort CLAIMED_COINS = 1;
        public const ushort CLAIMED_SKILL_VALUE = 2;
    }

    public static class ResponseManagerLevelUpReward
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort CLAIMED_COINS = 1;
    }

    public static class RequestValidateVoucher
    {
        public const ushort VOUCHER_CODE = 1;
    }

    public static class ResponseValidateVoucher
    {
        public const ushort RESPONSE_CODE = 0;

        public static class ResponseCode
        {
            /// <summary>
            /// Agrees with ResponseSignup, not with ClaimVoucherResponse, where the number is 9.
            /// </summary>
            public const byte INVALID_VOUCHER = 11;
        }
    }

    public static class RequestTeamUsername
    {
        /// <summary>
        /// The outer 1 is the array, and the 1 in TeamObject is the id inside an element; they are
        /// read at different levels.
        /// </summary>
        public const ushort TEAM_ID_ARRAY = 1;

        public static class TeamObject
        {
            public const ushort TEAM_ID = 1;
        }
    }

    public static class ResponseTeamUsername
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort TEAM_INFORMATION = 1;

        public static class TeamInformation
        {
            public const ushort TEAM_ID = 1;
            /// <summary>
            /// FIRSTNAME and LASTNAME are written without the underscore that the other messages
            /// use.
            /// </summary>
            public const ushort FIRSTNAME = 2;
            public const ushort LASTNAME = 3;
        }
    }

    public static class ResponseUserLevel
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort USER_LEVEL_ARRAY = 1;

        public static class UserInformation
        {
            public const ushort TEAM_ID = 1;
            /// <summary>
            /// 2 is the level here but a first name in ResponseTeamUsername.TeamInformation,
            /// although TEAM_ID is 1 in both.
            /// </summary>
            public const ushort USER_LEVEL = 2;
        }
    }

    public static class PlatformState
    {
        /// <summary>
        /// No response code is listed, and the fields start at 1.
        /// </summary>
        public const ushort STATE = 1;
        public const ushort MESSAGE = 2;
        public const ushort CLEAR_CACHE_TIME = 3;
    }

    public static class OnboardingState
    {
        /// <summary>
        /// The highest value a ushort can hold, where the signup, login and voucher replies use 0.
        /// Code that looks for Default.RESPONSE_CODE will not find this one.
        /// </summary>
        public const ushort RESPONSE_CODE = 65535;

        public static class ResponseCode
        {
            public const byte SERVER_ERROR = 4;
            public const byte SUCCEEDED = 7;
        }
    }

    public static class RequestUpdateBackendDeviceToken
    {
        public const ushort TOKEN = 1;
    }

    public static class RequestUpdateAccountLanguage
    {
        public const ushort LANGUAGE_CODE = 1;
    }

    public static class RequestThirdPartyLogin
    {
        /// <summary>
        /// PLATFORM takes 1, so EMAIL ends up at 7, while RequestLogin and RequestSignup have it at
        /// 1.
        /// </summary>
        public const ushort PLATFORM = 1;
        public const ushort PLATFORM_ID = 2;
        public const ushort AUTHORIZATION_CODE = 3;
        public const ushort IDENTITY_TOKEN = 4;
        public const ushort FIRST_NAME = 5;
        public const ushort LAST_NAME = 6;
        public const ushort EMAIL = 7;
    }

    public static class RequestCompleteOnboardingState
    {
        public const ushort STATE_ID = 1;
    }

    public static class ResponseRefreshMissions
    {
        /// <summary>
        /// Names codes but no fields. NO_CHANGES is apart from SUCCEEDED, so a receiver that tests
        /// for 7 alone treats an unchanged list as something other than success.
        /// </summary>
        public static class ResponseCode
        {
            public const byte NO_CHANGES = 3;
            public const byte SUCCEEDED = 7;
        }
    }
}
