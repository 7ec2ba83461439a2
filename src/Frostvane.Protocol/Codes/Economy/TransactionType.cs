/*
 * Numbers the reasons for a balance change as ushort constants. Income, spending and refunds share
 * one range, so a code gives the reason but neither the sign nor the currency of the change.
 * Values run from 1 to 47 without 14 and then jump to 255. Zero is not assigned, so a default
 * ushort matches no reason.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>Why an account's balance changed.</summary>
public static class TransactionType
{
    public const ushort STARTING_AMOUNT = 1;
    public const ushort GIFT = 2;
    public const ushort BUILDING_UPGRADE = 3;
    public const ushort PLAYER_BID = 4;
    public const ushort TRANSFER_OFFERS = 5;
    public const ushort MATCH_WINNINGS = 6;
    public const ushort MATCH_EXPENSES = 7;
    public const ushort MATCH_COINS_EARNED = 8;
    public const ushort EXTEND_PLAYER_CONTRACT = 9;
    public const ushort SPONSOR_REWARD = 10;
    public const ushort COINS_TO_CASH = 11;
    public const ushort CUP_REWARD = 12;
    public const ushort FIRE_PLAYER_CASHBACK = 13;
    /// <summary>
    /// 14 is not assigned: the run goes from 13 straight to 15, so a value can't be worked out by
    /// counting entries.
    /// </summary>
    public const ushort EXTRA_DAILY_TRAINING = 15;
    public const ushort CURRENCY_CARD = 16;
    public const ushort RENAME_ARENA = 17;
    public const ushort SCOUT_SPECIAL_OFFER = 18;
    public const ushort RAISE_TEAM_AVG_SKILL_AWARD = 19;
    public const ushort ACADEMY_BOOST_UPGRADE = 20;
    public const ushort ACADEMY_KICK_PLAYER = 21;
    public const ushort ACADEMY_NEW_PLAYER = 22;
    public const ushort BUY_CARD_PACK_WITH_COINS = 23;
    public const ushort MISSION_REWARD = 24;
    public const ushort ACHIEVEMENT_REWARD = 25;
    public const ushort SEASON_REWARD = 26;
    public const ushort LEAGUE_PROMOTION_REWARD = 27;
    public const ushort MANAGER_LEVEL_INCREASE = 28;
    public const ushort CHALLENGE_PLACEMENT_REWARD = 29;
    public const ushort EXTRA_DAILY_TRAINING_ACADEMY = 30;
    public const ushort PARTNER_VOUCHER = 31;
    public const ushort ITEM_SOLD = 32;
    public const ushort COIN_PLAYER_POTENTIAL_ANALYZE = 33;
    public const ushort CREATE_SOCIAL_GROUP = 34;
    public const ushort SOCIAL_REWARD = 35;
    public const ushort INDIVIDUAL_TRAINING = 36;
    public const ushort SOCIAL_MOST_VALUABLE_PLAYER_REWARD = 37;
    public const ushort RENAME_TEAM = 38;
    public const ushort TOURNAMENT_RESERVE_ENTRY = 39;
    /// <summary>
    /// The refund of a reserve entry has its own code next to the entry's 39, apart from the
    /// general REFUND at 255.
    /// </summary>
    public const ushort TOURNAMENT_RESERVE_ENTRY_REFUND = 40;
    public const ushort TOURNAMENT_WINNINGS = 41;
    public const ushort TOURNAMENT_ON_TOURNAMENT_START = 42;
    public const ushort CHANGE_TEAM_JERSEY = 43;
    public const ushort PROSPECT_VOUCHER = 44;
    public const ushort DAILY_DEAL = 45;
    public const ushort SOCIAL_LEADERBOARD_REWARD = 46;
    public const ushort VOUCHER = 47;
    /// <summary>
    /// Far above the run that ends at 47, which leaves 48 to 254 unassigned in between.
    /// </summary>
    public const ushort REFUND = 255;
}
