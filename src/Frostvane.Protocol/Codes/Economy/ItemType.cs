/*
 * Classifies inventory items by a main type byte, with nested classes that number the subtypes of
 * some of those types. Each nested class has its own numbering, so a subtype can be read only
 * together with its main type: 0 is an energy booster, a base medic, a cash card or a sponsor
 * pack. The card packs form by far the longest list, and its numbers have gaps. As constants, the
 * values are copied into the assemblies that use them, so those must be rebuilt when a value
 * changes.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The kinds of inventory item and their subtypes.</summary>
public static class ItemType
{
    /// <summary>
    /// Zero means no item here, but in several of the nested classes zero is a real subtype.
    /// </summary>
    public const byte NONE = 0;
    public const byte BOOSTER = 1;
    public const byte TRAINING_DRILL = 2;
    public const byte BUILDING_UPGRADE = 3;
    public const byte MEDIC = 4;
    public const byte CARD_PACK = 5;
    public const byte CURRENCY_CARD = 6;
    /// <summary>
    /// This type and the two after it have no nested subtype class.
    /// </summary>
    public const byte PLAYER_CARD = 7;
    public const byte SPECIAL_SKILL_CARD = 8;
    public const byte JERSEY_ITEM = 9;

    /// <summary>
    /// Subtypes of BOOSTER. Energy is 0, so a zero subtype does not mean that it is missing.
    /// </summary>
    public static class Booster
    {
        public const byte ENERGY = 0;
        public const byte MORALE = 1;
    }

    public static class TrainingDrill
    {
        /// <summary>
        /// Quality has its own scale of 100, 150 and 200. It is not interchangeable with
        /// ItemRarityType, where RARE is 2 and EPIC is 4.
        /// </summary>
        public static class Quality
        {
            public const byte REGULAR = 100;
            public const byte RARE = 150;
            public const byte EPIC = 200;
        }
    }

    /// <summary>
    /// Subtypes of MEDIC. The single code is 0, the same as a default byte.
    /// </summary>
    public static class Medic
    {
        public const byte BASE = 0;
    }

    /// <summary>
    /// Subtypes of BUILDING_UPGRADE. They start at 1, so zero matches none of them.
    /// </summary>
    public static class Building_Upgrade
    {
        public const byte BASIC = 1;
        public const byte CUT_TIME = 2;
        public const byte CUT_PRICE = 3;
    }

    /// <summary>
    /// Subtypes of CURRENCY_CARD. Each code is one less than its CurrencyType counterpart: cash is
    /// 0 here and 1 there, coin 1 here and 2 there. Passing one for the other would turn a coin
    /// card's 1 into cash, so map by name.
    /// </summary>
    public static class CurrencyCard
    {
        public const byte CASH = 0;
        public const byte COIN = 1;

        /// <summary>
        /// A separate numbering from the currency codes just above: 1 is COIN there and
        /// CHALLENGE_TOP_PLACEMENT here.
        /// </summary>
        public static class SpecialType
        {
            public const byte MVP_REWARD = 0;
            public const byte CHALLENGE_TOP_PLACEMENT = 1;
        }
    }

    /// <summary>
    /// Subtypes of CARD_PACK, from 0 to 227, with unnamed numbers in between such as 21 to 27, 88
    /// and 143. Do not loop over the range as if each value were a pack. A new code must fit in a
    /// byte and differ from the others, because two names with one value could not be told apart
    /// once stored or sent.
    /// </summary>
    public static class CardPack
    {
        public const byte SPONSOR = 0;
        public const byte CUP_WINNER = 1;
        public const byte PREMIUM_SMALL = 2;
        public const byte PREMIUM_MEDIUM = 3;
        public const byte PREMIUM_BIG = 4;
        public const byte SIGN_UP_START_PACK = 5;
        public const byte MANAGER_VALUE_PACK = 6;
        public const byte CUP_RUNNER_PACK = 7;
        /// <summary>
        /// Offers 001 to 005 are 8 to 12, but 006 and 007 are 86 and 87, so the offer number does
        /// not convert to a code by one offset.
        /// </summary>
        public const byte SPECIAL_OFFER_001 = 8;
        public const byte SPECIAL_OFFER_002 = 9;
        public const byte SPECIAL_OFFER_003 = 10;
        public const byte SPECIAL_OFFER_004 = 11;
        public const byte SPECIAL_OFFER_005 = 12;
        /// <summary>
        /// These pack codes are not booster subtypes: the energy pack is 13, while Booster.ENERGY
        /// is 0.
        /// </summary>
        public const byte SINGLE_BOOSTER_ENERGY = 13;
        public const byte SINGLE_BOOSTER_MORALE = 14;
        /// <summary>
        /// Booster names no health subtype, so this pack has no counterpart there.
        /// </summary>
        public const byte SINGLE_BOOSTER_HEALTH = 15;
        /// <summary>
        /// Holiday pack n is 15 + n, up to pack 5 at 20.
        /// </summary>
        public const byte HOLIDAY_PACK_1 = 16;
        public const byte HOLIDAY_PACK_2 = 17;
        public const byte HOLIDAY_PACK_3 = 18;
        public const byte HOLIDAY_PACK_4 = 19;
        public const byte HOLIDAY_PACK_5 = 20;
        public const byte FVX_GAMES_1 = 28;
        public const byte FVX_GAMES_2 = 29;
        public const byte FVX_GAMES_3 = 30;
        /// <summary>
        /// The code is 30 plus the level, for levels 1 to 10: level 7 gives 37. Level 11 would give
        /// 41, which is GOLD_RUSH, so check the level before calculating.
        /// </summary>
        public const byte SOCIAL_EVENT_PACK_LEVEL_1 = 31;
        public const byte SOCIAL_EVENT_PACK_LEVEL_2 = 32;
        public const byte SOCIAL_EVENT_PACK_LEVEL_3 = 33;
        public const byte SOCIAL_EVENT_PACK_LEVEL_4 = 34;
        public const byte SOCIAL_EVENT_PACK_LEVEL_5 = 35;
        public const byte SOCIAL_EVENT_PACK_LEVEL_6 = 36;
        public const byte SOCIAL_EVENT_PACK_LEVEL_7 = 37;
        public const byte SOCIAL_EVENT_PACK_LEVEL_8 = 38;
        public const byte SOCIAL_EVENT_PACK_LEVEL_9 = 39;
        public const byte SOCIAL_EVENT_PACK_LEVEL_10 = 40;
        public const byte GOLD_RUSH = 41;
        public const byte FRANCHISE = 42;
        public const byte TRAINING_PACK = 43;
        public const byte BOOSTER_PACK = 44;
        /// <summary>
        /// Distinct from STAR_PACK_OFFER at 47 and SMALL_STARPACK at 49; the three similar names
        /// are separate packs.
        /// </summary>
        public const byte STAR_PACK = 45;
        public const byte COINS_PACK = 46;
        public const byte STAR_PACK_OFFER = 47;
        public const byte PREPARATION_PACK = 48;
        public const byte SMALL_STARPACK = 49;
        public const byte EPIC_TRAINING = 50;
        public const byte GOALIE = 51;
        public const byte FIRST_LINE = 52;
        public const byte DEFENDER_DUO = 53;
        public const byte CENTER = 54;
        public const byte DEFENCEMAN = 55;
        public const byte WINGER = 56;
        public const byte HALLOWEEN = 57;
        /// <summary>
        /// The same name in CardPackAvailabilityType is 7; that one says how a pack is obtained,
        /// this one which pack it is.
        /// </summary>
        public const byte PLAYER_FULLY_ANALYZED_REWARD = 58;
        /// <summary>
        /// The cup of this name in ChallengeType is 15, so the two codes cannot be swapped.
        /// </summary>
        public const byte BLACK_FRIDAY = 59;
        public const byte ANNIVERSARY_1 = 60;
        /// <summary>
        /// The code is 60 plus the number in the name, for 1 to 24: CHRISTMAS_24 is 84. Number 0
        /// would land on ANNIVERSARY_1 and 25 on EASTER. Other Christmas packs, such as
        /// CHRISTMAS_PACK_2021 at 114, lie outside this run.
        /// </summary>
        public const byte CHRISTMAS_1 = 61;
        public const byte CHRISTMAS_2 = 62;
        public const byte CHRISTMAS_3 = 63;
        public const byte CHRISTMAS_4 = 64;
        public const byte CHRISTMAS_5 = 65;
        public const byte CHRISTMAS_6 = 66;
        public const byte CHRISTMAS_7 = 67;
        public const byte CHRISTMAS_8 = 68;
        public const byte CHRISTMAS_9 = 69;
        public const byte CHRISTMAS_10 = 70;
        public const byte CHRISTMAS_11 = 71;
        public const byte CHRISTMAS_12 = 72;
        public const byte CHRISTMAS_13 = 73;
        public const byte CHRISTMAS_14 = 74;
        public const byte CHRISTMAS_15 = 75;
        public const byte CHRISTMAS_16 = 76;
        public const byte CHRISTMAS_17 = 77;
        public const byte CHRISTMAS_18 = 78;
        public const byte CHRISTMAS_19 = 79;
        public const byte CHRISTMAS_20 = 80;
        public const byte CHRISTMAS_21 = 81;
        public const byte CHRISTMAS_22 = 82;
        public const byte CHRISTMAS_23 = 83;
        public const byte CHRISTMAS_24 = 84;
        public const byte EASTER = 85;
        public const byte SPECIAL_OFFER_006 = 86;
        public const byte SPECIAL_OFFER_007 = 87;
        public const byte ENERGY = 89;
        /// <summary>
        /// Has its own value, so a comparison with ENERGY does not match it.
        /// </summary>
        public const byte ENERGY_DUPLICATE = 90;
        /// <summary>
        /// Trophy road packs come in blocks of three consecutive codes. The blocks start at 91, 94,
        /// 118, 137 and 188, so a pack's place within its block can be calculated, but the start of
        /// the block has to be looked up.
        /// </summary>
        public const byte TROPHY_ROAD_VASKO_1 = 91;
        public const byte TROPHY_ROAD_VASKO_2 = 92;
        public const byte TROPHY_ROAD_VASKO_3 = 93;
        public const byte TROPHY_ROAD_2_PACK_1 = 94;
        public const byte TROPHY_ROAD_2_PACK_2 = 95;
        public const byte TROPHY_ROAD_2_PACK_3 = 96;
        /// <summary>
        /// Leaderboard packs run from best to lowest, gold 97 to bronze 99, the reverse of the
        /// upgrade packs.
        /// </summary>
        public const byte SOCIAL_LEADERBOARD_GOLD_PACK = 97;
        public const byte SOCIAL_LEADERBOARD_SILVER_PACK = 98;
        public const byte SOCIAL_LEADERBOARD_BRONZE_PACK = 99;
        public const byte BLACK_WEEK = 100;
        public const byte BLACK_WEEKEND = 101;
        public const byte BLACK_WEEK_GOALIE = 102;
        public const byte BLACK_FRIDAY_DEFENSEMAN = 103;
        public const byte CYBER_MONDAY_FORWARD = 104;
        public const byte LAMP_PACK = 105;
        public const byte WINTER_WONDERLAND = 106;
        public const byte FROSTY_FEST = 107;
        /// <summary>
        /// Upgrade packs rise with the metal, bronze 108 to gold 110.
        /// </summary>
        public const byte BRONZE_UPGRADE = 108;
        public const byte SILVER_UPGRADE = 109;
        public const byte GOLD_UPGRADE = 110;
        public const byte YETIPLAYER = 111;
        public const byte XMASX = 112;
        public const byte FROSTY_FORWARD = 113;
        public const byte CHRISTMAS_PACK_2021 = 114;
        public const byte HOLIDAY_STAR = 115;
        public const byte NEW_YEAR_MEGA_PACK = 116;
        public const byte NEW_YEAR_PLAYER_PACK = 117;
        public const byte TROPHY_ROAD_3_PACK_1 = 118;
        public const byte TROPHY_ROAD_3_PACK_2 = 119;
        public const byte TROPHY_ROAD_3_PACK_3 = 120;
        public const byte ULTIMATE_INTERNATIONAL = 121;
        public const byte PREMIUM_INTERNATIONAL_PACK = 122;
        public const byte NORTH_DAKOTA_BLUELINER = 123;
        public const byte SWEDISH_MONSTER = 124;
        public const byte INTERNATIONALS_STAR = 125;
        public const byte GOLDEN_LIONS_PLAYER = 126;
        public const byte FINNISH_LEFT_WING_STAR = 127;
        public const byte EMERALD_PACK = 128;
        public const byte POT_OF_GOLD = 129;
        /// <summary>
        /// Spring break packs fill 132 to 136, and a second group fills 199 to 203.
        /// </summary>
        public const byte SPRING_BREAK_PACK = 132;
        public const byte SPRING_BREAK_BRAWLER = 133;
        public const byte FRESHMAN_GOALIE = 134;
        public const byte SPRING_BREAK_STAR = 135;
        public const byte SPRING_BREAK_MEGA_PACK = 136;
        public const byte TROPHY_ROAD_4_PACK_1 = 137;
        public const byte TROPHY_ROAD_4_PACK_2 = 138;
        public const byte TROPHY_ROAD_4_PACK_3 = 139;
        /// <summary>
        /// The first of four: numbers 2 to 4 are 204 to 206, far from this one.
        /// </summary>
        public const byte KING_OF_SPRING = 140;
        public const byte EASTER_SURPRISE = 141;
        public const byte NEWLY_HATCHED_STAR = 142;
        public const byte EASTER_UPGRADE = 144;
        public const byte QUALIFIERS_PACK = 145;
        public const byte QUALIFIERS_WEEKEND_BOOSTER = 146;
        public const byte EPIC_ATTACKERS_TRAINING_PACK = 147;
        public const byte EPIC_DEFENDERS_TRAINING_PACK = 148;
        /// <summary>
        /// The number in the name is the code itself, as with the club symbols in Jersey.
        /// </summary>
        public const byte PLAYER_PACK_149 = 149;
        public const byte MEGA_COIN_OFFER = 152;
        public const byte PLAYOFFS_ULTRA_COIN_PACK = 153;
        public const byte PLAYOFFS_IMPROVEMENT_PACK = 154;
        public const byte PRE_SEASON_BUILDUP = 156;
        public const byte FRESH_ATTACKING_TALENT = 157;
        public const byte SEASON_START_COIN_BOOST = 158;
        public const byte BIG_MONEY = 159;
        public const byte PRESEASON_TOURNAMENT = 160;
        public const byte GERMAN_SUPERTALENT_DEFENDER = 164;
        public const byte EPIC_DEFENSIVE_BOOST = 165;
        public const byte OKTOBERFEST_COIN_OFFER = 166;
        public const byte SMALL_OKTOBER_COIN_PACK = 168;
        public const byte OKTOBERFEST_ULTRA_COIN_PACK = 170;
        public const byte THE_SLASHER = 171;
        public const byte DEMON_OF_VENGEANGE = 172;
        public const byte HALLOWEEN_COIN_PACK = 173;
        public const byte ALL_HALLOWS_EVE_WEEK_PACK = 174;
        public const byte TOP_TIER_GOALIE = 176;
        public const byte TOP_TIER_DEFENDER = 177;
        public const byte TOP_TIER_ATTACKER = 178;
        public const byte ONCE_IN_A_LIFETIME = 179;
        public const byte WINTER_WONDERLAND_2 = 180;
        public const byte EPIC_HOLIDAY_UPGRADE = 182;
        public const byte CHRISTMAS_MEGA_PACK = 184;
        public const byte COIN_RICHES = 185;
        public const byte TROPHY_ROAD_5_PACK_1 = 188;
        public const byte TROPHY_ROAD_5_PACK_2 = 189;
        public const byte TROPHY_ROAD_5_PACK_3 = 190;
        public const byte HEALING = 191;
        /// <summary>
        /// The all-star packs take 192 to 197 without a gap.
        /// </summary>
        public const byte ALLSTAR_MVP_1996 = 192;
        public const byte ALLSTAR_COINS = 193;
        public const byte ALLSTAR_YOUNG_CENTER = 194;
        public const byte ALLSTAR_MVP_2012 = 195;
        public const byte ALLSTAR_BOOSTER = 196;
        public const byte ALLSTAR_YOUNG_DEFENDER = 197;
        public const byte SPRING_BREAK_EPIC_COLLECTION = 199;
        public const byte SPRING_BREAK_ENFORCER = 200;
        public const byte SPRING_BREAK_BEACH_BUM_GOALIE = 201;
        public const byte SPRING_BREAK_ROOKIE_TO_LEGEND = 202;
        public const byte SPRING_BREAK_MEGA_BOOST_PACK = 203;
        public const byte KING_OF_SPRING_2 = 204;
        public const byte KING_OF_SPRING_3 = 205;
        public const byte KING_OF_SPRING_4 = 206;
        public const byte SEASON_100_ANNIVERSARY = 207;
        public const byte SHAMROCK_PACK = 208;
        public const byte LEPRECHAUNS_HOARD_PACK = 209;
        public const byte ST_PATRICKS_CUP = 212;
        public const byte GOLD_ABILITY_EPIC_CARDS = 214;
        public const byte UNUSED_218 = 218;
        public const byte ULTRA_EPIC_TRAINING_PACK = 223;
        public const byte SORRY_PACK = 224;
        public const byte WORLD_CUP_QUALIFIER = 226;
        /// <summary>
        /// The highest pack code; a byte leaves 228 to 255 above it.
        /// </summary>
        public const byte WORLD_CUP_TOURNAMENT = 227;
    }
}
