using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Frostvane.State.Tests.Requests;

public sealed class LocationServiceTests
{
    [Fact]
    public async Task Only_a_short_well_formed_address_is_accepted_and_then_kept_and_one_look_up_serves_all_callers()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        LocationService.Endpoint = new Uri($"http://{listener.LocalEndpoint}/");

        async Task<(byte, string)> LookUpAsync(string status, string body)
        {
            var lookup = LocationService.GetIPAsync();
            // A second caller while the first look-up is in flight waits for the same one.
            Assert.Same(lookup, LocationService.GetIPAsync());
            using var client = await listener.AcceptTcpClientAsync().WaitAsync(TimeSpan.FromSeconds(10));
            using var reader = new StreamReader(client.GetStream());
            while (await reader.ReadLineAsync() is { Length: > 0 }) { }
            await client
                .GetStream()
                .WriteAsync(
                    Encoding.ASCII.GetBytes(
                        $"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n{body}"
                    )
                );
            return await lookup;
        }

        Assert.Equal((ResponseCode.FAILED, ""), await LookUpAsync("500 Error", "203.0.113.7"));
        Assert.Equal((ResponseCode.FAILED, ""), await LookUpAsync("200 OK", "<html>"));
        Assert.Equal((ResponseCode.FAILED, ""), await LookUpAsync("200 OK", "203.0.113.7".PadRight(5000)));
        Assert.Equal((ResponseCode.SUCCEEDED, "203.0.113.7"), await LookUpAsync("200 OK", " 203.0.113.7\n"));

        listener.Stop();
        Assert.Equal((ResponseCode.SUCCEEDED, "203.0.113.7"), await LocationService.GetIPAsync());
    }
}
