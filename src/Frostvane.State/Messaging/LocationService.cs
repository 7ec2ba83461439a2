using System.Net;

namespace Frostvane.State.Messaging;

/// <summary>Finds the device's public address through an outside service, once for the run.</summary>
public static class LocationService
{
    // The answer comes from a server outside ours: a body longer than any address is refused unread, as a failed
    // request, rather than buffered whole.
    private const int MaximumBodyBytes = 256;

    // No time limit of its own beyond the client's default: the login's content step waits for the location only so
    // long and goes on without it, and the new club's proposed name only fills a field the player may fill meanwhile.
    private static readonly HttpClient httpClient = new() { MaxResponseContentBufferSize = MaximumBodyBytes };

    // Empty until the first successful look-up, then kept for the run. Written on a worker and read on any thread;
    // a text is replaced whole, so a reader sees the old or the new one.
    private static volatile string externalIP = "";

    /// <summary>A service that answers a GET with the caller's address as plain text. Without one every look-up fails.</summary>
    public static Uri? Endpoint { get; set; }

    /// <summary>One look-up, without the cache. The status is 0 when the request failed on the way; any other error
    /// reaches the caller.</summary>
    public static async Task<(HttpStatusCode Status, string? Text)> GetExternalIpAddressAsync()
    {
        if (Endpoint is not { } endpoint)
            return (0, null);
        try
        {
            using var response = await httpClient.GetAsync(endpoint).ConfigureAwait(false);
            var text = response.IsSuccessStatusCode
                ? await response.Content.ReadAsStringAsync().ConfigureAwait(false)
                : null;
            return (response.StatusCode, text?.Trim());
        }
        catch (HttpRequestException)
        {
            return (0, null);
        }
        catch (TaskCanceledException waited) when (waited.InnerException is TimeoutException)
        {
            // The client's own time limit: the service did not answer, as when there is no network.
            return (0, null);
        }
    }

    /// <summary>The address, looked up until one is found and then kept. Each call without a kept address makes its
    /// own look-up; the last to succeed leaves its address.</summary>
    public static async Task<(byte Code, string Address)> GetIPAsync()
    {
        if (externalIP is { Length: > 0 } known)
            return (ResponseCode.SUCCEEDED, known);
        var (status, text) = await GetExternalIpAddressAsync().ConfigureAwait(false);
        // Only an address is kept and sent on: a captive portal's page or other text in a 200 answer is a failure.
        if (status != HttpStatusCode.OK || !IPAddress.TryParse(text, out var address))
            return (ResponseCode.FAILED, "");
        externalIP = address.ToString();
        return (ResponseCode.SUCCEEDED, address.ToString());
    }

    /// <summary>Calls back at once with a known address, and otherwise on a worker thread when the look-up ends. A
    /// look-up that ends in an error calls back as a failure.</summary>
    public static void GetIP(Action<byte, string> callback)
    {
        if (externalIP is { Length: > 0 } known)
        {
            callback(ResponseCode.SUCCEEDED, known);
            return;
        }
        Task.Run(async () =>
            {
                (byte Code, string Address) result;
                try
                {
                    result = await GetIPAsync().ConfigureAwait(false);
                }
                catch (Exception error) when (error is not OutOfMemoryException)
                {
                    // Nobody awaits this form, so the error would be lost and the caller left waiting.
                    result = (ResponseCode.FAILED, "");
                }
                callback(result.Code, result.Address);
            })
            .Forget();
    }
}
