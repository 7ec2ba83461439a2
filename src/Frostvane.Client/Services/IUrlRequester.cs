namespace Frostvane.Client.Services;

/// <summary>How a background request of a web address ended.</summary>
public enum UrlRequestOutcome
{
    Success,
    ConnectionError,
    ProtocolError,
    DataProcessingError,
}

/// <summary>Plain GET requests of web addresses whose answer nobody reads, such as a sponsor's tracking links.</summary>
public interface IUrlRequester
{
    Task<UrlRequestOutcome> GetAsync(Uri address);
}

/// <summary>Asks over HTTP; the address goes straight to the HTTP client, never through a command line.</summary>
public sealed class HttpUrlRequester(HttpClient client) : IUrlRequester
{
    public async Task<UrlRequestOutcome> GetAsync(Uri address)
    {
        if (!address.IsAbsoluteUri || address.Scheme is not ("http" or "https"))
            return UrlRequestOutcome.DataProcessingError;
        try
        {
            using var answer = await client
                .GetAsync(address, HttpCompletionOption.ResponseHeadersRead)
                .ConfigureAwait(false);
            return answer.IsSuccessStatusCode ? UrlRequestOutcome.Success : UrlRequestOutcome.ProtocolError;
        }
        catch (HttpRequestException)
        {
            return UrlRequestOutcome.ConnectionError;
        }
        catch (TaskCanceledException)
        {
            return UrlRequestOutcome.ConnectionError;
        }
    }
}
