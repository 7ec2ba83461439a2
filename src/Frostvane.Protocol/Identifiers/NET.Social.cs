/*
 * Numbers the fields of fan club, mission, search, social group and inbox messages, and also names
 * the result values some responses carry. Two kinds of constant live side by side: a ushort is a
 * key that locates a field, while a byte inside a ResponseCode class is a value to compare with
 * what was found. The path for a reader is to look up the key of the message's own class, then
 * interpret the value with that same class's ResponseCode. Neither kind carries over between
 * messages, since both the key of the response code and the meaning of a result number vary.
 */
namespace Frostvane.Protocol.Identifiers;

public static partial class NET
{
    /// <summary>
    /// Groups entry layouts and has no keys of its own, so the classes inside are picked directly.
    /// </summary>
    public static class Fans
    {
        public static class ClubPresentation
        {
            public const ushort CLUB_ID = 1;
            public const ushort NAME = 2;
            public const ushort COLOR_1 = 3;
            public const ushort COLOR_2 = 4;
            public const ushort COLOR_3 = 5;
            public const ushort REGION = 6;
        }

        public static class GameSummary
        {
            /// <summary>
            /// Declared first but numbered last, at 6; CLUB_ID holds 1. Declaration order says
            /// nothing about the numbers here.
            /// </summary>
            public const ushort TEAM_ID = 6;
            public const ushort CLUB_ID = 1;
            public const ushort GAMES_PLAYED = 2;
            public const ushort POINTS = 3;
            public const ushort GAME_NUMBER = 4;
            public const ushort SEASON_ID = 5;
        }

        public static class ClubStatistics
        {
            public const ushort CLUB_ID = 1;
            public const ushort STATISTICS = 2;
        }

        /// <summary>
        /// The leading TEAM_ID pushes the other two up by one compared with ClubStatistics: CLUB_ID
        /// goes from 1 to 2 and STATISTICS from 2 to 3. Reading a team entry with the club keys
        /// would take the team id for the club id.
        /// </summary>
        public static class TeamStatistics
        {
            public const ushort TEAM_ID = 1;
            public const ushort CLUB_ID = 2;
            public const ushort STATISTICS = 3;
        }

        /// <summary>
        /// Holds a games and points pair for each of three spans: total at 1 and 2, round at 3 and
        /// 4, season at 6 and 7. The round and season pairs are followed by the id they belong to,
        /// at 5 and 8; the total pair has none.
        /// </summary>
        public static class Statistics
        {
            public const ushort TOTAL_GAMES_PLAYED = 1;
            public const ushort TOTAL_POINTS = 2;
            public const ushort ROUND_GAMES_PLAYED = 3;
            public const ushort ROUND_POINTS = 4;
            public const ushort ROUND_ID = 5;
            public const ushort SEASON_GAMES_PLAYED = 6;
            public const ushort SEASON_POINTS = 7;
            public const ushort SEASON_ID = 8;
        }
    }

    public static class RequestSetFansClub
    {
        public const ushort TEAM_ID = 1;
        public const ushort CLUB_ID = 2;
    }

    public static class ResponseSetFansClub
    {
        public const ushort CLUB_ID = 1;
    }

    public static class RequestRemoveFansClub
    {
        /// <summary>
        /// The team id is 2 here but 1 in RequestSetFansClub, where 2 is CLUB_ID, so reusing the
        /// set request's keys would put the team under the wrong number.
        /// </summary>
        public const ushort TEAM_ID = 2;
    }

    public static class RequestFansClubNames
    {
        public const ushort VERSION = 1;
    }

    public static class ResponseFansClubNames
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort CLUB_PRESENTATIONS = 1;
    }

    /// <summary>
    /// Numbered exactly like RequestSetFansClub, though the replies differ: ResponseSetFansClub
    /// names a club id at 1, while ResponseSetFavouriteTeam names only a response code at 0.
    /// </summary>
    public static class RequestSetFavouriteTeam
    {
        public const ushort TEAM_ID = 1;
        public const ushort CLUB_ID = 2;
    }

    public static class ResponseSetFavouriteTeam
    {
        public const ushort RESPONSE_CODE = 0;
    }

    public static class ResponseRemoveFavouriteTeam
    {
        public const ushort RESPONSE_CODE = 0;
    }

    public static class RequestGetClubInformation
    {
        public const ushort TEAM_ID = 1;
    }

    public static class ResponseGetClubInformation
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort CLIENT_FAN_RANKING_POINTS = 1;
        public const ushort CLIENT_POSITION_IN_CLUB = 2;
        public const ushort CLUB_STATISTIC = 3;
        /// <summary>
        /// Takes 7 although it is declared between 3 and 4; the next free number in this class is
        /// therefore 8, not one above the last line.
        /// </summary>
        public const ushort TEAM_STATISTICS = 7;
        public const ushort REGION_TITLES = 4;
        public const ushort WORLD_TITLES = 5;
        public const ushort FAN_COUNT = 6;
    }

    public static class RequestFansTopClubsInRegion
    {
        public const ushort REGION = 1;
    }

    public static class ResponseFansTopClubsInRegion
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort CLUBS_STATISTICS = 1;
        public const ushort REGION = 2;
    }

    public static class MissionInformation
    {
        /// <summary>
        /// 65535 is the highest ushort, so it lies far from the payload keys, which start at 1.
        /// Other responses keep their code at 0, so look it up through the constant of the message
        /// in hand.
        /// </summary>
        public const ushort RESPONSE_CODE = 65535;
        public const ushort MISSION_ARRAY = 1;
        public const ushort ACHIEVEMENTS_ARRAY = 2;
    }

    public static class wMission
    {
        public const ushort MISSION_TYPE = 1;
        public const ushort REWARDS_ARRAY = 2;
        public const ushort CRITERIA_ARRAY = 3;
        /// <summary>
        /// Follows CRITERIA_ARRAY with a gap at 4. MissionCriterion numbers its own extra data from
        /// 4, so 5 is EXTRA_DATA_1 here and EXTRA_DATA_2 there.
        /// </summary>
        public const ushort EXTRA_DATA_1 = 5;
        public const ushort EXTRA_DATA_2 = 6;
        public const ushort EXTRA_DATA_3 = 7;
        public const ushort DIFFICULTY_LEVEL = 8;
        public const ushort EXPIRATION_TIME = 9;
        public const ushort CATEGORY = 10;
        public const ushort IS_CLAIMED = 11;
        public const ushort WEIGHT = 12;

        public static class MissionCriterion
        {
            public const ushort CRITERION_TYPE = 1;
            public const ushort REQUIRED_AMOUNT = 2;
            public const ushort COMPLETED_AMOUNT = 3;
            public const ushort EXTRA_DATA_1 = 4;
            public const ushort EXTRA_DATA_2 = 5;
            public const ushort EXTRA_DATA_3 = 6;
            public const ushort CRITERION_SUB_TYPE = 7;
            /// <summary>
            /// A separate key from COMPLETED_AMOUNT at 3, so progress can arrive under two numbers
            /// and reading one does not cover the other.
            /// </summary>
            public const ushort EXTENDED_COMPLETED_AMOUNT = 8;
            public const ushort MODULES = 9;

            /// <summary>
            /// TYPE at 1 is common ground for the modules. MatchTypeModule and
            /// SkillDifferenceModule both put their own field at 2, so the type has to be read
            /// before 2 can be interpreted.
            /// </summary>
            public static class Module
            {
                public const ushort TYPE = 1;
            }

            public static class MatchTypeModule
            {
                public const ushort MATCH_TYPE = 2;
            }

            public static class SkillDifferenceModule
            {
                public const ushort SKILL_DIFFERENCE = 2;
            }
        }
    }

    public static class RequestCompleteMission
    {
        public const ushort MISSION_TYPE = 1;
        public const ushort ACHIEVEMENT = 2;
    }

    public static class ResponseCompleteMission
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort MISSION_TYPE = 1;
        /// <summary>
        /// New missions and updated achievements have separate keys, and the numbers differ from
        /// MissionInformation, where the arrays are at 1 and 2. Here 1 is the mission type.
        /// </summary>
        public const ushort NEW_MISSION_ARRAY = 2;
        public const ushort UPDATED_ACHIEVEMENTS_ARRAY = 3;
    }

    public static class MissionUpdate
    {
        /// <summary>
        /// Equal to MissionCriterion.CRITERION_TYPE, and not to be mistaken for a mission type,
        /// which is also 1 in wMission.
        /// </summary>
        public const ushort CRITERION_TYPE = 1;
    }

    public static class RequestTextSearch
    {
        public const ushort TEXT = 1;
        public const ushort RESULT_LIMIT = 2;
    }

    public static class ResponseTextSearch
    {
        public const ushort RESPONSE_CODE = 65535;
        public const ushort TEXT_ARRAY = 1;

        /// <summary>
        /// An entry's text is at 0, while ResponseTeamSearch.TextObject adds TEAM_ID at 1. The two
        /// sets do not overlap, so one entry can hold both.
        /// </summary>
        public static class TextObject
        {
            public const ushort TEXT = 0;
        }
    }

    public static class ResponseTeamSearch
    {
        public const ushort RESPONSE_CODE = 65535;
        public const ushort TEXT_ARRAY = 1;

        public static class TextObject
        {
            public const ushort TEAM_ID = 1;
        }
    }

    public static class RequestCreateSocialGroup
    {
        public const ushort GROUP_NAME = 1;
        public const ushort IS_PUBLIC = 2;
    }

    public static class RequestJoinSocialGroup
    {
        public const ushort GROUP_ID = 1;
    }

    public static class RequestSocialInviteTeam
    {
        public const ushort TEAM_ID = 1;
    }

    public static class ResponseSocialInviteTeam
    {
        public const ushort RESPONSE_CODE = 65535;

        /// <summary>
        /// These bytes are values found under RESPONSE_CODE, not keys. A number means something
        /// only together with its message: 8 is ALREADY_INVITED here but TEAM_ALREADY_IN_A_GROUP in
        /// ResponseCreateSocialGroup, and a full group is 3 here but 17 in ResponseJoinSocialGroup.
        /// Zero has no name here, so a byte left at its default matches none of these.
        /// </summary>
        public static class ResponseCode
        {
            public const byte MAX_INVITES_REACHED = 1;
            public const byte GROUP_IS_FULL = 3;
            public const byte SERVER_ERROR = 4;
            public const byte FAILED = 6;
            public const byte SUCCEEDED = 7;
            public const byte ALREADY_INVITED = 8;
        }
    }

    public static class RequestKickSocialMember
    {
        public const ushort TEAM_ID = 1;
    }

    public static class ResponseKickSocialMember
    {
        public const ushort RESPONSE_CODE = 65535;
        public const ushort TEAM_ID = 1;
        public const ushort NEW_LEADER = 2;

        public static class ResponseCode
        {
            public const byte SERVER_ERROR = 4;
            public const byte FAILED = 6;
            public const byte SUCCEEDED = 7;
            /// <summary>
            /// Distinct from SUCCEEDED at 7, so a test for 7 alone does not catch this result.
            /// </summary>
            public const byte KICKED_MEMBER = 9;
        }
    }

    public static class RequestSocialGroupState
    {
        public const ushort UPDATE_TYPE = 1;
        /// <summary>
        /// The group id is 2 in the request and 1 in the response, because UPDATE_TYPE takes 1
        /// here.
        /// </summary>
        public const ushort GROUP_ID = 2;
    }

    public static class ResponseSocialGroupState
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort GROUP_ID = 1;
        public const ushort TOTAL_CROWNS = 2;
        public const ushort GROUP_LEVEL = 3;
        public const ushort EVENT_INFORMATION = 4;
        public const ushort GROUP_MEMBERS = 5;
        public const ushort GROUP_NAME = 6;
        public const ushort AVAILABLE_ITEM = 7;
        public const ushort GROUP_PACK = 8;
        /// <summary>
        /// Separate from TOTAL_CROWNS at 2, so the event figure and the total are read
        /// independently.
        /// </summary>
        public const ushort EVENT_CROWNS = 9;
        public const ushort IS_PUBLIC = 10;

        public static class EventInformation
        {
            public const ushort EVENT_START_TIME = 1;
            public const ushort EVENT_END_TIME = 2;
            /// <summary>
            /// A third time beside the start and the end, so code that looks at EVENT_END_TIME
            /// alone leaves this one out.
            /// </summary>
            public const ushort EVENT_END_WAIT_TIME = 3;
        }

        public static class GroupMember
        {
            public const ushort TEAM_ID = 1;
            public const ushort IS_GROUP_LEADER = 2;
            public const ushort POINT_CONTRIBUTION = 3;
            public const ushort JERSEY = 4;
            public const ushort NAME = 5;
            public const ushort MOST_VALUABLE_PLAYER = 6;

            public static class MostValuablePlayerRewardStatus
            {
                public const ushort MOST_VALUABLE_PLAYER_REWARD = 1;
                public const ushort NEXT_LEVEL_MOST_VALUABLE_PLAYER_REWARD = 2;
                public const ushort IS_QUALIFIED = 3;
            }
        }

        /// <summary>
        /// 17 is NO_GROUP here, UNAVAILABLE in ResponseClaimSocialReward and GROUP_IS_FULL in
        /// ResponseJoinSocialGroup. A shared lookup table of codes would mislabel two of the three.
        /// </summary>
        public static class ResponseCode
        {
            public const byte SUCCEEDED = 7;
            public const byte NO_GROUP = 17;
        }
    }

    public static class ResponseClaimSocialReward
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort REWARDS = 1;

        public static class ResponseCode
        {
            public const byte SERVER_ERROR = 4;
            public const byte FAILED = 6;
            public const byte SUCCEEDED = 7;
            public const byte UNAVAILABLE = 17;
        }
    }

    public static class RequestFindSocialGroup
    {
        public const ushort TEXT = 1;
        public const ushort RESULT_LIMIT = 2;
        /// <summary>
        /// The groups are at 3 in the request and 1 in the response. Within an entry GROUP_ID is 1
        /// on both sides, so the entry key agrees although the array key does not.
        /// </summary>
        public const ushort GROUPS = 3;

        public static class RequestedGroup
        {
            public const ushort GROUP_ID = 1;
        }
    }

    public static class ResponseFindSocialGroup
    {
        public const ushort RESPONSE_CODE = 65535;
        public const ushort GROUPS = 1;

        public static class GroupInfo
        {
            public const ushort GROUP_ID = 1;
            public const ushort NAME = 2;
            public const ushort CROWNS = 3;
            public const ushort MEMBER_COUNT = 4;
            public const ushort IS_PUBLIC = 5;
        }
    }

    public static class RequestSocialLeaderboard
    {
        public const ushort PLACEMENT_REWARD_UPDATE_DATETIME = 1;
    }

    public static class ResponseSocialLeaderboard
    {
        /// <summary>
        /// Keys begin at 5 and no response code key is declared in this class. The update time sent
        /// at 1 in RequestSocialLeaderboard is at 6 here.
        /// </summary>
        public const ushort PLACEMENT_REWARDS = 5;
        public const ushort PLACEMENT_REWARD_UPDATE_DATETIME = 6;

        /// <summary>
        /// Gives rewards for a span of placements, so finding a team's reward means comparing its
        /// placement with both bounds instead of looking for an equal number.
        /// </summary>
        public static class PlacementReward
        {
            public const ushort MINIMUM_PLACEMENT = 1;
            public const ushort MAXIMUM_PLACEMENT = 2;
            public const ushort REWARDS = 3;
        }
    }

    public static class ResponseSocialTeamLimitedGroupInformation
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort TEAM_GROUP_ARRAY = 1;

        public static class GroupInformation
        {
            public const ushort TEAM_ID = 1;
            public const ushort GROUP_NAME = 2;
        }
    }

    public static class ResponseSocialIsInvitedGroupRequest
    {
        public const ushort RESPONSE_CODE = 0;
        public const ushort INVITED_TEAM_ARRAY = 1;

        public static class TeamInvite
        {
            public const ushort TEAM_ID = 1;
        }
    }

    public static class ResponseInboxBase
    {
        public const ushort MESSAGES = 1;

        /// <summary>
        /// Keys 0 to 7 are common to the messages, and the four nested kinds each add 8 and 9 with
        /// their own meaning. Read MESSAGE_TYPE at 7 first: 9 may be a contract response code, an
        /// expiration time or a body. A new common key cannot take 8 or 9 without colliding with
        /// them.
        /// </summary>
        public static class Message
        {
            public const ushort MESSAGE_ID = 0;
            public const ushort SENDER_TEAM_ID = 1;
            public const ushort RECIPIENT_TEAM_ID = 2;
            public const ushort TIMESTAMP = 3;
            public const ushort IMAGE_NAME = 4;
            public const ushort IS_READ = 5;
            public const ushort IS_STICKY = 6;
            public const ushort MESSAGE_TYPE = 7;

            public static class ContractOfferMessage
            {
                public const ushort PLAYER_NAME = 8;
                public const ushort CONTRACT_RESPONSE_CODE = 9;
            }

            public static class SocialInviteMessage
            {
                public const ushort SOCIAL_GROUP_ID = 8;
                public const ushort EXPIRATION_TIME = 9;
            }

            public static class UpdateMessage
            {
                public const ushort TITLE = 8;
                public const ushort BODY = 9;
            }

            /// <summary>
            /// Has the same layout as UpdateMessage, so the title and body can be read alike for
            /// both; the message type is what tells them apart.
            /// </summary>
            public static class IssueMessage
            {
                public const ushort TITLE = 8;
                public const ushort BODY = 9;
            }
        }
    }

    public static class RequestMarkInboxMessageAsRead
    {
        /// <summary>
        /// The id is 1 in the mark and delete messages, but 0 in ResponseInboxBase.Message, where 1
        /// is the sender's team.
        /// </summary>
        public const ushort MESSAGE_OBJECT_ID = 1;
    }

    public static class RequestDeleteInboxMessage
    {
        public const ushort MESSAGE_OBJECT_ID = 1;
    }

    public static class ResponseDeleteInboxMessage
    {
        public const ushort MESSAGE_OBJECT_ID = 1;
    }

    /// <summary>
    /// Names results without declaring a field key. SUCCEEDED is not among the values here either,
    /// so this class alone does not show what a success looks like.
    /// </summary>
    public static class ResponseCreateSocialGroup
    {
        public static class ResponseCode
        {
            public const byte GROUP_NAME_ALREADY_REGISTERED = 2;
            public const byte TEAM_ALREADY_IN_A_GROUP = 8;
            public const byte INSUFFICIENT_FUNDS = 12;
            public const byte PROFANITY_DETECTED = 23;
        }
    }

    /// <summary>
    /// Like ResponseCreateSocialGroup, lists results without a key for them. 12 is REJECTED here
    /// but INSUFFICIENT_FUNDS there, and NEW_MEMBER at 21 is separate from SUCCEEDED at 7, so
    /// handle both where either matters.
    /// </summary>
    public static class ResponseJoinSocialGroup
    {
        public static class ResponseCode
        {
            public const byte SERVER_ERROR = 4;
            public const byte FAILED = 6;
            public const byte SUCCEEDED = 7;
            public const byte REJECTED = 12;
            public const byte BANNED = 13;
            public const byte GROUP_IS_FULL = 17;
            public const byte GROUP_DOES_NOT_EXIST = 18;
            public const byte NEW_MEMBER = 21;
        }
    }
}
