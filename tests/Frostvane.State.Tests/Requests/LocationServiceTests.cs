/*
 * Runs LocationService against a local TCP listener that plays the HTTP server, one hand-written
 * answer per connection. The test is a single sequence because the service keeps a found address
 * in static state: once a look-up has succeeded, later calls return that address without a
 * request. The failing answers therefore come first, then two overlapping successes, and last the
 * calls that must live on the kept address.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Frostvane.State.Tests.Requests;

public sealed class LocationServiceTests
{
    [Fact]
    public async Task Only_a_short_well_formed_address_is_kept_other_errors_reach_the_caller_and_each_call_looks_up()
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint shows once the listener has
        // started.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        LocationService.Endpoint = new Uri($"http://{listener.LocalEndpoint}/");

        async Task AnswerAsync(string status, string body, string type = "text/plain")
        {
            using var client = await listener.AcceptTcpClientAsync().WaitAsync(TimeSpan.FromSeconds(10));
            using var reader = new StreamReader(client.GetStream());
            // The request is read up to the blank line that ends its headers; a closed connection
            // yields null and ends the loop too.
            while (await reader.ReadLineAsync() is { Length: > 0 }) { }
            await client
                .GetStream()
                .WriteAsync(
                    Encoding.ASCII.GetBytes(
                        $"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Type: {type}\r\n"
                            + $"Content-Length: {body.Length}\r\n\r\n{body}"
                    )
                );
        }

        async Task<(byte, string)> LookUpAsync(string status, string body)
        {
            var lookup = LocationService.GetIPAsync();
            await AnswerAsync(status, body);
            return await lookup;
        }

        // The body is a valid address, so the status alone must cause the failure.
        Assert.Equal((ResponseCode.FAILED, ""), await LookUpAsync("500 Error", "203.0.113.7"));
        Assert.Equal((ResponseCode.FAILED, ""), await LookUpAsync("204 No Content", ""));
        Assert.Equal((ResponseCode.FAILED, ""), await LookUpAsync("200 OK", "<html>"));
        // Trimming would leave a valid address here, so it is the length of 5000 characters that
        // gets the body refused.
        Assert.Equal((ResponseCode.FAILED, ""), await LookUpAsync("200 OK", "203.0.113.7".PadRight(5000)));

        // A body that cannot be read as text is no failure of the request: it reaches the awaiting caller, while the
        // callback form, which nobody awaits, reports a failure.
        var unreadable = LocationService.GetIPAsync();
        await AnswerAsync("200 OK", "203.0.113.7", "text/plain; charset=no-such-set");
        await Assert.ThrowsAnyAsync<InvalidOperationException>(() => unreadable);
        TaskCompletionSource<(byte, string)> called = new();
        LocationService.GetIP((code, address) => called.SetResult((code, address)));
        await AnswerAsync("200 OK", "203.0.113.7", "text/plain; charset=no-such-set");
        Assert.Equal((ResponseCode.FAILED, ""), await called.Task.WaitAsync(TimeSpan.FromSeconds(10)));

        // Two calls before an answer make two look-ups; the later success leaves its address.
        var first = LocationService.GetIPAsync();
        var second = LocationService.GetIPAsync();
        await AnswerAsync("200 OK", " 203.0.113.7\n");
        // The first answer must be fully handled before the second is served, or it would be open
        // which success came later. Which call got which answer is not known, hence the sorted
        // comparison.
        await Task.WhenAny(first, second);
        await AnswerAsync("200 OK", "198.51.100.2");
        Assert.Equal(
            [(ResponseCode.SUCCEEDED, "198.51.100.2"), (ResponseCode.SUCCEEDED, "203.0.113.7")],
            (await Task.WhenAll(first, second)).Order()
        );

        // With the listener gone, a call that is complete at once can have its address from
        // nowhere but the earlier success.
        listener.Stop();
        var kept = LocationService.GetIPAsync();
        Assert.True(kept.IsCompleted);
        Assert.Equal((ResponseCode.SUCCEEDED, "198.51.100.2"), await kept);
        var calledBack = "";
        LocationService.GetIP((_, known) => calledBack = known);
        Assert.Equal("198.51.100.2", calledBack);
    }
}
