/*
 * Checks a social sign-in from request to stored token without a network. Initialize comes first,
 * then LogInWithReadPermissions, which gets the canned answer through the Answering handler and
 * reports back by callback. The test then reads the token from the kit, signs out, and looks into
 * the RecordingSecrets handed to the kit to see what stayed behind.
 */
using System.Net;
using System.Text;
using Frostvane.Client.Services;
using Frostvane.Client.Tests.Session;

namespace Frostvane.Client.Tests.Registration;

/// <summary>The social network's kit over its web service, with the service's answer written by the test.</summary>
public sealed class WebSocialSignInTests
{
    [Theory]
    [InlineData(
        """{"access_token":"t-1","user_id":"4711","expires_at":"2030-04-30T12:00:00Z"}""",
        "2030-04-30T12:00:00"
    )]
    [InlineData("""{"access_token":"t-1","user_id":"4711"}""", null)]
    public async Task The_token_keeps_the_expiry_that_the_network_gives_and_a_token_without_one_never_runs_out(
        string answer,
        string? expires
    )
    {
        var secrets = new RecordingSecrets();
        var kit = SignIn(answer, secrets);
        var done = new TaskCompletionSource();
        kit.Initialize(() => { });

        kit.LogInWithReadPermissions(["public_profile"], done.SetResult);
        // The result comes by callback, so the test waits on a task; without a call within ten
        // seconds it fails with a timeout instead of hanging.
        await done.Task.WaitAsync(TimeSpan.FromSeconds(10));

        // Parsing a text without a zone gives an unspecified kind, so the expected time is marked
        // as UTC here. A missing expiry is expected as DateTime.MaxValue, not as null.
        var expected = expires is null
            ? DateTime.MaxValue
            : DateTime.SpecifyKind(
                DateTime.Parse(expires, System.Globalization.CultureInfo.InvariantCulture),
                DateTimeKind.Utc
            );
        Assert.Equal(("t-1", "4711", expected), kit.AccessToken);
        // DateTime equality compares ticks and ignores the kind, so the kind needs a check of its
        // own.
        Assert.Equal(DateTimeKind.Utc, kit.AccessToken!.Value.Expires.Kind);

        // A sign-out leaves no expiry behind for the next token.
        kit.LogOut();
        Assert.Null(kit.AccessToken);
        Assert.DoesNotContain(secrets.Values.Keys, key => key.Contains("expires", StringComparison.Ordinal));
    }

    private static WebSocialSignIn SignIn(string answer, RecordingSecrets secrets) =>
        new(new Uri("http://network.test/"), new HttpClient(new Answering(answer)), secrets);

    private sealed class Answering(string body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        ) =>
            Task.FromResult(
                new HttpResponseMessage(HttpStatusCode.OK)
                {
                    Content = new StringContent(body, Encoding.UTF8, "application/json"),
                }
            );
    }
}
