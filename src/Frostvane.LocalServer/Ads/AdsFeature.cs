using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using AdKey = Frostvane.Protocol.Identifiers.NET.RequestRewardedAdvertisement;
using AnswerKey = Frostvane.Protocol.Identifiers.NET.ResponseRewardedAdvertisement;
using EnergyKey = Frostvane.Protocol.Identifiers.NET.Rewards.EnergyBoostReward;
using EventKey = Frostvane.Protocol.Identifiers.NET.Analytics;
using RewardKey = Frostvane.Protocol.Identifiers.NET.Rewards.Reward;
using SponsorKey = Frostvane.Protocol.Identifiers.NET.wSponsorInformation;
using TeamKey = Frostvane.Protocol.Identifiers.NET.ResponseTeam;

namespace Frostvane.LocalServer.Ads;

/// <summary>
/// Rewarded ads after daily cup games: the server decides whether a game's ad may be watched and until when, and
/// pays each game's reward once, within the day's limit that the client sends. It also hands the club's sponsor its
/// tracking events.
/// </summary>
internal static class AdsFeature
{
    private const float Full = 100;

    public static void Register(Routes routes, World world)
    {
        var web = "";
        world.On<WebAddressKnown>(known => web = known.Address);
        world.On<TeamAnswering>(answering =>
        {
            if (answering.IsOwn)
                AddSponsorEvents(answering.Request, web);
        });
        world.On<FanZone.SponsorSigned>(signed => AddSponsorEvents(signed.Sponsor, signed.World, web));
        routes.On(ClientRequests.REWARDED_ADVERTISEMENTS, ServerMessageType.REWARDED_ADVERTISEMENTS, Answer);
        // The sponsor runs no campaign on the boards or the packs here.
        routes.On(
            ClientRequests.SPONSOR_ADVERTISEMENT_INFORMATION,
            ServerMessageType.SPONSOR_ADVERTISEMENT_INFORMATION,
            _ => throw new Refusal(ResponseCode.REJECTED)
        );
    }

    /// <summary>The campaign's events; the balance file's unless one has been stored.</summary>
    public static IReadOnlyList<SponsorEventKind> Campaign(World world) =>
        world.Table<SponsorCampaign>().Peek(SponsorCampaign.Current)?.Events ?? [.. AdsBalance.Current.SponsorEvents];

    private static AdsBalance Balance => AdsBalance.Current;

    private static void Answer(Request request)
    {
        var (world, message) = (request.World, request.Message);
        var gameId = message.GetString(AdKey.GAME_ID);
        if (string.IsNullOrEmpty(gameId))
            throw Refusal.Malformed();
        var limit = message.GetByte(AdKey.LIMIT) ?? 0;
        var allowance = AllowanceOf(world, request.ClubId);
        if (message.GetBoolean(AdKey.CLAIM_REWARD) == true)
            Claim(request, allowance, gameId!, limit);
        else
            Offer(request, allowance, gameId!, limit);
    }

    private static AdAllowance AllowanceOf(World world, string clubId)
    {
        var allowance = world.Table<AdAllowance>().GetOrAdd(clubId, () => new AdAllowance { ClubId = clubId });
        if (allowance.Day != world.Now.Date)
        {
            allowance.Day = world.Now.Date;
            allowance.Watched = 0;
            // Offers older than a day are of no more use.
            foreach (var old in allowance.Offers.Where(o => o.Value < world.Now.AddDays(-1)).ToList())
                allowance.Offers.Remove(old.Key);
        }
        return allowance;
    }

    // An ad may be watched for the club's own finished cup game, once, while today's limit is not used up.
    private static void Offer(Request request, AdAllowance allowance, string gameId, byte limit)
    {
        var world = request.World;
        var game = world.Table<Fixture>().Peek(gameId);
        var refusal = Count(world, allowance, limit);
        Require(
            game is { GameType: GameType.DAILY_CUP_GAME, Finished: true } && game.Involves(request.ClubId),
            ResponseCode.FAILED,
            refusal
        );
        Require(!allowance.Paid.Contains(gameId), ResponseCode.REJECTED, refusal);
        Require(allowance.Watched < limit, ResponseCode.REJECTED, refusal);
        if (!allowance.Offers.TryGetValue(gameId, out var expiry))
            allowance.Offers[gameId] = expiry = world.Now.AddMinutes(Balance.OfferMinutes);
        Require(expiry > world.Now, ResponseCode.REJECTED, refusal);
        refusal(request.Answer);
        request
            .Answer.Add(AnswerKey.REWARDED_ADVERTISMENT_EXPIRATION_TIME, expiry)
            // What the ad would give; the changes come with the claim.
            .AddObject(AnswerKey.REWARD, reward => Energy(reward, Balance.EnergyReward, []));
    }

    // The reward of a game whose ad was offered, paid once; a claim may come long after the offer, at a later login.
    private static void Claim(Request request, AdAllowance allowance, string gameId, byte limit)
    {
        var world = request.World;
        var counts = Count(world, allowance, limit);
        Require(
            allowance.Offers.ContainsKey(gameId) && !allowance.Paid.Contains(gameId) && allowance.Watched < limit,
            ResponseCode.REJECTED,
            counts
        );

        allowance.Paid.Add(gameId);
        allowance.Watched++;
        var club = world.Table<Club>()[request.ClubId];
        List<(string PlayerId, byte Change)> changes = [];
        // Energy is stored as of the club's last settling; the client adds to its copy as of the same time.
        foreach (var player in club.Players)
        {
            var change = (byte)Math.Clamp(Math.Floor(Full - player.Energy), 0, Balance.EnergyReward);
            player.Energy = Math.Min(Full, player.Energy + change);
            changes.Add((player.Id, change));
        }

        Count(world, allowance, limit)(request.Answer);
        request
            .Answer.AddObject(AnswerKey.REWARD, reward => Energy(reward, Balance.EnergyReward, changes))
            .Add(AnswerKey.TEAM_PREPARATION_VALUE, ClubRatings.Preparation(club, world.Now));
    }

    // The allowance as every answer states it, refusals included.
    private static Action<BLXDatabase> Count(World world, AdAllowance allowance, byte limit) =>
        answer =>
            answer
                .Add(AnswerKey.AVAILABLE_REWARDS, (byte)Math.Max(0, limit - allowance.Watched))
                .Add(AnswerKey.MAXIMUM_AVAILABLE_REWARDS, limit)
                .Add(AnswerKey.NEXT_AVAILABLE_REWARD_TIME, world.Now.Date.AddDays(1));

    private static void Require(bool allowed, byte code, Action<BLXDatabase> fill)
    {
        if (!allowed)
            throw new Refusal(code, fill);
    }

    private static void Energy(BLXObject reward, int amount, List<(string PlayerId, byte Change)> changes) =>
        reward
            .Add(RewardKey.REWARD_TYPE, RewardType.ENERGY_BOOST)
            .Add(RewardKey.REWARD_AMOUNT, amount)
            .AddObjects(
                EnergyKey.ENERGY_CHANGES,
                changes,
                (element, change) =>
                    element
                        .Add(EnergyKey.PlayerEnergyChange.PLAYER_ID, change.PlayerId)
                        .Add(EnergyKey.PlayerEnergyChange.ENERGY_CHANGE, change.Change)
            );

    private static void AddSponsorEvents(Request request, string web)
    {
        if (request.Answer.GetObject(TeamKey.SPONSOR_INFORMATION) is { } sponsor)
            AddSponsorEvents(sponsor, request.World, web);
    }

    private static void AddSponsorEvents(IBLXContainer sponsor, World world, string web) =>
        sponsor.AddObjects(
            SponsorKey.ANALYTICS_EVENTS,
            Campaign(world),
            (element, kind) =>
            {
                element.Add(EventKey.Event.TYPE, kind.Type).Add(EventKey.Event.TRIGGER_LOCATION, kind.Location);
                if (kind.Url is { } url)
                    element.Add(EventKey.URLEvent.URL, url.Replace("{web}", web, StringComparison.Ordinal));
                if (kind.Name is { } name)
                    element
                        .Add(EventKey.TrackingEvent.NAME, name)
                        .AddObjects(EventKey.TrackingEvent.PARAMETERS, kind.Parameters ?? [], Parameter);
            }
        );

    private static void Parameter(BLXArrayObject element, SponsorEventParameter parameter)
    {
        element.Add(EventKey.Parameter.TYPE, parameter.Type).Add(EventKey.Parameter.IDENTIFIER, parameter.Name);
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        switch (parameter.Type)
        {
            case 2:
                element.Add(EventKey.Parameter.VALUE, int.Parse(parameter.Value, invariant));
                break;
            case 3:
                element.Add(EventKey.Parameter.VALUE, float.Parse(parameter.Value, invariant));
                break;
            default:
                element.Add(EventKey.Parameter.VALUE, parameter.Value);
                break;
        }
    }
}
