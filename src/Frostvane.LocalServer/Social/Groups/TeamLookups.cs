/*
 * Answers the group screens' questions about other teams. Register binds four requests to
 * handlers, each of which fills the answer with an array of small objects. Search works from a
 * text, while the other three take their team ids from Asked and look each one up in the request's
 * world. A team with nothing to report is left out, so an answer can be shorter than the list
 * asked for, and every entry carries its team id.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Requests;
using Frostvane.Protocol.Rules;
using TeamKey = Frostvane.Protocol.Identifiers.NET.RequestTeamUsername;

namespace Frostvane.LocalServer.Social.Groups;

/// <summary>What the group screens ask about other teams: a search by name, and their levels, groups and
/// invitations, each for a list of team ids.</summary>
internal static class TeamLookups
{
    private const int MostTeams = 50;
    private const int SearchResults = 20;

    public static void Register(Routes routes)
    {
        routes.On(ClientRequests.TEAM_SEARCH, ServerMessageType.TEAM_SEARCH_RESULT, Search);
        routes.On(ClientRequests.REQUEST_USER_LEVEL, ServerMessageType.USER_LEVEL, Levels);
        routes.On(
            ClientRequests.SOCIAL_TEAM_LIMITED_GROUP_INFORMATION,
            ServerMessageType.SOCIAL_TEAM_LIMITED_GROUP_INFORMATION,
            Groups
        );
        routes.On(ClientRequests.SOCIAL_IS_INVITED_TO_GROUP, ServerMessageType.SOCIAL_IS_INVITED_TO_GROUP, Invited);
    }

    /// <summary>Managers' clubs whose names hold the text; computer clubs take no invitations.</summary>
    private static void Search(Request request)
    {
        // A missing text counts as empty. Empty text has to be refused here, since Contains would
        // find it in every name.
        var text = (request.Message.GetString(NET.RequestTextSearch.TEXT) ?? "").Trim();
        Refusal.Unless(text.Length > 0, ResponseCode.MALFORMED);
        // Sorting comes before the cut, so with 30 matches the answer holds the first 20 by name.
        var found = request
            .World.Table<Club>()
            .All.Where(club => !club.IsComputerRun && club.Name.Contains(text, StringComparison.OrdinalIgnoreCase))
            .OrderBy(club => club.Name, StringComparer.OrdinalIgnoreCase)
            .Take(SearchResults);
        request.Answer.AddObjects(
            NET.ResponseTeamSearch.TEXT_ARRAY,
            found,
            (entry, club) => entry.Add(NET.ResponseTeamSearch.TextObject.TEAM_ID, club.Id)
        );
    }

    /// <summary>
    /// Entries without an id are dropped, then repeats, and only then is the limit applied: 60
    /// entries naming 45 different teams keep all 45, while 70 different ones are cut to 50.
    /// </summary>
    private static List<string> Asked(Request request) =>
        [
            .. request
                .Message.GetObjects(TeamKey.TEAM_ID_ARRAY)
                .Select(entry => entry.GetString(TeamKey.TeamObject.TEAM_ID))
                .OfType<string>()
                .Distinct()
                .Take(MostTeams),
        ];

    /// <summary>
    /// Peek gives null for an id that has no club, and the filter drops it, which is what makes the
    /// club!.Experience below sound. The level is worked out from the club's experience.
    /// </summary>
    private static void Levels(Request request)
    {
        var world = request.World;
        request.Answer.AddObjects(
            NET.ResponseUserLevel.USER_LEVEL_ARRAY,
            Asked(request)
                .Select(id => (id, club: world.Table<Club>().Peek(id)))
                .Where(entry => entry.club is not null),
            (entry, found) =>
                entry
                    .Add(NET.ResponseUserLevel.UserInformation.TEAM_ID, found.id)
                    .Add(NET.ResponseUserLevel.UserInformation.USER_LEVEL, Experience.GetLevel(found.club!.Experience))
        );
    }

    private static void Groups(Request request)
    {
        var world = request.World;
        // Teams in no group are filtered out before the name is read.
        request.Answer.AddObjects(
            NET.ResponseSocialTeamLimitedGroupInformation.TEAM_GROUP_ARRAY,
            Asked(request).Select(id => (id, group: GroupFeature.GroupOf(world, id))).Where(e => e.group is not null),
            (entry, found) =>
                entry
                    .Add(NET.ResponseSocialTeamLimitedGroupInformation.GroupInformation.TEAM_ID, found.id)
                    .Add(NET.ResponseSocialTeamLimitedGroupInformation.GroupInformation.GROUP_NAME, found.group!.Name)
        );
    }

    /// <summary>Of the asked teams, those that the asking club's group has invited already.</summary>
    private static void Invited(Request request)
    {
        // The group is that of the club asking, not of the teams asked about; without one the
        // filter lets nothing through and the array is empty.
        var world = request.World;
        var group = GroupFeature.GroupOf(world, request.ClubId);
        request.Answer.AddObjects(
            NET.ResponseSocialIsInvitedGroupRequest.INVITED_TEAM_ARRAY,
            Asked(request).Where(id => group is not null && GroupFeature.IsInvited(world, group, id)),
            (entry, id) => entry.Add(NET.ResponseSocialIsInvitedGroupRequest.TeamInvite.TEAM_ID, id)
        );
    }
}
