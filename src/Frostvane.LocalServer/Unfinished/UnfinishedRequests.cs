using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using static Frostvane.LocalServer.Unfinished.Stand;
using C = Frostvane.Protocol.Identifiers.ClientRequests;
using S = Frostvane.Protocol.Identifiers.ServerMessageType;

namespace Frostvane.LocalServer.Unfinished;

/// <summary>Answers every request that the client can send and that no feature serves yet, so that none waits.</summary>
/// <remarks>
/// It fills the gaps only once every feature has registered, so a feature that serves a request takes it over by
/// registering its route, wherever its line stands in the list of features. The client has builders for these
/// requests, but no screen sends them.
/// </remarks>
internal static class UnfinishedRequests
{
    private static readonly (ushort Request, ushort Answer, Stand Stand)[] Table =
    [
        (C.CARD_PACK_INFORMATION, S.CARD_PACK_INFORMATION, Nothing),
        (C.PEEK_CUP_REWARD, S.PEEK_CUP_REWARD, Nothing),
        (C.CHALLENGE_LOGIN_INFO, S.CHALLENGE_TEAM_INFO_REQUEST, Nothing),
        // Favourite teams: the requests carry no team, so they are refused as unavailable.
        (C.SET_FAVOURITE_TEAM, S.SET_FAVOURITE_TEAM, Unavailable),
        (C.REMOVE_FAVOURITE_TEAM, S.REMOVE_FAVOURITE_TEAM, Unavailable),
    ];

    public static void Register(Routes routes, World world) => world.On<WorldStarted>(_ => Fill(routes));

    private static void Fill(Routes routes)
    {
        foreach (var (request, answer, stand) in Table)
        {
            if (routes.Find(request) is not null)
                continue;
            if (stand == Nothing)
                routes.On(request, answer, _ => { });
            else
                routes.On(request, answer, _ => throw new Refusal(ResponseCode.UNAVAILABLE));
        }
    }
}
