/*
 * Runs the social network's HTTP endpoints and the game's client protocol against one started
 * server and checks that both agree on members, tokens and clubs. A test takes the network's base
 * address from the running deployment, signs a device in over HTTP, and hands the resulting token
 * and member id to the game in requests built by Link, SignUp or MemberLogin. What no answer
 * shows, such as stored invites, is read from the world through Game.Run. Each test starts a
 * server of its own, so no members or limits carry over. The limits follow the server's clock,
 * which a test moves by hand.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Frostvane.LocalServer.Accounts;

namespace Frostvane.LocalServer.Tests;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// the ping test compares measured times.
/// </summary>
[Collection(Measured.Name)]
public class SocialNetworkTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// Throws on any refusal, so it suits only sign-ins that must succeed; tests that expect a
    /// refusal post for themselves and look at the status.
    /// </summary>
    private static async Task<(string Token, string UserId)> SignInAsync(HttpClient http, Uri network, string device)
    {
        // A relative address replaces whatever follows the last slash of its base, so a network
        // address with a path must end in a slash.
        using var answer = await http.PostAsJsonAsync(new Uri(network, "sign-in"), new { device });
        answer.EnsureSuccessStatusCode();
        var body = await answer.Content.ReadFromJsonAsync<JsonElement>();
        return (body.GetProperty("access_token").GetString()!, body.GetProperty("user_id").GetString()!);
    }

    /// <summary>
    /// The login type can be set apart from the token, so that a valid token can be sent under the
    /// wrong kind of account.
    /// </summary>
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
        // The second sign-in made the first token worthless, although both were given to the same
        // member.
        Assert.Equal(ResponseCode.INVALID_EMAIL_OR_PASSWORD, await anna.CodeOfAsync(Link(stale)));
        Assert.Equal(ResponseCode.INVALID_ACCOUNT_TYPE, await anna.CodeOfAsync(Link(token, LoginType.APPLE)));
        var linked = await anna.AskAsync(Link(token));
        Assert.Equal(ResponseCode.SUCCEEDED, linked.GetByte(NET.Default.RESPONSE_CODE));
        Assert.Equal(member, linked.GetString(NET.ResponseLinkThirdPartyAccount.THIRD_PARTY_ID));
        // Linking the same member to the same account again succeeds, so a client may repeat the
        // request.
        Assert.Equal(ResponseCode.SUCCEEDED, await anna.CodeOfAsync(Link(token)));

        using var other = await server.ConnectAsync();
        await other.FoundAsync("South Bay Owls");
        // The token is still valid here; the refusal comes from the member being linked to the
        // first account already.
        Assert.Equal(ResponseCode.FACEBOOK_ID_ALREADY_REGISTERED_OR_NULL, await other.CodeOfAsync(Link(token)));

        // A new connection logs in with the founded account's own credentials, so the member id in
        // the answer must come from what the server kept and not from the linking connection.
        using var later = await server.ConnectAsync();
        var login = await later.LogInAsync(WireClient.Credentials(founded));
        Assert.Equal(member, login.GetString(NET.ResponseLogin.FACEBOOK_ID));
    }

    [Fact]
    public async Task ASignInTellsWhenItsTokenRunsOut()
    {
        await using var server = await TestServer.StartAsync();
        var network = new Uri(server.Running.Deployment.SocialNetworkUrl!);
        using HttpClient http = new();
        using var answer = await http.PostAsJsonAsync(
            new Uri(network, "sign-in"),
            new { device = "device-of-anna-0001" }
        );
        var body = await answer.Content.ReadFromJsonAsync<JsonElement>();

        // The comparison is exact, so the world's time must stand still between the sign-in and
        // this read. DateTime equality looks at the ticks and not at the kind, hence the
        // conversion to UTC.
        var now = server.Running.Game.Run(world => world.Now);
        Assert.Equal(now + SocialNetwork.TokenLifetime, body.GetProperty("expires_at").GetDateTime().ToUniversalTime());
    }

    /// <summary>
    /// A null name leaves its field out of the request, while an empty one is sent as blank; the
    /// two reach the server as different requests.
    /// </summary>
    private static BLXDatabase SignUp(string token, string? firstName = "Anna", string? lastName = "Berg")
    {
        var request = new BLXDatabase(ClientRequests.SIGNUP)
            .Add(NET.RequestSignup.LOGIN_TYPE, LoginType.FACEBOOK)
            .Add(NET.RequestSignup.ACCESS_TOKEN, token);
        if (firstName is not null)
            request.Add(NET.RequestSignup.FIRST_NAME, firstName);
        if (lastName is not null)
            request.Add(NET.RequestSignup.LAST_NAME, lastName);
        return request;
    }

    /// <summary>
    /// The login request has no fields of its own for a member: the member id travels as the email
    /// and the token as the password.
    /// </summary>
    private static BLXDatabase MemberLogin(string? member, string? token) =>
        new BLXDatabase(ClientRequests.LOGIN)
            .Add(NET.RequestLogin.LOGIN_TYPE, LoginType.FACEBOOK)
            .Add(NET.RequestLogin.EMAIL, member)
            .Add(NET.RequestLogin.PASSWORD, token);

    [Fact]
    public async Task AGuestKeepsTheClubWithTheNetworkAndComesBackWithTheMemberIdAndItsSessionToken()
    {
        await using var server = await TestServer.StartAsync();
        var network = new Uri(server.Running.Deployment.SocialNetworkUrl!);
        using HttpClient http = new();
        var (stale, member) = await SignInAsync(http, network, "device-of-anna-0001");
        var (token, _) = await SignInAsync(http, network, "device-of-anna-0001");

        using var anna = await server.ConnectAsync();
        var founded = await anna.FoundAsync();
        var clubId = founded.GetString(NET.ResponseLogin.TEAM_OBJECT_ID);
        // The refusals are tried before the sign-up that succeeds, because afterwards the account
        // answers that it is already registered, whatever the token or name.
        Assert.Equal(ResponseCode.INVALID_EMAIL_OR_PASSWORD, await anna.CodeOfAsync(SignUp(stale)));
        Assert.Equal(
            NET.ResponseSignup.ResponseCode.LAST_NAME_PROFANITY_DETECTED,
            await anna.CodeOfAsync(SignUp(token, lastName: "Bastard"))
        );
        // The same token is used again, so the refused name neither spent it nor registered the
        // club.
        var signedUp = await anna.AskAsync(SignUp(token));
        Assert.Equal(
            (ResponseCode.SUCCEEDED, member, LoginType.FACEBOOK),
            (
                signedUp.GetByte(NET.Default.RESPONSE_CODE),
                signedUp.GetString(NET.ResponseSignup.LOGIN_ID),
                signedUp.GetByte(NET.ResponseSignup.LOGIN_TYPE)
            )
        );
        Assert.True(signedUp.Has(NET.ResponseSignup.ONBOARDING_STATE));
        // This token comes from the game and differs in use from the network's: only this one logs
        // the member in further down.
        var session = signedUp.GetString(NET.ResponseSignup.SESSION_TOKEN);

        // Kept once: a second sign-up of either kind is answered as already done.
        Assert.Equal(ResponseCode.TEAM_ALREADY_REGISTERED, await anna.CodeOfAsync(SignUp(token)));
        Assert.Equal(ResponseCode.TEAM_ALREADY_REGISTERED, await anna.CodeOfAsync(WireClient.EmailSignUp()));

        // The same member cannot keep a second club.
        using var other = await server.ConnectAsync();
        await other.FoundAsync("South Bay Owls");
        // Anna's token still names a valid member, so the other club is refused because of the
        // member and not because of the token.
        Assert.Equal(ResponseCode.FACEBOOK_ID_ALREADY_REGISTERED_OR_NULL, await other.CodeOfAsync(SignUp(token)));

        // Names left out or blank are the member's own on the network.
        var (bodaToken, _) = await SignInAsync(http, network, "device-of-boda-0002");
        // The first name is left out and the last name is blank, so one request covers both cases.
        Assert.Equal(ResponseCode.SUCCEEDED, await other.CodeOfAsync(SignUp(bodaToken, null, "")));

        // The restart makes the logins below depend on what was stored: the account, its member
        // and the session token must all outlast the process's memory.
        await server.RestartAsync();
        using var later = await server.ConnectAsync();
        // An unknown member and a known member with the wrong token get different codes. The
        // second case sends the network's token, which served for signing up but does not serve
        // for logging in.
        Assert.Equal(ResponseCode.INVALID_EMAIL_OR_PASSWORD, await later.CodeOfAsync(MemberLogin("1234", session)));
        Assert.Equal(ResponseCode.SESSION_EXPIRED_OR_INVALID, await later.CodeOfAsync(MemberLogin(member, token)));
        var login = await later.AskAsync(MemberLogin(member, session));
        // A login answer may leave the response code out, and that counts as success. The names
        // are those sent at sign-up, not the member's names on the network.
        Assert.Equal(
            (ResponseCode.SUCCEEDED, clubId, LoginType.FACEBOOK, member, "Anna", "Berg"),
            (
                login.GetByte(NET.Default.RESPONSE_CODE) ?? ResponseCode.SUCCEEDED,
                login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID),
                login.GetByte(NET.ResponseLogin.LOGIN_TYPE),
                login.GetString(NET.ResponseLogin.FACEBOOK_ID),
                login.GetString(NET.ResponseLogin.FIRST_NAME),
                login.GetString(NET.ResponseLogin.LAST_NAME)
            )
        );
        // Single also checks the count: it throws unless exactly one registered account exists
        // besides Anna's.
        var boda = server.Running.Game.Run(world =>
            world.Table<Account>().All.Single(account => account.ClubId != clubId && account.IsRegistered)
        );
        var bodaMember = server.Running.Game.Run(world => world.Table<SocialMember>()[boda.FacebookId!]);
        Assert.Equal((bodaMember.FirstName, bodaMember.LastName), (boda.FirstName, boda.LastName));
    }

    /// <summary>
    /// A null token sends no Authorization header at all, unlike the unknown token in the second
    /// row. The last row has no token either and still gets 404, so an unknown path is not reported
    /// as a missing sign-in.
    /// </summary>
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
        // Posted directly because SignInAsync would throw on the 400 that a too short device name
        // must bring.
        Assert.Equal(
            HttpStatusCode.BadRequest,
            (await http.PostAsJsonAsync(new Uri(network, "sign-in"), new { device = "short" })).StatusCode
        );
        var (token, member) = await SignInAsync(http, network, "device-of-anna-0001");
        // From here on each request of this client carries the token, the profile and both invites
        // included.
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
        // Only the first message is there, so the refused empty one left no trace with the member.
        Assert.Equal(
            ["join me"],
            server.Running.Game.Run(world => world.Table<SocialMember>()[member].SentInvites.ToList())
        );
    }

    [Fact]
    public async Task SignInsAreLimitedByAddressAndOverallAndInvitesByMember()
    {
        await using var server = await TestServer.StartAsync();
        var network = new Uri(server.Running.Deployment.SocialNetworkUrl!);
        // Hands back the status instead of throwing, since 429 is an expected answer here.
        async Task<HttpStatusCode> SignInFromAsync(HttpClient http, string device)
        {
            using var answer = await http.PostAsJsonAsync(new Uri(network, "sign-in"), new { device });
            return answer.StatusCode;
        }

        // Twenty from one address in ten minutes; then 429, while another address still signs in.
        using (HttpClient one = new(Loopback.From(Loopback.Address(0))))
        {
            for (var n = 0; n < 20; n++)
                Assert.Equal(HttpStatusCode.OK, await SignInFromAsync(one, $"device-of-one-{n:0000}"));
            // A device name not used before, so the refusal is due to the address alone.
            Assert.Equal(HttpStatusCode.TooManyRequests, await SignInFromAsync(one, "device-of-one-0020"));
        }
        // 120 a minute from all addresses together.
        var clients = Enumerable.Range(1, 20).Select(n => new HttpClient(Loopback.From(Loopback.Address(n)))).ToList();
        List<HttpStatusCode> codes = [];
        // Twenty addresses take turns with six attempts each, well below their own limit of
        // twenty, so only the overall limit can refuse them. The 20 sign-ins accepted above
        // already count towards the 120, which leaves 100 to succeed and 20 to fail. The refused
        // twenty-first attempt did not count, or only 99 would succeed.
        for (var n = 0; n < 120; n++)
            codes.Add(await SignInFromAsync(clients[n % clients.Count], $"device-of-many-{n:0000}"));
        Assert.Equal(100, codes.Count(code => code == HttpStatusCode.OK));
        Assert.Equal(20, codes.Count(code => code == HttpStatusCode.TooManyRequests));
        // One minute clears the overall limit. The ten-minute limit by address still runs, but
        // this address has only five accepted sign-ins.
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(HttpStatusCode.OK, await SignInFromAsync(clients[0], "device-of-many-0120"));

        // Twenty invites a minute from one member, and the newest hundred kept.
        var (token, member) = await SignInAsync(clients[1], network, "device-of-anna-0001");
        using HttpClient anna = new();
        anna.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);
        // Six rounds of 20 make 120 accepted invites, of which the last 100 are kept. Round 0
        // drops out, so the oldest left is "1.0" and the newest "5.19". The clock must move after
        // each round, or the next round's first invite would be refused.
        for (var minute = 0; minute < 6; minute++)
        {
            for (var n = 0; n < 20; n++)
            {
                using var sent = await anna.PostAsJsonAsync(
                    new Uri(network, "app-requests"),
                    new { message = $"{minute}.{n}" }
                );
                Assert.Equal(HttpStatusCode.OK, sent.StatusCode);
            }
            // The refused message must not be stored either: if it were, the newest one kept would
            // be "one more".
            using var refused = await anna.PostAsJsonAsync(
                new Uri(network, "app-requests"),
                new { message = "one more" }
            );
            Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
            server.Clock.Advance(TimeSpan.FromMinutes(1));
        }
        var kept = server.Running.Game.Run(world => world.Table<SocialMember>()[member].SentInvites.ToList());
        Assert.Equal(SocialNetwork.InvitesKept, kept.Count);
        Assert.Equal(("1.0", "5.19"), (kept[0], kept[^1]));
        foreach (var client in clients)
            client.Dispose();
    }

    // A world with 20,000 members, and eight addresses that sign in and ask who holds made-up tokens as fast as they
    // are answered, while a player pings. Before the look-ups took an index, the ping's median went from 1 ms to 213 ms
    // after 28,321 sign-ins.
    [Fact]
    public async Task APingIsNotHeldUpWhileTheNetworkIsFlooded()
    {
        await using var server = await TestServer.StartAsync();
        var network = new Uri(server.Running.Deployment.SocialNetworkUrl!);
        // Fills the world directly, without HTTP, because the limit on sign-ins would stop after
        // 120 in a minute.
        server.Running.Game.Run(world =>
        {
            for (var n = 0; n < 20_000; n++)
                SocialNetwork.SignIn(world, $"device-of-member-{n:00000}");
        });
        using var pinger = await server.ConnectAsync();
        await pinger.FoundAsync();
        // Each ping waits for its answer before the next is sent, so a time covers one full round
        // trip and pings never queue behind each other.
        async Task<List<double>> PingsAsync(int count)
        {
            List<double> times = [];
            for (var n = 0; n < count; n++)
            {
                var watch = Stopwatch.StartNew();
                await pinger.AskAsync(new BLXDatabase(ClientRequests.PING));
                times.Add(watch.Elapsed.TotalMilliseconds);
            }
            return times;
        }
        // With an even count this takes the upper of the two middle values: of 200 times, the one
        // at index 100.
        static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);
        var idle = Median(await PingsAsync(100));

        using CancellationTokenSource stop = new();
        var asked = 0;
        // ToList at the end starts all eight loops; without it the query would stay lazy and no
        // flood would run while the pings are measured.
        var flood = Enumerable
            .Range(0, 8)
            .Select(async n =>
            {
                using HttpClient http = new(Loopback.From(Loopback.Address(n)));
                while (!stop.IsCancellationRequested)
                {
                    using var me = new HttpRequestMessage(HttpMethod.Get, new Uri(network, "me"));
                    // The loops share the counter and may read the same value, so their own number
                    // keeps the tokens and device names apart.
                    me.Headers.Authorization = new AuthenticationHeaderValue("Bearer", $"made up {n} {asked}");
                    using (var answer = await http.SendAsync(me))
                        Assert.Equal(HttpStatusCode.Unauthorized, answer.StatusCode);
                    // The answer's status is not checked, since sign-ins are refused with 429 once
                    // the limit is reached.
                    using (
                        await http.PostAsJsonAsync(
                            new Uri(network, "sign-in"),
                            new { device = $"flood-{n}-{asked}-device" }
                        )
                    ) { }
                    // Two requests per round, added atomically because eight loops write to the
                    // counter.
                    Interlocked.Add(ref asked, 2);
                }
            })
            .ToList();
        // Gives the loops time to get going, so that the pings are not measured before the load is
        // there.
        await Task.Delay(200);
        var flooded = Median(await PingsAsync(200));
        await stop.CancelAsync();
        // Waits for the rounds still under way and rethrows a failed assertion from any loop,
        // which would otherwise go unnoticed.
        await Task.WhenAll(flood);
        output.WriteLine($"ping median: {idle:0.00} ms idle, {flooded:0.00} ms under {asked} social requests");

        // The floor of 10 ms keeps a very quick idle median from making the test too strict: 1 ms
        // idle allows 10 ms, 3 ms idle allows 15 ms.
        Assert.True(
            flooded < Math.Max(10, idle * 5),
            $"the ping's median was {flooded:0.0} ms flooded, {idle:0.0} ms idle"
        );
        // Eight addresses could make 160 members by their own limits, so the overall limit of 120
        // decides. The clock is not advanced here, so a longer flood adds no more. The members
        // filled in directly did not use up that limit.
        Assert.Equal(20_000 + 120, server.Running.Game.Run(world => world.Table<SocialMember>().Count));
    }
}
