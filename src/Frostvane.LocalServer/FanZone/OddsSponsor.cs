using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.FanZone;

/// <summary>
/// The regional sponsor whose odds the fan zone's ticker shows. A club signs it, or goes back to its own sponsor, when
/// the remote configuration of its region says so; no other sponsor can be signed.
/// </summary>
public static class OddsSponsor
{
    public const byte Id = 3;
    public const string Name = "Northshore Odds";

    /// <summary>The id by which a club asks to go back to its own sponsor.</summary>
    private const byte Own = 0;

    public static void Register(Routes routes) =>
        routes.On(ClientRequests.SIGN_SPONSOR, ServerMessageType.SIGN_SPONSOR, Sign);

    public static bool IsSignedBy(World world, string clubId) => world.Table<OddsContract>().Peek(clubId) is not null;

    private static void Sign(Request request)
    {
        var contracts = request.World.Table<OddsContract>();
        switch (request.Message.GetByte(NET.RequestSignSponsor.SPONSOR_ID) ?? Own)
        {
            case Id:
                contracts[request.ClubId] = new OddsContract { Id = request.ClubId, Signed = request.World.Now };
                break;
            case Own:
                contracts.Remove(request.ClubId);
                break;
            default:
                throw new Refusal(ResponseCode.UNAVAILABLE);
        }
        var club = request.World.Table<Club>()[request.ClubId];
        Shop.ShopFeature.WriteSponsor(request.Answer, request.World, club);
        request.World.Raise(new SponsorSigned(request.Answer, request.World));
    }
}

/// <summary>A club's contract with the odds sponsor.</summary>
public sealed class OddsContract
{
    public required string Id { get; init; }
    public DateTime Signed { get; init; }
}

/// <summary>Raised while a signing's answer is written, for the sponsor's events to be added to it.</summary>
public sealed record SponsorSigned(IBLXContainer Sponsor, World World);
