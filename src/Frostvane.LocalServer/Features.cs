/*
 * Connects the game server's features to client requests and to the world's events. One pass hands
 * each feature the routes, the world or both, and the feature adds its own handlers and listeners
 * there. Moving a call can therefore change which feature reacts first to an event that several
 * listen to.
 */
using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Ads;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Cups;
using Frostvane.LocalServer.Development;
using Frostvane.LocalServer.Development.Academy;
using Frostvane.LocalServer.Development.HeadOffice;
using Frostvane.LocalServer.Development.Scouting;
using Frostvane.LocalServer.Development.Training;
using Frostvane.LocalServer.FanZone;
using Frostvane.LocalServer.Hosting;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Missions;
using Frostvane.LocalServer.Onboarding;
using Frostvane.LocalServer.Players;
using Frostvane.LocalServer.Rankings;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Seasons;
using Frostvane.LocalServer.Shop;
using Frostvane.LocalServer.Social;
using Frostvane.LocalServer.Vouchers;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer;

/// <summary>Every feature of the game server, one line each; listeners run in this order.</summary>
internal static class Features
{
    public static void Register(Routes routes, World world, ServerOptions options)
    {
        ConnectionFeature.Register(routes);
        AccountFeature.Register(routes);
        SocialNetwork.Register(world);
        // Of the options, only the data folder is used, as the parent of the outbox path.
        PasswordRecovery.Register(routes, Path.Combine(options.DataFolder, "outbox"));
        ClubFeature.Register(routes, world);
        ItemFeature.Register(routes, world);
        VoucherFeature.Register(routes);
        PlayerFeature.Register(routes, world);
        OnboardingFeature.Register(routes, world);
        ShopFeature.Register(routes, world);
        AdsFeature.Register(routes, world);
        InboxFeature.Register(routes, world);
        FacilityFeature.Register(routes, world);
        ScoutingFeature.Register(routes, world);
        AcademyFeature.Register(routes, world);
        HeadOfficeFeature.Register(routes, world);
        TrainingFeature.Register(routes, world);
        // A single instance is shared by the features below that take clubs, from leagues to the
        // tutorial.
        var clubs = new StoredClubs();
        LeagueFeature.Register(routes, world, clubs);
        RankingFeature.Register(routes, clubs);
        SeasonFeature.Register(routes, world, clubs);
        MatchFeature.Register(routes, world, clubs);
        CupFeature.Register(routes, world, clubs);
        MissionFeature.Register(routes, world, clubs);
        DailyChallengeFeature.Register(routes, world);
        TutorialFeature.Register(routes, world, clubs);
        Social.Groups.GroupFeature.Register(routes, world);
        // Its listeners read the current season and the computer-run clubs. Supporters are handed
        // out only while no fan club is stored, so clubs added after that get none from it.
        FanZoneFeature.Register(routes, world);
        // Needs no world here: a signing reaches it through the request and raises SponsorSigned
        // there.
        OddsSponsor.Register(routes);
    }
}
