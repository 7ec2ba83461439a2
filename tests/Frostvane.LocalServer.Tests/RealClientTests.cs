using Frostvane.Net;
using Frostvane.Net.Connection;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.LocalServer.Tests;

/// <summary>The server as the client's own connection, hub and answer handlers see it.</summary>
public class RealClientTests
{
    // The hub is static and can be set up once, so this is the only test here that may use it.
    [Fact]
    public async Task AGuestRegistersAndIsLoggedInAgainByItselfOnANewSocket()
    {
        await using var server = await TestServer.StartAsync();
        var deployment = server.Running.Deployment;
        var pinned = deployment.Certificates;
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

        Queue<byte> codes = new();
        MessageManager.AuthenticationResponse.Subscribe((code, _) => codes.Enqueue(code));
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
        LoginRequests.RequestEmailSessionLogin(account.Email ?? "", account.SessionToken ?? "");
        ExpectSuccess();
        var clubId = account.TeamObjectID;
        Assert.NotNull(clubId);
        LoginRequests.RequestEmailSignup("blue line 77", "Anna", "Berg", "anna@example.org", 0, "-", "", codes.Enqueue);
        ExpectSuccess();

        MessageManager.Reconnect();
        LoginRequests.RequestRegisterName("Annika", "Berg", codes.Enqueue);
        ExpectSuccess();
        ExpectSuccess();
        Assert.Equal((clubId, "anna@example.org", "Annika"), (account.TeamObjectID, account.Email, account.FirstName));
    }
}
