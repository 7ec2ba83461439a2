using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using RefreshKey = Frostvane.Protocol.Identifiers.NET.RequestNewTransferOffers;
using TeamKey = Frostvane.Protocol.Identifiers.NET.ResponseTeam;

namespace Frostvane.LocalServer.Development.Scouting;

/// <summary>
/// The scout office: a list of transfer offers and a few scouted stars, renewed on request, free once a day and
/// otherwise for coins at a price that doubles with every paid renewal; a developed office can aim at a position.
/// </summary>
/// <remarks>Offers are players of the club with an offer's status, so that signing one only changes his status. A new
/// club has none yet, and its first refresh is free.</remarks>
internal static class ScoutingFeature
{
    private static ScoutingBalance Values => DevelopmentBalance.Current.Scouting;

    public static void Register(Routes routes, World world)
    {
        world.On<TeamAnswering>(team =>
        {
            if (!team.IsOwn)
                return;
            var office = Of(world, team.Club.Id);
            team.Request.Answer.Add(TeamKey.NEXT_FREE_TRANSFER_OFFER, office.NextFreeRefresh)
                .Add(TeamKey.DAILY_EXTRA_TRANSFER_REFRESHES, (byte)Math.Min(office.PaidRefreshes, byte.MaxValue));
        });
        world.On<BuildingWriting>(writing =>
        {
            if (writing.Building.Type != BuildingType.SCOUT_OFFICE)
                return;
            var (target, building, request) = (writing.Target, writing.Building, writing.Request);

            target.AddObject(
                NET.wBuilding.PROPERTY_CONTAINER,
                container =>
                    FacilityFeature.Properties(
                        container,
                        new Dictionary<byte, int>(),
                        new Dictionary<byte, byte>
                        {
                            [TransferProperty.SPOTS_AVAILABLE] = DevelopmentBalance.ByLevel(
                                Values.Spots,
                                building.Level
                            ),
                            [TransferProperty.TARGETED_REFRESH_UNLOCK_LEVEL] = DevelopmentBalance.ByLevel(
                                Values.TargetedUnlock,
                                building.Level
                            ),
                        }
                    )
            );
        });
        routes.On(ClientRequests.NEW_TRANSFER_OFFERS, ServerMessageType.NEW_TRANSFER_OFFERS, Refresh);
    }

    public static ScoutOffice Of(World world, string clubId) =>
        world.Table<ScoutOffice>().GetOrAdd(clubId, () => new() { Id = clubId, NextFreeRefresh = DateTime.UnixEpoch });

    /// <summary>The coins of the next paid refresh: the type's base price, doubled for each paid one so far.</summary>
    public static long Price(byte type, uint paidRefreshes)
    {
        var login = ClubBalance.Current.Login.Bytes;
        var basePrice = type switch
        {
            TransferRequestType.DEFENDERS => login["TRANSFER_REFRESH_COIN_PRICE_DEFENDER"],
            TransferRequestType.FORWARDS => login["TRANSFER_REFRESH_COIN_PRICE_FORWARD"],
            TransferRequestType.GOALKEEPERS => login["TRANSFER_REFRESH_COIN_PRICE_GOALKEEPER"],
            _ => login["TRANSFER_REFRESH_COIN_PRICE_RANDOM"],
        };
        return (long)basePrice << (int)Math.Min(paidRefreshes, 31);
    }

    private static void Refresh(Request request)
    {
        var (world, message) = (request.World, request.Message);
        var club = world.Table<Club>()[request.ClubId];
        var type = message.GetByte(RefreshKey.REQUEST_TYPE) ?? TransferRequestType.RANDOM;
        var expected = message.GetUInt16(RefreshKey.EXPECTED_COST) ?? 0;
        var office = Of(world, club.Id);
        var scout = FacilityFeature.Of(world, club.Id).Find(BuildingType.SCOUT_OFFICE)!;

        // A position can be aimed at only once the office has come that far; the choice counts from 1.
        Refusal.Unless(
            type is >= TransferRequestType.RANDOM and <= TransferRequestType.GOALKEEPERS,
            ResponseCode.MALFORMED
        );
        Refusal.Unless(type - 1 <= DevelopmentBalance.ByLevel(Values.TargetedUnlock, scout.Level), ResponseCode.FAILED);

        if (office.NextFreeRefresh < world.Now)
        {
            office.NextFreeRefresh = world.Now + TimeSpan.FromHours(Values.FreeRefreshHours);
            office.PaidRefreshes = 0;
        }
        else
        {
            // The client pays what it showed; a price that has moved since is refused rather than charged.
            var price = Price(type, office.PaidRefreshes);
            Refusal.Unless(price == expected, ResponseCode.FAILED);
            club.Wallet.PayCoins(price);
            office.PaidRefreshes++;
        }

        Refill(world, club, type);
        request
            .Answer.AddObjects(NET.ResponseNewTransferOffers.PLAYERS, club.Players.Where(IsOffer), ClubWire.Player)
            .Add(NET.ResponseNewTransferOffers.NEXT_FREE_UPDATE, office.NextFreeRefresh);
    }

    private static bool IsOffer(ClubPlayer player) =>
        player.Status is PlayerStatus.TRANSFER_OFFER or PlayerStatus.SCOUT_SPECIAL_OFFER;

    /// <summary>Replaces every open offer with new ones of the type: transfer offers around the squad's level, and a
    /// star a slot, each better than the last and dearer in coins.</summary>
    public static void Refill(World world, Club club, byte type)
    {
        club.Players.RemoveAll(IsOffer);
        var (random, now) = (world.Random, world.Now);
        var scout = FacilityFeature.Of(world, club.Id).Find(BuildingType.SCOUT_OFFICE)!;
        var level = (float)ClubRatings.SkillAverage(club, now);
        var expires = now + TimeSpan.FromHours(Values.OfferHours);

        var spots = DevelopmentBalance.ByLevel(Values.Spots, scout.Level);
        for (var index = 0; index < spots; index++)
        {
            var player = ClubFactory.NewPlayer(
                world,
                club,
                Position(random, type),
                level + random.Next(-Values.OfferSpread, Values.OfferSpread + 1)
            );
            player.Status = PlayerStatus.TRANSFER_OFFER;
            player.ContractEnd = expires;
            club.Players.Add(player);
        }

        var prices = ClubBalance.Current.Login.Int32s;
        for (var slot = 1; slot <= Values.StarLevels.Count; slot++)
        {
            var star = ClubFactory.NewPlayer(world, club, Position(random, type), level + Values.StarLevels[slot - 1]);
            star.Status = PlayerStatus.SCOUT_SPECIAL_OFFER;
            star.ScoutSlot = (byte)slot;
            star.HireCost = prices.GetValueOrDefault($"SCOUT_PLAYER{slot}_PRICE", prices["SCOUT_PLAYER1_PRICE"]);
            star.ContractEnd = expires;
            club.Players.Add(star);
        }
    }

    private static byte Position(Random random, byte type)
    {
        byte[] forwards = [PlayerPosition.LEFT_WING, PlayerPosition.CENTER, PlayerPosition.RIGHT_WING];
        return type switch
        {
            TransferRequestType.DEFENDERS => PlayerPosition.DEFENDER,
            TransferRequestType.FORWARDS => forwards[random.Next(forwards.Length)],
            TransferRequestType.GOALKEEPERS => PlayerPosition.GOALIE,
            // Most of a squad skates; one pick in ten is a goalie.
            _ => random.Next(10) == 0 ? PlayerPosition.GOALIE
            : random.Next(5) < 2 ? PlayerPosition.DEFENDER
            : forwards[random.Next(forwards.Length)],
        };
    }
}
