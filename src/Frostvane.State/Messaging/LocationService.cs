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

    private static readonly Lock Gate = new();

    // The look-up in flight or answered; a failed one is made again at the next call.
    private static Task<(byte Code, string Address)>? lookup;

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

    /// <summary>The address, looked up at the first call and kept once found. Calls while a look-up is in flight share
    /// it.</summary>
    public static Task<(byte Code, string Address)> GetIPAsync()
    {
        lock (Gate)
        {
            if (lookup is not { IsCompleted: false } && lookup?.Result.Code != ResponseCode.SUCCEEDED)
                lookup = LookUpAsync();
            return lookup;
        }

        static async Task<(byte, string)> LookUpAsync()
        {
            var (status, text) = await GetExternalIpAddressAsync().ConfigureAwait(false);
            return status == HttpStatusCode.OK && IPAddress.TryParse(text, out var address)
                ? (ResponseCode.SUCCEEDED, address.ToString())
                : (ResponseCode.FAILED, "");
        }
    }

    /// <summary>Begins the look-up on a worker, so that the address is at hand when the login asks for it.</summary>
    public static void LookUpAhead() => _ = Task.Run(GetIPAsync);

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
