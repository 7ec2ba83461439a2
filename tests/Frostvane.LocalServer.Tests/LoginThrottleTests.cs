using System.Diagnostics;
using Xunit.Abstractions;

namespace Frostvane.LocalServer.Tests;

[Collection(Measured.Name)]
public class LoginThrottleTests(ITestOutputHelper output)
{
    private const string Password = "blue line 77";
    private const byte TooMany = NET.ResponseLogin.ResponseCode.TOO_MANY_TRIES;

    private static async Task<(string? Email, string? Token)> RegisterAsync(TestServer server, string email)
    {
        using var client = await server.ConnectAsync();
        await client.FoundAsync(email);
        var signUp = await client.AskAsync(WireClient.EmailSignUp(email, Password));
        return (email, signUp.GetString(NET.ResponseSignup.SESSION_TOKEN));
    }

    private static async Task<byte?> PasswordLoginAsync(WireClient client, string email, string password) =>
        (await client.LogInAsync(email, password, AuthenticationType.PASSWORD)).GetByte(NET.Default.RESPONSE_CODE);

    // Four sockets keep eight wrong passwords each in flight, while a fifth pings; before the password was checked
    // outside the lock, the ping's median was 663 ms against 0.8 ms without them.
    [Fact]
    public async Task WrongPasswordsHoldUpNobodyElse()
    {
        await using var server = await TestServer.StartAsync();
        var emails = Enumerable.Range(1, 4).Select(n => $"manager{n}@example.org").ToArray();
        foreach (var email in emails)
            await RegisterAsync(server, email);
        using var pinger = await server.ConnectAsync();

        async Task<double> PingAsync()
        {
            var watch = Stopwatch.StartNew();
            await pinger.AskAsync(new BLXDatabase(ClientRequests.PING));
            return watch.Elapsed.TotalMilliseconds;
        }
        static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

        List<double> idleTimes = [];
        for (var ping = 0; ping < 40; ping++)
            idleTimes.Add(await PingAsync());
        var idle = Median(idleTimes);

        // Each socket keeps eight in flight until it has had twelve answers, past the free tries of its account.
        var codes = new List<byte?>[emails.Length];
        var attackers = emails
            .Select(
                async (email, index) =>
                {
                    using var attacker = await server.ConnectAsync();
                    List<byte?> answered = codes[index] = [];
                    byte[] Wrong() =>
                        attacker
                            .Numbered(
                                new BLXDatabase(ClientRequests.LOGIN)
                                    .Add(NET.RequestLogin.LOGIN_TYPE, LoginType.EMAIL)
                                    .Add(NET.RequestLogin.EMAIL, email)
                                    .Add(NET.RequestLogin.PASSWORD, "not the password")
                                    .Add(NET.RequestLogin.AUTHENTICATION_TYPE, AuthenticationType.PASSWORD)
                            )
                            .GetBytes();
                    for (var sent = 0; sent < 8; sent++)
                        await attacker.SendAsync(Wrong());
                    for (var sent = 8; sent < 20; sent++)
                    {
                        answered.Add((await attacker.ReceiveAsync())?.GetByte(NET.Default.RESPONSE_CODE));
                        await attacker.SendAsync(Wrong());
                    }
                    while (answered.Count < 20)
                        answered.Add((await attacker.ReceiveAsync())?.GetByte(NET.Default.RESPONSE_CODE));
                }
            )
            .ToList();
        var attack = Task.WhenAll(attackers);
        List<double> attackedTimes = [];
        while (!attack.IsCompleted)
            attackedTimes.Add(await PingAsync());
        await attack;
        var attacked = Median(attackedTimes);
        output.WriteLine(
            $"ping median: {idle:0.00} ms idle, {attacked:0.00} ms under wrong logins ({attackedTimes.Count} pings)"
        );

        Assert.True(attacked < 50, $"the ping's median was {attacked:0.0} ms under wrong logins, {idle:0.0} ms idle");
        var all = codes.SelectMany(list => list).ToList();
        Assert.All(all, code => Assert.True(code is ResponseCode.INVALID_EMAIL_OR_PASSWORD or TooMany, $"{code}"));
        // Each account has its five free tries, and the address its twenty: the rest wait.
        Assert.Equal(20, all.Count(code => code == ResponseCode.INVALID_EMAIL_OR_PASSWORD));
    }

    [Fact]
    public async Task WrongPasswordsMakeTheAccountAndTheAddressWaitLongerAndLongerButNoTokenLogin()
    {
        await using var server = await TestServer.StartAsync();
        const string anna = "anna@example.org";
        var annaToken = await RegisterAsync(server, anna);
        await RegisterAsync(server, "jonas@example.org");
        using var client = await server.ConnectAsync();
        var wait = TimeSpan.FromSeconds(2);

        for (var wrong = 0; wrong < 5; wrong++)
            Assert.Equal(ResponseCode.INVALID_EMAIL_OR_PASSWORD, await PasswordLoginAsync(client, anna, "wrong"));
        // Now even the right password waits from this address; the other account, and the token, do not, and neither
        // does the owner on another machine.
        Assert.Equal(TooMany, await PasswordLoginAsync(client, anna, Password));
        Assert.Equal(ResponseCode.SUCCEEDED, await PasswordLoginAsync(client, "jonas@example.org", Password));
        using (var owner = await server.ConnectAsync(Loopback.Address(1)))
            Assert.Equal(ResponseCode.SUCCEEDED, await PasswordLoginAsync(owner, anna, Password));
        Assert.Equal(ResponseCode.SUCCEEDED, (await client.LogInAsync(annaToken)).GetByte(NET.Default.RESPONSE_CODE));

        // Each wrong one doubles the wait: 2 s, then 4 s.
        server.Clock.Advance(wait);
        Assert.Equal(ResponseCode.INVALID_EMAIL_OR_PASSWORD, await PasswordLoginAsync(client, anna, "wrong"));
        server.Clock.Advance(wait);
        Assert.Equal(TooMany, await PasswordLoginAsync(client, anna, Password));
        server.Clock.Advance(wait);
        Assert.Equal(ResponseCode.SUCCEEDED, await PasswordLoginAsync(client, anna, Password));
        // The right one clears the account's count.
        Assert.Equal(ResponseCode.INVALID_EMAIL_OR_PASSWORD, await PasswordLoginAsync(client, anna, "wrong"));

        // The address counts every wrong try, on accounts that exist or not, and waits after twenty.
        for (var wrong = 7; wrong < 20; wrong++)
            Assert.Equal(
                ResponseCode.INVALID_EMAIL_OR_PASSWORD,
                await PasswordLoginAsync(client, $"nobody{wrong}@example.org", "wrong")
            );
        Assert.Equal(TooMany, await PasswordLoginAsync(client, "jonas@example.org", Password));
        Assert.Equal(ResponseCode.SUCCEEDED, (await client.LogInAsync(annaToken)).GetByte(NET.Default.RESPONSE_CODE));
        server.Clock.Advance(wait);
        Assert.Equal(ResponseCode.SUCCEEDED, await PasswordLoginAsync(client, "jonas@example.org", Password));
    }

    // Before the counts were kept per account and address, five wrong passwords from one address shut the owner out
    // on every other machine.
    [Fact]
    public async Task StrangersOnManyAddressesHoldUpThemselvesAndTheAccountOnlyAfterManyTries()
    {
        await using var server = await TestServer.StartAsync();
        const string anna = "anna@example.org";
        await RegisterAsync(server, anna);
        async Task<byte?> FromAsync(int address, string password)
        {
            using var client = await server.ConnectAsync(Loopback.Address(address));
            return await PasswordLoginAsync(client, anna, password);
        }

        // Ten strangers try five each, and each stranger's sixth waits; once the account has had fifty, so does the owner.
        for (var stranger = 0; stranger < 10; stranger++)
        {
            for (var wrong = 0; wrong < 5; wrong++)
                Assert.Equal(ResponseCode.INVALID_EMAIL_OR_PASSWORD, await FromAsync(stranger, "wrong"));
            Assert.Equal(TooMany, await FromAsync(stranger, "wrong"));
        }
        Assert.Equal(TooMany, await FromAsync(100, Password));
        server.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(ResponseCode.SUCCEEDED, await FromAsync(100, Password));
    }

    private static long HeapAfterCollecting()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    // 10,000 wrong logins for made-up addresses from 150 addresses, half of them 60 KiB long, while the clock runs on
    // past the hour that forgets a count. Before the counts took fixed-size keys, 2,980 such logins held 419 MB.
    [Fact]
    public async Task WrongLoginsForMadeUpAddressesTakeBoundedMemoryAndTooLongAnAddressIsNotCounted()
    {
        await using var server = await TestServer.StartAsync();
        var clients = await Task.WhenAll(
            Enumerable.Range(0, 150).Select(n => server.ConnectAsync(Loopback.Address(n)))
        );
        var start = HeapAfterCollecting();
        long? before = null;
        var watch = Stopwatch.StartNew();
        var padding = new string('x', 60 * 1024);
        List<byte?> codes = [];
        var sent = 0;
        for (var round = 0; sent < 10_000; round++)
        {
            var answers = await Task.WhenAll(
                clients.Select(
                    async (client, n) =>
                    {
                        List<byte?> answered = [];
                        for (var i = 0; i < 7; i++)
                        {
                            var made = $"{round}-{n}-{i}";
                            var email =
                                i % 2 == 0 ? $"{made}{padding}@example.org" : $"{made}{padding[..200]}@example.org";
                            answered.Add(await PasswordLoginAsync(client, email, "wrong"));
                        }
                        return answered;
                    }
                )
            );
            codes.AddRange(answers.SelectMany(list => list));
            sent += 7 * clients.Length;
            server.Clock.Advance(TimeSpan.FromMinutes(61));
            // The first round fills each socket's buffers, which are the sockets' and stay as long as they do.
            before ??= HeapAfterCollecting();
        }
        var after = HeapAfterCollecting();
        var grown = after - before!.Value;
        output.WriteLine(
            $"{sent} wrong logins from {clients.Length} addresses in {watch.Elapsed.TotalSeconds:0.0} s: the heap grew "
                + $"by {(after - start) / 1e6:0.0} MB in all, {grown / 1e6:0.0} MB after the first round"
        );
        foreach (var client in clients)
            client.Dispose();

        Assert.True(grown < 24_000_000, $"the heap grew by {grown / 1e6:0.0} MB");
        Assert.All(codes, code => Assert.Equal(ResponseCode.INVALID_EMAIL_OR_PASSWORD, code));
        // Too long an address is refused before it is counted: the address's twenty free tries are all still there.
        using var prober = await server.ConnectAsync(Loopback.Address(400));
        for (var wrong = 0; wrong < 30; wrong++)
            Assert.Equal(
                ResponseCode.INVALID_EMAIL_OR_PASSWORD,
                await PasswordLoginAsync(prober, $"{wrong}{padding[..300]}@example.org", "wrong")
            );
        for (var wrong = 0; wrong < 20; wrong++)
            Assert.Equal(
                ResponseCode.INVALID_EMAIL_OR_PASSWORD,
                await PasswordLoginAsync(prober, $"n{wrong}@example.org", "wrong")
            );
        Assert.Equal(TooMany, await PasswordLoginAsync(prober, "n20@example.org", "wrong"));
    }
}
