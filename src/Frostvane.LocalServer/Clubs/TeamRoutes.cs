/*
 * Answers four read requests about clubs: Register ties each to a handler, which reads the
 * request's message, looks clubs up in the world's tables and writes into the request's answer.
 * Named and TeamIds turn the ids in a message into a club or a checked list, and throw a Refusal
 * when they cannot. The handlers for the team, a player and the average resolve their club through
 * Named, so a request without an id is about the asker's own club. The team answer is built in a
 * fixed order: common fields, the owner's fields, what listeners add, then defaults for what is
 * still absent.
 */
using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using AverageKey = Frostvane.Protocol.Identifiers.NET.ResponseGetLineupAvg;
using TeamKey = Frostvane.Protocol.Identifiers.NET.ResponseTeam;

namespace Frostvane.LocalServer.Clubs;

/// <summary>What the client may read of any club: the team, one player, the line-up's average.</summary>
internal static class TeamRoutes
{
    public static void Register(Routes routes)
    {
        // The Keyed callback writes the id as the request gave it, or an empty string when it gave
        // none; it does not put in the asker's club as Named does.
        routes
            .On(ClientRequests.TEAM, ServerMessageType.TEAM, AnswerTeam)
            .Keyed(
                (request, answer) =>
                    answer.Add(TeamKey.TEAM_OBJECT_ID, request.GetString(NET.RequestTeam.TEAM_OBJECT_ID) ?? "")
            );
        routes.On(ClientRequests.PLAYER, ServerMessageType.PLAYER, AnswerPlayer);
        routes.On(ClientRequests.GET_LINEUP_SKILL_AVG, ServerMessageType.GET_LINEUP_SKILL_AVG, AnswerAverage);
        routes.On(ClientRequests.TEAM_USERNAME, ServerMessageType.TEAM_USERNAME, AnswerManagerNames);
    }

    /// <summary>The most clubs whose managers one request may ask about.</summary>
    public const int MostNamesAsked = 100;

    /// <summary>The names of the clubs' managers; a club that is not known is left out.</summary>
    private static void AnswerManagerNames(Request request)
    {
        var world = request.World;
        var asked = TeamIds(request.Message, NET.RequestTeamUsername.TEAM_ID_ARRAY, MostNamesAsked);
        // Peek gives null for an unknown id and OfType drops it, so three ids with one unknown
        // yield two entries. Entries must therefore be matched by their team id, not by their
        // place in the request.
        var known = asked.Select(id => world.Table<Club>().Peek(id)).OfType<Club>().ToList();
        request.Answer.AddObjects(
            NET.ResponseTeamUsername.TEAM_INFORMATION,
            known,
            (o, club) =>
            {
                var (first, last) = ManagerName(world, club);
                o.Add(NET.ResponseTeamUsername.TeamInformation.TEAM_ID, club.Id)
                    .Add(NET.ResponseTeamUsername.TeamInformation.FIRSTNAME, first)
                    .Add(NET.ResponseTeamUsername.TeamInformation.LASTNAME, last);
            }
        );
    }

    /// <summary>The distinct team ids of a request's list of team objects; more than the limit is refused.</summary>
    public static List<string> TeamIds(IBLXObject message, ushort key, int most)
    {
        // Entries without an id are dropped and repeats merged before the count is checked. With a
        // limit of 100, 150 entries that name 100 different clubs pass, while 101 different ids
        // are refused as malformed.
        List<string> ids =
        [
            .. message
                .GetObjects(key)
                .Select(team => team.GetString(NET.RequestTeamUsername.TeamObject.TEAM_ID))
                .OfType<string>()
                .Distinct(),
        ];
        Refusal.Unless(ids.Count <= most, ResponseCode.MALFORMED);
        return ids;
    }

    /// <summary>The club that the request names, or the asker's own when it names none.</summary>
    public static Club Named(Request request, ushort key)
    {
        // An empty id counts as none. An id that is given but unknown is refused, with no fall
        // back to the asker's club.
        var id = request.Message.GetString(key) is { Length: > 0 } named ? named : request.ClubId;
        return request.World.Table<Club>().Find(id) ?? throw new Refusal(ResponseCode.FAILED);
    }

    private static void AnswerTeam(Request request)
    {
        var (world, answer) = (request.World, request.Answer);
        var club = Named(request, NET.RequestTeam.TEAM_OBJECT_ID);
        // Also true when the request names no club, since Named then returns the asker's. The
        // wallet, the dismissal penalty and the claim records go out only in this case.
        var isOwn = club.Id == request.ClubId;
        var (first, last) = ManagerName(world, club);
        // Comes before the club is written, so that whatever it changes in the club is already in
        // the answer.
        Players.AnalysisRoutes.Settle(club, world.Now);
        ClubWire.Team(answer, club, world.Now, first, last);
        if (isOwn)
        {
            var values = ClubBalance.Current;
            // Must precede the reading of AllTimeHighSkillAverage below, so that a new high noted
            // now is in this answer.
            ClubLedger.NoteSkillAverage(club, world.Now);
            ClubWire.Wallet(answer, TeamKey.ACCOUNTS, club.Wallet);
            answer
                .Add(TeamKey.FIRE_PLAYER_PENALTY, values.FirePlayerPenalty)
                .Add(TeamKey.ALL_TIME_HIGH_SKILL_AVG, club.AllTimeHighSkillAverage)
                .Add(TeamKey.LAST_CLAIMED_SKILL_AVG, club.LastClaimedSkillAverage)
                .Add(TeamKey.LAST_MANAGER_LEVEL_CLAIMED, club.LastManagerLevelClaimed);
        }
        // Listeners get the request and may add their own keys to its answer. The defaults below
        // fill only keys still absent, so they have to come after this call.
        world.Raise(new TeamAnswering(request, club, isOwn));

        // A club that no league has taken in yet plays in the first.
        if (answer.Find(TeamKey.CURRENT_LEAGUE_ID) is null)
            answer.Add(TeamKey.CURRENT_LEAGUE_ID, (byte)1);
        if (answer.Find(TeamKey.DIVISION_ID) is null)
            answer.Add(TeamKey.DIVISION_ID, -1);
        // The int array is there only to give an element type; as it is empty, the callback has
        // nothing to write and the list goes out empty.
        if (answer.Find(TeamKey.NEXT_GAMES) is null)
            answer.AddObjects(TeamKey.NEXT_GAMES, Array.Empty<int>(), (_, _) => { });
    }

    /// <summary>
    /// The player is looked up only in the club that Named returns, so the id of a player at
    /// another club is refused as failed, while a missing player id is malformed.
    /// </summary>
    private static void AnswerPlayer(Request request)
    {
        var club = Named(request, NET.RequestPlayer.TEAM_ID);
        var playerId = request.Message.GetString(NET.RequestPlayer.PLAYER_GUID) ?? throw Refusal.Malformed();
        var player = club.FindPlayer(playerId) ?? throw new Refusal(ResponseCode.FAILED);
        ClubWire.Player(request.Answer, player);
    }

    private static void AnswerAverage(Request request)
    {
        var club = Named(request, NET.RequestGetLineupAvg.TEAM_OBJECT_ID);
        // One reading of the clock serves both calculations, so the average and the three ratings
        // describe the line-up at the same moment.
        var now = request.World.Now;
        var ratings = ClubRatings.Ratings(club, now);
        request
            .Answer.Add(AverageKey.TEAM_OBJECT_ID, club.Id)
            .Add(AverageKey.TEAM_LINEUP_SKILL_AVG, ClubRatings.SkillAverage(club, now))
            .Add(AverageKey.ATTACK_VALUE, ratings.AttackRating)
            .Add(AverageKey.DEFENSE_VALUE, ratings.DefenseRating)
            .Add(AverageKey.GOALIE_VALUE, ratings.GoalkeeperRating);
    }

    // A computer-run club is in the hands of its coach.
    private static (string First, string Last) ManagerName(World world, Club club)
    {
        // A manager id whose account is not found falls through to the coach, just like a club
        // without a manager; with no coach in the squad either, both names are empty.
        if (club.ManagerId is { } managerId && world.Table<Account>().Peek(managerId) is { } account)
            return (account.FirstName, account.LastName);
        var coach = club.Squad.FirstOrDefault(player => player.Position == PlayerPosition.COACH);
        return (coach?.FirstName ?? "", coach?.LastName ?? "");
    }
}
