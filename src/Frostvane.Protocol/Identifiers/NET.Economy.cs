// The protocol names two of these tables in lower case.
#pragma warning disable CS8981

namespace Frostvane.Protocol.Identifiers;

public static partial class NET
{
    /// <summary>
    /// Constants are copied into calling code when it is compiled, so after changing a number every
    /// assembly that uses it must be rebuilt, or it keeps the old value.
    /// </summary>
    public static class RequestUpgradeBuilding
    {
        public const ushort ACCOUNT_TYPE = 0;
        public const ushort BUILDING_TYPE = 1;
        /// <summary>
        /// The numbers describing the upgrade card are not contiguous: subtype is 2, value is 4 and
        /// rarity is 6, with the upgrade type at 3 and the conversion flag at 5 in between. Address
        /// them by name and not by counting up from the subtype.
        /// </summary>
        public const ushort BUILDING_UPGRADE_CARD_SUBTYPE = 2;
        public const ushort BUILDING_UPGRADE_TYPE = 3;
        public const ushort BUILDING_UPGRADE_CARD_VALUE = 4;
        public const ushort ALLOW_COIN_TO_CASH_CONVERSION = 5;
        public const ushort BUILDING_UPGRADE_CARD_RARITY = 6;
    }

    public static class ResponseUpgradeBuilding
    {
        public const ushort RESPONSE_CODE = 0;
    }

    /// <summary>
    /// Numbering starts at 1 and passes over 17 and 18, so the property containers sit at 19 and
    /// 20. Loops that assume a dense range from the first to the last number would meet values that
    /// have no name here.
    /// </summary>
    public static class wBuilding
    {
        public const ushort BUILDING_TYPE = 1;
        public const ushort BUILDING_IMPACT_ACADEMY = 2;
        public const ushort BUILDING_IMPACT_INCOME = 3;
        public const ushort BUILDING_IMPACT_MATCH = 4;
        public const ushort BUILDING_IMPACT_PLAYER_HEALTH = 5;
        public const ushort BUILDING_IMPACT_RECRUITING = 6;
        public const ushort BUILDING_IMPACT_TRAINING = 7;
        public const ushort BUILDING_LEVEL = 8;
        public const ushort UPGRADE_COST = 9;
        /// <summary>
        /// The end time comes before the start time here (10, then 11, then duration at 12),
        /// whereas BuildingComponent orders them duration 4, start 5, end 6. Code shared between a
        /// building and its components cannot map one set to the other with a fixed offset.
        /// </summary>
        public const ushort UPGRADE_END_TIME = 10;
        public const ushort UPGRADE_START_TIME = 11;
        public const ushort UPGRADE_TIME = 12;
        public const ushort BUILDING_CAPACITY = 13;
        public const ushort BUILDING_COMPONENT_ARRAY = 14;
        public const ushort PROPERTY_ARRAY = 15;
        public const ushort BUILDING_BARS_CATEGORIES = 16;
        public const ushort PROPERTY_CONTAINER = 19;
        public const ushort NEXT_LEVEL_PROPERTY_CONTAINER = 20;

        /// <summary>
        /// A component has its own numbering, so names shared with the enclosing table mostly
        /// differ in value: UPGRADE_COST is 3 here and 9 on the building. PROPERTY_ARRAY is 15 in
        /// both, but PROPERTY_CONTAINER is 16 here and 19 on the building, where 16 means
        /// BUILDING_BARS_CATEGORIES. Inside this class the short name hides the outer one, so
        /// qualify it when the building's value is meant.
        /// </summary>
        public static class BuildingComponent
        {
            public const ushort COMPONENT_TYPE = 1;
            public const ushort IS_COMPLETED = 2;
            public const ushort UPGRADE_COST = 3;
            public const ushort UPGRADE_TIME = 4;
            public const ushort UPGRADE_START_TIME = 5;
            public const ushort UPGRADE_END_TIME = 6;
            public const ushort CAPACITY = 7;
            public const ushort PROPERTY_ARRAY = 15;
            public const ushort PROPERTY_CONTAINER = 16;
        }
    }

    /// <summary>
    /// These numbers start at 100, well clear of wBuilding, whose highest is 20. The two sets can
    /// therefore be told apart even when they are looked up on the same object, and new entries
    /// should keep that gap.
    /// </summary>
    public static class wBoardroom
    {
        public const ushort AVAILABLE_COACHES_ARRAY = 100;
        public const ushort AVAILABLE_COACHES_EXPIRATION_TIME = 101;
        public const ushort SEASON_BALANCE_ARRAY = 102;
        public const ushort SEASON_START_DATE = 103;
        public const ushort SEASON_INCOME_ARRAY = 104;
        public const ushort SEASON_EXPENSES_ARRAY = 105;

        /// <summary>
        /// Numbering restarts inside the nested element, so VALUE is 1 here regardless of the 100
        /// range used by the enclosing table.
        /// </summary>
        public static class SeasonEconomy
        {
            public const ushort VALUE = 1;
        }
    }

    /// <summary>
    /// The nesting follows the data: TRAININGS leads to Training, its TRAINING_EVENTS to
    /// TrainingEvent, and its SKILL_INCREASES to SkillIncrease. Each level restarts at 0, so a
    /// number has meaning only together with its level; 1 is TRAININGS, TRAINING_EVENTS,
    /// SKILL_INCREASES or VALUE depending on depth.
    /// </summary>
    public static class wAcademy
    {
        public const ushort BOOST_FACTOR = 0;
        public const ushort TRAININGS = 1;
        public const ushort NEXT_TRAINING = 2;

        public static class Training
        {
            public const ushort DATE = 0;
            public const ushort TRAINING_EVENTS = 1;

            /// <summary>
            /// This is a different layout from wTrainingEvent, which starts at 1 and holds its
            /// player list at 4. Here the player's GUID sits directly on the event at 0, so a
            /// reader written for one shape cannot be used for the other.
            /// </summary>
            public static class TrainingEvent
            {
                public const ushort PLAYER_GUID = 0;
                public const ushort SKILL_INCREASES = 1;

                public static class SkillIncrease
                {
                    public const ushort SKILL = 0;
                    public const ushort VALUE = 1;
                }
            }
        }
    }

    /// <summary>
    /// BUILDING_TYPE is 1 here, in RequestUpgradeBuilding and in wBuilding, but 2 is the component
    /// type only in this table; the upgrade request uses 2 for the card subtype.
    /// </summary>
    public static class RequestBuildingInfo
    {
        public const ushort BUILDING_TYPE = 1;
        public const ushort BUILDING_COMPONENT_TYPE = 2;
    }

    public static class ResponseBuildingInfo
    {
        public const ushort RESPONSE_CODE = 0;
    }

    public static class ResponseInventory
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort ITEMS = 1;
    }

    public static class RequestActivateItems
    {
        public const ushort ITEMS = 0;

        /// <summary>
        /// Numbers run from 1 to 5 and match ResponseActivateItems.item one for one, so an entry
        /// sent in the request can be compared field by field with one in the response. Change both
        /// tables together to keep that true.
        /// </summary>
        public static class item
        {
            public const ushort ITEM_TYPE = 1;
            public const ushort ITEM_SUB_TYPE = 2;
            public const ushort ITEM_VALUE = 3;
            public const ushort ITEM_RARITY = 4;
            public const ushort PLAYER_ID = 5;
        }
    }

    public static class ResponseActivateItems
    {
        public const ushort RESPONSE_CODE = 0;
        /// <summary>
        /// Results are split over two lists, so a batch can succeed in part. Both need reading to
        /// account for the items, and entries use the numbers in the nested item class.
        /// </summary>
        public const ushort SUCCEEDED_ITEMS = 1;
        public const ushort FAILED_ITEMS = 2;
        public const ushort TEAM_PREPARATION_VALUE = 3;

        public static class item
        {
            public const ushort ITEM_TYPE = 1;
            public const ushort ITEM_SUB_TYPE = 2;
            public const ushort ITEM_VALUE = 3;
            public const ushort ITEM_RARITY = 4;
            public const ushort PLAYER_ID = 5;
        }
    }

    /// <summary>
    /// The single-item request does not reuse the batch numbering. ITEM_TYPE is 0 here against 1 in
    /// RequestActivateItems.item, while subtype, value and rarity are 2, 3 and 4 in both; 1 and 5
    /// hold target identifiers here.
    /// </summary>
    public static class RequestActivateItem
    {
        public const ushort ITEM_TYPE = 0;
        public const ushort TARGET_IDENTIFIER = 1;
        public const ushort ITEM_SUB_TYPE = 2;
        public const ushort ITEM_VALUE = 3;
        public const ushort ITEM_RARITY = 4;
        public const ushort TARGET_IDENTIFIER_2 = 5;

        public static class ActivateSpecialCurrencyCard
        {
            public const ushort TYPE = 0;
            public const ushort SUBTYPE = 1;
        }
    }

    /// <summary>
    /// RESPONSE_CODE takes 0, so the item fields move up from the request: type goes from 0 to 1,
    /// subtype from 2 to 3 and value from 3 to 4. Reading the response with the request's constants
    /// would return a neighbouring field, for example TARGETS where ITEM_SUB_TYPE was wanted.
    /// </summary>
    public static class ResponseActivateItem
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort ITEM_TYPE = 1;
        public const ushort TARGETS = 2;
        public const ushort ITEM_SUB_TYPE = 3;
        public const ushort ITEM_VALUE = 4;
        public const ushort CARD_DATA = 5;
        public const ushort TRAINING_EVENT = 6;
        public const ushort TIMESTAMP = 7;
        public const ushort ITEM_DATA = 8;
        public const ushort TEAM_PREPARATION_VALUE = 9;

        /// <summary>
        /// UPDATED_SKILLS is 6 in this class and 3 in the sibling SpecialSkill, and 5 is
        /// SPECIAL_SKILLS here but SPECIAL_SKILL_SLOTS there. Choose the class by the object being
        /// read, since the numbers alone do not separate them.
        /// </summary>
        public static class Player
        {
            public const ushort PLAYER_GUID = 0;
            public const ushort PLAYER_ENERGY = 1;
            public const ushort PLAYER_MORALE = 2;
            public const ushort PLAYER_INJURY_LENGTH = 3;
            public const ushort PLAYER_SKILL_ID_TRAINED = 4;
            public const ushort SPECIAL_SKILLS = 5;
            public const ushort UPDATED_SKILLS = 6;
        }

        public static class CardPack
        {
            public const ushort CARD_PACK_GUID = 0;
        }

        public static class CurrencyCard
        {
            public const ushort TYPE = 0;
            public const ushort SUBTYPE = 1;
        }

        /// <summary>
        /// The entries are not declared in numeric order: 5, 3, 7, 6, 8. Note that the maximum
        /// average is 7 and the minimum is 6, so the pair must not be read by position.
        /// </summary>
        public static class SpecialSkill
        {
            public const ushort SPECIAL_SKILL_SLOTS = 5;
            public const ushort UPDATED_SKILLS = 3;
            public const ushort SKILL_AVERAGE_MAX = 7;
            public const ushort SKILL_AVERAGE_MIN = 6;
            public const ushort SKILL_CHANGES = 8;
        }
    }

    /// <summary>
    /// Type, subtype, value and rarity run densely from 0 to 3, unlike in RequestActivateItem,
    /// where 1 is a target identifier and the subtype starts at 2. The amount follows at 4, which
    /// is rarity in the activation request.
    /// </summary>
    public static class RequestSellItem
    {
        public const ushort ITEM_TYPE = 0;
        public const ushort ITEM_SUB_TYPE = 1;
        public const ushort ITEM_VALUE = 2;
        public const ushort ITEM_RARITY = 3;
        public const ushort ITEM_AMOUNT = 4;
    }

    public static class RequestSetArenaName
    {
        public const ushort ARENA_NAME = 0;
    }

    public static class ResponseSetArenaName
    {
        public const ushort RESPONSE_CODE = 0;

        /// <summary>
        /// These are values carried under RESPONSE_CODE, not field numbers, which is why they are
        /// bytes while the field numbers are ushort. Their meaning depends on the message: 12 is
        /// REJECTED here, but INSUFFICIENT_FUNDS in ResponseBuyDailyDeal and
        /// TEAM_NO_PLAYER_IMPROVED in ResponsePerformTraining.
        /// </summary>
        public static class ResponseCode
        {
            public const byte SERVER_ERROR = 4;
            public const byte SUCCEEDED = 7;
            public const byte REJECTED = 12;
            public const byte PROFANITY_DETECTED = 23;
        }
    }

    public static class RequestAcademyNewPlayer
    {
        public const ushort POSITION = 1;
    }

    public static class ResponseAcademyNewPlayer
    {
        public const ushort PLAYER = 1;
    }

    public static class ResponseAcademyPerformTraining
    {
        public const ushort ACADEMY = 1;
    }

    public static class RequestAcademyAddPlayerEvent
    {
        public const ushort TEAM_ID = 0;
    }

    public static class RequestBuyCashWithCoins
    {
        public const ushort COIN_AMOUNT = 0;
    }

    /// <summary>
    /// The coin amount moves from 0 in the request to 3 here, because 0 to 2 hold the response
    /// code, the team object and the cash amount.
    /// </summary>
    public static class ResponseBuyCashWithCoins
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort TEAM_OBJECT_ID = 1;
        public const ushort CASH_AMOUNT = 2;
        public const ushort COIN_AMOUNT = 3;
    }

    public static class ResponseGetCoinToCashMap
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort DICTIONARY = 1;

        /// <summary>
        /// These number the two sides of one entry found under DICTIONARY, with cash at 0 and coins
        /// at 1. They overlap RESPONSE_CODE and DICTIONARY in the enclosing table, so they apply
        /// only one level down.
        /// </summary>
        public static class Dictionary
        {
            public const ushort CASH = 0;
            public const ushort COIN = 1;
        }
    }

    public static class RequestBuyCardPackWithCoins
    {
        public const ushort COIN_AMOUNT = 0;
        public const ushort CARD_PACK_TYPE = 1;
    }

    /// <summary>
    /// Fields 0, 1 and 3 line up with ResponseBuyCashWithCoins as response code, team object and
    /// coins, but 2 differs: here it holds the card pack's items, there an amount of cash.
    /// </summary>
    public static class ResponseBuyCardPackWithCoins
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort TEAM_OBJECT_ID = 1;
        public const ushort CARD_PACK_ITEMS = 2;
        public const ushort COIN_COST = 3;
    }

    public static class HeadOfficeGraph
    {
        public const ushort RESPONSE_CODE = 0;
    }

    /// <summary>
    /// Numbering starts at 1, which leaves 0 to RESPONSE_CODE in HeadOfficeGraph, so the two tables
    /// do not collide if used on the same object.
    /// </summary>
    public static class wHeadOfficeGraph
    {
        public const ushort ACCOUNT_BALANCE_HISTORY_ARRAY = 1;
        public const ushort LAST_HOME_MATCH_INCOME = 2;

        public static class BalanceHistory
        {
            public const ushort INDEX = 1;
            public const ushort BALANCE = 2;
        }
    }

    public static class ResponseClaimSponsorReward
    {
        public const ushort RESPONSE_CODE = 0;
    }

    public static class RequestSignSponsor
    {
        public const ushort SPONSOR_ID = 0;
    }

    public static class ResponseSignSponsor
    {
        public const ushort RESPONSE_CODE = 0;
    }

    /// <summary>
    /// Numbers run from 1 to 22 with 13 unused here. Contract and reward data are mixed with
    /// display data such as colours and image names, so related fields are not always adjacent: the
    /// card pack information is at 14 and its icon and gradients are at 19 to 22.
    /// </summary>
    public static class wSponsorInformation
    {
        public const ushort SPONSOR_ID = 1;
        public const ushort SPONSOR_REWARD_ARRAY = 2;
        public const ushort NEXT_REWARD_TIME = 3;
        public const ushort EXPIRATION_TIME = 4;
        public const ushort MINIMUM_REWARD_ARRAY = 5;
        public const ushort SPONSOR_NAME = 6;
        public const ushort REWARD_CYCLE_TIME = 7;
        public const ushort SPONSOR_LOGO_SPRITE_NAME = 8;
        public const ushort SPONSOR_NAME_TEXT_COLOR = 9;
        public const ushort SPONSOR_BACKGROUND_COLOR = 10;
        public const ushort CONTRACT_LENGTH = 11;
        public const ushort REWARD_QUEUE_LENGTH = 12;
        public const ushort CARD_PACK_INFORMATION = 14;
        public const ushort RINK_IMAGE_NAME = 15;
        public const ushort SPONSOR_VIDEO_NAME = 16;
        public const ushort SPONSOR_VIDEO_LINK = 17;
        public const ushort ANALYTICS_EVENTS = 18;
        public const ushort CARD_PACK_SMALL_ICON_NAME = 19;
        public const ushort CARD_PACK_SMALL_TOP_GRADIENT = 20;
        public const ushort CARD_PACK_SMALL_BOTTOM_GRADIENT = 21;
        public const ushort CARD_PACK_SMALL_ICON_IS_FULL_SIZE = 22;
    }

    /// <summary>
    /// Reward holds the common fields at 0 and 1, and the other classes continue from 2, so common
    /// and specific fields fit in one object without clashing. Across the specific classes 4 is
    /// reused for energy changes, a trophy and a tournament, so the kind of reward must be known
    /// before 4 is read. A new common field must avoid 2 to 4.
    /// </summary>
    public static class Rewards
    {
        public static class Reward
        {
            public const ushort REWARD_TYPE = 0;
            public const ushort REWARD_AMOUNT = 1;
        }

        public static class ItemReward
        {
            public const ushort ITEM = 2;
            public const ushort ITEMS_ARRAY = 3;
        }

        public static class EnergyBoostReward
        {
            public const ushort ENERGY_CHANGES = 4;

            /// <summary>
            /// Numbering starts at 1 for each entry under ENERGY_CHANGES, separate from the
            /// reward's own numbers, where 1 is REWARD_AMOUNT and 2 is ITEM.
            /// </summary>
            public static class PlayerEnergyChange
            {
                public const ushort PLAYER_ID = 1;
                public const ushort ENERGY_CHANGE = 2;
            }
        }

        public static class TrophyReward
        {
            public const ushort TROPHY = 4;
        }

        public static class TournamentInvitationReward
        {
            public const ushort TOURNAMENT_ID = 4;
        }
    }

    public static class wPropertyContainer
    {
        public const ushort PROPERTY_ARRAY_INT32 = 1;
        public const ushort PROPERTY_ARRAY_BYTE = 2;
        public const ushort PROPERTY_ARRAY_UINT16 = 3;
        public const ushort PROPERTY_ARRAY_INT64 = 4;
        public const ushort PROPERTY_ARRAY_INT16 = 4;
    }

    public static class wProperty
    {
        public const ushort TYPE = 1;
        public const ushort VALUE = 2;
    }

    /// <summary>
    /// Shop sizes come in pairs, with dollars on the odd number and the coin price on the next even
    /// one: small is 1 and 2, medium 3 and 4, big 5 and 6. SELL_CARD_DOLLARS at 7 has no coin price
    /// beside it, so pairing code must stop at 6.
    /// </summary>
    public static class ResponseCoinToCashExchangeRate
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort SHOP_SMALL_DOLLARS = 1;
        public const ushort SHOP_SMALL_COIN_PRICE = 2;
        public const ushort SHOP_MEDIUM_DOLLARS = 3;
        public const ushort SHOP_MEDIUM_COIN_PRICE = 4;
        public const ushort SHOP_BIG_DOLLARS = 5;
        public const ushort SHOP_BIG_COIN_PRICE = 6;
        public const ushort SELL_CARD_DOLLARS = 7;
    }

    public static class ResponseSeasonEconomyBalance
    {
        public const ushort RESPONSE_CODE = 0;
        /// <summary>
        /// This matches wBoardroom.SEASON_BALANCE_ARRAY, also 102, so the array has the same number
        /// in both places. Keep the two values equal if either changes.
        /// </summary>
        public const ushort SEASON_ECONOMY_ARRAY = 102;
    }

    public static class RequestCardPackInformation
    {
        public const ushort CARD_PACK_TYPE = 1;
        public const ushort SHOP_IDS = 2;
    }

    public static class ResponseCardPackInformation
    {
        /// <summary>
        /// 65535 is the largest ushort, not the 0 that other responses here use for this field. A
        /// general reader that looks for the response code at 0 will not find it in this message,
        /// nor in AutomatedRewardMessage, which uses the same number.
        /// </summary>
        public const ushort RESPONSE_CODE = 65535;
        public const ushort CARD_PACK_INFORMATION = 1;
        public const ushort FOUND_OFFERS = 2;
    }

    public static class AutomatedRewardMessage
    {
        public const ushort RESPONSE_CODE = 65535;
        public const ushort REWARDS = 1;

        public static class ResponseCode
        {
            public const byte SUCCEEDED = 7;
        }
    }

    public static class ResponseTrainingLog
    {
        public const ushort TRAINING_EVENTS = 1;
    }

    /// <summary>
    /// The request nests a list of trainings, each with one item field and a players field. All
    /// nested numbering starts at 0, so TRAINING_TYPE, Item.TYPE and Player.GUID share 0 and are
    /// told apart only by level.
    /// </summary>
    public static class RequestPerformTraining
    {
        public const ushort TRAININGS = 1;

        public static class Training
        {
            public const ushort TRAINING_TYPE = 0;
            public const ushort ITEM = 1;
            public const ushort PLAYERS = 2;

            /// <summary>
            /// The four numbers equal those in wTrainingEvent.Item, so an item has the same layout
            /// when sent and when it appears in an event. The same is not true of Player, whose
            /// GUID is 0 here and 1 there.
            /// </summary>
            public static class Item
            {
                public const ushort TYPE = 0;
                public const ushort SUBTYPE = 1;
                public const ushort VALUE = 2;
                public const ushort RARITY = 3;
            }

            public static class Player
            {
                public const ushort GUID = 0;
            }
        }
    }

    public static class ResponsePerformTraining
    {
        public const ushort TRAINING_EVENTS = 1;
        public const ushort TEAM_PREPARATION_VALUE = 2;
        public const ushort UNLOCKED_PLAYER_SKILL_SLOTS = 3;

        /// <summary>
        /// Only two numbers are named and they lie far apart, 1 and 29. SPECIAL_SKILLS is 5 in
        /// ResponseActivateItem.Player, so the constants of the two player classes cannot be
        /// swapped.
        /// </summary>
        public static class Player
        {
            public const ushort PLAYER_ID = 1;
            public const ushort SPECIAL_SKILLS = 29;
        }

        /// <summary>
        /// Codes 9 to 20 form three blocks of four with the same order of outcomes: none left
        /// today, cannot afford, no trainable players, no player improved. Team starts at 9,
        /// academy at 13 and individual at 17, so cannot afford is 10, 14 and 18. Codes 21 and 22
        /// concern individual training only and break the pattern; anything inserted among the
        /// blocks would shift it.
        /// </summary>
        public static class ResponseCode
        {
            public const byte SUCCEEDED = 7;
            public const byte COULD_NOT_ACTIVATE_ITEM = 8;
            public const byte TEAM_NO_MORE_TRAININGS_TODAY = 9;
            public const byte TEAM_CANT_AFFORD_TRAINING = 10;
            public const byte TEAM_NO_TRAINABLE_PLAYERS = 11;
            public const byte TEAM_NO_PLAYER_IMPROVED = 12;
            public const byte ACADEMY_NO_MORE_TRAININGS_TODAY = 13;
            public const byte ACADEMY_CANT_AFFORD_TRAINING = 14;
            public const byte ACADEMY_NO_TRAINABLE_PLAYERS = 15;
            public const byte ACADEMY_NO_PLAYER_IMPROVED = 16;
            public const byte INDIVIDUAL_NO_MORE_TRAININGS_TODAY = 17;
            public const byte INDIVIDUAL_CANT_AFFORD_TRAINING = 18;
            public const byte INDIVIDUAL_NO_TRAINABLE_PLAYERS = 19;
            public const byte INDIVIDUAL_NO_PLAYER_IMPROVED = 20;
            public const byte INDIVIDUAL_NO_GENERAL_CARD_ALLOWED = 21;
            public const byte INDIVIDUAL_PLAYER_ALREADY_TRAINED = 22;
            public const byte GENERAL_CARD_OUT_OF_USES = 23;
        }
    }

    public static class wTrainingEvent
    {
        public const ushort EVENT_TYPE = 1;
        public const ushort DATE = 2;
        public const ushort ITEM = 3;
        public const ushort PLAYERS = 4;

        public static class Item
        {
            public const ushort TYPE = 0;
            public const ushort SUBTYPE = 1;
            public const ushort VALUE = 2;
            public const ushort RARITY = 3;
        }

        /// <summary>
        /// AVERAGE_BEFORE and AVERAGE_AFTER are separate fields, as are the two values in Skill, so
        /// a gain is found by subtracting: 60 before and 62 after gives 2.
        /// </summary>
        public static class Player
        {
            public const ushort GUID = 1;
            public const ushort SKILLS = 2;
            public const ushort AVERAGE_BEFORE = 3;
            public const ushort AVERAGE_AFTER = 4;
            public const ushort ENERGY_LOSS = 5;
            public const ushort CUMULATIVE_ACADEMY_TRAINING_GAIN = 6;

            public static class Skill
            {
                public const ushort TYPE = 1;
                public const ushort VALUE_BEFORE = 2;
                public const ushort VALUE_AFTER = 3;
                public const ushort HAS_REACHED_MAX = 4;
            }
        }
    }

    public static class RequestRewardedAdvertisement
    {
        public const ushort GAME_ID = 1;
        public const ushort CLAIM_REWARD = 2;
        public const ushort LIMIT = 3;
    }

    /// <summary>
    /// TEAM_PREPARATION_VALUE is 5 here, but 3 in ResponseActivateItems, 9 in ResponseActivateItem
    /// and 2 in ResponsePerformTraining. Code that updates this value from several responses must
    /// take the number from the matching table.
    /// </summary>
    public static class ResponseRewardedAdvertisement
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort AVAILABLE_REWARDS = 1;
        public const ushort NEXT_AVAILABLE_REWARD_TIME = 2;
        public const ushort REWARD = 3;
        public const ushort REWARDED_ADVERTISMENT_EXPIRATION_TIME = 4;
        public const ushort TEAM_PREPARATION_VALUE = 5;
        public const ushort MAXIMUM_AVAILABLE_REWARDS = 6;
    }

    /// <summary>
    /// EXPIRATION_TIME is 2 in all four daily deal tables, in requests and responses alike, so the
    /// same constant value can be used to read it throughout. Keep them in step.
    /// </summary>
    public static class RequestRefreshDailyDeals
    {
        public const ushort EXPIRATION_TIME = 2;
    }

    public static class ResponseRefreshDailyDeals
    {
        public const ushort DEALS = 1;
        public const ushort EXPIRATION_TIME = 2;
    }

    public static class RequestBuyDailyDeal
    {
        public const ushort PURCHASE_DEAL_INDEX = 1;
        public const ushort EXPIRATION_TIME = 2;
    }

    /// <summary>
    /// 1 changes meaning between request and response: the buy request puts the chosen index there,
    /// while this table puts the deals there and the purchased index at 4.
    /// </summary>
    public static class ResponseBuyDailyDeal
    {
        public const ushort DEALS = 1;
        public const ushort EXPIRATION_TIME = 2;
        public const ushort REWARD = 3;
        public const ushort PURCHASED_INDEX = 4;
        public const ushort COST = 5;

        /// <summary>
        /// Several numbers recur in other messages with other meanings: 11 is
        /// TEAM_NO_TRAINABLE_PLAYERS and 23 is GENERAL_CARD_OUT_OF_USES in ResponsePerformTraining.
        /// Interpret a code only after the message type is known.
        /// </summary>
        public static class ResponseCode
        {
            public const byte SERVER_ERROR = 4;
            public const byte FAILED = 6;
            public const byte DEAL_ALREADY_PURCHASED = 11;
            public const byte INSUFFICIENT_FUNDS = 12;
            public const byte EXPIRED = 18;
            public const byte DEAL_DOES_NOT_EXIST = 21;
            public const byte TOO_MANY_CARDS = 23;
        }
    }

    public static class RequestSponsorAdvertisementInformation
    {
        public const ushort LOCATION = 1;
    }

    /// <summary>
    /// Numbering starts at 1, so 1 is the pack background here and the location in the request.
    /// </summary>
    public static class ResponseSponsorAdvertisementInformation
    {
        public const ushort SPONSOR_PACK_BACKGROUND = 1;
        public const ushort ICE_SYMBOL = 2;
    }
}
