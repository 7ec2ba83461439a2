/*
 * Checks older client requests end to end over a wire connection. Each test starts its own
 * TestServer, connects a client and calls FoundAsync, whose login answer carries the id under
 * which the club's rows are kept. Situations that would take play to reach are written straight
 * into the world through Running.Game.Run, and the same call reads back what a request changed.
 * The checks therefore compare the answer with the world, not just the response code.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.FanZone;
using Frostvane.LocalServer.Missions;
using Frostvane.LocalServer.Shop;
using Frostvane.Protocol.Codes;
using DefinitionKey = Frostvane.Protocol.Identifiers.NET.BaseClass.PackInformation.Definition;
using InfoKey = Frostvane.Protocol.Identifiers.NET.ResponseChallengeLoginInfo;
using PackKey = Frostvane.Protocol.Identifiers.NET.BaseClass.PackInformation;
using PeekKey = Frostvane.Protocol.Identifiers.NET.ResponsePeekCupReward;

namespace Frostvane.LocalServer.Tests;

/// <summary>The requests that the client can build but that no screen of it sends: each is served from the world.</summary>
public class OlderRequestsTests
{
    [Fact]
    public async Task PackInformationNamesThePacksOfTheAskedProductsInTheAskedOrderAndLeavesOutTheUnknown()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        await client.FoundAsync();
        var sold = ShopBalance.Current.Packs.Where(pack => pack.ShopId is not null).ToList();
        // The cases below index sold[0] and sold[1], so a catalogue with fewer than two sellable
        // packs should stop here with a clear failure.
        Assert.True(sold.Count >= 2);
        // The second pack is asked before the first and again at the end, with an unknown product
        // between. The expected answer, second then first, shows that the asked order is kept, the
        // unknown is skipped and the repeat is answered once.
        string[] asked = [sold[1].ShopId!, "no.such.product", sold[0].ShopId!, sold[1].ShopId!];

        var answer = await client.AskAsync(
            new BLXDatabase(ClientRequests.CARD_PACK_INFORMATION).AddArray(
                NET.RequestCardPackInformation.SHOP_IDS,
                asked
            )
        );

        Assert.Equal(ResponseCode.SUCCEEDED, answer.GetByte(NET.Default.RESPONSE_CODE));
        Assert.Equal(
            [sold[1].ShopId!, sold[0].ShopId!],
            answer.GetStringList(NET.ResponseCardPackInformation.FOUND_OFFERS)
        );
        var packs = answer.GetObjects(NET.ResponseCardPackInformation.CARD_PACK_INFORMATION).ToList();
        Assert.Equal(
            [sold[1].Id, sold[0].Id],
            packs.Select(pack => pack.GetObject(PackKey.DEFINITION)!.GetUInt16(DefinitionKey.CARD_PACK_TYPE) ?? 0)
        );
        Assert.Equal(sold[1].ShopId, packs[0].GetObject(PackKey.DEFINITION)!.GetString(DefinitionKey.SHOP_ID));
        // The client keeps the store's product as the definition's product id.
        Assert.Equal(sold[1].ShopId, State.Model.Items.CardPackContentData.CreateFrom(packs[0]).Definition.ProductID);

        // An empty list is a valid question: it succeeds with no offers instead of being refused
        // as malformed.
        var none = await client.AskAsync(
            new BLXDatabase(ClientRequests.CARD_PACK_INFORMATION).AddArray(
                NET.RequestCardPackInformation.SHOP_IDS,
                Array.Empty<string>()
            )
        );
        Assert.Equal(ResponseCode.SUCCEEDED, none.GetByte(NET.Default.RESPONSE_CODE));
        Assert.Empty(none.GetStringList(NET.ResponseCardPackInformation.FOUND_OFFERS));
    }

    [Fact]
    public async Task APeekTellsWhatTheNextDailyClaimWouldPayAndPaysNothing()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var id = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        // The days are keyed by the server's date, so the key comes from its clock and not from
        // the machine's.
        var today = server.Clock.GetUtcNow().UtcDateTime.Date;
        // A club with no wins today has nothing to claim, so there is nothing to peek at either.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(new(ClientRequests.PEEK_CUP_REWARD)));

        // Three wins with claim state 1 make the second step, StepCoins[1], the next to be paid.
        server.Running.Game.Run(world =>
            DailyChallengeFeature.DaysOf(world, id).Days[today] = new DailyWins.Day { Wins = 3, ClaimState = 1 }
        );
        long Coins() => server.Running.Game.Run(world => world.Table<Club>()[id].Wallet.Coins);
        var before = Coins();
        // The second round would answer differently if the first had moved the claim state on.
        for (var time = 0; time < 2; time++)
        {
            var peek = await client.AskAsync(new(ClientRequests.PEEK_CUP_REWARD));
            Assert.Equal(ResponseCode.SUCCEEDED, peek.GetByte(NET.Default.RESPONSE_CODE));
            Assert.Equal(id, peek.GetString(PeekKey.TEAM_OBJECT_ID));
            Assert.Equal(DailyChallengeFeature.StepCoins[1], peek.GetInt64(PeekKey.REWARD_TOKEN));
        }
        Assert.Equal(before, Coins());

        // The real claim pays exactly the amount that was peeked. After it the same three wins
        // have no further step to pay, so the last peek is rejected like the first.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(new(ClientRequests.CLAIM_CUP_REWARD)));
        Assert.Equal(before + DailyChallengeFeature.StepCoins[1], Coins());
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(new(ClientRequests.PEEK_CUP_REWARD)));
    }

    [Fact]
    public async Task TheChallengeLoginInfoHoldsTheOfferedCupsTheWeeksThemesAndTheDailyChallenge()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var id = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        var today = server.Clock.GetUtcNow().UtcDateTime.Date;
        // Wins and claim state get different values, 2 and 1, so that an answer with the two
        // swapped would fail.
        server.Running.Game.Run(world =>
            DailyChallengeFeature.DaysOf(world, id).Days[today] = new DailyWins.Day { Wins = 2, ClaimState = 1 }
        );

        var info = await client.AskAsync(
            new BLXDatabase(ClientRequests.CHALLENGE_LOGIN_INFO).Add(NET.RequestChallengeLoginInfo.PLATFORM, (byte)1)
        );
        // The list of offered cups is asked for separately and compared, so the test holds
        // whatever cups are on offer.
        var offered = await client.AskAsync(new(ClientRequests.CHALLENGE_LIST_AVAILABLE));

        Assert.Equal(ServerMessageType.CHALLENGE_TEAM_INFO_REQUEST, info.DatabaseIdentifier);
        Assert.Equal(ResponseCode.SUCCEEDED, info.GetByte(NET.Default.RESPONSE_CODE));
        Assert.Equal(id, info.GetString(InfoKey.TEAM_OBJECT_ID));
        Assert.Equal(
            offered.GetByteList(NET.ResponseChallengeListAvailable.CHALLENGES),
            info.GetByteList(InfoKey.CHALLENGES)
        );
        Assert.Equal(2, info.GetObjects(InfoKey.WEEKLY_EVENT_THEMES).Count());
        var active = info.GetObject(InfoKey.ACTIVE_DAILY_CHALLENGE)!;
        Assert.Equal((ushort)2, active.GetUInt16(InfoKey.DailyChallenge.WINS));
        Assert.Equal((byte)1, active.GetByte(InfoKey.DailyChallenge.CLAIM_STATE));
        // The reward for one win is the first step's coins, whatever the club has claimed already.
        Assert.Equal(DailyChallengeFeature.StepCoins[0], info.GetByte(InfoKey.CHALLENGE_COIN_REWARD_1WIN));
    }

    [Fact]
    public async Task TheOlderFavouriteTeamPairSetsAndLeavesTheOwnFanClubAndAskesForTheTeam()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var id = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        var fanClub = FanClubs.All[0].Id;
        // Peek gives null while the club supports no fan club, which tells an unset choice from a
        // stored one.
        FanSupport? Support() => server.Running.Game.Run(world => world.Table<FanSupport>().Peek(id));

        // The request as the client builds it names no team, and changes nothing.
        Assert.Equal(ResponseCode.MALFORMED, await client.CodeOfAsync(new(ClientRequests.SET_FAVOURITE_TEAM)));
        Assert.Null(Support());
        // Leaving without having joined has a response code of its own and is not treated as a
        // success.
        Assert.Equal(
            ResponseCode.FANS_NO_CLUB_REGISTERED,
            await client.CodeOfAsync(new(ClientRequests.REMOVE_FAVOURITE_TEAM))
        );

        // TEAM_ID is the player's own club, and CLUB_ID is the fan club it wants to support.
        var set = new BLXDatabase(ClientRequests.SET_FAVOURITE_TEAM)
            .Add(NET.RequestSetFavouriteTeam.TEAM_ID, id)
            .Add(NET.RequestSetFavouriteTeam.CLUB_ID, fanClub);
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(set));
        Assert.Equal(fanClub, Support()?.FanClubId);

        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(new(ClientRequests.REMOVE_FAVOURITE_TEAM)));
        // Leaving removes the whole row and does not merely clear its FanClubId.
        Assert.Null(Support());
    }
}
