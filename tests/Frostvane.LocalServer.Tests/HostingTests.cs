/*
 * Runs a local server and checks how it starts, stops, starts again and treats its sockets, its
 * data folder, its transactions and its web pages. Each test starts a TestServer of its own, then
 * speaks to it over a WireClient, an HTTP or S3 client, or reaches the world directly through
 * Game.Run. Tests that spoil a file stop the server first, write the damage into its data folder
 * and start again on the same options. What the server logs gathers in server.Errors, which a test
 * clears once it has checked the lines it expected.
 */
using System.Net;
using Amazon.S3;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Hosting;
using Frostvane.LocalServer.Requests;

namespace Frostvane.LocalServer.Tests;

public class HostingTests(Xunit.Abstractions.ITestOutputHelper output)
{
    // One socket cycles over 4,000 ids that nothing serves; before they were one kind of line, that wrote 1.28 MB/s
    // into the log.
    [Fact]
    public async Task RequestsThatNothingServesWriteOneLineHoweverManyTheirIds()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        const int ids = 4000;
        // The ids run from 30,000 to 33,999, which fits a ushort, and every request is sent before
        // the first answer is read.
        for (var id = 0; id < ids; id++)
            await client.SendAsync(client.Numbered(new BLXDatabase((ushort)(30_000 + id))).GetBytes());
        // A socket that closed early gives null here, which is not UNAVAILABLE, so a lost answer
        // fails the test instead of being skipped.
        for (var answered = 0; answered < ids; answered++)
            Assert.Equal(ResponseCode.UNAVAILABLE, (await client.ReceiveAsync())?.GetByte(NET.Default.RESPONSE_CODE));
        var seconds = watch.Elapsed.TotalSeconds;
        var written = server.Errors.Sum(line => line.Length);
        output.WriteLine(
            $"{ids} ids in {seconds:0.00} s wrote {written} characters to the log, {written / seconds:0} a second"
        );

        // The first id is written at once; the other 3,999 requests add no line while the server
        // runs, although each bears a different id.
        Assert.Equal(["No handler serves request 30000."], server.Errors);
        // Emptied so that the next check sees only what stopping the server writes.
        server.Errors.Clear();
        await server.StopAsync();
        // Stopping writes out the held-back count with the last id seen: 30,000 + 4,000 - 1 =
        // 33,999, come 3,999 times since the first line.
        Assert.Equal(
            [$"No handler serves request {30_000 + ids - 1}. (came {ids - 1} times since it was last written)"],
            server.Errors
        );
        server.Errors.Clear();
    }

    [Fact]
    public async Task AMalformedFrameClosesOnlyItsOwnSocket()
    {
        await using var server = await TestServer.StartAsync();
        using var sound = await server.ConnectAsync();
        using var broken = await server.ConnectAsync();

        // Raw bytes go out in place of an encoded BLXDatabase, so the server gets a frame that it
        // cannot read as a request.
        await broken.SendAsync([0, 2, 0, 9, 13]);

        // ReceiveAsync gives null once the server has closed the socket.
        Assert.Null(await broken.ReceiveAsync());
        Assert.Equal(ServerMessageType.PONG, (await sound.AskAsync(new(ClientRequests.PING))).DatabaseIdentifier);
    }

    // A request that crossed the server's close on the line was served, and its answer went nowhere: the client
    // never learnt of a purchase that the server had made.
    [Fact]
    public async Task WhatArrivesOnASocketThatTheServerClosedIsNotActedOn()
    {
        await using var server = await TestServer.StartAsync();
        var game = server.Running.Game;
        using var client = await server.ConnectAsync();
        await client.FoundAsync("North Bay Lynx");
        // Looks in the world itself, not at an answer, and passes over computer-run clubs so that
        // one of the same name cannot count as founded.
        bool Founded(string name) =>
            game.Run(world => world.Table<Club>().All.Any(club => !club.IsComputerRun && club.Name == name));
        Assert.True(Founded("North Bay Lynx"));

        // The server closes first and the client sends afterwards without having read the close,
        // which makes the two cross on the line.
        game.DropConnections();
        await client.SendAsync(
            WireClient.Founding("Harbour Owls").Add(NET.Default.MESSAGE_NUMBER, (ushort)2).GetBytes()
        );
        // Reads on until the close arrives, dropping whatever was still under way.
        while (await client.ReceiveAsync() is not null) { }
        // Waits up to about 30 seconds (3,000 times 10 ms) for the late request to be counted.
        // Without this the check that no club was founded could pass merely because the request
        // had not arrived yet.
        for (var wait = 0; wait < 3000 && game.TimesReceived(ClientRequests.TEMP_SIGNUP) < 2; wait++)
            await Task.Delay(10);

        // One sign-up from the first founding and one from the late request: the second was
        // received, so its lack of effect is a decision of the server.
        Assert.Equal(2, game.TimesReceived(ClientRequests.TEMP_SIGNUP));
        Assert.False(Founded("Harbour Owls"));
        // The same name on a new connection succeeds, so the ignored request did not leave the
        // name taken either.
        using var next = await server.ConnectAsync();
        Assert.Equal(
            ResponseCode.SUCCEEDED,
            (await next.FoundAsync("Harbour Owls")).GetByte(NET.Default.RESPONSE_CODE)
        );
    }

    [Fact]
    public async Task AFolderInUseOrADamagedWorldIsRefusedAndLeftAlone()
    {
        await using var server = await TestServer.StartAsync();
        // The first server still runs on these options, so the second start meets a folder in use.
        var inUse = await Assert.ThrowsAsync<ServerStartException>(() => LocalDeployment.StartAsync(server.Options));
        Assert.Contains("already using", inUse.Message);

        // Stopped first, so that the next refusal comes from the damaged file and not from the
        // folder being in use.
        await server.StopAsync();
        var world = Path.Combine(server.Options.DataFolder, "world.db");
        var rubbish = new string('x', 5000);
        File.WriteAllText(world, rubbish);
        Assert.Contains(
            "damaged",
            (await Assert.ThrowsAsync<ServerStartException>(() => server.RestartAsync())).Message
        );
        // The refused start must not have replaced the file with a fresh world, which would
        // destroy what a player might still rescue.
        Assert.Equal(rubbish, File.ReadAllText(world));
    }

    [Fact]
    public async Task APlayerWhoComesWhileTheWorldIsReadIsServedOnceItIsRead()
    {
        await using var server = await TestServer.StartAsync();
        await server.StopAsync();

        // ListenAsync returns with the ports open, while the reading of the world is followed
        // separately through WorldOpen.
        await using var listening = await LocalDeployment.ListenAsync(server.Options);
        // The client sets out before WorldOpen is awaited. Whether it connects before or after the
        // world is read is left to timing, and the founding must succeed either way.
        var found = Task.Run(async () =>
        {
            using var client = await WireClient.ConnectAsync(listening.Deployment);
            return await client.FoundAsync();
        });

        // Awaited before the client's answer, so that a failed read shows its own error here.
        await listening.WorldOpen;
        Assert.Equal(ResponseCode.SUCCEEDED, (await found).GetByte(NET.Default.RESPONSE_CODE));
    }

    [Fact]
    public async Task ADamagedWorldFoundAfterThePortsOpenTurnsTheGameAwayAndIsLeftAlone()
    {
        await using var server = await TestServer.StartAsync();
        await server.StopAsync();
        var world = Path.Combine(server.Options.DataFolder, "world.db");
        var rubbish = new string('x', 5000);
        File.WriteAllText(world, rubbish);

        // The damage does not make ListenAsync throw; it comes out through WorldOpen. The result
        // is disposed by hand further down, because the folder must be free before the file is
        // checked and the server restarted.
        var listening = await LocalDeployment.ListenAsync(server.Options);
        using HttpClient http = new();
        var web = listening.Deployment.ObjectStore.ServiceUrl;
        // The web side answers even though there is no world to play in.
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync($"{web}/address")).StatusCode);
        // The refusal comes during the WebSocket handshake as HTTP status 503, which the client's
        // exception carries in its message.
        var game = await Assert.ThrowsAnyAsync<System.Net.WebSockets.WebSocketException>(() =>
            WireClient.ConnectAsync(listening.Deployment)
        );
        Assert.Contains("503", game.Message);
        Assert.Contains("damaged", (await Assert.ThrowsAsync<ServerStartException>(() => listening.WorldOpen)).Message);
        Assert.Throws<InvalidOperationException>(() => listening.Game);

        // Must come before the restart, since a folder still in use is refused.
        await listening.DisposeAsync();
        Assert.Equal(rubbish, File.ReadAllText(world));
        // With the damaged file gone the server can start in the same folder, which shows that the
        // failed start left nothing else in the way.
        File.Delete(world);
        await server.RestartAsync();
    }

    [Fact]
    public async Task TheCertificatesOfTheFirstStartAreKeptByTheNext()
    {
        await using var server = await TestServer.StartAsync();
        var pinned = server.Running.Deployment.Certificates;
        var file = Path.Combine(server.Options.DataFolder, "certificates.json");
        // Kept as bytes, so that even a rewrite with the same certificates in another form would
        // be noticed.
        var written = File.ReadAllBytes(file);

        await server.RestartAsync();

        Assert.Equal(pinned, server.Running.Deployment.Certificates);
        Assert.Equal(written, File.ReadAllBytes(file));
        // A connection after the restart shows that the kept certificates also work, beyond being
        // equal on paper.
        using var client = await server.ConnectAsync();
        Assert.Equal(ServerMessageType.PONG, (await client.AskAsync(new(ClientRequests.PING))).DatabaseIdentifier);
    }

    // A window started with the file of a server run apart reads it once: the server, started again in the folder,
    // must be where the file says, or the window's reconnection never reaches the content store again.
    [Fact]
    public async Task AServerApartStartedAgainKeepsThePortsOfItsFileWhereTheyAreFree()
    {
        // This server only supplies a fresh folder and its options; it is stopped at once because
        // ServerApart needs the folder for itself.
        await using var server = await TestServer.StartAsync();
        await server.StopAsync();
        var file = Path.Combine(server.Options.DataFolder, ServerApart.DeploymentFileName);
        // The tuple is compared by value even as an object, so one Assert.Equal covers all four
        // addresses and ports.
        static object Ports(Protocol.Settings.Deployment deployment) =>
            (
                deployment.LoadBalancerUrl,
                deployment.GameServerPort,
                deployment.ObjectStore.ServiceUrl,
                deployment.ChatPort
            );

        object first;
        // The scope ends before the file is read below, so the file must outlast the server that
        // wrote it.
        await using (var apart = await ServerApart.StartAsync(server.Options))
            first = Ports(apart.Deployment);
        Assert.Equal(first, Ports(Protocol.Settings.Deployment.Load(file)));

        await using (var again = await ServerApart.StartAsync(server.Options))
        {
            Assert.Equal(first, Ports(again.Deployment));
            Assert.Equal(first, Ports(Protocol.Settings.Deployment.Load(file)));
            using var client = await WireClient.ConnectAsync(again.Deployment);
            Assert.Equal(ServerMessageType.PONG, (await client.AskAsync(new(ClientRequests.PING))).DatabaseIdentifier);
        }

        // A port that something else took meanwhile: the server starts on free ones and writes them.
        var web = Protocol.Settings.Deployment.Load(file).ObjectStore.ServiceUrl!;
        // Occupies just the port of the web address, on loopback, so the next start cannot have it
        // back.
        using var taken = new System.Net.Sockets.TcpListener(IPAddress.Loopback, new Uri(web).Port);
        taken.Start();
        await using var moved = await ServerApart.StartAsync(server.Options);
        // Only the web address is required to move; the file must then agree with the running
        // server on all four values.
        Assert.NotEqual(web, moved.Deployment.ObjectStore.ServiceUrl);
        Assert.Equal(Ports(moved.Deployment), Ports(Protocol.Settings.Deployment.Load(file)));
    }

    // A window reads the feed's key with the rest of the file once: started again, the server must take the key that
    // the file names, or the window's fan zone asks with a key that is no longer taken and its ticker stays empty.
    [Fact]
    public async Task AServerApartStartedAgainKeepsTheOddsFeedKeyOfItsFileUnlessTheFileHoldsNoKey()
    {
        await using var server = await TestServer.StartAsync();
        await server.StopAsync();
        var file = Path.Combine(server.Options.DataFolder, ServerApart.DeploymentFileName);
        using HttpClient http = new();
        // Joins address, path and key into the link that a window would ask, so comparing two
        // links checks the port and the key together.
        static string Feed(Protocol.Settings.Deployment deployment) =>
            $"{deployment.OddsFeed!.BaseUrl}{LocalServer.FanZone.OddsFeed.Path}?key={deployment.OddsFeed.Key}";

        string windowLeftOpen;
        // Taken from the file and not from the running server, because the file is what a window
        // reads.
        await using (var apart = await ServerApart.StartAsync(server.Options))
            windowLeftOpen = Feed(Protocol.Settings.Deployment.Load(file));

        await using (var again = await ServerApart.StartAsync(server.Options))
        {
            Assert.Equal(windowLeftOpen, Feed(again.Deployment));
            Assert.Equal(windowLeftOpen, Feed(Protocol.Settings.Deployment.Load(file)));
            // The link from the first run is asked of the second, as a window left open would do.
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(windowLeftOpen)).StatusCode);
        }

        // A key that is none of the feed's, as a hand-edited file may hold, is drawn anew and written.
        var written = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        // Only the key is changed; the rest of the file, ports included, goes back as it was.
        written["OddsFeed"]!["Key"] = "not a key";
        File.WriteAllText(file, written.ToJsonString());
        await using var drawn = await ServerApart.StartAsync(server.Options);
        // A drawn key is eight hexadecimal digits in capitals, a form that "not a key" does not
        // have.
        Assert.Matches("^[0-9A-F]{8}$", drawn.Deployment.OddsFeed!.Key);
        Assert.Equal(drawn.Deployment.OddsFeed.Key, Protocol.Settings.Deployment.Load(file).OddsFeed!.Key);
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(Feed(drawn.Deployment))).StatusCode);
    }

    /// <summary>
    /// Each text picks an arm of the switch below; the last, "a key that is no certificate", falls
    /// to the default arm, and so would a misspelt one.
    /// </summary>
    [Theory]
    [InlineData("not JSON")]
    [InlineData("cut short")]
    [InlineData("null")]
    [InlineData("a list")]
    [InlineData("no key")]
    [InlineData("no pin")]
    [InlineData("a pinned part that is no text")]
    [InlineData("a key that is no base64")]
    [InlineData("a key that is no certificate")]
    public async Task DamagedCertificatesAreMadeAnewAndPinned(string damage)
    {
        await using var server = await TestServer.StartAsync();
        var pinned = server.Running.Deployment.Certificates;
        var file = Path.Combine(server.Options.DataFolder, "certificates.json");
        var chain = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        await server.StopAsync();
        // The cases go from text that does not parse, through JSON of the wrong shape, to a
        // well-formed file with an unusable key. Forty characters cut the object off midway, "%%%"
        // is outside the base64 alphabet, and the last arm is valid base64 whose content is no
        // certificate.
        File.WriteAllText(
            file,
            damage switch
            {
                "not JSON" => "certificates",
                "cut short" => chain.ToJsonString()[..40],
                "null" => "null",
                "a list" => $"[{chain.ToJsonString()}]",
                "no key" => Without(chain, "ServerWithKey"),
                "no pin" => Without(chain, "Pinned"),
                "a pinned part that is no text" => With(chain, c => c["Pinned"]!["Root"] = 5),
                "a key that is no base64" => With(chain, c => c["ServerWithKey"] = "%%%"),
                _ => With(chain, c => c["ServerWithKey"] = Convert.ToBase64String(new byte[64])),
            }
        );

        await server.RestartAsync();

        // Exactly one line tells of the damage. It is cleared so that the last check speaks of the
        // second restart alone.
        Assert.Contains("damaged and are made anew", Assert.Single(server.Errors));
        server.Errors.Clear();
        Assert.NotEqual(pinned, server.Running.Deployment.Certificates);
        using var client = await server.ConnectAsync();
        Assert.Equal(ServerMessageType.PONG, (await client.AskAsync(new(ClientRequests.PING))).DatabaseIdentifier);
        // The certificates made anew were also written: a further start reads them without
        // complaint.
        await server.RestartAsync();
        Assert.Empty(server.Errors);
    }

    private static string Without(System.Text.Json.Nodes.JsonObject chain, string member) =>
        With(chain, copy => copy.Remove(member));

    /// <summary>
    /// Applies the change to a deep copy and returns its JSON, so the chain read from the file
    /// stays whole.
    /// </summary>
    private static string With(
        System.Text.Json.Nodes.JsonObject chain,
        Action<System.Text.Json.Nodes.JsonObject> change
    )
    {
        var copy = chain.DeepClone().AsObject();
        change(copy);
        return copy.ToJsonString();
    }

    /// <summary>
    /// The appointment that the next test makes; Number tells the early one from the late one.
    /// </summary>
    public sealed record Probe(int Number);

    [Fact]
    public async Task AnAppointmentIsKeptOnTheBeatOfItsSecondThoughNoRequestComes()
    {
        await using var server = await TestServer.StartAsync();
        var start = server.Clock.GetUtcNow();
        // A concurrent queue, since the handler may run on another thread than the test that reads
        // it.
        var kept = new System.Collections.Concurrent.ConcurrentQueue<(int Number, TimeSpan At)>();
        server.Running.Game.Run(world =>
        {
            // Records the clock at the moment of keeping, not the time asked for, because the
            // difference between the two is what is tested.
            world.On<Probe>(probe => kept.Enqueue((probe.Number, server.Clock.GetUtcNow() - start)));
            // Due at 2.5 and 25.2 seconds, these are kept on the next whole seconds, 3 and 26.
            world.At(world.Now.AddSeconds(2.5), new Probe(1));
            world.At(world.Now.AddSeconds(25.2), new Probe(2));
        });

        // The clock goes on in tenths of a second, as a real one would between two looks at it.
        void Pass(double seconds)
        {
            // Rounded because a product such as seconds * 10 may land just beside a whole number
            // in floating point and cost or add a step.
            for (var tenth = 0; tenth < Math.Round(seconds * 10); tenth++)
                server.Clock.Advance(TimeSpan.FromSeconds(0.1));
        }

        // At 2.9 seconds the first appointment is overdue by 0.4, yet its beat has not come; the
        // next tenth brings it.
        Pass(2.9);
        Assert.Empty(kept);
        Pass(0.1);
        Assert.Equal([(1, TimeSpan.FromSeconds(3))], kept);
        // Past the longest wait of the timer, the later one still waits for its own beat.
        Pass(22.9);
        // The clock stands at 3.0 + 22.9 = 25.9 seconds, past the 25.2 asked for but short of the
        // beat at 26.
        Assert.Single(kept);
        Pass(0.1);
        Assert.Equal([(1, TimeSpan.FromSeconds(3)), (2, TimeSpan.FromSeconds(26))], kept);
    }

    [Fact]
    public async Task AFailedTransactionChangesNothingAndLaterOnesAreKept()
    {
        await using var server = await TestServer.StartAsync();
        var game = server.Running.Game;
        game.Run(world =>
        {
            world.Table<List<int>>()["kept"] = [1];
            world.Table<List<int>>()["removed"] = [4];
        });

        // Changes a document in place, adds one and removes one before refusing, so each kind of
        // change has to be undone.
        Assert.Throws<Refusal>(() =>
            game.Run(world =>
            {
                world.Table<List<int>>()["kept"].Add(2);
                world.Table<List<int>>()["added"] = [3];
                world.Table<List<int>>().Remove("removed");
                Refusal.Unless(false);
            })
        );

        List<int>[] before =
        [
            [1],
            [4],
        ];
        Assert.Equal(before, game.Run(world => world.Table<List<int>>().All.ToArray()));

        // A document that a failed transaction had changed is stored when a later one changes it.
        game.Run(world =>
        {
            // The list is [1] again, so this gives [1, 2]; had the refused change stayed, it would
            // be [1, 2, 2].
            world.Table<List<int>>()["kept"].Add(2);
            _ = world.Table<List<int>>()["removed"];
        });
        // Restarting makes the check below read what was stored, not what was in memory.
        await server.RestartAsync();
        List<int>[] after =
        [
            [1, 2],
            [4],
        ];
        Assert.Equal(after, server.Running.Game.Run(world => world.Table<List<int>>().All.ToArray()));
    }

    [Fact]
    public async Task TheS3LibraryListsAndGetsObjectsButNothingOutsideTheBucket()
    {
        await using var server = await TestServer.StartAsync();
        server.Running.PublishStatus("Back at noon");
        var access = server.Running.Deployment.ObjectStore;
        using AmazonS3Client s3 = new(
            access.AccessKey,
            access.SecretAccessKey,
            new AmazonS3Config { ServiceURL = access.ServiceUrl, ForcePathStyle = true }
        );

        var listed = Assert.Single(
            (await s3.ListObjectsV2Async(new() { BucketName = "us-fvx", Prefix = "maintenance" })).S3Objects
        );
        // Listed in one bucket and fetched from the other under the same key: a published status
        // is in both, with the same ETag.
        using var got = await s3.GetObjectAsync("eu-fvx", listed.Key);
        using MemoryStream content = new();
        await got.ResponseStream.CopyToAsync(content);

        Assert.Equal(listed.ETag, got.ETag);
        Assert.Equal("Back at noon", new BLXDatabase(content.ToArray()).GetString(NET.PlatformState.MESSAGE));
        using HttpClient http = new();
        // The slash is escaped so that the client does not fold the ".." away before sending; the
        // server itself has to answer 404.
        Assert.Equal(
            HttpStatusCode.NotFound,
            (await http.GetAsync($"{access.ServiceUrl}/eu-fvx/..%2Fworld.db")).StatusCode
        );
    }
}

/// <summary>
/// Checks the web pages that the deployment links to, asking for them over HTTP as a browser would.
/// </summary>
public class WebPageTests
{
    [Fact]
    public async Task EachOfTheDeploymentsWebLinksAnswersWithItsPageAndTheSupportLinkIsAnAddress()
    {
        await using var server = await TestServer.StartAsync();
        var links = server.Running.Deployment.Links;
        using HttpClient http = new();
        // The support link is a mail address with no page to fetch, so it is left out here and
        // checked by pattern below.
        foreach (var (name, link) in links.Where(link => link.Key != "support_mail"))
        {
            using var page = await http.GetAsync(link);
            Assert.True(page.IsSuccessStatusCode, $"{name} answers {page.StatusCode}");
            Assert.NotEmpty(await page.Content.ReadAsStringAsync());
        }
        Assert.StartsWith(
            "FROSTVANE LICENCE AGREEMENT",
            await http.GetStringAsync(links["eula"]),
            StringComparison.Ordinal
        );
        // Exactly one @ and no colon, slash or question mark, so neither a mailto link nor a web
        // address passes.
        Assert.Matches("^[^@/:?]+@[^@/:?]+$", links["support_mail"]);
        // Same host and port with a name that has no page, so the 404 comes from the server's own
        // routing.
        var unknown = await http.GetAsync(links["faq"].Replace("/faq", "/nothing", StringComparison.Ordinal));
        Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);
    }

    /// <summary>
    /// The capital "SV" row shows that the language must match in case, and the "..%2Fsv" row that
    /// a path leading to a real language does not select it.
    /// </summary>
    [Theory]
    [InlineData("eula", "?language=sv", "FROSTVANE LICENSAVTAL")]
    [InlineData("privacy", "?language=sv", "FROSTVANE INTEGRITETSPOLICY")]
    // A language without its own texts, or a name that is no language, reads the English.
    [InlineData("eula", "?language=de", "FROSTVANE LICENCE AGREEMENT")]
    [InlineData("privacy", "?language=..%2Fsv", "FROSTVANE PRIVACY POLICY")]
    [InlineData("eula", "?language=SV", "FROSTVANE LICENCE AGREEMENT")]
    public async Task TheLegalPagesAnswerInTheLinksLanguageWhereTheyHaveItsText(string page, string query, string title)
    {
        await using var server = await TestServer.StartAsync();
        using HttpClient http = new();
        var text = await http.GetStringAsync(server.Running.Deployment.Links[page] + query);
        // The newline after the title makes it the whole first line, not just its beginning.
        Assert.StartsWith(title + "\n", text, StringComparison.Ordinal);
    }
}
