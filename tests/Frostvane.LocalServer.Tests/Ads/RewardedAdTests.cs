/*
 * Checks the rewarded advertisements and the sponsor's events by sending requests to a test server
 * and comparing the answers with what its world then holds. A test starts a server with a freshly
 * founded club, books games for it directly in the world, and sends the request built by Ask, once
 * for the offer and once more with the claim flag for the payment. The offer has to come first: a
 * claim for a game that was not offered is refused. The tests share no state, since each starts
 * its own server and disposes it at the end.
 */
using Frostvane.LocalServer.Ads;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;
using Frostvane.Protocol.Codes;
using AdKey = Frostvane.Protocol.Identifiers.NET.RequestRewardedAdvertisement;
using AnswerKey = Frostvane.Protocol.Identifiers.NET.ResponseRewardedAdvertisement;
using EnergyKey = Frostvane.Protocol.Identifiers.NET.Rewards.EnergyBoostReward;

namespace Frostvane.LocalServer.Tests.Ads;

public class RewardedAdTests
{
    /// <summary>
    /// The caller owns the server and the client and has to dispose both. The tests declare the
    /// server first, because using declarations are disposed in reverse order and the client then
    /// closes before its server stops.
    /// </summary>
    private static async Task<(TestServer Server, WireClient Client, string ClubId)> StartAsync()
    {
        var server = await TestServer.StartAsync();
        var client = await server.ConnectAsync();
        var login = await client.FoundAsync();
        // The answer to the founding login carries the id under which the world's club table finds
        // the new club.
        return (server, client, login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!);
    }

    // A game of the club, played to its end.
    private static string Played(TestServer server, string clubId, byte gameType = GameType.DAILY_CUP_GAME) =>
        server.Running.Game.Run(world =>
        {
            // Booked twenty minutes before the world's present and then marked as finished by
            // hand, so no match has to be simulated and the clock need not move.
            var game = MatchFeature.BookGame(world, clubId, gameType, 1, world.Now.AddMinutes(-20));
            world.Table<Fixture>()[game.Id].Finished = true;
            return game.Id;
        });

    /// <summary>
    /// A null game id leaves its key out of the request, which is how the malformed case is made.
    /// The claim key too is left out for an offer instead of being sent as false. The client states
    /// the limit itself in each request.
    /// </summary>
    private static BLXDatabase Ask(string? gameId, bool claim = false, byte limit = 3)
    {
        var request = new BLXDatabase(ClientRequests.REWARDED_ADVERTISEMENTS).Add(AdKey.LIMIT, limit);
        if (gameId is not null)
            request.Add(AdKey.GAME_ID, gameId);
        return claim ? request.Add(AdKey.CLAIM_REWARD, true) : request;
    }

    private static Dictionary<string, float> Energy(TestServer server, string clubId) =>
        server.Running.Game.Run(world =>
            world.Table<Club>()[clubId].Players.ToDictionary(player => player.Id, player => player.Energy)
        );

    /// <summary>
    /// Puts the squad at two levels, so that one claim shows both outcomes: a player at 50 gets the
    /// full amount, and the first player, at 95, meets the ceiling of 100.
    /// </summary>
    private static void SetEnergy(TestServer server, string clubId, float energy) =>
        server.Running.Game.Run(world =>
        {
            var players = world.Table<Club>()[clubId].Players;
            foreach (var player in players)
                player.Energy = energy;
            players[0].Energy = 95;
        });

    [Fact]
    public async Task AnOfferedCupGameIsPaidOnceWithEnergyUpToFull()
    {
        var (server, client, id) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        var game = Played(server, id);
        SetEnergy(server, id, 50);

        var offer = await client.AskAsync(Ask(game));
        Assert.Equal(ResponseCode.SUCCEEDED, offer.GetByte(NET.Default.RESPONSE_CODE));
        var now = server.Clock.GetUtcNow().UtcDateTime;
        // The expiry is compared with the server's own clock, which tests can advance, and not
        // with the time of the machine.
        Assert.True(offer.GetDateTime(AnswerKey.REWARDED_ADVERTISMENT_EXPIRATION_TIME) > now);
        // An offer uses up none of the three rewards. The payment below does, and brings the
        // number down to 2.
        Assert.Equal((byte)3, offer.GetByte(AnswerKey.AVAILABLE_REWARDS));
        Assert.Equal((byte)3, offer.GetByte(AnswerKey.MAXIMUM_AVAILABLE_REWARDS));
        var promised = offer.GetObject(AnswerKey.REWARD)!;
        Assert.Equal(20, promised.GetInt32(NET.Rewards.Reward.REWARD_AMOUNT));
        // The offer changes nothing: the client books any reward that a success carries.
        Assert.Empty(promised.GetObjects(EnergyKey.ENERGY_CHANGES));
        Assert.All(Energy(server, id).Values, energy => Assert.True(energy is 50 or 95));

        var claim = await client.AskAsync(Ask(game, claim: true));
        Assert.Equal(ResponseCode.SUCCEEDED, claim.GetByte(NET.Default.RESPONSE_CODE));
        Assert.Equal((byte)2, claim.GetByte(AnswerKey.AVAILABLE_REWARDS));
        // ToDictionary throws on a repeated key, so this also proves that no player is listed
        // twice.
        var changes = claim
            .GetObject(AnswerKey.REWARD)!
            .GetObjects(EnergyKey.ENERGY_CHANGES)
            .ToDictionary(
                change => change.GetString(EnergyKey.PlayerEnergyChange.PLAYER_ID)!,
                change => change.GetByte(EnergyKey.PlayerEnergyChange.ENERGY_CHANGE)
            );
        var after = Energy(server, id);
        // Both id lists are sorted first, because a dictionary promises no order.
        Assert.Equal(after.Keys.Order(), changes.Keys.Order());
        // The answer states what was really added and not what was promised. From 50 a player goes
        // to 50 + 20 = 70 and reports 20; from 95 the sum of 115 is cut to 100, so he reports 5.
        Assert.All(after, player => Assert.Equal((byte?)(player.Value == 100 ? 5 : 20), changes[player.Key]));
        Assert.All(after.Values, energy => Assert.True(energy is 70 or 100));
        Assert.NotNull(claim.GetByte(AnswerKey.TEAM_PREPARATION_VALUE));

        // A repeat is refused for good, and pays nothing.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Ask(game, claim: true)));
        // Once paid, the game is not offered again either, although two of the three rewards are
        // still left.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Ask(game)));
        Assert.Equal(after, Energy(server, id));
    }

    [Fact]
    public async Task OnlyTheClubsFinishedCupGamesWithinTheLimitAreOffered()
    {
        // Each game here fails for one reason alone: the league game is finished but of the wrong
        // type, the coming one is a cup game but not finished. The third meets both conditions, so
        // its refusals come from the limit and the missing offer.
        var (server, client, id) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        var league = Played(server, id, GameType.RANKED_LEAGUE_GAME);
        // Books directly instead of through Played, which would mark the game as finished.
        var coming = server.Running.Game.Run(world =>
            MatchFeature.BookGame(world, id, GameType.DAILY_CUP_GAME, 1, world.Now.AddHours(2)).Id
        );
        var cup = Played(server, id);

        // A missing id is a malformed request, while an id that leads to no suitable game is a
        // failed one.
        Assert.Equal(ResponseCode.MALFORMED, await client.CodeOfAsync(Ask(null)));
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Ask("no such game")));
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Ask(league)));
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Ask(coming)));
        // No limit, no ads.
        var none = await client.AskAsync(Ask(cup, limit: 0));
        Assert.Equal(ResponseCode.REJECTED, none.GetByte(NET.Default.RESPONSE_CODE));
        // The refusal still carries the count, so the client can read that 0 rewards are left.
        Assert.Equal((byte)0, none.GetByte(AnswerKey.AVAILABLE_REWARDS));
        // A claim for a game that was never offered pays nothing.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Ask(cup, claim: true)));
        // The club may have no allowance at all, in which case Peek gives null. That and an
        // allowance with an empty list both count as nothing paid.
        Assert.Empty(server.Running.Game.Run(world => world.Table<AdAllowance>().Peek(id)?.Paid ?? []));
    }

    [Fact]
    public async Task AWatchedAdIsPaidAfterItsOfferEndedAndTheDayCountsTheLimit()
    {
        var (server, client, id) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        var first = Played(server, id);
        var second = Played(server, id);
        // Both games are offered although the limit is 1, because the limit counts payments and
        // not offers.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Ask(first, limit: 1)));
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Ask(second, limit: 1)));

        // The player quit before the claim and comes back an hour later: the offer has ended, the claim still pays.
        server.Clock.Advance(TimeSpan.FromHours(1));
        // The same request succeeded before the clock moved. Its refusal proves that the offer has
        // ended, without which the claim below would show nothing about late claims.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Ask(first, limit: 1)));
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Ask(first, claim: true, limit: 1)));
        // The day's one ad is used.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(Ask(second, claim: true, limit: 1)));
    }

    [Fact]
    public async Task TheSponsorCarriesItsTrackingEventsWithTheServersWebAddress()
    {
        var (server, client, id) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        var team = await client.AskAsync(new BLXDatabase(ClientRequests.TEAM).Add(NET.RequestTeam.TEAM_OBJECT_ID, id));
        var events = team.GetObject(NET.ResponseTeam.SPONSOR_INFORMATION)!
            .GetObjects(NET.wSponsorInformation.ANALYTICS_EVENTS)
            .ToList();
        // One event is expected for each entry of the balance, so a new entry needs no change
        // here.
        Assert.Equal(AdsBalance.Current.SponsorEvents.Length, events.Count);
        // Events of the other types hold their address under the key of a URL event. Tracking
        // events carry a name and parameters instead and are read further down.
        var urls = events
            .Where(e => e.GetByte(NET.Analytics.Event.TYPE) != Analytics.EventType.TRACKING)
            .Select(e => e.GetString(NET.Analytics.URLEvent.URL)!)
            .ToList();
        Assert.NotEmpty(urls);
        // The trailing slash is cut from the expected start, so the check holds whether or not the
        // deployment's address ends in one.
        Assert.All(urls, url => Assert.StartsWith(server.Running.Deployment.AdNetworkUrl!.TrimEnd('/'), url));
        var tracking = events.First(e => e.GetByte(NET.Analytics.Event.TYPE) == Analytics.EventType.TRACKING);
        Assert.Equal("sponsor_center_ice", tracking.GetString(NET.Analytics.TrackingEvent.NAME));
        var parameters = tracking.GetObjects(NET.Analytics.TrackingEvent.PARAMETERS).ToList();
        // The parameters are read by position and share one value key: the first holds text and
        // the second a number, so their order matters here.
        Assert.Equal("glacier_cola", parameters[0].GetString(NET.Analytics.Parameter.VALUE));
        Assert.Equal(1, parameters[1].GetInt32(NET.Analytics.Parameter.VALUE));

        // The tracking addresses answer and count their calls; the rewarded films take turns until none is booked.
        using var http = new HttpClient();
        var track = urls.First(url => url.Contains("/track/", StringComparison.Ordinal));
        Assert.True((await http.GetAsync(track)).IsSuccessStatusCode);
        // Calls are counted under the part after "/track/", which is 7 characters long. In
        // "x/track/abc" the match starts at 1, and cutting from 1 + 7 = 8 leaves "abc". One
        // request was made, so the count is 1.
        Assert.Equal(1, server.Running.Ads.Calls(track[(track.IndexOf("/track/", StringComparison.Ordinal) + 7)..]));
        var network = new Uri(server.Running.Deployment.AdNetworkUrl!);
        // GetStringAsync throws on a status that is not a success, so the status needs no check of
        // its own.
        var film = await http.GetStringAsync(new Uri(network, "ads/rewarded"));
        Assert.Contains("glacier_cola", film, StringComparison.Ordinal);
        // With the fills switched off the same address still answers, but with 204 and no film.
        server.Running.Ads.Fills = false;
        Assert.Equal(
            System.Net.HttpStatusCode.NoContent,
            (await http.GetAsync(new Uri(network, "ads/rewarded"))).StatusCode
        );
    }
}
