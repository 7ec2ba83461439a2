using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using Request = Frostvane.LocalServer.Requests.Request;

namespace Frostvane.LocalServer.Rankings;

/// <summary>A league's whole ranking, page by page, as the open leagues' standings and the top lists read it.</summary>
public static class RankingFeature
{
    /// <summary>The most rows that one page may ask for.</summary>
    public const int MostRows = 100;

    public static void Register(Routes routes, IClubRoster roster)
    {
        routes.On(ClientRequests.RANKING_OVERALL, ServerMessageType.RANKING_REQUEST, request => Page(request, roster));
        routes.On(
            ClientRequests.RANKING_SPECIFIC,
            ServerMessageType.RANKING_SPECIFIC,
            request => Specific(request, roster)
        );
    }

    /// <summary>
    /// The ranking rows of the clubs named, grouped by league; a club that has no place in a league (or is not
    /// known) is left out.
    /// </summary>
    private static void Specific(Request request, IClubRoster roster)
    {
        var world = request.World;
        var asked = Clubs.TeamRoutes.TeamIds(request.Message, NET.RequestSpecificRankings.TEAM_ID_ARRAY, MostRows);
        var leagues = asked
            .Select(id => world.Table<Standing>().Peek(id))
            .OfType<Standing>()
            .GroupBy(standing => standing.LeagueId)
            .ToList();
        request.Answer.AddObjects(
            NET.ResponseSpecificRankings.LEAGUE_ARRAY,
            leagues,
            (o, league) =>
                o.Add(NET.ResponseSpecificRankings.League.LEAGUE_ID, league.Key)
                    .AddObjects(
                        NET.ResponseSpecificRankings.League.TEAM_INFO_ARRAY,
                        league,
                        (row, standing) => LeagueFeature.AddRanked(world, roster, row, standing, byPoints: false)
                    )
        );
    }

    /// <summary>The clubs of the page, best first; a page past the end is empty.</summary>
    public static List<Standing> PageOf(World world, byte leagueId, int rows, int pageIndex) =>
        [.. LeagueTables.Ranked(world, leagueId).Skip(pageIndex * rows).Take(rows)];

    private static void Page(Request request, IClubRoster roster)
    {
        var message = request.Message;
        var rows = message.GetByte(NET.RequestRankings.NR_OF_TEAMS) ?? throw Refusal.Malformed();
        var leagueId = message.GetByte(NET.RequestRankings.LEAGUE_ID) ?? throw Refusal.Malformed();
        var pageIndex = message.GetUInt16(NET.RequestRankings.NR_OF_TEAMS_OFFSET) ?? 0;
        Refusal.Unless(rows is > 0 and <= MostRows, ResponseCode.MALFORMED);
        Refusal.Unless(LeagueBalance.Standard.Leagues.Any(league => league.Id == leagueId), ResponseCode.UNAVAILABLE);

        var world = request.World;
        request
            .Answer.Add(NET.ResponseRankings.LEAGUE_ID, leagueId)
            .AddObjects(
                NET.ResponseRankings.TEAM_INFO,
                PageOf(world, leagueId, rows, pageIndex),
                (o, standing) => LeagueFeature.AddRanked(world, roster, o, standing, byPoints: false)
            );
        if (
            request.Session.ClubId is { } clubId
            && world.Table<Standing>().Peek(clubId) is { } own
            && own.LeagueId == leagueId
        )
            request.Answer.Add(
                NET.ResponseRankings.MY_WORLD_RANK,
                LeagueTables.Ranked(world, leagueId).FindIndex(s => s.ClubId == own.ClubId) + 1
            );
    }
}
