/*
 * Keeps the session in protected storage and reads it back on each use, so IsLoggedIn and
 * AccessToken follow what is stored. Initialize must come first, because AccessToken is null until
 * then. SignInAsync trades the device's id for a token, a user id and perhaps an expiry; GetAsync
 * and SendInviteAsync send that token, and a 401 answer erases the session. The public request
 * methods return without waiting, and network failures are logged, not thrown. The sign-in
 * callback carries no outcome, so callers look at IsLoggedIn afterwards.
 */
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Services;

/// <summary>
/// The social network's sign-in over its web service: the device signs in as its member of the network, and the
/// access token is kept in the protected storage until the player signs out. Callbacks come on the calling thread.
/// </summary>
public sealed class WebSocialSignIn(Uri service, HttpClient http, IProtectedStorage secrets) : ISocialSignIn
{
    /// <summary>
    /// Not removed by LogOut, so that a later sign-in sends the same device id.
    /// </summary>
    private const string DeviceKey = "social.device";
    private const string TokenKey = "social.token";
    private const string UserKey = "social.user";
    private const string ExpiresKey = "social.expires";

    public bool IsAvailable => true;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Expiry is not weighed here: a token past its time still counts until LogOut or a 401 removes
    /// it. Callers that care compare Expires themselves.
    /// </summary>
    public bool IsLoggedIn => AccessToken is not null;

    /// <summary>A token kept from before the network told its expiry counts as never expiring.</summary>
    public (string Token, string UserId, DateTime Expires)? AccessToken =>
        IsInitialized
        && secrets.Read(TokenKey) is { Length: > 0 } token
        && secrets.Read(UserKey) is { Length: > 0 } user
            ? (token, user, ReadExpiry())
            : null;

    // The kit keeps its session on the device, so starting it needs no answer from the network.
    public void Initialize(Action onInitialized)
    {
        // Set before the callback, which may then read a session kept from an earlier run.
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp() => Debug.Log("Social network: app activated");

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action onResult) =>
        _ = SignInAsync(permissions, onResult);

    public void LogOut()
    {
        // The three entries form one session and go together; the flush comes once, after the last
        // of them.
        secrets.Delete(TokenKey);
        secrets.Delete(UserKey);
        secrets.Delete(ExpiresKey);
        secrets.Flush();
    }

    public void GraphGet(string query, Action<string?> onResult) => _ = GetAsync(query, onResult);

    public void AppRequest(string message, string title, Action<bool> onResult) =>
        _ = SendInviteAsync(message, title, onResult);

    private async Task SignInAsync(IReadOnlyList<string> permissions, Action onResult)
    {
        var device = secrets.Read(DeviceKey);
        if (string.IsNullOrEmpty(device))
        {
            // 24 random bytes become 48 hexadecimal characters. The id is written before the
            // request, so a retry after a failure finds it.
            device = Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(24));
            secrets.Write(DeviceKey, device);
        }
        try
        {
            // Permissions travel as one string: "a" and "b" become "a,b". No token is sent, since
            // this request is what earns one.
            using var answer = await http.SendAsync(
                Post("sign-in", new SignInBody(device, string.Join(",", permissions)), token: null)
            );
            if (answer.IsSuccessStatusCode)
            {
                using var document = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
                var root = document.RootElement;
                // A missing property throws KeyNotFoundException, which is logged below as a
                // failed sign-in. A JSON null is stored as empty text, which AccessToken takes as
                // signed out.
                secrets.Write(TokenKey, root.GetProperty("access_token").GetString() ?? "");
                secrets.Write(UserKey, root.GetProperty("user_id").GetString() ?? "");
                // The expiry is stored as UTC in the round-trip format, so 02:00 at offset +02:00
                // is kept as 00:00. Without one, the old entry is deleted, lest the new token
                // inherit the previous session's expiry.
                if (root.TryGetProperty("expires_at", out var expires) && expires.TryGetDateTime(out var at))
                    secrets.Write(ExpiresKey, at.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));
                else
                    secrets.Delete(ExpiresKey);
                secrets.Flush();
            }
            else
                Debug.LogWarning($"Social network: the sign-in was refused with {(int)answer.StatusCode}");
        }
        catch (Exception failure) when (IsNetworkFailure(failure))
        {
            Debug.LogWarning($"Social network: the sign-in failed: {failure.Message}");
        }
        // Outside the try, so it runs after success, refusal and network failure alike, and an
        // error thrown by the callback is not logged as a network one.
        onResult();
    }

    private async Task GetAsync(string query, Action<string?> onResult)
    {
        // Stays null when signed out, refused or failed, so the caller cannot tell these apart.
        string? text = null;
        if (AccessToken is { } access)
        {
            try
            {
                // A leading slash would drop the service's own path: with a base path of "/x/",
                // "/me" becomes "/x/me" only once trimmed. The base must end in a slash, or its
                // last segment is lost.
                using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(service, query.TrimStart('/')));
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", access.Token);
                using var answer = await http.SendAsync(request);
                if (answer.IsSuccessStatusCode)
                    text = await answer.Content.ReadAsStringAsync();
                else
                    ForgetRefusedToken(answer);
            }
            catch (Exception failure) when (IsNetworkFailure(failure))
            {
                Debug.LogWarning($"Social network: the query failed: {failure.Message}");
            }
        }
        onResult(text);
    }

    private async Task SendInviteAsync(string message, string title, Action<bool> onResult)
    {
        var sent = false;
        // When signed out no request is made and the callback gets false.
        if (AccessToken is { } access)
        {
            try
            {
                using var answer = await http.SendAsync(
                    Post("app-requests", new AppRequestBody(message, title), access.Token)
                );
                sent = answer.IsSuccessStatusCode;
                if (!sent)
                    ForgetRefusedToken(answer);
            }
            catch (Exception failure) when (IsNetworkFailure(failure))
            {
                Debug.LogWarning($"Social network: the invite failed: {failure.Message}");
            }
        }
        onResult(sent);
    }

    /// <summary>
    /// Both styles are needed to get the stored time back as UTC rather than local time. Missing or
    /// unreadable text gives the largest date, also marked UTC.
    /// </summary>
    private DateTime ReadExpiry() =>
        DateTime.TryParse(
            secrets.Read(ExpiresKey),
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var expires
        )
            ? expires
            : DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc);

    // A token that the network no longer knows is signed out, so that the next attempt signs in afresh.
    private void ForgetRefusedToken(HttpResponseMessage answer)
    {
        // Only 401 ends the session; other refusals, such as 403 or 500, say nothing against the
        // token and leave it stored.
        if (answer.StatusCode == System.Net.HttpStatusCode.Unauthorized)
            LogOut();
    }

    internal sealed record SignInBody(string device, string scope);

    internal sealed record AppRequestBody(string message, string title);

    /// <summary>
    /// A new body type must be known to ClientJson, or Serialize throws InvalidOperationException,
    /// which the callers log as a failed request.
    /// </summary>
    private HttpRequestMessage Post<T>(string path, T body, string? token)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(service, path))
        {
            Content = new StringContent(
                JsonSerializer.Serialize(body, typeof(T), ClientJson.Default),
                Encoding.UTF8,
                "application/json"
            ),
        };
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return request;
    }

    /// <summary>
    /// Besides connection errors and timeouts, this covers malformed answers: JsonException for
    /// text that does not parse, KeyNotFoundException for a missing property,
    /// InvalidOperationException for a value of the wrong JSON kind. An exception outside the list
    /// ends the task before the callback.
    /// </summary>
    private static bool IsNetworkFailure(Exception failure) =>
        failure
            is HttpRequestException
                or TaskCanceledException
                or JsonException
                or KeyNotFoundException
                or InvalidOperationException;
}
