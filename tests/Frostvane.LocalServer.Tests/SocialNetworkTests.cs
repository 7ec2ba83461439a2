using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Frostvane.LocalServer.Accounts;

namespace Frostvane.LocalServer.Tests;

public class SocialNetworkTests
{
    private static async Task<(string Token, string UserId)> SignInAsync(HttpClient http, Uri network, string device)
    {
        using var answer = await http.PostAsJsonAsync(new Uri(network, "sign-in"), new { device });
        answer.EnsureSuccessStatusCode();
        var body = await answer.Content.ReadFromJsonAsync<JsonElement>();
        return (body.GetProperty("access_token").GetString()!, body.GetProperty("user_id").GetString()!);
    }

    private static BLXDatabase Link(string token, byte loginType = LoginType.FACEBOOK) =>
        new BLXDatabase(ClientRequests.LINK_THIRD_PARTY_ACCOUNT)
            .Add(NET.RequestLinkThirdPartyAccount.ACCESS_TOKEN, token)
            .Add(NET.RequestLinkThirdPartyAccount.LOGIN_TYPE, loginType);

    [Fact]
    public async Task AMemberLinksToOneAccountOnlyAndTheLinkComesWithEveryLogin()
    {
        await using var server = await TestServer.StartAsync();
        var network = new Uri(server.Running.Deployment.SocialNetworkUrl!);
        using HttpClient http = new();
        // The stand-in keeps one member per device; a second sign-in gives a fresh token.
        var (stale, member) = await SignInAsync(http, network, "device-of-anna-0001");
        var (token, again) = await SignInAsync(http, network, "device-of-anna-0001");
        Assert.Equal(member, again);

        using var anna = await server.ConnectAsync();
        var founded = await anna.FoundAsync();
        Assert.Equal(ResponseCode.INVALID_EMAIL_OR_PASSWORD, await anna.CodeOfAsync(Link(stale)));
        Assert.Equal(ResponseCode.INVALID_ACCOUNT_TYPE, await anna.CodeOfAsync(Link(token, LoginType.APPLE)));
        var linked = await anna.AskAsync(Link(token));
        Assert.Equal(ResponseCode.SUCCEEDED, linked.GetByte(NET.Default.RESPONSE_CODE));
        Assert.Equal(member, linked.GetString(NET.ResponseLinkThirdPartyAccount.THIRD_PARTY_ID));
        Assert.Equal(ResponseCode.SUCCEEDED, await anna.CodeOfAsync(Link(token)));

        using var other = await server.ConnectAsync();
        await other.FoundAsync("South Bay Owls");
        Assert.Equal(ResponseCode.FACEBOOK_ID_ALREADY_REGISTERED_OR_NULL, await other.CodeOfAsync(Link(token)));

        using var later = await server.ConnectAsync();
        var login = await later.LogInAsync(
            founded.GetString(NET.ResponseLogin.EMAIL),
            founded.GetString(NET.ResponseLogin.SESSION_TOKEN)
        );
        Assert.Equal(member, login.GetString(NET.ResponseLogin.FACEBOOK_ID));
    }

    [Theory]
    [InlineData("me?fields=id,first_name,last_name", null, HttpStatusCode.Unauthorized)]
    [InlineData("me?fields=id,first_name,last_name", "no such token", HttpStatusCode.Unauthorized)]
    [InlineData("nothing-here", null, HttpStatusCode.NotFound)]
    public async Task TheNetworkAnswersOnlyTheHolderOfAToken(string path, string? token, HttpStatusCode expected)
    {
        await using var server = await TestServer.StartAsync();
        using HttpClient http = new();
        using var request = new HttpRequestMessage(
            HttpMethod.Get,
            new Uri(new Uri(server.Running.Deployment.SocialNetworkUrl!), path)
        );
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var answer = await http.SendAsync(request);
        Assert.Equal(expected, answer.StatusCode);
    }

    [Fact]
    public async Task TheHolderReadsItsProfileAndSendsInvites()
    {
        await using var server = await TestServer.StartAsync();
        var network = new Uri(server.Running.Deployment.SocialNetworkUrl!);
        using HttpClient http = new();
        Assert.Equal(
            HttpStatusCode.BadRequest,
            (await http.PostAsJsonAsync(new Uri(network, "sign-in"), new { device = "short" })).StatusCode
        );
        var (token, member) = await SignInAsync(http, network, "device-of-anna-0001");
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);

        var profile = await http.GetFromJsonAsync<JsonElement>(new Uri(network, "me?fields=id,first_name,last_name"));
        Assert.Equal(member, profile.GetProperty("id").GetString());
        Assert.False(string.IsNullOrEmpty(profile.GetProperty("first_name").GetString()));
        Assert.False(string.IsNullOrEmpty(profile.GetProperty("last_name").GetString()));

        var invite = await http.PostAsJsonAsync(
            new Uri(network, "app-requests"),
            new { message = "join me", title = "t" }
        );
        Assert.Equal(HttpStatusCode.OK, invite.StatusCode);
        var empty = await http.PostAsJsonAsync(new Uri(network, "app-requests"), new { message = "", title = "t" });
        Assert.Equal(HttpStatusCode.BadRequest, empty.StatusCode);
        Assert.Equal(
            ["join me"],
            server.Running.Game.Run(world => world.Table<SocialMember>()[member].SentInvites.ToList())
        );
    }
}
