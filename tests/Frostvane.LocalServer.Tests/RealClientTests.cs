/*
 * Drives the client's own networking and state code against a running local server, from guest
 * sign-up to a restart. Requests go out through the static MessageManager, and their answers
 * arrive by callback or subscription while the test pumps the connection's queue. Login and
 * account codes collect in one queue that ExpectSuccess empties one at a time, whereas team and
 * lineup requests wait on their own variable. The steps build on each other: the account, the club
 * and the swapped lineup made early on are what the restarted server must give back.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Hosting;
using Frostvane.Net;
using Frostvane.Net.Connection;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Teams;
using static Frostvane.Protocol.Codes.TeamLineup;

namespace Frostvane.LocalServer.Tests;

/// <summary>The server as the client's own connection, hub and answer handlers see it.</summary>
public class RealClientTests
{
    // The hub is static and can be set up once, so this is the only test here that may use it.
    [Fact]
    public async Task AGuestRegistersMovesAPlayerAndFindsTheClubAsItWasAfterARestart()
    {
        await using var server = await TestServer.StartAsync();
        var deployment = server.Running.Deployment;
        var pinned = deployment.Certificates;
        // The client's ambient clock is set to the server's before connecting, so that both sides
        // work from the same time.
        Ambient.Time = server.Clock;
        using WebSocketConnection connection = new(
            deployment.LoadBalancerUrl,
            "1.0.0",
            [pinned.Server],
            pinned.Authority,
            pinned.Root
        );
        connection.SetGameServerPort(deployment.GameServerPort);
        MessageManager.SetupConnection(connection);

        // Codes come from two sources, the authentication subscription and the callbacks given to
        // requests. Each expected answer must be taken out once, or a later ExpectSuccess would
        // read an old one.
        Queue<byte> codes = new();
        MessageManager.AuthenticationResponse.Subscribe((code, _) => codes.Enqueue(code));
        // UpdateQueue has to run on each pass, since waiting alone would not process what the
        // connection has received. The wait fails the test after 60 seconds.
        void Until(Func<bool> condition) =>
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        connection.UpdateQueue();
                        return condition();
                    },
                    TimeSpan.FromSeconds(60)
                )
            );
        void ExpectSuccess()
        {
            Until(() => codes.Count > 0);
            Assert.Equal(ResponseCode.SUCCEEDED, codes.Dequeue());
        }

        var account = DataCollection.Account;
        LoginRequests.RequestTempTeamSignup("North Bay Lynx", 1, 2, "1770D5", "F9B22C", "FFFFFF", 0, codes.Enqueue);
        ExpectSuccess();
        // This request takes no callback, so its code reaches the queue through the authentication
        // subscription. It logs in with the email and token that the sign-up left in the account.
        LoginRequests.RequestEmailSessionLogin(account.Email ?? "", account.SessionToken ?? "");
        ExpectSuccess();
        var clubId = account.TeamObjectID;
        Assert.NotNull(clubId);
        LoginRequests.RequestEmailSignup("blue line 77", "Anna", "Berg", "anna@example.org", 0, "-", "", codes.Enqueue);
        ExpectSuccess();

        MessageManager.Reconnect();
        LoginRequests.RequestRegisterName("Annika", "Berg", codes.Enqueue);
        // Two successes are due: one for the login that follows the reconnect and one for the new
        // name. Both must succeed, so it does not matter which arrives first.
        ExpectSuccess();
        ExpectSuccess();
        Assert.Equal((clubId, "anna@example.org", "Annika"), (account.TeamObjectID, account.Email, account.FirstName));

        // The club: load the team and swap the first pair of defenders.
        TeamData LoadTeam()
        {
            // Null means that no answer has come yet, which keeps it apart from any code, zero
            // included.
            byte? loaded = null;
            TeamRequests.RequestTeam(clubId, (code, _) => loaded = code);
            Until(() => loaded is not null);
            Assert.Equal(ResponseCode.SUCCEEDED, loaded);
            return DataCollection.TeamManager.MyTeam;
        }
        var team = LoadTeam();
        var lineup = team.LineupHandler;
        var (left, right) = (lineup.GetLineupPlayerGUID(LINE_1_DEF_LEF), lineup.GetLineupPlayerGUID(LINE_1_DEF_RIG));
        Assert.NotEmpty(left ?? "");
        Assert.NotEmpty(right ?? "");
        Assert.Equal(40, lineup.LineupData.Count);
        // Remembered as plain values, because the account object is filled again after the
        // restart.
        var (players, coins, cash) = (team.Players.Count, account.Coins, account.Cash);
        Assert.True(players > 20 && coins > 0 && cash > 0);

        byte? moved = null;
        TacticsRequests.RequestLineupChange(LINE_1_DEF_LEF, left, LINE_1_DEF_RIG, right, code => moved = code);
        Until(() => moved is not null);
        Assert.Equal(ResponseCode.SUCCEEDED, moved);
        Assert.Equal(
            (right, left),
            (lineup.GetLineupPlayerGUID(LINE_1_DEF_LEF), lineup.GetLineupPlayerGUID(LINE_1_DEF_RIG))
        );

        // The server goes down and comes back on the same ports; the client logs in again by itself.
        var (port, webPort) = (server.Running.Port, server.Running.WebPort);
        await server.StopAsync();
        // The other options are carried over, and the ports are pinned because the client's
        // connection still points to the old ones.
        await using var restarted = await LocalDeployment.StartAsync(
            server.Options with
            {
                Port = port,
                WebPort = webPort,
            }
        );
        // Read from the restarted server's own world before the client returns, so a lineup
        // remembered by the client cannot make this pass.
        Assert.Equal(
            (right, left),
            restarted.Game.Run(world =>
            {
                var stored = world.Table<Club>()[clubId].Lineup;
                return (stored[LINE_1_DEF_LEF], stored[LINE_1_DEF_RIG]);
            })
        );
        MessageManager.Reconnect();
        team = LoadTeam();
        // LoadTeam does not put its code in the queue, so the code waiting here is that of the
        // login after the reconnect.
        ExpectSuccess();
        Assert.Equal(
            (right, left),
            (
                team.LineupHandler.GetLineupPlayerGUID(LINE_1_DEF_LEF),
                team.LineupHandler.GetLineupPlayerGUID(LINE_1_DEF_RIG)
            )
        );
        Assert.Equal((players, coins, cash), (team.Players.Count, account.Coins, account.Cash));
        Assert.Equal("North Bay Lynx", team.Name);
    }
}
