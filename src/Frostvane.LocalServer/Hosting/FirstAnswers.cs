using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Ads;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Cups;
using Frostvane.LocalServer.Development;
using Frostvane.LocalServer.Development.Training;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Shop;
using Frostvane.LocalServer.Social.Groups;
using Frostvane.LocalServer.Storage;
using Frostvane.LocalServer.Vouchers;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Hosting;

/// <summary>
/// The first-use costs of the answers that every launch asks for first. The first login and team answer of a process
/// would otherwise read the balance sections, work out the login's keys and write the first documents of each kind
/// through the serializer while the player waits. This pays for them while the client starts; it works on copies and
/// the balance file only, so it touches nothing that a request sees.
/// </summary>
internal static class FirstAnswers
{
    /// <summary>What needs no world: the balance sections and the login's values.</summary>
    public static void WarmUpBalance()
    {
        // The handshake's and the location's first, as a launch asks for them first.
        _ = ConnectionFeature.Clients.Current;
        _ = AccountFeature.Place.Current;
        _ = AdsBalance.Current;
        _ = CupBalance.Standard;
        _ = DevelopmentBalance.Current;
        _ = FacilityBalance.Current;
        _ = GateBalance.Standard;
        _ = ItemBalance.Current;
        _ = LeagueBalance.Standard;
        _ = MatchBalance.Standard;
        _ = ShopBalance.Current;
        _ = SocialBalance.Current;
        _ = TrainingBalance.Current;
        _ = VoucherBalance.Current;
        _ = Wording.IsProfane("");
        _ = Balance.Section<Dictionary<string, System.Text.Json.JsonElement>>("remoteConfiguration");
        var login = new BLXDatabase(ServerMessageType.LOGIN);
        LoginBalance.Fill(login);
        login.GetBytes();
    }

    /// <summary>What needs the world's tables, to be run once they are read: a team answer and the writing.</summary>
    public static Action WarmUpWorld(Store store, DateTime now)
    {
        var clubs = store.Table<Club>();
        var writing = store.WarmUpWriting();
        return () =>
        {
            if (clubs.SampleCopy() is { } club)
            {
                var team = new BLXDatabase(ServerMessageType.TEAM);
                ClubWire.Team(team, club, now, "", "");
                ClubWire.Wallet(team, NET.ResponseTeam.ACCOUNTS, club.Wallet);
                team.GetBytes();
            }
            writing();
        };
    }
}
