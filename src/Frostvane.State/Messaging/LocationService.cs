using System.Net;

namespace Frostvane.State.Messaging;

/// <summary>Finds the device's public address through an outside service, once for the run.</summary>
public static class LocationService
{
    private const int MaximumBodyBytes = 256;

    private static readonly HttpClient Http = new()
    {
        MaxResponseContentBufferSize = MaximumBodyBytes,
        Timeout = TimeSpan.FromSeconds(10),
    };

    private static volatile string externalIP = "";

    /// <summary>A service that answers a GET with the caller's address as plain text. Without one every look-up fails.</summary>
    public static Uri? Endpoint { get; set; }

    /// <summary>One look-up, without the cache. The status is 0 when no answer could be read.</summary>
    public static async Task<(HttpStatusCode Status, string? Text)> GetExternalIpAddressAsync()
    {
        try
        {
            using var response = await Http.GetAsync(Endpoint).ConfigureAwait(false);
            var text = response.IsSuccessStatusCode
                ? await response.Content.ReadAsStringAsync().ConfigureAwait(false)
                : null;
            return (response.StatusCode, text?.Trim());
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return (0, null);
        }
    }

    public static async Task<(byte Code, string Address)> GetIPAsync()
    {
        if (externalIP.Length == 0)
        {
            var (status, text) = await GetExternalIpAddressAsync().ConfigureAwait(false);
            if (status != HttpStatusCode.OK || !IPAddress.TryParse(text, out var address))
                return (ResponseCode.FAILED, "");
            externalIP = address.ToString();
        }
        return (ResponseCode.SUCCEEDED, externalIP);
    }

    /// <summary>Calls back at once with a known address, and otherwise on a worker thread.</summary>
    public static void GetIP(Action<byte, string> callback)
    {
        ReportAsync().Forget();

        async Task ReportAsync()
        {
            var (code, address) = await GetIPAsync().ConfigureAwait(false);
            callback(code, address);
        }
    }
}
